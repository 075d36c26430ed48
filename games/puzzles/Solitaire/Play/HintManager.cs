/*
 * Answers the hint button: with hints left it searches for a move and shows it, and with none it
 * offers a rewarded ad that refills the count. The count lives in the preferences, so it outlasts
 * a game, and the button's text and ad icon are redrawn from it after each change made here.
 */
namespace SubGames.CardGames.Solitaire;

/// <summary>Gives hints, keeps their stored count, and ends a game in which it finds no move.</summary>
public sealed class HintManager(Pack pack) : Component
{
    public const string RemainingHintCountKey = "RemainingHintCount";

    private const int HintCountPerAd = 2;
    private const int PenaltySeconds = 10;

    public static HintManager? instance => World.Current.Find<HintManager>();

    public required GameManager mGameManager { get; init; }

    public required BoardManager mBoardManager { get; init; }

    public required DeckManager mDeckManager { get; init; }

    public required HintView mHintCardsHolder { get; init; }

    public required Node mHintAdIconGo { get; init; }

    public required Text mHintCountText { get; init; }

    /// <summary>The hints left. A stored count below zero is held at zero.</summary>
    private int HintCount
    {
        get
        {
            int stored = World.Preferences.GetInt(RemainingHintCountKey);
            if (stored >= 0)
                return stored;
            Log.Warning($"Solitaire: the stored hint count \"{RemainingHintCountKey}\" of {stored} is below zero; none are left");
            // Stores the zero, so that the next read finds a valid count and does not warn again.
            HintCount = 0;
            return 0;
        }
        set => World.Preferences.SetInt(RemainingHintCountKey, value);
    }

    /// <summary>
    /// IsAlive matters for the ad, whose reward may arrive after this component is gone.
    /// </summary>
    private bool CanShowHint => IsAlive && mGameManager.IsPlayOpen && !mHintCardsHolder.IsHintShowing;

    public void OnHintButtonClick()
    {
        if (!CanShowHint)
            return;
        if (HintCount > 0)
            ShowHint();
        else
            AdManager.instance?.ShowRewardedAd(OnRewarded);
    }

    public void DestroyHint() => mHintCardsHolder.Clear();

    protected override void OnStarted() => SetHintButton();

    private void SetHintButton()
    {
        // Only a missing key earns the starting hints; a stored zero stays zero.
        if (!World.Preferences.HasKey(RemainingHintCountKey))
            HintCount = HintCountPerAd;
        mHintCountText.Content = HintCount.ToText();
        mHintCountText.Active = HintCount > 0;
        mHintAdIconGo.Active = HintCount <= 0;
    }

    private void OnRewarded()
    {
        // Sets the count rather than adding to it, and does so even if no hint can be shown now.
        HintCount = HintCountPerAd;
        SetHintButton();
        if (CanShowHint)
            ShowHint();
    }

    private void ShowHint()
    {
        var game = mGameManager.Game;
        // Finding no move costs neither a hint nor time; the status check then decides whether the
        // game is over.
        if (HintSearch.GetAnyCardMove(game, World.Random) is not { Card: var card } move)
        {
            mGameManager.CheckGameStatus();
            return;
        }

        // A card held by the deck is hinted as a draw from the stock to the first waste place,
        // without using the move's target.
        if (card.CardHolder == CardHolder.DECK)
            mHintCardsHolder.ShowStock(mDeckManager.StockPosition, mDeckManager.mShowingCardIPositionList[0]);
        else
            mHintCardsHolder.ShowCards(game.Tableau.GetTrailingCardStack(card), pack[card].RestingPlace, mBoardManager.TargetOf(move));

        HintCount--;
        mGameManager.IncreaseTimer(PenaltySeconds);
        // Comes after the decrement: going from 1 to 0 hides the number and shows the ad icon.
        SetHintButton();
    }
}
