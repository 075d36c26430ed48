namespace SubGames.BoardGames.SOS.Scripts;

/// <summary>One S-O-S: its three boxes, in order along its direction.</summary>
public sealed record MatchData(IReadOnlyList<GridPos> mIndexes, MatchDirection mMatchDirection);
