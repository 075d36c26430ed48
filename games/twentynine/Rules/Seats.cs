namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

/// <summary>The four seats, numbered from the human round to the right. Even seats are the human's team.</summary>
public static class Seats
{
    public const int Count = 4;
    public const int Nobody = -1;
    public const int Human = 0;
    public const int Right = 1;
    public const int Partner = 2;
    public const int Left = 3;

    public static bool Exists(int seat) => seat is >= 0 and < Count;

    public static int After(int seat) => (seat + 1) % Count;

    public static int PartnerOf(int seat) => (seat + 2) % Count;

    public static int TeamOf(int seat) => seat % 2;

    public static bool IsClientTeam(int seat) => TeamOf(seat) == 0;

    public static bool AreTeammates(int seat, int other) => TeamOf(seat) == TeamOf(other);

    public static int[] OpponentsOf(int seat) => IsClientTeam(seat) ? [Right, Left] : [Human, Partner];

    /// <summary>All four seats in turn order.</summary>
    public static IEnumerable<int> From(int first) => Enumerable.Range(first, Count).Select(seat => seat % Count);
}
