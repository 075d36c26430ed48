namespace SubGames.BoardGames.DotsAndBoxes;

/// <summary>What stands around the board: the seats with their scores, and a tally that the two fill from opposite ends.</summary>
public sealed class MatchView : Node
{
    private const float PipPitch = 38;
    private const float PipPopDuration = 0.3f;

    private readonly Image[] _pips;

    public MatchView(int boxCount)
    {
        FillsParent = true;
        Header = Add(new SeatHeader(Enum.GetValues<PlayerType>().Select(player => PlayerArt.Of(player).Look)));
        Header.SetScore(0, 0);
        Header.SetScore(1, 0);

        var tally = Add(new Image(Theme.Plate, 1020, 112) { Anchor = Anchor.Bottom, Y = 196 });
        _pips =
        [
            .. Enumerable.Range(0, boxCount).Select(index => tally.Add(new Image(Theme.Well with { Radius = 10 }, PipPitch - 6, 56)
            {
                Position = new Vector2((index - (boxCount - 1) / 2f) * PipPitch, 4),
            })),
        ];

        // Whoever reaches the middle has more than half of the boxes.
        tally.Add(new Image(ShellArt.GoldCrown, 66, 48) { Y = 60 });
    }

    public SeatHeader Header { get; }

    public void ToggleIndication(PlayerType player) => Header.ShowTurn((int)player);

    public void UpdateScore(PlayerType player, int score)
    {
        Header.SetScore((int)player, score);
        var slot = _pips[player == PlayerType.PLAYER ? score - 1 : _pips.Length - score];
        var pip = slot.Add(new Image(PlayerArt.Of(player).Swatch.Slab(10, 6, 0)) { FillsParent = true, Scale = Vector2.Zero });
        pip.ScaleTo(1, PipPopDuration).Ease(Ease.OutBack);
    }
}
