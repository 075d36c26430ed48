/*
 * Starts the game in the chosen mode, keeps the first result reported, and draws arrows, glows,
 * scores and capture texts when the flow asks for them. PlayGame calls in with positions and
 * counts, and must have set mPlayGame before the mode callback runs. The picked bead and its
 * targets each have a glow made of a running flag and a repeating timer: the timer snaps the
 * images back to full, and Update swells and fades them in between. Flag and timer must therefore
 * start and stop together.
 */
using SubGames._Common;

namespace SubGames.BoardGames.SixteenBeads;

/// <summary>The mode, the glows and arrows on the board, the scores, the capture texts and the end.</summary>
public sealed class GameManager : Component, IUpdatable
{
    private const float GlowPeriod = 1;
    private const float GlowScale = 1.7f;
    /// <summary>
    /// A rate per second, multiplied by the frame time. At 60 frames a second a step is about
    /// 0.083, so after the one-second period less than one percent of the way is left when the
    /// timer resets the glow.
    /// </summary>
    private const float GlowPace = 5;

    /// <summary>The thickness of a direction line.</summary>
    public const float LineWidth = 10;
    private static readonly string[] s_praise = ["Fantastic", "Awesome", "Amazing", "Great"];

    private Tween? _mainGlowReset;
    private Tween? _directionGlowReset;
    private bool _isBeadsGlowEffectRun;
    private bool _isDirectionGlowRunning;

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
        // The end can be reported by the score as well as by the rules' callback; the first report
        // stands.
        if (IsOver)
            return;
        // Told from the bottom side's view, so a top win is LOSE even when two people play. It is
        // set first, so that IsOver already holds while the effects are stopped and the seats are
        // told.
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
        // The caller stores the returned value as its new counter. A count of 1 shows nothing and
        // gives 0; a count of 2 shows "Double Kill!" and gives 2, or 0 when restart is set.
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

    /// <summary>A line from one point's centre to another's; the beads and markers stand over its ends.</summary>
    public void IndicateDirection(Vector2 from, Vector2 to, int index)
    {
        if (index < mLineImages.Count)
            mLineImages[index].Point(from, to);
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
        // A running glow only changes its place. Starting again would overwrite the handle of the
        // first timer, which could then no longer be killed.
        if (_isBeadsGlowEffectRun)
            return;
        _isBeadsGlowEffectRun = true;
        ResetGlow(mMainPawnGlow);
        _mainGlowReset = Every(GlowPeriod, () => ResetGlow(mMainPawnGlow));
    }

    public void StopGlowEffects()
    {
        _mainGlowReset?.Kill();
        _isBeadsGlowEffectRun = false;
        mMainPawnGlow.Hide();
    }

    public void StartSubGlow(Vector2 position, int index)
    {
        if (index >= mDirectionGlowPopImages.Count)
            return;
        (mDirectionGlowPopImages[index].Position, mDirectionGlowPopImages[index].Active) = (position, true);
        // Called once for each target: the first call starts the shared timer, later ones only
        // place their image, so that the targets pulse in step.
        if (_isDirectionGlowRunning)
            return;
        _isDirectionGlowRunning = true;
        ResetDirectionGlows();
        _directionGlowReset = Every(GlowPeriod, ResetDirectionGlows);
    }

    public void StopDirectionGlows()
    {
        _directionGlowReset?.Kill();
        _isDirectionGlowRunning = false;
        foreach (var glow in mDirectionGlowPopImages)
            glow.Hide();
    }

    public bool NeedsUpdate => _isBeadsGlowEffectRun || _isDirectionGlowRunning;

    /// <summary>Each running glow swells towards 1.7 and fades towards nothing, a little of the way each frame.</summary>
    public void Update(float deltaTime)
    {
        // A frame of 0.2 seconds or more gives 1 and lands exactly on the end values. Without the
        // clamp the lerp would overshoot and the opacity would fall below zero.
        float step = Math.Clamp(GlowPace * deltaTime, 0, 1);
        if (_isBeadsGlowEffectRun)
            UpdateGlow(mMainPawnGlow, step);
        if (!_isDirectionGlowRunning)
            return;
        foreach (var glow in mDirectionGlowPopImages)
            UpdateGlow(glow, step);
    }

    private void ResetDirectionGlows()
    {
        foreach (var glow in mDirectionGlowPopImages)
            ResetGlow(glow);
    }

    private static void ResetGlow(Image glow) => (glow.Scale, glow.Opacity) = (Vector2.One, 1);

    /// <summary>
    /// Each step covers a share of what is left, not a fixed amount: with a step of 0.1 the scale
    /// goes 1, 1.07, 1.133 and the opacity 1, 0.9, 0.81.
    /// </summary>
    private static void UpdateGlow(Image glow, float step) =>
        (glow.Scale, glow.Opacity) = (Vector2.Lerp(glow.Scale, new Vector2(GlowScale), step), float.Lerp(glow.Opacity, 0, step));
}
