using SubGames.BoardGames.Plugins;

namespace SubGames.BoardGames.ChessEngine;

/// <summary>Runs a search on the host's worker and delivers its text on the main thread; the action returned voids the reply.</summary>
public delegate Action Worker(Func<string> search, Action<string> deliver);

/// <summary>
/// The chess engine, as a plug-in: "startModule" (callback, isHumanWhite, thinking time, strength), "setFANBoard" (FEN) and
/// "humanMove". It answers each position once, through the callback's "moveFromAI", with a movetext fragment such as
/// "12. Ng1f3" or "12. ... Nb8c6", "invalid" when it has no move, or "1/2-1/2" once the half-move clock reaches 100.
/// </summary>
public sealed class ChessModule(Worker worker, Func<long> seeds) : IPluginClass
{
    public const string Name = "ChessModule";

    private readonly HashSet<ulong> _played = [];
    private readonly SearchTable _table = new();
    private IPluginCallback? _callback;
    private Strength _strength = Strength.For(2500);
    private Rng _noise = new(0);
    private Action? _cancel;
    private Search? _search;

    /// <summary>Positions given to the engine, and replies it has delivered.</summary>
    public int Asked { get; private set; }

    public int Answered { get; private set; }

    /// <summary>Nodes searched for the last reply.</summary>
    public long LastNodes { get; private set; }

    public string Call(string operation, params object?[] args)
    {
        switch (operation)
        {
            case "startModule" when args is [IPluginCallback callback, bool isHumanWhite, int _, int strength]:
                Start(callback, isHumanWhite, strength);
                return "started";
            case "setFANBoard" when args is [string fen]:
                return Play(fen);
            case "humanMove":
                return "none";
            default:
                return "invalid";
        }
    }

    /// <summary>Stops any search; its reply is never delivered.</summary>
    public void Cancel()
    {
        if (_search != null)
            _search.Stopped = true;
        _cancel?.Invoke();
        (_search, _cancel) = (null, null);
    }

    private void Start(IPluginCallback callback, bool isHumanWhite, int strength)
    {
        Cancel();
        (_callback, _strength, _noise) = (callback, Strength.For(strength), new Rng(seeds()));
        _played.Clear();
        if (!isHumanWhite)
            Play("rnbqkbnr/pppppppp/8/8/8/8/PPPPPPPP/RNBQKBNR w KQkq - 0 1");
    }

    private string Play(string fen)
    {
        Cancel();
        var board = new EngineBoard();
        if (_callback == null || !board.Load(fen))
            return "invalid";
        _played.Add(board.Hash);
        Asked++;
        var callback = _callback;
        if (board.HalfMoves >= 100)
        {
            _cancel = worker(() => "1/2-1/2", reply =>
            {
                Answered++;
                callback.Call("moveFromAI", reply);
            });
            return "ok";
        }
        var search = new Search(board, _strength, NoiseFrom(new Rng(_noise.Range(int.MinValue, int.MaxValue))), new HashSet<ulong>(_played), _table);
        _search = search;
        _cancel = worker(() => Reply(board, search), reply =>
        {
            (_search, _cancel) = (null, null);
            LastNodes = search.Nodes;
            Answered++;
            callback.Call("moveFromAI", reply);
        });
        return "ok";
    }

    private static Func<int, int> NoiseFrom(Rng random) => spread => random.Range(-spread, spread + 1);

    /// <summary>The reply for a position, searched at a strength; the plain search without the plug-in's threads and history.</summary>
    public static string ReplyFor(string fen, int strength, long seed, out long nodes)
    {
        var board = new EngineBoard();
        nodes = 0;
        if (!board.Load(fen))
            return "invalid";
        if (board.HalfMoves >= 100)
            return "1/2-1/2";
        var search = new Search(board, Strength.For(strength), NoiseFrom(new Rng(seed)), new HashSet<ulong> { board.Hash });
        string reply = Reply(board, search);
        nodes = search.Nodes;
        return reply;
    }

    /// <summary>
    /// Every legal move of a position on the engine's own board, as from and to squares with a promotion letter (e7e8q), with the
    /// placement and side to move after it, and whether the side then to move is in check and whether it has a move.
    /// </summary>
    public static List<(string Move, string After, bool Check, bool CanMove)> Successors(string fen)
    {
        var board = new EngineBoard();
        var list = new List<(string, string, bool, bool)>();
        if (!board.Load(fen))
            return list;
        foreach (int move in board.LegalMoves())
        {
            int promotion = EngineBoard.Promotion(move);
            string name = EngineBoard.Name(EngineBoard.From(move)) + EngineBoard.Name(EngineBoard.To(move))
                + (promotion > 0 ? " pnbrqk"[promotion].ToString() : "");
            board.Make(move);
            list.Add((name, board.Placement(), board.InCheck(board.Side), board.LegalMoves().Count > 0));
            board.Unmake();
        }
        return list;
    }

    /// <summary>Counts the move paths of a depth on the engine's own board, to hold it against known figures.</summary>
    public static long Perft(string fen, int depth)
    {
        var board = new EngineBoard();
        return board.Load(fen) ? Count(depth) : 0;

        long Count(int left)
        {
            if (left == 0)
                return 1;
            var moves = new List<int>();
            board.Generate(moves);
            long nodes = 0;
            foreach (int move in moves)
            {
                if (!board.Make(move))
                    continue;
                nodes += Count(left - 1);
                board.Unmake();
            }
            return nodes;
        }
    }

    private static string Reply(EngineBoard board, Search search)
    {
        int move = search.Best();
        if (move == 0)
            return "invalid";
        string number = board.FullMove.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return board.Side == 0 ? $"{number}. {board.Text(move)}" : $"{number}. ... {board.Text(move)}";
    }
}
