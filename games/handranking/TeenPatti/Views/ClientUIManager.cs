/*
 * Shows the human's buttons for the length of his turn and passes each click on to the Player in
 * seat 0, which answers the match. OnTurnGet sets up the row from the table and the wallet, and
 * OnTurnLost blocks and fades it. In between, the multiplier picked with plus and minus is only a
 * choice: the stake moves when Call is clicked. Game has to be set before any of this runs, since
 * the table, the wallet and the seats are reached through it.
 */
using SubGames.CardGames.HandRanking;

namespace SubGames.CardGames.TeenPatti;

/// <summary>The human's controls: call with a doubling, pack, show, side show, and seeing his cards at any time, with the
/// strength bar, the refill offer and the side-show question.</summary>
public sealed class ClientUIManager : Node
{
    /// <summary>
    /// Player doubles the stake only for a multiplier of exactly 2, and the plus button sets 2
    /// directly, so a higher limit needs changes in both places.
    /// </summary>
    public const int MaxChipAmountMultiplier = 2;

    private static readonly ButtonStyle s_button = Theme.ButtonOf(Palette.Teal) with
    {
        Size = new Vector2(212, 104),
        Label = new TextStyle(38, Palette.Text) { Shadow = Palette.Teal.Edge },
    };


    private readonly Node mAllButtonsHolderCg;
    /// <summary>
    /// Takes the input over the row while it is active, so a row that is fading out after an answer
    /// gets no second click.
    /// </summary>
    private readonly Node mClickBlockerGo;

    public ClientUIManager(StrengthBar strengthBar, RefillPanel refill, SideShowPanel sideShow)
    {
        FillsParent = true;
        (StrengthBar, Refill, SideShowPanel) = (strengthBar, refill, sideShow);
        mAllButtonsHolderCg = Add(new Node { Y = -470, Active = false });
        Pack = mAllButtonsHolderCg.Add(new Button("Pack", Styled(Palette.Coral)) { X = 240, Clicked = OnPackButtonClick });
        // Shares its place with the side-show button. The two never qualify together: a show needs
        // exactly two seats, a side show more than two.
        ShowButton = mAllButtonsHolderCg.Add(new Button("Show", Styled(Palette.Violet)) { X = 462, Clicked = OnShowButtonClick });
        SideShow = mAllButtonsHolderCg.Add(new Button("Side show", Styled(Palette.Sky) with { Label = s_button.Label with { Size = 34, Shadow = Palette.Sky.Edge } })
        {
            X = 462,
            Clicked = OnSideShowButtonClick,
        });
        Minus = mAllButtonsHolderCg.Add(new Button("-", ChipTable.Step) { X = 620, Clicked = OnChipAmountMinusButtonClick });
        Call = mAllButtonsHolderCg.Add(new Button("Blind", Styled(Palette.Gold, Palette.TextOnGold) with { Size = new Vector2(190, 104) }) { X = 768, Clicked = OnCallButtonClick });
        Plus = mAllButtonsHolderCg.Add(new Button("+", ChipTable.Step) { X = 908, Clicked = OnChipAmountPlusButtonClick });
        mClickBlockerGo = mAllButtonsHolderCg.Add(new Node { Size = new Vector2(820, 120), X = 560, TakesInput = true });
        SeeCards = Add(new Button("See cards", Styled(Palette.Sky) with { Size = new Vector2(230, 96) }) { X = -640, Y = -262, Active = false });
        SeeCards.WithIcon("eye");
        SeeCards.Clicked = OnShowCardsButtonClick;
        sideShow.Accept.Clicked = () => OnSideShowPanelOptionClick(true);
        sideShow.Deny.Clicked = () => OnSideShowPanelOptionClick(false);
    }

    public GameManager Game { get; set; } = null!;

    public StrengthBar StrengthBar { get; }

    public RefillPanel Refill { get; }

    public SideShowPanel SideShowPanel { get; }

    public Button Pack { get; }

    public Button ShowButton { get; }

    public Button SideShow { get; }

    public Button Call { get; }

    public Button Minus { get; }

    public Button Plus { get; }

    public Button SeeCards { get; }

    public int mPlayerChipAmountMultiplier { get; private set; } = 1;

    public bool IsPlayersTurn { get; private set; }

    /// <summary>
    /// The row stays active while it fades, so the blocker is what tells a usable row from one
    /// already answered.
    /// </summary>
    public bool IsBarShown => mAllButtonsHolderCg.Active && !mClickBlockerGo.Active;

    private TeenPattiTable Table => Game.Table;

    /// <summary>
    /// Seat 0 must hold a Player, or the cast throws.
    /// </summary>
    private Player Human => (Player)Game.Seats[0];

    private int CallAmount => Table.GetBettingChipAmount(0);

    public void OnTurnGet()
    {
        // A fade-out left from the last turn would otherwise go on working against the fade-in.
        mAllButtonsHolderCg.KillTweens();
        (mAllButtonsHolderCg.Opacity, mAllButtonsHolderCg.Active) = (0, true);
        mAllButtonsHolderCg.FadeTo(1, Timings.barFadeDur);
        mClickBlockerGo.Hide();
        mPlayerChipAmountMultiplier = 1;
        Minus.Active = Plus.Active = !Table.mIsChipBetRaiseLimitReached;
        UpdateCallButtonUI();
        ShowButton.Active = Table.IsShowCallable;
        SideShow.Active = IsSideShowButtonAvailable();
        // Set before the wallet check, because the refill redraws the call button only while this
        // is true.
        IsPlayersTurn = true;
        // Compares with the plain call, before any doubling: at a stake of 100 a seen player is
        // offered the refill below 200.
        if (Game.Wallet.GetChipAmount() < CallAmount)
            ShowWatchAdForCoinsPanel(null);
    }

    public void OnTurnLost()
    {
        mClickBlockerGo.Show();
        HideAllButtons();
        IsPlayersTurn = false;
    }

    public void HideAllButtons()
    {
        mAllButtonsHolderCg.KillTweens();
        if (mAllButtonsHolderCg.Active)
            mAllButtonsHolderCg.FadeOut(Timings.barFadeDur);
    }

    public void ShowCardShowButton() => ShowButtonAnim(SeeCards);

    public void HideCardVisibilityButton()
    {
        // The button stays active until its shrinking ends, so a second call within that time
        // stops the running tweens and starts them afresh.
        SeeCards.KillTweens();
        if (!SeeCards.Active)
            return;
        SeeCards.FadeTo(0, Timings.seeButtonHideDur);
        SeeCards.ScaleTo(0, Timings.seeButtonHideDur).Then(SeeCards.Hide);
    }

    /// <summary>The side show needs more than two seats, and both the human and the seat after him seen.</summary>
    public bool IsSideShowButtonAvailable() =>
        Table.mPlayingPlayers.Count > 2 && Table.mPlayingPlayers.Contains(0) && Table.Seen[0]
        && Table.Seen[Table.mPlayingPlayers[Table.GetPlayerSideShowPlayerIndex(0)]];

    /// <summary>
    /// With 300 in the wallet and a call of 200, doubling is still open, since 200 is below 300; at
    /// 2 the 400 reaches the limit. A wallet of exactly 200 counts as reached at once.
    /// </summary>
    public bool IsClientMaxChipAmountReached() => mPlayerChipAmountMultiplier * CallAmount >= Game.Wallet.GetChipAmount();

    public void UpdateCallButtonUI()
    {
        bool isMax = IsClientMaxChipAmountReached();
        Plus.Face!.Sprite = (mPlayerChipAmountMultiplier < MaxChipAmountMultiplier && !isMax ? ChipTable.Step : ChipTable.StepOff).Face;
        Minus.Face!.Sprite = (mPlayerChipAmountMultiplier == 1 ? ChipTable.StepOff : ChipTable.Step).Face;
        // At the limit the label shows the whole wallet, so the doubled call of 400 against 300
        // chips reads 300.
        int amount = isMax ? Game.Wallet.GetChipAmount() : mPlayerChipAmountMultiplier * CallAmount;
        Call.Label!.Content = $"{(Table.Seen[0] ? "Call" : "Blind")} {amount.ToText()}";
    }

    /// <summary>Only during the human's turn: a show or side show that has become possible pops in.</summary>
    public void UpdatePlayerButtonsUI()
    {
        // Nothing is lost by leaving early, as OnTurnGet works out both buttons again when his
        // turn starts.
        if (!IsPlayersTurn)
            return;
        if (!ShowButton.Active && Table.IsShowCallable)
            ShowButtonAnim(ShowButton);
        if (!SideShow.Active && IsSideShowButtonAvailable())
            ShowButtonAnim(SideShow);
    }

    public void OnChipAmountPlusButtonClick()
    {
        if (mPlayerChipAmountMultiplier != 1 || IsClientMaxChipAmountReached())
            return;
        mPlayerChipAmountMultiplier = 2;
        UpdateCallButtonUI();
    }

    public void OnChipAmountMinusButtonClick()
    {
        if (mPlayerChipAmountMultiplier == 1)
            return;
        mPlayerChipAmountMultiplier--;
        UpdateCallButtonUI();
    }

    public void OnCallButtonClick()
    {
        // Blocks the row before the answer goes out, so one turn cannot be answered by two
        // buttons.
        mClickBlockerGo.Show();
        Human.OnCallButtonClick(mPlayerChipAmountMultiplier);
    }

    public void OnPackButtonClick() => Answer(TurnGiveWay.PACK);

    public void OnShowButtonClick() => Answer(TurnGiveWay.SHOW);

    public void OnSideShowButtonClick() => Answer(TurnGiveWay.SIDE_SHOW);

    /// <summary>Only while he is blind, in a running match, holding his three cards.</summary>
    public void OnShowCardsButtonClick()
    {
        if (Table.Seen[0] || !Game.IsMatchRunning || Human.mDistributedCards.Count != DeckManager.mCardPerPlayer)
            return;
        Human.ChangeCardVisibilityStatus();
        // Has to follow the look, which changes both word and price: at a stake of 50, "Blind 50"
        // turns into "Call 100".
        UpdateCallButtonUI();
    }

    /// <summary>
    /// Passes a copy, because working out the percentage sorts the list and would reorder the
    /// seat's own cards.
    /// </summary>
    public void SetStrengthBar(List<TeenPattiCard> cards) => StrengthBar.SetStrength(CardEvaluator.GetCardWinPercentage([.. cards]));

    public void ResetStrengthBar() => StrengthBar.ResetStrengthBar();

    /// <summary>The refill sets the wallet to 50000, then runs <paramref name="callback"/>.</summary>
    public void ShowWatchAdForCoinsPanel(Action? callback) => Refill.ShowWatchAdForCoinsPanel(() =>
    {
        // The wallet is filled before the button is redrawn, so the amount and the plus button
        // follow the new balance; the caller's callback runs last.
        Game.Wallet.RestoreChipAmount();
        Game.OnRefilled();
        if (IsPlayersTurn)
            UpdateCallButtonUI();
        callback?.Invoke();
    });

    public void OnSideShowChallenged(int challengerIndex) => SideShowPanel.Open(Game.Seats[challengerIndex].View.PlayerName);

    public void OnSideShowPanelOptionClick(bool isAccepted)
    {
        SideShowPanel.Close();
        Human.OnSideShowPanelOptionClick(isAccepted);
    }

    private static void ShowButtonAnim(Node button)
    {
        // Stops a hide still in progress, whose final step would switch off the button that is
        // just popping in.
        button.KillTweens();
        (button.Opacity, button.Scale, button.Active) = (0, Vector2.Zero, true);
        button.FadeTo(1, Timings.buttonPopDur);
        button.ScaleTo(1, Timings.buttonPopDur);
    }

    /// <summary>
    /// Without a text colour the label is shadowed by the swatch's edge; with one, as on the gold
    /// call button, by its light shade.
    /// </summary>
    private static ButtonStyle Styled(Swatch swatch, Color? text = null) => s_button with
    {
        Face = swatch.Slab(38),
        Label = s_button.Label with { Color = text ?? Palette.Text, Shadow = text == null ? swatch.Edge : swatch.Light },
    };

    private void Answer(TurnGiveWay way)
    {
        mClickBlockerGo.Show();
        Human.SendPlayerTurn(way);
    }
}
