/*
 * Checks the domino line of play, the computer's choice of move and the shuffled set. Most tests
 * write tiles as text, which Parse turns into patterns and Lay feeds step by step to a LineOfPlay,
 * where prepend means the head and anything else the tail. The first tile leaves its bottom open
 * at the head and its top at the tail, and later expectations build on that. The last test needs
 * no written tiles: it plays seeded shuffles until nothing fits, keeping its own record of both
 * open halves to compare with the line's answers and geometry.
 */
using Parlour.Playtest;
using SubGames.BoardGames.Dominoes;

namespace Parlour.Tests.Games.Dice;

/// <summary>Tiles are written top-bottom; a line is laid from a list of tiles, each with h or t for the end it goes to.</summary>
public sealed class DominoesTests
{
    /// <summary>
    /// The tolerance comes from the geometry itself, so the overlap check at the end allows just
    /// what DominoGeometry counts as near.
    /// </summary>
    private const float Near = DominoGeometry.Near;

    [Theory]
    [InlineData("2-5", 0.5f, 0, -90)] // across the screen, its bottom towards the head
    [InlineData("3-3", 1, 0, 0)] // a double stands
    public void TheFirstTileLiesAtTheStart(string tile, float x, float y, float angle)
    {
        var placed = new LineOfPlay().AddDice(Parse(tile), prepend: true);
        Assert.Equal((new Vector2(x, y), angle), (placed.Position, placed.Angle));
    }

    [Theory]
    [InlineData("2-5", "5-6", "h", "0-2", "t")]
    [InlineData("2-5", "0-2", "t", "2-6", "t")] // a tile that fits the top goes to the tail, where the top lies
    [InlineData("4-4", "4-6", "h", "1-4", "t")]
    public void ALoneTileOffersItsBottomAtTheHeadAndItsTopAtTheTail(string first, string headTile, string headEnd, string tailTile, string tailEnd)
    {
        var line = new LineOfPlay();
        line.AddDice(Parse(first), prepend: true);
        // The letters become expected flags. On 2-5 the tile 0-2 comes with t as its head letter,
        // so Head must be false: the head offers 5, and 2 is open only at the tail.
        Assert.Equal(headEnd == "h", line.Fits(Parse(headTile)).Head);
        Assert.Equal(tailEnd == "t", line.Fits(Parse(tailTile)).Tail);
        // 0-0 matches no open value in these cases, and adding a tile that does not fit must throw
        // rather than lay it.
        Assert.Throws<InvalidOperationException>(() => line.AddDice(new DicePattern(0, 0), prepend: false));
    }

    [Theory]
    // The middle row holds four tiles, counted through the first; the first turns right once the head has grown twice.
    [InlineData("1-2 h:2-3 h:3-4 h:4-5 h:5-6", "RIGHT LEFT LEFT LEFT LEFT_TOP")]
    [InlineData("1-2 t:1-3 t:3-4 t:4-5 t:5-6", "LEFT RIGHT RIGHT RIGHT RIGHT_BOTTOM")]
    [InlineData("1-2 h:2-3 t:1-4 h:3-5 t:4-6", "LEFT LEFT RIGHT LEFT RIGHT_BOTTOM")]
    [InlineData("1-2 h:2-2 h:2-3 h:3-4 h:4-4 h:4-5", "RIGHT LEFT LEFT LEFT LEFT LEFT_TOP")] // a double counts one half-length
    [InlineData("1-2 h:2-3 h:3-4 h:4-5 h:5-6 h:6-0 h:0-1", "RIGHT LEFT LEFT LEFT LEFT_TOP LEFT_TOP RIGHT")] // two upright, then right
    [InlineData("1-2 h:2-3 h:3-4 h:4-5 h:5-5 h:5-6 h:6-0", "RIGHT LEFT LEFT LEFT LEFT_TOP LEFT_TOP RIGHT")] // and one more at the run's start
    public void TheLineTurnsWhenARunIsFull(string tiles, string directions) =>
        Assert.Equal(directions, string.Join(' ', Lay(tiles).Select(dice => dice.mDirection)));

    [Fact]
    public void TheOpenValuesOfTwoEqualEndsAreListedOnce()
    {
        var line = new LineOfPlay();
        // After 2-5 the head offers 5 and the tail 2. 5-3 then leaves 3 at the head and 2-3 leaves
        // 3 at the tail, so both ends ask for the same value.
        Lay("2-5 h:5-3 t:2-3", line);
        Assert.Equal([3], AI.PossibleIndexesToMatch(line.mDices));
        Assert.Equal([0, 2], AI.DraggableIndexesFromPlayer([Parse("3-6"), Parse("1-1"), Parse("0-3")], [3]));
        // With no open values there is nothing to match, so every tile in the hand may be dragged.
        Assert.Equal([0, 1], AI.DraggableIndexesFromPlayer([Parse("3-6"), Parse("1-1")], []));
    }

    [Theory]
    [InlineData("2-6", "5-6 6-6", 1, true)] // doubles first
    [InlineData("4-5", "5-6 4-4", 1, false)] // a lower double before more pips
    [InlineData("1-4", "1-6 4-4", 1, true)]
    [InlineData("1-4", "1-3 0-1 1-2 1-5", 3, false)] // most pips
    [InlineData("3-5", "0-5 2-3 1-4", 0, true)] // equal tiles keep the hand's order; the head before the tail
    [InlineData("1-2", "3-4 5-5", -1, false)] // it must draw
    public void TheComputerPlaysDoublesFirstThenItsHeaviestTile(string first, string hand, int index, bool atHead)
    {
        var line = new LineOfPlay();
        line.AddDice(Parse(first), prepend: true);
        var move = AI.ChooseMove([.. hand.Split(' ').Select(Parse)], line);
        // An index of -1 in the data stands for no move, which ChooseMove reports as null.
        Assert.Equal(index < 0 ? null : (index, atHead), move);
    }

    [Fact]
    public void TheSetIsWholeAndItsShuffleFollowsTheSeed()
    {
        var set = DicePattern.GetShuffledDices(new Rng(3));
        Assert.Equal(28, set.Distinct().Count());
        // Each value from 0 to 6 lies on eight halves of a full set, a double giving two of them,
        // so the pips come to 8 × 21 = 168.
        Assert.Equal(168, set.Sum(pattern => pattern.Pips));
        // Tiles are kept with the smaller value on top, so 2-5 and 5-2 cannot both be in the set.
        Assert.All(set, pattern => Assert.InRange(pattern.mTop, 0, pattern.mBottom));
        Assert.NotEqual(set, DicePattern.GetShuffledDices(new Rng(4)));
    }

    /// <summary>
    /// Reads only the first and third characters, so each value must be a single digit: 2-5 gives
    /// top 2 and bottom 5.
    /// </summary>
    private static DicePattern Parse(string tile) => new(tile[0] - '0', tile[2] - '0');

    /// <summary>The tiles in the order laid.</summary>
    private static List<PlacedDice> Lay(string tiles, LineOfPlay? line = null)
    {
        line ??= new LineOfPlay();
        // The last three characters are the tile. Only a t: prefix sends it to the tail, so the
        // first tile, which has no prefix, is prepended. The list is complete before a caller
        // reads it, which matters because a tile's direction can change as later ones are laid.
        return [.. tiles.Split(' ').Select(step => line.AddDice(Parse(step[^3..]), prepend: !step.StartsWith("t:", StringComparison.Ordinal)))];
    }

    [Fact]
    public void EveryTileJoinsTheOpenHalfOfItsEndAndNoTwoOverlap()
    {
        for (int seed = 1; seed <= 400; seed++)
        {
            var random = new Rng(seed);
            var tiles = DicePattern.GetShuffledDices(random);
            var line = new LineOfPlay();
            // Index 0 is the head and 1 the tail; Half is 0 for a tile's top and 1 for its bottom.
            var ends = new (PlacedDice Tile, int Half)[2];
            while (true)
            {
                // Takes the first shuffled tile that fits either end. Each pass removes one tile,
                // so the loop must end.
                int index = tiles.FindIndex(tile => line.Fits(tile) is (true, _) or (_, true));
                if (index < 0)
                    break;
                var pattern = tiles[index];
                tiles.RemoveAt(index);
                var (head, tail) = line.Fits(pattern);
                // The seeded coin is tossed only when both ends fit; otherwise the end that fits
                // is taken without using up a random number.
                bool prepend = head && (!tail || random.Chance(0.5));
                // Must be read before AddDice, which changes the open value at that end.
                int value = line.Count == 0 ? -1 : line.OpenValue(prepend);
                var placed = line.AddDice(pattern, prepend);
                if (line.Count == 1)
                {
                    // The head's half is the one further left. A standing double has both halves
                    // at the same X, and either will do, as both carry the same value.
                    int left = HalfCentre(placed, 0).X < HalfCentre(placed, 1).X ? 0 : 1;
                    ends = [(placed, left), (placed, 1 - left)];
                    continue;
                }
                var end = ends[prepend ? 0 : 1];
                Assert.Equal(ValueOf(end), value);
                // Collects the pairs of halves that meet. The new half must carry the open value,
                // and it must touch the recorded open half, unless the end tile is a double, which
                // may be joined at either half.
                var touching = (from half in new[] { 0, 1 }
                                from other in new[] { 0, 1 }
                                where DominoGeometry.Touch(HalfCentre(placed, half), HalfCentre(end.Tile, other)) && (other == end.Half || end.Tile.IsDouble)
                                    && ValueOf((placed, half)) == value
                                select (half, other)).ToList();
                string where = $"seed {seed}, tile {line.Count} {pattern} at the {(prepend ? "head" : "tail")} {placed.mDirection} {placed.Position} {placed.Angle}, beside {end.Tile.Pattern} {end.Tile.mDirection} {end.Tile.Position} {end.Tile.Angle}";
                Assert.True(touching.Count > 0, $"touches: {where}");
                int joined = touching[0].half;
                // A plain tile leaves its other half open: 5-3 joined by its 5 leaves the 3. For a
                // double the joined half is kept, since both halves hold the value and the search
                // above accepts either.
                ends[prepend ? 0 : 1] = (placed, pattern.IsDouble ? joined : 1 - joined);
                Assert.True(line.mDices.Where(other => other != placed).All(other => Overlap(placed, other) < Near), $"overlap: {where}");
            }
        }
    }

    private static int ValueOf((PlacedDice Tile, int Half) end) => end.Half == 0 ? end.Tile.Pattern.mTop : end.Tile.Pattern.mBottom;

    private static Vector2 HalfCentre(PlacedDice dice, int half) => DominoGeometry.HalfCentre(dice.Position, dice.Angle, half);

    private static float Overlap(PlacedDice a, PlacedDice b) => DominoGeometry.Overlap((a.Position, a.Angle), (b.Position, b.Angle));
}
