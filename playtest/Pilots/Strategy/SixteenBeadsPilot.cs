using SubGames.BoardGames.SixteenBeads;
using SubGames.BoardGames.SixteenBeads.AI;
using BeadData = SubGames.BoardGames.SixteenBeads.Data;

namespace Parlour.Playtest;

/// <summary>
/// Plays either side by clicks, greedy for captures, crowding the other side, or at random; taps into the gap after a move;
/// and checks every move against its own reading of the lines, with its own count of the beads.
/// </summary>
public sealed class SixteenBeadsPilot() : Pilot<SixteenBeadsScene>(SixteenBeadsScene.Descriptor)
{
    private const int TurnLimit = 300;
    private const int Beads = 16;

    private int[] _seen = [.. BeadData.newBoard];
    private int _turns;
    private int _chain;
    private int _chainStart = -1;
    private (int From, int At)? _bait;
    private List<int>? _lastAiMove;
    private bool _started;

    private PlayGame Flow => Scene.Game;

    private SubGames.BoardGames.SixteenBeads.GameManager Manager => Flow.mGameManager;

    private AI16Beads? Game => Flow.Game;

    /// <summary>In a two-player game, the side that plays to leave the other no move; the other plays at random.</summary>
    private int? CrowdingSide => (Seed % 8) switch
    {
        2 => (int?)BeadData.Bottom,
        6 => BeadData.Top,
        _ => null,
    };

    private bool IsCareless => Seed % 4 == 3;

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
        var moves = data.MovableBeads.Distinct().SelectMany(bead => Game.MathAI.BeadPossibleMovePoints(bead).Select(to => (bead, to))).ToList();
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
        int bottomScore = Beads - Count(_seen, BeadData.Top), topScore = Beads - Count(_seen, BeadData.Bottom);
        bool topToMove = game.Database.mIsTopPlayerTurn;
        bool bottomWins = bottomScore >= Beads || (topScore < Beads && topToMove && !CanMove(_seen, BeadData.Top));
        bool topWins = topScore >= Beads || (bottomScore < Beads && !topToMove && !CanMove(_seen, BeadData.Bottom));
        Check(bottomWins != topWins, "a game ends by sixteen captures or by a side that cannot move");
        Check(panel.Result == (bottomWins ? MatchResult.WIN : MatchResult.LOSE), "the result is the bottom side's");
        Check(Driver.Shows(bottomWins ? "Gold Won!" : "Blue Won!"), "the winner is named");
        string how = Math.Max(bottomScore, topScore) >= Beads ? "16 captures" : "blocking";
        Tally($"{(bottomWins ? "bottom" : "top")} wins by {how} {(Flow.IsVsComputer ? "PVC" : "PVP")}");
    }

    private static int Count(int[] board, int code) => board.Count(cell => cell == code);

    private static int Opposing(int code) => code == BeadData.Top ? BeadData.Bottom : BeadData.Top;

    /// <summary>For each point, the jumps along its lines: where each lands and the point it passes over.</summary>
    private static readonly (int To, int Over)[][] s_jumps = BuildJumps();

    private static (int To, int Over)[][] BuildJumps()
    {
        var jumps = Enumerable.Range(0, BeadData.boardSize).Select(_ => new List<(int, int)>()).ToArray();
        foreach (int over in BeadData.Points)
        {
            foreach (var pair in BeadData.wayCutIt[over].Chunk(2))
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
        board[to] == BeadData.Empty && Between(from, to) is { } over && board[over] == Opposing(board[from]);

    private static IEnumerable<int> Targets(int[] board, int from) =>
        BeadData.wayMove[from].Where(to => board[to] == BeadData.Empty)
            .Concat(s_jumps[from].Where(jump => board[jump.To] == BeadData.Empty && board[jump.Over] == Opposing(board[from])).Select(jump => jump.To));

    private static int Moves(int[] board, int code) => BeadData.Points.Where(p => board[p] == code).Sum(p => Targets(board, p).Count());

    private static bool CanMove(int[] board, int code) => BeadData.Points.Any(p => board[p] == code && Targets(board, p).Any());

    private static int[] After(int[] board, IReadOnlyList<int> path)
    {
        int[] after = [.. board];
        for (int i = 0; i + 1 < path.Count; i++)
        {
            if (Between(path[i], path[i + 1]) is { } over)
                after[over] = BeadData.Empty;
            (after[path[i + 1]], after[path[i]]) = (after[path[i]], BeadData.Empty);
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
                var replies = BeadData.Points.Where(p => after[p] == other).SelectMany(p => Targets(after, p).Select(t => (p, t))).ToList();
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
                    var own2 = BeadData.Points.Where(p => then[p] == own).SelectMany(p => Targets(then, p).Where(t => !IsJump(then, p, t)).Select(t => (p, t)));
                    return own2.Select(next => Moves(After(then, [next.p, next.t]), other)).DefaultIfEmpty(99).Min();
                });
                return score - worst * 100;
            });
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

    private static string Describe(Node? hit) => hit == null ? "" : $"{hit} {hit.WorldPosition} {hit.ActualSize} {hit.Parent} {hit.Scale} {(hit as BeadScript)?.mIsActive}";

    private void ClickBead(int point) =>
        Driver.ClickAt(Flow.Data.AllBead.First(bead => bead.mIsActive && bead.mBeadIndex == point).WorldPosition);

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
        var board = BeadData.Points.Where(p => _seen[p] is BeadData.Top or BeadData.Bottom)
            .Select(p => (p, _seen[p] == BeadData.Bottom ? BeadType.PLAYER : BeadType.ENEMY)).Order();
        Check(views.SequenceEqual(board), "the bead views stand where the board has beads at each person's turn");
        int side = Game!.Database.mIsTopPlayerTurn ? BeadData.Top : BeadData.Bottom;
        Check(Flow.Data.MovableBeads.Distinct().Order().SequenceEqual(BeadData.Points.Where(p => _seen[p] == side && Targets(_seen, p).Any())), "the beads that can move shine");
    }

    private void CheckCounts()
    {
        var board = Game!.Database.Board;
        int bottomCaptures = Flow.mClientPlayerCutBeadStack.Beads.Count(), topCaptures = Flow.mEnemyPlayerCutBeadStack.Beads.Count();
        Check(Count(board, BeadData.Top) + bottomCaptures == Beads, "the top side's beads are on the board or in the bottom side's row");
        Check(Count(board, BeadData.Bottom) + topCaptures == Beads, "the bottom side's beads are on the board or in the top side's row");
        Check(Flow.Data.mScoreBottom == bottomCaptures && Flow.Data.mScoreTop == topCaptures, "the scores count the captures");
    }

    private void CheckPersonsHop()
    {
        var now = Game!.Database.Board;
        var changed = BeadData.Points.Where(p => now[p] != _seen[p]).ToList();
        int to = changed.Single(p => now[p] is BeadData.Top or BeadData.Bottom);
        int mover = now[to];
        int from = changed.Single(p => p != to && _seen[p] == mover);
        bool isJump = IsJump(_seen, from, to);
        Check(isJump || (BeadData.wayMove[from].Contains(to) && changed.Count == 2), "a person's hop is a step along a line or a jump");
        Check(!isJump || (changed.Count == 3 && now[Between(from, to)!.Value] == BeadData.Empty), "a jump takes the bead jumped");
        bool goesOn = isJump && Targets(now, to).Any(t => IsJump(now, to, t));
        Check(Game.Database.mIsTopPlayerTurn == (goesOn ? mover == BeadData.Top : mover != BeadData.Top), "a chain keeps the turn to its end, and only then");
        NoteChain(mover == BeadData.Top ? "top" : "bottom", from, to, isJump, goesOn);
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
        Check(board[move[0]] == BeadData.Top, "the computer moves one of its beads");
        bool isStep = move.Count == 2 && BeadData.wayMove[move[0]].Contains(move[1]) && board[move[1]] == BeadData.Empty;
        var walk = board;
        for (int i = 0; i + 1 < move.Count && !isStep; i++)
        {
            Check(IsJump(walk, move[i], move[i + 1]), "the computer's move is a step or a chain of jumps");
            walk = After(walk, [move[i], move[i + 1]]);
        }
        Check(Game!.Database.Board.AsSpan().SequenceEqual(After(board, move)), "the computer's move is applied whole, and its grading leaves the board as it was");

        var memory = World.State<BaitMemory>();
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
