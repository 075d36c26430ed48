/*
 * Checks the merge rules on a bare board and the handling of cards in the running scene. The rules
 * test fills a board from a diagram, merges at one cell until nothing more happens, and compares
 * cells, points and the range of numbers drawn. The scene test goes through one game in order, and
 * each gesture starts from the cells that the earlier ones filled.
 */
using Parlour.Playtest;
using SubGames.BoardGames.PolygonMerge.Scripts;

namespace Parlour.Tests.Games.Puzzles;

public sealed class PolygonMergeTests
{
    /// <summary>
    /// The rows hold 3, 4, 5, 4 and 3 cells, numbered from 0 to 18 in reading order. A merge scores
    /// the sum of its group: in the chain three ones give 3 and leave a two on cell 2, which joins
    /// the twos on cells 6 and 11 for 6 more, 9 in all.
    /// </summary>
    [Theory]
    [InlineData("11. .... ..... .... ...", 0, "11. .... ..... .... ...", 0, 3)]
    [InlineData("111 .... ..... .... ...", 2, "..2 .... ..... .... ...", 3, 3)]
    [InlineData("11. 1... 1.... .... ...", 3, "... 2... ..... .... ...", 4, 3)]
    [InlineData("222 .... ..... .... ...", 1, ".3. .... ..... .... ...", 6, 4)]
    [InlineData("111 ...2 ....2 .... ...", 2, "..3 .... ..... .... ...", 9, 4)] // a chain
    [InlineData("... .... 11211 .... ...", 8, "... .... 11211 .... ...", 0, 3)] // parted by another number
    [InlineData(".11 1... ..... .... ...", 2, ".11 1... ..... .... ...", 0, 3)] // a row's end does not touch the next row's start
    public void GroupsOfThreeOrMoreMergeOnThePlacedCellAndDrawsReachTheHighestMade(
        string before, int placed, string after, int score, int maxNumber)
    {
        var board = new Board();
        foreach (var (cell, number) in Parse(before).Index())
            board[cell] = number;
        int points = 0;
        // A merge can complete another group on the same cell, so the call is repeated until it
        // returns null.
        while (board.MergeAt(placed) is { } merge)
            points += merge.Points;
        Assert.Equal(Parse(after), Enumerable.Range(0, Honeycomb.CellCount).Select(cell => board[cell]));
        Assert.Equal((score, maxNumber), (points, board.mMaxNumber));
        var random = new Rng(placed);
        var draws = Enumerable.Range(0, 300).Select(_ => board.DrawNumber(random)).ToHashSet();
        // The limit is exclusive: a maximum of 4 means draws of 1, 2 and 3. With 300 draws from a
        // fixed seed, a number that is missing points to the range and not to chance.
        Assert.Equal(Enumerable.Range(1, maxNumber - 1), draws.Order());
    }

    [Fact]
    public void OnlyAnEmptyCellTakesTheCurrentCardAndOnlyWhenTheBoardIsStill()
    {
        using var host = new HeadlessHost();
        var (driver, scene) = host.Open<PolygonMergeScene>(PolygonMergeScene.Descriptor);
        var game = scene.Game;
        var slot = game.mCardSlotTransforms[0].WorldPosition;

        host.RunUntil(() => game.mAllCells[9].Scale == Vector2.One);
        Assert.Null(game.mCardQueue.Current);
        // The cells are up but no card has been dealt, so this click must do nothing. The wait in
        // Leaves then brings the first card to the slot.
        Leaves([], () => driver.ClickAt(At(9)));
        Leaves([9], () =>
        {
            driver.Drag(slot, At(9));
            // Clicks an empty cell straight after the drop, before the board is still, so cell 0
            // has to stay empty.
            driver.ClickAt(At(0));
        });
        // Press and release in one frame, with the last drag's cell now filled.
        Leaves([9], () => driver.ClickAt(slot));
        Leaves([9], () => driver.Drag(slot, At(9)));
        Leaves([9], () => driver.Drag(game.mCardQueue.Next!.WorldPosition, At(0)));
        Leaves([9, 18], () => driver.ClickAt(At(18)));
        Leaves([9, 18], () => driver.Drag(slot, At(0), midway: () =>
        {
            driver.Type(Key.Back);
            host.Run(0.5);
        }));

        Vector2 At(int cell) => game.mAllCells[cell].WorldPosition;

        // Runs the gesture, allows 1.5 seconds for the board to settle, then expects just these
        // cells filled, a current card in the slot and input open. At most two cells are filled,
        // too few for a merge, so the numbers drawn do not matter.
        void Leaves(int[] filled, Action gesture)
        {
            gesture();
            host.Run(1.5);
            Assert.Equal(filled, game.mAllCells.Where(cell => cell.mCard != null).Select(cell => cell.Index));
            Assert.Equal(slot, game.mCardQueue.Current!.WorldPosition);
            Assert.False(game.IsInputLocked);
        }
    }

    private static IEnumerable<int> Parse(string diagram) => diagram.Replace(" ", "").Select(cell => cell == '.' ? 0 : cell - '0');
}
