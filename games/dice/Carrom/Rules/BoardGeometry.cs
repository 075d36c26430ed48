namespace SubGames.BoardGames.Carrom;

/// <summary>The pack, the angles to the pockets, and the search for a free spot on a baseline. Positions are the board's own units.</summary>
public static class BoardGeometry
{
    /// <summary>Spacing of the pack's columns, in piece widths: a little under the hexagonal pack's sqrt 3 / 2.</summary>
    public const float ColumnPitch = 0.8509035f;

    public const int RedPawnNum = 16;

    /// <summary>The nineteen start spots and colours in creation order: the red in the middle, two rings of alternating colours.</summary>
    public static IReadOnlyList<(Vector2 Spot, PawnType Type)> Pack(float width)
    {
        var pack = new List<(Vector2, PawnType)>();
        var colour = PawnType.WHITE;
        for (int column = 0; column < 3; column++)
        {
            float x = (2 - column) * ColumnPitch * width;
            for (int row = 0; row < 3 + column; row++)
            {
                float y = (-(1 + column / 2f) + row) * width;
                var type = column == 2 && row == 2 ? PawnType.RED : colour;
                pack.Add((new Vector2(x, y), type));
                if (column < 2)
                    pack.Add((new Vector2(-x, y), type));
                if (row >= column)
                    colour = colour == PawnType.WHITE ? PawnType.BLACK : PawnType.WHITE;
            }
        }
        return pack;
    }

    /// <summary>
    /// The direction from a piece to a pocket, in degrees from +x: counter-clockwise for a pocket above the middle and measured the
    /// other way round for one below it, so that a piece between the pockets' heights sees each at 0 to 360.
    /// </summary>
    public static float PotAngle(Vector2 piece, Vector2 pocket)
    {
        var d = pocket - piece;
        float length = d.Length();
        float angle = length < 1e-15f ? 0 : float.RadiansToDegrees(MathF.Acos(Math.Clamp(d.X / length, -1, 1)));
        return pocket.Y < 0 ? 360 - angle : angle;
    }

    /// <summary>
    /// The free spot at height y nearest the preferred x (or the middle of the bounds), tried in steps of 5 to the right and then the
    /// left; (0, y) and false when none is free. A left bound may lie right of the right one, when a piece sits near the baseline's end.
    /// </summary>
    public static Vector2 SearchSpot(float absBoundary, float y, Func<Vector2, bool> isColliding, out bool found,
        float? leftBoundary = null, float? rightBoundary = null, float? prefX = null)
    {
        found = false;
        float left = Limit(leftBoundary ?? -absBoundary), right = Limit(rightBoundary ?? absBoundary);
        float start = prefX is { } preferred ? (preferred < left ? left : preferred > right ? right : preferred) : left + Math.Abs(left - right) / 2;
        int steps = (int)(absBoundary / 5);
        for (int i = 0; i < steps; i++)
        {
            float d = i * 5;
            if (start + d <= right && !isColliding(new Vector2(start + d, y)))
                return Found(start + d, out found);
            if (start - d >= left && !isColliding(new Vector2(start - d, y)))
                return Found(start - d, out found);
        }
        return new Vector2(0, y);

        float Limit(float x) => x < -absBoundary ? -absBoundary : x > absBoundary ? absBoundary : x;

        Vector2 Found(float x, out bool isFound)
        {
            isFound = true;
            return new Vector2(x, y);
        }
    }
}
