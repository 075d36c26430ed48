/*
 * Checks the Teen Patti rules without a scene: how CardEvaluator ranks and compares hands, how
 * ComputerBudget turns a win percentage into chips, and how TeenPattiTable moves turns, rounds and
 * the stake. Hands are written as text and turned into cards by Parse. The table tests call
 * StartMatch and InitGameLoop where turns matter, then BeginTurn, OnRoundEnd and
 * MakeNextPlayerGiveTurn in the order the game loop needs.
 */
using playing_card_sdk.Scripts;
using SubGames.CardGames.TeenPatti;

namespace Parlour.Tests.Games.HandRanking;

public sealed class TeenPattiTests
{
    [Fact]
    public void EveryThreeCardHandRanksAsPublished()
    {
        var deck = (from suit in Card.Suits from value in Enumerable.Range(2, 13) select new TeenPattiCard(suit, value)).ToList();
        var counts = new int[6];
        // With a < b < c each hand is counted once, and the six counts add up to the 22100 ways to
        // take three cards from 52. The rank's number is the index, from high card to trail.
        for (int a = 0; a < 52; a++)
            for (int b = a + 1; b < 52; b++)
                for (int c = b + 1; c < 52; c++)
                    counts[(int)CardEvaluator.GetHandRankOfEval(CardEvaluator.GetCardGroupEvaluation([deck[a], deck[b], deck[c]]))]++;

        Assert.Equal([16440, 3744, 1096, 720, 48, 52], counts);
    }

    /// <summary>
    /// Each kind has a range above the last: high cards end at 38, pairs run from 39 to 63, colors
    /// to 92, sequences to 123, pure sequences to 154 and trails to 191. Inside a range the sum of
    /// the values counts, with the ace as 14: A 2 3 is 84 + 19 = 103, just above 5 6 7 at 102. A
    /// pair ignores its third card, and K A 2 is no sequence.
    /// </summary>
    [Theory]
    [InlineData("2S 3H 5C", HandRank.HIGH_CARD, 10, 2)]
    [InlineData("KS QH TC", HandRank.HIGH_CARD, 35, 15)]
    [InlineData("AS KH JC", HandRank.HIGH_CARD, 38, 17)]
    [InlineData("2S 2H 9C", HandRank.PAIR, 39, 17)]
    [InlineData("TS TH 3C", HandRank.PAIR, 55, 26)]
    [InlineData("AS AH KC", HandRank.PAIR, 63, 30)]
    [InlineData("2S 3S 5S", HandRank.COLOR, 64, 31)]
    [InlineData("AS KS JS", HandRank.COLOR, 92, 46)]
    [InlineData("2S 3H 4C", HandRank.SEQUENCE, 93, 47)]
    [InlineData("5S 6H 7C", HandRank.SEQUENCE, 102, 51)]
    [InlineData("AS 2H 3C", HandRank.SEQUENCE, 103, 52)]
    [InlineData("6S 7H 8C", HandRank.SEQUENCE, 105, 53)]
    [InlineData("QS KH AC", HandRank.SEQUENCE, 123, 63)]
    [InlineData("2S 3S 4S", HandRank.PURE_SEQUENCE, 124, 63)]
    [InlineData("AS 2S 3S", HandRank.PURE_SEQUENCE, 134, 69)]
    [InlineData("QS KS AS", HandRank.PURE_SEQUENCE, 154, 80)]
    [InlineData("2S 2H 2C", HandRank.TRAIL, 155, 80)]
    [InlineData("AS AH AD", HandRank.TRAIL, 191, 100)]
    [InlineData("KS AH 2C", HandRank.HIGH_CARD, 29, 12)]
    public void HandsEvaluateInTheirKindsRange(string cards, HandRank rank, int evaluation, int percentage)
    {
        int eval = CardEvaluator.GetCardGroupEvaluation(Parse(cards));
        Assert.Equal((rank, evaluation), (CardEvaluator.GetHandRankOfEval(eval), eval));
        Assert.Equal(percentage, CardEvaluator.GetCardWinPercentage(Parse(cards)));
    }

    /// <summary>
    /// High cards are compared from the top card, not by sum: A 5 2 adds up to 21 and still beats K
    /// Q T with 35. Colors go the other way, where A 5 3 loses to K Q T. Two pairs of sevens tie
    /// whatever the third card, so neither beats the other.
    /// </summary>
    [Theory]
    [InlineData("AS 5H 2C", "KS QH TC", true)]
    [InlineData("AS KH 5C", "AH KS 3C", true)]
    [InlineData("AS KH 5C", "AH KS 5D", false)]
    [InlineData("7S 7H KC", "7C 7D 2S", false)]
    [InlineData("7C 7D 2S", "7S 7H KC", false)]
    [InlineData("AS 5S 3S", "KH QH TH", false)]
    [InlineData("2S 2H 3C", "AS KH JC", true)]
    [InlineData("2S 5S 7S", "AS AH KC", true)]
    public void OneHandBeatsAnotherOnlyWhenStrictlyBetter(string first, string second, bool isBetter) =>
        Assert.Equal(isBetter, CardEvaluator.IsBetter(Parse(first), Parse(second)));

    [Fact]
    public void EvaluatingSortsTheList()
    {
        // Callers that need the dealt order must pass a copy, since the evaluation reorders their
        // own list.
        var cards = Parse("KS 2H 9C");
        CardEvaluator.GetCardGroupEvaluation(cards);
        Assert.Equal([2, 9, 13], cards.Select(card => card.Value));
    }

    /// <summary>
    /// At 2 percent, three seats give 66 plus 6, four give 50 plus 5 and five give 40 plus 4. These
    /// budgets all lie above 20, where the random replacement does not apply, so the seed has no
    /// effect.
    /// </summary>
    [Theory]
    [InlineData(2, 72, 55, 44)]
    [InlineData(30, 1098, 825, 660)]
    [InlineData(47, 1722, 1292, 1034)]
    [InlineData(63, 2308, 1732, 1386)]
    [InlineData(80, 2932, 2200, 1760)]
    [InlineData(100, 3666, 2750, 2200)]
    [InlineData(39, 1428, 1071, 858)]
    public void ABudgetIsAShareOfThePotLimitInSinglePrecision(int percentage, int three, int four, int five) =>
        Assert.Equal([three, four, five], new[] { 3, 4, 5 }.Select(seats => ComputerBudget.For(percentage, seats, new Rng(1))));

    [Fact]
    public void TheFirstRoundIsATurnShortAndTheStakeRisesByTheBoot()
    {
        var table = new TeenPattiTable(3);
        table.StartMatch();
        table.InitGameLoop(0);
        Assert.Equal(150, table.Pot);
        List<(int Seat, int Stake)> turns = [];
        for (int turn = 0; turn < 5; turn++)
        {
            // First true at the third turn, so seat 2 already plays at 100. The seats returned are
            // not marked as seen here, which keeps each amount equal to the plain stake.
            if (table.BeginTurn())
                table.OnRoundEnd();
            turns.Add((table.CurrentSeat, table.GetBettingChipAmount(table.CurrentSeat)));
            table.MakeNextPlayerGiveTurn();
        }
        Assert.Equal([(0, 50), (1, 50), (2, 100), (0, 100), (1, 100)], turns);
    }

    [Fact]
    public void TheStakeClimbsToItsTopAndDoublingStopsThere()
    {
        var table = new TeenPattiTable(3);
        List<int> rising = [];
        // The round ends after the stake is noted, so the list starts at 50. After 1250 the next
        // step would be 1300 and is held at 1280.
        for (int round = 0; round < 27; round++, table.OnRoundEnd())
            rising.Add(table.Stake);
        Assert.Equal([.. Enumerable.Range(1, 25).Select(n => 50 * n), 1280, 1280], rising);

        var doubling = new TeenPattiTable(3);
        List<int> doubled = [];
        for (int call = 0; call < 7; call++, doubling.RaiseChipBetAmount(2))
            doubled.Add(doubling.Stake);
        Assert.Equal([50, 100, 200, 400, 800, 1280, 1280], doubled);
    }

    [Fact]
    public void APackKeepsTheTurnOrderAndTheSideShowGoesToTheNextPosition()
    {
        var table = new TeenPattiTable(4);
        table.StartMatch();
        table.InitGameLoop(1);
        table.BeginTurn();
        Assert.Equal(1, table.CurrentSeat);
        table.PackPlayerI(1);
        table.MakeNextPlayerGiveTurn();
        Assert.Equal(2, table.CurrentSeat);
        // Seat 0 stands before the current seat in the list of players, so its removal shifts the
        // positions, yet the turn must stay with seat 2.
        table.PackPlayerI(0);
        Assert.Equal(2, table.CurrentSeat);
        Assert.Equal([2, 3], table.mPlayingPlayers);
        // The result is a position in mPlayingPlayers, not a seat: 1 means seat 3 here, and from
        // the last position it wraps to 0.
        Assert.Equal(1, table.GetPlayerSideShowPlayerIndex(2));
        Assert.Equal(0, table.GetPlayerSideShowPlayerIndex(3));
        Assert.False(table.PackPlayerI(1));

        // Up to 59 gives three seats, 60 to 89 four, and 90 five.
        Assert.Equal([3, 3, 3, 4, 4, 4, 5], new[] { 1, 59, 30, 60, 89, 75, 90 }.Select(TeenPattiTable.PlayerCountFor));
    }

    private static List<TeenPattiCard> Parse(string text) =>
        [.. PokerCards.Parse(text).Select(card => new TeenPattiCard(card.CardType, card.Value))];
}
