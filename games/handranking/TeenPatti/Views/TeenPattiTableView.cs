using SubGames.CardGames.HandRanking;

namespace SubGames.CardGames.TeenPatti;

/// <summary>What the match moves on the table, and where the seats sit once their number is drawn.</summary>
public sealed class TeenPattiTableView
{
    public static SeatPlace Human { get; } = new(Avatar: new(-830, -400), Fan: new(-410, -372), Reveal: new(-410, -372), Badge: new(-830, -268))
    {
        NameSide = NameSide.Right,
    };

    /// <summary>Its name goes beside it, so that its cards can be shown below.</summary>
    public static SeatPlace Top { get; } = new(Avatar: new(0, 395), Fan: new(-200, 400), Reveal: new(0, 200), Badge: new(-200, 250))
    {
        NameSide = NameSide.Right,
    };

    // Turns go clockwise up the sequence from the human at the bottom.
    private static readonly Dictionary<int, SeatPlace[]> s_places = new()
    {
        [3] = [Human, Place(-620, 395, -330, 250), Place(620, 395, 330, 250)],
        [4] = [Human, Place(-830, 80, -550, -40), Top, Place(830, 80, 550, -40)],
        [5] = [Human, Place(-830, 80, -550, -40), Place(-620, 395, -330, 250), Place(620, 395, 330, 250), Place(830, 80, 550, -40)],
    };

    public required IReadOnlyList<TableSeat> Seats { get; init; }

    public required Node Pot { get; init; }

    public required CountingText PotText { get; init; }

    public required CountingText StakeText { get; init; }

    public required StatusBanner Banner { get; init; }

    public required WinnerMarker WinnerMarker { get; init; }

    public required ClientUIManager UI { get; init; }

    public required IPreferences Preferences { get; init; }

    public static IReadOnlyList<SeatPlace> PlacesFor(int playerCount) => s_places[playerCount];

    /// <summary>The fan sits toward the table's middle from the avatar.</summary>
    private static SeatPlace Place(float x, float y, float revealX, float revealY)
    {
        var avatar = new Vector2(x, y);
        var fan = new Vector2(x - Math.Sign(x) * (y > 200 ? 190 : 180), y > 200 ? y + 10 : y);
        var badge = y > 200 ? new Vector2(x, 168) : new Vector2(x, y + 112);
        return new SeatPlace(avatar, fan, new Vector2(revealX, revealY), badge);
    }
}
