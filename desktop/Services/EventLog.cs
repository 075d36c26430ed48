namespace Parlour.Desktop;

/// <summary>Analytics that never leave the machine: each event's name is a line of a size-bounded file.</summary>
public sealed class EventLog(string path) : IAnalytics
{
    private readonly BoundedLog _file = new(path);

    public void CheckDependencies(Action<bool> done) => done(true);

    public void LogEvent(string name) => _file.Append(name);
}
