using playing_card_sdk.Scripts;
using Playing_card.Scripts;

namespace SubGames.CardGames.HandRanking;

/// <summary>A seat at a chip table: its cards, sorted high to low, and their fan beside the avatar, its turn light, and the
/// reveal of its cards towards the table's middle. The game's seat classes add its turns and payments.</summary>
public abstract class ChipTableSeat<TCard>(TableSeat view) where TCard : ICard
{
    public const float mCardMoveDur = 0.35f;
    public const float RevealDur = 0.35f;
    public const float DealStagger = 0.05f;

    public TableSeat View { get; } = view;

    public int mPlayerIndex => View.Index;

    public List<TCard> mDistributedCards { get; } = [];

    public List<CardVisual> mDistributedCardTransforms => View.CardViews;

    /// <summary>The fan: the outer cards that far to the side and below the middle, turned by the angle, all at the scale.</summary>
    public abstract (float XGap, float YGap, float ZRot, float Scale) FanShape { get; }

    /// <summary>Holds the match's timers and tweens, so that none runs on into the next match.</summary>
    protected abstract Scope Match { get; }

    /// <summary>The views join the seat's list, sorted high to low together with their cards, and are laid out.</summary>
    public virtual void SetCards(List<CardVisual> cardTransforms, List<TCard> cards)
    {
        var views = cardTransforms.ToList();
        var hand = cards.ToList();
        CardsHelper.SortCardsByColorAndValue(ref views, ref hand);
        mDistributedCardTransforms.AddRange(views);
        mDistributedCards.AddRange(hand.Select(Keep));
        RepositionCards(isInitial: true);
    }

    /// <summary>Two cards lie left and right, turned apart; a third lies upright between them.</summary>
    public void RepositionCards(bool isInitial)
    {
        var (xGap, yGap, zRot, scale) = FanShape;
        CardPose left = new(new Vector2(-xGap, -yGap), zRot), right = new(new Vector2(xGap, -yGap), -zRot);
        CardPose[] poses = mDistributedCardTransforms.Count == 3 ? [left, new(Vector2.Zero), right] : [left, right];
        CardMoves.Fan(mDistributedCardTransforms, View.CardsHolder, poses, scale, mCardMoveDur, isInitial ? DealStagger : 0, Match, OnCardLaidOut);
    }

    /// <summary>Marks the seat whose turn it is, each game in its own way.</summary>
    public abstract void ToggleTurnIndication(bool isActive);

    /// <summary>How the seat keeps a dealt card.</summary>
    protected virtual TCard Keep(TCard card) => card;

    /// <summary>Called for each card as the fan sends it to its place, with the delay before it moves.</summary>
    protected virtual void OnCardLaidOut(CardVisual card, float delay) { }

    /// <summary>Turns the cards up in a row at the seat's reveal place; with a positive time they go back to the fan after it.</summary>
    protected void RevealCards(Vector2 gap, float scale, float showDur)
    {
        CardMoves.Reveal(mDistributedCardTransforms, View.RevealHolder, gap, scale, RevealDur, Match);
        if (showDur > 0)
            Match.After(showDur, () => RepositionCards(isInitial: false));
    }

    /// <summary>Turns a laid-out card face up, or face down, when its move starts.</summary>
    protected void TurnWhenLaidOut(CardVisual card, float delay, bool isFaceUp)
    {
        if (card.IsFaceDown == isFaceUp)
            card.After(delay, () => (isFaceUp ? CardsAnimation.FlipCard(card, mCardMoveDur) : CardsAnimation.HideCard(card, mCardMoveDur)).In(Match)).In(Match);
    }
}
