using SkiaSharp;

namespace Parlour.Engine;

/// <summary>Words. Without a size they spread from the node's position; with one they shrink to fit it.</summary>
public class Text : Graphic
{
    /// <summary>How far accents, descenders and the shadow can reach beyond the measured words, as a share of the font's size.</summary>
    private const float Overhang = 0.45f;

    private TextLayout? _layout;
    private SKShader? _gradient;

    public Text(string content, TextStyle style)
    {
        Content = content;
        Style = style;
    }

    public string Content { get; set => ChangeLayout(ref field, value); }

    /// <summary>Setting it also sets <see cref="Graphic.Color"/>.</summary>
    public TextStyle Style
    {
        get;
        set
        {
            ChangeLayout(ref field, value);
            Color = value.Color;
        }
    }

    /// <summary>The point of the rectangle that the words keep to, such as <see cref="Anchor.Left"/>.</summary>
    public Vector2 Align { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>Breaks lines between words to keep within the width.</summary>
    public bool Wraps { get; set => ChangeLayout(ref field, value); }

    public bool ShrinksToFit { get; set => ChangeLayout(ref field, value); } = true;

    /// <summary>The room that the words take.</summary>
    public Vector2 MeasuredSize => Layout().Size;

    internal override SKRectI Prepare(Painter painter, SKRect rect)
    {
        if (Content.Length == 0)
            return default;
        var layout = Layout();
        float left = rect.Left + (rect.Width - layout.Size.X) * Align.X, overhang = layout.FontSize * Overhang + Style.OutlineWidth;
        return painter.Cover(SKRect.Inflate(SKRect.Create(left, layout.Top(rect, Align), layout.Size.X, layout.Size.Y), overhang, overhang));
    }

    internal override void Draw(Painter painter, SKRect rect) =>
        Layout().Draw(painter.Canvas, rect, Align, Style, Color, painter.Solid, ref _gradient);

    private protected override void Dismantle()
    {
        ForgetLayout();
        base.Dismantle();
    }

    private TextLayout Layout()
    {
        if (_layout?.Box != ActualSize)
            ForgetLayout();
        return _layout ??= new TextLayout(Content, Style, ActualSize, Wraps, ShrinksToFit);
    }

    private void ChangeLayout<T>(ref T property, T value)
    {
        if (Change(ref property, value))
            ForgetLayout();
    }

    private void ForgetLayout()
    {
        _layout?.Dispose();
        _gradient?.Dispose();
        (_layout, _gradient) = (null, null);
    }
}
