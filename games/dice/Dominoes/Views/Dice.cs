namespace SubGames.BoardGames.Dominoes;

/// <summary>One tile: its face with pips on each half, or its back, tinted to say whether it may be played.</summary>
public sealed class Dice : Node
{
    public const float Unit = 114;
    public const float Long = 2 * Unit;
    public const float ColorDuration = 0.3f;

    private const float PipSize = 25;
    private const float PipSpread = 28;

    // Pip spots in a half, in steps of the spread, for one to six pips.
    private static readonly Vector2[][] s_pipSpots =
    [
        [new(0, 0)],
        [new(-1, 1), new(1, -1)],
        [new(-1, 1), new(0, 0), new(1, -1)],
        [new(-1, 1), new(1, 1), new(-1, -1), new(1, -1)],
        [new(-1, 1), new(1, 1), new(0, 0), new(-1, -1), new(1, -1)],
        [new(-1, 1), new(-1, 0), new(-1, -1), new(1, 1), new(1, 0), new(1, -1)],
    ];

    private readonly Image _face;
    private readonly Image _back;
    private readonly Node _pips;
    private Tween? _colorTween;
    private Color _targetColor = Color.White;

    public Dice(DicePattern pattern)
    {
        mPattern = pattern;
        Log.Debug($"__SetDice: topPipCount = {pattern.mTop}");
        Log.Debug($"__SetDice: bottomPipCount = {pattern.mBottom}");
        Name = $"Dice ({pattern.mTop}, {pattern.mBottom})";
        Size = new Vector2(Unit, Long);
        TakesInput = true;
        _face = Add(new Image(DominoesScene.Art["face"], Unit, Long));
        _pips = Add(new Node());
        AddPips(pattern.mTop, Unit / 2);
        AddPips(pattern.mBottom, -Unit / 2);
        _back = Add(new Image(DominoesScene.Art["back"], Unit, Long) { Active = false });
        On.Click = _ => Tapped?.Invoke(this);
        On.DragStart = pointer => DragBegan?.Invoke(this, pointer);
        On.Drag = pointer => Dragged?.Invoke(this, pointer);
        On.DragEnd = pointer => DragEnded?.Invoke(this, pointer);
    }

    public DicePattern mPattern { get; }

    public int mTopPipCount => mPattern.mTop;

    public int mBottomPipCount => mPattern.mBottom;

    /// <summary>In a hand, rather than in the boneyard.</summary>
    public bool mIsDistributed { get; set; }

    public bool mIsTappable { get; set; } = true;

    public bool IsFaceUp => !_back.Active;

    /// <summary>Cleared by a first tap on a tile that fits both ends, until the chance of a second one has passed.</summary>
    public bool mTappedOnDouble { get; set; } = true;

    public Color TintColor => _face.Color;

    public Action<Dice>? Tapped { get; set; }
    public Action<Dice, Pointer>? DragBegan { get; set; }
    public Action<Dice, Pointer>? Dragged { get; set; }
    public Action<Dice, Pointer>? DragEnded { get; set; }

    public void DiceVisibility(bool isActive)
    {
        Log.Debug($"__DiceVisibility {Name}: show = {(isActive ? "True" : "False")}");
        _back.Active = !isActive;
        _pips.Active = _face.Active = isActive;
    }

    /// <summary>Tweens the face to a colour. Asked again for the colour it is already heading to, as a held drag does each frame, it goes on.</summary>
    public void SetColor(Color color)
    {
        if (color == _targetColor && (_colorTween is { IsActive: true } || _face.Color == color))
            return;
        _targetColor = color;
        _colorTween?.Kill();
        _colorTween = _face.ColorTo(color, ColorDuration);
    }

    /// <summary>
    /// Keeps the face's light falling from above however the tile lies: a tile that lies across the line takes the face drawn
    /// lengthways, turned back against the tile.
    /// </summary>
    public void ToggleDiceSprite(bool isVertical)
    {
        _face.Sprite = DominoesScene.Art[isVertical ? "face" : "face-h"];
        (_face.Size, _face.Angle) = (isVertical ? new Vector2(Unit, Long) : new Vector2(Long, Unit), -Angle);
    }

    private void AddPips(int count, float y)
    {
        if (count is < 1 or > 6)
            return;
        foreach (var spot in s_pipSpots[count - 1])
            _pips.Add(new Image(DominoesScene.Art["pip"], PipSize) { Position = new Vector2(0, y) + spot * PipSpread });
    }
}
