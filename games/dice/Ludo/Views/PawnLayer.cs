namespace SubGames.BoardGames.Ludo;

/// <summary>
/// Holds every pawn and draws them by layer, and within a layer by arrival: the pawn that came last is on top.
/// Its whole area takes presses, and a press goes to the nearest tappable pawn within reach.
/// </summary>
public sealed class PawnLayer : Node
{
    private const float Reach = 60;

    private long _arrivals;

    public PawnLayer(float size)
    {
        Size = new Vector2(size);
        On.Press = pointer =>
        {
            if (Nearest(pointer.Position) is { } pawn)
                pawn.OnPressed();
        };
    }

    /// <summary>The tappable pawn whose centre is nearest to a point on the canvas, within reach.</summary>
    public LudoPawn? Nearest(Vector2 world) => Children.OfType<LudoPawn>()
        .Where(pawn => pawn.mInputActive && pawn.IsShown && Vector2.Distance(pawn.WorldPosition, world) <= Reach)
        .MinBy(pawn => Vector2.DistanceSquared(pawn.WorldPosition, world));

    /// <summary>Files a pawn under its layer as the latest arrival there.</summary>
    internal void Arrive(LudoPawn pawn)
    {
        pawn.Arrival = ++_arrivals;
        var ordered = Children.OfType<LudoPawn>().OrderBy(other => other.mLayerNo).ThenBy(other => other.Arrival).ToList();
        for (int i = 0; i < ordered.Count; i++)
        {
            if (ordered[i].SiblingIndex != i)
                ordered[i].SiblingIndex = i;
        }
    }
}
