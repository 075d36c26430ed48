using SubGames.BoardGames.SnakeLudo;

namespace Parlour.Playtest;

/// <summary>
/// Rolls every seat that a person holds by pointer, with clicks out of turn, and checks the race with its own count:
/// entry on a 1, the forced 1s, the third 1, exact finishes, no rest on a ladder's foot or a snake's head, the turns and the places.
/// </summary>
public sealed class SnakeLudoPilot() : Pilot<SnakeLudoScene>(SnakeLudoScene.Descriptor)
{
    private readonly Dictionary<Player, (int NotOnes, int Limit, bool HasEntered)> _before = [];
    private readonly Dictionary<Player, int> _nonOnes = [];
    private readonly Dictionary<Player, bool> _hasHadOne = [];
    private readonly List<Player> _finished = [];
    private readonly Dictionary<Player, int> _cells = [];
    private (Player Player, int Dice, bool IsAgain, List<Player> Order, int Finished)? _expected;
    private bool _isFirstTurn = true;
    private bool _hasSeenShared;
    private int _rolls;
    private int _voicesBefore;

    public override double TimeLimit => 4 * 3600;

    private GameManager Game => Scene.Game;

    public override void ChooseOptions()
    {
        Tally($"{Driver.ChooseSeatsAndColour(Scene.PlayerAmountChoice, Scene.ColourChoice, Seed)} seats");
        Tally($"colour {Game.mChosenColor}");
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
                Driver.TryClick(Random.Chance(0.1) ? Scene.EndPanel.PlayAgainButton : Scene.EndPanel.LobbyButton);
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
        foreach (var player in Game.mPlayers.Where(player => player._isPlayerFinished && !_finished.Contains(player)))
        {
            Check(player.mCurrentPoint == SnakeBoard.LastCell, "only a pawn on 100 has finished");
            _finished.Add(player);
        }
        if (Scene.EndPanel.Active && !_hasCheckedEnd)
            CheckEnd();
        foreach (var player in Game.mPlayingPlayers)
        {
            Check(player.mCurrentPoint is >= 0 and <= SnakeBoard.LastCell, "never above 100");
            Check(player.mIsTurnActive || player.mCurrentPoint == 0, "cell 0 until the first 1");
            Check(player.IsMoving || SnakeBoard.TypeOf(player.mCurrentPoint) == CellType.NONE, "never at rest on a foot or a head");
            _before[player] = (player.mRolls._diceRollNotOneCounter, player.mRolls._diceRollOneLimit, player.mIsTurnActive);
            _cells[player] = player.mCurrentPoint;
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
        var order = Game.mPlayingPlayers;
        var expected = racing.OrderByDescending(player => _cells[player]).ThenBy(order.IndexOf).ToList();
        Check(racing.SequenceEqual(expected), "the seats still racing rank by the furthest on, then turn order");
        if (Game.mGameType == GameType.PVC && racing.Count >= 2)
            Tally("ranking with two computers racing");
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
        else if (_expected is var (rolled, _, isAgain, order, finished))
        {
            int at = order.IndexOf(rolled);
            bool hasFinished = Game._rankList.Count > finished;
            Check(player == (isAgain && !hasFinished ? rolled : order[(at + 1) % order.Count]), "a 1 keeps the turn, except the third");
        }
        _expected = null;
        if (_rolls is > 40 and < 50)
            Shot($"{Game.mPlayingPlayers.Count}-seats-{Game.mChosenColor.ToString().ToLowerInvariant()}-midgame", delay: 0.3);
    }

    private void OnRolled(Player player, int dice)
    {
        _rolls++;
        var (notOnes, limit, hasEntered) = _before[player];
        if (dice == 1 && notOnes >= limit)
            Tally("forced 1");
        bool hadOne = _hasHadOne.GetValueOrDefault(player);
        _nonOnes[player] = dice == 1 ? 0 : _nonOnes.GetValueOrDefault(player) + 1;
        Check(_nonOnes[player] <= (hadOne ? 3 : 4), "at most four rolls without a 1 before the first, and three after");
        if (dice == 1)
            _hasHadOne[player] = true;
        Tally(dice == 1 ? "one" : "not one");
        bool isThird = player.mRolls._diceRollOneCount == 3;
        if (isThird)
            Tally("three 1s");
        if (hasEntered && player.mCurrentPoint is >= 95 and <= 99 && dice > SnakeBoard.LastCell - player.mCurrentPoint)
            Tally("overshoot at 95-99");
        if (player.WasSteered && player.mCurrentPoint + dice <= SnakeBoard.LastCell)
        {
            var type = SnakeBoard.TypeOf(player.mCurrentPoint + dice);
            if (type != CellType.NONE)
                Tally(type == CellType.SNAKE ? "steered onto a snake" : "steered onto a ladder");
        }
        _expected = (player, dice, dice == 1 && !isThird, [.. Game.mPlayingPlayers], Game._rankList.Count);
    }
}
