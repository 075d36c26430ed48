using SubGames.BoardGames.Chess;
using SubGames.BoardGames.Chess.Scripts;

namespace Parlour.Playtest;

/// <summary>
/// Plays both modes and both colours, against each level at both ends of its range, and referees every move with rules of
/// its own: legality, check, mate and draws, the frames of a selection, and the pieces on screen.
/// </summary>
public sealed class ChessPilot() : Pilot<ChessScene>(ChessScene.Descriptor)
{
    private static readonly string[] s_endKeys = ["ChessEasyMatchEnd", "ChessMediumMatchEnd", "ChessHardMatchEnd"];
    private static readonly string[] s_winKeys = ["ChessEasyMatchWin", "ChessMediumMatchWin", "ChessHardMatchWin"];

    private static readonly string[] s_quickestMate = ["f2f3", "e7e5", "g2g4", "d8h4"];

    // Two people who meet the rare rules: white's king, free to step, may not castle past the knight on b1, nor black's past
    // f8 where a bishop looks; then pawns take their way to a8, a1, h8 and h1.
    private static readonly string[] s_rareRules =
    [
        "d2d4", "e7e6", "c1h6", "g7g6", "d1d3", "f8d6", "e1d1", "g8f6", "a2a4", "e8e7", "a4a5", "c7c5", "a5a6", "c5c4", "a6b7", "c4c3",
        "b7a8", "c3b2", "h2h4", "b2a1", "h4h5", "f6e4", "h5g6", "f7f5", "g6g7", "f5f4", "g7h8", "f4f3", "e2e3", "f3g2", "c2c3", "g2h1",
    ];

    private RefereeChess? _own;
    private List<(string Move, RefereeChess After, bool Check, bool CanMove)>? _ownMoves;
    private string _seen = "";
    private readonly char[] _placedCells = new char[64];
    private string _placement = "";
    private readonly PieceScript?[] _views = new PieceScript?[64];
    private double _stillSince;
    private int _plies;
    private int _engineMoves;
    private int _personMoves;
    private bool _toastShot;
    private (int From, int To)? _lastMove;
    private int _levelGamesBefore = -1;
    private MatchResult? _expected;
    private string _lastClock = "";
    private bool _offScript;

    private BoardScript View => Scene.Board;

    // The flight picks the mode by the seed, but the monkey may pick the other one.
    private bool IsVsComputer => Scene.Game.Board.Protocol != null
        ? Scene.Game.isPvsC
        : ModeSelectionManager.mInstance?.mSelectedModeIndex == 0;

    private int Level => (Seed / 2 % 10) switch { 4 => 2, var k when k % 2 == 0 => 0, _ => 1 };

    // Some two-player games trade everything off for a draw, a few stop moving after a while and run out of time, and the
    // others hunt for mate. Each two-player flight then plays again, and mates at once.
    private bool Trades => !IsVsComputer && Visit == 1 && Seed % 4 == 0;

    private bool StopsMoving => !IsVsComputer && Visit == 1 && Seed % 8 == 2;

    private bool MatesAtOnce => !IsVsComputer && Visit == 2 && !MeetsRareRules;

    /// <summary>The last game of every flight: two people play the rare rules' game, and then on as they like.</summary>
    private bool MeetsRareRules => Visit == LastVisit;

    private bool OnScript => MeetsRareRules && !_offScript && _plies < s_rareRules.Length;

    // The flight's first game is against the computer for odd seeds.
    private int LastVisit => Seed % 2 == 1 ? 2 : 3;

    public override int GamesWanted => LastVisit;

    private int PlyCap => StopsMoving ? 30 + (int)(Seed * 7 % 90) : int.MaxValue;

    public override void Prepare(IPreferences preferences, long seed)
    {
        // Each level at the top of its range in some games, at the bottom in others.
        bool top = seed / 6 % 2 == 1;
        for (int level = 0; level < 3; level++)
        {
            preferences.SetInt(s_endKeys[level], top ? 4 : 0);
            preferences.SetInt(s_winKeys[level], top ? 4 : 0);
        }
    }

    public override void ChooseOptions()
    {
        if (MeetsRareRules)
            Driver.Click(ModeSelectionManager.mInstance!.ModeButtons[1]);
        else if (IsVsComputer)
            Driver.Click(Scene.Levels.Buttons[Level]);
    }

    public override void Act()
    {
        var rules = View.Protocol;
        if (rules == null || View.IsDecided)
            return;
        if (View.needPromotePawn && Driver.Reach(View.m_PromoteDialog.Choices[0]) != null)
        {
            Pose(View.isWhiteTurn ? "promotion-black" : "promotion-white");
            Driver.Click(Scene.Game.Board.m_PromoteDialog.Choices[Random.Range(0, 4)]);
            return;
        }
        bool personToMove = !IsVsComputer || View.IsPlayersTurn && !View.sendFenToEngine && !View.isAiThinking;
        if (IsVsComputer && Seed % 14 == 3 && _plies >= 6 && View.isAiThinking)
        {
            WantsToLeave = true;
            Tally("left mid-search");
            return;
        }
        if (personToMove && _plies < PlyCap && Random.Chance(0.03) && TrayPiece() is { } taken)
        {
            var before = (View.selected, View.Frames[0].index);
            Driver.ClickAt(taken.WorldCenter);
            Check((View.selected, View.Frames[0].index) == before, "a captured piece takes no taps");
            Tally("tray taps");
            return;
        }
        if (!personToMove || _plies >= PlyCap || View.needPromotePawn || Driver.Reach(View.TouchArea) == null || View.IsTweening() || View.pieceScripts.Any(piece => piece.IsTweening()))
            return;

        if (_own == null)
            return;
        var moves = OwnMoves();
        if (moves.Count == 0)
            return;
        if (!OnScript && Random.Chance(0.06))
        {
            TryRefusedMove(rules);
            return;
        }
        var move = Choose(moves);
        string from = move.Move[..2], to = move.Move[2..4];
        Tap(View.Index(from));
        if (View.Frames[0].index == View.Index(from))
        {
            if (_plies > 4)
                Pose("selection");
            var expected = moves.Where(m => m.Move.StartsWith(from, StringComparison.Ordinal)).Select(m => m.Move[2..4]).ToHashSet();
            Check(TargetNames().SetEquals(expected), "a selection frames exactly the legal targets");
        }
        if (Random.Chance(0.05) && !OnScript)
            Tap(Random.Range(0, 64)); // a stray tap, which may select another piece or play elsewhere
        else
            Tap(View.Index(to));
    }

    /// <summary>
    /// Selects a piece of the side to move and taps a square its move to which the rules refuse: into check where there is
    /// such a move, else where it cannot go. Nothing may change but the selection.
    /// </summary>
    private void TryRefusedMove(LogicProtocol rules)
    {
        var (intoCheck, unreachable) = _own!.Refused();
        if (intoCheck.Count + unreachable.Count == 0)
            return;
        bool checks = intoCheck.Count > 0 && (unreachable.Count == 0 || Random.Chance(0.7));
        var (from, to) = checks ? Random.Pick(intoCheck) : Random.Pick(unreachable);
        var data = rules.Board.data;
        int played = data.moves.Count;
        string before = Placement(data);
        Tap(View.Index(RefereeChess.Name(from)));
        Check(View.Frames[0].index == View.Index(RefereeChess.Name(from)), "a piece of the side to move is selected by a tap");
        Tap(View.Index(RefereeChess.Name(to)));
        Check(data.moves.Count == played && Placement(data) == before && !View.needPromotePawn, "a move the rules refuse changes nothing");
        Check(View.Frames[0].index == View.Index(RefereeChess.Name(from)), "a refused target leaves the selection as it was");
        Tally(checks ? "refused: a move into check" : "refused: a square out of reach");
    }

    // The legal moves of the position followed, worked out once for the pilot's choice and its check of the move played.
    private List<(string Move, RefereeChess After, bool Check, bool CanMove)> OwnMoves() => _ownMoves ??= _own!.Successors();

    private (string Move, RefereeChess After, bool Check, bool CanMove) Choose(List<(string Move, RefereeChess After, bool Check, bool CanMove)> moves)
    {
        // Seek the rare moves, and mate when it is there; otherwise play at random, with a taste for captures.
        var placement = _own!;
        bool Takes(string m) => placement[RefereeChess.Square(m[2..4])] != ' ';
        bool Castles(string m) => char.ToUpperInvariant(placement[RefereeChess.Square(m[..2])]) == 'K' && Math.Abs(m[0] - m[2]) == 2;
        var mates = moves.Where(m => m.Check && !m.CanMove).ToList();
        if (OnScript)
        {
            // The list is the pilot's own: a move not in it means the game went elsewhere, as a monkey's click may take it.
            int scripted = moves.FindIndex(m => m.Move.StartsWith(s_rareRules[_plies], StringComparison.Ordinal));
            if (scripted >= 0)
            {
                if (_plies is 6 or 9)
                    Tally(_plies == 6 ? "castling refused past a piece on the b-file" : "castling refused past an attacked square");
                return moves[scripted];
            }
            _offScript = true;
            Tally("the rare rules' game left its script");
        }
        if (MatesAtOnce && _plies < s_quickestMate.Length && moves.FindIndex(m => m.Move == s_quickestMate[_plies]) is >= 0 and var next)
            return moves[next];
        if (Trades)
        {
            var stalemates = moves.Where(m => !m.Check && !m.CanMove).ToList();
            if (stalemates.Count > 0)
                return Random.Pick(stalemates);
            var quiet = moves.Where(m => !m.Check || m.CanMove).ToList();
            var trades = quiet.Where(m => Takes(m.Move)).ToList();
            return trades.Count > 0 ? Random.Pick(trades) : Random.Pick(quiet.Count > 0 ? quiet : moves);
        }
        if (mates.Count > 0 && Random.Chance(0.8))
            return Random.Pick(mates);
        var checks = moves.Where(m => m.Check).ToList();
        if (!IsVsComputer && !StopsMoving && checks.Count > 0 && Random.Chance(0.4))
            return Random.Pick(checks);
        var special = moves.Where(m => m.Move.Length == 5 || Castles(m.Move)
            || char.ToUpperInvariant(placement[RefereeChess.Square(m.Move[..2])]) == 'P' && m.Move[0] != m.Move[2] && !Takes(m.Move)).ToList();
        if (special.Count > 0 && Random.Chance(0.8))
            return Random.Pick(special);
        var captures = moves.Where(m => Takes(m.Move)).ToList();
        // A hunt for mate keeps its pieces, which a trade would leave too few to mate with.
        return captures.Count > 0 && Random.Chance(IsVsComputer || StopsMoving ? 0.6 : 0.25) ? Random.Pick(captures) : Random.Pick(moves);
    }

    private void Tap(int viewSquare)
    {
        if (viewSquare >= 0)
            Driver.ClickAt(View.TouchArea.ToWorld(BoardScript.SquarePosition(viewSquare)));
    }

    private HashSet<string> TargetNames() =>
        [.. View.Frames.Where(frame => frame.type == FrameKind.Target && frame.index >= 0).Select(frame => View.SquareName(frame.index))];

    private PieceScript? TrayPiece() => View.pieceScripts.FirstOrDefault(piece => !piece.isActive && !piece.IsTweening());

    public override void Observe()
    {
        var rules = View.Protocol;
        if (rules == null)
            return;
        if (Scene.Game.gameResult != null && !_toastShot)
        {
            _toastShot = true;
            Shot("result-toast", delay: 2.4);
        }
        if (_levelGamesBefore < 0)
            _levelGamesBefore = World.Preferences.GetInt(s_endKeys[(int)Scene.Game.mEloManager._currentElo]);
        var data = rules.Board.data;
        Check(View.pieceScripts.Count == 32, "every piece has one view, taken or not");
        string placement = Placement(data);
        if (_own == null)
        {
            (_own, _seen) = (RefereeChess.Initial(), placement);
            Check(placement == _own.Placement(), "a game starts from the initial position");
        }
        if (placement != _seen && !data.needPromotePown)
            FollowMove(rules, placement);
        if (View.needPromotePawn && !IsVsComputer && !View.IsDecided)
        {
            bool promoterIsWhite = !View.isWhiteTurn;
            Check(Scene.Game.mTimerManager.TickingSeat == (promoterIsWhite == (View.plyer == Player.WHITE) ? 0 : 1),
                "the promoter's clock runs until the choice");
        }
        if (Scene.Game.Engine is { } engine)
            Check(engine.Asked <= _personMoves + (View.plyer == Player.BLACK ? 1 : 0), "the engine is given each position once, once it is whole");
        if (Scene.Game.mTimerManager.mPlayerITimeText[0].Content + Scene.Game.mTimerManager.mPlayerITimeText[1].Content is var clock
            && clock != _lastClock)
        {
            _lastClock = clock;
            Progress();
        }
        if (View.IsTweening() || View.pieceScripts.Any(piece => piece.IsTweening()) || data.needPromotePown)
            _stillSince = World.Time;
        else if (World.Time - _stillSince > 0.8)
            CheckViews(data);
    }

    private void FollowMove(LogicProtocol rules, string placement)
    {
        var data = rules.Board.data;
        var moves = OwnMoves();
        var played = moves.Where(m => m.After.Placement() == placement).ToList();
        Check(played.Count == 1, "each move is one legal move of the position before it");
        var move = played[0];
        Check(data.board.Cells.Count(c => c == 'K') == 1 && data.board.Cells.Count(c => c == 'k') == 1, "one king each");
        _plies++;
        Progress();
        Note(move.Move, _own!, move.After);
        _lastMove = (View.Index(move.Move[..2]), View.Index(move.Move[2..4]));
        (_own, _ownMoves) = (move.After, null);
        _seen = placement;
        _stillSince = World.Time;

        bool mate = move.Check && !move.CanMove, stalemate = !move.Check && !move.CanMove;
        // The material test follows a plain move; a promotion and a check are not followed by it.
        bool material = !move.Check && move.CanMove && move.Move.Length == 4 && FewPieces(move.After);
        Check(!View.IsDecided || mate || stalemate || material || TimedOut(),
            "the game ends only on mate, stalemate, too little material or time");
        if (mate || stalemate || material)
            Check(View.IsDecided, "mate, stalemate and too little material end the game at once");
        if (move.Check && move.CanMove)
        {
            Check(View.CheckFrame.index == View.Index(RefereeChess.Name(move.After.King(move.After.WhiteToMove))), "the king in check is framed");
            Tally("check");
            Shot("check", delay: 0.5);
        }
        if (mate)
        {
            _expected = Outcome(data.isWhiteTurn ? GameResult.BLACK_WIN : GameResult.WHITE_WIN);
            Tally("mate");
            Shot("mate", delay: 0.9);
        }
        else if (stalemate || material)
        {
            _expected = MatchResult.DRAW;
            Tally(stalemate ? "stalemate" : "material draw");
        }
        if (!View.isAiMove)
            _personMoves++;
        if (IsVsComputer && View.isAiMove)
        {
            _engineMoves++;
            Check(Scene.Game.Engine is { } engine && engine.Answered == _engineMoves && engine.Asked == engine.Answered,
                "each position sent to the engine gets one reply, and it is played");
        }
        if (_plies == 10)
            Shot("midplay", delay: 0.6);
        if (_plies == 3)
            Shot(View.plyer == Player.WHITE ? "white-below" : "black-below", delay: 0.6);
        if (_plies == 7 && !IsVsComputer)
            Shot("clocks", delay: 1.5);
    }

    private void Note(string move, RefereeChess before, RefereeChess board)
    {
        string who = View.isAiMove ? "engine" : "person";
        if (move.Length == 5)
            Tally($"promotion to {char.ToUpperInvariant(move[4])} by {who}");
        char moved = char.ToUpperInvariant(board[RefereeChess.Square(move[2..4])]);
        if (moved == 'K' && Math.Abs(move[0] - move[2]) == 2)
            Tally(move[2] == 'g' ? "castling king side" : "castling queen side");
        if (moved == 'P' && move[0] != move[2] && before.PassedOver == RefereeChess.Square(move[2..4]))
            Tally("en passant");
    }

    private static bool FewPieces(RefereeChess board)
    {
        int white = 0, black = 0;
        for (int square = 0; square < 64; square++)
        {
            char c = board[square];
            if ("PpQqRr".Contains(c))
                return false;
            if (c is 'B' or 'N')
                white++;
            if (c is 'b' or 'n')
                black++;
        }
        return white <= 1 && black <= 1;
    }

    private bool TimedOut() => Scene.Game.mTimerManager.SecondsLeft(0) == 0 || Scene.Game.mTimerManager.SecondsLeft(1) == 0;

    private MatchResult Outcome(GameResult result) =>
        result == GameResult.DRAW ? MatchResult.DRAW
        : (result == GameResult.WHITE_WIN) == (View.plyer == Player.WHITE) ? MatchResult.WIN : MatchResult.LOSE;

    // The rules board's placement and side to move, written again only when a cell or the turn has changed: asked every frame.
    private string Placement(LogicData data)
    {
        string turn = data.isWhiteTurn ? " w" : " b";
        if (!data.board.Cells.AsSpan().SequenceEqual(_placedCells) || !_placement.EndsWith(turn, StringComparison.Ordinal))
        {
            data.board.Cells.CopyTo(_placedCells, 0);
            _placement = data.board.Placement() + turn;
        }
        return _placement;
    }

    private void CheckViews(LogicData data)
    {
        if (_lastMove is var (from, to))
            Check(View.LastMoveFrames.Start.index == from && View.LastMoveFrames.End.index == to, "the last move's squares are framed");
        // The first active view on each square, as the board itself finds it, in one pass over the views.
        Array.Clear(_views);
        foreach (var piece in View.pieceScripts)
        {
            if (piece.isActive && piece.index is >= 0 and < 64)
                _views[piece.index] ??= piece;
        }
        for (int i = 0; i < 64; i++)
        {
            char cell = data.board.Cells[View.plyer == Player.WHITE ? i : 63 - i];
            var view = _views[i];
            Check(cell == ' ' ? view == null : view?.piece == cell, "the pieces on screen are those of the rules board, once still");
            Check(view == null || view.Position == BoardScript.SquarePosition(i), "a piece at rest stands on its square");
        }
    }

    public override void CheckResult(ResultPanel panel)
    {
        if (TimedOut())
        {
            int loser = Scene.Game.mTimerManager.SecondsLeft(0) == 0 ? 0 : 1;
            _expected = loser == 0 ? MatchResult.LOSE : MatchResult.WIN;
            Tally("time-out");
        }
        else if (_expected == null && Scene.Game.gameResult == GameResult.DRAW)
        {
            _expected = MatchResult.DRAW;
            Tally("engine's draw claim");
        }
        Check(_expected != null, "the game ended for a reason the pilot saw");
        Check(panel.Result == _expected, "the result is the bottom player's");
        int level = (int)Scene.Game.mEloManager._currentElo;
        Check(World.Preferences.GetInt(s_endKeys[level]) == _levelGamesBefore + 1, "the level counts the game once");
        Tally($"{(IsVsComputer ? "vs engine" : "two players")} {new[] { "Easy", "Medium", "Hard" }[level]} {panel.Result}");
    }
}
