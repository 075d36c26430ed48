using SubGames.BoardGames.Checkers;

namespace Parlour.Tests.Games.StrategyGames;

/// <summary>Diagrams run from the top row down: x and X the client's man and king, o and O the opponent's.</summary>
public sealed class CheckersRulesTests
{
    /// <summary>Whole moves from the start, a chain counting as one. The published counts end a chain when a man is crowned.</summary>
    [Theory]
    [InlineData(1, 7)]
    [InlineData(2, 49)]
    [InlineData(3, 302)]
    [InlineData(4, 1469)]
    [InlineData(5, 7361)]
    [InlineData(6, 36768)]
    [InlineData(7, 179740)]
    [InlineData(8, 845931)]
    [InlineData(9, 3963629)]
    public void TheMoveTreeFromTheStartHasThePublishedSize(int depth, long leaves) =>
        Assert.Equal(leaves, Perft(Board.Start, isClients: true, depth));

    [Theory]
    [InlineData("........ ........ ...o.... ..x..... ........ ........ ........ ........", "c5", "e7")]
    [InlineData("........ ........ ...o.... ..x..... ...o.... ........ ........ ........", "c5", "e7")] // a man does not capture backwards
    [InlineData("........ ........ ........ ..X..... ...o.... ........ ........ ........", "c5", "e3")]
    [InlineData("........ ........ ...x.... ..x..... ........ ........ ........ ........", "c5", "b6")] // its own pawn blocks
    [InlineData("........ ........ .o.o.... ..x..... ........ ........ ........ ........", "c5", "a7 e7")]
    [InlineData("...o.... ....x... ........ ........ ........ ........ ........ ........", "e7", "f8")]
    public void APawnMovesAndCapturesOnlyForwardsUnlessItIsAKing(string diagram, string from, string targets) =>
        Assert.Equal(targets, string.Join(' ', Board.Parse(diagram).GetLegalMoves(Square(from)).Targets));

    [Fact]
    public void ACaptureIsCompulsoryForTheWholeSide()
    {
        var board = Board.Parse("........ ........ ........ ........ ...o.... ..x..... .x...... ........");
        Assert.Equal("c3", string.Join(' ', board.GetPlayablePawns(isClients: true)));
    }

    [Fact]
    public void AManCrownedByACaptureGoesOnAsAKingOnTheBoardButNotInTheSnapshot()
    {
        const string diagram = "........ .o.o.... x....... ........ ........ ........ ........ ........";
        var hop = Board.Parse(diagram).Play(Square("a6"), Square("c8"));
        Assert.True(hop is { IsCrowned: true, GoesOn: true, Cut: var cut } && cut == Square("b7"));
        Assert.True(Board.Parse(diagram).Snapshot().Play(Square("a6"), Square("c8")) is { IsCrowned: false, GoesOn: false });
    }

    /// <summary>
    /// A man that lands on the far row by a capture is a king at once: its chain goes on in every direction it now has, or
    /// ends when there is nothing more to take. A king landing there is not crowned again.
    /// </summary>
    [Theory]
    [InlineData("........ ..o.o... .x...... ........ ........ ........ ........ ........", "b6", "d8", true, "f6")]
    [InlineData("........ ..o..... .x...... ........ ........ ........ ........ ........", "b6", "d8", true, "")]
    [InlineData("........ ..o.o... .X...... ........ ........ ........ ........ ........", "b6", "d8", false, "f6")]
    [InlineData("........ ........ ........ ........ ........ ......o. ...x.x.. ........", "g3", "e1", true, "c3")]
    [InlineData("........ ........ ........ ........ ........ ......o. .....x.. ........", "g3", "e1", true, "")]
    public void AManCrownedMidChainGoesOnAsAKing(string diagram, string from, string to, bool crowned, string next)
    {
        var board = Board.Parse(diagram);
        var hop = board.Play(Square(from), Square(to));
        Assert.Equal((crowned, next != ""), (hop.IsCrowned, hop.GoesOn));
        Assert.True(board[Square(to)]?.IsKing);
        if (next != "")
            Assert.Equal(next, string.Join(' ', board.GetLegalMoves(Square(to)).Targets));
    }

    [Theory]
    [InlineData("........ ........ ........ ........ ........ ..o..... .o...... x.......", Winner.OPPONENT)] // the client is blocked
    [InlineData(".......o ......x. .....x.. ........ ........ ........ ........ ........", Winner.CLIENT)] // the opponent is blocked
    [InlineData(".......x ........ ........ ........ ........ ........ ........ o.......", Winner.OPPONENT)] // neither can move
    [InlineData("........ ........ ........ ........ ........ ........ ........ ..x.....", Winner.CLIENT)]
    [InlineData("........ ....o... ........ ........ ........ ........ ........ ........", Winner.OPPONENT)]
    [InlineData("........ ....o... ........ ........ ........ ........ ........ ..x.....", Winner.NONE)]
    public void ASideThatCannotMoveLosesWhoeverIsToMove(string diagram, Winner winner) =>
        Assert.Equal(winner, Board.Parse(diagram).GetGameWinner());

    internal static GridPos Square(string name) => new(name[0] - 'a', name[1] - '1');

    private static long Perft(Board board, bool isClients, int depth)
    {
        if (depth == 0)
            return 1;
        var moves = board.GetWholeMoves(isClients);
        if (depth == 1)
            return moves.Count;
        long count = 0;
        foreach (var move in moves)
        {
            var next = board.Copy();
            for (int i = 1; i < move.Count; i++)
                next.Play(move[i - 1], move[i]);
            count += Perft(next, !isClients, depth - 1);
        }
        return count;
    }
}
