using playing_card_sdk.Scripts;

namespace SubGames.CardGames.Chatai;

/// <summary>Which three cards make a combination. The ace is high, and low only in a sequence of mixed suits.</summary>
public static class ChataiRules
{
    /// <summary>The combination of three cards, or null if they make none or one is missing.</summary>
    public static MatchData? GetMatch(Card? a, Card? b, Card? c)
    {
        if (a == null || b == null || c == null)
            return null;
        return TypeOf(a, b, c) is { } type ? new MatchData(type, [a, b, c]) : null;
    }

    /// <summary>What a placement scores: the number of its combinations times the sum of their points.</summary>
    public static int GetTotalPoints(IReadOnlyCollection<MatchData> matches) => matches.Count * matches.Sum(match => match.points);

    public static bool IsCardMatching(Card first, Card second) => first.CardType == second.CardType && first.Value == second.Value;

    private static MatchType? TypeOf(Card a, Card b, Card c)
    {
        if (a.Value == b.Value && b.Value == c.Value)
            return MatchType.TRAIL;

        int[] sorted = [.. new[] { a.Value, b.Value, c.Value }.OrderDescending()];
        bool isRun = sorted[0] - sorted[1] == 1 && sorted[1] - sorted[2] == 1;
        if (a.CardType == b.CardType && b.CardType == c.CardType)
            return isRun ? MatchType.PURE_SEQ : MatchType.COLOR;
        if (isRun || sorted is [Card.Ace, 3, 2])
            return MatchType.SEQUENCE;
        if (a.Value == b.Value || b.Value == c.Value || a.Value == c.Value)
            return MatchType.PAIR;
        return null;
    }
}
