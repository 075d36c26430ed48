/*
 * Checks the scoring, the computer's choice and the click handling of the SOS game. The rule tests
 * turn a diagram into a board and its starred box through Parse, then ask GetMatches, FindBest or
 * Choose about that box. The last test plays through a headless scene instead, where the order of
 * clicks and waits is what is being tested.
 */
using Parlour.Playtest;
using SubGames.BoardGames.SOS.Scripts;

namespace Parlour.Tests.Games.Grid;

/// <summary>A diagram lists its rows from the top down; a star is the box that is about to be filled.</summary>
public sealed class SosTests
{
    [Theory]
    [InlineData("SO*OS", Letter.S, 2)]
    [InlineData("S.S.S .OOO. SO*OS .OOO. S.S.S", Letter.S, 8)]
    [InlineData("SSS S*S SSS", Letter.O, 4)]
    [InlineData("S*S SSS SSS", Letter.O, 1)] // on an edge
    [InlineData("SOS* ....", Letter.S, 0)] // an old line does not count again
    [InlineData("O*O", Letter.S, 0)]
    public void ALetterScoresTheLinesThroughItsBox(string diagram, Letter letter, int lines)
    {
        // An S ends a line, so it can score in up to eight directions; an O is the middle of one,
        // so four is its limit.
        var (board, star) = Parse(diagram);
        Assert.Equal(lines, board.GetMatches(star, letter).Count);
    }

    [Theory]
    [InlineData("SO*OS ..... SO...", Letter.S)] // the most points
    [InlineData("SO. ... S*S", Letter.O)] // the lowest of equals
    [InlineData("..S.. ..O.. .S*S.", Letter.S)] // S before O
    public void TheComputerPrefersTheFirstBestMove(string diagram, Letter letter)
    {
        var (board, star) = Parse(diagram);
        Assert.Equal((star, letter), GreedyChoice.FindBest(board));
    }

    [Theory]
    [InlineData("S*S ... ...", 0.7 + 0.3 / 14)]
    [InlineData("S*O ... ...", 1.0 / 14)]
    public void ItPlaysAtRandomThreeTimesInTenAndWheneverNothingScores(string diagram, double shareOfOnStar)
    {
        // Seven empty boxes times two letters make 14 random moves. A scoring move is thus chosen
        // with 0.7 + 0.3 / 14, about 0.72, and one that scores nothing with 1 / 14.
        var ((board, star), random) = (Parse(diagram), new Rng(1));
        int count = Enumerable.Range(0, 2000).Count(_ => GreedyChoice.Choose(board, random) == (star, Letter.O));
        Assert.Equal(shareOfOnStar, count / 2000.0, tolerance: 0.03);
    }

    [Fact]
    public void AClickOnAPanelPlacesNoLetterBeneathIt()
    {
        using var host = new HeadlessHost();
        var (driver, scene) = host.Open<SosScene>(SosScene.Descriptor);
        var game = scene.Game;
        driver.Click("Play");
        host.Run(0.5);
        driver.Type(Key.Back);
        host.Run(0.5);
        driver.Click("No");
        driver.ClickAt(Vector2.Zero);
        Assert.Equal(0, game.Board.LetterCount);

        // The same click must count after the wait, which proves that the earlier one was not
        // simply beside the board.
        host.Run(1);
        driver.ClickAt(Vector2.Zero);
        Assert.Equal(1, game.Board.LetterCount);
    }

    private static (Board Board, GridPos Star) Parse(string diagram)
    {
        string[] rows = diagram.Split(' ');
        var board = new Board(rows[0].Length, rows.Length);
        foreach (var boxPos in board.Boxes.Where(boxPos => char.IsLetter(At(boxPos))))
            board.SetBox(boxPos, At(boxPos) == 'S' ? Letter.S : Letter.O);
        return (board, board.Boxes.Single(boxPos => At(boxPos) == '*'));

        // Y counts from the bottom: of three rows, Y 0 reads rows[2].
        char At(GridPos boxPos) => rows[^(boxPos.Y + 1)][boxPos.X];
    }
}
