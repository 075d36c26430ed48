/*
 * Plays the block puzzle in a headless host to check placing, line clearing, scoring, the preview
 * and the end of the game. xUnit builds a new instance for each case, so the host and scene that
 * the constructor opens are not shared between cases, and Dispose closes the host. A test may fill
 * the board with Lay, puts chosen pieces on offer with Offer, moves them with the driver, and runs
 * the host so that landings and clears can happen. Offer has to follow Lay, because Lay makes an
 * offer of its own.
 */
using Parlour.Playtest;
using SubGames.BoardGames.BlockPuzzle.Scripts;

namespace Parlour.Tests.Games.Puzzles;

public sealed class BlockPuzzleTests : IDisposable
{
    private const string Square = "### ### ###";

    private readonly HeadlessHost _host = new();
    private readonly Driver _driver;
    private readonly BlockPuzzleScene _scene;

    public BlockPuzzleTests() => (_driver, _scene) = _host.Open<BlockPuzzleScene>(BlockPuzzleScene.Descriptor);

    private BoardManager Table => _scene.BoardManager;

    private GridManager Grid => Table.mGridManager;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("#######", 0, 7)]
    [InlineData("########", 300, 0)]
    [InlineData("##...... #....... #....... #....... #....... #....... #....... ########", 500, 1)]
    [InlineData("######## ######## ########", 700, 0)]
    // Sixteen lines want twice as many effect elements as there are.
    [InlineData("######## ######## ######## ######## ######## ######## ######## ########", 3300, 0)]
    public void FullLinesAreClearedAndScored(string diagram, int score, int cellsLeft)
    {
        Lay(diagram);
        // Counts the nodes on the cell layer, not the entries in Grid.Cells, so a picture left
        // behind by a clear would fail here.
        Assert.Equal((score, cellsLeft), (_scene.Game.mScoreHeader.Score, Grid.CellLayer.Children.Count));
        Assert.Equal(score > 0, _driver.Shows($"+{score}"));
        Assert.Equal(score > 0 ? 1 : 0, _host.Device.Vibrations.Count);
    }

    [Fact]
    public void BoxesAreTakenAtTheDropAndTheFirstOfTheNearestIsPreviewed()
    {
        var pieces = Offer("#", "#", "#");
        Drop(pieces[0], 3, 3);
        // With (3, 3) taken, its four neighbours are equally near, and (3, 2) is the one expected.
        // No time is run after the drop, so the box has to count as taken from the release.
        Assert.Equal(new GridPoint(3, 2), Table.Board.GetClosestBoxToPiece(pieces[1].Shape, new Vector2(3, 3), reach: 2));
        Table.SetPieceToBoard(pieces[1], new GridPoint(3, 3));
        Assert.Equal(pieces[1..], Table.mPieceList);
    }

    [Fact]
    public void ALineIsNotClearedFromUnderAPieceThatIsStillLanding()
    {
        // Centred on x = 2 and x = 6, the first two pieces fill 0 to 4 and 5 to 7, a full row of
        // eight.
        var pieces = Offer("#####", "###", "#");
        Drop(pieces[0], 2, 0);
        _host.Run(0.2);
        Drop(pieces[1], 6, 0);
        _host.Run(0.2);
        Assert.Equal(8, Grid.Cells.Count);
        _host.Run(0.2);
        Assert.Empty(Grid.Cells);
    }

    /// <summary>
    /// A diagram's first word is its top row, so the walls lie at y = 5 and y = 2, with gaps two
    /// rows high. Filling (7, 2) clears the lower wall and opens rows 0 to 4 to the square; filling
    /// (7, 3) clears nothing.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void TheEndWaitsForADropThatMayMakeRoom(int row, bool isOver)
    {
        // The square has room only once the lower wall has gone.
        Lay("#######. ........ ........ #######. ........ ........");
        var pieces = Offer("#", "#", Square);
        Drop(pieces[0], 7, 7);
        Drop(pieces[1], 7, row);
        _host.Run(2.5);
        // The notice stays up under the result.
        Assert.Equal((isOver, isOver, isOver), (_scene.Game.mIsGameOver, _driver.Shows("Game Over"), _driver.Shows("No more space!")));
    }

    [Fact]
    public void APieceInHandWhenTheGameEndsGoesHomeAndNoneIsTakenAfter()
    {
        Lay("#######. ........ ........ #######. ........ ........");
        var pieces = Offer("#", "#", Square);
        var home = (pieces[2].Position, pieces[2].Scale);
        Drop(pieces[0], 7, 7);
        Drop(pieces[1], 7, 3);
        // The last drop is still on its way as the square is picked up, and it leaves no room.
        _driver.Press(pieces[2].WorldPosition);
        _driver.MoveTo(At(4, 6));
        _host.Run(0.8);
        Assert.True(_scene.Game.mIsGameOver);
        Assert.Equal(home, (pieces[2].Position, pieces[2].Scale));
        // Neither the hand that held it nor a new press moves it again.
        _driver.MoveTo(At(3, 0));
        _driver.Release(At(3, 0));
        _driver.Drag(pieces[2].WorldPosition, At(2, 0), midway: () => Assert.Equal(home, (pieces[2].Position, pieces[2].Scale)));
        _host.Run(0.5);
        Assert.Equal(home, (pieces[2].Position, pieces[2].Scale));
        Assert.Equal([pieces[2]], Table.mPieceList);
        Assert.Equal(14 + 2, Grid.Cells.Count);
    }

    [Fact]
    public void ThePreviewStaysWhereNothingFitsNearbyAndGoesOffTheBoard()
    {
        // The checkered rows fill y = 0 to 4. The square fits around (4, 6), in rows 5 to 7, but
        // finds no place near (4, 1), so the preview keeps its last position.
        Lay(".#.#.#.# #.#.#.#. .#.#.#.# #.#.#.#. .#.#.#.#");
        var piece = Offer(Square, "#", "#")[0];
        _driver.Press(piece.WorldPosition);
        _driver.MoveTo(At(4, 6));
        _driver.MoveTo(At(4, 1));
        Assert.Equal(new GridPoint(4, 6), Grid.Ghost.GhostPosition);
        _driver.MoveTo(At(4, -3));
        Assert.Null(Grid.Ghost.GhostPosition);
    }

    [Fact]
    public void APieceThatIsNotPlacedEndsUpAtHome()
    {
        var piece = Offer("##", "#", "#")[0];
        var (holder, home) = (piece.Parent!, (piece.Position, piece.Scale));
        // The order matters: the second fumble leaves open the dialog that the third closes with
        // "No". The third lets go above the board's eight rows, then grabs the piece again 0.1
        // seconds into its way home.
        Action[] fumbles =
        [
            () => _driver.ClickAt(holder.ToWorld(new Vector2(0, holder.Height / 2 - 1))),
            () => _driver.Drag(piece.WorldPosition, At(3, 3), midway: () =>
            {
                _driver.Type(Key.Back);
                _host.Run(0.5);
            }),
            () =>
            {
                _driver.Click("No");
                _host.Run(1);
                _driver.Drag(piece.WorldPosition, At(3, 11));
                _host.Run(0.1);
                _driver.Drag(piece.WorldPosition, At(4, 11), midway: () => Assert.Equal(At(4, 11).Y, piece.WorldPosition.Y, 0.1f));
            },
        ];
        foreach (var fumble in fumbles)
        {
            fumble();
            _host.Run(0.5);
            Assert.Empty(Grid.Cells);
            Assert.Equal(home, (piece.Position, piece.Scale));
        }
    }

    private Vector2 At(int x, int y) => Grid.GetGridBoxRealPosition(new GridPoint(x, y));

    private void Drop(PieceData piece, int x, int y) => _driver.Drag(piece.WorldPosition, At(x, y), frames: 1);

    /// <summary>
    /// Swaps the pieces in the holders for ones of the given shapes. Zip stops at the shorter list,
    /// so a holder without a diagram would keep its old piece. The result is a copy, so its indexes
    /// stay valid when the table's own list shrinks.
    /// </summary>
    private PieceData[] Offer(params string[] diagrams)
    {
        foreach (var (holder, diagram) in Table.mPieceParentList.Zip(diagrams))
        {
            holder.Children.DestroyAll();
            holder.Add(new PieceData(Table.mPiecesPrList[0] with { Shape = new PieceShape(diagram) })).PopIn(0);
        }
        _host.Run(0.5);
        return [.. Table.mPieceList];
    }

    /// <summary>Puts a diagram into the lower left of the board, as one piece.</summary>
    private void Lay(string diagram)
    {
        var piece = Offer(diagram, "#", "#")[0];
        // The point names the box under the piece's middle, rounded down: a diagram 8 wide and 6
        // high goes to (3, 2), which puts its corner at (0, 0).
        Table.SetPieceToBoard(piece, new GridPoint((piece.Shape.Width - 1) / 2, (piece.Shape.Height - 1) / 2));
        _host.RunUntil(() => Table.IsAtRest);
    }
}
