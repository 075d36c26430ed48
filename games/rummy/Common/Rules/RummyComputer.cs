namespace SubGames.CardGames.Rummy;

/// <summary>
/// The computer seat's two choices: which pile to take from, and what to throw. It regroups greedily after every change
/// and goes out at a score of 0; in Gin it never knocks.
/// </summary>
public static class RummyComputer
{
    /// <summary>The computer's arrangement: the greedy groups without the empty ones.</summary>
    public static List<List<RummyCard>> Groups(MeldRules rules, IReadOnlyList<RummyCard> hand) =>
        rules.AiCardsCheck(hand).FindAll(group => group.Count > 0);

    /// <summary>The points the hand leaves, grouped and labelled as the computer sees them.</summary>
    public static int Score(MeldRules rules, IReadOnlyList<RummyCard> hand) =>
        GroupLabels.GetScore([.. rules.AiCardsCheck(hand)], rules.IsIndian, isComputer: true);

    /// <summary>
    /// Whether the open card completes a meld: always for a joker (Indian); never when the hand holds its equal;
    /// otherwise when it completes one of the hand's not-correct groups.
    /// </summary>
    public static bool OpenDeckCheck(MeldRules rules, IReadOnlyList<RummyCard> hand, RummyCard open)
    {
        if (rules.IsIndian && open.IsJokerCard)
            return true;
        if (hand.Any(card => (!rules.IsIndian || !card.IsJokerCard) && card.Suit == open.Suit && card.Value == open.Value))
            return false;
        var groups = rules.AiCardsCheck(hand);
        var labels = GroupLabels.GetComboList(groups, rules.IsIndian, isComputer: true);
        return groups.Where((group, i) => labels[i] == ComboType.NOT_CORRECT && group.Count > 0)
            .Any(group => rules.OpenDeckCheck([.. group, open]));
    }

    /// <summary>
    /// Takes the open card when it lowers the score (and remembers it as the last card added), or when it completes a
    /// meld; otherwise the stock. Returns whether to take the open card, whether it lowers the score, and that score.
    /// </summary>
    public static (bool TakesOpen, bool Lowers, int ScoreWithOpen) ChooseTake(
        MeldRules rules, IReadOnlyList<RummyCard> hand, RummyCard open, int currentScore)
    {
        bool completes = OpenDeckCheck(rules, hand, open);
        int withOpen = Score(rules, [.. hand, open]);
        bool lowers = withOpen < currentScore;
        return (lowers || completes, lowers, withOpen);
    }

    /// <summary>
    /// The card to throw from a hand one card over its size: the highest value among the cards of the not-correct groups
    /// of three or more, then of the leftovers, then of single cards, then of all not-correct groups. The card last added
    /// is kept back, and in Indian Rummy so is every joker, unless nothing else is left.
    /// </summary>
    public static RummyCard ChooseDiscard(MeldRules rules, List<RummyCard> hand, RummyCard? lastAdded, Rng random)
    {
        var groups = rules.AiCardsCheck(hand);
        var unmatched = groups.Where(group => rules.IsIndian
            ? GroupLabels.IndianRawLabel(group, isComputer: true) == ComboType.NOT_CORRECT
            : MeldRules.GetCardGroupCombo(group) == ComboType.NOT_CORRECT).ToList();
        var leftovers = groups[^1];

        var candidates = Spare(unmatched.Where(group => group.Count > 2).SelectMany(group => group));
        if (candidates.Count == 0)
            candidates = Spare(leftovers);
        if (candidates.Count == 0)
            candidates = [.. unmatched.Where(group => group.Count == 1).SelectMany(group => group)];
        if (candidates.Count == 0)
            candidates = [.. unmatched.SelectMany(group => group)];

        RummyCard chosen;
        if (candidates.Count > 1)
        {
            chosen = MeldRules.ValueOrder(candidates)[^1];
        }
        else if (leftovers.Count == 0)
        {
            var sorted = MeldRules.ValueOrder(hand);
            hand.Clear();
            hand.AddRange(sorted);
            chosen = hand[^1];
        }
        else
        {
            chosen = leftovers[^1];
        }

        if (chosen == lastAdded)
        {
            var others = Spare(unmatched.Where(group => group.Count > 2).SelectMany(group => group));
            if (others.Count < 2)
                others = Spare(hand);
            chosen = others.Count >= 2 ? random.Pick(others) : random.Pick(hand);
        }
        return chosen;

        List<RummyCard> Spare(IEnumerable<RummyCard> cards) =>
            [.. cards.Where(card => card != lastAdded && !(rules.IsIndian && card.IsJokerCard))];
    }
}
