namespace SubGames.BoardGames.Dominoes;

/// <summary>A tile on the line: which halves are joined, and where and how it lies, in tile widths from the first tile's spot.</summary>
public sealed class PlacedDice(DicePattern pattern)
{
    public DicePattern Pattern { get; } = pattern;

    public bool IsDouble => Pattern.IsDouble;

    public bool mIsTopMatched { get; internal set; }

    public bool mIsBottomMatched { get; internal set; }

    public Direction mDirection { get; internal set; }

    public DiceRotation mDiceRotation { get; internal set; }

    /// <summary>Its centre.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Degrees counter-clockwise from upright with the top half up.</summary>
    public float Angle { get; internal set; }

    /// <summary>The half that the next tile of the end joins: the bottom once the top is taken.</summary>
    internal int OpenValue => mIsTopMatched ? Pattern.mBottom : Pattern.mTop;

    /// <summary>Marks the half that shows this value as joined, the top first.</summary>
    internal void Join(int value)
    {
        if (value == Pattern.mTop && !mIsTopMatched)
            mIsTopMatched = true;
        else
            mIsBottomMatched = true;
    }
}

/// <summary>
/// The line of play: it grows at its head and its tail as two snakes, which turn when a run is long enough, and it keeps the box
/// that its tiles cover.
/// </summary>
public sealed class LineOfPlay
{
    /// <summary>Run limits, in half-lengths.</summary>
    public const int mUnitLimitInVertical = 4;
    public const int mUnitLimitInHorizontal = 9;

    private const float HalfWidth = 0.5f;

    // Where a tile goes from its neighbour, in half-widths, by the neighbour's rotation.
    private static readonly Vector2[] s_besideHorizontal = [new(3, 0), new(1, -2), new(0, -2), new(-1, -2), new(-3, 0), new(-1, 2), new(0, 2), new(1, 2)];
    private static readonly Vector2[] s_besideVertical = [new(0, 3), new(2, 1), new(2, 0), new(2, -1), new(0, -3), new(-2, -1), new(-2, 0), new(-2, 1)];

    private readonly List<PlacedDice> _dices = [];
    private bool _rightMostDiceIsTheFirstOne = true;

    /// <summary>From the head to the tail.</summary>
    public IReadOnlyList<PlacedDice> mDices => _dices;

    public PlacedDice? FirstDice { get; private set; }

    public int Count => _dices.Count;

    public PlacedDice Head => _dices[0];

    public PlacedDice Tail => _dices[^1];

    public float mXMin { get; private set; }
    public float mXMax { get; private set; }
    public float mYMin { get; private set; }
    public float mYMax { get; private set; }

    /// <summary>
    /// The value that a tile must show to join an end. A lone tile lies with its bottom towards the head and its top towards the tail,
    /// so those are what the two ends offer.
    /// </summary>
    public int OpenValue(bool atHead)
    {
        if (Count == 1)
            return atHead ? Head.Pattern.mBottom : Head.Pattern.mTop;
        return (atHead ? Head : Tail).OpenValue;
    }

    /// <summary>Whether a tile may join the head, and the tail. Any tile may open the line.</summary>
    public (bool Head, bool Tail) Fits(DicePattern pattern) =>
        Count == 0 ? (true, true) : (pattern.Has(OpenValue(atHead: true)), pattern.Has(OpenValue(atHead: false)));

    /// <summary>Lays a tile at an end that it fits, and says where it went.</summary>
    public PlacedDice AddDice(DicePattern pattern, bool prepend)
    {
        var dice = new PlacedDice(pattern);
        if (Count == 0)
        {
            FirstDice = dice;
            _dices.Add(dice);
            MatchDice(dice, new Vector2(1, 0), -1, Direction.LEFT);
            return dice;
        }

        var fits = Fits(pattern);
        if (!(prepend ? fits.Head : fits.Tail))
            throw new InvalidOperationException($"{pattern} does not fit the {(prepend ? "head" : "tail")}");

        int commonPoint = OpenValue(prepend);
        var neighbour = prepend ? Head : Tail;
        var direction = prepend ? Head.mDirection : _rightMostDiceIsTheFirstOne ? Direction.RIGHT : Tail.mDirection;
        if (!prepend)
            _rightMostDiceIsTheFirstOne = false;
        int limit = direction.IsHorizontal() ? mUnitLimitInHorizontal : mUnitLimitInVertical;
        if (RunLength(prepend, direction) + 2 > limit)
            direction = direction.Turned(prepend);

        if (prepend)
            _dices.Insert(0, dice);
        else
            _dices.Add(dice);
        neighbour.Join(commonPoint);
        if (Count == 3 && prepend && Tail == FirstDice)
            FirstDice.mDirection = Direction.RIGHT;

        var offsets = neighbour.mDiceRotation == DiceRotation.HORIZONTAL ? s_besideHorizontal : s_besideVertical;
        MatchDice(dice, neighbour.Position + offsets[NeighbourOffsetIndex(neighbour, direction)] * HalfWidth, commonPoint, direction);
        return dice;
    }

    /// <summary>Half-lengths from an end inward while the tiles run the same way: a double counts one, and one more if it is the last.</summary>
    private int RunLength(bool fromHead, Direction direction)
    {
        int length = 0;
        PlacedDice? last = null;
        for (int step = 0; step < Count; step++)
        {
            var dice = _dices[fromHead ? step : Count - 1 - step];
            if (dice.mDirection.IsHorizontal() != direction.IsHorizontal())
                break;
            length += dice.IsDouble ? 1 : 2;
            last = dice;
        }
        return last is { IsDouble: true } ? length + 1 : length;
    }

    private static int NeighbourOffsetIndex(PlacedDice neighbour, Direction direction)
    {
        bool isVertical = neighbour.mDiceRotation == DiceRotation.VERTICAL;
        if (neighbour.IsDouble)
        {
            if (isVertical)
                return direction == Direction.RIGHT || neighbour.mDirection == Direction.RIGHT ? 2 : 6;
            if (direction.IsDownward())
                return 2;
            if (direction.IsUpward())
                return 6;
            return neighbour.mDirection.IsDownward() ? 2 : 6;
        }
        return (direction, isVertical, neighbour.mDirection) switch
        {
            (Direction.LEFT_TOP or Direction.RIGHT_TOP, true, _) => 0,
            (Direction.RIGHT, false, _) => 0,
            (Direction.LEFT_BOTTOM or Direction.RIGHT_BOTTOM, true, _) => 4,
            (Direction.LEFT, false, _) => 4,
            (Direction.RIGHT, true, Direction.LEFT_TOP) => 1,
            (Direction.RIGHT, true, Direction.LEFT_BOTTOM) => 3,
            (Direction.RIGHT_BOTTOM, false, _) => 1,
            (Direction.LEFT_BOTTOM, false, _) => 3,
            (Direction.LEFT, true, Direction.RIGHT_BOTTOM) => 5,
            (Direction.LEFT_TOP, false, _) => 5,
            _ => 7,
        };
    }

    /// <summary>Turns the tile to its end and shifts a tile that lies along the run by half its length.</summary>
    private void MatchDice(PlacedDice dice, Vector2 destination, int commonPoint, Direction direction)
    {
        dice.mDirection = direction;
        if (commonPoint >= 0)
            dice.Join(commonPoint);

        var pattern = dice.Pattern;
        if (dice.IsDouble == direction.IsHorizontal())
        {
            dice.mDiceRotation = DiceRotation.VERTICAL;
            if (!dice.IsDouble)
            {
                bool flips = (direction.IsDownward() && commonPoint == pattern.mBottom) || (direction.IsUpward() && commonPoint == pattern.mTop);
                dice.Angle = flips ? 180 : 0;
                destination.Y += direction.IsUpward() ? HalfWidth : -HalfWidth;
            }
        }
        else
        {
            dice.mDiceRotation = DiceRotation.HORIZONTAL;
            bool topLeft = (direction == Direction.RIGHT && commonPoint == pattern.mTop) || (direction == Direction.LEFT && commonPoint == pattern.mBottom);
            dice.Angle = topLeft ? 90 : -90;
            if (!dice.IsDouble)
                destination.X += direction == Direction.RIGHT ? HalfWidth : -HalfWidth;
        }
        dice.Position = destination;
        UpdateBoardRange(dice, isFirst: commonPoint < 0);
    }

    private void UpdateBoardRange(PlacedDice dice, bool isFirst)
    {
        var half = dice.mDiceRotation == DiceRotation.VERTICAL ? new Vector2(HalfWidth, 2 * HalfWidth) : new Vector2(2 * HalfWidth, HalfWidth);
        var (low, high) = (dice.Position - half, dice.Position + half);
        if (isFirst)
        {
            (mXMin, mYMin, mXMax, mYMax) = (low.X, low.Y, high.X, high.Y);
            return;
        }
        (mXMin, mYMin) = (MathF.Min(mXMin, low.X), MathF.Min(mYMin, low.Y));
        (mXMax, mYMax) = (MathF.Max(mXMax, high.X), MathF.Max(mYMax, high.Y));
    }
}
