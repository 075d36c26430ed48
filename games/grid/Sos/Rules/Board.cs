namespace SubGames.BoardGames.SOS.Scripts;

/// <summary>A position: the letter in every box.</summary>
public sealed class Board(int columns, int rows)
{
    private static readonly Letter[] s_word = [Letter.S, Letter.O, Letter.S];

    private readonly Dictionary<GridPos, Letter> _letters = [];

    public int Columns => columns;

    public int Rows => rows;

    /// <summary>Every box, row by row from the bottom.</summary>
    public IReadOnlyList<GridPos> Boxes { get; } =
        [.. Enumerable.Range(0, columns * rows).Select(index => new GridPos(index % columns, index / columns))];

    public int LetterCount => _letters.Count;

    public bool IsGameOver => LetterCount == Boxes.Count;

    /// <summary>Null for an empty box, and off the grid.</summary>
    public Letter? this[GridPos boxPos] => _letters.TryGetValue(boxPos, out var letter) ? letter : null;

    /// <summary>From one box of a line to the next.</summary>
    public static GridPos StepOf(MatchDirection direction) => direction switch
    {
        MatchDirection.ROW => new(1, 0),
        MatchDirection.COL => new(0, 1),
        MatchDirection.DIAGONAL => new(-1, -1),
        _ => new(1, -1),
    };

    public List<GridPos> GetEmptyBoxes() => [.. Boxes.Where(boxPos => this[boxPos] == null)];

    public void SetBox(GridPos boxPos, Letter letter) => _letters.Add(boxPos, letter);

    /// <summary>The lines that a letter makes through a box, whether or not it has been placed there yet.</summary>
    public List<MatchData> GetMatches(GridPos boxPos, Letter letter) =>
        [.. Enum.GetValues<MatchDirection>().SelectMany(direction => DetectDirectionMatch(boxPos, letter, direction))];

    private IEnumerable<MatchData> DetectDirectionMatch(GridPos boxPos, Letter letter, MatchDirection direction)
    {
        var step = StepOf(direction);
        for (int start = 1 - s_word.Length; start <= 0; start++)
        {
            GridPos[] window = [boxPos.Step(step, start), boxPos.Step(step, start + 1), boxPos.Step(step, start + 2)];
            if (window.Index().All(box => (box.Item == boxPos ? letter : this[box.Item]) == s_word[box.Index]))
                yield return new MatchData(window, direction);
        }
    }
}
