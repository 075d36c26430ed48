using System.Collections.Concurrent;
using SubGames.BoardGames.TicTacToe;

namespace Parlour.Playtest;

/// <summary>Plays series of every length, also clicking out of turn and on taken cells, and keeps the score for itself.</summary>
public sealed class TicTacToePilot() : Pilot<TicTacToeScene>(TicTacToeScene.Descriptor)
{
    // In a magic square, three cells lie in a line exactly when they add up to 15.
    private static readonly int[] s_magic = [2, 7, 6, 9, 5, 1, 4, 3, 8];

    private static readonly int[][] s_lines =
    [
        .. from a in Enumerable.Range(0, 9)
           from b in Enumerable.Range(a + 1, 8 - a)
           from c in Enumerable.Range(b + 1, 8 - b)
           where s_magic[a] + s_magic[b] + s_magic[c] == 15
           select new[] { a, b, c },
    ];

    private readonly float[] _points = new float[2];
    private Board _seen;
    private int _rounds;
    private bool _isDecided;
    private int? _lastMover;
    private int? _turn;
    private double _turnSince;
    // A flight's games are judged together: one series holds too few of the computer's marks to tell chance from a fault.
    private static readonly ConcurrentDictionary<long, (Chance Random, Chance Place)> s_judged = [];

    private GameManager Game => Scene.Game;

    // Mostly the longest series, so that many kinds of line are won in one flight.
    /// <summary>
    /// A game makes few lines, so a flight plays several to meet every kind, and enough marks of the computer's to weigh its share
    /// of random ones both ways: one that is almost never random as surely as one that is too often.
    /// </summary>
    public override int GamesWanted => 8;

    /// <summary>The later series are against the computer, whatever the flight's mode.</summary>
    public override void ChooseOptions()
    {
        if (Visit == 1)
            s_judged[Seed] = default;
        else
            Driver.Click(ModeSelectionManager.mInstance!.ModeButtons[0]);
        Driver.Click(Seed % 4 == 0 && Visit == 1 ? Random.Pick(Game.mRoundCountChoice.Buttons) : Game.mRoundCountChoice.Buttons[^1]);
    }

    public override void Act()
    {
        var free = Game.Board.GetUnoccupiedCells();
        if (free.Count > 0 && (Game.IsPersonToMove || Random.Chance(0.5)))
            Driver.TryClick(Game.mBoard.mCells[Random.Chance(0.1) ? Random.Range(0, 9) : Choose(free)]);
    }

    /// <summary>
    /// Each round one seat aims at a line, a different one each round and the rarer diagonals first, and in a game of two people the
    /// other mostly lets it, so that every kind of line is won now and then.
    /// </summary>
    private int Choose(List<int> free)
    {
        var diagonals = s_lines.Where(line => line.All(cell => cell % 2 == 0)).ToArray();
        var straight = s_lines.Except(diagonals).ToArray();
        int[][] aims = [.. diagonals.Skip((int)(Seed % 2)), .. diagonals.Take((int)(Seed % 2)), .. straight.Skip((int)(Seed % 6)), .. straight.Take((int)(Seed % 6))];
        var aim = aims[_rounds % aims.Length];
        int aimer = _rounds % 2;
        if (Game.CurrentTurn == aimer && aim.All(cell => Game.Board[cell] != 1 - aimer) && Random.Chance(0.8))
            return Random.Pick([.. free.Intersect(aim)]);
        return free.Except(aim).ToList() is { Count: > 0 } aside && Random.Chance(0.8) ? Random.Pick(aside) : Random.Pick(free);
    }

    public override void Observe()
    {
        Check(Game.Series.Points[0] + Game.Series.Points[1] == Game.Series.RoundsPlayed, "points sum to the rounds played");
        if (Game.Board != _seen)
            FollowBoard();
        if (Game.CurrentTurn != _turn)
            (_turn, _turnSince) = (Game.CurrentTurn, World.Time);
    }

    public override void CheckResult(ResultPanel panel)
    {
        if (Visit == GamesWanted && s_judged.TryRemove(Seed, out var judged))
        {
            Check(judged.Random.Holds, $"three of the computer's marks in ten go to a random cell: {judged.Random}");
            Check(judged.Place.Holds, $"a random mark may go to any free cell: {judged.Place}");
        }
        Check(_rounds == Game.Series.RoundCount, "every round was played, once");
        Check(_points.SequenceEqual(Game.Series.Points), "the points are those of the rounds seen");
        int winner = _points[0] > _points[1] ? 0 : 1;
        bool isDraw = _points[0] == _points[1];
        var expected = isDraw ? MatchResult.DRAW : winner == 0 ? MatchResult.WIN : MatchResult.LOSE;
        Check(panel.Result == expected, "the result follows the points");
        Check(Driver.Shows(isDraw ? "Match Draw" : winner == Game.CrossSeat ? "Cross Won!" : "Circle Won!"), "the winner's mark is named");
        Check(Driver.Host.Analytics.Events.Contains($"TicTacToeMaxRound{_rounds}GameStart"), "the series' start is logged");
        Check(Driver.Host.Analytics.Events.Contains($"TicTacToeMaxRound{_rounds}GameEnd"), "the series' end is logged");
        Tally($"series of {_rounds}");
    }

    private void FollowBoard()
    {
        var before = _seen;
        _seen = Game.Board;
        Progress();
        if (_seen == default)
        {
            Check(_isDecided, "only a decided round is cleared away");
            (_isDecided, _lastMover) = (false, null);
            return;
        }

        Check(!_isDecided, "no mark is made once a round is decided");
        int[] changed = [.. Enumerable.Range(0, 9).Where(cell => before[cell] != _seen[cell])];
        Check(changed.Length == 1 && before[changed[0]] == null, "marks come one at a time, and stay where they are");
        int? mover = _seen[changed[0]];
        Check(mover == _turn && mover != _lastMover, "turns alternate");
        Check(_rounds > 0 || _lastMover != null || mover != Game.CrossSeat, "the first mover of the series plays the circle");
        if (mover == 1 && Game.mModeSelectionManager.mGameType == GameType.PVC)
        {
            Check(Math.Abs(World.Time - _turnSince - 1) < 0.05, "the computer marks after a second, and nobody marks for it");
            JudgeComputer(before, changed[0]);
        }
        _lastMover = mover;
        if (Held(0).Count == 3)
            Shot("midplay", delay: 0.6);
        ScoreIfDecided();
    }

    private void ScoreIfDecided()
    {
        int? winner = HasLine(0) ? 0 : HasLine(1) ? 1 : null;
        _isDecided = winner != null || Held(0).Count + Held(1).Count == 9;
        if (!_isDecided)
            return;
        _rounds++;
        for (int seat = 0; seat < 2; seat++)
            _points[seat] += winner == null ? 0.5f : winner == seat ? 1 : 0;
        Shot(winner == null ? "drawn" : "line", delay: 1.2);
        if (Game.Series.RoundCount > 1)
            Shot(winner == null ? "round-drawn" : winner == 0 ? "round-won" : "round-lost", delay: 2.4);
    }

    /// <summary>The first cell in reading order of those that score best by a full search, a quick win worth no more than a slow one.</summary>
    private void JudgeComputer(Board before, int cell)
    {
        int?[] cells = [.. Enumerable.Range(0, 9).Select(at => before[at])];
        int best = -2, chosen = -1;
        for (int at = 0; at < 9; at++)
        {
            if (cells[at] != null)
                continue;
            cells[at] = 1;
            int value = Search(cells, seat: 0);
            cells[at] = null;
            if (value > best)
                (best, chosen) = (value, at);
        }
        // A random cell may still be the searched one. One that is not is any of the others, as likely as each other.
        int[] others = [.. Enumerable.Range(0, 9).Where(at => cells[at] == null && at != chosen)];
        var (random, place) = s_judged.GetValueOrDefault(Seed);
        random = random.Add(0.3 * others.Length / (others.Length + 1.0), cell != chosen);
        if (cell != chosen)
            place = place.AddPlace(Array.IndexOf(others, cell), others.Length);
        s_judged[Seed] = (random, place);
    }

    private static readonly ConcurrentDictionary<int, int> s_values = [];

    /// <summary>+1 if the computer, seat 1, wins with best play from here, -1 if it loses, 0 for a draw.</summary>
    private static int Search(int?[] cells, int seat)
    {
        int key = cells.Aggregate(seat, (code, at) => code * 3 + (at ?? 2));
        if (s_values.TryGetValue(key, out int known))
            return known;
        return s_values[key] = Searched(cells, seat);
    }

    private static int Searched(int?[] cells, int seat)
    {
        foreach (int winner in new[] { 0, 1 })
        {
            if (s_lines.Any(line => line.All(at => cells[at] == winner)))
                return winner == 1 ? 1 : -1;
        }
        int best = seat == 1 ? -2 : 2;
        for (int at = 0; at < 9; at++)
        {
            if (cells[at] != null)
                continue;
            cells[at] = seat;
            int value = Search(cells, 1 - seat);
            cells[at] = null;
            best = seat == 1 ? Math.Max(best, value) : Math.Min(best, value);
        }
        return best == 2 || best == -2 ? 0 : best;
    }

    private List<int> Held(int seat) => [.. s_magic.Where((_, cell) => _seen[cell] == seat)];

    private bool HasLine(int seat)
    {
        var held = Held(seat);
        return held.Any(a => held.Any(b => a < b && b < 15 - a - b && held.Contains(15 - a - b)));
    }
}
