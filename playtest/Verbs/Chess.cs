/*
 * Answers text commands about one chess game, and plays matches between engine strengths. Run
 * passes each line that is not blank to Answer and writes one reply for it. Moves go to
 * LogicProtocol as text tasks, and its callbacks leave the outcome in Answers, where Played and
 * Verdict are read as soon as Task returns; the code therefore relies on the callbacks arriving
 * within the call. Match uses the same route, but with a new game and a new Answers for each
 * round, so the session's own game is untouched.
 */
using System.CommandLine;
using SubGames.BoardGames.Chess.Scripts;
using SubGames.BoardGames.ChessEngine;
using SubGames.BoardGames.Strategy;

namespace Parlour.Playtest;

/// <summary>
/// The chess verb: answers lines from standard input about one game of the rules engine. "fen F" sets up a position,
/// "moves" lists the legal moves (e2e4, e7e8q, e1g1), "play M" plays one as the board would send it, "state" prints the FEN
/// text and the last verdict, "perft N" counts move paths, and "engine S SEED" prints the plug-in's reply at strength S.
/// </summary>
public static class ChessVerb
{
    // Deep enough for every published count; the paths grow thirtyfold with each ply beyond.
    private const int MaxPerftDepth = 8;

    public static Command Command()
    {
        var command = new Command("chess", "Answer lines about chess positions from standard input.");
        command.SetAction(_ => Run(Console.In, Console.Out));
        return command;
    }

    /// <summary>
    /// Reads until the input ends and then returns 0, even if lines were refused; callers learn of
    /// a refusal from the text alone.
    /// </summary>
    public static int Run(TextReader input, TextWriter output)
    {
        var answers = new Answers();
        var game = new LogicProtocol(answers, singleUndo: true, isPvsC: false, isPlayerWhite: true, new Rng(1));
        game.Task("chess new");
        while (input.ReadLine() is { } line)
        {
            // Splits at the first space only: "play e2e4" gives "play" and "e2e4", while "state"
            // gives an empty rest. A blank line gives an empty verb and gets no answer line.
            var (verb, rest) = line.Trim().Split(' ', 2) is [var first, .. var others] ? (first, others.FirstOrDefault()?.Trim() ?? "") : ("", "");
            if (verb == "")
                continue;
            output.WriteLine(Answer(game, answers, verb, rest, line));
        }
        return 0;
    }

    /// <summary>One line's answer. A line that names a verb with words it cannot take is refused and changes nothing.</summary>
    private static string Answer(LogicProtocol game, Answers answers, string verb, string rest, string line)
    {
        switch (verb)
        {
            case "fen":
                if (FenText.Fault(rest) is { } fault)
                    return "invalid: " + fault;
                game.Board.Load(rest);
                // The position is loaded on the board directly, not by a task, so the verdict on
                // the previous position is cleared by hand.
                answers.Verdict = "none";
                return "ok";
            case "moves":
                // Ordinal order makes the answer independent of the order of generation and of the
                // machine's culture.
                return string.Join(' ', Moves(game.Board).Order(StringComparer.Ordinal));
            case "play":
                return Play(game, answers, rest) ? "ok" : "refused";
            case "state":
                return $"{game.Board.GetBoardFEN()} ; {answers.Verdict}";
            case "perft":
                return int.TryParse(rest, out int depth) && depth is >= 0 and <= MaxPerftDepth
                    ? game.Board.Perft(depth).ToText()
                    : $"refused: perft takes a depth from 0 to {MaxPerftDepth}, not \"{rest}\"";
            case "engine":
                // The rest must be exactly two words, so a double space between them is refused
                // too. The engine gets the position as text, and its reply is printed without
                // being played.
                return rest.Split(' ') is [var s, var seed] && int.TryParse(s, out int strength) && strength > 0 && long.TryParse(seed, out long seedValue)
                    ? ChessModule.ReplyFor(game.Board.GetBoardFEN(), strength, seedValue, out _)
                    : $"refused: engine takes a strength above 0 and a seed, not \"{rest}\"";
            case "match":
                return rest.Split(' ') is [var a, var b, var n, var matchSeed] && int.TryParse(a, out int strengthA) && strengthA >= 0
                    && int.TryParse(b, out int strengthB) && strengthB >= 0 && int.TryParse(n, out int games) && games > 0
                    && long.TryParse(matchSeed, out long seedOfMatch)
                    ? Match(strengthA, strengthB, games, seedOfMatch, out _)
                    : $"refused: match takes two strengths from 0 (0 plays at random), a number of games above 0 and a seed, not \"{rest}\"";
            default:
                return "unknown: " + line;
        }
    }

    /// <summary>
    /// Plays strength A against strength B (0 being the random mover) from random four-ply openings, each opening twice with
    /// the colours swapped, and gives A's score. A game with no end after <paramref name="plies"/> plies counts as drawn.
    /// </summary>
    internal static string Match(int a, int b, int games, long seed, out List<double> timesOfA, int plies = 400)
    {
        double score = 0;
        int wins = 0, draws = 0, losses = 0, refused = 0;
        long engineNodes = 0, engineMoves = 0;
        timesOfA = [];
        for (int g = 0; g < games; g++)
        {
            // Integer division pairs the games: 0 and 1 share the opening of seed + 0, 2 and 3
            // that of seed + 1. With an odd number of games the last opening is played once, with
            // A as white.
            var opening = new Rng(seed + g / 2);
            var answers = new Answers();
            var game = new LogicProtocol(answers, singleUndo: false, isPvsC: false, isPlayerWhite: true, new Rng(seed * 31 + g));
            game.Task("chess new");
            for (int ply = 0; ply < 4; ply++)
                game.Task("move " + game.Board.GetRandomMove(game.Board.board.isWhiteTurn, opening));
            bool aIsWhite = g % 2 == 0;
            // Indexed by colour, white first, whichever strength that is. Each player gets a seed
            // of its own: with seed 10, game 1 uses 12 for white and 13 for black.
            var players = new[] { Player(aIsWhite ? a : b, seed + g * 2), Player(aIsWhite ? b : a, seed + g * 2 + 1) };
            double? result = null; // from white's side
            for (int ply = 0; ply < plies && result == null; ply++)
            {
                // Read before the move is played, because afterwards the turn has passed and the
                // verdict below has to be credited to the mover.
                bool white = game.Board.board.isWhiteTurn;
                var (module, replies) = players[white ? 0 : 1];
                string reply;
                if (module == null)
                {
                    // A new generator for each ply keeps a match repeatable: with seed 1, ply 7 of
                    // game 2 uses 2008.
                    reply = game.Board.GetRandomMove(white, new Rng(seed + g * 1000 + ply));
                }
                else
                {
                    var clock = System.Diagnostics.Stopwatch.StartNew();
                    // The search runs inside this call, so the clock covers all of it and the
                    // reply is already queued on return.
                    module.Call("setFANBoard", game.Board.GetBoardFEN());
                    if (white == aIsWhite)
                        timesOfA.Add(clock.Elapsed.TotalMilliseconds);
                    reply = replies.Count > 0 ? replies.Dequeue() : "";
                    engineNodes += module.LastNodes;
                    engineMoves++;
                    // The engine can answer with a draw instead of a move. The game then ends
                    // before anything is sent to the board, though the reply's time and nodes are
                    // already counted.
                    if (reply == "1/2-1/2")
                    {
                        result = 0.5;
                        break;
                    }
                    reply = AIToProtocol.GetAIMove(reply).move;
                }
                // Played is only ever raised by the callbacks, so a success left from the previous
                // ply would hide a refusal here.
                answers.Played = false;
                answers.Verdict = "none";
                game.Task("move " + reply);
                // A refused reply is counted and replaced by a random move, so the game goes on;
                // the verdict read below is then that of the replacement.
                if (!answers.Played)
                {
                    refused++;
                    game.Task("move " + game.Board.GetRandomMove(white, new Rng(seed + ply)));
                }
                // Mate is won by the side that has just moved. Any other verdict, such as "check"
                // or "none", leaves the result null and the loop running.
                result = answers.Verdict switch { "mate" => white ? 1 : 0, "draw" => 0.5, _ => null };
            }
            // Turns white's result into A's: if A is black and white mates, 1 - 1 gives A 0. A
            // null result, from running out of plies, becomes 0.5 for either colour.
            double forA = aIsWhite ? result ?? 0.5 : 1 - (result ?? 0.5);
            score += forA;
            (wins, draws, losses) = forA switch { 1 => (wins + 1, draws, losses), 0 => (wins, draws, losses + 1), _ => (wins, draws + 1, losses) };
        }
        // The test for zero moves avoids a division by zero when both sides are random movers.
        // With an even number of times the median is the upper of the middle two.
        return $"{a} against {b}: {score.ToText()}/{games} ({wins} won, {draws} drawn, {losses} lost), "
            + $"{(engineMoves == 0 ? 0 : engineNodes / engineMoves).ToText()} nodes a reply, {refused.ToText()} refused, "
            + $"{a}'s median reply {(timesOfA.Count == 0 ? 0 : timesOfA.Order().ElementAt(timesOfA.Count / 2)):0} ms";
    }

    private static (ChessModule? Module, Queue<string> Replies) Player(int strength, long seed)
    {
        var replies = new Queue<string>();
        // A null module is how Match recognises the random mover; its queue stays empty.
        if (strength == 0)
            return (null, replies);
        // The search runs at once on the calling thread and is delivered before this returns,
        // which leaves the returned action nothing to do. Match depends on it, as it reads the
        // queue straight after its call.
        var module = new ChessModule((search, deliver) =>
        {
            deliver(search());
            return () => { };
        }, () => seed);
        module.Call("startModule", new Replies(replies), true, 5000, strength);
        return (module, replies);
    }

    private sealed class Replies(Queue<string> queue) : SubGames.BoardGames.Plugins.IPluginCallback
    {
        public string InterfaceName => "ChessCallback";

        /// <summary>
        /// Queues the text whatever the operation is called, so a reader of the queue can't tell
        /// operations apart.
        /// </summary>
        public void Call(string operation, string text) => queue.Enqueue(text);
    }

    /// <summary>
    /// Joins the two squares and, for a promotion, the piece in lower case for either colour: "e2"
    /// and "e4" give "e2e4", and a pawn promoting to a queen gives "e7e8q".
    /// </summary>
    private static IEnumerable<string> Moves(ChessBoard board) =>
        board.LegalMoves().Select(move =>
            new Square(move.From).position + new Square(move.To).position
            + (move.Promotion == Pieces.empty ? "" : char.ToLowerInvariant(move.Promotion).ToString()));

    // As the board sends it: e4, exd5, O-O, Ng1f3, and a promotion's piece afterwards.
    private static bool Play(LogicProtocol game, Answers answers, string move)
    {
        // Only texts that Moves produces get past this, so the slices below can count on four
        // characters, and a fifth can only be a promotion.
        if (!Moves(game.Board).Contains(move))
            return false;
        var (from, to) = (Square.Parse(move[..2]), Square.Parse(move[2..4]));
        // Upper case lets both colours share the cases below. The piece has to be read before the
        // task moves it.
        char piece = char.ToUpperInvariant(game.Board.board[from]);
        bool castling = piece == 'K' && Math.Abs(from.col - to.col) == 2;
        // A pawn that changes column is capturing, en passant included, and is written with its
        // column: e4 to d5 gives "exd5". Other pieces name their full starting square, so two
        // knights can't be confused, and their captures have no "x".
        string text = piece switch
        {
            'P' when from.col == to.col => to.position,
            'P' => $"{from.position[0]}x{to.position}",
            'K' when castling => to.col == 6 ? "O-O" : "O-O-O",
            _ => $"{piece}{from.position}{to.position}",
        };
        answers.Played = false;
        game.Task("move " + text);
        // The promotion is a second task, sent after the pawn's move: "e7e8q" sends "move e8" and
        // then "promote Q".
        if (move.Length == 5)
            game.Task("promote " + char.ToUpperInvariant(move[4]));
        return answers.Played;
    }

    private sealed class Answers : IgnoredCallbacks
    {
        public string Verdict { get; set; } = "none";

        public bool Played { get; set; }

        public override void BoardInfo(bool isValid) => Verdict = "none";

        public override void MoveInfo(bool success, IReadOnlyList<string> positions, bool enpassant, string enpassantSquare, bool needPromotePawn)
        {
            // A later failed callback can't undo a success, so whoever sends a move clears Played
            // first.
            Played |= success;
            if (success)
                Verdict = "none";
        }

        public override void PromotePown() => Verdict = "promotion";

        /// <summary>
        /// A failed promotion keeps the verdict as it was, so "promotion" still stands.
        /// </summary>
        public override void PromotePownResult(bool success) => Verdict = success ? "none" : Verdict;

        /// <summary>
        /// A draw is tested first, so it wins over mate and check if more than one is reported.
        /// </summary>
        public override void KingCheckInfo(bool isGameDraw, King whoChecked, string position, bool isCheckMate) =>
            Verdict = isGameDraw ? "draw" : isCheckMate ? "mate" : "check";
    }
}
