namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>A picture, a question, and the buttons to take it up or turn it down.</summary>
public sealed class QuestionPanel : PromptPanel<bool>
{
    private const float TextX = 135;

    /// <summary>A challenge. Passing is the usual answer, so that is the main button.</summary>
    public QuestionPanel(Node picture, string title, string description, string accept)
        : this(picture, title, description, new Button(accept, Theme.ButtonOf(Palette.Coral)), new Button("Pass", Theme.Primary)) { }

    public QuestionPanel(Node picture, string title, string description, Button accept, Button decline)
    {
        picture.Position = new Vector2(-295, 75);
        (Accept, accept.Position, accept.Clicked) = (accept, new Vector2(-195, -135), () => Answer(true));
        (Decline, decline.Position, decline.Clicked) = (decline, new Vector2(195, -135), () => Answer(false));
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
