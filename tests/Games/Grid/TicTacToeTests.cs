/*
 * Tests the tic-tac-toe rules and the minimax player by walking the game tree. Both walks recurse
 * with the other seat until CheckWinner gives a result, and pass on the board that With returns,
 * so sibling branches start from the same position. The remaining tests look at single choices,
 * with and without the random moves.
 */
using SubGames.BoardGames.TicTacToe;

namespace Parlour.Tests.Games.Grid;

public sealed class TicTacToeTests
{
    [Fact]
    public void TheRulesGiveTheKnownNumberOfGames()
    {
        int[] games = new int[3];
        Walk(default, seat: 0);
        // Games are counted by their order of moves, and add up to 255,168.
        Assert.Equal([131_184, 77_904, 46_080], games);

        void Walk(Board board, int seat)
        {
            if (board.CheckWinner() is { } result)
                games[(int)result]++;
            else
                board.GetUnoccupiedCells().ForEach(cell => Walk(board.With(cell, seat), 1 - seat));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void WithoutItsRandomMovesTheComputerNeverLoses(int firstMover)
    {
        var computer = new MiniMaxAi();
        Walk(default, firstMover);

        void Walk(Board board, int seat)
        {
            Assert.NotEqual(RoundResult.FirstSeatWon, board.CheckWinner());
            if (board.CheckWinner() != null)
                return;
            // The computer's turn has one branch, its own reply; the opponent's turn tries every
            // free cell.
            foreach (int cell in seat == MiniMaxAi.Seat ? [computer.GetAiPlayerMove(board)] : board.GetUnoccupiedCells())
                Walk(board.With(cell, seat), 1 - seat);
        }
    }

    [Theory]
    [InlineData("... ... ...", 0)] // the first of equals
    [InlineData("xx. .o. ...", 2)] // blocks
    [InlineData(".x. xo. o..", 0)] // a fork counts as much as the win in cell 2
    public void TheComputerTakesTheFirstBestCell(string diagram, int cell) =>
        Assert.Equal(cell, new MiniMaxAi().GetAiPlayerMove(Parse(diagram)));

    [Fact]
    public void ThreeMovesInTenAreRandom()
    {
        // Of 4000 choices about 1200 are random, and five sixths of those, 1000, miss the block.
        var (computer, random, board) = (new MiniMaxAi(), new Rng(1), Parse("xx. .o. ..."));
        // One random move in six happens to be the block.
        Assert.InRange(Enumerable.Range(0, 4000).Count(_ => computer.ChooseCell(board, random) != 2), 900, 1100);
    }

    private static Board Parse(string diagram) => diagram.Replace(" ", "").Index()
        .Where(cell => cell.Item != '.')
        .Aggregate(default(Board), (board, cell) => board.With(cell.Index, cell.Item == 'x' ? 0 : 1));
}
