namespace SubGames.BoardGames.Dominoes;

/// <summary>The line of play on the table, which zooms to keep all of it in view.</summary>
public sealed class DiceSlot : Node
{
    public const float PlaceDuration = 0.4f;

    private const float ZoomDuration = 0.5f;
    private const float LargestZoom = 1.8f;
    private const float ZoomHeightAllowance = 50;

    private readonly List<Dice> _dices = [];

    public DiceSlot(Vector2 boardSize)
    {
        Size = boardSize;
        mDiceParentTransform = Add(new Node());
    }

    /// <summary>The placed tiles' parent, moved and scaled to zoom.</summary>
    public Node mDiceParentTransform { get; }

    /// <summary>The tiles on the line, from the head to the tail.</summary>
    public IReadOnlyList<Dice> mDices => _dices;

    public Dice Head => _dices[0];

    public Dice Tail => _dices[^1];

    /// <summary>Takes a tile onto the line and moves it to its place; the head's tiles are drawn beneath the rest.</summary>
    public Tween MoveDiceToBoard(Dice dice, PlacedDice placed, bool prepend)
    {
        dice.SetParent(mDiceParentTransform, prepend && _dices.Count > 0 ? 1 : int.MaxValue);
        if (prepend)
            _dices.Insert(0, dice);
        else
            _dices.Add(dice);

        dice.KillTweens();
        dice.RotateTo(placed.Angle, PlaceDuration);
        dice.ScaleTo(1, PlaceDuration);
        return dice.MoveTo(placed.Position * Dice.Unit, PlaceDuration).Then(() => dice.ToggleDiceSprite(placed.mDiceRotation == DiceRotation.VERTICAL));
    }

    /// <summary>Zooms so that the whole line fits the board, and no closer than the largest zoom.</summary>
    public void AnimateBoard(LineOfPlay line)
    {
        var low = new Vector2(line.mXMin, line.mYMin) * Dice.Unit;
        var high = new Vector2(line.mXMax, line.mYMax) * Dice.Unit;
        float scale = MathF.Min(LargestZoom, MathF.Min(Width / (high.X - low.X), (Height + ZoomHeightAllowance) / (high.Y - low.Y)));
        mDiceParentTransform.MoveTo(-scale * (low + high) / 2, ZoomDuration);
        mDiceParentTransform.ScaleTo(scale, ZoomDuration);
    }
}
