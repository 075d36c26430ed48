namespace Parlour.Playtest;

/// <summary>A remote configuration whose values can be read only after a successful fetch has been activated.</summary>
public sealed class ScriptedRemoteConfig : IRemoteConfig
{
    private bool _isActive;

    public FetchStatus Status { get; set; } = FetchStatus.Success;

    public Dictionary<string, double> Numbers { get; } = [];

    public int FetchCount { get; private set; }

    public void Fetch(Action<FetchStatus> done)
    {
        FetchCount++;
        done(Status);
    }

    public void Activate(Action done)
    {
        _isActive = FetchCount > 0 && Status == FetchStatus.Success;
        done();
    }

    public double GetNumber(string key) => _isActive ? Numbers.GetValueOrDefault(key) : 0;
}
