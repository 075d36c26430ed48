namespace SubGames.BoardGames.Checkers;

/// <summary>
/// A position and its rules. Capturing is compulsory for the whole side, a pawn that can capture again goes on, and a man on
/// the far row is crowned. The live board crowns a man that arrives by a capture at once, so its chain may go on as a king;
/// the computer's snapshot does not, and such a chain ends as a man.
/// </summary>
public sealed class Board
{
    public const int PawnsPerSide = 12;

    private readonly Pawn?[] _cells;

    private Board(Pawn?[] cells, bool crownsOnCapture) => (_cells, CrownsOnCapture) = (cells, crownsOnCapture);

    public bool CrownsOnCapture { get; }

    /// <summary>Twelve men a side on the usable squares of the three rows nearest to each.</summary>
    public static Board Start => new([.. GridPos.All.Select(at => at.IsUsable && at.Y is < 3 or > 4 ? new Pawn(at.Y < 3, false) : (Pawn?)null)], true);

    public Pawn? this[GridPos at] => at.IsValid ? _cells[at.Index] : null;

    /// <summary>Rows from the top: x a client man, X a client king, o and O the opponent's, anything else empty.</summary>
    public static Board Parse(string diagram, bool crownsOnCapture = true)
    {
        string[] rows = diagram.Split(['\n', '/', ' '], StringSplitOptions.RemoveEmptyEntries);
        if (rows.Length != GridPos.Size || rows.Any(row => row.Length != GridPos.Size))
            throw new FormatException($"A board has {GridPos.Size} rows of {GridPos.Size} squares.");
        return new([.. GridPos.All.Select(at => rows[GridPos.Size - 1 - at.Y][at.X] switch
        {
            'x' => new Pawn(true, false),
            'X' => new Pawn(true, true),
            'o' => new Pawn(false, false),
            'O' => new Pawn(false, true),
            _ => (Pawn?)null,
        })], crownsOnCapture);
    }

    public Board Copy() => new([.. _cells], CrownsOnCapture);

    /// <summary>A copy for the computer's search, which does not crown on a capture.</summary>
    public Board Snapshot() => new([.. _cells], false);

    public int Count(bool isClients, bool isKing)
    {
        int count = 0;
        foreach (var pawn in _cells)
            count += pawn is { } p && p.IsClients == isClients && p.IsKing == isKing ? 1 : 0;
        return count;
    }

    public int Count(bool isClients)
    {
        int count = 0;
        foreach (var pawn in _cells)
            count += pawn?.IsClients == isClients ? 1 : 0;
        return count;
    }

    public static bool IsCut(GridPos from, GridPos to) => Math.Abs(from.X - to.X) == 2 && Math.Abs(from.Y - to.Y) == 2;

    public static GridPos CutPawnPos(GridPos from, GridPos to) => new((from.X + to.X) / 2, (from.Y + to.Y) / 2);

    /// <summary>Where one diagonal leads: the empty neighbour, or the empty square behind an enemy neighbour; else none.</summary>
    public GridPos GetPossibleDirectionPos(GridPos from, MoveDirection direction, bool isClients, int depth = 1)
    {
        var next = from.Step(direction);
        if (!next.IsValid)
            return GridPos.None;
        if (this[next] is not { } pawn)
            return next;
        return depth == 1 && pawn.IsClients != isClients ? GetPossibleDirectionPos(next, direction, isClients, 2) : GridPos.None;
    }

    /// <summary>A pawn's targets in the order of its directions; only the captures if it has any.</summary>
    public (bool HasCut, List<GridPos> Targets) GetLegalMoves(GridPos from)
    {
        if (this[from] is not { } pawn)
            return (false, []);
        List<GridPos> targets = [];
        bool hasCut = false;
        foreach (var direction in pawn.DirectionArray)
        {
            if (GetPossibleDirectionPos(from, direction, pawn.IsClients) is var target && target != GridPos.None)
            {
                targets.Add(target);
                hasCut |= IsCut(from, target);
            }
        }
        if (hasCut)
        {
            for (int i = targets.Count - 1; i >= 0; i--)
            {
                if (!IsCut(from, targets[i]))
                    targets.RemoveAt(i);
            }
        }
        return (hasCut, targets);
    }

    /// <summary>What <see cref="GetLegalMoves"/> finds, without listing it: whether the pawn can move, and whether it can capture.</summary>
    private (bool CanMove, bool HasCut) Reach(GridPos from)
    {
        if (this[from] is not { } pawn)
            return (false, false);
        bool canMove = false;
        foreach (var direction in pawn.DirectionArray)
        {
            var target = GetPossibleDirectionPos(from, direction, pawn.IsClients);
            if (target == GridPos.None)
                continue;
            if (IsCut(from, target))
                return (true, true);
            canMove = true;
        }
        return (canMove, false);
    }

    /// <summary>The squares of a side's pawns that may move, in board order: those that can capture, if any can.</summary>
    public List<GridPos> GetPlayablePawns(bool isClients)
    {
        List<GridPos> movable = [], cutting = [];
        for (int index = 0; index < _cells.Length; index++)
        {
            if (_cells[index]?.IsClients != isClients)
                continue;
            var at = GridPos.At(index);
            var (canMove, hasCut) = Reach(at);
            if (hasCut)
                cutting.Add(at);
            else if (canMove && cutting.Count == 0)
                movable.Add(at);
        }
        return cutting.Count > 0 ? cutting : movable;
    }

    /// <summary>
    /// Decided whoever is to move: a side without pawns, or without a pawn that can move, has lost. When neither can move
    /// the opponent wins.
    /// </summary>
    public Winner GetGameWinner()
    {
        if (Count(true) == 0)
            return Winner.OPPONENT;
        if (Count(false) == 0)
            return Winner.CLIENT;
        bool clientCanMove = false, opponentCanMove = false;
        for (int index = 0; index < _cells.Length; index++)
        {
            if (_cells[index] is not { } pawn || (pawn.IsClients ? clientCanMove : opponentCanMove))
                continue;
            if (Reach(GridPos.At(index)).CanMove)
                (clientCanMove, opponentCanMove) = (clientCanMove || pawn.IsClients, opponentCanMove || !pawn.IsClients);
            if (clientCanMove && opponentCanMove)
                return Winner.NONE;
        }
        return clientCanMove ? Winner.CLIENT : Winner.OPPONENT;
    }

    /// <summary>Plays one step or one jump, which the caller has checked, and says what came of it.</summary>
    public Hop Play(GridPos from, GridPos to)
    {
        var pawn = this[from]!.Value;
        _cells[from.Index] = null;
        GridPos? cut = null;
        if (IsCut(from, to))
        {
            cut = CutPawnPos(from, to);
            _cells[cut.Value.Index] = null;
        }
        bool isCrowned = !pawn.IsKing && to.Y == pawn.FarRow && (cut == null || CrownsOnCapture);
        _cells[to.Index] = pawn with { IsKing = pawn.IsKing || isCrowned };
        return new Hop(from, to, cut, isCrowned, cut != null && Reach(to).HasCut);
    }

    /// <summary>Sets a square, for the computer's search and for tests.</summary>
    public void Set(GridPos at, Pawn? pawn) => _cells[at.Index] = pawn;

    /// <summary>Every whole move of a side: each is the pawn's square and then each square it lands on.</summary>
    public List<List<GridPos>> GetWholeMoves(bool isClients)
    {
        List<List<GridPos>> moves = [];
        foreach (var from in GetPlayablePawns(isClients))
            Extend(this, [from], moves);
        return moves;

        static void Extend(Board board, List<GridPos> path, List<List<GridPos>> into)
        {
            foreach (var to in board.GetLegalMoves(path[^1]).Targets)
            {
                var next = board.Copy();
                List<GridPos> longer = [.. path, to];
                if (next.Play(path[^1], to).GoesOn)
                    Extend(next, longer, into);
                else
                    into.Add(longer);
            }
        }
    }

    public override string ToString() => string.Join('/', Enumerable.Range(0, GridPos.Size).Reverse().Select(y => new string(
        [.. Enumerable.Range(0, GridPos.Size).Select(x => this[new GridPos(x, y)] switch
        {
            { IsClients: true, IsKing: false } => 'x',
            { IsClients: true } => 'X',
            { IsKing: false } => 'o',
            { } => 'O',
            null => '.',
        })])));
}

/// <summary>One step or jump: the square of the pawn it took, if any, whether it crowned a man, and whether the pawn must go on.</summary>
public readonly record struct Hop(GridPos From, GridPos To, GridPos? Cut, bool IsCrowned, bool GoesOn);
