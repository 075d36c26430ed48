namespace SubGames.BoardGames.Strategy;

/// <summary>The faint marks of a tray's places, so that an empty tray reads as one before anything is captured.</summary>
public static class TraySlots
{
    private static readonly Box s_mark = new(Palette.Violet.Light.WithAlpha(0.2f), Box.Round);

    public static Image Mark(Vector2 at, float size = 16) => new(s_mark, size) { Position = at };
}
