/*
 * Builds the pass panel once, then refits it for each round in ShowTradeCardsPanel, which switches
 * between the passing and the no-pass layout before sliding it in. Slot occupancy is kept apart
 * from that, in one marker per slot: TakeEmptyTradeCardSlot claims an index, SlotPosition turns it
 * into a place, and FreeSlot gives it back. Showing the panel leaves the markers alone, so slots
 * still taken from an earlier round stay taken until FreeSlot or ResetSlots runs.
 */
namespace SubGames.CardGames.Hearts;

/// <summary>The pass panel over the middle of the table: the round, where the cards go, three slots for the chosen cards and the
/// button that hands them in, or in a round without passing begins the tricks.</summary>
public sealed class PassPanel : TablePanel
{
    private const float SlotGap = 200;

    private readonly Text _roundCountText;
    private readonly Text _passToWhoText;
    private readonly Text _noPassText;
    private readonly Image[] _tradingCardIHolderTrans = new Image[HeartsRules.PassSize];
    /// <summary>
    /// Empty nodes that draw nothing: a marker's Active flag alone records that its slot is taken.
    /// </summary>
    private readonly Node[] _markers = new Node[HeartsRules.PassSize];

    public PassPanel()
    {
        DarkensTable = false;
        Y = 70;
        Add(new Image(Theme.Plate, 760, 540));
        _roundCountText = Add(new Text("", Theme.Heading with { Size = 54 }) { Y = 212, Width = 600 });
        _passToWhoText = Add(new Text("", Theme.Label with { Size = 40 }) { Y = 152, Width = 600 });
        _noPassText = Add(new Text("No passing this round", Theme.Body) { Y = 10, Width = 640 });
        for (int slot = 0; slot < HeartsRules.PassSize; slot++)
        {
            // Subtracting 1 centres a row of three: slots 0, 1 and 2 stand at X -200, 0 and 200.
            var holder = _tradingCardIHolderTrans[slot] = Add(new Image(Theme.Well, 172, 236) { X = (slot - 1) * SlotGap, Y = -16 });
            holder.Add(new Image(CardArt.Suits[(int)CardType.Heart], 64) { Opacity = 0.25f });
            _markers[slot] = holder.Add(new Node { Active = false });
        }
        passCardsButton = Add(new Button("Pass Cards", Theme.Primary) { Y = -222, Width = 380 });
    }

    public Button passCardsButton { get; }

    /// <summary>The caption of its button.</summary>
    public string Caption => passCardsButton.Label!.Content;

    public string PassToWho => _passToWhoText.Content;

    public string RoundText => _roundCountText.Content;

    public void ShowTradeCardsPanel(int tradeRoundCount, int roundCount)
    {
        _roundCountText.Content = $"Round - {roundCount.ToText()}";
        bool isPassing = tradeRoundCount != HeartsRules.NoPass;
        _noPassText.Active = !isPassing;
        _passToWhoText.Active = isPassing;
        foreach (var holder in _tradingCardIHolderTrans)
            holder.Active = isPassing;
        passCardsButton.Label!.Content = isPassing ? "Pass Cards" : "Continue";
        // Set even when the text is hidden, so PassToWho never keeps the previous round's wording.
        _passToWhoText.Content = HeartsRules.PassText(tradeRoundCount);
        Open();
    }

    /// <summary>The first free slot, now taken.</summary>
    public int TakeEmptyTradeCardSlot()
    {
        // Needs a free slot: with all taken, FindIndex gives -1 and the next line throws.
        int slot = Array.FindIndex(_markers, marker => !marker.Active);
        _markers[slot].Show();
        return slot;
    }

    public void FreeSlot(int slot) => _markers[slot].Hide();

    public void ResetSlots()
    {
        foreach (var marker in _markers)
            marker.Hide();
    }

    /// <summary>
    /// In world space, so a card under another parent must convert it to that parent's local space.
    /// </summary>
    public Vector2 SlotPosition(int slot) => _tradingCardIHolderTrans[slot].WorldPosition;
}
