namespace SubGames.CardGames.Solitaire;

/// <summary>Gives hints, keeps their stored count, and ends a game in which it finds no move.</summary>
public sealed class HintManager : Component
{
    public const string RemainingHintCountKey = "RemainingHintCount";

    private const int HintCountPerAd = 2;
    private const int PenaltySeconds = 10;

    public required GameManager mGameManager { get; init; }

    public required TableView mTable { get; init; }

    public required HintView mHintView { get; init; }

    public required HintButton mHintButton { get; init; }

    private int HintCount
    {
        get => World.Preferences.GetInt(RemainingHintCountKey);
        set => World.Preferences.SetInt(RemainingHintCountKey, value);
    }

    private bool CanShowHint => IsAlive && mGameManager.IsPlayOpen && !mHintView.IsShowing;

    public void OnHintButtonClick()
    {
        if (!CanShowHint)
            return;
        if (HintCount > 0)
            ShowHint();
        else
            AdManager.instance?.ShowRewardedAd(OnRewarded);
    }

    public void DestroyHint() => mHintView.Clear();

    protected override void OnStarted()
    {
        if (!World.Preferences.HasKey(RemainingHintCountKey))
            HintCount = HintCountPerAd;
        SetHintButton();
    }

    private void SetHintButton() => mHintButton.ShowCount(HintCount);

    private void OnRewarded()
    {
        HintCount = HintCountPerAd;
        SetHintButton();
        if (CanShowHint)
            ShowHint();
    }

    private void ShowHint()
    {
        var game = mGameManager.Game;
        var candidates = HintSearch.GetCandidates(game);
        if (candidates.Count == 0)
        {
            mGameManager.GameOver(isWon: game.IsAllSlotsFull);
            return;
        }

        var move = World.Random.Pick(candidates);
        if (move.Card.CardHolder == CardHolder.DECK)
            mHintView.ShowStock();
        else
            mHintView.ShowCards(game.GetTrailingCardStack(move.Card), mTable.TargetOf(move));

        HintCount--;
        SetHintButton();
        mGameManager.IncreaseTimer(PenaltySeconds);
    }
}
