/*
 * Turns a snapshot of the pieces into one stroke for a computer seat, without moving anything on
 * the board. The constructor cuts the board into six regions once; each GetShot call empties and
 * refills their lists, rates them with GetTrafficValueByQuad and takes the highest-rated region
 * that holds a piece to aim for. It then draws a piece and a hit point up to ten times until a
 * baseline spot is found, and GetStrength sizes the force. Lists and ratings stay in the planner
 * between calls, so two plans must not run on one planner at once.
 */
namespace SubGames.BoardGames.Carrom;

/// <summary>A piece as the computer sees it.</summary>
public readonly record struct PlanPiece(int Id, Vector2 Position, PawnType Type);

/// <summary>One of the six regions around the pockets, with the pieces found in it at the last plan.</summary>
public sealed class Quadrent(int id)
{
    public List<PlanPiece> mMyPawnList { get; } = [];

    public List<PlanPiece> mOpponentPawnList { get; } = [];

    public Vector2 mStartPos { get; init; }

    public Vector2 mEndPos { get; init; }

    /// <summary>
    /// Stays at -1 until the first plan; after that it is 0 or more, being a sum of reciprocal
    /// distances.
    /// </summary>
    public float mTraffic { get; set; } = -1;

    public int mID => id;

    /// <summary>
    /// Edges count as inside, so neighbouring regions share their border and the order of the
    /// search decides between them.
    /// </summary>
    public bool Holds(Vector2 pos) => pos.X >= mStartPos.X && pos.X <= mEndPos.X && pos.Y >= mStartPos.Y && pos.Y <= mEndPos.Y;
}

/// <summary>The computer's stroke: its direction, force, baseline spot, and the piece and pocket that it aims for.</summary>
public readonly record struct Shot(Vector2 Direction, float Strength, Vector2 Spot, int PawnId, PotType Pot, Vector2 HitPoint);

/// <summary>
/// Plans a seat's stroke: rates six regions by how near their last pieces lie to the region's pocket, picks a piece in the best
/// region, aims the striker at the far side of it from the pocket, and sizes the force by the distances to cover.
/// </summary>
public sealed class ShotPlanner
{
    private readonly IReadOnlyList<Vector2> _pockets;

    /// <param name="pockets">The four pockets, in the order of <see cref="PotType"/>.</param>
    public ShotPlanner(int seat, PawnType myType, float strikerY, float absBoundary, float strikerWidth, float boardWidth, float border,
        IReadOnlyList<Vector2> pockets, float minStrength, float maxStrength)
    {
        (Seat, MyType, StrikerY, AbsBoundary, StrikerRadius) = (seat, myType, strikerY, absBoundary, strikerWidth / 2);
        (_pockets, MinStrength, MaxStrength, HighestDistance) = (pockets, minStrength, maxStrength, boardWidth * 1.3f);
        // Half the playing width inside the borders: a board of 800 with borders of 50 gives 350,
        // and columns that meet at -122.5 and 122.5.
        float h = (boardWidth - 2 * border) / 2;
        // The split between upper and lower regions lies 0.7 striker widths above the baseline for
        // seat 0 and below it for seat 1.
        float line = seat == 0 ? strikerY + 0.7f * strikerWidth : strikerY - 0.7f * strikerWidth;
        (float, float)[] columns = [(-h, -0.35f * h), (-0.35f * h, 0.35f * h), (0.35f * h, h)];
        // Id / 2 gives the column and an even id the upper half, so id 3 is the lower middle
        // region. PocketOf and GetShot rely on this numbering.
        Quads = [.. Enumerable.Range(0, 6).Select(id =>
        {
            var (x0, x1) = columns[id / 2];
            var (y0, y1) = id % 2 == 0 ? (line, h) : (-h, line);
            return new Quadrent(id) { mStartPos = new Vector2(x0, y0), mEndPos = new Vector2(x1, y1) };
        })];
    }

    public int Seat { get; }

    public PawnType MyType { get; }

    public float StrikerY { get; }

    public float AbsBoundary { get; }

    public float StrikerRadius { get; }

    public float MinStrength { get; }

    public float MaxStrength { get; }

    public float HighestDistance { get; }

    /// <summary>
    /// Kept in id order, because GetShot uses an id as the index.
    /// </summary>
    public IReadOnlyList<Quadrent> Quads { get; }

    public int GetQuadIndexByPosition(Vector2 pos)
    {
        foreach (var quad in Quads)
        {
            if (quad.Holds(pos))
                return quad.mID;
        }
        // A position outside the six regions falls to region 0, so no piece is dropped from the
        // plan.
        return 0;
    }

    /// <summary>The pocket that a region aims at; the middle ones take the side the piece is on.</summary>
    public static PotType PocketOf(int quad, Vector2 piece) => quad switch
    {
        0 => PotType.LEFT_TOP,
        1 => PotType.LEFT_BOT,
        2 => piece.X > 0 ? PotType.RIGHT_TOP : PotType.LEFT_TOP,
        3 => piece.X > 0 ? PotType.RIGHT_BOT : PotType.LEFT_BOT,
        4 => PotType.RIGHT_TOP,
        5 => PotType.RIGHT_BOT,
        _ => PotType.INVALID,
    };

    /// <summary>
    /// Nearer rates higher: 200 units from the pocket gives 0.005, 100 units gives 0.01. The range
    /// check also keeps PotType.INVALID from indexing the four pockets.
    /// </summary>
    public float GetTrafficValueByQuad(int quad, PlanPiece piece) =>
        quad is < 0 or > 5 ? 0 : 1 / Vector2.Distance(_pockets[(int)PocketOf(quad, piece.Position)], piece.Position);

    /// <param name="pieces">The pieces on the board, pocketed ones left out.</param>
    public Shot GetShot(IReadOnlyList<PlanPiece> pieces, RedCoverType red, Func<Vector2, bool> isColliding, Rng random)
    {
        foreach (var quad in Quads)
        {
            quad.mMyPawnList.Clear();
            quad.mOpponentPawnList.Clear();
        }
        // Counts the red along with the seat's own pieces; the tests against 4 and 2 below include
        // it.
        int mine = 0;
        foreach (var piece in pieces)
        {
            var quad = Quads[GetQuadIndexByPosition(piece.Position)];
            if (piece.Type == MyType || piece.Type == PawnType.RED)
            {
                quad.mMyPawnList.Add(piece);
                mine++;
            }
            else
            {
                quad.mOpponentPawnList.Add(piece);
            }
        }

        var candidates = new List<Quadrent>();
        foreach (var quad in Quads)
        {
            var own = quad.mMyPawnList;
            bool onlyRed = own.Count > 0 && own.All(piece => piece.Type == PawnType.RED);
            // The last piece added speaks for the whole region. A region with only the red scores
            // 0 while four or fewer are left to aim for, yet remains a candidate.
            float ownValue = mine <= 4 && onlyRed || own.Count == 0 ? 0 : GetTrafficValueByQuad(quad.mID, own[^1]);
            float oppValue = quad.mOpponentPawnList.Count == 0 ? 0 : GetTrafficValueByQuad(quad.mID, quad.mOpponentPawnList[^1]);
            // Opposing pieces weigh three times as much: own at 200 units and opposing at 300 give
            // 0.005 + 0.01 = 0.015.
            quad.mTraffic = ownValue + 3 * oppValue;
            if (own.Count > 0)
                candidates.Add(quad);
        }
        // Sorts by rising traffic, which leaves the highest-rated region at the end.
        for (int i = 1; i < candidates.Count; i++)
        {
            for (int k = 0; k < i; k++)
            {
                if (candidates[k].mTraffic > candidates[i].mTraffic)
                    (candidates[k], candidates[i]) = (candidates[i], candidates[k]);
            }
        }
        // Needs an own piece or the red among the pieces passed in; without a candidate this index
        // throws.
        var target = candidates[^1];

        float left = -AbsBoundary, right = AbsBoundary, r = StrikerRadius;
        PlanPiece chosen = default;
        var pot = PotType.INVALID;
        Vector2 hit = default, spot = default;
        for (int attempt = 0; attempt < 10; attempt++)
        {
            // With two left and the red uncovered, the red goes first, since StrokeRules makes it
            // a foul to clear a colour before the red is covered.
            chosen = mine == 2 && red == RedCoverType.NOT_COVERED
                ? pieces.First(piece => piece.Id == BoardGeometry.RedPawnNum)
                : target.mMyPawnList[random.Range(0, target.mMyPawnList.Count)];
            var p = chosen.Position;
            bool mirrored;
            // The striker has to stand on the inner side of the piece, a radius clear of its
            // centre, to push it outwards to the pocket.
            switch (target.mID)
            {
                case 0:
                case 1:
                    (left, pot, mirrored) = (p.X + r, target.mID == 0 ? PotType.LEFT_TOP : PotType.LEFT_BOT, Seat == (target.mID == 0 ? 1 : 0));
                    break;
                case 4:
                case 5:
                    (right, pot, mirrored) = (p.X - r, target.mID == 4 ? PotType.RIGHT_TOP : PotType.RIGHT_BOT, Seat == (target.mID == 4 ? 1 : 0));
                    break;
                default:
                    pot = PocketOf(target.mID, p);
                    if (p.X > 0)
                        right = p.X - r;
                    else
                        left = p.X + r;
                    mirrored = false;
                    break;
            }
            hit = GetHitPoint(p, BoardGeometry.PotAngle(p, _pockets[(int)pot]), r, random);
            float y = mirrored ? -StrikerY : StrikerY;
            float slope = (hit.Y - p.Y) / (hit.X - p.X);
            // Extends the line from piece to hit point down to y: piece (100, 100), hit (90, 80)
            // and y -200 give slope 2 and X -50. For a vertical line the slope is infinite and X
            // stays at hit.X.
            float preferred = hit.X + (y - hit.Y) / slope;
            spot = BoardGeometry.SearchSpot(AbsBoundary, StrikerY, isColliding, out bool found, left, right, preferred);
            // If no attempt finds a spot, the values of the tenth are used.
            if (found)
                break;
        }

        float strength = GetStrength(spot, hit, chosen, pot);
        var toHit = hit - spot;
        // Normalizing a zero vector would give NaN, so a spot on top of the hit point yields no
        // direction.
        var direction = toHit.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(toHit);
        return new Shot(direction, strength, spot, chosen.Id, pot, hit);
    }

    /// <summary>A point on the far side of the piece from the pocket, at 75 to 90 % of the striker's radius from its centre.</summary>
    public static Vector2 GetHitPoint(Vector2 pawnPos, float potAngle, float offset, Rng random)
    {
        // Turns from the pocket's direction to the opposite one: 250 becomes 430 and wraps to 70.
        float a = potAngle + 180;
        if (a >= 360)
            a -= 360;
        float u = random.Range(0.75f, 0.9f);
        float radians = float.DegreesToRadians(a);
        return pawnPos + new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * u * offset;
    }

    public float GetStrength(Vector2 strikerPos, Vector2 shotPoint, PlanPiece piece, PotType pot)
    {
        // On a board of 800, HighestDistance is 1040; distances of 300 and 220 give 0.5, the
        // middle of the strength range. Longer totals are capped at MaxStrength.
        float c = (Vector2.Distance(strikerPos, shotPoint) + Vector2.Distance(_pockets[(int)pot], piece.Position)) / HighestDistance;
        return MinStrength + (MaxStrength - MinStrength) * Math.Clamp(c, 0, 1);
    }
}
