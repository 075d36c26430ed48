namespace playing_card_sdk.Scripts;

/// <summary>Where a card lies in its holder, and at what angle.</summary>
public readonly record struct CardPose(Vector2 Position, float Angle = 0);

/// <summary>The poses of a row of grouped cards, in order, and the middle of each group.</summary>
public sealed record GroupedRow(CardPose[] Poses, Vector2[] Centres);
