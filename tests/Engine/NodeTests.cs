/*
 * Builds small node trees in the fixture's scene and checks their order, their poses and what is
 * drawn. Drawing tests go through PixelAt, which renders the world and reads one pixel at a canvas
 * point; black means that nothing was drawn there. Y grows upwards from the centre of the canvas.
 * Tests with motion run the host for a set time and then look at the state it has reached.
 */
using SkiaSharp;

namespace Parlour.Tests.Engine;

public sealed class NodeTests : EngineFixture
{
    private static readonly Color s_red = new(1, 0, 0);

    [Fact]
    public void ANodeMovedToThePlaceItHasIsNotDrawnAgain()
    {
        var (first, last) = (Scene.Add(new Image(new Box(s_red), 50)), Scene.Add(new Image(new Box(s_red), 50)));
        Host.Step();
        Host.Draw();
        // Both calls ask for the place the node already has. The Draw before them cleared the
        // redraw flag, so it would show a needless change.
        first.SiblingIndex = 0;
        last.BringToFront();
        Host.Step();
        Assert.False(World.NeedsRedraw);

        first.BringToFront();
        Assert.Equal([last, first], Scene.Children.Where(child => child == first || child == last));
        Assert.True(World.NeedsRedraw);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void ReparentingKeepsTheWorldPose(float parentScale)
    {
        // The top left corner of the portrait canvas is (-540, 960), so this offset puts the node
        // at (-510, 1000) in the world.
        var node = Scene.Add(new Node { Position = new(30, 40), Angle = 10, Anchor = Anchor.TopLeft });
        var parent = Scene.Add(new Node { Size = new(300, 100), Pivot = Anchor.Left, X = -50, Angle = 90, Scale = new(parentScale) });
        foreach (var next in new[] { parent, Scene })
        {
            // The index lies beyond the last child and must come out as the last place. The trip
            // goes into the turned and scaled parent and back; a parent scale of 0, which cannot
            // be divided out, must not spoil the pose.
            node.SetParent(next, siblingIndex: 100);
            Assert.True(Vector2.Distance(new Vector2(-510, 1000), node.WorldPosition) < 0.01f);
            Assert.Equal(10, node.WorldAngle);
            Assert.Same(node, next.Children[^1]);
        }
        Assert.Equal(Vector2.One, node.Scale);
    }

    [Fact]
    public void ALayerDrawsAndHitsItsMembersByRankThenArrivalAcrossParents()
    {
        var layer = Scene.Add(new DrawLayer());
        var squares = new[] { Scene.Add(new Node { X = -200 }), Scene.Add(new Node { X = 200 }) };
        Node Pawn(string name, int square) => squares[square].Add(new Node
        {
            Name = name,
            Size = new(100),
            On = { Click = _ => Seen.Add(name) },
        });
        var (red, blue, green) = (Pawn("red", 0), Pawn("blue", 1), Pawn("green", 0));
        layer.Arrive(red);
        layer.Arrive(green);
        // The higher rank keeps blue in front although red arrives again later. Green then arrives
        // with rank 1 too and goes after blue.
        layer.Arrive(blue, rank: 1);
        Assert.Equal(new Vector2(-200, 0), red.WorldPosition);

        red.MoveToWorld(blue.WorldPosition, 0.2f).Then(() => layer.Arrive(red));
        Host.Run(0.5);
        Assert.Equal(["green", "red", "blue"], layer.Children.Select(pawn => pawn.Name));
        layer.Arrive(green, rank: 1);
        // Red has moved to the same spot as blue, so the click shows that hits follow the layer's
        // order: blue is in front and gets it.
        Driver.ClickAt(blue.WorldPosition);
        Assert.Equal(["red", "blue", "green", "blue"], [.. layer.Children.Select(pawn => pawn.Name), .. Seen]);
    }

    [Fact]
    public void ACountLandsOnItsValueInStepsAndANewOneGoesOnFromWhereItStopped()
    {
        var score = Scene.Add(new CountingText(10, Theme.Body, value => $"{value} pts"));
        var ticks = new List<int>();
        // From 10 the steps give 15, 20 and then 22, not 25. They fall at 0.1, 0.2 and 0.3
        // seconds, so after 0.25 the text says 20 while Target is already 22.
        score.CountTo(22, 5, 0.1f, ticks.Add).Then(Note("landed"));
        Host.Run(0.25);
        Assert.Equal(("20 pts", 22), (score.Content, score.Target));
        Host.Run(0.2);
        Assert.Equal([15, 20, 22], ticks);
        Assert.Equal(["landed"], Seen);

        // The step is given as a positive number when counting down too. Two steps fit into 0.14
        // seconds, so the next count sets out from about 20.
        score.CountTo(0, 1, 0.065f);
        Host.Run(0.14);
        score.CountTo(30, 5, 0.065f);
        Host.Run(1);
        Assert.Equal((30, "30 pts"), (score.Value, score.Content));
        score.SetValue(3);
        Assert.Equal("3 pts", score.Content);
    }

    [Fact]
    public void WhatCanBeFoundIsFoundFromItsConstructionOn()
    {
        var early = new Counter();
        // The component has no node yet and is still found. With two alive the later one is
        // returned, and destroying it brings the earlier one back.
        Assert.Same(early, World.Find<Counter>());
        Scene.Add(new Node()).Add(early);
        var later = new Counter();
        Assert.Same(later, World.Find<Counter>());
        later.Destroy();
        Assert.Same(early, World.Find<Counter>());
    }

    [Fact]
    public void TheCanvasIsLetterboxedAndAResizeMovesNoNode()
    {
        var corner = Scene.Add(new Image(new Box(s_red), 200) { Anchor = Anchor.TopLeft });
        var before = corner.WorldPosition;
        // The height sets the scale at 480 / 1920 = 0.25, so the canvas is 270 pixels wide with
        // bars beside it. The image is centred on the corner and reaches x = -640, so -580 would
        // be red if the bar did not cut it off.
        World.Resize(1000, 480);
        Assert.Equal(before, corner.WorldPosition);
        Assert.Equal(SKColors.Red, PixelAt(new Vector2(-500, 920)));
        Assert.Equal(SKColors.Black, PixelAt(new Vector2(-580, 920)));
    }

    [Theory]
    [InlineData(FillMethod.FromLeft, -80, 0)]
    [InlineData(FillMethod.FromRight, 80, 0)]
    [InlineData(FillMethod.FromTop, 0, 80)]
    [InlineData(FillMethod.FromBottom, 0, -80)]
    [InlineData(FillMethod.Clockwise, 50, 50)]
    public void AQuarterFillShowsItsOwnSideOnly(FillMethod method, float x, float y)
    {
        // A quarter from the left covers x from -100 to -50, which holds -80 but not 80.
        // Clockwise, the first quarter is the upper right.
        Scene.Add(new Image(new Box(Color.White), 200) { Color = s_red, FillMethod = method, FillAmount = 0.25f });
        Assert.Equal(SKColors.Red, PixelAt(new Vector2(x, y)));
        Assert.Equal(SKColors.Black, PixelAt(new Vector2(-x, -y)));
    }

    [Fact]
    public void ASlicedSpriteKeepsItsCorners()
    {
        // With the corner radius kept at 40, its centre is (460, 460): (480, 480) is 28 away and
        // filled, (497, 497) is 52 away and empty. Stretching the corner tenfold would leave both
        // points empty.
        Scene.Add(new Image(new Sliced(new Box(s_red, 40), new Vector2(100), Border: 40), 1000));
        Assert.Equal(SKColors.Red, PixelAt(new Vector2(480, 480)));
        Assert.Equal(SKColors.Black, PixelAt(new Vector2(497, 497)));
    }

    [Fact]
    public void AShadowedBoxThatIsJustBeginningToGrowCanBeDrawn()
    {
        // The main check is that a shadow round an almost zero width can be drawn at all.
        Scene.Add(new Image(new Box(s_red) { Shadow = 20 }, 0.0001f, 100));
        Assert.Equal(SKColors.Black, PixelAt(new Vector2(100, 0)));
    }

    [Fact]
    public void TextWrapsOrShrinksToFitItsBox()
    {
        const string Words = "Are you sure you want to go back to the lobby?";
        var free = new Text(Words, Theme.Body).MeasuredSize;
        var shrunk = new Text(Words, Theme.Body) { Width = 400 }.MeasuredSize;
        var wrapped = new Text(Words, Theme.Body) { Width = 400, Wraps = true }.MeasuredSize;
        Assert.True(free.X > 400 && shrunk.X <= 400 && wrapped.X <= 400);
        // Shrinking lowers the line, while wrapping keeps the size and needs more than two lines'
        // height.
        Assert.True(shrunk.Y < free.Y && wrapped.Y > 2 * free.Y);
    }

    [Theory]
    [InlineData(0, 150, 0)]
    [InlineData(90, 0, 150)]
    [InlineData(225, -106, -106)]
    public void ASpriteIsTurnedAndTinted(float angle, float x, float y)
    {
        // Tinting multiplies by channel: FF80FF times FFFF40 gives FF8040. The pivot at the left
        // end makes the sprite reach out from the centre to one side, counterclockwise with the
        // angle: at 225 degrees, 150 units out is (-106, -106).
        Scene.Add(new Image(new Box(Color.Hex(0xFF80FF)), 200, 40) { Pivot = Anchor.Left, Angle = angle, Color = Color.Hex(0xFFFF40) });
        Assert.Equal(new SKColor(0xFF, 0x80, 0x40), PixelAt(new Vector2(x, y)));
        Assert.Equal(SKColors.Black, PixelAt(new Vector2(-x, -y)));
    }

    private SKColor PixelAt(Vector2 point)
    {
        // The point is mapped through the viewport, so the tests hold for any window size.
        var pixel = World.Viewport.ToPixels(point);
        using var pixels = Host.Draw().PeekPixels();
        return pixels.GetPixelColor((int)pixel.X, (int)pixel.Y);
    }

    private sealed class Counter : Component;
}
