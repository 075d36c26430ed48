/*
 * Lets the human choose a raise and hands the amount to ClientUIManager when it is confirmed. The
 * first press of the shared raise button opens the panel and SetPanel works out the range from the
 * stack and the sum owed; a later press confirms. The slider goes through OfferFor, while the
 * buttons go through SetCurrentRaiseAmount, which moves the slider along; both end in SetOffer,
 * which keeps CurrRaiseAmount and the look of plus and minus in step. Game and RaiseButton must be
 * set before a turn starts.
 */
using SubGames.CardGames.HandRanking;

namespace SubGames.CardGames.Poker;

/// <summary>The raise on offer: a slider from the smallest raise to the stack less what is owed, plus and minus, half pot,
/// pot and max. The bar's raise button opens it and then confirms.</summary>
public sealed class RaisePanelManager : Panel
{
    public const int mMinRaiseAmount = 100;
    public const int mCurrRaiseValChangePerButtonClick = 100;
    /// <summary>
    /// A press sooner than this after opening is ignored, so a double click can't open the panel
    /// and confirm the smallest raise in one go.
    /// </summary>
    public const float OpenDuration = 0.2f;

    private const float SliderWidth = 480;

    private static readonly ButtonStyle s_small = Theme.ButtonOf(Palette.Violet) with
    {
        Size = new Vector2(170, 76),
        Label = new TextStyle(34, Palette.Text) { Shadow = Palette.Violet.Edge },
    };


    private readonly Node mMinAmountHolderCg;
    private readonly Node mMaxAmountHolderCg;
    private readonly Text mMinRaiseAmountText;
    private readonly Text mMaxRaiseAmountText;
    private readonly CountingText mCurrRaiseAmountText;
    private double _openedAt = double.NegativeInfinity;

    public RaisePanelManager() : base(600, 300)
    {
        Name = "Raise panel";
        mCurrRaiseAmountText = Add(new CountingText(0, Theme.Number with { Size = 60, Color = Palette.Gold.Light }) { Y = 80, Width = 300 });
        Add(new Text("Raise by", Theme.Quiet) { Y = 128 });
        Minus = Add(new Button("-", ChipTable.Step) { X = -220, Y = 94, Clicked = OnChipAmountMinusButtonClick });
        Plus = Add(new Button("+", ChipTable.Step) { X = 220, Y = 94, Clicked = OnChipAmountPlusButtonClick });

        var track = new Box(Palette.Shade.WithAlpha(0.6f), Box.Round);
        var filled = Palette.Gold.Slab(Box.Round, 0, 0);
        var knob = new Image(Palette.Gold.Slab(Box.Round, 6, 6), 56) { Children = { new Image(HandRankingArt.Chip, 44) } };
        mRaiseChipAmountSlider = Add(new Slider(track, filled, 22, knob) { Size = new Vector2(SliderWidth, 70), Y = 14 });
        mRaiseChipAmountSlider.Changed = _ => OnSliderValueChange();
        // The end labels sit 40 units in from the track's ends, at -200 and 200.
        mMinAmountHolderCg = Add(new Node { X = -SliderWidth / 2 + 40, Y = -34 });
        mMinRaiseAmountText = mMinAmountHolderCg.Add(new Text("100", Theme.Quiet) { Width = 160 });
        mMaxAmountHolderCg = Add(new Node { X = SliderWidth / 2 - 40, Y = -34 });
        mMaxRaiseAmountText = mMaxAmountHolderCg.Add(new Text("", Theme.Quiet) { Width = 160 });

        HalfPot = Add(new Button("Half pot", s_small) { X = -190, Y = -112, Clicked = OnHalfPotButtonClick });
        FullPot = Add(new Button("Pot", s_small) { Y = -112, Clicked = OnFullPotButtonClick });
        MaxBet = Add(new Button("Max", s_small) { X = 190, Y = -112, Clicked = OnMaxBetButtonClick });
        Active = false;
    }

    public GameManager Game { get; set; } = null!;

    /// <summary>The bar's raise button, which also confirms.</summary>
    public Button RaiseButton { get; set; } = null!;

    public Slider mRaiseChipAmountSlider { get; }

    public Button Plus { get; }

    public Button Minus { get; }

    public Button HalfPot { get; }

    public Button FullPot { get; }

    public Button MaxBet { get; }

    public bool mIsRaisePanelOpen { get; private set; }

    /// <summary>
    /// The callers of SetOffer clamp it, so once the panel has opened it is at least
    /// mMinRaiseAmount.
    /// </summary>
    public int CurrRaiseAmount { get; private set; }

    /// <summary>
    /// Worked out anew at each opening, so it is out of date while the panel is closed.
    /// </summary>
    public int MaxRaiseAmount { get; private set; }

    private PokerTable Table => Game.Table;

    public float SliderValue => mRaiseChipAmountSlider.Value;

    public void OnTurnGet()
    {
        // Undoes what confirming left behind: the button was disabled and may still read
        // "Confirm".
        RaiseButton.Label!.Content = "Raise";
        RaiseButton.Interactable = true;
    }

    /// <summary>Closed, it opens; open, it confirms, unless it is still opening.</summary>
    public void OnRaiseButtonClick()
    {
        if (!mIsRaisePanelOpen)
        {
            TogglePanel(true);
        }
        else if (World.Time - _openedAt >= OpenDuration)
        {
            // Disabled before the raise is sent, so a further press can't confirm it again;
            // OnTurnGet or the next opening enables it.
            RaiseButton.Interactable = false;
            Game.UI.OnRaiseConfirmButtonClick(CurrRaiseAmount);
        }
    }

    /// <summary>
    /// Can be called at the end of any turn, since it does nothing when the panel is closed.
    /// </summary>
    public void Close()
    {
        if (mIsRaisePanelOpen)
            TogglePanel(false);
    }

    /// <summary>The nearest multiple of 50, a half going to the even one, within the panel's range.</summary>
    public static int OfferFor(float sliderValue, int maxRaiseAmount) =>
        Math.Clamp((int)Math.Round(sliderValue / 50, MidpointRounding.ToEven) * 50, mMinRaiseAmount, Math.Max(mMinRaiseAmount, maxRaiseAmount));

    /// <summary>The board total rounded up to a hundred, halved.</summary>
    public static int HalfPotFor(int board) => (board % 100 == 0 ? board : (board / 100 + 1) * 100) / 2;

    public void OnSliderValueChange()
    {
        // A slider at 125 gives 2.5 steps, rounded to 2, so 100; at 175 it gives 3.5, rounded to
        // 4, so 200. With a maximum of 330, the top rounds to 350 and is clamped to 330, so the
        // full amount can be reached though it is no multiple of 50.
        SetOffer(OfferFor(SliderValue, MaxRaiseAmount));
        mCurrRaiseAmountText.SetValue(CurrRaiseAmount);
        // Each label is away while the offer is near its end of the track. With a maximum of 1000,
        // the lower label shows from 235 up and the upper one up to 765.
        FadeLabel(mMinAmountHolderCg, CurrRaiseAmount >= 0.235f * MaxRaiseAmount);
        FadeLabel(mMaxAmountHolderCg, CurrRaiseAmount <= 0.765f * MaxRaiseAmount);
    }

    /// <summary>
    /// A board of 250 counts as 300 and offers 150. A board of 40 gives 50, which
    /// SetCurrentRaiseAmount lifts to the smallest raise.
    /// </summary>
    public void OnHalfPotButtonClick() => SetCurrentRaiseAmount(HalfPotFor(Table.TotalBoardChipAmount), 0.35f);

    /// <summary>
    /// Takes the board as it is, without the rounding of half pot; more than the stack allows is
    /// cut to the maximum.
    /// </summary>
    public void OnFullPotButtonClick() => SetCurrentRaiseAmount(Table.TotalBoardChipAmount, 0.35f);

    public void OnMaxBetButtonClick() => SetCurrentRaiseAmount(MaxRaiseAmount, 0.35f);

    public void OnChipAmountPlusButtonClick()
    {
        // The last step may be shorter: from 300 with a maximum of 330, the 400 asked for is
        // clamped to 330.
        if (CurrRaiseAmount < MaxRaiseAmount)
            SetCurrentRaiseAmount(CurrRaiseAmount + mCurrRaiseValChangePerButtonClick, 0.35f);
        ShowSteps();
    }

    public void OnChipAmountMinusButtonClick()
    {
        // Likewise downwards: from 150 the step asks for 50 and ends at 100.
        if (CurrRaiseAmount > mMinRaiseAmount)
            SetCurrentRaiseAmount(CurrRaiseAmount - mCurrRaiseValChangePerButtonClick, 0.35f);
        ShowSteps();
    }

    /// <summary>
    /// The offer changes at once and the slider catches up over the given time; zero or less makes
    /// it jump.
    /// </summary>
    public void SetCurrentRaiseAmount(int newRaiseAmount, float dur)
    {
        int previous = CurrRaiseAmount;
        // The inner maximum keeps the upper bound from falling below the lower one, which would
        // make Math.Clamp throw.
        SetOffer(Math.Clamp(newRaiseAmount, mMinRaiseAmount, Math.Max(mMinRaiseAmount, MaxRaiseAmount)));
        float target = CurrRaiseAmount;
        // An earlier animation would go on writing its own values to the slider.
        mRaiseChipAmountSlider.KillTweens();
        if (dur <= 0)
            mRaiseChipAmountSlider.Value = target;
        else
            mRaiseChipAmountSlider.Animate(mRaiseChipAmountSlider.Value, target, dur, value => mRaiseChipAmountSlider.Value = value);
        // Counts from the old offer, saved above before SetOffer replaced it.
        mCurrRaiseAmountText.CountFrom(previous, CurrRaiseAmount, 0.15f);
    }

    private void TogglePanel(bool isActive)
    {
        // Changes before the animation runs, so presses and Close go by the new state at once.
        mIsRaisePanelOpen = isActive;
        // With no animation instance only this call is skipped; the rest of the state still
        // changes.
        PanelAnimations.mInstance?.TogglePanel(this, isActive, false);
        if (isActive)
        {
            _openedAt = World.Time;
            SetPanel();
        }
        else
        {
            RaiseButton.Label!.Content = "Raise";
        }
    }

    private void SetPanel()
    {
        // With a stack of 1000 and 200 owed, up to 800 can be added on top of the call.
        MaxRaiseAmount = Table.Stacks[0] - Table.GetBettingChipAmount(0, isCutting: false);
        // Set ahead of SetCurrentRaiseAmount below, so that the number doesn't count down from the
        // offer of an earlier opening.
        CurrRaiseAmount = mMinRaiseAmount;
        mRaiseChipAmountSlider.SetRange(mMinRaiseAmount, MaxRaiseAmount);
        mMinRaiseAmountText.Content = mMinRaiseAmount.ToText();
        mMaxRaiseAmountText.Content = MaxRaiseAmount.ToText();
        RaiseButton.Label!.Content = "Confirm";
        RaiseButton.Interactable = true;
        SetCurrentRaiseAmount(mMinRaiseAmount, 0);
        // FadeLabel ignores a label caught between 0 and 1, so fades are stopped and both ends set
        // exactly: the offer starts at the bottom, where the lower label is away.
        mMinAmountHolderCg.KillTweens();
        mMaxAmountHolderCg.KillTweens();
        (mMinAmountHolderCg.Opacity, mMaxAmountHolderCg.Opacity) = (0, 1);
        ShowSteps();
    }

    /// <summary>
    /// Doesn't check the range itself; callers pass an amount already clamped.
    /// </summary>
    private void SetOffer(int amount)
    {
        CurrRaiseAmount = amount;
        ShowSteps();
    }

    /// <summary>
    /// Changes only the look. The buttons still take clicks, and their handlers check the limits
    /// themselves.
    /// </summary>
    private void ShowSteps()
    {
        Plus.Face!.Sprite = (CurrRaiseAmount < MaxRaiseAmount ? ChipTable.Step : ChipTable.StepOff).Face;
        Minus.Face!.Sprite = (CurrRaiseAmount > mMinRaiseAmount ? ChipTable.Step : ChipTable.StepOff).Face;
    }

    // A label fades only when it is fully in or fully out.
    private static void FadeLabel(Node label, bool isShown)
    {
        // A change asked for in the middle of a fade isn't remembered; the next slider change asks
        // again.
        if (label.Opacity is not (0 or 1) || (label.Opacity == 1) == isShown)
            return;
        label.FadeTo(isShown ? 1 : 0, 0.1f);
    }
}
