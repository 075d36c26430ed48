/*
 * Compares ShotPlanner with a second, independent calculation of the same stroke. Scatter makes a
 * random board, Restated plans a stroke on it, and the test gives the planner the same pieces and
 * an equally seeded generator, then compares ratings, piece, pocket, spot, direction and strength.
 * Both sides must therefore draw random numbers in the same order and number: a piece, where one
 * is drawn, and then the depth of the hit point, on each try.
 */
using SubGames.BoardGames.Carrom;

namespace Parlour.Tests.Games.Dice.Carrom;

/// <summary>
/// The computer's stroke planned again by its rules, written out step by step on plain numbers of its own, and set against the game's
/// planner on thousands of scattered boards, for both seats.
/// </summary>
public sealed class CarromComputerRestatedTests
{
    /// <summary>
    /// Cast to and from PawnType, so these numbers must equal the values of that enum.
    /// </summary>
    private const int Red = 1, Black = 2, White = 3;
    private const float BoardWidth = 700, Border = 50, StrikerWidth = 48, PieceWidth = 36, Boundary = 185, Baseline = 215;
    private const float MinStrength = 350, MaxStrength = 700;

    // Left top, left bottom, right top, right bottom.
    private static readonly (float X, float Y)[] s_pockets = [(-276, 276), (-276, -276), (276, 276), (276, -276)];

    private sealed record Piece(int Id, float X, float Y, int Colour);

    private sealed record Plan(int PieceId, int Pocket, float SpotX, float SpotY, float DirX, float DirY, float Strength, float[] Traffic);

    private static float Distance(float ax, float ay, float bx, float by) => MathF.Sqrt((ax - bx) * (ax - bx) + (ay - by) * (ay - by));

    /// <summary>The plan, step by step as the rules give it.</summary>
    private static Plan Restated(int seat, List<Piece> pieces, RedCoverType redState, Rng random)
    {
        int myColour = seat == 0 ? White : Black;
        float strikerY = seat == 0 ? -Baseline : Baseline;

        // Regions: three columns of the playing field, split at a line just in front of the seat's baseline.
        float h = (BoardWidth - 2 * Border) / 2;
        // With h = 300 the line lies at -215 + 33.6 = -181.4 for seat 0 and at 181.4 for seat 1.
        // Even regions lie above it and odd ones below.
        float line = seat == 0 ? strikerY + 0.7f * StrikerWidth : strikerY - 0.7f * StrikerWidth;
        float[][] xRange = [[-h, -0.35f * h], [-h, -0.35f * h], [-0.35f * h, 0.35f * h], [-0.35f * h, 0.35f * h], [0.35f * h, h], [0.35f * h, h]];
        float[][] yRange = [[line, h], [-h, line], [line, h], [-h, line], [line, h], [-h, line]];

        int QuadOf(float x, float y)
        {
            // The bounds are inclusive, so a piece on a shared edge belongs to the lowest region
            // number, and one outside them all counts as region 0.
            for (int id = 0; id < 6; id++)
            {
                if (xRange[id][0] <= x && x <= xRange[id][1] && yRange[id][0] <= y && y <= yRange[id][1])
                    return id;
            }
            return 0;
        }

        // Region 0 left top, 1 left bottom, 2 and 4 a top pocket, 3 and 5 a bottom one; the middle ones by the piece's side.
        int PocketOf(int quad, float x) => quad switch
        {
            0 => 0,
            1 => 1,
            2 => x > 0 ? 2 : 0,
            3 => x > 0 ? 3 : 1,
            4 => 2,
            _ => 3,
        };

        float Traffic(int quad, Piece piece)
        {
            if (quad < 0 || quad > 5)
                return 0;
            var pocket = s_pockets[PocketOf(quad, piece.X)];
            // The nearer the pocket, the higher the value: 100 units away gives 0.01, 200 gives
            // 0.005.
            return 1 / Distance(pocket.X, pocket.Y, piece.X, piece.Y) + 0;
        }

        // 1 and 2: sort the shown pieces into the regions; own pieces and the red are counted as m.
        var own = Enumerable.Range(0, 6).Select(_ => new List<Piece>()).ToArray();
        var opponent = Enumerable.Range(0, 6).Select(_ => new List<Piece>()).ToArray();
        int m = 0;
        foreach (var piece in pieces)
        {
            int quad = QuadOf(piece.X, piece.Y);
            if (piece.Colour == myColour || piece.Colour == Red)
            {
                own[quad].Add(piece);
                m++;
            }
            else
            {
                opponent[quad].Add(piece);
            }
        }

        // 3: each region's rating, from the last piece of each list only.
        var traffic = new float[6];
        var candidates = new List<int>();
        for (int id = 0; id < 6; id++)
        {
            float ownValue = 0;
            foreach (var piece in own[id])
                ownValue = Traffic(id, piece);
            // When few are left, a region whose only own piece is the red is rated by its
            // opponents alone, though it stays a candidate.
            if (m <= 4 && own[id].Count == 1 && own[id][0].Colour == Red)
                ownValue = 0;
            float opponentValue = 0;
            foreach (var piece in opponent[id])
                opponentValue = Traffic(id, piece);
            // Own value 0.01 and opponent value 0.005 give 0.025. The test compares these floats
            // exactly, so the arithmetic must keep its form.
            traffic[id] = ownValue + 3 * opponentValue;
            // The target is drawn from these regions, so the board must hold at least one own
            // piece or the red, or the list is empty and taking its last entry throws.
            if (own[id].Count > 0)
                candidates.Add(id);
        }

        // 4: exactly this exchange, and the last candidate is the target.
        for (int i = 1; i < candidates.Count; i++)
        {
            for (int k = 0; k < i; k++)
            {
                // Leaves the ratings ascending, so the last is the highest. Ties depend on the
                // exchange: for A = 2, B = 2, C = 1 it ends C, B, A and picks A, where a stable
                // sort would pick B.
                if (traffic[candidates[k]] > traffic[candidates[i]])
                    (candidates[k], candidates[i]) = (candidates[i], candidates[k]);
            }
        }
        int target = candidates[^1];

        // 5: the bounds, and the striker's radius.
        float left = -Math.Abs(-Boundary), right = Math.Abs(-Boundary), r = StrikerWidth / 2;
        // (24 + 5 + 18) * 0.9 = 42.3, the least distance between the centres of striker and piece
        // for a spot to count as free.
        float threshold = (StrikerWidth * 0.5f + 5 + PieceWidth * 0.5f) * 0.9f;

        bool Colliding(float x, float y)
        {
            foreach (var piece in pieces)
            {
                if (Distance(piece.X, piece.Y, x, y) < threshold)
                    return true;
            }
            return false;
        }

        (float X, float Y) Search(float startPosY, out bool found, float leftBound, float rightBound, float prefX)
        {
            found = false;
            float b = Boundary;
            float l = Math.Clamp(leftBound, -b, b), rr = Math.Clamp(rightBound, -b, b);
            // Written out because Math.Clamp throws when the lower bound exceeds the upper, which
            // can happen here: the bounds carry over between tries, and one piece may set the left
            // and another the right.
            float start = prefX < l ? l : prefX > rr ? rr : prefX;
            // 185 / 5 gives 37 steps, so offsets run from 0 to 180.
            int n = (int)(b / 5);
            for (int step = 0; step < n; step++)
            {
                float d = step * 5;
                // At each distance the right side is tried before the left, so the right wins when
                // both are free.
                if (start + d <= rr && !Colliding(start + d, startPosY))
                {
                    found = true;
                    return (start + d, startPosY);
                }
                if (start - d >= l && !Colliding(start - d, startPosY))
                {
                    found = true;
                    return (start - d, startPosY);
                }
            }
            // With nothing free the striker goes to the middle, and the caller learns of it only
            // through found.
            return (0, startPosY);
        }

        // 6: up to ten tries, until one finds a free spot.
        Piece chosen = null!;
        int pot = -1;
        float hx = 0, hy = 0;
        (float X, float Y) spot = (0, strikerY);
        // If all ten tries fail, the piece, pocket and hit point of the last one stand, with the
        // striker in the middle.
        for (int attempt = 0; attempt < 10; attempt++)
        {
            // With one own piece and an uncovered red left, the red is taken whatever the target
            // region, and no random number is drawn for the piece.
            chosen = m == 2 && redState == RedCoverType.NOT_COVERED
                ? pieces.First(piece => piece.Id == 16)
                : own[target][random.Range(0, own[target].Count)];
            bool mirrored = false;
            // The striker is kept to the side of the piece away from the pocket, one radius clear
            // of its centre: a piece at -200 in a left region sets the left bound to -176. Only
            // the outer regions mirror the baseline, when their pocket is on the seat's own side.
            switch (target)
            {
                case 0:
                    (left, pot, mirrored) = (chosen.X + r, 0, seat == 1);
                    break;
                case 1:
                    (left, pot, mirrored) = (chosen.X + r, 1, seat == 0);
                    break;
                case 2:
                case 3:
                    if (chosen.X > 0)
                        (right, pot) = (chosen.X - r, target == 2 ? 2 : 3);
                    else
                        (left, pot) = (chosen.X + r, target == 2 ? 0 : 1);
                    break;
                case 4:
                    (right, pot, mirrored) = (chosen.X - r, 2, seat == 1);
                    break;
                case 5:
                    (right, pot, mirrored) = (chosen.X - r, 3, seat == 0);
                    break;
            }

            // c: the pocket angle, counter-clockwise from +x, and turned round for a pocket below the middle.
            var pocket = s_pockets[pot];
            float dx = pocket.X - chosen.X, dy = pocket.Y - chosen.Y;
            float lengths = MathF.Sqrt(dx * dx + dy * dy);
            // The arc cosine only covers 0 to 180 degrees, hence the turn below for the lower
            // pockets. The clamp keeps rounding from pushing its argument out of range and
            // yielding NaN.
            float angle = lengths < 1e-15f ? 0 : float.RadiansToDegrees(MathF.Acos(Math.Clamp(dx / lengths, -1, 1)));
            if (pocket.Y < 0)
                angle = 360 - angle;
            float a = angle + 180;
            if (a >= 360)
                a -= 360;
            float u = random.Range(0.75f, 0.9f);
            // The hit point lies behind the piece as seen from the pocket. For a piece at (150,
            // 120), the right top pocket and u = 0.8, the angle is about 51.1, a is 231.1 and the
            // point is about (137.9, 105.1).
            hx = chosen.X + MathF.Cos(float.DegreesToRadians(a)) * u * r;
            hy = chosen.Y + MathF.Sin(float.DegreesToRadians(a)) * u * r;

            // d and e: where the line through the piece and the hit point meets the (mirrored) baseline, searched on the own one.
            float y = mirrored ? -strikerY : strikerY;
            // The slope in that example is 156 / 126 = 1.238, so the line meets y = -215 at about
            // x = -120.6. A vertical line divides by zero, and the infinite slope then leaves
            // preferred at hx.
            float g = (hy - chosen.Y) / (hx - chosen.X);
            float preferred = hx + (y - hy) / g;
            spot = Search(strikerY, out bool found, left, right, preferred);
            if (found)
                break;
        }

        // 7: the strength by the distances to cover, and the direction to the hit point.
        var aim = s_pockets[pot];
        // The share of 910 units that striker and piece have to travel. A total of 455 gives 0.5
        // and a strength of 525; anything from 910 up gives the full 700.
        float c = (Distance(spot.X, spot.Y, hx, hy) + Distance(aim.X, aim.Y, chosen.X, chosen.Y)) / (BoardWidth * 1.3f);
        float strength = MinStrength + (MaxStrength - MinStrength) * Math.Clamp(c, 0, 1);
        float length = Distance(hx, hy, spot.X, spot.Y);
        // A striker already on the hit point has no direction, and dividing by its length would
        // give NaN.
        var (dirX, dirY) = length <= 0.00001f ? (0f, 0f) : ((hx - spot.X) / length, (hy - spot.Y) / length);
        return new Plan(chosen.Id, pot, spot.X, spot.Y, dirX, dirY, strength, traffic);
    }

    /// <summary>A board after some play: a few of each colour pocketed, the rest scattered over the field without overlapping.</summary>
    private static (List<Piece> Pieces, RedCoverType Red) Scatter(Rng random)
    {
        var red = (RedCoverType)random.Range(0, 3);
        var pack = BoardGeometry.Pack(PieceWidth);
        var keep = new List<int>();
        foreach (int colour in new[] { White, Black })
        {
            var ids = Enumerable.Range(0, pack.Count).Where(id => (int)pack[id].Type == colour).ToList();
            random.Shuffle(ids);
            // Between one and nine of each colour stay, so either seat has a piece to aim at.
            keep.AddRange(ids.Take(random.Range(1, 10)));
        }
        if (red == RedCoverType.NOT_COVERED)
            keep.Add(BoardGeometry.RedPawnNum);
        // The order matters, because a region's rating comes from the last piece of its list.
        keep.Sort();

        var pieces = new List<Piece>();
        // About one board in ten keeps the starting pack's positions; the others redraw each piece
        // until it overlaps none placed before it.
        bool fromPack = random.Chance(0.1);
        float reach = (BoardWidth / 2 - Border) - PieceWidth / 2;
        foreach (int id in keep)
        {
            var (spot, type) = pack[id];
            float x = spot.X, y = spot.Y;
            while (!fromPack)
            {
                (x, y) = (random.Range(-reach, reach), random.Range(-reach, reach));
                if (pieces.All(other => Distance(other.X, other.Y, x, y) >= PieceWidth))
                    break;
            }
            pieces.Add(new Piece(id, x, y, (int)type));
        }
        return (pieces, red);
    }

    [Fact]
    public void TheGamesPlannerAimsAsItsRulesSay()
    {
        // A fixed seed gives the same boards on every run, so a failure can be repeated.
        var random = new Rng(77);
        int positions = 0, redShots = 0, blocked = 0;
        for (int board = 0; board < 3000; board++)
        {
            var (pieces, red) = Scatter(random);
            for (int seat = 0; seat < 2; seat++)
            {
                var planner = new ShotPlanner(seat, seat == 0 ? PawnType.WHITE : PawnType.BLACK, seat == 0 ? -Baseline : Baseline, Boundary,
                    StrikerWidth, BoardWidth, Border, [.. s_pockets.Select(p => new Vector2(p.X, p.Y))], MinStrength, MaxStrength);
                var planPieces = pieces.Select(p => new PlanPiece(p.Id, new Vector2(p.X, p.Y), (PawnType)p.Colour)).ToList();
                float threshold = (StrikerWidth * 0.5f + 5 + PieceWidth * 0.5f) * 0.9f;
                // One seed for two separate generators, so that neither side uses up the other's
                // numbers.
                long seed = random.Range(0, int.MaxValue);
                var shot = planner.GetShot(planPieces, red, at => planPieces.Any(p => Vector2.Distance(p.Position, at) < threshold), new Rng(seed));
                var plan = Restated(seat, pieces, red, new Rng(seed));

                string where = $"board {board}, seat {seat}, red {red}: {string.Join(' ', pieces.Select(p => $"{p.Id}@({p.X:F1},{p.Y:F1})"))}";
                // Read after GetShot, which fills in the ratings of the planner's regions.
                Assert.True(plan.Traffic.SequenceEqual(planner.Quads.Select(quad => quad.mTraffic)), $"ratings: {where}");
                Assert.Equal((plan.PieceId, plan.Pocket), (shot.PawnId, (int)shot.Pot));
                Assert.True(Math.Abs(plan.SpotX - shot.Spot.X) < 0.01f && plan.SpotY == shot.Spot.Y, $"spot {shot.Spot} against ({plan.SpotX}, {plan.SpotY}): {where}");
                Assert.True(Math.Abs(plan.DirX - shot.Direction.X) < 1e-4f && Math.Abs(plan.DirY - shot.Direction.Y) < 1e-4f, $"direction: {where}");
                Assert.True(Math.Abs(plan.Strength - shot.Strength) < 0.01f, $"strength: {where}");
                positions++;
                redShots += plan.PieceId == 16 ? 1 : 0;
                // Counts only plans whose middle spot is itself taken, since x = 0 can also be a
                // free spot.
                blocked += plan.SpotX == 0 && planPieces.Any(p => Vector2.Distance(p.Position, shot.Spot) < threshold) ? 1 : 0;
            }
        }
        // Makes sure the random boards reached the rare cases, shots at the red and a blocked
        // baseline, and did not pass without testing them.
        Assert.True(positions == 6000 && redShots > 300 && blocked > 0, $"{positions} plans, {redShots} at the red, {blocked} from a blocked baseline");
    }
}
