namespace SubGames.CardGames.DoTeenPanch.Scripts.Gameplay;

/// <summary>The computer seat's choices, from its own sorted hand, the cards of the trick so far and the trump. It keeps no
/// record of earlier tricks.</summary>
public static class TeenPanchComputer
{
    /// <summary>The suit it holds most of; equal counts go to the earlier suit of the hand order.</summary>
    public static CardType ChooseTrump(IReadOnlyList<Card> hand)
    {
        var counts = Card.Suits.Select(suit => (Suit: suit, Count: hand.Count(card => card.CardType == suit))).ToList();
        var best = counts.OrderByDescending(pair => pair.Count).First();
        Log.Debug($"__SetTrumpCard: Highest card type = {best.Suit} count = {best.Count}");
        return best.Suit;
    }

    /// <summary>The hand position of the card to play, or -1 with an empty hand.</summary>
    public static int ChooseCard(IReadOnlyList<Card> hand, IReadOnlyList<Card> trick, CardType trump)
    {
        if (hand.Count == 0)
            return -1;
        var indexes = TeenPanchRules.GetPlayableIndexes(hand, trick, trump);
        var playable = indexes.ConvertAll(i => hand[i]);
        return indexes[Choose(playable, trick, trump)];
    }

    // The position among the playable cards, by the first rule that applies.
    private static int Choose(List<Card> playable, IReadOnlyList<Card> trick, CardType trump)
    {
        if (playable.Count == 1)
            return 0;

        bool isTrumpOnTable = trick.Any(card => card.CardType == trump);
        if (playable[0].CardType == playable[^1].CardType)
        {
            bool areTrumps = playable[0].CardType == trump;
            if (!isTrumpOnTable && !areTrumps && trick.Count == 2)
                return 0;
            int top = playable.FindIndex(card => card.Value == TeenPanchRules.SevenOfHearts || (!isTrumpOnTable && card.Value == Card.Ace));
            if (top >= 0)
                return top;
            if (isTrumpOnTable && areTrumps && playable.FindIndex(card => card.Value == Card.Ace) is var ace and >= 0)
                return ace;
            return Lowest(playable, card => card.Value < TeenPanchRules.SevenOfSpades, earliest: true);
        }

        if (playable[0].CardType == trump)
            return 0;
        if (trick.Count > 0)
            return Lowest(playable, _ => true, earliest: true);

        var trumps = playable.Where(card => card.CardType == trump).ToList();
        if (trumps.Count > 0 && trumps.MaxBy(card => card.Value)!.Value == Card.Ace)
            return playable.IndexOf(trumps.MaxBy(card => card.Value)!);

        // The ace of the latest non-trump suit whose highest card in hand is its ace.
        List<CardType> ignored = [trump];
        while (true)
        {
            int max = Highest(playable, card => !ignored.Contains(card.CardType));
            if (max < 0)
                break;
            if (playable[max].Value == Card.Ace)
                return max;
            ignored.Add(playable[max].CardType);
        }

        int low = Lowest(playable, card => card.CardType != trump, earliest: true);
        return low >= 0 ? low : Lowest(playable, _ => true, earliest: true);
    }

    // The highest-valued card that passes, the later on equal values; -1 for none.
    private static int Highest(List<Card> cards, Func<Card, bool> passes)
    {
        int best = -1;
        for (int i = 0; i < cards.Count; i++)
        {
            if (passes(cards[i]) && (best < 0 || cards[i].Value >= cards[best].Value))
                best = i;
        }
        return best;
    }

    // The lowest-valued card that passes, the earlier on equal values; -1 for none.
    private static int Lowest(List<Card> cards, Func<Card, bool> passes, bool earliest)
    {
        int best = -1;
        for (int i = 0; i < cards.Count; i++)
        {
            if (passes(cards[i]) && (best < 0 || (earliest ? cards[i].Value < cards[best].Value : cards[i].Value <= cards[best].Value)))
                best = i;
        }
        return best;
    }
}
