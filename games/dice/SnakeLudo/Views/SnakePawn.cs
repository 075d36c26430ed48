/*
 * Wraps a pawn's picture in a node of fixed height, whose width is that height divided by the
 * picture's aspect.
 */
namespace SubGames.BoardGames.SnakeLudo;

/// <summary>A seat's one pawn.</summary>
public sealed class SnakePawn : Node
{
    public const float PawnHeight = 80;

    public SnakePawn(ColorType colorType)
    {
        Size = new Vector2(PawnHeight / PawnLooks.Aspect, PawnHeight);
        Picture = Add(new Image(PawnLooks.PawnOf(colorType), Size.X, Size.Y) { Y = 10 });
    }

    public Image Picture { get; }
}
