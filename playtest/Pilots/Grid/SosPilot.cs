using System.Collections.Concurrent;
using SubGames.BoardGames.SOS.Scripts;

namespace Parlour.Playtest;

/// <summary>Places letters, mostly where they score, and recounts the whole board after every one.</summary>
public sealed class SosPilot() : Pilot<SosScene>(SosScene.Descriptor)
{
    private static readonly GridPos[] s_axes = [new(1, 0), new(0, 1), new(1, 1), new(1, -1)];

    private readonly Dictionary<GridPos, Letter> _seen = [];
    private readonly int[] _scores = new int[2];
    private int _mover;
    private double _lastMoveTime;
    // A flight's games are judged together: one game holds too few of the computer's letters to tell chance from a fault.
    private static readonly ConcurrentDictionary<long, Judged> s_judged = [];

    private GameManager Game => Scene.Game;

    /// <summary>
    /// More games, against the computer whatever the flight's mode, so that every flight judges enough of its letters to weigh its
    /// shares both ways, and meets equal best moves often enough to see which of them it takes.
    /// </summary>
    public override int GamesWanted => 6;

    public override void ChooseOptions()
    {
        if (Visit == 1)
            s_judged[Seed] = new Judged();
        else
            Driver.Click(ModeSelectionManager.mInstance!.ModeButtons[0]);
    }

    public override void Act()
    {
        if (Game.Board.IsGameOver)
            return;
        if (!Game.mInputHandler.mIsClickable)
        {
            // An impatient click while the computer thinks.
            if (Random.Chance(0.3))
                Driver.TryClick(Game.mGridManager.Boxes[Random.Pick(Game.Board.GetEmptyBoxes())]);
            return;
        }

        // Now and then the box is a filled one.
        var (boxPos, letter) = Random.Chance(0.05) ? (Random.Pick(Game.Board.Boxes), Letter.O) : ChooseMove();
        var expected = Game.Board[boxPos] ?? letter;
        bool isChosen = Game.mInputHandler.PlacingLetter == letter || Driver.TryClick($"{letter}");
        if (isChosen && Driver.TryClick(Game.mGridManager.Boxes[boxPos]))
            Check(Game.Board[boxPos] == expected, "a click puts the chosen letter in an empty box and leaves a filled one alone");
    }

    public override void Observe()
    {
        if (Game.Board.LetterCount == _seen.Count)
            return;

        Check(Game.Board.LetterCount == _seen.Count + 1, "letters come one at a time");
        Check(_seen.All(box => Game.Board[box.Key] == box.Value), "letters stay as they are");
        var placed = Game.Board.Boxes.Single(boxPos => Game.Board[boxPos] != null && !_seen.ContainsKey(boxPos));
        if (_mover == 1 && Game.mModeSelectionManager.mGameType == GameType.PVC)
            JudgeComputer(placed, Game.Board[placed]!.Value);
        _seen[placed] = Game.Board[placed]!.Value;
        int points = CountTriples() - _scores.Sum();
        _scores[_mover] += points;
        Check(_scores.SequenceEqual(Game.Scores), "every new triple scores for whoever made it");
        Check(Game.mGridManager.LineHolder.Children.Count == _scores.Sum(), "every triple is struck through");
        bool isFull = _seen.Count == 49;
        Check(isFull || (Game.CurrentTurn == _mover) == (points > 0), "the turn is kept exactly when the move scored");
        Check(isFull || Driver.Shows($"({_scores[_mover]})"), "the score is shown");
        if (_mover == 1 && Game.mModeSelectionManager.mGameType == GameType.PVC)
            Check(World.Time - _lastMoveTime is > 0.6 and < 1.05, "the computer takes its time, and nobody places a letter for it");
        (_mover, _lastMoveTime) = (Game.CurrentTurn, World.Time);
        Progress();
        if (points > 1)
            Tally("several lines with one letter");
        if (points > 0 && _seen.Count > 15)
            Shot("line", delay: 0.3);
        if (_seen.Count == 40)
            Shot("midplay", delay: 0.6);
    }

    public override void CheckResult(ResultPanel panel)
    {
        if (Visit == GamesWanted && s_judged.TryRemove(Seed, out var judged))
        {
            Check(judged.Random.Holds, $"three of the computer's letters in ten go anywhere, where one scores: {judged.Random}");
            Check(judged.OtherBest.Holds, $"of equal best moves, the computer takes the first, an S before an O: {judged.OtherBest}");
            Check(judged.S.Holds, $"a random letter of the computer's is an S half the time: {judged.S}");
            Check(judged.Place.Holds, $"where nothing scores, any empty box may take the computer's letter: {judged.Place}");
        }
        Check(_seen.Count == 49, "49 letters are placed");
        var (result, text) = (_scores[0] - _scores[1]) switch
        {
            > 0 => (MatchResult.WIN, "Blue Won!"),
            < 0 => (MatchResult.LOSE, "Red Won!"),
            _ => (MatchResult.DRAW, "Match Draw"),
        };
        Check(panel.Result == result && Driver.Shows(text), "the result follows the scores");
    }

    /// <summary>
    /// Mostly a move that scores most; otherwise, where it can, one that leaves the other side a box where an S and an O would
    /// score alike, so that the computer's order of letters is put to the test; else any.
    /// </summary>
    private (GridPos, Letter) ChooseMove()
    {
        var (empty, best) = BestMoves();
        if (best.Count > 0 && Random.Chance(0.8))
            return Random.Pick(best);
        if (Random.Chance(0.9) && Lures(empty) is { Count: > 0 } lures)
            return Random.Pick(lures);
        return (Random.Pick(empty), Random.Chance(0.5) ? Letter.S : Letter.O);
    }

    /// <summary>
    /// The moves that score nothing and leave the first box of those that score most with an S and an O that score alike. Only
    /// the boxes near a move are counted again for it.
    /// </summary>
    private List<(GridPos, Letter)> Lures(List<GridPos> empty)
    {
        var counts = empty.ToDictionary(boxPos => boxPos, boxPos => (S: LinesMadeBy(boxPos, Letter.S), O: LinesMadeBy(boxPos, Letter.O)));
        List<(GridPos, Letter)> lures = [];
        foreach (var boxPos in empty)
        {
            foreach (var letter in new[] { Letter.S, Letter.O })
            {
                if ((letter == Letter.S ? counts[boxPos].S : counts[boxPos].O) > 0)
                    continue;
                _seen[boxPos] = letter;
                var (most, isAlike) = (0, false);
                foreach (var other in empty.Where(other => other != boxPos))
                {
                    bool isNear = Math.Abs(other.X - boxPos.X) <= 2 && Math.Abs(other.Y - boxPos.Y) <= 2;
                    var (s, o) = isNear ? (LinesMadeBy(other, Letter.S), LinesMadeBy(other, Letter.O)) : counts[other];
                    if (Math.Max(s, o) > most)
                        (most, isAlike) = (Math.Max(s, o), s == o);
                }
                _seen.Remove(boxPos);
                if (isAlike)
                    lures.Add((boxPos, letter));
            }
        }
        return lures;
    }

    /// <summary>The empty boxes, row by row, and the moves that make the most lines, if any does, in the same order, S before O.</summary>
    private (List<GridPos> Empty, List<(GridPos, Letter)> Best) BestMoves()
    {
        List<GridPos> empty = [];
        List<(GridPos, Letter)> best = [];
        int most = 1;
        for (int y = 0; y < Game.Board.Rows; y++)
        {
            for (int x = 0; x < Game.Board.Columns; x++)
            {
                var boxPos = new GridPos(x, y);
                if (_seen.ContainsKey(boxPos))
                    continue;
                empty.Add(boxPos);
                foreach (var tried in new[] { Letter.S, Letter.O })
                {
                    int lines = LinesMadeBy(boxPos, tried);
                    if (lines > most)
                        (best, most) = ([], lines);
                    if (lines == most)
                        best.Add((boxPos, tried));
                }
            }
        }
        return (empty, best);
    }

    /// <summary>
    /// The computer's best is the first box, row by row, and the first letter, S before O, that make the most lines. Three times
    /// in ten where one scores, and always where none does, it takes an empty box and a letter at random instead.
    /// </summary>
    private void JudgeComputer(GridPos placed, Letter letter)
    {
        var (empty, best) = BestMoves();
        var judged = s_judged.GetOrAdd(Seed, _ => new Judged());
        if (best.Count == 0)
        {
            judged.S = judged.S.Add(0.5, letter == Letter.S);
            judged.Place = judged.Place.AddPlace(empty.IndexOf(placed), empty.Count);
            return;
        }
        double pairs = 2.0 * empty.Count;
        judged.Random = judged.Random.Add(0.3 * (1 - 1 / pairs), best[0] != (placed, letter));
        judged.OtherBest = judged.OtherBest.Add(0.3 * (best.Count - 1) / pairs, best.Skip(1).Contains((placed, letter)));
        if (best[0] == (placed, letter))
            return;

        // Surely a random move, so its letter is an S as often as an O, but for the one pair that it is not.
        judged.S = judged.S.Add((empty.Count - (best[0].Item2 == Letter.S ? 1 : 0)) / (pairs - 1), letter == Letter.S);
        Tally("a random letter of the computer's where one scores");
    }

    private sealed class Judged
    {
        public Chance Random, OtherBest, S, Place;
    }

    private int LinesMadeBy(GridPos boxPos, Letter letter) => letter == Letter.O
        ? s_axes.Count(axis => IsS(boxPos.Step(axis, 1)) && IsS(boxPos.Step(axis, -1)))
        : s_axes.Sum(axis => new[] { 1, -1 }.Count(way => IsO(boxPos.Step(axis, way)) && IsS(boxPos.Step(axis, 2 * way))));

    private bool IsO(GridPos boxPos) => _seen.TryGetValue(boxPos, out var letter) && letter == Letter.O;

    private int CountTriples() => _seen.Where(box => box.Value == Letter.O)
        .Sum(middle => s_axes.Count(axis => IsS(middle.Key.Step(axis, 1)) && IsS(middle.Key.Step(axis, -1))));

    private bool IsS(GridPos boxPos) => _seen.TryGetValue(boxPos, out var letter) && letter == Letter.S;
}
