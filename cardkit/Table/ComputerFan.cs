namespace playing_card_sdk.Scripts;

/// <summary>
/// A computer's hand: a small fan that faces the seat's way and opens wider the more cards it holds. Its cards turn from
/// the tilt clockwise of the seat's way for the first to as far anticlockwise for the last, so that the first card lies at the
/// clockwise end, and each is drawn over the next.
/// </summary>
public sealed record ComputerFan
{
    public float Scale { get; init; } = 0.56f;

    /// <summary>The fan's radius, in its own units.</summary>
    public float Radius { get; init; } = 200;

    /// <summary>Canvas units to one unit of the fan's own: a hand held in a holder scaled down that much.</summary>
    public float Unit { get; init; } = 1;

    /// <summary>The tilt of the outermost cards of a full hand.</summary>
    public float FullHalfAngle { get; init; } = 23;

    /// <summary>The cards of a full hand.</summary>
    public int FullCount { get; init; } = 8;

    /// <summary>How much less the outermost cards tilt for each card short of a full hand.</summary>
    public float HalfAnglePerCard { get; init; } = 2;

    /// <summary>The turn of the outermost cards of three or more, whatever their number; unset, each card turns with its place.</summary>
    public float? Tilt { get; init; }

    /// <summary>Two cards close together, as a pair held up: each this far from the middle, in the fan's own units.</summary>
    public float PairGap { get; init; } = 10;

    public float PairTurn { get; init; } = 10;

    public CardPose[] Poses(int count, float facing)
    {
        if (count == 2)
            return Pair(PairGap * Unit, PairTurn, facing);
        float halfAngle = Math.Max(0, FullHalfAngle - HalfAnglePerCard * (FullCount - count));
        return [.. HandLayout.Arc(count, Radius, -halfAngle, facing, -Tilt).Select(pose => pose with { Position = pose.Position * Unit })];
    }

    /// <summary>Two cards side by side along the seat's hand, <paramref name="gap"/> each from its middle, the first at the
    /// clockwise end turned <paramref name="turn"/> clockwise and the second as far the other way.</summary>
    public static CardPose[] Pair(float gap, float turn, float facing)
    {
        var along = gap * Geometry.Direction(facing);
        return [new CardPose(along, facing - turn), new CardPose(-along, facing + turn)];
    }

    /// <summary>Fans the cards out in the seat's hand node, the first on top, each set off from the one beneath by a shadow.</summary>
    public void LayOut(IReadOnlyCollection<CardVisual> cards, Node hand, float facing, float duration, Scope? scope = null)
    {
        HandLayout.LayOut(cards, hand, Poses(cards.Count, facing), new Vector2(Scale), duration, scope, isFirstOnTop: true);
        foreach (var card in cards)
            card.LeftShadow.Show();
    }
}
