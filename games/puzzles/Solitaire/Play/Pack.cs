namespace SubGames.CardGames.Solitaire;

/// <summary>The 52 cards of a game, each with the manager of its visual.</summary>
public sealed class Pack(IReadOnlyList<CardManager> managers)
{
    private readonly Dictionary<SolitaireCard, CardManager> _managers = managers.ToDictionary(manager => manager.mCard);

    /// <summary>In the order of the deal.</summary>
    public IReadOnlyList<SolitaireCard> Cards { get; } = [.. managers.Select(manager => manager.mCard)];

    public CardManager this[SolitaireCard card] => _managers[card];
}
