/*
 * Keeps the plates in step with the game data and animates the points of a decided trick.
 * IncrementScore launches the badges, takes the earliest landing time and schedules the count from
 * there. Plates are indexed by team number and seats by seat number, so both lists must keep that
 * order. Badges are children of this node, while count steps and the callback belong to the
 * round's scope.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>Shows both sides' card points, and flies a badge from every point card of a trick to the winners' count.</summary>
public sealed class TeamPointsUIManager(IReadOnlyList<TeamPlate> plates, IReadOnlyList<TwentyNineSeatView> seats) : Node
{
    private const float ScaleDuration = 0.5f;
    private const float Gap = 0.35f * Canvas.LandscapeUnit;
    private const float ShortestFlight = 1.4f;
    private const float LongestFlight = 2;

    private static readonly Box s_badge = new(Palette.Text, Box.Round) { Rim = Palette.Gold.Main, RimWidth = 7, Shadow = 14 };

    public void InitScoreText(GameData data)
    {
        foreach (var (team, plate) in plates.Index())
            plate.Set(data.TeamOf(team).roundScoreCount, data.TargetOf(team));
    }

    public void SetRoundTypeText(int seat, bool isDouble) => plates[Seats.TeamOf(seat)].ShowMark(isDouble);

    public void HideRoundTypeText()
    {
        foreach (var plate in plates)
            plate.HideMarks();
    }

    /// <summary>Badges that are still on their way go too.</summary>
    public void ResetScoreTexts()
    {
        // Works on a copy, so destroying badges cannot disturb the walk. Count steps already
        // scheduled belong to the round's scope and are not stopped here.
        foreach (var badge in Children.ToArray())
            badge.Destroy();

        foreach (var plate in plates)
            plate.Set(0, 0);
    }

    /// <summary>Counts a decided trick's points up to the winners' new total, starting when the first badge lands.</summary>
    public void IncrementScore(HandData trick, int total, Scope round, Action? callback)
    {
        var plate = plates[Seats.TeamOf(trick.winnerPlayerIndex)];
        // Min walks the lazy query once, and that walk is what launches the badges; a second walk
        // would launch them again. A trick without point cards gives a delay of 0.
        float firstLanding = trick.playedCards
            .Where(play => play.Value.CardPoint > 0)
            .Select(play => MoveCardTypeToScore(play.Value, seats[play.Key].Slot, plate))
            .DefaultIfEmpty(0)
            .Min();

        float counted = IncrementScoreCount(plate, total - TwentyNineUtility.GetTotalPoints(trick), total, firstLanding, round);
        if (callback != null)
            round.After(counted, callback);
    }

    /// <summary>Counts one point at a time, and returns the seconds until the last is shown.</summary>
    private static float IncrementScoreCount(TeamPlate plate, int from, int to, float delay, Scope round)
    {
        // From 8 to 12 there are four steps, showing 9, 10, 11 and 12, and the last comes three
        // intervals after the first. The target is read when a step runs, so a later change to it
        // is kept. Range throws if the total is below the start.
        foreach (int step in Enumerable.Range(0, to - from))
            round.After(delay + step * Timings.teamPointChangeDelay, () => plate.Set(from + step + 1, plate.Target));

        return delay + Math.Max(0, to - from - 1) * Timings.teamPointChangeDelay;
    }

    /// <summary>Returns the seconds until the badge lands.</summary>
    private float MoveCardTypeToScore(TwentyNineCard card, Node slot, TeamPlate plate)
    {
        var random = World.EffectsRandom;
        Vector2 from = ToLocal(slot.WorldPosition), to = ToLocal(plate.Count.WorldPosition);
        Vector2 min = Vector2.Min(from, to), max = Vector2.Max(from, to);
        var via = new Vector2(random.Range(min.X, max.X + Gap), random.Range(min.Y + Gap, max.Y - Gap));
        float flight = random.Range(ShortestFlight, LongestFlight);
        // Takes 0.6 to 0.8 seconds, longer than the 0.5 before the flight, so the badge sets off
        // still growing and turning.
        float appearing = ScaleDuration + random.Range(0.1f, 0.3f);

        var face = new Image(s_badge, 164, 92)
        {
            new Image(CardArt.Suits[(int)card.TnCardType], 50) { X = -38 },
            new Text($"+{card.CardPoint.ToText()}", new TextStyle(54, Palette.Ink)) { X = 26 },
        };
        var badge = Add(new Node { Position = from, Children = { face } });
        badge.PopIn(appearing);
        // The cosine runs 1, 0, -1, 0, 1, one full turn about the vertical axis. It scales the
        // face, apart from the badge's own tweens.
        face.Animate(0, MathF.Tau, appearing, turn => face.Scale = new Vector2(MathF.Cos(turn), 1)).Ease(Ease.Linear);
        badge.MoveAlong([via, to], flight).Ease(Ease.InExpo).Delay(ScaleDuration).Then(badge.Destroy);
        return ScaleDuration + flight;
    }
}
