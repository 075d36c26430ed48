namespace SubGames.CardGames.HandRanking;

/// <summary>Where one seat's things lie, in canvas units.</summary>
/// <param name="Fan">The middle of its card fan.</param>
/// <param name="Reveal">The middle of its revealed cards.</param>
/// <param name="Badge">Where its action badge shows.</param>
public sealed record SeatPlace(Vector2 Avatar, Vector2 Fan, Vector2 Reveal, Vector2 Badge)
{
    /// <summary>The human's name and stack go beside the avatar, the others' below it.</summary>
    public NameSide NameSide { get; init; } = NameSide.Below;
}
