/*
 * Shows one number as a coloured slab, for the board's cells and for its sliding spares.
 * ModifyValue sets number and look at once, and 0 hides the tile. AnimateValue does the same, then
 * pops the tile and can fade out a slab in the former colours that lies over the new one. The
 * value and Active change together, so the board can tell a free spare by Active.
 */
namespace SubGames.BoardGames.TwoZeroFourEight.Scripts;

/// <summary>A numbered slab, or nothing while its value is 0. It is laid out at half its size on screen.</summary>
public sealed class Tile : Node
{
    public const float mTileScale = 2;

    private const float mMinAnimLength = 0.5f;
    private const float PopScale = 1.1f;
    private const float EdgeHeight = 6;
    private const float NumberPadding = 11;
    private const int SmallestGlowing = 128;

    private readonly Image mBlockImage;
    private readonly Image _formerBlock;
    private readonly Text mGridText;

    /// <param name="size">Its width on screen.</param>
    public Tile(float size)
    {
        // Half the size at double scale: a tile of 214 on screen is laid out at 107, so the sizes
        // inside it, such as the padding, count double on screen.
        Size = new Vector2(size / mTileScale);
        Scale = new Vector2(mTileScale);
        Active = false;
        mBlockImage = Add(new Image { FillsParent = true });
        // Added after the block and before the gloss and number, so that a fading old colour
        // covers the new one but not the digits.
        _formerBlock = Add(new Image { FillsParent = true, Opacity = 0 });
        Add(new Image(TwoZeroFourEightScene.Art["gloss"]) { FillsParent = true });
        mGridText = Add(new Text("", Theme.Number) { Width = Width - 2 * NumberPadding, Y = EdgeHeight / 2 });
    }

    public int mCurrentValue { get; private set; }

    public void ModifyValue(int value)
    {
        // Redrawing an unchanged cell ends here, so its pop and colour fade run on.
        if (value == mCurrentValue)
            return;
        mCurrentValue = value;
        Active = value != 0;
        _formerBlock.KillTweens();
        _formerBlock.Opacity = 0;
        if (!Active)
            return;

        // A number that is not in the colour table gets the grey default.
        var (_, swatch, hasDarkNumber) = ColorByValue.GetColorByValue(value);
        var slab = SlabOf(swatch);
        mBlockImage.Sprite = value < SmallestGlowing
            ? slab
            : slab with { Shadow = 8, ShadowColor = swatch.Light.WithAlpha(0.6f), ShadowDrop = 0 };
        mGridText.Content = value.ToText();
        mGridText.Style = hasDarkNumber
            ? new TextStyle(56, Palette.TextOnGold) { Shadow = Color.White.WithAlpha(0.5f) }
            : new TextStyle(56, Color.White) { Shadow = swatch.Edge };
    }

    /// <summary>Shows a value with a pop, as the colour changes over from that of the value before.</summary>
    public void AnimateValue(int value, int formerValue = 0)
    {
        ModifyValue(value);
        // Ends an earlier pop before the scale is set anew, so a quick second one starts from its
        // full size.
        KillTweens();
        Scale = new Vector2(PopScale * mTileScale);
        this.ScaleTo(mTileScale, mMinAnimLength);
        if (formerValue == 0)
            return;
        // ModifyValue returns early when the board has already printed this value, so an older
        // fade may still be running.
        _formerBlock.KillTweens();
        _formerBlock.Sprite = SlabOf(ColorByValue.GetColorByValue(formerValue).mColor) with { Shadow = 0 };
        _formerBlock.Opacity = 1;
        _formerBlock.FadeTo(0, mMinAnimLength).Ease(Ease.OutExpo);
    }

    private static Box SlabOf(Swatch swatch) => swatch.Slab(radius: 17, EdgeHeight, shadow: 5) with { RimWidth = 1.5f };
}
