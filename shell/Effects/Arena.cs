namespace Commons.Arena;

/// <summary>A card table and the room that it stands in.</summary>
public readonly record struct Arena(Sprite backgroundSprite, Sprite tableSprite)
{
    /// <summary>The natural size of a table's picture. Its felt is 1562 by 754, centred 16 above the middle.</summary>
    public static readonly Vector2 TableSize = new(1700, 900);

    public static IReadOnlyList<Arena> All { get; } =
        [.. Enumerable.Range(1, 3).Select(n => new Arena(ShellArt.Folder[$"Arenas/background{n}"], ShellArt.Folder[$"Arenas/table{n}"]))];
}
