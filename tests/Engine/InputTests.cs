/*
 * Plays pointer and key input into a headless world and compares what the handlers noted in Seen,
 * in order, with an expected list. Input goes through Driver, except in the click-count test,
 * which calls World.Input itself. AddListener builds a node that notes its pointer events. Points
 * are canvas units with the origin at the centre, where a node without a position also lies, so
 * Vector2.Zero hits it. xUnit builds a new instance for each test case, so Seen and Scene start
 * empty.
 */
namespace Parlour.Tests.Engine;

public sealed class InputTests : EngineFixture
{
    private static readonly Vector2 s_farAway = new(5000, 0);

    [Fact]
    public void TwentyClicksInOneFrameAreTwentyClicksAndBubbleToTheButton()
    {
        // The 50-unit child covers the centre and takes the pointer but has no click handler, so a
        // note appears only if the click passes up to the button.
        Scene.Add(new Button { Size = new(200), Clicked = Note("click"), Children = { new Node { Size = new(50), TakesInput = true } } });
        for (int i = 0; i < 20; i++)
        {
            // Twenty presses and releases are queued before the single Step, so reading just the
            // pointer's latest state would lose clicks.
            World.Input.PointerDown(World.Viewport.ToPixels(Vector2.Zero));
            World.Input.PointerUp(World.Viewport.ToPixels(Vector2.Zero));
        }
        Host.Step();
        Assert.Equal(20, Seen.Count);
    }

    [Fact]
    public void ADragKeepsThePointerOutsideTheWindowAndEndsAfterTheRelease()
    {
        AddListener();
        Driver.Press(Vector2.Zero);
        Driver.MoveTo(new Vector2(9, 0));
        // This point is far outside the 200-unit node, which must still get the drag and the
        // release. The listener would note a click too, so its absence from the list is part of
        // the check.
        Driver.MoveTo(s_farAway);
        Host.Step();
        Driver.Release(s_farAway);
        Assert.Equal(["press", "start", "drag", "drag", "release", "end"], Seen);
    }

    [Theory]
    [InlineData("transparent", false)]
    [InlineData("closing", false)]
    [InlineData("modal elsewhere", false)]
    [InlineData("hidden", true)]
    [InlineData("collapsed", true)]
    [InlineData("clipped", true)]
    public void WhatLiesAboveBlocksOrNot(string cover, bool getsThrough)
    {
        Scene.Add(new Button { Size = new(200), Clicked = Note("beneath") });
        // The upper button lies exactly over the lower one. Opacity 0 still blocks; a swallowing
        // panel blocks and does not answer either; a modal panel blocks even when moved 400 units
        // aside. Scale X 0 leaves no area to hit, and clipping to a parent that was given no size
        // leaves nothing of the button.
        var above = Scene.Add(new Node { new Button { Size = new(200) } });
        ((Action)(cover switch
        {
            "transparent" => () => above.Opacity = 0,
            "closing" => () => (above.SwallowsInput, ((Button)above.Children[0]).Clicked) = (true, Note("answered")),
            "modal elsewhere" => () => (above.IsModal, above.X) = (true, 400),
            "hidden" => above.Hide,
            "collapsed" => () => above.Scale = new Vector2(0, 1),
            _ => () => above.ClipsChildren = true,
        }))();
        Driver.ClickAt(new Vector2(5));
        Assert.Equal(getsThrough ? ["beneath"] : [], Seen);
    }

    [Fact]
    public void APanelTakesTheKeysAndCancelsAPressThatIsUnderWay()
    {
        var board = AddListener();
        board.Add(new KeyListener(key => Seen.Add($"{key}")));
        Host.Step();
        Driver.Press(Vector2.Zero);

        var panel = Scene.Add(new Shade());
        Driver.Type(Key.Left);
        // The board loses its pointer while the shade is up, yet "cancelled" is expected after
        // "Right": the handler hears of it later than the shade's arrival. "Left" is missing
        // because the shade took that key.
        Assert.Null(World.Input.PointerFor(board));
        panel.Hide();
        Driver.Type(Key.Right);
        Driver.Release(Vector2.Zero);
        Assert.Equal(["press", "Right", "cancelled"], Seen);
    }

    [Fact]
    public void TheBackKeyBelongsToTheTopmostPanelEvenWhereAListenerIsDrawnAboveIt()
    {
        // The app's own back key listens in a scene that lies above every game.
        var above = World.Scenes.Load(new Scene("Above", Canvas.Portrait) { Layer = 1 });
        above.Add(new KeyListener(key => Seen.Add($"listener {key}")));
        var lower = Scene.Add(new Node { FillsParent = true, IsModal = true });
        lower.Add(new Button { Size = new(80), ClosesPanel = true, Clicked = Note("lower close") });
        var upper = Scene.Add(new Node { FillsParent = true, IsModal = true });
        upper.Add(new Button { Size = new(80), ClosesPanel = true, Clicked = upper.Hide });
        upper.Add(new Button { Size = new(80), X = 200, Clicked = Note("upper other") });
        Host.Step();

        // The first Back is swallowed and changes nothing. The second presses the button marked
        // ClosesPanel, not the other one, and so hides upper.
        upper.SwallowsInput = true;
        Driver.Type(Key.Back);
        upper.SwallowsInput = false;
        Driver.Type(Key.Back);
        Assert.False(upper.Active);
        Driver.Type(Key.Back);
        // The third Back pressed lower's closing button, which just notes and leaves the panel
        // open. From here BackKeyAction takes precedence over that button.
        lower.BackKeyAction = Note("lower back");
        Driver.Type(Key.Back);
        Driver.Type(Key.Left);

        lower.Hide();
        // A modal panel without a closing button still keeps Back from the listener, so "listener
        // Back" appears once, after bare is hidden.
        var bare = Scene.Add(new Node { FillsParent = true, IsModal = true });
        Driver.Type(Key.Back);
        bare.Hide();
        Driver.Type(Key.Back);
        Assert.Equal(["lower close", "lower back", "listener Left", "listener Back"], Seen);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    public void NothingBubblesFromAPanelToTheBoardThatHoldsIt(float x)
    {
        // With x = 0 the pointer starts on the 50-unit button; with x = 90 it misses the button
        // but is still within the board's 100-unit half width, over the shade.
        var board = AddListener();
        (board.On.Wheel, board.On.Hover) = (_ => Seen.Add("wheel"), _ => Seen.Add("hover"));
        board.Add([new Shade(), new Button { Size = new(50) }]);
        Driver.Drag(new Vector2(x, 0), s_farAway);
        Driver.Wheel(new Vector2(x, 0), 1);
        Assert.Empty(Seen);
    }

    [Fact]
    public void HoverFollowsWhatMovesUnderARestingPointerBeforeTheLoopSleeps()
    {
        var button = Scene.Add(new Button { Size = new(100), X = 300 });
        Driver.MoveTo(Vector2.Zero);
        // The pointer rests at 0. The button first spans 250 to 350 and then slides under it; at X
        // = 51 it spans 1 to 101 and misses by one unit. Hover must be right by the time IdleTime
        // rises above zero, since no later frame would correct it.
        foreach (var (change, isOver) in new (Action, bool)[]
        {
            (() => button.MoveXTo(0, 0.25f), true),
            (() => button.After(0, button.Hide), false),
            (() => button.After(0, button.Show), true),
            (() => button.MoveXTo(51, 0.25f), false),
        })
        {
            change();
            Host.RunUntil(() => World.IdleTime > 0);
            Assert.Equal(isOver, World.Input.IsOverButton);
        }
    }

    [Fact]
    public void ANodeThatMovesAwayWhenHoveredDoesNotFlutter()
    {
        // At Y = 45 the card spans -5 to 95 and holds the pointer; at 65 it spans 15 to 115 and
        // does not. Naive hover would send it back and forth for ever, so becoming idle within two
        // seconds is the check.
        var card = Scene.Add(new Node { Size = new(100), Y = 45 });
        card.On.Hover = isOver => card.MoveYTo(isOver ? 65 : 45, 0.2f);
        Driver.MoveTo(Vector2.Zero);
        Host.RunUntil(() => World.IdleTime > 0, timeout: 2);
    }

    [Fact]
    public void AScrollViewScrollsByWheelAndDragAndADragClicksNothing()
    {
        var view = Scene.Add(new ScrollView { Size = new(500) });
        view.Content.Height = 1000;
        view.Content.Add(new Button { FillsParent = true, Clicked = Note("click") });

        Driver.Wheel(Vector2.Zero, -1);
        Host.Run(1);
        Assert.Equal(180, view.Offset, 2f);
        // Dragging up 400 from about 180 would give 580, but content of 1000 in a view of 500 ends
        // at offset 500.
        Driver.Drag(new Vector2(0, -200), new Vector2(0, 200));
        Host.Run(1);
        Assert.Equal(500, view.Offset);
        Assert.Empty(Seen);
        Assert.Equal(double.PositiveInfinity, World.IdleTime);
    }

    [Fact]
    public void ASliderFollowsThePointerInSteps()
    {
        var track = new Box(Color.White);
        var knob = new Node();
        var slider = Scene.Add(new Slider(track, track, 10, knob) { Size = new(400, 80), Value = 40, Min = 10, Max = 50, Step = 10 });
        // (40 - 10) / (50 - 10) is 0.75 of the 400-unit track, which starts at -200, hence 100.
        Assert.Equal(100, knob.WorldPosition.X);
        slider.Changed = value => Seen.Add(value.ToText());
        // At -90 the raw value is 10 + 110 / 400 * 40 = 21, which snaps to 20; far away it is held
        // at the maximum of 50.
        Driver.Drag(new Vector2(-90, 0), s_farAway, frames: 1);
        Assert.Equal(["20", "50"], Seen);

        slider.SetRange(100, 300);
        slider.Step = 50;
        Assert.Equal((100, -200), (slider.Value, knob.WorldPosition.X));
        slider.IsUsable = false;
        Driver.Drag(new Vector2(-190, 0), new Vector2(0, 0), frames: 2);
        // A count of 3 here means two notes: neither the new range, which lifted 50 to 100, nor
        // the drag on the unusable slider called Changed.
        Assert.Equal((100, 3), (slider.Value, Seen.Count + 1));
        slider.IsUsable = true;
        // The drag ends at 100 + 210 / 400 * 200 = 205, which snaps to 200.
        Driver.Drag(new Vector2(-190, 0), new Vector2(10, 0), frames: 2);
        Assert.Equal((200, "200"), (slider.Value, Seen[^1]));
    }

    private Node AddListener() => Scene.Add(new Node
    {
        Size = new(200),
        On =
        {
            Press = _ => Seen.Add("press"),
            DragStart = _ => Seen.Add("start"),
            Drag = _ => Seen.Add("drag"),
            Release = pointer => Seen.Add(pointer.IsCancelled ? "cancelled" : "release"),
            Click = _ => Seen.Add("click"),
            DragEnd = _ => Seen.Add("end"),
        },
    });
}
