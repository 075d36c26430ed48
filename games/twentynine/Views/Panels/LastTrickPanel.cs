namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>The very cards of the last trick, each at its seat's place, numbered in the order of play and with the winner framed.</summary>
public sealed class LastTrickPanel : TablePanel
{
    private static readonly Vector2[] s_places = [new(0, -162), new(205, -40), new(0, 82), new(-205, -40)];

    private readonly List<(Node Slot, Image Badge, Text Number)> _seats = [];

    public LastTrickPanel()
    {
        var box = Add(new Panel(720, 640) { new Text("Last Trick", Theme.Heading with { Size = 64 }) { Y = 256 } });
        foreach (var place in s_places)
        {
            box.Add(new Image(Theme.Well with { Radius = 16 }) { Size = CardVisual.StandardSize, Position = place });
            var slot = box.Add(new Node { Position = place });
            var number = new Text("", Theme.Label) { Y = 2 };
            var badge = new Image(Palette.Violet.Slab(Box.Round, 4, 6), 58)
            {
                Position = place + new Vector2(68, -92), Children = { number },
            };
            _seats.Add((slot, badge, number));
        }

        box.Add(_seats.Select(seat => seat.Badge));
        var style = Theme.Icon with { Face = Palette.Coral.Slab(Box.Round, 8, 10), Size = new Vector2(96, 102) };
        CloseButton = box.Add(new Button(ShellArt.Icon("close"), style)
        {
            Name = "Close", Anchor = Anchor.TopRight, X = -30, Y = -30, Clicked = Close,
        });
    }

    public Button CloseButton { get; }

    public IEnumerable<CardVisual> Cards => _seats.SelectMany(seat => seat.Slot.Children).Cast<CardVisual>();

    public void Fill(IReadOnlyList<CardVisual> cards, List<int> handSeq, int winner)
    {
        foreach (var (seat, (slot, badge, number)) in _seats.Index())
        {
            int order = handSeq.IndexOf(seat);
            badge.Active = order >= 0;
            if (order < 0)
                continue;

            var card = slot.Add(cards[order]);
            card.ResetLook();
            card.SetFaceUp(true);
            (card.Position, card.Scale, card.Angle) = (Vector2.Zero, Vector2.One, 0);
            (card.Active, card.OverallShadow.Active, card.GoldenFrame.Active, card.GoldenFrame.Opacity) = (true, true, seat == winner, 1);
            number.Content = (order + 1).ToText();
        }
    }
}
