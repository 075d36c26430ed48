/*
 * Puts the game's questions to the human and carries the answers back. A question opens a panel,
 * and the choice made there reaches the caller's callback; bids and challenges are voiced first.
 * Dealt packets arrive through SetCards, which also picks out the seventh card when that is to be
 * the trump. The choice is kept in the game data, where the layout of the hand looks it up until
 * it is cleared.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.PlayerAndAi;

/// <summary>The human's seat, which answers through the table's panels and by clicks on the cards.</summary>
public sealed partial class Player : PlayerAndAI
{
    /// <summary>
    /// Zero-based: after a first packet of four, index 2 is card 4 + 3 = 7.
    /// </summary>
    private const int SeventhCardInPacket = 2;

    public Player(GameManager gameManager) : base(gameManager, Seats.Human)
    {
        UI.HumanHand.CardClicked = OnPlayingCardSelect;
        UI.HumanHand.IsOffered = visual => CardOf(visual) is { } card && CanPlay(card);
    }

    private CardVisual? SeventhCardVisual => Data.seventhCard is { } card ? Game.deckManager.VisualOf(card) : null;

    public override void SetBid(Auction auction, Action<int> callback)
    {
        View.BidBubble.Say(BidBubble.Thinking);
        // The auction names its first bidder as winner before anyone bids, so the index means a
        // rival only once HasBid is true.
        var rival = auction.HasBid ? Game.playerScripts[Data.bidWinnerIndex] : null;
        UI.Panels.bidUIController.ShowUI(auction, Data.winningBid, rival, bid => SetPlayerBid(bid, callback));
    }

    public override void SetTrumpCard(Action<TNCardType> callback) => UI.Panels.trumpSelectionPanelCg.ShowTrumpWindow(callback);

    /// <summary>
    /// The voice plays at once, but the answer waits for toggleDur on the round's scope.
    /// </summary>
    public override void DoDoubleOrPass(Action<bool> callback) =>
        Ask(UI.Panels.doubleSelectionPanelCg, Voice.Double, doubles => Round.After(Timings.toggleDur, () => callback(doubles)));

    public override void DoRedoubleOrPass(Action<bool> callback) => Ask(UI.Panels.redoubleSelectionPanelCg, Voice.Redouble, callback);

    public override void DoSingleHandOrPass(Action<bool> callback) =>
        Ask(UI.Panels.singleHandSelectionPanelCg, Voice.SingleHand, declares =>
        {
            if (declares)
                ResetSeventhCardTrump();
            callback(declares);
        });

    public override void SetCards(List<TwentyNineCard> cards)
    {
        if (Data.isSeventhCardTrump && !IsResuming)
        {
            // Must precede base.SetCards, which lays out the hand and reads the seventh card. The
            // real suit replaces SEVENTH as trump here.
            Data.seventhCard = cards[SeventhCardInPacket];
            Game.trumpManager.SetTrumpCard(Data.seventhCard.TnCardType);
            UI.Panels.seventhTrumpPanelHolderCg.RevealSeventhCardTrump(Data.seventhCard);
        }

        base.SetCards(cards);
    }

    public override void ResetRoundData()
    {
        base.ResetRoundData();
        UI.HumanHand.StopPeek();
        UI.Emojis.Retire();
    }

    protected override void RepositionCards() =>
        UI.HumanHand.LayOut([.. Visuals], SeventhCardVisual, IsResuming ? 0 : Timings.cardDistributeMoveDur, Round);

    private void SetPlayerBid(int bid, Action<int> callback)
    {
        Voice.Bid(bid).Play();
        View.BidBubble.Say(bid == Auction.Pass ? "PASS" : bid.ToText());
        callback(bid);
    }

    private void Ask(QuestionPanel panel, AudioClip challenge, Action<bool> callback) => panel.Ask(takesIt =>
    {
        (takesIt ? challenge : Voice.Pass).Play();
        callback(takesIt);
    });

    /// <summary>Makes the hidden seventh card an ordinary card of the hand.</summary>
    private void ResetSeventhCardTrump()
    {
        // Release comes before the clearing below, because SeventhCardVisual is looked up through
        // Data.seventhCard.
        if (SeventhCardVisual is { } visual)
            UI.HumanHand.Release(visual, Round);

        (Data.seventhCard, Data.isSeventhCardTrump) = (null, false);
    }

    /// <summary>
    /// Null when no card of the hand has this visual, so such a visual is not offered for play.
    /// </summary>
    private TwentyNineCard? CardOf(CardVisual visual) => distributedCardsList.Find(card => Game.deckManager.VisualOf(card) == visual);
}
