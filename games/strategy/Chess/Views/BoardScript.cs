/*
 * Draws a chess board, turns taps and engine replies into text commands, and updates the picture
 * from the callbacks. A tap selects a piece, whose targets come back as frames; a tap on a frame
 * sends a move, and MoveInfo then slides the pieces and passes the turn. Against the computer a
 * player's move also sets sendFenToEngine, so that BoardFEN hands the position to the engine,
 * whose answer enters through OnEngineReply. Callbacks run inside Send, so fields they read must
 * be set before it. StartGame must come first, since it creates Protocol.
 */
namespace SubGames.BoardGames.Chess.Scripts;

public enum Player
{
    WHITE,
    BLACK,
}

public enum GameMood
{
    PLAYER_VS_COMPUTER,
    PLAYER_VS_PLAYER,
}

public enum GameResult
{
    WHITE_WIN,
    DRAW,
    BLACK_WIN,
}

/// <summary>
/// The board as the player sees it, from the bottom player's side: squares, labels, frames, pieces and trays. It holds no
/// rules: every question goes to the rules engine as a command, and every answer comes back through the callbacks.
/// </summary>
public sealed class BoardScript : Node, ICehssCallbacks
{
    public const float SquareSize = 118;

    /// <summary>The frame's width round the squares.</summary>
    public const float FrameMargin = 20;
    public const float PieceSize = 108;
    public const float CutPieceSize = 56;
    public const int TraySlots = 15;

    public const float moveTime = 0.45f, cutPieceDelayTime = 0.3f, FenDelay = 0.9f;

    private static readonly Color s_boardWhite = Color.Parse("#d1e6f0");
    private static readonly Color s_boardBlack = Color.Parse("#546397");
    private static readonly Box s_select = new(Color.Parse("#9ADB25").WithAlpha(0.0f), 8) { Rim = Color.Parse("#9ADB25"), RimWidth = 9 };
    private static readonly Box s_target = new(Color.Parse("#9ADB25").WithAlpha(0.55f), 14);
    private static readonly Box s_check = new(Color.Parse("#FF6C6C").WithAlpha(0.8f), 8);
    private static readonly Box s_highlight = new(Color.Parse("#FDEA36").WithAlpha(0), 4) { Rim = Color.Parse("#FDEA36"), RimWidth = 8 };

    private readonly Node _squares, _frameHolder, _pieceHolder, _scaleHolder;
    /// <summary>
    /// Frame 0 marks the selection, frame 1 a king in check, and frames 2 to 30 the targets. The
    /// two highlight frames are kept out of the list so that ResetFrames leaves them showing.
    /// </summary>
    private readonly List<FrameScript> _frames = [];
    private readonly FrameScript _highlite1, _highlite2;
    /// <summary>
    /// The highest target frame in use; 1 means none, as the targets start at 2.
    /// </summary>
    private int _maxFrameUsed = 1;
    /// <summary>
    /// Engine moves refused in a row; an accepted move sets it back to 0.
    /// </summary>
    private int _retries;
    /// <summary>
    /// Set just before a move is sent for the engine and taken back by MoveInfo, which thereby
    /// knows whose move was refused.
    /// </summary>
    private bool _engineMoveInFlight;
    /// <summary>
    /// Set by MoveInfo and used up by Send once the whole answer is in and no promotion is open.
    /// </summary>
    private bool _turnIndicationDue;

    public BoardScript()
    {
        Size = new Vector2(8 * SquareSize);
        Add(new Image(new Box(Color.Hex(0x2E3566), 26) { Shadow = 26, EdgeHeight = 12, Edge = Color.Hex(0x1B1F45) }, 8 * SquareSize + 2 * FrameMargin));
        _squares = Add(new Node { Size = Size, ClipsChildren = true, ClipRadius = 10 });
        for (int i = 0; i < 64; i++)
        {
            bool light = (i / 8 + i % 8) % 2 == 0;
            _squares.Add(new Image(new Box(light ? s_boardWhite : s_boardBlack), SquareSize) { Position = SquarePosition(i) });
        }
        _frameHolder = Add(new Node());
        _highlite1 = _frameHolder.Add(new FrameScript(FrameKind.Highlight, s_highlight) { Name = "frame -2" });
        _highlite2 = _frameHolder.Add(new FrameScript(FrameKind.Highlight, s_highlight) { Name = "frame -1" });
        _frames.Add(_frameHolder.Add(new FrameScript(FrameKind.Selection, s_select) { Name = "frame 0" }));
        _frames.Add(_frameHolder.Add(new FrameScript(FrameKind.Check, s_check) { Name = "frame 1" }));
        // These 29 target frames are enough for any piece: a queen in the open reaches at most 27
        // squares.
        for (int n = 2; n <= 30; n++)
            _frames.Add(_frameHolder.Add(new FrameScript(FrameKind.Target, s_target) { Name = $"frame {n}" }));
        _pieceHolder = Add(new Node());
        // Over the pieces, in the corners of the squares, so that a piece standing there leaves its label readable.
        _scaleHolder = Add(new Node());
        TouchArea = Add(new Node { Name = "Board", Size = Size });
        TouchArea.On.Click = pointer => OnSquareTapped(SquareAt(pointer.Position));
    }

    public required GameManger mGameManger { get; init; }
    public required Node m_CutHolderTop { get; init; }
    public required Node m_CutHolderBottom { get; init; }
    public required PromotionDialog m_PromoteDialog { get; init; }
    public required CheckBanner mCheckTextHolderTrans { get; init; }
    public required AudioClip mPawnMoveAudioClip { get; init; }
    public required AudioClip mPawnKillAudioClip { get; init; }

    /// <summary>Takes the taps on squares; pieces, labels and frames take none.</summary>
    public Node TouchArea { get; }

    public LogicProtocol? Protocol { get; private set; }

    public ConnectionToAI? ai { get; set; }

    public Player plyer { get; private set; }
    public GameMood mood { get; private set; }
    public bool isWhiteTurn { get; private set; } = true;

    /// <summary>The promotion dialog is open.</summary>
    public bool needPromotePawn { get; private set; }

    public PieceScript? selected { get; private set; }
    public string selectedSquare { get; private set; } = "";
    public char selectedPiece { get; private set; } = Pieces.empty;
    public char promotePiece { get; private set; } = Pieces.empty;
    public int totalMove { get; private set; }
    public List<PieceScript> pieceScripts { get; } = [];
    public int cutPieceCountWhite { get; private set; }
    public int cutPieceCountBlack { get; private set; }
    public int globalCutIndex { get; private set; }
    public bool isAiMove { get; private set; }
    public bool isHumanPromotePawn { get; private set; }
    public bool sendFenToEngine { get; private set; }
    public bool isAiThinking { get; private set; }

    /// <summary>The engine's last reply passed on.</summary>
    public string AiMoveStr { get; private set; } = "";

    /// <summary>Mate, a draw or a time-out has been found: the board takes no moves and the engine is not asked.</summary>
    public bool IsDecided { get; private set; }

    public IReadOnlyList<FrameScript> Frames => _frames;

    public FrameScript CheckFrame => _frames[1];

    /// <summary>The frames on the last move's start and end.</summary>
    public (FrameScript Start, FrameScript End) LastMoveFrames => (_highlite1, _highlite2);

    public bool IsPlayersTurn => isWhiteTurn == (plyer == Player.WHITE);

    /// <summary>
    /// Positions are measured from the middle of the board with y pointing up: index 0 lies at
    /// (-413, 413). The division of the index by 8 is a whole-number one, giving the row.
    /// </summary>
    public static Vector2 SquarePosition(int index) => new((index % 8 - 3.5f) * SquareSize, (3.5f - index / 8) * SquareSize);

    /// <summary>The name of a view square: a8 at the top left for white, h1 for black.</summary>
    public string SquareName(int index) => index is < 0 or > 63 ? "//"
        : plyer == Player.WHITE ? $"{(char)('a' + index % 8)}{(char)('8' - index / 8)}"
        : $"{(char)('h' - index % 8)}{(char)('1' + index / 8)}";

    public int Index(string name)
    {
        if (name.Length != 2)
            return -1;
        // The inverse of SquareName: for black both axes are turned, so e4 is 36 for white and 3 *
        // 8 + 3 = 27, or 63 - 36, for black.
        int col = plyer == Player.WHITE ? name[0] - 'a' : 'h' - name[0];
        int row = plyer == Player.WHITE ? '8' - name[1] : name[1] - '1';
        return col is >= 0 and < 8 && row is >= 0 and < 8 ? row * 8 + col : -1;
    }

    /// <summary>The view square under a canvas point, or -1.</summary>
    public int SquareAt(Vector2 point)
    {
        var local = TouchArea.ToLocal(point);
        // Adding 4 moves the origin from the middle to the edge. Floor is needed because a plain
        // cast would round -0.5 up to 0 and count a point just left of the board as column 0.
        int col = (int)MathF.Floor(local.X / SquareSize + 4), row = (int)MathF.Floor(4 - local.Y / SquareSize);
        return col is >= 0 and < 8 && row is >= 0 and < 8 ? row * 8 + col : -1;
    }

    /// <summary>
    /// A taken piece keeps its index but is inactive, so by default it does not hide the piece now
    /// standing on that square.
    /// </summary>
    public PieceScript? GetPieceScript(int index, bool active = true) =>
        index is < 0 or > 63 ? null : pieceScripts.FirstOrDefault(piece => piece.index == index && piece.isActive == active);

    /// <summary>Starts a game with the bottom player's colour.</summary>
    public void StartGame(bool isPvsAi, Player player, Rng random)
    {
        (plyer, mood) = (player, isPvsAi ? GameMood.PLAYER_VS_COMPUTER : GameMood.PLAYER_VS_PLAYER);
        mCheckTextHolderTrans.Hide();
        Protocol = new LogicProtocol(this, singleUndo: true, isPvsAi, player == Player.WHITE, random);
        // The board has to exist before DrawPieces reads it, and the player's colour must already
        // be set, as labels and square names depend on it.
        Send("chess new");
        DrawScale();
        DrawPieces();
        m_PromoteDialog.Chosen = k => PromotePownByQuery(k switch { 1 => 'R', 2 => 'N', 3 => 'B', _ => 'Q' });
    }

    /// <summary>Sets the board to a position given as a FEN text in place of the one it shows, as tests and pictures need it.</summary>
    public void SetUp(string fen)
    {
        // Needs a started game, as Protocol is used without a test. The old pieces are removed
        // because DrawPieces only adds.
        Protocol!.Board.Load(fen);
        pieceScripts.Clear();
        _pieceHolder.Children.DestroyAll();
        DrawPieces();
        isWhiteTurn = Protocol.Board.board.isWhiteTurn;
        mGameManger.ShowThinking(!isWhiteTurn);
    }

    private void DrawPieces()
    {
        var cells = Protocol!.Board.board;
        for (int i = 0; i < 64; i++)
        {
            // For black the board is turned half round: view square 0 shows cell 63, h1.
            // PieceScript.index is thus a view index, not a cell index.
            char piece = cells[plyer == Player.WHITE ? i : 63 - i];
            if (piece == Pieces.empty)
                continue;
            var view = _pieceHolder.Add(new PieceScript(piece, i) { Position = SquarePosition(i), Name = piece.ToString() });
            pieceScripts.Add(view);
        }
    }

    // A file letter in the right-hand corner of each square of the bottom row and a rank digit in the left-hand corner of
    // each square of the left column, each in the colour of the squares it does not stand on.
    private void DrawScale()
    {
        const float inset = 8;
        float corner = SquareSize / 2 - inset;
        for (int i = 0; i < 8; i++)
        {
            int bottom = 56 + i, left = i * 8;
            // In the bottom row an even index is a dark square (56 is row 7, column 0), so it gets
            // the light letter. In the left column it is the even rows that are light, hence the
            // opposite choice below.
            var file = new Text(SquareName(bottom)[0].ToString(), LabelStyle(bottom % 2 == 0 ? s_boardWhite : s_boardBlack))
            {
                Align = Anchor.BottomRight,
                Position = SquarePosition(bottom) + new Vector2(corner, -corner),
            };
            var rank = new Text(SquareName(left)[1].ToString(), LabelStyle(i % 2 == 0 ? s_boardBlack : s_boardWhite))
            {
                Align = Anchor.TopLeft,
                Position = SquarePosition(left) + new Vector2(-corner, corner),
            };
            _scaleHolder.Add(file);
            _scaleHolder.Add(rank);
        }
    }

    private static TextStyle LabelStyle(Color color) => new(34, color, FontWeight.Bold);

    /// <summary>Sends a command; a turn change that waited for the whole answer is shown after it.</summary>
    public void Send(string command)
    {
        Protocol!.Task(command);
        // While a promotion is open the flag stays set, and the Send that carries the chosen piece
        // shows the turn. With nested commands the innermost Send shows it and the outer ones find
        // the flag cleared.
        if (_turnIndicationDue && !needPromotePawn)
        {
            _turnIndicationDue = false;
            mGameManger.ShowThinking(!isWhiteTurn);
        }
    }

    /// <summary>A tap on a view square: selects a piece of the side to move, or plays to a target frame.</summary>
    public void OnSquareTapped(int index)
    {
        if (index < 0 || IsDecided || needPromotePawn)
            return;
        var piece = GetPieceScript(index);
        // A second tap on the selected piece changes nothing. Frame 0 is tested as well because
        // selected outlives the move, while the frame's index goes back to -1.
        if (piece != null && piece == selected && _frames[0].index == index)
            return;
        if (mood == GameMood.PLAYER_VS_COMPUTER && !IsPlayersTurn)
            return;
        var frame = TargetFrameAt(index);
        // A tap on a piece of the side to move always selects it, so only blank squares and enemy
        // pieces can serve as targets.
        if (piece == null || piece.isWhite != isWhiteTurn)
        {
            if (frame != null)
                MoveTarget(frame);
            return;
        }
        SelectPiece(piece);
    }

    private FrameScript? TargetFrameAt(int index)
    {
        for (int n = 2; n <= _maxFrameUsed; n++)
        {
            if (_frames[n].index == index)
                return _frames[n];
        }
        return null;
    }

    private void SelectPiece(PieceScript piece)
    {
        // Clears only the old targets: the check frame must stay until a move is made, and frame 0
        // is simply moved.
        ResetFrames(all: false);
        SetFrame(piece.index, 0);
        (selected, selectedPiece, selectedSquare) = (piece, char.ToUpperInvariant(piece.piece), SquareName(piece.index));
        Send("select " + selectedSquare);
    }

    private void MoveTarget(FrameScript frame)
    {
        // The position after the last move has not yet been handed to the engine, so no further
        // move is sent.
        if (sendFenToEngine)
            return;
        string command = MoveQuery(frame);
        // Stops names that are off the board: SquareName gives "//" outside 0 to 63, and the other
        // two characters are the neighbours of a and h.
        if (command.Contains("//") || command.Contains('`') || command.Contains('i'))
            return;
        Send(command);
        mPawnMoveAudioClip.Play();
    }

    /// <summary>The move text the view sends for a tap on a target: e4, exd5, O-O, Ke1f1, Ng1f3.</summary>
    public string MoveQuery(FrameScript frame)
    {
        string s = selectedSquare, t = SquareName(frame.index);
        // A king on its home square reaches the g or c file of its own row only by castling. Piece
        // moves name the full start square, so two knights that reach the same target need no
        // further distinction.
        bool home = s == (isWhiteTurn ? "e1" : "e8");
        return selectedPiece switch
        {
            'P' when s[0] == t[0] => "move " + t,
            'P' => $"move {s[0]}x{t}",
            'K' when home && t[0] == 'g' && t[1] == s[1] => "move O-O",
            'K' when home && t[0] == 'c' && t[1] == s[1] => "move O-O-O",
            _ => $"move {selectedPiece}{s}{t}",
        };
    }

    private void SetFrame(int index, int frameIndex)
    {
        // Targets beyond the last frame are not shown and therefore cannot be tapped.
        if (frameIndex > 30)
            return;
        var frame = _frames[frameIndex];
        (frame.index, frame.Position, frame.Opacity) = (index, SquarePosition(index), 1);
        frame.Show();
    }

    private void ResetFrames(bool all)
    {
        // With all false it starts at 2 and leaves selection and check alone; with all true it
        // also clears 0 and 1, even if no target was shown. The index of -1 matters as much as
        // hiding, since taps are matched by index.
        for (int n = all ? 0 : 2; n <= Math.Max(_maxFrameUsed, all ? 1 : 2) && n < _frames.Count; n++)
        {
            (_frames[n].index, _frames[n].Opacity) = (-1, 0);
            _frames[n].Hide();
        }
        _maxFrameUsed = 1;
    }

    private void SetHighliter(int index, bool isStart)
    {
        var frame = isStart ? _highlite1 : _highlite2;
        (frame.index, frame.Position) = (index, SquarePosition(index));
        frame.Show();
    }

    /// <summary>The engine's move, on the main thread.</summary>
    public void MoveAiTarget(MoveAi move)
    {
        // A reply may come after the turn has passed or the game has ended; it must not then be
        // played for the player.
        if (IsPlayersTurn || IsDecided)
            return;
        _engineMoveInFlight = true;
        Send("move " + move.move);
    }

    /// <summary>A reply of the engine: stale, repeated and late ones are dropped, a bare result ends the game.</summary>
    public void OnEngineReply(string reply)
    {
        // "invalid" and a repeat of the last reply are dropped before anything is counted.
        if (IsDecided || mood != GameMood.PLAYER_VS_COMPUTER || reply == AiMoveStr || reply == "invalid")
            return;
        reply = reply.Trim();
        int count = AIToProtocol.CountPgnMove(reply);
        // A negative count stands for a result, not a number of moves: -1 is a win for white, -2 a
        // draw, anything lower a win for black.
        if (count < 0)
        {
            BoardGameOver(count switch { -1 => GameResult.WHITE_WIN, -2 => GameResult.DRAW, _ => GameResult.BLACK_WIN });
            return;
        }
        // Only a reply that counts more moves than have been played brings a new one: with
        // totalMove at 1, a count of 1 is stale and 2 is used.
        if (count <= totalMove)
            return;
        // Must be stored before the move is sent: a refusal arrives inside that call and empties
        // it again, so that the same text can be accepted next time.
        AiMoveStr = reply;
        MoveAiTarget(AIToProtocol.GetAIMove(reply));
    }

    private void BoardGameOver(GameResult result)
    {
        IsDecided = true;
        mGameManger.ShowGameOver(result, "");
    }

    /// <summary>Ends the board's play for a result found outside it, such as a time-out.</summary>
    public void Decide()
    {
        // Set before the dialog closes, so that a choice still arriving is ignored by
        // PromotePownByQuery.
        IsDecided = true;
        if (needPromotePawn)
            m_PromoteDialog.Close();
    }

    public void Message(int i, string s, string s1)
    {
        Log.Debug($"Protocal Message {i}: {s}");
        Log.Debug($"Task: {s1}");
    }

    public void BoardInfo(bool isValid) { }

    public void MoveInfo(bool success, IReadOnlyList<string> positions, bool enpassant, string enpassantSquare, bool promotePawn)
    {
        bool byEngine = _engineMoveInFlight;
        _engineMoveInFlight = false;
        // Worked out before the turn changes below, so it tells who made this move. PromotePown,
        // called later in the same answer, relies on it.
        isAiMove = mood == GameMood.PLAYER_VS_COMPUTER && !IsPlayersTurn;
        if (!success)
        {
            if (byEngine)
                OnEngineMoveRefused();
            return;
        }
        _retries = 0;
        if (!isAiMove && selected == null)
            return;
        mCheckTextHolderTrans.Toggle(false);
        ResetFrames(all: true);
        // The first two names are the mover's start and end; castling adds the rook's start and
        // end as a third and fourth.
        int from = Index(positions[0]), to = Index(positions[1]);
        // The taken piece must be found before the mover slides, because Slide gives the mover the
        // same index at once.
        if (GetPieceScript(to) is { } taken)
            CutIt(taken);
        // The engine's piece was never tapped, and a move can also start from another square than
        // the selected one, so the selection is set to the piece that really moves.
        if (isAiMove || selected?.index != from)
        {
            selected = GetPieceScript(from);
            (selectedPiece, selectedSquare) = (char.ToUpperInvariant(selected?.piece ?? ' '), positions[0]);
        }
        SetHighliter(from, isStart: true);
        SetHighliter(to, isStart: false);
        if (selected != null)
            Slide(selected, to);
        if (positions.Count == 4 && GetPieceScript(Index(positions[2])) is { } rook)
            Slide(rook, Index(positions[3]));
        // In en passant the taken pawn does not stand on the target square, so the lookup above
        // has missed it.
        if (enpassant && enpassantSquare.Length == 2 && GetPieceScript(Index(enpassantSquare)) is { } passed)
            CutIt(passed);

        if (!isAiMove)
        {
            isAiThinking = false;
            if (mood == GameMood.PLAYER_VS_COMPUTER)
            {
                sendFenToEngine = isAiThinking = true;
                // The position goes out only after the slide. A promotion request arrives after
                // this method but long before the delay ends, so the test inside sees it and
                // leaves the sending to PromotePownByQuery.
                After(FenDelay, () =>
                {
                    if (!isHumanPromotePawn)
                        Send("chess fen");
                });
            }
        }
        else
        {
            if (promotePawn && selected is { } promoted)
            {
                // The letter is read now, by square name and so whichever way the board is turned,
                // but shown only when the pawn has arrived.
                char letter = Protocol!.Board.board[Square.Parse(positions[1])];
                After(moveTime, () => promoted.SetPiece(letter));
            }
            isAiThinking = false;
        }
        // Comes last, since IsPlayersTurn and the steps above still need the mover's turn.
        isWhiteTurn = !isWhiteTurn;
        totalMove++;
        _turnIndicationDue = true;
    }

    // A refused engine move is asked for once more; then a random legal move is played in its place.
    private void OnEngineMoveRefused()
    {
        if (_retries++ == 0)
        {
            // Emptied so that the engine may give the same text again without its being dropped as
            // a repeat. The flag must be set before the command, as BoardFEN answers within it and
            // does nothing without it.
            AiMoveStr = "";
            sendFenToEngine = true;
            Send("chess fen");
            return;
        }
        Log.Error($"The engine's move was refused twice: {AiMoveStr}");
        // The refused move did not change the turn, so isWhiteTurn is still the engine's side. The
        // answer comes to RandomMove, which plays it.
        Send("random_move " + (isWhiteTurn ? "white" : "black"));
    }

    private void Slide(PieceScript piece, int to)
    {
        // The index changes at once and only the picture lags, so lookups by square are right
        // during the slide.
        piece.index = to;
        piece.path.Add(to);
        piece.BringToFront();
        piece.MoveTo(SquarePosition(to), moveTime);
    }

    private void CutIt(PieceScript piece)
    {
        // Inactive at once, so that the square belongs to the mover; the flight to the tray waits
        // until the mover is nearly there.
        piece.isActive = false;
        After(cutPieceDelayTime, () =>
        {
            piece.cutIndex = ++globalCutIndex;
            var tray = CutPieceHolder(piece.isWhite);
            int count = piece.isWhite ? cutPieceCountWhite++ : cutPieceCountBlack++;
            // With no slot left the piece shares the first one.
            if (count >= tray.Children.Count)
            {
                Log.Debug($"__CutPiecePosition: Error = no slot {count}");
                count = 0;
            }
            var slot = (Node)tray.Children[count];
            piece.SetParent(slot);
            piece.SiblingIndex = piece.cutIndex;
            piece.MoveTo(Vector2.Zero, moveTime);
            piece.ResizeTo(new Vector2(CutPieceSize), moveTime);
            mPawnKillAudioClip.Play();
        });
    }

    /// <summary>
    /// A taken piece goes to the side of the player who took it: white pieces go to the top when
    /// white sits at the bottom.
    /// </summary>
    public Node CutPieceHolder(bool isWhitePiece) => isWhitePiece == (plyer == Player.WHITE) ? m_CutHolderTop : m_CutHolderBottom;

    /// <summary>
    /// Nothing to do, as MoveInfo has already found the taken piece by its square.
    /// </summary>
    public void CutPiece(char piece) { }

    public void PromotePown()
    {
        needPromotePawn = true;
        if (!isAiMove)
            isHumanPromotePawn = true;
        // MoveInfo has already passed the turn, so the promoting side is the one not to move.
        m_PromoteDialog.Open(promoterIsWhite: !isWhiteTurn);
    }

    private void PromotePownByQuery(char piece)
    {
        if (!needPromotePawn || IsDecided)
            return;
        // The turn has passed, so white to move means that a black pawn promotes and takes a small
        // letter. It is stored before the command because PromotePownResult reads it while that
        // runs.
        promotePiece = isWhiteTurn ? char.ToLowerInvariant(piece) : piece;
        // Kept here because PromotePownResult clears the field during the command.
        bool byPerson = isHumanPromotePawn;
        Send("promote " + char.ToUpperInvariant(piece));
        // The promotion's check, mate or stalemate is answered after its result: the engine gets the position only once
        // the whole answer is in and the game goes on.
        if (!byPerson || needPromotePawn || mood != GameMood.PLAYER_VS_COMPUTER)
            return;
        sendFenToEngine = isAiThinking = !IsDecided;
        if (!IsDecided)
            Send("chess fen");
    }

    public void PromotePownResult(bool success)
    {
        if (!success)
            return;
        // No taps are taken while the dialog is open, so the selected piece is still the pawn that
        // moved.
        selected?.SetPiece(promotePiece);
        needPromotePawn = false;
        m_PromoteDialog.Close();
        isHumanPromotePawn = false;
        promotePiece = Pieces.empty;
    }

    public void KingCheckInfo(bool isGameDraw, King whoChecked, string position, bool isCheckMate)
    {
        if (isGameDraw)
        {
            IsDecided = true;
            mGameManger.ShowGameOver(GameResult.DRAW, "Draw!");
            return;
        }
        if (isCheckMate)
        {
            // Play stops at once, while the result waits 1.5 seconds so that the banner can be
            // read.
            IsDecided = true;
            mCheckTextHolderTrans.Pop("Checkmate!");
            // The king named is the one in check, so the other side wins.
            var result = whoChecked == King.WHITE_KING ? GameResult.BLACK_WIN : GameResult.WHITE_WIN;
            After(1.5f, () => mGameManger.ShowGameOver(result, "Checkmate!"));
            return;
        }
        mCheckTextHolderTrans.Pop("Check!");
        // MoveInfo has cleared the frames earlier in the same answer, so this one stays until the
        // next accepted move clears it.
        SetFrame(Index(position), 1);
    }

    public void UndoRedo(bool isUndo, bool success, char resetPiece, IReadOnlyList<string> lastMove, string pgn) { }

    public void ResetBoard() { }

    public void SelectedSquare(IReadOnlyList<string> list)
    {
        // Raised before use, so the first target takes frame 2.
        foreach (string square in list)
            SetFrame(Index(square), ++_maxFrameUsed);
    }

    public void MovesHistory(IReadOnlyList<string> list) { }

    public void WhosTurn(bool isWhiteTurn) { }

    public void RandomMove(string move)
    {
        if (move.Length > 0)
        {
            // Marked as the engine's, so a refusal would come back to OnEngineMoveRefused. An
            // empty text sends nothing.
            _engineMoveInFlight = true;
            Send("move " + move);
        }
    }

    public void BoardFEN(string fen)
    {
        // A position is passed on only when one was asked for. Clearing the flag uses up the
        // request, so a second "chess fen" for the same move has no effect.
        if (!sendFenToEngine || IsDecided)
            return;
        sendFenToEngine = false;
        if (mood == GameMood.PLAYER_VS_COMPUTER)
            ai?.SetFanBoard(fen);
    }
}
