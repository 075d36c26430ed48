namespace Commons;

/// <summary>Turns the screen for each scene, and puts the banner at the bottom in portrait and at the top in landscape.</summary>
public sealed class OrientationManager : Component
{
    public static OrientationManager? mInstance => World.Current.Find<OrientationManager>();

    public void ChangeOrientation(MiniGameObject? miniGameObject)
    {
        bool isPortrait = miniGameObject?.mIsPortrait ?? true;
        Log.Debug($"__ChangeOrientation: miniGameObject = {miniGameObject}");
        Log.Debug($"__ChangeOrientation: Screen.orientation = {World.Orientation}");
        Log.Debug($"__ChangeOrientation: isPortrait = {isPortrait}");

        World.Orientation = miniGameObject?.Orientation ?? ScreenOrientation.Portrait;
        HelperSceneManager.mInstance?.OnOrientationChange(isPortrait);
        AdManager.instance?.LoadAndShowBannerAd(!isPortrait, World.Orientation);
    }
}
