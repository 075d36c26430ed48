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

    private readonly int[] _held = [.. s_homes];
    private Board _seen = SubGames.BoardGames.ThreeBeads.Scripts.Board.Start;
    private int? _lastMover;
    private int? _winner;
    private int _moves;

    private GameManager Game => Scene.Game;

    /// <summary>Two people who both shun every line, so that the game has to be left by the back button.</summary>
    private bool PlaysForEver => Seed % 16 == 6;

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
