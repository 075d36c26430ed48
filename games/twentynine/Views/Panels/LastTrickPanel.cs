/*
 * Holds one place per seat and moves the trick's cards into them. Fill pairs cards with seats
 * through the order of play, marks the winner's golden frame and restarts the glint. The glint
 * finds its card by that frame, so the frame has to be set first.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>The very cards of the last trick, each at its seat's place, numbered in the order of play and with the winner framed.</summary>
public sealed class LastTrickPanel : TablePanel
{
    private const float ShineDuration = 0.75f;
    private const float ShinePause = 1.5f;

    /// <summary>
    /// Indexed by seat number, and so must keep the seats' order.
    /// </summary>
    private static readonly Vector2[] s_places = [new(0, -174), new(205, -52), new(0, 70), new(-205, -52)];

    private readonly List<(Node Slot, Image Badge, Text Number)> _seats = [];
    private readonly Scope _shine;

    public LastTrickPanel()
    {
        Y = PanelPlaces.Rest;
        _shine = new Scope(this);
        var box = Add(new TitledPanel("Last Trick", 720, 660));
        foreach (var place in s_places)
        {
            box.Add(new Image(Theme.Well with { Radius = 16 }) { Size = CardVisual.StandardSize, Position = place });
            var slot = box.Add(new Node { Position = place });
            var number = new Text("", Theme.Label) { Y = 2 };
            var badge = new Image(Palette.Violet.Slab(Box.Round, 4, 6), 58)
            {
                Position = place + new Vector2(68, -92),
                Children = { number },
            };
            _seats.Add((slot, badge, number));
        }

        // The badges go in after all the slots, so that a card put in a slot later still lies
        // beneath them.
        box.Add(_seats.Select(seat => seat.Badge));
        CloseButton = box.Add(new CloseButton(Close));
    }

    public Button CloseButton { get; }

    public IEnumerable<CardVisual> Cards => _seats.SelectMany(seat => seat.Slot.Children).Cast<CardVisual>();

    /// <summary>
    /// Expects cards in the order of play, with handSeq naming the seat that played each. With
    /// handSeq [2, 3, 0, 1], seat 0 is found at index 2, so it gets cards[2] and the number 3.
    /// </summary>
    public void Fill(IReadOnlyList<CardVisual> cards, List<int> handSeq, int winner)
    {
        foreach (var (seat, (slot, badge, number)) in _seats.Index())
        {
            int order = handSeq.IndexOf(seat);
            // A seat missing from handSeq gives -1; its badge is hidden and its slot left alone.
            badge.Active = order >= 0;
            if (order < 0)
                continue;

            var card = slot.Add(cards[order]);
            // The cards arrive as they lay on the table, so look, side, pose and shadow are all
            // set anew for the slot.
            card.ResetLook();
            card.SetFaceUp(true);
            (card.Position, card.Scale, card.Angle) = (Vector2.Zero, Vector2.One, 0);
            (card.Active, card.OverallShadow.Active, card.GoldenFrame.Active, card.GoldenFrame.Opacity) = (true, true, seat == winner, 1);
            number.Content = (order + 1).ToText();
        }

        DoShineOnCard();
    }

    protected override void OnToggled() => DoShineOnCard();

    /// <summary>The winning card glints for as long as the panel is open.</summary>
    private void DoShineOnCard()
    {
        // Cancelling first keeps two loops from running at once, and is also what stops the glint
        // when the panel closes.
        _shine.Cancel();
        if (IsOpen && Cards.FirstOrDefault(card => card.GoldenFrame.Active) is { } winner)
            winner.Shine.Sequence().Append(winner.Shine.Sweep(ShineDuration)).Wait(ShinePause).Loop().In(_shine);
    }
}
