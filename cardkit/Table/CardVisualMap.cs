using Playing_card.Scripts;

namespace playing_card_sdk.Scripts;

/// <summary>One visual for each face of a game's cards, made when first asked for, and the card that a visual shows.</summary>
/// <param name="face">What a card shows: its suit and the value that the builder draws.</param>
public sealed class CardVisualMap<TCard>(CardBuilder builder, Func<TCard, (CardType Suit, int Value)> face) where TCard : notnull
{
    private readonly Dictionary<(CardType, int), CardVisual> _visuals = [];
    private readonly Dictionary<CardVisual, TCard> _cards = [];

    public IEnumerable<CardVisual> Visuals => _visuals.Values;

    public CardVisual VisualOf(TCard card)
    {
        var key = face(card);
        if (!_visuals.TryGetValue(key, out var visual))
            _visuals[key] = visual = builder.GetCardVisual(key.Suit, key.Value);
        _cards[visual] = card;
        return visual;
    }

    /// <summary>The card last shown by the visual.</summary>
    public TCard? CardOf(CardVisual visual) => _cards.GetValueOrDefault(visual);

    public IEnumerable<CardVisual> VisualsOf(IEnumerable<TCard> cards) => cards.Select(VisualOf);
}
