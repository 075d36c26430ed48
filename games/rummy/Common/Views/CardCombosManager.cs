/*
 * Draws the labels for card groups and turns a click on one into a move of the selected cards.
 * CardCombosManager holds a fixed row of CardComboUIManager labels and three parallel lists:
 * types, centre positions and card counts, where index i is the same group in each. A refresh runs
 * in order: AllComboHide empties the lists, AddComboPosX and AddComboCardCount add one entry per
 * group, then ShowCombo supplies the types and lights the labels. ToggleCardComboButtons then
 * swaps words for buttons as the selection changes, and a click travels back through the label's
 * index to the player.
 */
namespace SubGames.CardGames.Rummy;

/// <summary>
/// One group's label: its words on a plate whose colour tells its kind, and a button that moves the selected cards into
/// the group. The same label shows the groups on the scoreboards.
/// </summary>
public sealed class CardComboUIManager : Node
{
    public const float LabelHeight = 52;

    private const float FadeDur = 0.1f;
    private const float ButtonFadeDur = 0.15f;

    /// <summary>The words keep clear of the plate's rounded ends, shrinking where a short group leaves little room.</summary>
    private const float TextInset = 14;

    private readonly RummyVariant _variant;

    public CardComboUIManager(RummyVariant variant, float textSize = 30)
    {
        _variant = variant;
        // Starting inactive makes the first ShowCombo take its fade-in branch from opacity 0.
        Active = false;
        mComboNameBackgroundImage = Add(new Image(Look(2)) { Size = new Vector2(200, LabelHeight) });
        mComboNameText = mComboNameBackgroundImage.Add(new Text("", Theme.Label with { Size = textSize }));
        var style = new ButtonStyle(Palette.Gold.Slab(Box.Round, 4, 6), new TextStyle(textSize, Palette.TextOnGold), new Vector2(200, LabelHeight));
        // The button is a child of the plate and fills it, so resizing the plate in ShowCombo
        // resizes the click area too.
        mComboButton = mComboNameBackgroundImage.Add(new Button("+ Add here", style) { Name = "Add here", Active = false, Opacity = 0, Interactable = false });
        (mComboButton.FillsParent, mComboButton.Size) = (true, Vector2.Zero);
        mComboButton.Clicked = OnButtonClick;
    }

    public Image mComboNameBackgroundImage { get; }

    public Text mComboNameText { get; }

    public Button mComboButton { get; }

    public Action<int>? mComboClickCallback { get; set; }

    public int mComboIndex { get; set; }

    /// <summary>A label's width beyond its group's cards; the gap between groups keeps neighbouring labels apart.</summary>
    public float mSizeXOffset { get; init; } = 40;

    /// <summary>The kind shown now: 1 a meld that counts, 2 wrong or short, 3 waiting for a life (in Gin, a meld).</summary>
    public int Kind { get; private set; } = 2;

    /// <summary>
    /// The width spans the fanned cards: three cards give two gaps, one full card and mSizeXOffset.
    /// Math.Max keeps the text box at least 1 wide on a very narrow plate.
    /// </summary>
    public void ShowCombo(ComboType type, float cardWidth, float centreX, float gapPerCard, int cardCount)
    {
        float width = mSizeXOffset + (cardCount - 1) * gapPerCard + cardWidth;
        X = centreX;
        mComboNameBackgroundImage.Size = new Vector2(width, LabelHeight);
        mComboNameText.Size = new Vector2(Math.Max(1, width - 2 * TextInset), LabelHeight);
        // Either part may be null, and then the label keeps the words or the kind it showed
        // before.
        var (words, kind) = GroupLabels.GetComboText(type, cardCount, _variant.IsIndian);
        if (words != null)
            mComboNameText.Content = words;
        if (kind is { } look)
            Kind = look;
        mComboNameBackgroundImage.Sprite = Look(Kind);
        // Stops a fade-out that HideCombo may have left running, which would compete with the
        // fade-in below.
        KillTweens(TweenChannel.Opacity);
        if (!Active)
        {
            Opacity = 0;
            Show();
        }
        this.FadeTo(1, FadeDur);
    }

    public void HideCombo()
    {
        KillTweens(TweenChannel.Opacity);
        if (Active)
            this.FadeTo(0, FadeDur).Then(Hide);
        // Resets the label to words at once, so it doesn't come back still offering the button.
        ToggleComboButton(false, isInstant: true);
    }

    /// <summary>
    /// Words and button share the plate, so one fades out as the other fades in. Interactable
    /// changes first, so a button that is fading away already refuses clicks.
    /// </summary>
    public void ToggleComboButton(bool isOn, bool isInstant = false)
    {
        mComboButton.Interactable = isOn;
        mComboButton.KillTweens(TweenChannel.Opacity);
        mComboNameText.KillTweens(TweenChannel.Opacity);
        float dur = isInstant ? 0 : ButtonFadeDur;
        if (isOn)
        {
            mComboNameText.FadeTo(0, dur);
            if (!mComboButton.Active)
            {
                mComboButton.Opacity = 0;
                mComboButton.Show();
            }
            mComboButton.FadeTo(1, dur);
        }
        else
        {
            if (mComboButton.Active)
                mComboButton.FadeTo(0, dur).Then(mComboButton.Hide);
            mComboNameText.FadeTo(1, dur);
        }
    }

    public void OnButtonClick() => mComboClickCallback?.Invoke(mComboIndex);

    private Box Look(int kind) => kind switch
    {
        1 => Palette.Teal.Slab(Box.Round, 4, 6),
        3 when !_variant.IsIndian => Palette.Teal.Slab(Box.Round, 4, 6),
        3 => Palette.Violet.Slab(Box.Round, 4, 6),
        _ => Palette.Coral.Slab(Box.Round, 4, 6),
    };
}

/// <summary>The strip of labels under the human's hand: one per group, at the group's middle.</summary>
public sealed class CardCombosManager : Node
{
    /// <summary>
    /// Groups past the eighth get no label, because the loops below also stop at the end of
    /// mComboList.
    /// </summary>
    public const int LabelCount = 8;

    private readonly List<float> mComboPosXList = [];
    private readonly List<float> mComboCardCounts = [];

    public CardCombosManager(RummyVariant variant, float y)
    {
        Y = y;
        for (int i = 0; i < LabelCount; i++)
        {
            // The index equals the label's place in mComboList, and so the group number that a
            // click reports.
            var label = Add(new CardComboUIManager(variant) { mComboIndex = i });
            label.mComboClickCallback = OnCardComboClick;
            mComboList.Add(label);
        }
    }

    /// <summary>
    /// Must be set before a label is clicked or the buttons are toggled; the scene does so after
    /// building both objects.
    /// </summary>
    public Player mPlayer { get; set; } = null!;

    public List<CardComboUIManager> mComboList { get; } = [];

    public List<ComboType> mComboTypes { get; private set; } = [];

    public bool IsCardCombosValid => mComboTypes.Count == mComboPosXList.Count && mComboPosXList.Count == mComboCardCounts.Count;

    public void AllComboHide()
    {
        // A new list, not Clear: ShowCombo keeps the caller's own list, and clearing it would
        // empty the caller's too.
        mComboTypes = [];
        mComboPosXList.Clear();
        mComboCardCounts.Clear();
        foreach (var label in mComboList)
            label.HideCombo();
    }

    public void AddComboPosX(float x) => mComboPosXList.Add(x);

    public void AddComboCardCount(int count) => mComboCardCounts.Add(count);

    /// <summary>
    /// The types are stored even when the counts disagree, but then no label changes, which keeps
    /// the loop from indexing past the shorter lists.
    /// </summary>
    public void ShowCombo(List<ComboType> types)
    {
        mComboTypes = types;
        if (!IsCardCombosValid)
            return;
        for (int i = 0; i < types.Count && i < mComboList.Count; i++)
            mComboList[i].ShowCombo(types[i], Player.CardWidth, mComboPosXList[i], Player.mXGapPerCard, (int)mComboCardCounts[i]);
    }

    /// <summary>
    /// Offers the button only on groups that hold no selected card. With three groups and the
    /// selection in group 1, labels 0 and 2 show it; with nothing selected, none does.
    /// </summary>
    public void ToggleCardComboButtons()
    {
        if (!IsCardCombosValid)
            return;
        var holding = mPlayer.GetSelectedCardComboIndexes();
        bool isAnySelected = mPlayer._selectedCardTransToCardList.Count > 0;
        for (int i = 0; i < mComboTypes.Count && i < mComboList.Count; i++)
            mComboList[i].ToggleComboButton(isAnySelected && !holding.Contains(i));
    }

    private void OnCardComboClick(int index) => mPlayer.SetSelectedCardsIntoCardGroup(index);
}
