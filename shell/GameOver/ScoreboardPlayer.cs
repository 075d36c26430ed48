/*
 * Draws one scoreboard line on a strip whose colour marks the client's own row. The column
 * constants are public because ScoreboardManager sets its titles at the same X values, so heading
 * and cell stay aligned.
 */
namespace Commons.HelperScene;

/// <summary>One row of the scoreboard: rank, avatar, name, and a score or an icon.</summary>
public sealed class ScoreboardPlayer : Image
{
    public const float RowHeight = 140;
    public const float RankX = -340;
    public const float NameX = -100;
    public const float ScoreX = 300;

    private static readonly Box s_clientRow =
        Palette.Violet.Slab(28, 0, 0) with { Fill = Palette.Violet.Main, FadeTo = Palette.Violet.Edge };

    /// <param name="iconSprite">Shown in place of the score, if given.</param>
    public ScoreboardPlayer(int rankNumber, PlayerProfile playerProfile, bool isClient, Sprite? iconSprite, float scoreCount)
        : base(isClient ? s_clientRow : Theme.Well, 820, RowHeight)
    {
        // A new, smaller profile takes on the given one's look, so the original is not resized or
        // moved into the row. Its own name label is hidden because the name has a separate column.
        var avatar = new PlayerProfile(playerProfile.mProfileType, 110, NameSide.Right) { X = -200, mIsSettingOwnProfile = false };
        avatar.ReplicateProfile(playerProfile);
        avatar.mPlayerNameHolderGo.Hide();

        Add(new Text($"{rankNumber:00}.", Theme.Number with { Size = 52 }) { X = RankX });
        Add(avatar);
        Add(new Text(avatar.GetPlayerName(), Theme.Label with { Size = 46 })
        {
            X = NameX,
            Width = 290,
            Pivot = Anchor.Left,
            Align = Anchor.Left,
        });
        // A null icon is what selects the score; when an icon is given, scoreCount is ignored.
        Add<Node>(iconSprite == null
            ? new Text(scoreCount.ToText(), Theme.Heading with { Size = 60 }) { X = ScoreX, Width = 190 }
            : new Image(iconSprite, 96) { X = ScoreX });
    }
}
