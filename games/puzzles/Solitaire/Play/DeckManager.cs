namespace SubGames.CardGames.Solitaire;

/// <summary>Deals the columns and draws from the stock.</summary>
public sealed class DeckManager : Component
{
    private const float DelayPerCard = 0.06f;
    private const float DelayPerColumn = 0.01f;

    public required GameManager mGameManager { get; init; }

    public required BoardManager mBoardManager { get; init; }

    public required HintManager mHintManager { get; init; }

    public required TableView mTable { get; init; }

    /// <summary>A tap on the stock. It counts as a move even when no card is left to draw.</summary>
    public void ShowNewCard()
    {
        if (!mGameManager.IsPlayOpen || mTable.Deck.IsTurningOver)
            return;
        mHintManager.DestroyHint();
        mGameManager.Game.ShowNewCard();
        mBoardManager.ShowBoard();
        GameManager.PlayCardPlaceSound();
    }

    protected override void OnStarted()
    {
        mTable.Refresh();
        float delay = 0;
        Tween? lastCard = null;
        foreach (int column in Enumerable.Range(0, Klondike.ColumnCount))
        {
            for (int dealt = 0; dealt <= column; dealt++, delay += DelayPerCard)
                lastCard = After(delay, () => DealTo(column));
            delay += DelayPerColumn;
        }
        lastCard?.Then(mGameManager.InitGame);
    }

    private void DealTo(int column)
    {
        mGameManager.Game.DealTo(column);
        mTable.Refresh();
        GameManager.PlayCardPlaceSound();
    }
}
