using SubGames.CardGames.CallBreak;

namespace Parlour.Playtest;

/// <summary>
/// Looks ahead in Call Break for a call and a way to play the human's cards to a game that ends with two seats level on the top
/// total, which play seldom meets by chance; in the rounds before the last, to the human's total near the best of the others,
/// from where the last round can bring them level. The computers follow by fixed rules but lead a safe card drawn at random,
/// so the planner plays the rest of the round out many times, the human playing for a number of tricks drawn for each line,
/// the computers leading a safe card at random, and keeps the best line it finds. The line is played on while the table is as it foresaw, and looked for again
/// once a computer has led otherwise.
/// </summary>
/// <remarks>A card is its suit times 16 plus its value from 2 to 14, spades 0.</remarks>
internal sealed class CallBreakPlanner(long seed)
{
    private const int Seats = 4;
    private const int Human = 0;
    private const int Spade = 0;
    private const int HandSize = 13;
    private const double Shared = 1000;

    // Short of the best of the others by about a point, the human can draw level with it in the last round by calling what it
    // calls and taking as many more tricks as it.
    private const double SetUpGap = 1;
    private const double Wander = 0.25;

    private readonly Random _random = new(unchecked((int)seed));
    private List<(long Table, int Card)> _plan = [];
    private double _worth = double.MinValue;

    /// <summary>The table as the human sees it: every hand, the trick so far, the finished tricks, the calls, and the tricks
    /// and totals so far.</summary>
    public sealed record Table
    {
        public required List<int>[] Hands { get; init; }

        public required int Leader { get; init; }

        public required List<int> Trick { get; init; }

        public required List<int> OutOfPlay { get; init; }

        public required int[] Calls { get; init; }

        public required int[] Won { get; init; }

        public required double[] Totals { get; init; }

        public required bool IsLastRound { get; init; }
    }

    public static int Code(CallBreakCard card) => (int)card.CardType * 16 + card.Value;

    /// <summary>The round's score of a call and the tricks taken, as this seat counts the game's rule.</summary>
    public static double Score(int call, int won) =>
        won < call ? -call : call + (won - call) / (won - call >= 10 ? 100.0 : 10.0);

    /// <summary>What the totals after the round are worth: in the last round, a shared top; before it, the nearer the human's
    /// total to a point short of the best of the others, the more.</summary>
    public static double Worth(double[] totals, int[] calls, int[] won, bool isLastRound)
    {
        var end = Enumerable.Range(0, Seats).Select(seat => Math.Round(totals[seat] + Score(calls[seat], won[seat]), 1, MidpointRounding.ToEven)).ToArray();
        double top = end.Max();
        if (isLastRound)
            return end.Count(total => Math.Abs(total - top) < 1e-6) > 1 ? Shared : 0;
        return -Math.Abs(end.Skip(1).Max() - end[Human] - SetUpGap);
    }

    /// <summary>The call whose lines reach the best worth most often, keeping the best line found for it; null when no line of
    /// the last round reaches a shared top. The computers' cards do not hang on the calls, so every line is scored for every
    /// call.</summary>
    public int? Call(Table table, int rollouts)
    {
        var sums = new double[HandSize + 1];
        var lines = new (List<(long, int)> Line, double Worth)[HandSize + 1];
        for (int i = 0; i < rollouts; i++)
        {
            var (line, won) = Rollout(table, -1);
            for (int call = 1; call <= HandSize; call++)
            {
                int[] calls = [.. table.Calls];
                calls[Human] = call;
                double worth = Worth(table.Totals, calls, won, table.IsLastRound);
                sums[call] += worth;
                if (lines[call].Line == null || worth > lines[call].Worth)
                    lines[call] = (line, worth);
            }
        }
        int best = Enumerable.Range(1, HandSize).MaxBy(call => sums[call]);
        if (table.IsLastRound && sums[best] <= 0)
            return null;
        (_plan, _worth) = lines[best];
        return best;
    }

    /// <summary>Forgets the line kept, as a new round begins.</summary>
    public void Forget() => (_plan, _worth) = ([], double.MinValue);

    /// <summary>The human's card, as a position in its hand: the next of the line kept while the table is as foreseen, else the
    /// first card of the lines that do best; -1 when nothing in the last round reaches a shared top.</summary>
    public int Choose(Table table, int rollouts)
    {
        long key = KeyOf(table.OutOfPlay, table.Trick);
        if (_plan.Count == 0 || _plan[0].Table != key)
        {
            (_plan, _worth) = ([], double.MinValue);
            var legal = Legal(table.Hands[Human], table.Trick);
            double bestSum = double.MinValue;
            List<(long, int)> bestLine = [];
            foreach (int card in legal)
            {
                double sum = 0;
                List<(long, int)> line = [];
                double lineWorth = double.MinValue;
                for (int i = 0; i < rollouts; i++)
                {
                    var (trial, won) = Rollout(table, card);
                    double worth = Worth(table.Totals, table.Calls, won, table.IsLastRound);
                    sum += worth;
                    if (worth > lineWorth)
                        (line, lineWorth) = (trial, worth);
                }
                if (sum > bestSum)
                    (bestSum, bestLine, _worth) = (sum, line, lineWorth);
            }
            _plan = bestLine;
            if (table.IsLastRound && _worth <= 0)
                _plan = [];
        }
        if (_plan.Count == 0)
            return -1;
        int chosen = _plan[0].Card;
        _plan.RemoveAt(0);
        return table.Hands[Human].IndexOf(chosen);
    }

    // Tells one table from another along a round: the tricks done, the last of them and the trick so far.
    private static long KeyOf(List<int> outOfPlay, List<int> trick)
    {
        long key = outOfPlay.Count;
        foreach (int card in outOfPlay.Skip(Math.Max(0, outOfPlay.Count - Seats)).Concat(trick))
            key = key * 64 + card;
        return key;
    }

    /// <summary>Plays the round out once from the human's turn, with the card given or, for -1, a random one: the human's
    /// cards, each with the table it was played on, and the tricks each seat takes in the round.</summary>
    private (List<(long, int)> Line, int[] Won) Rollout(Table table, int first)
    {
        var hands = table.Hands.Select(hand => new List<int>(hand)).ToArray();
        var trick = new List<int>(table.Trick);
        var outOfPlay = new List<int>(table.OutOfPlay);
        long known = 0;
        foreach (int card in outOfPlay)
            known |= 1L << card;
        int[] won = [.. table.Won];
        int leader = table.Leader;
        var line = new List<(long, int)>();
        int target = _random.Next(HandSize + 1);
        while (trick.Count > 0 || hands[0].Count + hands[1].Count + hands[2].Count + hands[3].Count > 0)
        {
            int seat = (leader + 3 * trick.Count) % Seats;
            var legal = Legal(hands[seat], trick);
            int card;
            if (seat == Human)
            {
                card = line.Count == 0 && first >= 0 ? first : HumansCard(legal, trick, won[Human] < target);
                line.Add((KeyOf(outOfPlay, trick), card));
            }
            else if (trick.Count == 0)
            {
                var leads = Leads(legal, known);
                card = leads[_random.Next(leads.Count)];
            }
            else
            {
                card = Follow(legal, trick[0], trick[Winner(trick)]);
            }
            hands[seat].Remove(card);
            trick.Add(card);
            if (trick.Count < Seats)
                continue;
            leader = (leader + 3 * Winner(trick)) % Seats;
            won[leader]++;
            foreach (int done in trick)
                known |= 1L << done;
            outOfPlay.AddRange(trick);
            trick.Clear();
        }
        return (line, won);
    }

    // The human of a line plays for a number of tricks drawn for it: while short of it, its highest card when it leads and the
    // cheapest card that takes the trick so far when it follows; once there, its lowest; now and then any card.
    private int HumansCard(List<int> legal, List<int> trick, bool isTaking)
    {
        if (_random.NextDouble() < Wander)
            return legal[_random.Next(legal.Count)];
        if (!isTaking)
            return Lowest(legal);
        if (trick.Count == 0)
            return legal.Aggregate((highest, card) => IsBigger(card, highest) ? card : highest);
        int winning = trick[Winner(trick)];
        var takers = legal.FindAll(card => IsBigger(card, winning));
        return takers.Count > 0 ? Lowest(takers) : Lowest(legal);
    }

    private static int Suit(int card) => card >> 4;

    private static int Value(int card) => card & 15;

    // The cards a seat may play: a first lead of a side suit while it holds one; a follow of the led suit over the highest
    // card on the table, else of the led suit, else a spade, with nothing trumped; over the top spade once trumped.
    private static List<int> Legal(List<int> hand, List<int> trick)
    {
        if (trick.Count == 0)
            return hand.Count == HandSize ? Else(Of(hand, -Spade - 1, 0), hand) : hand;
        int led = Suit(trick[0]);
        int topSpade = 0, top = 0;
        foreach (int card in trick)
        {
            top = Math.Max(top, Value(card));
            if (Suit(card) == Spade)
                topSpade = Math.Max(topSpade, Value(card));
        }
        if (topSpade == 0)
            return Else(Of(hand, led, top), Else(Of(hand, led, 0), Else(Of(hand, Spade, 0), hand)));
        return led == Spade
            ? Else(Of(hand, Spade, topSpade), Else(Of(hand, Spade, 0), hand))
            : Else(Of(hand, led, 0), Else(Of(hand, Spade, topSpade), hand));
    }

    private static List<int> Else(List<int> cards, List<int> otherwise) => cards.Count > 0 ? cards : otherwise;

    // The cards of a suit above a value; a negative suit, minus one, stands for every suit but that one.
    private static List<int> Of(List<int> hand, int suit, int above)
    {
        var cards = new List<int>(hand.Count);
        foreach (int card in hand)
        {
            if ((suit >= 0 ? Suit(card) == suit : Suit(card) != -suit - 1) && Value(card) > above)
                cards.Add(card);
        }
        return cards;
    }

    private static int Winner(List<int> trick)
    {
        int suit = trick.Exists(card => Suit(card) == Spade) ? Spade : Suit(trick[0]);
        int best = -1;
        for (int i = 0; i < trick.Count; i++)
        {
            if (Suit(trick[i]) == suit && (best < 0 || Value(trick[i]) > Value(trick[best])))
                best = i;
        }
        return best;
    }

    private static bool IsBigger(int a, int b) =>
        Suit(a) == Suit(b) ? Value(a) > Value(b) : Suit(a) == Spade || (Suit(b) != Spade && Value(a) > Value(b));

    private static int Lowest(List<int> cards) => cards.Aggregate((lowest, card) => IsBigger(lowest, card) ? card : lowest);

    // A follow: the cheapest card of the led suit, else of any, that beats the winning card, else the lowest.
    private static int Follow(List<int> legal, int led, int winning)
    {
        var candidates = legal.FindAll(card => Suit(card) == Suit(led));
        if (candidates.Count == 0)
            candidates = legal;
        var winners = candidates.FindAll(card => IsBigger(card, winning));
        return Lowest(winners.Count > 0 ? winners : candidates);
    }

    // The leads a computer draws from: a side card, else a spade, that nothing still out can beat, else its lowest card.
    private static List<int> Leads(List<int> legal, long outOfPlay)
    {
        long known = outOfPlay;
        foreach (int card in legal)
            known |= 1L << card;
        bool IsSafe(int card)
        {
            for (int value = Value(card) + 1; value <= 14; value++)
            {
                if ((known & (1L << (Suit(card) * 16 + value))) == 0)
                    return false;
            }
            return true;
        }
        var safe = legal.FindAll(IsSafe);
        var side = safe.FindAll(card => Suit(card) != Spade);
        return side.Count > 0 ? side : safe.Count > 0 ? safe : [Lowest(legal)];
    }
}
