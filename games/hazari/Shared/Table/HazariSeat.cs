namespace SubGames.CardGames.HazariAndNineCard;

/// <summary>
/// One seat at the table: its profile, which fills itself, its running score, where its groups are laid down, the glow and
/// sparkles of a won contest, and the label that names the winning group.
/// </summary>
public sealed class HazariSeat : Node
{
    public const float AvatarSize = 130;
    private const float LabelFade = 0.5f;
    private const float GlowMargin = 36;

    private static readonly Box s_glow = new(Palette.Gold.Light.WithAlpha(0.4f), 36) { Rim = Palette.Gold.Main.WithAlpha(0.8f), RimWidth = 6 };

    private readonly Particles _handWin = new(Theme.Sparkles);
    private readonly Particles _lastHandWin = new(Theme.Sparkles with { Colors = [Palette.Gold.Light, Palette.Coral.Light, Palette.Text] });

    /// <param name="playedAt">The middle of the seat's laid-down group, in the table's space.</param>
    /// <param name="hasScore">Hazari's running score under the name; Nine-card shows lamps there.</param>
    public HazariSeat(int seat, Vector2 avatar, Vector2 playedAt, Vector2 labelAt, NameSide nameSide, bool hasScore = true)
    {
        Seat = seat;
        FillsParent = true;
        Name = $"Seat {seat}";
        PlayedAt = playedAt;
        Winning3CardGlow = Add(new Image(s_glow) { Size = GroupSize(3) + new Vector2(GlowMargin), Position = playedAt, Active = false });
        Winning4CardGlow = Add(new Image(s_glow) { Size = GroupSize(4) + new Vector2(GlowMargin), Position = playedAt, Active = false });
        Played = Add(new Node { Name = $"Played {seat}", Position = playedAt });
        // The sparkles rise over the laid-down group but beneath the profile: a won match's burst rings the avatar without
        // hiding it, its name or its score.
        Add([_handWin, _lastHandWin]);
        // The profile lies over the seat's cards, so that cards flying out of the seat or into it never hide its avatar,
        // name or score.
        Profile = Add(new PlayerProfile(seat == 0 ? ProfileType.Client : ProfileType.Bot, AvatarSize, nameSide) { Position = avatar });
        if (hasScore)
            ScoreText = Profile.mScoreHolderGo.Add(new CountingText(0, Theme.Label with { Size = 34 }, HazariScores.ScoreText));
        ComboName = Add(new Pill("", 360, 64, Theme.Label with { Size = 34, Color = Palette.Gold.Light }) { Position = labelAt, Active = false });
    }

    /// <summary>
    /// The four seats of the table: the human at the bottom left, then round it, each laying down towards the middle. The
    /// human's sits high enough that its groups, flying up from the row, pass clear of its score.
    /// </summary>
    public static HazariSeat[] AroundTable(bool hasScore) =>
    [
        new(0, new(-850, -85), new(0, -80), new(420, -80), NameSide.Right, hasScore),
        new(1, new(820, 200), new(450, 75), new(450, 250), NameSide.Below, hasScore),
        new(2, new(0, 440), new(0, 230), new(-360, 440), NameSide.Right, hasScore),
        new(3, new(-820, 200), new(-450, 75), new(-450, 250), NameSide.Below, hasScore),
    ];

    public int Seat { get; }

    public PlayerProfile Profile { get; }

    public CountingText? ScoreText { get; }

    public Vector2 PlayedAt { get; }

    /// <summary>Holds the group the seat lays down, centred on <see cref="PlayedAt"/>.</summary>
    public Node Played { get; }

    public Image Winning3CardGlow { get; }

    public Image Winning4CardGlow { get; }

    public Pill ComboName { get; }

    /// <summary>Where a contest's cards fly when this seat wins them.</summary>
    public Vector2 TakeAt => Profile.Position;

    public static Vector2 GroupSize(int cards) => new(CardVisual.StandardSize.X + HazariLayout.PlayedFan * (cards - 1), CardVisual.StandardSize.Y);

    public void ShowWinningGlow(bool isLastContest)
    {
        Winning3CardGlow.Active = !isLastContest;
        Winning4CardGlow.Active = isLastContest;
        var sparkles = isLastContest ? _lastHandWin : _handWin;
        sparkles.Burst(isLastContest ? 40 : 22, PlayedAt);
    }

    /// <summary>The sparkles of a won contest and of a won match or last contest.</summary>
    public IReadOnlyList<Particles> Sparkles => [_handWin, _lastHandWin];

    /// <summary>A match won: the seat's own burst, larger than a hand's.</summary>
    public void Celebrate() => _lastHandWin.Burst(60, Profile.Position);

    /// <summary>Takes a card in under the profile, keeping its place on screen, on its way to <see cref="TakeAt"/>.</summary>
    public void Gather(CardVisual card)
    {
        card.SetParent(this);
        card.SiblingIndex = Profile.SiblingIndex;
    }

    public void HideWinningGlow() => Winning3CardGlow.Active = Winning4CardGlow.Active = false;

    public void ShowComboName(string text)
    {
        ComboName.KillTweens(TweenChannel.Opacity);
        ComboName.Opacity = 0;
        ComboName.Show();
        ComboName.FadeTo(1, LabelFade);
        ComboName.Label.Content = text;
    }

    /// <summary>Takes the label away at once, its fade and all.</summary>
    public void ClearComboName()
    {
        ComboName.KillTweens(TweenChannel.Opacity);
        ComboName.Hide();
    }

    /// <summary>The label reads to the end of its fade and then goes quickly, rather than dimming into the felt.</summary>
    public void HideComboName() => ComboName.FadeTo(0, LabelFade).Ease(Ease.InCubic).Then(ComboName.Hide);
}
