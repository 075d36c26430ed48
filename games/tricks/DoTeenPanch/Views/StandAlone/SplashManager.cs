namespace SubGames.CardGames.DoTeenPanch.Scripts;

/// <summary>A splash of the game's own: the logo fades and grows in, then the lobby replaces every scene. The shell has its
/// own splash, so no shipped scene carries this one.</summary>
public sealed class SplashManager : Component
{
    public const int TargetFrameRate = 300;

    /// <summary>The logo, faded in from nothing.</summary>
    public required Node mLogo { get; init; }

    /// <summary>Loads a scene as the only one.</summary>
    public required Action<string> LoadSingleScene { get; init; }

    protected override void OnStarted()
    {
        World.Platform.Display.TargetFrameRate = TargetFrameRate;
        Run(ShowLogo());
    }

    private IEnumerable<Wait> ShowLogo()
    {
        yield return Wait.Seconds(0.15f);
        mLogo.FadeTo(1, 0.35f);
        mLogo.ScaleTo(new Vector2(1.25f), 0.45f);
        yield return Wait.Seconds(1);
        LoadSingleScene("LobbyScene");
    }
}
