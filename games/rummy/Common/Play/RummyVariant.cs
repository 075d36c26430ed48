namespace SubGames.CardGames.Rummy;

/// <summary>What tells the two games apart: the decks, the deal, the jokers and how a hand is read.</summary>
public sealed record RummyVariant(bool IsIndian, int DeckCount, int HandSize, int JokerCount, int MaxGroupCount)
{
    /// <summary>One deck, ten cards each, and at most six groups made by hand.</summary>
    public static readonly RummyVariant Gin = new(IsIndian: false, DeckCount: 1, HandSize: 10, JokerCount: 0, MaxGroupCount: 6);

    /// <summary>Two decks with four printed jokers, thirteen cards each.</summary>
    public static readonly RummyVariant Indian = new(IsIndian: true, DeckCount: 2, HandSize: 13, JokerCount: 4, MaxGroupCount: int.MaxValue);

    public MeldRules Rules => IsIndian ? MeldRules.Indian : MeldRules.Gin;

    /// <summary>The labels of the human's groups.</summary>
    public List<ComboType> HumanLabels(IEnumerable<IReadOnlyCollection<RummyCard>> groups) => GroupLabels.GetComboList(groups, IsIndian);

    /// <summary>The labels as the computer reads them, which the scoreboards use for every row.</summary>
    public List<ComboType> ComputerLabels(IEnumerable<IReadOnlyCollection<RummyCard>> groups) =>
        GroupLabels.GetComboList(groups, IsIndian, isComputer: true);
}

/// <summary>A card and its view, which always travel together.</summary>
public sealed class CardPair(CardVisual view, RummyCard card)
{
    public CardVisual View { get; } = view;

    public RummyCard Card { get; } = card;

    public override string ToString() => Card.ToString();
}

/// <summary>Where a game stands. Gin uses <see cref="ROUND_OVER"/> and Indian Rummy <see cref="GAME_OVER"/>, which share a value.</summary>
public enum GameStatus
{
    PLAYING = 0,
    CALLED_FOR_GAME_OVER = 1,
    ROUND_OVER = 2,
    GAME_OVER = 2,
}
