/*
 * Checks the label and the points that an Indian Rummy hand gets from the way its groups are laid
 * out. The groups are labelled together, because what one of them is called depends on the lives
 * found in the others, and the score is then counted from those labels.
 */
using SubGames.CardGames.Rummy;
using static Parlour.Playtest.RummyCards;

namespace Parlour.Tests.Games.Rummy;

public sealed class GroupLabelsTests
{
    /// <summary>
    /// Groups without the lives they need still count: with only a first life, the nines and kings
    /// cost 27 + 30 = 57. Jokers cost nothing, so 4s 6s 7c* with three nines gives 10 + 27 = 37. An
    /// empty label belongs to a group of two.
    /// </summary>
    [Theory]
    [InlineData("4s 5s 6s | 9h 9c 9d | Kc Kh Kd", "1st Life, 2nd Life Needed, 2nd Life Needed", 57)]
    [InlineData("4s 6s 7c* | 9h 9c 9d | Ah 2h 3h", "2nd Life, Set, 1st Life", 0)]
    [InlineData("4s 6s 7c* | 9h 9c 9d", "1st Life Needed, 1st Life Needed", 37)]
    [InlineData("4s 5s 6s | 9h Th Jh | Ad 2d 3d", "1st Life, 2nd Life, Pure Sequence", 0)]
    [InlineData("4s 5s 6s | 4h 6h 7c* | 9d Td Jd | Kc Kh Kd", "1st Life, 2nd Life, Pure Sequence, Set", 0)]
    [InlineData("5s 6s 6s 7s | Ah 2h 3h | 8c 9c", "Not Correct, 1st Life, ", 41)] // a twin breaks a run
    [InlineData("4s 5s 6s | 9h 9c 9h", "1st Life, Not Correct", 27)] // and a set
    [InlineData("4s 5s 6s | 9h 9h PJ", "1st Life, Not Correct", 18)] // even with a joker
    public void IndianLabelsSettleTheLivesByPosition(string hand, string labels, int score)
    {
        var groups = hand.Split('|').Select(group => (IReadOnlyCollection<RummyCard>)Parse(group)).ToList();
        var types = GroupLabels.GetComboList(groups, isIndian: true);
        Assert.Equal(labels, string.Join(", ", types.Select((type, i) => GroupLabels.GetComboText(type, groups[i].Count, isIndian: true).Text)));
        Assert.Equal(score, GroupLabels.GetScore(types, groups));
    }

    [Fact]
    public void OnlyTheComputerReadsAWildJokerBesideItsAceAsAFirstLife()
    {
        // The wild joker here is the very card that completes ace, two, three.
        IReadOnlyCollection<RummyCard> group = Parse("3s* As 2s");
        Assert.Equal(ComboType.FIRST_LIFE, GroupLabels.IndianRawLabel(group, isComputer: true));
        Assert.Equal(ComboType.SECOND_LIFE, GroupLabels.IndianRawLabel(group));
    }

    [Fact]
    public void ShortGroupsHaveNoWords() => Assert.Equal(("", 2), GroupLabels.GetComboText(ComboType.SET, 2, isIndian: true));
}
