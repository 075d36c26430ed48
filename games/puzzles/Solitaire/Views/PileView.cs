namespace SubGames.CardGames.Solitaire;

/// <summary>Shows a column or a foundation. It stands where the pile's bottom card lies.</summary>
public sealed class PileView(Pile pile, Pack pack) : Node
{
    /// <summary>Where the pile's next card would lie.</summary>
    public Vector2 NextPlace => PlaceOf(pile.Cards.Count);

    /// <summary>Slides and turns the cards that are not where, or not as, the game has them.</summary>
    public void Refresh()
    {
        foreach (var (index, card) in pile.Cards.Index())
        {
            var manager = pack[card];
            manager.ShowSide();
            if (!manager.PlaceAt(this, PlaceOf(index)))
                continue;

            manager.mCardTrans.OverallShadow.Active = pile is Column;
            // The card must fly in above all other piles.
            BringToFront();
        }
    }

    private Vector2 PlaceOf(int index) => GameData.GetCardPos(WorldPosition, pile is Column ? index : 0);
}
