/*
 * Runs a round as a chain of callbacks rather than a loop. InitHand opens the first trick, each
 * seat's answer starts a card flight, and the end of that flight asks the next seat or, after the
 * third card, settles the trick. Settling it ends in a second animation whose callback opens
 * another trick or closes the round. Waits and tweens are tied to game.Round. The trump setter
 * must be known before InitHand, since that seat leads at once.
 */
namespace SubGames.CardGames.DoTeenPanch.Scripts.Gameplay;

/// <summary>The ten tricks of a round: who leads, each seat asked in turn, the cards flown to the middle, the winner by the
/// sevens, trump or the led suit, and the trick swept to the winner.</summary>
public sealed class HandManager(GameManager game)
{
    /// <summary>
    /// Each trick takes one card from each seat, so the trick count equals the hand size.
    /// </summary>
    public const int MaxTrickCount = TeenPanchRules.HandSize;

    private const float WinnerPop = 0.3f;

    /// <summary>
    /// Runs parallel to mCurrTrickCards and _trickPlayerSequence: one position gives the card, its
    /// visual and the seat that played it.
    /// </summary>
    private readonly List<CardVisual> _currTrickCardTransforms = [];
    private List<int> _trickPlayerSequence = [];
    /// <summary>
    /// Stays -1 until a trick of this round is decided, which makes the trump setter lead the first
    /// one.
    /// </summary>
    private int _prevTrickWinner = -1;
    private int _currTrickSeqPlayerIndex;

    /// <summary>The cards played to the current trick, in play order.</summary>
    public List<Card> mCurrTrickCards { get; } = [];

    /// <summary>The cards of the last finished trick, in play order.</summary>
    public List<Card> mPrevTrickCards { get; private set; } = [];

    public IReadOnlyList<int> TrickPlayerSequence => _trickPlayerSequence;

    /// <summary>Tricks finished in this round.</summary>
    public int _trickCompleteCount { get; private set; }

    /// <summary>The scale of a card lying in the middle.</summary>
    public Vector2 mPlayedCardScale { get; init; } = new(2);

    private DoTeenPanchTable Table => game.Table;

    public void InitHand()
    {
        _trickCompleteCount = 0;
        _prevTrickWinner = -1;
        InitTrick();
    }

    private void InitTrick()
    {
        mCurrTrickCards.Clear();
        _currTrickCardTransforms.Clear();
        int leader = _prevTrickWinner < 0 ? game.TrumpSetter : _prevTrickWinner;
        _currTrickSeqPlayerIndex = 0;
        // Seats wrap round after the last, so leader 2 gives 2, 0, 1.
        _trickPlayerSequence = [leader, TeenPanchRules.GetNextPlayer(leader), TeenPanchRules.GetNextPlayer(TeenPanchRules.GetNextPlayer(leader))];
        GetCardFromCurrentPlayer();
    }

    private void GetCardFromCurrentPlayer()
    {
        if (_currTrickSeqPlayerIndex >= _trickPlayerSequence.Count)
            return;
        int seat = _trickPlayerSequence[_currTrickSeqPlayerIndex];
        game.mPlayerAndAis[seat].GivePlayingCard((card, visual) => SetCardFromPlayer(card, visual, seat));
    }

    /// <summary>
    /// Runs inside the seat's SendPlayingCard, which removes the card and clears its callback only
    /// after this returns. The next request therefore waits for the flight to end: a seat that
    /// closes a trick and wins it is asked again for the next lead, and that new callback must not
    /// be cleared.
    /// </summary>
    private void SetCardFromPlayer(Card card, CardVisual visual, int seat)
    {
        mCurrTrickCards.Add(card);
        _currTrickCardTransforms.Add(visual);
        // Advanced before the flight, so the callback below already sees the next position; after
        // the third card it is 3 and the trick ends.
        _currTrickSeqPlayerIndex++;
        PlayerPlayedCardAnimation(visual, seat, () =>
        {
            if (_currTrickSeqPlayerIndex < _trickPlayerSequence.Count)
                GetCardFromCurrentPlayer();
            else
                game.Round.After(Timings.trickDecideDelay, OnTrickEnd);
        });
    }

    private void OnTrickEnd()
    {
        _trickCompleteCount++;
        // A copy, because InitTrick clears the current list.
        mPrevTrickCards = [.. mCurrTrickCards];
        // This is a place in play order, not a seat: with the sequence 2, 0, 1, position 1 means
        // seat 0.
        int position = TeenPanchRules.GetWinnerIndex(mCurrTrickCards, game.GetTrumpType());
        int winner = _trickPlayerSequence[position];
        _prevTrickWinner = winner;
        game.mPlayerAndAis[winner].OnPlayerTrickWin();
        if (winner == Player.Seat)
            AudioClipsHolder.mInstance?.mHandWinAudioClip.Play();
        PlayerTrickWinAnimation([.. _currTrickCardTransforms], position, winner, () =>
        {
            if (_trickCompleteCount < MaxTrickCount)
                InitTrick();
            else
                OnHandEnd();
        });
    }

    private void OnHandEnd()
    {
        // Clears hands and labels but leaves each seat's win count and target in place, so they
        // can still be read in OnRoundEnd.
        foreach (var seat in game.mPlayerAndAis)
            seat.OnHandEnd();
        game.OnRoundEnd();
    }

    private void PlayerPlayedCardAnimation(CardVisual card, int seat, Action callback)
    {
        var slot = Table.Seats[seat].Slot;
        var round = game.Round;
        // Stops movement still running on the card, which would compete with the flight to the
        // slot.
        card.KillTweens(TweenChannel.Transform);
        card.SetParent(Table.TrickLayer);
        card.IsDimmed = card.LeftShadow.Active = false;
        card.MoveTo(slot.Position, Timings.cardMoveDur).In(round);
        card.RotateTo(slot.Angle, Timings.cardMoveDur).In(round);
        // The three tweens last equally long, so only this one carries the continuation and the
        // callback runs once.
        card.ScaleTo(mPlayedCardScale, Timings.cardMoveDur).In(round).Then(() =>
        {
            card.OverallShadow.Show();
            callback();
        });
        if (seat != Player.Seat)
            CardsAnimation.FlipCard(card, Timings.cardMoveDur).In(round);
    }

    private void PlayerTrickWinAnimation(IReadOnlyList<CardVisual> cards, int winningPosition, int winner, Action callback)
    {
        var round = game.Round;
        var winning = cards[winningPosition];
        winning.BringToFront();
        foreach (var card in cards.Where(card => card != winning))
        {
            card.LeftShadow.Active = card.OverallShadow.Active = false;
            card.MoveTo(winning.Position, Timings.cardMoveDur).In(round).Then(card.Hide);
            card.RotateTo(winning.Angle, Timings.cardMoveDur).In(round);
        }

        // The winning card pops while the others gather on it, then flies to the winner's avatar, shrinking away; the trick
        // goes on by the round's clock.
        var target = Table.TrickLayer.ToLocal(Table.Seats[winner].WorldPosition);
        winning.GoldenFrame.FadeIn(Timings.cardMoveDur).In(round);
        // Two half-length steps, from 2 to 2.3 and back at the default scale, finish as the flight
        // below starts its own scaling.
        winning.Sequence()
            .Append(winning.ScaleTo(mPlayedCardScale + new Vector2(WinnerPop), Timings.cardMoveDur / 2))
            .Append(winning.ScaleTo(mPlayedCardScale, Timings.cardMoveDur / 2))
            .In(round);
        round.After(Timings.cardMoveDur, () =>
        {
            winning.MoveTo(target, Timings.cardMoveDur).In(round);
            winning.ScaleTo(0, Timings.cardMoveDur).In(round);
        });
        // Counted from the same start as the wait above, so it falls due when the flight's single
        // duration is over.
        round.After(2 * Timings.cardMoveDur, () =>
        {
            // Tweens end before the scale is restored; one still running could shrink the hidden
            // card again.
            winning.KillTweens(TweenChannel.Transform);
            winning.Hide();
            (winning.Scale, winning.GoldenFrame.Active) = (mPlayedCardScale, false);
            callback();
        });
    }
}
