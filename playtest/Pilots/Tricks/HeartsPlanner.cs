namespace Parlour.Playtest;

/// <summary>
/// Looks ahead, in a round that may end the game, for a way to play the human's cards to an end that play seldom meets by
/// chance: a total that lands on 100 itself with none above it, or two seats level on the lowest total; in the rounds before,
/// for the two lowest totals brought level. The computers play by fixed rules, so the rest of the round follows from the
/// human's cards alone: the planner plays it out with random cards for the human, keeps the best line it finds, and plays it on.
/// </summary>
/// <remarks>A card is its suit times 16 plus its value from 2 to 14.</remarks>
internal sealed class HeartsPlanner(long seed)
{
    private const int Seats = 4;
    private const int Human = 0;
    private const int Target = 100;
    private const int Heart = 1;
    private const int Spade = 0;

    private readonly Random _random = new(unchecked((int)seed));
    private List<int> _plan = [];
    private int _worth;

    /// <summary>The table as the human sees it on its turn.</summary>
    public sealed class Table
    {
        /// <summary>Every hand in the order it is held.</summary>
        public required List<int>[] Hands { get; init; }

        /// <summary>The trick so far: its leader, then its cards in playing order.</summary>
        public required int Leader { get; init; }

        public required List<int> Trick { get; init; }

        public required bool IsBroken { get; init; }

        /// <summary>The points each seat has taken this round, and the totals before it.</summary>
        public required int[] Taken { get; init; }

        public required int[] Totals { get; init; }
    }

    /// <summary>What an end is worth. At the game's end, the case preferred 4000 and the other 2000; short of it, the nearer
    /// the two lowest totals the more, up to 1000 for level, from where a later round may keep them so.</summary>
    public static int Worth(int[] totals, bool prefersExact)
    {
        var sorted = totals.Order().ToArray();
        if (sorted[^1] < Target)
            return Level - (sorted[1] - sorted[0]);
        int exact = sorted[^1] == Target ? 1 : 0;
        int tie = sorted[0] == sorted[1] ? 1 : 0;
        return prefersExact ? 4000 * exact + 2000 * tie : 2000 * exact + 4000 * tie;
    }

    private const int Level = 1000;

    /// <summary>
    /// The card of the human's hand that starts the best line found, or null when none is worth anything. The line kept from
    /// the last turn is played on, unless one of this turn's random lines does better.
    /// </summary>
    public int? Choose(Table table, bool prefersExact, int rollouts)
    {
        var state = new State(table);
        var legal = Legal(state.Hands[Human], state.Trick, state.IsBroken);
        if (_plan.Count == 0 || !legal.Contains(_plan[0]))
            (_plan, _worth) = ([], 0);

        for (int i = 0; i < rollouts; i++)
        {
            var line = new List<int>();
            var next = state.Clone();
            while (!next.IsOver)
            {
                var cards = Legal(next.Hands[Human], next.Trick, next.IsBroken);
                int card = cards[_random.Next(cards.Count)];
                line.Add(card);
                next.Play(card);
                next.PlayComputers();
            }
            int worth = Worth(next.EndTotals(), prefersExact);
            if (worth > _worth)
                (_plan, _worth) = (line, worth);
        }
        if (_plan.Count == 0 || _worth == 0)
            return null;
        int chosen = _plan[0];
        _plan.RemoveAt(0);
        return chosen;
    }

    /// <summary>Forgets the line kept, as a new round begins.</summary>
    public void Forget() => (_plan, _worth) = ([], 0);

    private static int Suit(int card) => card >> 4;

    private static int Value(int card) => card & 15;

    private static int Points(int card) => Suit(card) == Heart ? 1 : Suit(card) == Spade && Value(card) == 12 ? 13 : 0;

    private static int Rank(int card) => Points(card) * 100 + Value(card);

    private static bool IsTwoOfClubs(int card) => card == 2 * 16 + 2;

    private static List<int> Legal(List<int> hand, List<int> trick, bool isBroken)
    {
        if (hand.Count == 1)
            return hand;
        if (hand.Exists(IsTwoOfClubs))
            return [hand.Find(IsTwoOfClubs)];
        if (trick.Count == 0)
        {
            var plain = hand.FindAll(card => Points(card) == 0);
            return isBroken || plain.Count == 0 ? hand : plain;
        }
        var follow = hand.FindAll(card => Suit(card) == Suit(trick[0]));
        return follow.Count > 0 ? follow : hand;
    }

    // A computer's card: leading, its lowest playable; second or third, its lowest of the led suit, else its highest card; last,
    // the highest of the led suit, or its lowest when a playable card has points. Of equal ranks, the highest is the first held
    // and the lowest the last held.
    private static int Computer(List<int> hand, List<int> trick, bool isBroken)
    {
        var legal = Legal(hand, trick, isBroken);
        if (trick.Count == 0)
            return Lowest(legal);
        var suit = hand.FindAll(card => Suit(card) == Suit(trick[0]));
        if (suit.Count == 0)
            return Highest(hand);
        if (trick.Count < Seats - 1)
            return Lowest(suit);
        return legal.Exists(card => Points(card) > 0) ? Lowest(suit) : Highest(suit);

        static int Highest(List<int> among) => among.Aggregate((best, card) => Rank(card) > Rank(best) ? card : best);
        static int Lowest(List<int> among) => among.Aggregate((best, card) => Rank(card) <= Rank(best) ? card : best);
    }

    private sealed class State
    {
        public State(Table table)
        {
            Hands = [.. table.Hands.Select(hand => new List<int>(hand))];
            (Leader, Trick, IsBroken, Taken, Totals) =
                (table.Leader, [.. table.Trick], table.IsBroken, [.. table.Taken], table.Totals);
        }

        private State(State other)
        {
            Hands = [.. other.Hands.Select(hand => new List<int>(hand))];
            (Leader, Trick, IsBroken, Taken, Totals) =
                (other.Leader, [.. other.Trick], other.IsBroken, [.. other.Taken], other.Totals);
        }

        public List<int>[] Hands { get; }

        public int Leader { get; private set; }

        public List<int> Trick { get; private set; }

        public bool IsBroken { get; private set; }

        public int[] Taken { get; }

        public int[] Totals { get; }

        public bool IsOver => Hands.All(hand => hand.Count == 0) && Trick.Count == 0;

        private int ToPlay => (Leader + Trick.Count) % Seats;

        public State Clone() => new(this);

        public void Play(int card)
        {
            Hands[ToPlay].Remove(card);
            Trick.Add(card);
            IsBroken |= Points(card) > 0;
            if (Trick.Count < Seats)
                return;

            int position = 0;
            for (int i = 1; i < Seats; i++)
            {
                if (Suit(Trick[i]) == Suit(Trick[0]) && Value(Trick[i]) > Value(Trick[position]))
                    position = i;
            }
            int winner = (Leader + position) % Seats;
            Taken[winner] += Trick.Sum(Points);
            (Leader, Trick) = (winner, []);
        }

        public void PlayComputers()
        {
            while (!IsOver && ToPlay != Human)
                Play(Computer(Hands[ToPlay], Trick, IsBroken));
        }

        public int[] EndTotals()
        {
            int moon = Array.IndexOf(Taken, 26);
            return [.. Enumerable.Range(0, Seats).Select(seat => Totals[seat] + (moon < 0 ? Taken[seat] : seat == moon ? 0 : 26))];
        }
    }
}
