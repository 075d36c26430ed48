using SubGames.BoardGames.SnakeLudo;

namespace Parlour.Playtest;

/// <summary>
/// Rolls every seat that a person holds by pointer, with clicks out of turn, and keeps its own board: after every roll it
/// works out from its own table of ladders and snakes where the pawn must stand (entry on a 1, no move on the third 1 in a
/// row, an exact roll to 100) and who rolls next, and checks the forced 1s, the turns and the places. It judges each steered
/// roll of a computer by its own look-ahead, and the share of rolls it steers over the whole flight, whose third game stacks
/// the dice so that the computers often roll beside a snake or within its reach.
/// </summary>
public sealed class SnakeLudoPilot() : Pilot<SnakeLudoScene>(SnakeLudoScene.Descriptor)
{
    private const int Goal = 100;

    /// <summary>The referee's own board: where each ladder's foot and each snake's head leads.</summary>
    private static readonly Dictionary<int, int> s_jumps = new()
    {
        [3] = 22,
        [8] = 31,
        [19] = 42,
        [28] = 47,
        [36] = 57,
        [51] = 72,
        [63] = 84,
        [71] = 91,
        [17] = 6,
        [33] = 12,
        [45] = 24,
        [54] = 34,
        [67] = 48,
        [78] = 59,
        [87] = 65,
        [94] = 73,
        [98] = 79,
    };

    private readonly Dictionary<Player, (int NotOnes, int Limit)> _before = [];
    private readonly Dictionary<Player, int> _nonOnes = [];
    private readonly Dictionary<Player, int> _onesInARow = [];
    private readonly Dictionary<Player, bool> _hasHadOne = [];

    /// <summary>Whether the seat's limit has been drawn anew since the referee last noted it: at the start, and after each 1.</summary>
    private readonly Dictionary<Player, bool> _isNewLimit = [];
    private readonly Dictionary<Player, bool> _hasEntered = [];
    private readonly List<Player> _finished = [];

    /// <summary>The referee's count of where each pawn stands; 0 before it has entered.</summary>
    private readonly Dictionary<Player, int> _cells = [];
    private (Player Player, int Dice, bool IsAgain, int Cell, List<Player> Order)? _expected;
    private bool _isFirstTurn = true;
    private bool _hasSeenShared;
    private int _rolls;
    private int _voicesBefore;
    private bool _isStacked;

    /// <summary>The computers' steering over the whole flight, all its games together.</summary>
    private SteeringLog Steering => World.State<SteeringLog>();

    private LimitLog Limits => World.State<LimitLog>();

    public override double TimeLimit => 4 * 3600;

    private GameManager Game => Scene.Game;

    public override void ChooseOptions()
    {
        if (Visit == 1)
        {
            Driver.MostlyAgainstTheComputer(Scene.ModeSelection, Seed);
            Tally($"{Driver.ChooseSeatsAndColour(Scene.PlayerAmountChoice, Scene.ColourChoice, Seed)} seats");
        }
        else if (Visit >= 3 && !Steering.HasDrilled)
        {
            // The third game drills the computer's steering: the human's dice keep it less than ten cells ahead of the
            // computers, and a computer's walk it to the cell beside a snake, where its own roll decides.
            Steering.HasDrilled = true;
            Driver.Click(Scene.ModeSelection.ModeButtons[0]);
            Driver.Click(Scene.PlayerAmountChoice.Buttons[2]);
            Driver.Click(Scene.ColourChoice.Buttons[(int)(Seed / 2 % 4)]);
            Tally($"steering drill, {Game._playerAmount} seats");
            Game.StackRoll = Stacked(Drill);
        }
        else
        {
            // The second game of a flight, and any after the drill, is stacked: the human races home in eight turns while the
            // computers roll alike and stand on equal cells when it ends, so that turn order decides their places.
            Driver.Click(Scene.ModeSelection.ModeButtons[0]);
            Driver.Click(Scene.PlayerAmountChoice.Buttons[1 + (int)(Seed % 2)]);
            Driver.Click(Scene.ColourChoice.Buttons[(int)(Seed / 2 % 4)]);
            Tally($"stacked, {Game._playerAmount} seats");
            var human = new Queue<int>(s_homeInEightTurns);
            var computers = new Dictionary<Player, int>();
            Game.StackRoll = Stacked(player =>
            {
                if (player.mPlayerIndex == 0)
                    return human.Count > 0 ? human.Dequeue() : null;
                computers[player] = computers.GetValueOrDefault(player) + 1;
                return computers[player] % 2 == 1 ? 1 : 2;
            });
        }
        Tally($"colour {Game.mChosenColor}");
    }

    /// <summary>A 1 and then one more roll each turn: 1, 3 and the ladder to 22, 28 and the ladder to 47, 51 and the ladder to 72, then on to 100.</summary>
    private static readonly int[] s_homeInEightTurns = [1, 2, 1, 5, 1, 3, 1, 6, 1, 5, 1, 6, 1, 2, 1, 4];

    /// <summary>A drill goes on until the flight's computers have rolled this often on cells 1 to 79 ...</summary>
    private const int DrillRolls = 80;

    /// <summary>... and steered this often beside a snake, under ten cells behind the human; or until it has taken this many rolls.</summary>
    private const int DrillBesideSnake = 10;

    private const int DrillLongest = 140;

    /// <summary>Notes whether the stack gave the roll, so that only drawn rolls are judged as the computer's own.</summary>
    private Func<Player, int?> Stacked(Func<Player, int?> stack) => player =>
    {
        int? dice = stack(player);
        _isStacked = dice != null;
        return dice;
    };

    /// <summary>
    /// The drill's dice. A computer rolls for itself beside a snake's head while the human is less than ten cells ahead, and
    /// within a snake's reach while it is five to nine ahead; otherwise it is walked to the next cell beside a snake when that
    /// is within two rolls, or rolls for itself. Above 79 it is walked down a snake. Once the computers have rolled enough, the
    /// human goes home.
    /// </summary>
    private int? Drill(Player player)
    {
        int cell = player.mCurrentPoint;
        if (cell == 0)
            return 1;
        var log = Steering;
        bool isDone = log.Aimable >= DrillRolls && log.Fair.GetValueOrDefault((1, true, true)).Rolls >= DrillBesideSnake
            || _rolls >= DrillLongest;
        int human = Game.mPlayers[0].mCurrentPoint;
        if (player.mPlayerIndex == 0)
            return isDone ? HomeRoll(cell) : Shadow(cell);
        if (isDone)
            return null;
        if (cell >= 80)
            return Descend(cell);
        if (IsBesideSnake(cell) && human - cell < 10 || IsSnakeWindow(cell) && human - cell is >= 5 and <= 9)
            return null;
        // Onto the next cell beside a snake with a 1, which starts the count of rolls toward a forced 1 again, so that the
        // roll that follows is the computer's own; the walk to the cell before it takes a roll or two and passes over jumps.
        if (Enumerable.Range(cell + 1, 13).FirstOrDefault(IsBesideSnake) is > 0 and var beside)
        {
            int before = beside - 1;
            if (before == cell)
                return 1;
            if (before - cell <= 6)
                return before - cell;
            for (int dice = 6; dice >= 1; dice--)
                if (!s_jumps.ContainsKey(cell + dice) && before - cell - dice <= 6)
                    return dice;
        }
        return null;
    }

    /// <summary>A snake's head is the next jump, one cell on.</summary>
    private static bool IsBesideSnake(int cell) => cell <= 79 && !s_jumps.ContainsKey(cell) && FirstJump(cell) is (1, true);

    /// <summary>A snake's head is the next jump, two to six cells on.</summary>
    private static bool IsSnakeWindow(int cell) =>
        cell <= 79 && !s_jumps.ContainsKey(cell) && FirstJump(cell) is ( >= 2 and <= 6, true);

    /// <summary>How far on, within ten cells, the first foot or head lies, and whether it is a snake's.</summary>
    private static (int Ahead, bool IsSnake)? FirstJump(int cell)
    {
        for (int ahead = 1; ahead <= 10; ahead++)
            if (s_jumps.TryGetValue(cell + ahead, out int end))
                return (ahead, end < cell + ahead);
        return null;
    }

    /// <summary>Where a roll leaves a pawn that has entered, by the referee's board.</summary>
    private static int Land(int cell, int dice) => cell + dice > Goal ? cell : s_jumps.GetValueOrDefault(cell + dice, cell + dice);

    /// <summary>
    /// The human's roll that keeps it less than ten cells ahead of the computers, and five to nine ahead of those within a
    /// snake's reach, which weigh most; and short of 90.
    /// </summary>
    private int Shadow(int cell)
    {
        var computers = Game.mPlayingPlayers.Where(player => player.mIsAi && player.mCurrentPoint is >= 1 and <= 79).ToList();
        return Enumerable.Range(2, 5).MinBy(dice =>
        {
            int landing = Land(cell, dice);
            int cost = landing >= 90 ? 100 : 0;
            foreach (var computer in computers)
            {
                int ahead = landing - computer.mCurrentPoint;
                cost += IsSnakeWindow(computer.mCurrentPoint) ? 3 * (ahead < 5 ? 5 - ahead : Math.Max(0, ahead - 9)) : Math.Max(0, ahead - 9);
            }
            return cost;
        });
    }

    /// <summary>The roll that takes the human furthest toward 100, up a ladder where one is in reach.</summary>
    private static int HomeRoll(int cell) => Enumerable.Range(1, Math.Min(6, Goal - cell)).MaxBy(dice => Land(cell, dice));

    /// <summary>Onto the next snake's head, or as near it as a roll goes.</summary>
    private static int Descend(int cell)
    {
        int head = s_jumps.Where(jump => jump.Key > cell && jump.Value < jump.Key).Select(jump => jump.Key).DefaultIfEmpty(Goal + 1).Min();
        return head - cell <= 6 ? head - cell : Math.Max(2, Math.Min(6, head - cell - 1));
    }

    internal override void Board(Flight flight, Scene scene)
    {
        base.Board(flight, scene);
        _voicesBefore = Driver.Host.Device.Voices.Count;
        Game.TurnStarted += OnTurnStarted;
        Game.Rolled += OnRolled;
        Game.Jumped += (player, cell) =>
        {
            Tally(cell.mCellType == CellType.LADDER ? "ladder" : "snake");
            Shot(cell.mCellType == CellType.LADDER ? "climb" : "slide", delay: 0.4);
        };
    }

    public override void Act()
    {
        if (Scene.EndPanel.Active)
        {
            if (Scene.EndPanel.LobbyButton.Parent is { Active: true } && Scene.EndPanel.Opacity >= 1
                && !Scene.EndPanel.Profiles.Descendants().Any(node => node.IsTweening()))
            {
                IsFinished = true;
                Shot(Scene.EndPanel.IsWon ? "end-win" : "end-lose");
                Driver.TryClick(Visit <= 2 || Random.Chance(0.1) ? Scene.EndPanel.PlayAgainButton : Scene.EndPanel.LobbyButton);
            }
            return;
        }
        if (Game.CurrentPlayer is not { } player || Game._isGameOver)
            return;
        if (Random.Chance(0.05) || player.mIsAi)
        {
            // An impatient click on some die, or on the board.
            if (Random.Chance(0.3))
                Driver.ClickAt(Random.Chance(0.5) ? Random.Pick(Game.mSeats).Die.WorldPosition : new Vector2(Random.Range(-450f, 450f), Random.Range(-450f, 450f)));
            return;
        }
        if (player._isDiceClickable)
            Driver.Click(player.mSeat.Die);
    }

    public override void Observe()
    {
        foreach (var player in Game.mPlayers.Where(player => player._isPlayerFinished))
            Check(_finished.Contains(player) || _expected is { Cell: Goal } expected && expected.Player == player,
                "only a pawn that the referee brings to 100 has finished");
        if (Scene.EndPanel.Active && !_hasCheckedEnd)
        {
            Settle(null);
            CheckEnd();
        }
        foreach (var player in Game.mPlayingPlayers)
        {
            Check(player.mCurrentPoint is >= 0 and <= Goal, "never above 100");
            Check(player.mIsTurnActive || player.mCurrentPoint == 0, "cell 0 until the first 1");
            Check(player.IsMoving || !s_jumps.ContainsKey(player.mCurrentPoint), "never at rest on a foot or a head");
            _before[player] = (player.mRolls._diceRollNotOneCounter, player.mRolls._diceRollOneLimit);
        }
        if (!_hasSeenShared && Game.mBoard.mCells.Any(cell => cell.mPawns.Count >= 2))
        {
            _hasSeenShared = true;
            Tally("shared cell");
            Shot($"shared-{Game.mPlayingPlayers.Count}-seats", delay: 0.4);
        }
    }

    private bool _hasCheckedEnd;

    private void CheckEnd()
    {
        _hasCheckedEnd = true;
        Progress();
        var ranks = Game._rankList;
        var seated = Game.mPlayers.Where(player => player.mSeat.Active).ToList();
        Check(ranks.Count == seated.Count && ranks.ToHashSet().SetEquals(seated), "the places are a permutation of the seats");
        Check(ranks.Take(_finished.Count).SequenceEqual(_finished), "who reached 100 first ranks first");
        var racing = ranks.Skip(_finished.Count).ToList();
        var order = TurnOrder();
        var expected = racing.OrderByDescending(player => _cells.GetValueOrDefault(player)).ThenBy(order.IndexOf).ToList();
        Check(_finished.Contains(Game.mPlayers[0]) && Game.mGameType == GameType.PVC || TurnOrder().Count < 2,
            "the game ends when seat 0 is home against the computer, or one seat is left");
        Check(racing.SequenceEqual(expected), "the seats still racing rank by the furthest on, then turn order");
        if (Game.mGameType == GameType.PVC && racing.Count >= 2)
            Tally("ranking with two computers racing");
        if (racing.GroupBy(player => _cells.GetValueOrDefault(player)).Any(cell => cell.Count() >= 2))
            Tally("equal cells, turn order decides");
        var log = Steering;
        if (log.Aimable >= 30)
            Check(Math.Abs(log.Steered - log.Aimable / 2.0) <= 2 * Math.Sqrt(log.Aimable), "a computer on cells 1 to 79 steers half its rolls");
        foreach (var (rolls, hits) in log.Fair.Values)
            Check(Math.Abs(hits - rolls / 6.0) <= 4 * Math.Sqrt(rolls * 5 / 36.0) + 1,
                "a steered roll with nothing in its window hits the next snake or ladder as often as a fair one, in every kind of position");
        foreach (var isAfterOne in new[] { false, true })
        {
            int low = isAfterOne ? 2 : 3;
            int lows = Limits.Draws.GetValueOrDefault((isAfterOne, low)), highs = Limits.Draws.GetValueOrDefault((isAfterOne, low + 1));
            if (lows + highs >= 30)
                Check(Math.Abs(lows - highs) <= 4 * Math.Sqrt(lows + highs), "either limit is drawn as often as the other");
        }
        var (justBefore, ones) = Limits.JustBefore;
        if (justBefore >= 30)
            Check(Math.Abs(ones - justBefore / 6.0) <= 4 * Math.Sqrt(justBefore * 5 / 36.0) + 1,
                "the roll before the limit is reached is a 1 only as often as a fair roll, so the 1 is forced no earlier");
        if (Game.mGameType == GameType.PVC && racing is [var last] && last == Game.mPlayers[0])
            Tally("a human left alone");
        bool isWon = ranks[0] == Game.mPlayers[0];
        var sounds = Driver.Host.Device.Voices.Skip(_voicesBefore).Select(voice => voice.Sound).ToList();
        bool isHeard = SettingsManager.mInstance?.IsSettingIOn(Settings.SOUND) == true;
        Check(Scene.EndPanel.HasCrown == isWon && sounds.Contains(Sounds.Win) == (isWon && isHeard)
            && sounds.Contains(Sounds.Lose) == (!isWon && isHeard), "the crown and the win sound exactly when seat 0 is first");
        Tally($"{Game.mGameType} {(isWon ? "WIN" : "LOSE")}");
        Tally($"rolls {seated.Count} seats: {_rolls / 25 * 25}+");
    }

    private void OnTurnStarted(Player player)
    {
        Progress();
        if (_isFirstTurn)
        {
            _isFirstTurn = false;
            Check(player == Game.mPlayingPlayers[1], "the second seat of the turn order moves first");
        }
        else
        {
            Settle(player);
        }
        if (_rolls is > 40 and < 50)
            Shot($"{Game.mPlayingPlayers.Count}-seats-{Game.mChosenColor.ToString().ToLowerInvariant()}-midgame", delay: 0.3);
    }

    private void OnRolled(Player player, int dice)
    {
        if (Game._isGameOver)
            return;
        _rolls++;
        var (notOnes, limit) = _before[player];
        if (dice == 1 && notOnes >= limit)
            Tally("forced 1");
        bool hadOne = _hasHadOne.GetValueOrDefault(player);
        int ownNotOnes = _nonOnes.GetValueOrDefault(player);
        // The limit is the seat's own draw, 3 or 4 at first and 2 or 3 after each 1; the rolls counted toward it are the referee's.
        Check(hadOne ? limit is 2 or 3 : limit is 3 or 4, "the rolls allowed without a 1 are drawn from 3 or 4 at first, and 2 or 3 after a 1");
        Check(notOnes == ownNotOnes, "the game counts the rolls without a 1 as the referee does");
        Check(ownNotOnes < limit || dice == 1, "after exactly the drawn number of rolls without a 1, the roll is a 1");
        if (_isNewLimit.GetValueOrDefault(player, true))
        {
            var draws = Limits.Draws;
            draws[(hadOne, limit)] = draws.GetValueOrDefault((hadOne, limit)) + 1;
            _isNewLimit[player] = false;
        }
        if (ownNotOnes == limit - 1 && dice != 1)
            Tally($"the limit of {limit} reached");
        if (ownNotOnes == limit - 1 && !_isStacked && !player.WasSteered)
            Limits.JustBefore = (Limits.JustBefore.Rolls + 1, Limits.JustBefore.Ones + (dice == 1 ? 1 : 0));
        _nonOnes[player] = dice == 1 ? 0 : ownNotOnes + 1;
        if (dice == 1)
        {
            _hasHadOne[player] = true;
            _isNewLimit[player] = true;
        }
        Tally(dice == 1 ? "one" : "not one");
        _onesInARow[player] = dice == 1 ? _onesInARow.GetValueOrDefault(player) + 1 : 0;
        bool isThird = _onesInARow[player] == 3;
        if (isThird)
        {
            _onesInARow[player] = 0;
            Tally("three 1s");
        }
        if (dice == 1)
            _hasEntered[player] = true;
        int cell = _cells.GetValueOrDefault(player);
        bool moves = !isThird && _hasEntered.GetValueOrDefault(player) && cell + dice <= Goal;
        if (_hasEntered.GetValueOrDefault(player) && cell is >= 95 and <= 99 && !moves && !isThird)
            Tally("overshoot at 95-99");
        bool mayAim = player.mIsAi && cell is >= 1 and <= 79 && !_isStacked;
        Check(!player.WasSteered || mayAim, "only a computer on cells 1 to 79 steers its roll");
        if (mayAim)
        {
            Steering.Aimable++;
            Steering.Steered += player.WasSteered ? 1 : 0;
        }
        if (player.WasSteered && Aim(cell, _cells.GetValueOrDefault(Game.mPlayers[0])) is int aimed)
        {
            bool isForced = notOnes >= limit;
            Check(dice == (isForced ? 1 : aimed), "a steered roll lands on the snake or ladder that the computer aims at, unless a 1 is due");
            Tally(isForced ? "steered, but a 1 is due" : s_jumps[cell + aimed] < cell + aimed ? "aims at a snake" : "aims at a ladder");
        }
        else if (player.WasSteered && notOnes < limit && FirstJump(cell) is ( <= 6, var isSnake) next)
        {
            // Outside its window the steered roll is a fair one: it hits the next jump one time in six, whatever the position.
            bool isNear = _cells.GetValueOrDefault(Game.mPlayers[0]) - cell < 10;
            var kind = (next.Ahead, isSnake, isNear);
            var (rolls, hits) = Steering.Fair.GetValueOrDefault(kind);
            Steering.Fair[kind] = (rolls + 1, hits + (dice == next.Ahead ? 1 : 0));
            if (next.Ahead == 1 && isSnake && isNear)
                Tally("steered beside a snake, under 10 behind");
        }
        if (player.WasSteered && IsSnakeWindow(cell) && _cells.GetValueOrDefault(Game.mPlayers[0]) - cell is >= 5 and <= 9)
            Tally("steered within a snake's reach, 5 to 9 behind");
        int landing = moves ? s_jumps.GetValueOrDefault(cell + dice, cell + dice) : cell;
        if (player.WasSteered && moves && s_jumps.TryGetValue(cell + dice, out int end))
            Tally(end < cell + dice ? "steered onto a snake" : "steered onto a ladder");
        _expected = (player, dice, dice == 1 && !isThird, landing, TurnOrder());
    }

    /// <summary>
    /// What a computer's steered roll must be, if anything: it looks at the ten cells ahead for the first foot or head. Fewer
    /// than ten cells behind the human, it rolls onto a snake's head two to six cells on; ten or more behind, onto a ladder's
    /// foot three to six cells on. Otherwise its roll is fair, and null.
    /// </summary>
    private static int? Aim(int cell, int humanCell)
    {
        if (FirstJump(cell) is not var (ahead, isSnake))
            return null;
        bool isNear = humanCell - cell < 10;
        return isSnake && isNear && ahead is >= 2 and <= 6 || !isSnake && !isNear && ahead is >= 3 and <= 6 ? ahead : null;
    }

    /// <summary>The seats still racing, in turn order: 0 and 3 of two seats, else from 0 up.</summary>
    private List<Player> TurnOrder()
    {
        int[] seats = Game._playerAmount switch { 2 => [0, 3], 3 => [0, 1, 2], _ => [0, 1, 2, 3] };
        return [.. seats.Select(seat => Game.mPlayers[seat]).Where(player => !_finished.Contains(player))];
    }

    /// <summary>
    /// The last roll has played out: the roller stands where the referee's count puts it, nobody else has moved, and
    /// <paramref name="next"/> (null at the end) rolls: the same seat after a 1 that was not the third, else the one after it.
    /// </summary>
    private void Settle(Player? next)
    {
        if (_expected is not var (rolled, _, isAgain, cell, order))
            return;
        _expected = null;
        _cells[rolled] = cell;
        foreach (var player in order)
            Check(player.mCurrentPoint == _cells.GetValueOrDefault(player), "every pawn stands where the referee's count puts it");
        if (cell == Goal)
        {
            _finished.Add(rolled);
            isAgain = false;
        }
        if (next == null)
            return;
        int at = order.IndexOf(rolled);
        Check(next == (isAgain ? rolled : order[(at + 1) % order.Count]), "a 1 keeps the turn, except the third");
    }

    /// <summary>The limits of rolls without a 1 drawn over the whole flight, by whether the seat had rolled a 1 before, and value.</summary>
    private sealed class LimitLog
    {
        public Dictionary<(bool AfterOne, int Limit), int> Draws { get; } = [];

        /// <summary>Fair rolls made one short of the limit, and how many of them were 1s.</summary>
        public (int Rolls, int Ones) JustBefore { get; set; }
    }

    private sealed class SteeringLog
    {
        /// <summary>Drawn rolls of a computer on cells 1 to 79, and how many of them it steered.</summary>
        public int Aimable { get; set; }

        public int Steered { get; set; }

        public bool HasDrilled { get; set; }

        /// <summary>
        /// Steered rolls with nothing in their window, by how far on the next jump lies, whether it is a snake and whether the
        /// computer is under ten cells behind: how many, and how many hit it.
        /// </summary>
        public Dictionary<(int Ahead, bool IsSnake, bool IsNear), (int Rolls, int Hits)> Fair { get; } = [];
    }
}
