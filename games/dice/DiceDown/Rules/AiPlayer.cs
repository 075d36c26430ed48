namespace SubGames.BoardGames.DiceDown;

/// <summary>
/// The computer's column for a rolled face: the first rule that finds one wins, and each looks at columns 0, 1, 2 in turn. Rules 2
/// and 3 take an empty row 0 as the sign of room, so they pass over a column whose only room is a gap below a die in row 0.
/// </summary>
public static class AiPlayer
{
    public static int PlayDice(int diceFace, int[,] aiBoard, int[,] clientBoard)
    {
        foreach (int column in new[] { CanMakeTriple(diceFace, aiBoard), CanMakePair(diceFace, aiBoard), CanDamageClient(diceFace, clientBoard, aiBoard), PlayRandomPos(diceFace, aiBoard) })
        {
            if (column >= 0)
                return column;
        }
        return -1;
    }

    public static int CanMakeTriple(int diceFace, int[,] aiBoard) => FirstColumn(col =>
        Rows.Count(row => aiBoard[row, col] == diceFace) == 2 && Rows.Any(row => aiBoard[row, col] == TileColUtils.Empty));

    public static int CanMakePair(int diceFace, int[,] aiBoard) => FirstColumn(col =>
        aiBoard[0, col] == TileColUtils.Empty && (aiBoard[1, col] == diceFace || aiBoard[2, col] == diceFace));

    public static int CanDamageClient(int diceFace, int[,] clientBoard, int[,] aiBoard) => FirstColumn(col =>
        Rows.Any(row => clientBoard[row, col] == diceFace) && aiBoard[0, col] == TileColUtils.Empty);

    /// <summary>Despite its name, the lowest column with room.</summary>
    public static int PlayRandomPos(int diceFace, int[,] aiBoard) => FirstColumn(col => TileColUtils.TargetRow(aiBoard, col) >= 0);

    private static IEnumerable<int> Rows => Enumerable.Range(0, TileColUtils.Size);

    private static int FirstColumn(Func<int, bool> qualifies) =>
        Enumerable.Range(0, TileColUtils.Size).Where(qualifies).DefaultIfEmpty(-1).First();
}
