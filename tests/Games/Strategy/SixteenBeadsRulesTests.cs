/*
 * Checks the Sixteen Beads rules at three levels: the static tables in Data, the geometry and move
 * kinds in MathAI, and turns played through AI16Beads.Activity. Game sets up a started game from a
 * diagram, and its NoCallback keeps what the game reports, in order. Perft, WholeMoves, Chains and
 * Played are a small move generator of the tests' own, which asks MathAI for neighbour points and
 * jumped points and works on copies, so counting leaves the board it was given untouched.
 */
using SubGames.BoardGames.SixteenBeads;

namespace Parlour.Tests.Games.StrategyGames;

/// <summary>Diagrams are the 45 cells, rows from the top: T and B the two sides' beads, . an empty point, - no point.</summary>
public sealed class SixteenBeadsRulesTests
{
    [Fact]
    public void TheTablesDescribeOneBoardOf37PointsAnd76Lines()
    {
        Assert.Equal(37, Data.Points.Count);
        Assert.Equal(76, Data.Points.Sum(i => Data.wayMove[i].Length) / 2);
        // wayCutIt is a flat list of end pairs under the point jumped over, so half its length is
        // the number of jumps over that point.
        Assert.Equal(56, Data.Points.Sum(i => Data.wayCutIt[i].Length / 2));
        foreach (int i in Data.Points)
        {
            Assert.All(Data.wayMove[i], j => Assert.Contains(i, Data.wayMove[j]));
            Assert.All(Data.wayCutFrom[i], j => Assert.Contains(i, Data.wayCutFrom[j]));
            foreach (int landing in Data.wayCutFrom[i])
            {
                // A jump passes over a neighbour of both ends, on a line that the jumped point lists.
                int over = MathAI.CutBeadIndex(i, landing);
                Assert.Contains(over, Data.wayMove[i]);
                Assert.Contains(over, Data.wayMove[landing]);
                var pairs = Data.wayCutIt[over].Chunk(2).Select(pair => (pair[0], pair[1]));
                Assert.Contains(pairs, pair => pair == (i, landing) || pair == (landing, i));
            }
        }
        // A jump is listed here under both of its ends, hence twice the 56 counted by jumped
        // point.
        Assert.Equal(2 * 56, Data.Points.Sum(i => Data.wayCutFrom[i].Length));
    }

    /// <summary>
    /// The jumped point is not simply the mean of the two indexes: 3 to 12 would give 7, but the
    /// bead taken is 8. Between 10 and 22 the mean, 16, does hold.
    /// </summary>
    [Theory]
    [InlineData(1, 12, 6)]
    [InlineData(3, 12, 8)]
    [InlineData(41, 32, 36)]
    [InlineData(43, 32, 38)]
    [InlineData(10, 22, 16)]
    [InlineData(12, 2, 7)]
    public void AJumpTakesThePointBetween(int from, int to, int over) => Assert.Equal(over, MathAI.CutBeadIndex(from, to));

    /// <summary>Whole moves from the start: a step, or a capture and every capture after it to the chain's end.</summary>
    [Theory]
    [InlineData(1, 9)]
    [InlineData(2, 69)]
    [InlineData(3, 783)]
    [InlineData(4, 8721)]
    [InlineData(5, 104654)]
    public void TheMoveTreeFromTheStartHasItsKnownSize(int depth, long leaves)
    {
        var game = new AI16Beads(new SubGames.BoardGames.SixteenBeads.AI.BaitMemory());
        game.StartAI(new NoCallback(), DifficultyLevel.HARD);
        Assert.Equal(leaves, Perft(game.Database.Board, Player.BOTTOM, depth));
    }

    /// <summary>
    /// T stands on 22 with beads on 17 and 7 before it, so it can land on 12 and then on 2. The
    /// text heard is cumulative: it also shows that the refused move to 14 reported nothing, and
    /// that the turn passes only after the second capture.
    /// </summary>
    [Fact]
    public void ACaptureGoesOnOnlyWhileTheSameBeadCanCapture()
    {
        var game = Game("-...- -.B.- ..... ..B.. ..T.. ..... ..... -...- -...-", isTopPlayerTurn: true);
        var heard = (NoCallback)game.mCallback!;
        Assert.False(game.Activity.PlayerMove(22, 14));
        Assert.True(game.Activity.PlayerMove(22, 12));
        Assert.Equal("cut 17, go on 2", string.Join(", ", heard.Heard));
        Assert.True(game.Database.mIsTopPlayerTurn);
        Assert.True(game.Activity.PlayerMove(12, 2));
        Assert.Equal("cut 17, go on 2, cut 7, next", string.Join(", ", heard.Heard));
        Assert.False(game.Database.mIsTopPlayerTurn);
    }

    [Fact]
    public void TheComputersChainIsAppliedWholeAndPassesTheTurnOnce()
    {
        var game = Game("-...- -.B.- ..... ..B.. ..T.. ..... ..... -...- -...-", isTopPlayerTurn: true);
        Assert.False(game.Activity.MoveBead([22]));
        // The path is the start and then each landing; a start alone is refused above.
        Assert.True(game.Activity.MoveBead([22, 12, 2]));
        Assert.Equal("-.T.- -...- ..... ..... ..... ..... ..... -...- -...-", game.Database.ToString());
        Assert.False(game.Database.mIsTopPlayerTurn);
    }

    /// <summary>
    /// T stands on 11 and 17, B on 16, 21, 22, 23 and 25. Thus 22 to 12 crosses the T on 17 and is
    /// a capture, while 16 to 26 crosses the B on 21 and is not.
    /// </summary>
    [Theory]
    [InlineData(20, 22, PositionBy.EMPTY)]
    [InlineData(25, 25, PositionBy.CURRENT)]
    [InlineData(25, 20, PositionBy.MOVE)]
    [InlineData(25, 15, PositionBy.FORBIDDEN)] // over an empty point
    [InlineData(16, 26, PositionBy.FORBIDDEN)] // over its own side
    [InlineData(21, 23, PositionBy.FORBIDDEN)] // onto a bead
    [InlineData(11, 23, PositionBy.FORBIDDEN)] // no line
    [InlineData(22, 12, PositionBy.CUT)]
    public void APairOfPointsIsAStepACaptureOrNeither(int from, int to, PositionBy kind) =>
        Assert.Equal(kind, Game("-...- -...- .T... .BT.. .BBB. B.... ..... -...- -...-").MathAI.GetPositionBy(from, to));

    internal static AI16Beads Game(string diagram, bool isTopPlayerTurn = false)
    {
        var game = new AI16Beads(new SubGames.BoardGames.SixteenBeads.AI.BaitMemory());
        game.StartAI(new NoCallback(), DifficultyLevel.HARD);
        // Set after StartAI, because the board holds the starting beads by then and the diagram
        // has to replace them.
        Database.Parse(diagram, isTopPlayerTurn).Board.CopyTo(game.Database.Board, 0);
        game.Database.mIsTopPlayerTurn = isTopPlayerTurn;
        return game;
    }

    /// <summary>
    /// Depth 1 counts the moves without searching below them. A side with no move adds 0, so a game
    /// that ends early has no leaf.
    /// </summary>
    private static long Perft(int[] board, Player side, int depth)
    {
        if (depth == 0)
            return 1;
        long count = 0;
        foreach (var after in WholeMoves(board, side))
            count += depth == 1 ? 1 : Perft(after, MathAI.OppositePlayer(side), depth - 1);
        return count;
    }

    /// <summary>
    /// Captures are optional here: steps are yielded even when the side could capture. Two chains
    /// that end in the same position count as two moves.
    /// </summary>
    private static IEnumerable<int[]> WholeMoves(int[] board, Player side)
    {
        var math = Math(board);
        foreach (int bead in Data.Points.Where(i => board[i] == (int)side))
        {
            foreach (int to in math.NeighbourPoints(bead, BeadAction.MOVE, side))
                yield return Played(board, bead, to);
            foreach (int to in math.NeighbourPoints(bead, BeadAction.CUT, side))
            {
                foreach (var end in Chains(Played(board, bead, to), to, side))
                    yield return end;
            }
        }
    }

    /// <summary>
    /// Yields a board only where no capture is left, so a chain can't stop halfway. Each jump
    /// removes a bead, which ends the recursion.
    /// </summary>
    private static IEnumerable<int[]> Chains(int[] board, int at, Player side)
    {
        var next = Math(board).NeighbourPoints(at, BeadAction.CUT, side);
        if (next.Count == 0)
            yield return board;
        foreach (int to in next)
        {
            foreach (var end in Chains(Played(board, at, to), to, side))
                yield return end;
        }
    }

    private static int[] Played(int[] board, int from, int to)
    {
        // A copy, since sibling moves all start from the same board.
        int[] after = [.. board];
        (after[to], after[from]) = (after[from], Data.Empty);
        if (MathAI.IsCutMove(from, to))
            after[MathAI.CutBeadIndex(from, to)] = Data.Empty;
        return after;
    }

    private static MathAI Math(int[] board)
    {
        var database = new Database();
        board.CopyTo(database.Board, 0);
        return new MathAI(database);
    }

    internal sealed class NoCallback : I16BeadsCallback
    {
        public List<string> Heard { get; } = [];

        public void GameOver(bool isTopPlayerLose) => Heard.Add($"over {isTopPlayerLose}");

        public void Move(List<int> movePoints) => Heard.Add($"move {string.Join(' ', movePoints)}");

        public void ContinueMove(List<int> movablePoints) => Heard.Add($"go on {string.Join(' ', movablePoints)}");

        public void CutBead(int beadIndex) => Heard.Add($"cut {beadIndex}");

        public void NextPlayer() => Heard.Add("next");
    }
}
