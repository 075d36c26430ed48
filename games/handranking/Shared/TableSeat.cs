using playing_card_sdk.Scripts;

namespace SubGames.CardGames.HandRanking;

/// <summary>A seat's avatar with its name, chip count, badges and card holders. The game's seat classes drive it.</summary>
public sealed class TableSeat : Node
{
    public const float AvatarSize = 132;

    /// <summary>The stack's number keeps within these, in the pill's units from its middle.</summary>
    public const float StackTextLeft = -50, StackTextRight = 74;

    private static readonly TextStyle s_badgeText = new(34, Palette.TextOnGold);

    public TableSeat(int seat, SeatPlace place, bool isHuman)
    {
        (Index, Place) = (seat, place);
        Name = $"Seat {seat}";
        Avatar = Add(new Node { Position = place.Avatar });
        Profile = Avatar.Add(new PlayerProfile(isHuman ? ProfileType.Client : ProfileType.Bot, AvatarSize, place.NameSide)
        {
            mIsSettingOwnProfile = false,
        });
        var below = place.NameSide == NameSide.Below
            ? new Vector2(0, -AvatarSize / 2 - 100)
            : new Vector2(AvatarSize / 2 + 125, -60);
        StackPill = Avatar.Add(new Image(Theme.Pill, 210, 52) { Position = below });
        StackPill.Add(new Image(HandRankingArt.Chip, 44) { X = -78 });
        // Between the chip and the human's card fan, which covers the pill's right end, so that a long count shrinks inside.
        StackText = StackPill.Add(new CountingText(0, Theme.Label with { Size = 32, Color = Palette.Gold.Light })
        {
            X = (StackTextLeft + StackTextRight) / 2,
            Width = StackTextRight - StackTextLeft,
        });
        Dealer = Avatar.Add(new Image(HandRankingArt.Dealer, 58) { Position = new Vector2(60, 52), Active = false });
        Dealer.Add(new Text("D", new TextStyle(30, Palette.Ink)) { Y = 1 });

        CardsHolder = new Node { Name = $"Cards {seat}", Position = place.Fan };
        RevealHolder = new Node { Name = $"Reveal {seat}", Position = place.Reveal };
        Badge = new Pill("", 180, 56, s_badgeText) { Sprite = Palette.Gold.Slab(Box.Round, 0, 8), Position = place.Badge, Active = false };
        StatusLabel = new Pill("", 150, 48, Theme.Label with { Size = 30 })
        {
            Position = place.Fan + new Vector2(0, -92),
            Active = false,
        };
        Chips = new ChipBadge();
    }

    public int Index { get; }

    public SeatPlace Place { get; }

    public Node Avatar { get; }

    public PlayerProfile Profile { get; }

    /// <summary>The avatar in its ring, without the name beneath it.</summary>
    public Node AvatarPicture => Profile.Children.OfType<AvatarDisc>().First();

    public Image StackPill { get; }

    public CountingText StackText { get; }

    public Image Dealer { get; }

    /// <summary>These lie in the table's layers, not under the seat.</summary>
    public Node CardsHolder { get; }

    public Node RevealHolder { get; }

    /// <summary>What the seat just did.</summary>
    public Pill Badge { get; }

    /// <summary>"Folded", "Packed", "Hidden" or "Seen".</summary>
    public Pill StatusLabel { get; }

    public ChipBadge Chips { get; }

    public List<CardVisual> CardViews { get; } = [];

    public string PlayerName => Profile.GetPlayerName();

    /// <summary>The avatar's middle on the canvas, where markers go.</summary>
    public Vector2 AvatarWorld => Avatar.WorldPosition;

    /// <summary>Shows a badge at once from transparent, fades it in, and fades it out again after two seconds.</summary>
    public void ShowBadge(string text)
    {
        Badge.KillTweens();
        Badge.Label.Content = text;
        if (!Badge.Active)
            (Badge.Opacity, Badge.Active) = (0, true);
        Badge.FadeTo(1, 0.15f);
        Badge.After(2, () => Badge.FadeOut(0.15f));
    }

    /// <summary>Shows a badge that stays until it is hidden.</summary>
    public void PinBadge(string text, float duration)
    {
        Badge.KillTweens();
        Badge.Label.Content = text;
        (Badge.Opacity, Badge.Active) = (0, true);
        Badge.FadeTo(1, duration);
    }

    public void HideBadge(float duration)
    {
        Badge.KillTweens();
        if (Badge.Active)
            Badge.FadeOut(duration);
    }

    public void ShowStatus(string text, float duration)
    {
        StatusLabel.KillTweens();
        StatusLabel.Label.Content = text;
        (StatusLabel.Opacity, StatusLabel.Scale, StatusLabel.Active) = (0, Vector2.One, true);
        StatusLabel.FadeTo(1, duration);
    }

    public void HideStatus(float duration)
    {
        StatusLabel.KillTweens();
        if (StatusLabel.Active)
            StatusLabel.FadeOut(duration);
    }
}
