/*
 * Plays random games of Ludo, snake-and-ladder Ludo and Dice Down and, at the computer's turns,
 * compares the game's choice with a second version of the rule written here. Each test plays on
 * through new games until it has compared at least Positions choices, then asserts that enough of
 * them were telling ones. Fixed seeds make the runs repeatable. Where a rule may draw at random,
 * the game and the restatement get separate Rng objects with the same seed, so their draws match
 * as long as both ask for the same range.
 */
using SubGames.BoardGames.DiceDown;
using SubGames.BoardGames.Ludo;
using SubGames.BoardGames.SnakeLudo;
using SubGames.Dice;

namespace Parlour.Tests.Games.Dice;

/// <summary>
/// Each computer player of the family beside a plain restatement of its rules, written step by step in its own small types,
/// on thousands of positions reached by playing random games through the game's own rules.
/// </summary>
public sealed class ComputerPlayerRestatementTests
{
    private const int Positions = 4000;

    // ---------------------------------------------------------------------------------------------------------------- Ludo

    private sealed record LudoPiece(bool InYard, int Point, bool Safe, int Travelled);

    /// <summary>The pawn choice, rule by rule: returns the index into the playable list.</summary>
    private static int LudoChoice(IReadOnlyList<LudoPiece> playable, int roll, IReadOnlyList<int> opponentPoints, Rng random)
    {
        // The four lists hold indexes into playable, in rising order, and one pawn may be in
        // several. A yard pawn goes through the capture and chase tests too.
        var capturers = new List<int>();
        var chasers = new List<int>();
        var yard = new List<int>();
        var exposed = new List<int>();
        for (int i = 0; i < playable.Count; i++)
        {
            var p = playable[i];
            if (p.InYard)
            {
                yard.Add(i);
            }
            else
            {
                if (!p.Safe && p.Point <= 50)
                    exposed.Add(i);
            }
            // Points wrap after 51: a pawn on 50 with a roll of 4 gives 54, then 2.
            int t = p.Point + roll;
            if (t >= 52)
                t = t - 52;
            foreach (int q in opponentPoints)
            {
                // delta is how far the opponent stands ahead of the landing point. Across the wrap
                // it turns negative: landing on 50 with an opponent on 2 gives -48, which is four
                // points ahead, hence the second chaser test.
                int delta = q - t;
                if (delta == 0 && !capturers.Contains(i))
                    capturers.Add(i);
                if (delta >= 1 && delta <= 4 && !chasers.Contains(i))
                    chasers.Add(i);
                if (delta <= -47 && !chasers.Contains(i))
                    chasers.Add(i);
            }
        }

        int StepsLeft(int i) => 56 - playable[i].Travelled;

        List<int> Sorted(List<int> candidates)
        {
            // A stable insertion sort by steps left, ascending.
            var sorted = new List<int>();
            foreach (int c in candidates)
            {
                int at = sorted.Count;
                // Only a strictly larger value moves back, so equal pawns keep their list order,
                // and a tie gives Fewest the first and Most the last. Steps left of 10, 4 and 10
                // for pawns 0, 1 and 2 sort to 1, 0, 2: Fewest is 1, Most is 2.
                while (at > 0 && StepsLeft(sorted[at - 1]) > StepsLeft(c))
                    at--;
                sorted.Insert(at, c);
            }
            return sorted;
        }

        int Fewest(List<int> candidates) => Sorted(candidates)[0];
        int Most(List<int> candidates) => Sorted(candidates)[^1];

        if (capturers.Count > 0)
            return Fewest(capturers);
        // The only random draw in this choice. Its bounds must be those the game uses, or the same
        // seed can give another pawn.
        if (yard.Count > 0)
            return yard[random.Range(0, yard.Count)];
        if (chasers.Count == 0)
        {
            if (exposed.Count > 0)
                return Fewest(exposed);
            return Most([.. Enumerable.Range(0, playable.Count)]);
        }
        if (exposed.Count == 0)
            return Most(chasers);
        var exposedChasers = chasers.Where(exposed.Contains).ToList();
        if (exposedChasers.Count > 0)
            return Most(exposedChasers);
        return Most(chasers);
    }

    [Fact]
    public void TheLudoComputerChoosesAsItsRulesRead()
    {
        var random = new Rng(2024);
        int compared = 0, games = 0, withChoice = 0;
        while (compared < Positions)
        {
            games++;
            int seats = random.Range(2, 5);
            int[] positions = seats == 2 ? [0, 2] : [.. Enumerable.Range(0, seats)];
            var pawns = positions.SelectMany(position => Enumerable.Range(0, 4).Select(_ => new Pawn((ColorType)position, position))).ToList();
            var inPlay = new List<Pawn>(pawns);
            for (int turn = 0; turn < 2000 && compared < Positions; turn++)
            {
                int position = positions[turn % seats];
                var colour = (ColorType)position;
                if (inPlay.All(pawn => pawn.mColorType != colour))
                    continue;
                int roll = random.Range(1, 7);
                var playable = LudoRules.GetPlayablePawns(inPlay, roll, colour);
                if (playable.Count == 0)
                    continue;
                // Both choices see only opponents that are running and below point 52, so pawns in
                // the yard or at 52 and beyond are neither captured nor chased.
                var opponents = inPlay.Where(pawn => pawn.mColorType != colour && pawn.mPointIndex < 52 && pawn.mStatus == PawnStatus.RUN).ToList();
                // One draw from the main generator per position, so the play that follows doesn't
                // depend on how many draws the choice itself makes.
                long seed = random.Range(0, int.MaxValue);
                var chosen = LudoAi.AiPawnSelection(playable, roll, opponents, new Rng(seed));
                int restated = LudoChoice(
                    [.. playable.Select(p => new LudoPiece(p.mStatus == PawnStatus.DEATH, p.mPointIndex, p.mIsSafePoint, p.mTotalMoveCounter))],
                    roll, [.. opponents.Select(p => p.mPointIndex)], new Rng(seed));
                Assert.True(playable.IndexOf(chosen) == restated, $"game {games}, roll {roll}: {string.Join(", ", playable)} against {string.Join(", ", opponents)}");
                compared++;
                if (playable.Count > 1)
                    withChoice++;

                // Play on with the computer's pawn or a random one, so that the positions spread.
                Move(random.Chance(0.5) ? chosen : random.Pick(playable), roll, inPlay);
            }
        }
        // A lone playable pawn agrees whatever the rules are, so more than half the positions must
        // have had two or more.
        Assert.True(withChoice > Positions / 2, $"only {withChoice} positions offered a choice");
    }

    private static void Move(Pawn pawn, int roll, List<Pawn> inPlay)
    {
        if (pawn.mStatus == PawnStatus.DEATH)
        {
            pawn.mStatus = PawnStatus.RUN;
            pawn.mPointIndex = pawn.mStartPointIndex;
        }
        else
        {
            for (int i = 0; i < roll; i++)
                pawn.Step();
        }
        pawn.mIsSafePoint = LudoLayout.IsStar(pawn.mPointIndex);
        if (pawn.GetRemainingMove() <= 0)
        {
            pawn.mStatus = PawnStatus.HOME;
            inPlay.Remove(pawn);
            return;
        }
        var onPoint = inPlay.Where(other => other != pawn && other.mStatus == PawnStatus.RUN && other.mPointIndex == pawn.mPointIndex).Append(pawn).ToList();
        if (LudoRules.GetKillPawn(onPoint, pawn, LudoLayout.IsStar(pawn.mPointIndex)) is { } victim)
        {
            // The victim stays in inPlay but goes back to a yard state. Its counter must return to
            // 0, because the choice reckons steps left as 56 minus that counter.
            victim.mStatus = PawnStatus.DEATH;
            victim.mPointIndex = victim.mStartPointIndex;
            victim.mTotalMoveCounter = 0;
            victim.mIsSafePoint = false;
        }
    }

    // ------------------------------------------------------------------------------------------------ Snake-and-ladder Ludo

    private static readonly int[] s_ladderFeet = [3, 8, 19, 28, 36, 51, 63, 71];
    private static readonly int[] s_snakeHeads = [17, 33, 45, 54, 67, 78, 87, 94, 98];

    /// <summary>The steered roll, as written: look ten cells ahead, then roll onto a snake or a ladder when the distance says so.</summary>
    private static (int Roll, int NextPoint, bool InSnake) SnakeChoice(int current, int human, Rng random)
    {
        // An offset, not a cell: the cell is current + aiNextPoint + 1, so the roll that reaches
        // it is aiNextPoint + 1. It ends at 9 when nothing is found.
        int aiNextPoint = 0;
        bool isAiInSnake = false;
        for (int i = 0; i <= 9; i++)
        {
            int cell = current + i + 1;
            aiNextPoint = i;
            if (s_snakeHeads.Contains(cell))
            {
                isAiInSnake = true;
                break;
            }
            if (s_ladderFeet.Contains(cell))
            {
                isAiInSnake = false;
                break;
            }
        }
        // isAiInSnake is false both for a ladder and for an empty look-ahead, so the cell is
        // checked again.
        bool foundLadder = !isAiInSnake && s_ladderFeet.Contains(current + aiNextPoint + 1);
        int d = human - current;
        // A human less than ten cells ahead, or behind, sends the computer onto a snake two to six
        // cells away. From 15 with the human on 20, cell 17 is offset 1, so the roll is 2.
        if (d < 10 && isAiInSnake && aiNextPoint >= 1 && aiNextPoint <= 5)
            return (aiNextPoint + 1, aiNextPoint, isAiInSnake);
        // With the human ten or more ahead, a ladder three to six cells away is taken: from 5 with
        // the human on 20, cell 8 is offset 2 and the roll is 3.
        if (d >= 10 && foundLadder && aiNextPoint >= 2 && aiNextPoint <= 5)
            return (aiNextPoint + 1, aiNextPoint, isAiInSnake);
        return (random.Range(1, 7), aiNextPoint, isAiInSnake);
    }

    [Fact]
    public void TheSnakeLudoComputerSteersAsItsRulesRead()
    {
        var random = new Rng(77);
        int compared = 0, steered = 0;
        while (compared < Positions)
        {
            int seats = random.Range(2, 5);
            var cells = new int[seats];
            var counters = Enumerable.Range(0, seats).Select(_ => new RollCounter()).ToArray();
            foreach (var counter in counters)
                counter.Init(random);
            for (int turn = 0; turn < 1500 && compared < Positions && cells.All(cell => cell < SnakeBoard.LastCell); turn++)
            {
                int seat = turn % seats;
                int roll = random.Range(1, 7);
                // Seat 0 is the human. A computer seat is compared only on cells 1 to 79;
                // elsewhere it keeps the plain roll.
                if (seat > 0 && cells[seat] is >= 1 and <= 79)
                {
                    long seed = random.Range(0, int.MaxValue);
                    int game = SnakeRules.GiveAiMove(cells[seat], cells[0], new Rng(seed));
                    var target = SnakeRules.GetAiTargetCell(cells[seat]);
                    var restated = SnakeChoice(cells[seat], cells[0], new Rng(seed));
                    Assert.True((game, target.NextPoint, target.IsInSnake) == restated,
                        $"computer on {cells[seat]}, human on {cells[0]}: {(game, target)} against {restated}");
                    compared++;
                    // Counts rolls that land on the found cell, including random ones that happen
                    // to hit it.
                    if (restated.NextPoint + 1 == restated.Roll && restated.NextPoint < 9)
                        steered++;
                    roll = game;
                }
                roll = counters[seat].Count(roll, random);
                if (roll != 1 && cells[seat] == 0)
                    continue;
                if (cells[seat] + roll <= SnakeBoard.LastCell)
                    cells[seat] = SnakeBoard.NextPointOf(cells[seat] + roll);
            }
        }
        Assert.True(steered > Positions / 10, $"only {steered} steered rolls");
    }

    // ----------------------------------------------------------------------------------------------------------- Dice Down

    /// <summary>The column choice, rule by rule over columns 0, 1, 2. Boards are [row, column], -1 for an empty cell.</summary>
    private static int DiceDownChoice(int face, int[,] ai, int[,] human)
    {
        // Two equal dice and any free cell make a triple, even when the gap is below row 0: 4,
        // empty, 4 takes a third 4.
        for (int col = 0; col < 3; col++)
        {
            int same = 0;
            bool empty = false;
            for (int row = 0; row < 3; row++)
            {
                if (ai[row, col] == face)
                    same++;
                if (ai[row, col] == -1)
                    empty = true;
            }
            if (same == 2 && empty)
                return col;
        }
        // A pair needs row 0 free, so a gap under a die in row 0 doesn't count here.
        for (int col = 0; col < 3; col++)
        {
            if (ai[0, col] == -1 && (ai[1, col] == face || ai[2, col] == face))
                return col;
        }
        for (int col = 0; col < 3; col++)
        {
            bool humanHolds = human[0, col] == face || human[1, col] == face || human[2, col] == face;
            if (humanHolds && ai[0, col] == -1)
                return col;
        }
        for (int col = 0; col < 3; col++)
        {
            if (ai[2, col] == -1 || ai[1, col] == -1 || ai[0, col] == -1)
                return col;
        }
        return -1;
    }

    [Fact]
    public void TheDiceDownComputerChoosesAsItsRulesRead()
    {
        var random = new Rng(5150);
        int compared = 0, fromAGap = 0;
        while (compared < Positions)
        {
            var model = new TileColUtils();
            // Turn 1 is the computer, and a random side starts. The loop stops once either board
            // is full, so PlayDice is never asked about a full one.
            for (int turn = random.Range(0, 2); !TileColUtils.IsFull(model.ClientBoardMatrix) && !TileColUtils.IsFull(model.BotBoardMatrix); turn = 1 - turn)
            {
                int face = random.Range(0, 6);
                int column;
                if (turn == 1)
                {
                    column = AiPlayer.PlayDice(face, model.BotBoardMatrix, model.ClientBoardMatrix);
                    Assert.Equal(DiceDownChoice(face, model.BotBoardMatrix, model.ClientBoardMatrix), column);
                    compared++;
                    // The column was chosen though its row 0 is taken, so the free cell lies
                    // below.
                    if (model.BotBoardMatrix[0, column] != TileColUtils.Empty)
                        fromAGap++;
                    // After the comparison, about three moves in ten go to a random column, so
                    // boards the computer wouldn't build come up too.
                    if (random.Chance(0.3))
                        column = random.Range(0, 3);
                }
                else
                {
                    column = random.Range(0, 3);
                }
                int row = TileColUtils.TargetRow(model.BoardOf(turn), column);
                if (row < 0)
                    continue;
                model.AddInput(turn, row, column, face);
                // Equal dice in the other side's column are removed, which is what opens gaps
                // under row 0.
                for (int other = 0; other < 3; other++)
                {
                    if (model.BoardOf(1 - turn)[other, column] == face)
                        model.RemoveInput(1 - turn, other, column);
                }
            }
        }
        Assert.True(fromAGap > 0, "no position filled a gap below row 0");
    }
}
