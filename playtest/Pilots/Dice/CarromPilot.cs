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
    private const float Field = BoardManager.BoardSize / 2 - 50;

    private int _strokes;
    private double _struckAt = -1;
    private bool _isWatching;

    private BoardManager Carrom => Scene.Board;

    private StrikerManager Striker => Scene.Striker;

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
            };
        }
        if (Carrom.IsStrokeInFlight)
            Check(World.Time - _struckAt < 8, "a stroke rests within 8 s of the strike");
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
        foreach (var seat in seats)
            Check(seat._score == 9 - seat._pawnLeft + (seat._isRedCovered ? 1 : 0), "a score is nine less the pieces left, and one for the cover");
        bool redOff = pawns[BoardGeometry.RedPawnNum].IsPot();
        Check(verdict.Winner != null || (Carrom.mRedCoverStatus == RedCoverType.NOT_COVERED) == !redOff, "the red is off the board exactly while pending or covered");
        if (verdict.IsFoul)
            Check(!Striker.IsPotted(), "a foul returns the striker");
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

        // Place: mostly where the planner would, sometimes anywhere.
        var shot = seat.Planner!.GetShot(Carrom.PlanPieces(), Carrom.mRedCoverStatus, spot => Carrom.IsCollidingAt(spot, 0), Random);
        var (direction, force, spot) = Random.Chance(0.8)
            ? (shot.Direction, shot.Strength, shot.Spot)
            : (Vector2.Normalize(new Vector2(Random.Range(-1f, 1f), seat._playerID == 0 ? 1 : -1)), Random.Range(200f, 800f), new Vector2(Random.Range(-185f, 185f), seat._strikerStartPositionY));
        if (Random.Chance(0.1))
        {
            var onPiece = Carrom.GetAllPawns().Where(p => !p.IsPot() && Math.Abs(p.Y - seat._strikerStartPositionY) < 30 && Math.Abs(p.X) < 185).ToList();
            if (onPiece.Count > 0)
            {
                MoveSlider(slider, Random.Pick(onPiece).X);
                Tally("the slider onto a piece");
            }
        }
        MoveSlider(slider, spot.X);
        if (Striker.mIsTakingInput)
            return;

        // Strike by pulling back from the striker.
        var from = Striker.WorldPosition;
        float pull = Random.Chance(0.05) ? 40 : MathF.Sqrt(Math.Clamp((force - 50) / 750, 0.05f, 1) * 2.25f) * Canvas.PortraitUnit;
        Driver.Drag(from, from - direction * pull, frames: 6);
        if (pull < 60)
            Tally("a pull too short to count");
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
        Check(Carrom.mPlayers[winner]._pawnLeft == 0, "the winner has no piece left");
        Check(Driver.Shows(winner == 0 ? "White Won!" : "Black Won!"), "the winner is named");
        Tally($"{Carrom.mGameType} {panel.Result}");
    }
}
