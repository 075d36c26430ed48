namespace SubGames.CardGames.Rummy;

/// <summary>What both scoreboards share: the panel and its headline, the ways on, and the report of the end to the shell.</summary>
public abstract class RummyScoreboard : TablePanel
{
    protected const float PanelWidth = 1560;

    private const float AdDelay = 0.5f;
    private const float RibbonScale = 0.8f;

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

    protected float PanelHeight { get; private set; }

    protected float ButtonsY => -PanelHeight / 2 + 90;

    /// <summary>How far the ribbon, 230 high at its scale and centred 28 below the panel's top edge, stands above that edge.</summary>
    protected const float RibbonRise = 230 * RibbonScale / 2 - RibbonDrop;

    private const float RibbonDrop = 28;

    /// <summary>The panel's height changed, its centre at <paramref name="y"/>; the headline and the buttons keep to its edges.</summary>
    protected void Resize(float height, float y)
    {
        PanelHeight = height;
        (Panel.Height, Panel.Y) = (height, y);
        mHeadline.Y = height / 2 - 70;
        Results.Y = ButtonsY;
    }

    protected Panel Panel { get; }

    protected ResultButtons Results { get; }

    /// <summary>
    /// Ends on the result's surface, with the verdict on a ribbon in place of the headline, as the other tables do; then tells the
    /// shell once whether the human won, and shows an interstitial a moment later.
    /// </summary>
    protected void ReportEnd(string verdict, bool isWon)
    {
        Panel.Sprite = Theme.ResultSurface(isWon);
        mHeadline.Active = false;
        Panel.Add(new Ribbon(verdict, isWon) { Y = PanelHeight / 2 - RibbonDrop, Scale = new Vector2(RibbonScale) });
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
