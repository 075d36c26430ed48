/*
 * Pins single rules of ShotPlanner on small boards made by hand, where the expected piece, rating
 * or aim can be worked out directly. Planner builds one for either seat with fixed measures, and
 * GetShot receives the pieces, the state of the red, a test for taken spots and a seeded
 * generator. Tests of random choices repeat over several seeds.
 */
using SubGames.BoardGames.Carrom;

namespace Parlour.Tests.Games.Dice.Carrom;

public sealed class CarromPlannerTests
{
    private static readonly Vector2[] s_pockets = [new(-276, 276), new(-276, -276), new(276, 276), new(276, -276)];

    private static ShotPlanner Planner(int seat) => new(seat, seat == 0 ? PawnType.WHITE : PawnType.BLACK, seat == 0 ? -215 : 215, 185,
        StrikerManager.ImageSize, BoardManager.BoardSize, 50, s_pockets, 350, 700);

    [Fact]
    public void WithOneOwnPieceAndTheRedLeftTheRedIsAlwaysTheTarget()
    {
        // The white piece is much nearer its pocket, about 107 units against 292 for the red, so
        // the ratings alone would not lead to the red.
        var pieces = new[] { new PlanPiece(0, new Vector2(200, 200), PawnType.WHITE), new PlanPiece(16, new Vector2(-60, 80), PawnType.RED),
            new PlanPiece(3, new Vector2(-200, 230), PawnType.BLACK) };
        for (int seed = 0; seed < 20; seed++)
            Assert.Equal(16, Planner(0).GetShot(pieces, RedCoverType.NOT_COVERED, _ => false, new Rng(seed)).PawnId);
    }

    [Fact]
    public void ARegionWithOnlyTheRedIsRatedOnItsOpponentsWhenFewAreLeft()
    {
        var planner = Planner(0);
        var pieces = new[]
        {
            new PlanPiece(16, new Vector2(-250, 250), PawnType.RED), new PlanPiece(2, new Vector2(-240, 100), PawnType.BLACK),
            new PlanPiece(0, new Vector2(250, 60), PawnType.WHITE), new PlanPiece(1, new Vector2(0, 0), PawnType.WHITE),
        };
        // Called only to fill in the ratings; the shot itself is ignored.
        planner.GetShot(pieces, RedCoverType.NOT_COVERED, _ => false, new Rng(1));
        // Three pieces count as own, the red included, so the rule for few pieces applies.
        // Otherwise the red, 37 units from the pocket, would add about 0.027 to the 0.017 expected
        // here.
        Assert.Equal(3 / Vector2.Distance(new Vector2(-240, 100), s_pockets[0]), planner.Quads[0].mTraffic, 5);
        Assert.Equal(1 / Vector2.Distance(new Vector2(250, 60), s_pockets[2]), planner.Quads[4].mTraffic, 5);
    }

    [Fact]
    public void TheShotHitsTheFarSideOfThePieceFromThePocketFromTheSeatsOwnBaseline()
    {
        var piece = new PlanPiece(0, new Vector2(150, 120), PawnType.WHITE);
        for (int seed = 0; seed < 10; seed++)
        {
            var shot = Planner(0).GetShot([piece], RedCoverType.NOT_COVERED, _ => false, new Rng(seed));
            Assert.Equal(PotType.RIGHT_TOP, shot.Pot);
            Assert.Equal(-215, shot.Spot.Y);
            float reach = Vector2.Distance(shot.HitPoint, piece.Position) / (StrikerManager.ImageSize / 2);
            // The depth is drawn between 0.75 and 0.9 of the striker's radius; the extra 0.001
            // allows for rounding.
            Assert.InRange(reach, 0.749f, 0.901f);
            var awayFromPocket = Vector2.Normalize(piece.Position - s_pockets[2]);
            // A dot product of two unit vectors near 1 means they point the same way.
            Assert.True(Vector2.Dot(Vector2.Normalize(shot.HitPoint - piece.Position), awayFromPocket) > 0.999f);
            Assert.InRange(shot.Strength, 350, 700);
        }
    }

    [Fact]
    public void WhenNoSpotIsFreeTheStrikerGoesToTheMiddleAndStillAimsAtTheHitPoint()
    {
        // A piece near the end of the baseline sets a left bound beyond the right one.
        var piece = new PlanPiece(0, new Vector2(-250, -150), PawnType.WHITE);
        // The predicate calls every spot taken, so all tries fail and the fallback is what gets
        // tested.
        var shot = Planner(0).GetShot([piece], RedCoverType.NOT_COVERED, _ => true, new Rng(3));
        Assert.Equal(new Vector2(0, -215), shot.Spot);
        Assert.Equal(Vector2.Normalize(shot.HitPoint - shot.Spot), shot.Direction);
    }
}
