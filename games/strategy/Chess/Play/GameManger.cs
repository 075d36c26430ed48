using SubGames.BoardGames.ChessEngine;
using SubGames.BoardGames.Plugins;
using SubGames.BoardGames.Strategy;

namespace SubGames.BoardGames.Chess.Scripts;

/// <summary>The game flow: the mode, the colour draw, whose turn it is, the clocks, the engine's start and the result.</summary>
public sealed class GameManger : Component
{
    public const int aiThinkTime = 5000;

    private Worker<(int Id, Func<string> Search), (int Id, string Reply)>? _engineWorker;
    private int _engineRequest;
    private Action<string>? _deliverEngineReply;

    public required ModeSelectionManager mModeSelectionManager { get; init; }
    public required SeatHeader mSeats { get; init; }
    public required EloManager mEloManager { get; init; }
    public required TimerManager mTimerManager { get; init; }
    public required GameEnd mGameEnd { get; init; }

    /// <summary>Set once the scene has its board: the board and the manager know each other.</summary>
    public BoardScript Board { get; set; } = null!;

    public bool isPvsC { get; private set; }

    public GameResult? gameResult { get; private set; }

    public ChessModule? Engine { get; private set; }

    protected override void OnStarted() => mModeSelectionManager.StartWith(StartGame);

    public void StartGame(bool isPvsAi)
    {
        isPvsC = isPvsAi;
        var plyer = World.Random.Range(0, 2) == 1 ? Player.BLACK : Player.WHITE;
        var white = ChessScene.LookOf(isWhite: true);
        var black = ChessScene.LookOf(isWhite: false);
        if (plyer == Player.WHITE)
            mSeats.SetLooks(white, black);
        else
            mSeats.SetLooks(black, white);
        Board.StartGame(isPvsAi, plyer, World.NewRandom());
        foreach (var clock in mTimerManager.mPlayerITimeText)
        {
            clock.Active = !isPvsAi;
            if (!isPvsAi && SeatPiece(clock) is { } piece)
                piece.X = -78;
        }
        if (isPvsAi)
            After(2 * mModeSelectionManager.mPanelFadeDur + 0.01f, ConnectEngine);
        ShowThinking(!Board.isWhiteTurn);
    }

    // The seat's piece, first in the row that the clock shares.
    private static Image? SeatPiece(Text clock) => clock.Parent!.Children[0] as Image;

    private void ConnectEngine()
    {
        var bridge = World.State<PluginBridge>();
        Engine = new ChessModule(RunOnEngineWorker, () => World.NewRandom().Range(int.MinValue, int.MaxValue));
        bridge.Register(ChessModule.Name, Engine);
        Board.ai = new ConnectionToAI(bridge, World);
        string info = Board.ai.ConnectEngine(Board.OnEngineReply, Board.plyer == Player.WHITE, aiThinkTime, mEloManager.elo);
        Log.Debug($"Chess Engine Connection Info: {info}");
    }

    // Leaving the game stops the engine's search, and the engine goes with the scene.
    protected override void OnDestroyed()
    {
        Engine?.Cancel();
        Board.ai?.Disconnect();
        if (Engine != null)
            World.State<PluginBridge>().Unregister(ChessModule.Name, Engine);
    }

    // The engine searches on a thread of its own; a reply whose request has been voided since is dropped.
    private Action RunOnEngineWorker(Func<string> search, Action<string> deliver)
    {
        _engineWorker ??= StartWorker<(int Id, Func<string> Search), (int Id, string Reply)>(
            "chess engine", (request, reply, _) => reply((request.Id, request.Search())), OnEngineWorkerReply);
        int id = ++_engineRequest;
        _deliverEngineReply = deliver;
        _engineWorker.Send((id, search));
        return () =>
        {
            if (_engineRequest == id)
                _engineRequest++;
        };
    }

    private void OnEngineWorkerReply((int Id, string Reply) reply)
    {
        if (reply.Id == _engineRequest)
            _deliverEngineReply?.Invoke(reply.Reply);
    }

    /// <summary>Lights the seat to move; in two-player mode its clock runs.</summary>
    public void ShowThinking(bool isAi)
    {
        // A mated or stalemated side has no turn: neither seat is lit until the end names the winner, nor after.
        if (Board.IsDecided || mGameEnd.IsOver)
        {
            if (!mGameEnd.IsOver)
                mSeats.ShowTurn(-1);
            return;
        }
        if (Board.plyer == Player.BLACK)
            isAi = !isAi;
        mSeats.ShowTurn(isAi ? 1 : 0);
        if (mModeSelectionManager.mGameType != GameType.PVP || mGameEnd.IsOver)
            return;
        bool whiteOnClock = Board.isWhiteTurn;
        mTimerManager.InitPlayerTimer(!isAi, () =>
        {
            Board.Decide();
            ShowGameOver(whiteOnClock ? GameResult.BLACK_WIN : GameResult.WHITE_WIN, "Timeout!");
        });
    }

    /// <summary>Ends the game once: the level's counters, the clocks, the engine, and the family's end sequence.</summary>
    public void ShowGameOver(GameResult result, string gameResultText)
    {
        if (mGameEnd.IsOver)
            return;
        gameResult = result;
        var playersWin = Board.plyer == Player.WHITE ? GameResult.WHITE_WIN : GameResult.BLACK_WIN;
        var outcome = result == GameResult.DRAW ? MatchResult.DRAW : result == playersWin ? MatchResult.WIN : MatchResult.LOSE;
        Log.Debug($"__ShowGameOver: {result} {gameResultText}");
        Engine?.Cancel();
        Board.ai?.Disconnect();
        mEloManager.OnGameOver(outcome == MatchResult.WIN);
        mTimerManager.OnGameOver();
        // Once the clocks have gone, each seat's piece stands alone in the middle of its plate, as against the computer.
        if (!isPvsC)
        {
            After(TimerManager.ShrinkTime, () =>
            {
                foreach (var clock in mTimerManager.mPlayerITimeText)
                {
                    if (SeatPiece(clock) is { } piece)
                        piece.X = 0;
                }
            });
        }
        mGameEnd.Declare(outcome, gameResultText.Length > 0 ? gameResultText : null);
    }
}
