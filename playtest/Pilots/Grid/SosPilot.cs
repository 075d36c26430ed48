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
    private static readonly ConcurrentDictionary<long, (double Expected, double Spread, int Off)> s_random = [];

    private GameManager Game => Scene.Game;

    /// <summary>Two more games, against the computer whatever the flight's mode, so that every flight judges enough of its letters.</summary>
    public override int GamesWanted => 3;

    public override void ChooseOptions()
    {
        if (Visit == 1)
            s_random[Seed] = (0, 0, 0);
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
        var (boxPos, letter) = Random.Chance(0.05)
            ? (Random.Pick(Game.Board.Boxes), Letter.O)
            : GreedyChoice.Choose(Game.Board, Random);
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
        // Where a letter scores, three moves in ten still go to a random box and letter, which may happen to be the best.
        var (expected, spread, off) = s_random.GetValueOrDefault(Seed);
        Check(Visit < GamesWanted || off <= expected + 4 * Math.Sqrt(spread) + 1, "the computer mostly takes the move that scores most");
        Check(_seen.Count == 49, "49 letters are placed");
        var (result, text) = (_scores[0] - _scores[1]) switch
        {
            > 0 => (MatchResult.WIN, "Blue Won!"),
            < 0 => (MatchResult.LOSE, "Red Won!"),
            _ => (MatchResult.DRAW, "Match Draw"),
        };
        Check(panel.Result == result && Driver.Shows(text), "the result follows the scores");
    }

    /// <summary>The computer's best is the first box, row by row, and the first letter, S before O, that make the most lines.</summary>
    private void JudgeComputer(GridPos placed, Letter letter)
    {
        (GridPos, Letter)? best = null;
        int most = 0;
        for (int y = 0; y < Game.Board.Rows; y++)
        {
            for (int x = 0; x < Game.Board.Columns; x++)
            {
                var boxPos = new GridPos(x, y);
                foreach (var tried in new[] { Letter.S, Letter.O })
                {
                    if (!_seen.ContainsKey(boxPos) && LinesMadeBy(boxPos, tried) > most)
                        (best, most) = ((boxPos, tried), LinesMadeBy(boxPos, tried));
                }
            }
        }
        if (best == null)
            return;
        double chance = 0.3 * (1 - 1.0 / (2 * (49 - _seen.Count)));
        var (expected, spread, off) = s_random.GetValueOrDefault(Seed);
        s_random[Seed] = (expected + chance, spread + chance * (1 - chance), off + (best != (placed, letter) ? 1 : 0));
        if (best != (placed, letter))
            Tally("a random letter of the computer's where one scores");
    }

    private int LinesMadeBy(GridPos boxPos, Letter letter) => letter == Letter.O
        ? s_axes.Count(axis => IsS(boxPos.Step(axis, 1)) && IsS(boxPos.Step(axis, -1)))
        : s_axes.Sum(axis => new[] { 1, -1 }.Count(way => IsO(boxPos.Step(axis, way)) && IsS(boxPos.Step(axis, 2 * way))));

    private bool IsO(GridPos boxPos) => _seen.TryGetValue(boxPos, out var letter) && letter == Letter.O;

    private int CountTriples() => _seen.Where(box => box.Value == Letter.O)
        .Sum(middle => s_axes.Count(axis => IsS(middle.Key.Step(axis, 1)) && IsS(middle.Key.Step(axis, -1))));

    private bool IsS(GridPos boxPos) => _seen.TryGetValue(boxPos, out var letter) && letter == Letter.S;
}
