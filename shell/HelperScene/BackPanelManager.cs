namespace Commons.HelperScene;

/// <summary>The back key and the question behind it, in every state of the app.</summary>
public sealed class BackPanelManager : Component
{
    public static BackPanelManager? instance => World.Current.Find<BackPanelManager>();

    public required BasicPanel mBasicPanel { get; init; }

    private static bool IsChoosingMode => ModeSelectionManager.mInstance is { mIsModeSelectionComplete: false };

    public void ShowPanel()
    {
        if (ShouldPanelShow())
            mBasicPanel.ShowPanel("", "", OnBackButtonPositiveClick, null);
    }

    /// <summary>Before a mode is chosen there is nothing to lose, so this leaves at once and asks nothing.</summary>
    public bool ShouldPanelShow()
    {
        if (IsChoosingMode)
        {
            OnBackButtonPositiveClick();
            return false;
        }
        if (GameOverManager.mInstance is { mIsWindowOpen: true })
            return false;
        AnalyticsManager.mInstance?.LogEvent(EventNames.BACK_BUTTON_CLICK);
        return true;
    }

    public void OnBackButtonPositiveClick()
    {
        if (SceneHandler.mInstance is not { } scenes)
            return;
        if (scenes.IsGameScene() && !IsChoosingMode)
            AdManager.instance?.ShowInterstitialAd();

        if (scenes.GetActiveSceneName() == SceneNames.Lobby)
        {
            Log.Debug("__OnPositiveActionClick: Quit application");
            World.Platform.App.Quit();
        }
        else
        {
            scenes.LoadLobbyScene();
        }
    }

    protected override void OnCreated() => Node.Add(new KeyListener(key =>
    {
        if (key == Key.Back && !mBasicPanel.IsPanelOpen())
            ShowPanel();
    }));
}
