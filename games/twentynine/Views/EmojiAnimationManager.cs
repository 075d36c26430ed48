namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>The four faces that the human can pull, in the first round only.</summary>
public sealed class EmojiAnimationManager : Popover
{
    private const float EmojiShowTime = 1;
    private const float FaceSize = 100;
    private const float FaceStep = 116;

    private static readonly (string Name, AudioClip Sound)[] s_emojis =
    [
        ("laugh", AudioClipsHolder.mLaughEmoji), ("cry", AudioClipsHolder.mCryEmoji), ("angry", AudioClipsHolder.mAngryEmoji),
        ("confused", AudioClipsHolder.mConfusedEmoji),
    ];

    private readonly Image _shown;

    public EmojiAnimationManager(Node clientPlayerTrans) : base(
        new Button(Theme.Icon) { Name = "Emoji", Children = { new Image(TableArt.Folder["Emoji/laugh"], 68) { Y = 4 } } },
        new Vector2(s_emojis.Length * FaceStep + 30, 146),
        Anchor.BottomLeft)
    {
        _shown = clientPlayerTrans.Add(new Image(null, SeatView.AvatarSize + 16) { Active = false });
        foreach (var (index, (name, sound)) in s_emojis.Index())
        {
            var face = TableArt.Folder[$"Emoji/{name}"];
            var button = new Button { Name = name, Size = new Vector2(FaceSize), X = (index - 1.5f) * FaceStep, Y = 4 };
            button.Add(new Image(face, FaceSize));
            AddChoice(button, () => ShowEmoji(face, sound));
        }
    }

    /// <summary>Takes the button away for the rest of the game.</summary>
    public void Retire()
    {
        Close();
        Opener.SwallowsInput = true;
        Opener.PopOut();
    }

    private void ShowEmoji(Sprite face, AudioClip sound)
    {
        _shown.Sprite = face;
        _shown.PopIn();
        _shown.ScaleTo(0, Timings.toggleDur).Delay(EmojiShowTime).Then(_shown.Hide);
        sound.Play();
    }
}
