/*
 * Shows and hides the human's controls for both variants; the variant given to the constructor
 * decides whether Knock and Gin or Declare exist. The public toggles all end in Toggle, which sets
 * Interactable at once and lets scale and opacity follow. Interactable therefore serves as the
 * button's wanted state, and the other methods read it to decide whether a button is only now
 * coming and where Group should stand. Knock, Gin and Declare share a single pulse, held in
 * _buttonAnimSeq. OnPlayerTurn sets up the start of a turn, and a winning button that comes takes
 * Drop away again.
 */
namespace SubGames.CardGames.Rummy;

/// <summary>
/// The human's buttons (Group, Discard, Drop, and Knock and Gin or Declare), the arrows at the piles, the piles' glows and
/// the score readout. A button pops in and out at its place; the Group button stands in Drop's place while Drop is away.
/// </summary>
public sealed class PlayerUIManager : Node
{
    public const float ButtonsY = -150;

    private const float ToggleDur = 0.25f;
    private const float GroupMoveDur = 0.3f;
    private const float PopDelay = 0.25f;
    private const float PopScale = 1.2f;
    private const float PopDur = 0.35f;
    private const float ArrowUpDur = 0.5f;
    private const float ArrowDownDur = 0.35f;
    private const float GlowDur = 0.35f;
    private const float CountDur = 0.5f;

    private static readonly Vector2 s_arrowOffset = new(0, 60);

    /// <summary>
    /// Group's own place, beside Drop. It is used while Drop is on; otherwise Group takes Drop's
    /// position.
    /// </summary>
    private readonly Vector2 _groupButtonPos;
    private readonly Vector2 _arrowsInitPos;
    private readonly Sequence _arrowsMoveSeq;
    /// <summary>
    /// The pulse of whichever ending button came last. Since it is shared, turn the leaving button
    /// off before the other one on, or the kill would stop the new pulse.
    /// </summary>
    private Tween? _buttonAnimSeq;

    public PlayerUIManager(RummyVariant variant, Vector2 stockPos, Vector2 openPos, Vector2 slotSize)
    {
        (FillsParent, Variant) = (true, variant);
        var glow = new Box(Palette.Gold.Light.WithAlpha(0.55f), 26) { Rim = Palette.Gold.Main, RimWidth = 6, Shadow = 22 };
        mHiddenDeckGlowCg = Add(new Image(glow) { Position = stockPos, Size = slotSize + new Vector2(26), Opacity = 0 });
        mDiscardedDeckGlowCg = Add(new Image(glow) { Position = openPos, Size = slotSize + new Vector2(26), Opacity = 0 });

        // Both arrows hang on one node, so that a single sequence moves them and a single fade
        // shows or hides them.
        mArrowsHolderCg = new Node { Name = "Pile arrows", Opacity = 0, Active = false };
        foreach (var pile in (Vector2[])[stockPos, openPos])
            mArrowsHolderCg.Add(new Image(ShellArt.Folder["turn-arrow"], 84, 91) { Position = ArrowPos(pile, slotSize) });
        _arrowsInitPos = mArrowsHolderCg.Position;
        // One bob lasts 0.5 + 0.35 = 0.85 seconds and ends where it began, so the loop has no
        // jump. It stays paused until ToggleArrows starts it.
        _arrowsMoveSeq = mArrowsHolderCg.Sequence()
            .Append(mArrowsHolderCg.MoveTo(_arrowsInitPos + s_arrowOffset, ArrowUpDur).Ease(Ease.Linear))
            .Append(mArrowsHolderCg.MoveTo(_arrowsInitPos, ArrowDownDur).Ease(Ease.Linear));
        _arrowsMoveSeq.Loop();
        _arrowsMoveSeq.Pause();

        mDropButton = Button("Drop", Theme.Secondary, -560);
        mGroupButton = Button("Group", Theme.Secondary, -300);
        mDiscardButton = Button("Discard", Theme.Primary, 300);
        // Read before the next line moves the button: Group's own x is -300, and it then starts in
        // Drop's place at -560.
        _groupButtonPos = mGroupButton.Position;
        mGroupButton.Position = mDropButton.Position;
        // Knock and Gin share one place, and the buttons of the other variant stay null, so their
        // toggles must not be called.
        if (variant.IsIndian)
        {
            mDeclareButton = Button("Declare", Theme.ButtonOf(Palette.Teal), 560);
        }
        else
        {
            mKnockButton = Button("Knock", Theme.ButtonOf(Palette.Coral), 560);
            mGinButton = Button("Gin", Theme.ButtonOf(Palette.Teal), 560);
        }

        mScoreHolder = new Pill("", 250, 76, Theme.Number with { Size = 46 });
        mClientScoreCountText = mScoreHolder.Label;
        mScoreCaption = mScoreHolder.Add(new Text(variant.IsIndian ? "Points" : "Deadwood", Theme.Quiet) { Y = 62 });
        ScoreTextUpdate(0, isInstant: true);
        HideAllButtons(isInitial: true);
        if (!variant.IsIndian)
        {
            ToggleKnockButton(false, isInitial: true);
            ToggleGinButton(false, isInitial: true);
        }
        else
        {
            ToggleDeclareButton(false, isInitial: true);
        }
    }

    public RummyVariant Variant { get; }

    /// <summary>Where an arrow that points down at a pile stands.</summary>
    public static Vector2 ArrowPos(Vector2 pile, Vector2 slotSize) => pile + new Vector2(0, slotSize.Y / 2 + 52);

    public Button mGroupButton { get; }

    public Button mDiscardButton { get; }

    public Button mDropButton { get; }

    public Button? mKnockButton { get; }

    public Button? mGinButton { get; }

    public Button? mDeclareButton { get; }

    public Image mHiddenDeckGlowCg { get; }

    public Image mDiscardedDeckGlowCg { get; }

    /// <summary>The arrows at the piles; the scene puts them where they draw above the cards.</summary>
    public Node mArrowsHolderCg { get; }

    /// <summary>The score readout; the scene places it.</summary>
    public Pill mScoreHolder { get; }

    public Node ScoreHolder => mScoreHolder;

    public Text mClientScoreCountText { get; }

    public Text mScoreCaption { get; }

    /// <summary>
    /// The score last asked for, not the figure on screen: it is set before the count ends, so a
    /// count cut short is followed by one that starts from its target.
    /// </summary>
    public int ShownScore { get; private set; }

    /// <summary>
    /// A button still growing in, at scale 0.4 say, does not count, nor does one fading out, since
    /// Interactable drops at once. The pulse stays between 1 and 1.2 and so passes.
    /// </summary>
    public static bool IsButtonShown(Button button) => button.Active && button.Scale.X >= 1 && button.Interactable;

    /// <summary>
    /// Leaves Declare alone; its own toggle handles it. The null check keeps Indian Rummy from
    /// reaching buttons it lacks.
    /// </summary>
    public void HideAllButtons(bool isInitial)
    {
        ToggleDiscardButton(false, isInitial);
        ToggleGroupButton(false, isInitial);
        ToggleDropButton(false, isInitial);
        if (mKnockButton != null)
        {
            ToggleKnockButton(false, isInitial);
            ToggleGinButton(false, isInitial);
        }
    }

    public void ToggleDiscardButton(bool isActive, bool isInitial = false) => Toggle(mDiscardButton, isActive, isInitial);

    public void ToggleGroupButton(bool isActive, bool isInitial = false)
    {
        // Group is placed only when it comes from off, and without a slide: at -300 if Drop is on,
        // at -560 if not. This must precede Toggle, which changes the flag tested here.
        if (isActive && !mGroupButton.Interactable)
            RepositionGroupButton(isInstant: true, isOnDropButtonActive: false);
        Toggle(mGroupButton, isActive, isInitial);
    }

    public void ToggleDropButton(bool isActive, bool isInitial = false)
    {
        // Group slides aside as Drop comes. Drop's own flag is still false at this point, hence
        // the explicit true. Hiding Drop does not move Group; that waits until Group next comes
        // on.
        if (isActive && !mDropButton.Interactable)
            RepositionGroupButton(isInstant: false, isOnDropButtonActive: true);
        Toggle(mDropButton, isActive, isInitial);
    }

    public void ToggleKnockButton(bool isActive, bool isInitial = false) => ToggleEndingButton(mKnockButton!, isActive, isInitial);

    public void ToggleGinButton(bool isActive, bool isInitial = false) => ToggleEndingButton(mGinButton!, isActive, isInitial);

    public void ToggleDeclareButton(bool isActive, bool isInitial = false)
    {
        var declare = mDeclareButton!;
        // Killed before Toggle, so that the old pulse and the new scale tween do not both drive
        // the button. Unlike Knock and Gin, a repeated call with true starts the pulse afresh.
        _buttonAnimSeq?.Kill();
        Toggle(declare, isActive, isInitial);
        if (isActive)
            OnWinningButtonShown(declare);
    }

    public void ToggleArrows(bool isActive)
    {
        var arrows = mArrowsHolderCg;
        // Stops a fade still running, so that quick calls in opposite directions do not pull the
        // opacity two ways.
        arrows.KillTweens(TweenChannel.Opacity);
        if (isActive)
        {
            _arrowsMoveSeq.Pause();
            // Back to the start before the restart, as the last bob may have been paused partway.
            arrows.Position = _arrowsInitPos;
            arrows.FadeIn(ToggleDur);
            _arrowsMoveSeq.Restart();
        }
        else if (arrows.Active)
        {
            // The arrows keep bobbing while they fade, and stop only once they can no longer be
            // seen.
            arrows.FadeTo(0, ToggleDur).Then(() =>
            {
                _arrowsMoveSeq.Pause();
                arrows.Hide();
            });
        }
    }

    public void ToggleGlows(bool isHiddenDeckGlowActive, bool isDiscardedDeckGlowActive)
    {
        mHiddenDeckGlowCg.KillTweens();
        mDiscardedDeckGlowCg.KillTweens();
        mHiddenDeckGlowCg.FadeTo(isHiddenDeckGlowActive ? 1 : 0, GlowDur);
        mDiscardedDeckGlowCg.FadeTo(isDiscardedDeckGlowActive ? 1 : 0, GlowDur);
    }

    /// <summary>Gin counts its way to the new deadwood ("n / 10"); Indian Rummy shows the points at once.</summary>
    public void ScoreTextUpdate(int score, bool isInstant = false)
    {
        var text = mClientScoreCountText;
        // Ends a count still running, which would otherwise go on writing its own figures over the
        // new score.
        text.KillTweens();
        if (Variant.IsIndian || isInstant)
        {
            ShownScore = score;
            text.Content = Variant.IsIndian ? score.ToText() : $"{score.ToText()} / 10";
            return;
        }
        int from = ShownScore;
        ShownScore = score;
        // The tween gives fractions, so each step is rounded: from 24 to 10, a value of 17.3 reads
        // "17 / 10". The last step writes the exact score.
        text.Animate(from, score, CountDur, value => text.Content = $"{((int)MathF.Round(value)).ToText()} / 10")
            .Then(() => text.Content = $"{score.ToText()} / 10");
    }

    /// <summary>The human's turn: Drop, the glows and the arrows come; Discard goes.</summary>
    public void OnPlayerTurn(bool hasOpenCard)
    {
        ToggleDiscardButton(false);
        ToggleDropButton(true);
        // The open pile glows only when it has a card to take, while the arrows come at both
        // piles.
        ToggleGlows(true, hasOpenCard);
        ToggleArrows(true);
    }

    private Button Button(string label, ButtonStyle style, float x)
    {
        return Add(new Button(label, style with { Size = new Vector2(230, 100) }) { Name = label, X = x, Y = ButtonsY });
    }

    /// <summary>Gin's Knock or Gin: nothing happens when it already is as asked; one that comes pops.</summary>
    private void ToggleEndingButton(Button button, bool isActive, bool isInitial)
    {
        // Without this, repeated calls with the same answer would restart the pulse each time. The
        // initial call passes, because a new button still needs its scale and opacity set.
        if (button.Interactable == isActive && !isInitial)
            return;
        _buttonAnimSeq?.Kill();
        Toggle(button, isActive, isInitial);
        if (isActive)
            OnWinningButtonShown(button);
    }

    private void OnWinningButtonShown(Button button)
    {
        CardGameClientTurnIndicationManager.mInstance?.ToggleIndication(false);
        // An ending button replaces Drop.
        ToggleDropButton(false);
        // The wait comes once, while the button grows in; the pulse then repeats without a pause.
        _buttonAnimSeq = button.Sequence()
            .Append(button.ScaleTo(PopScale, PopDur))
            .Append(button.ScaleTo(1, PopDur))
            .Loop()
            .Delay(PopDelay);
    }

    private void RepositionGroupButton(bool isInstant, bool isOnDropButtonActive)
    {
        // The parameter covers the moment when Drop is about to come but its flag is not yet set.
        var target = isOnDropButtonActive || mDropButton.Interactable ? _groupButtonPos : mDropButton.Position;
        mGroupButton.KillTweens(TweenChannel.Position);
        if (isInstant)
            mGroupButton.Position = target;
        else
            mGroupButton.MoveTo(target, GroupMoveDur);
    }

    private static void Toggle(Button button, bool isActive, bool isInitial)
    {
        // Set before the animation, so that a leaving button refuses clicks at once and the other
        // methods see the new state.
        button.Interactable = isActive;
        button.KillTweens(TweenChannel.Scale | TweenChannel.Opacity);
        if (isInitial)
        {
            (button.Active, button.Scale, button.Opacity) = (isActive, new Vector2(isActive ? 1 : 0), isActive ? 1 : 0);
            return;
        }
        // A hidden button asked to hide needs nothing; one asked to show starts from zero. A
        // button caught halfway keeps its present scale and opacity and turns back from there.
        if (!button.Active)
        {
            if (!isActive)
                return;
            (button.Scale, button.Opacity) = (Vector2.Zero, 0);
            button.Show();
        }
        button.FadeTo(isActive ? 1 : 0, ToggleDur);
        button.ScaleTo(isActive ? 1 : 0, ToggleDur).Then(() =>
        {
            if (!isActive)
                button.Hide();
        });
    }
}
