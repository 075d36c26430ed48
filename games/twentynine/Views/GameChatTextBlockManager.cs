/*
 * Lays out a chat text with the same picture on both sides, blank until SetText fills it.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>A line of quick chat between two of its emoji.</summary>
public sealed class GameChatTextBlockManager : Node
{
    public const float BlockWidth = 370;

    private readonly Text _text;
    private readonly Image[] _emojis;

    public GameChatTextBlockManager(TextStyle style)
    {
        // The text reaches 105 from the centre and the pictures span 111 to 169, so all fits in
        // half of BlockWidth, 185.
        _text = Add(new Text("", style) { Width = 210 });
        _emojis = [Add(new Image(null, 58) { X = -140 }), Add(new Image(null, 58) { X = 140 })];
    }

    public void SetText(ChatLine line) => (_text.Content, _emojis[0].Sprite, _emojis[1].Sprite) = (line.Text, line.Emoji, line.Emoji);
}
