using SubGames.BoardGames.ThreeBeads.Scripts;

namespace Parlour.Playtest;

/// <summary>Moves by two clicks and by drag, with or without foresight, tries forbidden moves, and leaves an endless game.</summary>
public sealed class ThreeBeadsPilot() : Pilot<ThreeBeadsScene>(ThreeBeadsScene.Descriptor)
{
    private const int MoveLimit = 200;
    private const int Foresight = 5;
    private const int LureDepth = 2;

    // Points are numbered row by row. Each side has seven lines: all but the row on which it starts.
    private static readonly int[][] s_lines = [[0, 1, 2], [3, 4, 5], [6, 7, 8], [0, 3, 6], [1, 4, 7], [2, 5, 8], [0, 4, 8], [2, 4, 6]];
    private static readonly int[] s_homes = [0b111_000_000, 0b000_000_111];
    private static readonly int[] s_lineMasks = [.. s_lines.Select(line => line.Sum(point => 1 << point))];

    private static readonly (int From, int To)[] s_steps =
        [.. s_lines.SelectMany(line => new[] { (line[0], line[1]), (line[1], line[0]), (line[1], line[2]), (line[2], line[1]) })];

    // Between the midpoints of two sides of the board, where no line runs.
    private static readonly (int From, int To)[] s_corners =
        [(1, 3), (3, 1), (1, 5), (5, 1), (3, 7), (7, 3), (5, 7), (7, 5)];

    // Each side's beads, in the order in which the computer goes through them: as they stood at the start, row by row.
    private static readonly (int Row, int Col)[] s_ways = [(-1, 0), (-1, 1), (0, 1), (1, 1), (1, 0), (1, -1), (0, -1), (-1, -1)];

    private readonly int[] _held = [.. s_homes];
    private readonly List<int>[] _beads = [[6, 7, 8], [0, 1, 2]];
    private Board _seen = SubGames.BoardGames.ThreeBeads.Scripts.Board.Start;
    private int? _lastMover;
    private int? _winner;
    private int _moves;

    /// <summary>Which of the two rarer choices the computer has met this game: 1 the block beside two beads, 2 the win over a block.</summary>
    private int _luresMet;

    private GameManager Game => Scene.Game;

    /// <summary>Two people who both shun every line, so that the game has to be left by the back button.</summary>
    private bool PlaysForEver => Seed % 16 == 6;

    /// <summary>
    /// In the second game the person leads the computer into the two positions where its rules disagree, which play seldom meets:
    /// a winning step of the person's beside two of its beads, and a block that it could make while it can win.
    /// </summary>
    private bool IsLuring => Visit == 2 && !PlaysForEver && _moves < MoveLimit / 2 && Scene.UI.mModeSelectionManager.mGameType == GameType.PVC;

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
        if (Random.Chance(0.1) && RefusedSteps(_held[side], _held[1 - side]).ToList() is { Count: > 0 } refused)
        {
            var step = Random.Pick(refused);
            if (Random.Chance(0.5))
            {
                Driver.Drag(SpotOn(step.From, 0), SpotOn(step.To, 0), frames: 12);
            }
            else
            {
                Driver.ClickAt(SpotOn(step.From, Point.Radius - 1));
                Driver.ClickAt(SpotOn(step.To, 20));
            }
            Check(_moves == movesBefore, "no bead steps onto another, nor to a point that no line joins to its own");
            Tally("refused steps");
            return;
        }

        int depth = Seed % 4 < 2 && _moves < MoveLimit / 2 && (side == 0 || Seed % 8 < 4) ? Foresight : 1;
        int keenness = PlaysForEver ? -1 : 1;
        var (from, to) = (IsLuring && side == 0 ? Lure() : null) ?? Steps(_held[side], _held[1 - side])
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

    private void JudgeComputer(int from, int to)
    {
        var choice = ComputerChoice([.. _beads[0]], [.. _beads[1]]);
        Check(choice.Allowed.Contains((from, to)), choice.Rule switch
        {
            Rule.Win => "the computer wins when it can, with its first bead and way that do",
            Rule.Block => "the computer blocks the person's first winning step with the first bead beside it",
            Rule.Step => "the computer steps a bead that guards nothing, downwards before sideways before upwards",
            _ => "with nothing else to do, the computer takes its first step",
        });
        if (choice.Rule != Rule.Win && choice.Threat != null && choice.Blockers == 0)
            Tally("a threat that no bead can block");
        Tally(choice.Rule switch
        {
            Rule.Win => choice.Blockers > 0 ? "the computer wins before it blocks" : "the computer wins",
            Rule.Block => choice.Blockers > 1 ? "the computer blocks with the first of its beads beside the point" : "the computer blocks",
            Rule.Step => choice.HasGuards ? "the computer keeps a guard" : "the computer steps freely",
            _ => "the computer's last resort",
        });
        if (choice.Rule == Rule.Block && choice.Blockers > 1)
            _luresMet |= 1;
        if (choice.Rule == Rule.Win && choice.Blockers > 0)
            _luresMet |= 2;
    }

    private enum Rule { Win, Block, Step, LastResort }

    /// <summary>What the computer may do, by which rule; the person's first winning step, and how many of its beads touch that point.</summary>
    private sealed record Choice(Rule Rule, (int From, int To)[] Allowed, (int From, int To)? Threat, int Blockers, bool HasGuards);

    /// <summary>
    /// The computer wins if it can; else blocks the first winning step it finds of the person's, if one of its beads touches that point;
    /// else steps a bead that guards no line of the person's, downwards if it can and sideways if not; else takes the first step there is.
    /// Each side's beads are listed in the order in which the computer reads them.
    /// </summary>
    private static Choice ComputerChoice(int[] person, int[] computer)
    {
        int[] owner = [.. Enumerable.Repeat(-1, 9)];
        foreach (int bead in person)
            owner[bead] = 0;
        foreach (int bead in computer)
            owner[bead] = 1;
        var threat = FirstLine(person, 0);
        var blockers = threat is { } step ? Ways(step.To).Where(at => owner[at] == 1).ToList() : [];
        if (FirstLine(computer, 1) is { } win)
            return new Choice(Rule.Win, [win], threat, blockers.Count, false);
        if (blockers.Count > 0)
            return new Choice(Rule.Block, [(blockers[0], threat!.Value.To)], threat, blockers.Count, false);

        // A bead guards when, taken away, its point would finish a line of the person's that a further bead could step in to.
        List<int> line = [];
        var guards = new HashSet<int>();
        foreach (int bead in computer)
        {
            owner[bead] = -1;
            if (MakesLine(bead, null, 0, line) && Ways(bead).Any(at => owner[at] == 0 && !line.Contains(at)))
                guards.Add(bead);
            owner[bead] = 1;
        }
        var candidates = computer.Where(bead => !guards.Contains(bead)).Select(bead => (Bead: bead, Steps: Preferred(bead))).Where(c => c.Steps.Count > 0).ToList();
        if (candidates.Count > 0)
        {
            int best = candidates.Min(c => Rank(c.Steps[0].Way));
            (int, int)[] free = [.. from c in candidates where Rank(c.Steps[0].Way) == best from s in c.Steps select (c.Bead, s.To)];
            return new Choice(Rule.Step, free, threat, 0, guards.Count > 0);
        }
        int first = computer.First(bead => Ways(bead).Any(at => owner[at] == -1));
        return new Choice(Rule.LastResort, [(first, Ways(first).First(at => owner[at] == -1))], threat, 0, guards.Count > 0);

        (int From, int To)? FirstLine(int[] beads, int side)
        {
            foreach (int bead in beads)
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
    }

    /// <summary>
    /// The person's step that leads most surely to a position in which the computer must choose between two rules: a winning step
    /// of the person's whose point two of the computer's beads touch, then one that the computer can block while it can also win.
    /// Null when neither is in reach, or once both have been met.
    /// </summary>
    private (int From, int To)? Lure()
    {
        if (_luresMet == 3)
            return null;
        Func<int[], int[], bool> wanted = (_luresMet & 1) == 0
            ? (person, computer) => ComputerChoice(person, computer) is { Rule: Rule.Block, Blockers: > 1 }
            : (person, computer) => ComputerChoice(person, computer) is { Rule: Rule.Win, Blockers: > 0 } choice
                && choice.Allowed[0] != (Ways(choice.Threat!.Value.To).First(at => computer.Contains(at)), choice.Threat.Value.To);
        var scored = PersonSteps(_beads[0], _beads[1]).Select(step => (Step: step, Value: Reach(step, _beads[0], _beads[1], LureDepth)))
            .Where(option => option.Value > 0).ToList();
        return scored.Count == 0 ? null : scored.MaxBy(option => option.Value + Random.NextDouble() * 1e-3).Step;

        double Reach((int From, int To) step, IReadOnlyList<int> person, IReadOnlyList<int> computer, int depth)
        {
            int[] moved = [.. person.Select(bead => bead == step.From ? step.To : bead)];
            if (HasWon(0, Bits(moved)))
                return 0;
            int[] others = [.. computer];
            if (wanted(moved, others))
                return 1;
            if (depth == 0)
                return 0;
            var replies = ComputerChoice(moved, others);
            if (replies.Rule == Rule.Win)
                return 0;
            return replies.Allowed.Average(reply =>
            {
                int[] answered = [.. others.Select(bead => bead == reply.From ? reply.To : bead)];
                return PersonSteps(moved, answered).Select(next => Reach(next, moved, answered, depth - 1)).DefaultIfEmpty(0).Max();
            });
        }
    }

    private static IEnumerable<(int From, int To)> PersonSteps(IReadOnlyList<int> person, IReadOnlyList<int> computer) =>
        Steps(Bits(person), Bits(computer));

    private static int Bits(IEnumerable<int> beads) => beads.Aggregate(0, (bits, bead) => bits | 1 << bead);

    private static IEnumerable<int> Ways(int point) => Enumerable.Range(0, 8).Select(way => Next(point, way)).OfType<int>();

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

    /// <summary>A movable bead's steps onto a bead beside it, and its leaps across a corner that no line cuts.</summary>
    private static IEnumerable<(int From, int To)> RefusedSteps(int own, int other)
    {
        int taken = own | other;
        var movable = Steps(own, other).Select(step => step.From).ToHashSet();
        return from step in s_steps.Concat(s_corners)
               where movable.Contains(step.From)
               let isFree = (taken >> step.To & 1) == 0
               where s_steps.Contains(step) ? !isFree : isFree
               select step;
    }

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
