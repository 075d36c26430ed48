/*
 * Plays a computer seat by answering each turn after a delay. OnPlayerTurn stores the callback and
 * opens a scope for the turn; SendTurn is set off either from there or by the result of a
 * background estimate, asks Betting what to do, and calls back. EndTurn clears the turn's state
 * and cancels its scope, so a turn is answered once at most.
 */
using SubGames.CardGames.HandRanking;

namespace SubGames.CardGames.Poker;

/// <summary>A computer seat: it bets by a hand-strength estimate, a bluff share and a budget, after a little thinking time.</summary>
public sealed class AI(GameManager game, TableSeat view) : PlayerAndAI(game, view)
{
    public const float CardScale = 0.6f;
    public const float mRevealingCardScale = 2 * CardScale;
    public static readonly Vector2 mCardGapPerRevealingCard = new(62, 0);

    private Action<TurnGiveWay>? _turnCallback;
    private double _turnStartTime;
    private bool _isInitialTurn = true;
    private Scope? _turn;

    public ComputerBetting Betting { get; } = new();

    public override (float XGap, float YGap, float ZRot, float Scale) FanShape => (30, 30, 45, CardScale);

    /// <summary>After the blinds: the budget's base and the bluff share are set for the match.</summary>
    public void OnMatchInit()
    {
        Betting.OnMatchInit(Table.Stacks[mPlayerIndex], Game.World.Random.Range(ComputerBetting.MinBluff, ComputerBetting.MaxBluff));
        _isInitialTurn = true;
    }

    public override void OnPlayerTurn(Action<TurnGiveWay> callback)
    {
        ToggleTurnIndication(true);
        _turnCallback = callback;
        _turnStartTime = Game.World.Time;
        _turn = new Scope(Game.Match);
        if (_isInitialTurn)
            SetWinProbability(isPredictingNextRound: false);
        // WinProbability is -1 while there is no estimate; the turn then waits until the result in
        // SetWinProbability sends it. If both set a timer, the first to fire cancels the other
        // through EndTurn.
        if (Betting.WinProbability != -1)
            _turn.After(ThinkTime(), SendTurn);
    }

    /// <summary>The estimate comes back between turns or during one; during one it sends the turn after what is left of the
    /// thinking time.</summary>
    public void SetWinProbability(bool isPredictingNextRound)
    {
        var cards = Game.Deck.CardsForEstimate(mDistributedCards, isPredictingNextRound);
        var random = Game.World.NewRandom();
        Game.Match.RunInBackground(token => CardStrength.Estimate(cards, random, token), percentage =>
        {
            Betting.WinProbability = percentage;
            if (_turnCallback == null || _turn == null)
                return;
            float elapsed = (float)(Game.World.Time - _turnStartTime);
            // The draw is at least mCallMinDelay, so what is left of it is above zero. With a
            // minimum of 1 s, a draw of 1.5 s and 0.4 s gone, the turn is sent after 1.1 s.
            _turn.After(elapsed < Timings.mCallMinDelay ? ThinkTime() - elapsed : 0, SendTurn);
        });
    }

    public override void ShowCards(float showDur) => RevealCards(2 * mCardGapPerRevealingCard, mRevealingCardScale, showDur);

    public override void OnMatchRestart()
    {
        EndTurn();
        base.OnMatchRestart();
    }

    private float ThinkTime() => Game.World.Random.Range(Timings.mCallMinDelay, Timings.mCallMaxDelay);

    private void SendTurn()
    {
        if (_turnCallback is not { } callback)
            return;
        int owed = Table.GetBettingChipAmount(mPlayerIndex, isCutting: false);
        var (way, raise) = Betting.Decide(owed, Table.Stacks[mPlayerIndex], Table.mLatestRaiseAmount, Game.World.Random, out bool wantsEstimate);
        // The raise must reach the table before the callback, which makes the game apply the
        // answer at once.
        if (way == TurnGiveWay.RAISE)
            Table.RaiseBetChipAmount(raise);
        EndTurn();
        ToggleTurnIndication(false);
        callback(way);
        // Started after the answer, so it can run while other seats play; it counts in the next
        // community cards.
        if (wantsEstimate)
            SetWinProbability(isPredictingNextRound: true);
        _isInitialTurn = false;
    }

    private void EndTurn()
    {
        _turnCallback = null;
        _turnStartTime = 0;
        _turn?.Cancel();
        _turn = null;
    }
}
