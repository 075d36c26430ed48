namespace SubGames.CardGames.DoTeenPanch.Scripts.Common;

/// <summary>A back panel of the game's own: the back key opens it over a dark backdrop, and it leaves for the lobby or quits.
/// The shell already answers the back key, so no shipped scene carries it.</summary>
public sealed class GameBackPanel : Component
{
    private const float BackdropOpacity = 0.65f;

    public static GameBackPanel? Instance { get; private set; }

    public required TablePanel mBackPanelCg { get; init; }

    public required Image backPanelDarkBackground { get; init; }

    public float panelMoveDur { get; init; } = 0.4f;

    public bool isInGameScene { get; init; }

    public Action? onReturningToLobbyCallback { get; set; }

    /// <summary>Loads a scene as the only one.</summary>
    public required Action<string> LoadSingleScene { get; init; }

    public void ShowBackPanel()
    {
        if (backPanelDarkBackground.Active)
            return;
        mBackPanelCg.Open();
        backPanelDarkBackground.Opacity = 0;
        backPanelDarkBackground.Active = true;
        backPanelDarkBackground.FadeTo(BackdropOpacity, panelMoveDur);
    }

    public void HideBackPanel()
    {
        mBackPanelCg.Close();
        backPanelDarkBackground.FadeOut(panelMoveDur);
    }

    public void OnQuitButtonClick()
    {
        Log.Debug($"__OnQuitButtonClick: On Click, isInGameScene = {(isInGameScene ? "True" : "False")}");
        onReturningToLobbyCallback?.Invoke();
        if (isInGameScene)
        {
            LoadSingleScene("LobbyScene");
            return;
        }
        Log.Debug("__OnQuitButtonClick: Quit game");
        World.Platform.App.Quit();
    }

    protected override void OnCreated()
    {
        Instance = this;
        Node.Add(new KeyListener(key =>
        {
            if (key == Key.Back)
                ShowBackPanel();
        }));
    }
}
