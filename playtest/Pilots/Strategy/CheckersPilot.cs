using SubGames.BoardGames.Checkers;

namespace Parlour.Playtest;

/// <summary>
/// Plays either side by clicks, greedy for chains and crowns or at random, taps into the gaps after a move, and keeps its own
/// count of the pawns: on the board and in the trays, and which hop may follow which.
/// </summary>
public sealed class CheckersPilot() : Pilot<CheckersScene>(CheckersScene.Descriptor)
{
    private const int TurnLimit = 300;
    private const int HoldOutMoves = 12;
    private const int Side = 8;

    // Twenty-four quiet moves after which neither side can move: the top side then wins.
    private static readonly string[] s_jam =
    [
        "a3b4", "b6a5", "e3d4", "f6g5", "g3h4", "e7f6", "d4c5", "d8e7", "f2e3", "c7b6", "e3d4", "d6e5",
        "h2g3", "g5f4", "g1h2", "h6g5", "e1f2", "g7h6", "f2e3", "h8g7", "b2a3", "b8c7", "c1b2", "c7d6",
    ];

    private List<List<(int X, int Y)>> _allowed = [];
    private List<(int X, int Y)>? _aiPath;
    private char[] _seenAtTurn = [];
    private double _allFirstChance = 1;
    private bool _tookOnlyFirsts = true;
    private char[] _seen = Start();
    private readonly char[] _now = new char[Side * Side];
    private GridPos? _mustGoOn;
    private bool? _lastMover;
    private bool _wasThinking;
    private bool _sawEnd;
    private int _turns;
    private int _heldOut;
    private int _chain;
    private bool _crownedInChain;
    private System.Diagnostics.Stopwatch? _searchWatch;

    private GameManager Game => Scene.Game;

    private InputHandler Input => Game.mInputHandler;

    private GridManager Grid => Game.mGridManager;

    private double _longestSearchMs;

    /// <summary>Two people who crowd each other, until neither can move; some by a known way there, as every flight's last game.</summary>
    private bool IsJamming => (Seed % 6 == 2 || JamsByTheBook) && !Game.IsVsComputer;

    private bool JamsByTheBook => Visit == 2 && !FirstGameIsTwoPlayers || Seed % 12 == 2;

    // The flight's first game is between two people for even seeds. Its second is the other mode: then the computer plays at
    // two or three plies, or two people block both sides. A third game against the computer follows, so that every flight
    // meets it both at three plies and at fewer.
    private bool FirstGameIsTwoPlayers => Seed % 2 == 0;

    public override int GamesWanted => 3;

    /// <summary>The level chosen in each game, by its index: plies less one.</summary>
    private int Level => Visit switch
    {
        1 => (int)(Seed / 2 % 3),
        2 => 1 + (int)(Seed / 2 % 2),
        // Whichever the computer's first game was not: three plies after fewer, else one or two.
        _ => (FirstGameIsTwoPlayers ? 1 + (int)(Seed / 2 % 2) : (int)(Seed / 2 % 3)) < 2 ? 2 : (int)(Seed / 6 % 2),
    };

    /// <summary>Plays only at random, in some first games; the others take the longest chain, and crowns.</summary>
    private bool IsCareless => Seed % 3 == 0 && Visit == 1;

    public override void ChooseOptions()
    {
        if (Visit >= 2)
            Driver.Click(ModeSelectionManager.mInstance!.ModeButtons[Visit > 2 || FirstGameIsTwoPlayers ? 0 : 1]);
        var levels = Scene.Descendants().OfType<ChoiceRow>().First();
        if (levels.Buttons[0].Interactable)
            Driver.Click(levels.Buttons[Level]);
    }

    public override void Act()
    {
        if (World.Input.IsBlocked(Grid))
            return;
        if (!Input.mIsTakingInput || Game.IsGameOver)
        {
            if (Random.Chance(0.2))
                Driver.ClickAt(Grid.mGridPosToCell[GridPos.At(Random.Range(0, 64))].WorldPosition);
            return;
        }
        var moves = Grid.Board.GetWholeMoves(Input.mIsClientMakingMove);
        if (_mustGoOn is { } goingOn)
            moves = [.. moves.Where(move => move[0] == goingOn)];
        if (Input.SelectedPawn is { mCellManager: { } held } && Input.PossibleMoves.Count > 0 && _mustGoOn == held.mCellPosition)
        {
            // Going on with a chain: the pawn is chosen already, and another pawn will not do.
            if (Random.Chance(0.3) && moves.Count > 1)
                Driver.ClickAt(Cell(Random.Pick(moves)[0]));
            Driver.ClickAt(Cell(Random.Pick(Input.PossibleMoves)));
            TapIntoTheGap();
            return;
        }
        bool side = Input.mIsClientMakingMove;
        if (_mustGoOn == null)
        {
            var movable = Squares(_seen, side).Where(at => Targets(_seen, at.X, at.Y).Count > 0).Select(at => new GridPos(at.X, at.Y)).ToHashSet();
            Check(movable.SetEquals(Input.MovablePawns.Select(pawn => pawn.mCellManager!.mCellPosition)), "the pawns that may move are those with a target, only those that capture if any can");
        }
        if (Random.Chance(0.1) && _mustGoOn == null && !(IsJamming && JamsByTheBook && _turns < s_jam.Length))
        {
            StrayClick(side);
            return;
        }
        if (_mustGoOn == null && Random.Chance(0.25) && (TryPlainMoveWhileACaptureIsDue(side) || TryAFarSquare(side)))
            return;
        var move = Choose(moves);
        Driver.ClickAt(Cell(move[0]));
        Driver.Host.Run(0.2);
        Shot(_turns < 3 ? "selected" : "midplay");
        Check(Input.SelectedPawn?.mCellManager?.mCellPosition == move[0], "a movable pawn is selected by a click");
        Check(Input.PossibleMoves.ToHashSet().SetEquals(Targets(_seen, move[0].X, move[0].Y).Select(at => new GridPos(at.X, at.Y))), "its dots are its targets");
        Driver.ClickAt(Cell(move[1]));
        TapIntoTheGap();
    }

    public override void Observe()
    {
        if (Game.IsGameOver && !_sawEnd)
        {
            _sawEnd = true;
            Shot("i-win", delay: 1);
            Shot("toast", delay: 3.4);
        }
        if (Game.mAI.IsThinking != _wasThinking)
        {
            _wasThinking = Game.mAI.IsThinking;
            if (_wasThinking)
            {
                _searchWatch = System.Diagnostics.Stopwatch.StartNew();
            }
            else
            {
                _longestSearchMs = Math.Max(_longestSearchMs, _searchWatch!.Elapsed.TotalMilliseconds);
            }
        }
        Read(Grid.Board, _now);
        CountPawns(_now);
        if (_now.AsSpan().SequenceEqual(_seen))
            return;
        char[] now = [.. _now];
        var (from, to, mover) = FindHop(_seen, now);
        CheckHop(from, to, mover, now);
        _seen = now;
        Progress();
    }

    public override void CheckResult(ResultPanel panel)
    {
        // A chain stops where the game ends, as a side that can no longer move ends it after any hop.
        if (_aiPath != null)
            JudgeComputersMove(whole: false);
        bool clientMoves = CanMove(_seen, true), opponentMoves = CanMove(_seen, false);
        Check(!(clientMoves && opponentMoves), "the game ends only when a side cannot move");
        var expected = clientMoves ? MatchResult.WIN : MatchResult.LOSE;
        Check(panel.Result == expected, "the side that cannot move loses; if neither can, the top side wins");
        Check(Driver.Shows(expected == MatchResult.WIN ? "Red Won!" : "White Won!"), "the winner is named");
        int left = _seen.Count(c => c is 'x' or 'X' or 'o' or 'O');
        if (!clientMoves && !opponentMoves)
            Tally("both blocked");
        else if (_seen.Any(c => (clientMoves ? c is 'o' or 'O' : c is 'x' or 'X')))
            Tally($"{(clientMoves ? "top" : "bottom")} blocked with pawns left");
        if (Game.IsVsComputer)
            Tally($"longest search at depth {Game.mAI.mDepth} under {new[] { 5, 20, 50, 100, 200, 500 }.FirstOrDefault(ms => _longestSearchMs < ms, 1000)} ms");
        Tally(Game.IsVsComputer ? $"PVC depth {Game.mAI.mDepth} {panel.Result}" : $"PVP {panel.Result}");
        Check(left > 0, "pawns are left");
    }

    /// <summary>
    /// The computer's hops so far this turn follow one of the chains its search allows, and once the turn is over they are the
    /// whole of one. It goes beyond its chain only with a man crowned by the chain's last capture, which the search's board
    /// leaves a man, and then only by capturing.
    /// </summary>
    private void JudgeComputersMove(bool whole)
    {
        var path = _aiPath!;
        bool Fits(List<(int X, int Y)> chain) => path.Count <= chain.Count
            ? !whole && chain.Take(path.Count).SequenceEqual(path) || chain.SequenceEqual(path)
            : chain.SequenceEqual(path.Take(chain.Count)) && chain[^1].Y == 0 && Math.Abs(chain[^1].X - chain[^2].X) == 2
                && !IsKing(_seenAtTurn[IndexOf(new GridPos(chain[0].X, chain[0].Y))]);
        if (!_allowed.Any(Fits))
        {
            throw new PlaytestFailure($"the computer plays a chain that its search of depth {Game.mAI.mDepth} allows: "
                + $"{Chain(path)}{(whole ? "" : "...")}, not one of {string.Join(" ", _allowed.Select(Chain))}");
        }
        if (whole)
        {
            // A tie is drawn at random: over a game, a computer that always takes the first of its equal-best is found out.
            if (_allowed.Count > 1 && Game.mAI.mDepth < 3)
            {
                _allFirstChance /= _allowed.Count;
                _tookOnlyFirsts &= Fits(_allowed[0]);
                Check(!_tookOnlyFirsts || _allFirstChance > 1e-6, "the computer draws among equal-best chains, not always the first");
            }
            _aiPath = null;
        }

        static string Chain(List<(int X, int Y)> chain) => string.Join('-', chain.Select(at => $"{(char)('a' + at.X)}{at.Y + 1}"));
    }

    private static sbyte[] Cells(char[] board)
    {
        var cells = new sbyte[Side * Side];
        for (int y = 0; y < Side; y++)
        {
            for (int x = 0; x < Side; x++)
                cells[y * Side + x] = At(board, x, y) switch { 'x' => 1, 'X' => 2, 'o' => -1, 'O' => -2, _ => 0 };
        }
        return cells;
    }

    // Twelve men a side on the dark squares of the three rows nearest to it, the top row first.
    private static char[] Start() => [.. ".o.o.o.oo.o.o.o..o.o.o.o................x.x.x.x..x.x.x.xx.x.x.x."];

    private static int IndexOf(GridPos at) => (Side - 1 - at.Y) * Side + at.X;

    private static bool IsClients(char c) => c is 'x' or 'X';

    private static bool IsKing(char c) => c is 'X' or 'O';

    private static char At(char[] board, int x, int y) => x is >= 0 and < Side && y is >= 0 and < Side ? board[(Side - 1 - y) * Side + x] : '#';

    private static IEnumerable<(int X, int Y)> Ways(char pawn) =>
        new (int X, int Y)[] { (-1, 1), (1, 1), (-1, -1), (1, -1) }.Where(way => IsKing(pawn) || way.Y == (IsClients(pawn) ? 1 : -1));

    /// <summary>Whether the pawn on a square can jump an enemy.</summary>
    private static bool CanCapture(char[] board, int x, int y)
    {
        char pawn = At(board, x, y);
        return Ways(pawn).Any(way => At(board, x + way.X, y + way.Y) is var over and not ('.' or '#')
            && IsClients(over) != IsClients(pawn) && At(board, x + 2 * way.X, y + 2 * way.Y) == '.');
    }

    /// <summary>Where the pawn on a square may land: only its captures, and none at all unless it captures, if its side can capture.</summary>
    private static List<(int X, int Y)> Targets(char[] board, int x, int y)
    {
        char pawn = At(board, x, y);
        bool sideCaptures = Squares(board, IsClients(pawn)).Any(at => CanCapture(board, at.X, at.Y));
        return [.. Ways(pawn).Select(way => sideCaptures
            ? (At(board, x + way.X, y + way.Y) is var over and not ('.' or '#') && IsClients(over) != IsClients(pawn) && At(board, x + 2 * way.X, y + 2 * way.Y) == '.'
                ? (x + 2 * way.X, y + 2 * way.Y) : (-1, -1))
            : At(board, x + way.X, y + way.Y) == '.' ? (x + way.X, y + way.Y) : (-1, -1)).Where(to => to.Item1 >= 0)];
    }

    private static bool CanStep(char[] board, int x, int y) =>
        Ways(At(board, x, y)).Any(way => At(board, x + way.X, y + way.Y) == '.');

    private static bool CanMove(char[] board, bool isClients) => Squares(board, isClients).Any(at => CanStep(board, at.X, at.Y) || CanCapture(board, at.X, at.Y));

    private static IEnumerable<(int X, int Y)> Squares(char[] board, bool isClients) =>
        from y in Enumerable.Range(0, Side)
        from x in Enumerable.Range(0, Side)
        let c = At(board, x, y)
        where c != '.' && IsClients(c) == isClients
        select (x, y);

    private Vector2 Cell(GridPos at) => Grid.mGridPosToCell[at].WorldPosition + new Vector2(Random.Range(-50f, 50f), Random.Range(-50f, 50f));

    private List<GridPos> Choose(List<List<GridPos>> moves)
    {
        if (IsJamming && JamsByTheBook && _turns < s_jam.Length && moves.Find(move => $"{move[0]}{move[^1]}" == s_jam[_turns]) is { } scripted)
            return scripted;
        if (IsJamming)
            return moves.MinBy(move => Jam(After(move), !Input.mIsClientMakingMove) + Random.Range(0, 2))!;
        if (IsCareless || Random.Chance(0.2))
            return Random.Pick(moves);
        // In the third game, once the computer has a king, gives it as little to take as it can for a dozen moves, so that the
        // king plays on.
        if (Game.IsVsComputer && Visit == 3 && Grid.Board.Count(false, true) > 0 && _heldOut++ < HoldOutMoves)
            return moves.MinBy(move => Captures(After(move)) * 10 - move.Count * 3 + Random.Range(0, 3))!;
        // The longest chain, a crown, then a step forward that keeps the pawn covered.
        return moves.MaxBy(move => move.Count * 10 + (Crowns(move) ? 5 : 0) + Random.Range(0, 4))!;

        static int Captures(SubGames.BoardGames.Checkers.Board board) =>
            board.GetWholeMoves(false).Sum(move => Math.Abs(move[0].X - move[1].X) == 2 ? move.Count - 1 : 0);

        bool Crowns(List<GridPos> move) => Grid.Board[move[0]] is { IsKing: false } pawn && move[^1].Y == pawn.FarRow;
    }

    private SubGames.BoardGames.Checkers.Board After(List<GridPos> move)
    {
        var board = Grid.Board.Copy();
        for (int i = 1; i < move.Count; i++)
            board.Play(move[i - 1], move[i]);
        return board;
    }

    private static int Mobility(SubGames.BoardGames.Checkers.Board board) => board.GetWholeMoves(true).Count + board.GetWholeMoves(false).Count;

    /// <summary>How free both sides are after the other side's most crowding answer.</summary>
    private static int Jam(SubGames.BoardGames.Checkers.Board board, bool isClientsTurn)
    {
        var answers = board.GetWholeMoves(isClientsTurn);
        if (answers.Count == 0)
            return Mobility(board);
        return answers.Min(move =>
        {
            var next = board.Copy();
            for (int i = 1; i < move.Count; i++)
                next.Play(move[i - 1], move[i]);
            return Mobility(next);
        }) + board.Count(true) + board.Count(false);
    }

    /// <summary>
    /// A click anywhere: a target of the pawn held plays it; a pawn that may move is taken up; anything else only lets go.
    /// </summary>
    private void StrayClick(bool side)
    {
        var at = GridPos.At(Random.Range(0, 64));
        char on = _seen[IndexOf(at)];
        var held = Input.PossibleMoves.Count > 0 ? Input.SelectedPawn?.mCellManager?.mCellPosition : null;
        bool plays = on == '.' && held is { } from && Targets(_seen, from.X, from.Y).Contains((at.X, at.Y));
        bool takesUp = on != '.' && IsClients(on) == side && Targets(_seen, at.X, at.Y).Count > 0;
        int before = _turns;
        Driver.ClickAt(Cell(at));
        Check(_turns == before + (plays ? 1 : 0), plays ? "a click on a target of the pawn held plays it" : "a stray click moves nothing");
        if (takesUp)
            Check(Input.SelectedPawn?.mCellManager?.mCellPosition == at && Input.PossibleMoves.Count > 0, "a click on a pawn that may move takes it up");
        else if (!plays)
            Check(Input.PossibleMoves.Count == 0 || Input.SelectedPawn?.mCellManager?.mCellPosition == held, "a click on a pawn that may not move takes nothing up");
        Tally(plays ? "a stray click on a target" : "stray clicks");
    }

    /// <summary>
    /// When the side must capture, takes up a pawn and taps a square one plain step away: a pawn that cannot capture is not
    /// taken up, and a step is no target of one that can. Nothing may move. False when the side need not capture.
    /// </summary>
    private bool TryPlainMoveWhileACaptureIsDue(bool side)
    {
        var capturing = Squares(_seen, side).Where(at => CanCapture(_seen, at.X, at.Y)).ToHashSet();
        if (capturing.Count == 0)
            return false;
        var steps = (from at in Squares(_seen, side)
                     from way in Ways(At(_seen, at.X, at.Y))
                     where At(_seen, at.X + way.X, at.Y + way.Y) == '.'
                     select (From: at, To: (X: at.X + way.X, Y: at.Y + way.Y))).ToList();
        if (steps.Count == 0)
            return false;
        // Half the time the pawn that must capture, which is taken up, and its step is the tap refused.
        var ofCapturing = steps.Where(step => capturing.Contains(step.From)).ToList();
        var (from, to) = Random.Pick(ofCapturing.Count > 0 && Random.Chance(0.5) ? ofCapturing : steps);
        bool captures = capturing.Contains(from);
        int turns = _turns;
        Driver.ClickAt(Cell(new GridPos(from.X, from.Y)));
        Driver.ClickAt(Cell(new GridPos(to.X, to.Y)));
        Read(Grid.Board, _now);
        Check(_turns == turns && _now.AsSpan().SequenceEqual(_seen) && Input.mIsTakingInput, "no plain move is played while a capture is due");
        Tally(captures ? "refused: a capturing pawn's plain step" : "refused: a plain step while another pawn must capture");
        return true;
    }

    /// <summary>Takes up a pawn that may move and taps an empty dark square that is none of its targets. Nothing may move.</summary>
    private bool TryAFarSquare(bool side)
    {
        var movable = Squares(_seen, side).Where(at => Targets(_seen, at.X, at.Y).Count > 0).ToList();
        if (movable.Count == 0)
            return false;
        var from = Random.Pick(movable);
        var targets = Targets(_seen, from.X, from.Y);
        var far = (from y in Enumerable.Range(0, Side)
                   from x in Enumerable.Range(0, Side)
                   where (x + y) % 2 == 0 && At(_seen, x, y) == '.' && !targets.Contains((x, y))
                   select (X: x, Y: y)).ToList();
        if (far.Count == 0)
            return false;
        var to = Random.Pick(far);
        int turns = _turns;
        Driver.ClickAt(Cell(new GridPos(from.X, from.Y)));
        Driver.ClickAt(Cell(new GridPos(to.X, to.Y)));
        Read(Grid.Board, _now);
        Check(_turns == turns && _now.AsSpan().SequenceEqual(_seen) && Input.mIsTakingInput, "a square that is no target of the pawn held takes nothing");
        Tally("refused: a square out of reach");
        return true;
    }

    /// <summary>Taps at once, in the gap before the turn changes: another pawn and a square. They must change nothing.</summary>
    private void TapIntoTheGap()
    {
        if (!Random.Chance(0.3))
            return;
        var pawns = Grid.GetPawns(Input.mIsClientMakingMove);
        if (pawns.Count == 0)
            return;
        var other = Random.Pick(pawns);
        if (other.mCellManager is not { } cell)
            return;
        Driver.ClickAt(cell.WorldPosition);
        var targets = Grid.Board.GetLegalMoves(cell.mCellPosition).Targets;
        if (targets.Count > 0)
            Driver.ClickAt(Cell(Random.Pick(targets)));
        Tally("taps in the gap");
    }

    // Rows from the top, as the board's own diagram has them; looked at every frame, so without a string.
    private static void Read(SubGames.BoardGames.Checkers.Board board, char[] into)
    {
        for (int i = 0; i < into.Length; i++)
        {
            into[i] = board[new GridPos(i % Side, Side - 1 - i / Side)] switch
            {
                { IsClients: true, IsKing: false } => 'x',
                { IsClients: true } => 'X',
                { IsKing: false } => 'o',
                { } => 'O',
                null => '.',
            };
        }
    }

    private void CountPawns(char[] board)
    {
        Span<int> onBoard = [0, 0], inTray = [0, 0], inDiagram = [0, 0];
        foreach (var cell in Grid.mGridPosToCell.Values)
        {
            bool clients = false, opponents = false;
            char held = board[IndexOf(cell.mCellPosition)];
            foreach (var child in cell.Children)
            {
                if (child is not PawnManager pawn)
                    continue;
                (clients, opponents) = (clients || pawn.mIsClientsPawn, opponents || !pawn.mIsClientsPawn);
                Check(pawn.mIsPawnKing == IsKing(held), "a pawn is shown crowned exactly when the board has it a king");
            }
            onBoard[0] += clients ? 1 : 0;
            onBoard[1] += opponents ? 1 : 0;
        }
        foreach (bool isClients in (ReadOnlySpan<bool>)[true, false])
        {
            var tray = isClients ? Game.mUiManager.mCutClientPawnsHolderTrans : Game.mUiManager.mCutOpponentPawnsHolderTrans;
            foreach (var child in tray.Children)
                inTray[isClients ? 0 : 1] += child is PawnManager { mIsClientsPawn: var side } && side == isClients ? 1 : 0;
        }
        for (int i = 0; i < board.Length; i++)
        {
            if (board[i] == '.')
                continue;
            inDiagram[IsClients(board[i]) ? 0 : 1]++;
            Check((i % Side + Side - 1 - i / Side) % 2 == 0, "pawns stand only on dark squares");
        }
        for (int side = 0; side < 2; side++)
        {
            Check(onBoard[side] + inTray[side] == 12, "each side's pawns are on the board or in its tray");
            Check(onBoard[side] == inDiagram[side], "the views match the board");
        }
    }

    private static (GridPos From, GridPos To, bool Mover) FindHop(char[] before, char[] after)
    {
        var changed = Enumerable.Range(0, before.Length).Where(i => before[i] != after[i]).Select(i => new GridPos(i % Side, Side - 1 - i / Side)).ToList();
        var to = changed.Single(at => after[IndexOf(at)] != '.');
        bool mover = IsClients(after[IndexOf(to)]);
        var from = changed.Single(at => at != to && before[IndexOf(at)] != '.' && IsClients(before[IndexOf(at)]) == mover);
        return (from, to, mover);
    }

    private void CheckHop(GridPos from, GridPos to, bool mover, char[] now)
    {
        bool isCut = Math.Abs(from.X - to.X) == 2;
        Check(Math.Abs(from.X - to.X) == Math.Abs(from.Y - to.Y) && Math.Abs(from.X - to.X) is 1 or 2, "a pawn moves one or two squares diagonally");
        if (_mustGoOn is { } pawn)
        {
            Check(mover == _lastMover && from == pawn, "a chain continues only with its pawn");
            Check(isCut, "a chain goes on only by capturing");
        }
        else
        {
            Check(mover != _lastMover, "turns alternate");
            if (_lastMover != null || mover)
                Check(!isCut || Squares(_seen, mover).Any(at => CanCapture(_seen, at.X, at.Y)), "a capture was there");
            Check(isCut || !Squares(_seen, mover).Any(at => CanCapture(_seen, at.X, at.Y)), "no plain move while a capture exists");
            if (_chain >= 3)
                Tally($"chain of {Math.Min(_chain, 4)}{(_chain >= 4 ? "+" : "")} by {(_lastMover == true ? "bottom" : "top")}");
            _chain = 0;
            _crownedInChain = false;
            if (++_turns >= TurnLimit && !WantsToLeave)
            {
                WantsToLeave = true;
                Tally("left after 300 turns");
            }
        }
        if (mover && _aiPath != null)
            JudgeComputersMove(whole: true);
        if (!mover && Game.IsVsComputer)
        {
            if (_mustGoOn == null)
            {
                // A new turn of the computer: the chains its search of this depth may choose, from the board before it.
                _allowed = CheckersComputerRules.AllowedChoices(Cells(_seen), Game.mAI.mDepth);
                _aiPath = [(from.X, from.Y)];
                _seenAtTurn = _seen;
                Tally(_allowed.Count > 1 ? "a computer's move drawn from several" : "a computer's move decided");
            }
            _aiPath!.Add((to.X, to.Y));
            JudgeComputersMove(whole: false);
        }
        if (isCut)
        {
            var over = new GridPos((from.X + to.X) / 2, (from.Y + to.Y) / 2);
            Check(now[IndexOf(over)] == '.' && _seen[IndexOf(over)] != '.' && IsClients(_seen[IndexOf(over)]) != mover, "a capture takes the pawn jumped");
            _chain++;
        }
        bool crowned = !IsKing(_seen[IndexOf(from)]) && IsKing(now[IndexOf(to)]);
        Check(crowned == (!IsKing(_seen[IndexOf(from)]) && to.Y == (mover ? Side - 1 : 0)), "a man is crowned on the far row");
        bool goesOn = isCut && CanCapture(now, to.X, to.Y);
        if (crowned && isCut && goesOn && !_crownedInChain)
        {
            _crownedInChain = true;
            Tally($"crowned by a capture, going on: {(mover ? "bottom" : "top")}");
            Shot("crowned-going-on", delay: 0.35);
        }
        if (goesOn && _chain == 2)
            Shot("chain", delay: 0.35);
        _mustGoOn = goesOn ? to : null;
        _lastMover = mover;
    }
}
