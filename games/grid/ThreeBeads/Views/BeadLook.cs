/*
 * Gives each side a fixed name, sprite and swatch: Of returns one of two shared records, gold for
 * PLAYER and blue for any other value.
 */
using SubGames._Common;

namespace SubGames.BoardGames.ThreeBeads.Scripts;

/// <summary>The look and name of a side's beads.</summary>
public sealed record BeadLook(string Name, Sprite Sprite, Swatch Swatch)
{
    private static readonly BeadLook s_gold = new("Gold", BeadArt.Gold, Palette.Gold);
    private static readonly BeadLook s_blue = new("Blue", BeadArt.Blue, Palette.Sky);

    public static BeadLook Of(ThreeBeadPlayerType side) => side == ThreeBeadPlayerType.PLAYER ? s_gold : s_blue;
}
