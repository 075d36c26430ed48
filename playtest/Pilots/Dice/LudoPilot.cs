using SubGames.BoardGames.Ludo;

namespace Parlour.Playtest;

/// <summary>
/// Plays every seat that a person holds by pointer, with clicks out of turn, and checks the race with its own count:
/// pawns per seat, where a pawn of so many steps stands, exact finishes, forced sixes, captures, whose turn follows and the places.
/// </summary>
public sealed class LudoPilot() : Pilot<LudoScene>(LudoScene.Descriptor)
{
    private readonly Dictionary<int, int> _nonSixesInARow = [];
    private readonly List<int> _finishOrder = [];
    private readonly HashSet<int> _seated = [];
    private Expectation? _expected;
    private int _rolls;
    private bool _hasSeenStack;

    /// <summary>What the last roll should lead to.</summary>
    private sealed record Expectation(Player Player, int Dice, List<Player> Order, int WinnersBefore, int HomeBefore)
    {
        public bool IsAgain { get; set; }
    }

    public override double TimeLimit => 4 * 3600;

    private GameManager Game => Scene.Game;

    public override void ChooseOptions()
    {
        var ui = Scene.UI;
        Tally($"{Driver.ChooseSeatsAndColour(ui.mPlayerAmountChoice, ui.mPawnChoice, Seed)} seats");
        Tally($"colour {ui.mChosenColor}");
    }

    internal override void Board(Flight flight, Scene scene)
    {
        base.Board(flight, scene);
        Game.TurnStarted += OnTurnStarted;
        Game.Rolled += OnRolled;
        Game.Captured += OnCaptured;
        Game.AwaitingPawn += _ => Shot($"choose-{_seated.Count}-seats", delay: 0.2);
    }

    public override void Act()
    {
        if (Game.mIsGameOver || Game.CurrentPlayer is not { } player)
            return;
        if (Random.Chance(0.05))
        {
            // An impatient click on some other seat's die or anywhere on the board.
            var other = Random.Pick(Game.mSeats);
            Driver.ClickAt(Random.Chance(0.5) ? other.Die.WorldPosition : Game.mBoardManager.WorldPosition + new Vector2(Random.Range(-450f, 450f), Random.Range(-450f, 450f)));
            return;
        }
        if (player.mSeat.IsRollable)
        {
            Driver.Click(player.mSeat.Die);
            return;
        }
        var tappable = Game.mBoardManager.mPawns.Where(pawn => pawn.mInputActive).ToList();
        if (tappable.Count > 0)
        {
            var pawn = Random.Chance(0.5) ? player.AiPawnSelection(tappable) : Random.Pick(tappable);
            Driver.ClickAt(pawn.WorldPosition + new Vector2(Random.Range(-10f, 10f), Random.Range(-10f, 10f)));
            Check(!pawn.mInputActive || Game.mBoardManager.mPawnLayer.Nearest(pawn.WorldPosition) != pawn, "a press on a tappable pawn moves it");
        }
    }

    public override void Observe()
    {
        if (Game.mPlayers.Count == 0)
            return;
        var pawns = Game.mBoardManager.mPawnLayer.Pawns.ToList();
        foreach (var seat in Game.mAllPlayer.Where(seat => _seated.Contains(seat.mPlayerIndex)))
        {
            var views = pawns.Where(pawn => pawn.mPawn.mSeatPosition == seat.mPlayerIndex).ToList();
            var own = views.Select(pawn => pawn.mPawn).ToList();
            Check(own.Count == 4, "four pawns a seat");
            int yard = own.Count(pawn => pawn.mStatus == PawnStatus.DEATH);
            int board = own.Count(pawn => pawn.mStatus == PawnStatus.RUN);
            int home = own.Count(pawn => pawn.mStatus == PawnStatus.HOME);
            Check(yard + board + home == 4 && seat.mPawns.Count == 4 - home, "yard, board and finished make four, and the finished leave play");
            foreach (var view in views)
            {
                var pawn = view.mPawn;
                Check(pawn.mTotalMoveCounter is >= 0 and <= LudoLayout.MoveLimit, "at most 56 steps");
                Check(pawn.mStatus != PawnStatus.HOME || pawn.mTotalMoveCounter == LudoLayout.MoveLimit, "a pawn finishes exactly at 56 steps");
                Check(view.IsMoving || pawn.mStatus != PawnStatus.RUN || pawn.mTotalMoveCounter < LudoLayout.MoveLimit, "a pawn at 56 steps is home");
                if (pawn.mStatus != PawnStatus.DEATH)
                    Check(pawn.mPointIndex == LudoLayout.PointAfter(pawn.mSeatPosition, pawn.mTotalMoveCounter), "a pawn stands where its steps take it");
            }
        }
        var stacks = Game.mBoardManager.mPoints.Max(point => point.pawns.Count(pawn => pawn.mPawn.mStatus == PawnStatus.RUN));
        if (stacks >= 3 && !_hasSeenStack)
        {
            _hasSeenStack = true;
            Tally("stack of three or more");
            Shot($"stack-{_seated.Count}-seats");
        }
    }

    public override void CheckResult(ResultPanel panel)
    {
        var winners = Game.mWinnerList.Select(player => player.mPlayerIndex).ToList();
        Check(winners.Order().SequenceEqual(_seated.Order()), "the places are a permutation of the seats");
        Check(winners.Take(_finishOrder.Count).SequenceEqual(_finishOrder), "the seats that finished take the first places in order");
        var rest = Game.mAllPlayer.Where(player => _seated.Contains(player.mPlayerIndex) && !_finishOrder.Contains(player.mPlayerIndex))
            .Select(player => player.mPlayerIndex);
        Check(winners.Skip(_finishOrder.Count).Order().SequenceEqual(rest.Order()), "the seats still racing follow");
        Check(panel.Result == (winners[0] == 0 ? MatchResult.WIN : MatchResult.LOSE), "WIN exactly when seat 0 finished first");
        Tally($"{Game.mGameType} {panel.Result}");
        Tally($"rolls {_seated.Count} seats: {_rolls / 50 * 50}+");
    }

    private void OnTurnStarted(Player player)
    {
        Progress();
        if (_seated.Count == 0)
        {
            _seated.UnionWith(Game.mPlayers.Select(seat => seat.mPlayerIndex));
            Check(player.mPlayerIndex == 0, "the bottom left seat plays first");
        }
        if (_expected is { } expected)
        {
            var order = expected.Order;
            int at = order.IndexOf(expected.Player);
            bool hasFinished = Game.mWinnerList.Count > expected.WinnersBefore;
            bool isAgain = !hasFinished && (expected.IsAgain || Home(expected.Player) > expected.HomeBefore);
            if (hasFinished)
            {
                _finishOrder.Add(expected.Player.mPlayerIndex);
                if (expected.Dice != 6)
                    Tally("finish on a non-six while others race");
                if (at == order.Count - 1)
                    Tally("the last seat of the list finished");
            }
            Check(player == (isAgain ? expected.Player : order[(at + 1) % order.Count]), "the turn passes as the roll says");
        }
        _expected = null;
        if (_rolls is > 60 and < 70)
            Shot($"{_seated.Count}-seats-{Game.mPlayers[0].mColorType.ToString().ToLowerInvariant()}-midgame");
    }

    private void OnRolled(Player player, int dice)
    {
        _rolls++;
        int before = _nonSixesInARow.GetValueOrDefault(player.mPlayerIndex);
        _nonSixesInARow[player.mPlayerIndex] = dice == 6 ? 0 : before + 1;
        Check(_nonSixesInARow[player.mPlayerIndex] <= 4, "never five rolls without a six");
        if (dice == 6 && before == player.mNoSixCounterLimit)
            Tally("forced six");
        Tally(dice == 6 ? "six" : "not six");

        var playable = LudoRules.GetPlayablePawns(Game.mBoardManager.mPawns.Select(pawn => pawn.mPawn), dice, player.mColorType);
        bool isThirdSix = dice == 6 && player._sixDiceCounter == 2;
        if (isThirdSix)
            Tally("third six");
        else if (dice == 6 && playable.Count == 0)
            Tally("six with no move");
        if (!isThirdSix && playable.Count > 0)
        {
            var inPlay = Game.mBoardManager.mPawns.Where(pawn => pawn.mPawn.mSeatPosition == player.mPlayerIndex).ToList();
            Tally(inPlay.All(pawn => pawn.IsInInitialSpot()) ? "all in yard" : playable.Count == 1 ? "one playable" : "several playable");
        }
        _expected = new Expectation(player, dice, [.. Game.mPlayers], Game.mWinnerList.Count, Home(player))
        {
            IsAgain = dice == 6 && !isThirdSix && playable.Count > 0,
        };
    }

    private static int Home(Player player) => 4 - player.mPawns.Count;

    private void OnCaptured(LudoPawn mover, LudoPawn victim)
    {
        var point = Game.mBoardManager.mPoints[mover.mPawn.mPointIndex];
        Check(!point.isStarPoint && point.pawns.Count == 2 && victim.mPawn.mColorType != mover.mPawn.mColorType,
            "only a lone pawn of another colour on a plain point is captured");
        _expected?.IsAgain = true;
        Tally("capture");
        Shot($"capture-{_seated.Count}-seats", delay: 0.3);
    }
}
