/*
 * Keeps the parts of the helper scene in step with whatever scene is beneath it. A change of scene
 * runs in two halves: BeforeSceneChange brings the cover in and hands its callback to that
 * animation, and OnSceneChange adapts the back button and back panel to the new scene and fades
 * the cover out. SetGame and RemoveGame hold the descriptor of the current game separately from
 * this. OnStarted calls the same handlers once by hand, so the first scene and orientation are
 * treated like later ones.
 */
using Lobby;

namespace Commons.HelperScene;

/// <summary>Holds the current game's descriptor, and adapts the helper scene to each scene and orientation.</summary>
public sealed class HelperSceneManager : Component
{
    private const string IsAppFirstLaunchedKey = "whiuqhe8do9qwed9oquejd90qew";
    private const float SceneTransAnimDur = 0.4f;

    /// <summary>
    /// Read in OnCreated, before OnOrientationChange can move the logo to zero for landscape; read
    /// later, the portrait place could be lost.
    /// </summary>
    private Vector2 _transitionAnimationTextLogoPortraitPos;

    public static HelperSceneManager? mInstance => World.Current.Find<HelperSceneManager>();

    public required List<BasicPanel> mAllPanels { get; init; }
    public required IReadOnlyList<Node> mNavbarUiButtonTransforms { get; init; }
    public required BasicPanel mRestartPanel { get; init; }
    public required BasicPanel mBackPanel { get; init; }
    public required Node mBackButtonGo { get; init; }
    public required Node mUiButtonsHolder { get; init; }
    public required Node mSceneTransitionCg { get; init; }
    public required Node mNotchTrans { get; init; }
    public required Node mNavbarTrans { get; init; }
    public required Node mTransitionAnimTextLogoTrans { get; init; }
    public float mTopNavbarScaleInPortrait { get; init; } = 1;
    public float mTopNavbarScaleInLandscape { get; init; } = 1.3f;
    public float mNavbarYPosOnPortrait { get; init; } = -100;
    public float mNavbarYPosOnLandscape { get; init; } = -190;

    /// <summary>
    /// Null until SetGame is called and again after RemoveGame, so readers must allow for there
    /// being no game.
    /// </summary>
    public MiniGameObject? mMiniGameObject { get; private set; }

    /// <summary>Whether the cover of a scene change is still over the screen, wholly or fading.</summary>
    public bool IsCovering => mSceneTransitionCg.Active;

    public void SetGame(MiniGameObject miniGameObject)
    {
        mMiniGameObject = miniGameObject;
        Log.Debug($"__SetGame: mMiniGameObject.mIsNavbarOn = {miniGameObject.mIsNavbarOn}");
        ToggleTopUiButtons(miniGameObject.mIsNavbarOn);
    }

    public void RemoveGame()
    {
        Log.Debug($"__RemoveGame: mMiniGameObject = {mMiniGameObject}");
        mMiniGameObject = null;
    }

    public void CloseAllPanels(Action? callback = null)
    {
        // Only open panels are toggled, so a closed one is left as it is. The callback runs even
        // when none was open.
        foreach (var panel in mAllPanels.Where(panel => panel.IsPanelOpen()))
            panel.TogglePanel();
        callback?.Invoke();
    }

    public void BeforeSceneChange(Action? callback = null)
    {
        // On the splash scene there is no cover and the callback is not run, so a caller cannot
        // rely on it there.
        if (SceneHandler.mInstance?.GetActiveSceneName() == SceneNames.Splash)
            return;
        // Stops a fade-out still running from the previous change, which would otherwise work
        // against the cover coming in.
        mSceneTransitionCg.KillTweens();
        Animations.DoSceneTransitionAnimation(mSceneTransitionCg, SceneTransAnimDur, callback, isMovingLeft: true);
    }

    public void OnSceneChange(string currSceneName)
    {
        Log.Debug($"__OnSceneChange: currSceneName = {currSceneName}");
        bool isLobby = currSceneName == SceneNames.Lobby;
        mBackButtonGo.Active = !isLobby;

        // LogGameEvent is true only when the scene has a game name, so opening the lobby does not
        // set the preference.
        if (LogGameEvent(EventNames.GAME_START_SUFFIX))
            World.Preferences.SetInt(RatingManager.IsAnyGameOpenedKey, 1);

        // One panel asks both questions. The wording has to agree with
        // BackPanelManager.OnBackButtonPositiveClick, which quits from the lobby and loads the
        // lobby from elsewhere.
        mBackPanel.Icon?.Sprite = ShellArt.Icon(isLobby ? "power" : "home");
        mBackPanel.mTitleText.Content = isLobby ? "Quit Game?" : "Lobby?";
        mBackPanel.mDescriptionText.Content =
            isLobby ? "Are you sure you want to\nquit the game?" : "Are you sure you want to\ngo back to the lobby?";

        // The cover is inactive when the first scene is reported from OnStarted, and then there is
        // nothing to fade.
        if (mSceneTransitionCg.Active)
            mSceneTransitionCg.FadeOut(SceneTransAnimDur);
    }

    public void ToggleTopUiButtons(bool isActive)
    {
        Log.Debug($"__ToggleTopUiButtons: isActive = {isActive}");
        mUiButtonsHolder.Active = isActive;
    }

    public void OnOrientationChange(bool isPortrait)
    {
        mNavbarTrans.Y = isPortrait ? mNavbarYPosOnPortrait : mNavbarYPosOnLandscape;
        foreach (var button in mNavbarUiButtonTransforms)
            button.Scale = new Vector2(isPortrait ? mTopNavbarScaleInPortrait : mTopNavbarScaleInLandscape);
        // The notch strip is shown in portrait only; in landscape the bar sits lower and its
        // buttons are larger.
        mNotchTrans.Active = isPortrait;
        mTransitionAnimTextLogoTrans.Position = isPortrait ? _transitionAnimationTextLogoPortraitPos : Vector2.Zero;
    }

    public void ShowRestartPanel() => mRestartPanel.ShowPanel("", "", () => SceneHandler.mInstance?.ReloadCurrentScene(), null);

    /// <summary>Logs the game's name followed by a suffix; false outside a game.</summary>
    internal static bool LogGameEvent(string suffix)
    {
        // The pattern turns away a missing scene handler, a null name and an empty one alike.
        if (SceneHandler.mInstance?.GetGameName() is not { Length: > 0 } gameName)
            return false;
        AnalyticsManager.mInstance?.LogEvent(gameName + suffix);
        Log.Debug($"__Events: gameName = {gameName}");
        return true;
    }

    protected override void OnCreated()
    {
        ToggleTopUiButtons(false);
        _transitionAnimationTextLogoPortraitPos = mTransitionAnimTextLogoTrans.Position;
        World.Quitting += () => World.Preferences.SetInt(IsAppFirstLaunchedKey, 1);
    }

    protected override void OnStarted()
    {
        SetNotchTrans();
        OnSceneChange(SceneHandler.mInstance?.GetActiveSceneName() ?? "");
        OnOrientationChange(World.Orientation == ScreenOrientation.Portrait);
    }

    // All of the unsafe height counts as being at the top.
    private void SetNotchTrans()
    {
        // The safe area is used as fractions of the screen. With min.Y 0.04 and max.Y 0.95 the
        // safe height is 0.91, so the strip runs from 0.91 to 1 and its 0.09 is both margins
        // together. A fully safe screen gives a strip of no height.
        var (min, max) = World.Platform.Display.SafeArea;
        (mNotchTrans.AnchorMin, mNotchTrans.AnchorMax) = (new Vector2(0, max.Y - min.Y), Vector2.One);
        Log.Debug($"__SetNotchTrans: safeArea.position = {min}");
        Log.Debug($"__SetNotchTrans: minSafeAreaAnchor = {mNotchTrans.AnchorMin}");
        Log.Debug($"__SetNotchTrans: maxSafeAreaAnchor = {mNotchTrans.AnchorMax}");
    }
}
