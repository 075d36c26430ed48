/*
 * Plays PokerTable matches turn by turn to check blinds, turn order, payments and dealer moves,
 * then checks the figures behind the raise panel, the turn buttons and the strength bar.
 * StartMatch takes the blinds; NextTurn then names the seat to act, Apply settles its choice and
 * MoveToNextSeat passes the turn on, until NextTurn returns null because the betting round is
 * over. OnRoundEnd prepares the following round. The panel, button and bar tests pass plain
 * numbers to static functions and need no table.
 */
using SubGames.CardGames.Poker;

namespace Parlour.Tests.Games.HandRanking;

public sealed class PokerTableTests
{
    [Fact]
    public void TheBlindsAreTakenAndTheTurnsGoDownTheSeats()
    {
        var table = new PokerTable(5);
        table.StartMatch();

        // Seats run downwards and wrap: from dealer 0 the small blind is one below, seat 4, and
        // the big blind two below, seat 3. They pay 25 and 50, so the board holds 75, seat 4 still
        // owes 25 and seat 3 nothing.
        Assert.Equal((0, 4, 3), (table.DealerIndex, table.SmallBlindIndex, table.BigBlindIndex));
        Assert.Equal([10000, 10000, 10000, 9950, 9975], table.Stacks);
        Assert.Equal(75, table.TotalBoardChipAmount);
        Assert.Equal([50, 50, 50, 0, 25], Enumerable.Range(0, 5).Select(seat => table.GetBettingChipAmount(seat, false)));

        List<int> turns = [];
        while (table.NextTurn() is { } seat)
        {
            turns.Add(seat);
            // Seat 3 has the full 50 in as big blind, so it checks where the others call.
            table.Apply(seat, seat == 3 ? TurnGiveWay.CHECK : TurnGiveWay.CALL);
            table.MoveToNextSeat();
        }
        Assert.Equal([2, 1, 0, 4, 3], turns);
        Assert.All(table.Paid, paid => Assert.Equal(50, paid));
    }

    /// <summary>
    /// In the second case the raises of 100 and 200 add up to 300. Seat 1 already has 150 in when
    /// the turn returns to it, yet pays the whole 300, not the 200 it was outbid by, and ends at
    /// 450 against 350 for the rest.
    /// </summary>
    [Theory]
    [InlineData("2C 1R100 0C 4C 3C 2C", new[] { 150, 150, 150, 150, 150 })]
    [InlineData("2C 1R100 0R200 4C 3C 2C 1C", new[] { 350, 450, 350, 350, 350 })]
    [InlineData("2F 1F 0R100 4C 3F", new[] { 150, 0, 0, 50, 150 })]
    public void EarlierPayersPayTheWholeRaiseTotalAgain(string turns, int[] paid)
    {
        var table = new PokerTable(5);
        table.StartMatch();
        foreach (string turn in turns.Split(' '))
        {
            int seat = table.NextTurn() ?? throw new InvalidOperationException("the round ended early");
            Assert.Equal(turn[0] - '0', seat);
            var way = turn[1] switch { 'C' => TurnGiveWay.CALL, 'F' => TurnGiveWay.FOLD, _ => TurnGiveWay.RAISE };
            // The raise has to be on the table before Apply charges it: R100 from seat 0 in the
            // last case costs 50 plus 100.
            if (way == TurnGiveWay.RAISE)
                table.RaiseBetChipAmount(int.Parse(turn[2..], System.Globalization.CultureInfo.InvariantCulture));
            table.Apply(seat, way);
            table.MoveToNextSeat();
        }

        Assert.Null(table.NextTurn());
        Assert.Equal(paid, table.Paid);
        Assert.Equal(paid.Sum(), table.TotalBoardChipAmount);
    }

    [Fact]
    public void TheDealerMovesDownAndTheRoundsStartBelowIt()
    {
        var table = new PokerTable(5);
        List<int> dealers = [];
        for (int match = 0; match < 6; match++)
        {
            table.StartMatch();
            dealers.Add(table.DealerIndex);
        }
        Assert.Equal([0, 4, 3, 2, 1, 0], dealers);

        // The opening round starts below the big blind, here at seat 0, and the next one below the
        // dealer, at seat 2.
        var three = new PokerTable(3);
        three.StartMatch();
        Assert.Equal((2, 1), (three.SmallBlindIndex, three.BigBlindIndex));
        Assert.Equal(0, three.NextTurn());
        three.OnRoundEnd();
        Assert.Equal(2, three.NextTurn());

        // With two seats, two below the dealer wraps back to the dealer, so seat 0 is also the big
        // blind and seat 1 opens both rounds.
        var two = new PokerTable(2);
        two.StartMatch();
        Assert.Equal((0, 0, 1), (two.DealerIndex, two.BigBlindIndex, two.SmallBlindIndex));
        Assert.Equal(1, two.NextTurn());
        two.OnRoundEnd();
        Assert.Equal(1, two.NextTurn());
    }

    [Fact]
    public void AShortStackPaysWhatItHasAndIsPassedOverAfterwards()
    {
        var table = new PokerTable(3);
        // Set before StartMatch because seat 1 becomes the big blind: it can cover just 30 of the
        // 50 and is all in from the start.
        table.Stacks[1] = 30;
        table.StartMatch();
        Assert.Equal((30, 0), (table.Paid[1], table.Stacks[1]));

        Assert.Equal(0, table.NextTurn());
        table.Apply(0, TurnGiveWay.CALL);
        table.MoveToNextSeat();
        Assert.Equal(2, table.NextTurn());
        table.Apply(2, TurnGiveWay.CALL);
        table.MoveToNextSeat();
        Assert.Null(table.NextTurn());

        table.ClearRoundBets();
        table.OnRoundEnd();
        // Seats 0 and 2 still hold chips, so they go on betting and seat 1 is skipped.
        Assert.False(table.DidAllPlayersGoAllIn);
        Assert.Equal(2, table.NextTurn());
        table.Apply(2, TurnGiveWay.CHECK);
        table.MoveToNextSeat();
        Assert.Equal(0, table.NextTurn());
        table.Apply(0, TurnGiveWay.CHECK);
        table.MoveToNextSeat();
        Assert.Null(table.NextTurn());
    }

    [Fact]
    public void WithOneSeatLeftWithChipsEveryRoundEndsAtOnce()
    {
        var table = new PokerTable(3);
        table.StartMatch();
        // Emptied after the blinds are paid, so seat 0 still owes 50 and gets one turn. After that
        // it has nobody to bet against, and DidAllPlayersGoAllIn is true although seat 0 holds
        // chips.
        table.Stacks[2] = 0;
        table.Stacks[1] = 0;
        Assert.Equal(0, table.NextTurn());
        table.Apply(0, TurnGiveWay.CALL);
        table.MoveToNextSeat();
        Assert.Null(table.NextTurn());
        for (int round = 1; round <= 4; round++)
        {
            table.OnRoundEnd();
            Assert.True(table.DidAllPlayersGoAllIn);
            Assert.Null(table.NextTurn());
        }
        Assert.True(table.IsShowdownDue);
    }
}

public sealed class RaisePanelTests
{
    /// <summary>
    /// Halfway values go to the even multiple of fifty: 275 is 5.5 fifties and gives 6, 325 is 6.5
    /// and also gives 6. The lower bound of 100 wins even over a maximum of 50.
    /// </summary>
    [Theory]
    [InlineData(274, 900, 250)]
    [InlineData(275, 900, 300)]
    [InlineData(325, 900, 300)]
    [InlineData(40, 900, 100)]
    [InlineData(960, 900, 900)]
    [InlineData(100, 50, 100)]
    public void TheSliderOffersTheNearestFiftyWithinTheRange(float value, int max, int offer) =>
        Assert.Equal(offer, SubGames.CardGames.Poker.RaisePanelManager.OfferFor(value, max));

    /// <summary>
    /// Rounding comes before halving: 250 becomes 300 and gives 150, not 125.
    /// </summary>
    [Theory]
    [InlineData(175, 100)]
    [InlineData(250, 150)]
    [InlineData(1100, 550)]
    [InlineData(75, 50)]
    public void HalfPotRoundsTheBoardUpToAHundred(int board, int half) =>
        Assert.Equal(half, SubGames.CardGames.Poker.RaisePanelManager.HalfPotFor(board));
}

public sealed class ButtonBarTests
{
    /// <summary>
    /// With 250 owed, a stack of 300 can call but has just 50 left to raise with, so raising means
    /// all in. A stack equal to the debt gets no plain call, since paying it takes everything.
    /// </summary>
    [Theory]
    [InlineData(0, 90, "check, all in raising")]
    [InlineData(0, 5000, "check, raise")]
    [InlineData(250, 300, "call, all in raising")]
    [InlineData(250, 200, "all in calling")]
    [InlineData(250, 250, "all in calling")]
    [InlineData(100, 1000, "call, raise")]
    public void ATurnOffersTheButtonsThatItsStackAllows(int owed, int stack, string offered)
    {
        var (check, call, raise, allIn) = SubGames.CardGames.Poker.ClientUIManager.ButtonsFor(owed, stack);
        List<string> shown = [];
        if (check)
            shown.Add("check");
        if (call)
            shown.Add("call");
        if (raise)
            shown.Add("raise");
        if (allIn is { } place)
            shown.Add(place == SubGames.CardGames.Poker.ClientUIManager.RaisePlace ? "all in raising" : "all in calling");
        Assert.Equal(offered, string.Join(", ", shown));
    }
}

public sealed class StrengthBarTests
{
    /// <summary>
    /// At least one segment is lit, even at 0, and a percentage above 100 stops at all ten.
    /// </summary>
    [Theory]
    [InlineData(37, 4)]
    [InlineData(0, 1)]
    [InlineData(111, 10)]
    [InlineData(30, 3)]
    [InlineData(47, 5)]
    [InlineData(100, 10)]
    public void EachSegmentStandsForATenth(int percentage, int lit) =>
        Assert.Equal(lit, SubGames.CardGames.HandRanking.StrengthBar.SegmentsFor(percentage, 10));
}
