/*
 * Checks CardEvaluator, which ranks, compares and picks out hands, and CardStrength, which turns
 * random completions of a hand into a percentage. Hands are written as text through
 * PokerCards.Parse, and Name turns cards back into the same text for comparison. An evaluation is
 * an offset for the rank plus a sum of card values, and the expected numbers follow from that.
 */
using SubGames.CardGames.Poker;
using static Parlour.Tests.Games.HandRanking.PokerCards;

namespace Parlour.Tests.Games.HandRanking;

public sealed class PokerEvaluatorTests
{
    [Fact]
    public void EveryFiveCardHandRanksAsPublished()
    {
        var deck = Deck();
        var counts = new int[10];
        var hand = new PokerCard[5];
        // Each loop starts one past the loop outside it, so every set of five cards comes up once
        // and in one order: 2,598,960 hands.
        for (int a = 0; a < 52; a++)
            for (int b = a + 1; b < 52; b++)
                for (int c = b + 1; c < 52; c++)
                    for (int d = c + 1; d < 52; d++)
                        for (int e = d + 1; e < 52; e++)
                        {
                            (hand[0], hand[1], hand[2], hand[3], hand[4]) = (deck[a], deck[b], deck[c], deck[d], deck[e]);
                            counts[(int)CardEvaluator.EvaluateCards(hand).Rank]++;
                        }

        // The places follow the numbers of HandRank, from high card at 0 to royal flush at 9.
        // Straight flushes are counted apart, so they are missing from the 10200 straights and the
        // 5108 flushes, and the four royal flushes from the 36.
        Assert.Equal([1302540, 1098240, 123552, 54912, 10200, 5108, 3744, 624, 36, 4], counts);
    }

    /// <summary>
    /// A straight is 110 plus its cards, an ace counting 14: 14 + 2 + 3 + 4 + 5 = 28 gives 138. A
    /// pair adds only its own two cards to 11, so nines give 29, and a high card is worth just its
    /// top card.
    /// </summary>
    [Theory]
    [InlineData("AS 2H 3C 4D 5S", HandRank.SEQUENCE, 138)]
    [InlineData("2H 3C 4D 5S 6S", HandRank.SEQUENCE, 130)]
    [InlineData("4D 5S 6S 7H 8C", HandRank.SEQUENCE, 140)]
    [InlineData("AH 2H 3H 4H 5H", HandRank.COLOR_SEQUENCE, 329)]
    [InlineData("TS JS QS KS AS", HandRank.ROYAL_FLUSH, 357)]
    [InlineData("9S TS JS QS KS", HandRank.COLOR_SEQUENCE, 356)]
    [InlineData("AD KD QD JD 9D", HandRank.FLUSH, 209)]
    [InlineData("2S 2H 2C 3D 3S", HandRank.FULL_HOUSE, 205)]
    [InlineData("5H KS 5S 2D 5C", HandRank.THREE_OF_A_KIND, 102)]
    [InlineData("9S 9H AD KC 4S", HandRank.PAIR, 29)]
    [InlineData("KS KH QD QC JS", HandRank.TWO_PAIRS, 87)]
    [InlineData("2S 5H 9D JC KS", HandRank.HIGH_CARD, 13)]
    public void FiveCardsEvaluateToTheirRankAndValue(string cards, HandRank rank, int evaluation) =>
        Assert.Equal((rank, evaluation), CardEvaluator.EvaluateCards(Parse(cards)));

    /// <summary>
    /// Two hands of one rank go by their sums first: kings and queens make 50 against 32 for aces
    /// and twos. On a tie the kickers are compared from the top, so with two pairs of nines and an
    /// ace each, a king beats a queen although the 4 after it is lower than the jack.
    /// </summary>
    [Theory]
    [InlineData("AS 2H 3C 4D 5S", "2H 3C 4D 5S 6S", HandWinner.PLAYER1)]
    [InlineData("AS 2H 3C 4D 5S", "4D 5S 6S 7H 8C", HandWinner.PLAYER2)]
    [InlineData("AD KD QD JD 9D", "2S 2H 2C 3D 3S", HandWinner.PLAYER2)]
    [InlineData("KS KH QD QC JS", "AS AH 2D 2C 3S", HandWinner.PLAYER1)]
    [InlineData("KS KH QD QC 2S", "KD KC QS QH 2H", HandWinner.DRAW)]
    [InlineData("9S 9H 9D 9C AS", "TS TH TD TC 2S", HandWinner.PLAYER1)]
    [InlineData("3S 3H 3D AC AS", "4S 4H 4D 2C 2S", HandWinner.PLAYER1)]
    [InlineData("9S 9H AD KC 4S", "9D 9C AS QC JS", HandWinner.PLAYER1)]
    [InlineData("AS KD 9C 7H 2S", "AH KS 9D 7C 3S", HandWinner.PLAYER2)]
    [InlineData("AS KD 9C 7H 2S", "AH KS 9D 7C 2D", HandWinner.DRAW)]
    [InlineData("5S 5H 5D KC 3S", "5C 5H 5D QC JS", HandWinner.PLAYER1)]
    public void HandsCompareByRankThenSumOrKickers(string first, string second, HandWinner winner) =>
        Assert.Equal(winner, CardEvaluator.GetHandWinner(Parse(first), Parse(second)));

    /// <summary>
    /// The cards come back in the order they were given, not sorted. Of two triples only two cards
    /// of the second are taken, and of three pairs the lowest is left out.
    /// </summary>
    [Theory]
    [InlineData("KS KH KD QS QH QD 2C", HandRank.FULL_HOUSE, "KS KH KD QS QH")]
    [InlineData("8S 7H 6D 6C 5S 4H 2C", HandRank.SEQUENCE, "")]
    [InlineData("AS 5H 4D 3C 2S 9H 9C", HandRank.SEQUENCE, "")]
    [InlineData("9H 8D 7C 6S 5S 2H 2C", HandRank.SEQUENCE, "9H 8D 7C 6S 5S")]
    [InlineData("2H 9H 4H KS JH 7H 3C", HandRank.FLUSH, "2H 9H 4H JH 7H")]
    [InlineData("QS 3H QD 8C 8S 2H 2C", HandRank.TWO_PAIRS, "QS QD 8C 8S")]
    [InlineData("7S 3H 7D 7C 7H 2H 2C", HandRank.FOUR_OF_A_KIND, "7S 7D 7C 7H")]
    public void TheCombinationsCardsArePickedOut(string cards, HandRank rank, string combo) =>
        Assert.Equal(combo, string.Join(' ', CardEvaluator.GetComboCards(Parse(cards), rank).Select(Name)));

    [Fact]
    public void TheBestFiveOfSevenIsTheEarliestOfTheBest()
    {
        // Three kings go with any two of the three queens for the same value. The first such five
        // in the given order is kept, here the queens of spades and hearts.
        var best = CardEvaluator.GetBestCardCombo(Parse("KS KH KD QS QH QD 2C"));
        Assert.Equal("KS KH KD QS QH", string.Join(' ', best.Select(Name)));
        Assert.Equal(HandRank.FULL_HOUSE, CardEvaluator.EvaluateCards(best).Rank);
        // Five out of seven can be chosen in 21 ways.
        Assert.Equal(21, CardEvaluator.GenerateCombinations(Parse("2S 3S 4S 5S 6S 7S 8S"), 5).Count);
    }

    /// <summary>
    /// Written as offset plus sum. The two cards outside a straight count too, so 2 to 6 with a 9
    /// and a king make 42; a pair still adds only itself.
    /// </summary>
    [Theory]
    [InlineData("2H 3H 4H 5H 6C 9S KD", HandRank.SEQUENCE, 110 + 42)]
    [InlineData("2H 3H 4H 5H 6H 9S KD", HandRank.COLOR_SEQUENCE, 301 + 42)]
    [InlineData("TS JS QS KS AS 2H 3H", HandRank.ROYAL_FLUSH, 297 + 65)]
    [InlineData("KS KH KD QS QH QD 2C", HandRank.FULL_HOUSE, 193 + 77)]
    [InlineData("9S 9H 4D 5C 7S JH KC", HandRank.PAIR, 29)]
    public void SevenCardsAreReadWhole(string cards, HandRank rank, int evaluation) =>
        Assert.Equal((rank, evaluation), CardEvaluator.EvaluateSevenCards(Parse(cards)));

    /// <summary>
    /// The scale runs from 7 to 297, a span of 290: 152 is 145 above the bottom, which is 50%.
    /// There is no cap, so 330 gives 323 / 290, or 111.
    /// </summary>
    [Theory]
    [InlineData(7, 0)]
    [InlineData(152, 50)]
    [InlineData(297, 100)]
    [InlineData(330, 111)]
    public void AnAverageScalesBetweenTheLowestAndTheTopOffset(float average, int percentage) =>
        Assert.Equal(percentage, CardStrength.GetWinPercentage(average));

    [Fact]
    public void AnEstimateCompletesTheKnownCardsAtRandom()
    {
        var random = new Rng(7);
        // All seven cards are known, so nothing is left to chance; a royal flush with a 2 and a 3
        // is worth 362, well past 297.
        Assert.True(CardStrength.Estimate(Parse("TS JS QS KS AS 2H 3H"), random) > 100);
        Assert.InRange(CardStrength.Estimate(Parse("AS AH"), random), 30, 60);
        Assert.InRange(CardStrength.Estimate(Parse("7S 2H"), random), 10, 45);
        var completed = CardStrength.SetRandomCards(Parse("AS AH"), random);
        Assert.Equal(7, completed.Count);
        // Known cards stay in front and in order, with the drawn ones after them.
        Assert.Equal(Parse("AS AH").Select(Name), completed.Take(2).Select(Name));
        Assert.Equal("", CardEvaluator.GetNameOfRank(10));
        Assert.Equal("Royal Flush", CardEvaluator.GetNameOfRank(HandRank.ROYAL_FLUSH));
    }

    /// <summary>
    /// Two, five and six known cards leave five, two and one to be drawn.
    /// </summary>
    [Theory]
    [InlineData("AS AH")]
    [InlineData("9D 9C 9H 2S 2D")]
    [InlineData("TH JH QH KH 3C 4D")]
    public void AnEstimateReadsEveryCompletionAfreshAsAWholeHandWould(string known)
    {
        // The estimate completes one hand in place; each reading must still be that of a new hand with the same draws.
        var cards = Parse(known);
        // Both sides start from seed 11, so they see the same draws only as long as Estimate draws
        // as often and in the same order as SetRandomCards does here.
        var draws = new Rng(11);
        float sum = 0;
        for (int i = 0; i < CardStrength.LoopCount; i++)
            sum += CardEvaluator.EvaluateSevenCards(CardStrength.SetRandomCards(cards, draws)).Evaluation;
        Assert.Equal(CardStrength.GetWinPercentage(sum / CardStrength.LoopCount), CardStrength.Estimate(cards, new Rng(11)));
    }

    /// <summary>
    /// The reverse of PokerCards.Parse; it relies on the four suit names starting with the letters
    /// that Parse accepts.
    /// </summary>
    internal static string Name(PokerCard card) =>
        (card.Value switch { 14 => "A", 13 => "K", 12 => "Q", 11 => "J", 10 => "T", _ => card.Value.ToString(System.Globalization.CultureInfo.InvariantCulture) })
        + card.CardType.ToString()[0];
}
