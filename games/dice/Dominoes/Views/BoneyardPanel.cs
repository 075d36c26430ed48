namespace SubGames.BoardGames.Dominoes;

/// <summary>The face-down tiles that nobody holds. It slides in when the human has nothing to play, and out again.</summary>
public sealed class BoneyardPanel : TitledPanel
{
    public const float ShownX = 0;
    public const float HiddenX = 1800;
    public const float SlideDuration = 0.5f;
    public const float RowPitch = 135;
    public const float DealtPitch = 83 * 1.5f;
    public const float ArrangeDuration = 0.2f;

    /// <summary>The rows' heights; a row left alone stands halfway between the middle two.</summary>
    private static readonly float[] s_rowY = [200, 85, -165, -280];

    private readonly Node[] _rows;

    public BoneyardPanel() : base("Boneyard", DominoesScene.TableSize.X, DominoesScene.TableSize.Y)
    {
        X = HiddenX;
        _rows = [.. s_rowY.Select(y => Add(new Node { Y = y }))];
        Add(new Text("No tile of yours fits. Click one to draw it.", Theme.Quiet with { Size = 34 }) { Y = -DominoesScene.TableSize.Y / 2 + 60, Width = 900 });
    }

    /// <summary>Rows 0 to 3; the tiles left after the deal fill the middle two.</summary>
    public IReadOnlyList<Node> mBoneyardDiceHolderTrans => _rows;

    public bool IsIn => X < HiddenX;

    public void Toggle(bool isIn)
    {
        KillTweens();
        this.MoveXTo(isIn ? ShownX : HiddenX, SlideDuration);
    }

    /// <summary>Gathers what the deal left into rows 1 and 2, seven to a row.</summary>
    public void SetBoneyard()
    {
        foreach (var dice in _rows[0].Children.Concat(_rows[3].Children).OfType<Dice>().ToList())
            dice.SetParent(_rows[_rows[1].Children.Count < 7 ? 1 : 2]);
        foreach (var row in _rows.Skip(1).Take(2))
        {
            foreach (var (j, dice) in row.Children.Index())
                (dice.Position, dice.Scale) = (new Vector2((3 - j) * RowPitch, 0), Vector2.One);
        }
        Arrange(0);
    }

    /// <summary>
    /// Keeps what is left in the middle of the panel as tiles are drawn: each row stands about its own tiles, and a row left
    /// alone moves to the middle of the two. The tiles keep their places in their rows.
    /// </summary>
    public void Arrange(float duration)
    {
        var filled = _rows.Index().Where(row => row.Item.Children.OfType<Dice>().Any()).ToList();
        foreach (var (index, row) in filled)
        {
            var tiles = row.Children.OfType<Dice>().ToList();
            float x = -(tiles.Min(dice => dice.X) + tiles.Max(dice => dice.X)) / 2;
            float y = filled.Count == 1 ? (s_rowY[1] + s_rowY[2]) / 2 : s_rowY[index];
            row.KillTweens();
            if (duration > 0)
                row.MoveTo(new Vector2(x, y), duration);
            else
                row.Position = new Vector2(x, y);
        }
    }
}
