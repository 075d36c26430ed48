namespace Parlour.Engine;

/// <summary>A node that answers clicks. It and all on it brighten under the pointer and sink when pressed.</summary>
public class Button : Node
{
    private const float SinkDepth = 6;
    private const float DisabledOpacity = 0.45f;
    private const float LabelPadding = 18;
    private const float IconShare = 0.56f;

    private readonly Action? _feedback;
    private bool _isHovered;
    private bool _isPressed;

    /// <summary>A bare button, whose children are its look.</summary>
    public Button()
    {
        On.Hover = isOver => Change(ref _isHovered, isOver);
        On.Press = _ => Change(ref _isPressed, true);
        On.Release = _ => Rise();
        On.Click = _ => Answer();
    }

    /// <summary>A blank slab, to put children on.</summary>
    public Button(ButtonStyle style) : this()
    {
        Size = style.Size;
        _feedback = style.Feedback;
        Face = Add(new Image(style.Face) { FillsParent = true });
    }

    public Button(string label, ButtonStyle style) : this(style)
    {
        Name = label;
        Label = Add(new Text(label, style.Label) { FillsParent = true, Width = -2 * LabelPadding, Y = style.Face.EdgeHeight / 2 });
    }

    public Button(Sprite icon, ButtonStyle style) : this(style) =>
        Icon = Add(new Image(icon, MathF.Round(style.Size.Y * IconShare)) { Color = style.Label.Color, Y = style.Face.EdgeHeight / 2 });

    public Action? Clicked { get; set; }

    /// <summary>It closes the panel that it is on, so the back key clicks it while that panel is the topmost one.</summary>
    public bool ClosesPanel { get; init; }

    /// <summary>A button that is not interactable is dimmed and blocks the pointer.</summary>
    public bool Interactable { get; set => Change(ref field, value); } = true;

    /// <summary>Switch off for a button that should not look like one, such as the shade behind a panel.</summary>
    public bool Reacts { get; set => Change(ref field, value); } = true;

    public Image? Face { get; }

    public Text? Label { get; }

    public Image? Icon { get; }

    internal bool IsHighlighted => _isHovered && Interactable && Reacts;

    internal float Sink => _isPressed && Interactable && Reacts ? SinkDepth : 0;

    internal float Dimming => Interactable || !Reacts ? 1 : DisabledOpacity;

    internal void Rise() => Change(ref _isPressed, false);

    internal void Answer()
    {
        if (!Interactable)
            return;
        _feedback?.Invoke();
        Clicked?.Invoke();
    }
}
