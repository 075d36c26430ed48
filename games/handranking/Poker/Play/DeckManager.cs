using playing_card_sdk.Scripts;
using SubGames.CardGames.HandRanking;

namespace SubGames.CardGames.Poker;

/// <summary>The 52 cards of the game: shuffled once a match, hole cards set aside for every seat, the rest dealt from the top.</summary>
/// <remarks>The order is fixed once shuffled, so a peek at the coming community cards sees exactly what will be dealt.</remarks>
public sealed class DeckManager(GameManager game, CardKit kit)
{
    public const int mCardPerPlayer = 2;

    private readonly List<CardVisual> _cardTransforms = [];
    private readonly List<PokerCard> _cards = [];
    private readonly List<(List<CardVisual> Views, List<PokerCard> Cards)> _setAside = [];
    private readonly Dictionary<PokerCard, CardVisual> _views = [];

    /// <summary>Undealt, top first.</summary>
    public IReadOnlyList<PokerCard> Cards => _cards;

    public IEnumerable<PokerCard> AllCards => _views.Keys;

    /// <summary>Lays out the shuffled deck, cards and visuals in step, before a match's cards are set aside, for a test.</summary>
    public Action<List<CardVisual>, List<PokerCard>>? StackDeck { get; set; }

    public List<CardVisual> mCommunityCardTransforms { get; } = [];

    public List<PokerCard> mCommunityCards { get; } = [];

    public CardVisual ViewOf(PokerCard card) => _views[card];

    /// <summary>Makes the deck the first time; then always shuffles it, sets the hole cards aside and starts the human's estimate.</summary>
    public void InitCards()
    {
        if (_views.Count == 0)
        {
            var views = kit.Helper.GetDeckVisual(isCardsActive: true, isCardsStacked: true);
            var cards = CardsHelper.GetCards().ConvertAll(card => new PokerCard(card.CardType, card.Value));
            foreach (var (view, card) in views.Zip(cards))
                _views[card] = view;
            _cardTransforms.AddRange(views);
            _cards.AddRange(cards);
            RepositionDeck(isInitial: true);
        }
        CardsHelper.ShuffleLists(_cardTransforms, _cards);
        StackDeck?.Invoke(_cardTransforms, _cards);
        SetDistributingCards();
        game.UI.SetWinProbability(isPredictingNextRound: false);
    }

    /// <summary>The top cards, for each seat in the match in turn.</summary>
    public void SetDistributingCards()
    {
        _setAside.Clear();
        foreach (var _ in game.Table.mPlayingPlayers)
            _setAside.Add((TakeTop(_cardTransforms, mCardPerPlayer), TakeTop(_cards, mCardPerPlayer)));
    }

    /// <summary>The set-aside hand at that place; the human's is place 0. It lasts until the deck is gathered.</summary>
    public (List<CardVisual> Views, List<PokerCard> Cards) GetPlayerICards(int place) => _setAside[place];

    /// <summary>The top cards; they leave the deck only when dealt.</summary>
    public (List<CardVisual> Views, List<PokerCard> Cards) GetCommunityCards(int cardCount, bool isRemoving) => isRemoving
        ? (TakeTop(_cardTransforms, cardCount), TakeTop(_cards, cardCount))
        : ([.. _cardTransforms.Take(cardCount)], [.. _cards.Take(cardCount)]);

    /// <summary>A seat's hole cards, the community cards shown, and when predicting (with at most six known) the next ones.</summary>
    public List<PokerCard> CardsForEstimate(IEnumerable<PokerCard> holeCards, bool isPredictingNextRound)
    {
        List<PokerCard> cards = [.. holeCards, .. mCommunityCards];
        if (isPredictingNextRound && cards.Count <= 6)
            cards.AddRange(GetCommunityCards(game.Table.mRoundCount == 0 ? 3 : 1, isRemoving: false).Cards);
        return cards;
    }

    public void RepositionDeck(bool isInitial)
    {
        foreach (var (index, card) in _cardTransforms.Index())
        {
            var place = kit.DeckHome.Position + kit.Animation.GetCardIOffsetInDeck(index);
            if (isInitial)
                (card.Position, card.Scale) = (place, kit.Animation.shuffleCardsScale);
            else
            {
                card.MoveTo(place, 0.05f);
                card.ScaleTo(kit.Animation.shuffleCardsScale, 0.05f);
            }
        }
    }

    public void ShuffleDeckAnim(bool isRestarting, Action callback) =>
        kit.Animation.ShuffleDeckAnim(_cardTransforms.Concat(_setAside.SelectMany(hand => hand.Views)).ToList(), isShufflingSideways: true,
            callback, isCardsScalingInAnimation: isRestarting, game.Match);

    /// <summary>Every card back to the deck: the seats' cards in seat order, then the community cards, face down.</summary>
    public void ResetDeck(Action callback)
    {
        foreach (var seat in game.Seats)
        {
            _cardTransforms.AddRange(seat.mDistributedCardTransforms);
            _cards.AddRange(seat.mDistributedCards);
        }
        _cardTransforms.AddRange(mCommunityCardTransforms);
        _cards.AddRange(mCommunityCards);
        var held = _cardTransforms.ToHashSet();
        foreach (var (views, cards) in _setAside)
        {
            foreach (var (view, card) in views.Zip(cards).Where(pair => !held.Contains(pair.First)))
            {
                _cardTransforms.Add(view);
                _cards.Add(card);
            }
        }

        CardMoves.Gather(_cardTransforms, kit, Timings.gatherMoveDur);
        _setAside.Clear();
        mCommunityCardTransforms.Clear();
        mCommunityCards.Clear();
        game.Match.After(Timings.gatherContinueDelay, callback);
    }

    private static List<T> TakeTop<T>(List<T> list, int count)
    {
        List<T> top = [.. list.Take(count)];
        list.RemoveRange(0, top.Count);
        return top;
    }
}
