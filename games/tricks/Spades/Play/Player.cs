namespace SubGames.CardGames.Spades;

/// <summary>The human's seat: a wide fan at the foot of the table, played by a click on a bright card. Its bid comes from the
/// bid panel.</summary>
public sealed class Player(GameManager game) : PlayerAndAi(game, Seat)
{
    public const int Seat = 0;

    private const float CardSpacing = 400;
    private const float CurveRadiusMultiplier = 10;
    private const float CurveAngleOffset = 10;
    private const float PairOffset = 50;
    private const float PairAngle = 8;
    private const float StepDepth = 0.001f;

    private static readonly Vector2 s_cardScale = new(1.8f);

    private readonly Prompt<(CardVisual Visual, Card Card)> _giveCardCallback = new();
    private readonly Prompt<int> _giveBidCallback = new();

    /// <summary>A click on a bright card plays it.</summary>
    public bool IsChoosingCard => _giveCardCallback.IsOpen;

    public override void SetCards(List<CardVisual> cardVisuals, List<Card> cards)
    {
        base.SetCards(cardVisuals, cards);
        foreach (var card in distributedCardTransforms)
        {
            card.On.Click = _ => OnCardClick(card);
            card.TakesInput = true;
        }
    }

    public override void GiveBidAmount(Action<int, int> callback) => _giveBidCallback.Ask(bid => callback(bid, playerIndex));

    /// <summary>The bid panel's confirm; a bid counts once a round.</summary>
    public void SetBidAmount(int bid)
    {
        if (!_giveBidCallback.IsOpen)
            return;

        bidAmount = bid;
        SetBidAmountText(0);
        _giveBidCallback.Answer(bid);
    }

    public override void GiveCard(List<Card> trick, Action<CardVisual, Card, int> callback)
    {
        base.GiveCard(trick, callback);
        ColorPlayerCards(isCardPlayed: false);
        _giveCardCallback.Ask(chosen => callback(chosen.Visual, chosen.Card, playerIndex));
        CardGameClientTurnIndicationManager.mInstance?.ToggleIndication(isOn: true, isInitial: false);
    }

    public bool IsPlayable(CardVisual card) => IsChoosingCard && playableCardsIndexes.Contains(distributedCardTransforms.IndexOf(card));

    protected override void RepositionCards()
    {
        int count = distributedCardTransforms.Count;
        var poses = GetCardPositions(count);
        HandLayout.LayOut(distributedCardTransforms, View.Hand, poses, s_cardScale, Timings.cardMoveDur, gameManager.Round);
        foreach (var card in distributedCardTransforms.Where(card => card.IsFaceDown))
        {
            CardsAnimation.FlipCard(card, Timings.cardMoveDur).In(gameManager.Round);
            gameManager.Round.After(Timings.cardMoveDur - Timings.leftShadowLead, card.LeftShadow.Show);
        }
    }

    private static CardPose[] GetCardPositions(int count)
    {
        if (count == 0)
            return [];
        if (count == 1)
            return [new(Vector2.Zero)];
        if (count == 2)
            return [new(new Vector2(-PairOffset, 0), PairAngle), new(new Vector2(PairOffset, 0), -PairAngle)];

        float radius = CardSpacing * CurveRadiusMultiplier;
        float spread = CurveAngleOffset * (count - 1) / 12;
        return [.. Enumerable.Range(0, count).Select(i =>
        {
            float t = i / (count - 1f);
            float angle = (90 + spread - 2 * spread * t) * MathF.PI / 180;
            var place = new Vector2(radius * MathF.Cos(angle), radius * MathF.Sin(angle) - radius - StepDepth * i);
            return new CardPose(place, CurveAngleOffset - 2 * CurveAngleOffset * t);
        })];
    }

    private void OnCardClick(CardVisual card)
    {
        if (!IsChoosingCard)
            return;

        int index = distributedCardTransforms.IndexOf(card);
        if (index < 0)
        {
            Log.Error($"__OnCardClick: Clicked card {card.Name} is not in cards list!");
            return;
        }
        if (playableCardsIndexes.Count > 0 && !playableCardsIndexes.Contains(index))
        {
            Log.Debug($"__OnCardClick: Clicked card {card.Name} is not in playable cards list!");
            return;
        }

        var chosen = (card, distributedCards[index]);
        card.TakesInput = false;
        RemoveCard(index);
        _giveCardCallback.Answer(chosen);
        RepositionCards();
        ColorPlayerCards(isCardPlayed: true);
        CardGameClientTurnIndicationManager.mInstance?.ToggleIndication(isOn: false, isInitial: false);
    }

    private void ColorPlayerCards(bool isCardPlayed)
    {
        bool isAllPlayable = playableCardsIndexes.Count == distributedCardTransforms.Count;
        foreach (var (index, card) in distributedCardTransforms.Index())
        {
            if (isAllPlayable || isCardPlayed)
                card.IsDimmed = false;
            else if (!playableCardsIndexes.Contains(index))
                card.IsDimmed = true;
        }
    }
}
