namespace SubGames.BoardGames.SnakeLudo;

/// <summary>A seat's run of rolls: the 1s in a row, and the rolls without a 1 that end in a forced 1.</summary>
public sealed class RollCounter
{
    /// <summary>1s in a row.</summary>
    public int _diceRollOneCount { get; set; }

    /// <summary>Rolls in a row without a 1.</summary>
    public int _diceRollNotOneCounter { get; set; }

    /// <summary>After that many rolls without a 1, the next roll is a 1: 3 or 4 at first, then 2 or 3.</summary>
    public int _diceRollOneLimit { get; set; }

    public void Init(Rng random)
    {
        _diceRollOneLimit = random.Range(3, 5);
        _diceRollNotOneCounter = 0;
    }

    /// <summary>Applies the forced 1 to a drawn number and counts it. Returns the number that stands.</summary>
    public int Count(int diceNumber, Rng random)
    {
        if (_diceRollNotOneCounter >= _diceRollOneLimit)
        {
            diceNumber = 1;
            _diceRollNotOneCounter = 0;
            _diceRollOneLimit = random.Range(2, 4);
        }
        if (diceNumber is < 1 or > 6)
            diceNumber = random.Range(1, 7);
        if (diceNumber == 1)
        {
            _diceRollOneCount++;
            _diceRollOneLimit = random.Range(2, 4);
            _diceRollNotOneCounter = 0;
        }
        else
        {
            _diceRollOneCount = 0;
            _diceRollNotOneCounter++;
        }
        return diceNumber;
    }
}

/// <summary>The computer's steered roll, and the places of the seats still racing when the game ends.</summary>
public static class SnakeRules
{
    /// <summary>
    /// Looks up to ten cells ahead for the first snake or ladder. Not far behind the human, it rolls onto a snake within
    /// reach; ten or more cells behind, onto a ladder. Otherwise the roll is fair.
    /// </summary>
    public static int GiveAiMove(int currentPoint, int clientPoint, Rng random)
    {
        var (next, isInSnake) = GetAiTargetCell(currentPoint);
        int behind = clientPoint - currentPoint;
        if (behind < 10 && isInSnake && next is >= 1 and <= 5)
            return next + 1;
        if (behind >= 10 && !isInSnake && next is >= 2 and <= 5)
            return next + 1;
        return random.Range(1, 7);
    }

    /// <summary>How many cells ahead, less one, the first snake or ladder lies; 9 when there is none.</summary>
    public static (int NextPoint, bool IsInSnake) GetAiTargetCell(int currentPoint)
    {
        for (int i = 0; i < 10; i++)
        {
            int cell = currentPoint + i + 1;
            if (cell > SnakeBoard.LastCell)
                break;
            switch (SnakeBoard.TypeOf(cell))
            {
                case CellType.SNAKE:
                    return (i, true);
                case CellType.LADDER:
                    return (i, false);
            }
        }
        return (9, false);
    }

    /// <summary>The seats still racing, best first: the furthest on, and among equals the earlier in turn order.</summary>
    public static IEnumerable<T> RankRacing<T>(IEnumerable<T> seatsInTurnOrder, Func<T, int> currentPoint) =>
        seatsInTurnOrder.OrderByDescending(currentPoint);
}
