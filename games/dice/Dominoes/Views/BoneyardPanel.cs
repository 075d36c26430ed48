namespace SubGames.BoardGames.Dominoes;

/// <summary>The face-down tiles that nobody holds. It slides in when the human has nothing to play, and out again.</summary>
public sealed class BoneyardPanel : TitledPanel
{
    public const float ShownX = 0;
    public const float HiddenX = 1800;
    public const float SlideDuration = 0.5f;
    public const float RowPitch = 135;
    public const float DealtPitch = 83 * 1.5f;

    private readonly Node[] _rows;

    public BoneyardPanel() : base("Boneyard", DominoesScene.TableSize.X, DominoesScene.TableSize.Y)
    {
        X = HiddenX;
        _rows = [.. new[] { 200f, 85, -165, -280 }.Select(y => Add(new Node { Y = y }))];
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
    }
}
