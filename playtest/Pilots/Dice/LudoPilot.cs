/*
 * Checks a Ludo game against a second board while playing it. Act presses dice and pawns, and
 * Observe tests facts that must hold at any moment. Each roll takes a longer path: OnRolled
 * predicts the outcome from _steps and stores it in _expected, and Settle compares it with the
 * game's pawns when the next turn starts, or from CheckResult after the last roll. Between those
 * two points _steps deliberately lags behind the game, and Settle alone advances it once the first
 * turn has put every pawn in the yard. The arithmetic of points, captures and legal moves comes
 * from LudoReferee.
 */
using SubGames.BoardGames.Ludo;
using static Parlour.Playtest.LudoReferee;

namespace Parlour.Playtest;

/// <summary>
/// Plays every seat that a person holds by pointer, with clicks out of turn, and keeps its own board: after every roll it
/// works out which pawns may move, where the moved pawn lands, whom it captures and who rolls next, and holds the game to
/// that, with forced sixes and the places at the end.
/// </summary>
public sealed class LudoPilot() : Pilot<LudoScene>(LudoScene.Descriptor)
{
    /// <summary>
    /// Keyed by seat index: the rolls since that seat's last six. A seat that has not rolled yet is
    /// missing and reads as 0.
    /// </summary>
    private readonly Dictionary<int, int> _nonSixesInARow = [];
    /// <summary>
    /// Seat indexes in the order in which Settle saw their last pawn reach Finish; CheckResult
    /// holds the head of the winner list to it.
    /// </summary>
    private readonly List<int> _finishOrder = [];
    /// <summary>
    /// Filled on the first turn. While it is empty the referee's board is not set up, which is how
    /// OnTurnStarted knows the first turn and why Observe checks no seat before it.
    /// </summary>
    private readonly HashSet<int> _seated = [];

    /// <summary>The referee's own board: each pawn's steps, <see cref="Yard"/> in the yard.</summary>
    private readonly Dictionary<LudoPawn, int> _steps = [];
    /// <summary>
    /// Null when no roll waits to be judged: before the first roll, and after Settle has consumed
    /// the last one.
    /// </summary>
    private Expectation? _expected;
    /// <summary>
    /// One counter for all seats, so it is right only because OnTurnStarted clears it whenever the
    /// seat to play differs from _lastRoller.
    /// </summary>
    private int _sixesInARow;
    private Player? _lastRoller;
    private int _rolls;
    private bool _hasSeenStack;

    /// <summary>What the last roll should lead to.</summary>
    private sealed record Expectation(Player Player, int Dice, IReadOnlyList<LudoPawn> Playable, bool IsThirdSix,
        (IReadOnlyList<LudoPawn> Allowed, string Rule)? ComputersChoice);

    public override double TimeLimit => 4 * 3600;

    private GameManager Game => Scene.Game;

    private IEnumerable<LudoPawn> Views => Game.mBoardManager.mPawnLayer.Pawns;

    public override void ChooseOptions()
    {
        var ui = Scene.UI;
        // The seed fixes every choice. Seed 14: 14 % 4 is 2, so the first mode button is clicked;
        // 14 / 2 % 3 is 1, so three seats; 14 / 6 % 4 is 2, so the third colour button.
        Driver.MostlyAgainstTheComputer(ui.mModeSelectionManager, Seed);
        Tally($"{Driver.ChooseSeatsAndColour(ui.mPlayerAmountChoice, ui.mPawnChoice, Seed)} seats");
        Tally($"colour {ui.mChosenColor}");
    }

    internal override void Board(Flight flight, Scene scene)
    {
        base.Board(flight, scene);
        Game.TurnStarted += OnTurnStarted;
        Game.Rolled += OnRolled;
        Game.Captured += (_, _) => Tally("capture");
        Game.AwaitingPawn += _ => Shot($"choose-{_seated.Count}-seats", delay: 0.2);
    }

    public override void Act()
    {
        if (Game.mIsGameOver || Game.CurrentPlayer is not { } player)
            return;
        // One act in twenty is spent on a stray click. It may hit the current player's own die or
        // a tappable pawn; the referee copes, as it judges the rolls and moves that follow and not
        // the clicks.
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
        var tappable = Views.Where(pawn => pawn.mInputActive).ToList();
        // Boldest needs the roll, so no pawn is pressed until OnRolled has stored one.
        if (tappable.Count > 0 && _expected is { } expected)
        {
            // When no refused pawn lies clear enough to press, TryRefused returns false and the
            // act goes on to an ordinary move.
            if (Tries.Chance(0.25) && TryRefused(expected, tappable))
                return;
            var pawn = Random.Chance(0.7) ? Boldest(tappable, expected.Dice) : Random.Pick(tappable);
            Driver.ClickAt(pawn.WorldPosition + new Vector2(Random.Range(-10f, 10f), Random.Range(-10f, 10f)));
            // Pawns can share a point, and then the press may go to another one. The check
            // therefore accepts a pawn that is still tappable if it is not the nearest to its own
            // position.
            Check(!pawn.mInputActive || Game.mBoardManager.mPawnLayer.Nearest(pawn.WorldPosition) != pawn, "a press on a tappable pawn moves it");
        }
    }

    public override void Observe()
    {
        if (Game.mPlayers.Count == 0)
            return;
        foreach (var seat in Game.mAllPlayer.Where(seat => _seated.Contains(seat.mPlayerIndex)))
        {
            // Found through the pawn layer and not through the seat's mPawns, because finished
            // pawns leave that list, as the check below on 4 - home requires.
            var views = Views.Where(pawn => pawn.mPawn.mSeatPosition == seat.mPlayerIndex).ToList();
            Check(views.Count == 4, "four pawns a seat");
            int home = views.Count(view => view.mPawn.mStatus == PawnStatus.HOME);
            Check(seat.mPawns.Count == 4 - home, "the finished leave play");
            foreach (var view in views)
            {
                var pawn = view.mPawn;
                Check(pawn.mTotalMoveCounter is >= 0 and <= Finish, "at most 56 steps");
                Check(pawn.mStatus != PawnStatus.HOME || pawn.mTotalMoveCounter == Finish, "a pawn finishes exactly at 56 steps");
                // A pawn on the move is exempt, as its counter may read 56 while its status is
                // still RUN.
                Check(view.IsMoving || pawn.mStatus != PawnStatus.RUN || pawn.mTotalMoveCounter < Finish, "a pawn at 56 steps is home");
                // A pawn in the yard has no point to compare. For seat 1, 50 steps give (13 + 50)
                // % 52 = 11 on the ring, and 51 steps give 52 + 6 + 0 = 58, the first point of its
                // column.
                if (pawn.mStatus != PawnStatus.DEATH)
                    Check(pawn.mPointIndex == PointAfter(pawn.mSeatPosition, pawn.mTotalMoveCounter), "a pawn stands where its steps take it");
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
        // No turn follows the last roll, so it is settled here, before _steps and _finishOrder are
        // read below.
        Settle(null);
        var finished = _seated.Where(HasFinished).ToList();
        int racing = _seated.Count - finished.Count;
        // Against the computer the game may stop with several seats racing, provided seat 0 is
        // home.
        Check(racing <= 1 || (Game.mGameType == SubGames.BoardGames.Ludo.GameType.COMPUTER && finished.Contains(0)), "the game ends when seat 0 is home against the computer, or one seat is left");
        var winners = Game.mWinnerList.Select(player => player.mPlayerIndex).ToList();
        Check(winners.Order().SequenceEqual(_seated.Order()), "the places are a permutation of the seats");
        Check(winners.Take(_finishOrder.Count).SequenceEqual(_finishOrder), "the seats that finished take the first places in order");
        var rest = _seated.Where(position => !_finishOrder.Contains(position));
        // Both sides are sorted, so only which seats follow is checked, not their order among
        // themselves.
        Check(winners.Skip(_finishOrder.Count).Order().SequenceEqual(rest.Order()), "the seats still racing follow");
        Check(panel.Result == (winners[0] == 0 ? MatchResult.WIN : MatchResult.LOSE), "WIN exactly when seat 0 finished first");
        Tally($"{Game.mGameType} {panel.Result}");
        // Integer division groups the counts by fifties: 137 rolls are tallied as 100+.
        Tally($"rolls {_seated.Count} seats: {_rolls / 50 * 50}+");
    }

    private void OnTurnStarted(Player player)
    {
        Progress();
        if (_seated.Count == 0)
        {
            _seated.UnionWith(Game.mPlayers.Select(seat => seat.mPlayerIndex));
            foreach (var view in Views)
                _steps[view] = Yard;
            Check(player.mPlayerIndex == 0, "the bottom left seat plays first");
        }
        Settle(player);
        // A seat that rolls again keeps its run of sixes; a change of seat ends it.
        if (player != _lastRoller)
            _sixesInARow = 0;
        if (_rolls is > 60 and < 70)
            Shot($"{_seated.Count}-seats-{Game.mPlayers[0].mColorType.ToString().ToLowerInvariant()}-midgame");
    }

    /// <summary>
    /// Relies on OnTurnStarted having settled the roll before, so that _steps still shows the board
    /// as it was before this one. A second roll without a turn start between them would overwrite
    /// _expected unjudged.
    /// </summary>
    private void OnRolled(Player player, int dice)
    {
        // A roll already tumbling when the game ended moves nothing.
        if (Game.mIsGameOver)
            return;
        _rolls++;
        _lastRoller = player;
        // Read before the update, because the forced six is recognised by the count that stood
        // before this roll.
        int before = _nonSixesInARow.GetValueOrDefault(player.mPlayerIndex);
        _nonSixesInARow[player.mPlayerIndex] = dice == 6 ? 0 : before + 1;
        Check(_nonSixesInARow[player.mPlayerIndex] <= 4, "never five rolls without a six");
        if (dice == 6 && before == player.mNoSixCounterLimit)
            Tally("forced six");
        Tally(dice == 6 ? "six" : "not six");

        _sixesInARow = dice == 6 ? _sixesInARow + 1 : 0;
        bool isThirdSix = _sixesInARow == 3;
        // From 52 steps a 4 reaches 56 exactly and is playable, while a 5 would overshoot and is
        // not. On a third six the list is still filled, but Settle ignores it.
        var playable = OwnPawns(player).Where(view => IsPlayable(_steps[view], dice)).ToList();
        if (isThirdSix)
            Tally("third six");
        else if (dice == 6 && playable.Count == 0)
            Tally("six with no move");
        else if (playable.Count > 0)
            Tally(playable.All(view => _steps[view] == Yard) && OwnPawns(player).All(view => _steps[view] is Yard or Finish)
                ? "all in yard" : playable.Count == 1 ? "one playable" : "several playable");
        (IReadOnlyList<LudoPawn>, string)? choice = null;
        if (player.mPlayerType == PlayerType.AI && !isThirdSix && playable.Count > 0)
        {
            // The seat's pawns in the order they were made, which the computer's ties go by.
            var inOrder = player.mPawns.Where(playable.Contains).Select(view => (view, _steps[view])).ToList();
            // The filter above would silently drop a playable pawn missing from the seat's list,
            // and the predicted choice would then rest on too few pawns.
            Check(inOrder.Count == playable.Count, "the seat's list holds every pawn it may move");
            // Only pawns on the ring count, not those in a yard or a home column. The set keeps
            // occupied points without their numbers, so a pair looks the same as a lone pawn to
            // the computer's choice.
            var opponents = _steps.Where(entry => entry.Key.mPawn.mSeatPosition != player.mPlayerIndex && entry.Value is >= 0 and <= 50)
                .Select(entry => PointAfter(entry.Key.mPawn.mSeatPosition, entry.Value)).ToHashSet();
            choice = ComputersChoice(inOrder, player.mPlayerIndex, dice, opponents);
        }
        _expected = new Expectation(player, dice, playable, isThirdSix, choice);
    }

    /// <summary>
    /// The last roll's move has played out: one playable pawn has moved by the roll, or none when none could; whoever it
    /// captured is back in the yard, nothing else has moved, and <paramref name="next"/> (null at the end) is who should roll.
    /// </summary>
    private void Settle(Player? next)
    {
        if (_expected is not { } expected)
            return;
        // Cleared at once, so that a roll is judged a single time even if Settle is called again.
        _expected = null;
        var roller = expected.Player;
        // The game's board has already moved and _steps has not, so the difference between them is
        // the move.
        var moved = OwnPawns(roller).Where(view => StepsOf(view) != _steps[view]).ToList();
        // Stays false on a third six and on a roll with no playable pawn, so even a six that moves
        // nothing passes the turn.
        bool isAgain = false;
        if (expected.IsThirdSix || expected.Playable.Count == 0)
        {
            Check(moved.Count == 0, "a third six, or a roll with no playable pawn, moves nothing");
        }
        else
        {
            Check(moved.Count == 1 && expected.Playable.Contains(moved[0]), "one playable pawn moves");
            var mover = moved[0];
            if (expected.ComputersChoice is var (allowed, rule))
            {
                Check(allowed.Contains(mover), $"the computer moves the pawn its rules pick ({rule})");
                Tally($"computer: {rule}{(allowed.Count == 1 && expected.Playable.Count > 1 ? ", of several" : "")}");
            }
            // Leaving the yard lands on step 0, whatever the die shows; a pawn at 48 that rolls 5
            // lands on 53, in its column.
            int landing = StepsAfter(_steps[mover], expected.Dice);
            Check(StepsOf(mover) == landing, "the pawn moves by the roll, or out of the yard on a six");
            // Asked of the referee's board, where the victim still stands; the game may have sent
            // it back already. Seat 0 landing on step 18 meets a seat 1 pawn with 5 steps, since
            // 13 + 5 = 18, a plain point, and captures it if it is alone and of another colour.
            var victim = Victim(mover, roller.mPlayerIndex, landing, _steps.Select(entry => (entry.Key, entry.Key.mPawn.mSeatPosition, entry.Value)),
                (a, b) => a.mPawn.mColorType == b.mPawn.mColorType);
            _steps[mover] = landing;
            if (victim != null)
            {
                _steps[victim] = Yard;
                Tally("capture by the referee's count");
                Shot($"capture-{_seated.Count}-seats", delay: 0.3);
            }
            else if (landing <= 50 && _steps.Count(entry => entry.Key != mover && entry.Value is >= 0 and <= 50
                && PointAfter(entry.Key.mPawn.mSeatPosition, entry.Value) == PointAfter(roller.mPlayerIndex, landing)) > 0)
            {
                // With no victim, company on a plain point means that a pair was there already or
                // that the lone pawn has the mover's colour.
                Tally(IsSafe(PointAfter(roller.mPlayerIndex, landing)) ? "lands beside a pawn on a safe point" : "joins a pair, which is safe");
            }
            // A six that also captures or finishes still gives one more roll, since the reasons
            // are only joined by or.
            isAgain = expected.Dice == 6 || victim != null || landing == Finish;
            // Needs the landing stored in _steps above. A seat whose last pawn is home has nothing
            // left to move, so its extra roll lapses.
            if (landing == Finish && HasFinished(roller.mPlayerIndex))
            {
                _finishOrder.Add(roller.mPlayerIndex);
                isAgain = false;
                if (expected.Dice != 6)
                    Tally("finish on a non-six while others race");
            }
        }
        // Covers all seats, so it also catches a victim left on the track or a bystander that
        // moved.
        foreach (var (view, steps) in _steps)
            Check(StepsOf(view) == steps, "every pawn stands where the referee's count puts it");
        if (next == null)
            return;
        var racing = _seated.Where(position => !HasFinished(position)).Order().ToList();
        // With nobody racing there is no next seat, and racing[0] below would throw.
        if (racing.Count == 0)
            return;
        // The next higher racing seat, or the lowest after a wrap: with 0, 2 and 3 racing, seat 0
        // hands over to 2 and seat 3 to 0. A seat that has just finished is not in the list, but
        // its index still marks the place.
        int expectedNext = isAgain ? roller.mPlayerIndex : racing.FirstOrDefault(position => position > roller.mPlayerIndex, racing[0]);
        Check(next.mPlayerIndex == expectedNext, "the turn passes as the roll says");
    }

    /// <summary>The moves the rules refuse are chosen by a generator of their own, so that the pilot's other choices stay as they were.</summary>
    private Rng Tries => _tries ??= new Rng(Seed * 7919 + Visit);

    private Rng? _tries;

    /// <summary>
    /// A press on one of the roller's pawns that the referee's count says the roll may not move, clear of every pawn that it
    /// may: nothing moves, and the choice still waits.
    /// </summary>
    private bool TryRefused(Expectation expected, List<LudoPawn> tappable)
    {
        // A pawn qualifies only when it is more than 140 units from each tappable one, twice the
        // clearance.
        var refused = OwnPawns(expected.Player).Where(view => !expected.Playable.Contains(view) && view.IsShown
            && tappable.All(other => Vector2.Distance(other.WorldPosition, view.WorldPosition) > 2 * RefusedClearance)).ToList();
        if (refused.Count == 0)
            return false;
        var pawn = Tries.Pick(refused);
        // Copied before the click; reading the steps only afterwards would compare the board with
        // itself.
        var before = _steps.Keys.ToDictionary(view => view, StepsOf);
        Driver.ClickAt(pawn.WorldPosition + new Vector2(Tries.Range(-10f, 10f), Tries.Range(-10f, 10f)));
        Check(Views.All(view => !view.IsMoving && StepsOf(view) == before[view]) && tappable.All(view => view.mInputActive),
            "a press on a pawn that the roll may not move moves nothing, and the choice still waits");
        Tally(_steps[pawn] == Yard ? "a refused pawn pressed in the yard" : "a refused pawn pressed on the track");
        return true;
    }

    /// <summary>Far enough from a pawn that a press meant for another cannot be taken for it.</summary>
    private const float RefusedClearance = 70;

    /// <summary>
    /// Includes pawns that are home, unlike the seat's own mPawns, and is empty before the first
    /// turn.
    /// </summary>
    private IEnumerable<LudoPawn> OwnPawns(Player player) => _steps.Keys.Where(view => view.mPawn.mSeatPosition == player.mPlayerIndex);

    /// <summary>
    /// Also true for a seat with no pawns in _steps, so it means something only for seated
    /// positions once the first turn has filled the board.
    /// </summary>
    private bool HasFinished(int position) => _steps.Where(entry => entry.Key.mPawn.mSeatPosition == position).All(entry => entry.Value == Finish);

    /// <summary>
    /// A pawn in the yard reads as Yard whatever its counter holds, so the result compares directly
    /// with _steps.
    /// </summary>
    private static int StepsOf(LudoPawn view) => view.mPawn.mStatus == PawnStatus.DEATH ? Yard : view.mPawn.mTotalMoveCounter;

    /// <summary>The move that meets the rarer rules: a capture, then a landing beside another pawn, then a finish.</summary>
    private LudoPawn Boldest(List<LudoPawn> tappable, int dice) => tappable
        .OrderByDescending(view =>
        {
            int landing = StepsAfter(_steps[view], dice);
            var others = _steps.Select(entry => (entry.Key, entry.Key.mPawn.mSeatPosition, entry.Value));
            if (Victim(view, view.mPawn.mSeatPosition, landing, others, (a, b) => a.mPawn.mColorType == b.mPawn.mColorType) != null)
                return 3;
            bool besideAnother = landing <= 50 && _steps.Any(entry => entry.Key != view && entry.Value is >= 0 and <= 50
                && PointAfter(entry.Key.mPawn.mSeatPosition, entry.Value) == PointAfter(view.mPawn.mSeatPosition, landing));
            // A finish at 56 is off the ring, so it cannot also count as beside another pawn.
            // Equal scores are ordered by a random key, which varies the choice among them.
            return besideAnother ? 2 : landing == Finish ? 1 : 0;
        })
        .ThenBy(_ => Random.Range(0, 1000))
        .First();
}
