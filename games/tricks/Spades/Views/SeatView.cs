namespace SubGames.CardGames.Spades;

/// <summary>A seat's avatar with its tricks over its bid. Its hand and its spot for a played card lie in other layers.</summary>
public sealed class SeatView : Node
{
    public const float AvatarSize = 144;

    private readonly Pill _bidText;

    /// <param name="facing">The angle of its hand, from 0 for the seat at the bottom.</param>
    /// <param name="labelPlace">Where the label hangs, from the avatar's centre.</param>
    public SeatView(int seat, Vector2 avatar, Vector2 hand, float facing, Vector2 slot, Vector2 labelPlace)
    {
        (Seat, Position, Facing) = (seat, avatar, facing);
        Profile = Add(new PlayerProfile(seat == Player.Seat ? ProfileType.Client : ProfileType.Bot, AvatarSize)
        {
            mIsSettingOwnProfile = false,
        });
        var team = SpadesRules.IsClientTeam(seat) ? Palette.Sky : Palette.Coral;
        Profile.mPlayerNameHolderGo.Sprite = team.Slab(Box.Round, 0, 6);
        if (seat == Player.Seat)
            Profile.mPlayerNameHolderGo.Width = 170;
        _bidText = Add(new Pill("0 / 0", 160, 60, Theme.Label with { Size = 40, Color = Palette.TextOnGold })
        {
            Sprite = Palette.Gold.Slab(Box.Round, 0, 6),
            Position = labelPlace,
        });
        Hand = new Node { Name = $"Hand {seat}", Position = hand, Angle = 0 };
        Slot = new Node { Name = $"Slot {seat}", Position = slot };
    }

    public int Seat { get; }

    public float Facing { get; }

    public PlayerProfile Profile { get; }

    public Node Hand { get; }

    /// <summary>Where its card of the trick lies.</summary>
    public Node Slot { get; }

    public string BidText => _bidText.Label.Content;

    public void SetBidText(string text) => _bidText.Label.Content = text;
}
