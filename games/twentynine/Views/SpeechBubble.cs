/*
 * Builds a bubble, hidden at first, with its origin at the seat's mouth and its body offset along
 * the seat's speaking direction.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>A light bubble whose tail points at a seat. It grows from the tip of the tail.</summary>
public abstract class SpeechBubble : Node
{
    private const float BodyHeight = 84;
    private const float TailLength = 22;
    private const float ScreenMargin = 16;

    private static readonly Box s_body = new(Palette.Text, 34) { Shadow = 12 };

    protected SpeechBubble(SeatLayout seat, float width)
    {
        (Position, Active) = (seat.Mouth, false);
        var size = new Vector2(width, BodyHeight);
        // For Speaks (0, 1) the centre is 42 + 22 = 64 up, which leaves 22 below the body for the
        // tail.
        var middle = seat.Speaks * (size / 2 + new Vector2(TailLength));
        float reach = (Canvas.Landscape.X - width) / 2 - ScreenMargin;
        // Clamped in the parent's coordinates, hence adding X and taking it off again.
        middle.X = Math.Clamp(X + middle.X, -reach, reach) - X;

        Body = Add(new Image(s_body) { Size = size, Position = middle });
        Add(new Image(TableArt.Folder["tail"], 44, TailLength + 2)
        {
            Color = Palette.Text,
            Pivot = Anchor.Bottom,
            Angle = Geometry.AngleOf(seat.Speaks) - 90,
        });
    }

    protected Image Body { get; }
}
