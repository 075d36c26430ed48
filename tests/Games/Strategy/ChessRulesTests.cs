using SubGames.BoardGames.Chess.Scripts;

namespace Parlour.Tests.Games.Chess;

public sealed class ChessRulesTests
{
    [Theory]
    [InlineData(ChessBoard.InitialFen, 4, 197281)]
    [InlineData("r3k2r/p1ppqpb1/bn2pnp1/3PN3/1p2P3/2N2Q1p/PPPBBPPP/R3K2R w KQkq -", 3, 97862)]
    [InlineData("8/2p5/3p4/KP5r/1R3p1k/8/4P1P1/8 w - -", 4, 43238)]
    [InlineData("r3k2r/Pppp1ppp/1b3nbN/nP6/BBP1P3/q4N2/Pp1P2PP/R2Q1RK1 w kq - 0 1", 3, 9467)]
    public void MovesAreCountedAsKnown(string fen, int depth, long nodes)
    {
        var game = Game(fen);
        Assert.Equal(nodes, game.Board.Perft(depth));
    }

    /// <summary>Positions where a shortcut in the legality test or the verdict goes wrong, and what must hold in them.</summary>
    [Theory]
    [InlineData("r5k1/5ppp/8/8/8/8/8/3R2K1 w - -", "Rd1d8", "check", "Ra8xd8")] // the checker may be taken
    [InlineData("6Q1/7K/8/7k/7p/8/6P1/8 w - -", "g4", "check", "hxg3")] // en passant takes the checker
    [InlineData("8/8/8/KPp4r/8/8/8/7k w - c6", "", "", "-bxc6")] // both pawns leave the rank: the king is exposed
    [InlineData("8/8/8/8/8/8/1k6/R3K3 w Q -", "", "", "-O-O-O")] // castling beside the other king
    [InlineData("8/8/8/3b2q1/2p2PPp/8/5n1K/3k1r2 b - g3", "hxg3", "mate", "")] // no phantom target once the turn passes
    [InlineData("7k/4PK1p/7P/8/8/8/8/8 w - -", "e8", "", "")] // no stalemate while the promotion waits
    [InlineData("4k3/8/8/8/8/8/8/4K2R w K -", "O-O", "", "Ke8e7")]
    public void LegalityAndVerdict(string fen, string move, string verdict, string then)
    {
        var (game, log) = Recorded(fen);
        if (move != "")
        {
            game.Task("move " + move);
            Assert.StartsWith("MoveInfo True", log[0]);
            Assert.Equal(verdict, log.Select(Verdict).LastOrDefault(v => v != "") ?? "");
        }
        if (then == "")
            return;
        bool refused = then.StartsWith('-');
        game.Task("move " + then.TrimStart('-'));
        Assert.Equal(refused ? "MoveInfo False" : "MoveInfo True", log.Last(line => line.StartsWith("MoveInfo"))[..(refused ? 14 : 13)]);
    }

    [Fact]
    public void APromotionIsDecidedWhenItsPieceIsNamed()
    {
        var (game, log) = Recorded("7k/4PK1p/7P/8/8/8/8/8 w - -");
        game.Task("move e8");
        Assert.Equal(["MoveInfo True e7 e8", "PromotePown"], log);
        game.Task("move Kf7g6");
        Assert.Equal(["PromotePown", "MoveInfo False"], log.Skip(2));
        game.Task("promote q");
        game.Task("promote Q");
        Assert.Equal(["PromotePown", "PromotePownResult True", "KingCheckInfo False BLACK_KING h8 True"], log.Skip(4));
        game.Task("chess moves");
        Assert.Equal("MovesHistory Pe7e8=Q#", log[^1]);
    }

    [Theory]
    [InlineData("k7/8/8/8/8/8/8/K6 w - -")] // a rank of seven squares
    [InlineData("k7/8/8/8/8/8/8/K8 w - -")] // of nine
    [InlineData("k7/8/8/8/8/8/8/8/K7 w - -")] // nine ranks
    [InlineData("k7/8/8/8/8/8/K7 w - -")] // seven
    [InlineData("k7/8/8/8/8/8/8/K7 x - -")] // no side to move
    [InlineData("k7/8/8/8/8/8/8/K7")]
    [InlineData("k7/8/8/8/8/8/8/K6Z w - -")] // no piece
    [InlineData("k7/8/8/8/8/8/8/K7 w KX -")]
    [InlineData("k7/8/8/8/8/8/8/K7 w - e4")] // en passant off its rank
    [InlineData("k7/8/8/8/8/8/8/K7 w - - -1 1")]
    [InlineData("k7/8/8/8/8/8/8/K7 w - - 0 0")]
    [InlineData("k7/8/8/8/8/8/8/8 w - -")] // no white king
    [InlineData("k6P/8/8/8/8/8/8/K7 w - -")] // a pawn on an end rank
    [InlineData("7k/8/8/6PQ/8/8/8/K7 w - h6 0 1")] // en passant past a queen of the side to move
    [InlineData("rn1q1bnr/1kp2p1p/p2pp3/6P1/6P1/1P1PPK2/b1P2P1P/RNBQ2NR w - g6 0 12")] // past a pawn of the side to move
    [InlineData("7k/8/8/6Pq/8/8/8/K7 w - h6 0 1")] // past the other side's queen
    [InlineData("7k/7p/8/6Pp/8/8/8/K7 w - h6 0 1")] // past a pawn that cannot have come from h7
    [InlineData("rn1q1bnr/1kQ2p1p/p2pp3/6p1/6P1/1P1PPK2/b1P2P1P/RNBQ2NR w - - 0 12")] // the side not to move is in check
    [InlineData("4k3/8/8/8/8/8/8/3K3R w K - 0 1")] // castling with no king at home
    [InlineData("r3k3/8/8/8/8/8/8/4K3 b kq - 0 1")] // nor a rook
    public void ABrokenFenSetsUpNoBoard(string fen)
    {
        var log = new List<string>();
        var game = new LogicProtocol(new Recorder(log), singleUndo: true, isPvsC: false, isPlayerWhite: true, new Rng(1));
        game.Board.Load(fen);
        Assert.Equal("BoardInfo False", log.Single());
        Assert.NotNull(SubGames.BoardGames.Strategy.FenText.Fault(fen));
        Assert.Equal("invalid", SubGames.BoardGames.ChessEngine.ChessModule.ReplyFor(fen, 200, 1, out _)); // nor does the engine take it
        game.Board.Load("k7/8/8/8/8/8/8/K7 w - - 0 1");
        Assert.Equal("BoardInfo True", log[^1]);
    }

    [Fact]
    public void AStepThatUncoversCheckIsMarkedBeforeAndAfterItsPromotion()
    {
        var (game, log) = Recorded("8/R3P2k/8/8/8/8/8/K7 w - -");
        game.Task("move e8");
        Assert.Equal(["MoveInfo True e7 e8", "PromotePown"], log);
        game.Task("promote Q");
        Assert.Equal(["PromotePownResult True", "KingCheckInfo False BLACK_KING h7 False"], log[2..]);
        game.Task("chess moves");
        Assert.Equal("MovesHistory Pe7e8+=Q+", log[^1]);
    }

    [Theory]
    [InlineData(ChessBoard.InitialFen, "move Qe2e4", "")] // a start without the named piece
    [InlineData(ChessBoard.InitialFen, "move e5", "")]
    [InlineData(ChessBoard.InitialFen, "move Nd4", "")]
    [InlineData(ChessBoard.InitialFen, "move Ng1f3", "Ng1f3")]
    [InlineData(ChessBoard.InitialFen, "move Nf3", "Ng1f3")]
    [InlineData(ChessBoard.InitialFen, "move o-o", "")]
    [InlineData("4k3/8/8/8/4r3/1N6/4N3/4K3 w - -", "move Nd4", "Nb3d4")] // of two knights, the pinned one is passed over
    [InlineData("4k3/8/8/8/8/8/3p4/4K3 w - -", "move Kd2", "Ke1d2xP")]
    public void TheStartSquareMustHoldTheNamedPiece(string fen, string command, string history)
    {
        var (game, log) = Recorded(fen);
        game.Task(command);
        game.Task("chess moves");
        Assert.Equal(("MovesHistory " + history).TrimEnd(), log[^1]);
    }

    [Fact]
    public void TheFenTextFollowsTheGame()
    {
        var (game, log) = Recorded(ChessBoard.InitialFen);
        foreach (var move in new[] { "e4", "c5", "Nf3" })
            game.Task("move " + move);
        game.Task("chess fen");
        Assert.Equal("BoardFEN rnbqkbnr/pp1ppppp/8/2p5/4P3/5N2/PPPP1PPP/RNBQKB1R b KQkq - 1 2", log[^1]);

        // The passed square is written only after the double step that allows the capture, and cleared by the next move.
        foreach (var move in new[] { "c4", "e5", "d5" })
            game.Task("move " + move);
        game.Task("chess fen");
        Assert.Contains(" w KQkq d6 0 4", log[^1]);
        game.Task("move Bf1e2");
        game.Task("chess fen");
        Assert.Contains(" b KQkq - 1 4", log[^1]);
    }

    [Fact]
    public void CommandsAreTwoWordsOnACreatedBoard()
    {
        var log = new List<string>();
        var game = new LogicProtocol(new Recorder(log), singleUndo: true, isPvsC: false, isPlayerWhite: true, new Rng(1));
        game.Task("move e4");
        game.Task("chess turn");
        game.Task("chess  new");
        game.Task("MOVE e4");
        game.Task("select E9");
        Assert.Equal(
            ["Message 2 Chessboard doesn't create yet! move e4", "WhosTurn True", "Message 1 Wrong input! chess  new",
                "Message 2 Chessboard doesn't create yet! MOVE e4", "Message 1 Wrong input! select E9"],
            log);
    }

    [Fact]
    public void HistoryIsBrowsedAndOneStepTakenBack()
    {
        var (game, log) = Recorded(ChessBoard.InitialFen);
        foreach (var move in new[] { "e4", "d5", "exd5" })
            game.Task("move " + move);
        string latest = game.Board.board.Placement();
        game.Task("board undo");
        Assert.Equal("UndoRedo True True p d5 e4 Pe4d5xP", log[^1]);
        Assert.Equal('p', game.Board.board[Square.Parse("d5")]);
        game.Task("board undo");
        game.Task("board redo");
        game.Task("board reset");
        Assert.Equal(latest, game.Board.board.Placement());
        game.Task("board undo");
        game.Task("move Qd8xd5");
        Assert.Equal(["ResetBoard", "MoveInfo True d8 d5", "CutPiece P"], log[^3..]);

        game.Task("board single_undo");
        Assert.Equal(latest, game.Board.board.Placement());
        Assert.Equal("Pe4d5xP", game.Board.data.moves[^1]);
        game.Task("random_move black");
        Assert.Matches("^RandomMove ", log[^1]);
    }

    [Theory]
    [InlineData("8/8/8/8/6k1/8/8/4K1Nb w - -", "Ng1e2", true)] // one minor piece a side
    [InlineData("8/8/8/8/8/5k2/8/4KNNb w - -", "Ng1e2", false)]
    [InlineData("7k/8/8/6Q1/8/8/8/K7 w - -", "Ka1b1", false)]
    [InlineData("7k/8/5KQ1/8/8/8/8/8 w - -", "Kf6f7", true)] // stalemate
    // Too little material, each left by a capture: a bishop against a knight, bishops, knights, and bare kings.
    [InlineData("4k3/8/8/8/8/8/3r4/2B1K2n w - -", "Bc1xd2", true)]
    [InlineData("4k3/8/8/8/8/8/3r4/2B1K1b1 w - -", "Bc1xd2", true)]
    [InlineData("4k3/8/8/8/8/8/3q4/4K2n w - -", "Ke1xd2", true)]
    [InlineData("4k3/8/8/8/8/8/3q4/4K3 w - -", "Ke1xd2", true)]
    [InlineData("4k3/8/8/8/8/8/3q4/1N2K1n1 w - -", "Nb1xd2", true)]
    // Enough to mate: two minor pieces of one colour, a rook, a queen or a pawn, on either side.
    [InlineData("4k3/8/8/8/8/8/3r4/2B1KB2 w - -", "Bc1xd2", false)]
    [InlineData("4k3/8/8/8/8/8/3r4/2B1KN2 w - -", "Bc1xd2", false)]
    [InlineData("4k1nn/8/8/8/8/8/3r4/2B1K3 w - -", "Bc1xd2", false)]
    [InlineData("4k1bn/8/8/8/8/8/3r4/2B1K3 w - -", "Bc1xd2", false)]
    [InlineData("4k3/8/8/8/8/8/3r4/2B1K2R w - -", "Bc1xd2", false)]
    [InlineData("4k2r/8/8/8/8/8/3q4/4K3 w - -", "Ke1xd2", false)]
    [InlineData("4k3/7p/8/8/8/8/3q4/4K3 w - -", "Ke1xd2", false)]
    [InlineData("4k3/8/8/8/8/8/3q3P/4K3 w - -", "Ke1xd2", false)]
    public void DrawsAreFound(string fen, string move, bool draw)
    {
        var (game, log) = Recorded(fen);
        game.Task("move " + move);
        Assert.Equal(draw, log.Contains("KingCheckInfo True NONE   False"));
    }

    /// <summary>
    /// A rook taken on its corner takes its side's castling there with it, though neither king nor rook moved: not in the FEN
    /// text, and not with the other rook brought to the corner afterwards.
    /// </summary>
    [Theory]
    [InlineData("r3k2r/8/8/7R/8/8/6b1/R3K2R b KQkq - 0 1", "Bg2xh1 Rh5xh1 Ra8b8", "Qk", "e1", "g1", "c1")]
    [InlineData("r3k2r/1B6/8/r7/8/8/8/R3K2R w KQkq - 0 1", "Bb7xa8 Ra5xa8 Ra1b1", "Kk", "e8", "c8", "g8")]
    public void ARookTakenOnItsCornerEndsCastlingThere(string fen, string moves, string castling, string king, string gone, string kept)
    {
        var (game, log) = Recorded(fen);
        foreach (string move in moves.Split(' '))
        {
            game.Task("move " + move);
            Assert.StartsWith("MoveInfo True", log.Last(line => line.StartsWith("MoveInfo")));
        }
        Assert.Equal(castling, game.Board.GetBoardFEN().Split(' ')[2]);
        game.Task("select " + king);
        var targets = log[^1].Split(' ')[1..];
        Assert.Contains(kept, targets);
        Assert.DoesNotContain(gone, targets);
        game.Task("move " + (gone[0] == 'g' ? "O-O" : "O-O-O"));
        Assert.StartsWith("MoveInfo False", log[^1]);
    }

    private static LogicProtocol Game(string fen)
    {
        var game = new LogicProtocol(new Recorder([]), singleUndo: true, isPvsC: false, isPlayerWhite: true, new Rng(1));
        game.Board.Load(fen);
        return game;
    }

    private static (LogicProtocol Game, List<string> Log) Recorded(string fen)
    {
        var log = new List<string>();
        var game = new LogicProtocol(new Recorder(log), singleUndo: true, isPvsC: false, isPlayerWhite: true, new Rng(1));
        game.Board.Load(fen);
        log.Clear();
        return (game, log);
    }

    private static string Verdict(string line) => line switch
    {
        _ when line.StartsWith("KingCheckInfo True") => "draw",
        _ when line.StartsWith("KingCheckInfo False") && line.EndsWith("True") => "mate",
        _ when line.StartsWith("KingCheckInfo False") => "check",
        _ => "",
    };

    private sealed class Recorder(List<string> log) : ICehssCallbacks
    {
        public void Message(int i, string s, string s1) => log.Add($"Message {i} {s} {s1}");

        public void BoardInfo(bool isValid) => log.Add($"BoardInfo {isValid}");

        public void MoveInfo(bool success, IReadOnlyList<string> positions, bool enpassant, string enpassantSquare, bool needPromotePawn) =>
            log.Add(string.Join(' ', ["MoveInfo", success ? "True" : "False", .. positions]));

        public void CutPiece(char piece) => log.Add($"CutPiece {piece}");

        public void PromotePown() => log.Add("PromotePown");

        public void PromotePownResult(bool success) => log.Add($"PromotePownResult {success}");

        public void KingCheckInfo(bool isGameDraw, King whoChecked, string position, bool isCheckMate) =>
            log.Add($"KingCheckInfo {isGameDraw} {whoChecked} {position} {isCheckMate}");

        public void UndoRedo(bool isUndo, bool success, char resetPiece, IReadOnlyList<string> lastMove, string pgn) =>
            log.Add(string.Join(' ', ["UndoRedo", isUndo.ToString(), success.ToString(), resetPiece.ToString(), .. lastMove, pgn]));

        public void ResetBoard() => log.Add("ResetBoard");

        public void SelectedSquare(IReadOnlyList<string> list) => log.Add(string.Join(' ', ["SelectedSquare", .. list]));

        public void MovesHistory(IReadOnlyList<string> list) => log.Add(string.Join(' ', ["MovesHistory", .. list]));

        public void WhosTurn(bool isWhiteTurn) => log.Add($"WhosTurn {isWhiteTurn}");

        public void RandomMove(string move) => log.Add($"RandomMove {move}");

        public void BoardFEN(string fen) => log.Add($"BoardFEN {fen}");
    }
}
