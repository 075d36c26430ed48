using SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

namespace Parlour.Playtest;

// What a computer may bid, worked out from its eight cards, the scores and the auction by the referee's own count of its hand.
// Where the computer draws at random, every bid that some draw gives is allowed.
internal sealed partial class TwentyNineReferee
{
    private const int Opening = 16;
    private const int HighestCall = 20;

    // Bid power from which each call is supported, from 16 up: 5 to 7 opens, 8 or 9 reaches 17, and so on up to 21.
    private static readonly int[] s_powerFor = [5, 8, 10, 12, 14, 16];

    private readonly int[] _lastBid = new int[4];
    private (int Seat, int[] Allowed, bool OnlyByNerve)? _question;
    private int _nerveChances;
    private int _nerveLosses;

    /// <summary>What the seat may answer when it is asked: taken before the answer, from the auction as it stands.</summary>
    private void OnComputerAsked(int seat, Bidding auction)
    {
        int target = Data.winningBid;
        int least = target == Pass ? Opening : seat == auction.First ? target : target + 1;
        var hand = Data.playerICards.Count == 4 ? Data.playerICards[seat] : Data.playerToCards[seat];
        var calls = Calls(seat, hand, least, auction.Passes == 3 && target == Pass).ToHashSet();
        var shown = calls.Select(call => Shown(call, target)).Distinct().ToArray();
        bool onlyByNerve = least > Opening && least <= HighestCall && !Calls(seat, hand, least, false, nerve: false).Any(call => Shown(call, target) == Pass);
        _question = (seat, shown, onlyByNerve);
    }

    private void JudgeComputerBid(int seat, int bid)
    {
        if (_question is not { } question || question.Seat != seat)
            return;

        _question = null;
        Check(question.Allowed.Contains(bid), $"a computer bids as its cards and the scores allow ({string.Join(", ", question.Allowed)}, not {bid})");
        if (!question.OnlyByNerve)
            return;

        // The cards support the call, and only a loss of nerve, 1 time in 15, makes the seat pass.
        _nerveChances++;
        _nerveLosses += bid == Pass ? 1 : 0;
        Check(_nerveChances < 12 || _nerveLosses * 10 <= _nerveChances * 6, "a computer passes a call that its cards support only now and then");
    }

    private static int Shown(int call, int target) =>
        target == Pass ? (call >= Opening ? Opening : Pass)
        : call >= Opening && call > target ? target + 1
        : call == target ? target
        : Pass;

    /// <summary>The calls that some draw gives, before they are shown: 15 or less is a pass.</summary>
    private IEnumerable<int> Calls(int seat, List<TwentyNineCard> hand, int least, bool afterThreePasses, bool nerve = true)
    {
        if (least > Opening && nerve)
            yield return Pass;
        if (least > HighestCall)
            yield break;
        if (afterThreePasses)
        {
            yield return Opening;
            yield break;
        }

        int ours = Data.clientTeamData.gameScoreCount, theirs = Data.opponentTeamData.gameScoreCount;
        int partners = _lastBid[(seat + 2) % 4];
        bool partnerIsHigh = partners >= 19 && least >= 19;
        foreach (int supported in SupportedCalls(seat, hand, least, ours, theirs))
        {
            if (theirs >= 5)
            {
                for (int dare = -4; dare <= 1; dare++)
                {
                    int call = supported < least && partners <= 15 && least <= HighestCall + dare ? least + 1 : supported;
                    yield return 28 - least < supported / 2 ? 15 : call;
                }
                yield return partnerIsHigh ? 15 : supported;
            }
            else if (ours <= -5 && Math.Abs(theirs) <= 2)
            {
                yield return 15;
            }
            else
            {
                yield return partnerIsHigh ? 15 : supported;
            }
        }
    }

    // One call for each trump that the seat may count on: its best suit, and for an opponent of the human sometimes its second.
    private static IEnumerable<int> SupportedCalls(int seat, List<TwentyNineCard> hand, int least, int ours, int theirs)
    {
        var suits = Enumerable.Range(0, 4).Select(suit => hand.FindAll(card => (int)card.TnCardType == suit)).ToList();
        var ranked = Enumerable.Range(0, 4).OrderByDescending(suit => SuitScore(suits[suit])).ToList();
        var trumps = new List<int> { ranked[0] };
        if (seat % 2 == 1 && ours <= 2 && theirs >= -2 && suits[ranked[1]].Count > 1)
            trumps.Add(ranked[1]);

        int best = SuitScore(suits[ranked[0]]);
        foreach (int trump in trumps)
        {
            int power = best + Enumerable.Range(0, 4).Where(suit => suit != trump).Sum(suit => SideValue(suits[suit])) / 2;
            int most = Opening - 1 + s_powerFor.Count(needed => power >= needed);
            if (seat == 2 && power >= s_powerFor[1])
                most--;

            int call = most >= least && least <= 24 ? least : 0;
            if (seat == 2)
                call = Math.Min(call, 18);
            yield return call >= least ? call : Pass;
        }
    }

    // Points, length, and two for a queen and jack with a third card.
    private static int SuitScore(List<TwentyNineCard> suit) =>
        PointsOf(suit) + suit.Count + (suit.Exists(card => card.CardValue == 12) && suit.Exists(card => card.CardValue == 11) && suit.Count > 2 ? 2 : 0);

    // A suit beside the trump: its points, with a lone nine worth one and a guarded nine two.
    private static int SideValue(List<TwentyNineCard> suit)
    {
        bool hasNine = suit.Exists(card => card.CardValue == 9);
        return PointsOf(suit.Where(card => card.CardValue != 9)) + (hasNine ? (suit.Count == 1 ? 1 : 2) : 0);
    }
}
