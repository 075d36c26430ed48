namespace Splash;

/// <summary>Loads the helper scene, shows the logo and goes on to the lobby.</summary>
public sealed class SplashManager : Component
{
    public const int TargetFrameRate = 300;

    public required Node mLogo { get; init; }

    protected override void OnStarted()
    {
        World.Platform.Display.TargetFrameRate = TargetFrameRate;
        Run(ShowLogo());
        SceneHandler.mInstance?.LoadUtilityScene();
    }

    private IEnumerable<Wait> ShowLogo()
    {
        yield return Wait.Seconds(0.15f);
        mLogo.FadeTo(1, 0.35f);
        mLogo.ScaleTo(1.25f, 0.45f);
        yield return Wait.Seconds(1);
        SceneHandler.mInstance?.LoadLobbyScene();
    }
}
