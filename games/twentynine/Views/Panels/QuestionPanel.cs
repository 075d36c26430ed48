namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>A picture, a question, and the buttons to take it up or turn it down.</summary>
public sealed class QuestionPanel : PromptPanel<bool>
{
    private const float TextX = 135;

    public QuestionPanel(Node picture, string title, string description, string accept, string decline = "Pass")
    {
        picture.Position = new Vector2(-295, 75);
        Decline = new Button(decline, Theme.Secondary) { X = -195, Y = -135, Clicked = () => Answer(false) };
        Accept = new Button(accept, Theme.Primary) { X = 195, Y = -135, Clicked = () => Answer(true) };
        Add(new Panel(920, 480)
        {
            new Image(ShellArt.Halo, 330) { Position = picture.Position, Color = Palette.Violet.Light.WithAlpha(0.45f) },
            picture,
            new Text(title, Theme.Heading) { X = TextX, Y = 155, Width = 570 },
            new Text(description, Theme.Body with { Size = 36 }) { X = TextX, Y = 35, Width = 570, Wraps = true },
            Decline,
            Accept,
        });
    }

    public Button Accept { get; }

    public Button Decline { get; }
}
