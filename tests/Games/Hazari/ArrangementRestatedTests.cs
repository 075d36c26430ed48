using Parlour.Playtest;
using playing_card_sdk.Scripts;
using SubGames.CardGames.HazariAndNineCard;

namespace Parlour.Tests.Games.Hazari;

/// <summary>
/// The game's arrangement against the written-out restated, on thousands of hands dealt by the game's own shuffle:
/// plain deals, and deals from a deck of few values where troys, four of a kind, runs and pairs crowd together.
/// </summary>
public sealed class ArrangementRestatedTests
{
    private const int Deals = 1500;

    public static TheoryData<int> HandSizes => [13, 9];

    [Theory]
    [MemberData(nameof(HandSizes))]
    public void TheComputerArrangesEveryHandAsTheRulesSay(int handSize)
    {
        int compared = 0;
        foreach (var hand in Hands(handSize, seed: 24))
        {
            var game = hand.ToList();
            HandArrangement.ArrangeComputerHand(game);
            var restated = Plain(hand);
            ArrangementRestated.ArrangeComputer(restated);
            Assert.True(Plain(game).SequenceEqual(restated), $"{Describe(Plain(hand))}: game {Describe(Plain(game))}, rules {Describe(restated)}");
            compared++;
        }
        Assert.Equal(Deals * 8, compared);
    }

    [Theory]
    [MemberData(nameof(HandSizes))]
    public void ReadyFinishesEveryRowAsTheRulesSay(int handSize)
    {
        var random = new Rng(29);
        int compared = 0;
        foreach (var hand in Hands(handSize, seed: 25))
        {
            // Whatever order the human left: as dealt, shuffled, or the computer's groups weakest first.
            var row = hand.ToList();
            switch (compared % 3)
            {
                case 1:
                    Contest.ShuffleDeck(row, random);
                    break;
                case 2:
                    HandArrangement.ArrangeComputerHand(row);
                    row = [.. row.Take(9).Chunk(3).Reverse().SelectMany(group => group), .. row.Skip(9)];
                    break;
            }
            var restated = Plain(row);
            HandArrangement.FinishHumanHand(row);
            ArrangementRestated.FinishHuman(restated);
            Assert.True(Plain(row).SequenceEqual(restated), $"game {Describe(Plain(row))}, rules {Describe(restated)}");
            compared++;
        }
        Assert.Equal(Deals * 8, compared);
    }

    [Fact]
    public void GroupValuesAndClassesAgreeOnEveryGroupOfThree()
    {
        var deck = CardsHelper.GetCards();
        for (int i = 0; i < 52; i++)
        {
            for (int j = i + 1; j < 52; j++)
            {
                for (int k = j + 1; k < 52; k++)
                {
                    Card a = deck[i], b = deck[j], c = deck[k];
                    var (pa, pb, pc) = (Plain(a), Plain(b), Plain(c));
                    Assert.Equal(ArrangementRestated.GroupValue(pa, pb, pc), GroupRanking.GetCombinationValue(a, b, c));
                    Assert.Equal(ArrangementRestated.ClassOf(pa, pb, pc), (int)GroupRanking.Classify([a, b, c]));
                }
            }
        }
    }

    /// <summary>Four hands from each plain deal and four from each deal of a deck cut down to a few values.</summary>
    private static IEnumerable<List<Card>> Hands(int handSize, int seed)
    {
        var random = new Rng(seed);
        for (int deal = 0; deal < Deals; deal++)
        {
            var deck = CardsHelper.GetCards();
            Contest.ShuffleDeck(deck, random);
            for (int seat = 0; seat < 4; seat++)
                yield return deck.GetRange(handSize * seat, handSize);

            // Few values: four or five of them, dealt to a seat at a time, so that units of every kind turn up.
            var few = CardsHelper.GetCards();
            Contest.ShuffleDeck(few, random);
            var values = few.Select(card => card.Value).Distinct().Take(random.Range(handSize == 13 ? 5 : 3, 8)).ToHashSet();
            List<Card> crowded = [.. few.Where(card => values.Contains(card.Value)), .. few.Where(card => !values.Contains(card.Value))];
            for (int seat = 0; seat < 4; seat++)
            {
                var hand = crowded.Skip(random.Range(0, 8)).Take(handSize).ToList();
                Contest.ShuffleDeck(hand, random);
                yield return hand;
            }
        }
    }

    private static PlainCard Plain(Card card) => new(card.Value, (int)card.CardType);

    private static List<PlainCard> Plain(IEnumerable<Card> cards) => [.. cards.Select(Plain)];

    private static string Describe(IEnumerable<PlainCard> cards) =>
        string.Join(" ", cards.Select(card => $"{"23456789TJQKA"[card.Value - 2]}{"shcd"[card.Suit]}"));
}
