using playing_card_sdk.Scripts;

namespace SubGames.CardGames.Solitaire;

/// <summary>The four foundations: each starts with any ace and builds up in that suit.</summary>
public sealed class Foundations
{
    public const int SlotCount = 4;

    private readonly List<SolitaireCard>[] _slots = [.. Enumerable.Range(0, SlotCount).Select(_ => new List<SolitaireCard>())];

    /// <summary>The cards of each foundation, from its ace up.</summary>
    public IReadOnlyList<IReadOnlyList<SolitaireCard>> Slots => _slots;

    public bool IsAllSlotsFull() => _slots.All(slot => slot is [.., { Value: Card.King }]);

    public bool IsCardInSlotIValid(SolitaireCard card, int index) =>
        _slots[index] is [.., var top] ? top.CardType == card.CardType && top.Value + 1 == card.Value : card.Value == SolitaireCard.Ace;

    /// <summary>The first foundation that takes the card.</summary>
    public int? GetValidCardSlotIndex(SolitaireCard card)
    {
        for (int index = 0; index < SlotCount; index++)
        {
            if (IsCardInSlotIValid(card, index))
                return index;
        }
        return null;
    }

    public void AddCardToSlot(SolitaireCard card, int index)
    {
        _slots[index].Add(card);
        card.ChangeCardHolder(CardHolder.SLOT);
        card.IsFaceUp = true;
    }

    public void RemoveCard(SolitaireCard card) => _slots.First(slot => slot.Contains(card)).Remove(card);
}
