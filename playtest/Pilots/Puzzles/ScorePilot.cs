namespace Parlour.Playtest;

/// <summary>A pilot of a puzzle that ends in a score. It starts from a stored best and checks the panel against its own count.</summary>
/// <param name="typicalScore">Sets the stored bests, so that some flights beat theirs and some do not.</param>
public abstract class ScorePilot<TScene>(MiniGameObject game, string bestScoreKey, int typicalScore) : Pilot<TScene>(game)
    where TScene : Scene
{
    private int _bestBefore;

    /// <summary>The score by the pilot's own count.</summary>
    protected int Score { get; set; }

    public override void Prepare(IPreferences preferences, long seed) => preferences.SetInt(bestScoreKey, (int)(seed % 3) * typicalScore);

    public override void CheckResult(ResultPanel panel)
    {
        bool isNewBest = Score > _bestBefore;
        Check(Driver.Shows(isNewBest ? $"NEW BEST - {Score}" : $"SCORE - {Score}"), "the panel shows the score, and whether it is a best");
        Check(isNewBest || Driver.Shows($"BEST - {_bestBefore}"), "the panel shows the best that stands");
        Check(World.Preferences.GetInt(bestScoreKey) == Math.Max(Score, _bestBefore), "the best is stored");
        Tally(isNewBest ? "new best" : "no new best");
    }

    internal override void Board(Flight flight, Scene scene)
    {
        base.Board(flight, scene);
        _bestBefore = World.Preferences.GetInt(bestScoreKey);
    }
}
