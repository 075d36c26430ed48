/*
 * Keeps one deck for all matches as two lists, visuals and cards, paired by index. InitCards
 * shuffles both together, slices three cards for each playing position and hides the rest.
 * GameManager then animates the shuffle, reads the slices through GetDistributingCards and, after
 * the match, calls ResetDeck. The number of slices comes from the table's playing seats, so the
 * table must be set up before InitCards.
 */
using playing_card_sdk.Scripts;
using SubGames.CardGames.HandRanking;

namespace SubGames.CardGames.TeenPatti;

/// <summary>The 52 cards: shuffled each match, three from the top for each position in turn, the rest put away.</summary>
public sealed class DeckManager(GameManager game, CardKit kit)
{
    public const int mCardPerPlayer = 3;

    private readonly List<CardVisual> _cardTransforms = [];
    private readonly List<TeenPattiCard> _cards = [];
    private readonly List<CardVisual> _usingCardTransforms = [];
    private readonly List<(List<CardVisual> Views, List<TeenPattiCard> Cards)> _playerICards = [];

    public IReadOnlyList<TeenPattiCard> AllCards => _cards;

    /// <summary>Lays out the shuffled deck, cards and visuals in step, before a later match's cards are dealt, for a test.</summary>
    public Action<List<CardVisual>, List<TeenPattiCard>>? StackDeck { get; set; }

    public void InitCards()
    {
        // The deck is built on the first call only; later calls reshuffle the same objects.
        if (_cardTransforms.Count == 0)
        {
            _cardTransforms.AddRange(kit.Helper.GetDeckVisual(isCardsActive: true, isCardsStacked: true));
            _cards.AddRange(CardsHelper.GetCards().Select(card => new TeenPattiCard(card.CardType, card.Value)));
        }
        CardsHelper.ShuffleLists(_cardTransforms, _cards);
        // Runs after the shuffle and before the slicing, so the order it leaves is the order
        // dealt.
        StackDeck?.Invoke(_cardTransforms, _cards);
        // Must come before HideUnusedCards, which reads how many cards are in use.
        SetDistributingCards();
        HideUnusedCards();
    }

    public IReadOnlyList<(List<CardVisual> Views, List<TeenPattiCard> Cards)> GetDistributingCards() => _playerICards;

    public void ShuffleDeckAnim(bool isRestarting, Action callback) =>
        kit.Animation.ShuffleDeckAnim(_usingCardTransforms, isShufflingSideways: true, callback, isCardsScalingInAnimation: isRestarting, game.Match);

    public void ResetDeck(Action callback)
    {
        CardMoves.Gather(_cardTransforms, kit, Timings.gatherDur);
        _playerICards.Clear();
        _usingCardTransforms.Clear();
        // The timer belongs to the match scope, so cancelling that scope also drops the callback.
        game.Match.After(Timings.gatherDur, callback);
    }

    private void SetDistributingCards()
    {
        int seats = game.Table.mPlayingPlayers.Count;
        _usingCardTransforms.Clear();
        _usingCardTransforms.AddRange(_cardTransforms.Take(mCardPerPlayer * seats));
        _playerICards.Clear();
        for (int position = 0; position < seats; position++)
        {
            // Position 2 takes the cards at 6, 7 and 8.
            int from = mCardPerPlayer * position;
            _playerICards.Add(([.. _cardTransforms.Skip(from).Take(mCardPerPlayer)], [.. _cards.Skip(from).Take(mCardPerPlayer)]));
        }
    }

    private void HideUnusedCards()
    {
        foreach (var (index, card) in _cardTransforms.Index())
            card.Active = index < _usingCardTransforms.Count;
    }
}
