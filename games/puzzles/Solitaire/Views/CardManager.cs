using playing_card_sdk.Scripts;

namespace SubGames.CardGames.Solitaire;

/// <summary>Ties a card to its visual, which it slides, turns and shakes.</summary>
public sealed class CardManager(SolitaireCard card, CardVisual visual) : Component
{
    private const float ShakeStrength = 15;

    private bool _isShownFaceUp;

    public SolitaireCard mCard => card;

    public CardVisual mCardTrans => visual;

    /// <summary>Where on the canvas the card lies once it has stopped moving.</summary>
    public Vector2 RestingPlace { get; private set; }

    /// <summary>Puts the card on a pile and slides it to its place there. Tells whether it was anywhere else.</summary>
    public bool PlaceAt(Node pile, Vector2 place, float? duration = null)
    {
        if (visual.Parent == pile && RestingPlace == place)
            return false;

        RestingPlace = place;
        visual.KillTweens();
        visual.SetParent(pile);
        visual.MoveToWorld(place, duration ?? GameData.GetCardMoveDur(visual.WorldPosition, place));
        return true;
    }

    /// <summary>Turns the visual to the side that the card has up. Tells whether it showed the other.</summary>
    public bool ShowSide()
    {
        if (_isShownFaceUp == card.IsFaceUp)
            return false;

        _isShownFaceUp = card.IsFaceUp;
        visual.StopTurning();
        if (card.IsFaceUp)
            CardsAnimation.FlipCard(visual, GameData.TurnDuration);
        else
            CardsAnimation.HideCard(visual, GameData.TurnDuration);
        return true;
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

    public void ShakeCard()
    {
        visual.KillTweens();
        visual.WorldPosition = RestingPlace;
        visual.ShakePosition(GameData.mCardMoveDur, ShakeStrength);
    }
}
