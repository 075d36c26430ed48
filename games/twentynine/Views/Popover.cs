namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>A small menu with the button that opens and closes it. So does a choice, or a click beside it.</summary>
public class Popover : Node
{
    private readonly Node _offPanelClickHandler;

    /// <param name="corner">The corner of the menu that stands above the opener.</param>
    protected Popover(Button opener, Vector2 menuSize, Vector2 corner)
    {
        // From a corner of the screen it has to reach the opposite one.
        _offPanelClickHandler = Add(new Node { Size = 2 * Canvas.Landscape, Active = false, On = { Click = _ => Toggle() } });
        Opener = Add(opener);
        opener.Clicked = Toggle;
        Menu = Add(new Panel(menuSize.X, menuSize.Y)
        {
            Sprite = Theme.Plate,
            Active = false,
            Pivot = corner,
            Position = new Vector2(opener.Width * (corner.X - 0.5f), opener.Height / 2 + 12),
        });
    }

    public Button Opener { get; }

    public Node Menu { get; }

    public bool IsOpen => _offPanelClickHandler.Active;

    protected void AddChoice(Button choice, Action chosen)
    {
        Menu.Add(choice).Clicked = () =>
        {
            HidePanel();
            chosen();
        };
    }

    protected void HidePanel()
    {
        _offPanelClickHandler.Hide();
        Menu.SwallowsInput = true;
        Menu.PopOut();
    }

    private void Toggle()
    {
        if (Menu.IsTweening())
            return;

        if (Menu.Active)
            HidePanel();
        else
            ShowPanel();
    }

    private void ShowPanel()
    {
        _offPanelClickHandler.Show();
        Menu.SwallowsInput = false;
        Menu.PopIn();
    }
}
