using playing_card_sdk.Scripts;

namespace SubGames.CardGames.Chatai;

/// <summary>One scoring combination: its three cards in the order of their window on the grid.</summary>
public sealed record MatchData
{
    public MatchData(MatchType type, IEnumerable<Card> cards)
    {
        Type = type;
        this.cards = [.. cards];
    }

    public MatchType Type { get; }

    public IReadOnlyList<Card> cards { get; }

    public string name => Type == MatchType.PURE_SEQ ? "Pure Sequence" : Type.ToString();

    public int points => (int)Type;

    public override string ToString() => $"{name}: {points}";
}
