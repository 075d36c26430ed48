namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>The four faces that the human can pull, in the first round only.</summary>
public sealed class EmojiAnimationManager : Popover
{
    private const float EmojiShowTime = 1;
    private const float FaceSize = 100;
    private const float FaceStep = 116;

    private static readonly Emoji[] s_emojis = Enum.GetValues<Emoji>();

    private readonly Image _shown;

    public EmojiAnimationManager(Node clientPlayerTrans) : base(
        new Button(Theme.Icon) { Name = "Emoji", Children = { new Image(FaceOf(Emoji.Laugh), 68) { Y = 4 } } },
        new Vector2(s_emojis.Length * FaceStep + 30, 146),
        Anchor.BottomLeft)
    {
        _shown = clientPlayerTrans.Add(new Image(null, TwentyNineSeatView.AvatarSize + 16) { Active = false });
        foreach (var (index, emoji) in s_emojis.Index())
        {
            var button = new Button { Name = emoji.ToString(), Size = new Vector2(FaceSize), X = (index - 1.5f) * FaceStep, Y = 4 };
            button.Add(new Image(FaceOf(emoji), FaceSize));
            AddChoice(button, () => ShowEmoji(emoji));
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

    private static void GiveSoundEffectForEmoji(Emoji emoji)
    {
        var clip = emoji switch
        {
            Emoji.Laugh => AudioClipsHolder.mLaughEmoji,
            Emoji.Cry => AudioClipsHolder.mCryEmoji,
            Emoji.Angry => AudioClipsHolder.mAngryEmoji,
            _ => AudioClipsHolder.mConfusedEmoji,
        };
        clip.Play();
    }

    private void ShowEmoji(Emoji emoji)
    {
        _shown.Sprite = FaceOf(emoji);
        _shown.PopIn();
        _shown.ScaleTo(0, Timings.toggleDur).Delay(EmojiShowTime).Then(_shown.Hide);
        GiveSoundEffectForEmoji(emoji);
    }
}
