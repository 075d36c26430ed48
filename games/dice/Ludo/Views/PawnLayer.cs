namespace SubGames.BoardGames.Ludo;

/// <summary>
/// Holds every pawn, drawn by layer and within a layer by arrival: the pawn that came last is on top.
/// Its whole area takes presses, and a press goes to the nearest tappable pawn within reach.
/// </summary>
public sealed class PawnLayer : Node
{
    private const float Reach = 60;

    private readonly DrawLayer _pawns;

    public PawnLayer(float size)
    {
        Size = new Vector2(size);
        _pawns = Add(new DrawLayer());
        On.Press = pointer =>
        {
            if (Nearest(pointer.Position) is { } pawn)
                pawn.OnPressed();
        };
    }

    public IEnumerable<LudoPawn> Pawns => _pawns.Children.OfType<LudoPawn>();

    /// <summary>The tappable pawn whose centre is nearest to a point on the canvas, within reach.</summary>
    public LudoPawn? Nearest(Vector2 world) => Pawns
        .Where(pawn => pawn.mInputActive && pawn.IsShown && Vector2.Distance(pawn.WorldPosition, world) <= Reach)
        .MinBy(pawn => Vector2.DistanceSquared(pawn.WorldPosition, world));

    public LudoPawn AddPawn(LudoPawn pawn) => _pawns.Add(pawn);

    /// <summary>Puts a pawn on top of its layer, below the higher layers.</summary>
    internal void Arrive(LudoPawn pawn) => _pawns.Arrive(pawn, pawn.mLayerNo);
}
