/*
 * Looks each sprite up by key in the single static folder on every read, so nothing here holds a
 * sprite.
 */
namespace SubGames.CardGames.HandRanking;

/// <summary>The pictures that the hand-ranking tables share.</summary>
public static class HandRankingArt
{
    public static readonly ArtFolder Folder = ArtFolder.Of<StatusBanner>("Shared/Art");

    public static Sprite Chip => Folder["chip"];

    public static Sprite Dealer => Folder["dealer"];

    public static Sprite Segment => Folder["segment"];
}
