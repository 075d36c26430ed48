namespace SubGames.CardGames.Rummy;

/// <summary>
/// The labels of a hand's groups and the points they leave. Gin: set, sequence or not correct, and the not-correct groups
/// are the deadwood. Indian: a pure sequence is the first life and any further sequence the second; until a hand has
/// them, its other melds count their points too.
/// </summary>
public static class GroupLabels
{
    /// <summary>
    /// Indian Rummy's label of one group, before the lives are settled. The human's reading refuses a joker in a first
    /// life; the computer's does not look, so a wild joker beside the ace of its suit passes there.
    /// </summary>
    public static ComboType IndianRawLabel(IReadOnlyCollection<RummyCard> group, bool isComputer = false)
    {
        var rules = MeldRules.Indian;
        bool hasJoker = group.Any(card => card.IsJokerCard);
        var (twin, oneSuit, set, run, jokerRun, jokerSet, n) = rules.Measure(group);
        if (run >= 3)
        {
            if ((isComputer || !hasJoker) && !twin && run == n && oneSuit)
                return ComboType.FIRST_LIFE;
            return jokerRun < 3 || twin || jokerRun != n ? ComboType.NOT_CORRECT : ComboType.SECOND_LIFE;
        }
        if (jokerRun >= 3)
            return twin || jokerRun != n ? ComboType.NOT_CORRECT : ComboType.SECOND_LIFE;
        if (set >= 3)
            return !twin && (set == n || (jokerSet >= 3 && jokerSet == n)) ? ComboType.SET : ComboType.NOT_CORRECT;
        return jokerSet >= 3 && !twin && jokerSet == n ? ComboType.SET : ComboType.NOT_CORRECT;
    }

    /// <summary>
    /// Settles the lives in place, by position: a second first life reads as a second life; without a first life every
    /// meld waits for one; without a second, everything but the first life waits for it; after that the further
    /// sequences read as impure, the first of them pure when there were two first lives.
    /// </summary>
    public static List<ComboType> UpdateCombo(List<ComboType> labels)
    {
        bool isLastFirstLifeChanged = false;
        bool hasFirstLife = false;
        for (int i = 0; i < labels.Count; i++)
        {
            if (labels[i] != ComboType.FIRST_LIFE)
                continue;
            isLastFirstLifeChanged = hasFirstLife;
            if (hasFirstLife)
                labels[i] = ComboType.SECOND_LIFE;
            hasFirstLife = true;
        }

        if (!hasFirstLife)
        {
            Replace(labels, label => label != ComboType.NOT_CORRECT, ComboType.FIRST_LIFE_NEEDED);
        }
        else if (!labels.Contains(ComboType.SECOND_LIFE))
        {
            Replace(labels, label => label is not (ComboType.NOT_CORRECT or ComboType.FIRST_LIFE), ComboType.SECOND_LIFE_NEEDED);
        }
        else
        {
            int secondLives = 0;
            for (int i = 0; i < labels.Count; i++)
            {
                if (labels[i] != ComboType.SECOND_LIFE || secondLives++ == 0)
                    continue;
                labels[i] = secondLives == 2 && isLastFirstLifeChanged ? ComboType.PURE_SEQUENCE : ComboType.IMPURE_SEQUENCE;
            }
        }
        return labels;
    }

    /// <summary>The labels of a whole hand, group by group.</summary>
    public static List<ComboType> GetComboList(IEnumerable<IReadOnlyCollection<RummyCard>> groups, bool isIndian, bool isComputer = false) =>
        isIndian
            ? UpdateCombo([.. groups.Select(group => IndianRawLabel(group, isComputer))])
            : [.. groups.Select(MeldRules.GetCardGroupCombo)];

    /// <summary>The points of the groups that do not count as melds: Gin's deadwood, Indian Rummy's penalty.</summary>
    public static int GetScore(IReadOnlyList<ComboType> labels, IReadOnlyList<IReadOnlyCollection<RummyCard>> groups) =>
        groups.Where((_, i) => labels[i] is ComboType.NOT_CORRECT or ComboType.FIRST_LIFE_NEEDED or ComboType.SECOND_LIFE_NEEDED)
            .Sum(group => group.Sum(card => card.Point));

    public static int GetScore(IReadOnlyList<IReadOnlyCollection<RummyCard>> groups, bool isIndian, bool isComputer = false) =>
        GetScore(GetComboList(groups, isIndian, isComputer), groups);

    /// <summary>
    /// A label's words and its look: 1 for a meld that counts, 2 for a wrong or short group, 3 for one that waits for a
    /// life (in Gin, 3 marks a meld). Null words leave the look as it was. Below three cards there are no words.
    /// </summary>
    public static (string? Text, int? Look) GetComboText(ComboType type, int cardCount, bool isIndian)
    {
        if (cardCount < 3)
            return ("", 2);
        return type switch
        {
            ComboType.NONE => ("", null),
            ComboType.NOT_CORRECT => ("Not Correct", 2),
            ComboType.SET => ("Set", isIndian ? 1 : 3),
            ComboType.SEQUENCE => ("Sequence", 3),
            ComboType.FIRST_LIFE_NEEDED => ("1st Life Needed", 3),
            ComboType.SECOND_LIFE_NEEDED => ("2nd Life Needed", 3),
            ComboType.FIRST_LIFE => ("1st Life", 1),
            ComboType.SECOND_LIFE => ("2nd Life", 1),
            ComboType.IMPURE_SEQUENCE => ("Impure Sequence", 1),
            ComboType.PURE_SEQUENCE => ("Pure Sequence", 1),
            _ => (" ", null),
        };
    }

    private static void Replace(List<ComboType> labels, Func<ComboType, bool> which, ComboType with)
    {
        for (int i = 0; i < labels.Count; i++)
        {
            if (which(labels[i]))
                labels[i] = with;
        }
    }
}
