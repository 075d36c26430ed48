/*
 * Keeps a count of whole seconds for each of two seats and runs down the one whose turn it is.
 * OnCreated fills both counts, InitPlayerTimer starts or switches the running clock for a turn,
 * and FixedUpdate takes the seconds off and calls the stored callback at zero. OnGameOver stops
 * both clocks for good, as nothing here clears its flag. Index 0 stands for the client throughout.
 */
namespace SubGames.BoardGames.Chess.Scripts;

/// <summary>The two-player clocks: the mover's counts down a second at a time, and one that reaches zero loses the game.</summary>
public sealed class TimerManager : Component, IFixedUpdatable
{
    /// <summary>How long the clocks take to shrink away at the end.</summary>
    public const float ShrinkTime = 0.3f;

    private readonly int[] _playerIRemainingTimeCount = new int[2];
    private Action? _timerEndCallback;
    private double _lastTick;
    private bool _isTicking, _isClientsTurn, _isGameOver;

    /// <summary>The clock texts, the player at the bottom first.</summary>
    public required IReadOnlyList<Text> mPlayerITimeText { get; init; }

    public required IReadOnlyList<PlayerProfile> mPlayerProfiles { get; init; }

    public bool NeedsUpdate => _isTicking && !_isGameOver;

    /// <summary>The seat whose clock runs, or -1.</summary>
    public int TickingSeat => _isTicking && !_isGameOver ? _isClientsTurn ? 0 : 1 : -1;

    public int SecondsLeft(int seat) => _playerIRemainingTimeCount[seat];

    protected override void OnCreated()
    {
        int seconds = HelperSceneManager.mInstance?.mMiniGameObject?.mTimerSecondCount ?? 600;
        _playerIRemainingTimeCount[0] = _playerIRemainingTimeCount[1] = seconds;
        foreach (var text in mPlayerITimeText)
            text.Content = GetTimeString(seconds);
    }

    /// <summary>
    /// Resetting _lastTick gives the new mover a full second before the first decrement, and the
    /// part of a second the last mover had begun is not charged. The counts themselves carry over
    /// from turn to turn.
    /// </summary>
    public void InitPlayerTimer(bool isClient, Action callback)
    {
        (_lastTick, _isTicking, _timerEndCallback, _isClientsTurn) = (World.Time, true, callback, isClient);
        int mover = isClient ? 0 : 1;
        mPlayerProfiles[mover].ShowTimer(null, _playerIRemainingTimeCount[mover] + 1, 5);
        mPlayerProfiles[1 - mover].HideTimer();
    }

    public void FixedUpdate()
    {
        if (_isGameOver || !_isTicking)
            return;
        int mover = _isClientsTurn ? 0 : 1;
        // At most one second comes off per call, however long the gap since the last tick.
        if (World.Time - _lastTick >= 1)
        {
            _lastTick = World.Time;
            if (_playerIRemainingTimeCount[mover] > 0)
                _playerIRemainingTimeCount[mover]--;
            mPlayerITimeText[mover].Content = GetPlayerIRemainingTimeString(_isClientsTurn);
        }
        if (_playerIRemainingTimeCount[mover] == 0 && _timerEndCallback is { } callback)
        {
            // Cleared before the call, so the next update does not report again and a callback
            // that starts a new turn keeps the one it sets.
            _timerEndCallback = null;
            callback();
        }
    }

    public void OnGameOver()
    {
        (_isGameOver, _isTicking) = (true, false);
        foreach (var profile in mPlayerProfiles)
            profile.HideTimer();
        foreach (var text in mPlayerITimeText)
            text.ScaleTo(0, ShrinkTime);
    }

    public string GetPlayerIRemainingTimeString(bool isClient) => GetTimeString(_playerIRemainingTimeCount[isClient ? 0 : 1]);

    /// <summary>
    /// 75 gives "01:15". Minutes are not carried into hours, so 6000 gives "100:00".
    /// </summary>
    public static string GetTimeString(int seconds) => $"{GetTimeUnitString(seconds / 60)}:{GetTimeUnitString(seconds % 60)}";

    public static string GetTimeUnitString(int value) => value.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
}
