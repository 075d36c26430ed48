using SubGames._Common;

namespace SubGames.BoardGames.SixteenBeads;

/// <summary>The mode, the glows and arrows on the board, the scores, the capture texts and the end.</summary>
public sealed class GameManager : Component
{
    private const float GlowPeriod = 1;
    private const float GlowScale = 1.7f;
    private const float BeadRim = 46;
    private const float MarkerRim = 40;
    private static readonly string[] s_praise = ["Fantastic", "Awesome", "Amazing", "Great"];

    private Tween? _mainGlowReset;
    private Tween? _directionGlowReset;

    public required SeatHeader mSeats { get; init; }
    public required ModeSelectionManager mModeSelectionManager { get; init; }
    public required ToastPanelManager mToastPanelManager { get; init; }
    public required Image mMainPawnGlow { get; init; }
    public required IReadOnlyList<Image> mDirectionGlowPopImages { get; init; }
    public required IReadOnlyList<ArrowLine> mLineImages { get; init; }
    public required LineAnimationManager mLineAnimation { get; init; }
    public required AudioClip mBeadMoveAudioClip { get; init; }
    public required AudioClip mBeadKillAudioClip { get; init; }
    public required AudioClip mBeadMultiKillAudioClip { get; init; }

    public float mKillTextShowDur { get; init; } = 1;

    /// <summary>Set by the flow that it is given to.</summary>
    public PlayGame mPlayGame { get; internal set; } = null!;

    /// <summary>Decided once; what meets the end again afterwards is ignored.</summary>
    public MatchResult? Result { get; private set; }

    public bool IsOver => Result != null;

    /// <summary>The last capture text shown, for whoever watches.</summary>
    public string? LastKillText { get; private set; }

    protected override void OnStarted()
    {
        mModeSelectionManager.StartWith(isVsComputer => mPlayGame.InitGame(isVsComputer ? GameMode.PLAYER_VS_AI : GameMode.PLAYER_VS_PLAYER));
        ResetLineIndications();
        UpdatePlayerScoreTexts(0, 0);
    }

    public void GameOver(bool isTopPlayerWinner)
    {
        if (IsOver)
            return;
        Result = isTopPlayerWinner ? MatchResult.LOSE : MatchResult.WIN;
        Log.Debug($"__SixteenBeads: result {Result}");
        StopGlowEffects();
        StopDirectionGlows();
        ResetLineIndications();
        mSeats.Report(Result.Value);
    }

    public void UpdatePlayerScoreTexts(int bottom, int top)
    {
        mSeats.SetScore(0, bottom, $"({bottom})");
        mSeats.SetScore(1, top, $"({top})");
    }

    /// <summary>Praises a chain: two captures, three, and more. Restarting, or a single capture, clears the count.</summary>
    public int ShowKillText(int count, bool restart)
    {
        if (count > 1)
        {
            LastKillText = count switch
            {
                2 => "Double Kill!",
                3 => "Triple Kill!",
                _ => $"{s_praise[World.Random.Range(0, s_praise.Length)]}!",
            };
            mToastPanelManager.TogglePanel(LastKillText, mKillTextShowDur);
        }
        return count <= 1 || restart ? 0 : count;
    }

    /// <summary>An arrow from one point towards another, from the bead's rim to the marker's.</summary>
    public void IndicateDirection(Vector2 from, Vector2 to, int index, bool toTheCentre = false)
    {
        if (index >= mLineImages.Count)
            return;
        var direction = Vector2.Normalize(to - from);
        float length = Vector2.Distance(from, to) - BeadRim - (toTheCentre ? 0 : MarkerRim);
        mLineImages[index].Point(from + direction * BeadRim, to, Math.Max(length, 0));
    }

    public void ResetLineIndications()
    {
        foreach (var line in mLineImages)
            line.Hide();
        mLineAnimation.ToggleLineAnimation(false);
    }

    public void ToggleLineAnimation(bool isOn) => mLineAnimation.ToggleLineAnimation(isOn);

    public void StartGlowEffects(Vector2 position)
    {
        (mMainPawnGlow.Position, mMainPawnGlow.Active) = (position, true);
        if (_mainGlowReset is { IsActive: true })
            return;
        ResetGlow(mMainPawnGlow);
        _mainGlowReset = Every(GlowPeriod, () => ResetGlow(mMainPawnGlow));
    }

    public void StopGlowEffects()
    {
        _mainGlowReset?.Kill();
        mMainPawnGlow.KillTweens();
        mMainPawnGlow.Hide();
    }

    public void StartSubGlow(Vector2 position, int index)
    {
        if (index >= mDirectionGlowPopImages.Count)
            return;
        (mDirectionGlowPopImages[index].Position, mDirectionGlowPopImages[index].Active) = (position, true);
        if (_directionGlowReset is { IsActive: true })
            return;
        ResetDirectionGlows();
        _directionGlowReset = Every(GlowPeriod, ResetDirectionGlows);
    }

    public void StopDirectionGlows()
    {
        _directionGlowReset?.Kill();
        foreach (var glow in mDirectionGlowPopImages)
        {
            glow.KillTweens();
            glow.Hide();
        }
    }

    private void ResetDirectionGlows()
    {
        foreach (var glow in mDirectionGlowPopImages)
            ResetGlow(glow);
    }

    /// <summary>Back to full size and strength, then swelling and fading within the second.</summary>
    private static void ResetGlow(Image glow)
    {
        glow.KillTweens();
        (glow.Scale, glow.Opacity) = (Vector2.One, 1);
        glow.ScaleTo(GlowScale, GlowPeriod).Ease(Ease.OutExpo);
        glow.FadeTo(0, GlowPeriod).Ease(Ease.OutExpo);
    }
}
