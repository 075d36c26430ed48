using Parlour.Playtest;

namespace Parlour.Tests.Engine;

/// <summary>A bare world with one empty scene, and a list to note what happens in it.</summary>
public abstract class EngineFixture : IDisposable
{
    protected EngineFixture()
    {
        Driver = new Driver(Host);
        Scene = World.Scenes.Load(new Scene("Test", Canvas.Portrait));
    }

    protected HeadlessHost Host { get; } = new();

    protected Driver Driver { get; }

    protected World World => Host.World;

    protected Scene Scene { get; }

    protected List<string> Seen { get; } = [];

    public void Dispose() => Host.Dispose();

    protected Action Note(string what) => () => Seen.Add(what);
}
