/*
 * Turns each step of a round into timers and tweens, and hands control back to the round
 * controller through a callback when the step has ended. The seats, slots and card kit are read
 * from the controller's table, and all motion runs in its Round scope. Cards change parent as they
 * go: from the deck to a hand, from there to the seat's slot, and then to the trick layer, where
 * the kit puts them away.
 */
namespace SubGames.CardGames.CallBreak;

/// <summary>Moves the cards for the round controller: the shuffle, the deal, a card played to its seat's spot, and a trick
/// gathered into its winning card, which flies to the winner. Each reports its end through its callback.</summary>
public sealed class GameAnimations(GameManager gameManager)
{
    private const float WinningCardGrowth = 0.3f;

    private static readonly AudioClip s_shuffle = new(Sounds.CardShuffle);

    private CallBreakTable Table => gameManager.Table;

    private Scope Round => gameManager.Round;

    public void CardShuffleAnimation(IReadOnlyList<CardVisual> deck, Action callback)
    {
        var animation = Table.Kit.Animation;
        Round.After(animation.shuffleCardsToHandDuration, s_shuffle.Play);
        animation.ShuffleDeckAnim(deck, isShufflingSideways: true, callback, isCardsScalingInAnimation: false, Round);
    }

    /// <summary>Every seat's cards at once: the human's to its fan, the others' into their avatars.</summary>
    public void CardsDistributionAnimation(Action callback)
    {
        Log.Debug("Distributing cards to player 0");
        for (int seat = 0; seat < GameLogic.Seats; seat++)
        {
            var view = Table.Seats[seat];
            foreach (var card in gameManager.DistributingPlayerCardsTransList[seat])
            {
                card.SetParent(view.Hand);
                // The human's cards stay visible and are laid out as a fan by SetCards, reached
                // through DistributePlayerCards below, once they belong to the hand.
                if (seat == Player.Seat)
                    continue;

                // A card moves in its hand's space, so the avatar's world position is first taken
                // into the space of the hand's parent and then made relative to the hand.
                card.MoveTo(view.Hand.Parent!.ToLocal(view.WorldPosition) - view.Hand.Position, Timings.cardToAiDur).In(Round);
                card.ScaleTo(0, Timings.cardToAiDur).In(Round);
            }
            gameManager.DistributePlayerCards(seat);
        }
        // One timer as long as the flights stands for the end of the whole deal, so the callback
        // runs once and not once per card.
        Round.After(Timings.cardToAiDur, callback);
    }

    public void PlayerPlayedCardsAnimation(CardVisual card, int position, int seat, Action<int> callback)
    {
        var slot = Table.Seats[seat].Slot;
        // A fan move that is still running would pull the card away from its slot.
        card.KillTweens(TweenChannel.Transform);
        card.Show();
        card.SetParent(slot);
        card.LeftShadow.Active = card.IsDimmed = false;
        card.MoveTo(Vector2.Zero, Timings.playedCardMoveDur).In(Round).Then(() => callback(position));
        if (seat != Player.Seat)
            CardsAnimation.FlipCard(card, Timings.playedCardRotationDur).In(Round);
        // A computer's card was shrunk to nothing and hidden in the deal, so it must be shown and
        // grown again here.
        card.ScaleTo(Table.Kit.Builder.cardScale, Timings.playedCardScaleDur).In(Round);
        card.RotateTo(0, Timings.playedCardMoveDur).In(Round);
        Round.After(Timings.playedCardShadowDelay, card.OverallShadow.Show);
        AudioClipsHolder.mInstance?.mCardPlayingSoundAudioClip.Play();
    }

    /// <summary>Gathers the trick under its winning card, which pops, flies to the winner and shrinks away; the cards are
    /// then put by until the next deal.</summary>
    public void HandWinnerCardsAnimation(
        IReadOnlyList<CardVisual> trick, CardVisual winningCard, int winner, Action<int> onHandWon, Action callback)
    {
        Log.Debug($"__HandWinnerCardsAnimation: Winning card = {winningCard.Name}");
        var layer = Table.TrickLayer;
        // The winning card joins the layer first, so that its position, the target of the other
        // three, is in the same space as theirs.
        winningCard.SetParent(layer);
        foreach (var card in trick.Where(card => card != winningCard))
        {
            Log.Debug($"__HandWinnerCardsAnimation: Move {card.Name} to winning card");
            card.SetParent(layer, 0);
            card.MoveTo(winningCard.Position, Timings.cardsGatherDur).In(Round).Then(card.Hide);
        }

        // Kept so that the card can return to its own size: the growth is added, not multiplied,
        // so a scale of 1 rises to 1.3 and comes back to 1.
        var scale = winningCard.Scale;
        var target = layer.ToLocal(Table.Seats[winner].WorldPosition);
        winningCard.GoldenFrame.FadeIn(Timings.winningCardSizeChangeDur).In(Round);
        // The steps run one after another: the wait lets the others gather, and the winner's count
        // goes up when the card reaches the avatar, before it shrinks.
        winningCard.Sequence()
            .Wait(Timings.cardsToWinningCardMoveDur)
            .Call(() =>
            {
                if (winner == Player.Seat)
                    AudioClipsHolder.mInstance?.mHandWinAudioClip.Play();
            })
            .Append(winningCard.ScaleTo(scale + new Vector2(WinningCardGrowth), Timings.winningCardSizeChangeDur))
            .Append(winningCard.ScaleTo(scale, Timings.winningCardSizeChangeDur))
            .Append(winningCard.MoveTo(target, Timings.winningCardToAvatarDur))
            .Call(() => onHandWon(winner))
            .Append(winningCard.ScaleTo(0, Timings.winningCardSizeDecreaseDur))
            .In(Round)
            .Then(() =>
            {
                // The cards are put away before the callback, which may go straight on to the next
                // trick or the round's end.
                Table.Kit.PutAway(trick);
                callback();
            });
    }
}
