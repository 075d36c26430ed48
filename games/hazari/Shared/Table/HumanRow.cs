namespace SubGames.CardGames.HazariAndNineCard;

/// <summary>
/// The human's row while arranging, and the button bar above it: drags along the row, taps that raise up to three cards,
/// Group, the two sorts, Undo, a live label under each group, and Ready. Each card is bound once and its place in the row is
/// read at the event.
/// </summary>
public sealed class HumanRow : Node
{
    private const float TapDur = 0.15f;
    private const float ButtonGap = 360;
    private const float ShineWait = 4;
    private const float ShineSweep = 1.5f;

    private static readonly ButtonStyle s_barStyle = Theme.Secondary with { Size = new Vector2(320, 112) };
    private static readonly ButtonStyle s_sortStyle = Theme.ButtonOf(Palette.Indigo) with { Size = new Vector2(320, 112) };

    private readonly RowDrag _drag;
    private readonly Text[] _comboNames;
    private readonly Node _labels;
    private readonly Shine _readyShine;
    private Tween? _shineLoop;
    private int _heldAt = -1;

    private readonly float _firstX;
    private readonly float _lift;
    private readonly float[] _playModeXs;
    private readonly bool _isShineRenewed;

    /// <param name="cardCount">13 for Hazari's groups of 3, 3, 3 and 4; 9 for Nine-card's three.</param>
    /// <param name="isShineRenewed">A fresh Ready shine each deal, stopped at Ready, in place of one that runs for good.</param>
    public HumanRow(int cardCount, float firstX, float lift, float[] playModeXs, bool isShineRenewed = false)
    {
        (_firstX, _lift, _playModeXs, _isShineRenewed) = (firstX, lift, playModeXs, isShineRenewed);
        FillsParent = true;
        Cards = Add(new Node { Name = "Row", Y = HazariLayout.RowY });
        _drag = new RowDrag(Cards)
        {
            Started = (card, _) => OnCardDragStart(card),
            Moved = (card, _) => OnCardDrag(card),
            Ended = (card, _, _) => OnCardDragEnd(card),
        };
        _labels = Add(new Node { Name = "Labels", Y = HazariLayout.LabelY, Active = false });
        _comboNames = [.. Enumerable.Range(0, cardCount / 3).Select(group => _labels.Add(new Text("", Theme.Label with { Size = 32, Color = Palette.Gold.Light })))];

        Bar = Add(new Node { Name = "Button bar", Y = HazariLayout.ButtonBarY, Active = false });
        SortButton = Bar.Add(new Button(ArrangingRow<HazariCard>.ValueSortText, s_sortStyle) { X = -1.5f * ButtonGap, Clicked = OnSortButtonClicked });
        GroupButton = Bar.Add(new Button("GROUP", s_barStyle) { X = -0.5f * ButtonGap, Clicked = OnGroupButtonClicked });
        UndoButton = Bar.Add(new Button("UNDO", s_barStyle) { X = 0.5f * ButtonGap, Clicked = OnUndoButtonClick });
        ReadyButton = Bar.Add(new Button("READY", Theme.Primary with { Size = new Vector2(320, 112) }) { X = 1.5f * ButtonGap, Clicked = OnReadyButtonClicked });
        _readyShine = ReadyButton.Add(new Shine { FillsParent = true, Radius = 38, Color = Color.White, TakesInput = false });
        // The your-turn arrow points at Ready while the row is the human's to arrange.
        Add(new CardGameClientTurnIndicationManager { Position = new Vector2(1.5f * ButtonGap, HazariLayout.ButtonBarY + 120) });
    }

    /// <summary>The row's node: the human's cards lie under it.</summary>
    public Node Cards { get; }

    public Node Bar { get; }

    public Button SortButton { get; }

    public Button GroupButton { get; }

    public Button UndoButton { get; }

    public Button ReadyButton { get; }

    public ArrangingRow<HazariCard>? Row { get; private set; }

    /// <summary>Input is taken: from the end of the deal's turn face up until Ready.</summary>
    public bool isDragable { get; private set; }

    public bool IsPlayerReady { get; private set; }

    /// <summary>The sort mode carries over from deal to deal.</summary>
    private bool _isValueSort = true;

    /// <summary>Ready: the hand as it will be played.</summary>
    public Action<IReadOnlyList<HazariCard>>? Ready { get; set; }

    public IEnumerable<string> ComboNames => _comboNames.Select(text => text.Content);

    public RowDrag Drag => _drag;

    /// <summary>A new deal's cards, dealt face down into the row; the arranging opens once they have turned.</summary>
    public void Deal(IReadOnlyList<HazariCard> cards, Scope deal)
    {
        Row = new ArrangingRow<HazariCard>(cards, _isValueSort);
        IsPlayerReady = false;
        var xs = HazariLayout.RowXs(cards.Count, _firstX);
        PlaceLabels(xs);
        float delay = HazariLayout.DealDelay;
        foreach (var (i, card) in cards.Index())
        {
            var visual = card.Visual;
            visual.SetParent(Cards);
            visual.MoveTo(new Vector2(xs[i], 0), HazariLayout.RowMoveDur).Delay(delay).In(deal);
            visual.ScaleTo(Vector2.One, HazariLayout.RowMoveDur).In(deal);
            _drag.Bind(visual);
            visual.On.Click = _ => OnCardClick(visual);
            // The cards take the pointer only while the row is open, so that none is picked up in flight. Binding the
            // handlers makes a card take it, so this comes after.
            visual.TakesInput = false;
            delay += HazariLayout.DealStepDelay;
        }
        deal.After(delay, () => FlipPlayerCards(cards, deal));
    }

    private void FlipPlayerCards(IReadOnlyList<HazariCard> cards, Scope deal)
    {
        foreach (var (i, card) in cards.Index())
        {
            deal.After(i * HazariLayout.CardFlipWaitTime, () =>
            {
                card.Visual.LeftShadow.Active = true;
                card.Visual.Front.Show();
                CardsAnimation.FlipCard(card.Visual, HazariLayout.FlipDur).In(deal).Then(card.Visual.Back.Hide);
            });
        }
        deal.After(cards.Count * HazariLayout.CardFlipWaitTime, () =>
        {
            isDragable = true;
            foreach (var card in cards)
                card.Visual.TakesInput = true;
            ShowCombo();
            _labels.Show();
            ShowAllButton();
            CardGameClientTurnIndicationManager.mInstance?.ToggleIndication(isOn: true, isInitial: false);
        });
    }

    /// <summary>Lays the row out: each card at its place, the raised ones higher, the held one left to the pointer.</summary>
    public void UpdateCardPosition(float duration)
    {
        if (Row == null)
            return;
        var xs = HazariLayout.RowXs(Row.Cards.Count, _firstX);
        foreach (var (i, card) in Row.Cards.Index())
        {
            if (card.Visual == _drag.Held)
                continue;
            float y = Row.IsSelected(i) ? _lift : 0;
            card.Visual.KillTweens(TweenChannel.Position);
            card.Visual.MoveTo(new Vector2(xs[i], y), duration);
            card.Visual.SiblingIndex = Math.Min(i, Cards.Children.Count - 1);
        }
        PlaceLabels(xs);
        ShowCombo();
        RefreshButtons();
    }

    /// <summary>Each label under the middle of its group.</summary>
    private void PlaceLabels(float[] xs)
    {
        foreach (var (group, text) in _comboNames.Index())
            text.X = 3 * group + 4 == xs.Length ? (xs[3 * group] + xs[^1]) / 2 : xs[3 * group + 1];
    }

    private int IndexOf(CardVisual visual) => Row?.Cards.ToList().FindIndex(card => card.Visual == visual) ?? -1;

    private void OnCardDragStart(CardVisual visual)
    {
        if (!isDragable || Row == null)
            return;
        Row.BeginDrag();
        _heldAt = IndexOf(visual);
        UpdateCardPosition(HazariLayout.RowMoveDur);
    }

    private void OnCardDrag(CardVisual visual)
    {
        if (!isDragable || Row == null || _heldAt < 0)
            return;
        var xs = HazariLayout.RowXs(Row.Cards.Count, _firstX);
        int left = Math.Max(0, _heldAt - 1), right = Math.Min(Row.Cards.Count - 1, _heldAt + 1);
        if (left != _heldAt && visual.X < xs[left])
            _heldAt = Row.Step(_heldAt, -1);
        else if (right != _heldAt && visual.X > xs[right])
            _heldAt = Row.Step(_heldAt, 1);
        else
            return;
        UpdateCardPosition(HazariLayout.RowMoveDur);
    }

    private void OnCardDragEnd(CardVisual visual)
    {
        if (Row == null || _heldAt < 0)
            return;
        _heldAt = -1;
        Row.EndDrag();
        UpdateCardPosition(HazariLayout.RowMoveDur);
    }

    private void OnCardClick(CardVisual visual)
    {
        if (!isDragable || Row == null || Row.IsDragging)
            return;
        Row.Tap(IndexOf(visual));
        UpdateCardPosition(TapDur);
    }

    private void OnGroupButtonClicked()
    {
        if (!isDragable || Row?.Group() != true)
            return;
        UpdateCardPosition(HazariLayout.RowMoveDur);
    }

    private void OnSortButtonClicked()
    {
        if (!isDragable || Row == null || Row.IsDragging)
            return;
        Row.Sort();
        _isValueSort = Row.IsValueSort;
        UpdateCardPosition(HazariLayout.RowMoveDur);
    }

    private void OnUndoButtonClick()
    {
        if (!isDragable || Row == null || Row.IsDragging || Row.Undo() == null)
            return;
        _isValueSort = Row.IsValueSort;
        UpdateCardPosition(HazariLayout.RowMoveDur);
    }

    private void OnReadyButtonClicked()
    {
        if (IsPlayerReady || Row == null || Row.IsDragging)
            return;
        IsPlayerReady = true;
        isDragable = false;
        foreach (var card in Row.Cards)
            card.Visual.TakesInput = false;
        _labels.Hide();
        HideAllButtons();
        CardGameClientTurnIndicationManager.mInstance?.ToggleIndication(isOn: false, isInitial: false);
        Row.Finish();
        UpdateCardPosition(HazariLayout.RowMoveDur);
        Ready?.Invoke(Row.Cards);
    }

    private void ShowCombo()
    {
        if (Row == null)
            return;
        foreach (var (text, name) in _comboNames.Zip(Row.ComboNames()))
            text.Content = name;
    }

    private void ShowAllButton()
    {
        Bar.Show();
        RefreshButtons();
        if (_shineLoop != null && !_isShineRenewed)
            return;
        _shineLoop?.Kill();
        _shineLoop = ReadyButton.Sequence().Wait(ShineWait).Append(_readyShine.Sweep(ShineSweep)).Loop();
    }

    private void HideAllButtons()
    {
        Bar.Hide();
        if (_isShineRenewed)
        {
            _shineLoop?.Kill();
            _readyShine.Progress = 0;
        }
    }

    /// <summary>Nine-card's Group and Undo take a press even while darkened, and then do nothing.</summary>
    public bool AreDarkButtonsPressable { get; init; }

    /// <summary>A button that can do nothing now is darkened; the sort button names the next sort.</summary>
    private void RefreshButtons()
    {
        if (Row == null)
            return;
        SortButton.Label!.Content = Row.SortButtonText;
        Darken(GroupButton, !Row.IsGroupAvailable);
        Darken(UndoButton, !Row.IsUndoAvailable);
    }

    private void Darken(Button button, bool isDark)
    {
        if (!AreDarkButtonsPressable)
            button.Interactable = !isDark;
        else
            button.Opacity = isDark ? 0.55f : 1;
    }

    /// <summary>Lays out what is left of the row after contest <paramref name="contest"/>, the last group of four kept together.</summary>
    public void UpdateCardPositionInPlayMode(IReadOnlyList<HazariCard> remaining, int contest, float duration)
    {
        var xs = HazariLayout.RowXs(remaining.Count, _playModeXs[contest]);
        foreach (var (k, card) in remaining.Index())
            card.Visual.MoveTo(new Vector2(xs[k], 0), duration);
    }

    /// <summary>The end of a deal empties the row and its journal.</summary>
    public void ResetForNewRound()
    {
        Row = null;
        isDragable = false;
        _heldAt = -1;
    }
}
