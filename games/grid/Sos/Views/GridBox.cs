namespace SubGames.BoardGames.SOS.Scripts;

/// <summary>One box: a hollow that hints at the chosen letter under the pointer, until a tile fills it.</summary>
public sealed class GridBox : Button
{
    public const float LetterSize = 96;

    private const float TintAlpha = 0.15f;
    private const float TintDuration = 0.35f;
    private const float Radius = 24;

    private static readonly Box s_hollow = new(Color.Hex(0x06413C), Radius)
    {
        FadeTo = Color.Hex(0x0A5F55),
        Edge = Palette.Teal.Light.WithAlpha(0.45f),
        EdgeHeight = 3,
    };

    private static readonly Box s_tile = new Swatch(0xFFFFFF, 0xFFF9EE, 0xD2C2A0).Slab(Radius, 8, 0);

    private readonly Text _preview = new("", new TextStyle(LetterSize, Color.White)) { Opacity = 0.85f, Active = false };
    private readonly Image _hollow = new(s_hollow) { FillsParent = true };
    private readonly Image _tile = new(s_tile) { FillsParent = true, Active = false };

    public GridBox(float size)
    {
        Size = new Vector2(size);
        Add([_hollow, _preview, _tile]);
        On.Hover += isOver => _preview.Active = isOver;
    }

    /// <summary>Sets the letter that a press would place; none while presses do not count.</summary>
    public void Offer(Letter? letter)
    {
        Reacts = letter != null && !_tile.Active;
        _preview.Content = Reacts ? $"{letter}" : "";
    }

    public void Fill()
    {
        (_tile.Active, _hollow.Active, Reacts) = (true, false, false);
    }

    /// <summary>Marks it as part of a line.</summary>
    public void Tint(Color color) => _tile.ColorTo(Color.Lerp(Color.White, color, TintAlpha), TintDuration);
}
