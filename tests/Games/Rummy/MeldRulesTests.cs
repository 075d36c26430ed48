using SubGames.CardGames.Rummy;
using static Parlour.Playtest.RummyCards;

namespace Parlour.Tests.Games.Rummy;

public sealed class MeldRulesTests
{
    [Theory]
    [InlineData("Qs Ks As", "Qs Ks As")] // the wrap
    [InlineData("As 2s 3s", "As 2s 3s")]
    [InlineData("As 2s Ks", "As")] // the ace is set aside and appended, though the walk stopped
    [InlineData("5s 6s 5h", "5s 6s")]
    public void TheLeadingRunWrapsOnlyOverTheKing(string group, string run) => Assert.Equal(run, Write(MeldRules.SequenceCheck(Parse(group))));

    [Theory]
    [InlineData(true, "7s 7h 7c", true)]
    [InlineData(true, "7s 7h 7s", false)] // a twin from the second deck
    [InlineData(true, "4s 5s 6s", true)]
    [InlineData(true, "4s 5s 6s 6s", false)]
    [InlineData(true, "4s 6s 9h*", true)] // one gap, one joker
    [InlineData(true, "4s 7s 9h*", false)] // two gaps
    [InlineData(true, "As Ks 9h*", true)] // through the ace-high retry
    [InlineData(true, "7s 7h PJ", true)]
    [InlineData(true, "7s 7s PJ", false)] // a twin and a joker
    [InlineData(true, "7s 7h 7c 7d PJ", false)] // five cards are never a set
    [InlineData(true, "7s 7h 9c 9d", false)] // two pairs are no set
    [InlineData(false, "7s 7h 9c 9d", false)]
    [InlineData(false, "3s 5s 9s", true)] // Gin counts no gaps
    [InlineData(false, "7s 7h", false)]
    public void AGroupIsACompleteMeld(bool isIndian, string group, bool isMeld) =>
        Assert.Equal(isMeld, (isIndian ? MeldRules.Indian : MeldRules.Gin).OpenDeckCheck(Parse(group)));

    [Theory]
    [InlineData("3s 5s 9s", ComboType.NOT_CORRECT)]
    [InlineData("Qh Kh Ah", ComboType.NOT_CORRECT)]
    [InlineData("Ah 2h 3h", ComboType.SEQUENCE)]
    [InlineData("7s 7h 7c 7d", ComboType.SET)]
    [InlineData("7s 7h 9c 9d", ComboType.NOT_CORRECT)]
    [InlineData("5d 6d", ComboType.NOT_CORRECT)]
    public void GinLabelsAGroup(string group, ComboType label) => Assert.Equal(label, MeldRules.GetCardGroupCombo(Parse(group)));

    [Theory]
    [InlineData(false, "Kh 3s 9d 4s 8d 5s 7d", "3s 4s 5s | 7d 8d 9d | Kh")]
    [InlineData(true, "5s 6s Th Jh PJ", "5s 6s PJ | Th Jh | ")] // the first short run takes the joker
    [InlineData(true, "4c 6c PJ", "4c PJ 6c | ")] // a joker goes between a gapped pair
    [InlineData(true, "7s 7h 7c 7s Kd", "7h 7c | 7s 7s Kd")] // twins drop out of a set and stay behind
    [InlineData(false, "Kh", "Kh")]
    [InlineData(false, "3c 5c 7c 8h", "3c 5c 7c | 8h")] // a chain of gapped cards makes one group
    public void TheGreedyArrangementFindsRunsSetsAndGappedPairs(bool isIndian, string hand, string groups) =>
        Assert.Equal(groups, Write((isIndian ? MeldRules.Indian : MeldRules.Gin).AiCardsCheck(Parse(hand))));
}
