using playing_card_sdk.Scripts;
using SubGames.CardGames.HazariAndNineCard;
using static Parlour.Tests.Games.Hazari.HazariCards;

namespace Parlour.Tests.Games.Hazari;

public sealed class HandArrangementTests
{
    [Theory]
    // Three kings are sealed first; the fourth stays with the rest.
    [InlineData("Ks Kh Kc Kd 2s 4h 6c 8d Ts Qh 3c 5d 7s", "Ks Kh Kc")]
    [InlineData("9h 8h 7h 9s 8d 2c 4c 5d Js Qd Ac 3s 6h", "9h 8h 7h")]
    public void TheGreedyPassSealsTheStrongestUnitsFirst(string hand, string front)
    {
        var cards = Parse(hand);
        HandArrangement.ApplyBestSort(cards);
        Assert.StartsWith(front, Write(cards));
        Assert.Equal(Parse(hand).Select(Write1).Order(), cards.Select(Write1).Order());
    }

    [Fact]
    public void APairTakesTheFirstCardThatDiffersFromItsNeighbourAsKicker()
    {
        // Counting from the low end, the first card unlike the next is the second two: the queens break the twos up.
        var cards = Parse("Qs Qh 2c 2d 4s 6h 8c Td Js 3h 5c 7d 9s");
        int sealedIndex = 0;
        HandArrangement.Pair(cards, ref sealedIndex);
        Assert.Equal("Qs Qh 2d Js Td 9s 8c 7d 6h 5c 4s 3h 2c", Write(cards));
        Assert.Equal(3, sealedIndex);
    }

    [Fact]
    public void GroupsInOrderAreLeftAloneWithTheirFourthCard()
    {
        // The last group's best three are 9 9 2, which would leave out the 3 at position 9: it is not moved.
        var cards = Parse("As Ah Ad Kd Qd Jd 7c 6h 5s 3c 9d 9h 2s");
        Assert.Same(cards, HandArrangement.BestSortComboSet(cards));
        Assert.Equal("As Ah Ad Kd Qd Jd 7c 6h 5s 3c 9d 9h 2s", Write(cards));
    }

    [Fact]
    public void GroupsMoveWholeAndTheLastGroupsSpareCardGoesLast()
    {
        var cards = Parse("2s 5h 9c Kd Qd Jd 8c 8h 3s 3c 4d 4h 4s");
        HandArrangement.BestSortComboSet(cards);
        Assert.Equal("4d 4h 4s Kd Qd Jd 8c 8h 3s 2s 5h 9c 3c", Write(cards));
    }

    [Fact]
    public void EqualGroupsKeepTheirOrder()
    {
        var cards = Parse("2s 3h 5c 9s 8h 7d 9c 8d 7h");
        HandArrangement.BestSortComboSet(cards);
        Assert.Equal("9s 8h 7d 9c 8d 7h 2s 3h 5c", Write(cards));
    }

    [Fact]
    public void NineCardsComeOutStrongestGroupFirst()
    {
        var cards = Parse("5c 5d 3h 4s 3d 2h 9s 7h 2d");
        HandArrangement.BestSortComboSet(cards);
        Assert.Equal("4s 3d 2h 5c 5d 3h 9s 7h 2d", Write(cards));

        var spread = Parse("2s 9h 5d Kc Kd 3s Qh Jh Th");
        HandArrangement.SortAscendingCard(spread);
        Assert.Equal("9h 5d 2s Kc Kd 3s Qh Jh Th", Write(spread));
    }

    [Theory]
    // The 3 goes last and the two and the nines make the pair.
    [InlineData("Ks Qh Jd 7h 7s 2c Ad Ac 4d 2d 3c 9h 9s", "Ks Qh Jd 7s 7h 2c Ac Ad 4d 2d 9s 9h 3c")]
    // Four high cards all stay; only neighbours of one suit are reordered.
    [InlineData("Ks Qh Jd 7h 7s 2c Ad Ac 4d 2d 5d 9h Js", "Ks Qh Jd 7s 7h 2c Ac Ad 4d 5d 2d 9h Js")]
    // A colour run is laid out high to low.
    [InlineData("Ks Qh Jd 7h 7s 2c Ad Ac 4d 3h 5h 2s 4h", "Ks Qh Jd 7s 7h 2c Ac Ad 4d 5h 4h 3h 2s")]
    public void TheHumansGroupsAreLaidOutForShow(string hand, string shown)
    {
        var cards = Parse(hand);
        HandArrangement.SortGroupCards(cards);
        Assert.Equal(shown, Write(cards));
    }

    [Fact]
    public void EveryArrangedHandIsTheDealtHandInDescendingGroups()
    {
        var random = new Rng(7);
        for (int deal = 0; deal < 2000; deal++)
        {
            var deck = CardsHelper.GetCards();
            random.Shuffle(deck);
            foreach (int size in new[] { 13, 9 })
            {
                var hand = deck.Take(size).ToList();
                HandArrangement.ArrangeComputerHand(hand);
                Assert.Equal(deck.Take(size).ToHashSet(), hand.ToHashSet());
                var values = Enumerable.Range(0, size / 3).Select(group => GroupValue(hand, 3 * group)).ToList();
                Assert.Equal(values.OrderDescending(), values);
            }
        }

        static float GroupValue(List<Card> hand, int start) => hand.Count - start == 4
            ? GroupRanking.SubsetsOfFour.Max(subset => GroupRanking.GetCombinationValue([.. subset.Select(i => hand[start + i])]))
            : GroupRanking.GetCombinationValue(hand[start], hand[start + 1], hand[start + 2]);
    }

    private static string Write1(Card card) => Write([card]);
}
