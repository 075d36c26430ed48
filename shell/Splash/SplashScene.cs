namespace Splash;

/// <summary>The first screen: the logo on the backdrop.</summary>
public sealed class SplashScene : Scene
{
    public SplashScene() : base(SceneNames.Splash, Canvas.Portrait)
    {
        Add(new Backdrop());
        Add(new SplashManager { mLogo = Add(new Wordmark { Opacity = 0, Y = 60 }) });
    }
}
