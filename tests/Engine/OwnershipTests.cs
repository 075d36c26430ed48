/*
 * Checks that timers, tweens, routines, background work and workers end with the Owner that
 * started them, be it a scene, a node, a component or a Scope. StartOneOfEach starts one of
 * several kinds on an owner, and whatever outlives a cancel leaves a note in Seen. Other tests
 * cover the order of component callbacks, through Probe, and the frame loop: faults, sleep and
 * stalls. Work runs on other threads, but its results are delivered on the main thread while the
 * host steps.
 */
using Parlour.Playtest;

namespace Parlour.Tests.Engine;

public sealed class OwnershipTests : EngineFixture
{
    [Fact]
    public void AllThatASceneStartedDiesWithIt()
    {
        // The probe gets a list of its own, so its lifecycle notes stay out of Seen, which must
        // end up empty.
        var probe = Scene.Add(new Node()).Add(new Probe("probe", []));
        StartOneOfEach(probe);
        StartOneOfEach(new Scope(probe));
        Assert.Same(probe, World.Find<Probe>());

        World.Scenes.Unload(Scene);
        // An owner that is already dead must ignore new work instead of starting it.
        probe.After(0, Note("started by the dead"));
        Host.Run(1);
        Assert.Empty(Seen);
        Assert.Null(World.Find<Probe>());
        Assert.Equal((2, 0), World.Census);
    }

    [Fact]
    public void AScopeCancelsItsOwnAndItsInnerScopesAndCanBeUsedAgain()
    {
        var round = new Scope(Scene);
        StartOneOfEach(round);
        StartOneOfEach(new Scope(round));
        // This tween belongs to a node that lives on; In ties it to the round as well, so
        // cancelling the round must stop it and its Then.
        Scene.Add(new Node()).MoveXTo(1, 0.1f).In(round).Then(Note("joined"));
        Scene.After(0.1f, Note("outside"));

        round.Cancel();
        // Cancelling ends what was running but does not close the scope to new work.
        round.After(0.2f, Note("next round"));
        Host.Run(1);
        Assert.Equal(["outside", "next round"], Seen);
    }

    [Fact]
    public void RoutinesAndBackgroundWorkComeBackOnTheMainThread()
    {
        int mainThread = Environment.CurrentManagedThreadId;
        Scene.RunInBackground(() => Environment.CurrentManagedThreadId, worker =>
            Seen.Add($"apart: {worker != mainThread}, back: {Environment.CurrentManagedThreadId == mainThread}"));
        // Run carries out the routine up to its first yield before it returns, which is why "at
        // once" is there before any frame.
        Scene.Run(Steps());
        Assert.Equal(["at once"], Seen);
        Host.Run(1);
        Assert.Equal(["at once", "apart: True, back: True", "0.5"], Seen);

        IEnumerable<Wait> Steps()
        {
            Seen.Add("at once");
            yield return Wait.Seconds(0.25f);
            // This timer is created when the routine gets here, after the first wait, so the two
            // waits add up to 0.5 seconds.
            yield return Wait.For(Scene.After(0.25f, () => { }));
            // The number is formatted in the current culture, so a decimal comma is turned into a
            // point.
            Seen.Add($"{World.Time:F1}".Replace(',', '.'));
        }
    }

    [Fact]
    public void ASearchIsCancelledWithItsOwnerAndEndsWithinAFrameWithNothingDelivered()
    {
        int ended = 0;
        var searcher = Scene.Add(new Node());
        var round = new Scope(Scene);
        searcher.RunInBackground(Search, _ => Seen.Add("the node's"));
        round.RunInBackground(Search, _ => Seen.Add("the round's"));
        Scene.RunInBackground(_ => 0, _ => Seen.Add("the scene's"));

        searcher.Destroy();
        round.Cancel();
        Host.Step();
        // One Step has to be enough for both searches to have ended. The counter is raised on
        // other threads, hence the Volatile read and the Interlocked increment.
        Assert.Equal(2, Volatile.Read(ref ended));
        Assert.Equal(["the scene's"], Seen);

        Scene.Add(new Node()).RunInBackground(Search, _ => Seen.Add("the last"));
        World.Scenes.Unload(Scene);
        Host.Run(0.5);
        Assert.Equal(3, Volatile.Read(ref ended));
        Assert.Equal(["the scene's"], Seen);

        // Runs until it is cancelled, or gives up long after any frame.
        int Search(CancellationToken token)
        {
            // WaitOne returns true when the token is cancelled and false after the 20 seconds, so
            // a search that was never cancelled is not counted.
            if (token.WaitHandle.WaitOne(TimeSpan.FromSeconds(20)))
                Interlocked.Increment(ref ended);
            return 0;
        }
    }

    [Fact]
    public void AWorkersRepliesArriveInOrderBeforeTheNextFrameAndTheSameSeedRepeatsARun()
    {
        using HeadlessHost first = new(seed: 2), again = new(seed: 2), other = new(seed: 3);
        string run = WorkerRun(first);
        Assert.StartsWith("0:", run);
        Assert.Equal(run, WorkerRun(again));
        Assert.NotEqual(run, WorkerRun(other));

        // Each request is answered twice, after a wait of its own that lockstep hides.
        static string WorkerRun(HeadlessHost host)
        {
            // Three worlds are alive at once, so the host's own is made current before anything is
            // built.
            host.World.MakeCurrent();
            var scene = host.World.Scenes.Load(new Scene("Worker", Canvas.Portrait));
            var random = host.World.NewRandom();
            var log = new List<string>();
            int frame = 0;
            // The reply handler reads frame when it runs, not when the request was sent, so the
            // log shows the frame of delivery. Sending 7 in frame 3 must add "3:7a 3:7b 3:8a
            // 3:8b", whatever the sleeps of 0 to 2 milliseconds.
            var worker = scene.StartWorker<int, string>("counter", (request, reply, token) =>
            {
                Thread.Sleep(request % 3);
                reply($"{request}a");
                reply($"{request}b");
            }, reply => log.Add($"{frame}:{reply}"));
            for (; frame < 20; frame++)
            {
                int sent = random.Range(0, 100);
                worker.Send(sent);
                worker.Send(sent + 1);
                host.Step();
                Assert.EndsWith($"{frame}:{sent}a {frame}:{sent}b {frame}:{sent + 1}a {frame}:{sent + 1}b", string.Join(' ', log));
            }
            host.World.Scenes.Unload(scene);
            host.Step();
            return string.Join(' ', log);
        }
    }

    [Fact]
    public void AWorkerStopsWithItsOwnerEndingItsRequestAndDeliversNothingMore()
    {
        var owner = Scene.Add(new Node());
        bool? ended = null;
        var worker = owner.StartWorker<string, string>("waiter", (request, reply, token) =>
        {
            reply(request);
            ended = token.WaitHandle.WaitOne(TimeSpan.FromSeconds(20));
            reply("too late");
        }, Seen.Add);

        worker.Send("first");
        // Gives the worker time to take the request and reply. No frame runs before the owner is
        // destroyed, so even that early reply is dropped.
        Thread.Sleep(50);
        owner.Destroy();
        Host.Run(0.2);
        worker.Send("after");
        Host.Run(0.2);

        // True means that the wait ended by cancellation and not by its timeout.
        Assert.Equal((true, false), (ended, worker.IsRunning));
        Assert.Empty(Seen);
    }

    [Fact]
    public void ASceneCreatesEverythingThenStartsEverythingInTheOrderOfAdding()
    {
        var scene = new Scene("Other");
        // Shown joins the scene first, but probe "a" is added before "b", and the expected order
        // follows the components. The inactive node's probe is created, started and destroyed, yet
        // gets no enabled, update or disabled call.
        Node shown = scene.Add(new Node()), hidden = scene.Add(new Node { Active = false });
        hidden.Add(new Probe("a", Seen));
        shown.Add(new Probe("b", Seen));
        World.Scenes.Load(scene);
        Host.Step();
        World.Scenes.Unload(scene);
        Assert.Equal(
            ["a created", "b created", "b enabled", "a started", "b started", "b update", "b late",
                "a destroyed", "b disabled", "b destroyed"],
            Seen);
    }

    [Fact]
    public void HidingReachesEveryChildThoughOneRemovesItselfOnTheWay()
    {
        var shade = new Shade();
        // Hiding makes the Mayfly destroy its node, which shrinks the list of children during the
        // walk. The shade comes after it and would be skipped if the walk lost its place.
        var panel = Scene.Add(new Node { new Node { new Mayfly() }, shade });
        panel.Hide();
        Assert.False(shade.IsShown);
        Assert.False(World.Input.IsBlocked(Scene));
    }

    [Fact]
    public void ADestroyedNodeTakesNoComponent()
    {
        var node = Scene.Add(new Node());
        node.Destroy();
        Assert.Throws<InvalidOperationException>(() => node.Add(new Mayfly()));
    }

    [Fact]
    public void AFaultIsLoggedAndTheFrameGoesOn()
    {
        Scene.After(0, () => throw new InvalidOperationException("boom"));
        Scene.After(0, Note("went on"));
        // The fault surfaces from Step as a PlaytestFailure, yet the second timer of that same
        // frame has already run.
        Assert.Contains("boom", Assert.Throws<PlaytestFailure>(Host.Step).Message);
        Assert.Equal(["went on"], Seen);
    }

    [Fact]
    public void TheLoopSleepsUntilTheNextTimerAndAStallCountsAsOneShortFrame()
    {
        var node = Scene.Add(new Node());
        Scene.After(10, () => node.MoveXTo(1, 5));
        Host.Step();
        Host.Draw();
        // Moving an inactive node changes nothing visible and must not ask for a redraw.
        Scene.Add(new Node { Active = false }).X = 5;
        Host.Step();
        Assert.False(World.NeedsRedraw);
        Assert.Equal(10, World.Time + World.IdleTime, 3);

        // The first update lands on the timer, which starts a five-second move. The second reports
        // a 60-second stall, but time advances by LongestFrame, so the move is still under way: a
        // redraw is due and there is no idle time.
        World.Update(World.IdleTime);
        World.Update(60);
        Assert.Equal(10 + World.LongestFrame, World.Time, 3);
        Assert.True(World.NeedsRedraw);
        Assert.Equal(0, World.IdleTime);
    }

    private void StartOneOfEach(Owner owner)
    {
        owner.After(0.1f, Note("timer"));
        owner.Every(0.1f, Note("repeat"));
        owner.Animate(0, 1, 0.1f, _ => Seen.Add("tween"));
        owner.RunInBackground(() => 0, _ => Seen.Add("result"));
        owner.Run(Steps());

        IEnumerable<Wait> Steps()
        {
            // Run executes up to the first yield at once. Without this wait "routine" would be
            // noted before the caller could cancel it.
            yield return Wait.Frame;
            Seen.Add("routine");
        }
    }

    private sealed class Mayfly : Component
    {
        protected override void OnDisabled() => Node.Destroy();
    }

    private sealed class Probe(string name, List<string> seen) : Component, IUpdatable, ILateUpdatable
    {
        public bool NeedsUpdate => true;

        public void Update(float deltaTime) => seen.Add($"{name} update");

        public void LateUpdate() => seen.Add($"{name} late");

        protected override void OnCreated() => seen.Add($"{name} created");

        protected override void OnStarted() => seen.Add($"{name} started");

        protected override void OnEnabled() => seen.Add($"{name} enabled");

        protected override void OnDisabled() => seen.Add($"{name} disabled");

        protected override void OnDestroyed() => seen.Add($"{name} destroyed");
    }
}
