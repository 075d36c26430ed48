using SubGames.BoardGames.DiceDown;

namespace Parlour.Tests.Games.Dice;

/// <summary>A board is written row 0 first, rows apart by spaces, with a die's value or . for an empty cell.</summary>
public sealed class DiceDownTests
{
    [Theory]
    [InlineData("... ... ...", 0)]
    [InlineData("... ... 3..", 3)]
    [InlineData("... 4.. 2..", 6)]
    [InlineData("4.. ... 4..", 16)] // a pair counts four times its value, around a gap too
    [InlineData("4.. 4.. 2..", 18)]
    [InlineData("2.. 4.. 4..", 18)]
    [InlineData("1.. 3.. 5..", 9)]
    [InlineData("6.. 6.. 6..", 54)]
    [InlineData("1.. 1.. 1..", 9)]
    public void AColumnScoresEachGroupOfNEqualDiceNTimesNTimesItsValue(string board, int score) =>
        Assert.Equal(score, TileColUtils.ScoreColumn(Parse(board), 0).Score);

    [Theory]
    [InlineData("... ... ...", 2)]
    [InlineData("... ... 3..", 1)]
    [InlineData("... 5.. ...", 2)] // a gap left by a destroyed die fills first
    [InlineData("1.. 2.. ...", 2)]
    [InlineData("1.. 2.. 3..", -1)]
    public void AColumnFillsFromRowTwoUp(string board, int row) => Assert.Equal(row, TileColUtils.TargetRow(Parse(board), 0));

    [Theory]
    [InlineData("5.. ... 5..", 10)]
    [InlineData("2.. 2.. 2..", 18)]
    [InlineData("5.. 4.. 3..", null)]
    public void APairOrATripleIsACombo(string board, int? combo) => Assert.Equal(combo, TileColUtils.ScoreColumn(Parse(board), 0).Combo);

    [Theory]
    [InlineData(5, "... ..5 5.5", "... ... ...", 2)] // a triple before a pair
    [InlineData(2, "... ... ...", "... .2. ...", 1)] // hurts the other side
    [InlineData(2, ".3. ... ...", "... .2. ...", 0)] // but only where its own row 0 is empty
    [InlineData(4, "... 4.. ...", "... ... ...", 0)] // a pair
    [InlineData(4, "3.. 4.. ...", "... ... .4.", 1)] // no pair under a die in row 0
    [InlineData(6, "1.. 2.. 3..", "... ... ...", 1)] // otherwise the lowest column with room
    [InlineData(6, "12. 2.. 36.", "... .6. ...", 1)] // a gap below row 0 is room for that rule alone
    [InlineData(3, "... ... ..3", "... ... 3..", 2)] // a pair before a hurt in a lower column
    [InlineData(4, "... .4. .4.", "4.. ... ...", 1)] // a triple before a hurt in a lower column
    [InlineData(4, "4.. ... 44.", "... ... ...", 0)] // a triple around a gap, before a pair in a higher column
    public void TheComputerMakesTriplesThenPairsThenHurtsThenTakesTheFirstRoom(int value, string ai, string human, int column) =>
        Assert.Equal(column, AiPlayer.PlayDice(value - 1, Parse(ai), Parse(human)));

    [Fact]
    public void AFullBoardGivesNoColumn() =>
        Assert.Equal(-1, AiPlayer.PlayDice(0, Parse("123 456 123"), Parse("... ... ...")));

    private static int[,] Parse(string board)
    {
        var rows = board.Split(' ');
        var matrix = new int[3, 3];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
                matrix[row, col] = rows[row][col] == '.' ? TileColUtils.Empty : rows[row][col] - '1';
        }
        return matrix;
    }
}
