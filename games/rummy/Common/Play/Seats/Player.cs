namespace SubGames.CardGames.Rummy;

/// <summary>
/// The human's hand: an ordered list of groups laid out left to right. It sorts itself when dealt, puts a taken card where
/// it lowers the score most, lets the human select, group and discard, and after every change labels the groups, scores
/// the hand and decides which buttons may be pressed.
/// </summary>
public sealed class Player : PlayerAndAi
{
    public const float mCardScale = 0.85f;
    public const float mXGapPerCard = 62;
    public const float mXGapPerGroup = 48;
    public const float mSelectedCardYPos = 40;
    public const float mUnselectedCardYPos = 0;

    private const float DealStep = 0.06f;
    private const float DealMoveDur = 0.25f;
    private const float DealTurnDur = 0.3f;
    private const float DealShadowDelay = 0.125f;
    private const float DealScaleDur = 0.15f;
    private const float DealBounceDelay = 0.05f;
    private const float DealBounceDur = 0.1f;
    private const float DealFlipDur = 0.2f;
    private const float SelectDur = 0.1f;
    private const float ClearDur = 0.1f;
    private const float ReadoutClearDur = 0.15f;

    private readonly Dictionary<CardPair, float> _layoutX = [];
    private bool _isInitialDistribution = true;

    /// <summary>The width of a card in the hand.</summary>
    public static float CardWidth => CardVisual.StandardSize.X * mCardScale;

    public List<CardPair> _selectedCardTransToCardList { get; } = [];

    public List<List<CardPair>> groupICardTransToCard { get; private set; } = [];

    public CardCombosManager mCardCombosManager { get; set; } = null!;

    public PlayerUIManager mPlayerUIManager { get; set; } = null!;

    public InputHandler mInputHandler { get; set; } = null!;

    /// <summary>The row that holds the hand's cards.</summary>
    public required Node Row { get; init; }

    public CardPair? LastAddedCard { get; private set; }

    public bool mIsPlayerTurn { get; private set; }

    public bool mIsTakingCard { get; private set; }

    /// <summary>False until the dealt hand has been sorted into groups.</summary>
    public bool IsSorted => !_isInitialDistribution;

    public bool IsFull => playerCardTransToCardList.Count == RestingSize + 1;

    public override List<List<RummyCard>> FinalGroups() => [.. groupICardTransToCard.Select(group => group.Select(pair => pair.Card).ToList())];

    public override void SetCards(IReadOnlyList<CardVisual> views, IReadOnlyList<RummyCard> cards)
    {
        base.SetCards(views, cards);
        if (_isInitialDistribution)
        {
            DealAnimation();
            return;
        }

        mPlayerUIManager.ToggleGlows(false, false);
        RemoveCardLessGroups();
        ClearSelection();
        mCardCombosManager.ToggleCardComboButtons();
        mPlayerUIManager.ToggleDropButton(false);
        for (int i = 0; i < views.Count; i++)
        {
            var pair = playerCardTransToCardList[^(views.Count - i)];
            var view = pair.View;
            LastAddedCard = pair;
            view.KillTweens(TweenChannel.Transform);
            view.SetParent(Row);
            Prepare(view);
            AddNewCardToList(pair);
            view.RotateTo(0, mNewCardMoveDur);
            if (view.IsFaceDown)
                CardsAnimation.FlipCard(view, mNewCardMoveDur);
            view.ScaleTo(mCardScale, mNewCardMoveDur);
            view.LeftShadow.Active = true;
            view.OverallShadow.Active = false;
        }
    }

    public override void TradeCard(Action callback)
    {
        base.TradeCard(callback);
        mIsPlayerTurn = mIsTakingCard = true;
        mInputHandler.AcceptTakes();
        mPlayerUIManager.OnPlayerTurn(mBoardCardsManager.OpenPile.Count > 0);
    }

    /// <summary>The take is done: the human now arranges and discards.</summary>
    public void OnCardTaken() => mIsTakingCard = false;

    public void ToggleCardSelection(CardPair pair)
    {
        if (!playerCardTransToCardList.Contains(pair))
            return;
        bool isSelected = _selectedCardTransToCardList.Remove(pair);
        if (!isSelected)
            _selectedCardTransToCardList.Add(pair);
        RaiseCard(pair, isSelected ? mUnselectedCardYPos : mSelectedCardYPos);
        UpdatePlayerButtonsUI();
        mCardCombosManager.ToggleCardComboButtons();
    }

    /// <summary>The selected cards become a group of their own; a single one only leaves its group, as a discard does.</summary>
    public void CreateGroup()
    {
        var selected = _selectedCardTransToCardList;
        if (selected.Count == 0 || (selected.Count >= 2 && groupICardTransToCard.Count >= Variant.MaxGroupCount))
            return;
        groupICardTransToCard = RegroupWithout(groupICardTransToCard, selected, selected.Count > 1);
        if (!Variant.IsIndian)
            SortGroups();
        RepositionCards(groupICardTransToCard);
        ClearSelection();
        mCardCombosManager.ToggleCardComboButtons();
    }

    public void SetSelectedCardsIntoCardGroup(int comboIndex)
    {
        if (comboIndex >= groupICardTransToCard.Count || _selectedCardTransToCardList.Count == 0)
            return;
        var target = groupICardTransToCard[comboIndex];
        foreach (var pair in _selectedCardTransToCardList)
        {
            foreach (var group in groupICardTransToCard)
                group.Remove(pair);
        }
        target.AddRange(_selectedCardTransToCardList);
        _selectedCardTransToCardList.Clear();
        mCardCombosManager.ToggleCardComboButtons();
        UpdatePlayerButtonsUI();
        RepositionCards(groupICardTransToCard);
    }

    /// <summary>The distinct groups of the selected cards, in the order they were selected.</summary>
    public List<int> GetSelectedCardComboIndexes() => [.. _selectedCardTransToCardList.Select(pair => pair.Card.GroupIndex).Distinct()];

    /// <summary>Throws a card on the open pile: the one given, or the first selected. Only with one card over the deal.</summary>
    public void DiscardCard(CardPair? given = null)
    {
        if (!IsFull || mGameManager.Status != GameStatus.PLAYING || (given == null && _selectedCardTransToCardList.Count == 0))
            return;
        if (given != null && !_selectedCardTransToCardList.Contains(given))
            _selectedCardTransToCardList.Add(given);
        var pair = given ?? _selectedCardTransToCardList[0];
        _selectedCardTransToCardList.RemoveAll(other => other != pair);
        pair.View.On.Click = null;
        pair.View.On.DragStart = pair.View.On.Drag = pair.View.On.DragEnd = null;
        AudioClipsHolder.mInstance?.mCardPlayingSoundAudioClip.Play();
        mBoardCardsManager.AddDiscardedCard(pair, mGameManager.InRound(EndTurn));
        RemoveCard(pair.Card);
        CreateGroup();
        mPlayerUIManager.HideAllButtons(isInitial: false);
        mPlayerUIManager.ToggleGlows(false, false);
        CardGameClientTurnIndicationManager.mInstance?.ToggleIndication(false);
        mIsPlayerTurn = false;
    }

    /// <summary>Lays the hand out in its groups, then labels, scores and decides the buttons.</summary>
    public void RepositionCards(List<List<CardPair>> groups)
    {
        mCardCombosManager.AllComboHide();
        groups.RemoveAll(group => group.Count == 0);
        groupICardTransToCard = groups;
        var positions = GroupPositions(groups, null);
        _layoutX.Clear();
        int sibling = 0;
        foreach (var (k, group) in groups.Index())
        {
            mCardCombosManager.AddComboCardCount(group.Count);
            foreach (var (i, pair) in group.Index())
            {
                var view = pair.View;
                pair.Card.GroupIndex = k;
                view.KillTweens(TweenChannel.Position | TweenChannel.Scale);
                view.SiblingIndex = sibling++;
                float dur = pair == LastAddedCard ? mNewCardMoveDur : mCardMoveDur;
                view.MoveTo(new Vector2(positions[k][i], mUnselectedCardYPos), dur);
                _layoutX[pair] = positions[k][i];
                if (view.Scale != new Vector2(mCardScale))
                    view.ScaleTo(mCardScale, dur);
            }
            mCardCombosManager.AddComboPosX(Centre(positions[k]));
        }
        playerCardTransToCardList.Clear();
        playerCardTransToCardList.AddRange(groups.SelectMany(group => group));
        _selectedCardTransToCardList.Clear();
        EvaluateCards();
        UpdatePlayerButtonsUI();
        mInputHandler.OnHandLaidOut();
    }

    /// <summary>
    /// The x of every card of the groups, group by group. Cards are one gap apart and groups one card and a group gap
    /// apart, the first card at minus half the whole width; a held card leaves half a gap at its place.
    /// </summary>
    public static List<float[]> GroupPositions<T>(IReadOnlyList<IReadOnlyList<T>> groups, T? held) where T : class
    {
        float w = CardWidth;
        float total = mXGapPerGroup * (groups.Count - 1) + groups.Sum(group => w + mXGapPerCard * (group.Count - 1));
        float x = -total / 2;
        var positions = new List<float[]>();
        foreach (var group in groups)
        {
            var xs = new float[group.Count];
            for (int i = 0; i < group.Count; i++)
            {
                if (group[i] == held)
                {
                    x += mXGapPerCard * 0.5f;
                    xs[i] = x;
                }
                else
                {
                    xs[i] = x;
                }
                if (i < group.Count - 1)
                    x += mXGapPerCard;
            }
            if (group.Count > 0)
                x += mXGapPerGroup + w;
            positions.Add(xs);
        }
        return positions;
    }

    /// <summary>The human's labels of the groups, and the points they leave.</summary>
    public (List<ComboType> Labels, int Score) Evaluate(IReadOnlyList<IReadOnlyList<CardPair>> groups)
    {
        var cards = groups.Where(group => Variant.IsIndian || group.Count > 0).Select(group => (IReadOnlyCollection<RummyCard>)group.Select(pair => pair.Card).ToList()).ToList();
        var labels = Variant.HumanLabels(cards);
        return (labels, GroupLabels.GetScore(labels, cards));
    }

    /// <summary>
    /// Gin's Gin and Knock: one number decides both, the deadwood that the hand will have after its discard. With one card
    /// selected after the take, that is the hand regrouped without it, as the discard would leave it.
    /// </summary>
    public int ScoreAfterDiscard()
    {
        if (_selectedCardTransToCardList.Count == 1 && mIsPlayerTurn && IsFull && mGameManager.Status == GameStatus.PLAYING)
            return Evaluate(RegroupWithout(groupICardTransToCard, _selectedCardTransToCardList, isNewGroup: false)).Score;
        return mScore;
    }

    public void UpdatePlayerButtonsUI()
    {
        var ui = mPlayerUIManager;
        bool isPlaying = mGameManager.Status == GameStatus.PLAYING;
        int selected = _selectedCardTransToCardList.Count;
        bool canDiscard = selected == 1 && mIsPlayerTurn && IsFull && isPlaying;
        bool canGroup = selected >= 2 && groupICardTransToCard.Count + 1 <= Variant.MaxGroupCount && mGameManager.Status != GameStatus.GAME_OVER;
        ui.ToggleDiscardButton(canDiscard);
        ui.ToggleGroupButton(!canDiscard && canGroup);
        if (!Variant.IsIndian)
            ToggleGinOrKnockButton(isPlaying && IsSorted ? ScoreAfterDiscard() : int.MaxValue);
    }

    /// <summary>Gin at 0, Knock at 1 to 10, neither above; exactly one of them shows.</summary>
    public void ToggleGinOrKnockButton(int score)
    {
        bool isGin = MeldRules.IsGinAvailable(score);
        bool isKnock = !isGin && MeldRules.IsKnockAvailable(score);
        // What goes, goes first, so that it does not stop the pop of what comes.
        if (!isGin)
            mPlayerUIManager.ToggleGinButton(false);
        if (!isKnock)
            mPlayerUIManager.ToggleKnockButton(false);
        if (isGin)
            mPlayerUIManager.ToggleGinButton(true);
        if (isKnock)
            mPlayerUIManager.ToggleKnockButton(true);
    }

    public void OnGinOrKnockButtonClick(bool isGin)
    {
        if (mGameManager.Status != GameStatus.PLAYING)
            return;
        if (_selectedCardTransToCardList.Count == 1 && mIsPlayerTurn && IsFull)
            DiscardCard();
        mGameManager.RoundOver(isGin ? RoundOverType.GIN : RoundOverType.KNOCK, mPlayerIndex);
    }

    /// <summary>Gin: the hand leaves the table at the round's end, and every input of the round is forgotten.</summary>
    public void OnRoundOver()
    {
        EndInput();
        foreach (var pair in playerCardTransToCardList)
        {
            pair.View.TakesInput = false;
            pair.View.ScaleTo(0, ClearDur);
        }
        mCardCombosManager.AllComboHide();
        mPlayerUIManager.ToggleGlows(false, false);
        mPlayerUIManager.HideAllButtons(isInitial: false);
    }

    /// <summary>Indian Rummy: the readout goes, and after the winner has been shown, the hand.</summary>
    public void OnGameOver(float showDur)
    {
        EndInput();
        mPlayerUIManager.HideAllButtons(isInitial: false);
        mPlayerUIManager.ScoreHolder.ScaleTo(0, ReadoutClearDur);
        foreach (var pair in playerCardTransToCardList)
            pair.View.TakesInput = false;
        After(showDur, () =>
        {
            foreach (var pair in playerCardTransToCardList.Where(pair => pair.View.Parent == Row))
                pair.View.ScaleTo(0, ClearDur);
            mCardCombosManager.AllComboHide();
        });
    }

    public override void OnRoundRestart(float delayToDestroyCards)
    {
        base.OnRoundRestart(delayToDestroyCards);
        _isInitialDistribution = true;
        mPlayerUIManager.HideAllButtons(isInitial: true);
        mPlayerUIManager.ToggleKnockButton(false, isInitial: true);
        mPlayerUIManager.ToggleGinButton(false, isInitial: true);
        mCardCombosManager.AllComboHide();
        groupICardTransToCard = [];
        _selectedCardTransToCardList.Clear();
        LastAddedCard = null;
        mPlayerUIManager.ScoreTextUpdate(0, isInstant: true);
    }

    /// <summary>Puts back the groups that a drag cut short had changed, without laying them out.</summary>
    public void RestoreGroups(List<List<CardPair>> groups)
    {
        groupICardTransToCard = groups;
        foreach (var (k, group) in groups.Index())
        {
            foreach (var pair in group)
                pair.Card.GroupIndex = k;
        }
    }

    /// <summary>Empties the selection; the cards stay where they are.</summary>
    public void RemoveAllSelectedCards() => _selectedCardTransToCardList.Clear();

    /// <summary>The groups with the given cards taken out: two or more become a group first; groups left with one card merge at the end.</summary>
    public static List<List<CardPair>> RegroupWithout(IEnumerable<List<CardPair>> groups, IReadOnlyList<CardPair> taken, bool isNewGroup)
    {
        var kept = new List<List<CardPair>>();
        var leftover = new List<CardPair>();
        foreach (var group in groups)
        {
            var rest = group.Where(pair => !taken.Contains(pair)).ToList();
            if (rest.Count >= 2)
                kept.Add(rest);
            else
                leftover.AddRange(rest);
        }
        var result = new List<List<CardPair>>();
        if (isNewGroup)
            result.Add([.. taken]);
        result.AddRange(kept);
        if (leftover.Count > 0)
            result.Add(leftover);
        return result;
    }

    private void EndInput()
    {
        mIsPlayerTurn = mIsTakingCard = false;
        mInputHandler.Reset();
        _selectedCardTransToCardList.Clear();
    }

    private void ClearSelection()
    {
        foreach (var pair in _selectedCardTransToCardList)
            RaiseCard(pair, mUnselectedCardYPos);
        _selectedCardTransToCardList.Clear();
    }

    // A card still on its way to its place keeps going there while it rises or sinks.
    private void RaiseCard(CardPair pair, float y)
    {
        if (pair.View.Parent != Row)
            return;
        float x = _layoutX.TryGetValue(pair, out float placed) ? placed : pair.View.X;
        pair.View.KillTweens(TweenChannel.Position);
        pair.View.MoveTo(new Vector2(x, y), SelectDur);
    }

    private void Prepare(CardVisual view)
    {
        view.TakesInput = true;
        view.On.Click = _ => mInputHandler.OnHandCardClicked(view);
        mInputHandler.Drag.Bind(view);
    }

    private void DealAnimation()
    {
        var round = mGameManager.Round;
        int n = playerCardTransToCardList.Count;
        float x = -(CardWidth + mXGapPerCard * (n - 1)) / 2;
        foreach (var (i, pair) in playerCardTransToCardList.Index())
        {
            var view = pair.View;
            view.TakesInput = false;
            float target = x;
            bool isLast = i == n - 1;
            After(i * DealStep, () =>
            {
                view.SetParent(Row, i);
                view.MoveTo(new Vector2(target, 0), DealMoveDur).In(round).Then(() => Settle(view, isLast));
                view.RotateTo(0, DealTurnDur).In(round);
                After(DealShadowDelay, () => (view.LeftShadow.Active, view.OverallShadow.Active) = (true, false)).In(round);
            }).In(round);
            x += mXGapPerCard;
        }
    }

    private void Settle(CardVisual view, bool isLast)
    {
        var round = mGameManager.Round;
        view.ScaleTo(mCardScale, DealScaleDur).In(round);
        view.Sequence().Wait(DealBounceDelay)
            .Append(view.MoveYTo(mSelectedCardYPos, DealBounceDur))
            .Append(view.MoveYTo(mUnselectedCardYPos, DealBounceDur)).In(round);
        After(DealBounceDelay, () =>
        {
            var flip = CardsAnimation.FlipCard(view, DealFlipDur);
            flip.In(round);
            if (isLast)
                flip.Then(OnInitCardsDistributionEnd);
        }).In(round);
    }

    private void OnInitCardsDistributionEnd()
    {
        foreach (var pair in playerCardTransToCardList)
            Prepare(pair.View);
        DoInitCardSort();
        _isInitialDistribution = false;
        if (Variant.IsIndian || mGameManager.Status == GameStatus.PLAYING)
            UpdatePlayerButtonsUI();
        mGameManager.InitTradeSequence();
    }

    private void DoInitCardSort()
    {
        var cards = Cards;
        var byCard = playerCardTransToCardList.ToDictionary(pair => pair.Card);
        var groups = Variant.Rules.AiCardsCheck(cards).Select(group => group.Select(card => byCard[card]).ToList()).ToList();
        groupICardTransToCard = groups;
        if (!Variant.IsIndian)
            SortGroups();
        RepositionCards(groupICardTransToCard);
    }

    private void AddNewCardToList(CardPair pair)
    {
        int best = mScore;
        var baseGroups = Clone(groupICardTransToCard);
        List<List<CardPair>>? chosen = null;
        for (int g = 0; g < baseGroups.Count; g++)
        {
            var copy = Clone(baseGroups);
            copy[g].Add(pair);
            int score = Evaluate(copy).Score;
            if (score < best)
                (chosen, best) = (copy, score);
        }
        if (chosen == null)
        {
            chosen = baseGroups;
            if (chosen.Count == 0)
                chosen.Add([]);
            chosen[^1].Add(pair);
        }
        groupICardTransToCard = chosen;
        if (!Variant.IsIndian)
            SortGroups();
        RepositionCards(groupICardTransToCard);
    }

    private void EvaluateCards()
    {
        int previous = mScore;
        var (labels, score) = Evaluate(groupICardTransToCard);
        mScore = score;
        mPlayerUIManager.ScoreTextUpdate(score);
        mCardCombosManager.ShowCombo(labels);
        if (!Variant.IsIndian || score != 0)
            return;
        if (previous != 0)
            UpdatePlayerButtonsUI();
        if (playerCardTransToCardList.Count == RestingSize)
            mGameManager.CallForGameOver(0);
    }

    private void SortGroups()
    {
        foreach (var group in groupICardTransToCard)
        {
            var sorted = group.OrderByDescending(pair => pair.Card.Value).ToList();
            group.Clear();
            group.AddRange(sorted);
        }
    }

    private void RemoveCardLessGroups() => groupICardTransToCard.RemoveAll(group => group.Count == 0);

    private static List<List<CardPair>> Clone(List<List<CardPair>> groups) => [.. groups.Select(group => group.ToList())];

    private static float Centre(float[] xs) =>
        xs.Length == 0 ? 0 : xs.Length % 2 == 1 ? xs[xs.Length / 2] : (xs[xs.Length / 2 - 1] + xs[xs.Length / 2]) / 2;
}
