namespace SubGames.BoardGames.PolygonMerge.Scripts;

/// <summary>The numbers on the cells, how they merge, and which numbers can be drawn.</summary>
public sealed class Board
{
    private const int Empty = 0;
    private const int SmallestGroup = 3;

    private readonly int[] _numbers = new int[Honeycomb.CellCount];

    /// <summary>Numbers are drawn from 1 up to but not including this.</summary>
    public int mMaxNumber { get; private set; } = 3;

    /// <summary>Every cell is filled.</summary>
    public bool IsGameOver => !_numbers.Contains(Empty);

    /// <summary>The number on a cell, or 0.</summary>
    public int this[int cell]
    {
        get => _numbers[cell];
        set => _numbers[cell] = value;
    }

    public int DrawNumber(Rng random) => random.Range(1, mMaxNumber);

    /// <summary>One step of a chain: merges the group around a filled cell onto it. Null if the group is too small.</summary>
    public Merge? MergeAt(int root)
    {
        List<int> group = [];
        SearchMatch(root, group);
        if (group.Count < SmallestGroup)
            return null;

        int number = _numbers[root];
        group.ForEach(cell => _numbers[cell] = Empty);
        _numbers[root] = number + 1;
        // Draws reach up to the highest number made so far.
        if (number + 1 == mMaxNumber)
            mMaxNumber++;
        return new Merge(group, number);
    }

    private void SearchMatch(int cell, List<int> group)
    {
        group.Add(cell);
        foreach (int nearby in Honeycomb.mNearbyCells[cell])
        {
            if (_numbers[nearby] == _numbers[cell] && !group.Contains(nearby))
                SearchMatch(nearby, group);
        }
    }
}
