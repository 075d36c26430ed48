/*
 * Drives a round as a chain of timed callbacks around one input lock. A placement writes the
 * card's number to the Board, refills the queue and slides the card into its cell; SearchMatch
 * then merges at that cell again and again until MergeAt finds nothing. Only then is the end
 * tested and the lock either released or kept for good. The numbers in Board and the cards in the
 * cells describe the same state, so both must change together.
 */
namespace SubGames.BoardGames.PolygonMerge.Scripts;

/// <summary>Runs the opening, and each placement through its chain of merges to the score and the end.</summary>
public sealed class GameManager : Component
{
    public const string HighScoreKey = "hwu23edy2iow2rd";

    private const float ShortestPopDelay = 0.15f;
    private const float LongestPopDelay = 0.55f;
    private const float PopDuration = 0.45f;
    private const float FirstCardsDelay = 0.15f;
    private const float PlaceDuration = 0.2f;
    private const float ReturnDuration = 0.05f;
    private const float MergeDuration = 0.2f;
    private const float SearchAgainDelay = 0.3f;

    /// <summary>
    /// Cards of the merge in progress, held here because their cells let go of them before they are
    /// destroyed.
    /// </summary>
    private readonly List<Card> mMatchedCards = [];

    public required IReadOnlyList<Cell> mAllCells { get; init; }
    public required IReadOnlyList<Node> mCardSlotTransforms { get; init; }
    public required Node mCardParent { get; init; }
    public required CardQueue mCardQueue { get; init; }
    public required MatchingEffect mMatchingEffect { get; init; }
    public required ScoreHeader mScoreHeader { get; init; }
    public required AudioClip mMergeAudioClip { get; init; }

    public Board Board { get; } = new();

    /// <summary>Set until the opening has filled the queue, while a card travels or a chain runs, and after the end.</summary>
    public bool IsInputLocked { get; private set; } = true;

    public void PlaceCurrentCard(Cell cell)
    {
        IsInputLocked = true;
        var card = cell.mCard = mCardQueue.Current!;
        Board[cell.Index] = card.mNumber;
        // This moves the next card into Current, so the placed one is kept in a local for the
        // slide below.
        SpawnCard();
        card.MoveTo(PlaceDuration, cell).Then(() => OnPlaceCard(cell));
    }

    public void ReturnCurrentCard()
    {
        // Locked for the way back, so the card cannot be placed or picked up until it is in its
        // slot.
        IsInputLocked = true;
        mCardQueue.SendCurrentToSlot(ReturnDuration).Then(() => IsInputLocked = false);
    }

    protected override void OnStarted()
    {
        float lastDelay = 0;
        foreach (var cell in mAllCells)
        {
            float delay = World.EffectsRandom.Range(ShortestPopDelay, LongestPopDelay);
            lastDelay = Math.Max(lastDelay, delay);
            cell.PopIn(PopDuration).Delay(delay);
        }
        // The slots wait for the cell that starts last. If that delay is 0.5, the first cards come
        // at 0.5 + 0.45 + 0.15 = 1.1 seconds.
        foreach (var slot in mCardSlotTransforms)
            slot.PopIn(PopDuration).Delay(lastDelay);
        After(lastDelay + PopDuration + FirstCardsDelay, () =>
        {
            SpawnCard();
            // The first call fills only Next; the second moves that card up to Current, which
            // raises Advanced and makes it playable.
            SpawnCard();
            IsInputLocked = false;
        });
    }

    private void SpawnCard() => mCardQueue.SpawnCard(Board.DrawNumber(World.Random));

    private void OnPlaceCard(Cell cell)
    {
        cell.OnMousePointerExit();
        SearchMatch(cell);
    }

    private void SearchMatch(Cell root)
    {
        if (Board.MergeAt(root.Index) is { } merge)
            OnMatchFound(root, merge);
        else if (Board.IsGameOver)
            mScoreHeader.Report();
        else
            IsInputLocked = false;
    }

    private void OnMatchFound(Cell root, Merge merge)
    {
        // Must come before the loop, which clears mCard on the cells that this lookup goes
        // through.
        mMatchedCards.AddRange(merge.Cells.Select(index => mAllCells[index].mCard!));
        // The first cell of the merge is skipped: its card stays put while the others slide to the
        // root.
        foreach (var cell in merge.Cells.Skip(1).Select(index => mAllCells[index]))
        {
            cell.mCard!.MoveTo(MergeDuration, root);
            cell.mCard = null;
        }
        mScoreHeader.Score += merge.Points;
        mMergeAudioClip.Play();
        After(MergeDuration, () => OnMatchedCardMoved(root));
    }

    private void OnMatchedCardMoved(Cell root)
    {
        mMatchedCards.ForEach(card => card.Destroy());
        mMatchedCards.Clear();
        // The number is read from the board, which MergeAt has already worked on, and the new card
        // replaces the destroyed one in the root's mCard.
        SpawnCardAtPosition(Board[root.Index], root);
        After(SearchAgainDelay, () => SearchMatch(root));
    }

    private void SpawnCardAtPosition(int cardNumber, Cell cell)
    {
        mMatchingEffect.RunMatchingEffect(cell);
        cell.mCard = mCardParent.Add(new Card(cardNumber));
        cell.mCard.WorldPosition = cell.WorldPosition;
    }
}
