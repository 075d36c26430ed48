/*
 * Keeps the game data as text in the preferences and rebuilds the table from it.
 * StartOrOfferResume reads the save: without a usable one a new game starts at once, otherwise
 * cards, icons and scores are laid out while the panel waits for an answer. Resuming runs the
 * phase named in the save, and a new game clears the save and reloads the scene. While
 * isGameResuming is true, other classes use zero durations.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.Gameplay;

/// <summary>Stores the game in progress, and at the start of the scene lays a stored game out again and offers to resume it.</summary>
public sealed class ResumeGameplayManager(GameManager gameManager) : TableManager(gameManager)
{
    /// <summary>
    /// Existing saves are found under this key, so changing it would leave them unread.
    /// </summary>
    public const string SaveDataKey = "b52b1b31c4e0bcd538554eadc2722f3d";

    private const string IsGameRestartedKey = "IsGameRestarted";

    /// <summary>A saved game lies on the table and waits. Until it is resumed, cards jump to their places.</summary>
    public bool isGameResuming { get; private set; }

    public void SaveGameState() => World.Preferences.SetString(SaveDataKey, SavedGameWriter.Write(Data));

    public void ClearGameState() => World.Preferences.SetString(SaveDataKey, "");

    public GameData? GetSavedGameData() => SavedGameReader.Read(World.Preferences.GetString(SaveDataKey));

    public void StartOrOfferResume()
    {
        // No save gives null without a fault, a damaged one gives a fault as well. The fault just
        // adds the warning.
        var saved = SavedGameReader.Read(World.Preferences.GetString(SaveDataKey), out string? fault);
        if (fault != null)
            Log.Warning($"Twenty-Nine: the saved game \"{SaveDataKey}\" is damaged and is set aside, and a new game starts: {fault}");
        // Set before the table is laid out, because the layout code reads it to choose its
        // durations.
        isGameResuming = saved != null;
        World.Preferences.SetInt(IsGameRestartedKey, 0);
        // The count starts at -1 because InitRound adds one first: it becomes 0, which means a
        // first deal and not a restart with scoring.
        Game.SetGameData(saved ?? new GameData { currRoundCount = -1 }, isGameResuming);
        if (!isGameResuming)
            return;

        UI.Panels.Resume.Ask(startsAnew =>
        {
            if (startsAnew)
                OnNewGameClick();
            else
                OnResumeClick();
        });
        SetCards();
        SetIcons();
        SetScores();
    }

    public void OnNewGameClick()
    {
        World.Preferences.SetInt(IsGameRestartedKey, 1);
        // The save must be cleared before the reload, or the new scene would find it and offer it
        // again.
        ClearGameState();
        SceneHandler.mInstance?.ReloadCurrentScene();
    }

    private void OnResumeClick()
    {
        // Lowered before the phase runs, so that cards move at their normal pace again.
        isGameResuming = false;
        Game.DoCurrentState();
    }

    private void SetCards()
    {
        Game.deckManager.BuildPack();
        Game.cardDistributionManager.DistributeForResumingGame();
        Game.deckManager.RepositionShuffleCardsPosition(duration: 0);
        if (Data.trumpCardType != TNCardType.NONE)
            Game.trumpManager.ShowTrumpCardOnResume();
        // Before card play, the cards that no seat holds are still waiting to be dealt, so they
        // stay in the pack.
        if (Data.currGameState == GameState.CardPlay)
            SetLastHand();
    }

    // What no seat holds has been played.
    private void SetLastHand()
    {
        var pack = Game.deckManager.playingCards;
        UI.Kit.PutAway(pack.Select(Game.deckManager.VisualOf));
        // The pack is the deck manager's own list, so its cards must be copied before Clear
        // empties it.
        Game.handManager.playedCards.AddRange(pack);
        pack.Clear();
        // In the first trick there is no finished one to show yet.
        if (Data.lastHandWinningCardIndex == Seats.Nobody || Data.lastHandCards.Count == 0)
            return;

        Game.lastHandManager.SetLastPanelCards(Data.lastHandCards, Data.lastHandSeq, Data.lastHandWinningCardIndex);
        Game.lastHandManager.ToggleLastHandButton(true);
    }

    private void SetIcons()
    {
        SeatAt(Data.dealerIndex)?.SetDealer(isRestarting: true);
        SeatAt(Data.bidWinnerIndex)?.SetBidText(Game.challengeManager.BidSignAmount, isResumed: true);
        SeatAt(Data.doubleRoundPlayerIndex)?.SetRoundMultiplier(isDouble: true, isRestarting: true);
        SeatAt(Data.redoubleRoundPlayerIndex)?.SetRoundMultiplier(isDouble: false, isRestarting: true);
        SeatAt(Data.marriagePlayerIndex)?.ShowMarriageIcon(Data.trumpCardType, isRestarting: true);
    }

    private void SetScores()
    {
        foreach (var (team, cards) in UI.ScoreCards.Index())
            cards.SetResumeScore(Data.TeamOf(team).gameScoreCount);

        if (Data.bidWinnerIndex != Seats.Nobody)
            UI.teamPointsUIManager.InitScoreText(Data);
        // Redouble is looked at first: if both seats are set, its text is the one to show.
        if (Data.redoubleRoundPlayerIndex != Seats.Nobody)
            UI.teamPointsUIManager.SetRoundTypeText(Data.redoubleRoundPlayerIndex, isDouble: false);
        else if (Data.doubleRoundPlayerIndex != Seats.Nobody)
            UI.teamPointsUIManager.SetRoundTypeText(Data.doubleRoundPlayerIndex, isDouble: true);
    }

    /// <summary>
    /// An index outside the seats gives null, and the ?. in SetIcons then skips that icon.
    /// </summary>
    private TwentyNineSeatView? SeatAt(int seat) => UI.SeatViews.ElementAtOrDefault(seat);
}
