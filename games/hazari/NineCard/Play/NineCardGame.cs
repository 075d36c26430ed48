namespace SubGames.CardGames.HazariAndNineCard;

/// <summary>
/// Nine-card's matches, one after another without end: nine cards a seat, three hands, a lamp a seat for each hand, and a
/// seat with two hands wins the match, its coins flying in; three seats with one each draw it. Nothing is kept.
/// </summary>
public sealed class NineCardGame() : GroupContestGame(9)
{
    public const string DrawText = "Match draw";
    public const int CoinAmount = 10;

    private const float ResultWait = 1.5f;
    private const float CountdownStep = 1;
    private const float LastCountdownStep = 0.5f;
    private const int CountdownFrom = 3;

    private Scope? _betweenMatches;
    private int _totalMatchCount;

    public required MatchNotification Notification { get; init; }

    /// <summary>One per seat, in seat order, each flying coins from its own stack.</summary>
    public required IReadOnlyList<CoinAnimationController> CoinControllers { get; init; }

    public required IReadOnlyList<ScoreBulb> Bulbs { get; init; }

    public NineCardMatch Match { get; } = new();

    public int MatchCount => _totalMatchCount;

    protected override float EndOfDealWait => 0.35f;

    protected override void OnStarted()
    {
        base.OnStarted();
        _betweenMatches = new Scope(this);
        MatchStart();
    }

    protected override void OnContestDecided(int winner, int contest)
    {
        Seats[winner].ShowWinningGlow(isLastContest: false);
        Match.UpdatePlayerScore(winner);
        foreach (var (seat, bulb) in Bulbs.Index())
        {
            if (seat == winner)
                bulb.SetWinInScoreBulb(contest);
            else
                bulb.SetLoseInScoreBuld(contest);
        }
    }

    protected override void OnDealEnded()
    {
        foreach (var bulb in Bulbs)
            bulb.ResetScoreBulb();
        ShowWinner();
    }

    private void ShowWinner()
    {
        // The last hand's label would still be fading beside the result, naming a group that the match's verdict does not
        // speak of; the result takes the table alone.
        foreach (var seat in Seats)
            seat.ClearComboName();
        int winner = Match.Winner();
        if (winner < 0)
        {
            Notification.ShowResult(DrawText, isGoodNews: false);
        }
        else
        {
            if (winner == 0)
                AudioManager.instance?.PlayAudioClip(GameOverManager.mInstance?.mGameWinAudioComplete);
            Notification.ShowResult(winner == 0 ? "You win" : Seats[winner].Profile.GetPlayerName() + " win", isGoodNews: winner == 0);
            Seats[winner].Celebrate();
            MoveCoinsToWinner(winner, CoinAmount);
        }
        Match.ResetScore();
        _betweenMatches!.After(ResultWait, MatchStart);
    }

    private void MoveCoinsToWinner(int winner, int amount)
    {
        foreach (var (seat, coins) in CoinControllers.Index())
        {
            if (seat == winner)
                continue;
            Log.Debug($"Move coins to {Seats[winner].Name}");
            coins.InitGamesCoinMove(Seats[winner].Profile, amount);
        }
    }

    private void MatchStart()
    {
        if (_totalMatchCount++ == 0)
        {
            InitMatch();
            return;
        }
        Notification.gameAmountCost.Active = true;
        float at = 0;
        for (int left = CountdownFrom; left >= 0; left--)
        {
            string text = $"Match start in {left}";
            _betweenMatches!.After(at, () => Notification.Show(text));
            at += left > 0 ? CountdownStep : LastCountdownStep;
        }
        _betweenMatches!.After(at, InitMatch);
    }

    private void InitMatch()
    {
        Notification.Hide();
        RoundStart();
    }
}
