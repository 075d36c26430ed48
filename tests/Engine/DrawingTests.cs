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
        Scene.Add([mask, slab, line, words, sparks, new Image(s_slab, 100) { Y = -800 }]);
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
            sparks.Hide,
            mask.Destroy,
        ];

        using var renderer = new Renderer(World);
        using var kept = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(kept);
        renderer.Draw(canvas);
        foreach (var change in changes)
        {
            change();
            Host.Step();
            do
                Assert.All(renderer.Draw(canvas, holdsLastFrame: true), drawn => Assert.True(drawn.Bottom < 800));
            while (World.NeedsRedraw);
            using var whole = Host.Draw().PeekPixels();
            Assert.True(whole.GetPixelSpan().SequenceEqual(kept.GetPixelSpan()), $"Change {Array.IndexOf(changes, change)} left a trace.");
        }
    }
}
