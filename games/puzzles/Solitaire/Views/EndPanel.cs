/*
 * Holds a hidden panel that covers its parent until Open fills it in for a won or a lost game. The
 * constructor already creates the pictures, the glow and the buttons, so the two buttons can be
 * wired up before the game ends. The result card, and with it the headline text, exists only after
 * Open.
 */
namespace SubGames.CardGames.Solitaire;

/// <summary>Solitaire's own end panel: a won or a stuck game, then the way on.</summary>
public sealed class EndPanel : Node
{
    private const float FadeDuration = 0.3f;
    private const float ButtonsDelay = 1;
    private const float GlowSecondsPerTurn = 2;

    private readonly Sunburst mGameOverGlowHolderTrans =
        new(1100) { Y = ResultCard.PictureY, Color = Palette.Gold.Light.WithAlpha(0.6f) };

    private readonly Image mGameOverWinHolderGo = new(SolitaireScene.Art["win"], 650, 520) { Y = 50 };
    private readonly Image mGameOverLoseHolderGo = new(SolitaireScene.Art["lose"], 600, 435) { Y = 20 };
    private readonly ResultButtons mGameOverButtonsHolderCg = new("Restart") { Active = false };

    public EndPanel()
    {
        (FillsParent, Active) = (true, false);
        Add([new Shade(0.8f), mGameOverGlowHolderTrans, mGameOverWinHolderGo, mGameOverLoseHolderGo, mGameOverButtonsHolderCg]);
    }

    /// <summary>Null until the panel opens.</summary>
    public Text? mGameOverResultText { get; private set; }

    public Button LobbyButton => mGameOverButtonsHolderCg.Lobby;

    public Button RestartButton => mGameOverButtonsHolderCg.Replay;

    public void Open(bool isWon)
    {
        if (isWon)
            mGameOverGlowHolderTrans.Spin(GlowSecondsPerTurn);
        var card = Add(new ResultCard(isWon ? "CONGRATULATIONS!" : "NO MORE MOVES!", isWon, textSize: 80));
        card.Picture.Add([mGameOverWinHolderGo, mGameOverLoseHolderGo]);
        mGameOverGlowHolderTrans.Active = mGameOverWinHolderGo.Active = isWon;
        mGameOverLoseHolderGo.Active = !isWon;
        mGameOverResultText = card.Ribbon.Headline;
        mGameOverButtonsHolderCg.Y = card.ButtonsY;
        // The card was added after the buttons and would cover them, so they go back on top.
        mGameOverButtonsHolderCg.BringToFront();

        this.FadeIn(FadeDuration);
        // The buttons start inactive and appear only after this delay. The ad is asked for just
        // before they fade in, and is skipped when there is no AdManager instance.
        After(ButtonsDelay, () =>
        {
            AdManager.instance?.ShowInterstitialAd();
            mGameOverButtonsHolderCg.FadeIn(FadeDuration);
        });
    }
}
