/*
 * Draws one bead as a ball over a glow; the owner switches the glow through Highlight and slides
 * the node with MoveTo.
 */
namespace SubGames.BoardGames.ThreeBeads.Scripts;

/// <summary>One bead, which glows while it may move.</summary>
public sealed class BeadManager : Node
{
    private const float Diameter = 184;
    private const float LiftedScale = 1.18f;

    private readonly Image _ball;

    public BeadManager(SeatLook look)
    {
        mGlow = Add(new Image(ThreeBeadsScene.Art["glow"], 290) { Color = look.Swatch.Light, Active = false });
        _ball = Add(new Image(look.Sprite, Diameter) { Y = -3 });
    }

    public Image mGlow { get; }

    public void Highlight(bool mayMove) => mGlow.Active = mayMove;

    /// <summary>Hops to another point.</summary>
    public Tween MoveTo(Vector2 position, float duration)
    {
        BringToFront();
        // Two legs of half the duration, up to 1.18 and back, so the bead lands at its old size.
        _ball.ScaleTo(LiftedScale, duration / 2).Loop(2, yoyo: true);
        // Named in full because a plain MoveTo here would call this method again.
        return NodeTweens.MoveTo(this, position, duration);
    }
}
