/*
 * Runs tweens, sequences, timers and shakes on a headless host and checks values and callback
 * order at chosen times. Each test builds its activities on a node, moves time on with Host.Run or
 * Host.Step, and then reads the node or the Seen list, which the Note callbacks fill in the order
 * they fire. Some tests also expect the census of activities to be back at zero, so that nothing
 * finished or stopped lingers.
 */
namespace Parlour.Tests.Engine;

public sealed class TweenTests : EngineFixture
{
    [Fact]
    public void ATweenReadsItsStartWhenItsDelayEndsAndLandsExactly()
    {
        var node = Scene.Add(new Node());
        node.MoveXTo(0.3f, 1).Delay(0.5f);
        Host.Run(0.25);
        // Moved during the delay, so the tween must start from 100.3. Half way, out-quad has
        // covered 0.75 of the 100 units: 100.3 - 75 = 25.3. A start read at creation would give
        // about 0.2.
        node.X = 100.3f;
        Host.Run(0.75);
        Assert.Equal(25.3f, node.X, 0.05f); // out-quad, half way
        Host.Run(0.5);
        Assert.Equal(0.3f, node.X);
    }

    [Fact]
    public void WhatFallsDueInOneFrameCompletesByDueTimeThenByCreation()
    {
        var node = Scene.Add(new Node());
        node.After(0.012f, Note("late"));
        node.FadeTo(0, 0.008f).Then(Note("first made"));
        // Its end falls due at 0.004 + 0.004 = 0.008, level with the fade above, so creation order
        // decides between the two.
        node.Sequence().Wait(0.004f).Call(Note("step")).Wait(0.004f).Then(Note("second made"));
        node.After(-1, Note("negative"));
        // A timer of zero asked for inside a callback waits for the next frame, even though it is
        // already due.
        node.Sequence().Then(Note("empty")).Then(() => node.After(0, Note("next frame")));
        Assert.Empty(Seen);

        Host.Step();
        Assert.Equal(["negative", "empty", "step", "first made", "second made", "late"], Seen);
        Host.Step();
        Assert.Equal("next frame", Seen[^1]);
    }

    [Fact]
    public void OfTwoTweensOnOnePropertyTheLaterWritesLast()
    {
        var node = Scene.Add(new Node { Active = false });
        node.MoveXTo(100, 1).Ease(Ease.Linear);
        node.MoveXTo(-100, 0.5f).Ease(Ease.Linear);
        Host.Run(0.25);
        // After a quarter second the first tween stands at 25 and the second at -50, and the later
        // one wins. Once that ends at 0.5, the first is alone again and reaches 100.
        Assert.Equal(-50, node.X, 0.1f);
        Host.Run(0.75);
        Assert.Equal(100, node.X);
    }

    [Fact]
    public void KillingANodesTweensTakesDelayedOnesButNotItsChildrensOrItsTimers()
    {
        var node = Scene.Add(new Node());
        node.MoveXTo(1, 0.1f).Delay(0.2f).Then(Note("delayed"));
        node.Sequence().Wait(0.1f).Call(Note("sequence"));
        node.Add(new Node()).MoveXTo(1, 0.1f).Then(Note("child"));
        node.After(0.2f, Note("timer"));
        node.KillTweens();
        Host.Run(1);
        Assert.Equal(["child", "timer"], Seen);
        Assert.Equal(0, node.X);
    }

    [Fact]
    public void ASequenceLoopsPausesAndResumesAsOne()
    {
        var node = Scene.Add(new Node());
        // Each pass lasts one second, out to 100 and back to 0. At 0.75 the way back is half done,
        // hence 50, and one second after resuming it is at the same point of the second pass.
        var inner = node.Sequence().Append(node.MoveXTo(0, 0.5f).Ease(Ease.Linear)).Call(Note("back"));
        var loop = node.Sequence().Append(node.MoveXTo(100, 0.5f)).Append(inner).Loop(2).Then(Note("done"));
        Host.Run(0.75);
        loop.Pause();
        Host.Run(5);
        Assert.Equal(50, node.X, 0.1f);

        loop.Resume();
        Host.Run(1);
        Assert.Equal(50, node.X, 0.1f);
        Host.Run(0.3);
        Assert.Equal(["back", "back", "done"], Seen);
        Assert.Equal(0, World.Census.Activities);
    }

    [Theory]
    [InlineData("kill", "a")]
    [InlineData("destroy", "a")]
    [InlineData("cancel", "a")]
    [InlineData("pause", "a resumed b a b done")]
    [InlineData("restart", "a a b a b done")]
    public void ASequenceMayBeStoppedFromItsOwnStep(string how, string expected)
    {
        var node = Scene.Add(new Node());
        var scope = new Scope(Scene);
        var loop = node.Sequence();
        loop.Wait(0.1f).Call(Note("a")).Call(Interfere).Call(Note("b")).Loop(2).In(scope).Then(Note("done"));
        Host.Run(1);
        if (how == "pause")
            Seen.Add("resumed");
        // Resuming must wake only the paused sequence; after a kill, destroy or cancel it must do
        // nothing.
        loop.Resume();
        Host.Run(1);
        Assert.Equal((expected, 0), (string.Join(' ', Seen), World.Census.Activities));

        void Interfere()
        {
            // Acts only while the first "a" is the sole entry, otherwise a restart would repeat
            // without end.
            if (Seen.Count > 1)
                return;
            ((Action)(how switch
            {
                "kill" => loop.Kill,
                "destroy" => node.Destroy,
                "cancel" => scope.Cancel,
                "pause" => () => loop.Pause(),
                _ => loop.Restart,
            }))();
        }
    }

    [Fact]
    public void ASequenceRefusesToBePlayedBackwards() =>
        Assert.Throws<NotSupportedException>(() => Scene.Sequence().Wait(1).Loop(yoyo: true));

    [Fact]
    public void PathsAndShakesEndWhereTheyShouldAndLeaveTheGamesDrawsAlone()
    {
        Node traveller = Scene.Add(new Node()), shaken = Scene.Add(new Node { X = 7, Angle = 15 });
        // Both legs are equally long, so a linear move is at the corner at half time.
        traveller.MoveAlong([new(100, 100), new(200, 0)], 1).Ease(Ease.Linear);
        shaken.ShakePosition(1, 30);
        shaken.ShakeAngle(1, 10);
        Host.Run(0.5);
        Assert.True(Vector2.Distance(new Vector2(100, 100), traveller.Position) < 1);
        Assert.NotEqual(new Vector2(7, 0), shaken.Position);
        Assert.InRange(Math.Abs(shaken.Angle - 15), 0.01f, 10);
        Host.Run(0.5);
        Assert.Equal((new Vector2(200, 0), new Vector2(7, 0), 15f), (traveller.Position, shaken.Position, shaken.Angle));

        // A fresh host that ran no shakes must draw the same next number, which shows that shaking
        // took nothing from the world's generator.
        using var still = new Playtest.HeadlessHost();
        Assert.Equal(still.World.Random.NextDouble(), World.Random.NextDouble());
    }
}
