using System.Globalization;

namespace SubGames.CardGames.CallBreak;

/// <summary>Call Break's and Call Bridge's rules: the deal, the order of play, the cards a seat may play, and the scores.</summary>
public static class GameLogic
{
    public const int Seats = 4;
    public const int HandSize = 13;
    public const int MaxRoundCount = 5;
    public const float CallBridgeTarget = 13;
    public const CardType Trump = CardType.Spade;

    // For a key seat, the four seats in play order ending with it.
    private static readonly int[][] s_sequences = [[3, 2, 1, 0], [0, 3, 2, 1], [1, 0, 3, 2], [2, 1, 0, 3]];

    /// <summary>The hands of a shuffled deck, as positions in it: each seat gets a spade drawn at random, then the next twelve
    /// of the rest in deck order.</summary>
    public static List<int>[] Deal(IReadOnlyList<ICard> deck, Rng random)
    {
        List<int> spades = [.. Enumerable.Range(0, deck.Count).Where(i => deck[i].CardType == CardType.Spade)];
        var hands = new List<int>[Seats];
        for (int seat = 0; seat < Seats; seat++)
            hands[seat] = [random.Take(spades)];

        var used = hands.Select(hand => hand[0]).ToHashSet();
        int current = 0;
        foreach (int position in Enumerable.Range(0, deck.Count).Where(i => !used.Contains(i)))
        {
            if (hands[current].Count == HandSize)
                current++;
            hands[current].Add(position);
        }
        return hands;
    }

    /// <summary>The four seats in play order. The first trick is led by the seat below the dealer, every other by the winner of
    /// the last; play runs from a seat to the one numbered below it.</summary>
    public static List<int> GetCurrentHandSequence(int dealer, int lastWinner)
    {
        if (lastWinner < 0)
            return [.. s_sequences[dealer]];

        var row = s_sequences[lastWinner];
        return [row[3], row[0], row[1], row[2]];
    }

    /// <summary>The dealer of the next round: the seat numbered below, seat 3 after seat 0.</summary>
    public static int NextDealer(int dealer) => (dealer + Seats - 1) % Seats;

    /// <summary>The positions in the hand that the seat may play on the trick so far.</summary>
    public static List<int> GetPlayableIndexes(IReadOnlyList<ICard> hand, IReadOnlyList<ICard> trick, bool isCallBreak)
    {
        List<int> playable;
        if (trick.Count == 0)
        {
            playable = hand.Count == HandSize ? [.. Enumerable.Range(0, hand.Count).Where(i => hand[i].CardType != Trump)] : [];
        }
        else
        {
            playable = isCallBreak ? CallBreakFollow(hand, trick) : CallBridgeFollow(hand, trick);
        }
        return playable.Count > 0 ? playable : TrickRules.All(hand);
    }

    private static List<int> CallBreakFollow(IReadOnlyList<ICard> hand, IReadOnlyList<ICard> trick)
    {
        Log.Debug("Is call break");
        var led = trick[0].CardType;
        bool isTrumped = trick.Any(card => card.CardType == Trump);
        int highestTrump = TrickRules.Highest(trick, Trump);
        if (!isTrumped)
        {
            // Any suit on the table sets the bar, not only the led one.
            return FirstOf(
                TrickRules.GetCardTypeIndexes(hand, led, trick.Max(card => card.Value)),
                TrickRules.GetCardTypeIndexes(hand, led),
                TrickRules.GetCardTypeIndexes(hand, Trump));
        }
        if (led == Trump)
            return FirstOf(TrickRules.GetCardTypeIndexes(hand, Trump, highestTrump), TrickRules.GetCardTypeIndexes(hand, Trump));

        var playable = FirstOf(TrickRules.GetCardTypeIndexes(hand, led), TrickRules.GetCardTypeIndexes(hand, Trump, highestTrump));
        if (playable.Count == 0)
            Log.Debug("We cant top trump value pick any");
        return playable;
    }

    private static List<int> CallBridgeFollow(IReadOnlyList<ICard> hand, IReadOnlyList<ICard> trick)
    {
        Log.Debug("Is call Bridge");
        var led = trick[0].CardType;
        var spades = TrickRules.GetCardTypeIndexes(hand, Trump);
        int highestTrump = TrickRules.Highest(trick, Trump);
        if (led != Trump)
        {
            var ofSuit = TrickRules.GetCardTypeIndexes(hand, led);
            if (ofSuit.Count > 0)
                return ofSuit;
            return highestTrump > 0 ? TrickRules.GetCardTypeIndexes(hand, Trump, highestTrump) : spades;
        }
        if (spades.Count == 0)
        {
            Log.Debug("Player does not have trump card so pick any");
            return [];
        }

        var higher = TrickRules.GetCardTypeIndexes(hand, Trump, highestTrump);
        Log.Debug(higher.Count > 0 ? "Pick trump suits of greater value" : "Pick any from same suit");
        return higher.Count > 0 ? higher : spades;
    }

    private static List<int> FirstOf(params List<int>[] choices) => choices.FirstOrDefault(choice => choice.Count > 0) ?? [];

    /// <summary>The position in the trick of the winning card: the highest spade, else the highest of the led suit.</summary>
    public static int GetWInnerIndex(IReadOnlyList<ICard> trick) => TrickRules.GetWinnerIndex(trick, Trump);

    /// <summary>The position among the playable cards of a computer's card. It leads what no card still out can beat, judged
    /// by the finished tricks of the round, and follows with the cheapest card that takes the trick, else its lowest.</summary>
    public static int ChooseComputerCard<T>(IReadOnlyList<T> playable, IReadOnlyList<ICard> trick, IEnumerable<ICard> roundRecord, Rng random)
        where T : ICard => trick.Count == 0
        ? TrickComputer.GetLeadIndex(playable, roundRecord, playable.Cast<ICard>(), random)
        : TrickComputer.GetFollowIndex(playable, trick, trick[GetWInnerIndex(trick)]);

    /// <summary>A round's score for a call and the tricks taken. A missed call costs the call; in Call Break each extra trick
    /// is a tenth, read as the digits after the point, so ten extras add 0.10; in Call Bridge extras count nothing, and in its
    /// first round, with no calls, a trick is a point.</summary>
    public static float GetPlayerScore(int call, int tricks, bool isCallBreak, int round)
    {
        if (!isCallBreak && round == 1)
            return tricks;
        if (tricks < call)
        {
            Log.Debug($"Player didnt meet the target trick count = {call}");
            return -call;
        }
        if (!isCallBreak)
            return call;

        float extra = float.Parse($"0.{tricks - call}", CultureInfo.InvariantCulture);
        Log.Debug($"Extra points = {Format(extra)}");
        return call + extra;
    }

    /// <summary>A total after a round, to one decimal place, halves to the even digit.</summary>
    public static float AddToTotal(float total, float score) => (float)Math.Round((double)(total + score), 1, MidpointRounding.ToEven);

    /// <summary>Whether the round just ended was the last.</summary>
    public static bool IsGameOver(IReadOnlyList<float> totals, int roundCount, bool isCallBreak) =>
        isCallBreak ? roundCount >= MaxRoundCount : totals.Any(total => total >= CallBridgeTarget);

    /// <summary>The seat with the highest total; the lowest such seat on a tie.</summary>
    public static int GetMatchWinnerIndex(IReadOnlyList<float> totals)
    {
        float best = totals.Max();
        return Enumerable.Range(0, totals.Count).First(seat => totals[seat] == best);
    }

    /// <summary>A score as the board shows it: the shortest form, with a point and a minus.</summary>
    public static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);
}
