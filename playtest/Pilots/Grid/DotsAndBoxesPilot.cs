using SubGames.BoardGames.DotsAndBoxes;

namespace Parlour.Playtest;

/// <summary>Draws lines by every gesture there is, and follows the match on a grid of its own.</summary>
public sealed class DotsAndBoxesPilot() : Pilot<DotsAndBoxesScene>(DotsAndBoxesScene.Descriptor)
{
    private const int Span = 11;

    // On a grid of half cells, a dot has two even coordinates, a box two odd ones and a line one of each.
    private static readonly Location[] s_lines = [.. Location.Grid(Span, Span).Where(place => (place.Row + place.Column) % 2 == 1)];

    private readonly List<Location> _free = [.. s_lines];
    private readonly int[] _scores = new int[2];
    private PlayerType? _mover;
    private bool _wasPersonToMove;

    // When each box came to have two sides drawn. The two boxes of one line arrive together, in an order that is not seen.
    private readonly Dictionary<Location, int> _twoSidedSince = [];

    private Board Position => Scene.BoardManager.Board;

    private BoardView View => Scene.BoardManager.mView;

    private PlayerManager Players => Scene.BoardManager.mPlayerManager;

    /// <summary>A second game, against the computer whatever the flight's mode, so that every flight judges its lines.</summary>
    public override int GamesWanted => 2;

    public override void ChooseOptions()
    {
        if (Visit == 2)
            Driver.Click(ModeSelectionManager.mInstance!.ModeButtons[0]);
    }

    public override void Act()
    {
        if (_free.Count == 0 || Driver.Reach(View) == null)
            return;
        if (!Scene.Input.IsPersonToMove)
        {
            // If such a click counted, the computer would be seen to play badly.
            if (Random.Chance(0.2))
                Driver.ClickAt(PointOf(Random.Pick(_free)));
            return;
        }

        if (Random.Chance(0.05) && s_lines.Except(_free).ToList() is { Count: > 0 } drawn)
        {
            TryDrawnLine(Random.Pick(drawn));
            return;
        }

        var line = ChooseLine();
        var (first, second) = EndsOf(line);
        var (from, to) = Random.Chance(0.5) ? (PointOf(first), PointOf(second)) : (PointOf(second), PointOf(first));
        switch (Random.Range(0, 4))
        {
            case 0:
                Driver.ClickAt(PointOf(line));
                break;
            case 1:
                Driver.ClickAt(Vector2.Lerp(PointOf(line), PointOf(Random.Pick(BoxesBeside(line))), Random.Range(0.2f, 0.8f)));
                break;
            case 2:
                Driver.Drag(from, to, frames: Random.Range(1, 12));
                break;
            default:
                HoldAndStray(from);
                return;
        }

        Check(!_free.Contains(line), "a tap or a swipe draws the line that it was aimed at");
    }

    public override void Observe()
    {
        if (Position.LineCount != 60 - _free.Count)
            FollowMove();
        if (Scene.BoardManager.mIsMatchStarted)
            (_mover, _wasPersonToMove) = (Players.mCurrTurn, Scene.Input.IsPersonToMove);
    }

    public override void CheckResult(ResultPanel panel)
    {
        Check(_free.Count == 0 && View.Descendants().OfType<LineView>().Count() == 60, "sixty lines are drawn");
        Check(_scores.Sum() == 25, "the scores sum to 25");
        bool isWon = _scores[0] > _scores[1];
        Check(panel.Result == (isWon ? MatchResult.WIN : MatchResult.LOSE), "the result follows the scores");
        Check(Driver.Shows(isWon ? "Blue Won!" : "Red Won!"), "the winner's colour is named");
    }

    private static Location[] Around(Location place) => [place.Up, place.Right, place.Down, place.Left];

    private static Location[] BoxesBeside(Location line) =>
        [.. Around(line).Where(place => place is { Row: > 0 and < Span, Column: > 0 and < Span } && place.Row % 2 == 1)];

    private static (Location, Location) EndsOf(Location line) => line.Row % 2 == 0 ? (line.Left, line.Right) : (line.Up, line.Down);

    private void FollowMove()
    {
        var drawn = _free.FindAll(IsDrawn);
        Check(drawn.Count == 1 && _mover != null, "lines come one at a time, once the match has begun");
        var line = drawn[0];
        int closed = BoxesClosedBy(line);
        if (!_wasPersonToMove && closed == 0)
        {
            Check(_free.TrueForAll(other => BoxesClosedBy(other) == 0), "the computer takes every box that it can");
            Check(IsSafe(line) || !_free.Exists(IsSafe), "the computer offers no box while a safe side exists");
            Check(!_free.Exists(IsSafeBesideAnUntouchedBox) || IsSafeBesideAnUntouchedBox(line), "an untouched box is played before a one-sided one");
            if (!_free.Exists(IsSafe))
                JudgeGiveAway(line);
        }

        _free.Remove(line);
        foreach (var box in BoxesBeside(line).Where(box => FreeSides(box) == 2))
            _twoSidedSince[box] = _free.Count;
        _scores[(int)_mover] += closed;
        Check(_scores.SequenceEqual(Players.Scores), "a box scores for whoever closed it");
        Check((Players.mCurrTurn != _mover) == (closed == 0), "the turn passes exactly when a line completes nothing");
        Progress();
        if (closed == 2)
            Tally("two boxes with one line");
        if (_free.Count == 14)
            Shot("midplay", delay: 0.7);
        if (closed > 0 && _scores.Sum() > 3)
            Shot("box", delay: 0.3);
    }

    private bool IsSafeBesideAnUntouchedBox(Location line) => IsSafe(line) && BoxesBeside(line).Any(box => FreeSides(box) == 4);

    /// <summary>
    /// With nothing safe left, the computer opens a shortest corridor of two-sided boxes, the first found of equals, at the outer side of
    /// its first box. Corridors are found from the two-sided boxes in the order in which they became so, each walked first by its first
    /// free side and then by its second, whose far end comes first; a corridor of one box is opened at the first of its free sides, top,
    /// right, bottom, left. Boxes that became two-sided together may have been listed either way round, so each way is allowed.
    /// </summary>
    private void JudgeGiveAway(Location line)
    {
        var listed = Location.Grid(5, 5).Select(box => new Location(2 * box.Row + 1, 2 * box.Column + 1)).Where(box => FreeSides(box) == 2)
            .GroupBy(box => -_twoSidedSince[box]).OrderBy(group => group.Key).Select(group => group.ToList()).ToList();
        int pairs = listed.Count(group => group.Count == 2);
        if (pairs > 10)
        {
            Tally("boxes given away after too many pairs to order");
            JudgeShortestCorridor(line);
            return;
        }
        var allowed = new HashSet<Location>();
        for (int flips = 0; flips < 1 << pairs; flips++)
        {
            int pair = 0;
            var order = listed.SelectMany(group => group.Count == 2 && (flips >> pair++ & 1) == 1 ? [group[1], group[0]] : group).ToList();
            allowed.Add(GiveAway(order));
        }
        Check(allowed.Contains(line), "the computer gives away the first shortest corridor, from the outer side of its first box");
        Tally("the computer gives boxes away");
    }

    private Location GiveAway(List<Location> order)
    {
        var chains = new List<List<Location>>();
        foreach (var start in order.Where(box => !chains.Exists(chain => chain.Contains(box))))
        {
            List<Location> chain = [start];
            foreach (var (way, exit) in Around(start).Where(_free.Contains).Index())
            {
                for (var (box, crossed) = (start, exit); ;)
                {
                    var next = new Location(2 * crossed.Row - box.Row, 2 * crossed.Column - box.Column);
                    if (next is not { Row: > 0 and < Span, Column: > 0 and < Span } || FreeSides(next) != 2 || chain.Contains(next))
                        break;
                    chain.Insert(way == 0 ? chain.Count : 0, next);
                    (box, crossed) = (next, Around(next).First(side => _free.Contains(side) && side != crossed));
                }
            }
            chains.Add(chain);
        }
        var opened = chains.First(chain => chain.Count == chains.Min(other => other.Count));
        return Around(opened[0]).First(side => _free.Contains(side) && (opened.Count == 1 || !BoxesBeside(side).Contains(opened[1])));
    }

    /// <summary>Where the order of arrival is too uncertain: a shortest corridor, opened at the outer side of an end box or round a ring.</summary>
    private void JudgeShortestCorridor(Location line)
    {
        var twoSided = Location.Grid(5, 5).Select(box => new Location(2 * box.Row + 1, 2 * box.Column + 1)).Where(box => FreeSides(box) == 2).ToList();
        var chains = new List<List<Location>>();
        foreach (var start in twoSided.Where(box => !chains.Exists(chain => chain.Contains(box))))
        {
            List<Location> chain = [start];
            for (int at = 0; at < chain.Count; at++)
                chain.AddRange(Linked(chain[at]).Where(next => !chain.Contains(next)));
            chains.Add(chain);
        }
        int shortest = chains.Min(chain => chain.Count);
        bool isOpening = chains.Where(chain => chain.Count == shortest).Any(chain => chain.Exists(box => Opens(chain, box)));
        Check(isOpening, "the computer gives away a shortest corridor from its end");
        Tally("the computer gives boxes away");

        bool Opens(List<Location> chain, Location box)
        {
            if (chain.Count == 1)
                return Around(box).First(_free.Contains) == line;
            var inChain = Linked(box).Where(chain.Contains).ToList();
            bool isRing = chain.TrueForAll(other => Linked(other).Count(chain.Contains) == 2);
            return Around(box).Contains(line) && (isRing || (inChain.Count == 1 && !chain.Exists(other => other != box && BoxesBeside(line).Contains(other))));
        }

        IEnumerable<Location> Linked(Location box) => Around(box).Where(_free.Contains)
            .SelectMany(side => BoxesBeside(side)).Where(other => other != box && twoSided.Contains(other));
    }

    /// <summary>Mostly a sensible move, so that long chains form and the computer can be beaten.</summary>
    private Location ChooseLine()
    {
        var good = _free.FindAll(line => BoxesClosedBy(line) > 0) is { Count: > 0 } closing ? closing : _free.FindAll(IsSafe);
        return Random.Pick(good.Count > 0 && Random.Chance(0.9) ? good : _free);
    }

    /// <summary>Taps or swipes a line that is drawn already, which changes nothing.</summary>
    private void TryDrawnLine(Location line)
    {
        var (lines, mover, scores) = (Position.LineCount, Players.mCurrTurn, Players.Scores.ToArray());
        var (first, second) = EndsOf(line);
        if (Random.Chance(0.5))
            Driver.ClickAt(PointOf(line));
        else
            Driver.Drag(PointOf(first), PointOf(second), frames: Random.Range(1, 12));
        Check(Position.LineCount == lines && IsDrawn(line), "a drawn line is not drawn again");
        Check(Players.mCurrTurn == mover && Players.Scores.SequenceEqual(scores) && Scene.Input.IsPersonToMove, "nor does it pass the turn");
        Tally("drawn lines tried again");
    }

    /// <summary>Holds a dot, then lets go on it or slants away from it.</summary>
    private void HoldAndStray(Vector2 dot)
    {
        int lines = Position.LineCount;
        Driver.Press(dot);
        Driver.Host.Run(0.3);
        Check(View.Highlight.HeldDot != null, "a held dot is highlighted");
        if (lines > 20)
            Shot("hold");
        Driver.Release(Random.Chance(0.5) ? dot : dot + new Vector2(70, 70));
        Check(View.Highlight.HeldDot == null, "the highlight ends with the press");
        Check(Position.LineCount == lines, "a tap on a dot and a diagonal swipe draw nothing");
    }

    private bool IsDrawn(Location line) =>
        EndsOf(line) is var (a, b) && Position.AreJoined(new Location(a.Row / 2, a.Column / 2), new Location(b.Row / 2, b.Column / 2));

    private int FreeSides(Location box) => Around(box).Count(_free.Contains);

    private int BoxesClosedBy(Location line) => BoxesBeside(line).Count(box => FreeSides(box) == 1);

    private bool IsSafe(Location line) => BoxesBeside(line).All(box => FreeSides(box) > 2);

    private Vector2 PointOf(Location place) => View.ToWorld(new Vector2(place.Column - 5, 5 - place.Row) * View.Grid.CellSize / 2);
}
