namespace Parlour.Engine;

/// <summary>A value chosen by pressing or dragging along a track.</summary>
public sealed class Slider : Node
{
    private readonly Image _filled;
    private readonly Node _knob;

    public Slider(Sprite track, Sprite filled, float trackHeight, Node knob)
    {
        Add(Track(track));
        _filled = Add(Track(filled));
        _knob = Add(knob);
        On.Press = On.Drag = Follow;

        Image Track(Sprite sprite) => new(sprite) { AnchorMin = Anchor.Left, AnchorMax = Anchor.Right, Height = trackHeight };
    }

    public float Min { get; init; }

    public float Max { get; init; } = 1;

    /// <summary>If above 0, the value keeps to multiples of this from the minimum.</summary>
    public float Step { get; init; }

    /// <summary>Runs when the pointer, and not code, changes the value.</summary>
    public Action<float>? Changed { get; set; }

    public float Value
    {
        get => Math.Clamp(field, Min, Max);
        set
        {
            field = Step > 0 ? Min + MathF.Round((value - Min) / Step) * Step : value;
            ShowValue();
        }
    }

    protected override void OnCreated() => ShowValue();

    private void Follow(Pointer pointer)
    {
        float before = Value;
        Value = float.Lerp(Min, Max, ToLocal(pointer.Position).X / ActualSize.X + Pivot.X);
        if (Value != before)
            Changed?.Invoke(Value);
    }

    private void ShowValue()
    {
        _filled.FillAmount = Max > Min ? (Value - Min) / (Max - Min) : 0;
        _knob.Anchor = new Vector2(_filled.FillAmount, 0.5f);
    }
}
