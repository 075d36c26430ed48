namespace playing_card_sdk.Scripts;

/// <summary>Where the things of one seat lie on the canvas.</summary>
/// <param name="Facing">The angle of its hand, from 0 for the seat at the bottom: 90 right, 180 top, -90 left.</param>
/// <param name="Slot">Where its card of a trick lies.</param>
/// <param name="Deck">Where the deck lies when this seat deals.</param>
/// <param name="Mouth">The tip of its speech bubbles.</param>
/// <param name="Speaks">The direction in which its bubbles open.</param>
public sealed record SeatLayout(
    Vector2 Avatar, Vector2 Hand, float Facing, Vector2 Slot, Vector2 Deck = default, Vector2 Mouth = default, Vector2 Speaks = default)
{
    // One table of 1920 by 1080, seat by seat; other canvases stretch it, and three or five seats take from it.
    private static readonly SeatLayout s_bottom = new(new(-700, -385), new(0, -412), 0, new(0, -122), new(0, -120));
    private static readonly SeatLayout s_right = new(new(838, 20), new(652, 20), 90, new(196, 4), new(400, 0));
    private static readonly SeatLayout s_top = new(new(0, 444), new(0, 312), 180, new(0, 118), new(0, 110));
    private static readonly SeatLayout s_topRight = new(new(430, 444), new(430, 312), 180, new(124, 112), new(300, 200));
    private static readonly SeatLayout s_lowRight = new(new(838, -60), new(652, -60), 90, new(212, -34), new(400, -60));
    private static readonly Vector2 s_landscapeHalf = new(960, 540);

    /// <summary>The tilt of its card in a trick.</summary>
    public float SlotAngle { get; init; }

    /// <summary>
    /// A table of three, four or five seats: the human's at the bottom as seat 0, then the others the other way round the clock
    /// (right, across, left), each with its hand facing the middle.
    /// </summary>
    public static SeatLayout[] Around(int seats, Vector2 canvasSize)
    {
        SeatLayout[] table = seats switch
        {
            3 => [s_bottom, s_right, Mirror(s_right)],
            4 => [s_bottom, s_right, s_top, Mirror(s_right)],
            5 => [s_bottom, s_lowRight, s_topRight, Mirror(s_topRight), Mirror(s_lowRight)],
            _ => throw new ArgumentOutOfRangeException(nameof(seats), seats, "A table has three, four or five seats."),
        };
        var stretch = canvasSize / 2 / s_landscapeHalf;
        return [.. table.Select(seat => seat.Stretched(stretch).WithBubbles())];
    }

    private static SeatLayout Mirror(SeatLayout seat)
    {
        var flip = new Vector2(-1, 1);
        return new(seat.Avatar * flip, seat.Hand * flip, -seat.Facing, seat.Slot * flip, seat.Deck * flip)
        {
            SlotAngle = -seat.SlotAngle,
        };
    }

    private SeatLayout Stretched(Vector2 by) =>
        this with { Avatar = Avatar * by, Hand = Hand * by, Slot = Slot * by, Deck = Deck * by };

    // Bubbles rise from a seat's head, except across the table, where they open towards the middle of the screen's edge.
    private SeatLayout WithBubbles()
    {
        bool isAcross = Math.Abs(Facing) == 180;
        float side = Avatar.X >= 0 ? -1 : 1;
        return this with
        {
            Mouth = Avatar + (isAcross ? new Vector2(side * 104, 12) : new Vector2(0, 92)),
            Speaks = isAcross ? new Vector2(side, 0) : Vector2.UnitY,
            SlotAngle = Facing switch { 0 => 2, 180 or -180 => -2, > 0 => -7, _ => 7 },
        };
    }
}
