/*
 * Keeps its own tally of scores, card points and tricks and holds it against the game's. When the
 * round number changes, OnRoundEnd judges a dismissal or lets Score book the stake, compares the
 * totals, and unless the game is over calls TakeOver to start the next round from the game's own
 * state. Seats 0 and 2 are side 0, seats 1 and 3 side 1, so a seat modulo two is its index into
 * both tallies.
 */
namespace Parlour.Playtest;

// The score of each round, and the end of the game.
internal sealed partial class TwentyNineReferee
{
    private int[] _scores = [];
    private int[] _points = [];
    private int _tricks;
    private int _bidder;
    private int _dealer;

    public bool IsGameOver { get; private set; }

    private int[] Scores => [Data.clientTeamData.gameScoreCount, Data.opponentTeamData.gameScoreCount];

    private int[] Points => [Data.clientTeamData.roundScoreCount, Data.opponentTeamData.roundScoreCount];

    // A resumed game is believed up to here.
    private void TakeOver()
    {
        (_scores, _points) = (Scores, Points);
        (_dealer, _tricks) = (Data.dealerIndex, Data.currHandCount);
        // With no trick taken this resets to false, and CheckPlayGoesOn works it out when the
        // first card falls.
        _isDefenceWithoutTrump = _tricks > 0 && Data.teamWithoutTrumpIndex >= 0;
        _leader = Data.handWinner >= 0 ? Data.handWinner : (_dealer + 1) % 4;
    }

    private void OnRoundEnd()
    {
        var dismissal = game.uiManager.Panels.Dismissal;
        Check(dismissal.Active || _auctionRound != _seen.Round || !HasEveryonePassed, "a round that nobody bids on is dismissed");
        if (dismissal.Active)
            OnDismissal(dismissal.Reason);
        else
            Score();

        Check(_scores.SequenceEqual(Scores), "a played round moves the bidders' score by its stake, a dismissed one nothing");
        IsGameOver = _scores.Any(score => Math.Abs(score) == 6);
        Check(IsGameOver == game.uiManager.gameEndManager.Active, "the game ends at plus or minus six");
        Check(IsGameOver == (Save == ""), "only the end clears the save");
        Check(!game.clientScript.isSelectingPlayingCard && !game.clientScript.CanShowTrump, "the human's turn ends with the round");
        if (IsGameOver)
        {
            bool isWon = _scores[0] == 6 || _scores[1] == -6;
            Check(game.uiManager.gameEndManager.Headline == (isWon ? "YOU WIN" : "YOU LOSE"), "the end panel names the winner");
            note(isWon ? "game won" : "game lost", "ending", 1);
            return;
        }

        // This must come before TakeOver, which replaces _dealer with the new round's dealer.
        Check(_seen.IsSingleHand || dismissal.Active || Data.dealerIndex == (_dealer + 1) % 4, "the deal passes to the right");
        note("deal", "shuffle", 1.9);
        _trick.Clear();
        _hasJustBeenCalled = false;
        TakeOver();
    }

    private void Score()
    {
        int side = _seen.IsSingleHand ? 0 : _bidder % 2;
        bool isWon = _seen.IsSingleHand ? _leader == 0 : _points[side] >= _seen.Bid;
        if (_seen.IsSingleHand)
        {
            Check(!isWon || _tricks == 8, "a single hand is won with all eight tricks");
            note("", isWon ? "single-hand-won" : "single-hand-lost", 0.8);
        }
        else if (_tricks == 8)
        {
            Check(_points.Sum() == 28, "a full round has 28 points");
            Check(_seen.IsTrumpShown && !_isDefenceWithoutTrump, "a round is played out only with the trump shown and held by both sides");
            note("", "score", 1.2);
        }
        else
        {
            // With a bid of 18 and 11 points for the defence, the bidders can reach only 17 and
            // have lost. Both sides need a point first, since a side left at zero raises a plain
            // stake from 1 to 2.
            Check(_points.Min() > 0 && (isWon || 28 - _points[1 - side] < _seen.Bid), "only a settled round is skipped");
            note("skip", "skipped", 0.25);
        }

        // The first case that fits decides and nothing adds up: a doubled round in which one side
        // has no points still stakes 2.
        int stake = _seen.IsSingleHand ? 3 : _seen.IsRedoubled ? 4 : _seen.IsDoubled || _points.Min() == 0 ? 2 : 1;
        // A score of 5 with a stake of 4 won stops at 6, which OnRoundEnd reads as the end of the
        // game.
        _scores[side] = Math.Clamp(_scores[side] + (isWon ? stake : -stake), -6, 6);
    }
}
