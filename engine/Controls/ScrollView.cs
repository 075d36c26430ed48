namespace Parlour.Engine;

/// <summary>A window onto taller content, scrolled by the wheel or by dragging, with a glide after a flick.</summary>
public sealed class ScrollView : Node, IUpdatable
{
    private const float WheelStep = 180;
    private const float Friction = 9;
    private const float RestingSpeed = 12;

    private readonly Image _thumb;
    private float _speed;
    private bool _isHeld;

    public ScrollView()
    {
        ClipsChildren = true;
        Content = Add(new Node { AnchorMin = Anchor.TopLeft, AnchorMax = Anchor.TopRight, Pivot = Anchor.Top });
        _thumb = Add(new Image(new Box(Color.White.WithAlpha(0.25f), Box.Round)) { Anchor = Anchor.TopRight, Pivot = Anchor.Top });

        // A glide covers its starting speed divided by the friction.
        On.Wheel = notches => _speed -= notches * WheelStep * Friction;
        On.DragStart = _ => (_isHeld, _speed) = (true, 0);
        On.Drag = Follow;
        On.DragEnd = _ => _isHeld = false;
    }

    /// <summary>Hangs from the top and is as wide as the view. Give it its height.</summary>
    public Node Content { get; }

    /// <summary>How far the content is scrolled up.</summary>
    public float Offset
    {
        get => Content.Y;
        set
        {
            Content.Y = Math.Clamp(value, 0, MaxOffset);
            PlaceThumb();
        }
    }

    public float MaxOffset => Math.Max(0, Content.Height - ActualSize.Y);

    public bool NeedsUpdate => !_isHeld && _speed != 0;

    public void Update(float deltaTime)
    {
        float slower = _speed * MathF.Exp(-Friction * deltaTime);
        float wanted = Offset + (_speed - slower) / Friction;
        Offset = wanted;
        _speed = Offset != wanted || Math.Abs(slower) < RestingSpeed ? 0 : slower;
    }

    protected override void OnStarted() => PlaceThumb();

    private void Follow(Pointer pointer)
    {
        float travel = pointer.Delta.Y / WorldScale.Y;
        Offset += travel;
        if (World.DeltaTime > 0)
            _speed = float.Lerp(_speed, travel / World.DeltaTime, 0.4f);
    }

    private void PlaceThumb()
    {
        float view = ActualSize.Y;
        _thumb.Active = MaxOffset > 0;
        if (!_thumb.Active)
            return;
        _thumb.Size = new Vector2(8, view * view / Content.Height);
        _thumb.Position = new Vector2(-12, -Offset * view / Content.Height);
    }
}
