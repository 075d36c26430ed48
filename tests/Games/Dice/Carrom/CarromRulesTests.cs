using SubGames.BoardGames.Carrom;

namespace Parlour.Tests.Games.Dice.Carrom;

public sealed class CarromRulesTests
{
    private const RedCoverType Off = RedCoverType.NOT_COVERED, Pending = RedCoverType.PENDING, Covered = RedCoverType.COVERED;

    // Stroke: red state, red potted, own potted, striker potted, own left, opponent left, own covered.
    // Expected: row, red state after, keep turn, foul, event, returns (o = opponent's, m = mine), red alone back, winner (- none, 0 me, 1 them).
    [Theory]
    [InlineData(Off, false, true, false, 5, 6, false, 5, Off, true, false, RedEvent.None, "", false, "-")]
    [InlineData(Off, false, false, false, 5, 4, false, 5, Off, false, false, RedEvent.None, "", false, "-")] // only theirs: the turn passes
    [InlineData(Off, true, true, false, 5, 6, false, 3, Pending, true, false, RedEvent.Potted, "", false, "-")] // red and own: no cover yet
    [InlineData(Off, true, false, true, 5, 6, false, 2, Off, false, true, RedEvent.None, "m", true, "-")]
    [InlineData(Off, false, true, false, 0, 4, false, 4, Off, false, true, RedEvent.None, "mm", false, "-")] // cleared before the red
    [InlineData(Off, false, false, true, 5, 0, false, 4, Off, false, true, RedEvent.None, "om", false, "-")] // they are cleared: one back each
    [InlineData(Pending, false, true, false, 4, 6, false, 6, Covered, true, false, RedEvent.Covered, "", false, "-")]
    [InlineData(Pending, false, true, false, 0, 6, false, 6, Covered, true, false, RedEvent.None, "", false, "0")] // quiet cover ends it
    [InlineData(Pending, false, true, true, 4, 6, false, 7, Off, false, true, RedEvent.CoverFailed, "m", true, "-")] // striker: fail, then foul
    [InlineData(Pending, false, false, false, 4, 6, false, 7, Off, false, false, RedEvent.CoverFailed, "", true, "-")]
    [InlineData(Pending, false, false, false, 4, 0, false, 7, Off, false, false, RedEvent.None, "", false, "1")] // cleared: over, red off
    [InlineData(Covered, false, true, false, 0, 3, true, 1, Covered, true, false, RedEvent.None, "", false, "0")]
    [InlineData(Covered, false, true, false, 2, 0, true, 1, Covered, true, false, RedEvent.None, "", false, "1")]
    [InlineData(Covered, false, true, false, 0, 0, false, 1, Covered, true, false, RedEvent.None, "", false, "1")] // both: the coverer wins
    [InlineData(Covered, false, true, false, 0, 0, true, 1, Covered, true, false, RedEvent.None, "", false, "0")]
    [InlineData(Covered, false, true, true, 0, 0, true, 1, Covered, false, true, RedEvent.None, "om", false, "-")] // a striker pocket is no end
    public void AStrokeIsJudgedByTheFirstRowThatMatches(RedCoverType red, bool redPotted, bool ownPotted, bool strikerPotted, int ownLeft,
        int oppLeft, bool covered, int row, RedCoverType after, bool keep, bool foul, RedEvent raised, string returns, bool redBack, string winner)
    {
        var verdict = StrokeRules.Judge(new Stroke(red, redPotted, ownPotted, strikerPotted, ownLeft, oppLeft, covered));
        Assert.Equal(
            (row, after, keep, foul, raised, returns, redBack, winner),
            (verdict.Row, verdict.Red, verdict.KeepTurn, verdict.IsFoul, verdict.Event, string.Concat(verdict.Returns.Select(o => o ? 'o' : 'm')),
                verdict.ReturnsRed, verdict.Winner?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-"));
    }

    [Fact]
    public void ThePackIsTheRedInAHexagonOfTwoAlternatingRings()
    {
        var pack = BoardGeometry.Pack(1);
        Assert.Equal(19, pack.Count);
        Assert.Equal((Vector2.Zero, PawnType.RED), pack[BoardGeometry.RedPawnNum]);
        Assert.Equal(9, pack.Count(p => p.Type == PawnType.WHITE));
        Assert.Equal(9, pack.Count(p => p.Type == PawnType.BLACK));
        Assert.Equal((new Vector2(2 * BoardGeometry.ColumnPitch, -1), PawnType.WHITE), pack[0]);
        Assert.Equal((new Vector2(-BoardGeometry.ColumnPitch, -1.5f), PawnType.BLACK), pack[7]);
        Assert.Equal((new Vector2(0, 2), PawnType.WHITE), pack[18]);
        // Neighbours in a ring differ in colour.
        var inner = pack.Where(p => p.Spot.Length() is > 0.5f and < 1.2f).OrderBy(p => MathF.Atan2(p.Spot.Y, p.Spot.X)).ToList();
        Assert.Equal(6, inner.Count);
        Assert.All(inner.Zip(inner.Skip(1).Append(inner[0])), pair => Assert.NotEqual(pair.First.Type, pair.Second.Type));
    }

    [Theory]
    [InlineData(null, null, null, "0 True")] // the middle, when free
    [InlineData(null, null, 50f, "50 True")]
    [InlineData(-20f, 60f, 300f, "60 True")] // a preference beyond a bound keeps to it
    [InlineData(100f, 40f, 0f, "100 True")] // a left bound right of the right one
    public void TheSpotSearchStartsAtThePreferenceWithinTheBounds(float? left, float? right, float? preferred, string expected)
    {
        var spot = BoardGeometry.SearchSpot(185, -215, _ => false, out bool found, left, right, preferred);
        Assert.Equal(expected, $"{spot.X} {found}");
    }

    [Fact]
    public void TheSpotSearchAlternatesRightAndLeftInFivesAndGivesTheMiddleWhenAllIsTaken()
    {
        var tried = new List<float>();
        var spot = BoardGeometry.SearchSpot(185, -215, at => { tried.Add(at.X); return at.X is > -12 and < 12; }, out bool found);
        Assert.Equal([0, 0, 5, -5, 10, -10, 15], tried); // the middle is tried from both sides
        Assert.Equal((15f, true), (spot.X, found));

        var blocked = BoardGeometry.SearchSpot(185, 215, _ => true, out found);
        Assert.Equal((new Vector2(0, 215), false), (blocked, found));
    }

    [Theory]
    [InlineData(0, 0, 276, 276, 45)]
    [InlineData(0, 0, -276, 276, 135)]
    [InlineData(0, 0, -276, -276, 225)]
    [InlineData(0, 0, 276, -276, 315)]
    [InlineData(100, 0, 276, 0, 0)]
    public void APocketsAngleRunsCounterClockwiseFromPlusX(float x, float y, float px, float py, float angle) =>
        Assert.Equal(angle, BoardGeometry.PotAngle(new Vector2(x, y), new Vector2(px, py)), 3);

    [Fact]
    public void ATimerFiresOnceAfterItsWaitHasPassed()
    {
        var timer = new SubGames.BoardGames.Carrom.Timer();
        int runs = 0;
        timer.Run(0.5f, () => runs++);
        timer.Tick(0.25f);
        timer.Tick(0.25f);
        Assert.Equal(0, runs); // strictly more than the wait
        timer.Tick(0.01f);
        timer.Tick(1);
        Assert.Equal((1, false), (runs, timer.mIsRunning));
    }
}
