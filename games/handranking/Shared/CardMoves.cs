using playing_card_sdk.Scripts;

namespace SubGames.CardGames.HandRanking;

/// <summary>How the chip tables lay out, reveal and gather their cards.</summary>
public static class CardMoves
{
    /// <summary>Sends each card to its pose in the holder, drawn on top, with its left shadow; each starts
    /// <paramref name="stagger"/> after the one before.</summary>
    public static void Fan(IReadOnlyList<CardVisual> cards, Node holder, IReadOnlyList<CardPose> poses, float scale, float duration,
        float stagger, Scope scope, Action<CardVisual, float>? laidOut = null)
    {
        foreach (var (index, (card, pose)) in cards.Zip(poses).Index())
        {
            float delay = stagger * index;
            card.SetParent(holder);
            card.BringToFront();
            card.LeftShadow.Show();
            card.KillTweens(TweenChannel.Transform);
            card.RotateTo(pose.Angle, duration).Delay(delay).In(scope);
            card.ScaleTo(scale, duration).Delay(delay).In(scope);
            card.MoveTo(pose.Position, duration).Delay(delay).In(scope);
            laidOut?.Invoke(card, delay);
        }
    }

    /// <summary>Turns the cards up and spreads them upright in the holder, the middle of the row at its origin.</summary>
    public static void Reveal(IReadOnlyList<CardVisual> cards, Node holder, Vector2 gap, float scale, float duration, Scope scope)
    {
        if (cards.Any(card => card.IsFaceDown))
            HandRankingSounds.Flip.Play();
        foreach (var (index, card) in cards.Index())
        {
            card.SetParent(holder);
            card.BringToFront();
            card.KillTweens(TweenChannel.Transform);
            if (card.IsFaceDown)
                CardsAnimation.FlipCard(card, duration).In(scope);
            card.MoveTo(gap * (index - (cards.Count - 1) / 2f), duration).In(scope);
            card.ScaleTo(scale, duration).In(scope);
            card.RotateTo(0, duration).In(scope);
        }
    }

    /// <summary>Brings every card home to the kit's deck, stacked in the given order, upright and face down, with no marks.</summary>
    public static void Gather(IReadOnlyList<CardVisual> deck, CardKit kit, float duration)
    {
        foreach (var (index, card) in deck.Index())
        {
            card.KillTweens();
            card.StopTurning();
            card.SetParent(kit);
            card.MoveTo(kit.DeckHome.Position + kit.Animation.GetCardIOffsetInDeck(index), duration);
            card.ScaleTo(kit.Animation.shuffleCardsScale, duration);
            card.RotateTo(0, duration);
            if (!card.IsFaceDown || card.Front.Scale.X > 0)
                CardsAnimation.HideCard(card, duration);
            card.LeftShadow.Hide();
            card.LeftShadow.Scale = Vector2.One;
            card.OverallShadow.Hide();
            card.IsDimmed = false;
        }
    }
}
