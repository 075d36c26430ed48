namespace SubGames.CardGames.HazariAndNineCard;

/// <summary>What an undo step puts back.</summary>
public enum PlayerUsedOptionForSorting
{
    Drag = 0,
    Group = 1,
    Sort = 2,
}

/// <summary>
/// The human's row while arranging: a drag along the row, up to three tapped cards moved to the front together, sorts by
/// value or suit, and undo. A drag or a group step keeps a copy of the row from before it and undo restores that copy.
/// Sorts keep their own copies, at most two undo steps for a run of sorts: the first restores the row before the latest
/// sort, the second the row before the second.
/// </summary>
public sealed class ArrangingRow<T>(IEnumerable<T> cards, bool isValueSort = true) where T : ICard
{
    public const int GroupSize = 3;
    public const string ValueSortText = "VALUE SORT";
    public const string ColorSortText = "COLOR SORT";
    private const int MaxSortSteps = 2;

    private readonly List<T> _row = [.. cards];
    private readonly List<int> _clickCardIndexs = [];
    private readonly Stack<(PlayerUsedOptionForSorting Kind, List<T>? Before)> _keepingTrackPlayerUsedFeature = [];
    private readonly Stack<List<T>> _savedCardStates = [];
    private int _sortSaveCount;
    private List<T>? _beforeDrag;

    /// <summary>The cards in row order; a card's index is its place in the row.</summary>
    public IReadOnlyList<T> Cards => _row;

    /// <summary>The raised cards, oldest first.</summary>
    public IReadOnlyList<int> Selection => _clickCardIndexs;

    public bool IsGroupAvailable => _clickCardIndexs.Count == GroupSize;

    public bool IsUndoAvailable => _keepingTrackPlayerUsedFeature.Count > 0;

    /// <summary>How many undo steps are recorded.</summary>
    public int UndoStepCount => _keepingTrackPlayerUsedFeature.Count;

    /// <summary>Counts the steps that changed the row or its journal: drags, groups, sorts and undos.</summary>
    public int Changes { get; private set; }

    /// <summary>The next sort is by value.</summary>
    public bool IsValueSort { get; private set; } = isValueSort;

    /// <summary>The sort button names the sort that its next press makes.</summary>
    public string SortButtonText => IsValueSort ? ValueSortText : ColorSortText;

    public bool IsDragging => _beforeDrag != null;

    public bool IsSelected(int index) => _clickCardIndexs.Contains(index);

    /// <summary>A tap raises a card, lowers a raised one, or with three raised lowers the oldest for it.</summary>
    public void Tap(int index)
    {
        if (IsDragging)
            return;
        if (!_clickCardIndexs.Remove(index))
        {
            if (_clickCardIndexs.Count == GroupSize)
                _clickCardIndexs.RemoveAt(0);
            _clickCardIndexs.Add(index);
        }
    }

    /// <summary>Starting a drag lowers every raised card.</summary>
    public void BeginDrag()
    {
        ResetGroup();
        _beforeDrag = [.. _row];
    }

    /// <summary>The held card changes places with its neighbour. Returns the held card's new index.</summary>
    public int Step(int index, int direction)
    {
        int other = Math.Clamp(index + Math.Sign(direction), 0, _row.Count - 1);
        if (other != index)
        {
            HandArrangement.Swap(_row, index, other);
            Changes++;
        }
        return other;
    }

    /// <summary>A drag that left the row as it was records nothing.</summary>
    public void EndDrag()
    {
        if (_beforeDrag is { } before && !before.SequenceEqual(_row))
            Record(PlayerUsedOptionForSorting.Drag, before);
        _beforeDrag = null;
    }

    /// <summary>The three raised cards go to the front in their row order; the rest keep theirs.</summary>
    public bool Group()
    {
        if (!IsGroupAvailable)
            return false;
        List<T> before = [.. _row];
        var chosen = _clickCardIndexs.Order().Select(index => _row[index]).ToList();
        _clickCardIndexs.Clear();
        _row.RemoveAll(chosen.Contains);
        _row.InsertRange(0, chosen);
        Record(PlayerUsedOptionForSorting.Group, before);
        Changes++;
        return true;
    }

    /// <summary>Sorts the whole row by value, high first, or by suit (diamonds, clubs, hearts, spades) keeping the row's order within a suit.</summary>
    public void Sort()
    {
        ResetGroup();
        if (_sortSaveCount == MaxSortSteps + 1)
        {
            _savedCardStates.Pop();
            _sortSaveCount = MaxSortSteps;
        }
        _savedCardStates.Push([.. _row]);
        if (++_sortSaveCount <= MaxSortSteps)
            _keepingTrackPlayerUsedFeature.Push((PlayerUsedOptionForSorting.Sort, null));

        HandArrangement.SortCard(_row, IsValueSort ? card => card.Value : card => (int)card.CardType, 0, _row.Count);
        IsValueSort = !IsValueSort;
        Changes++;
    }

    /// <summary>Puts back the row from before the newest step. Returns the kind undone, or null with nothing to undo.</summary>
    public PlayerUsedOptionForSorting? Undo()
    {
        ResetGroup();
        if (!_keepingTrackPlayerUsedFeature.TryPop(out var step))
            return null;
        var before = step.Kind == PlayerUsedOptionForSorting.Sort ? _savedCardStates.Pop() : step.Before!;
        if (step.Kind == PlayerUsedOptionForSorting.Sort)
        {
            IsValueSort = !IsValueSort;
            _sortSaveCount--;
        }
        _row.Clear();
        _row.AddRange(before);
        Changes++;
        return step.Kind;
    }

    /// <summary>Empties the selection.</summary>
    public void ResetGroup() => _clickCardIndexs.Clear();

    /// <summary>The class names of the groups, in capitals; the last of four is named by its best three.</summary>
    public IEnumerable<string> ComboNames()
    {
        for (int start = 0; start + GroupSize <= _row.Count; start += GroupSize)
        {
            bool isLastOfFour = _row.Count - start == GroupSize + 1;
            float value = isLastOfFour
                ? GroupRanking.SubsetsOfFour.Max(subset => GroupRanking.GetCombinationValue(_row[start + subset[0]], _row[start + subset[1]], _row[start + subset[2]]))
                : GroupRanking.GetCombinationValue(_row[start], _row[start + 1], _row[start + 2]);
            yield return GroupRanking.ReturnComboName(value).ToUpperInvariant();
            if (isLastOfFour)
                yield break;
        }
    }

    /// <summary>Ready: the hand is finished by the arrangement and the journal is closed.</summary>
    public void Finish()
    {
        ResetGroup();
        HandArrangement.FinishHumanHand(_row);
        _keepingTrackPlayerUsedFeature.Clear();
        _savedCardStates.Clear();
    }

    private void Record(PlayerUsedOptionForSorting kind, List<T> before)
    {
        _keepingTrackPlayerUsedFeature.Push((kind, before));
        _sortSaveCount = 0;
    }
}
