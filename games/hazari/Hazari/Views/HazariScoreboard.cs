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
    private const float LineWidth = 700;
    private const float LineHeight = 96;
    private const float LineGap = 112;
    private const float PanelWidth = 980;
    private const float PanelHeight = 820;

    private readonly Shade _shade = new() { Opacity = 0 };
    private readonly TitledPanel _panel;
    private readonly Node _lines;
    private readonly Node _celebration;

    public HazariScoreboard()
    {
        (FillsParent, Active) = (true, false);
        Add(_shade);
        _panel = Add(new TitledPanel("Scoreboard", PanelWidth, PanelHeight) { Y = HiddenY });
        _lines = _panel.Add(new Node { Y = 140 });
        NextHandButton = _panel.Add(new Button("Next hand", Theme.Primary) { Y = -PanelHeight / 2 + 110, Clicked = OnNextHandButtonClick });
        Buttons = _panel.Add(new ResultButtons
        {
            Y = -PanelHeight / 2 + 110,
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
        var ranking = Enumerable.Range(0, scores.Count).OrderByDescending(seat => scores[seat]).ToList();
        _lines.Children.DestroyAll();
        Lines = [.. ranking.Select(seat => (NameOf(seat), HazariScores.ScoreText(scores[seat])))];
        foreach (var (rank, seat) in ranking.Index())
            _lines.Add(Line(rank, seat, scores[seat])).Y = -rank * LineGap + LineGap * 1.5f - 100;

        IsGameOver = isGameOver;
        if (!isGameOver)
            return;
        IsPlayerWinner = ranking[0] == 0;
        if (!IsPlayerWinner)
            AudioManager.instance?.PlayAudioClip(GameOverManager.mInstance?.mGameLoseAudioComplete);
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

    private Node Line(int rank, int seat, int score)
    {
        bool isHuman = seat == 0;
        var holder = new Image(isHuman ? Palette.Gold.Slab(Box.Round, 6, 8) : Theme.Well with { Radius = Box.Round }, LineWidth, LineHeight);
        var ink = isHuman ? Palette.TextOnGold : Palette.Text;
        holder.Add(new Text($"{rank + 1}", Theme.Number with { Size = 48, Color = ink }) { X = -LineWidth / 2 + 50 });
        var avatar = holder.Add(new PlayerProfile(mPlayerProfiles[seat].mProfileType, 76) { mIsSettingOwnProfile = false, X = -LineWidth / 2 + 130 });
        avatar.ReplicateProfile(mPlayerProfiles[seat]);
        avatar.mPlayerNameHolderGo.Active = false;
        holder.Add(new Text(NameOf(seat), Theme.Body with { Color = ink }) { X = -40, Width = 280, Align = Anchor.Left });
        holder.Add(new Text(HazariScores.ScoreText(score), Theme.Number with { Size = 46, Color = ink }) { X = 210, Width = 240, Align = Anchor.Right });
        return holder;
    }
}
