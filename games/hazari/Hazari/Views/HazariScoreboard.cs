/*
 * Ranks the seats after a deal and leads on to the next deal, a replay or the lobby.
 * ShowScoreboard rebuilds the lines and then slides the panel in; Next Hand slides it out and only
 * then runs NextHand. SwallowsInput is raised through both slides, and IsOpen is derived from it,
 * so the board counts as open only at rest. Seat 0 is the human throughout.
 */
namespace SubGames.CardGames.HazariAndNineCard;

/// <summary>
/// The panel after every deal: the seats ranked by score, the human's line highlighted, and Next hand; once the game is
/// over, Play again and Home in its place, with confetti on a win. The ranking is the whole verdict: no headline names a
/// winner.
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

    private static readonly Box s_humanWell = Theme.Well with { Fill = Palette.Sky.Edge.WithAlpha(0.45f) };

    private readonly Shade _shade = new() { Opacity = 0 };
    private readonly Panel _panel;
    private readonly Node _lines;
    private readonly Node _celebration;

    public HazariScoreboard()
    {
        (FillsParent, Active) = (true, false);
        Add(_shade);
        _panel = Add(new Panel(PanelWidth, PanelHeight) { Y = HiddenY });
        _panel.Add(new PanelHeader(TitledPanel.HeaderHeight));
        _panel.Add(new Text("Scoreboard", Theme.Heading with { Size = 68 }) { Anchor = Anchor.Top, Y = -TitledPanel.HeaderHeight / 2 - 2 });
        _lines = _panel.Add(new Node { Y = 206 });
        NextHandButton = _panel.Add(new Button("Next Hand", Theme.Primary) { Y = -PanelHeight / 2 + 84, Width = 460, Clicked = OnNextHandButtonClick }.WithIcon("play"));
        // Takes the same spot as Next Hand and so stays inactive until LoadScoreboard swaps the
        // two at the end of the game.
        Buttons = _panel.Add(new ResultButtons
        {
            Y = -PanelHeight / 2 + 84,
            Active = false,
            Lobby = { Clicked = OnHomeButtonClick },
            Replay = { Clicked = OnPlayAgainButtonClick },
        });
        // Added after the shade and the panel, so that the confetti falls in front of them.
        _celebration = Add(new Node { FillsParent = true });
    }

    /// <summary>
    /// Must be in seat order, since the seat numbers from the ranking index straight into it.
    /// </summary>
    public required IReadOnlyList<PlayerProfile> mPlayerProfiles { get; init; }

    /// <summary>Starts the next deal once the panel is away.</summary>
    public required Action NextHand { get; init; }

    public Button NextHandButton { get; }

    public ResultButtons Buttons { get; }

    public bool IsOpen => Active && !SwallowsInput;

    public bool IsGameOver { get; private set; }

    public bool IsPlayerWinner { get; private set; }

    /// <summary>The confetti of a won game is falling.</summary>
    public bool IsCelebrating => _celebration.Children.Count > 0;

    /// <summary>The lines as they read, top first: name and score.</summary>
    public IReadOnlyList<(string Name, string Score)> Lines { get; private set; } = [];

    public void ShowScoreboard(IReadOnlyList<int> scores, bool isGameOver)
    {
        LoadScoreboard(scores, isGameOver);
        if (isGameOver && IsPlayerWinner)
            ShowWinParticle();
        (Active, SwallowsInput) = (true, true);
        // After the last deal the panel holds back for 2.5 seconds, while a winner's confetti is
        // already falling; otherwise the wait is 0. Input is swallowed from before the wait.
        After(isGameOver ? GameOverDelay : 0, () =>
        {
            _shade.FadeTo(ShadeDepth, FadeDur);
            _panel.Y = HiddenY;
            // Input is released only when the slide ends, so a moving button cannot be pressed.
            _panel.MoveYTo(0, SlideDur).Ease(Ease.OutBack).Then(() => SwallowsInput = false);
        });
    }

    private void LoadScoreboard(IReadOnlyList<int> scores, bool isGameOver)
    {
        var ranking = HazariScores.Ranking(scores);
        // The node is reused for every deal, so the old lines must go or the new ones would pile
        // up on them.
        _lines.Children.DestroyAll();
        Lines = [.. ranking.Select(seat => (NameOf(seat), HazariScores.ScoreText(scores[seat])))];
        IsGameOver = isGameOver;
        // Equal scores rank in seat order, so at 1010 each the human still stands first and wins.
        // Before the game is over this is false even for a leading human.
        IsPlayerWinner = isGameOver && ranking[0] == 0;
        foreach (var (rank, seat) in ranking.Index())
            _lines.Add(Line(rank, seat, scores[seat])).Y = -rank * LineGap;
        if (!isGameOver)
            return;
        // Only the losing sound belongs here; the winning one is played along with the confetti.
        if (!IsPlayerWinner)
            AudioManager.instance?.PlayAudioClip(GameOverManager.mInstance?.mGameLoseAudioComplete);
        // Nothing here swaps the buttons back, as Play again reloads the whole scene.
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
            // Runs last, so that the board is already inactive and input free when the next deal
            // starts, and a later showing is not undone by the line above.
            hidden();
        });
    }

    private void OnNextHandButtonClick() => HideScoreboard(NextHand);

    private static void OnHomeButtonClick() => SceneHandler.mInstance?.LoadLobbyScene();

    private static void OnPlayAgainButtonClick() => SceneHandler.mInstance?.ReloadCurrentScene();

    private string NameOf(int seat) => seat == 0 ? "You" : mPlayerProfiles[seat].GetPlayerName();

    private Node Line(int rank, int seat, int score)
    {
        // The place in the ranking counts from 0, so the leader's line reads 01. and the last of
        // four 04.
        var holder = new Image(seat == 0 ? s_humanWell : Theme.Well, LineWidth, LineHeight);
        holder.Add(new Text($"{rank + 1:00}.", Theme.Number with { Size = 52, Color = Palette.Gold.Light }) { X = -380, Width = 100 });
        holder.Add(new AvatarDisc(92) { X = -260, Fill = Palette.Violet.Light, Avatar = mPlayerProfiles[seat].GetPlayerAvatar() });
        holder.Add(new Text(NameOf(seat), Theme.Label with { Size = 42 }) { X = -40, Width = 330, Align = Anchor.Left });
        holder.Add(new Text(HazariScores.ScoreText(score), Theme.Number with { Size = 56 }) { X = 290, Width = 280, Align = Anchor.Right });
        return holder;
    }
}
