/*
 * Runs discs, walls and a sensor through the physics space of a headless world. Board sets up the
 * same table for each test, and Strike plays a whole shot on it and returns the result as text, so
 * that runs can be compared. The tests make their own hosts instead of using EngineFixture, as
 * Strike needs a seed for each run. Impulses are drawn from the world's Random, which makes the
 * seed decide the outcome.
 */
using Parlour.Playtest;

namespace Parlour.Tests.Engine;

public sealed class PhysicsTests
{
    /// <summary>
    /// Limit for the disc centres, in the units of the space's node. The walls stand at 0.95 of it,
    /// 285, so a centre that reaches 300 has gone through a wall.
    /// </summary>
    private const float Half = 300;

    [Fact]
    public void DiscsStruckInOneFrameStayInsideComeToRestAndRepeatUnderOneSeed()
    {
        string first = Strike(seed: 4, out int sideHits);
        Assert.Equal(first, Strike(seed: 4, out _));
        Assert.NotEqual(first, Strike(seed: 5, out _));
        Assert.True(sideHits > 0);
    }

    [Fact]
    public void CodeMovesABodyASensorTellsOfEntriesAndABodyDiesWithItsNode()
    {
        using var host = new HeadlessHost();
        var (space, discs, _) = Board(host);
        var pocket = space.Node.Add(new Node { Position = new Vector2(0, -220) }).Add(new RigidBody { Kind = BodyKind.Static });
        // As a sensor the circle reports touches but does not push back. It spans y from -240 to
        // -200, so ending below -200 shows that the disc was not stopped at its edge.
        pocket.AddCircle(20, tag: "pocket").IsSensor = true;
        var entered = new List<string>();
        pocket.Entered = touch => entered.Add($"{touch.Own.Tag} {touch.Other.Body.Node.Name}");
        host.Step();

        discs[0].Node.Position = new Vector2(0, -100);
        discs[0].Velocity = new Vector2(0, -400);
        host.Run(0.5);
        Assert.Equal(["pocket Disc 0"], entered);
        Assert.True(discs[0].Node.Y < -200);

        discs[0].Stop();
        // Code places the node directly. With the velocity cleared first, the disc must stay at
        // exactly this position.
        discs[0].Node.Position = new Vector2(-150, 150);
        host.Run(0.2);
        Assert.Equal(new Vector2(-150, 150), discs[0].Node.Position);

        discs[1].Node.Destroy();
        host.Step();
        // Five discs, the walls and the pocket make seven bodies; one destroyed leaves six, which
        // is Length + 1.
        Assert.Equal(discs.Length + 1, space.BodyCount);
    }

    [Fact]
    public void ABodyKeepsItsMassWhenItTurnsKinematicAndBack()
    {
        using var host = new HeadlessHost();
        var (_, discs, _) = Board(host);
        host.Step();
        discs[0].Kind = BodyKind.Kinematic;
        // A step runs while the disc is kinematic, so the change takes effect before it is undone.
        // Equal impulses then give equal speeds, within one percent, if the mass of 0.5 survived.
        host.Step();
        discs[0].Kind = BodyKind.Dynamic;
        foreach (var disc in discs.Take(2))
            disc.AddImpulse(new Vector2(100, 0));
        host.Step();
        Assert.True(discs[1].Velocity.X > 0);
        Assert.Equal(discs[1].Velocity.X, discs[0].Velocity.X, discs[1].Velocity.X * 0.01f);
    }

    private static string Strike(long seed, out int sideHits)
    {
        using var host = new HeadlessHost(seed);
        var (space, discs, walls) = Board(host);
        // Counted in a local because a lambda cannot capture an out parameter; it is copied out at
        // the end.
        int hits = 0;
        walls.Entered = touch => hits += touch.Own.Tag == "sides" && touch.ImpactSpeed > 0 ? 1 : 0;
        host.Step();

        foreach (var disc in discs)
            disc.AddImpulse(new Vector2(host.World.Random.Range(-400f, 400f), host.World.Random.Range(-400f, 400f)));
        var inside = new List<bool>();
        // Noted after each step, so a disc that leaves the board and comes back is caught too.
        host.Stepped += () => inside.Add(discs.All(disc => Math.Abs(disc.Node.X) < Half && Math.Abs(disc.Node.Y) < Half));
        host.RunUntil(() => discs.All(disc => disc.IsAtRest), timeout: 15);

        Assert.DoesNotContain(false, inside);
        Assert.False(space.IsMoving);
        sideHits = hits;
        // Positions to three decimals plus the finishing time: two runs match if they end alike
        // and take equally long.
        return string.Join(' ', discs.Select(disc => $"{disc.Node.Position.X:F3},{disc.Node.Position.Y:F3}")) + $" {host.World.Time}";
    }

    // Five discs in a square frame, as on a game board: no friction, bouncy, slowed by damping and stopped when slow.
    private static (PhysicsSpace Space, RigidBody[] Discs, RigidBody Walls) Board(HeadlessHost host)
    {
        host.World.MakeCurrent();
        var scene = host.World.Scenes.Load(new Scene("Board", Canvas.Portrait));
        var space = scene.Add(new Node { Scale = new Vector2(1.5f) }).Add(new PhysicsSpace { UnitsPerMetre = 128, StopSpeed = 0.05f });
        var walls = space.Node.Add(new Node()).Add(new RigidBody { Kind = BodyKind.Static });
        Vector2[] corners = [new(-Half, -Half), new(Half, -Half), new(Half, Half), new(-Half, Half)];
        // The remainder closes the square: the last edge runs from corner 3 back to corner 0.
        for (int i = 0; i < 4; i++)
            walls.AddEdge(corners[i] * 0.95f, corners[(i + 1) % 4] * 0.95f, tag: "sides").Restitution = 0.8f;

        var discs = Enumerable.Range(0, 5).Select(i =>
        {
            // The discs stand in a zigzag at x = -160, -80, 0, 80 and 160 with y = 0 or 60.
            // Neighbours are 100 apart, so circles of radius 17 start without touching.
            var disc = space.Node.Add(new Node { Name = $"Disc {i}", Position = new Vector2(-160 + 80 * i, i % 2 * 60) })
                .Add(new RigidBody { Mass = 0.5f, LinearDamping = 1.5f, AngularDamping = 1.5f });
            disc.AddCircle(17).Restitution = 0.9f;
            return disc;
        }).ToArray();
        return (space, discs, walls);
    }
}
