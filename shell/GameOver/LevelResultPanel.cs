namespace Commons.HelperScene;

/// <summary>A level won or lost. Its buttons come at once.</summary>
public sealed class LevelResultPanel : ResultPanel
{
    private const float ShowDuration = 0.3f;
    private const float SecondsPerTurn = 6;

    private readonly Image mLevelCompleteEmojiImage;
    private readonly Image mLevelCompleteSecondGlowTrans;

    public LevelResultPanel(bool isSuccessful) : base(isSuccessful ? "Next Level" : "Try Again", -410, isSuccessful ? "play" : "replay")
    {
        mLevelCompleteSecondGlowTrans = new Image(ShellArt.Rays, 1000)
        {
            Y = 180,
            Color = Palette.Gold.Light.WithAlpha(0.6f),
            Active = isSuccessful,
        };
        var face = ShellArt.Folder[isSuccessful ? "Faces/success" : "Faces/failed"];
        mLevelCompleteEmojiImage = new Image(face, 320) { Y = 180, Scale = Vector2.Zero };
        Content.Add([mLevelCompleteSecondGlowTrans, Card(Ribbon.CardWidth, 460, isSuccessful, y: -60), mLevelCompleteEmojiImage]);
        Content.Add(new Ribbon(isSuccessful ? "Level Complete" : "Level Failed", isSuccessful) { Y = -125 });
        if (isSuccessful)
            Celebrate(mLevelCompleteEmojiImage.Position);
    }

    protected override void OnCreated()
    {
        this.FadeIn(ShowDuration);
        mLevelCompleteEmojiImage.ScaleTo(1, ShowDuration);
        mLevelCompleteSecondGlowTrans.Spin(SecondsPerTurn);
        ShowButtons(ShowDuration);
    }

    private protected override void AnimateOut() => mLevelCompleteEmojiImage.ScaleTo(0, HideDuration);
}
