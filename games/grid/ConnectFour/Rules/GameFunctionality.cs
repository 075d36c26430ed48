namespace SubGames.BoardGames.ConnectFour;

/// <summary>The test for four in a row.</summary>
public static class GameFunctionality
{
    // In the order in which lines are found: the row, the column, then the diagonals from their lower ends.
    private static readonly (int X, int Y)[] s_directions = [(1, 0), (0, 1), (-1, -1), (1, -1)];

    /// <summary>The first four of one colour that run through a star, from end to end; none if there is no such line.</summary>
    public static IReadOnlyList<Slot> IsMatchMade(this Board board, Slot starPos)
    {
        foreach (var (dx, dy) in s_directions)
        {
            int run = 0;
            for (int step = 1 - Board.MatchLength; step < Board.MatchLength; step++)
            {
                run = Along(step).IsIndexValid && board[Along(step)] == board[starPos] ? run + 1 : 0;
                if (run == Board.MatchLength)
                    return [Along(step - 3), Along(step - 2), Along(step - 1), Along(step)];
            }

            Slot Along(int step) => new(starPos.X + step * dx, starPos.Y + step * dy);
        }
        return [];
    }
}
