namespace SubGames.BoardGames.ConnectFour;

/// <summary>The upright board. Stars are held above it and fall between its back and its face.</summary>
public sealed class BoardManager : Node
{
    /// <summary>From hole to hole, as in the face's picture.</summary>
    public const float Pitch = 142;

    private const float HandY = 545;
    private const float FlashDuration = 0.1f;

    private static readonly Box s_back = new(Palette.Indigo.Edge, 48) { FadeTo = Palette.BackdropDark };
    private static readonly Box s_beam = new(Palette.Violet.Light.WithAlpha(0.3f), Box.Round)
    {
        FadeTo = Palette.Violet.Light.WithAlpha(0.6f),
    };

    private readonly Image _beam;
    private readonly Node _stars;
    private readonly Image _hitEffect;

    public BoardManager()
    {
        Add(new Image(s_back, Board.Width * Pitch, Board.Height * Pitch));
        float top = HandY + Pitch * 0.55f, bottom = -Board.Height * Pitch / 2;
        _beam = Add(new Image(s_beam, Pitch + 8, top - bottom) { Y = (top + bottom) / 2, Active = false });
        _stars = Add(new Node());
        Add(new Image(ConnectFourScene.Art["face"], 1080, 1100) { Y = -80 });
        _hitEffect = Add(new Image(ConnectFourScene.Art["flash"], 230) { Opacity = 0 });
        TouchArea = Add(new Node { Name = "Columns", Size = new Vector2(Canvas.Portrait.X, top - bottom + 40), Y = _beam.Y - 20 });
    }

    public required AudioClip mStarDropAudioClip { get; init; }

    /// <summary>The columns and the space above them.</summary>
    public Node TouchArea { get; }

    public static Vector2 PositionOf(Slot slot) => new Vector2(slot.X - (Board.Width - 1) / 2f, (Board.Height - 1) / 2f - slot.Y) * Pitch;

    /// <summary>The column nearest to a canvas point; the left one of two.</summary>
    public int GetClosestRow(Vector2 point) =>
        Math.Clamp((int)MathF.Ceiling(ToLocal(point).X / Pitch + Board.Width / 2f) - 1, 0, Board.Width - 1);

    /// <summary>A new star for a person to aim.</summary>
    public StarManager GetClientStar(StarType starType) => CreateStar(starType, x: 0);

    /// <summary>Holds a star above a column, and lights that column.</summary>
    public void Aim(StarManager star, int column)
    {
        star.X = _beam.X = PositionOf(new Slot(column, 0)).X;
        _beam.Show();
    }

    /// <summary>Drops a star that is in hand.</summary>
    public void SetStarInRow(StarManager star, Slot slot, Action whenSettled)
    {
        _beam.Hide();
        star.GoToSlot(PositionOf(slot), whenHit: () => ToggleHitEffect(slot), whenSettled);
    }

    /// <summary>Lets the computer's star appear above its column, and drops it.</summary>
    public void SetStarInRow(Slot slot, StarType starType, Action whenSettled)
    {
        var star = CreateStar(starType, PositionOf(slot).X);
        After(StarManager.AppearDuration, () => SetStarInRow(star, slot, whenSettled));
    }

    private StarManager CreateStar(StarType starType, float x) => _stars.Add(new StarManager(starType) { X = x, Y = HandY });

    private void ToggleHitEffect(Slot slot)
    {
        _hitEffect.KillTweens();
        _hitEffect.Position = PositionOf(slot);
        _hitEffect.FadeTo(1, FlashDuration).Then(() => _hitEffect.FadeTo(0, FlashDuration));
        mStarDropAudioClip.Play();
    }
}
