/*
 * Builds one button for each ChatText value and reports the chosen one through Chosen. The panel's
 * height follows from the number of values.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>The six lines that the human can say.</summary>
public sealed class ChatMenu : Popover
{
    private const float RowHeight = 96;
    private const float Padding = 22;

    private static readonly ChatText[] s_lines = Enum.GetValues<ChatText>();
    private static readonly ButtonStyle s_row = Theme.Icon with { Size = new Vector2(GameChatTextBlockManager.BlockWidth, RowHeight - 8) };

    public ChatMenu() : base(
        new Button(ShellArt.Icon("chat"), Theme.Icon) { Name = "Chat" },
        new Vector2(s_row.Size.X, s_lines.Length * RowHeight) + new Vector2(2 * Padding),
        Anchor.BottomRight)
    {
        // Rows are placed down from the top edge by their centres: the first at -22 - 48 = -70,
        // the sixth at -22 - 528 = -550. The panel is 6 * 96 + 44 = 620 high, which leaves the
        // same 70 below.
        foreach (var (index, text) in s_lines.Index())
        {
            var line = ChatLine.Of(text);
            var button = new Button(s_row) { Name = line.Text, Anchor = Anchor.Top, Y = -Padding - (index + 0.5f) * RowHeight };
            button.Add(new GameChatTextBlockManager(s_row.Label with { Size = 36 }) { Y = 4 }).SetText(line);
            // Chosen is read at the click, so it can be assigned after the menu is built.
            AddChoice(button, () => Chosen?.Invoke(text));
        }
    }

    public Action<ChatText>? Chosen { get; set; }
}
