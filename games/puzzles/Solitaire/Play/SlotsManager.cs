namespace SubGames.CardGames.Solitaire;

/// <summary>Shows the four foundations, and finds the one that a dropped card is meant for.</summary>
public sealed class SlotsManager(Foundations foundations, Pack pack) : Component
{
    public required IReadOnlyList<Node> mSlotTransforms { get; init; }

    public required AudioClip mSlotAudioClip { get; init; }

    /// <summary>A card that is dropped within this distance of a foundation is meant for it.</summary>
    public float mMinCardToSlotDiff { get; init; } = Canvas.PortraitUnit;

    public int? GetClosestSlotIndex(Node card)
    {
        var (index, distance) = mSlotTransforms.Select(slot => Vector2.Distance(slot.WorldPosition, card.WorldPosition))
            .Index()
            .MinBy(slot => slot.Item);
        return distance <= mMinCardToSlotDiff ? index : null;
    }

    /// <summary>Flies in the cards that the game has brought home.</summary>
    public void Refresh()
    {
        foreach (var (slot, cards) in mSlotTransforms.Zip(foundations.Slots))
        {
            foreach (var card in cards.Select(card => pack[card]).Where(card => card.mCardTrans.Parent != slot))
                AddCardToSlot(card, slot);
        }
    }

    private void AddCardToSlot(CardManager card, Node slot)
    {
        card.PlaceAt(slot, slot.WorldPosition);
        card.ShowSide();
        card.mCardTrans.OverallShadow.Hide();
        slot.BringToFront();
        mSlotAudioClip.Play();
    }
}
