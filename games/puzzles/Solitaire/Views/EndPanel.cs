namespace SubGames.CardGames.Solitaire;

/// <summary>Solitaire's own end panel: a won or a stuck game, then the way on.</summary>
public sealed class EndPanel : Node
{
    private const float FadeDuration = 0.3f;
    private const float ButtonsDelay = 1;
    private const float GlowSecondsPerTurn = 2;
    private const float ArtY = 190;

    private readonly Image mGameOverGlowHolderTrans = new(ShellArt.Rays, 1100) { Y = ArtY, Color = Palette.Gold.Light.WithAlpha(0.6f) };
    private readonly Image mGameOverWinHolderGo = new(SolitaireScene.Art["win"], 650, 520) { Y = ArtY + 30 };
    private readonly Image mGameOverLoseHolderGo = new(SolitaireScene.Art["lose"], 600, 435) { Y = ArtY };
    private readonly Panel _card = new(Ribbon.CardWidth, 460) { Y = -60 };
    private readonly Node mGameOverButtonsHolderCg = new() { Y = -410, Active = false };

    public EndPanel()
    {
        FillsParent = true;
        Active = false;
        LobbyButton = new Button("Lobby", Theme.Secondary) { X = -240, Width = 380 }.WithIcon("home");
        RestartButton = new Button("Restart", Theme.Primary) { X = 205, Width = 450 }.WithIcon("replay");
        mGameOverButtonsHolderCg.Add([LobbyButton, RestartButton]);
        Add([new Shade(0.8f), mGameOverGlowHolderTrans, _card, mGameOverWinHolderGo, mGameOverLoseHolderGo, mGameOverButtonsHolderCg]);
    }

    /// <summary>Null until the panel opens.</summary>
    public Text? mGameOverResultText { get; private set; }

    public Button LobbyButton { get; }

    public Button RestartButton { get; }

    public void Open(bool isWon)
    {
        mGameOverResultText = Add(new Ribbon(isWon ? "CONGRATULATIONS!" : "NO MORE MOVES!", isWon, textSize: 80) { Y = -125 }).Headline;
        mGameOverGlowHolderTrans.Active = mGameOverWinHolderGo.Active = isWon;
        mGameOverLoseHolderGo.Active = !isWon;
        if (isWon)
        {
            _card.Sprite = Theme.Surface with { Rim = Palette.Gold.Main, RimWidth = 6 };
            mGameOverGlowHolderTrans.Spin(GlowSecondsPerTurn);
            Add(new Confetti { Y = ArtY }).SiblingIndex = _card.SiblingIndex;
        }

        this.FadeIn(FadeDuration);
        After(ButtonsDelay, () =>
        {
            AdManager.instance?.ShowInterstitialAd();
            mGameOverButtonsHolderCg.FadeIn(FadeDuration);
        });
    }
}
