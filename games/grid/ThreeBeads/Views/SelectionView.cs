/*
 * Marks one selected bead and the moves open to it. Select first clears the previous choice, then
 * lights an arrow and a marker for each move and sets the ring blinking; Clear puts out all of it.
 * Arrows and markers are made once, a pair for each direction, and reused.
 */
using SubGames._Common;

namespace SubGames.BoardGames.ThreeBeads.Scripts;

/// <summary>Shows the selected bead and its choices: a blinking ring around it, and arrows to a marker on each empty neighbour.</summary>
public sealed class SelectionView : Node
{
    private const float BlinkDuration = 0.9f;
    private const float MarkerSize = 130;

    private static readonly Box s_blink = new(Color.White.WithAlpha(0.3f), Box.Round) { Rim = Color.White, RimWidth = 16 };

    private readonly LineAnimationManager _lineAnimation;
    private readonly (ArrowLine Arrows, Image Marker)[] _indicators;
    private readonly Image _blinkImage;

    public SelectionView()
    {
        _lineAnimation = Add(new LineAnimationManager());
        // Select finds a pair by the number of its direction, so Directions.All must have an entry
        // for every number that a move can carry.
        _indicators = [.. Directions.All.Select(_ => (Add(new ArrowLine(_lineAnimation, thickness: 50)), AddMarker()))];
        _blinkImage = Add(new Image(s_blink, 300) { Active = false });

        Image AddMarker() => Add(new Image(ThreeBeadsScene.Art["marker"], MarkerSize) { Active = false });
    }

    public void Select(TbPointAddr point, IEnumerable<ThreeBeadMatchData> moves)
    {
        ClearHighlightedPoints();
        var origin = BoardManager.PositionOf(point);
        foreach (var move in moves)
        {
            var (arrows, marker) = _indicators[(int)move.mMovingDirection];
            (marker.Position, marker.Active) = (BoardManager.PositionOf(move.To), true);
            // The arrow stops at the marker's rim, 65 short of its centre: 340 - 65 = 275 along a
            // row or column, about 481 - 65 = 416 on a diagonal.
            arrows.Point(origin, marker.Position, Vector2.Distance(origin, marker.Position) - MarkerSize / 2);
        }
        _lineAnimation.ToggleLineAnimation(true);
        BlinkPoint(origin);
    }

    public void Clear()
    {
        ClearHighlightedPoints();
        // The blink loops have no end of their own, so they are stopped here.
        _blinkImage.KillTweens();
        _blinkImage.Hide();
    }

    private void BlinkPoint(Vector2 position)
    {
        _blinkImage.Position = position;
        // A ring that already blinks only changes place; starting again would put a second pair of
        // loops on top of the first.
        if (_blinkImage.Active)
            return;
        (_blinkImage.Active, _blinkImage.Opacity, _blinkImage.Scale) = (true, 1, new Vector2(0.5f));
        _blinkImage.FadeTo(0, BlinkDuration).Ease(Ease.InQuad).Loop();
        _blinkImage.ScaleTo(1.2f, BlinkDuration).Loop();
    }

    private void ClearHighlightedPoints()
    {
        foreach (var (arrows, marker) in _indicators)
            arrows.Active = marker.Active = false;
        _lineAnimation.ToggleLineAnimation(false);
    }
}
