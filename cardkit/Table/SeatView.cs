namespace playing_card_sdk.Scripts;

/// <summary>
/// A seat's avatar, with the signs pinned to it. Its hand and played slot are nodes of their own, placed by the layout, for the
/// scene to put in the layers where they belong.
/// </summary>
public class SeatView : Node
{
    public const float AvatarSize = 144;

    private const float SignDuration = 0.35f;

    public SeatView(int seat, SeatLayout layout, ProfileType type, float avatarSize = AvatarSize)
    {
        (Seat, Layout, Position) = (seat, layout, layout.Avatar);
        Name = $"Seat {seat}";
        Profile = Add(new PlayerProfile(type, avatarSize) { mIsSettingOwnProfile = false });

        // Across the table the hand lies below the avatar, so the name goes beside it, towards the nearer edge.
        if (Math.Abs(layout.Facing) == 180)
            Profile.mPlayerNameHolderGo.Position = new Vector2((layout.Avatar.X < 0 ? -1 : 1) * (avatarSize / 2 + 144), 16);
        Hand = new Node { Name = $"Hand {seat}", Position = layout.Hand };
        Slot = new Node { Name = $"Slot {seat}", Position = layout.Slot, Angle = layout.SlotAngle };
    }

    public int Seat { get; }

    public SeatLayout Layout { get; }

    public PlayerProfile Profile { get; }

    /// <summary>Holds the seat's cards, at <see cref="SeatLayout.Hand"/>.</summary>
    public Node Hand { get; }

    /// <summary>Where its card of the trick lies.</summary>
    public Node Slot { get; }

    /// <summary>The hand and the slot go with the seat, also from a table that never put them in a layer.</summary>
    protected override void OnDestroyed()
    {
        Hand.Destroy();
        Slot.Destroy();
    }

    /// <summary>Pins a hidden sign on the avatar, at a place relative to its middle.</summary>
    public T Pin<T>(T sign, float x, float y) where T : Node
    {
        (sign.Position, sign.Active) = (new Vector2(x, y), false);
        return Add(sign);
    }

    /// <summary>Pops a pinned sign in or out; at once with <paramref name="isInstant"/>.</summary>
    public static void ToggleSign(Node sign, bool isOn, bool isInstant = false)
    {
        float duration = isInstant ? 0 : SignDuration;
        if (isOn)
            sign.PopIn(duration);
        else if (sign.Active)
            sign.PopOut(duration);
    }
}
