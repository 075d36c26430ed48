namespace SubGames.CardGames.CallBreak;

/// <summary>A seat's avatar with its tricks over its call. Its hand and its spot for a played card lie in other layers.</summary>
public sealed class SeatView : Node
{
    public const float AvatarSize = 144;

    private readonly Pill _trickText;

    /// <param name="trickPlace">Where the tricks label hangs, from the avatar's centre.</param>
    public SeatView(int seat, Vector2 avatar, Vector2 hand, Vector2 slot, Vector2 trickPlace)
    {
        (Seat, Position) = (seat, avatar);
        Profile = Add(new PlayerProfile(seat == Player.Seat ? ProfileType.Client : ProfileType.Bot, AvatarSize)
        {
            mIsSettingOwnProfile = false,
        });
        _trickText = Add(new Pill("0", 150, 60, Theme.Label with { Size = 40, Color = Palette.TextOnGold })
        {
            Sprite = Palette.Gold.Slab(Box.Round, 0, 6),
            Position = trickPlace,
        });
        Hand = new Node { Name = $"Hand {seat}", Position = hand };
        Slot = new Node { Name = $"Slot {seat}", Position = slot };
    }

    public int Seat { get; }

    public PlayerProfile Profile { get; }

    /// <summary>Holds the seat's cards: the human's fan, or the computer's hidden hand at its avatar.</summary>
    public Node Hand { get; }

    /// <summary>Where its card of the trick lies.</summary>
    public Node Slot { get; }

    public string TrickText => _trickText.Label.Content;

    public void SetTrickText(string text) => _trickText.Label.Content = text;
}
