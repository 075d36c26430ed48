/*
 * Compares the running game with the referee's own reckoning and throws a PlaytestFailure at the
 * first broken rule. Observe takes a Glance of the game, follows the auction, and if the Glance
 * differs from the last one goes on to TakeOver at the first sight, OnRoundEnd for a new round, or
 * OnChange within a round. OnChange passes cards to OnCardPlayed, which fills _trick, and finished
 * tricks to OnTrickDecided, which empties it. The remembered state is replaced only after the
 * checks, so they can compare before with after.
 */
using System.Diagnostics.CodeAnalysis;
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine;
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine.Gameplay;

namespace Parlour.Playtest;

/// <summary>Follows a game of Twenty-Nine card by card, with its own ranks, points and scores.</summary>
/// <param name="note">Takes what to count, the name of its picture, and when to take that.</param>
internal sealed partial class TwentyNineReferee(GameManager game, Action<string, string, double> note)
{
    /// <summary>
    /// Card values from weakest to strongest, with 11 to 14 as jack, queen, king and ace. The
    /// position is the rank and also the index into s_points, so both arrays must keep the same
    /// order; a suit comes to 1 + 1 + 2 + 3 = 7 points, the pack to 28.
    /// </summary>
    private static readonly int[] s_ascending = [7, 8, 12, 13, 10, 14, 9, 11];
    private static readonly int[] s_points = [0, 0, 0, 0, 1, 1, 2, 3];

    private readonly List<(int Seat, TwentyNineCard Card)> _trick = [];
    private List<TwentyNineCard>[] _hands = [];
    private TwentyNineCard? _hiddenSeventh;
    /// <summary>
    /// This round number means that nothing has been seen yet, so the first Observe takes the game
    /// over instead of judging a change.
    /// </summary>
    private Glance _seen = new() { Round = int.MinValue };
    private int _leader;
    /// <summary>
    /// Set when the trump is revealed and cleared by the next card, so only that one card is held
    /// to the duty of playing a trump.
    /// </summary>
    private bool _hasJustBeenCalled;

    private GameData Data => game.gameData;

    private string Save => game.World.Preferences.GetString(ResumeGameplayManager.SaveDataKey);

    /// <summary>Checks whatever has changed since the last frame, and returns whether anything has.</summary>
    public bool Observe()
    {
        var now = new Glance(
            Data.currRoundCount, Data.currGameState, game.deckManager.playingCards.Count, game.handManager.playedCards.Count,
            game.handManager.prevHandsDataList.Count, Data.winningBid, Data.isTrumpShown, Data.doubleRoundPlayerIndex >= 0,
            Data.redoubleRoundPlayerIndex >= 0, Data.singleHandPlayerIndex >= 0, Data.marriagePlayerIndex >= 0, Data.seventhCard != null);
        // The bubbles are not part of the Glance, so this comes before the early return; a
        // question that changes nothing else would otherwise be missed.
        FollowAuction();
        if (now == _seen)
            return false;

        Check(!IsGameOver, "nothing happens after the end of the game");
        if (_seen.Round == int.MinValue)
            TakeOver();
        else if (now.Round != _seen.Round)
            OnRoundEnd();
        else
            OnChange(now);

        Check(Data.winningBid is -1 or (>= 16 and <= 28), "the bid stays within 16 to 28");
        CheckCards();
        if ((now.Phase != _seen.Phase || now.Tricks != _seen.Tricks) && !IsGameOver)
            CheckSave();

        (_seen, _hiddenSeventh, _bidder, _trump) = (now, Data.seventhCard, Data.bidWinnerIndex, Data.trumpCardType);
        // ToList copies each hand, so a card that the game takes out later is still there for the
        // next frame's checks.
        _hands = [.. game.playerScripts.Select(seat => seat.distributedCardsList.ToList())];
        return true;
    }

    /// <summary>
    /// The attribute tells the compiler that the condition holds after the call, which is how
    /// CheckSave can use the saved data as not null.
    /// </summary>
    private static void Check([DoesNotReturnIf(false)] bool holds, string rule)
    {
        if (!holds)
            throw new PlaytestFailure($"invariant broken: {rule}");
    }

    private static int RankOf(TwentyNineCard card) => Array.IndexOf(s_ascending, card.CardValue);

    /// <summary>
    /// Compares suit and value, not the object, and a null second card matches nothing, so without
    /// a hidden seventh every card counts as open.
    /// </summary>
    private static bool IsSame(TwentyNineCard card, TwentyNineCard? other) =>
        other != null && (card.TnCardType, card.CardValue) == (other.TnCardType, other.CardValue);

    private static int PointsOf(IEnumerable<TwentyNineCard> cards) => cards.Sum(card => s_points[RankOf(card)]);

    private void CheckSave()
    {
        var saved = game.resumeGameplayManager.GetSavedGameData();
        Check(saved != null, "whatever is saved can be resumed");
        Check(Standing(saved) == Standing(Data), "the save keeps up with the game");

        static (GameState, int, int, int, int) Standing(GameData data) =>
            (data.currGameState, data.currRoundCount, data.dealerIndex, data.clientTeamData.gameScoreCount,
                data.opponentTeamData.gameScoreCount);
    }

    private void OnChange(Glance now)
    {
        CheckPlayGoesOn(now);
        JudgeComputersBeforePlay(now);
        // During the auction the bid rises with the answers, which OnAnswer checks; from then on
        // only a marriage may move it.
        if (_seen.Phase > GameState.Bidding)
            CheckTarget(now);

        // Taken before OnCardPlayed, so that a reveal and the card that follows it are linked even
        // when both come in one frame.
        _hasJustBeenCalled |= now.IsTrumpShown && !_seen.IsTrumpShown;
        // The last card and the decision may fall in one frame, so the card has to enter _trick
        // before OnTrickDecided counts it.
        if (now.Played != _seen.Played)
            OnCardPlayed(now.Played - _seen.Played);
        if (now.Tricks != _seen.Tricks)
            OnTrickDecided();

        NoteIf(now.IsTrumpShown && !_seen.IsTrumpShown, "", "reveal", 0.8);
        NoteIf(now.IsDoubled && !_seen.IsDoubled, "double", "double", 3.6);
        NoteIf(now.IsRedoubled && !_seen.IsRedoubled, "redouble", "redouble", 0.8);
        NoteIf(now.IsSingleHand && !_seen.IsSingleHand, "single hand", "single-hand", 0.8);
        NoteIf(now.HasMarriage && !_seen.HasMarriage, "marriage", "marriage", 2);
        NoteIf(now.HasMarriage && !_seen.HasMarriage, "", "marriage-sign", 4.4);
        NoteIf(now.HasSeventh && !_seen.HasSeventh, "seventh card", "seventh-card", 0.9);
        NoteIf(now.InPack == 24 && _seen.InPack == 28, "", "deal", 0.2);
    }

    private void NoteIf(bool hasHappened, string what, string moment, double delay)
    {
        if (hasHappened)
            note(what, moment, delay);
    }

    private void CheckCards()
    {
        var held = game.playerScripts.SelectMany(seat => seat.distributedCardsList);
        List<TwentyNineCard> all = [.. game.deckManager.playingCards, .. held, .. game.handManager.playedCards];
        // Eight values in four suits make 32. The count finds a lost or extra card, and the
        // distinct count finds one card standing in for another.
        Check(all.Count == 32 && all.DistinctBy(card => (card.TnCardType, card.CardValue)).Count() == 32, "there are the same 32 cards");
        Check(all.All(card => game.deckManager.VisualOf(card).Name == $"{card.CardType} {card.CardValue}"), "each card has its own visual");

        foreach (var seat in game.playerScripts)
        {
            var visuals = seat.distributedCardsList.Select(game.deckManager.VisualOf).ToList();
            Check(visuals.All(visual => visual.IsWithin(seat.View.Hand) && visual.Active), "a seat's cards lie in its hand");
            Check(seat.playerIndex == 0 || visuals.All(visual => visual.IsFaceDown), "a computer's cards are face down");
        }
    }

    private void OnCardPlayed(int count)
    {
        // Only the last card of the current hand is read below, so a second card in the same frame
        // would go unjudged.
        Check(count == 1, "one card is played at a time");
        var (seat, card) = game.handManager.currentHand.playedCards.Last();
        // In a single hand seat 2 sits out and the human leads each trick. Otherwise the order
        // runs on from the leader: leader 2 gives 2, 3, 0, 1.
        int[] order = _seen.IsSingleHand ? [0, 1, 3] : [.. Enumerable.Range(_leader, 4).Select(turn => turn % 4)];
        Check(_trick.Count < order.Length && seat == order[_trick.Count], "the seats play in turn");
        Check(_hands[seat].Contains(card) && !IsSame(card, _hiddenSeventh), "a seat plays an open card of its own");

        var led = _trick.Count > 0 ? _trick[0].Card.TnCardType : card.TnCardType;
        // The hidden seventh may not be played, so a seat whose only card of the led suit is that
        // one need not follow.
        var open = _hands[seat].FindAll(held => !IsSame(held, _hiddenSeventh));
        Check(card.TnCardType == led || open.All(held => held.TnCardType != led), "every seat follows suit");

        // A reveal that finds a side without trumps ends the round, whatever is played meanwhile.
        var trump = Data.trumpCardType;
        bool owesTrump = _hasJustBeenCalled && !_isDefenceWithoutTrump && open.Exists(held => held.TnCardType == trump);
        Check(!owesTrump || card.TnCardType == trump, "whoever calls for the trump plays one");

        // Whether a card of the trump suit counts as a trump is the seat's to say, within these bounds: once the trump is shown it
        // always does, and before that the human's never does. A computer may trump a trick that it cannot follow before the reveal.
        bool isOpenTrump = Data.isTrumpShown && card.TnCardType == trump;
        Check(!isOpenTrump || card.playedAsTrump, "once shown, the trump suit is played as trump");
        Check(seat != 0 || card.TnCardType != trump || card.playedAsTrump == isOpenTrump, "the human trumps only once the trump is shown");
        _hasJustBeenCalled = false;
        _trick.Add((seat, card));
    }

    private void OnTrickDecided()
    {
        Check(_trick.Count == (_seen.IsSingleHand ? 3 : 4), "every seat has played to the trick");
        // FindIndex gives -1 when nobody trumped, and Max turns that into the led card.
        int firstTrump = Math.Max(0, _trick.FindIndex(play => play.Card.playedAsTrump && play.Card.TnCardType == Data.trumpCardType));
        var suit = _trick[firstTrump].Card.TnCardType;
        // If the trump suit itself was led, its cards compete from the first one on, whether or
        // not they were played as trump.
        if (suit == _trick[0].Card.TnCardType)
            firstTrump = 0;

        // Skip drops trump-suit cards thrown before the first real trump: on a heart lead with
        // spades as trump, a spade jack discarded before the reveal loses to a later spade seven
        // played as trump.
        _leader = _trick.Skip(firstTrump).Where(play => play.Card.TnCardType == suit).MaxBy(play => RankOf(play.Card)).Seat;
        Check(Data.handWinner == _leader, "the best card takes the trick");

        // A jack, nine, ten and seven bring 3 + 2 + 1 + 0 = 6 points to the side of the seat that
        // has just won.
        _points[_leader % 2] += PointsOf(_trick.Select(play => play.Card));
        Check(_points.SequenceEqual(Points), "points go to the winners");
        _tricks++;
        _trick.Clear();
        note("", "sweep", 0.95);
    }

    /// <summary>The little that is compared in every frame.</summary>
    private readonly record struct Glance(
        int Round, GameState Phase, int InPack, int Played, int Tricks, int Bid, bool IsTrumpShown, bool IsDoubled, bool IsRedoubled,
        bool IsSingleHand, bool HasMarriage, bool HasSeventh);
}
