namespace SubGames.BoardGames.PolygonMerge.Scripts;

/// <summary>The current card and the next.</summary>
public sealed class CardQueue(Node cardParent, Node currentSlot, Node nextSlot)
{
    private const float AdvanceDuration = 0.4f;

    /// <summary>Raised when a card becomes the current one.</summary>
    public event Action<Card>? Advanced;

    public Card? Current { get; private set; }

    public Card? Next { get; private set; }

    /// <summary>Lets go of the current card, moves the next one up and puts a new one behind it.</summary>
    public void SpawnCard(int number)
    {
        (Current, Next) = (Next, cardParent.Add(new Card(number)));
        Next.WorldPosition = nextSlot.WorldPosition;
        Next.ShowAsNext();
        if (Current == null)
            return;
        Advanced?.Invoke(Current);
        Current.ShowAsCurrent();
        SendCurrentToSlot(AdvanceDuration);
    }

    /// <summary>Once it is there, it can be picked up.</summary>
    public Tween SendCurrentToSlot(float duration)
    {
        var card = Current!;
        return card.MoveTo(duration, currentSlot).Then(() => card.TakesInput = true);
    }
}
