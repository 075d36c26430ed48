/*
 * Checks the chess engine from several sides: move counts, strength settings, node budget,
 * stopping, mates, endings and the written form of its replies. Most tests ask
 * ChessModule.ReplyFor for a reply to a FEN. Where the move must also be legal,
 * AIToProtocol.GetAIMove strips it to a bare move and a separate ChessBoard, the game's own rules,
 * has to accept it through GetMoveReport and MovePiece. The private helpers supply scrambled
 * positions, a stop raised at a chosen moment and a record of mate verdicts.
 */
using SubGames.BoardGames.ChessEngine;

namespace Parlour.Tests.Games.Chess;

public sealed class ChessEngineTests
{
    /// <summary>
    /// The count covers the whole move tree to the given depth, so one missing or extra castling,
    /// en passant or promotion move shows in the total. Two of the FENs end after the en passant
    /// field, so the loader must accept them without move counters.
    /// </summary>
    [Theory]
    [InlineData("rnbqkbnr/pppppppp/8/8/8/8/PPPPPPPP/RNBQKBNR w KQkq - 0 1", 4, 197281)]
    [InlineData("r3k2r/p1ppqpb1/bn2pnp1/3PN3/1p2P3/2N2Q1p/PPPBBPPP/R3K2R w KQkq -", 3, 97862)]
    [InlineData("8/2p5/3p4/KP5r/1R3p1k/8/4P1P1/8 w - -", 4, 43238)]
    [InlineData("r3k2r/Pppp1ppp/1b3nbN/nP6/BBP1P3/q4N2/Pp1P2PP/R2Q1RK1 w kq - 0 1", 3, 9467)]
    public void TheEnginesOwnBoardCountsMovesAsKnown(string fen, int depth, long nodes) =>
        Assert.Equal(nodes, ChessModule.Perft(fen, depth));

    /// <summary>
    /// Depth grows and noise shrinks as the rating rises, until 2500 plays with no noise at all.
    /// </summary>
    [Theory]
    [InlineData(200, 1, 300)]
    [InlineData(700, 2, 120)]
    [InlineData(800, 2, 90)]
    [InlineData(1600, 4, 20)]
    [InlineData(1800, 5, 10)]
    [InlineData(2500, 64, 0)]
    public void StrengthSetsDepthAndNoise(int elo, int depth, int noise)
    {
        var strength = Strength.For(elo);
        Assert.Equal((depth, noise), (strength.Depth, strength.Noise));
    }

    // Crowded positions full of captures, where the capture search alone runs into the millions of nodes.
    private const string Crowded = "8/pP1Pk1pK/p2np2P/1N2qpp1/R1p1pPr1/PPp4P/ppP2p2/8 w - f6 0 6";
    /// <summary>
    /// Black is to move here and White in the other, so budget and stop are tried for both sides.
    /// </summary>
    private const string Crowded2 = "8/Q3PKp1/1pPr1pQ1/ppP5/Qpp3pP/1pPPN1rp/1pP1P1P1/4k3 b - - 20 37";

    /// <summary>Each level's bounds, and the first iteration and the capture search with them, spend no more than the budget.</summary>
    [Theory]
    [InlineData(Crowded, 200)]
    [InlineData(Crowded, 700)]
    [InlineData(Crowded, 1600)]
    [InlineData(Crowded2, 200)]
    [InlineData(Crowded2, 800)]
    [InlineData(Crowded2, 1800)]
    public void EveryLevelKeepsToItsNodeBudget(string fen, int elo)
    {
        string reply = ChessModule.ReplyFor(fen, elo, 628, out long nodes);
        Assert.InRange(nodes, 1, Strength.For(elo).Nodes);
        // Running out of budget must still leave a move to play.
        Assert.DoesNotContain("invalid", reply);
    }

    /// <summary>A stop raised as the capture search is about to begin ends it there, not after the captures are all searched.</summary>
    [Theory]
    [InlineData(Crowded, 1)]
    [InlineData(Crowded2, 3)]
    public void AStopEndsTheSearchAtOnce(string fen, int looks)
    {
        var board = new EngineBoard();
        Assert.True(board.Load(fen));
        var played = new StopOnLook(looks);
        // The node budget is out of reach, so the stop flag has to be what ends this search. The
        // search takes the set in its constructor and the set needs the search, hence the property
        // filled in afterwards, before Best runs.
        var search = new Search(board, new Strength(1, long.MaxValue, 0), _ => 0, played);
        played.Search = search;
        // Even a stopped search has to name a move.
        Assert.NotEqual(0, search.Best());
        // NodesAtStop starts at -1, so this proves that the chosen look was reached and the next
        // check is not empty.
        Assert.True(played.NodesAtStop > 0);
        Assert.InRange(search.Nodes, played.NodesAtStop, played.NodesAtStop + 1);
    }

    /// <summary>
    /// Level 800 carries noise of 90, and three seeds must still agree, so a mate has to outweigh
    /// the noise. The move number comes from the FEN's last field, and a Black reply is written
    /// with dots, as in "12. ...". In that last row the king has only b8 to go to.
    /// </summary>
    [Theory]
    [InlineData("6k1/5ppp/8/8/8/8/8/R5K1 w - - 0 30", "30. Ra1a8")]
    [InlineData("r1bqkb1r/pppp1ppp/2n2n2/4p2Q/2B1P3/8/PPPP1PPP/RNB1K1NR w KQkq - 4 4", "4. Qh5xf7")]
    [InlineData("6k1/8/8/8/8/8/5PPP/r5K1 w - - 3 40", "invalid")] // not its move: it is mated already
    [InlineData("k7/8/1K6/8/8/8/8/7R b - - 0 12", "12. ... Ka8b8")]
    public void MediumFindsMateInOne(string fen, string reply)
    {
        foreach (long seed in new long[] { 1, 2, 3 })
            Assert.Equal(reply, ChessModule.ReplyFor(fen, 800, seed, out _));
    }

    /// <summary>After Hard's move, every defence allows a mate at once.</summary>
    [Theory]
    [InlineData("1r4k1/5ppp/8/8/8/8/3R1PPP/3R2K1 w - - 0 20")]
    [InlineData("7k/8/8/8/8/8/R7/1R4K1 w - - 0 1")]
    public void HardFindsMateInTwo(string fen)
    {
        var board = new SubGames.BoardGames.Chess.Scripts.ChessBoard(new SubGames.BoardGames.Chess.Scripts.IgnoredCallbacks(), singleUndo: false);
        board.Load(fen);
        string reply = SubGames.BoardGames.Chess.Scripts.AIToProtocol.GetAIMove(ChessModule.ReplyFor(fen, 1800, 7, out _)).move;
        Assert.True(board.MovePiece(board.GetMoveReport(reply)), reply);
        // Lists each answer Black has to the engine's move.
        var defences = ChessModule.Successors(board.GetBoardFEN());
        // Without any defence the loop below would pass without checking anything.
        Assert.NotEmpty(defences);
        foreach (var defence in defences)
        {
            // The text in After lacks the last four FEN fields, so they are added here, with no
            // castling and no en passant.
            var after = ChessModule.Successors(defence.After + " - - 0 1");
            // A mate is a successor whose side to move is in check and cannot move.
            Assert.True(after.Any(move => move.Check && !move.CanMove), $"{reply} {defence.Move}");
        }
    }

    /// <summary>
    /// A promotion is written without an equals sign, and a clock of 100 half-moves brings a draw
    /// instead of a move.
    /// </summary>
    [Theory]
    [InlineData("4k3/P7/8/8/8/8/8/4K3 w - - 0 50", "50. a8Q")]
    [InlineData("4k3/8/8/8/8/8/8/4K2R w K - 0 9", "9. O-O")]
    [InlineData("4k3/8/8/8/8/8/8/4K2R w K - 100 90", "1/2-1/2")]
    public void RepliesAreWrittenAsTheLinkReadsThem(string fen, string reply)
    {
        string text = ChessModule.ReplyFor(fen, 2500, 1, out _);
        // Castling is legal here but not necessarily the engine's choice, so only the move number
        // is required.
        if (reply == "9. O-O")
            Assert.StartsWith("9. ", text);
        else
            Assert.Equal(reply, text);
    }

    /// <summary>
    /// The engine has White and a seeded random player the bare king. Every ply goes through the
    /// rules board, a stalemate fails at once, and mate must come within 120 plies, sixty for each
    /// side.
    /// </summary>
    [Theory]
    [InlineData("8/8/8/4k3/8/8/8/3QK3 w - - 0 1")]
    [InlineData("8/8/3k4/8/8/8/8/R3K3 w - - 0 1")]
    public void HardWinsAWonEndingAgainstAnyDefence(string fen)
    {
        var board = new SubGames.BoardGames.Chess.Scripts.ChessBoard(new SubGames.BoardGames.Chess.Scripts.IgnoredCallbacks(), singleUndo: false);
        board.Load(fen);
        var defender = new Rng(3);
        for (int ply = 0; ply < 120; ply++)
        {
            string text;
            if (board.board.isWhiteTurn)
            {
                text = SubGames.BoardGames.Chess.Scripts.AIToProtocol.GetAIMove(ChessModule.ReplyFor(board.GetBoardFEN(), 1800, ply, out _)).move;
            }
            else
            {
                text = board.GetRandomMove(false, defender);
            }
            Assert.True(board.MovePiece(board.GetMoveReport(text)), text + " " + string.Join(' ', board.data.moves));
            var (_, _, isMate, isStalemate) = board.Judge();
            Assert.False(isStalemate);
            if (isMate)
                return;
        }
        Assert.Fail("no mate within sixty moves");
    }

    /// <summary>
    /// Only a knight mates here, and a queen would not even give check: every level above the newcomer's names the knight, and
    /// the game plays the reply as it reads it, a knight on f8 and the king mated.
    /// </summary>
    [Theory]
    [InlineData(800)]
    [InlineData(1800)]
    [InlineData(2500)]
    public void AnUnderpromotionThatMatesIsChosenAndPlayed(int strength)
    {
        // The king on h7 is shut in by its own bishop, rook and three pawns. A knight on f8 checks
        // it and nothing can take the knight, while a queen there attacks g8 and g7 but not h7.
        const string fen = "6br/5Ppk/6pp/8/8/8/8/K7 w - - 0 1";
        string reply = ChessModule.ReplyFor(fen, strength, 5, out _);
        Assert.Equal("1. f8N", reply);
        var verdicts = new Verdicts();
        var game = new SubGames.BoardGames.Chess.Scripts.LogicProtocol(verdicts, singleUndo: true, isPvsC: true, isPlayerWhite: false, new Rng(1));
        game.Task("chess new");
        // The load comes after "chess new", which would otherwise set up its own position over
        // this one.
        game.Board.Load(fen);
        game.Task("move " + SubGames.BoardGames.Chess.Scripts.AIToProtocol.GetAIMove(reply).move);
        Assert.StartsWith("5Nbr/6pk/", game.Board.GetBoardFEN());
        Assert.True(verdicts.IsMate);
    }

    /// <summary>
    /// Positions of a random game with pieces moved about and random castling rights, en passant squares and sides to move:
    /// each that the FEN check accepts gives the engine a reply that the rules play, and no reply at all only when the rules
    /// find no move either.
    /// </summary>
    [Fact]
    public void EveryAcceptedPositionGetsAReplyThatTheRulesPlay()
    {
        var rng = new Rng(40);
        int accepted = 0;
        // There is no limit on trials: the loop runs until 250 positions are accepted, and the
        // trial number also seeds the engine.
        for (int trial = 0; accepted < 250; trial++)
        {
            string fen = Scrambled(rng);
            if (SubGames.BoardGames.Strategy.FenText.Fault(fen) != null)
                continue;
            accepted++;
            int strength = accepted % 4 == 0 ? 800 : 200;
            string reply = ChessModule.ReplyFor(fen, strength, trial, out _);
            var board = new SubGames.BoardGames.Chess.Scripts.ChessBoard(new SubGames.BoardGames.Chess.Scripts.IgnoredCallbacks(), singleUndo: false);
            board.Load(fen);
            Assert.True(board.data.isBoardCreated, fen);
            bool rulesHaveAMove = board.GetRandomMove(board.board.isWhiteTurn, new Rng(1)) != "";
            if (reply is "1-0" or "0-1" or "1/2-1/2" or "invalid")
            {
                // A draw may be declared while moves remain, but a win, a loss or "invalid" is
                // allowed only when the rules find no move.
                Assert.False(rulesHaveAMove && reply != "1/2-1/2", $"{fen}: {reply}");
                continue;
            }
            string move = SubGames.BoardGames.Chess.Scripts.AIToProtocol.GetAIMove(reply).move;
            Assert.True(board.MovePiece(board.GetMoveReport(move)), $"{fen}: {reply}");
        }
    }

    private static string Scrambled(Rng rng)
    {
        var board = new SubGames.BoardGames.Chess.Scripts.ChessBoard(new SubGames.BoardGames.Chess.Scripts.IgnoredCallbacks(), singleUndo: false);
        board.NewBoard();
        // Plays up to 59 random moves and stops sooner if the side to move has none, as the move
        // text is then empty.
        for (int ply = rng.Range(0, 60); ply > 0 && board.GetRandomMove(board.board.isWhiteTurn, rng) is { Length: > 0 } move; ply--)
            board.MovePiece(board.GetMoveReport(move));
        // Spreads the placement over 64 characters, top rank first, with a space for each empty
        // square: "4k3" becomes four spaces, k and three spaces.
        var cells = board.board.Placement().Split('/').Select(rank => string.Concat(rank.Select(c => c is >= '1' and <= '8' ? new string(' ', c - '0') : c.ToString()))).SelectMany(r => r).ToArray();
        for (int moves = rng.Range(0, 4); moves > 0; moves--)
        {
            int from = rng.Range(0, 64), to = rng.Range(0, 64);
            // Kings are neither moved nor overwritten, so each side keeps its own. An empty source
            // clears the target, and equal squares remove the piece, since the blank is written
            // last.
            if (char.ToUpperInvariant(cells[from]) != 'K' && char.ToUpperInvariant(cells[to]) != 'K')
                (cells[to], cells[from]) = (cells[from], ' ');
        }
        // Turns each run of spaces back into its length, so an empty rank becomes 8 again.
        string placement = string.Join('/', Enumerable.Range(0, 8).Select(row => System.Text.RegularExpressions.Regex.Replace(
            new string(cells, row * 8, 8), " +", run => run.Length.ToString(System.Globalization.CultureInfo.InvariantCulture))));
        bool white = rng.Range(0, 2) == 0;
        string castling = string.Concat("KQkq".Where(_ => rng.Range(0, 3) == 0));
        // The square passed over lies on rank 6 when White is to move and on rank 3 for Black. Its
        // file is random, so often no pawn fits it and FenText.Fault has to judge.
        string passed = rng.Range(0, 2) == 0 ? "-" : $"{(char)('a' + rng.Range(0, 8))}{(white ? 6 : 3)}";
        return $"{placement} {(white ? "w" : "b")} {(castling == "" ? "-" : castling)} {passed} 0 {rng.Range(1, 80)}";
    }

    /// <summary>The positions played before, always empty, which stops the search on its given look.</summary>
    private sealed class StopOnLook(int looks) : IReadOnlySet<ulong>
    {
        public Search? Search { get; set; }

        public long NodesAtStop { get; private set; } = -1;

        public int Count => 0;

        public bool Contains(ulong item)
        {
            // Counts the looks down and acts on exactly one; later looks go below zero and do
            // nothing. The answer is false each time, so no position seems to have been played
            // before.
            if (--looks == 0)
            {
                Search!.Stopped = true;
                NodesAtStop = Search.Nodes;
            }
            return false;
        }

        public IEnumerator<ulong> GetEnumerator() => Enumerable.Empty<ulong>().GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

        /// <summary>
        /// The search is expected to ask only Contains, so a set comparison fails the test instead
        /// of giving a made-up answer.
        /// </summary>
        public bool IsProperSubsetOf(IEnumerable<ulong> other) => throw new NotSupportedException();

        public bool IsProperSupersetOf(IEnumerable<ulong> other) => throw new NotSupportedException();

        public bool IsSubsetOf(IEnumerable<ulong> other) => throw new NotSupportedException();

        public bool IsSupersetOf(IEnumerable<ulong> other) => throw new NotSupportedException();

        public bool Overlaps(IEnumerable<ulong> other) => throw new NotSupportedException();

        public bool SetEquals(IEnumerable<ulong> other) => throw new NotSupportedException();
    }

    private sealed class Verdicts : SubGames.BoardGames.Chess.Scripts.IgnoredCallbacks
    {
        public bool IsMate { get; private set; }

        /// <summary>
        /// Once a mate is reported it stays recorded, even if a later call reports none.
        /// </summary>
        public override void KingCheckInfo(bool isGameDraw, SubGames.BoardGames.Chess.Scripts.King whoChecked, string position, bool isCheckMate) =>
            IsMate |= isCheckMate;
    }
}
