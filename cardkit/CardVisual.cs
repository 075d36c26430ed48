namespace playing_card_sdk.Scripts;

/// <summary>One card on screen. Which side shows is told by the horizontal scales of its front and back.</summary>
public sealed class CardVisual : Node
{
    public static readonly Vector2 StandardSize = new(160, 224);

    private const float StandardWidth = 160;
    private const float StandardRadius = 15;
    private const float StandardHalo = 40;

    /// <summary>A blank card, face down. <see cref="CardBuilder"/> dresses it.</summary>
    public CardVisual(float width = StandardWidth)
    {
        float unit = width / StandardWidth;
        float radius = StandardRadius * unit;
        var halo = new Vector2(StandardHalo * unit);
        Size = StandardSize * unit;
        TurnsAsOne = true;

        // Tilted pixels are dear, so it is only the outermost quarter. Its pivot is still the card's middle, about which it turns.
        LeftShadow = Add(new Image(CardArt.LeftShadow)
        {
            Size = (Size + halo) * new Vector2(0.25f, 1),
            Pivot = new Vector2(2, 0.5f),
            Active = false,
        });
        OverallShadow = Add(new Image(CardArt.Shadow) { FillsParent = true, Size = halo, Active = false });
        Front = Add(new CardFace(unit));
        Back = Add(new Image(CardArt.Paper) { FillsParent = true });
        DarkOverlay = Add(new Image(new Box(Color.Hex(0x100C2A).WithAlpha(0.5f), radius)) { FillsParent = true, Active = false });
        Shine = Add(new Shine { FillsParent = true, Radius = radius, Color = Color.Hex(0xFFE9A0) });

        BackPicture = Back.Add(new Image { Children = { new Image(CardArt.BackEmblem) { FillsParent = true } } });
        GoldenFrame = Shine.Add(new Image(CardArt.GoldenFrame) { FillsParent = true, Size = halo, Active = false });
        SetFaceUp(false);
    }

    /// <summary>Sets the card off from its left neighbour in a fan.</summary>
    public Image LeftShadow { get; }

    /// <summary>For a card that lies on the table.</summary>
    public Image OverallShadow { get; }

    public CardFace Front { get; }

    public Image Back { get; }

    public Image BackPicture { get; }

    public Image DarkOverlay { get; }

    public Shine Shine { get; }

    /// <summary>Marks a winning card.</summary>
    public Image GoldenFrame { get; }

    /// <summary>Some of the back shows. In the middle of a turn this lags behind, so rules should keep a flag of their own.</summary>
    public bool IsFaceDown => Back.Scale.X > 0;

    /// <summary>Darkened, as a card that may not be played.</summary>
    public bool IsDimmed { get => DarkOverlay.Active; set => DarkOverlay.Active = value; }

    /// <summary>Shows one side at once.</summary>
    public void SetFaceUp(bool isFaceUp)
    {
        Front.Scale = new Vector2(isFaceUp ? 1 : 0, 1);
        Back.Scale = new Vector2(isFaceUp ? 0 : 1, 1);
        LeftShadow.Scale = OverallShadow.Scale = Vector2.One;
    }

    /// <summary>Ends a turn where it is, without its completion. Killing the card's own tweens leaves a turn running.</summary>
    public void StopTurning() => Front.KillTweens();

    /// <summary>Makes the card ready for a new deal: still, face down and unmarked. It keeps its place and size.</summary>
    public void ResetLook()
    {
        foreach (var part in Descendants().Append(this))
            part.KillTweens();
        SetFaceUp(false);
        LeftShadow.Active = OverallShadow.Active = DarkOverlay.Active = GoldenFrame.Active = false;
        DarkOverlay.Scale = Vector2.One;
        GoldenFrame.Opacity = 1;
        Front.Background.Color = Color.White;
        Shine.Progress = 0;
    }

    // A turn still running on the card goes on beside this one; a caller that wants it gone stops it first.
    internal Sequence Turn(bool toFaceUp, float halfDuration)
    {
        var turn = Front.Sequence();
        SetFaceUp(halfDuration > 0 ? !toFaceUp : toFaceUp);
        if (halfDuration > 0)
        {
            Squeeze(toFaceUp ? Back : Front, 0, Ease.InExpo);
            Squeeze(toFaceUp ? Front : Back, 1, Ease.OutExpo);
        }
        return turn;

        void Squeeze(Node side, float width, Ease ease) => turn
            .Append(side.ScaleXTo(width, halfDuration).Ease(ease))
            .Join(LeftShadow.ScaleXTo(width, halfDuration).Ease(ease))
            .Join(OverallShadow.ScaleXTo(width, halfDuration).Ease(ease));
    }
}
