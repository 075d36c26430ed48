namespace playing_card_sdk.Scripts;

/// <summary>A computer's hand: a small fan that faces the seat's way and opens wider the more cards it holds.</summary>
public sealed record ComputerFan
{
    public float Scale { get; init; } = 0.56f;

    public float Radius { get; init; } = 200;

    /// <summary>The tilt of the outermost cards of a full hand.</summary>
    public float FullHalfAngle { get; init; } = 23;

    /// <summary>The cards of a full hand.</summary>
    public int FullCount { get; init; } = 8;

    /// <summary>How much less the outermost cards tilt for each card short of a full hand.</summary>
    public float HalfAnglePerCard { get; init; } = 2;

    /// <summary>The turn of the outermost cards of three or more, whatever their number; unset, each card turns with its place.</summary>
    public float? Tilt { get; init; }

    /// <summary>Two cards close together, as a pair held up.</summary>
    public float PairRadius { get; init; } = 60;

    public float PairHalfAngle { get; init; } = 10;

    public CardPose[] Poses(int count, float facing) => count == 2
        ? HandLayout.Arc(count, PairRadius, PairHalfAngle, facing)
        : HandLayout.Arc(count, Radius, Math.Max(0, FullHalfAngle - HalfAnglePerCard * (FullCount - count)), facing, Tilt);

    /// <summary>Fans the cards out in the seat's hand node, each set off from its neighbour by a shadow.</summary>
    public void LayOut(IReadOnlyCollection<CardVisual> cards, Node hand, float facing, float duration, Scope? scope = null)
    {
        HandLayout.LayOut(cards, hand, Poses(cards.Count, facing), new Vector2(Scale), duration, scope);
        foreach (var card in cards)
            card.LeftShadow.Show();
    }
}
