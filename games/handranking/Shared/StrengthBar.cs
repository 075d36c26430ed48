/*
 * Draws a percentage as a row of segments that are all created once and then only switched on or
 * off. SetStrength turns the percentage into a count through SegmentsFor, lights that many from
 * the left and gives the frame and caption their gold look. ResetStrengthBar undoes all three, and
 * LitCount reads the result back from the segments themselves.
 */
namespace SubGames.CardGames.HandRanking;

/// <summary>How good the human's cards are, as a row of lit segments.</summary>
public sealed class StrengthBar : Node
{
    private const float SegmentWidth = 27;
    private const float SegmentGap = 6;

    private static readonly Box s_active = new(Palette.Shade.WithAlpha(0.7f), 22) { Rim = Palette.Gold.Main, RimWidth = 3 };
    private static readonly Box s_inactive = new(Palette.Shade.WithAlpha(0.45f), 22) { Rim = Palette.PanelRim, RimWidth = 3 };

    private readonly Image mStrengthBarImage;
    private readonly Text _caption;
    private readonly Image[] _segments;

    public StrengthBar(int segmentCount = 10)
    {
        // Ten segments give 10 * 33 + 24 = 354, which leaves a margin at both ends.
        float width = segmentCount * (SegmentWidth + SegmentGap) + 24;
        Size = new Vector2(width, 104);
        mStrengthBarImage = Add(new Image(s_inactive, width, 66) { Y = -16 });
        _caption = Add(new Text("Hand strength", Theme.Quiet with { Size = 30 }) { Y = 36, Width = width });
        // Positions are centred on the bar: with ten segments the first lies at -4.5 * 33 = -148.5
        // and the last at 148.5.
        _segments = [.. Enumerable.Range(0, segmentCount).Select(i => mStrengthBarImage.Add(new Image(HandRankingArt.Segment, SegmentWidth, 45)
        {
            X = (i - (segmentCount - 1) / 2f) * (SegmentWidth + SegmentGap),
            Active = false,
        }))];
    }

    public int LitCount => _segments.Count(segment => segment.Active);

    /// <summary>Each segment stands for an equal share of 100; at least one is lit and at most all.</summary>
    public static int SegmentsFor(int percentage, int segmentCount) =>
        Math.Clamp((int)MathF.Ceiling(percentage / (100f / segmentCount)), 1, segmentCount);

    public void SetStrength(int percentage)
    {
        // With ten segments, 35 gives 3.5, rounded up to 4, while 0 is raised to 1.
        int lit = SegmentsFor(percentage, _segments.Length);
        foreach (var (index, segment) in _segments.Index())
            segment.Active = index < lit;
        mStrengthBarImage.Sprite = s_active;
        _caption.Color = Palette.Gold.Light;
    }

    public void ResetStrengthBar()
    {
        foreach (var segment in _segments)
            segment.Active = false;
        mStrengthBarImage.Sprite = s_inactive;
        _caption.Color = Palette.QuietText;
    }
}
