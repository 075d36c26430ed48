using SubGames.BoardGames.ThreeBeads.Scripts;

namespace Parlour.Playtest;

/// <summary>Moves by two clicks and by drag, with or without foresight, tries forbidden moves, and leaves an endless game.</summary>
public sealed class ThreeBeadsPilot() : Pilot<ThreeBeadsScene>(ThreeBeadsScene.Descriptor)
{
    private const int MoveLimit = 200;
    private const int Foresight = 5;

    // Points are numbered row by row. Each side has seven lines: all but the row on which it starts.
    private static readonly int[][] s_lines = [[0, 1, 2], [3, 4, 5], [6, 7, 8], [0, 3, 6], [1, 4, 7], [2, 5, 8], [0, 4, 8], [2, 4, 6]];
    private static readonly int[] s_homes = [0b111_000_000, 0b000_000_111];
    private static readonly int[] s_lineMasks = [.. s_lines.Select(line => line.Sum(point => 1 << point))];

    private static readonly (int From, int To)[] s_steps =
        [.. s_lines.SelectMany(line => new[] { (line[0], line[1]), (line[1], line[0]), (line[1], line[2]), (line[2], line[1]) })];

    // Each side's beads, in the order in which the computer goes through them: as they stood at the start, row by row.
    private static readonly (int Row, int Col)[] s_ways = [(-1, 0), (-1, 1), (0, 1), (1, 1), (1, 0), (1, -1), (0, -1), (-1, -1)];

    private readonly int[] _held = [.. s_homes];
    private readonly List<int>[] _beads = [[6, 7, 8], [0, 1, 2]];
    private Board _seen = SubGames.BoardGames.ThreeBeads.Scripts.Board.Start;
    private int? _lastMover;
    private int? _winner;
    private int _moves;

    private GameManager Game => Scene.Game;

    /// <summary>Two people who both shun every line, so that the game has to be left by the back button.</summary>
    private bool PlaysForEver => Seed % 16 == 6;

    /// <summary>A second game, against the computer whatever the flight's mode, so that every flight judges its beads.</summary>
    public override int GamesWanted => 2;

    public override void ChooseOptions()
    {
        if (Visit == 2)
            Driver.Click(ModeSelectionManager.mInstance!.ModeButtons[0]);
    }

    public override void Act()
    {
        if (!Game.mIsInteractive || World.Input.IsBlocked(Game.mBoardManager))
            return;
        int side = (int)Game.CurrentTurn, movesBefore = _moves;
        foreach (var (point, bead) in Game.mBoardManager.Beads)
        {
            Check(bead.Position == BoardManager.PositionOf(point), "beads rest on their points");
            Check(bead.mGlow.Active == Steps(_held[side], _held[1 - side]).Any(step => step.From == NumberOf(point)), "movable beads glow");
        }
        if (Random.Chance(0.1))
        {
            // The other side's beads answer neither to a drag nor to a click on where they could go.
            int other = NumberOf(Random.Pick(_seen.BeadsOf(1 - Game.CurrentTurn)));
            Move(other, Random.Pick([.. s_steps.Where(step => step.From == other)]).To);
            Check(_moves == movesBefore, "only the side to move can move");
            return;
        }
        if (Random.Chance(0.1))
        {
            DragOffTheBoard(side);
            return;
        }

        int depth = Seed % 4 < 2 && _moves < MoveLimit / 2 && (side == 0 || Seed % 8 < 4) ? Foresight : 1;
        int keenness = PlaysForEver ? -1 : 1;
        var (from, to) = Steps(_held[side], _held[1 - side])
            .MaxBy(step => keenness * Value(side, _held[side] ^ Mask(step), _held[1 - side], depth - 1) + Random.NextDouble());
        int expected = _held[side] ^ Mask((from, to));
        Move(from, to);
        Check(_held[side] == expected, "the bead goes where it is sent");
    }

    public override void Observe()
    {
        if (Game.Board == _seen)
            return;
        _seen = Game.Board;
        int[] held = [HeldBy(ThreeBeadPlayerType.PLAYER), HeldBy(ThreeBeadPlayerType.ENEMY)];
        int mover = held[0] != _held[0] ? 0 : 1;
        Check(_winner == null, "the first line ends the game");
        Check(held.All(beads => int.PopCount(beads) == 3) && (held[0] & held[1]) == 0, "three and three beads stand on distinct points");
        Check(held[1 - mover] == _held[1 - mover], "one side moves at a time");
        Check(Steps(_held[mover], _held[1 - mover]).Any(step => Mask(step) == (held[mover] ^ _held[mover])), "a move follows one edge");
        Check(mover != _lastMover, "turns alternate");
        int from = int.TrailingZeroCount(_held[mover] & ~held[mover]), to = int.TrailingZeroCount(held[mover] & ~_held[mover]);
        if (mover == 1 && Scene.UI.mModeSelectionManager.mGameType == GameType.PVC)
            JudgeComputer(from, to);
        _beads[mover][_beads[mover].IndexOf(from)] = to;
        if (_lastMover == null)
            Tally($"seat {mover} starts");
        (_held[mover], _lastMover) = (held[mover], mover);
        Progress();

        if (HasWon(mover, held[mover]))
        {
            _winner = mover;
            Shot("line", delay: 0.37);
        }
        if (++_moves == MoveLimit && _winner == null)
        {
            WantsToLeave = true;
            Tally("left unfinished");
        }
    }

    public override void CheckResult(ResultPanel panel)
    {
        Check(_winner != null, "only a line ends the game");
        Check(panel.Result == (_winner == 0 ? MatchResult.WIN : MatchResult.LOSE), "the result is seat 0's");
        Check(Driver.Shows(_winner == 0 ? "Gold Won!" : "Blue Won!"), "the winner is named");
        Tally($"{Scene.UI.mModeSelectionManager.mGameType} {panel.Result}");
    }

    /// <summary>
    /// The computer wins if it can; else blocks the first winning step it finds of the person's, if one of its beads touches that point;
    /// else steps a bead that guards no line of the person's, downwards if it can and sideways if not; else takes the first step there is.
    /// </summary>
    private void JudgeComputer(int from, int to)
    {
        int[] owner = [.. Enumerable.Range(0, 9).Select(point => (_held[0] >> point & 1) == 1 ? 0 : (_held[1] >> point & 1) == 1 ? 1 : -1)];
        if (FirstLine(1) is { } win)
        {
            Check((from, to) == win, "the computer wins when it can, with its first bead and way that do");
            Tally("the computer wins");
            return;
        }
        if (FirstLine(0) is { } threat)
        {
            int target = threat.To;
            if (Enumerable.Range(0, 8).Select(way => Next(target, way)).FirstOrDefault(at => at is { } point && owner[point] == 1) is { } blocker)
            {
                Check((from, to) == (blocker, target), "the computer blocks the person's first winning step with the first bead beside it");
                Tally("the computer blocks");
                return;
            }
            Tally("a threat that no bead can block");
        }

        // A bead guards when, taken away, its point would finish a line of the person's that a further bead could step in to.
        List<int> line = [];
        var guards = new HashSet<int>();
        foreach (int bead in _beads[1])
        {
            owner[bead] = -1;
            if (MakesLine(bead, null, 0, line) && Ways(bead).Any(at => owner[at] == 0 && !line.Contains(at)))
                guards.Add(bead);
            owner[bead] = 1;
        }
        var candidates = _beads[1].Where(bead => !guards.Contains(bead)).Select(bead => (Bead: bead, Steps: Preferred(bead))).Where(c => c.Steps.Count > 0).ToList();
        if (candidates.Count > 0)
        {
            int best = candidates.Min(c => Rank(c.Steps[0].Way));
            Check(candidates.Any(c => Rank(c.Steps[0].Way) == best && c.Bead == from && c.Steps.Any(step => step.To == to)),
                "the computer steps a bead that guards nothing, downwards before sideways before upwards");
            Tally(guards.Count > 0 ? "the computer keeps a guard" : "the computer steps freely");
            return;
        }
        int first = _beads[1].First(bead => Ways(bead).Any(at => owner[at] == -1));
        Check((from, to) == (first, Ways(first).First(at => owner[at] == -1)), "with nothing else to do, the computer takes its first step");
        Tally("the computer's last resort");

        (int From, int To)? FirstLine(int side)
        {
            foreach (int bead in _beads[side])
            {
                foreach (int at in Ways(bead))
                {
                    if (owner[at] == -1 && MakesLine(at, bead, side, null))
                        return (bead, at);
                }
            }
            return null;
        }

        // Whether a bead of the side on the point would stand in a line with two more, leaving the root aside.
        bool MakesLine(int point, int? root, int side, List<int>? beside)
        {
            for (int way = 0; way < 8; way++)
            {
                if (Next(point, way) is { } a && Next(point, (way + 4) % 8) is { } b && Holds(a, b))
                    return true;
            }
            beside?.Clear();
            for (int way = 0; way < 8; way++)
            {
                if (Next(point, way) is { } a && Next(a, way) is { } b && Holds(a, b))
                    return true;
            }
            return false;

            bool Holds(int a, int b)
            {
                if (a == root || b == root || owner[a] != side || owner[b] != side || (a / 3 == 2 - 2 * side && b / 3 == 2 - 2 * side))
                    return false;
                beside?.AddRange([a, b]);
                return true;
            }
        }

        List<(int Way, int To)> Preferred(int bead)
        {
            var open = Enumerable.Range(0, 8).Select(way => (Way: way, To: Next(bead, way))).Where(step => step.To is { } at && owner[at] == -1)
                .Select(step => (step.Way, To: step.To!.Value)).ToList();
            return open.Count == 0 ? open : [.. open.Where(step => Rank(step.Way) == open.Min(other => Rank(other.Way)))];
        }

        IEnumerable<int> Ways(int point) => Enumerable.Range(0, 8).Select(way => Next(point, way)).OfType<int>();
    }

    /// <summary>Down first, then sideways, then up.</summary>
    private static int Rank(int way) => way is >= 3 and <= 5 ? 0 : way is 2 or 6 ? 1 : 2;

    /// <summary>The neighbour along a board line in one of the eight ways, from up clockwise; row 0 is the top.</summary>
    private static int? Next(int point, int way)
    {
        var (row, col) = (point / 3 + s_ways[way].Row, point % 3 + s_ways[way].Col);
        return row is >= 0 and < 3 && col is >= 0 and < 3 && s_steps.Contains((point, row * 3 + col)) ? row * 3 + col : null;
    }

    private static int NumberOf(TbPointAddr point) => point.mRow * 3 + point.mCol;

    private static int Mask((int From, int To) step) => 1 << step.From | 1 << step.To;

    private static bool HasWon(int side, int beads) => beads != s_homes[side] && s_lineMasks.Contains(beads);

    private static IEnumerable<(int From, int To)> Steps(int own, int other) =>
        s_steps.Where(step => (own >> step.From & 1) == 1 && ((own | other) >> step.To & 1) == 0);

    /// <summary>What a position is worth to the side that has just moved; a quicker win is worth more.</summary>
    private static int Value(int side, int own, int other, int depth) =>
        HasWon(side, own) ? depth + 1
        : depth == 0 ? 0
        : -Steps(other, own).Max(step => Value(1 - side, other ^ Mask(step), own, depth - 1));

    private int HeldBy(ThreeBeadPlayerType side) => _seen.BeadsOf(side).Aggregate(0, (bits, point) => bits | 1 << NumberOf(point));

    private void DragOffTheBoard(int side)
    {
        int movesBefore = _moves;
        int bead = NumberOf(_seen.BeadsOf((ThreeBeadPlayerType)side).First(point => NumberOf(point) != 4));
        Driver.Drag(SpotOn(bead, 0), Vector2.Lerp(SpotOn(4, 0), SpotOn(bead, 0), 1.4f));
        Check(_moves == movesBefore, "a drag along no line moves nothing");
        Check(!Scene.UI.mBlinkImage.Active && !Game.mBoardManager.mEmptyPointers.Any(marker => marker.Active), "it ends the selection");
    }

    private void Move(int from, int to)
    {
        if (Random.Chance(0.5))
        {
            // Wherever the bead is gripped, the drag runs beside the line.
            var grip = SpotOn(from, Point.Radius - 1);
            Driver.Drag(grip, grip + SpotOn(to, 30) - SpotOn(from, 0), frames: 12);
            return;
        }
        Driver.ClickAt(SpotOn(from, Point.Radius - 1));
        Driver.Host.Run(0.2);
        Shot(from == 4 ? "selected-centre" : _moves < 2 ? "selected" : "midplay");

        // An empty point further along the line sends the bead the same way.
        int beyond = 2 * to - from;
        bool canOvershoot = s_lines.Any(line => line[1] == to && line.Contains(from)) && _seen[TbPointAddr.All[beyond]] == null;
        Driver.ClickAt(SpotOn(canOvershoot && Random.Chance(0.3) ? beyond : to, Point.Radius - 1));
    }

    private Vector2 SpotOn(int point, float scatter) =>
        Game.mBoardManager.mAllPoints[point].WorldPosition
        + Geometry.Direction(Random.Range(0f, 360f)) * Random.Range(0, scatter);
}
