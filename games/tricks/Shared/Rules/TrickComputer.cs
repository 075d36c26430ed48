namespace SubGames.CardGames.Tricks;

/// <summary>The computer player of Call Break and Spades: its call, and the card it leads or follows with. Spades are trump.</summary>
public static class TrickComputer
{
    public const CardType Trump = CardType.Spade;

    /// <summary>The hand's strength in tricks: aces, kings and the queen of spades, with spare spades counted where the side
    /// suits are short. At least 1, and up to 12 for a hand of spades and aces.</summary>
    public static int BidCall<T>(IReadOnlyList<T> hand) where T : ICard
    {
        int honours = hand.Count(IsHonour);
        int spadeHonours = hand.Count(card => IsHonour(card) && card.CardType == Trump);
        int spareSpades = hand.Count(card => card.CardType == Trump) - spadeHonours;
        if (spareSpades >= 1)
        {
            int shortness = Card.Suits.Where(suit => suit != Trump)
                .Select(suit => hand.Count(card => card.CardType == suit))
                .Where(count => count <= 2)
                .Sum(count => 3 - count);
            if (spareSpades < shortness)
                honours += spareSpades - 1;
            else
                honours += shortness - (spadeHonours == 0 ? 1 : 0);
        }
        return honours >= 2 ? honours : 1;

        static bool IsHonour(T card) => card.Value is Card.Ace or Card.King || (card.CardType == Trump && card.Value == Card.Queen);
    }

    /// <summary>The computer's card order: a spade beats any other suit, and two side cards compare by value, whatever
    /// their suits.</summary>
    public static bool IsCard1BiggerThanCard2(ICard a, ICard b)
    {
        if (a.CardType == b.CardType)
            return a.Value > b.Value;
        if (a.CardType == Trump)
            return true;
        return b.CardType != Trump && a.Value > b.Value;
    }

    /// <summary>The position of the lowest card in the computer's order; of two that neither beats, the earlier.</summary>
    public static int GetLowestIndex<T>(IReadOnlyList<T> cards) where T : ICard
    {
        int lowest = 0;
        for (int i = 1; i < cards.Count; i++)
        {
            if (IsCard1BiggerThanCard2(cards[lowest], cards[i]))
                lowest = i;
        }
        return lowest;
    }

    /// <summary>No higher card of its suit is still out: each is gone already or in the seat's own hand. An ace is always safe.</summary>
    public static bool IsCardSafe(ICard card, IEnumerable<ICard> outOfPlay, IEnumerable<ICard> own)
    {
        var known = outOfPlay.Concat(own).Where(other => other.CardType == card.CardType).Select(other => other.Value).ToHashSet();
        for (int value = Card.Ace; value > card.Value; value--)
        {
            if (!known.Contains(value))
            {
                Log.Debug($"__DoesHaveCounterOut: target card counter {card.CardType} {card.Value} is still out");
                return false;
            }
        }
        Log.Debug("__DoesHaveCounterOut: target card has no counter out!");
        return true;
    }

    /// <summary>The position among the playable cards of the lead: a safe side card at random, else a safe spade at random,
    /// else the lowest card.</summary>
    public static int GetLeadIndex<T>(IReadOnlyList<T> playable, IEnumerable<ICard> outOfPlay, IEnumerable<ICard> own, Rng random)
        where T : ICard
    {
        var gone = outOfPlay.ToList();
        var mine = own.ToList();
        List<int> safe = [.. Enumerable.Range(0, playable.Count).Where(i => IsCardSafe(playable[i], gone, mine))];
        List<int> safeSide = [.. safe.Where(i => playable[i].CardType != Trump)];
        int lowest = GetLowestIndex(playable);
        Log.Debug($"__GetLeadPlayingCard: safeCards len = {safe.Count}");
        Log.Debug($"__GetLeadPlayingCard: nonTrumpSafeCards len = {safeSide.Count}");
        Log.Debug($"__GetLeadPlayingCard: lowestCard = {playable[lowest].CardType} {playable[lowest].Value}");
        if (safeSide.Count > 0)
            return safeSide[random.Range(0, safeSide.Count)];
        return safe.Count > 0 ? safe[random.Range(0, safe.Count)] : lowest;
    }

    /// <summary>The position among the playable cards of the follow: of the led suit when the seat may play it, the cheapest
    /// card that beats the winning card, else the lowest.</summary>
    public static int GetFollowIndex<T>(IReadOnlyList<T> playable, IReadOnlyList<ICard> trick, ICard winning) where T : ICard
    {
        List<int> candidates = TrickRules.GetCardTypeIndexes(playable, trick[0].CardType);
        if (candidates.Count == 0)
            candidates = TrickRules.All(playable);

        int? best = null;
        foreach (int i in candidates)
        {
            if (IsCard1BiggerThanCard2(playable[i], winning) && (best is not { } current || IsCard1BiggerThanCard2(playable[current], playable[i])))
                best = i;
        }
        if (best is { } cheapest)
            return cheapest;

        int lowest = candidates[0];
        foreach (int i in candidates)
        {
            if (IsCard1BiggerThanCard2(playable[lowest], playable[i]))
                lowest = i;
        }
        return lowest;
    }

    /// <summary>Spades' low card for a partner who is winning: the lowest of one suit, or the lowest side card, the first on
    /// equal values.</summary>
    public static int GetPartnerIndex<T>(IReadOnlyList<T> playable) where T : ICard
    {
        IEnumerable<int> choices = playable[0].CardType == playable[^1].CardType
            ? Enumerable.Range(0, playable.Count)
            : Enumerable.Range(0, playable.Count).Where(i => playable[i].CardType != Trump);
        return choices.Aggregate((lowest, i) => playable[i].Value < playable[lowest].Value ? i : lowest);
    }
}
