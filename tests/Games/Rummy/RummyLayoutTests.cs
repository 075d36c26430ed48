/*
 * Opens each Rummy scene and checks where the parts at the table's left stand once the hand is
 * sorted. Box turns a part into its bounds in world units, which are compared with the navigation
 * buttons and the screen. Grid then spreads sample points over those bounds in the pixels of the
 * table's picture, and IsIn tells whether each lies on the felt or the wood.
 */
using Commons.Arena;
using Parlour.Playtest;
using playing_card_sdk.Scripts;
using SubGames.CardGames.Rummy;

namespace Parlour.Tests.Games.Rummy;

/// <summary>What stands at the table's left: the readout and Gin's Scores button keep clear of the navigation and of the rim.</summary>
public sealed class RummyLayoutTests
{
    /// <summary>The table's picture, 1700 by 900: its wood and its felt are rounded rectangles with half-round ends.</summary>
    private static readonly (Vector2 Min, Vector2 Max, float Radius) s_wood = (new(20, 8), new(1680, 860), 426);

    /// <summary>
    /// The felt is 754 high and its radius 377 is exactly half of that, as 426 is half of the
    /// wood's 852. Both shapes are centred on y = 434.
    /// </summary>
    private static readonly (Vector2 Min, Vector2 Max, float Radius) s_felt = (new(69, 57), new(1631, 811), 377);

    public static TheoryData<string> Games => ["gin", "indian"];

    [Theory]
    [MemberData(nameof(Games))]
    public void TheLeftSideStandsClearOfTheNavigationAndTheRim(string game)
    {
        using var host = new HeadlessHost(seed: 1);
        RummyScene scene = game == "gin"
            ? host.Open<GinRummyScene>(GinRummyScene.Descriptor).Scene
            : host.Open<IndianRummyScene>(IndianRummyScene.Descriptor).Scene;
        host.RunUntil(() => scene.Human.IsSorted, timeout: 20);
        var helper = HelperSceneManager.mInstance!;
        var table = scene.Descendants().OfType<FeltTable>().Single().Table;
        // The Scores button is added only where the scene has one.
        Node[] parts = [.. scene.ScoreboardButton is { } scores ? [scores] : Array.Empty<Node>(), scene.Buttons.mScoreHolder, scene.Buttons.mScoreCaption];
        foreach (var part in parts)
        {
            var box = Box(part);
            foreach (var nav in helper.mNavbarUiButtonTransforms)
                Assert.False(Overlaps(box, Box(nav)), $"{game}: {Name(part)} at {box} lies under {nav.Name} at {Box(nav)}");
            // The screen is 1920 by 1080 world units with the origin at its centre.
            Assert.True(box.Min.X >= -960 && box.Max.X <= 960 && box.Min.Y >= -540 && box.Max.Y <= 540, $"{game}: {Name(part)} at {box} leaves the screen");
            // Wholly on the felt, or wholly off the wood: the rim never runs across it.
            var points = Grid(box, table).ToList();
            bool onFelt = points.All(point => IsIn(s_felt, point));
            bool offWood = !points.Any(point => IsIn(s_wood, point));
            Assert.True(onFelt || offWood, $"{game}: the table's rim runs across {Name(part)} at {box}");
        }
    }

    private static string Name(Node node) => node is Text text ? $"\"{text.Content}\"" : string.IsNullOrEmpty(node.Name) ? node.GetType().Name : node.Name;

    /// <summary>
    /// Goes through all four corners, so the bounds still enclose a node that is turned or scaled.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Box(Node node)
    {
        var corners = ((Vector2[])[new(0, 0), new(1, 0), new(1, 1), new(0, 1)]).Select(corner => node.ToWorld((corner - node.Pivot) * node.ActualSize)).ToList();
        return (new(corners.Min(p => p.X), corners.Min(p => p.Y)), new(corners.Max(p => p.X), corners.Max(p => p.Y)));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only touch do not overlap.
    /// </summary>
    private static bool Overlaps((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>Points across the box, in the table picture's pixels (y down from its top).</summary>
    private static IEnumerable<Vector2> Grid((Vector2 Min, Vector2 Max) box, Image table)
    {
        // Twelve steps give 13 points each way, both edges included, so 169 in all. The test sees
        // only these points, not what lies between them.
        const int Steps = 12;
        for (int i = 0; i <= Steps; i++)
        {
            for (int j = 0; j <= Steps; j++)
            {
                var world = box.Min + (box.Max - box.Min) * new Vector2(i / (float)Steps, j / (float)Steps);
                var local = (world - table.WorldPosition) / table.WorldScale;
                // World y runs up and picture y down, so a point at the table's upper left, (-w/2,
                // h/2) from its centre, becomes (0, 0). The last factor scales from the table's
                // size on screen to its picture.
                yield return new Vector2(local.X + table.ActualSize.X / 2, table.ActualSize.Y / 2 - local.Y) * (Arena.TableSize / table.ActualSize);
            }
        }
    }

    private static bool IsIn((Vector2 Min, Vector2 Max, float Radius) shape, Vector2 point)
    {
        var (min, max, r) = shape;
        // Finds the nearest point of the rectangle shrunk by the radius; the shape is all that
        // lies within the radius of it. For the wood, (20, 434) is 426 from (446, 434) and so
        // inside, while the corner (20, 8) is about 602 away and outside.
        var nearest = Vector2.Clamp(point, min + new Vector2(r), max - new Vector2(r));
        return Vector2.Distance(point, nearest) <= r;
    }
}
