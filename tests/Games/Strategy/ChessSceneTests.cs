/*
 * Runs the chess scene in a headless host and checks how it takes engine replies, promotions, the
 * end of a game and the level's stored counts. Each scene test opens the scene, clicks Play and
 * runs frames until the board is ready; it then acts through square taps or hand-made engine
 * replies and reads the outcome from the nodes, the preferences and the engine's count of
 * requests. The person may have either colour, so positions written for White pass through
 * Mirrored when the side to move is Black. The test of the stored counts opens no scene: it builds
 * an EloManager in a World whose logger keeps the warnings.
 */
using Parlour.Playtest;
using SubGames.BoardGames.Chess;
using SubGames.BoardGames.Chess.Scripts;

namespace Parlour.Tests.Games.Chess;

public sealed class ChessSceneTests
{
    [Fact]
    public void TheEnginesDrawClaimEndsTheGameOnceAndLaterRepliesAreDropped()
    {
        using var host = new HeadlessHost();
        var (driver, scene) = host.Open<ChessScene>(ChessScene.Descriptor);
        driver.Click(scene.Levels.Buttons[1]);
        driver.Click("Play");
        var board = scene.Board;
        // If the person has Black, the engine moves first, so the wait must also see its thinking
        // over. The move count taken next is therefore compared with itself, not with a fixed
        // number.
        host.RunUntil(() => scene.Game.Engine != null && board.IsPlayersTurn && !board.isAiThinking);
        int moves = board.Protocol!.Board.data.moves.Count;

        board.OnEngineReply("9. ... Nb8c6"); // not the engine's turn
        board.OnEngineReply("invalid");
        Assert.Equal(moves, board.Protocol.Board.data.moves.Count);

        // Unlike the move above, a draw claim is taken although it is the person's turn.
        board.OnEngineReply("1/2-1/2");
        Assert.True(board.IsDecided);
        // A win reported after the decision must change nothing: the panel, the counts of one game
        // and no win, and the game's result below would each show it.
        board.OnEngineReply("1-0");
        host.RunUntil(() => GameOverManager.mInstance!.OpenPanel != null, timeout: 10);
        Assert.Equal(MatchResult.DRAW, GameOverManager.mInstance!.OpenPanel!.Result);
        Assert.Equal((1, 0), (host.Preferences.GetInt("ChessMediumMatchEnd"), host.Preferences.GetInt("ChessMediumMatchWin")));
        Assert.Equal(GameResult.DRAW, scene.Game.gameResult);
    }

    [Fact]
    public void ARefusedEngineMoveIsAskedForAgainAndThenPlayedAtRandom()
    {
        using var host = new HeadlessHost();
        var (driver, scene) = host.Open<ChessScene>(ChessScene.Descriptor);
        driver.Click("Play");
        var board = scene.Board;
        host.RunUntil(() => scene.Game.Engine != null && board.IsPlayersTurn && !board.isAiThinking);
        var rules = board.Protocol!.Board;
        // A knight's move never promotes, so two taps complete it. Black's pieces are lower case,
        // hence the upper-casing before the comparison.
        var (from, to, _) = rules.LegalMoves().First(move => char.ToUpperInvariant(rules.board[move.From]) == 'N');
        board.OnSquareTapped(board.Index(new Square(from).position));
        board.OnSquareTapped(board.Index(new Square(to).position));
        Assert.False(board.IsPlayersTurn);
        // Both counts are read after the person's own move, so that differences below come from
        // the engine's replies alone.
        int moves = rules.data.moves.Count;
        int asked = scene.Game.Engine!.Asked;

        // This capture is illegal whichever colour the engine has: at most two single moves have
        // been played, one of them by a knight, so at least one d-pawn still stands between d8 and
        // d1.
        board.OnEngineReply("40. ... Qd8xd1");
        Assert.Equal(moves, rules.data.moves.Count);
        Assert.Equal(asked + 1, scene.Game.Engine.Asked); // asked once more, at once
        Assert.Empty(host.Log.Errors);

        // The second refusal in a row is not answered by another request: the board plays a move
        // itself, which adds one to the history, gives the turn back and logs a single error.
        board.OnEngineReply("40. ... Qd8xd1");
        Assert.Equal(moves + 1, rules.data.moves.Count);
        Assert.True(board.IsPlayersTurn);
        Assert.Single(host.Log.Errors);
        host.Log.Errors.Clear();
    }
    /// <summary>A person's promotion that mates or stalemates ends the game, and the engine is not asked for a reply.</summary>
    [Theory]
    [InlineData("k7/4P3/1K6/8/8/8/8/8 w - - 0 40", 0, GameResult.WHITE_WIN)] // e8=Q mates
    [InlineData("k7/p1K4P/P7/8/8/8/8/8 w - - 0 40", 2, GameResult.DRAW)] // h8=N stalemates
    public void APromotionThatEndsTheGameAsksTheEngineNothing(string fen, int choice, GameResult result)
    {
        using var host = new HeadlessHost();
        var (driver, scene) = host.Open<ChessScene>(ChessScene.Descriptor);
        driver.Click("Play");
        var board = scene.Board;
        host.RunUntil(() => scene.Game.Engine != null && (board.IsPlayersTurn || board.isAiThinking));
        // The first wait ends as soon as the engine exists and a turn has begun; this one allows
        // 30 seconds for an opening move by the engine when the person has Black.
        host.RunUntil(() => !board.isAiThinking && board.IsPlayersTurn, timeout: 30);
        bool white = board.plyer == Player.WHITE;
        board.SetUp(white ? fen : Mirrored(fen));
        // Read after SetUp, so that a request made for the opening does not count against the
        // promotion.
        int asked = scene.Game.Engine!.Asked;
        var (from, to) = fen.Contains("4P3") ? ("e7", "e8") : ("h7", "h8");
        if (!white)
            (from, to) = (Mirrored(from), Mirrored(to));
        board.OnSquareTapped(board.Index(from));
        board.OnSquareTapped(board.Index(to));
        host.Run(0.5);
        // In the stalemate row the choice matters: a queen on h8 would mate along the eighth rank,
        // while the knight gives no check. A DRAW therefore also shows that the chosen piece
        // reached the rules.
        driver.Click(board.m_PromoteDialog.Choices[choice]);
        // Three seconds leave time for a delayed request to the engine to show up in the count.
        host.Run(3);
        Assert.True(board.IsDecided);
        Assert.False(board.sendFenToEngine || board.isAiThinking);
        Assert.Equal(asked, scene.Game.Engine.Asked);
        // The rows name the result for a white person. A draw is the same for both colours, but a
        // win by a black person is BLACK_WIN.
        var expected = result == GameResult.DRAW ? result : white ? GameResult.WHITE_WIN : GameResult.BLACK_WIN;
        host.RunUntil(() => scene.Game.gameResult != null, timeout: 10);
        Assert.Equal(expected, scene.Game.gameResult);
    }

    /// <summary>
    /// At mate, or at a stalemate, the side left to move is never shown as having the turn, from the move to the result, in
    /// both modes and either colour; the winner's seat says "I Win!", or the top seat "Draw!".
    /// </summary>
    [Theory]
    [InlineData(0, true, "6k1/5ppp/8/8/8/8/8/R5K1 w - - 0 30", "a1", "a8")] // the person mates the engine
    [InlineData(1, true, "6k1/5ppp/8/8/8/8/8/R5K1 w - - 0 30", "a1", "a8")]
    [InlineData(1, false, "6k1/5ppp/8/8/8/8/8/R5K1 w - - 0 30", "a1", "a8")] // the top player mates the bottom one
    [InlineData(1, false, "7k/8/6Q1/5K2/8/8/8/8 w - - 0 30", "g6", "f7")] // and stalemates
    public void TheSideLeftToMoveAtTheEndIsNotShownTheTurn(int mode, bool bottomMoves, string fen, string from, string to)
    {
        using var host = new HeadlessHost();
        var (driver, scene) = host.Open<ChessScene>(ChessScene.Descriptor);
        driver.Click(ModeSelectionManager.mInstance!.ModeButtons[mode]);
        driver.Click("Play");
        var board = scene.Board;
        host.RunUntil(() => board.Protocol != null && (mode == 1 || scene.Game.Engine != null && board.IsPlayersTurn && !board.isAiThinking), timeout: 30);
        // The person's colour sits at the bottom. With a black person and the top side to move,
        // both sides of the comparison are false, so White moves and the FEN is used as written.
        bool moverIsWhite = (board.plyer == Player.WHITE) == bottomMoves;
        board.SetUp(moverIsWhite ? fen : Mirrored(fen));
        host.Run(1); // the other seat's light has gone out
        board.OnSquareTapped(board.Index(moverIsWhite ? from : Mirrored(from)));
        board.OnSquareTapped(board.Index(moverIsWhite ? to : Mirrored(to)));
        var seats = scene.Game.mSeats.Profiles;
        // Seat 0 is the bottom one and seat 1 the top one. When the bottom side mates, this gives
        // 1, the loser's seat, and the winner's is 1 - 1 = 0.
        int mover = bottomMoves ? 1 : 0; // the seat of the side now to move
        // A hundred steps of 0.05 seconds watch five seconds, so a caption that lights up only
        // briefly between the move and the result is caught too.
        for (int frame = 0; frame < 100; frame++)
        {
            host.Run(0.05);
            var caption = seats[mover].TurnCaption;
            // The "or" belongs to the pattern, so both captions fall under the checks before it:
            // one that is hidden or has faded to zero opacity does not count as shown.
            Assert.False(caption.IsShown && caption.Opacity > 0 && caption.Label.Content is "Your Turn" or "Opponents Turn", $"{caption.Label.Content} at {frame}");
        }
        Assert.True(board.IsDecided);
        // Only the mating rows end on a8; the stalemate ends on f7. The row's own square is
        // compared, before any mirroring.
        bool mate = to == "a8";
        Assert.Equal(mate ? "I Win!" : "Draw!", seats[mate ? 1 - mover : 1].mPlayerTurnText.Content);
    }

    /// <summary>
    /// At mate the banner covers no square and neither tray, and the toast that follows covers it whole; once a two-player
    /// game's clocks have shrunk away, each seat's piece stands in the middle of its plate, as against the computer.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AtMateTheBannerAndTheSeatsLeaveEverythingInSight(int mode)
    {
        using var host = new HeadlessHost();
        var (driver, scene) = host.Open<ChessScene>(ChessScene.Descriptor);
        driver.Click(ModeSelectionManager.mInstance!.ModeButtons[mode]);
        driver.Click("Play");
        var board = scene.Board;
        host.RunUntil(() => board.Protocol != null && (mode == 1 || scene.Game.Engine != null && board.IsPlayersTurn && !board.isAiThinking), timeout: 30);
        bool white = board.plyer == Player.WHITE;
        board.SetUp(white ? "6k1/5ppp/8/8/8/8/8/R5K1 w - - 0 30" : Mirrored("6k1/5ppp/8/8/8/8/8/R5K1 w - - 0 30"));
        board.OnSquareTapped(board.Index(white ? "a1" : Mirrored("a1")));
        board.OnSquareTapped(board.Index(white ? "a8" : Mirrored("a8")));
        host.Run(0.5);
        var banner = board.mCheckTextHolderTrans;
        Assert.Equal("Checkmate!", banner.mCheckText);
        Assert.True(banner.IsShown);
        foreach (var other in new Node[] { board, board.m_CutHolderTop, board.m_CutHolderBottom })
            Assert.False(Overlaps(Bounds(banner), Bounds(other)), other.Name);

        host.RunUntil(() => scene.Game.gameResult != null, timeout: 10);
        host.Run(0.5);
        // Hidden or shrunk to no width both pass, so the same check serves the game against the
        // computer and the one for two players.
        foreach (var clock in scene.Game.mTimerManager.mPlayerITimeText)
        {
            Assert.False(clock.IsShown && clock.Scale.X > 0);
            Assert.Equal(0, clock.Parent!.Children[0].X);
        }
        host.Run(1.8);
        var toast = scene.Game.mGameEnd.mToastPanelManager;
        Assert.True(toast.IsShown && banner.IsShown && toast.SiblingIndex > banner.SiblingIndex);
        var (inner, outer) = (Bounds(banner), Bounds(toast));
        Assert.True(inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y);
    }

    private static (Vector2 Min, Vector2 Max) Bounds(Node node)
    {
        // The corners are measured from the pivot: with a pivot of (0.5, 0.5) and a size of 100 by
        // 40 they are (-50, -20) and (50, 20). Min and Max then put them in order, should the
        // world transform turn an axis round.
        var (a, b) = (node.ToWorld(-node.Pivot * node.ActualSize), node.ToWorld((Vector2.One - node.Pivot) * node.ActualSize));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at X = 10 beside one starting at 10 is allowed.
    /// </summary>
    private static bool Overlaps((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>Stored counts out of their sense are held, each with a warning, and the level's strength stays in its range.</summary>
    [Theory]
    [InlineData(4, 9, 4, 4, 2500)] // more wins than games
    [InlineData(0, 3, 0, 0, 1800)] // wins and no games
    [InlineData(-3, -1, 0, 0, 1800)]
    [InlineData(5, -2, 5, 0, 1800)]
    [InlineData(4, 2, 4, 2, 2150)] // sound counts are left alone
    public void TheLevelsCountsAreHeldToTheirSense(int games, int wins, int heldGames, int heldWins, int strength)
    {
        using var host = new HeadlessHost();
        var warnings = new Warnings();
        // The world gets the host's platform, so EloManager reads the counts set through
        // host.Preferences, while its warnings go to the recording logger.
        using var world = new World(host.World.Platform, warnings, 1);
        host.Preferences.SetInt("ChessHardMatchEnd", games);
        host.Preferences.SetInt("ChessHardMatchWin", wins);
        var levels = new EloManager();
        levels.OnEloISelect(2);
        // The expected strength runs from 1800 without wins to 2500 with every game won; two wins
        // in four games give 2150, halfway.
        Assert.Equal(strength, levels.elo);
        Assert.Equal((heldGames, heldWins), (host.Preferences.GetInt("ChessHardMatchEnd"), host.Preferences.GetInt("ChessHardMatchWin")));
        // One warning is due for each count that had to change: -3 games and -1 wins make two, 9
        // wins in 4 games only one.
        int faults = (games != heldGames ? 1 : 0) + (wins != heldWins ? 1 : 0);
        Assert.Equal(faults, warnings.Lines.Count);
        Assert.All(warnings.Lines, line => Assert.Matches("ChessHardMatch(End|Win) holds -?[0-9]+", line));
        levels.OnEloISelect(2);
        Assert.Equal(faults, warnings.Lines.Count); // said once: the held counts are stored
    }

    /// <summary>
    /// Gives the same position or square with the colours exchanged. Castling and en passant fields
    /// are copied unchanged, so a FEN passed here must have "-" in both.
    /// </summary>
    private static string Mirrored(string fen)
    {
        // Two characters can only be a square, whose rank is counted from the other end: for e7,
        // '9' - '7' + '0' is '2', giving e2.
        if (fen.Length == 2)
            return $"{fen[0]}{(char)('9' - fen[1] + '0')}";
        var fields = fen.Split(' ');
        // The ranks are reversed but not the files, so "6k1/5ppp/8/8/8/8/8/R5K1" becomes
        // "r5k1/8/8/8/8/8/5PPP/6K1".
        string placement = string.Join('/', fields[0].Split('/').Reverse().Select(rank => new string([.. rank.Select(c => char.IsUpper(c) ? char.ToLowerInvariant(c) : char.ToUpperInvariant(c))])));
        return string.Join(' ', [placement, fields[1] == "w" ? "b" : "w", .. fields[2..]]);
    }

    private sealed class Warnings : Microsoft.Extensions.Logging.ILogger
    {
        public List<string> Lines { get; } = [];

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(Microsoft.Extensions.Logging.LogLevel logLevel) => logLevel >= Microsoft.Extensions.Logging.LogLevel.Warning;

        public void Log<TState>(Microsoft.Extensions.Logging.LogLevel logLevel, Microsoft.Extensions.Logging.EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            // Log can be called without asking IsEnabled first, so the level is tested again here;
            // otherwise lines below Warning would upset the count of faults.
            if (IsEnabled(logLevel))
                Lines.Add(formatter(state, exception));
        }
    }
}
