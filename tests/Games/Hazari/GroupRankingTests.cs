/*
 * Pins down how GroupRanking turns three cards into one number, and how names, comparisons and
 * winners follow from it. The class of a group sets the magnitude of the number and the card
 * values order groups within the class, so comparing two floats is enough to compare two groups.
 * The label is built from the cards, the class name from the number alone.
 */
using SubGames.CardGames.HazariAndNineCard;
using static Parlour.Tests.Games.Hazari.HazariCards;

namespace Parlour.Tests.Games.Hazari;

public sealed class GroupRankingTests
{
    /// <summary>
    /// A run adds its card values: A-K-Q is 14 + 13 + 12 = 39 and A-3-2 is 38, which puts it
    /// second, above K-Q-J at 36. Colours and high cards weigh their cards by 10, 0.1 and 0.01 from
    /// the top, so A-K-J gives 140 + 1.3 + 0.11.
    /// </summary>
    [Theory]
    [InlineData("Ad 3s 2h", 1000038f, "Run", "Run of A-3-2")]
    [InlineData("As 3s 2s", 10000038f, "Color Run", "Color-Run of A-3-2")]
    [InlineData("Qh Ks Ad", 1000039f, "Run", "Run of A-K-Q")]
    [InlineData("4s 3d 2h", 1000009f, "Run", "Run of 4-3-2")]
    [InlineData("7c 7d 7h", 700000000f, "Troy", "Troy of 7")]
    [InlineData("Ah Kh Jh", 100000f + 140f + 1.3f + 0.11f, "Color", "A top color")]
    [InlineData("5c Kd 5h", 10000f + 50f + 1.3f, "Pair", "Pair of 5")]
    [InlineData("Ts 9d 2h", 100f + 100f + 0.9f + 0.02f, "High Card", "10 top High-Card")]
    public void AGroupHasAValueAClassAndALabel(string group, float value, string name, string label)
    {
        var cards = Parse(group);
        float actual = GroupRanking.GetCombinationValue(cards);
        // For the larger values the tolerance is finer than the spacing of floats, so they must
        // match exactly.
        Assert.Equal(value, actual, 0.001f);
        Assert.Equal(name, GroupRanking.ReturnComboName(actual));
        Assert.Equal(label, GroupRanking.GetGroupOfCardPowerName(cards));
    }

    [Fact]
    public void GroupsCompareAcrossAndWithinClasses()
    {
        string[] strongestFirst =
        [
            "2s 2h 2d", "As Ks Qs", "As 3s 2s", "Ks Qs Js", "Ad Kh Qs", "Ad 3h 2s", "Kd Qh Js", "4d 3h 2s",
            "Ah Kh Jh", "5h 3h 2h", "5c 5d Kh", "5c 5d Qh", "5c 5d 3h", "4c 4d Ah", "Ah Kd Js", "5h 3d 2s",
        ];
        var values = strongestFirst.Select(group => GroupRanking.GetCombinationValue(Parse(group))).ToList();
        Assert.Equal(values.OrderDescending(), values);
        // Descending order alone would let neighbours tie; the distinct count makes every step
        // strict.
        Assert.Equal(values.Count, values.Distinct().Count());
        Assert.Equal(GroupRanking.GetCombinationValue(Parse("9s 8h 7d")), GroupRanking.GetCombinationValue(Parse("9c 8d 7h")));
        Assert.Equal(0, GroupRanking.GetCombinationValue(null, Parse("2s")[0], Parse("3s")[0]));
    }

    [Theory]
    [InlineData("2s 3h 9c 9d", Combo.Pair, "0 2 3")] // the nines with the two, although the three would be worth more
    [InlineData("As 3s 2s Kd", Combo.ColorRun, "0 1 2")]
    [InlineData("2s 5h 9c Jd", Combo.HighCard, "")]
    [InlineData("4h 9c 9d 9s", Combo.Troy, "1 2 3")]
    public void TheBestThreeOfFourGoByClassAlone(string four, Combo combo, string positions)
    {
        // A high card comes back with no positions, since no three of the four stand out.
        var (actual, at) = GroupRanking.GetGroupCombo(Parse(four));
        Assert.Equal((combo, positions), (actual, string.Join(" ", at)));
    }

    [Theory]
    [InlineData(new[] { 5f, 9f, 9f, 1f }, 2)] // the later of equals
    [InlineData(new[] { 0f, 0f, 0f, 0f }, 3)]
    [InlineData(new[] { 100f, 9f, 50f }, 0)]
    public void TheLastOfTheStrongestWins(float[] values, int winner) => Assert.Equal(winner, GroupRanking.GetWinnerIndex(values));

    /// <summary>
    /// An ace may carry 14 or 15, and both read A.
    /// </summary>
    [Fact]
    public void CardNamesReadAsOnTheTable() =>
        Assert.Equal("2 10 J Q K A A", string.Join(" ", new[] { 2, 10, 11, 12, 13, 14, 15 }.Select(GroupRanking.GetCardName)));
}
