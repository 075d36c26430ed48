namespace Parlour.Playtest;

/// <summary>Keeps the names of the events that it is sent.</summary>
public sealed class ScriptedAnalytics : IAnalytics
{
    public bool IsAvailable { get; set; } = true;

    public List<string> Events { get; } = [];

    public void CheckDependencies(Action<bool> done) => done(IsAvailable);

    public void LogEvent(string name) => Events.Add(name);
}
