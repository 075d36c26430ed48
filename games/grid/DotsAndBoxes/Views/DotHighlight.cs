/*
 * Marks the free lines around one held dot, reusing a fixed set of arrows and markers, one pair
 * per direction. InputHandler calls HighLightNearbyDots while a press lasts and
 * GetBackToDefaultColor when it ends. HeldDot ties the two together: it is null while nothing is
 * highlighted, and both methods may return early on it.
 */
using SubGames._Common;

namespace SubGames.BoardGames.DotsAndBoxes;

/// <summary>Shows, while a dot is held, which lines from it are free: arrows run along them to pulsing dots.</summary>
public sealed class DotHighlight : Node
{
    private const float ArrowShare = 0.76f;
    private const float MarkerScale = 2;

    private static readonly Color s_tappedDotColor = Palette.Gold.Main;
    private static readonly Color s_freeDotColor = Palette.Teal.Light;
    private static readonly Color s_bookedDotColor = Palette.Grey.Light;

    /// <summary>
    /// BoardView's own dictionary, still empty at construction and filled later by SetUpGrid, so it
    /// is read at the time of use.
    /// </summary>
    private readonly IReadOnlyDictionary<Location, DotManager> _dots;
    private readonly LineAnimationManager _scrolling;
    private readonly (Direction Direction, ArrowLine Arrow, DotRipple Marker)[] _ways;

    public DotHighlight(IReadOnlyDictionary<Location, DotManager> dots, float dotSize)
    {
        _dots = dots;
        _scrolling = Add(new LineAnimationManager { ArrowsPerSecond = 1.5f });
        _ways =
        [
            .. Directions.All.Select(dir =>
                (dir, Add(new ArrowLine(_scrolling) { Color = Palette.Teal.Edge }), Add(new DotRipple(dotSize)))),
        ];
    }

    public Location? HeldDot { get; private set; }

    /// <summary>Moves the highlight to a dot, or with none takes it away.</summary>
    public void HighLightNearbyDots(Location? dot, Board board)
    {
        // A drag repeats this call, so an unchanged dot must not restart the arrows and ripples.
        if (dot == HeldDot)
            return;
        // Must precede setting HeldDot, because the reset clears it and repaints the dots.
        GetBackToDefaultColor();
        if (dot is not { } held)
            return;

        HeldDot = held;
        _dots[held].Color = s_tappedDotColor;
        _scrolling.ToggleLineAnimation(true);
        foreach (var (dir, arrow, marker) in _ways)
        {
            // A dot on the edge lacks some neighbours: 0 0 has none up or left.
            if (!_dots.TryGetValue(held.Step(dir), out var neighbour))
                continue;
            bool isBooked = board.AreJoined(held, held.Step(dir));
            neighbour.Color = isBooked ? s_bookedDotColor : s_freeDotColor;
            if (isBooked)
                continue;
            var (from, to) = (_dots[held].Position, neighbour.Position);
            // With a share of 0.76 the start is 0.88 of the way back from the neighbour, so 0.12
            // of the distance stays clear at both ends.
            arrow.Point(Vector2.Lerp(to, from, (1 + ArrowShare) / 2), to, Vector2.Distance(from, to) * ArrowShare);
            marker.Spread(to, Palette.Teal.Main, MarkerScale, repeats: true);
        }
    }

    public void GetBackToDefaultColor()
    {
        if (HeldDot == null)
            return;

        HeldDot = null;
        _scrolling.ToggleLineAnimation(false);
        foreach (var dot in _dots.Values)
            dot.Color = DotManager.DefaultColor;
        foreach (var (_, arrow, marker) in _ways)
        {
            arrow.Hide();
            marker.Stop();
        }
    }
}
