namespace Parlour.Engine;

/// <summary>A branch that turns as one: its strokes, upright in its picture's pixels, and the picture they painted.</summary>
internal sealed class Flat
{
    /// <summary>What painted <see cref="Picture"/>.</summary>
    public List<Stroke> Strokes { get; set; } = [];

    /// <summary>This frame's strokes, which repaint the picture if they differ.</summary>
    public List<Stroke> Listing { get; set; } = [];

    public Raster? Picture { get; set; }

    /// <summary>Counts repaintings, so that a stroke of the picture is equal to the last only if the picture is.</summary>
    public int Version { get; set; }

    public long LastUsed { get; set; }
}
