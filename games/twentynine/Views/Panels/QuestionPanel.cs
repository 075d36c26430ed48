namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>A picture under a question, and the buttons to take it up or turn it down.</summary>
public sealed class QuestionPanel : PromptPanel<bool>
{
    private const float ButtonWidth = 380;

    /// <summary>A challenge. Passing is the usual answer, so that is the main button.</summary>
    public QuestionPanel(Node picture, string title, string accept)
        : this(picture, title, new Button(accept, Theme.ButtonOf(Palette.Coral)), new Button("Pass", Theme.Primary)) { }

    public QuestionPanel(Node picture, string title, Button accept, Button decline)
    {
        Y = PanelPlaces.BelowScores;
        picture.Position = new Vector2(0, 22);
        (Accept, accept.Position, accept.Clicked) = (accept, new Vector2(-205, -172), () => Answer(true));
        (Decline, decline.Position, decline.Clicked) = (decline, new Vector2(205, -172), () => Answer(false));
        accept.Width = decline.Width = ButtonWidth;
        Add(new TitledPanel(title, 940, 548)
        {
            new Image(ShellArt.Halo, 290) { Position = picture.Position, Color = Palette.Violet.Light.WithAlpha(0.45f) },
            picture,
            Decline,
            Accept,
        });
    }

    public Button Accept { get; }

    public Button Decline { get; }
}
