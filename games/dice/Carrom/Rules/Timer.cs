namespace SubGames.BoardGames.Carrom;

/// <summary>A delay that its owner ticks once a frame, and that runs its queued action once the wait is over.</summary>
public sealed class Timer
{
    private float _frequencyTime;

    public float mCurrentPassedTime { get; set; }

    public bool mIsRunning { get; set; }

    public Action? mActionToRun { get; private set; }

    public void Start() => mIsRunning = true;

    public void Reset() => (mIsRunning, mCurrentPassedTime) = (false, 0);

    public void UpdateTick(float seconds) => mCurrentPassedTime += seconds;

    public bool HasEnoughTimePassed() => mCurrentPassedTime > _frequencyTime;

    public void QueAction(Action action) => mActionToRun = action;

    public void SetFrequency(float seconds) => _frequencyTime = seconds;

    public float GetFrequency() => _frequencyTime;

    /// <summary>Runs the queued action, forgets it unless persistent, and stops. Without an action nothing happens.</summary>
    public void Execute(bool isPersistent)
    {
        if (mActionToRun is not { } action)
            return;
        if (!isPersistent)
            mActionToRun = null;
        (mIsRunning, mCurrentPassedTime) = (false, 0);
        action();
    }

    /// <summary>The owner's tick: adds the frame's time while running and executes once the wait has passed.</summary>
    public void Tick(float deltaTime)
    {
        if (!mIsRunning)
            return;
        UpdateTick(deltaTime);
        if (HasEnoughTimePassed())
            Execute(isPersistent: false);
    }

    /// <summary>Waits, then runs the action once.</summary>
    public void Run(float seconds, Action action)
    {
        SetFrequency(seconds);
        mCurrentPassedTime = 0;
        QueAction(action);
        Start();
    }
}
