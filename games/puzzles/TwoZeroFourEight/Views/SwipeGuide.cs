namespace SubGames.BoardGames.TwoZeroFourEight.Scripts;

/// <summary>How to play, beside a picture of the arrow keys in which the last swipe lights up.</summary>
public sealed class SwipeGuide : Image
{
    private const float KeySize = 74;
    private const float KeyPitch = 82;
    private const float FlashDuration = 0.45f;

    private static readonly Vector2 s_downKey = new(-322, -37);
    private static readonly Box s_key = new(Palette.Shade.WithAlpha(0.35f), 18) { Rim = Palette.PanelRim, RimWidth = 3 };

    private readonly Image[] _arrows;

    public SwipeGuide() : base(Theme.Plate, 988, 230)
    {
        _arrows = [AddKey(-1, 0, angle: 0), AddKey(1, 0, angle: 180), AddKey(0, 1, angle: -90), AddKey(0, 0, angle: 90)];
        Add(new Text("Swipe or use the arrow keys", Theme.Label with { Size = 44 }) { X = 150, Y = 38, Width = 620 });
        Add(new Text("Equal tiles merge when they meet", Theme.Quiet with { Size = 36 }) { X = 150, Y = -30, Width = 620 });
    }

    public void Flash(Direction direction)
    {
        var arrow = _arrows[(int)direction];
        arrow.KillTweens();
        (arrow.Color, arrow.Scale) = (Palette.Gold.Light, new Vector2(1.3f));
        arrow.ColorTo(Palette.QuietText, FlashDuration).Ease(Ease.InQuad);
        arrow.ScaleTo(1, FlashDuration);
    }

    private Image AddKey(int column, int row, float angle) =>
        Add(new Image(s_key, KeySize) { Position = s_downKey + new Vector2(column, row) * KeyPitch })
            .Add(new Image(ShellArt.Icon("back"), 42) { Angle = angle, Color = Palette.QuietText });
}
