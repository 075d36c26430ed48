/*
 * Draws four arrow keys and lights one up for a swipe. The constructor keeps the arrows in an
 * array, and Flash picks from it by direction, brightens that arrow and lets it fade and shrink
 * back.
 */
namespace SubGames.BoardGames.TwoZeroFourEight.Scripts;

/// <summary>A picture of the arrow keys, in which the last swipe lights up.</summary>
public sealed class SwipeGuide : Node
{
    private const float KeySize = 96;
    private const float KeyPitch = 106;
    private const float FlashDuration = 0.45f;

    private static readonly Box s_key = Theme.Plate with { Radius = 24 };

    private readonly Image[] _arrows;

    /// <summary>
    /// The array follows the numbers of Direction: left, right, up, down. A change to either order
    /// would light the wrong arrow.
    /// </summary>
    public SwipeGuide() =>
        _arrows = [AddKey(-1, 0, angle: 0), AddKey(1, 0, angle: 180), AddKey(0, 1, angle: -90), AddKey(0, 0, angle: 90)];

    public void Flash(Direction direction)
    {
        var arrow = _arrows[(int)direction];
        // A repeated swipe would otherwise leave the old fade running against the new one.
        arrow.KillTweens();
        (arrow.Color, arrow.Scale) = (Palette.Gold.Light, new Vector2(1.3f));
        arrow.ColorTo(Palette.QuietText, FlashDuration).Ease(Ease.InQuad);
        arrow.ScaleTo(1, FlashDuration);
    }

    /// <summary>
    /// Returns the arrow and not its key, so a flash leaves the plate alone.
    /// </summary>
    private Image AddKey(int column, int row, float angle) =>
        Add(new Image(s_key, KeySize) { Position = new Vector2(column, row - 0.5f) * KeyPitch })
            .Add(new Image(ShellArt.Icon("back"), 52) { Y = 4, Angle = angle, Color = Palette.QuietText });
}
