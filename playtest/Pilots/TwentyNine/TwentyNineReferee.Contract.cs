/*
 * Judges whether a round may be dismissed, whether it may be played on, and how the bid moves
 * after the auction. OnRoundEnd calls OnDismissal, while OnChange calls CheckPlayGoesOn before
 * CheckTarget, because the first sets _isDefenceWithoutTrump and the second reads it. Hands, trump
 * and bidder are those stored at the close of the previous changed Observe, so a card played in
 * this frame still counts in its hand.
 */
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

namespace Parlour.Playtest;

// The target, and which deals are played at all. Everything is judged on the hands as they were last seen.
internal sealed partial class TwentyNineReferee
{
    private static readonly string[] s_seatNames = ["You", "Opponent (Right)", "Your Partner", "Opponent (Left)"];

    private TNCardType _trump;
    private bool _isDefenceWithoutTrump;

    private bool OpensWithoutPoints => _dealer == 3 && _hands[0].Count == 4 && PointsOf(_hands[0]) == 0;

    /// <summary>
    /// The suit range leaves out a round without trumps, and the parity picks the side facing the
    /// bidder: for bidder 1, seats 0 and 2.
    /// </summary>
    private bool HasDefenceNoTrump =>
        _trump is >= TNCardType.SPADE and <= TNCardType.DIAMOND &&
        _hands.Where((_, seat) => seat % 2 != _bidder % 2).All(hand => hand.TrueForAll(card => card.TnCardType != _trump));

    private void OnDismissal(string reason)
    {
        Check(ReasonsToDismiss().Contains(reason), $"a round is dismissed only for a true reason, not for \"{reason}\"");
        // Only the text after the last double space is noted, which drops the seat's name, so one
        // fault is counted alike whoever has it.
        note($"dismissed: {reason.Split("  ")[^1]}", "dismissal", 0.7);
    }

    private void CheckPlayGoesOn(Glance now)
    {
        if (_seen.Phase == GameState.CardDistribution1 && now.Phase == GameState.Bidding)
            Check(!OpensWithoutPoints, "the human never opens the bidding without points");
        if (_seen.Played > 0 || now.Played == 0)
            return;

        Check(!FaultsOfTheDeal().Any(), "a faulty deal is not played");
        _isDefenceWithoutTrump = HasDefenceNoTrump;
    }

    private void CheckTarget(Glance now)
    {
        int holder = now.IsTrumpShown && !_seen.IsTrumpShown && !_isDefenceWithoutTrump
            ? Array.FindIndex(_hands, hand => hand.Count(card => card.TnCardType == _trump && card.CardValue is 12 or 13) == 2)
            : -1;
        // Bid 18 falls to 16, not 14, when the bidder's side holds king and queen of trumps, and
        // 26 rises to 28 when the other side does. Without a marriage the bid must equal the last
        // one seen.
        int shift = holder < 0 ? 0 : holder % 2 == _bidder % 2 ? -4 : 4;
        Check(now.Bid == Math.Clamp(_seen.Bid + shift, 16, 28), "only a marriage moves the target, by four in its holder's favour");
    }

    private IEnumerable<string> ReasonsToDismiss()
    {
        if (_seen.Phase == GameState.CardDistribution1 && OpensWithoutPoints)
            yield return "You don't have any point cards!";
        if (_auctionRound == _seen.Round && HasEveryonePassed)
            yield return "Everyone passed";
        if (_seen.IsTrumpShown && _isDefenceWithoutTrump)
            yield return (_bidder % 2 == 0 ? "Opponents" : "Your team") + " do not have any Trump card";
        if (_tricks == 7 && _seen is { IsTrumpShown: false, IsSingleHand: false })
            yield return "Trump not shown till last round!";

        // Hands shrink in play and would then show false faults, so these reasons count only while
        // all four hold eight cards.
        foreach (var fault in _hands.All(hand => hand.Count == 8) ? FaultsOfTheDeal() : [])
            yield return fault;
    }

    private IEnumerable<string> FaultsOfTheDeal()
    {
        // The sum is zero for a human without any open trump as well as for one whose open trumps
        // carry no points.
        if (_hiddenSeventh != null && PointsOf(_hands[0].Where(card => card.TnCardType == _trump && !IsSame(card, _hiddenSeventh))) == 0)
            yield return "You don't have any trump point card!!";
        if (_hiddenSeventh != null && HasDefenceNoTrump)
            yield return "Opponent team got no trump card!";

        foreach (var (name, hand) in s_seatNames.Zip(_hands))
        {
            if (PointsOf(hand) == 0)
                yield return $"{name}  got no Point Card !";
            if (hand.DistinctBy(card => card.TnCardType).Count() == 1)
                yield return $"{name}  got only One Card Type !";
            if (hand.Count(card => card.CardValue == 11) == 4)
                yield return $"{name}  got four JACKS !";
        }
    }
}
