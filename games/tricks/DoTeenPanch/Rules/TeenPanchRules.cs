namespace SubGames.CardGames.DoTeenPanch.Scripts.Gameplay;

/// <summary>The rules of Do Teen Panch as plain functions: the deck of thirty, targets and dealers, who may play what, who
/// takes a trick, and who trades with whom between rounds.</summary>
public static class TeenPanchRules
{
    public const int Seats = 3;
    public const int HandSize = 10;
    public const int MaxRoundCount = 6;
    public const int TrumpSetterCards = 5;
    public const int SevenOfSpades = 15;
    public const int SevenOfHearts = 16;

    /// <summary>The dealer of each round, in a cycle of three.</summary>
    public static IReadOnlyList<int> DealerSequence { get; } = [2, 0, 1];

    /// <summary>The targets, from the seat after the dealer round to the dealer.</summary>
    public static IReadOnlyList<int> Targets { get; } = [5, 3, 2];

    public static int GetNextPlayer(int seat) => seat == Seats - 1 ? 0 : seat + 1;

    public static int DealerOf(int round) => DealerSequence[round % DealerSequence.Count];

    /// <summary>Each seat's target when <paramref name="dealer"/> deals: 5 after the dealer, then 3, and 2 for the dealer.</summary>
    public static int[] TargetsFor(int dealer)
    {
        int[] targets = new int[Seats];
        int seat = GetNextPlayer(dealer);
        foreach (int target in Targets)
        {
            targets[seat] = target;
            seat = GetNextPlayer(seat);
        }
        return targets;
    }

    /// <summary>The thirty cards of the game from the kit's fifty-two, in the kit's order: the two top sevens take 15 and 16,
    /// everything else below eight is dropped. Returns the kept positions.</summary>
    public static List<int> KeepForGame(IReadOnlyList<Card> cards)
    {
        List<int> kept = [];
        foreach (var (index, card) in cards.Index())
        {
            if (card.Value == 7 && card.CardType == CardType.Heart)
                card.Value = SevenOfHearts;
            else if (card.Value == 7 && card.CardType == CardType.Spade)
                card.Value = SevenOfSpades;
            else if (card.Value < 8)
                continue;
            kept.Add(index);
        }
        return kept;
    }

    /// <summary>Suits in the order spades, hearts, clubs, diamonds, each from the highest value down.</summary>
    public static void SortHand<TVisual>(ref List<TVisual> visuals, ref List<Card> cards)
    {
        CardsHelper.SortCardsByColor(ref visuals, ref cards);
        CardsHelper.SortCardsByValue(visuals, cards, isSortedByColor: true, isAscending: false);
    }

    /// <summary>The position in play order of the card that takes the trick: a top seven above all, the seven of hearts over the
    /// seven of spades; else the highest trump; else the highest card of the led suit.</summary>
    public static int GetWinnerIndex(IReadOnlyList<Card> trick, CardType trump)
    {
        if (trick.Any(card => card.Value > Card.Ace))
            return trick.Index().MaxBy(pair => pair.Item.Value).Index;

        var led = trick[0].CardType;
        int winner = -1, trumpWinner = -1;
        for (int i = 0; i < trick.Count; i++)
        {
            var card = trick[i];
            if (card.CardType == trump && (trumpWinner < 0 || card.Value > trick[trumpWinner].Value))
                trumpWinner = i;
            else if (trumpWinner < 0 && card.CardType == led && (winner < 0 || card.Value > trick[winner].Value))
                winner = i;
        }
        return trumpWinner >= 0 ? trumpWinner : winner;
    }

    /// <summary>The positions a seat may play: the led suit if it holds any, else trump if it holds any, else all. The sevens
    /// follow their own suits.</summary>
    public static List<int> GetPlayableIndexes(IReadOnlyList<Card> hand, IReadOnlyList<Card> trick, CardType trump)
    {
        List<int> all = [.. Enumerable.Range(0, hand.Count)];
        if (trick.Count == 0)
            return all;
        List<int> Of(CardType suit) => [.. all.Where(i => hand[i].CardType == suit)];
        var led = Of(trick[0].CardType);
        if (led.Count > 0)
            return led;
        var trumps = trump == CardType.None ? [] : Of(trump);
        return trumps.Count > 0 ? trumps : all;
    }

    /// <summary>The trades that the last round's results call for, in running order: each seat over its target takes from each
    /// seat short of its own, lower seats first, as many cards as that seat fell short.</summary>
    public static List<TradeRecord> GetTrades(IReadOnlyList<int> won, IReadOnlyList<int> target)
    {
        List<TradeRecord> trades = [];
        for (int over = 0; over < won.Count; over++)
        {
            if (won[over] <= target[over])
                continue;
            for (int shortSeat = 0; shortSeat < won.Count; shortSeat++)
            {
                if (won[shortSeat] < target[shortSeat])
                    trades.Add(new TradeRecord(over, shortSeat, target[shortSeat] - won[shortSeat]));
            }
        }
        return trades;
    }

    /// <summary>The seat with the highest total, the first on equal totals; -1 when the human shares the top.</summary>
    public static int GetGameWinner(IReadOnlyList<int> totals)
    {
        int winner = -1, best = -1;
        for (int seat = 0; seat < totals.Count; seat++)
        {
            if (totals[seat] > best)
                (winner, best) = (seat, totals[seat]);
        }
        bool isShared = totals.Count(total => total == best) > 1;
        return isShared && totals[0] == best ? -1 : winner;
    }
}

/// <summary>One trade: <paramref name="Taker"/> takes <paramref name="Count"/> cards from <paramref name="Giver"/> and gives as
/// many back.</summary>
public readonly record struct TradeRecord(int Taker, int Giver, int Count);
