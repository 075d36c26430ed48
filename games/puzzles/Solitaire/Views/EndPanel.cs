namespace SubGames.CardGames.Solitaire;

/// <summary>Solitaire's own end panel: a won or a stuck game, then the way on.</summary>
public sealed class EndPanel : Node
{
    private const float FadeDuration = 0.3f;
    private const float ButtonsDelay = 1;
    private const float GlowSecondsPerTurn = 2;

    private readonly Image _glow = new(ShellArt.Rays, 1100) { Y = 230, Color = Palette.Gold.Light.WithAlpha(0.5f) };
    private readonly Image _winArt = new(SolitaireScene.Art["win"], 650, 520) { Y = 250 };
    private readonly Image _loseArt = new(SolitaireScene.Art["lose"], 600, 435) { Y = 220 };
    private readonly Node _buttons = new() { Y = -370, Active = false };

    public EndPanel()
    {
        FillsParent = true;
        Active = false;
        LobbyButton = _buttons.Add(new Button("Lobby", Theme.Secondary) { X = -210, Width = 380 });
        RestartButton = _buttons.Add(new Button("Restart", Theme.Primary) { X = 210, Width = 380 });
        Add([new Shade(0.8f), _glow, new Panel(920, 400) { Y = -40, Children = { Title } }, _winArt, _loseArt, _buttons]);
    }

    public ColoredTextManager Title { get; } = new("", 84) { Y = -70, Width = 820 };

    public Button LobbyButton { get; }

    public Button RestartButton { get; }

    public void Open(bool isWon)
    {
        Title.Content = isWon ? "CONGRATULATIONS!" : "NO MORE MOVES!";
        Title.ToggleFontAsset(isWon);
        _glow.Active = _winArt.Active = isWon;
        _loseArt.Active = !isWon;
        if (isWon)
            _glow.Spin(GlowSecondsPerTurn);

        this.FadeIn(FadeDuration);
        After(ButtonsDelay, () =>
        {
            AdManager.instance?.ShowInterstitialAd();
            _buttons.FadeIn(FadeDuration);
        });
    }
}
