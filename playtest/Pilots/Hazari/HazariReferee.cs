using Playing_card.Scripts;
using playing_card_sdk.Scripts;
using SubGames.CardGames.HazariAndNineCard;

namespace Parlour.Playtest;

/// <summary>
/// The pilot's own judge of a group of three, from the rules as a player learns them: troy, colour run, run, colour, pair,
/// high card; aces high, and A-3-2 the run just below A-K-Q. It shares nothing with the game's rules.
/// </summary>
public static class HazariReferee
{
    public static readonly string[] ClassNames = ["HIGH CARD", "PAIR", "COLOR", "RUN", "COLOR RUN", "TROY"];

    private static readonly int[][] s_subsetsOfFour = [[0, 1, 2], [0, 1, 3], [0, 2, 3], [1, 2, 3]];

    public static int ClassOf(IReadOnlyList<ICard> three) => (int)(Strength(three) / 1_000_000) - 1;

    /// <summary>A number for the first three cards that orders groups as the rules do; equal groups get equal numbers.</summary>
    public static long Strength(IReadOnlyList<ICard> three)
    {
        int[] v = [.. three.Take(3).Select(card => card.Value).OrderDescending()];
        bool isSuited = three[0].CardType == three[1].CardType && three[1].CardType == three[2].CardType;
        bool isRun = v[0] == v[1] + 1 && v[1] == v[2] + 1;
        bool isLowAce = v is [14, 3, 2];
        int runRank = isLowAce ? 38 : v.Sum();
        int lexical = (v[0] * 15 + v[1]) * 15 + v[2];
        if (v[0] == v[2])
            return 6_000_000 + v[0];
        if (isSuited && (isRun || isLowAce))
            return 5_000_000 + runRank;
        if (isRun || isLowAce)
            return 4_000_000 + runRank;
        if (isSuited)
            return 3_000_000 + lexical;
        if (v[0] == v[1] || v[1] == v[2])
            return 2_000_000 + v[1] * 15 + (v[0] == v[1] ? v[2] : v[0]);
        return 1_000_000 + lexical;
    }

    /// <summary>The words over a winner's seat: "Troy of K", "Color-Run of A-3-2", "Run of 5-4-3", "Q top color", "Pair of 9", "A top High-Card".</summary>
    public static string Label(IReadOnlyList<ICard> three)
    {
        int[] v = [.. three.Take(3).Select(card => card.Value).OrderDescending()];
        string names = string.Join("-", v.Select(Name));
        return ClassOf(three) switch
        {
            5 => $"Troy of {Name(v[0])}",
            4 => $"Color-Run of {names}",
            3 => $"Run of {names}",
            2 => $"{Name(v[0])} top color",
            1 => $"Pair of {Name(v[1])}",
            _ => $"{Name(v[0])} top High-Card",
        };

        static string Name(int value) => value switch { <= 10 => $"{value}", 11 => "J", 12 => "Q", 13 => "K", _ => "A" };
    }

    /// <summary>The position in playing order that takes the contest: the last of the strongest.</summary>
    public static int Winner(IReadOnlyList<IReadOnlyList<ICard>> groups)
    {
        long best = groups.Max(group => Strength(group));
        return groups.Select((group, i) => (group, i)).Last(entry => Strength(entry.group) == best).i;
    }

    /// <summary>The best three of four by the judge's strength.</summary>
    public static long BestOfFour(IReadOnlyList<ICard> four) => s_subsetsOfFour.Max(subset => Strength([.. subset.Select(i => four[i])]));

    /// <summary>How strong a group is when a seat puts its groups in order: a last group of four by its best three.</summary>
    public static long OrderingStrength(IReadOnlyList<ICard> group) => group.Count == 4 ? BestOfFour(group) : Strength(group);

    /// <summary>The labels under the human's groups while arranging: each class in capitals, a last group of four by its best three.</summary>
    public static IEnumerable<string> RowLabels(IReadOnlyList<ICard> row)
    {
        for (int start = 0; start + 3 <= row.Count; start += 3)
        {
            var group = row.Skip(start).Take(row.Count - start == 4 ? 4 : 3).ToList();
            yield return ClassNames[(int)(OrderingStrength(group) / 1_000_000) - 1];
            if (group.Count == 4)
                yield break;
        }
    }

    /// <summary>Seats in the order they lay down: the leader, then round the table by seat number.</summary>
    public static List<int> RoundFrom(int leader) => [.. Enumerable.Range(0, 4).Select(k => (leader + k) % 4)];

    /// <summary>
    /// Strong groups for the pilot to form, strongest first: the strongest three cards of the hand by the judge, then the
    /// strongest three of the rest, and so on; a hand of thirteen leaves four.
    /// </summary>
    public static List<List<T>> StrongGroups<T>(IReadOnlyList<T> hand) where T : ICard
    {
        List<T> rest = [.. hand];
        List<List<T>> groups = [];
        while (rest.Count >= 6 || rest.Count == 3)
        {
            List<T> best = [];
            long bestStrength = -1;
            for (int a = 0; a < rest.Count; a++)
            {
                for (int b = a + 1; b < rest.Count; b++)
                {
                    for (int c = b + 1; c < rest.Count; c++)
                    {
                        long strength = Strength([rest[a], rest[b], rest[c]]);
                        if (strength > bestStrength)
                            (best, bestStrength) = ([rest[a], rest[b], rest[c]], strength);
                    }
                }
            }
            groups.Add(best);
            rest.RemoveAll(best.Contains);
        }
        if (rest.Count > 0)
            groups.Add(rest);
        return groups;
    }

    /// <summary>Stacks a deck so that each seat is dealt the highest cards of one suit, the suits turning from deal to deal.</summary>
    public static void DealSuitPerSeat<T>(List<T> deck, int handSize, int deal) where T : ICard
    {
        var bySuit = deck.GroupBy(card => (int)card.CardType).ToDictionary(group => group.Key, group => group.OrderByDescending(card => card.Value).ToList());
        List<T> stacked = [];
        for (int seat = 0; seat < 4; seat++)
            stacked.AddRange(bySuit[(seat + deal) % 4].Take(handSize));
        stacked.AddRange(deck.Where(card => !stacked.Contains(card)));
        deck.Clear();
        deck.AddRange(stacked);
    }

    /// <summary>
    /// Hazari's hands in which the spare of a last group decides: every seat holds three colour runs and four high cards.
    /// The human's are A K J 9 and, with the ace kept last, its K-J-9 loses the last contest to seat 1's A-Q-8, which
    /// the A-K-J of its best three would have beaten.
    /// </summary>
    private static readonly string[] s_spareDecides =
    [
        "9s Ts Js 5d 6d 7d 4h 5h 6h As Kh Jc 9d",
        "3s 4s 5s 2c 3c 4c Th Jh Qh Ah Qs 8d 6c",
        "8c 9c Tc Qc Kc Ac 7h 8h 9h 2s 3h 5c Jd",
        "6s 7s 8s 2d 3d 4d Qd Kd Ad Ks 2h 7c Td",
    ];

    /// <summary>
    /// Nine-card's computer hands in which the first colour found is the weaker: each seat must turn its groups round to
    /// play the stronger first. The human is dealt from the rest of the deck.
    /// </summary>
    private static readonly string[] s_colorsToTurn =
    [
        "7c Td Ah 2h Js Ad Kc 5d Kh",
        "Jh Jc 8h 9h Qd 5c Qs 9s 4c",
        "4h 9d 9c 7s 4s Th Ks Qh 2d",
    ];

    /// <summary>
    /// Nine-card's hands in which an A-3-2 and then a pair's odd card decide: seat 1's A-3-2 beats seat 2's 6-5-4 in the
    /// first hand, so seat 1 leads the second, where its 9-9-4 beats seat 2's 9-9-2, laid down after it. The others hold
    /// one colour each and pairs below nines.
    /// </summary>
    private static readonly string[] s_lowAceThenLowOddCard =
    [
        "Kc Jd Th 7s 6c 6h 4s 3s 3d",
        "As 3h 2c 9h 9c 7d 5s 4d 4c",
        "6s 5d 4h 9s 9d 3c 2s 2d Jc",
        "Ac Kd Js 8s 8d 7c 5c 5h 2h",
    ];

    /// <summary>
    /// As above with the odd cards above the pair: seat 1's 7-6-5 takes the first hand from seat 2's 4-3-2, and its K-9-9
    /// beats the T-9-9 that seat 2 lays down after it.
    /// </summary>
    private static readonly string[] s_highOddCard =
    [
        "Kc Jd Th 7s 6c 6h 4s 3s 3d",
        "7c 6d 5s Kh Qd Ts 9h 9c 2d",
        "4h 3c 2s Qh Tc 9s 9d 7d 6s",
        "Ac Kd Js 8s 8d 7h 5c 5h 2h",
    ];

    /// <summary>
    /// Three deals in which seat 1 lands exactly on 1000. In the first two it holds troys of aces, kings, queens and jacks,
    /// which no other hand can beat, and takes all 360 points. In the third its troys of aces, kings and queens take the
    /// first three contests, which hold every card from ten up (280 points), and its 7-5-3-2 loses the last, in which every
    /// seat lays down low cards only: the human is dealt nothing above a nine, and seats 2 and 3 keep their low cards last,
    /// seat 3 with a fourth eight that its troy of eights must leave behind. In the first, seat 2's 8-7 of diamonds lie next
    /// to its 6-5-4 of clubs, which only the suit tells from a colour run. The human's third hand, put Ready as dealt, has
    /// groups out of order and a last group of two fives and two threes, whose two best threes are worth the same: the
    /// earlier of them moves up and the other three is left last.
    /// </summary>
    private static readonly string[][] s_toExactTarget =
    [
        ["As Ah Ac Ks Kh Kc Qs Qh Qc Js Jh Jc 2d", "Ad 7d 6c 5c 4c 9s 9h 3s 3h 8d 2h 2s Th"],
        ["Ad Ah As Kd Kh Ks Qd Qh Qs Jd Jh Js 2c"],
        [
            "2s 2h 9c 6c 6d 2c 4h 4c 3d 5s 5d 3s 3h",
            "As Ah Ac Ks Kh Kc Qs Qh Qc 7s 5h 3c 2d",
            "Js Jh Jc Ts Th Tc Ad Kd Qd 9s 9h 5c 4d",
            "Jd Td 9d 8s 8h 8d 8c 7h 7c 7d 6s 6h 4s",
        ],
    ];

    /// <summary>The deals, 1 to 3, of a game that seat 1 ends on exactly 1000.</summary>
    public const int ExactTargetDeals = 3;

    /// <summary>Stacks deal 1, 2 or 3 of the game that seat 1 ends on exactly 1000.</summary>
    public static void DealToExactTarget<T>(List<T> deck, int deal) where T : ICard
    {
        var hands = s_toExactTarget[deal - 1];
        Stack(deck, hands, fromSeat: hands.Length == 4 ? 0 : 1);
    }

    /// <summary>
    /// Nine-card's hand for seat 1 of four kings, of which its troy takes three and leaves the fourth, and a 7 of diamonds
    /// that lies next to its 6-5-4 of clubs, which only the suit tells from a colour run.
    /// </summary>
    private static readonly string[] s_fourOfAKind = ["Ks Kh Kc Kd 7d 6c 5c 4c 2s"];

    /// <summary>Stacks a Nine-card deck so that seat 1 is dealt four kings; the others get the rest as it was shuffled.</summary>
    public static void DealFourOfAKind<T>(List<T> deck) where T : ICard => Stack(deck, s_fourOfAKind, fromSeat: 1);

    /// <summary>Stacks a Nine-card deck so that an A-3-2 and then equal pairs with odd cards below them decide hands.</summary>
    public static void DealLowAceThenLowOddCard<T>(List<T> deck) where T : ICard => Stack(deck, s_lowAceThenLowOddCard, fromSeat: 0);

    /// <summary>Stacks a Nine-card deck so that equal pairs with odd cards above them decide a hand.</summary>
    public static void DealHighOddCard<T>(List<T> deck) where T : ICard => Stack(deck, s_highOddCard, fromSeat: 0);

    /// <summary>Hazari's hand for the human of two pairs of nines and two of eights, with odd cards that alone tell them apart.</summary>
    private static readonly string[] s_pairsForTheHuman = ["9s 9h 2c 9c 9d 4h Qs 8s 8h Kc 8c 8d 3h"];

    /// <summary>Stacks a Hazari deck so that the human is dealt its pairs; the computers get the rest as it was shuffled.</summary>
    public static void DealPairsForTheHuman<T>(List<T> deck) where T : ICard => Stack(deck, s_pairsForTheHuman, fromSeat: 0);

    /// <summary>The human's pairs of that hand as three groups for the front of the row, weakest of each value first.</summary>
    public static List<List<T>> PairsWeakestFirst<T>(IReadOnlyList<T> row) where T : ICard
    {
        string[] groups = ["9s 9h 2c", "9c 9d 4h", "Qs 8s 8h"];
        return [.. groups.Select(group => group.Split(' ').Select(word => row.Single(card => Names(card) == word)).ToList())];

        static string Names(T card) => $"{"23456789TJQKA"[card.Value - 2]}{"shcd"[(int)card.CardType]}";
    }

    /// <summary>Stacks a deck so that each seat is dealt its hand of the deal in which a last group's spare decides.</summary>
    public static void DealSpareDecides<T>(List<T> deck) where T : ICard => Stack(deck, s_spareDecides, fromSeat: 0);

    /// <summary>Stacks a deck so that Nine-card's computers are dealt hands whose groups the greedy pass finds weaker first.</summary>
    public static void DealColorsToTurn<T>(List<T> deck) where T : ICard => Stack(deck, s_colorsToTurn, fromSeat: 1);

    /// <summary>Deals the hands, written as "As Td 2c", to the seats from <paramref name="fromSeat"/> on; earlier seats get the rest in order.</summary>
    private static void Stack<T>(List<T> deck, string[] hands, int fromSeat) where T : ICard
    {
        List<T> chosen = [.. hands.SelectMany(hand => hand.Split(' ')).Select(word =>
            deck.Single(card => card.Value == "23456789TJQKA".IndexOf(word[0]) + 2 && (int)card.CardType == "shcd".IndexOf(word[1])))];
        List<T> rest = [.. deck.Where(card => !chosen.Contains(card))];
        int handSize = chosen.Count / hands.Length;
        deck.Clear();
        deck.AddRange([.. rest.Take(fromSeat * handSize), .. chosen, .. rest.Skip(fromSeat * handSize)]);
    }

    /// <summary>The seat whose winner label is showing, or null while the groups are being laid down.</summary>
    public static HazariSeat? ShownWinner(IReadOnlyList<HazariSeat> seats) => seats.FirstOrDefault(seat => seat.ComboName.Active && seat.ComboName.Opacity > 0);

    /// <summary>The cards lying on the table in front of the seats.</summary>
    public static IEnumerable<CardVisual> OnTable(IReadOnlyList<HazariSeat> seats) => seats.SelectMany(seat => seat.Played.Children.OfType<CardVisual>());

    /// <summary>What is worth counting about the groups of a contest: an A-3-2, strongest groups of equal value, and equal pairs.</summary>
    public static IEnumerable<string> Notable(IReadOnlyList<IReadOnlyList<ICard>> groups, string contest)
    {
        if (groups.Any(group => group.Take(3).Select(card => card.Value).Order().SequenceEqual([2, 3, 14])))
            yield return "A-3-2 laid down";
        var strengths = groups.Select(group => Strength(group)).ToList();
        if (strengths.Count(strength => strength == strengths.Max()) > 1)
            yield return $"equal {contest}";
        // The two strongest are pairs of one value, told apart by their odd cards.
        var top = strengths.OrderDescending().Take(2).ToList();
        if (top.All(strength => strength / 1_000_000 == 2 && (strength - 2_000_000) / 15 == (top[0] - 2_000_000) / 15) && top[0] != top[1])
            yield return $"{contest} decided by a pair's odd card";
    }

    public static int Points(IEnumerable<ICard> cards) => cards.Sum(card => card.Value < 10 ? 5 : 10);
}

/// <summary>
/// Follows a deal's contests as the table shows them: which seat lays down when, that play goes round from the last winner,
/// and, once a winner's label shows, that it went to the last of the strongest groups and names it; that the winner takes
/// the cards; and that every seat played its groups strongest first.
/// </summary>
public sealed class ContestWatch(GroupContestGame game, IReadOnlyList<HazariSeat> seats, Action<bool, string> check)
{
    private readonly HashSet<CardVisual> _cards = [];
    private readonly List<int> _order = [];
    private readonly List<IReadOnlyList<ICard>>[] _played = [[], [], [], []];
    private readonly List<PlainCard>[] _arranged = [[], [], [], []];
    private bool _isJudged;
    private int _expectedLeader;
    private int _winner = -1;

    /// <summary>The contest under way, or -1.</summary>
    public int Contest { get; private set; } = -1;

    /// <summary>A contest is over: its number and how many cards were laid down in it.</summary>
    public required Action<int, int> Ended { get; init; }

    /// <summary>A contest's winner shows: the seat, and the groups laid down in playing order.</summary>
    public required Action<int, List<IReadOnlyList<ICard>>> Judged { get; init; }

    /// <summary>Seats in the order they laid down in the contest under way.</summary>
    public IReadOnlyList<int> Order => _order;

    /// <summary>Looks at the table once a frame.</summary>
    public void Follow()
    {
        if (game.ContestNumber != Contest)
        {
            if (Contest >= 0)
                EndContest();
            Contest = game.ContestNumber;
            _cards.Clear();
            _order.Clear();
            (_isJudged, _winner) = (false, -1);
            if (Contest == 0)
            {
                Array.ForEach(_played, groups => groups.Clear());
                ArrangeComputers();
            }
        }
        if (Contest < 0)
            return;
        foreach (var seat in seats)
        {
            if (!_order.Contains(seat.Seat) && seat.Played.Children.OfType<CardVisual>().Any())
                _order.Add(seat.Seat);
        }
        _cards.UnionWith(HazariReferee.OnTable(seats));
        var winnerSeat = HazariReferee.ShownWinner(seats);
        if (winnerSeat == null || _isJudged)
            return;
        _isJudged = true;
        check(_order.SequenceEqual(HazariReferee.RoundFrom(_expectedLeader)), "play goes round the table from the winner of the last contest, across deals too");
        var byVisual = game.Deck.ToDictionary(card => card.Visual);
        List<IReadOnlyList<ICard>> groups = [.. _order.Select(seat => (IReadOnlyList<ICard>)[.. seats[seat].Played.Children.OfType<CardVisual>().Select(visual => byVisual[visual])])];
        int at = HazariReferee.Winner(groups);
        _winner = _order[at];
        check(winnerSeat.Seat == _winner, "the contest goes to the last of the strongest groups");
        check(winnerSeat.ComboName.Label.Content == HazariReferee.Label(groups[at]), "the winner's label names its group");
        foreach (var (k, seat) in _order.Index())
            CheckGroupOrder(seat, groups[k]);
        _expectedLeader = _winner;
        Judged(_winner, groups);
    }

    /// <summary>How each computer arranges the cards it was dealt, in the order the shuffle dealt them, by the rules alone.</summary>
    private void ArrangeComputers()
    {
        for (int seat = 1; seat < seats.Count; seat++)
        {
            _arranged[seat] = PlainCard.Of(game.Deck.Skip(game.HandSize * seat).Take(game.HandSize));
            ArrangementRestated.ArrangeComputer(_arranged[seat]);
        }
    }

    /// <summary>
    /// Every seat plays its groups strongest first; a computer lays down, card for card, the group that the greedy pass and
    /// the ordering of its groups make of its deal.
    /// </summary>
    private void CheckGroupOrder(int seat, IReadOnlyList<ICard> group)
    {
        if (seat != 0)
        {
            var expected = _arranged[seat].Skip(3 * Contest).Take(Contest == 3 ? 4 : 3);
            check(PlainCard.Of(group).SequenceEqual(expected), "a computer groups its hand and orders its cards as the rules arrange them");
        }
        var before = _played[seat];
        if (before.Count > 0)
            check(HazariReferee.OrderingStrength(group) <= HazariReferee.Strength(before[^1]), seat == 0 ? "Ready puts the human's groups strongest first" : "a computer plays its groups strongest first");
        if (seat != 0 && game.HandSize == 9)
            check(group.Zip(group.Skip(1)).All(pair => pair.First.Value >= pair.Second.Value), "a computer lays each group down high to low");
        before.Add(group);
    }

    private void EndContest()
    {
        if (_winner >= 0)
            check(_cards.Where(card => card.IsAlive).All(card => card.Parent == seats[_winner]), "the winner takes every card of the contest");
        Ended(Contest, _cards.Count);
    }
}
