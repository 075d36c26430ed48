namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>A small menu with the button that opens and closes it. Choosing from it closes it.</summary>
public class Popover : Node
{
    /// <param name="corner">The corner of the menu that stands above the opener.</param>
    protected Popover(Button opener, Vector2 menuSize, Vector2 corner)
    {
        Opener = Add(opener);
        opener.Clicked = Toggle;
        Menu = Add(new Panel(menuSize.X, menuSize.Y)
        {
            Sprite = Theme.Plate, Active = false, Pivot = corner,
            Position = new Vector2(opener.Width * (corner.X - 0.5f), opener.Height / 2 + 12),
        });
    }

    public Button Opener { get; }

    public Node Menu { get; }

    protected void AddChoice(Button choice, Action chosen)
    {
        Menu.Add(choice).Clicked = () =>
        {
            Close();
            chosen();
        };
    }

    protected void Close()
    {
        Menu.SwallowsInput = true;
        Menu.PopOut();
    }

    private void Toggle()
    {
        if (Menu.IsTweening())
            return;

        if (Menu.Active)
        {
            Close();
            return;
        }

        Menu.SwallowsInput = false;
        Menu.PopIn();
    }
}
