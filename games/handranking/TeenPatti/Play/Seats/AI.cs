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

    public int PossibleWinPercentage { get; private set; }

    public int MaxTotalBettingChipAmount { get; private set; }

    /// <summary>What its turns have put in this match, the boot not included.</summary>
    public int TotalBetChipAmount { get; private set; }

    public override (float XGap, float YGap, float ZRot, float Scale) FanShape => (30, 30, 45, CardScale);

    protected override string Verb => "has";

    private Rng Random => Game.World.Random;

    public override void SetCards(List<CardVisual> cardTransforms, List<TeenPattiCard> cards)
    {
        base.SetCards(cardTransforms, cards);
        PossibleWinPercentage = CardEvaluator.GetCardWinPercentage([.. mDistributedCards]);
        MaxTotalBettingChipAmount = ComputerBudget.For(PossibleWinPercentage, Table.mPlayingPlayers.Count, Random);
    }

    public override void OnPlayerTurn(Action<TurnGiveWay> callback)
    {
        ToggleTurnIndication(true);
        var way = TurnGiveWay.CALL;
        if (!mAreCardsSeen && (TotalBetChipAmount >= ComputerBudget.mMaxChipCountPlayWhereAICanStayHidden || Random.Range(1, 101) <= 60))
            ChangeCardVisibilityStatus();
        if (TotalBetChipAmount >= MaxTotalBettingChipAmount)
            way = Table.IsShowCallable ? TurnGiveWay.SHOW : TurnGiveWay.PACK;

        Game.Match.After(Random.Range(Timings.mCallMinDelay, Timings.mCallMaxDelay), () =>
        {
            if (way == TurnGiveWay.CALL && Random.Range(1, 101) <= 30)
                Table.RaiseChipBetAmount(2);
            if (way != TurnGiveWay.PACK)
                TotalBetChipAmount += Table.GetBettingChipAmount(mPlayerIndex);
            ToggleTurnIndication(false);
            callback(way);
        });
    }

    public override void OnSideShowChallenged(int challengerIndex, Action<bool> callback)
    {
        ToggleTurnIndication(true);
        Game.Match.After(Random.Range(Timings.mCallMinDelay, Timings.mCallMaxDelay), () => callback(Random.Range(1, 101) <= 80));
    }

    public override void ShowCards(float showDur)
    {
        CardMoves.Reveal(mDistributedCardTransforms, View.RevealHolder, mCardGapPerRevealingCard, mRevealingCardScale, Timings.revealDur, Game.Match);
        if (showDur > 0)
            Game.Match.After(showDur, () => RepositionCards(isInitial: false));
    }

    public override void OnRoundRestart()
    {
        base.OnRoundRestart();
        (TotalBetChipAmount, MaxTotalBettingChipAmount) = (0, 0);
    }

    /// <summary>A computer's cards go face down again whenever the fan is laid out.</summary>
    protected override void OnCardLaidOut(CardVisual card, float delay)
    {
        if (!card.IsFaceDown)
            card.After(delay, () => CardsAnimation.HideCard(card, Timings.mCardMoveDur).In(Game.Match)).In(Game.Match);
    }
}
