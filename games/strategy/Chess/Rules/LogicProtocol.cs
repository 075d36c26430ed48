/*
 * Turns text commands into calls on one ChessBoard and reports each result through the callbacks.
 * Task checks the first word and hands the second to the handler for its group; the handlers read
 * LogicData, call the board and keep no state of their own. It all runs synchronously, so a
 * callback may send another command while the first is still on the stack, as a receiver of
 * RandomMove does when it answers with a move. A board must first be made with "chess new"; until
 * then a command that needs one is answered with a message.
 */
namespace SubGames.BoardGames.Chess.Scripts;

/// <summary>
/// The one entrance of the rules engine: commands of exactly two words, such as "move e4" or "select g1". Every answer goes to
/// the callbacks, before <see cref="Task"/> returns.
/// </summary>
public sealed class LogicProtocol(ICehssCallbacks callbacks, bool singleUndo, bool isPvsC, bool isPlayerWhite, Rng random)
{
    public ChessBoard Board { get; } = new(callbacks, singleUndo);

    public bool isPvsCMode => isPvsC;

    public bool isPlayerWhite { get; } = isPlayerWhite;

    private LogicData Data => Board.data;

    public void Task(string task)
    {
        if (string.IsNullOrEmpty(task))
            return;
        var words = task.Split(' ');
        // Splitting on single spaces makes "move  e4", with two spaces, three words and so wrong
        // input.
        if (words.Length != 2 || !Key.superKeyArray.Contains(words[0].ToLowerInvariant()))
        {
            Wrong(task);
            return;
        }
        string sub = words[1];
        switch (words[0].ToLowerInvariant())
        {
            case Key.chess:
                ChessKeyword(sub.ToLowerInvariant(), task);
                break;
            // The guard has a side effect: NeedsBoard sends the message itself, and on false no
            // later case matches, so nothing more happens. The second word keeps its case here,
            // since b is a file and B a bishop.
            case Key.move when NeedsBoard(task):
                Move(sub);
                break;
            case Key.select:
                SelectKeyword(sub.ToLowerInvariant(), task);
                break;
            case Key.promote when !Data.isBoardCreated:
                NoBoard(task);
                break;
            // Tried after the case without a board and before the one with nothing to promote.
            // Only the capitals Q, R, N and B are accepted: "promote q" sends no error but asks
            // for the choice again.
            case Key.promote when Data.needPromotePown:
                if (sub is { Length: 1 } && Pieces.promote.Contains(sub[0]))
                    Board.PromotePownAtLastMove(sub[0]);
                else
                    callbacks.PromotePown();
                break;
            case Key.promote:
                Wrong(task);
                break;
            case Key.board when NeedsBoard(task):
                BoardKey(sub.ToLowerInvariant(), task);
                break;
            case Key.random when NeedsBoard(task):
                CreateRandomMove(sub.ToLowerInvariant(), task);
                break;
        }
    }

    private void ChessKeyword(string subKey, string task)
    {
        switch (subKey)
        {
            case Key.newBoard:
                Board.NewBoard();
                break;
            case Key.turn:
                // Before a board exists the answer is white, with no message.
                callbacks.WhosTurn(!Data.isBoardCreated || Data.isWhiteTurn);
                break;
            case Key.moves when NeedsBoard(task):
                callbacks.MovesHistory(Data.moves);
                break;
            case Key.fen when NeedsBoard(task):
                callbacks.BoardFEN(Board.GetBoardFEN());
                break;
            // Reached when a guard above has failed and already sent its message; without this
            // case the default would send a second one.
            case Key.moves or Key.fen:
                break;
            default:
                Wrong(task);
                break;
        }
    }

    private void SelectKeyword(string subKey, string task)
    {
        var square = Square.Parse(subKey);
        // Parse reads only the first two characters, so the length test is what refuses "e4x".
        if (subKey.Length != 2 || square.invalid)
            Wrong(task);
        else if (NeedsBoard(task))
            callbacks.SelectedSquare(Board.GetSelectedMoveSquares(square));
    }

    private void BoardKey(string subKey, string task)
    {
        switch (subKey)
        {
            case Key.undo:
                Board.UndoMove();
                break;
            case Key.redo:
                Board.RedoMove();
                break;
            case Key.reset:
                Board.ResetBoard();
                break;
            case Key.singleUndo:
                Board.UndoData();
                break;
            default:
                Wrong(task);
                break;
        }
    }

    private void CreateRandomMove(string subKey, string task)
    {
        if (subKey is Key.white or Key.black)
            callbacks.RandomMove(Board.GetRandomMove(subKey == Key.white, random));
        else
            Wrong(task);
    }

    private void Move(string pgn)
    {
        if (Data.undoMoves.Count > 0)
            Board.ResetBoard();
        // Against the computer this runs only before a move of the player's own side.
        if (Board.HasSnapshot && (!isPvsC || Data.isWhiteTurn == isPlayerWhite))
            Board.Backup();
        if (Data.needPromotePown)
        {
            // The pawn waits for its piece: no move is read meanwhile, and a refused move names no squares.
            callbacks.PromotePown();
            Data.lastMove.Clear();
            Report(false);
            return;
        }
        bool played = Board.MovePiece(Board.GetMoveReport(pgn));
        // MoveInfo goes out first, then the taken piece, the promotion request and the check or
        // draw, so a view has moved its pieces before it marks a king.
        Report(played);
        if (!played)
            return;
        if (Data.cutPiece != Pieces.empty)
        {
            callbacks.CutPiece(Data.cutPiece);
            // Emptied once reported, or the next quiet move would announce the same piece again.
            Data.cutPiece = Pieces.empty;
        }
        if (Data.needPromotePown)
            callbacks.PromotePown();
        // At most one answer is sent: a draw outranks check and mate, and the material count comes
        // last, not while a pawn waits for its piece.
        if (Data.invokeGameDraw)
            callbacks.KingCheckInfo(true, King.NONE, " ", false);
        else if (Data.invokeCheckMethod || Data.invokeCheckMateMethod)
            callbacks.KingCheckInfo(false, Data.whichKingChecked, Data.checkKingPosition, Data.invokeCheckMateMethod);
        else if (!Data.needPromotePown && Data.board.IsDrawForPiece())
            callbacks.KingCheckInfo(true, King.NONE, " ", false);
        // Cleared after the answer, since a flag left set would be reported again with the next
        // move.
        Data.whichKingChecked = King.NONE;
        (Data.invokeCheckMethod, Data.invokeCheckMateMethod, Data.invokeGameDraw) = (false, false, false);
    }

    private void Report(bool success) =>
        callbacks.MoveInfo(success, Data.lastMove, Data.didEnPassant, Data.enPassantCut, Data.isNeedPromotePawn);

    private bool NeedsBoard(string task)
    {
        if (!Data.isBoardCreated)
            NoBoard(task);
        return Data.isBoardCreated;
    }

    private void Wrong(string task) => callbacks.Message(Key.index_wrong, Key.wrong, task);

    private void NoBoard(string task) => callbacks.Message(Key.index_noBoardCrated, Key.noBoardCrated, task);
}
