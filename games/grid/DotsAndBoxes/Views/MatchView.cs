namespace SubGames.BoardGames.DotsAndBoxes;

/// <summary>What stands around the board: the seats with their scores, and a tally that the two fill from opposite ends.</summary>
public sealed class MatchView : Node
{
    private const string Hint = "Join two dots. Close a box to score and go again.";
    private const float PipPitch = 38;
    private const float PipPopDuration = 0.3f;

    private readonly Image[] _pips;

    public MatchView(int boxCount)
    {
        FillsParent = true;
        Header = Add(new SeatHeader(SeatLook.Seats[0].Name, SeatLook.Seats[1].Name));
        foreach (var player in Enum.GetValues<PlayerType>())
        {
            Header.SetPiece((int)player, PlayerArt.Of(player).Box);
            Header.SetScore((int)player, "0");
        }

        Add(new Text(DotsAndBoxesScene.Descriptor.mGameName, Theme.Heading with { Size = 60 }) { Anchor = Anchor.Top, Y = -96 });
        var tally = Add(new Image(Theme.Plate, 1020, 112) { Anchor = Anchor.Bottom, Y = 262 });
        _pips =
        [
            .. Enumerable.Range(0, boxCount).Select(index => tally.Add(new Image(Theme.Well with { Radius = 10 }, PipPitch - 6, 56)
            {
                Position = new Vector2((index - (boxCount - 1) / 2f) * PipPitch, 4),
            })),
        ];

        // Whoever reaches the middle has more than half of the boxes.
        tally.Add(new Image(ShellArt.GoldCrown, 66, 48) { Y = 60 });
        Add(new Text(Hint, Theme.Quiet with { Size = 36 }) { Anchor = Anchor.Bottom, Y = 156 });
    }

    public SeatHeader Header { get; }

    public void ToggleIndication(PlayerType player) => Header.ShowTurn((int)player);

    public void UpdateScore(PlayerType player, int score)
    {
        Header.SetScore((int)player, score.ToText());
        var slot = _pips[player == PlayerType.PLAYER ? score - 1 : _pips.Length - score];
        var pip = slot.Add(new Image(PlayerArt.Of(player).Swatch.Slab(10, 6, 0)) { FillsParent = true, Scale = Vector2.Zero });
        pip.ScaleTo(1, PipPopDuration).Ease(Ease.OutBack);
    }
}
