using SubGames.CardGames.Rummy;
using static Parlour.Playtest.RummyComputerRules;

namespace Parlour.Playtest;

/// <summary>
/// An Indian deal on which the computer's rarer rules decide in its first turns, each hand tried on the pilot's own
/// reading of the computer's rules before it is dealt:
/// <list type="bullet">
/// <item>The first computer after the human holds a pure run, two sets of four, one loose card and a printed joker. The
/// human throws (or the table turns up) the twin of a card of that run, of the loose card's value: it would make a set
/// with the loose card and the joker, but a twin is refused, and taking it would score no fewer points. The stock gives a
/// card that lengthens the run, so the loose card and the joker are all that is left, and the joker, which came last, is
/// thrown: the loose card is kept only because jokers are held back from the choice. The human throws the other end of the
/// run, which it drew, at its second turn: taking it would leave the computer's points as they were, so it is left.</item>
/// <item>A computer holding a pure run of five, two sets of three, one loose card and a joker gets a second joker from the
/// pile, which with the loose card makes its second life: it takes it for fewer points and keeps it back, though it is the
/// last card of its loose ones, and throws at random.</item>
/// </list>
/// With three or four seats the second computer takes the first one's joker; with two, half the seeds deal the second hand
/// and half the first, and a second game deals the other.
/// </summary>
public sealed class IndianScenes(IReadOnlyList<RummyCard> stock, RummySuit humanSuit, int seats, int dealer, RummyCard open, bool isJokerFirst, Rng random)
{
    private const int HandSize = 13;
    private const int Attempts = 400;

    private static readonly RummySuit[] s_suits = [RummySuit.SPADE, RummySuit.HEART, RummySuit.CLUB, RummySuit.DIAMOND];

    private readonly RummyComputerRules _rules = new(isIndian: true);

    public List<RummyCard> HumanRun { get; private set; } = [];

    /// <summary>The card the human throws at its first turn, if the deal wants one.</summary>
    public RummyCard? HumanThrow { get; private set; }

    public List<string> Planned { get; } = [];

    /// <summary>The cards that lengthen the first computer's run, which the stock gives first.</summary>
    public List<RummyCard> RunEnds { get; private set; } = [];

    private enum Scenes { Both, First, Second }

    public IReadOnlyList<int>? Build()
    {
        Scenes[] tries = seats > 2 ? [Scenes.Both, Scenes.First, Scenes.Second]
            : isJokerFirst ? [Scenes.Second, Scenes.First] : [Scenes.First, Scenes.Second];
        foreach (var scenes in tries)
        {
            for (int i = 0; i < Attempts; i++)
            {
                var deal = new StackedDeal(stock, seats, HandSize);
                Planned.Clear();
                HumanThrow = null;
                if (TryBuild(deal, scenes))
                    return deal.Order();
            }
        }
        return null;
    }

    /// <summary>Where a seat comes in the first round of turns.</summary>
    private int Turn(int seat) => (seat - dealer + seats) % seats;

    private bool TryBuild(StackedDeal deal, Scenes scenes)
    {
        var wild = deal.Free(card => card.IsJokerCard && !card.IsPrintedJoker && card.Suit == humanSuit);
        HumanRun = [.. new[] { wild, deal.Natural(humanSuit, 1), deal.Natural(humanSuit, 2) }.OfType<RummyCard>()];
        if (!deal.Deal(0, [.. HumanRun]) || HumanRun.Count != 3)
            return false;

        bool isFirstOnly = scenes == Scenes.First;
        bool isSecondOnly = scenes == Scenes.Second || dealer == 1 && open.IsJokerCard;
        if (isSecondOnly)
        {
            // The joker comes from the table, or from the human's first throw.
            var joker = dealer == 1 && open.IsJokerCard ? open : deal.Free(card => card.IsPrintedJoker);
            if (joker == null || joker != open && !deal.Deal(0, joker))
                return false;
            if (joker != open)
                HumanThrow = joker;
            if (!TryTakeJoker(deal, seat: 1, joker, firstDraw: null, isFirst: Turn(1) == 0 && !open.IsJokerCard))
                return false;
        }
        else
        {
            var twin = dealer == 1 ? open : null;
            if (twin is { IsJokerCard: true } || !TryTwinAndJoker(deal, seat: 1, twin, out var thrownJoker, out var firstDraw))
                return false;
            if (!isFirstOnly && !TryTakeJoker(deal, seat: 2, thrownJoker, firstDraw, isFirst: Turn(2) < Turn(1)))
                return false;
        }
        if (!deal.Fill(0, card => card.Suit != humanSuit && !card.IsJokerCard))
            return false;
        for (int seat = 1; seat < seats; seat++)
        {
            if (!deal.Fill(seat, card => !card.IsJokerCard))
                return false;
        }
        return true;
    }

    /// <summary>The twin refused and the joker thrown, on <paramref name="seat"/>'s first turn after the human's.</summary>
    private bool TryTwinAndJoker(StackedDeal deal, int seat, RummyCard? fixedTwin, out RummyCard joker, out RummyCard firstDraw)
    {
        (joker, firstDraw) = (null!, null!);
        var suit = fixedTwin?.Suit ?? random.Pick(s_suits);
        int value = fixedTwin?.Value ?? random.Range(1, 14);
        var windows = Enumerable.Range(value - 2, 3).Where(w => w >= 1 && w + 2 <= 13 && Enumerable.Range(w, 3).All(IsNatural)).ToList();
        if (!IsNatural(value) || windows.Count == 0)
            return false;
        int start = random.Pick(windows);
        var run = Enumerable.Range(start, 3).Select(v => deal.Natural(suit, v)).ToList();
        if (!deal.Deal(seat, [.. run]))
            return false;
        var twin = fixedTwin ?? deal.Natural(suit, value);
        var loose = deal.Natural(random.Pick(s_suits.Where(other => other != suit).ToList()), value);
        int a = random.Range(1, 14), b = random.Range(1, 14);
        if (a == b || !IsNatural(a) || !IsNatural(b))
            return false;
        var sets = s_suits.Select(other => deal.Natural(other, a)).Concat(s_suits.Select(other => deal.Natural(other, b))).ToList();
        var printed = deal.Free(card => card.IsPrintedJoker);
        if (twin == null || !deal.Deal(seat, [.. sets, loose, printed]) || fixedTwin == null && !deal.Deal(0, twin))
            return false;
        // The cards that lengthen the run, as many as may be drawn before this seat's first turn.
        // Its two ends come first, so that whoever draws the other end can lengthen the run further.
        var draws = new List<RummyCard>();
        for (int copy = 0; copy < 2; copy++)
        {
            foreach (int v in new[] { start - 1, start + 3 }.Where(v => v is >= 1 and <= 13 && IsNatural(v)))
            {
                if (deal.Natural(suit, v) is { } card && deal.Top(card))
                    draws.Add(card);
            }
        }
        if (draws.Count < Turn(seat) + 1)
            return false;

        var cards = new RuleCards();
        var hand = cards.Of([.. run.OfType<RummyCard>(), .. sets.OfType<RummyCard>(), loose!, printed!]);
        if (!IsAllMeldsBut(cards, hand, loose!, printed!, out var groups, out int score))
            return false;
        var open = cards.Of(twin);
        if (_rules.Take(hand, open, score).TakesOpen)
            return false;
        var labels = _rules.GetComboList(groups);
        if (!groups.Where((group, i) => labels[i] == Label.NotCorrect && group.Count > 0).Any(group => _rules.OpenDeckCheck([.. group, open])))
            return false;
        if (draws.Any(draw => _rules.ChooseDiscard([.. hand, cards.Of(draw)], null).Chosen != cards.Of(printed!)))
            return false;
        (joker, firstDraw) = (printed!, draws[0]);
        RunEnds = draws;
        HumanThrow = fixedTwin == null ? twin : null;
        Planned.Add("a computer is dealt a twin to refuse and a joker to keep back");
        return true;
    }

    /// <summary>
    /// A joker from the pile taken for fewer points and kept back. When the seat plays before the joker comes, the table's
    /// open card is left and the stock's top thrown back.
    /// </summary>
    private bool TryTakeJoker(StackedDeal deal, int seat, RummyCard joker, RummyCard? firstDraw, bool isFirst)
    {
        var suits = s_suits.OrderBy(_ => random.NextDouble()).ToArray();
        int u = random.Range(1, 10), c1 = random.Range(1, 14), c2 = random.Range(1, 14), x = random.Range(1, 14);
        if (c1 == c2 || !Enumerable.Range(u, 5).Append(c1).Append(c2).Append(x).All(IsNatural))
            return false;
        var run = Enumerable.Range(u, 5).Select(v => deal.Natural(suits[0], v)).ToList();
        var sets = suits.Skip(1).Select(suit => deal.Natural(suit, c1)).Concat(suits.Take(3).Select(suit => deal.Natural(suit, c2))).ToList();
        var loose = deal.Natural(suits[random.Range(0, 4)], x);
        if (!deal.Deal(seat, [.. run, .. sets, loose]))
            return false;
        // A second joker of the same kind, so that the two make no pair of their own.
        var printed = deal.Free(card => card.IsJokerCard && card != joker && (joker.IsPrintedJoker ? card.IsPrintedJoker : !card.IsPrintedJoker && card.Suit == joker.Suit));
        if (!deal.Deal(seat, printed))
            return false;

        var cards = new RuleCards();
        var hand = cards.Of([.. run.OfType<RummyCard>(), .. sets.OfType<RummyCard>(), loose!, printed!]);
        if (!IsAllMeldsBut(cards, hand, loose!, printed!, out var groups, out int score))
            return false;
        var taken = cards.Of(joker);
        if (_rules.Take(hand, taken, score) != (true, true))
            return false;
        if (_rules.ChooseDiscard([.. hand, taken], taken).Chosen != null || _rules.ChooseDiscard([.. hand, taken], null).Chosen != taken)
            return false;
        if (isFirst)
        {
            // Its first turn leaves the open card and throws back what it draws.
            var draw = firstDraw ?? deal.Free(card => !card.IsJokerCard && card.Value > x && card.Value != c1 && card.Value != c2);
            if (draw == null || firstDraw == null && !deal.Top(draw) || _rules.Take(hand, cards.Of(open), score).TakesOpen
                || _rules.ChooseDiscard([.. hand, cards.Of(draw)], null).Chosen != cards.Of(draw))
                return false;
        }
        Planned.Add("a computer is dealt a joker to take and keep back");
        return true;
    }

    /// <summary>
    /// Whether the computer groups the hand as melds and, last, the loose card and the joker alone, in that order, and
    /// the hand leaves points, so that it does not go out.
    /// </summary>
    private bool IsAllMeldsBut(RuleCards cards, List<Card> hand, RummyCard loose, RummyCard joker, out List<List<Card>> groups, out int score)
    {
        groups = _rules.AiCardsCheck(hand);
        score = _rules.Score(hand);
        return groups[^1].SequenceEqual([cards.Of(loose), cards.Of(joker)]) && score > 0
            && groups[..^1].All(group => _rules.IndianRawLabel(group) != Label.NotCorrect);
    }

    /// <summary>A value of the deck that the declaration left natural.</summary>
    private bool IsNatural(int value) => value is >= 1 and <= 13 && stock.Any(card => !card.IsJokerCard && card.Value == value);
}
