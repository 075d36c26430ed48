using Playing_card.Scripts;
using playing_card_sdk.Scripts;
using SubGames.CardGames.HazariAndNineCard;

namespace Parlour.Playtest;

/// <summary>
/// The pilot's own judge of a group of three, from the rules as a player learns them: troy, colour run, run, colour, pair,
/// high card; aces high, and A-3-2 the run just below A-K-Q.
/// </summary>
public static class HazariReferee
{
    public static readonly string[] ClassNames = ["HIGH CARD", "PAIR", "COLOR", "RUN", "COLOR RUN", "TROY"];

    public static int ClassOf(IReadOnlyList<ICard> three) => (int)(Strength(three) / 1_000_000) - 1;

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

    /// <summary>The position in playing order that takes the contest: the last of the strongest.</summary>
    public static int Winner(IReadOnlyList<IReadOnlyList<ICard>> groups)
    {
        long best = groups.Max(group => Strength(group));
        return groups.Select((group, i) => (group, i)).Last(entry => Strength(entry.group) == best).i;
    }

    /// <summary>The best three of four by the judge's strength.</summary>
    public static long BestOfFour(IReadOnlyList<ICard> four) =>
        new[] { new[] { 0, 1, 2 }, [0, 1, 3], [0, 2, 3], [1, 2, 3] }.Max(subset => Strength([.. subset.Select(i => four[i])]));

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

    /// <summary>The seat whose winner label is showing, or null while the groups are being laid down.</summary>
    public static HazariSeat? ShownWinner(IReadOnlyList<HazariSeat> seats) => seats.FirstOrDefault(seat => seat.ComboName.Active && seat.ComboName.Opacity > 0);

    /// <summary>The cards lying on the table in front of the seats.</summary>
    public static IEnumerable<CardVisual> OnTable(IReadOnlyList<HazariSeat> seats) => seats.SelectMany(seat => seat.Played.Children.OfType<CardVisual>());

    /// <summary>Each seat's laid-down group, in playing order, as the table shows it.</summary>
    public static List<IReadOnlyList<ICard>> LaidDown(GroupContestGame game, IReadOnlyList<HazariSeat> seats)
    {
        var byVisual = game.Deck.ToDictionary(card => card.Visual);
        return [.. game.cardPlayingOrder.Select(seat => (IReadOnlyList<ICard>)[.. seats[seat].Played.Children.OfType<CardVisual>().Select(visual => byVisual[visual])])];
    }

    /// <summary>What is worth counting about the groups of a contest: an A-3-2, and strongest groups of equal value.</summary>
    public static IEnumerable<string> Notable(IReadOnlyList<IReadOnlyList<ICard>> groups, string contest)
    {
        if (groups.Any(group => group.Take(3).Select(card => card.Value).Order().SequenceEqual([2, 3, 14])))
            yield return "A-3-2 laid down";
        var strengths = groups.Select(group => Strength(group)).ToList();
        if (strengths.Count(strength => strength == strengths.Max()) > 1)
            yield return $"equal {contest}";
    }

    public static int Points(IEnumerable<ICard> cards) => cards.Sum(card => card.Value < 10 ? 5 : 10);
}

/// <summary>
/// Follows a deal's contests as the table shows them: the cards laid down in each, that the last winner leads, and, once a
/// winner's label shows, that it went to the last of the strongest groups.
/// </summary>
public sealed class ContestWatch(GroupContestGame game, IReadOnlyList<HazariSeat> seats, Action<bool, string> check)
{
    private readonly HashSet<CardVisual> _cards = [];
    private bool _isJudged;
    private int _expectedLeader;

    /// <summary>The contest under way, or -1.</summary>
    public int Contest { get; private set; } = -1;

    /// <summary>A contest is over: its number and how many cards were laid down in it.</summary>
    public required Action<int, int> Ended { get; init; }

    /// <summary>A contest's winner shows: the seat, and the groups laid down in playing order.</summary>
    public required Action<int, List<IReadOnlyList<ICard>>> Judged { get; init; }

    /// <summary>Looks at the table once a frame.</summary>
    public void Follow()
    {
        if (game.ContestNumber != Contest)
        {
            if (Contest >= 0)
                Ended(Contest, _cards.Count);
            Contest = game.ContestNumber;
            _cards.Clear();
            _isJudged = false;
            if (Contest >= 0)
                check(game.cardPlayingOrder[0] == _expectedLeader, "the winner of the last contest leads, across deals too");
        }
        if (Contest < 0)
            return;
        _cards.UnionWith(HazariReferee.OnTable(seats));
        var winnerSeat = HazariReferee.ShownWinner(seats);
        if (winnerSeat == null || _isJudged)
            return;
        _isJudged = true;
        var groups = HazariReferee.LaidDown(game, seats);
        int expected = game.cardPlayingOrder[HazariReferee.Winner(groups)];
        check(winnerSeat.Seat == expected, "the contest goes to the last of the strongest groups");
        _expectedLeader = expected;
        Judged(expected, groups);
    }
}
