/*
 * Plays the carrom scene on a headless host to check potting, returning pieces, striking and the
 * end of a match. Start opens the scene, picks a mode and presses Play; the tests then either call
 * the board's own methods, such as OnPawnPot and OnStrikeEnd, or drag the striker as a player
 * would. The host has to run between such calls, since a potted piece takes time to fall.
 */
using Parlour.Playtest;
using SubGames.BoardGames.Carrom;

namespace Parlour.Tests.Games.Dice.Carrom;

public sealed class CarromBoardTests
{
    [Fact]
    public void APieceReturnedWhileItFallsStaysOnTheBoard()
    {
        using var host = new HeadlessHost();
        var (_, scene) = Start(host);
        var board = scene.Board;
        var pawn = board.GetAllPawns()[3];
        board.OnPawnPot(pawn);
        // Short enough to leave the fall unfinished. The longer run after the reset gives any
        // leftover of the fall time to shrink or hide the piece again.
        host.Run(0.3);
        board.ResetPawn(3);
        host.Run(1.5);
        Assert.Equal((true, false, true, Vector2.One), (pawn.Active, pawn.IsPot(), pawn.IsPhysicsEnabled(), pawn.Scale));
        Assert.True(Vector2.Distance(board.mAllPawnPosList[3], pawn.Position) < 0.01f); // its own spot was the first free one from the centre out
    }

    [Fact]
    public void ReturnedPiecesGoToTheCentreFirstThenOutwards()
    {
        using var host = new HeadlessHost();
        var (_, scene) = Start(host);
        var board = scene.Board;
        var pawns = board.GetAllPawns();
        foreach (int id in new[] { 16, 15, 2 })
        {
            board.OnPawnPot(pawns[id]);
            host.Run(1.2);
        }
        // Three spots are free, the centre among them. Piece 2 comes back first and takes the
        // centre, so 16 gets the next free spot outwards, the one 15 left, and not its own.
        board.ResetPawn(2);
        board.ResetPawn(16);
        Assert.Equal(Vector2.Zero, pawns[2].Position); // a white or black piece takes the free centre too
        Assert.Equal(board.mAllPawnPosList[15], pawns[16].Position);
    }

    [Fact]
    public void OnAFullyBlockedBaselineTheHintShowsButTheSeatMayStillStrike()
    {
        using var host = new HeadlessHost();
        var (driver, scene) = Start(host);
        var board = scene.Board;
        // Eleven pieces from -180 to 180 in steps of 36, which leaves no gap for the striker along
        // the baseline.
        foreach (var (i, pawn) in board.GetAllPawns().Take(11).Index())
            pawn.Position = new Vector2(-180 + 36 * i, -CarromScene.Baseline);
        host.Run(0.1);
        // The first call passes the turn to the other seat and the second brings it back, so the
        // search for a free spot runs for seat 0 on the blocked line.
        board.TakeTurn();
        board.TakeTurn();
        Assert.Equal((0, false), (board._currentPlayerID, board.SpotFound));
        Assert.Equal(0, scene.Striker.Position.X);

        var slider = scene.Ui.mBarSliders[0];
        driver.Drag(slider.ToWorld(Vector2.Zero), slider.ToWorld(new Vector2(60, 0)), frames: 4);
        host.Run(0.1);
        Assert.True(scene.Striker.mInvalidStrikerPosHint.Active);
        Assert.False(scene.Striker.mIsTakingInput);

        var at = scene.Striker.WorldPosition;
        driver.Drag(at, at - new Vector2(0, 200), frames: 6);
        Assert.True(board.IsStrokeInFlight);
    }

    [Fact]
    public void APullTooShortStrikesNothingAndAPullBeyondFullPowerStrikesWithTheMostForce()
    {
        using var host = new HeadlessHost();
        var (driver, scene) = Start(host);
        var striker = scene.Striker;
        var at = striker.WorldPosition;
        driver.Drag(at, at - new Vector2(0, 55), frames: 4); // a squared pull of 0.08 units
        Assert.False(scene.Board.IsStrokeInFlight);
        Assert.Equal(0, scene.Board._currentPlayerID);

        driver.Press(at);
        foreach (float y in new[] { 60f, 150f, 450f })
            driver.MoveTo(at - new Vector2(-30, y));
        // The finger stops about 451 units away, and by then the bar must show the last of the
        // three colours, coral at index 2.
        Assert.Equal(2, Array.IndexOf([.. new[] { Palette.Teal.Light, Palette.Gold.Main, Palette.Coral.Main }], striker.mStrikerDirectionBar.Color));
        driver.Release(at - new Vector2(-30, 450));
        Assert.True(scene.Board.IsStrokeInFlight);
        Assert.Equal(800, striker.LastStrike.Force);
        Assert.True(Vector2.Distance(Vector2.Normalize(new Vector2(-30, 450)), striker.LastStrike.Direction) < 1e-5f); // from the finger to the striker
    }

    [Theory]
    [InlineData(0, 0, MatchResult.WIN)] // the seat that covered clears both
    [InlineData(0, 1, MatchResult.WIN)] // the other seat clears both, and still loses
    [InlineData(1, 1, MatchResult.LOSE)]
    [InlineData(1, 0, MatchResult.LOSE)]
    public void WhenOneStrokeClearsBothSeatsTheSeatThatCoveredTheRedWins(int coverer, int clearer, MatchResult result)
    {
        using var host = new HeadlessHost();
        var (_, scene) = Start(host);
        var board = scene.Board;
        var pawns = board.GetAllPawns();
        var whites = pawns.Where(p => p.GetPawnType() == PawnType.WHITE).ToList();
        var blacks = pawns.Where(p => p.GetPawnType() == PawnType.BLACK).ToList();

        // Pots the pieces directly, waits for them to fall and then ends the stroke, which settles
        // score and turn. With no pieces it is a miss and hands the turn over.
        void Stroke(params IEnumerable<Pawn> potted)
        {
            foreach (var pawn in potted)
                board.OnPawnPot(pawn);
            host.Run(1.2);
            board.OnStrikeEnd();
        }

        if (coverer == 1)
            Stroke();
        Stroke(pawns[BoardGeometry.RedPawnNum]);
        Stroke([.. whites.Take(8), .. blacks.Take(8)]); // covered, with one piece of each colour left
        Assert.Equal((RedCoverType.COVERED, coverer), (board.mRedCoverStatus, board._currentPlayerID));
        if (clearer != coverer)
            Stroke();
        Assert.Equal(clearer, board._currentPlayerID);
        Stroke(whites[8], blacks[8]);

        Assert.True(board._isGameOver);
        // The result is seen from seat 0, so it depends on the coverer alone: a win when seat 0
        // covered the red, a loss when seat 1 did, whoever clears the board.
        Assert.Equal(result, scene.Ui.Result);
        // Nine pieces of its colour give each seat 9, and the red adds one for the seat that
        // covered it.
        Assert.Equal((10, 9), (board.mPlayers[coverer]._score, board.mPlayers[1 - coverer]._score));
    }

    /// <summary>
    /// The scene must be opened before the mode buttons are looked up, as the manager's static
    /// instance is read here as already set.
    /// </summary>
    private static (Driver, CarromScene) Start(HeadlessHost host)
    {
        var (driver, scene) = host.Open<CarromScene>(CarromScene.Descriptor);
        driver.Click(ModeSelectionManager.mInstance!.ModeButtons[1]);
        driver.Click("Play");
        host.Run(0.5);
        return (driver, scene);
    }
}
