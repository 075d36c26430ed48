using SubGames.BoardGames.Plugins;

namespace SubGames.BoardGames.Chess.Scripts;

public enum GameResultAI
{
    WHITE_WIN,
    BLACK_WIN,
    DRAW,
    NONE,
}

/// <summary>A reply of the engine, made ready for the move command.</summary>
public readonly record struct MoveAi(string move, bool isPromote, char promotePiece, bool gameover, GameResultAI result);

/// <summary>Reads the engine's replies: movetext fragments such as "12. ... Nf6", bare result tokens, or "invalid".</summary>
public static class AIToProtocol
{
    public static readonly string[] gameOver = ["1-0", "1/2-1/2", "0-1"];

    /// <summary>The half-move a reply belongs to; 1000 for one that always passes, below 0 for a bare result.</summary>
    public static int CountPgnMove(string pgn, bool isAiUseingFEN = true)
    {
        var words = pgn.Split(' ');
        if (words is [var only] && Array.IndexOf(gameOver, only) is >= 0 and var token)
            return -1 - token;
        if (words.Length > 1 && words.Any(word => gameOver.Contains(word)))
            return 1000;
        int n = words.Length, h = n - (n - 1) / 3 - 1;
        return h == 1 && isAiUseingFEN || h == 2 && words[1] == "..." ? 1000 : h;
    }

    public static MoveAi GetAIMove(string AiStr)
    {
        var words = AiStr.Split(' ');
        string text = words[^1];
        bool gameover = false;
        var result = GameResultAI.NONE;

        // A result token may follow the move at any length of reply.
        if (words.Length > 1 && Array.IndexOf(gameOver, text) is >= 0 and var token)
        {
            gameover = true;
            result = token switch { 0 => GameResultAI.WHITE_WIN, 2 => GameResultAI.BLACK_WIN, _ => GameResultAI.DRAW };
            text = words[..^1].LastOrDefault(word => word.Length > 0) ?? "";
        }
        if (text.EndsWith('+') || text.EndsWith('#'))
            text = text[..^1];
        bool isPromote = text.Length >= 3 && char.IsLower(text[0]) && char.IsUpper(text[^1]) && Pieces.promote.Contains(text[^1]);
        char promotePiece = isPromote ? text[^1] : Pieces.empty;
        if (isPromote)
            text = text[..^1] + Pieces.equalStr + promotePiece;
        return new MoveAi(text, isPromote, promotePiece, gameover, result);
    }
}

/// <summary>The system's side of the chess-engine plug-in: starting it, handing it positions and taking its replies.</summary>
public sealed class ConnectionToAI(PluginBridge bridge, World world)
{
    public const string pluginName = "ChessModule";

    private AICallback? _callback;

    /// <summary>Starts the plug-in for a game; its replies reach <paramref name="reply"/> on the main thread, until the next start.</summary>
    public string ConnectEngine(Action<string> reply, bool isHumanWhite, int thinkingTime, int elo)
    {
        if (!bridge.IsRegistered(pluginName))
            return "fainled";
        _callback?.Void();
        _callback = new AICallback(world, reply);
        return bridge.Call(pluginName, "startModule", _callback, isHumanWhite, thinkingTime, elo) ?? "fainled";
    }

    public string SetFanBoard(string fan) => bridge.Call(pluginName, "setFANBoard", fan) ?? "none";

    public string HumanMove(int form, int to, int promote) => bridge.Call(pluginName, "humanMove", form, to, promote) ?? "none";

    /// <summary>Drops every later reply.</summary>
    public void Disconnect()
    {
        _callback?.Void();
        _callback = null;
    }

    private sealed class AICallback(World world, Action<string> reply) : IPluginCallback
    {
        private volatile bool _isVoid;

        public string InterfaceName => "ChessCallback";

        public void Void() => _isVoid = true;

        // Called on the plug-in's side: the reply only goes to the main thread's queue.
        public void Call(string operation, string text)
        {
            if (operation == "moveFromAI" && !_isVoid)
                world.Post(() => Deliver(text));
        }

        private void Deliver(string text)
        {
            if (!_isVoid)
                reply(text);
        }
    }
}
