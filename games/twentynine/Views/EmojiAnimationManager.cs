namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>The four faces that the human can pull, in the first round only. The table answers none of them.</summary>
public sealed class EmojiAnimationManager : Popover
{
    private const float FaceSize = 100;
    private const float FaceStep = 116;

    private static readonly Emoji[] s_emojis = Enum.GetValues<Emoji>();

    public EmojiAnimationManager() : base(
        new Button(Theme.Icon) { Name = "Emoji", Children = { new Image(FaceOf(Emoji.Laugh), 68) { Y = 4 } } },
        new Vector2(s_emojis.Length * FaceStep + 30, 146),
        Anchor.BottomLeft)
    {
        foreach (var (index, emoji) in s_emojis.Index())
        {
            var button = new Button { Name = emoji.ToString(), Size = new Vector2(FaceSize), X = (index - 1.5f) * FaceStep, Y = 4 };
            button.Add(new Image(FaceOf(emoji), FaceSize));
            AddChoice(button, () => { });
        }
    }

    /// <summary>Takes the button away for the rest of the game.</summary>
    public void Retire()
    {
        HidePanel();
        Opener.SwallowsInput = true;
        Opener.PopOut();
    }

    private static Sprite FaceOf(Emoji emoji) => TableArt.Folder[$"Emoji/{emoji.ToString().ToLowerInvariant()}"];
}
