namespace SubGames.CardGames.Rummy;

/// <summary>
/// Every card that is not in a hand: the stock and the open pile. It builds and shuffles the decks, turns up the open card,
/// deals, and serves each take and discard. In Indian Rummy it also adds the printed jokers and lays the declared card,
/// whose rank turns wild, beneath the stock.
/// </summary>
public sealed class BoardCardsManager : Node
{
    public const float mDiscardedCardAnimDur = 0.35f;

    private const float SlotFadeShare = 0.8f;
    private const float BadgeFadeDur = 0.35f;
    private const float DeclaredFirstDur = 0.35f;
    private const float DeclaredSecondDur = 0.3f;
    private const float DealDelay = 0.5f;
    private const float ClearDur = 0.3f;
    private const float ClearSlotScaleDur = 0.24f;
    private const float StockMargin = 140;

    // The declared card swings out to the left and settles above the stock's top left, beneath it.
    private static readonly Vector2 s_declaredWayPoint = new(-100, 90);
    private static readonly Vector2 s_declaredRest = new(-32, 85);

    private readonly List<CardVisual> _hiddenCardTransforms = [];
    private readonly List<RummyCard> _hiddenCards = [];
    private readonly List<CardVisual> _discardedCardTransforms = [];
    private readonly List<RummyCard> _discardedCards = [];
    private readonly Text _badgeText;

    public BoardCardsManager(Vector2 stockPos, Vector2 openPos, Vector2 slotSize)
    {
        FillsParent = true;
        var frame = new Box(Palette.Shade.WithAlpha(0.28f), 16) { Rim = Color.White.WithAlpha(0.35f), RimWidth = 4 };
        mHiddenDeckSlot = Add(new Image(frame) { Position = stockPos, Size = slotSize });
        mDiscardedDeckSlotCg = Add(new Image(frame) { Position = openPos, Size = slotSize, Opacity = 0 });
        mDiscardedCardsHolder = Add(new Node { Name = "Open pile", Position = openPos });
        // The stock keeps to its slot: a press elsewhere never looks through its cards.
        mHiddenDeckHolderCg = new Node { Name = "Stock", Position = stockPos, Size = slotSize + new Vector2(StockMargin), ClipsChildren = true };
        mHiddenCardCountHolderCg = new Image(Palette.Violet.Slab(Box.Round, 4, 6), 84, 64) { Position = stockPos + new Vector2(0, -140), Active = false };
        _badgeText = mHiddenCardCountHolderCg.Add(new Text("0", Theme.Label with { Size = 40 }));
    }

    public required RummyVariant Variant { get; init; }

    public required CardKit Kit { get; init; }

    public GameManager mGameManager { get; set; } = null!;

    /// <summary>The scale of a card on the piles.</summary>
    public required Vector2 TableCardScale { get; init; }

    /// <summary>The tilt of the declared card, a little to the left, so that its corner and mark show above the stock.</summary>
    public float mLastCardRot { get; init; } = 12;

    public Vector2 mGameOverCalledDeclaredCardPos { get; init; }

    public Image mHiddenDeckSlot { get; }

    public Image mDiscardedDeckSlotCg { get; }

    public Node mDiscardedCardsHolder { get; }

    /// <summary>The stock's cards once shuffled; the scene puts it above the kit, whose cards it covers.</summary>
    public Node mHiddenDeckHolderCg { get; }

    /// <summary>The stock count, shown over the stock in Gin; the scene places it in its layer.</summary>
    public Image mHiddenCardCountHolderCg { get; }

    public IReadOnlyList<RummyCard> Stock => _hiddenCards;

    public IReadOnlyList<CardVisual> StockViews => _hiddenCardTransforms;

    public IReadOnlyList<RummyCard> OpenPile => _discardedCards;

    public IReadOnlyList<CardVisual> OpenPileViews => _discardedCardTransforms;

    public CardPair? DeclaredJoker { get; private set; }

    /// <summary>
    /// For a test: the stock's order, as indexes into it, or null to keep it; asked before the deal, once the open card is turned
    /// up, and in Indian Rummy also before its last card is declared. The hands are dealt from its front and drawn from its end.
    /// </summary>
    public Func<IReadOnlyList<RummyCard>, IReadOnlyList<int>?>? StackDeck { get; set; }

    /// <summary>Whether the hands have been dealt.</summary>
    public bool IsDealt { get; private set; }

    public Action<CardPair>? PileCardClicked { get; set; }

    public bool IsHiddenDeckEmpty => _hiddenCards.Count == 0;

    /// <summary>Builds the stock, shuffles it, and deals when the shuffle ends.</summary>
    public void SetCards(Scope round)
    {
        IsDealt = false;
        for (int i = 0; i < Variant.JokerCount; i++)
            MakeJokerCard();
        for (int deck = 0; deck < Variant.DeckCount; deck++)
        {
            var views = Kit.Helper.GetDeckVisual(isCardsActive: true, isCardsStacked: true);
            foreach (var (view, card) in views.Zip(CardsHelper.GetCards()))
                Append(view, new RummyCard((RummySuit)card.CardType, card.Value, deck));
        }
        Kit.Animation.ShuffleDeckAnim(_hiddenCardTransforms, isShufflingSideways: true, () => OnShuffled(round), isCardsScalingInAnimation: false, round);
    }

    /// <summary>The open pile's top, taken off it when <paramref name="isRemoving"/>; null when it is empty.</summary>
    public CardPair? GetDiscardedDeckCard(bool isRemoving)
    {
        if (_discardedCards.Count == 0)
            return null;
        var top = new CardPair(_discardedCardTransforms[^1], _discardedCards[^1]);
        if (isRemoving)
        {
            _discardedCardTransforms.RemoveAt(_discardedCardTransforms.Count - 1);
            _discardedCards.RemoveAt(_discardedCards.Count - 1);
            ShowPileTop();
        }
        return top;
    }

    /// <summary>Takes the stock's top, which is the card drawn uppermost.</summary>
    public CardPair? GetHiddenDeckCard()
    {
        if (_hiddenCards.Count == 0)
            return null;
        var top = new CardPair(_hiddenCardTransforms[^1], _hiddenCards[^1]);
        _hiddenCardTransforms.RemoveAt(_hiddenCardTransforms.Count - 1);
        _hiddenCards.RemoveAt(_hiddenCards.Count - 1);
        SetHiddenCardCountCardCount();
        return top;
    }

    /// <summary>Lays a card on the open pile, face up; <paramref name="callback"/> runs when it lands.</summary>
    public void AddDiscardedCard(CardPair pair, Action? callback)
    {
        var (view, card) = (pair.View, pair.Card);
        card.CardHolder = CardHolder.DISCARDED_DECK;
        _discardedCardTransforms.Add(view);
        _discardedCards.Add(card);
        mDiscardedDeckSlotCg.KillTweens(TweenChannel.Opacity);
        mDiscardedDeckSlotCg.FadeTo(1, SlotFadeShare * mDiscardedCardAnimDur);
        view.LeftShadow.Active = view.OverallShadow.Active = false;
        view.IsDimmed = false;
        view.SetParent(mDiscardedCardsHolder);
        view.BringToFront();
        view.TakesInput = true;
        view.On.Click = _ => PileCardClicked?.Invoke(pair);
        view.KillTweens(TweenChannel.Transform);
        view.MoveTo(Vector2.Zero, mDiscardedCardAnimDur).Then(() =>
        {
            ShowPileTop();
            callback?.Invoke();
        });
        view.ScaleTo(TableCardScale, mDiscardedCardAnimDur);
        view.RotateTo(0, mDiscardedCardAnimDur);
        if (view.IsFaceDown)
            CardsAnimation.FlipCard(view, mDiscardedCardAnimDur);
    }

    /// <summary>Removes every table card, for the next Gin round.</summary>
    public void OnRoundRestart()
    {
        foreach (var view in _hiddenCardTransforms.Concat(_discardedCardTransforms))
            view.Destroy();
        _hiddenCardTransforms.Clear();
        _hiddenCards.Clear();
        _discardedCardTransforms.Clear();
        _discardedCards.Clear();
        mDiscardedDeckSlotCg.Opacity = 0;
        mHiddenCardCountHolderCg.Opacity = 0;
        mHiddenCardCountHolderCg.Hide();
        IsDealt = false;
    }

    /// <summary>Clears the table, without destroying it, when an Indian game is called over.</summary>
    public void OnCalledForGameOver()
    {
        foreach (var view in _hiddenCardTransforms.Concat(_discardedCardTransforms))
        {
            view.TakesInput = false;
            view.ScaleTo(0, ClearDur);
        }
        if (DeclaredJoker is { View: var declared })
        {
            declared.KillTweens(TweenChannel.Transform);
            declared.MoveToWorld(mGameOverCalledDeclaredCardPos, ClearDur);
            declared.RotateTo(0, ClearDur);
        }
        foreach (var slot in (Node[])[mDiscardedDeckSlotCg, mHiddenDeckSlot])
        {
            slot.FadeTo(0, ClearDur);
            slot.ScaleTo(0.2f, ClearSlotScaleDur);
        }
    }

    /// <summary>
    /// Only the open pile's two top cards are drawn and looked through for a press: the rest lie exactly beneath them.
    /// </summary>
    private void ShowPileTop()
    {
        for (int i = 0; i < _discardedCardTransforms.Count; i++)
        {
            var view = _discardedCardTransforms[i];
            if (view.Parent == mDiscardedCardsHolder && !view.IsTweening())
                view.Active = i >= _discardedCardTransforms.Count - 2;
        }
    }

    private void Append(CardVisual view, RummyCard card)
    {
        var pair = new CardPair(view, card);
        view.On.Click = _ => PileCardClicked?.Invoke(pair);
        view.TakesInput = true;
        _hiddenCardTransforms.Add(view);
        _hiddenCards.Add(card);
    }

    private void OnShuffled(Scope round)
    {
        CardsHelper.ShuffleLists(_hiddenCardTransforms, _hiddenCards);
        if (Variant.IsIndian)
            Stack();
        // The riffle leaves the views in its own order: stack them as the list now reads, so the top is the card drawn next.
        Kit.Restack(_hiddenCardTransforms);
        foreach (var view in _hiddenCardTransforms)
            (view.Scale, view.TakesInput) = (TableCardScale, true);
        if (Variant.IsIndian)
        {
            DeclareJokerCard(round);
            DeclareDiscardedCard();
        }
        else
        {
            DeclareDiscardedCard();
            DistributeCards();
            SetHiddenCardCountCardCount();
        }
        foreach (var view in _hiddenCardTransforms)
            view.SetParent(mHiddenDeckHolderCg);
    }

    private void Stack()
    {
        if (StackDeck?.Invoke(_hiddenCards) is not { } order)
            return;
        var (views, cards) = (order.Select(i => _hiddenCardTransforms[i]).ToList(), order.Select(i => _hiddenCards[i]).ToList());
        _hiddenCardTransforms.Clear();
        _hiddenCards.Clear();
        _hiddenCardTransforms.AddRange(views);
        _hiddenCards.AddRange(cards);
        Kit.Restack(_hiddenCardTransforms);
    }

    private void DeclareDiscardedCard()
    {
        int index = World.Random.Range(0, _hiddenCards.Count);
        var pair = new CardPair(_hiddenCardTransforms[index], _hiddenCards[index]);
        _hiddenCardTransforms.RemoveAt(index);
        _hiddenCards.RemoveAt(index);
        AddDiscardedCard(pair, null);
    }

    private void DistributeCards()
    {
        Stack();
        var seats = mGameManager.mPlayerScripts;
        var views = new List<List<CardVisual>>();
        var cards = new List<List<RummyCard>>();
        foreach (var _ in seats)
        {
            int count = Variant.HandSize;
            views.Add(_hiddenCardTransforms[..count]);
            cards.Add(_hiddenCards[..count]);
            _hiddenCardTransforms.RemoveRange(0, count);
            _hiddenCards.RemoveRange(0, count);
        }
        IsDealt = true;
        mGameManager.DistributeInitialCards(views, cards);
        SetHiddenCardCountCardCount();
    }

    private void SetHiddenCardCountCardCount()
    {
        if (Variant.IsIndian)
            return;
        var badge = mHiddenCardCountHolderCg;
        if (!badge.Active)
        {
            badge.Opacity = 0;
            badge.Show();
            badge.FadeTo(1, BadgeFadeDur);
        }
        _badgeText.Content = _hiddenCards.Count.ToText();
    }

    private void MakeJokerCard()
    {
        var view = Kit.Builder.GetCardVisual(CardType.Club, 2);
        view.Name = $"Joker {_hiddenCards.Count.ToText()}";
        RummyArt.DressAsPrintedJoker(view);
        Append(view, new RummyCard(RummySuit.JOKER, 0));
    }

    private void DeclareJokerCard(Scope round)
    {
        var view = _hiddenCardTransforms[^1];
        var card = _hiddenCards[^1];
        DeclaredJoker = new CardPair(view, card);
        view.TakesInput = false;
        view.On.Click = null;
        var home = Kit.Animation.initialCardsTransform;
        view.SiblingIndex = 0;
        (view.Position, view.Scale) = (home.Position, TableCardScale);
        view.Sequence()
            .Append(view.MoveTo(home.Position + s_declaredWayPoint, DeclaredFirstDur))
            .Append(view.MoveTo(home.Position + s_declaredRest, DeclaredSecondDur));
        view.RotateTo(mLastCardRot, DeclaredFirstDur);
        CardsAnimation.FlipCard(view, DeclaredFirstDur);

        MakeOtherCardsJoker(card);
        _hiddenCardTransforms.RemoveAt(_hiddenCardTransforms.Count - 1);
        _hiddenCards.RemoveAt(_hiddenCards.Count - 1);
        After(DealDelay, DistributeCards).In(round);
    }

    private void MakeOtherCardsJoker(RummyCard declared)
    {
        if (declared.IsPrintedJoker)
            return;
        int wild = declared.Value;
        for (int i = 0; i < _hiddenCards.Count; i++)
        {
            if (_hiddenCards[i].Value == wild)
                ChangeCardToJoker(_hiddenCardTransforms[i], _hiddenCards[i]);
        }
    }

    private static void ChangeCardToJoker(CardVisual view, RummyCard card)
    {
        if (card.IsJokerCard)
            return;
        RummyArt.MarkAsWild(view);
        card.SetCardAsJoker();
    }
}
