using System.Collections.Concurrent;
using SubGames.BoardGames.ConnectFour;

namespace Parlour.Playtest;

/// <summary>Plays either colour by click and by drag, for a win or for a full board, and scans for fours by itself.</summary>
public sealed class ConnectFourPilot() : Pilot<ConnectFourScene>(ConnectFourScene.Descriptor)
{
    private static readonly Slot[] s_slots = [.. Enumerable.Range(0, 42).Select(i => new Slot(i % 7, i / 7))];

    private static readonly Slot[][] s_windows =
    [
        .. from slot in s_slots
           from step in new (int X, int Y)[] { (1, 0), (0, 1), (1, 1), (1, -1) }
           let window = Enumerable.Range(0, 4).Select(i => new Slot(slot.X + i * step.X, slot.Y + i * step.Y)).ToArray()
           where window.All(s_slots.Contains)
           select window,
    ];

    private Board _seen;
    private int _stars;
    private StarType? _firstColour;
    private StarType? _winner;
    private double _clientsTurnEnd;
    // A flight's games are judged together: one game holds too few ties to tell a coin from a fault.
    private static readonly ConcurrentDictionary<long, (int Ties, int FirstOfTies)> s_ties = [];

    private GameManager Game => Scene.Game;

    private bool IsDecided => _winner != null || _stars == s_slots.Length;

    private bool PlaysForADraw => Seed % 8 is 2 or 3;

    private bool _sawTwoThreats;
    private Dictionary<int, bool>? _canFill;

    /// <summary>
    /// A game makes few lines, so a flight plays several to meet every kind: the second fills the board between two people with no
    /// four, and the fourth is against the computer, which the person then faces with two threats at once.
    /// </summary>
    public override int GamesWanted => 4;

    private bool FillsTheBoard => Visit == 2;

    public override void ChooseOptions()
    {
        if (Visit == 1)
            s_ties[Seed] = (0, 0);
        if (Visit is 2 or 4)
            Driver.Click(ModeSelectionManager.mInstance!.ModeButtons[Visit == 2 ? 1 : 0]);
        if (Random.Chance(0.7))
            Driver.Click(Random.Pick(Game.mStarTypeChoice.Buttons));
    }

    public override void Act()
    {
        if (Driver.Reach(Game.mBoardManager.TouchArea) == null)
            return;
        if (!Game.mInputHandler.IsTakingInput)
        {
            // An impatient click while a star falls or the computer thinks.
            if (Random.Chance(0.3))
                Driver.ClickAt(PointIn(Random.Range(0, 7)));
            return;
        }
        var before = _seen;
        // Now and then the column is a full one, which must leave the star in hand.
        int[] full = [.. Enumerable.Range(0, 7).Where(column => Landing(before, column) == null)];
        int column = full.Length > 0 && Random.Chance(0.15) ? Random.Pick(full)
            : FillsTheBoard ? ColumnToFill()
            : Random.Chance(0.1) && !PlaysForADraw && AimedWindow == null ? Random.Range(0, 7)
            : ChooseColumn();
        if (Random.Chance(0.5))
            Driver.ClickAt(PointIn(column));
        else
            Driver.Drag(PointIn(Random.Range(0, 7)), PointIn(column), midway: () => Shot(_stars < 8 ? "aiming" : "midplay"));

        var landing = Landing(before, column);
        Check(landing is { } slot ? _seen[slot] != StarType.NONE : _seen == before, "a star goes into the column under the pointer");
        Check(Game.mInputHandler.IsTakingInput == (landing == null), "only a full column leaves the star in hand");
        if (landing == null)
            Tally("refused drops");
    }

    public override void Observe()
    {
        Check(!Game.mIsGameOver || IsDecided, "the game ends only with a four or a full board");
        Check(_firstColour == null || _firstColour == Game.mClientStarType, "the colours are locked once play starts");
        if (Game.mIsClientsTurn)
            _clientsTurnEnd = World.Time;
        if (Game.Board == _seen)
            return;
        var added = Array.FindAll(s_slots, slot => Game.Board[slot] != _seen[slot]);
        Check(added.Length == 1 && added[0] == Landing(_seen, added[0].X), "one star is added, with no gap under it");
        Check(!IsDecided, "the game ends at the first four");
        bool isComputers = Game.mModeSelectionManager.mSelectedModeIndex == 0 && Game.Board[added[0]] != Game.mClientStarType;
        if (isComputers && BlockingColumn(_seen, Game.mClientStarType) is { } block)
        {
            Check(added[0].X == block, "the computer blocks the last column in which any empty slot would give the person a four");
            _sawTwoThreats |= Threats(_seen, Game.mClientStarType) > 1;
        }
        else if (isComputers)
            JudgeSearch(added[0].X);
        _seen = Game.Board;
        _firstColour ??= Game.mClientStarType;
        Check((_seen[added[0]] == _firstColour) == (_stars++ % 2 == 0), "seat 0 moves first, and turns alternate");
        if (_stars % 2 == 0 && Game.mModeSelectionManager.mSelectedModeIndex == 0)
            Check(World.Time - _clientsTurnEnd is > 0.75 and < 1.45, "the computer takes its time, and nobody drops a star for it");
        Progress();

        if (HasFour(_seen, _seen[added[0]]))
        {
            _winner = _seen[added[0]];
            Shot("line", delay: 1.6);
        }
    }

    public override void CheckResult(ResultPanel panel)
    {
        // A coin settles each tie in column order, so the first of two equals is kept only half the time, and of more still less often.
        var (ties, firstOfTies) = s_ties.GetValueOrDefault(Seed);
        Check(ties < 8 || firstOfTies <= 0.5 * ties + 1.5 * Math.Sqrt(ties), "ties between columns are settled by chance");
        Check(IsDecided, "a draw needs all 42 stars");
        var expected = _winner == null ? MatchResult.DRAW : _winner == _firstColour ? MatchResult.WIN : MatchResult.LOSE;
        Check(panel.Result == expected, "the result is seat 0's");
        Check(Driver.Shows(_winner == null ? "Match Draw" : _winner == StarType.RED ? "Red Won!" : "Blue Won!"), "the winner is named");
        var resting = Game.mBoardManager.Descendants().OfType<StarManager>().Select(star => (star.Position, star.Sprite)).ToHashSet();
        var played = s_slots.Where(slot => _seen[slot] != StarType.NONE);
        var stars = played.Select(slot => (BoardManager.PositionOf(slot), (Sprite?)ConnectFourScene.LookOf(_seen[slot]).Sprite));
        Check(resting.SetEquals(stars), "the stars on screen are those that were played");
        Tally($"{Game.mGameType} {expected}");
        if (_sawTwoThreats)
            Tally("a game with two threats at once");
    }

    /// <summary>The computer's first look: the last column with an empty slot, playable or not, that would complete a four.</summary>
    // Each column alternates colours, and the columns go in pairs that start on opposite colours, so no line of four is ever made.
    private static readonly int[] s_pattern = [0, 0, 1, 1, 0, 0, 1];

    private static int PatternColour(int column, int height) => (5 - height + s_pattern[column]) % 2;

    /// <summary>A column whose next slot is the mover's in the pattern, from which the rest of the pattern can still be played in turn.</summary>
    private int ColumnToFill()
    {
        int[] heights = [.. Enumerable.Range(0, 7).Select(x => s_slots.Count(slot => slot.X == x && _seen[slot] != StarType.NONE))];
        var playable = Enumerable.Range(0, 7).Where(x => heights[x] < 6 && PatternColour(x, heights[x]) == _stars % 2).ToList();
        var filling = playable.Where(x => CanFill([.. heights.Select((h, at) => at == x ? h + 1 : h)])).ToList();
        return Random.Pick(filling.Count > 0 ? filling : playable.Count > 0 ? playable : [Random.Range(0, 7)]);
    }

    private bool CanFill(int[] heights)
    {
        int key = heights.Aggregate(0, (code, h) => code * 7 + h), moves = heights.Sum();
        _canFill ??= [];
        if (moves == 42)
            return true;
        if (_canFill.TryGetValue(key, out bool known))
            return known;
        bool can = Enumerable.Range(0, 7).Any(x => heights[x] < 6 && PatternColour(x, heights[x]) == moves % 2
            && CanFill([.. heights.Select((h, at) => at == x ? h + 1 : h)]));
        return _canFill[key] = can;
    }

    private static int? BlockingColumn(Board board, StarType threat) => s_slots
        .Where(slot => board[slot] == StarType.NONE && HasFour(board.With(slot, threat), threat))
        .Select(slot => (int?)slot.X).Max();

    /// <summary>How many columns hold an empty slot, playable or not, that would give the colour a four.</summary>
    private static int Threats(Board board, StarType threat) =>
        s_slots.Where(slot => board[slot] == StarType.NONE && HasFour(board.With(slot, threat), threat)).Select(slot => slot.X).Distinct().Count();

    /// <summary>
    /// With nothing to block, the computer plays one of the columns that score best four moves ahead, its own and the person's in turn.
    /// A position scores the number of its own stars in each window of four, however many of the person's share it, or the win or the
    /// loss outright, however soon.
    /// </summary>
    private void JudgeSearch(int column)
    {
        int[] cells = [.. s_slots.Select(slot => _seen[slot] == StarType.NONE ? -1 : _seen[slot] == Game.mClientStarType ? 0 : 1)];
        var values = Enumerable.Range(0, 7).Where(x => cells[x] == -1).ToDictionary(x => x, x => Played(cells, x, 1, () => Value(cells, 3, 0)));
        var best = values.Where(pair => pair.Value == values.Values.Max()).Select(pair => pair.Key).ToList();
        Check(best.Contains(column), "the computer plays a column that its four-move search scores best");
        if (best.Count > 1)
        {
            var (ties, firstOfTies) = s_ties.GetValueOrDefault(Seed);
            s_ties[Seed] = (ties + 1, firstOfTies + (column == best[0] ? 1 : 0));
            Tally("a tie at the computer's root");
        }
    }

    private const int Won = 100_000;

    private static int Value(int[] cells, int depth, int mover)
    {
        int score = Score(cells);
        if (depth == 0 || Math.Abs(score) == Won || Enumerable.Range(0, 7).All(x => cells[x] != -1))
            return score;
        var replies = Enumerable.Range(0, 7).Where(x => cells[x] == -1).Select(x => Played(cells, x, mover, () => Value(cells, depth - 1, 1 - mover)));
        return mover == 1 ? replies.Max() : replies.Min();
    }

    /// <summary>The value of a position after a star of the mover's in a column, which is taken out again.</summary>
    private static int Played(int[] cells, int column, int mover, Func<int> value)
    {
        int slot = Enumerable.Range(0, 6).Select(y => y * 7 + column).Last(at => cells[at] == -1);
        cells[slot] = mover;
        int result = value();
        cells[slot] = -1;
        return result;
    }

    private static int Score(int[] cells)
    {
        int sum = 0;
        foreach (var window in s_windows)
        {
            int own = window.Count(slot => cells[slot.Y * 7 + slot.X] == 1), other = window.Count(slot => cells[slot.Y * 7 + slot.X] == 0);
            if (own == 4 || other == 4)
                return own == 4 ? Won : -Won;
            sum += own;
        }
        return sum;
    }

    /// <summary>Diagonal fours are the rarest, so a star beside its own colour on a slant is worth a little more.</summary>
    private int DiagonalNeighbours(Slot slot, StarType colour) =>
        new (int X, int Y)[] { (1, 1), (1, -1), (-1, 1), (-1, -1) }
            .Count(step => s_slots.Contains(new Slot(slot.X + step.X, slot.Y + step.Y)) && _seen[new Slot(slot.X + step.X, slot.Y + step.Y)] == colour);

    /// <summary>
    /// The first colour builds one slanting four, rising on some seeds and falling on others, and a column in a flight's third game. Between two people the second leaves
    /// its slots alone, so that both diagonals are seen to end games; against the computer the threats test its block.
    /// </summary>
    private double Aim(Slot slot, StarType colour)
    {
        if (AimedWindow is not { } window)
            return 0;
        if (colour != _firstColour)
            return window.Contains(slot) ? -6 : 0;
        return window.Contains(slot) ? 6 : window.Any(aim => aim.X == slot.X && aim.Y < slot.Y) ? 1 : 0;
    }

    // The third game of a flight stacks a column, whose four is found from its top star.
    private Slot[]? AimedWindow => PlaysForADraw || Visit == 4 ? null
        : Visit == 3 ? [new(3, 2), new(3, 3), new(3, 4), new(3, 5)]
        : Seed / 2 % 2 == 0 ? [new(2, 5), new(3, 4), new(4, 3), new(5, 2)] : [new(1, 2), new(2, 3), new(3, 4), new(4, 5)];

    /// <summary>While a four is aimed at, no other one is made on purpose.</summary>
    private bool MayEndOn(Slot slot, StarType colour) => Visit == 4 && colour == Game.mClientStarType ? _sawTwoThreats
        : AimedWindow is not { } window || (colour == _firstColour && window.Contains(slot));

    /// <summary>The slanting windows that the star would leave one short of a four.</summary>
    private int DiagonalThreats(Slot slot, StarType colour)
    {
        var board = _seen.With(slot, colour);
        return s_windows.Count(window => window[0].X != window[1].X && window[0].Y != window[1].Y && window.Contains(slot)
            && window.Count(at => board[at] == colour) == 3 && window.Count(at => board[at] == StarType.NONE) == 1);
    }

    private static bool HasFour(Board board, StarType colour) => s_windows.Any(window => window.All(slot => board[slot] == colour));

    private static Slot? Landing(Board board, int column) =>
        s_slots.Where(slot => slot.X == column && board[slot] == StarType.NONE).Cast<Slot?>().LastOrDefault();

    private int ChooseColumn()
    {
        var (own, other) = Game.mIsClientsTurn ? (Game.mClientStarType, Game.mAiStarType) : (Game.mAiStarType, Game.mClientStarType);
        return Enumerable.Range(0, 7).Select(column => Landing(_seen, column)).OfType<Slot>().MaxBy(Worth).X;

        double Worth(Slot slot) => (HasFour(_seen.With(slot, own), own) ? PlaysForADraw || !MayEndOn(slot, own) ? -4 : 4 : 0)
            + (HasFour(_seen.With(slot, other), other) ? 2 : 0)
            + (PlaysForADraw ? 0 : 0.8 * DiagonalNeighbours(slot, own) + 2.5 * DiagonalThreats(slot, own))
            + Aim(slot, own)
            + (Visit == 4 && Game.mIsClientsTurn ? 3 * Threats(_seen.With(slot, own), own) : 0)
            + Random.NextDouble() - Math.Abs(slot.X - 3) * 0.1;
    }

    private Vector2 PointIn(int column) =>
        Game.mBoardManager.ToWorld(BoardManager.PositionOf(new Slot(column, Random.Range(-1, 6))))
        + new Vector2(Random.Range(-68f, 68f), 0);
}
