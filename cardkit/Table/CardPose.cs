namespace playing_card_sdk.Scripts;

/// <summary>Where a card lies in its holder, and at what angle.</summary>
public readonly record struct CardPose(Vector2 Position, float Angle = 0);
