using Playing_card.Scripts;
using playing_card_sdk.Scripts;

namespace Parlour.Playtest;

/// <summary>
/// Plans the last rounds of a game of Spades so that it ends on equal totals. Each planned round deals every seat one whole suit:
/// the seat holding the spades then takes all thirteen tricks whatever is played (it leads a spade, or ruffs the first lead and
/// leads spades after), so the round's scores follow from the bids alone, the computers' from their hands and the human's from
/// the pilot.
/// </summary>
internal static class SpadesPlanner
{
    private const int Seats = 4;
    private const int Target = 500;
    private static readonly CardType[] s_sides = [CardType.Heart, CardType.Club, CardType.Diamond];

    /// <summary>One planned round: the seat dealt the thirteen spades, and the human's bid (0 for nil).</summary>
    public readonly record struct Round(int SpadeSeat, int HumanBid);

    /// <summary>The suit of each seat's hand when <paramref name="spadeSeat"/> holds the spades.</summary>
    private static CardType[] Suits(int spadeSeat)
    {
        var suits = new CardType[Seats];
        for (int seat = 0, side = 0; seat < suits.Length; seat++)
            suits[seat] = seat == spadeSeat ? CardType.Spade : s_sides[side++];
        return suits;
    }

    /// <summary>The deck's order that deals the round: thirteen cards a seat from the top, seat 0 first.</summary>
    public static IReadOnlyList<int> Deal(IReadOnlyList<Card> deck, int spadeSeat) =>
        [.. Suits(spadeSeat).SelectMany(suit => Enumerable.Range(0, deck.Count).Where(i => deck[i].CardType == suit).OrderBy(i => deck[i].Value))];

    /// <summary>The round's scores, the client team's then the opponents', worked out by the referee's own rules.</summary>
    private static (int Client, int Opponents) Scores(Round round)
    {
        var suits = Suits(round.SpadeSeat);
        int[] bids = new int[Seats];
        int[] tricks = new int[Seats];
        for (int seat = 0; seat < bids.Length; seat++)
        {
            var hand = Enumerable.Range(2, 13).Select(value => new Card(suits[seat], value)).ToList();
            bids[seat] = seat == 0 ? round.HumanBid : SpadesReferee.ComputerBid(seat, SpadeTrumpComputer.Call(hand));
            tricks[seat] = seat == round.SpadeSeat ? 13 : 0;
        }
        return SpadesReferee.RoundScores(bids, tricks);
    }

    private static readonly (Round Round, int Client, int Opponents)[] s_rounds =
        [.. from seat in Enumerable.Range(0, Seats)
            from bid in Enumerable.Range(0, 14)
            let round = new Round(seat, bid)
            let scores = Scores(round)
            select (round, scores.Client, scores.Opponents)];

    private static readonly int s_mostForClient = s_rounds.Max(round => round.Client);
    private static readonly int s_mostForOpponents = s_rounds.Max(round => round.Opponents);

    // Whether a total can still reach 500 in the rounds left; the search drops the totals that cannot.
    private static bool CanReach(int total, int left, bool client = true) =>
        total + left * (client ? s_mostForClient : s_mostForOpponents) >= Target;

    /// <summary>
    /// The first of the fewest planned rounds, at most <paramref name="most"/>, after which the game ends with both totals equal;
    /// no total reaches 500 before the last of them. Among the ways to end in that many one is drawn at random; null when none.
    /// </summary>
    public static Round? Plan(int client, int opponents, int most, Rng random)
    {
        // Breadth first over the totals, each remembering the first round that reached it.
        var first = new Dictionary<(int, int), Round>();
        var level = new List<(int Client, int Opponents, Round? First)> { (client, opponents, null) };
        for (int length = 1; length <= most && level.Count > 0; length++)
        {
            var ends = new List<Round>();
            var next = new List<(int, int, Round?)>();
            foreach (var (c, o, start) in level)
            {
                foreach (var (round, dClient, dOpponents) in s_rounds)
                {
                    var (toClient, toOpponents) = (c + dClient, o + dOpponents);
                    var opening = start ?? round;
                    if (toClient >= Target || toOpponents >= Target)
                    {
                        if (toClient == toOpponents)
                            ends.Add(opening);
                    }
                    else if (CanReach(toClient, most - length) && CanReach(toOpponents, most - length, client: false)
                        && first.TryAdd((toClient, toOpponents), opening))
                    {
                        next.Add((toClient, toOpponents, opening));
                    }
                }
            }
            if (ends.Count > 0)
                return ends[random.Range(0, ends.Count)];
            level = next;
        }
        return null;
    }
}
