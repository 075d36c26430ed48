namespace Commons;

/// <summary>The card games' your-turn arrow: pops in with the turn sound and bobs above the place where it was put.</summary>
public sealed class CardGameClientTurnIndicationManager : Image, IFindable
{
    private const float ToggleDuration = 0.35f;
    private const float BobDuration = 0.4f;
    private const float HiddenScale = 0.4f;
    private const float PopGrowth = 0.2f;

    private Vector2 _initTurnIndicatorPos;
    private Vector2 _initTurnIndicatorScale;
    private Tween? _turnIndicatorMoveSeq;

    public CardGameClientTurnIndicationManager() : base(ShellArt.Folder["turn-arrow"], 84, 91) => Active = false;

    public static CardGameClientTurnIndicationManager? mInstance => World.Current.Find<CardGameClientTurnIndicationManager>();

    /// <summary>How far it bobs.</summary>
    public Vector2 mTurnIndicatorOffset { get; init; } = new(0, 60);

    /// <summary>Shows or hides the arrow; at once if <paramref name="isInitial"/>.</summary>
    public void ToggleIndication(bool isOn, bool isInitial = false)
    {
        Log.Debug($"__ToggleIndication: isOn = {isOn}");
        float duration = isInitial ? 0 : ToggleDuration;
        _turnIndicatorMoveSeq?.Kill();
        KillTweens();
        if (!isOn)
        {
            this.ScaleTo(HiddenScale, duration);
            this.FadeOut(duration);
            return;
        }

        if (!Active)
        {
            (Position, Scale, Opacity, Active) = (_initTurnIndicatorPos, new Vector2(HiddenScale), 0, true);
            AudioClipsHolder.mInstance?.mClientTurnAudioClip.Play();
            Vibration.Vibrate();
        }
        this.FadeTo(1, duration);
        this.ScaleTo(_initTurnIndicatorScale.X + PopGrowth, duration / 2);
        this.ScaleTo(_initTurnIndicatorScale, duration / 2).Delay(duration / 2);
        // Asked again, it stands where its bob was stopped until the pop is over, and bobs on from there.
        _turnIndicatorMoveSeq = After(duration, Bob);
    }

    protected override void OnCreated() => (_initTurnIndicatorPos, _initTurnIndicatorScale) = (Position, Scale);

    private void Bob() => _turnIndicatorMoveSeq = this.Sequence()
        .Append(this.MoveTo(_initTurnIndicatorPos + mTurnIndicatorOffset, BobDuration).Ease(Ease.Linear))
        .Append(this.MoveTo(_initTurnIndicatorPos, BobDuration).Ease(Ease.Linear))
        .Loop();
}
