namespace SubGames.CardGames.HazariAndNineCard;

/// <summary>
/// Arranges a hand into groups of three, strongest first: a greedy pass pulls troys, colour runs, runs, colours and
/// pairs to the front, each group is ordered high to low, and whole groups are reordered by value. Hazari's hand is 13
/// cards, whose last group holds four (only its best three count); Nine-card's is 9 cards in three groups.
/// Positions below the sealed index are final for the rest of a greedy pass. Ranges include their start and exclude
/// their end.
/// </summary>
public static class HandArrangement
{
    private const int MaxPasses = 100;

    /// <summary>The greedy pass of a computer seat, before the groups are put in order.</summary>
    public static void ApplyBestSort<T>(List<T> hand) where T : ICard
    {
        SortCard(hand, ByValue, 0, hand.Count);
        var trios = hand.GroupBy(card => card.Value).Where(group => group.Count() > 2).Select(group => group.Key).ToList();
        int sealedIndex = 0;
        foreach (int value in trios)
            Troy(hand, value, ref sealedIndex);
        ColorRun(hand, ref sealedIndex);
        Run(hand, ref sealedIndex);
        Color(hand, ref sealedIndex);
        Pair(hand, ref sealedIndex);
    }

    /// <summary>Seals the first three cards of the value; a fourth stays where it is.</summary>
    public static void Troy<T>(List<T> hand, int value, ref int sealedIndex) where T : ICard
    {
        int found = 0;
        for (int i = 0; i < hand.Count && found < 3; i++)
        {
            if (hand[i].Value != value)
                continue;
            Swap(hand, i, sealedIndex++);
            found++;
        }
    }

    /// <summary>Three consecutive values of one suit, found in the rest sorted by suit and high to low within it.</summary>
    public static void ColorRun<T>(List<T> hand, ref int sealedIndex) where T : ICard
    {
        SortCard(hand, ByValue, sealedIndex, hand.Count);
        SortCard(hand, BySuit, sealedIndex, hand.Count);
        SealEachThree(hand, ref sealedIndex, (high, middle, low) => middle.Value == high.Value - 1 && low.Value == high.Value - 2 && IsOneSuit(high, middle, low),
            from => SortCard(hand, BySuit, from, hand.Count));
    }

    /// <summary>Runs of any suits, high first, then A-3-2. A colour run left over is sealed here as a run.</summary>
    public static void Run<T>(List<T> hand, ref int sealedIndex) where T : ICard
    {
        SortCard(hand, ByValue, sealedIndex, hand.Count);
        for (int p = sealedIndex; p < hand.Count - 2; p++)
        {
            if (FindAfter(hand, p, hand[p].Value - 1) is { } second && FindAfter(hand, p, hand[p].Value - 2) is { } third)
            {
                SealThree(hand, p, second, third, ref sealedIndex);
                SortCard(hand, ByValue, sealedIndex, hand.Count);
                p += 2;
            }
            if (p < hand.Count && hand[p].Value == Card.Ace && FindAfter(hand, p, 3) is { } three && FindAfter(hand, p, 2) is { } two)
            {
                SealThree(hand, p, three, two, ref sealedIndex);
                SortCard(hand, ByValue, sealedIndex, hand.Count);
                p += 2;
            }
        }
    }

    /// <summary>The three highest unsealed cards of the first suit, diamonds first, that has three.</summary>
    public static void Color<T>(List<T> hand, ref int sealedIndex) where T : ICard
    {
        SortByValueThenSuit(hand, sealedIndex);
        SealEachThree(hand, ref sealedIndex, IsOneSuit, from => SortByValueThenSuit(hand, from));

        static void SortByValueThenSuit(List<T> hand, int from)
        {
            SortCard(hand, ByValue, from, hand.Count);
            SortCard(hand, BySuit, from, hand.Count);
        }
    }

    /// <summary>Pairs, high first, each with at most one kicker from the low end of the rest.</summary>
    public static void Pair<T>(List<T> hand, ref int sealedIndex) where T : ICard
    {
        SortCard(hand, ByValue, sealedIndex, hand.Count);
        for (int b = sealedIndex; b < hand.Count - 1;)
        {
            if (hand[b].Value != hand[b + 1].Value)
            {
                b++;
                continue;
            }
            Swap(hand, b, sealedIndex);
            Swap(hand, b + 1, sealedIndex + 1);
            sealedIndex += 2;
            SortCardAscending(hand, sealedIndex, hand.Count);
            for (int e = b + 2; e < hand.Count - 1; e++)
            {
                if (hand[e].Value != hand[e + 1].Value)
                {
                    Swap(hand, e, sealedIndex++);
                    break;
                }
            }
            SortCard(hand, ByValue, sealedIndex, hand.Count);
            b += 3;
        }
    }

    /// <summary>
    /// Orders the first three cards of each group high to low. A fourth card of the last group is not touched, and the
    /// groups stay where they stand: a seat's hand is arranged by <see cref="ArrangeComputerHand"/> or
    /// <see cref="FinishHumanHand"/>, which put them strongest first.
    /// </summary>
    public static void SortAscendingCard<T>(List<T> hand) where T : ICard
    {
        for (int start = 0; start + 2 < hand.Count; start += 3)
        {
            for (int pass = 0; pass < 2; pass++)
            {
                for (int i = start; i < start + 2; i++)
                {
                    if (hand[i].Value < hand[i + 1].Value)
                        Swap(hand, i, i + 1);
                }
            }
        }
    }

    /// <summary>
    /// Reorders whole groups until they stand in descending order of value. Hazari's last group is valued by its best
    /// three, which move to its front when the groups move, the fourth card going last.
    /// </summary>
    public static List<T> BestSortComboSet<T>(List<T> hand) where T : ICard
    {
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            var groups = GroupsOf(hand);
            var order = groups.Select((group, i) => (group.Value, Start: 3 * i)).OrderByDescending(group => group.Value)
                .Select(group => group.Start).ToList();
            if (BestComboSetReach(order))
                return hand;

            List<T> arranged = [.. order.SelectMany(start => groups[start / 3].Cards)];
            if (groups[^1].LeftOut >= 0)
                arranged.Add(hand[groups[^1].LeftOut]);
            hand.Clear();
            hand.AddRange(arranged);
        }
        ApplyBestSort(hand);
        return hand;
    }

    /// <summary>True when the group starts read 0, 3, 6 (and 9).</summary>
    public static bool BestComboSetReach(IReadOnlyList<int> starts) => starts.Select((start, k) => start == 3 * k).All(isInPlace => isInPlace);

    /// <summary>A computer seat's hand, right after the deal: the greedy pass, each group high to low, the groups in order.</summary>
    public static void ArrangeComputerHand<T>(List<T> hand) where T : ICard
    {
        ApplyBestSort(hand);
        SortAscendingCard(hand);
        BestSortComboSet(hand);
    }

    /// <summary>
    /// The human's hand at Ready. The groups stay as the human formed them; only their order and the order inside each
    /// change. Hazari then lays each group out for show; Nine-card puts its groups in order once more.
    /// </summary>
    public static void FinishHumanHand<T>(List<T> hand) where T : ICard
    {
        BestSortComboSet(hand);
        SortAscendingCard(hand);
        if (hand.Count == 13)
            SortGroupCards(hand);
        else
            BestSortComboSet(hand);
    }

    /// <summary>
    /// Hazari's display order of the human's groups at Ready: each group by suit and then high to low within a suit,
    /// and the best three of the last group to its front, ordered by their class.
    /// </summary>
    public static void SortGroupCards<T>(List<T> hand) where T : ICard
    {
        for (int start = 0; start < 9; start += 3)
            WriteBack(hand, start, SortByColorThenValue(hand.GetRange(start, 3)));

        var (combo, positions) = GroupRanking.GetGroupCombo([.. hand.GetRange(9, 4).Cast<ICard>()]);
        if (combo != Combo.HighCard)
            Swap(hand, 9 + Enumerable.Range(0, 4).First(position => !positions.Contains(position)), 12);

        int count = combo == Combo.HighCard ? 4 : 3;
        var last = hand.GetRange(9, count);
        var sorted = combo switch
        {
            Combo.ColorRun or Combo.Color => SortByColorThenValue(last),
            Combo.Run or Combo.HighCard => SortByValue(last),
            _ => last,
        };
        WriteBack(hand, 9, sorted);
    }

    /// <summary>Stable insertion sort of a range from high to low by the key.</summary>
    public static void SortCard<T>(List<T> hand, Func<T, int> key, int start, int end)
    {
        for (int next = start + 1; next < end; next++)
        {
            for (int i = next; i > start && key(hand[i - 1]) < key(hand[i]); i--)
                Swap(hand, i - 1, i);
        }
    }

    /// <summary>Stable insertion sort of a range from low to high by value.</summary>
    public static void SortCardAscending<T>(List<T> hand, int start, int end) where T : ICard
    {
        for (int next = start + 1; next < end; next++)
        {
            for (int i = next; i > start && hand[i - 1].Value > hand[i].Value; i--)
                Swap(hand, i - 1, i);
        }
    }

    public static void Swap<T>(List<T> list, int i, int j) => (list[i], list[j]) = (list[j], list[i]);

    private static int ByValue<T>(T card) where T : ICard => card.Value;

    private static int BySuit<T>(T card) where T : ICard => (int)card.CardType;

    private static int? FindAfter<T>(List<T> hand, int after, int value) where T : ICard
    {
        int index = hand.FindIndex(after + 1, card => card.Value == value);
        return index < 0 ? null : index;
    }

    private static bool IsOneSuit<T>(T first, T second, T third) where T : ICard => first.CardType == second.CardType && second.CardType == third.CardType;

    /// <summary>
    /// Walks the unsealed cards and seals every three in a row that make a unit, the rest sorted again from the new sealed
    /// index after each; the walk goes on after the three.
    /// </summary>
    private static void SealEachThree<T>(List<T> hand, ref int sealedIndex, Func<T, T, T, bool> isUnit, Action<int> sortRest)
    {
        for (int b = sealedIndex; b < hand.Count - 2;)
        {
            if (!isUnit(hand[b], hand[b + 1], hand[b + 2]))
            {
                b++;
                continue;
            }
            SealThree(hand, b, b + 1, b + 2, ref sealedIndex);
            sortRest(sealedIndex);
            b += 3;
        }
    }

    /// <summary>Swaps three cards, one after the other, into the three places from the sealed index.</summary>
    private static void SealThree<T>(List<T> hand, int first, int second, int third, ref int sealedIndex)
    {
        Swap(hand, first, sealedIndex);
        Swap(hand, second, sealedIndex + 1);
        Swap(hand, third, sealedIndex + 2);
        sealedIndex += 3;
    }

    /// <summary>
    /// The hand's groups with their values. A last group of four is valued by its best subset, the earliest of equals,
    /// and keeps the position of the card that subset leaves out.
    /// </summary>
    private static List<(float Value, List<T> Cards, int LeftOut)> GroupsOf<T>(List<T> hand) where T : ICard
    {
        List<(float, List<T>, int)> groups = [];
        for (int start = 0; start + 2 < hand.Count; start += 3)
        {
            if (hand.Count - start != 4)
            {
                float value = GroupRanking.GetCombinationValue(hand[start], hand[start + 1], hand[start + 2]);
                if (hand.Count == 9)
                {
                    Log.Debug($"i {start}");
                    Log.Debug($"{value}");
                }
                groups.Add((value, hand.GetRange(start, 3), -1));
                continue;
            }
            var best = GroupRanking.SubsetsOfFour[0];
            float bestValue = float.MinValue;
            foreach (int[] subset in GroupRanking.SubsetsOfFour)
            {
                float value = GroupRanking.GetCombinationValue(hand[start + subset[0]], hand[start + subset[1]], hand[start + subset[2]]);
                if (value > bestValue)
                    (best, bestValue) = (subset, value);
            }
            groups.Add((bestValue, [.. best.Select(i => hand[start + i])], start + LeftOutOf(best)));
            break;
        }
        return groups;
    }

    /// <summary>The one position of four that a three-card subset leaves out.</summary>
    private static int LeftOutOf(int[] subset) => 6 - subset.Sum();

    private static List<T> SortByColorThenValue<T>(List<T> cards) where T : ICard
    {
        var objects = cards;
        var records = cards.ToList();
        CardsHelper.SortCardsByColor(ref objects, ref records);
        CardsHelper.SortCardsByValue(objects, records, isSortedByColor: true, isAscending: false);
        return objects;
    }

    private static List<T> SortByValue<T>(List<T> cards) where T : ICard
    {
        var objects = cards.ToList();
        CardsHelper.SortCardsByValue(objects, cards.ToList(), isSortedByColor: true, isAscending: false);
        return objects;
    }

    private static void WriteBack<T>(List<T> hand, int start, List<T> cards)
    {
        for (int i = 0; i < cards.Count; i++)
            hand[start + i] = cards[i];
    }
}
