using Playing_card.Scripts;
using playing_card_sdk.Scripts;

namespace Parlour.Playtest;

/// <summary>
/// Looks ahead for a way to play the human's cards to a match that ends with the human sharing the top total, which play
/// seldom meets by chance: in the last round, to that end itself; in the rounds before, to the human's total as near the
/// best of the others as it can. The computers play by fixed rules, so the rest of a round follows from the human's cards
/// alone: the planner plays it out with random cards for the human, keeps the best line it finds, and plays it on.
/// </summary>
internal sealed class DoTeenPanchPlanner(long seed)
{
    private const int Seats = 3;
    private const int Human = 0;
    private const int Level = 1000;
    private const int Shared = 4000;

    private readonly Random _random = new(unchecked((int)seed));
    private List<Card> _plan = [];
    private int _worth;

    /// <summary>The table as the human sees it on its turn.</summary>
    public sealed class Table
    {
        public required List<Card>[] Hands { get; init; }

        public required int Leader { get; init; }

        public required List<Card> Trick { get; init; }

        public required CardType Trump { get; init; }

        /// <summary>The tricks each seat has taken this round, and the totals before it.</summary>
        public required int[] Won { get; init; }

        public required int[] Totals { get; init; }

        public required bool IsLastRound { get; init; }
    }

    /// <summary>What the totals after the round are worth.</summary>
    public static int Worth(int[] totals, bool isLastRound)
    {
        int others = Math.Max(totals[1], totals[2]);
        if (isLastRound)
            return totals[Human] == others ? Shared : 0;
        return Level - Math.Abs(totals[Human] - others);
    }

    /// <summary>The card of the human's hand that starts the best line found, or null when none is worth anything. The line kept
    /// from the last turn is played on, unless one of this turn's random lines does better.</summary>
    public Card? Choose(Table table, int rollouts)
    {
        var legal = DoTeenPanchReferee.Legal(table.Hands[Human], table.Trick, table.Trump);
        if (_plan.Count == 0 || !legal.Contains(_plan[0]))
            (_plan, _worth) = ([], 0);

        for (int i = 0; i < rollouts && _worth < Shared; i++)
        {
            var hands = table.Hands.Select(hand => new List<Card>(hand)).ToArray();
            var trick = new List<Card>(table.Trick);
            int[] won = [.. table.Won];
            int leader = table.Leader;
            var line = new List<Card>();
            while (hands.Any(hand => hand.Count > 0))
            {
                int seat = (leader + trick.Count) % Seats;
                Card card;
                if (seat == Human)
                {
                    var cards = DoTeenPanchReferee.Legal(hands[Human], trick, table.Trump);
                    card = cards[_random.Next(cards.Count)];
                    line.Add(card);
                }
                else
                {
                    card = DoTeenPanchReferee.ComputersCard(hands[seat], trick, table.Trump);
                }
                hands[seat].Remove(card);
                trick.Add(card);
                if (trick.Count < Seats)
                    continue;
                leader = (leader + DoTeenPanchReferee.Winner(trick, table.Trump)) % Seats;
                won[leader]++;
                trick.Clear();
            }
            int worth = Worth([.. Enumerable.Range(0, Seats).Select(s => table.Totals[s] + won[s])], table.IsLastRound);
            if (worth > _worth)
                (_plan, _worth) = (line, worth);
        }
        if (_plan.Count == 0)
            return null;
        var chosen = _plan[0];
        _plan.RemoveAt(0);
        return chosen;
    }

    /// <summary>Forgets the line kept, as a new round begins.</summary>
    public void Forget() => (_plan, _worth) = ([], 0);
}
