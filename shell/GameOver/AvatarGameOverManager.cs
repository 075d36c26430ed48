namespace Commons.HelperScene;

/// <summary>A two-seat result: the winner's own avatar flies in from its seat and is crowned.</summary>
public sealed class AvatarGameOverManager : ResultPanel
{
    private const float ShowDuration = 0.35f;
    private const float ShrinkDuration = 0.15f;
    private const float AvatarSize = 300;

    private static readonly Vector2 s_avatarPlace = new(0, 170);
    private static readonly Vector2 s_crownPlace = new(0, 385);

    private readonly PlayerProfile _profile;
    private readonly Image _crown;
    private readonly ColoredTextManager _resultText;
    private readonly Node _card;

    public AvatarGameOverManager(GameOverPvpDataHolder result, MatchResult matchResult) : base("Play Again", -400)
    {
        Result = matchResult;
        bool isLost = matchResult == MatchResult.LOSE;
        int seat = isLost ? 1 : 0;
        _profile = result.mPlayerProfiles[seat];

        string line = matchResult == MatchResult.DRAW ? "Match Draw" : $"{result.mPlayerIWinnerDeclarationStr[seat]} Won!";
        _resultText = new ColoredTextManager(line, 100) { Y = -110, Width = 720, Opacity = 0 };
        _resultText.ToggleFontAsset(!isLost);
        _crown = new Image(ShellArt.GoldCrown, 240, 176) { Position = s_avatarPlace, Scale = Vector2.Zero, Active = false };
        _card = new Node
        {
            new GlowRotationManager(1000) { Position = s_avatarPlace, mIsGoldenGlow = !isLost },
            new Panel(820, 430) { Y = -45, Sprite = isLost ? Theme.Surface : Theme.Surface with { Rim = Palette.Gold.Main, RimWidth = 6 } },
        };
        Content.Add([_card, _resultText, _crown]);
    }

    protected override void OnCreated()
    {
        Overlay.FadeIn(ShowDuration);
        _card.FadeIn(ShowDuration);
        ShowButtonsAfterBreak(ShowDuration);

        _profile.OnGameOver();
        _profile.Show();
        _profile.SetParent(Content, _crown.SiblingIndex);
        _profile.KillTweens(TweenChannel.Transform);
        _profile.ScaleTo(1, ShowDuration);
        _profile.ResizeTo(new Vector2(AvatarSize), ShowDuration);
        _profile.MoveTo(s_avatarPlace, ShowDuration).Then(OnAvatarLanded);
    }

    private protected override void AnimateOut()
    {
        _crown.MoveTo(s_avatarPlace, ShrinkDuration);
        _crown.ScaleTo(0, ShrinkDuration);
        _profile.ScaleTo(0, ShrinkDuration).Delay(_crown.Active ? ShrinkDuration : 0);
    }

    private void OnAvatarLanded()
    {
        _resultText.FadeTo(1, ShowDuration);
        _crown.Active = Result != MatchResult.DRAW;
        _crown.MoveTo(s_crownPlace, ShowDuration);
        _crown.ScaleTo(1, ShowDuration);
    }
}
