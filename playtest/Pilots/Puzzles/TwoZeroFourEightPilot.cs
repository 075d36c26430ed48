/*
 * Keeps its own model of the sliding-tile game: the last accepted board, whether a spawn is still
 * owed, and the running score. Act only sends input; Begin hooks the swipe event that fills
 * _swipes, and Observe judges the outcome. A swipe goes to FollowSwipe, which replays it with Push
 * and adds the points, and the end of a slide goes to FollowSpawn, which accepts one new tile. Act
 * and CheckResult also use Push, to find a swipe that changes the board and to prove that none is
 * left.
 */
using SubGames.BoardGames.TwoZeroFourEight.Scripts;

namespace Parlour.Playtest;

/// <summary>Swipes by key and by drag, slowly and in bursts, and works out every board and score for itself.</summary>
public sealed class TwoZeroFourEightPilot()
    : ScorePilot<TwoZeroFourEightScene>(TwoZeroFourEightScene.Descriptor, TwoZeroFourEightScene.HighScoreKey, 2000)
{
    /// <summary>
    /// Indexed by a Direction's number, as s_angles is, so both arrays must follow the order of
    /// that enum's values.
    /// </summary>
    private static readonly Key[] s_keys = [Key.Left, Key.Right, Key.Up, Key.Down];
    private static readonly float[] s_angles = [180, 0, 90, 270];
    private static readonly Direction[] s_cornerOrder = [Direction.Left, Direction.Down, Direction.Right, Direction.Up];

    private readonly List<Direction> _swipes = [];
    /// <summary>
    /// Null until the opening tiles are seen, then the last board accepted, which lacks the new
    /// tile while _owesSpawn is set.
    /// </summary>
    private int[]? _expected;
    private bool _owesSpawn;
    private int _moves;

    private TileManager Game => Scene.Game;

    public override void Act()
    {
        Pose("start");
        for (int burst = Random.Chance(0.2) ? 3 : 1; burst > 0; burst--)
        {
            var board = Values();
            // A seed divisible by three picks at random 3 times in 100, the others every second
            // time. Failing that, the first way in corner order that changes the board is taken,
            // so Up comes only when the other three move nothing.
            var direction = Random.Chance(Seed % 3 == 0 ? 0.03 : 0.5)
                ? Random.Pick(s_cornerOrder)
                : s_cornerOrder.FirstOrDefault(way => !Push(board, way).Board.SequenceEqual(board));
            if (Random.Chance(0.6))
            {
                Driver.Type(s_keys[(int)direction]);
                continue;
            }
            var from = new Vector2(Random.Range(-400f, 400f), Random.Range(-600f, 400f));
            // At most 35 degrees off, short of the 45 at which another direction would be as near:
            // Up at 90 strays between 55 and 125.
            var way = Geometry.Direction(s_angles[(int)direction] + Random.Range(-35f, 35f));
            Driver.Drag(from, from + way * Random.Range(70f, 400f), Random.Range(1, 8));
        }
    }

    public override void Observe()
    {
        if (_expected == null)
        {
            Begin();
            return;
        }
        Check(_swipes.Count <= 1, "the pilot sees each swipe in a frame of its own");
        if (_swipes is [var direction])
            FollowSwipe(direction);
        else if (_owesSpawn && !Game.IsSliding)
            FollowSpawn();
        _swipes.Clear();
    }

    public override void CheckResult(ResultPanel panel)
    {
        var board = Values();
        Check(s_cornerOrder.All(way => Push(board, way).Board.SequenceEqual(board)), "the game ends only when no swipe moves a tile");
        Check(Driver.Host.Analytics.Events.Contains("TileMasterGameOver"), "the end is logged");
        base.CheckResult(panel);
        Tally($"top tile {board.Max(),5}");
    }

    /// <summary>The board after a swipe, and the points for it: each merge scores the value that its cell ends with.</summary>
    private static (int[] Board, int Points) Push(int[] board, Direction direction)
    {
        var (pushed, points) = (new int[16], 0);
        for (int line = 0; line < 4; line++)
        {
            bool isRow = direction is Direction.Left or Direction.Right;
            int[] cells = [.. Enumerable.Range(0, 4).Select(i => isRow ? 4 * line + i : 4 * i + line)];
            if (direction is Direction.Right or Direction.Down)
                Array.Reverse(cells);
            // Cells come from the edge swiped towards, and the last pile goes on merging with its
            // new value. So 2, 2, 4 becomes one 8 after two merges, for 16 points, while 4, 2, 2
            // becomes 4, 4 for 4 points, since earlier piles are not looked at again.
            List<(int Value, int Merges)> piles = [];
            foreach (int value in cells.Select(cell => board[cell]).Where(value => value != 0))
            {
                if (piles is [.., var last] && last.Value == value)
                    piles[^1] = (2 * value, last.Merges + 1);
                else
                    piles.Add((value, 0));
            }
            foreach (var (i, pile) in piles.Index())
                (pushed[cells[i]], points) = (pile.Value, points + pile.Value * pile.Merges);
        }
        return (pushed, points);
    }

    private static IEnumerable<int[]> WithOneSpawn(int[] board) =>
        from cell in Enumerable.Range(0, 16)
        where board[cell] == 0
        from value in (int[])[2, 4, 8]
        select (int[])[.. board[..cell], value, .. board[(cell + 1)..]];

    private int[] Values() => [.. Enumerable.Range(0, 16).Select(Game.Grid.ValueAt)];

    private void Begin()
    {
        if (Values() is var board && board.Sum() == 0)
            return;
        Check(board.Where(value => value != 0).SequenceEqual([2, 2]), "the game opens with two 2s");
        _expected = board;
        Game.mDragHandler.OnSwipe += _swipes.Add;
    }

    private void FollowSpawn()
    {
        var board = Values();
        Check(WithOneSpawn(_expected!).Any(board.SequenceEqual), "a move is followed by one new 2, 4 or 8");
        Check(Game.mUIManager.Header.Score == Score, "the score is the sum of the merges");
        Check(Game.mBoard.Cells.Select(tile => tile.mCurrentValue).SequenceEqual(board), "the tiles show the grid");
        (_expected, _owesSpawn) = (board, false);
        if (board.Max() >= 128 && board.Count(value => value == 0) < 4)
            Shot("midplay", delay: 0.1);
    }

    // A swipe in mid-slide brings a spawn that nobody saw. The tile sum and the board that came of it give it away.
    private void FollowSwipe(Direction direction)
    {
        var board = Values();
        int shown = Game.mUIManager.Header.Score;
        Check(shown == Score, "a swipe finds the last one scored in full");
        // Each board the swipe may have started from is pushed and compared, and the game must be
        // sliding exactly when the push changed something.
        var outcomes = (_owesSpawn ? WithOneSpawn(_expected!) : [_expected!])
            .Select(before => (Before: before, After: Push(before, direction)))
            .Where(outcome => outcome.After.Board.SequenceEqual(board) && outcome.Before.SequenceEqual(board) != Game.IsSliding)
            .ToList();
        Check(outcomes.Count > 0, "a swipe pushes and merges the tiles, and nothing else");
        if (_owesSpawn)
            Tally("swipe in mid-slide");
        (_expected, _owesSpawn) = (board, Game.IsSliding);
        Score += outcomes[0].After.Points;
        // The flag is already the new one: a swipe that moved nothing owes no spawn and counts as
        // no move, even if it revealed an earlier spawn.
        if (!_owesSpawn)
            return;
        Progress();
        if (++_moves == 40)
            Shot("sliding", delay: 0.05);
    }
}
