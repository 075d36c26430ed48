/*
 * Presents a two-seat result around the winner's live avatar, which it takes out of the game's
 * table instead of copying. The constructor picks the seat and builds the hidden crown and ribbon,
 * OnCreated flies the avatar to the centre, and OnAvatarLanded then reveals the ribbon and, unless
 * it is a draw, the crown. AnimateOut undoes this, crown first.
 */
namespace Commons.HelperScene;

/// <summary>A two-seat result: the winner's own avatar flies in from its seat and is crowned.</summary>
public sealed class AvatarGameOverManager : ResultPanel
{
    private const float ShowDuration = 0.35f;
    private const float ShrinkDuration = 0.15f;
    private const float AvatarSize = 300;

    private static readonly Vector2 s_avatarPlace = new(0, ResultCard.PictureY);
    private static readonly Vector2 s_crownPos = new(0, 385);

    private readonly PlayerProfile _profile;
    private readonly Image mCrownImage;
    private readonly Ribbon mPvpGameOverResultHolderCg;
    private readonly Node _glow;
    private readonly ResultCard _card;

    public AvatarGameOverManager(GameOverPvpDataHolder result, MatchResult matchResult) : base(new ResultButtons())
    {
        Result = matchResult;
        bool isLost = matchResult == MatchResult.LOSE;
        // Seat 1 is shown only on a loss, so a draw shows seat 0, as a win does.
        int seat = isLost ? 1 : 0;
        _profile = result.mPlayerProfiles[seat];

        string line = matchResult == MatchResult.DRAW ? "Match Draw" : $"{result.mPlayerIWinnerDeclarationStr[seat]} Won!";
        // The glow is the same whoever won; the card and the line's font tell a loss.
        _glow = Content.Add(new Node { new GlowRotationManager(1000) { Position = s_avatarPlace } });
        _card = AddCard(new ResultCard(line, !isLost));
        mPvpGameOverResultHolderCg = _card.Ribbon;
        _card.Ribbon.Opacity = 0;
        mCrownImage = Content.Add(new Image(ShellArt.GoldCrown, 240, 176));
        (mCrownImage.Position, mCrownImage.Scale, mCrownImage.Active) = (s_avatarPlace, Vector2.Zero, false);
    }

    protected override void OnCreated()
    {
        Overlay.FadeIn(ShowDuration);
        _glow.FadeIn(ShowDuration);
        _card.FadeIn(ShowDuration);
        ShowButtonsAfterBreak(ShowDuration);

        // GameOverManager calls this on every seat as well, so it has to bear being called twice.
        _profile.OnGameOver();
        _profile.Show();
        // Taking the crown's index puts the avatar just before it among the siblings, so the crown
        // is drawn on top.
        _profile.SetParent(Content, mCrownImage.SiblingIndex);
        // Movement left over from the game would compete with the flight.
        _profile.KillTweens(TweenChannel.Transform);
        _profile.ScaleTo(1, ShowDuration);
        _profile.RotateTo(0, ShowDuration);
        _profile.ResizeTo(new Vector2(AvatarSize), ShowDuration);
        _profile.MoveTo(s_avatarPlace, ShowDuration).Then(OnAvatarLanded);
    }

    private protected override void AnimateOut()
    {
        mCrownImage.MoveTo(s_avatarPlace, ShrinkDuration);
        mCrownImage.ScaleTo(0, ShrinkDuration);
        // The avatar waits 0.15 s for the crown to shrink. After a draw, or before the landing,
        // there is no crown to wait for.
        _profile.ScaleTo(0, ShrinkDuration).Delay(mCrownImage.Active ? ShrinkDuration : 0);
    }

    private void OnAvatarLanded()
    {
        mPvpGameOverResultHolderCg.FadeTo(1, ShowDuration);
        mCrownImage.Active = Result != MatchResult.DRAW;
        mCrownImage.MoveTo(s_crownPos, ShowDuration);
        mCrownImage.ScaleTo(1, ShowDuration);
    }
}
