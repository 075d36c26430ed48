namespace SubGames.BoardGames.Dominoes;

/// <summary>A hand: a row of tiles on a rack, the first of the list on the right, that shrinks to fit its holder.</summary>
public sealed class Player : Node
{
    public const float _initialDistance = 120;

    private const float LayoutDuration = 0.2f;

    private readonly List<Dice> _dices = [];
    private readonly float _largestScale;

    public Player(bool isAi, float width)
    {
        mIsAi = isAi;
        _largestScale = isAi ? 0.8f : 1;
        mLineGo = Add(new Image(Rack, width, 26) { Y = -Dice.Long / 2 - 6 });
        mDiceHolderTrans = Add(new Node { Size = new Vector2(width, Dice.Long) });
        Scale = new Vector2(_largestScale);
    }

    public bool mIsAi { get; }

    public Node mDiceHolderTrans { get; }

    /// <summary>The rack beneath the tiles.</summary>
    public Image mLineGo { get; }

    /// <summary>In the order dealt and drawn.</summary>
    public IReadOnlyList<Dice> mPlayerDices => _dices;

    public IReadOnlyList<DicePattern> Patterns => [.. _dices.Select(dice => dice.mPattern)];

    public int PipCount => _dices.Sum(dice => dice.mPattern.Pips);

    private static Box Rack { get; } = Palette.Wood.Slab(radius: 13, edge: 6, shadow: 10);

    public void Take(Dice dice) => _dices.Add(dice);

    public void Give(Dice dice) => _dices.Remove(dice);

    public void ResizeAllDices()
    {
        int count = Math.Max(1, mDiceHolderTrans.Children.Count);
        float fit = MathF.Min(_initialDistance, mDiceHolderTrans.Width / count) / _initialDistance;
        Scale = new Vector2(MathF.Min(fit, _largestScale));
        for (int i = 0; i < _dices.Count; i++)
        {
            _dices[i].MoveTo(new Vector2(((_dices.Count - 1) / 2f - i) * _initialDistance, 0), LayoutDuration);
            _dices[i].ScaleTo(1, LayoutDuration);
        }
    }
}
