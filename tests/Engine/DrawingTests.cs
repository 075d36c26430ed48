/*
 * Draws one scene in two ways and compares the pixels, so that a faster way of drawing cannot look
 * different from the plain one. World, Scene and Host come from EngineFixture, and a test steps
 * Host after a change before it draws. Frames that redraw only what changed must match a whole
 * drawing exactly. Pictures that are turned, blended or filled by another route go through
 * Differing, which allows for small shifts at the edges.
 */
using SkiaSharp;

namespace Parlour.Tests.Engine;

public sealed class DrawingTests : EngineFixture
{
    private static readonly Box s_slab = new(Color.Hex(0xE08040), 20) { FadeTo = Color.Hex(0x2060C0), Shadow = 14 };

    [Fact]
    public void DrawingOnlyWhatChangedGivesTheSamePixelsAsDrawingEverything()
    {
        var slab = new Image(s_slab, 200);
        var words = new Text("Åjq", Theme.Heading with { OutlineWidth = 6, Outline = Color.White }) { X = 60 };
        var line = new Line(new(-400, -300), new(380, 110), 17);
        var mask = new Node { Size = new(160), ClipsChildren = true, ClipRadius = 40 };
        var sparks = new Particles(new ParticleStyle()) { Y = 500 };
        var rays = new Sunburst(500) { Y = 450, X = 150, Color = Color.Hex(0xFFD060).WithAlpha(0.6f) };
        // The last slab is not touched by any change. Half a pixel goes to each unit and Y points
        // up, so its middle lies at 480 + 400 = 880, below the line at 800 that no redrawn area
        // may reach.
        Scene.Add([mask, slab, line, words, sparks, rays, new Image(s_slab, 100) { Y = -800 }]);
        // The changes build on one another, so their order counts: the slab moves into the mask
        // before the mask's radius and opacity change, and the mask is destroyed last, with the
        // slab inside it.
        Action[] changes =
        [
            () => slab.X = 33.3f,
            () => slab.Angle = 25,
            () => slab.Size = new(230, 190),
            () => words.Content = "g",
            () => slab.SiblingIndex = 3,
            () => slab.SetParent(mask),
            () => mask.ClipRadius = 70,
            () => mask.Opacity = 0.5f,
            () => line.FillAmount = 0.6f,
            () => sparks.Burst(5),
            () => rays.Angle = 17,
            () => rays.Size = new(420),
            sparks.Hide,
            mask.Destroy,
        ];

        using var renderer = new Renderer(World);
        using var kept = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(kept);
        // The first frame is drawn whole, as the bitmap holds nothing yet that could be kept.
        renderer.Draw(canvas);
        foreach (var change in changes)
        {
            change();
            Host.Step();
            // One change may take several frames to settle, so drawing goes on until the world
            // asks for no more.
            do
                Assert.All(renderer.Draw(canvas, holdsLastFrame: true), drawn => Assert.True(drawn.Bottom < 800));
            while (World.NeedsRedraw);
            using var whole = Host.Draw().PeekPixels();
            // The bytes must be equal, without tolerance: the smallest trace of an old position
            // fails.
            Assert.True(whole.GetPixelSpan().SequenceEqual(kept.GetPixelSpan()), $"Change {Array.IndexOf(changes, change)} left a trace.");
        }
    }

    [Fact]
    public void AShadeOverTheWholeCanvasDarkensTheBarsBesideItToo()
    {
        World.Backdrop = Color.Hex(0x204060);
        // A window of 800 around a canvas of 540 leaves (800 - 540) / 2 = 130 pixels on each side,
        // so x = 10 and x = 795 both lie in the bars.
        World.Resize(800, 960);
        // It starts at opacity 0, so that the first frame shows the bare backdrop in the bars.
        var shade = new Image { FillsParent = true, ReachesWindowEdges = true, Color = Color.Black.WithAlpha(0.5f), Opacity = 0 };
        Scene.Add([new Image { FillsParent = true, Color = Color.Hex(0x808080) }, shade]);

        using var renderer = new Renderer(World);
        using var kept = new SKBitmap(800, 960);
        using var canvas = new SKCanvas(kept);
        renderer.Draw(canvas);
        Assert.Equal(new SKColor(0x20, 0x40, 0x60), kept.GetPixel(10, 480));
        foreach (float opacity in (float[])[0.6f, 1])
        {
            shade.Opacity = opacity;
            Host.Step();
            renderer.Draw(canvas, holdsLastFrame: true);
            var bar = kept.GetPixel(10, 480);
            // Black at half alpha takes away half of the shade's opacity: at 0.6 the green of 64
            // becomes 64 * 0.7 = 44.8, rounded to 45, and at 1 it becomes 32. One step either way
            // is left for rounding.
            int green = (int)MathF.Round(0x40 * (1 - 0.5f * opacity));
            Assert.InRange(bar.Green, green - 1, green + 1);
            Assert.Equal(bar, kept.GetPixel(795, 20));
            using var whole = Host.Draw().PeekPixels();
            Assert.True(whole.GetPixelSpan().SequenceEqual(kept.GetPixelSpan()), $"At {opacity} the bars were left behind.");
        }
    }

    [Fact]
    public void ABranchTurnedAsOneLooksAsItsPartsDoAndFollowsTheirChanges()
    {
        var letter = new Text("Q", Theme.Heading with { Size = 90, Color = Color.Black }) { X = -30, Y = 40 };
        var branch = new Image(new Box(Color.White, 18), 220, 300)
        {
            Angle = 20,
            Children = { new Image(s_slab, 120) { Color = Color.Hex(0x80FF80), Y = -60 }, letter, new Image(s_slab, 60) { X = 130 } },
        };
        Scene.Add(branch);

        // The parts are first drawn one by one as the reference, then the same branch as a single
        // picture.
        var apart = Pixels();
        branch.TurnsAsOne = true;
        var whole = Pixels();
        AssertAlike(apart, whole);

        // The letter changes while the branch is one picture, so a stored picture would be out of
        // date.
        letter.Content = "K";
        var changed = Pixels();
        branch.TurnsAsOne = false;
        AssertAlike(Pixels(), changed);
        // Q and K must differ in more pixels than AssertAlike tolerates, or the comparison above
        // could pass with the old letter still showing.
        Assert.True(Differing(whole, changed) > 200, "The picture was not painted again when a part changed.");

        uint[] Pixels()
        {
            Host.Step();
            // The pixels are copied out, because the comparison needs them after further frames
            // have been drawn.
            return Host.Draw().PeekPixels().GetPixelSpan<uint>().ToArray();
        }
    }

    [Theory]
    [InlineData(90)]
    [InlineData(180)]
    [InlineData(-90)]
    public void APictureOnItsSideIsCopiedTurnedTheWayItIsTurnedWhenSampled(float angle)
    {
        // The branch is turned whole, which samples its picture, where the picture alone is copied from turned pixels.
        var alone = new Image(s_slab, 300, 140) { Angle = angle, X = -250 };
        // The two stand 500 units apart, which is 250 pixels; that is the offset used when their
        // pixels are compared.
        var sampled = new Node { Angle = angle, X = 250, TurnsAsOne = true, Children = { new Image(s_slab, 300, 140) } };
        Scene.Add([alone, sampled]);
        Host.Step();
        Host.Draw();
        var pixels = Host.Draw().PeekPixels();
        int differing = 0;
        for (int y = 0; y < 960; y++)
        {
            for (int x = 0; x < 270; x++)
            {
                var (a, b) = (pixels.GetPixelColor(x, y), pixels.GetPixelColor(x + 250, y));
                // A pixel counts once if its worst colour channel is off by more than 40 of 255.
                differing += Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Abs(a.Blue - b.Blue)) > 40 ? 1 : 0;
            }
        }
        Assert.True(differing < 150, $"{differing} pixels differ.");
    }

    [Fact]
    public void ASunburstOnTheCpuDrawsTheRaysAGraphicsCardWould()
    {
        var color = Color.Hex(0xFFD060).WithAlpha(0.6f);
        Scene.Add(new Sunburst(800) { Angle = 10, Color = color, X = 100 });
        Host.Step();
        var drawn = Host.Draw().PeekPixels().GetPixelSpan<uint>().ToArray();

        // The same rays from their triangles, as Skia fills them, on the backdrop alone.
        using var expected = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(expected);
        canvas.Clear(Skia(World.Backdrop, 1));
        // The X of 100 units is 50 pixels to the right of the middle.
        canvas.Translate(270 + 50, 480);
        // Angles in the scene run anticlockwise and Skia's run clockwise, hence the minus sign.
        canvas.RotateDegrees(-10);
        // A size of 800 units is 400 pixels across, so a circle of radius 1 is scaled by 200.
        canvas.Scale(200);
        using var rays = new SKPathBuilder();
        // 24 rays stand 15 degrees apart and fill the circle, wide ones at even places and narrow
        // ones at odd. With sine for x and minus cosine for y, ray 0 points straight up.
        for (int i = 0; i < 24; i++)
        {
            float middle = float.DegreesToRadians(i * 15), half = float.DegreesToRadians(i % 2 == 0 ? 5.5f : 2f);
            rays.MoveTo(0, 0);
            rays.LineTo(MathF.Sin(middle - half), -MathF.Cos(middle - half));
            rays.LineTo(MathF.Sin(middle + half), -MathF.Cos(middle + half));
            rays.Close();
        }
        using var path = rays.Detach();
        using var paint = new SKPaint { IsAntialias = true };
        // The shares thin the colour's own alpha of 0.6 from the middle outwards: 0.6, 0.45, 0.15
        // and 0. The rim is fully clear, so the straight outer edges of the triangles do not show.
        paint.Shader = SKShader.CreateRadialGradient(
            new SKPoint(0, 0), 1, [.. new[] { 1, 0.75f, 0.25f, 0 }.Select(share => Skia(color, share))], [0, 0.35f, 0.7f, 1], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
        AssertAlike(expected.PeekPixels().GetPixelSpan<uint>().ToArray(), drawn);
    }

    private static SKColor Skia(Color color, float opacity) =>
        new((byte)MathF.Round(color.R * 255), (byte)MathF.Round(color.G * 255), (byte)MathF.Round(color.B * 255), (byte)MathF.Round(color.A * opacity * 255));

    /// <summary>Turning and blending in another order moves edges by a fraction of a pixel, and no more.</summary>
    private static void AssertAlike(uint[] expected, uint[] actual)
    {
        int differing = Differing(expected, actual);
        // The limit is 150 out of 540 * 960 = 518,400 pixels.
        Assert.True(differing < 150, $"{differing} pixels differ.");
    }

    private static int Differing(uint[] first, uint[] second)
    {
        int count = 0;
        for (int i = 0; i < first.Length; i++)
        {
            uint a = first[i], b = second[i];
            // Each pixel packs four channels of 8 bits, taken out one at a time. Both are cast to
            // int before subtracting, since an unsigned difference would wrap round to a huge
            // number when the second is larger.
            if (Enumerable.Range(0, 4).Any(channel => Math.Abs((int)(a >> (8 * channel) & 0xFF) - (int)(b >> (8 * channel) & 0xFF)) > 40))
                count++;
        }
        return count;
    }
}
