/*
 * Plays whole games of sixteen beads and, at each turn of the top side, asks both the game's own
 * computer and a separate restatement of its rules for a move. Both get the same board, last move,
 * memory and random seed, so their moves, grades and resulting memory must agree. The bottom side
 * moves at random, and the game's Activity carries out the moves of both sides.
 */
using SubGames.BoardGames.SixteenBeads;
using SubGames.BoardGames.SixteenBeads.AI;

namespace Parlour.Tests.Games.StrategyGames;

/// <summary>
/// The computer's grading and choice, restated line by line on a board of its own, and played against the game's own in
/// games that the game's rules play out: the person at random, the computer mostly by its own choice, now and then at random.
/// </summary>
public sealed class SixteenBeadsRestatedTests
{
    [Fact]
    public void TheComputerGradesAndChoosesAsItsRulesSay()
    {
        var random = new Rng(24);
        // One memory serves all rounds, so what it holds at the end of a game is carried into the
        // next.
        var memory = new BaitMemory();
        var text = new Parlour.Playtest.SixteenBeadsComputerRules();
        int compared = 0, chains = 0, baits = 0, fewBottom = 0, fewTop = 0;
        var differences = new List<string>();
        for (int round = 0; round < 120 && differences.Count == 0; round++)
        {
            var game = new AI16Beads(memory);
            game.StartAI(new SixteenBeadsRulesTests.NoCallback(), DifficultyLevel.HARD);
            for (int turn = 0; turn < 160; turn++)
            {
                var math = game.MathAI;
                var side = game.Database.SideToMove;
                if (side == Player.BOTTOM)
                {
                    var moves = math.MoveAbleBeads(BeadAction.MOVE, side).Concat(math.MoveAbleBeads(BeadAction.CUT, side))
                        .SelectMany(from => math.BeadPossibleMovePoints(from).Select(to => (from, to))).ToList();
                    if (moves.Count == 0)
                        break;
                    var (from, to) = random.Pick(moves);
                    // While a move is accepted and the turn stays with the bottom side, its
                    // capture goes on from the landing point. The right-hand side is evaluated
                    // first, so both uses of "to" there mean the old landing point.
                    while (game.Activity.PlayerMove(from, to) && !game.Database.mIsTopPlayerTurn)
                        (from, to) = (to, random.Pick(math.GetCounterRisks(to, Player.BOTTOM)));
                    continue;
                }
                long seed = random.Range(0, int.MaxValue);
                // The restatement must be loaded before GetMove, which changes mLastMove and the
                // memory; loaded later, it would start from the answer.
                text.Load(game.Database.Board, game.Database.mLastMove, memory);
                // Each side gets its own generator with the same seed, so random choices fall
                // alike only if both draw in the same order.
                memory.Random = new Rng(seed);
                var ours = game.Decision.GetMove();
                if (ours.Count > 2)
                    game.Database.mLastMove = [0, 0];
                var theirs = text.ThinkNewMove(new Rng(seed));
                compared++;
                chains += ours.Count > 2 ? 1 : 0;
                baits += memory.mIsLastMoveAggressive ? 1 : 0;
                fewBottom += game.MathAI.CountBeads(Player.BOTTOM) <= 6 ? 1 : 0;
                fewTop += game.MathAI.CountBeads(Player.TOP) <= 10 ? 1 : 0;
                string grades = string.Join(", ", game.Thinking.AllMovePoints.Select(p => $"{p.mFrom}{(p.mAction == BeadAction.CUT ? 'x' : '-')}{p.mTo} {p.mType}"));
                if (!ours.SequenceEqual(theirs) || grades != text.Grades || !text.SameMemory(game.Database.mLastMove, memory))
                    differences.Add($"{game.Database}: {string.Join(' ', ours)} [{grades}] / {string.Join(' ', theirs)} [{text.Grades}]");
                // Tested after the comparison, so that a position without a move is compared as
                // well before the game ends.
                if (ours.Count == 0)
                    break;
                if (random.Chance(0.2))
                {
                    // A move of another mind, so that the memory meets what it did not plan.
                    var moves = math.MoveAbleBeads(BeadAction.MOVE, side).SelectMany(from => math.NeighbourPoints(from, BeadAction.MOVE, side).Select(to => new List<int> { from, to }))
                        .Concat(math.MoveAbleBeads(BeadAction.CUT, side).SelectMany(from => math.NeighbourPoints(from, BeadAction.CUT, side).Select(to => new List<int> { from, to })))
                        .ToList();
                    // The substitute replaces the move only after the comparison and is played in
                    // its place.
                    ours = random.Pick(moves);
                }
                game.Activity.MoveBead(ours);
            }
        }
        Assert.Empty(differences);
        // Agreement proves little if the special cases hardly occur, so chains, bait steps and
        // both thin-board cases must each turn up more than 50 times among over 4000 positions.
        Assert.True(compared > 4000 && new[] { chains, baits, fewBottom, fewTop }.Min() > 50, $"{compared} positions: {chains} chains, {baits} bait steps, {fewBottom} with six bottom beads or fewer, {fewTop} with ten top beads or fewer");
    }
}
