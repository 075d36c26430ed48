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

    private const float UnusableOpacity = 0.5f;

    public float Min
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    } = 1;

    /// <summary>If above 0, the value keeps to multiples of this from the minimum.</summary>
    public float Step { get; set; }

    /// <summary>An unusable slider keeps its value, ignores the pointer and shows its knob faded.</summary>
    public bool IsUsable
    {
        get;
        set
        {
            field = value;
            _knob.Opacity = value ? 1 : UnusableOpacity;
        }
    } = true;

    /// <summary>Runs when the pointer, and not code, changes the value.</summary>
    public Action<float>? Changed { get; set; }

    public float Value
    {
        get => Math.Clamp(field, Min, Math.Max(Min, Max));
        set
        {
            field = Step > 0 ? Min + MathF.Round((value - Min) / Step) * Step : value;
            ShowValue();
        }
    }

    protected override void OnCreated() => ShowValue();

    /// <summary>Gives the slider a new range and keeps its value within it.</summary>
    public void SetRange(float min, float max)
    {
        (Min, Max) = (min, max);
        Value = Value;
    }

    private void Follow(Pointer pointer)
    {
        if (!IsUsable)
            return;
        float before = Value;
        Value = float.Lerp(Min, Max, Math.Clamp(ToLocal(pointer.Position).X / ActualSize.X + Pivot.X, 0, 1));
        if (Value != before)
            Changed?.Invoke(Value);
    }

    private void ShowValue()
    {
        _filled.FillAmount = Max > Min ? (Value - Min) / (Max - Min) : 0;
        _knob.Anchor = new Vector2(_filled.FillAmount, 0.5f);
    }
}
