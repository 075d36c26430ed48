namespace SubGames.CardGames.Rummy;

/// <summary>
/// Turns the human's pointer into rummy: a click on a pile takes its top during the take, a click on a hand card selects
/// it, and a drag moves a card within the groups with a live preview, or discards it on the open pile.
/// </summary>
public sealed class InputHandler : Component
{
    /// <summary>How near a card's middle the held card must come to take its place.</summary>
    public const float InsertReach = 40;

    /// <summary>How near the open pile a card must be let go to be thrown there.</summary>
    public const float DropReach = 110;

    private const float DragScaleDur = 0.25f;
    private const float OverPileScale = 0.8f;

    private List<List<CardPair>> _savedGroups = [];
    private List<CardPair> _playerCardTransToCardList = [];
    private bool _isInputActive;
    private bool _isOverPile;

    public InputHandler(Node row) => Drag = new RowDrag(row) { KeepsGrabOffset = false, Started = OnDragStarted, Moved = OnDragged, Ended = OnDragEnded };

    public required Player mPlayer { get; init; }

    public required BoardCardsManager mBoardCardsManager { get; init; }

    public GameManager mGameManager { get; set; } = null!;

    public RowDrag Drag { get; }

    /// <summary>The card held in a drag, with the place it would take.</summary>
    public CardPair? InputCard { get; private set; }

    public int mGroupIndex { get; private set; }

    public int mCardIndex { get; private set; }

    public bool IsTakeAllowed => _isInputActive;

    /// <summary>The human's turn has begun: the piles answer until a card is taken.</summary>
    public void AcceptTakes() => _isInputActive = true;

    /// <summary>Forgets all that a round left behind: the take, the held card, its groups.</summary>
    public void Reset()
    {
        // A card still held keeps the groups it was taken from: the hand is judged as it was before the drag.
        if (InputCard != null)
            mPlayer.RestoreGroups(_savedGroups);
        _isInputActive = false;
        InputCard = null;
        _savedGroups = [];
        _playerCardTransToCardList = [];
    }

    public void OnHandLaidOut() { }

    public void OnPileCardClicked(CardPair pair)
    {
        if (mGameManager.Status != GameStatus.PLAYING || !_isInputActive || !mPlayer.mIsTakingCard)
            return;
        CardPair? taken = pair.Card.CardHolder switch
        {
            // The stock's top is taken, whichever of its cards was pressed.
            CardHolder.HIDDEN_DECK => mBoardCardsManager.GetHiddenDeckCard(),
            CardHolder.DISCARDED_DECK => mBoardCardsManager.GetDiscardedDeckCard(isRemoving: true),
            _ => null,
        };
        if (taken == null)
            return;
        _isInputActive = false;
        AudioClipsHolder.mInstance?.mCardPlayingSoundAudioClip.Play();
        mPlayer.OnCardTaken();
        mPlayer.SetCards([taken.View], [taken.Card]);
        mPlayer.mPlayerUIManager.ToggleArrows(false);
        CardGameClientTurnIndicationManager.mInstance?.ToggleIndication(true);
    }

    public void OnHandCardClicked(CardVisual view)
    {
        if (mGameManager.Status == GameStatus.GAME_OVER || !mPlayer.IsSorted || Drag.Held != null)
            return;
        if (mPlayer.playerCardTransToCardList.Find(pair => pair.View == view) is { } pair)
            mPlayer.ToggleCardSelection(pair);
    }

    /// <summary>Whether a card let go here would be thrown on the open pile.</summary>
    public bool IsCardInOpenDeck(Vector2 inRow) =>
        InputCard != null && mPlayer.IsFull
        && Vector2.Distance(mPlayer.Row.ToLocal(mBoardCardsManager.mDiscardedCardsHolder.WorldPosition), inRow) < DropReach;

    private void OnDragStarted(CardVisual view, Vector2 point)
    {
        var pair = mPlayer.playerCardTransToCardList.Find(pair => pair.View == view);
        if (pair == null || mGameManager.Status == GameStatus.GAME_OVER || !mPlayer.IsSorted)
            return;
        InputCard = pair;
        _isOverPile = false;
        _savedGroups = [.. mPlayer.groupICardTransToCard.Select(group => group.ToList())];
        _playerCardTransToCardList = mPlayer.playerCardTransToCardList.FindAll(other => other != pair);
        mGroupIndex = pair.Card.GroupIndex;
        mCardIndex = mPlayer.groupICardTransToCard[mGroupIndex].IndexOf(pair);
        mPlayer.mPlayerUIManager.ToggleDiscardButton(false);
        mPlayer.mPlayerUIManager.ToggleGroupButton(false);
        mPlayer.RemoveAllSelectedCards();
        mPlayer.mCardCombosManager.AllComboHide();
        mPlayer.mPlayerUIManager.HideAllButtons(isInitial: false);
        Preview();
    }

    private void OnDragged(CardVisual view, Vector2 point)
    {
        if (InputCard is not { } held || held.View != view || mGameManager.Status == GameStatus.GAME_OVER)
            return;
        var groups = mPlayer.groupICardTransToCard;
        var place = (groups.FindIndex(group => group.Contains(held)), groups.Find(group => group.Contains(held))?.IndexOf(held));
        foreach (var other in _playerCardTransToCardList)
        {
            if (Math.Abs(other.View.X - point.X) > InsertReach)
                continue;
            foreach (var group in groups)
                group.Remove(held);
            mGroupIndex = other.Card.GroupIndex;
            int p = groups[mGroupIndex].IndexOf(other);
            mCardIndex = p > 0 ? p + 1 : point.X >= other.View.X ? 1 : 0;
        }
        mCardIndex = Math.Max(mCardIndex, 0);
        var target = groups[mGroupIndex];
        if (!target.Contains(held))
            target.Insert(Math.Min(mCardIndex, target.Count), held);
        // The row is laid out again only when the held card's place changes, as the drag reports every frame.
        if (place != (mGroupIndex, target.IndexOf(held)))
            Preview();
        bool isOverPile = IsCardInOpenDeck(point);
        if (isOverPile != _isOverPile)
        {
            _isOverPile = isOverPile;
            view.KillTweens(TweenChannel.Scale);
            view.ScaleTo(Player.mCardScale * (isOverPile ? OverPileScale : 1), DragScaleDur);
        }
    }

    private void OnDragEnded(CardVisual view, Vector2 point, bool isCancelled)
    {
        if (InputCard is not { } held || held.View != view)
            return;
        bool isOverPile = IsCardInOpenDeck(point);
        var groups = isCancelled ? _savedGroups : mPlayer.groupICardTransToCard;
        InputCard = null;
        (mCardIndex, mGroupIndex) = (0, 0);
        if (mGameManager.Status == GameStatus.GAME_OVER)
            return;
        if (!isCancelled && isOverPile && mGameManager.Status == GameStatus.PLAYING)
        {
            mPlayer.DiscardCard(held);
            return;
        }
        mPlayer.RepositionCards(groups);
    }

    /// <summary>The others make room for the held card, which follows the pointer; nothing is scored until the release.</summary>
    private void Preview()
    {
        var held = InputCard!;
        var groups = mPlayer.groupICardTransToCard;
        var positions = Player.GroupPositions(groups, held);
        int sibling = 0;
        foreach (var (k, group) in groups.Index())
        {
            foreach (var (i, pair) in group.Index())
            {
                pair.Card.GroupIndex = k;
                if (pair == held)
                    continue;
                pair.View.KillTweens(TweenChannel.Position);
                pair.View.SiblingIndex = sibling++;
                pair.View.MoveTo(new Vector2(positions[k][i], Player.mUnselectedCardYPos), mPlayer.mCardMoveDur);
            }
        }
    }
}
