/*
 * Keeps Hazari's totals on top of the contests that GroupContestGame plays. The start hook begins
 * the first deal, each contest's points go into Scores, and the end of a deal hands the totals to
 * the scoreboard. The following deal begins from there, as the scene wires its NextHand to
 * RoundStart.
 */
namespace SubGames.CardGames.HazariAndNineCard;

/// <summary>Hazari's deals: four contests each, the points of every contest to its winner, and the scoreboard, until 1000.</summary>
public sealed class HazariGame() : GroupContestGame(13)
{
    public const string IsHazariGameOnlineKey = "IsHazariGameOnline";

    private const int DealsBetweenAds = 3;
    private const int CountStep = 5;
    private const float CountPace = 0.001f;

    private int _adShowRoundCount;

    public required HazariScoreboard Scoreboard { get; init; }

    public HazariScores Scores { get; } = new();

    protected override void OnStarted()
    {
        base.OnStarted();
        World.Preferences.SetInt(IsHazariGameOnlineKey, 0);
        RoundStart();
    }

    protected override void OnContestDecided(int winner, int contest) => Seats[winner].ShowWinningGlow(contest == 3);

    protected override void OnCardsTaken(int winner, int points)
    {
        // Read before the update, so that the text can count up from the old total, say from 340
        // to 390 for 50 points.
        int before = Scores.Scores[winner];
        Scores.UpdatePlayerScore(winner, points);
        var text = Seats[winner].ScoreText!;
        text.SetValue(before);
        text.CountTo(Scores.Scores[winner], CountStep, CountPace);
    }

    protected override void OnDealEnded()
    {
        Scoreboard.ShowScoreboard(Scores.Scores, Scores.IsGameOver);
        // Two deals only raise the count; the third brings it to 3, which resets it and requests
        // the ad.
        if (++_adShowRoundCount >= DealsBetweenAds)
        {
            _adShowRoundCount = 0;
            AdManager.instance?.ShowInterstitialAd();
        }
    }
}
