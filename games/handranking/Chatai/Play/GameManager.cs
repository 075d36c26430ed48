/*
 * Drives a game as a chain of callbacks rather than a loop. Starting builds the deck and lets the
 * grid pop up; that leads to the centre cards, then the deal, then the first round. A seat told to
 * give a card places it through SetPlayerIPlayedCard, and the grid answers with the points once it
 * has shown the matches. That answer credits the seat and moves on to the next hand, the next
 * round or the end. The two deck lists are shared by all of this and must stay in step.
 */
using playing_card_sdk.Scripts;
using SubGames.CardGames.Chatai.PlayerControllers;

namespace SubGames.CardGames.Chatai;

/// <summary>Runs a game: the deck, the centre cards, the deal and eleven rounds in which each seat places one card.</summary>
public sealed class GameManager : Component
{
    private const int HandSize = 4;
    /// <summary>
    /// Must equal the number of seats, because the round limit is worked out from the seat count.
    /// </summary>
    private const int HandsPerRound = 2;
    private const float RoundDelay = 1;
    private const float RoundLabelDur = 0.35f;
    private const float RoundLabelRise = 120;

    /// <summary>
    /// Runs parallel to _cards: the same index means the same card, and index 0 is the top.
    /// Anything that reorders or removes must do so in both.
    /// </summary>
    private readonly List<CardVisual> _cardTransforms = [];
    private readonly List<Card> _cards = [];
    private Vector2 _roundCountInitPos;
    private int _dealerIndex;

    /// <summary>In seat order: the human, then the computer.</summary>
    public required IReadOnlyList<PlayerAndAi> playerScripts
    {
        get;
        init
        {
            // Gives each seat its way back to this manager, through which it reports plays and
            // reads the round.
            field = value;
            foreach (var seat in value)
                seat.gameManager = this;
        }
    }

    public required GameEndManager gameEndManager { get; init; }

    public required CardsHelper cardsHelper { get; init; }

    public required GridManager gridManager { get; init; }

    public required Pill roundCountText { get; init; }

    public required SeatHeader header { get; init; }

    /// <summary>
    /// At least one is needed, because the deal waits for the last centre card to finish growing.
    /// </summary>
    public int centerCards { get; init; } = 3;

    /// <summary>The seats in the order that they play this round; the same seat leads every round.</summary>
    public List<int> handSequence { get; } = [];

    /// <summary>
    /// A position in handSequence, not a seat number. With the sequence [1, 0], position 0 means
    /// seat 1.
    /// </summary>
    public int currHandIndex { get; private set; }

    public int currRoundHandCount { get; private set; }

    /// <summary>
    /// The initial value holds until the start, when it is worked out from the board.
    /// </summary>
    public int maxRoundCount { get; private set; } = 10;

    public int roundCount { get; private set; }

    public bool IsFirstGame { get; private set; }

    /// <summary>The cards still to be drawn, the top first.</summary>
    public IReadOnlyList<Card> Deck => _cards;

    /// <summary>Lays out the shuffled deck, cards and their visuals in step, before the centre cards are dealt, for a test.</summary>
    public Action<List<CardVisual>, List<Card>>? StackDeck { get; set; }

    /// <summary>The seat that plays now, or -1 before the first hand and after the last.</summary>
    public int CurrentSeat { get; private set; } = -1;

    public void SetPlayerIPlayedCard(Slot slot, CardVisual visual, Card card, int playerIndex)
    {
        gridManager.SetCardToEmptySlot(slot, visual, card, playerIndex);
        header.Profiles[playerIndex].ToggleIndication(isOn: false);
        // Refills the hand from the top of the deck while two or more cards are left, so Take is
        // not asked for a card that is not there.
        if (_cards.Count >= 2)
            SendPlayerICard(playerIndex);
        AudioClipsHolder.mInstance?.mCardPlayingSoundAudioClip.Play();
    }

    protected override void OnStarted()
    {
        SetCards();
        // Both handlers are attached before the grid is built, because building it starts the
        // pop-up that raises the first event.
        gridManager.PopUpEnded += OnGridPoppedUp;
        gridManager.MatchAnimationEnded += OnMatchAnimationEnd;
        gridManager.SetGridEmptyCards();
        _dealerIndex = World.Random.Range(0, playerScripts.Count);
        _roundCountInitPos = roundCountText.Position;
        // Free cells shared among the seats: (5 * 5 - 3) / 2 = 11 rounds, which fills the grid.
        maxRoundCount = (gridManager.Board.rows * gridManager.Board.cols - centerCards) / playerScripts.Count;
        roundCountText.Label.Content = "ROUND: 1";
    }

    private void SetCards()
    {
        _cardTransforms.AddRange(cardsHelper.GetDeckVisual(isCardsActive: false, isCardsStacked: true));
        _cards.AddRange(CardsHelper.GetCards());
        // Pairs by index while both lists are still in the order they were made. The map is keyed
        // by the card, so later shuffling does not disturb it.
        foreach (var (visual, card) in _cardTransforms.Zip(_cards))
            gridManager.cardToCardTransDictionary[card] = visual;
        // The key is written once the human has played in the third round, so a game left earlier
        // still counts as the first next time.
        IsFirstGame = !World.Preferences.HasKey(Player.IsFirstGameOfChataiKey);
        if (IsFirstGame)
            FirstGameDeck.Stack(_cardTransforms, _cards, CardsHelper.ShuffleLists);
        else
            CardsHelper.ShuffleLists(_cardTransforms, _cards);
    }

    private void OnGridPoppedUp()
    {
        (roundCount, currHandIndex) = (0, 0);
        // Runs after the shuffle and before the first draw, so a test's order decides every card
        // dealt.
        StackDeck?.Invoke(_cardTransforms, _cards);
        var (visuals, cards) = Take(centerCards);
        gridManager.SetCenterCards(visuals, cards, OnCenterCardsLaid);
        SetHandSeq();
    }

    /// <summary>
    /// Deals in seat order, whoever leads, so the human gets the first four cards and the computer
    /// the next four.
    /// </summary>
    private void OnCenterCardsLaid()
    {
        foreach (var seat in playerScripts)
        {
            var (visuals, cards) = Take(HandSize);
            seat.SetCards(visuals, cards);
        }
        InitRound();
    }

    private void SendPlayerICard(int playerIndex)
    {
        var (visuals, cards) = Take(1);
        playerScripts[playerIndex].SetCards(visuals, cards);
    }

    private void SetHandSeq()
    {
        handSequence.Clear();
        // Rotates the seats so that the leader comes first: with leader 1 of two seats, (1 + 0) %
        // 2 = 1 and (1 + 1) % 2 = 0 give [1, 0].
        handSequence.AddRange(Enumerable.Range(0, playerScripts.Count).Select(i => (_dealerIndex + i) % playerScripts.Count));
    }

    private void InitRound()
    {
        roundCount++;
        // With eleven rounds, the twelfth call ends the game and passes on the scores in seat
        // order.
        if (roundCount > maxRoundCount)
        {
            CurrentSeat = -1;
            After(RoundDelay, () => gameEndManager.EndGame([.. playerScripts.Select(seat => seat.scoreCount)]));
            return;
        }
        (currHandIndex, currRoundHandCount) = (0, 0);
        if (roundCount > 1)
            ChangeRoundCountText();
        SetHandSeq();
        After(RoundDelay, () => GetCurrHandPlayerCard(isInitial: true));
    }

    private void ChangeRoundCountText()
    {
        var label = roundCountText;
        // The text changes at the top of the rise, between the two moves.
        label.Sequence()
            .Append(label.MoveTo(_roundCountInitPos + new Vector2(0, RoundLabelRise), RoundLabelDur))
            .Call(() =>
            {
                bool isFinal = roundCount == maxRoundCount;
                label.Label.Content = isFinal ? "FINAL ROUND" : $"ROUND: {roundCount}";
                label.Label.Color = isFinal ? Palette.Coral.Main : Palette.Text;
            })
            .Append(label.MoveTo(_roundCountInitPos, RoundLabelDur));
    }

    private void GetCurrHandPlayerCard(bool isInitial)
    {
        if (!isInitial)
        {
            // The count was raised when each hand began. After the first hand it is 1, so the
            // other seat plays; after the second it is 2, so a new round starts.
            if (currRoundHandCount >= HandsPerRound)
            {
                InitRound();
                return;
            }
            currHandIndex = (currHandIndex + 1) % playerScripts.Count;
        }
        CurrentSeat = handSequence[currHandIndex];
        header.ShowTurn(CurrentSeat);
        playerScripts[CurrentSeat].GiveCard();
        currRoundHandCount++;
    }

    private void OnMatchAnimationEnd(int points)
    {
        // The points must be credited before the next call, which moves currHandIndex on to
        // another seat.
        playerScripts[handSequence[currHandIndex]].OnPlayerWinPoints(points);
        GetCurrHandPlayerCard(isInitial: false);
    }

    /// <summary>
    /// Cuts the top cards from both lists together. Asking for more than are left throws.
    /// </summary>
    private (List<CardVisual> Visuals, List<Card> Cards) Take(int count)
    {
        var taken = (_cardTransforms[..count], _cards[..count]);
        _cardTransforms.RemoveRange(0, count);
        _cards.RemoveRange(0, count);
        return taken;
    }
}
