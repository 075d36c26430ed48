namespace Commons;

/// <summary>The names of the shell's own scenes.</summary>
public static class SceneNames
{
    public const string Splash = "SplashScene";
    public const string Lobby = "LobbyScene";
    public const string Helper = "HelperScene";
}
