using Playing_card.Scripts;

namespace Parlour.Playtest;

/// <summary>
/// Looks ahead for a way to play the human's cards to one of two ends that play rarely meets by chance: a computer that
/// takes a followed hand with its last card while the round goes on, so that the seat after it leads; or the human out
/// before every computer. The computers play by fixed rules, so the round plays out the same way for the same cards from
/// the human: the planner plays the rest of the round out many times with random cards for the human, and keeps the
/// human's cards of the first that gets there, keyed by the table as the human sees it at each turn.
/// </summary>
/// <remarks>A card is its suit times 16 plus its value from 2 to 14, suits in the order held: spades, hearts, clubs,
/// diamonds, so that a sorted hand is the order it is held in.</remarks>
internal sealed class BhabhiPlanner(long seed, BhabhiPlanner.Goal goal)
{
    private const int Seats = 4;
    private const int Human = 0;
    private const int Rollouts = 24;

    // The first look, from the human's first turn, tries longest: a way found then serves the whole round.
    private const int FirstRollouts = 200;
    private const int MostHands = 60;

    private readonly Random _random = new(unchecked((int)seed));
    private bool _isFirst = true;

    public enum Goal
    {
        /// <summary>A computer takes a followed hand with its last card, and the seat after it leads the next.</summary>
        NextSeatLeads,

        /// <summary>The human goes out first; with others in the same hand, it is still ranked first, as the lowest seat.</summary>
        HumanOutFirst,
    }

    /// <summary>The table as the human sees it on its turn: every hand and the cards of the hand in play.</summary>
    public sealed class Table
    {
        public required List<int>[] Hands { get; init; }

        /// <summary>The seats of the hand in play, in turn, and the cards played so far, the human's turn next.</summary>
        public required List<int> Order { get; init; }

        public required List<int> Trick { get; init; }

        /// <summary>The suits that have come back to their leader in a row, as bits.</summary>
        public required int Tried { get; init; }

        public Table Copy() => new()
        {
            Hands = [.. Hands.Select(hand => new List<int>(hand))],
            Order = [.. Order],
            Trick = [.. Trick],
            Tried = Tried,
        };

        public string Key() => string.Join("|", Hands.Select(hand => string.Join(",", hand))) + "/" + string.Join(",", Trick);
    }

    private static int Suit(int card) => card >> 4;

    private static int Value(int card) => card & 15;

    /// <summary>The human's card for each turn of a way there, by the table's key, or nothing when none was found.</summary>
    public Dictionary<string, int> Plan(Table table)
    {
        int rollouts = _isFirst ? FirstRollouts : Rollouts;
        _isFirst = false;
        for (int attempt = 0; attempt < rollouts; attempt++)
        {
            var moves = new List<int>();
            if (!Play(table.Copy(), moves, keys: null))
                continue;
            var plan = new Dictionary<string, int>();
            Play(table.Copy(), moves, plan);
            return plan;
        }
        return [];
    }

    /// <summary>
    /// Plays the round out from the human's turn: with <paramref name="keys"/> null the human plays at random and its cards
    /// are written to <paramref name="moves"/>, else it plays <paramref name="moves"/> again and each table's key is kept with
    /// its card. Returns whether the round got to the goal.
    /// </summary>
    private bool Play(Table table, List<int> moves, Dictionary<string, int>? keys)
    {
        var (hands, order, trick) = (table.Hands, table.Order, table.Trick);
        int tried = table.Tried;
        int humanTurn = 0;
        int outBefore = Enumerable.Range(0, Seats).Count(seat => hands[seat].Count == 0 && !order.Contains(seat));
        for (int hand = 0; hand < MostHands; hand++)
        {
            bool isStopped = false;
            for (int position = trick.Count; position < order.Count; position++)
            {
                int seat = order[position];
                int card;
                if (seat == Human)
                {
                    if (keys == null)
                    {
                        var legal = Legal(hands[seat], trick);
                        card = legal[_random.Next(legal.Count)];
                        moves.Add(card);
                    }
                    else
                    {
                        card = moves[humanTurn];
                        keys[new Table { Hands = hands, Order = order, Trick = trick, Tried = tried }.Key()] = card;
                    }
                    humanTurn++;
                }
                else
                {
                    card = Computer(hands[seat], trick, tried);
                }
                hands[seat].Remove(card);
                trick.Add(card);
                if (position > 0 && Suit(card) != Suit(trick[0]))
                {
                    isStopped = true;
                    break;
                }
            }

            int led = Suit(trick[0]);
            int best = 0;
            for (int k = 1; k < trick.Count; k++)
            {
                if (Suit(trick[k]) == led && Value(trick[k]) > Value(trick[best]))
                    best = k;
            }
            int leader = order[best];
            if (isStopped)
            {
                hands[leader].AddRange(trick);
                hands[leader].Sort();
                tried = leader == order[0] ? tried | 1 << led : 0;
            }
            else
            {
                tried = 0;
            }

            int outs = hands.Count(held => held.Count == 0);
            if (hands[Human].Count == 0 || outs >= 3)
                return goal == Goal.HumanOutFirst && hands[Human].Count == 0 && outBefore == 0;
            if (goal == Goal.NextSeatLeads && !isStopped && hands[leader].Count == 0)
                return true;
            outBefore = outs;
            trick.Clear();
            order.Clear();
            order.AddRange(Enumerable.Range(0, Seats).Select(step => (leader + step) % Seats).Where(seat => hands[seat].Count > 0));
        }
        return false;
    }

    // The rules are the referee's own; the planner only packs its cards into numbers, to copy and key its tables quickly.
    private static List<int> Legal(List<int> hand, List<int> trick) => [.. BhabhiReferee.Legal(Unpack(hand), Unpack(trick)).Select(Pack)];

    private static int Computer(List<int> hand, List<int> trick, int tried) =>
        Pack(BhabhiReferee.Computer(Unpack(hand), Unpack(trick), [.. Enumerable.Range(0, Seats).Where(suit => (tried & 1 << suit) != 0).Select(suit => (CardType)suit)]));

    private static List<BhabhiReferee.Pip> Unpack(List<int> cards) => [.. cards.Select(card => new BhabhiReferee.Pip((CardType)Suit(card), Value(card)))];

    private static int Pack(BhabhiReferee.Pip card) => (int)card.Suit * 16 + card.Value;
}
