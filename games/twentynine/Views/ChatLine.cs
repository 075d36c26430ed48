/*
 * Maps each chat choice to its wording, picture and optional voice clip, for both the menu and the
 * bubbles.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>How a line of the quick chat reads, looks and sounds.</summary>
public sealed record ChatLine(string Text, Sprite Emoji, AudioClip? Voice = null)
{
    /// <summary>
    /// Lines without a clip leave Voice null, so check it before playing. The last arm also catches
    /// any value not named above it, so a new ChatText reads "Well Played" until it gets its own
    /// arm.
    /// </summary>
    public static ChatLine Of(ChatText text) => text switch
    {
        ChatText.WeRock => new("We Rock", Picture("we-rock")),
        ChatText.PlayFast => new("Play Fast!!!", Picture("play-fast"), AudioClipsHolder.mPlayFast),
        ChatText.WeRule => new("We rule!", Picture("we-rule")),
        ChatText.GoodGame => new("Good Game", Picture("good-game"), AudioClipsHolder.mGoodGame),
        ChatText.NiceTry => new("Nice Try", Picture("nice-try"), AudioClipsHolder.mNiceTry),
        _ => new("Well Played", Picture("well-played"), AudioClipsHolder.mWellPlayed),
    };

    private static Sprite Picture(string name) => TableArt.Folder[$"Emoji/{name}"];
}
