using System.Globalization;
using SubGames.BoardGames.DiceDown;

namespace Parlour.Playtest;

/// <summary>
/// Rolls and drops for seat 0, and for seat 1 between two people, on either board; tries full columns and clicks out of turn; keeps
/// its own boards and scores, and its own table of the computer's rules.
/// </summary>
public sealed class DiceDownPilot() : Pilot<DiceDownScene>(DiceDownScene.Descriptor)
{
    private const int Size = 3;
    private const int Empty = -1;

    private readonly int[][,] _seen = [NewBoard(), NewBoard()];
    private int _placements;
    private int _pendingRemovals;
    private int _removedByLast;
    private int? _lastMover;
    private bool _isFullSeen;
    private int _turnSeen = -1;
    private bool _isOverSeen;
    private (int Col, int Face) _lastPlayed;

    // What the settled check last saw: the score texts, and whether its own boards have moved on since.
    private readonly string?[] _scoresChecked = new string?[2 * (Size + 1)];
    private bool _isSeenChanged = true;

    /// <summary>
    /// The second game of a flight is stacked: the computer (or seat 1) rolls only 2s and seat 0 rolls these, of which
    /// nine placed one way or the first eight another reach the totals of seat 1's eight or nine 2s, each way with a triple
    /// made by a die that joins a pair. So the game ends on equal totals.
    /// </summary>
    private static readonly int[] s_stackedValues = [6, 1, 4, 1, 1, 4, 4, 3, 6];

    private const int StackedOtherValue = 2;

    private readonly CellState[][,] _marks = [new CellState[Size, Size], new CellState[Size, Size]];
    private Queue<int>? _plan;

    private bool IsStacked => Visit == 2;

    /// <summary>
    /// The third game drills the computer's order of rules: against it, each of its rolls is a face for which two of its rules
    /// name different columns, where one can be found, so that a rule taken before its turn shows at once.
    /// </summary>
    private bool IsDrill => Visit >= 3;

    public override int GamesWanted => 3;

    private GameManager Game => Scene.Game;

    public override void ChooseOptions()
    {
        if (IsDrill)
        {
            Driver.Click(Game.mModeSelectionManager.ModeButtons[0]);
            Tally("drill of the computer's rules");
            Dice.StackRoll = turn => turn == 1 && !IsPvp ? CompetingFace() : null;
            return;
        }
        if (!IsStacked)
            return;
        Tally("stacked for equal totals");
        var rolls = new[] { 0, 0 };
        Dice.StackRoll = turn =>
        {
            if (rolls[turn] == s_stackedValues.Length)
                return null;
            int value = turn == 0 ? s_stackedValues[rolls[turn]] : StackedOtherValue;
            rolls[turn]++;
            return value - 1;
        };
    }

    private DiceController Dice => Game.mDiceController;

    private bool IsPvp => Game.mGameType == GameType.PVP;

    private bool IsHumansTurn => Game._currentTurn == 0 || IsPvp;

    public override void Observe()
    {
        if (!Game.mModeSelectionManager.mIsModeSelectionComplete)
            return;
        var boards = new[] { Dice.mClientBoard, Dice.mBotBoard };
        for (int seat = 0; seat < 2; seat++)
        {
            foreach (var cell in boards[seat].Cells)
                Check(cell.mDiceFace == Dice.Model.BoardOf(seat)[cell.Row, cell.Col], "every cell shows what the model holds");
        }
        FollowChanges(boards);
        if (Game._currentTurn != _turnSeen || Game.IsGameOver && !_isOverSeen)
        {
            Check(_pendingRemovals == 0, "a turn ends only once the dice its placement destroys are gone");
            foreach (var (seat, board) in boards.Index())
            {
                foreach (var cell in board.Cells)
                    Check(cell.mState == _marks[seat][cell.Row, cell.Col], "a triple marks its column, a pair the two dice, until each goes");
            }
            (_turnSeen, _isOverSeen) = (Game._currentTurn, Game.IsGameOver);
        }
        if (_pendingRemovals == 0 && Dice.PendingRemovals == 0)
            CheckSettled(boards);
    }

    public override void Act()
    {
        if (!Game.mModeSelectionManager.mIsModeSelectionComplete || Game.IsGameOver)
            return;
        int turn = Game._currentTurn;
        if (!IsHumansTurn || !(Game.mIsClientDiceClickable || Game.mIsClientDiceRolled))
        {
            ActOutOfTurn();
            return;
        }
        if (Game.mIsClientDiceClickable)
        {
            Roll(turn);
            return;
        }

        var own = _seen[turn];
        var full = Enumerable.Range(0, Size).Where(col => TargetRow(own, col) < 0).ToList();
        if (full.Count > 0 && Random.Chance(0.3))
        {
            int placements = Game.Placements;
            ClickColumn(Random.Pick(full));
            Check(Game.Placements == placements && Game.mIsClientDiceRolled, "a full column refuses the die, which stays ready");
            Tally("a refused full column");
            return;
        }
        ClickColumn(IsStacked ? StackedColumn(turn, Dice.mFinalDiceFace) : ChooseColumn(turn, Dice.mFinalDiceFace));
    }

    /// <summary>
    /// Seat 1 between people places as the computer would; seat 0 by a plan made at its first placement, of its eight or
    /// nine dice over the columns, that ends on the total that seat 1's 2s will make, with a triple if one can.
    /// </summary>
    private int StackedColumn(int turn, int face)
    {
        if (turn == 1)
            return OwnComputerColumn(face, _seen[1], _seen[0]);
        if (_plan == null)
        {
            int count = _placements == 0 ? s_stackedValues.Length : s_stackedValues.Length - 1;
            var other = NewBoard();
            // Seat 1 places one die fewer when seat 0 starts, and one more when it does not.
            for (int placed = 0; placed < 2 * s_stackedValues.Length - 1 - count; placed++)
            {
                int col = OwnComputerColumn(StackedOtherValue - 1, other, NewBoard());
                other[TargetRow(other, col), col] = StackedOtherValue - 1;
            }
            // None is found only when someone else has placed one of seat 0's dice first; then any column will do.
            _plan = new Queue<int>(Plan(s_stackedValues[..count], Total(other)) ?? []);
        }
        return _plan.Count > 0 ? _plan.Dequeue() : ChooseColumn(turn, face);
    }

    /// <summary>Columns for the values in order, at most three to a column, that total <paramref name="target"/>; a triple first.</summary>
    private static int[]? Plan(int[] values, int target)
    {
        int[]? found = null;
        var columns = new int[values.Length];
        for (int code = 0; code < (int)Math.Pow(Size, values.Length); code++)
        {
            int rest = code;
            for (int i = 0; i < values.Length; i++, rest /= Size)
                columns[i] = rest % Size;
            var groups = Enumerable.Range(0, Size).Select(col => values.Where((_, i) => columns[i] == col).ToList()).ToList();
            if (groups.Any(group => group.Count > Size))
                continue;
            int total = groups.Sum(group => group.GroupBy(value => value).Sum(same => same.Count() * same.Count() * same.Key));
            if (total != target)
                continue;
            found ??= [.. columns];
            if (groups.Any(group => group.Count == Size && group.Distinct().Count() == 1))
                return [.. columns];
        }
        return found;
    }

    public override void CheckResult(ResultPanel panel)
    {
        Check(_isFullSeen && _placements >= 17, "the game ends when a board is full, after 17 placements or more");
        int first = Total(_seen[0]), second = Total(_seen[1]);
        Check(panel.Result == (first > second ? MatchResult.WIN : MatchResult.LOSE), "seat 0 wins exactly with the higher total");
        string winner = first > second ? (IsPvp ? "Player 1" : "You") : IsPvp ? "Player 2" : "Bot";
        Check(Driver.Shows($"{winner} Won!"), "the winner is named");
        if (first == second)
            Tally($"equal totals {Game.mGameType}{(IsStacked ? ", stacked" : "")}");
        Tally($"{Game.mGameType} {panel.Result}");
        Tally($"{_placements / 2 * 2}-{_placements / 2 * 2 + 1} placements");
    }

    private void FollowChanges(TileBoard[] boards)
    {
        List<(int Seat, int Row, int Col, int Face)>? added = null, removed = null;
        for (int seat = 0; seat < 2; seat++)
        {
            foreach (var cell in boards[seat].Cells)
            {
                int before = _seen[seat][cell.Row, cell.Col];
                if (before == cell.mDiceFace)
                    continue;
                if (before == Empty)
                    (added ??= []).Add((seat, cell.Row, cell.Col, cell.mDiceFace));
                else
                    Check(cell.mDiceFace == Empty, "a die leaves a cell before another comes");
                if (before != Empty)
                    (removed ??= []).Add((seat, cell.Row, cell.Col, before));
            }
        }
        if (added == null && removed == null)
            return;
        _isSeenChanged = true;
        foreach (var (seat, row, col, face) in removed ?? [])
        {
            Check(_pendingRemovals > 0 && seat != _lastMover, "only the opponent's dice go, and only as many as were equal");
            Check(col == _lastPlayed.Col && face == _lastPlayed.Face, "a die goes only from the facing column, and only of the face played");
            _seen[seat][row, col] = Empty;
            _marks[seat][row, col] = CellState.Base;
            _pendingRemovals--;
            _removedByLast++;
            Progress();
            if (_pendingRemovals == 0)
            {
                Tally($"{_removedByLast} destroyed");
                if (_removedByLast >= 2)
                    Shot("burst", delay: 0.1);
            }
        }
        if (added == null)
            return;
        Check(added.Count == 1, "one die at a time");
        Check(!_isFullSeen, "nothing is placed once a board is full");
        var (mover, r, c, f) = added[0];
        Check(_pendingRemovals == 0, "a turn ends only once the dice its placement destroys are gone");
        Check(mover != _lastMover, "the seats take turns");
        Check(r == TargetRow(_seen[mover], c), "a die falls into the column's first empty cell, from row 2 up");
        Check(f == Dice.mFinalDiceFace, "the die placed is the one rolled");
        if (_lastMover == null)
            Tally($"seat {mover} starts");
        if (mover == 1 && !IsPvp)
            Check(c == OwnComputerColumn(f, _seen[1], _seen[0]), "the computer follows its four rules");
        _seen[mover][r, c] = f;
        _lastMover = mover;
        _lastPlayed = (c, f);
        _placements++;
        _removedByLast = 0;
        _pendingRemovals = Enumerable.Range(0, Size).Count(row => _seen[1 - mover][row, c] == f);
        int equal = Enumerable.Range(0, Size).Count(row => _seen[mover][row, c] == f);
        // The die placed marks a triple, or else the pair that it makes; a pair it does not join keeps its marks.
        for (int row = 0; row < Size && equal >= 2; row++)
        {
            if (_seen[mover][row, c] == f)
                _marks[mover][row, c] = equal == 3 ? CellState.Triple : CellState.Pair;
        }
        if (equal == 2)
            Tally("a pair");
        if (equal == 3)
        {
            Tally("a triple, made by a die that joins a pair");
            Shot("triple", delay: 0.7);
        }
        Progress();
    }

    /// <summary>With no die on its way out: scores are n x n x v a group, and no face stands in two facing columns.</summary>
    private void CheckSettled(TileBoard[] boards)
    {
        // Nothing to look at again while neither the texts nor the dice have changed.
        bool isSame = !_isSeenChanged;
        for (int seat = 0; seat < 2; seat++)
        {
            for (int col = 0; col < Size; col++)
                isSame &= ReferenceEquals(_scoresChecked[seat * (Size + 1) + col], boards[seat].mScoreRow[col].Content);
            isSame &= ReferenceEquals(_scoresChecked[seat * (Size + 1) + Size], boards[seat].mTotalScore.Content);
        }
        if (isSame)
            return;
        for (int seat = 0; seat < 2; seat++)
        {
            for (int col = 0; col < Size; col++)
            {
                Check(boards[seat].mScoreRow[col].Content == ColumnScore(_seen[seat], col).ToString(CultureInfo.InvariantCulture),
                    "a column scores n x n x v for each group of n equal dice");
                var faces = Enumerable.Range(0, Size).Select(row => _seen[seat][row, col]).Where(face => face != Empty);
                Check(!faces.Intersect(Enumerable.Range(0, Size).Select(row => _seen[1 - seat][row, col])).Any(), "no face stands in both facing columns");
            }
            Check(boards[seat].mTotalScore.Content == $"({Total(_seen[seat]).ToString(CultureInfo.InvariantCulture)})", "the total is the columns' sum");
            for (int col = 0; col < Size; col++)
                _scoresChecked[seat * (Size + 1) + col] = boards[seat].mScoreRow[col].Content;
            _scoresChecked[seat * (Size + 1) + Size] = boards[seat].mTotalScore.Content;
        }
        _isSeenChanged = false;
        if (!_isFullSeen && _seen.Any(board => Enumerable.Range(0, Size).All(col => TargetRow(board, col) < 0)))
            _isFullSeen = true;
    }

    private void Roll(int turn)
    {
        // Between two people, seat 1 may also roll by clicking one of its dice already on the board.
        var placed = Dice.mBotBoard.Cells.Select(cell => cell.Die).OfType<SubGames.Dice.Die>().ToList();
        var die = turn == 1 && placed.Count > 0 && Random.Chance(0.3) ? Random.Pick(placed) : Dice.WaitingDiceOf(turn)!;
        if (Random.Chance(0.15))
        {
            // The other seat's die does nothing.
            var other = Dice.WaitingDiceOf(1 - turn)!;
            if (Driver.TryClick(other))
                Check(Game.mIsClientDiceClickable, "only the die of the seat to move rolls");
        }
        if (turn == 0 && _placements < 2)
            Pose("roll", 0.4);
        if (Driver.TryClick(die))
            Check(!Game.mIsClientDiceClickable, "a click rolls the die");
        if (turn == 0 && _placements < 2)
            Pose("hint", 1.1);
    }

    private void ActOutOfTurn()
    {
        if (!Random.Chance(0.2) || Game.IsGameOver)
            return;
        // The computer may place in the meantime, but nobody else.
        int placements = Game.Placements, clients = Dice.Model.ClientBoardMatrix.Cast<int>().Count(face => face != Empty);
        if (Random.Chance(0.5))
            Driver.TryClick(Dice.WaitingDiceOf(Random.Range(0, 2))!);
        else
            ClickColumn(Random.Range(0, Size));
        Check(IsPvp ? Game.Placements == placements : Dice.Model.ClientBoardMatrix.Cast<int>().Count(face => face != Empty) <= clients,
            "nothing is placed out of turn");
    }

    /// <summary>A cell of the column, on either board: only the column counts.</summary>
    private void ClickColumn(int col)
    {
        var board = Random.Chance(0.5) ? Dice.mClientBoard : Dice.mBotBoard;
        var cells = board.Cells.Where(cell => cell.Col == col && (board == Dice.mClientBoard || cell.Die == null)).ToList();
        if (cells.Count == 0)
            cells = [.. Dice.mClientBoard.Cells.Where(cell => cell.Col == col)];
        Driver.TryClick(Random.Pick(cells));
    }

    /// <summary>Mostly the column that gains most for the seat and costs the other most; sometimes any.</summary>
    private int ChooseColumn(int turn, int face)
    {
        var open = Enumerable.Range(0, Size).Where(col => TargetRow(_seen[turn], col) >= 0).ToList();
        if (Random.Chance(0.35))
            return Random.Pick(open);
        return open.MaxBy(col =>
        {
            var mine = (int[,])_seen[turn].Clone();
            mine[TargetRow(mine, col), col] = face;
            var theirs = (int[,])_seen[1 - turn].Clone();
            for (int row = 0; row < Size; row++)
                theirs[row, col] = theirs[row, col] == face ? Empty : theirs[row, col];
            return Total(mine) - Total(_seen[turn]) + Total(_seen[1 - turn]) - Total(theirs) + Random.NextDouble();
        });
    }

    /// <summary>The computer's rules, from their table: make a triple, make a pair, hurt the other side, else the lowest column with room.</summary>
    private static int OwnComputerColumn(int face, int[,] ai, int[,] human) =>
        RuleColumns(face, ai, human).FirstOrDefault(col => col >= 0, -1);

    /// <summary>For each of the computer's four rules in order, the first column it names, or -1.</summary>
    private static int[] RuleColumns(int face, int[,] ai, int[,] human)
    {
        int[] columns = [0, 1, 2];
        bool HasRoom(int col) => Enumerable.Range(0, Size).Any(row => ai[row, col] == Empty);
        int Count(int[,] board, int col) => Enumerable.Range(0, Size).Count(row => board[row, col] == face);
        return [.. new Func<int, bool>[]
        {
            col => Count(ai, col) == 2 && HasRoom(col),
            col => ai[0, col] == Empty && (ai[1, col] == face || ai[2, col] == face),
            col => Count(human, col) > 0 && ai[0, col] == Empty,
            HasRoom,
        }.Select(rule => columns.FirstOrDefault(col => rule(col), -1))];
    }

    /// <summary>
    /// A face for the computer on which two of its rules name different columns, the scoring rules first; a fair roll when none
    /// does. Its choice is then judged where the order of its rules decides it.
    /// </summary>
    private int? CompetingFace()
    {
        var competing = Enumerable.Range(0, 6).Select(face => (face, rank: Rank(RuleColumns(face, _seen[1], _seen[0]))))
            .Where(entry => entry.rank > 0).ToList();
        if (competing.Count == 0)
            return null;
        int best = competing.Max(entry => entry.rank);
        var (chosen, rank) = Random.Pick(competing.Where(entry => entry.rank == best).ToList());
        Tally(rank switch { 3 => "drilled: a triple against a pair", 2 => "drilled: a scoring rule against a hurt", _ => "drilled: a rule against the first room" });
        return chosen;

        // How telling a face is: two scoring rules that differ, a scoring rule against a hurt, any rule against the first room.
        static int Rank(int[] columns)
        {
            bool Differ(int a, int b) => columns[a] >= 0 && columns[b] >= 0 && columns[a] != columns[b];
            return Differ(0, 1) ? 3 : Differ(0, 2) || Differ(1, 2) ? 2 : Differ(0, 3) || Differ(1, 3) || Differ(2, 3) ? 1 : 0;
        }
    }

    private static int ColumnScore(int[,] board, int col) => Enumerable.Range(0, Size)
        .Select(row => board[row, col]).Where(face => face != Empty).GroupBy(face => face)
        .Sum(group => group.Count() * group.Count() * (group.Key + 1));

    private static int Total(int[,] board) => Enumerable.Range(0, Size).Sum(col => ColumnScore(board, col));

    private static int TargetRow(int[,] board, int col) => Enumerable.Range(0, Size).Reverse().FirstOrDefault(row => board[row, col] == Empty, -1);

    private static int[,] NewBoard()
    {
        var board = new int[Size, Size];
        for (int i = 0; i < Size * Size; i++)
            board[i / Size, i % Size] = Empty;
        return board;
    }
}
