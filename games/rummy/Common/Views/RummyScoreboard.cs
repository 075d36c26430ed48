namespace SubGames.CardGames.Rummy;

/// <summary>What both scoreboards share: the panel and its headline, the ways on, and the report of the end to the shell.</summary>
public abstract class RummyScoreboard : TablePanel
{
    protected const float PanelWidth = 1560;

    private const float AdDelay = 0.5f;

    protected RummyScoreboard(float height, string headline)
    {
        FillsParent = true;
        PanelHeight = height;
        Panel = Add(new Panel(PanelWidth, height));
        mHeadline = Panel.Add(new Text(headline, Theme.Heading) { Y = height / 2 - 70 });
        Results = Panel.Add(new ResultButtons
        {
            Y = ButtonsY,
            Lobby = { Clicked = OnLobbyButtonClick },
            Replay = { Clicked = OnPlayAgainButtonClick },
        });
    }

    public Text mHeadline { get; }

    public Button mLobbyButton => Results.Lobby;

    public Button mPlayAgainButton => Results.Replay;

    protected float PanelHeight { get; }

    protected float ButtonsY => -PanelHeight / 2 + 90;

    protected Panel Panel { get; }

    protected ResultButtons Results { get; }

    /// <summary>Tells the shell once whether the human won, and shows an interstitial a moment later.</summary>
    protected void ReportEnd(bool isWon)
    {
        GameOverManager.mInstance?.OnCardGameOver(isWon);
        After(AdDelay, () => AdManager.instance?.ShowInterstitialAd());
    }

    private void OnPlayAgainButtonClick()
    {
        mPlayAgainButton.Interactable = false;
        SceneHandler.mInstance?.ReloadCurrentScene();
    }

    private void OnLobbyButtonClick()
    {
        mLobbyButton.Interactable = false;
        SceneHandler.mInstance?.LoadLobbyScene();
    }
}
