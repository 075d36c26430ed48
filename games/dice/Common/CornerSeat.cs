namespace SubGames.Dice;

/// <summary>
/// A seat of a race game in a corner of the screen: its profile towards the edge and its die towards the middle.
/// The die is its roll button, lit while the seat's person may press it.
/// </summary>
public sealed class CornerSeat : Node
{
    private const float AvatarSize = 132;
    private const float PulseSeconds = 0.45f;

    private readonly Image _halo;

    /// <param name="position">0 bottom left, 1 top left, 2 top right, 3 bottom right.</param>
    /// <param name="y">How far from the middle of the screen the row of seats stands.</param>
    public CornerSeat(int position, ProfileType profileType, float y)
    {
        SeatPosition = position;
        int side = position is 0 or 1 ? -1 : 1;
        bool isTop = position is 1 or 2;
        Y = isTop ? y : -y;
        X = side * 325;
        Size = new Vector2(400, 200);
        Profile = Add(new PlayerProfile(profileType, AvatarSize) { X = side * 90, mIsSettingOwnProfile = false });
        Profile.mPlayerNameHolderGo.Position = new Vector2(0, -AvatarSize / 2 - 36);
        _halo = Add(new Image(ShellArt.Halo, 230) { X = -side * 95, Color = Palette.Gold.Light, Active = false });
        Die = Add(new Die(122) { X = -side * 95, Scale = Vector2.Zero });
        Die.On.Click = _ =>
        {
            if (IsRollable)
                Rolled?.Invoke();
        };
    }

    /// <summary>0 bottom left, 1 top left, 2 top right, 3 bottom right.</summary>
    public int SeatPosition { get; }

    public PlayerProfile Profile { get; }

    public Die Die { get; }

    /// <summary>A press on the die while it is rollable.</summary>
    public Action? Rolled { get; set; }

    /// <summary>Whether a press on the die rolls it; the die is lit meanwhile.</summary>
    public bool IsRollable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            _halo.KillTweens();
            _halo.Active = value;
            if (value)
            {
                (_halo.Opacity, _halo.Scale) = (0.4f, new Vector2(0.9f));
                _halo.FadeTo(1, PulseSeconds).Loop(yoyo: true);
                _halo.ScaleTo(1.08f, PulseSeconds).Loop(yoyo: true);
            }
        }
    }
}
