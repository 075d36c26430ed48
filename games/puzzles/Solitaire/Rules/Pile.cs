namespace SubGames.CardGames.Solitaire;

/// <summary>Cards lying on one another, bottom first, with a rule for what may go on top.</summary>
public abstract class Pile
{
    private readonly List<SolitaireCard> _cards = [];

    public IReadOnlyList<SolitaireCard> Cards => _cards;

    public SolitaireCard? Top => _cards.Count > 0 ? _cards[^1] : null;

    public abstract bool Accepts(SolitaireCard card);

    /// <summary>The card and every card above it.</summary>
    public List<SolitaireCard> GetTrailingStackOfCard(SolitaireCard card) => _cards[_cards.IndexOf(card)..];

    public SolitaireCard? CardBelow(SolitaireCard card) => _cards.ElementAtOrDefault(_cards.IndexOf(card) - 1);

    public virtual void AddCard(SolitaireCard card) => _cards.Add(card);

    public void RemoveCard(SolitaireCard card) => _cards.Remove(card);
}
