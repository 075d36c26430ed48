/*
 * Offers the human in seat 0 the answers a turn allows and passes the chosen one to the player.
 * OnTurnGet works out the buttons and fades the bar in; a click raises the click blocker before
 * the answer is sent, and OnTurnLost fades the bar out and closes the raise panel. Beside this, a
 * background estimate feeds the strength bar: either the estimate or the request to show it may
 * come first, and two fields let the later one finish the job. Game must be set before any turn or
 * estimate.
 */
using SubGames.CardGames.HandRanking;

namespace SubGames.CardGames.Poker;

/// <summary>The human's button bar: check, call, raise, all in and fold, with the strength bar and the refill panel.</summary>
public sealed class ClientUIManager : Node
{
    /// <summary>
    /// All in stands at CallPlace when it is a call and at RaisePlace when it is a raise, so the
    /// place also tells which of the two it means.
    /// </summary>
    public const float CallPlace = 570;
    public const float RaisePlace = 810;
    /// <summary>
    /// A raise is offered only if more than this is left after paying what is owed.
    /// RaisePanelManager has its own constant of the same value; keep them equal, or the panel
    /// could open with no range to slide over.
    /// </summary>
    public const int mMinRaiseAmount = 100;

    private static readonly ButtonStyle s_button = Theme.ButtonOf(Palette.Teal) with
    {
        Size = new Vector2(228, 104),
        Label = new TextStyle(40, Palette.Text) { Shadow = Palette.Teal.Edge },
    };

    private readonly Node mAllButtonsHolderCg;
    private readonly Node mClickBlockerGo;
    /// <summary>
    /// -1 means that no estimate has arrived since the last reset.
    /// </summary>
    private int _winProbability = -1;
    /// <summary>
    /// Set when the bar was asked for before its estimate arrived; the estimate's callback then
    /// lights it.
    /// </summary>
    private bool _isWaitingOnWinProbability;
    /// <summary>
    /// Decided in OnTurnGet and read when all in is clicked, so the click does what its place
    /// promised.
    /// </summary>
    private bool _isAllInWithRaise;

    public ClientUIManager(StrengthBar strengthBar, RefillPanel refill, RaisePanelManager raisePanel)
    {
        FillsParent = true;
        (StrengthBar, Refill, RaisePanel) = (strengthBar, refill, raisePanel);
        mAllButtonsHolderCg = Add(new Node { Y = -470, Active = false });
        Fold = mAllButtonsHolderCg.Add(new Button("Fold", Styled(Palette.Coral)) { X = 330, Clicked = OnFoldButtonClick });
        Check = mAllButtonsHolderCg.Add(new Button("Check", s_button) { X = CallPlace, Clicked = OnCheckButtonClick });
        Call = mAllButtonsHolderCg.Add(new Button("Call", s_button) { X = CallPlace, Clicked = OnCallButtonClick });
        Raise = mAllButtonsHolderCg.Add(new Button("Raise", Styled(Palette.Gold, Palette.TextOnGold)) { X = RaisePlace });
        AllIn = mAllButtonsHolderCg.Add(new Button("All in", Styled(Palette.Violet)) { X = RaisePlace, Clicked = OnAllInButtonClick });
        // Reaches from 190 to 950 and so covers the buttons at 330, 570 and 810, each 228 wide.
        // While active it takes the input meant for them.
        mClickBlockerGo = mAllButtonsHolderCg.Add(new Node { Size = new Vector2(760, 120), X = 570, TakesInput = true });
        Raise.Clicked = raisePanel.OnRaiseButtonClick;
        raisePanel.RaiseButton = Raise;
    }

    public GameManager Game { get; set; } = null!;

    public StrengthBar StrengthBar { get; }

    public RefillPanel Refill { get; }

    public RaisePanelManager RaisePanel { get; }

    public Button Fold { get; }

    public Button Check { get; }

    public Button Call { get; }

    public Button Raise { get; }

    public Button AllIn { get; }

    /// <summary>
    /// False during the fade-out too, since the blocker is up by then although the bar is still
    /// active.
    /// </summary>
    public bool IsBarShown => mAllButtonsHolderCg.Active && !mClickBlockerGo.Active;

    private Player Human => (Player)Game.Seats[0];

    private PokerTable Table => Game.Table;

    /// <summary>Which buttons the turn offers follows from what is owed and what the stack holds.</summary>
    public void OnTurnGet()
    {
        int owed = Table.GetBettingChipAmount(0, isCutting: false);
        // With 200 owed and a stack of 250, only 50 is left: call is offered, and all in replaces
        // raise at RaisePlace. With 300 owed and a stack of 300, all in stands alone at CallPlace.
        var (check, call, raise, allIn) = ButtonsFor(owed, Table.Stacks[0]);
        Call.Label!.Content = $"Call {owed.ToText()}";
        // When all in is not offered the place is null and this is false.
        _isAllInWithRaise = allIn == RaisePlace;
        ToggleButton(Check, check, Timings.buttonPopDur);
        ToggleButton(Call, call, Timings.buttonPopDur);
        ToggleButton(Raise, raise, Timings.buttonPopDur);
        // All in is only switched on here; HideOptionalButtons takes it away when the bar hides.
        if (allIn is { } place)
        {
            // Moved before it is shown, and shown with no pop, so it doesn't slide or grow from
            // last turn's place.
            AllIn.X = place;
            ToggleButton(AllIn, true, 0);
        }

        // A fade-out from the last turn may still be running and would work against the fade-in.
        mAllButtonsHolderCg.KillTweens();
        (mAllButtonsHolderCg.Opacity, mAllButtonsHolderCg.Active) = (0, true);
        mAllButtonsHolderCg.FadeTo(1, Timings.hideUiDur);
        mClickBlockerGo.Hide();
        RaisePanel.OnTurnGet();
    }

    /// <summary>Which buttons a turn offers, and where all in stands if it is offered.</summary>
    public static (bool Check, bool Call, bool Raise, float? AllIn) ButtonsFor(int owed, int stack) => (owed >= 1, owed >= stack) switch
    {
        (false, _) => (true, false, stack > mMinRaiseAmount, stack > mMinRaiseAmount ? null : RaisePlace),
        (true, true) => (false, false, false, CallPlace),
        (true, false) => (false, true, stack - owed > mMinRaiseAmount, stack - owed > mMinRaiseAmount ? null : RaisePlace),
    };

    public void OnTurnLost()
    {
        // Comes before the fade, so that no click lands on buttons that are still visible but no
        // longer valid.
        mClickBlockerGo.Show();
        HideUI(Timings.hideUiDur);
        RaisePanel.Close();
    }

    /// <summary>
    /// Zero or less hides everything at once; otherwise the bar stays active until the fade ends.
    /// </summary>
    public void HideUI(float dur)
    {
        mAllButtonsHolderCg.KillTweens();
        if (dur <= 0)
        {
            mAllButtonsHolderCg.Hide();
            HideOptionalButtons();
            return;
        }
        mAllButtonsHolderCg.FadeTo(0, dur).Then(() =>
        {
            // The buttons go only after the bar, so none drops out during the fade. Being
            // inactive, they pop in from nothing on the next turn.
            mAllButtonsHolderCg.Hide();
            HideOptionalButtons();
        });
    }

    public void OnCheckButtonClick() => Answer(TurnGiveWay.CHECK);

    public void OnCallButtonClick() => Answer(TurnGiveWay.CALL);

    public void OnFoldButtonClick()
    {
        // Answer checks this as well, but a late click must not clear the strength bar either.
        if (!Human.IsTurnOn)
            return;
        ResetStrengthBar();
        Answer(TurnGiveWay.FOLD);
    }

    /// <summary>As a call the amount is capped at the stack; as a raise it is the stack less what is owed.</summary>
    public void OnAllInButtonClick()
    {
        if (!Human.IsTurnOn)
            return;
        // Blocks the bar before the turn is sent, so a second click can't send another.
        mClickBlockerGo.Show();
        if (_isAllInWithRaise)
            Human.DoRaiseAmount(Table.Stacks[0] - Table.GetBettingChipAmount(0, isCutting: false));
        else
            Human.SendPlayerTurn(TurnGiveWay.CALL);
    }

    /// <summary>
    /// Called by the raise panel on the confirming press; the amount is what is added on top of the
    /// sum owed.
    /// </summary>
    public void OnRaiseConfirmButtonClick(int raiseAmount)
    {
        mClickBlockerGo.Show();
        Human.DoRaiseAmount(raiseAmount);
    }

    /// <summary>The human's estimate: the set-aside hole cards, the community cards shown and, predicting, the next ones.</summary>
    public void SetWinProbability(bool isPredictingNextRound)
    {
        var cards = Game.Deck.CardsForEstimate(Game.Deck.GetPlayerICards(0).Cards, isPredictingNextRound);
        var random = World.NewRandom();
        Game.Match.RunInBackground(token => CardStrength.Estimate(cards, random, token), percentage =>
        {
            // Stored before the waiting check, because SetStrengthBar reads it and would only wait
            // again if it were still -1.
            _winProbability = percentage;
            if (_isWaitingOnWinProbability)
                SetStrengthBar();
            _isWaitingOnWinProbability = false;
        });
    }

    /// <summary>Lights the bar by the last estimate, then asks for the estimate of what comes next.</summary>
    public void SetStrengthBar()
    {
        // A seat no longer playing gets neither a light nor a new estimate.
        if (!Table.mPlayingPlayers.Contains(0))
            return;
        if (_winProbability == -1)
        {
            _isWaitingOnWinProbability = true;
            return;
        }
        StrengthBar.SetStrength(_winProbability);
        // Started now so that the result for the next round can be ready when the bar is next
        // asked for.
        SetWinProbability(isPredictingNextRound: true);
    }

    public void ResetStrengthBar()
    {
        // Drops the stored estimate and any waiting request along with the light, so the next
        // SetStrengthBar waits for a new estimate.
        StrengthBar.ResetStrengthBar();
        _winProbability = -1;
        _isWaitingOnWinProbability = false;
    }

    public void ShowWatchAdForCoinsPanel(Action callback) => Refill.ShowWatchAdForCoinsPanel(callback);

    /// <summary>
    /// Without a text colour the label takes the normal one with the swatch's edge as shadow; a
    /// given colour, as for gold, takes the swatch's light shade instead.
    /// </summary>
    private static ButtonStyle Styled(Swatch swatch, Color? text = null) => s_button with
    {
        Face = swatch.Slab(38),
        Label = s_button.Label with { Color = text ?? Palette.Text, Shadow = text == null ? swatch.Edge : swatch.Light },
    };

    /// <summary>
    /// Safe to repeat in either direction: running tweens are stopped first, so a shrinking button
    /// can grow back.
    /// </summary>
    private static void ToggleButton(Node button, bool isOn, float dur)
    {
        button.KillTweens();
        if (!isOn)
        {
            if (dur <= 0)
                button.Hide();
            else
                button.ScaleTo(0, dur).Then(button.Hide);
            return;
        }
        // Only a hidden button starts from nothing; one already active goes on from its present
        // size and opacity.
        if (!button.Active)
            (button.Opacity, button.Scale, button.Active) = (0, dur > 0 ? Vector2.Zero : Vector2.One, true);
        button.FadeTo(1, dur);
        button.ScaleTo(1, dur);
    }

    /// <summary>
    /// Ignores clicks outside the human's turn, and blocks the bar before sending so that one turn
    /// gives one answer.
    /// </summary>
    private void Answer(TurnGiveWay way)
    {
        if (!Human.IsTurnOn)
            return;
        mClickBlockerGo.Show();
        Human.SendPlayerTurn(way);
    }

    /// <summary>
    /// Fold is left out because every turn offers it; it comes and goes with the bar itself.
    /// </summary>
    private void HideOptionalButtons()
    {
        foreach (var button in (Node[])[Check, Call, Raise, AllIn])
            button.Hide();
    }
}
