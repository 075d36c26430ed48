namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

/// <summary>Where the things of one seat lie on the canvas.</summary>
/// <param name="Facing">The angle of its hand, from 0 for the seat at the bottom.</param>
/// <param name="Deck">Where the deck lies when this seat deals.</param>
/// <param name="Mouth">The tip of its speech bubbles.</param>
/// <param name="Speaks">The direction in which its bubbles open.</param>
public sealed record SeatLayout(Vector2 Avatar, Vector2 Hand, float Facing, Vector2 Slot, Vector2 Deck, Vector2 Mouth, Vector2 Speaks)
{
    /// <summary>The tilt of its card in a trick.</summary>
    public float SlotAngle { get; init; }
}
