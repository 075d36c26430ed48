namespace SubGames.CardGames.CallBreak;

/// <summary>
/// A second way to make the human's call: one row of call buttons, the chosen one green, and OK. The table asks with the bid panel;
/// a table that shows this row while the human's call is pending takes the call from it.
/// </summary>
public sealed class SliderController : Node
{
    private static readonly Vector2 s_cell = new(104, 112);
    private static readonly ButtonStyle s_redSprite = PlayerBidManager.Style(Palette.Coral, s_cell);
    private static readonly ButtonStyle s_greenSprite = PlayerBidManager.Style(Palette.Teal, s_cell);

    private readonly List<Button> _bidButtons = [];

    public SliderController(Player player)
    {
        this.player = player;
        var box = Add(new TitledPanel("Your Call", s_cell.X * PlayerBidManager.MaxCall + 60, 400));
        for (int call = 1; call <= PlayerBidManager.MaxCall; call++)
        {
            int chosen = call;
            var button = box.Add(new Button(call.ToText(), s_redSprite)
            {
                Name = call.ToText(),
                Position = new Vector2((call - 1 - (PlayerBidManager.MaxCall - 1) / 2f) * s_cell.X, -10),
            });
            button.Clicked = () =>
            {
                ChangeButtonSprite(chosen, currentBid);
                currentBid = chosen;
                Log.Debug("ButtonClick");
            };
            _bidButtons.Add(button);
        }
        Ok = box.Add(new Button("OK", Theme.Primary) { Y = -130, Width = 300 });
        Ok.Clicked = OnOkClick;
        ChangeButtonSprite(currentBid, -1);
    }

    public Player player { get; }

    /// <summary>Call i + 1 at position i.</summary>
    public IReadOnlyList<Button> bidButtons => _bidButtons;

    public Button Ok { get; }

    /// <summary>The chosen call, 1 until another is chosen.</summary>
    public int currentBid { get; private set; } = 1;

    /// <summary>Hands the chosen call to the human seat and hides the row.</summary>
    public void OnOkClick()
    {
        player.SetPlayerCallCount(currentBid);
        Hide();
    }

    private void ChangeButtonSprite(int current, int previous)
    {
        Log.Debug("Here Changing Button Sprite");
        if (previous != -1)
            PlayerBidManager.Color(_bidButtons[previous - 1], s_redSprite);
        PlayerBidManager.Color(_bidButtons[current - 1], s_greenSprite);
    }
}
