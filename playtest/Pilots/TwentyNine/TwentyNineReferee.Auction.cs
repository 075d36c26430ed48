using System.Globalization;
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine;
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

namespace Parlour.Playtest;

// The auction, followed from what each seat says in its bubble and run by the referee's own pairing of the bidders.
internal sealed partial class TwentyNineReferee
{
    private const int Pass = -1;

    private readonly string[] _said = ["", "", "", ""];
    private Bidding? _auction;
    private int _auctionRound = int.MinValue;

    private bool HasEveryonePassed => _auction is { IsOver: true, High: Pass };

    /// <summary>
    /// An answer and the next question come in one frame, so the answers are taken first. The last answer may also end the round
    /// in the frame in which it is given.
    /// </summary>
    private void FollowAuction()
    {
        bool isBidding = Data.currGameState == GameState.Bidding;
        string[] said = [.. game.uiManager.SeatViews.Select(view => view.BidBubble.Descendants().OfType<Text>().Single().Content)];
        for (int seat = 0; seat < 4; seat++)
        {
            if (_said[seat] == BidBubble.Thinking && said[seat] != BidBubble.Thinking)
                OnAnswer(seat, said[seat]);
        }
        for (int seat = 0; seat < 4; seat++)
        {
            if (isBidding && _said[seat] != BidBubble.Thinking && said[seat] == BidBubble.Thinking)
                OnAsked(seat);
        }
        said.CopyTo(_said, 0);
    }

    private void OnAsked(int seat)
    {
        if (_auctionRound != Data.currRoundCount)
        {
            (_auction, _auctionRound) = (new Bidding((Data.dealerIndex + 1) % 4), Data.currRoundCount);
            Array.Clear(_lastBid);
            Check(Data.winningBid == Pass, "an auction opens without a bid");
        }

        Check(_auction is { IsOver: false }, "the auction ends once three seats have passed after a bid, or all four without one");
        Check(seat == _auction.Current, "the seats are asked for bids in the order of the pairs");
        if (seat != 0)
            OnComputerAsked(seat, _auction);
    }

    private void OnAnswer(int seat, string said)
    {
        if (_auction is not { IsOver: false } auction || seat != auction.Current)
            return;

        int bid = said is "PASS" or "Pass" ? Pass : int.Parse(said, CultureInfo.InvariantCulture);
        Check(bid == Pass || bid is >= 16 and <= 28, "a bid is from 16 to 28");
        JudgeComputerBid(seat, bid);
        _lastBid[seat] = bid;
        auction.Answer(bid);
        if (auction.IsOver && auction.High == Pass)
            return;
        Check(Data.winningBid == auction.High, "the highest bid stands");
        Check(auction.High == Pass || Data.bidWinnerIndex == auction.HighBidder, "the highest bid is held by the last seat to make or stay on it");
    }

    /// <summary>Two seats bid against each other until one passes, and the seat after the pair takes the passing seat's place.</summary>
    private sealed class Bidding(int opener)
    {
        private int _first = opener;
        private int _second = (opener + 1) % 4;
        private bool _hasSecondBid;
        private int _passes;

        public int Current { get; private set; } = opener;

        /// <summary>The senior seat of the pair, which may stay on an equal bid.</summary>
        public int First => _first;

        public int Passes => _passes;

        public int High { get; private set; } = Pass;

        public int HighBidder { get; private set; } = opener;

        public bool IsOver => _passes == 4 || (_passes == 3 && High != Pass);

        public void Answer(int bid)
        {
            if (bid == Pass)
                _passes++;
            else if (bid >= High)
                (High, HighBidder) = (bid, Current);
            if (IsOver)
                return;

            if (Current == _first && bid == Pass)
            {
                (_first, _second) = (_second, (_second + 1) % 4);
                Current = _hasSecondBid ? _second : _first;
                _hasSecondBid = false;
            }
            else if (Current == _first)
            {
                Current = _second;
            }
            else if (bid == Pass)
            {
                Current = _second = (_second + 1) % 4;
            }
            else
            {
                (_hasSecondBid, Current) = (true, _first);
            }
        }
    }
}
