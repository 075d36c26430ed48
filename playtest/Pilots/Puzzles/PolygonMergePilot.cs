using SubGames.BoardGames.PolygonMerge.Scripts;

namespace Parlour.Playtest;

/// <summary>Places cards by drag and by click, well for a while and then anywhere, and works out every chain for itself.</summary>
public sealed class PolygonMergePilot() : ScorePilot<PolygonMergeScene>(PolygonMergeScene.Descriptor, GameManager.HighScoreKey, 150)
{
    private readonly Dictionary<Cell, int> _numbers = [];
    private Card? _current;
    private int _highest = 2;

    // The chance that no draw so far was a 1, and also that none was the highest number it could be.
    private double _chanceOfNoEnd = 1;
    private bool _hasDrawnOne;
    private bool _hasDrawnHighest;
    private int _placements;
    private bool _isRestChecked;

    private GameManager Game => Scene.Game;

    private bool IsCareful => _placements < Seed % 5 * 25;

    public override void Act()
    {
        if (Game.IsInputLocked || _current is not { } card)
        {
            // An impatient press, which must not cut into the opening or a chain.
            Driver.TryClick(Random.Pick(Game.mAllCells));
            return;
        }
        Pose("start");
        var empty = Game.mAllCells.Where(cell => !_numbers.ContainsKey(cell)).ToList();
        Random.Shuffle(empty);
        var target = IsCareful ? empty.MaxBy(cell => Merit(cell, card.mNumber))! : empty[0];
        if (Random.Chance(0.08) && _numbers.Count > 0)
            ClickFilled(card, Random.Pick(_numbers.Keys.ToList()));
        else if (Random.Chance(0.4))
            Click(card, target);
        else if (Driver.Reach(card) is { } from)
            Drag(card, from, target);
    }

    public override void Observe()
    {
        if (Game.mCardQueue.Current != _current)
        {
            // The next card is drawn as the last one is placed, before its merges.
            if (_current == null && Game.mCardQueue.Current is { } first)
                NoteDraw(first.mNumber);
            if (Game.mCardQueue.Next is { } next)
                NoteDraw(next.mNumber);
            if (_current != null)
                NotePlacement(Game.mAllCells.Single(cell => cell.mCard == _current), _current.mNumber);
            _current = Game.mCardQueue.Current;
        }
        if (!Game.IsInputLocked && !_isRestChecked)
        {
            Check(_numbers.Count < 19, "a full board ends the game");
            CheckAtRest();
        }
    }

    public override void CheckResult(ResultPanel panel)
    {
        Check(_numbers.Count == 19, "only a full board ends the game");
        CheckAtRest();
        // Draws that come from the whole range meet both its ends, but for a chance of one in a million.
        if (_chanceOfNoEnd < 1e-6)
            Check(_hasDrawnOne && _hasDrawnHighest, "the draws reach both ends of their range");
        base.CheckResult(panel);
    }

    private static bool Touch(Cell a, Cell b) => a != b && Vector2.Distance(a.Position, b.Position) < 1.1f * Cell.Pitch;

    private void Click(Card card, Cell target)
    {
        if (!Driver.TryClick(target))
            return;
        Check(target.mCard == card, "a click sends the card to that cell");
        Tally("clicks");
    }

    private void ClickFilled(Card card, Cell filled)
    {
        var before = filled.mCard;
        Driver.ClickAt(filled.WorldPosition);
        Check(Game.mCardQueue.Current == card && filled.mCard == before && !Game.IsInputLocked, "a click on a filled cell does nothing");
        Tally("clicks on filled cells");
    }

    private void Drag(Card card, Vector2 from, Cell target)
    {
        if (Random.Chance(0.1))
        {
            Driver.Drag(from, Random.Pick([new Vector2(0, 900), .. _numbers.Keys.Select(cell => cell.WorldPosition)]));
            Check(Game.mCardQueue.Current == card, "a card let go over no empty cell goes back");
            Tally("cards sent back");
            return;
        }
        var slip = Geometry.Direction(Random.Range(0f, 360f)) * Random.Range(0f, 0.48f) * Cell.Pitch;
        Driver.Drag(from, target.WorldPosition + slip, Random.Range(1, 14), midway: _placements >= 12 ? () => Pose("drag") : null);
        Check(target.mCard == card && target.IsHighlighted, "a card makes for the lit cell that it is let go over");
        Tally("drags");
    }

    /// <summary>Likes a cell for the equal numbers that it joins, and a little for lying beside the number above.</summary>
    private int Merit(Cell cell, int number) =>
        4 * Group(cell, number).Count + _numbers.Count(other => other.Value == number + 1 && Touch(cell, other.Key));

    private List<Cell> Group(Cell start, int number)
    {
        List<Cell> group = [start];
        for (int i = 0; i < group.Count; i++)
            group.AddRange([.. _numbers.Keys.Where(cell => _numbers[cell] == number && Touch(group[i], cell)).Except(group)]);
        return group;
    }

    private void NotePlacement(Cell cell, int number)
    {
        Progress();
        (_placements, _isRestChecked) = (_placements + 1, false);
        Check(!_numbers.ContainsKey(cell), "a card goes to an empty cell");
        int chain = 0;
        for (; Group(cell, number) is { Count: >= 3 } group; number++, chain++)
        {
            Score += group.Count * number;
            group.ForEach(member => _numbers.Remove(member));
        }
        _numbers[cell] = number;
        _highest = Math.Max(_highest, number);
        if (chain > 0)
            Tally($"chains of {chain}");
        if (chain > 1)
            Shot("merge", delay: 0.52);
    }

    /// <summary>A card is drawn from 1 up to the highest number made so far, and 2 before anything higher is made.</summary>
    private void NoteDraw(int number)
    {
        Check(number >= 1 && number <= _highest, $"a card of {number} is drawn from 1 to {_highest}");
        (_hasDrawnOne, _hasDrawnHighest) = (_hasDrawnOne || number == 1, _hasDrawnHighest || number == _highest);
        _chanceOfNoEnd *= 1 - 1.0 / _highest;
    }

    private void CheckAtRest()
    {
        _isRestChecked = true;
        Check(Game.mAllCells.All(cell => (cell.mCard?.mNumber ?? 0) == _numbers.GetValueOrDefault(cell)), "the merges leave these cards");
        Check(_numbers.All(cell => Group(cell.Key, cell.Value).Count < 3), "no three connected equals at rest");
        Check(_numbers.Keys.All(cell => Vector2.Distance(cell.WorldPosition, cell.mCard!.WorldPosition) < 1), "cards stand on their cells");
        Check(Game.mCardParent.Children.Count == _numbers.Count + 2, "no card is left over");
        Check(Game.mScoreHeader.Score == Score, "the score is the sum of the merges");
        Check(_numbers.Keys.All(cell => !cell.IsHighlighted), "no filled cell stays lit");
        if (_highest >= 6 && _numbers.Count >= 14)
            Shot("crowded", delay: 0.25);
    }
}
