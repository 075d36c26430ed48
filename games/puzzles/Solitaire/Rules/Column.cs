using playing_card_sdk.Scripts;

namespace SubGames.CardGames.Solitaire;

/// <summary>One of the seven columns, bottom card first: it starts with a king and builds down in alternating colours.</summary>
public sealed class Column(int index)
{
    private readonly List<SolitaireCard> _cards = [];

    public SolitaireCard? Top => _cards.Count > 0 ? _cards[^1] : null;

    public IReadOnlyList<SolitaireCard> GetAllCards() => _cards;

    /// <summary>The card and every card above it.</summary>
    public List<SolitaireCard> GetTrailingStackOfCard(SolitaireCard card) => _cards[_cards.IndexOf(card)..];

    public SolitaireCard? CardBelow(SolitaireCard card) => _cards.ElementAtOrDefault(_cards.IndexOf(card) - 1);

    public bool IsLastCard(SolitaireCard card) => Top == card;

    public bool IsCardValidInStack(SolitaireCard card) =>
        Top is { } top ? top.IsRedSuit != card.IsRedSuit && top.Value == card.Value + 1 : card.Value == Card.King;

    public void AddCard(SolitaireCard card)
    {
        _cards.Add(card);
        card.ChangeCardHolder(CardHolder.STACK, index);
    }

    public void RemoveCard(SolitaireCard card) => _cards.Remove(card);

    /// <summary>Turns the top card up, and tells whether it lay face down.</summary>
    public bool FlipLastCardIfNeeded()
    {
        if (Top is not { IsFaceUp: false } top)
            return false;

        top.IsFaceUp = true;
        return true;
    }

    public void HideLastCard() => Top?.IsFaceUp = false;
}
