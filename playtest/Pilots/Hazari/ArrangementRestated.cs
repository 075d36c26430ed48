/*
 * Arranges a hand of nine or thirteen plain cards into groups of three, with four cards in the
 * last group of thirteen, by reordering the caller's list in place. ArrangeComputer starts with
 * the greedy pass of ApplyBestSort and then orders the groups; FinishHuman keeps the groups it is
 * given and only orders and lays them out. The greedy passes share sealedIndex, the number of
 * cards already placed at the front, and work on the cards behind it. Their value and suit lists
 * run parallel to the hand, so a list must be rebuilt once the hand has moved without it.
 */
using Playing_card.Scripts;

namespace Parlour.Playtest;

/// <summary>A card as the restated sees it: a value from 2 to 14 and a suit code (spade 0, heart 1, club 2, diamond 3).</summary>
public readonly record struct PlainCard(int Value, int Suit)
{
    /// <summary>
    /// The number behind the enum becomes the suit code, so the suit sorts below depend on how the
    /// enum is numbered.
    /// </summary>
    public static PlainCard Of(ICard card) => new(card.Value, (int)card.CardType);

    public static List<PlainCard> Of(IEnumerable<ICard> cards) => [.. cards.Select(Of)];

    /// <summary>
    /// Value 14 with suit 0 prints as As; a value outside 2 to 14 or a suit outside 0 to 3 throws.
    /// </summary>
    public override string ToString() => $"{"23456789TJQKA"[Value - 2]}{"shcd"[Suit]}";
}

/// <summary>
/// How a hand is arranged, written out step by step as the rules of the game state them, on its own cards and with the
/// value and suit lists rebuilt where the rules rebuild them. It shares no code with the game, so that a comparison of the
/// two finds where either strays: the referee judges every computer's groups and every Ready by it. Ranges include their
/// start and exclude their end.
/// </summary>
public static class ArrangementRestated
{
    // ---- The group value ----

    public static float GroupValue(PlainCard a, PlainCard b, PlainCard c)
    {
        // The classes lie in separate bands, so one comparison ranks class first and cards second:
        // three twos give 200000000, while the best colour run gives 10000039, the best run
        // 1000039, the best colour about 100141.4, the best pair 10141.3 and the best high card
        // about 241.4.
        if (a.Value == b.Value && b.Value == c.Value)
            return a.Value * 100000000f;
        int[] sorted = [a.Value, b.Value, c.Value];
        Array.Sort(sorted);
        Array.Reverse(sorted);
        // Floats keep the fractions of the divisions below; in integers 9 / 10 would be 0 and the
        // lower cards would stop counting.
        float h = sorted[0], m = sorted[1], l = sorted[2];
        bool consecutive = h == m + 1 && h == l + 2;
        bool aceThreeTwo = sorted[0] == 14 && sorted[1] == 3 && sorted[2] == 2;
        float step;
        if (a.Suit == b.Suit && b.Suit == c.Suit)
        {
            if (consecutive)
            {
                step = h + 10000000f;
                step += m;
                step += l;
                return step;
            }
            // The test for neighbours misses A-3-2, so it gets a fixed value. Its 38 falls between
            // the 39 of A-K-Q (14 + 13 + 12) and the 36 of K-Q-J, which makes it the
            // second-highest run.
            if (aceThreeTwo)
                return 10000038f;
            // Around 100000 neighbouring floats lie 1/128 apart, so each addition rounds. The
            // order still holds in the tightest case: A-K-2 ends 169/128 above 100140 and A-Q-J
            // 168/128. Changing the divisors or the order of the additions can move such results.
            step = 10 * h + 100000f;
            step += m / 10;
            step += l / 100;
            return step;
        }
        if (consecutive)
        {
            step = h + 1000000f;
            step += m;
            step += l;
            return step;
        }
        if (aceThreeTwo)
            return 1000038f;
        // With the cards sorted, a pair is either the first two or the last two, and the third
        // card adds a tenth of its value: 9-9-4 gives 10090.4 and K-8-8 gives 10081.3.
        if (h == m)
        {
            step = 10 * h + 10000f;
            step += l / 10;
            return step;
        }
        if (m == l)
        {
            step = 10 * m + 10000f;
            step += h / 10;
            return step;
        }
        step = 10 * h + 100f;
        step += m / 10;
        step += l / 100;
        return step;
    }

    // ---- The class tests, asked in the order troy, colour run, run, colour, pair ----

    /// <summary>0 troy, 1 colour run, 2 run, 3 colour, 4 pair, 5 high card.</summary>
    public static int ClassOf(PlainCard a, PlainCard b, PlainCard c)
    {
        List<int> values = [a.Value, b.Value, c.Value];
        List<int> suits = [a.Suit, b.Suit, c.Suit];
        if (values[0] == values[1] && values[1] == values[2])
            return 0;
        List<int> ascending = [.. values];
        ascending.Sort();
        // In ascending order A-3-2 reads 2, 3, 14, which the neighbour test rejects, hence the
        // second condition.
        bool sequence = (ascending[1] == ascending[0] + 1 && ascending[2] == ascending[1] + 1) || (ascending[0] == 2 && ascending[1] == 3 && ascending[2] == 14);
        bool oneSuit = suits[0] == suits[1] && suits[1] == suits[2];
        if (oneSuit && sequence)
            return 1;
        if (sequence)
            return 2;
        if (oneSuit)
            return 3;
        if (values[0] == values[1] || values[1] == values[2] || values[0] == values[2])
            return 4;
        return 5;
    }

    /// <summary>The best three of four: the first subset of the strongest class, or a high card with no positions.</summary>
    public static (int Class, int[] Positions) BestThreeOfFour(IReadOnlyList<PlainCard> four)
    {
        int[][] subsets = [[0, 1, 2], [0, 1, 3], [0, 2, 3], [1, 2, 3]];
        int keptClass = 5;
        int[] keptPositions = [];
        foreach (var subset in subsets)
        {
            int cls = ClassOf(four[subset[0]], four[subset[1]], four[subset[2]]);
            // Only the class is compared, not the card values, and a tie keeps the earlier subset.
            // Four cards of one suit without a run give positions 0, 1 and 2 even when position 3
            // holds the highest card. Starting from class 5 leaves the positions empty for high
            // cards.
            if (cls < keptClass)
            {
                keptClass = cls;
                keptPositions = subset;
            }
        }
        return (keptClass, keptPositions);
    }

    // ---- Sorts and swaps ----

    private static List<int> Values(List<PlainCard> hand) => hand.ConvertAll(card => card.Value);

    private static List<int> Suits(List<PlainCard> hand) => hand.ConvertAll(card => card.Suit);

    /// <summary>
    /// Swapping a place with itself changes nothing, which the passes rely on when a group already
    /// lies at sealedIndex.
    /// </summary>
    private static void Swap<T>(List<T> list, int i, int j) => (list[i], list[j]) = (list[j], list[i]);

    /// <summary>
    /// Moves a card and its key together, so that the key list still describes the hand afterwards.
    /// </summary>
    private static void Swap(List<PlainCard> hand, List<int> keys, int i, int j)
    {
        Swap(hand, i, j);
        Swap(keys, i, j);
    }

    /// <summary>Stable insertion sort of the range by the key list, high to low, the cards moving in step.</summary>
    private static void SortCard(List<PlainCard> hand, List<int> keys, int start, int end)
    {
        for (int i = start + 1; i < end; i++)
        {
            int j = i;
            // The strict comparison stops at an equal key, which is what makes the sort stable;
            // the two-step sorts by value and then by suit need that.
            while (j > start && keys[j - 1] < keys[j])
            {
                Swap(hand, keys, j - 1, j);
                j--;
            }
        }
    }

    /// <summary>Stable insertion sort of the range, low to high.</summary>
    private static void SortCardAsecn(List<PlainCard> hand, List<int> keys, int start, int end)
    {
        for (int i = start + 1; i < end; i++)
        {
            int j = i;
            while (j > start && keys[j - 1] > keys[j])
            {
                Swap(hand, keys, j - 1, j);
                j--;
            }
        }
    }

    /// <summary>The kit's colour sort: grouped by suit, spades, hearts, clubs, diamonds, each suit keeping its order.</summary>
    private static List<PlainCard> KitColorSort(List<PlainCard> cards)
    {
        List<PlainCard> result = [];
        for (int suit = 0; suit < 4; suit++)
            result.AddRange(cards.Where(card => card.Suit == suit));
        return result;
    }

    /// <summary>The kit's value sort on suits kept apart, high first: only neighbours of one suit change places.</summary>
    private static List<PlainCard> KitValueSortWithinSuits(List<PlainCard> cards)
    {
        List<PlainCard> result = [.. cards];
        bool exchanged = true;
        while (exchanged)
        {
            exchanged = false;
            for (int i = 0; i + 1 < result.Count; i++)
            {
                // Cards of different suits block each other here, so the order is complete within
                // a suit only if that suit's cards lie together, as they do after KitColorSort.
                if (result[i].Suit == result[i + 1].Suit && result[i].Value < result[i + 1].Value)
                {
                    Swap(result, i, i + 1);
                    exchanged = true;
                }
            }
        }
        return result;
    }

    // ---- The greedy pass ----

    public static void ApplyBestSort(List<PlainCard> hand)
    {
        int n = hand.Count;
        // 1. The value list, and the whole hand sorted high to low.
        var values = Values(hand);
        SortCard(hand, values, 0, n);
        // 2. Every value that occurs more than twice, in order of first appearance.
        List<int> trios = [];
        foreach (int value in values)
        {
            // Four of a kind is listed once as well; Troy takes three of the cards and leaves the
            // fourth to the later passes. As the list is sorted, higher troys are sealed first.
            if (!trios.Contains(value) && values.Count(other => other == value) > 2)
                trios.Add(value);
        }
        // 3. The passes.
        int sealedIndex = 0;
        foreach (int trio in trios)
            Troy(hand, values, trio, ref sealedIndex);
        ColorRun(hand, ref sealedIndex);
        Run(hand, ref sealedIndex);
        Color(hand, ref sealedIndex);
        Pair(hand, ref sealedIndex);
    }

    /// <summary>
    /// Brings three cards of one value to the sealed front by single swaps. With K 9 9 9 and
    /// nothing sealed, the nines change places with the king one after another and leave 9 9 9 K.
    /// The value list moves along, because the next troy reads it too.
    /// </summary>
    private static void Troy(List<PlainCard> hand, List<int> values, int trio, ref int sealedIndex)
    {
        int taken = 0;
        for (int position = 0; position < hand.Count; position++)
        {
            if (values[position] != trio)
                continue;
            Swap(hand, values, position, sealedIndex);
            sealedIndex++;
            taken++;
            if (taken == 3)
                break;
        }
    }

    /// <summary>
    /// Sorting by value and then stably by suit lays each suit out high to low, so a colour run
    /// shows up as three neighbours. Suits with higher codes come first, which decides which run is
    /// sealed first.
    /// </summary>
    private static void ColorRun(List<PlainCard> hand, ref int sealedIndex)
    {
        int n = hand.Count;
        var values = Values(hand);
        SortCard(hand, values, sealedIndex, n);
        var suits = Suits(hand);
        SortCard(hand, suits, sealedIndex, n);
        // The suit sort moved the cards without this list, so it is read again.
        values = Values(hand);
        int b = sealedIndex;
        while (b < n - 2)
        {
            int v = values[b];
            // Only falling neighbours count, so an ace with the three and two of its suit is not
            // taken here; Run looks for that shape later.
            if (values[b + 1] == v - 1 && values[b + 2] == v - 2 && suits[b] == suits[b + 1] && suits[b + 1] == suits[b + 2])
            {
                Swap(hand, b, sealedIndex);
                Swap(hand, b + 1, sealedIndex + 1);
                Swap(hand, b + 2, sealedIndex + 2);
                sealedIndex += 3;
                suits = Suits(hand);
                // Just the suit sort is repeated. Cards displaced by the swaps keep, within their
                // suit, the order the swaps left them in, and the search goes on over that order.
                SortCard(hand, suits, sealedIndex, n);
                values = Values(hand);
                b += 3;
            }
            else
            {
                b += 1;
            }
        }
    }

    /// <summary>
    /// Gives the first place behind the given one that holds the value, or -1 when there is none.
    /// </summary>
    private static int FirstAfter(List<int> values, int after, int value)
    {
        for (int i = after + 1; i < values.Count; i++)
        {
            if (values[i] == value)
                return i;
        }
        return -1;
    }

    /// <summary>
    /// Looks for partners anywhere behind p, because equal values may lie between them: in K Q Q J
    /// the king takes places 1 and 3.
    /// </summary>
    private static void Run(List<PlainCard> hand, ref int sealedIndex)
    {
        int n = hand.Count;
        var values = Values(hand);
        SortCard(hand, values, sealedIndex, n);
        int p = sealedIndex;
        while (p < n - 2)
        {
            int first = FirstAfter(values, p, values[p] - 1);
            int second = FirstAfter(values, p, values[p] - 2);
            if (first >= 0 && second >= 0)
            {
                // Both partners lie behind p, and p is not before sealedIndex, so none of the
                // three swaps moves a card that a later one still needs.
                Swap(hand, p, sealedIndex);
                Swap(hand, first, sealedIndex + 1);
                Swap(hand, second, sealedIndex + 2);
                sealedIndex += 3;
                values = Values(hand);
                SortCard(hand, values, sealedIndex, n);
                // Two here and one at the loop's end step over three cards. The ace test below
                // already reads the new p, which stays inside the list because p was below n - 2.
                p += 2;
            }
            if (values[p] == 14)
            {
                int three = FirstAfter(values, p, 3);
                int two = FirstAfter(values, p, 2);
                if (three >= 0 && two >= 0)
                {
                    Swap(hand, p, sealedIndex);
                    Swap(hand, three, sealedIndex + 1);
                    Swap(hand, two, sealedIndex + 2);
                    sealedIndex += 3;
                    values = Values(hand);
                    SortCard(hand, values, sealedIndex, n);
                    p += 2;
                }
            }
            p += 1;
        }
    }

    private static void Color(List<PlainCard> hand, ref int sealedIndex)
    {
        int n = hand.Count;
        var suits = SortColorRange(hand, sealedIndex);
        int b = sealedIndex;
        while (b < n - 2)
        {
            if (suits[b] == suits[b + 1] && suits[b + 1] == suits[b + 2])
            {
                Swap(hand, b, sealedIndex);
                Swap(hand, b + 1, sealedIndex + 1);
                Swap(hand, b + 2, sealedIndex + 2);
                sealedIndex += 3;
                // Unlike ColorRun, this sorts by value again too, so the next three of a suit are
                // its highest left.
                suits = SortColorRange(hand, sealedIndex);
                b += 3;
            }
            else
            {
                b += 1;
            }
        }
    }

    /// <summary>Color's step 1: the range by value, then by suit; gives the suit list.</summary>
    private static List<int> SortColorRange(List<PlainCard> hand, int from)
    {
        var values = Values(hand);
        SortCard(hand, values, from, hand.Count);
        var suits = Suits(hand);
        SortCard(hand, suits, from, hand.Count);
        return suits;
    }

    /// <summary>
    /// Seals a pair together with a low third card. The rest is turned low to high to find that
    /// card, then back to high to low for the next pair.
    /// </summary>
    private static void Pair(List<PlainCard> hand, ref int sealedIndex)
    {
        int n = hand.Count;
        var values = Values(hand);
        SortCard(hand, values, sealedIndex, n);
        int b = sealedIndex;
        while (b < n - 1)
        {
            if (values[b] != values[b + 1])
            {
                b += 1;
                continue;
            }
            Swap(hand, values, b, sealedIndex);
            Swap(hand, values, b + 1, sealedIndex + 1);
            sealedIndex += 2;
            values = Values(hand);
            SortCardAsecn(hand, values, sealedIndex, n);
            for (int e = b + 2; e < n - 1; e++)
            {
                // Takes the first card that differs from its right neighbour: the 3 from 3 5 5 8,
                // but the second 3 from 3 3 8. If none differs, only the two cards of the pair are
                // sealed.
                if (values[e] != values[e + 1])
                {
                    Swap(hand, values, e, sealedIndex);
                    sealedIndex += 1;
                    break;
                }
            }
            values = Values(hand);
            SortCard(hand, values, sealedIndex, n);
            b += 3;
        }
    }

    // ---- Putting the groups in order ----

    /// <summary>Each group's first three high to low; Nine-card then puts its groups in order.</summary>
    public static void SortAscendingCard(List<PlainCard> hand)
    {
        int[] starts = hand.Count == 13 ? [0, 3, 6, 9] : [0, 3, 6];
        foreach (int start in starts)
        {
            // Two passes are enough for three cards: 2 9 K becomes 9 K 2 and then K 9 2.
            for (int pass = 0; pass < 2; pass++)
            {
                if (hand[start].Value < hand[start + 1].Value)
                    Swap(hand, start, start + 1);
                if (hand[start + 1].Value < hand[start + 2].Value)
                    Swap(hand, start + 1, start + 2);
            }
        }
        if (hand.Count == 9)
            BestSortComboSet(hand);
    }

    public static void BestSortComboSet(List<PlainCard> hand)
    {
        bool hasFour = hand.Count == 13;
        int[] starts = hasFour ? [0, 3, 6, 9] : [0, 3, 6];
        // When the last group moves forward, another group joins the card left over, and those
        // four may hold a better three, so the order is weighed again.
        for (int pass = 0; pass < 100; pass++)
        {
            var groupValue = new float[starts.Length];
            for (int g = 0; g < 3; g++)
                groupValue[g] = GroupValue(hand[starts[g]], hand[starts[g] + 1], hand[starts[g] + 2]);
            int[] bestSubset = [];
            int leftOut = -1;
            if (hasFour)
            {
                (int[] Cards, int LeftOut)[] subsets = [([9, 10, 11], 12), ([9, 10, 12], 11), ([9, 11, 12], 10), ([10, 11, 12], 9)];
                float kept = GroupValue(hand[9], hand[10], hand[11]);
                (bestSubset, leftOut) = subsets[0];
                foreach (var (cards, left) in subsets)
                {
                    float value = GroupValue(hand[cards[0]], hand[cards[1]], hand[cards[2]]);
                    // This choice goes by full value, unlike BestThreeOfFour, and an equal value
                    // keeps the earlier subset.
                    if (value > kept)
                    {
                        kept = value;
                        (bestSubset, leftOut) = (cards, left);
                    }
                }
                groupValue[3] = kept;
            }

            // Stable: among equal values the earlier start stays first.
            List<int> order = [];
            foreach (int g in Enumerable.Range(0, starts.Length))
            {
                int at = 0;
                while (at < order.Count && groupValue[order[at]] >= groupValue[g])
                    at++;
                order.Insert(at, g);
            }
            // Groups already in order end the work before anything is moved, so the last four stay
            // as they lie even if their best three are not the first three.
            if (order.Select((g, k) => starts[g] == 3 * k).All(inPlace => inPlace))
                return;

            List<PlainCard> arranged = [];
            foreach (int g in order)
            {
                if (g < 3)
                    arranged.AddRange(hand.GetRange(starts[g], 3));
                else
                    arranged.AddRange(bestSubset.Select(position => hand[position]));
            }
            if (hasFour)
                arranged.Add(hand[leftOut]);
            hand.Clear();
            hand.AddRange(arranged);
        }
        // Reached only when a hundred passes have not settled the order; the hand is then grouped
        // afresh.
        ApplyBestSort(hand);
    }

    /// <summary>Hazari's display order of the human's groups at Ready.</summary>
    public static void SortGroupCards(List<PlainCard> hand)
    {
        for (int start = 0; start < 9; start += 3)
        {
            // Suit comes before value here: 9h 9s Kh is laid out as 9s Kh 9h.
            var sorted = KitValueSortWithinSuits(KitColorSort(hand.GetRange(start, 3)));
            for (int i = 0; i < 3; i++)
                hand[start + i] = sorted[i];
        }
        var (cls, positions) = BestThreeOfFour(hand.GetRange(9, 4));
        // High cards have no positions, so without this test the first card would pass for the
        // spare and be swapped to the end.
        if (cls != 5)
        {
            int spare = Enumerable.Range(0, 4).First(position => !positions.Contains(position));
            Swap(hand, 9 + spare, 12);
        }
        var last = hand.GetRange(9, cls == 5 ? 4 : 3);
        // A troy or pair stays as it lies. A run skips the suit grouping, so only neighbours of
        // one suit can change places.
        var ordered = cls switch
        {
            1 or 3 => KitValueSortWithinSuits(KitColorSort(last)),
            2 or 5 => KitValueSortWithinSuits(last),
            _ => last,
        };
        for (int i = 0; i < ordered.Count; i++)
            hand[9 + i] = ordered[i];
    }

    // ---- The two callers ----

    /// <summary>A computer seat's hand right after the deal.</summary>
    public static void ArrangeComputer(List<PlainCard> hand)
    {
        // With nine cards SortAscendingCard orders the groups itself, so only thirteen need the
        // call below.
        ApplyBestSort(hand);
        SortAscendingCard(hand);
        if (hand.Count == 13)
            BestSortComboSet(hand);
    }

    /// <summary>The human's row when Ready is pressed.</summary>
    public static void FinishHuman(List<PlainCard> hand)
    {
        // The order matters: SortGroupCards picks the first subset of the best class, so its
        // result depends on how the two earlier steps left the last four.
        BestSortComboSet(hand);
        SortAscendingCard(hand);
        if (hand.Count == 13)
            SortGroupCards(hand);
    }
}
