using SubGames.BoardGames.SixteenBeads;
using SubGames.BoardGames.SixteenBeads.AI;

namespace Parlour.Playtest;

/// <summary>
/// Plays either side by clicks, greedy for captures, crowding the other side, or at random; taps into the gap after a move;
/// and checks every move against its own reading of the lines, with its own count of the beads, and the computer's choice and
/// its grade of each candidate against the computer's rules worked out here.
/// </summary>
public sealed class SixteenBeadsPilot() : Pilot<SixteenBeadsScene>(SixteenBeadsScene.Descriptor)
{
    private const int TurnLimit = 300;
    private const int Beads = 16;

    // The board's codes: a cell that is no point, an empty point, a top bead, a bottom bead.
    private const int Empty = 1, Top = 2, Bottom = 3;

    /// <summary>Each point's neighbours along the lines of the board: a square of 5 by 5 and a triangle above and below it.</summary>
    private static readonly Dictionary<int, int[]> s_steps = Table(
        "1:2,6 2:1,3,7 3:2,8 6:1,7,12 7:2,6,8,12 8:3,7,12 10:11,15,16 11:10,12,16 12:6,7,8,11,13,16,17,18 13:12,14,18 14:13,18,19 "
        + "15:10,16,20 16:10,11,12,15,17,20,21,22 17:12,16,18,22 18:12,13,14,17,19,22,23,24 19:14,18,24 20:15,16,21,25,26 21:16,20,22,26 "
        + "22:16,17,18,21,23,26,27,28 23:18,22,24,28 24:18,19,23,28,29 25:20,26,30 26:20,21,22,25,27,30,31,32 27:22,26,28,32 "
        + "28:22,23,24,27,29,32,33,34 29:24,28,34 30:25,26,31 31:26,30,32 32:26,27,28,31,33,36,37,38 33:28,32,34 34:28,29,33 "
        + "36:32,37,41 37:32,36,38,42 38:32,37,43 41:36,42 42:37,41,43 43:38,42");

    /// <summary>For each point, the lines through it, as the pairs of its neighbours on either side.</summary>
    private static readonly Dictionary<int, int[]> s_through = Table(
        "2:1,3 6:1,12 7:2,12,6,8 8:3,12 11:10,12 12:6,18,7,17,8,16,11,13 13:12,14 15:10,20 16:10,22,11,21,12,20,15,17 17:12,22,16,18 "
        + "18:12,24,13,23,14,22,17,19 19:14,24 20:15,25 21:16,26,20,22 22:16,28,17,27,18,26,21,23 23:18,28,22,24 24:19,29 25:20,30 "
        + "26:20,32,21,31,22,30,25,27 27:22,32,26,28 28:22,34,23,33,24,32,27,29 29:24,34 31:30,32 32:26,38,27,37,28,36,31,33 33:32,34 "
        + "36:32,41 37:32,42,36,38 38:32,43 42:41,43");

    private static readonly int[] s_points = [.. s_steps.Keys.Order()];

    // The two ends of the middle row, which the computer prizes most.
    private static readonly int[] s_middleCorners = [20, 24];

    private int[] _seen = Start();
    private int _turns;
    private int _chain;
    private int _chainStart = -1;
    private (int From, int At)? _bait;
    private List<int>? _lastAiMove;
    private bool _started;
    private readonly SixteenBeadsComputerRules _computer = new(), _probe = new();

    // The computer's memory as it stood before its move: its last single move and its last bait step.
    private int[] _lastMoveBefore = [0, 0];
    private readonly BaitMemory _baitBefore = new();
    private double _allFirstChance = 1;
    private bool _tookOnlyFirsts = true;

    private PlayGame Flow => Scene.Game;

    private SubGames.BoardGames.SixteenBeads.GameManager Manager => Flow.mGameManager;

    private AI16Beads? Game => Flow.Game;

    /// <summary>In a two-player game, the side that plays to leave the other no move; the other plays at random.</summary>
    private int? CrowdingSide => (Seed % 8) switch
    {
        2 => (int?)Bottom,
        6 => Top,
        _ => null,
    };

    private bool IsCareless => Seed % 4 == 3;

    /// <summary>Plays the computer warily, giving nothing away where it can, in most flights.</summary>
    private bool IsGuarding => Seed % 4 != 3;

    // Every flight plays the computer in every game after its first.
    public override int GamesWanted => 4;

    public override void ChooseOptions()
    {
        if (Visit >= 2)
            Driver.Click(ModeSelectionManager.mInstance!.ModeButtons[0]);
    }

    public override void Act()
    {
        if (Game == null || World.Input.IsBlocked(Flow.mBoardPos))
            return;
        if (!Flow.IsTakingTaps)
        {
            TapIntoTheGap();
            return;
        }
        var data = Flow.Data;
        if (data.mOveSameBead)
        {
            // Going on with a chain: only the same bead's capture markers count.
            var markers = Flow.PointIndicators.Where(marker => marker.Active).ToList();
            if (markers.Count == 0)
                return;
            if (Random.Chance(0.2))
                Driver.ClickAt(Random.Pick(data.AllBead.Where(bead => bead.mIsActive).ToList()).WorldPosition);
            var next = Choose(markers.Select(marker => (data.mSelectedBead!.mBeadIndex, marker.mBeadIndex)).ToList(), isChain: true);
            Driver.ClickAt(Flow.PointIndicators.First(m => m.Active && m.mBeadIndex == next.To).WorldPosition);
            return;
        }
        CheckViews();
        int side = Game.Database.mIsTopPlayerTurn ? Top : Bottom;
        var moves = s_points.Where(p => _seen[p] == side).SelectMany(bead => Targets(_seen, bead).Select(to => (bead, to))).ToList();
        if (moves.Count == 0)
            return;
        if (Random.Chance(0.08))
        {
            // A bead that cannot move only clears the selection.
            var still = Flow.Data.AllBead.Where(bead => bead.mIsActive && !data.MovableBeads.Contains(bead.mBeadIndex)).ToList();
            if (still.Count > 0)
            {
                Driver.ClickAt(Random.Pick(still).WorldPosition);
                Check(!Flow.PointIndicators.Any(marker => marker.Active), "a bead that cannot move shows no markers");
                return;
            }
        }
        if (Random.Chance(0.06) && TryJumpOverOwnBead(side))
            return;
        var (from, target) = Choose(moves, isChain: false);
        ClickBead(from);
        Driver.Host.Run(0.2);
        Shot(_turns < 2 ? "selection" : "midplay");
        var shown = Flow.PointIndicators.Where(marker => marker.Active).Select(marker => marker.mBeadIndex).Order();
        if (!shown.SequenceEqual(Targets(_seen, from).Order()))
            throw new PlaytestFailure($"a selected bead's markers are its targets: {Describe(World.Input.NodeAt(Flow.Data.AllBead.First(b => b.mIsActive && b.mBeadIndex == from).WorldCenter))} {from} shows {string.Join(',', shown)}, not {string.Join(',', Targets(_seen, from))}");
        Driver.ClickAt(Flow.PointIndicators.First(marker => marker.Active && marker.mBeadIndex == target).WorldPosition);
    }

    public override void Observe()
    {
        if (Game == null)
            return;
        if (!_started)
        {
            (_started, _seen) = (true, [.. Game.Database.Board]);
        }
        if (Flow.Data.AIMovePoints is { Count: > 0 } aiMove && aiMove != _lastAiMove)
        {
            CheckComputerMove(aiMove);
            Progress();
        }
        var memory = World.State<BaitMemory>();
        _lastMoveBefore = [.. Game.Database.mLastMove];
        (_baitBefore.mIsLastMoveAggressive, _baitBefore.mAggressiveMoveFrom, _baitBefore.mAggressiveMoveAt) =
            (memory.mIsLastMoveAggressive, memory.mAggressiveMoveFrom, memory.mAggressiveMoveAt);
        if (Game.Database.Board.AsSpan().SequenceEqual(_seen))
            return;
        CheckPersonsHop();
        _seen = [.. Game.Database.Board];
        CheckCounts();
        Progress();
    }

    public override void CheckResult(ResultPanel panel)
    {
        var game = Game!;
        int bottomScore = Beads - Count(_seen, Top), topScore = Beads - Count(_seen, Bottom);
        bool topToMove = game.Database.mIsTopPlayerTurn;
        bool bottomWins = bottomScore >= Beads || (topScore < Beads && topToMove && !CanMove(_seen, Top));
        bool topWins = topScore >= Beads || (bottomScore < Beads && !topToMove && !CanMove(_seen, Bottom));
        Check(bottomWins != topWins, "a game ends by sixteen captures or by a side that cannot move");
        Check(panel.Result == (bottomWins ? MatchResult.WIN : MatchResult.LOSE), "the result is the bottom side's");
        Check(Driver.Shows(bottomWins ? "Gold Won!" : "Blue Won!"), "the winner is named");
        string how = Math.Max(bottomScore, topScore) >= Beads ? "16 captures" : "blocking";
        Tally($"{(bottomWins ? "bottom" : "top")} wins by {how} {(Flow.IsVsComputer ? "PVC" : "PVP")}");
    }

    private static Dictionary<int, int[]> Table(string text) => text.Split(' ').Select(entry => entry.Split(':'))
        .ToDictionary(entry => int.Parse(entry[0], System.Globalization.CultureInfo.InvariantCulture), entry => entry[1].Split(',').Select(n => int.Parse(n, System.Globalization.CultureInfo.InvariantCulture)).ToArray());

    private static int[] Steps(int point) => s_steps.GetValueOrDefault(point, []);

    /// <summary>Sixteen top beads on the points of the upper four rows, sixteen bottom beads on the lower four, the middle row empty.</summary>
    private static int[] Start() => [.. Enumerable.Range(0, 45).Select(cell => !s_steps.ContainsKey(cell) ? 0 : cell < 20 ? Top : cell < 25 ? Empty : Bottom)];

    private static int Count(int[] board, int code) => board.Count(cell => cell == code);

    private static int Opposing(int code) => code == Top ? Bottom : Top;

    /// <summary>For each point, the jumps along its lines: where each lands and the point it passes over.</summary>
    private static readonly (int To, int Over)[][] s_jumps = BuildJumps();

    private static (int To, int Over)[][] BuildJumps()
    {
        var jumps = Enumerable.Range(0, 45).Select(_ => new List<(int, int)>()).ToArray();
        foreach (var (over, pairs) in s_through)
        {
            foreach (var pair in pairs.Chunk(2))
            {
                jumps[pair[0]].Add((pair[1], over));
                jumps[pair[1]].Add((pair[0], over));
            }
        }
        return [.. jumps.Select(list => list.ToArray())];
    }

    /// <summary>The point between two that are a jump apart, as the lines run.</summary>
    private static int? Between(int from, int to) => s_jumps[from].Where(jump => jump.To == to).Select(jump => (int?)jump.Over).FirstOrDefault();

    private static bool IsJump(int[] board, int from, int to) =>
        board[to] == Empty && Between(from, to) is { } over && board[over] == Opposing(board[from]);

    private static IEnumerable<int> Targets(int[] board, int from) =>
        Steps(from).Where(to => board[to] == Empty)
            .Concat(s_jumps[from].Where(jump => board[jump.To] == Empty && board[jump.Over] == Opposing(board[from])).Select(jump => jump.To));

    private static int Moves(int[] board, int code) => s_points.Where(p => board[p] == code).Sum(p => Targets(board, p).Count());

    private static bool CanMove(int[] board, int code) => s_points.Any(p => board[p] == code && Targets(board, p).Any());

    private static int[] After(int[] board, IReadOnlyList<int> path)
    {
        int[] after = [.. board];
        for (int i = 0; i + 1 < path.Count; i++)
        {
            if (Between(path[i], path[i + 1]) is { } over)
                after[over] = Empty;
            (after[path[i + 1]], after[path[i]]) = (after[path[i]], Empty);
        }
        return after;
    }

    private (int From, int To) Choose(List<(int From, int To)> moves, bool isChain)
    {
        int own = _seen[moves[0].From], other = Opposing(own);
        if (CrowdingSide is { } crowding && !Flow.IsVsComputer)
        {
            if (own != crowding)
                return Random.Pick(moves);
            // Gives nothing away, and near the end takes nothing either, so as to hem in the last beads.
            bool isHemming = Count(_seen, other) <= 4;
            return moves.MaxBy(move =>
            {
                var after = After(_seen, [move.From, move.To]);
                var replies = s_points.Where(p => after[p] == other).SelectMany(p => Targets(after, p).Select(t => (p, t))).ToList();
                int taking = isHemming && IsJump(_seen, move.From, move.To) ? 400 : 0;
                int score = -replies.Count * 10 - replies.Count(reply => IsJump(after, reply.p, reply.t)) * 25 - taking + Random.Range(0, 5);
                if (!isHemming || isChain)
                    return score;
                if (replies.Count == 0)
                    return 100_000;
                // Looks one answer ahead: the worst reply, then its own best crowding step.
                int worst = replies.Max(reply =>
                {
                    var then = After(after, [reply.p, reply.t]);
                    var own2 = s_points.Where(p => then[p] == own).SelectMany(p => Targets(then, p).Where(t => !IsJump(then, p, t)).Select(t => (p, t)));
                    return own2.Select(next => Moves(After(then, [next.p, next.t]), other)).DefaultIfEmpty(99).Min();
                });
                return score - worst * 100;
            });
        }
        if (Flow.IsVsComputer && own == Bottom)
        {
            // Offers a bead where the computer's answer weighs what a capture that uncovers its origin gains on the board,
            // above all where that gain settles the answer.
            var offers = moves.Select(move => (Move: move, Gain: WeighUncoveringGain(move))).Where(offer => offer.Gain.Weighed).ToList();
            if (offers.Count > 0)
            {
                var deciding = offers.Where(offer => offer.Gain.Decides).ToList();
                Tally(deciding.Count > 0 ? "an uncovering capture offered that decides" : "an uncovering capture offered");
                return Random.Pick(deciding.Count > 0 ? deciding : offers).Move;
            }
        }
        if (Flow.IsVsComputer && own == Bottom && IsGuarding && !isChain)
        {
            // Against the computer, gives nothing away where it can and holds the ends of the middle row, so that it plays
            // long stretches of positional steps from its second choices; with seven beads left, it holds out all the longer.
            bool holdsOut = Random.Chance(Count(_seen, Bottom) == 7 ? 0.85 : 0.75);
            if (holdsOut)
            {
                return moves.MaxBy(move =>
                {
                    var after = After(_seen, [move.From, move.To]);
                    int givenAway = s_points.Where(p => after[p] == other).Sum(p => Targets(after, p).Count(t => IsJump(after, p, t)));
                    return -givenAway * 20 + (IsJump(_seen, move.From, move.To) ? 10 : 0) + (s_middleCorners.Contains(move.To) ? 15 : 0) - (s_middleCorners.Contains(move.From) ? 15 : 0) + Random.Range(0, 8);
                });
            }
        }
        if (IsCareless || Random.Chance(0.15))
            return Random.Pick(moves);
        return moves.MaxBy(move =>
        {
            var after = After(_seen, [move.From, move.To]);
            bool takes = IsJump(_seen, move.From, move.To);
            int score = (takes ? 10 : 0) + (takes && Targets(after, move.To).Any(t => IsJump(after, move.To, t)) ? 5 : 0);
            return score * 4 + Random.Range(0, 4);
        });
    }

    /// <summary>How the computer weighs that gain once the hop hands it the turn; a hop that goes on hands nothing over.</summary>
    private (bool Weighed, bool Decides) WeighUncoveringGain((int From, int To) move)
    {
        var after = After(_seen, [move.From, move.To]);
        bool goesOn = IsJump(_seen, move.From, move.To) && Targets(after, move.To).Any(t => IsJump(after, move.To, t));
        return goesOn ? (false, false) : _probe.WeighUncoveringGain(after, _lastMoveBefore, _baitBefore);
    }

    private static string Describe(Node? hit) => hit == null ? "" : $"{hit} {hit.WorldPosition} {hit.ActualSize} {hit.Parent} {hit.Scale} {(hit as BeadScript)?.mIsActive}";

    private void ClickBead(int point) =>
        Driver.ClickAt(Flow.Data.AllBead.First(bead => bead.mIsActive && bead.mBeadIndex == point).WorldPosition);

    /// <summary>
    /// Takes up a bead that may move and taps the empty point beyond a bead of its own side along a line: a jump the rules
    /// refuse. Nothing may move. False when no bead that may move has such a jump.
    /// </summary>
    private bool TryJumpOverOwnBead(int side)
    {
        var movable = Flow.Data.MovableBeads.ToHashSet();
        var jumps = (from point in s_points
                     where _seen[point] == side && movable.Contains(point)
                     from jump in s_jumps[point]
                     where _seen[jump.Over] == side && _seen[jump.To] == Empty
                     select (From: point, jump.To)).ToList();
        if (jumps.Count == 0)
            return false;
        var (from, to) = Random.Pick(jumps);
        int[] before = [.. Game!.Database.Board];
        bool topToMove = Game.Database.mIsTopPlayerTurn;
        ClickBead(from);
        Driver.ClickAt(Flow.PointIndicators[0].Parent!.ToWorld(PlayGame.PositionOf(to)));
        Check(Game.Database.Board.AsSpan().SequenceEqual(before) && Game.Database.mIsTopPlayerTurn == topToMove && Flow.IsTakingTaps,
            "a jump over a bead of one's own side changes nothing");
        Tally("refused: a jump over one's own bead");
        return true;
    }

    /// <summary>Taps while a move passes the turn, or while the computer plays: they must change nothing.</summary>
    private void TapIntoTheGap()
    {
        if (!Flow.IsPassingTurn || Manager.IsOver || !Random.Chance(0.3))
            return;
        int[] before = [.. Game!.Database.Board];
        var computersMove = Flow.Data.AIMovePoints;
        var beads = Flow.Data.AllBead.Where(bead => bead.mIsActive).ToList();
        Driver.ClickAt(Random.Pick(beads).WorldPosition);
        if (Flow.PointIndicators.FirstOrDefault(marker => marker.Active) is { } marker)
            Driver.ClickAt(marker.WorldPosition);
        bool isUntouched = Game.Database.Board.AsSpan().SequenceEqual(before) || Flow.Data.AIMovePoints != computersMove || !Flow.IsPassingTurn;
        Check(isUntouched, "taps in the gap before the next turn change nothing");
        Tally("taps in the gap");
    }

    private void CheckViews()
    {
        CheckCounts();
        var views = Flow.Data.AllBead.Where(bead => bead.mIsActive).Select(bead => (bead.mBeadIndex, bead.mBeadType)).Order();
        var board = s_points.Where(p => _seen[p] is Top or Bottom)
            .Select(p => (p, _seen[p] == Bottom ? BeadType.PLAYER : BeadType.ENEMY)).Order();
        Check(views.SequenceEqual(board), "the bead views stand where the board has beads at each person's turn");
        int side = Game!.Database.mIsTopPlayerTurn ? Top : Bottom;
        Check(Flow.Data.MovableBeads.Distinct().Order().SequenceEqual(s_points.Where(p => _seen[p] == side && Targets(_seen, p).Any())), "the beads that can move shine");
    }

    private void CheckCounts()
    {
        var board = Game!.Database.Board;
        int bottomCaptures = Flow.mClientPlayerCutBeadStack.Beads.Count(), topCaptures = Flow.mEnemyPlayerCutBeadStack.Beads.Count();
        Check(Count(board, Top) + bottomCaptures == Beads, "the top side's beads are on the board or in the bottom side's row");
        Check(Count(board, Bottom) + topCaptures == Beads, "the bottom side's beads are on the board or in the top side's row");
        Check(Flow.Data.mScoreBottom == bottomCaptures && Flow.Data.mScoreTop == topCaptures, "the scores count the captures");
    }

    private void CheckPersonsHop()
    {
        var now = Game!.Database.Board;
        var changed = s_points.Where(p => now[p] != _seen[p]).ToList();
        int to = changed.Single(p => now[p] is Top or Bottom);
        int mover = now[to];
        int from = changed.Single(p => p != to && _seen[p] == mover);
        bool isJump = IsJump(_seen, from, to);
        Check(isJump || (Steps(from).Contains(to) && changed.Count == 2), "a person's hop is a step along a line or a jump");
        Check(!isJump || (changed.Count == 3 && now[Between(from, to)!.Value] == Empty), "a jump takes the bead jumped");
        bool goesOn = isJump && Targets(now, to).Any(t => IsJump(now, to, t));
        Check(Game.Database.mIsTopPlayerTurn == (goesOn ? mover == Top : mover != Top), "a chain keeps the turn to its end, and only then");
        NoteChain(mover == Top ? "top" : "bottom", from, to, isJump, goesOn);
    }

    private void NoteChain(string side, int from, int to, bool isJump, bool goesOn)
    {
        if (isJump)
        {
            if (_chain++ == 0)
                _chainStart = from;
            if (_chain >= 2)
                Shot("chain", delay: 0.3);
        }
        if (goesOn)
            return;
        if (_chain >= 2)
            Tally($"chain of {Math.Min(_chain, 4)}{(_chain >= 4 ? "+" : "")} by {side}");
        if (_chain >= 2 && to == _chainStart)
            Tally($"chain back to its start by {side}");
        _chain = 0;
        if (++_turns >= TurnLimit && !WantsToLeave)
        {
            WantsToLeave = true;
            Tally("left after 300 turns");
        }
    }

    private void CheckComputerMove(List<int> move)
    {
        _lastAiMove = move;
        var board = _seen;
        Check(board[move[0]] == Top, "the computer moves one of its beads");
        bool isStep = move.Count == 2 && Steps(move[0]).Contains(move[1]) && board[move[1]] == Empty;
        var walk = board;
        for (int i = 0; i + 1 < move.Count && !isStep; i++)
        {
            Check(IsJump(walk, move[i], move[i + 1]), "the computer's move is a step or a chain of jumps");
            walk = After(walk, [move[i], move[i + 1]]);
        }
        Check(Game!.Database.Board.AsSpan().SequenceEqual(After(board, move)), "the computer's move is applied whole, and its grading leaves the board as it was");

        // The choice itself, by the grading and the classes worked out here: one move, or one of the group it draws from.
        var memory = World.State<BaitMemory>();
        _computer.Load(board, _lastMoveBefore, _baitBefore);
        var choices = _computer.Choices();
        var chosen = choices.Where(choice => choice.Move.SequenceEqual(move)).ToList();
        if (chosen.Count == 0)
            throw new PlaytestFailure($"the computer makes a move its rules choose: {string.Join('-', move)}, not one of {string.Join(" ", choices.Select(c => string.Join('-', c.Move)).Distinct())}");
        string grades = string.Join(", ", Game.Thinking.AllMovePoints);
        if (grades != _computer.Grades)
            throw new PlaytestFailure($"the computer grades each of its moves as its rules say: {grades}, not {_computer.Grades}");
        var remembered = (memory.mIsLastMoveAggressive, memory.mAggressiveMoveFrom, memory.mAggressiveMoveAt);
        Check(chosen.Any(choice => choice.LastMove.SequenceEqual(Game.Database.mLastMove) && choice.Bait == remembered), "the computer remembers its last single move and its bait step as its rules say");
        Tally(choices.Count > 1 ? "a computer's move drawn from several" : "a computer's move decided");
        var firsts = choices.Count(choice => choice.Move.SequenceEqual(choices[0].Move));
        if (firsts < choices.Count)
        {
            // Its draws are at random: over a game, a computer that always takes the first of its group is found out.
            _allFirstChance *= (double)firsts / choices.Count;
            _tookOnlyFirsts &= move.SequenceEqual(choices[0].Move);
            Check(!_tookOnlyFirsts || _allFirstChance > 1e-6, "the computer draws its move from its group, not always the first");
        }
        if (!isStep && _bait is { } bait && Between(move[0], move[1]) == bait.From)
            Tally("a bait taken back");
        _bait = isStep && memory.mIsLastMoveAggressive ? (memory.mAggressiveMoveFrom, memory.mAggressiveMoveAt) : null;
        if (_bait != null)
            Tally("a bait step");
        int captures = isStep ? 0 : move.Count - 1;
        if (captures >= 2)
        {
            Tally($"chain of {Math.Min(captures, 4)}{(captures >= 4 ? "+" : "")} by top");
            Shot("kill-toast", delay: 1 + 1.05 * (captures - 1) + 0.2);
        }
        if (captures >= 2 && move[^1] == move[0])
            Tally("chain back to its start by top");
        if (++_turns >= TurnLimit && !WantsToLeave)
        {
            WantsToLeave = true;
            Tally("left after 300 turns");
        }
        _seen = [.. Game.Database.Board];
    }
}
