/*
 * Shows the human a good move by gliding a copied card from the hand to a slot, and repeats this
 * until StopHint is called. A hint starts from the button, from the human's turn in a first game,
 * or from a finished advertisement; all three go through OnHintButtonClick, which searches the
 * move and starts DoDemoAnimation. The remaining count is written to the preferences at each
 * change and decides whether the button glows, shows or offers an advertisement. The glow runs on
 * its own timers, apart from the demonstration.
 */
using playing_card_sdk.Scripts;
using SubGames.CardGames.Chatai.PlayerControllers;

namespace SubGames.CardGames.Chatai;

/// <summary>Hints: a copy of the best card glides, with a pointing hand on it, to the best slot until the human drags. They are
/// counted and kept; a rewarded advertisement gives two more. In a first game the demonstration plays by itself.</summary>
public sealed class HintManager : Node
{
    public const string RemainingHintCountKey = "ne71vskq45q7f7w23k3521ttp6109wia9";

    private const float PopDur = 0.35f;
    private const float DemoGrowDelay = 0.65f;
    private const float DemoMoveDelay = 0.25f;
    private const float DemoMoveDur = 0.45f;
    private const float DemoRestDur = 1;
    private const float DemoRepeatDelay = 2;
    private const float GlowDelay = 2;
    private const float GlowLength = 2;
    private const float GlowSecondsPerTurn = 1;
    private const int RewardedHints = 2;

    private readonly Image _cursor;
    private Tween? _hintGlowRotateTween;
    private Tween? _hintGlowScaleTween;
    /// <summary>
    /// Holds first the wait before the glow and then the wait until it fades, so one kill cancels
    /// whichever is pending.
    /// </summary>
    private Tween? _hintWaitTween;
    private Tween? _demoCardActionSeq;
    private Tween? _demoRepeatWaitSeq;
    /// <summary>
    /// Kept so that OnDestroyed can tell this node's listener from another's.
    /// </summary>
    private Action<bool>? _availabilityHandler;
    private Move _hint;

    public HintManager(Sprite cursorArt)
    {
        FillsParent = true;
        _cursor = Add(new Image(cursorArt, 120) { Pivot = new Vector2(0.3f, 0.85f), Active = false });
    }

    public required CardBuilder cardBuilder { get; init; }

    public required GridManager gridManager { get; init; }

    public required Player player
    {
        get;
        init
        {
            // Links back, so that the human can start and stop hints during its turn.
            field = value;
            value.hintManager = this;
        }
    }

    public required HintButton hintButton { get; init; }

    /// <summary>The scale of a card in the hand.</summary>
    public required float playerCardScale { get; init; }

    public int maxHintCount { get; init; } = 10;

    public int RemainingHintCount { get; private set; }

    /// <summary>
    /// Stays true through the pause between repetitions, when the copy is shrunk to nothing;
    /// StopHint clears it.
    /// </summary>
    public bool IsHintPlaying { get; private set; }

    public CardVisual? DemoCard { get; private set; }

    /// <summary>The card and slot of the last hint.</summary>
    public Move Hint => _hint;

    /// <summary>
    /// In a first game the call comes from the human's turn, so the sound, the checks and the count
    /// are all skipped and the demonstration is free.
    /// </summary>
    public void OnHintButtonClick(bool isInitialGame)
    {
        if (!isInitialGame)
        {
            AudioClipsHolder.mInstance?.mButtonClickAudioClip.Play();
            // Comes before the count is looked at, so a press during a hint or out of turn neither
            // costs a hint nor opens an advertisement.
            if (IsHintPlaying || !player.isGivingCard)
                return;
            if (RemainingHintCount <= 0)
            {
                AdManager.instance?.ShowRewardedAd(OnRewardedAdShowComplete);
                return;
            }
        }

        // The move's card index is used for both the hand's cards and their visuals, which must
        // therefore be in the same order.
        _hint = MoveSearch.Best(gridManager.Board, player.cards);
        var card = player.cards[_hint.CardIndex];
        DemoCard = cardBuilder.GetCardVisual(card.CardType, card.Value);
        // A duration of zero turns the copy over at once, before it is shown.
        CardsAnimation.FlipCard(DemoCard, 0);
        // Framed, so that it is not taken for a card in play.
        DemoCard.GoldenFrame.Active = true;
        DoDemoAnimation(player.cardTransforms[_hint.CardIndex], gridManager.SlotAt(_hint.Slot), isInitialGame);

        if (!isInitialGame)
        {
            RemainingHintCount--;
            SetHintCount();
            if (RemainingHintCount <= 0)
                ShowHintOnAdStatus();
        }
    }

    /// <summary>Ends the demonstration wherever it is.</summary>
    public void StopHint()
    {
        // Either the sequence or the wait for its repetition may be running. Both must go before
        // DemoCard is cleared, since a repetition would use the card.
        _demoCardActionSeq?.Kill();
        _demoRepeatWaitSeq?.Kill();
        if (DemoCard is { } demo)
        {
            // Cleared first, so that a second call finds no card to remove.
            DemoCard = null;
            // The cursor is a child of the copy by now and is used again for later hints, so it is
            // taken back before the copy is destroyed.
            _cursor.SetParent(this);
            _cursor.Hide();
            // Stops the glide first, so that no older tween works against the shrinking.
            demo.KillTweens();
            demo.ScaleTo(0, PopDur).Then(demo.Destroy);
        }
        IsHintPlaying = false;
    }

    public void ToggleHintGlow(bool isActive)
    {
        // Without hints there is nothing to draw attention to; turning the glow off is still let
        // through.
        if (isActive && RemainingHintCount <= 0)
            return;
        _hintGlowRotateTween?.Kill();
        _hintGlowScaleTween?.Kill();
        _hintWaitTween?.Kill();
        var glow = hintButton.Glow;
        if (!isActive)
        {
            _hintGlowScaleTween = glow.ScaleTo(0, PopDur);
            return;
        }
        // The glow appears after 2 seconds, grows while it spins, and 2 seconds later this method
        // is called again to shrink it.
        _hintWaitTween = After(GlowDelay, () =>
        {
            (glow.Scale, glow.Angle) = (Vector2.Zero, 0);
            glow.Show();
            _hintGlowScaleTween = glow.ScaleTo(1, PopDur);
            _hintGlowRotateTween = glow.Spin(GlowSecondsPerTurn);
            _hintWaitTween = After(GlowLength, () => ToggleHintGlow(isActive: false));
        });
    }

    public void ShowHintButton()
    {
        // The human's play calls this from the third round on, so a button already at full size is
        // left alone.
        if (hintButton.Scale != Vector2.One)
            hintButton.ScaleTo(1, PopDur);
    }

    protected override void OnCreated()
    {
        var preferences = World.Preferences;
        // A missing key means a full stock. A stored value is forced into range: with a maximum of
        // 10, 15 becomes 10 and -1 becomes 0.
        RemainingHintCount = preferences.HasKey(RemainingHintCountKey)
            ? Math.Clamp(preferences.GetInt(RemainingHintCountKey), 0, maxHintCount)
            : maxHintCount;
        // Hides the button in a first game, where the demonstration plays by itself, until the
        // human has played in the third round.
        if (!preferences.HasKey(Player.IsFirstGameOfChataiKey))
            hintButton.Scale = Vector2.Zero;
        SetHintCount();
        hintButton.Clicked = () => OnHintButtonClick(isInitialGame: false);
    }

    protected override void OnStarted() => After(0, () =>
    {
        if (RemainingHintCount <= 0)
            ShowHintOnAdStatus();
    });

    protected override void OnDestroyed()
    {
        // One listener, who clears it on leaving.
        if (AdManager.instance is { } ads && ads.rewardedVideoAdAvailabilityChanged == _availabilityHandler)
            ads.rewardedVideoAdAvailabilityChanged = null;
    }

    /// <summary>
    /// Stores and displays the count together; callers change RemainingHintCount first.
    /// </summary>
    private void SetHintCount()
    {
        World.Preferences.SetInt(RemainingHintCountKey, RemainingHintCount);
        hintButton.ShowCount(RemainingHintCount);
    }

    /// <summary>With no hint left, the button stays only while an advertisement can give more.</summary>
    private void ShowHintOnAdStatus()
    {
        // An advertisement that is ready shows the button at once. Without an advertisement
        // service it stays hidden, and otherwise it waits for the listener below.
        if (AdManager.instance?.IsRewardedAdShowable() == true)
        {
            hintButton.Scale = Vector2.One;
            return;
        }
        hintButton.Scale = Vector2.Zero;
        if (AdManager.instance is not { } ads)
            return;
        // The service may call this after the scene has gone, hence the check that the node is
        // alive.
        _availabilityHandler = isAvailable =>
        {
            if (isAvailable && IsAlive)
                hintButton.ScaleTo(1, PopDur);
        };
        // Assigned rather than added, so it replaces any earlier listener.
        ads.rewardedVideoAdAvailabilityChanged = _availabilityHandler;
    }

    private void OnRewardedAdShowComplete()
    {
        // The scene may have gone while the advertisement played; the hints are kept all the same.
        if (!IsAlive)
        {
            // No hint can be shown here, so both rewarded hints are stored for the next game.
            World.Preferences.SetInt(RemainingHintCountKey, RewardedHints);
            return;
        }
        RemainingHintCount = RewardedHints;
        SetHintCount();
        // Plays a hint straight away, which leaves one of the two. If the turn has passed or a
        // hint is playing, the call returns early and both remain.
        OnHintButtonClick(isInitialGame: false);
        AdManager.instance?.ShowInterstitialAd();
    }

    private void DoDemoAnimation(CardVisual handCard, Node slot, bool isInitialGame)
    {
        IsHintPlaying = true;
        var demo = DemoCard!;
        demo.SetParent(this);
        (demo.WorldPosition, demo.Scale, demo.Angle) = (handCard.WorldPosition, new Vector2(playerCardScale), 0);
        demo.Show();
        // As a child of the copy, the cursor glides and shrinks with it without tweens of its own
        // for that.
        _cursor.SetParent(demo);
        (_cursor.Position, _cursor.Scale) = (Vector2.Zero, Vector2.Zero);
        _cursor.Show();
        _cursor.ScaleTo(1, PopDur);

        // One pass takes 0.65 + 0.35 + 0.25 + 0.45 + 1 + 0.35 = 3.05 seconds, and the next starts
        // 2 seconds later. The wait is kept in a field so that StopHint can break the cycle there
        // too.
        _demoCardActionSeq = demo.Sequence()
            .Wait(DemoGrowDelay)
            .Append(demo.ScaleTo(gridManager.cardScaleInBoard, PopDur))
            .Wait(DemoMoveDelay)
            .Append(demo.MoveToWorld(slot.WorldPosition, DemoMoveDur))
            .Wait(DemoRestDur)
            .Append(demo.ScaleTo(0, PopDur))
            .Then(() => _demoRepeatWaitSeq = After(DemoRepeatDelay, () => DoDemoAnimation(handCard, slot, isInitialGame)));
    }
}
