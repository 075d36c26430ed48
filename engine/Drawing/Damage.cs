using SkiaSharp;

namespace Parlour.Engine;

/// <summary>The rectangles, none overlapping another, outside which a frame is the same as the last.</summary>
internal sealed class Damage
{
    /// <summary>In pixels. Rectangles this near each other are quicker drawn as one.</summary>
    private const int Near = 16;

    public List<SKRectI> Rects { get; } = [];

    public void SetTo(SKRectI everything)
    {
        Rects.Clear();
        Add(everything);
    }

    /// <summary>Pairs the strokes off in order. A pixel under no unequal pair is drawn by the same strokes as before.</summary>
    public void SetToDifference(ReadOnlySpan<Stroke> before, ReadOnlySpan<Stroke> after)
    {
        // Pairing from the end first keeps a stroke that came or went from shifting all that follow it.
        int oldCount = before.Length, newCount = after.Length;
        while (oldCount > 0 && newCount > 0 && before[oldCount - 1] == after[newCount - 1])
            (oldCount, newCount) = (oldCount - 1, newCount - 1);

        Rects.Clear();
        for (int i = 0; i < Math.Max(oldCount, newCount); i++)
        {
            if (i < oldCount && i < newCount && before[i] == after[i])
                continue;
            if (i < oldCount)
                Add(before[i].Bounds);
            if (i < newCount)
                Add(after[i].Bounds);
        }
        TakeInOutlines(after);
    }

    /// <summary>Skia places an outline a little differently where a clip cuts it, so one is drawn whole or not at all.</summary>
    private void TakeInOutlines(ReadOnlySpan<Stroke> frame)
    {
        for (int i = 0; i < frame.Length; i++)
        {
            if (frame[i].HasOutline && Cuts(frame[i].Bounds))
            {
                Add(frame[i].Bounds);
                i = -1;
            }
        }
    }

    /// <summary>Adds the parts of <paramref name="window"/> that lie outside <paramref name="inside"/>.</summary>
    public void AddOutside(SKRectI window, SKRectI inside)
    {
        int top = Math.Max(window.Top, inside.Top), bottom = Math.Min(window.Bottom, inside.Bottom);
        ReadOnlySpan<SKRectI> sides =
        [
            new(window.Left, window.Top, window.Right, Math.Min(window.Bottom, inside.Top)),
            new(window.Left, Math.Max(window.Top, inside.Bottom), window.Right, window.Bottom),
            new(window.Left, top, Math.Min(window.Right, inside.Left), bottom),
            new(Math.Max(window.Left, inside.Right), top, window.Right, bottom),
        ];
        foreach (var side in sides)
        {
            if (side is { Width: > 0, Height: > 0 })
                Add(side);
        }
    }

    private bool Cuts(SKRectI bounds)
    {
        foreach (var rect in Rects)
        {
            if (rect.IntersectsWith(bounds) && !rect.Contains(bounds))
                return true;
        }
        return false;
    }

    private void Add(SKRectI rect)
    {
        if (rect.IsEmpty)
            return;
        for (int i = 0; i < Rects.Count; i++)
        {
            if (Rects[i].IntersectsWith(SKRectI.Inflate(rect, Near, Near)))
            {
                rect.Union(Rects[i]);
                Rects.RemoveAt(i);
                i = -1;
            }
        }
        Rects.Add(rect);
    }
}
