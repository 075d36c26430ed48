using playing_card_sdk.Scripts;

namespace SubGames.CardGames.Solitaire;

/// <summary>Ties a card to its visual: reports the pointer on it, and slides, turns and shakes it.</summary>
public sealed class CardManager(SolitaireCard card, CardVisual visual) : Component
{
    private const float ShakeStrength = 15;

    private Node? _initialParentTrans;
    private bool _isShownFaceUp;

    public SolitaireCard mCard => card;

    public CardVisual mCardTrans => visual;

    /// <summary>Where on the canvas the card lies once it has stopped moving.</summary>
    public Vector2 RestingPlace { get; private set; }

    /// <summary>Puts the card on top of a pile and slides it to its place there. Tells whether it was anywhere else.</summary>
    public bool PlaceAt(Node pile, Vector2 place, float? duration = null)
    {
        if (visual.Parent == pile && RestingPlace == place)
            return false;

        SetInitialData(pile, place);
        visual.KillTweens();
        visual.SetParent(pile);
        visual.MoveToWorld(place, duration ?? GameData.GetCardMoveDur(visual.WorldPosition, place));
        return true;
    }

    /// <summary>Turns the visual to the side that the card has up, in place of any earlier turn. Null if it shows that side.</summary>
    public Tween? ShowSide()
    {
        if (_isShownFaceUp == card.IsFaceUp)
            return null;

        _isShownFaceUp = card.IsFaceUp;
        visual.StopTurning();
        return card.IsFaceUp
            ? CardsAnimation.FlipCard(visual, GameData.TurnDuration)
            : CardsAnimation.HideCard(visual, GameData.TurnDuration);
    }

    public void DragTo(Node layer, Vector2 position)
    {
        if (visual.Parent != layer)
        {
            visual.KillTweens();
            visual.SetParent(layer);
        }
        visual.WorldPosition = position;
    }

    /// <summary>Sends a dragged card back to its pile, above the other piles.</summary>
    public void ResetCard()
    {
        if (_initialParentTrans is { } pile && PlaceAt(pile, RestingPlace))
            pile.BringToFront();
    }

    public void ShakeCard()
    {
        visual.KillTweens();
        visual.WorldPosition = RestingPlace;
        visual.ShakePosition(GameData.mCardMoveDur, ShakeStrength);
    }

    protected override void OnStarted()
    {
        if (InputHandler.instance is not { } input)
            return;
        visual.On.Press = _ => input.OnCardDragStart(this);
        visual.On.Drag = pointer => input.OnCardDrag(pointer.Position);
        visual.On.Release = input.OnCardRelease;
    }

    /// <summary>Home is noted when the card is placed, not when it is pressed: it may be pressed on its way there.</summary>
    private void SetInitialData(Node pile, Vector2 place) => (_initialParentTrans, RestingPlace) = (pile, place);
}
