namespace SubGames.CardGames.Solitaire;

/// <summary>Shows the seven columns, and finds the one that a dropped card is meant for.</summary>
public sealed class CardStacksManager : Component
{
    public required IReadOnlyList<CardStackManager> mCardStackManagers { get; init; }

    /// <summary>Marks the upper edge of the area in which a dropped card is meant for a column.</summary>
    public required Node mCardTakeFromPosTrans { get; init; }

    public bool IsCardInCardStacksRange(CardManager card) => card.mCardTrans.WorldPosition.Y < mCardTakeFromPosTrans.WorldPosition.Y;

    public int GetClosestCardStackIndex(CardManager card) =>
        mCardStackManagers.Index().MinBy(stack => Math.Abs(stack.Item.WorldPosition.X - card.mCardTrans.WorldPosition.X)).Index;

    public void Refresh()
    {
        foreach (var (index, stack) in mCardStackManagers.Index())
        {
            if (stack.Refresh())
                OnCardStackChange(index);
        }
    }

    /// <summary>A card must fly in above all other piles.</summary>
    private void OnCardStackChange(int index) => mCardStackManagers[index].BringToFront();
}
