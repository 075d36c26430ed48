/*
 * Checks how PotLayering splits a board into layers when seats have paid different amounts, and
 * how those layers turn into winnings. Cut gets the payments, the seats still in and a comparison
 * of two seats' hands, and returns layers with an amount and winners, or a surplus going back to
 * its payer. Winnings then shares the layers out.
 */
using SubGames.CardGames.Poker;

namespace Parlour.Tests.Games.HandRanking;

public sealed class PotLayeringTests
{
    /// <summary>Each case: what the seats paid ("F" after a folded seat), their hands' strengths, and the layers as
    /// amount, then the winners or "back" and the seat.</summary>
    [Theory]
    [InlineData("10000 10000", "1 2", "20000:1")]
    [InlineData("10000 10000", "2 2", "20000:0,1")]
    [InlineData("1000 1000 300", "1 2 3", "900:2 1400:1")]
    [InlineData("1000 1000 300", "3 2 1", "900:0 1400:0")]
    [InlineData("50 50 30", "1 1 9", "90:2 40:0,1")]
    [InlineData("500F 200 300", "9 1 2", "600:2 400:2")]
    [InlineData("500F 300 300", "9 1 1", "1100:1,2")]
    [InlineData("450 350 350", "1 5 5", "1050:1,2 100:back0")]
    [InlineData("450F 350 350", "9 5 1", "1150:1")]
    [InlineData("5050 10000 50F", "3 1 0", "10150:0 4950:back1")]
    [InlineData("25 50 0F", "1 2 0", "50:1 25:back1")]
    public void TheBoardIsCutAtWhatTheSeatsStillInPaid(string paidText, string strengthText, string expected)
    {
        var words = paidText.Split(' ');
        int[] paid = [.. words.Select(word => int.Parse(word.TrimEnd('F'), System.Globalization.CultureInfo.InvariantCulture))];
        int[] stillIn = [.. Enumerable.Range(0, words.Length).Where(seat => !words[seat].EndsWith('F'))];
        int[] strength = [.. strengthText.Split(' ').Select(word => int.Parse(word, System.Globalization.CultureInfo.InvariantCulture))];

        var layers = PotLayering.Cut(paid, stillIn, (a, b) =>
            strength[a] == strength[b] ? HandWinner.DRAW : strength[b] > strength[a] ? HandWinner.PLAYER2 : HandWinner.PLAYER1);

        Assert.Equal(expected, string.Join(' ', layers.Select(layer =>
            $"{layer.Amount}:{(layer.IsReturned ? "back" : "")}{string.Join(',', layer.Winners)}")));
        Assert.Equal(paid.Sum(), layers.Sum(layer => layer.Amount));
    }

    [Fact]
    public void WinningsListTheMainLayerFirstAndDropTheOddChip()
    {
        // The 75 gives seats 2 and 0 37 each, in the order of the winners, and one chip is lost.
        // The returned 40 is not listed as a winning.
        List<PotLayer> layers = [new(75, [0, 2], [2, 0], false), new(300, [1, 2], [1], false), new(40, [1], [1], true)];
        Assert.Equal([(2, 37), (0, 37), (1, 300)], PotLayering.Winnings(layers));
    }
}
