using SubGames.BoardGames.TicTacToe;

namespace Parlour.Playtest;

/// <summary>Plays series of every length, now and then clicking a cell that is taken, and keeps the score for itself.</summary>
public sealed class TicTacToePilot() : Pilot<TicTacToeScene>(TicTacToeScene.Descriptor)
{
    // In a magic square, three cells lie in a line exactly when they add up to 15.
    private static readonly int[] s_magic = [2, 7, 6, 9, 5, 1, 4, 3, 8];

    private readonly float[] _points = new float[2];
    private Board _seen;
    private int _rounds;
    private bool _isDecided;

    private GameManager Game => Scene.Game;

    public override void ChooseOptions() => Driver.Click(Random.Pick(Game.mRoundCountChoice.Buttons));

    public override void Act()
    {
        if (Game.IsPersonToMove)
            Driver.TryClick(Game.mBoard.mCells[Random.Chance(0.1) ? Random.Range(0, 9) : Random.Pick(Game.Board.GetUnoccupiedCells())]);
    }

    public override void Observe()
    {
        Check(Game.Series.Points[0] + Game.Series.Points[1] == Game.Series.RoundsPlayed, "points sum to the rounds played");
        if (Game.Board == _seen)
            return;
        var before = _seen;
        _seen = Game.Board;
        Progress();

        if (_seen == default)
        {
            Check(_isDecided, "only a decided round is cleared away");
            _isDecided = false;
            return;
        }
        Check(!_isDecided, "no mark is made once a round is decided");
        Check(Enumerable.Range(0, 9).All(cell => before[cell] == null || before[cell] == _seen[cell]), "marks stay where they are");
        Check(Math.Abs(Held(0).Count - Held(1).Count) <= 1, "turns alternate");
        if (Held(0).Count == 3)
            Shot("midplay", delay: 0.6);
        ScoreIfDecided();
    }

    public override void CheckResult(ResultPanel panel)
    {
        Check(_rounds == Game.Series.RoundCount, "every round was played, once");
        Check(_points.SequenceEqual(Game.Series.Points), "the points are those of the rounds seen");
        int winner = _points[0] > _points[1] ? 0 : 1;
        bool isDraw = _points[0] == _points[1];
        Check(panel.Result == (isDraw ? MatchResult.DRAW : winner == 0 ? MatchResult.WIN : MatchResult.LOSE), "the result follows the points");
        Check(Driver.Shows(isDraw ? "Match Draw" : winner == Game.CrossSeat ? "Cross Won!" : "Circle Won!"), "the winner's mark is named");
        Check(Driver.Host.Analytics.Events.Contains($"TicTacToeMaxRound{_rounds}GameEnd"), "the series' end is logged");
        Tally($"series of {_rounds}");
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
            Shot("round-over", delay: 2.4);
    }

    private List<int> Held(int seat) => [.. s_magic.Where((_, cell) => _seen[cell] == seat)];

    private bool HasLine(int seat)
    {
        var held = Held(seat);
        return held.Any(a => held.Any(b => a < b && b < 15 - a - b && held.Contains(15 - a - b)));
    }
}
