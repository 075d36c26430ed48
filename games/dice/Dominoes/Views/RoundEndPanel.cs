/*
 * Presents a finished round's scores on a card that grows open over a dark overlay. The
 * constructor builds the card hidden and at zero scale; Show adds the ribbon and the score rows,
 * then opens it through ToggleRoundEndPanel, which also closes it. The overlay is handed in by the
 * creator, so it has to be shown and faded alongside the card.
 */
namespace SubGames.BoardGames.Dominoes;

/// <summary>Who took the round and by how much, the match so far, and the way on.</summary>
public sealed class RoundEndPanel : Node
{
    public const float ToggleDuration = 0.35f;

    private readonly Node _card;
    private readonly Node _panel;
    private readonly Node _rows;

    public RoundEndPanel()
    {
        _card = Add(new Node { Active = false, Scale = Vector2.Zero });
        _panel = _card.Add(new Panel(Ribbon.CardWidth, 620));
        _rows = _panel.Add(new Node { Y = -10 });
        _panel.Add(new Text($"First to {MatchScore.mTerminalScore} wins the match", Theme.Quiet with { Size = 34 }) { Y = -140, Width = 640 });
        mContinueButtonGo = _panel.Add(new Button("Continue", Theme.Primary) { Y = -235 });
    }

    /// <summary>The dark overlay, which lies beneath the computer's hand so that the hand stays in view.</summary>
    public required Shade mRoundEndDarkOverlayCg { get; init; }

    public Button mContinueButtonGo { get; }

    /// <summary>
    /// Still true while the card shrinks, because Hide runs only at the end of the closing tween.
    /// </summary>
    public bool IsOpen => _card.Active;

    public void Show(bool isClientWinner, (int Added, int Total) client, (int Added, int Total) ai)
    {
        _panel.Add(new Ribbon(isClientWinner ? "You Won the Round" : "Bot Won the Round", isGoodNews: isClientWinner, textSize: 72) { Y = 250 });
        // The headings share AddRow with the scores so that the columns line up; the empty name
        // leaves the space above "You" and "Bot" blank.
        AddRow("Round", "Total", 110, Theme.Quiet with { Size = 34 }, "");
        SetScoreItem("You", client, 40);
        SetScoreItem("Bot", ai, -40);
        ToggleRoundEndPanel(true);
    }

    public void ToggleRoundEndPanel(bool isActive)
    {
        // A closing card has Hide waiting at the end of its tween. Without this, reopening it
        // halfway would let that Hide take the card away again.
        _card.KillTweens();
        mRoundEndDarkOverlayCg.KillTweens();
        if (isActive)
        {
            // Only a hidden card starts from nothing. One caught while closing grows on from the
            // size it has reached, with the overlay at its present opacity.
            if (!_card.Active)
            {
                (_card.Scale, mRoundEndDarkOverlayCg.Opacity) = (Vector2.Zero, 0);
                _card.Show();
                mRoundEndDarkOverlayCg.Show();
            }
            _card.ScaleTo(1, ToggleDuration);
            mRoundEndDarkOverlayCg.FadeTo(0.7f, ToggleDuration);
        }
        else
        {
            _card.ScaleTo(0, ToggleDuration).Then(_card.Hide);
            mRoundEndDarkOverlayCg.FadeOut(ToggleDuration);
        }
    }

    private void SetScoreItem(string name, (int Added, int Total) score, float y)
    {
        Log.Debug($"__SetScoreItem: score = {score.Added}");
        Log.Debug($"__SetScoreItem: total = {score.Total}");
        AddRow($"+{score.Added.ToText()}", score.Total.ToText(), y, Theme.Body, name);
    }

    private void AddRow(string score, string total, float y, TextStyle style, string name)
    {
        _rows.Add(new Text(name, style) { X = -200, Y = y, Width = 200 });
        _rows.Add(new Text(score, style) { X = 30, Y = y, Width = 180 });
        _rows.Add(new Text(total, style with { Color = Palette.Gold.Light }) { X = 210, Y = y, Width = 180 });
    }
}
