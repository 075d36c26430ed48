namespace SubGames._Common;

/// <summary>The pictures that the bead games share. A bead's ball fills 87% of its square, and the rest is its shadow.</summary>
public static class BeadArt
{
    public static Sprite Gold => ShellArt.Folder["Beads/bead-gold"];

    public static Sprite Blue => ShellArt.Folder["Beads/bead-blue"];

    /// <summary>A white chevron that points right, to tint.</summary>
    public static Sprite Arrow => ShellArt.Folder["Beads/arrow"];
}
