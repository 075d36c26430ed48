/*
 * Lets the player choose a promotion piece from four clickable slots over a dimmed board. The
 * constructor builds the slots once, and Open only swaps sprites for the promoting side before it
 * fades the dialog in. A click passes the slot's index to Chosen and leaves the dialog open, so
 * whoever handles it has to call Close.
 */
namespace SubGames.BoardGames.Chess.Scripts;

/// <summary>The four pieces a pawn may become, on a card of the other side's colour so that they stand out.</summary>
public sealed class PromotionDialog : Node
{
    private const float ChoiceSize = 200;

    private static readonly Box s_white = new(Color.Hex(0xF4F6FB), 44) { Rim = Color.Hex(0xA9B4D6), RimWidth = 5, EdgeHeight = 10, Edge = Color.Hex(0xB9C1DC), Shadow = 24 };
    private static readonly Box s_black = new(Color.Hex(0x262A44), 44) { Rim = Color.Hex(0x545C8C), RimWidth = 5, EdgeHeight = 10, Edge = Color.Hex(0x12142A), Shadow = 24 };
    private static readonly Box s_slotOnWhite = new(Color.Hex(0xD1E6F0), 30);
    private static readonly Box s_slotOnBlack = new(Color.Hex(0x546397), 30);

    private readonly Image _card;
    private readonly List<Image> _slots = [];
    private readonly List<Image> _pieces = [];

    public PromotionDialog(float y)
    {
        FillsParent = true;
        IsModal = true;
        Active = false;
        Add(new Image(new Box(Palette.Shade.WithAlpha(0.55f))) { FillsParent = true });
        _card = Add(new Image(s_white, 960, 320) { Y = y });
        for (int k = 0; k < 4; k++)
        {
            // Each handler needs its own copy: k is shared by the whole loop and would be 4 by the
            // time of a click.
            int choice = k;
            // The offsets are -339, -113, 113 and 339, which centres the row and leaves 26 between
            // slots 200 wide.
            var slot = _card.Add(new Image(s_slotOnWhite, ChoiceSize) { X = (k - 1.5f) * 226, Name = $"Promote {Pieces.promote[k]}" });
            slot.On.Click = _ => Chosen?.Invoke(choice);
            _slots.Add(slot);
            _pieces.Add(slot.Add(new Image(null, 170)));
        }
    }

    /// <summary>Runs with 0 for the queen, 1 rook, 2 knight, 3 bishop.</summary>
    public Action<int>? Chosen { get; set; }

    public IReadOnlyList<Image> Choices => _slots;

    public void Open(bool promoterIsWhite)
    {
        // A white promoter gets the black card and a black one the white card.
        _card.Sprite = promoterIsWhite ? s_black : s_white;
        for (int k = 0; k < 4; k++)
        {
            _slots[k].Sprite = promoterIsWhite ? s_slotOnBlack : s_slotOnWhite;
            _pieces[k].Sprite = ChessScene.PieceArt(Pieces.For(Pieces.promote[k], promoterIsWhite));
        }
        this.FadeIn(0.2f);
        _card.Scale = new Vector2(0.8f);
        _card.ScaleTo(1, 0.2f);
    }

    public void Close() => this.FadeOut(0.15f);
}
