/*
 * Turns the dealt hand into a win percentage and a budget, then plays each turn by comparing what
 * was already paid with that budget. ComputerTurns holds the draws and sums, while this class
 * times them and reports through the callback. SetCards must come before the first turn, as a
 * budget of 0 rules out a call.
 */
using playing_card_sdk.Scripts;
using SubGames.CardGames.HandRanking;

namespace SubGames.CardGames.TeenPatti;

/// <summary>A computer seat. It knows its hand's strength from the deal, calls until its budget is spent, then shows or packs;
/// it never asks for a side show and accepts most.</summary>
public sealed class AI(GameManager game, TableSeat view) : PlayerAndAI(game, view)
{
    public const float CardScale = 0.55f;
    public const float mRevealingCardScale = 2 * CardScale;
    public static readonly Vector2 mCardGapPerRevealingCard = new(78, 0);

    private ComputerTurns? _turns;

    public int PossibleWinPercentage { get; private set; }

    public ComputerTurns Turns => _turns ??= new ComputerTurns(Table, mPlayerIndex);

    public override (float XGap, float YGap, float ZRot, float Scale) FanShape => (30, 30, 45, CardScale);

    protected override string Verb => "has";

    private Rng Random => Game.World.Random;

    public override void SetCards(List<CardVisual> cardTransforms, List<TeenPattiCard> cards)
    {
        base.SetCards(cardTransforms, cards);
        // The evaluator sorts the list it is given, so it gets a copy and the seat's own cards
        // keep their dealt order.
        PossibleWinPercentage = CardEvaluator.GetCardWinPercentage([.. mDistributedCards]);
        // At 50 percent with four seats the share is 2500, half of it is 1250, and the extra tenth
        // makes 1375.
        Turns.Budget = ComputerBudget.For(PossibleWinPercentage, Table.mPlayingPlayers.Count, Random);
    }

    public override void OnPlayerTurn(Action<TurnGiveWay> callback)
    {
        ToggleTurnIndication(true);
        // Looking comes before choosing, because it can make a show callable in this very turn and
        // doubles what the seat pays.
        if (Turns.WantsToSee(Random))
            ChangeCardVisibilityStatus();
        var way = Turns.ChooseWay();
        Game.Match.After(Random.Range(Timings.mCallMinDelay, Timings.mCallMaxDelay), () =>
        {
            // Runs before the callback, so a doubled stake already stands when the call is
            // reported.
            Turns.Pay(way, Random);
            ToggleTurnIndication(false);
            callback(way);
        });
    }

    public override void OnSideShowChallenged(int challengerIndex, Action<bool> callback)
    {
        ToggleTurnIndication(true);
        Game.Match.After(Random.Range(Timings.mCallMinDelay, Timings.mCallMaxDelay), () => callback(ComputerTurns.AcceptsSideShow(Random)));
    }

    public override void ShowCards(float showDur) => RevealCards(mCardGapPerRevealingCard, mRevealingCardScale, showDur);

    public override void OnRoundRestart()
    {
        base.OnRoundRestart();
        Turns.OnRoundRestart();
    }

    /// <summary>A computer's cards go face down again whenever the fan is laid out.</summary>
    protected override void OnCardLaidOut(CardVisual card, float delay) => TurnWhenLaidOut(card, delay, isFaceUp: false);
}
