/*
 * Collects the human's call as a number from 1 to 13. Assigning the player subscribes the panel to
 * that player's event; when it fires, the panel clears the old selection and asks, with a callback
 * that passes the answer to the player. Clicking a number or the hint only moves the selection,
 * and nothing is sent until the confirm button answers with the selected index plus one.
 */
namespace SubGames.CardGames.CallBreak;

/// <summary>The human's call: thirteen buttons, a hint that picks the heuristic's call, and a confirm that makes it.</summary>
public sealed class PlayerBidManager : PromptPanel<int>
{
    public const int MaxCall = 13;

    private const int Columns = 7;
    private static readonly Vector2 s_cell = new(128, 124);
    private static readonly ButtonStyle s_redSprite = Style(Palette.Coral, s_cell);
    private static readonly ButtonStyle s_greenSprite = Style(Palette.Teal, s_cell);

    private readonly List<Button> _bidImages = [];
    private Player? _player;

    public PlayerBidManager()
    {
        Y = 70;
        var box = Add(new TitledPanel("Your Call", 1000, 560));
        box.Add(new Text("Tricks you will take this round", Theme.Quiet with { Size = 36 }) { Anchor = Anchor.Top, Y = -150 });
        for (int call = 1; call <= MaxCall; call++)
        {
            // A fresh local for each pass, because the click handler captures it; capturing the
            // loop variable would leave all the buttons sharing its final value.
            int index = call - 1;
            // Seven calls fill the first row and the other six are centred below. Call 8 has index
            // 7, so row 1, column 0 of 6, which puts it at x = (0 - 2.5) * 128 = -320 and y = 52 -
            // 124 = -72.
            var (row, column) = Math.DivRem(index, Columns);
            int inRow = row == 0 ? Columns : MaxCall - Columns;
            var button = box.Add(new Button(call.ToText(), s_redSprite)
            {
                Name = call.ToText(),
                Position = new Vector2((column - (inRow - 1) / 2f) * s_cell.X, 52 - row * s_cell.Y),
                Clicked = () => OnPlayerBid(index),
            });
            _bidImages.Add(button);
        }

        Hint = box.Add(new Button("Hint", Theme.Secondary) { Position = new Vector2(-200, -196), Width = 330 }.WithIcon("hint"));
        Hint.Clicked = OnHintButtonClick;
        Confirm = box.Add(new Button("Call", Theme.Primary) { Position = new Vector2(200, -196), Width = 330 });
        Confirm.Clicked = OnPlayerBid;
    }

    /// <summary>Call i + 1 at position i.</summary>
    public IReadOnlyList<Button> bidImages => _bidImages;

    public Button Hint { get; }

    public Button Confirm { get; }

    /// <summary>The selected button, -1 for none.</summary>
    public int currBidIndex { get; private set; } = -1;

    /// <summary>Listens to the human seat for as long as the scene lives.</summary>
    public Player? player
    {
        get => _player;
        set
        {
            // Detaching from the old player first keeps it from opening this panel, and keeps a
            // repeated assignment of the same player from subscribing twice. Null just detaches.
            _player?.ShowBidPanelEvent -= ShowBidPanel;
            _player = value;
            _player?.ShowBidPanelEvent += ShowBidPanel;
        }
    }

    public void ShowBidPanel()
    {
        foreach (var button in _bidImages)
            Color(button, s_redSprite);
        currBidIndex = -1;
        // The player is read when the answer arrives, not when the question is asked.
        Ask(count => player?.SetPlayerCallCount(count));
    }

    /// <summary>The look of a call button in a cell of the given size: red, or green once selected.</summary>
    internal static ButtonStyle Style(Swatch swatch, Vector2 cell)
    {
        var style = Theme.ButtonOf(swatch);
        return style with { Face = swatch.Slab(28, 9, 8), Label = style.Label with { Size = 54 }, Size = cell - new Vector2(16) };
    }

    /// <summary>
    /// Swaps only the sprite and label style, so the button keeps its size and place. The button
    /// must have both a face and a label.
    /// </summary>
    internal static void Color(Button button, ButtonStyle style) => (button.Face!.Sprite, button.Label!.Style) = (style.Face, style.Label);

    private void OnPlayerBid(int index)
    {
        AudioManager.instance?.PlayButtonClickSound();
        Select(index);
    }

    private void OnHintButtonClick()
    {
        AudioManager.instance?.PlayButtonClickSound();
        // Without a player the hint falls back to a call of 1. The hint must lie within 1 to 13,
        // since it becomes a list index, and it still has to be confirmed.
        int call = player?.PlayerHintBidCall() ?? 1;
        Select(call - 1);
    }

    private void OnPlayerBid()
    {
        AudioManager.instance?.PlayButtonClickSound();
        // With nothing selected the click makes its sound and the question stays open.
        if (currBidIndex >= 0)
            Answer(currBidIndex + 1);
    }

    private void Select(int index)
    {
        // The old button turns red before the new one turns green, so choosing the same button
        // again leaves it green.
        if (currBidIndex >= 0)
            Color(_bidImages[currBidIndex], s_redSprite);
        Color(_bidImages[index], s_greenSprite);
        currBidIndex = index;
    }
}
