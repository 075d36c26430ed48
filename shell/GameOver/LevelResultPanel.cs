/*
 * Builds the end-of-level screen from one flag, which picks the button labels, headline, face and
 * whether the glow shows. The constructor only assembles nodes, leaving the face at scale zero;
 * OnCreated then fades the panel in and grows the face, and AnimateOut shrinks it again when
 * HidePanel runs.
 */
namespace Commons.HelperScene;

/// <summary>A level won or lost. Its buttons come at once.</summary>
public sealed class LevelResultPanel : ResultPanel
{
    private const float ShowDuration = 0.3f;
    private const float SecondsPerTurn = 6;

    private readonly Image mLevelCompleteEmojiImage;
    private readonly Sunburst mLevelCompleteSecondGlowTrans;

    public LevelResultPanel(bool isSuccessful)
        : base(isSuccessful ? new ResultButtons("Next Level", "play") : new ResultButtons("Try Again"))
    {
        mLevelCompleteSecondGlowTrans = Content.Add(new Sunburst(1000)
        {
            Y = ResultCard.PictureY,
            Color = Palette.Gold.Light.WithAlpha(0.6f),
            Active = isSuccessful,
        });
        var face = ShellArt.Folder[isSuccessful ? "Faces/success" : "Faces/failed"];
        // Only the face, the words and the glow tell a success from a failure.
        var card = AddCard(new ResultCard(isSuccessful ? "Level Complete" : "Level Failed", isGoodNews: true, surface: Theme.Surface));
        mLevelCompleteEmojiImage = card.Picture.Add(new Image(face, 320) { Scale = Vector2.Zero });
    }

    protected override void OnCreated()
    {
        this.FadeIn(ShowDuration);
        mLevelCompleteEmojiImage.ScaleTo(1, ShowDuration);
        mLevelCompleteSecondGlowTrans.Spin(SecondsPerTurn);
        // Calling ShowButtons directly skips the 1.5 second wait and the interstitial of
        // ShowButtonsAfterBreak. It also brings the buttons to the front, as the card joined
        // Content after them.
        ShowButtons(ShowDuration);
    }

    private protected override void AnimateOut() => mLevelCompleteEmojiImage.ScaleTo(0, HideDuration);
}
