namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.Gameplay;

/// <summary>Keeps the last finished trick, in the game data and on the panel where the human can look at it again.</summary>
public sealed class LastHandManager(GameManager gameManager) : TableManager(gameManager)
{
    /// <summary>Cards and seats are in the order of play.</summary>
    public void SetLastPanelCards(List<TwentyNineCard> cards, List<int> handSeq, int winningCardIndex)
    {
        (Data.lastHandCards, Data.lastHandSeq, Data.lastHandWinningCardIndex) = (cards, handSeq, winningCardIndex);
        var visuals = cards.ConvertAll(Game.deckManager.VisualOf);
        UI.Kit.PutAway(UI.Panels.lastHandHolderPanelCanvasGroup.Cards);
        UI.Panels.lastHandHolderPanelCanvasGroup.Fill(visuals, handSeq, winningCardIndex);
    }

    public void ToggleLastHandButton(bool isActive)
    {
        // While it shrinks, its cards are already back in the pack.
        UI.LastTrickButton.SwallowsInput = !isActive;
        UI.LastTrickButton.ScaleTo(isActive ? 1 : 0, Game.resumeGameplayManager.isGameResuming ? 0 : Timings.lastHandScaleDur);
    }
}
