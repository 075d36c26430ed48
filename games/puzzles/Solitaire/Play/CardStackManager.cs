namespace SubGames.CardGames.Solitaire;

/// <summary>Shows one column. It stands where the column's bottom card lies.</summary>
public sealed class CardStackManager(Column column, Pack pack) : Node
{
    /// <summary>Where the column's next card would lie.</summary>
    public Vector2 NextPlace => GameData.GetCardPos(WorldPosition, column.GetAllCards().Count);

    /// <summary>Slides and turns the cards that are not where, or not as, the game has them. Tells whether any is new here.</summary>
    public bool Refresh()
    {
        bool hasNewCard = false;
        foreach (var (index, card) in column.GetAllCards().Index())
        {
            var manager = pack[card];
            manager.ShowSide()?.Then(() => BoardManager.instance?.ToggleAutoSortButton());
            manager.mCardTrans.OverallShadow.Show();
            hasNewCard |= manager.PlaceAt(this, GameData.GetCardPos(WorldPosition, index));
        }
        return hasNewCard;
    }
}
