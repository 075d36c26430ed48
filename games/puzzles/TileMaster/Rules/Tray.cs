namespace SubGames.BoardGames.Tile_Master.Scripts;

/// <summary>The icons of the taken tiles from left to right. Equal ones are always neighbours.</summary>
public sealed class Tray
{
    public const int Capacity = 7;
    public const int MatchLength = 3;

    private readonly List<int> _icons = [];

    public IReadOnlyList<int> Icons => _icons;

    public bool IsFull => _icons.Count >= Capacity;

    /// <summary>Puts an icon into its place and returns that position.</summary>
    public int Add(int icon)
    {
        int position = GetChildIndex(icon);
        _icons.Insert(position, icon);
        return position;
    }

    /// <summary>Removes the three equal icons that end at a position, if there are three.</summary>
    public bool TryMatch(int position)
    {
        int first = position - (MatchLength - 1);
        if (first < 0 || _icons[first] != _icons[position])
            return false;
        _icons.RemoveRange(first, MatchLength);
        return true;
    }

    /// <summary>Right after the last of its kind, or else at the end.</summary>
    private int GetChildIndex(int icon) => _icons.LastIndexOf(icon) is >= 0 and var last ? last + 1 : _icons.Count;
}
