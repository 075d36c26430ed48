namespace SubGames.CardGames.HazariAndNineCard;

/// <summary>
/// The panel after every deal: the seats ranked by score, the human's line in gold, and Next hand; once the game is over,
/// Play again and Home in its place, with confetti on a win.
/// </summary>
public sealed class HazariScoreboard : Node
{
    private const float HiddenY = 1500;
    private const float SlideDur = 0.75f;
    private const float FadeDur = 0.5f;
    private const float ShadeDepth = 0.5f;
    private const float GameOverDelay = 2.5f;
    private const float LineWidth = 900;
    private const float LineHeight = 112;
    private const float LineGap = 130;
    private const float PanelWidth = 1100;
    private const float PanelHeight = 820;
    private const float RibbonScale = 0.8f;

    private static readonly Box s_humanWell = Theme.Well with { Fill = Palette.Sky.Edge.WithAlpha(0.45f) };
    private static readonly Box s_winnersWell = Theme.Well with { Fill = Palette.Violet.Main.WithAlpha(0.6f), Rim = Palette.Gold.Main, RimWidth = 4 };

    private readonly Shade _shade = new() { Opacity = 0 };
    private readonly Panel _panel;
    private readonly Text _title;
    private readonly Node _lines;
    private readonly Node _celebration;
    private Ribbon? _ribbon;

    public HazariScoreboard()
    {
        (FillsParent, Active) = (true, false);
        Add(_shade);
        _panel = Add(new Panel(PanelWidth, PanelHeight) { Y = HiddenY });
        _panel.Add(new PanelHeader(TitledPanel.HeaderHeight));
        _title = _panel.Add(new Text("Scoreboard", Theme.Heading with { Size = 68 }) { Anchor = Anchor.Top, Y = -TitledPanel.HeaderHeight / 2 - 2 });
        _lines = _panel.Add(new Node { Y = 206 });
        NextHandButton = _panel.Add(new Button("Next Hand", Theme.Primary) { Y = -PanelHeight / 2 + 84, Width = 460, Clicked = OnNextHandButtonClick }.WithIcon("play"));
        Buttons = _panel.Add(new ResultButtons
        {
            Y = -PanelHeight / 2 + 84,
            Active = false,
            Lobby = { Clicked = OnHomeButtonClick },
            Replay = { Clicked = OnPlayAgainButtonClick },
        });
        _celebration = Add(new Node { FillsParent = true });
    }

    public required IReadOnlyList<PlayerProfile> mPlayerProfiles { get; init; }

    /// <summary>Starts the next deal once the panel is away.</summary>
    public required Action NextHand { get; init; }

    public Button NextHandButton { get; }

    public ResultButtons Buttons { get; }

    public bool IsOpen => Active && !SwallowsInput;

    public bool IsGameOver { get; private set; }

    public bool IsPlayerWinner { get; private set; }

    /// <summary>The lines as they read, top first: name and score.</summary>
    public IReadOnlyList<(string Name, string Score)> Lines { get; private set; } = [];

    public void ShowScoreboard(IReadOnlyList<int> scores, bool isGameOver)
    {
        LoadScoreboard(scores, isGameOver);
        if (isGameOver && IsPlayerWinner)
            ShowWinParticle();
        (Active, SwallowsInput) = (true, true);
        After(isGameOver ? GameOverDelay : 0, () =>
        {
            _shade.FadeTo(ShadeDepth, FadeDur);
            _panel.Y = HiddenY;
            _panel.MoveYTo(0, SlideDur).Ease(Ease.OutBack).Then(() => SwallowsInput = false);
        });
    }

    private void LoadScoreboard(IReadOnlyList<int> scores, bool isGameOver)
    {
        var ranking = HazariScores.Ranking(scores);
        _lines.Children.DestroyAll();
        Lines = [.. ranking.Select(seat => (NameOf(seat), HazariScores.ScoreText(scores[seat])))];
        IsGameOver = isGameOver;
        IsPlayerWinner = isGameOver && ranking[0] == 0;
        foreach (var (rank, seat) in ranking.Index())
            _lines.Add(Line(rank, seat, scores[seat], isGameOver && rank == 0)).Y = -rank * LineGap;
        if (!isGameOver)
            return;

        // The game's end heads the panel: gold on red for a win, grey on slate for a loss.
        if (!IsPlayerWinner)
            AudioManager.instance?.PlayAudioClip(GameOverManager.mInstance?.mGameLoseAudioComplete);
        _panel.Sprite = Theme.ResultSurface(IsPlayerWinner);
        _title.Active = false;
        _ribbon = _panel.Add(new Ribbon(IsPlayerWinner ? "YOU WIN" : "YOU LOSE", IsPlayerWinner) { Anchor = Anchor.Top, Y = -20, Scale = new Vector2(RibbonScale) });
        NextHandButton.Active = false;
        Buttons.Active = true;
    }

    private void ShowWinParticle()
    {
        _celebration.Add(new Confetti());
        AudioManager.instance?.PlayAudioClip(GameOverManager.mInstance?.mGameWinAudioComplete);
    }

    private void HideScoreboard(Action hidden)
    {
        SwallowsInput = true;
        _shade.FadeTo(0, FadeDur);
        _panel.MoveYTo(HiddenY, SlideDur).Ease(Ease.InQuad).Then(() =>
        {
            (Active, SwallowsInput) = (false, false);
            hidden();
        });
    }

    private void OnNextHandButtonClick() => HideScoreboard(NextHand);

    private static void OnHomeButtonClick() => SceneHandler.mInstance?.LoadLobbyScene();

    private static void OnPlayAgainButtonClick() => SceneHandler.mInstance?.ReloadCurrentScene();

    private string NameOf(int seat) => seat == 0 ? "You" : mPlayerProfiles[seat].GetPlayerName();

    public string? Headline => _ribbon?.Headline.Content;

    private Node Line(int rank, int seat, int score, bool isWinner)
    {
        var holder = new Image(isWinner ? s_winnersWell : seat == 0 ? s_humanWell : Theme.Well, LineWidth, LineHeight);
        holder.Add(new Text($"{rank + 1:00}.", Theme.Number with { Size = 52, Color = Palette.Gold.Light }) { X = -380, Width = 100 });
        holder.Add(new AvatarDisc(92) { X = -260, Fill = Palette.Violet.Light, Avatar = mPlayerProfiles[seat].GetPlayerAvatar() });
        holder.Add(new Text(NameOf(seat), Theme.Label with { Size = 42 }) { X = -40, Width = 330, Align = Anchor.Left });
        holder.Add(new Text(HazariScores.ScoreText(score), Theme.Number with { Size = 56 }) { X = 290, Width = 280, Align = Anchor.Right });
        return holder;
    }
}
