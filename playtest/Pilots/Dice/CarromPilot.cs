using SubGames.BoardGames.Carrom;

namespace Parlour.Playtest;

/// <summary>
/// Places the striker with the slider, now and then onto a piece and off again, and strikes by pulling back from it: mostly the shot
/// that the game's own planner gives for the seat's colour, sometimes any, sometimes too short to count. After every stroke it
/// recounts the pieces and scores and checks the verdict against its own table.
/// </summary>
public sealed class CarromPilot() : Pilot<CarromScene>(CarromScene.Descriptor)
{
    private const int MostStrokes = 300;
    private const float FullPower = 800;

    /// <summary>The red's id, the middle piece of the pack.</summary>
    private const int Red = 16;
    private const float Field = BoardManager.BoardSize / 2 - 50;

    private int _strokes;
    private double _struckAt = -1;
    private bool _isWatching;
    private HashSet<int> _pottedBefore = [];
    private RedCoverType _redBefore;
    private int _striker;
    private bool _strikerPotted;

    // Who covered the red, and who has won, by the referee's own count.
    private int? _coveredBy;
    private int? _winner;

    private BoardManager Carrom => Scene.Board;

    private StrikerManager Striker => Scene.Striker;

    /// <summary>
    /// What a stroke does with the red is up to the board, so a flight plays several games to meet its rarer outcomes: the red
    /// and an own piece go down in one stroke in about one game in eight.
    /// </summary>
    public override int GamesWanted => 10;

    /// <summary>
    /// The last two games of a flight are stacked: one white and one black are left, in a line from seat 0's baseline to a
    /// pocket, with the red covered by either seat, and seat 0 drives through both at once. When both go down the seat that
    /// struck wins only if it covered the red.
    /// </summary>
    private bool IsStacked => Visit > 8;

    private (Vector2 Spot, Vector2 Aim)? _stackedShot;

    public override void ChooseOptions()
    {
        if (!IsStacked)
            return;
        int coveredBy = (int)((Seed + Visit) % 2);
        _coveredBy = coveredBy;
        Tally($"stacked, the red covered by seat {coveredBy}");
        Carrom.StackBoard = board =>
        {
            var spot = new Vector2(60, board.mPlayers[0]._strikerStartPositionY);
            var pocket = board.mAllPotTransforms[(int)PotType.LEFT_BOT].Position;
            var along = Vector2.Normalize(spot - pocket);
            var pieces = board.GetAllPawns();
            int white = pieces.First(p => p.GetPawnType() == PawnType.WHITE).GetPawnID();
            int black = pieces.First(p => p.GetPawnType() == PawnType.BLACK).GetPawnID();
            // One lies on the pocket's mouth and drops as the first stroke begins; the other lies on the line from the
            // baseline to the pocket, so that the stroke sends it after the first and both seats are cleared in it.
            var (first, second) = Seed % 4 < 2 ? (white, black) : (black, white);
            var firstAt = pocket + along * (30.5f + 2 * Pawn.ColliderRadius + 0.5f);
            _stackedShot = (spot, firstAt);
            IReadOnlyList<(int, Vector2?)> placed =
            [
                .. pieces.Select(p => p.GetPawnID()).Where(id => id != white && id != black).Select(id => (id, (Vector2?)null)),
                (first, firstAt),
                (second, pocket + along * 12),
            ];
            return (placed, coveredBy);
        };
    }

    public override void Observe()
    {
        if (!Carrom.IsStarted)
            return;
        if (!_isWatching)
        {
            _isWatching = true;
            Carrom.OnJudged += OnJudged;
            Striker.OnStrikeComplete += () =>
            {
                _struckAt = World.Time;
                _stackedShot = null;
                _pottedBefore = [.. Carrom.GetAllPawns().Where(p => p.IsPot()).Select(p => p.GetPawnID())];
                (_redBefore, _striker, _strikerPotted) = (Carrom.mRedCoverStatus, Carrom._currentPlayerID, false);
            };
        }
        _strikerPotted |= Striker.IsPotted();
        if (Carrom.IsStrokeInFlight)
        {
            Check(World.Time - _struckAt < 8, "a stroke rests within 8 s of the strike");
            if (Carrom.GetAllPawns().Any(p => p.IsPot() && p.Active && p.Scale.X is > 0.1f and < 0.6f))
                Shot("piece-falling");
        }
        var notes = Scene.Ui.mNotificationManagerPanel;
        if (notes.mPanelHolderCg.Active && notes.mPanelHolderCg.Opacity > 0.99f)
            Shot($"message-{notes.mNotifyTitle.Content.TrimEnd('!').Replace(' ', '-')}");
    }

    /// <summary>The rules of a stroke's end, from the table, checked against what the board did.</summary>
    private void CheckAgainstOwnTable(Verdict verdict)
    {
        var pawns = Carrom.GetAllPawns();
        var mine = Carrom.mPlayers[_striker]._myType;
        var theirs = Carrom.mPlayers[1 - _striker]._myType;
        var pots = Carrom.LastTurnPots;
        Check(pawns.Where(p => p.IsPot() && !_pottedBefore.Contains(p.GetPawnID())).All(pots.Contains) && pots.Distinct().Count() == pots.Count,
            "every piece that went down in the stroke is counted once as pocketed in it");
        bool red = pots.Any(p => p.IsRedPawn()), own = pots.Any(p => p.GetPawnType() == mine);
        int Left(PawnType type) => 9 - pawns.Count(p => p.GetPawnType() == type && (_pottedBefore.Contains(p.GetPawnID()) || pots.Contains(p)));
        int ownLeft = Left(mine), oppLeft = Left(theirs);
        bool cleared = ownLeft == 0 || oppLeft == 0;

        bool foul = _strikerPotted || _redBefore == RedCoverType.NOT_COVERED && cleared;
        bool ends = !_strikerPotted && cleared && _redBefore != RedCoverType.NOT_COVERED;
        var redAfter = _redBefore switch
        {
            RedCoverType.COVERED => RedCoverType.COVERED,
            RedCoverType.PENDING => own && !_strikerPotted ? RedCoverType.COVERED : RedCoverType.NOT_COVERED,
            _ => red && !foul ? RedCoverType.PENDING : RedCoverType.NOT_COVERED,
        };
        bool keep = !foul && (own || red && _redBefore == RedCoverType.NOT_COVERED);
        if (_redBefore == RedCoverType.PENDING && redAfter == RedCoverType.COVERED)
            _coveredBy = _striker;
        if (ends)
        {
            // The seat that struck wins by clearing its own pieces; with both cleared at once, only if it covered the red.
            _winner = ownLeft == 0 && (oppLeft != 0 || _coveredBy == _striker) ? _striker : 1 - _striker;
            Check(Carrom.mPlayers[_winner.Value]._pawnLeft == 0, "the winner by the referee's count has no piece left");
        }
        Check(verdict.IsFoul == foul, "a foul: the striker pocketed, or a seat cleared before the red was taken");
        Check((verdict.Winner != null) == ends, "the game ends once a seat is cleared with the red taken, and no striker pocket");
        Check(Carrom.mRedCoverStatus == redAfter, "the red's state follows the table");
        Check(verdict.KeepTurn == keep, "the turn is kept after an own piece or the red, without a foul");

        int mineBack = foul ? Math.Min(ownLeft == 0 && redAfter == RedCoverType.NOT_COVERED ? 2 : 1, 9 - ownLeft) : 0;
        int theirsBack = foul && oppLeft == 0 ? 1 : 0;
        Check(Carrom.mPlayers[_striker]._pawnLeft == ownLeft + mineBack && Carrom.mPlayers[1 - _striker]._pawnLeft == oppLeft + theirsBack,
            "a foul returns one of the striker's pieces, two if it was cleared, and one of a cleared opponent's");
        bool redOnBoard = !pawns[Red].IsPot();
        Check(redOnBoard == (redAfter == RedCoverType.NOT_COVERED && !ends), "the red comes back unless it is taken, or the game ends");

        if (_strikerPotted)
            Tally("a striker pocket");
        if (_redBefore == RedCoverType.PENDING && own && _strikerPotted)
            Tally("an own piece and the striker in a cover attempt");
        if (ownLeft == 0 && oppLeft == 0)
            Tally("both seats cleared");
        if (ends && ownLeft == 0 && oppLeft == 0)
            Tally(_coveredBy == _striker ? "both cleared: the striker covered the red and wins" : "both cleared: the other covered the red and wins");
        if (cleared && _redBefore == RedCoverType.NOT_COVERED)
            Tally("a clear before the red");
        if (ends)
            Tally($"an end by row {verdict.Row}");
        foreach (var back in pawns.Where(p => !p.IsPot() && (_pottedBefore.Contains(p.GetPawnID()) || pots.Contains(p))))
        {
            int spot = Carrom.mAllPawnPosList.ToList().FindIndex(at => Vector2.Distance(at, back.Position) < 0.01f);
            Check(spot is >= 0 and <= Red, "a piece comes back to one of the first seventeen spots, or the centre");
            bool crowded = pawns.Any(p => p != back && !p.IsPot() && Vector2.Distance(p.Position, back.Position) < Carrom.PawnTouchThreshold);
            Tally(crowded ? "a return to (0, 0) with every spot taken" : spot == Red ? "a return to the centre" : "a return to another spot");
        }
    }

    private void OnJudged(Verdict verdict)
    {
        _strokes++;
        Progress();
        Check(_strokes <= MostStrokes, "a game ends within 300 strokes");
        var pawns = Carrom.GetAllPawns();
        Check(pawns.Count == 19 && pawns.Count(p => p.GetPawnType() == PawnType.WHITE) == 9 && pawns.Count(p => p.GetPawnType() == PawnType.BLACK) == 9,
            "nine white, nine black and the red");
        foreach (var pawn in pawns)
        {
            if (pawn.IsPot())
                continue;
            Check(pawn.Active && pawn.IsPhysicsEnabled() && pawn.Scale == Vector2.One, "a piece not pocketed is shown and dynamic");
            Check(Math.Abs(pawn.X) < Field && Math.Abs(pawn.Y) < Field, "a piece on the board lies inside the frame");
        }
        int white = pawns.Count(p => !p.IsPot() && p.GetPawnType() == PawnType.WHITE);
        int black = pawns.Count(p => !p.IsPot() && p.GetPawnType() == PawnType.BLACK);
        var seats = Carrom.mPlayers;
        Check(seats[0]._pawnLeft == white && seats[1]._pawnLeft == black, "the counts are a recount");
        Check(!(seats[0]._isRedCovered && seats[1]._isRedCovered), "one seat at most covers the red");
        CheckAgainstOwnTable(verdict);
        foreach (var seat in seats)
            Check(seat._score == 9 - seat._pawnLeft + (_coveredBy == seat._playerID ? 1 : 0), "a score is nine less the pieces left, and one for the cover");
        bool redOff = pawns[Red].IsPot();
        Check(verdict.Winner != null || (Carrom.mRedCoverStatus == RedCoverType.NOT_COVERED) == !redOff, "the red is off the board exactly while pending or covered");
        if (verdict.IsFoul)
            Check(!Striker.IsPotted(), "a foul returns the striker");
        Tally($"{Carrom.LastTurnPots.Count} pocketed in a stroke");
        Tally($"rest after {Math.Floor((World.Time - _struckAt) * 2) / 2:0.0}-{Math.Floor((World.Time - _struckAt) * 2) / 2 + 0.5:0.0} s");
        Tally($"row {verdict.Row}");
        if (verdict.IsFoul)
            Tally("a foul");
        if (verdict.Event != RedEvent.None)
            Tally($"red {verdict.Event}");
        if (verdict.Winner != null)
        {
            int winner = Carrom._currentPlayerID == 0 == (verdict.Winner == 0) ? 0 : 1;
            Check(Carrom.mPlayers[winner]._pawnLeft == 0, "the winner has no piece left");
            Tally($"won by seat {winner}");
            Tally($"{_strokes / 20 * 20}-{_strokes / 20 * 20 + 19} strokes");
        }
    }

    public override void Act()
    {
        if (!Carrom.IsStarted || Carrom._isGameOver || Carrom.IsStrokeInFlight || Carrom.IsComputerActing || Carrom.mCurrentPlayer is not { } seat)
            return;
        if (seat._isAI)
            return;
        var slider = Scene.Ui.mBarSliders[seat._playerID];
        if (!Driver.IsVisible(slider) || !slider.IsUsable)
            return;

        if (_stackedShot is ({ } stackedSpot, { } aim))
        {
            MoveSlider(slider, stackedSpot.X);
            if (Striker.mIsTakingInput)
                return;
            var at = Striker.WorldPosition;
            var toward = Vector2.Normalize(Carrom.mMidPosTrans.ToWorld(aim) - at);
            // A gentle drive: enough to send the piece in, little enough that the striker mostly stops short of the pocket.
            Driver.Drag(at, at - toward * MathF.Sqrt(0.15f * 2.25f) * Canvas.PortraitUnit, frames: 6);
            Tally("a stacked drive");
            return;
        }

        // Place: mostly where the planner would, sometimes anywhere.
        var shot = seat.Planner!.GetShot(Carrom.PlanPieces(), Carrom.mRedCoverStatus, spot => Carrom.IsCollidingAt(spot, 0), Random);
        var (direction, force, spot) = Random.Chance(0.8)
            ? (shot.Direction, shot.Strength, shot.Spot)
            : (Vector2.Normalize(new Vector2(Random.Range(-1f, 1f), seat._playerID == 0 ? 1 : -1)), Random.Range(200f, 800f), new Vector2(Random.Range(-185f, 185f), seat._strikerStartPositionY));
        // A cover attempt drives an own piece straight at a pocket at full power, wherever the baseline lines up with one, so
        // that the striker often follows it down: a stroke that pockets an own piece and the striker together decides whether
        // the red is covered. Most shots while the red lies on the board drive it so, so that there is a cover to attempt.
        if (Carrom.mRedCoverStatus == RedCoverType.PENDING && ThroughShot(seat, seat._myType) is { } through)
        {
            (direction, force, spot) = through;
            Tally("a drive through an own piece at a pocket");
        }
        else if (Carrom.mRedCoverStatus == RedCoverType.NOT_COVERED && Random.Chance(0.8) && ThroughShot(seat, PawnType.RED) is { } atRed)
        {
            (direction, force, spot) = atRed;
            Tally("a drive through the red at a pocket");
        }
        if (Random.Chance(0.1))
        {
            var onPiece = Carrom.GetAllPawns().Where(p => !p.IsPot() && Math.Abs(p.Y - seat._strikerStartPositionY) < 30 && Math.Abs(p.X) < 185).ToList();
            if (onPiece.Count > 0)
            {
                MoveSlider(slider, Random.Pick(onPiece).X);
                Tally("the slider onto a piece");
                if (Striker.mInvalidStrikerPosHint.Active)
                    Pose("overlap-hint", 0.1);
            }
        }
        MoveSlider(slider, spot.X);
        if (Striker.mIsTakingInput)
            return;

        // Strike by pulling back from the striker.
        var from = Striker.WorldPosition;
        float pull = Random.Chance(0.05) ? 40 : MathF.Sqrt(Math.Clamp((force - 50) / 750, 0.05f, 1) * 2.25f) * Canvas.PortraitUnit;
        string? picture = _strokes > 2 && pull > 250 ? "pull-full" : _strokes > 2 && pull is > 60 and < 170 ? "pull-low" : null;
        Driver.Drag(from, from - direction * pull, frames: 6, midway: picture == null || Driver.Album?.Has(picture) != false ? null : () =>
        {
            Driver.Host.Run(0.1);
            Driver.Shot(picture);
        });
        if (pull < 60)
            Tally("a pull too short to count");
    }

    /// <summary>From the baseline spot on the line from a pocket through a piece of a colour, straight at the piece, at full power.</summary>
    private (Vector2 Direction, float Force, Vector2 Spot)? ThroughShot(CarromPlayer seat, PawnType type)
    {
        float y = seat._strikerStartPositionY;
        var shots = from piece in Carrom.GetAllPawns()
                    where !piece.IsPot() && piece.GetPawnType() == type
                    from pocket in Carrom.mAllPotTransforms
                    let p = piece.Position
                    let k = pocket.Position
                    where MathF.Abs(p.Y - k.Y) > 1
                    let t = (y - k.Y) / (p.Y - k.Y)
                    where t > 1
                    let spot = k + t * (p - k)
                    where MathF.Abs(spot.X) <= 185 && !Carrom.IsCollidingAt(spot, 0)
                    orderby Vector2.Distance(p, k)
                    select (Direction: Vector2.Normalize(p - spot), Force: FullPower, Spot: spot);
        return shots.FirstOrDefault() is { Direction: var d } shot && d != Vector2.Zero ? shot : null;
    }

    private void MoveSlider(Slider slider, float x)
    {
        float value = Math.Clamp((x + 185) / 370, 0, 1);
        var knob = slider.ToWorld(new Vector2((slider.Value - 0.5f) * slider.ActualSize.X, 0));
        var to = slider.ToWorld(new Vector2((value - 0.5f) * slider.ActualSize.X, 0));
        Driver.Drag(knob, to, frames: 4);
    }

    public override void CheckResult(ResultPanel panel)
    {
        Check(Carrom._isGameOver, "the result follows the end");
        Check(panel.Result == Scene.Ui.Result && panel.Result != MatchResult.DRAW, "WIN or LOSE, never a draw");
        int winner = panel.Result == MatchResult.WIN ? 0 : 1;
        Check(winner == _winner, "the winner is the referee's");
        Check(Carrom.mPlayers[winner]._pawnLeft == 0, "the winner has no piece left");
        Check(Driver.Shows(winner == 0 ? "White Won!" : "Black Won!"), "the winner is named");
        Tally($"{Carrom.mGameType} {panel.Result}");
    }
}
