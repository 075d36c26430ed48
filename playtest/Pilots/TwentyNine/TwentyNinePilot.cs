using SubGames.CardGames.TwentyNine.Scripts.TwentyNine;
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine.Gameplay;
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

namespace Parlour.Playtest;

/// <summary>Plays whole games, on some seeds with care and on others with wild bids and challenges, under a referee's eye.</summary>
public sealed class TwentyNinePilot() : Pilot<TwentyNineScene>(TwentyNineScene.Descriptor)
{
    private const double MostDeals = 150;
    private const double LongestDeal = 150;

    private static readonly TNCardType[] s_trumps = [.. TwentyNineUtility.Suits, TNCardType.SEVENTH, TNCardType.SEVENTH, TNCardType.JOKER];

    private TwentyNineReferee? _referee;
    private int _evenRound = -1;
    private int _weakRound = -1;
    private int _strongRound = -1;

    public override double TimeLimit => MostDeals * LongestDeal;

    private GameManager Game => Scene.Game;

    private GameData Data => Game.gameData;

    private UIManager UI => Game.uiManager;

    private List<TwentyNineCard> Hand => Game.clientScript.distributedCardsList;

    /// <summary>The chance of each rash choice.</summary>
    private double Daring => Seed % 3 == 0 ? 0.3 : 0.04;

    public override void Prepare(IPreferences preferences, long seed)
    {
        if (seed % 2 == 0)
            preferences.SetInt(TwentyNineUtility.isFirstGameEverKey, 1);
    }

    public override void Observe()
    {
        if (_referee == null && Seed % 4 != 0)
            Game.deckManager.StackDeck = pack => EvenSuitsNowAndThen(pack) ?? WeakOpenersNowAndThen(pack) ?? StrongOpponentsNowAndThen(pack);
        _referee ??= new TwentyNineReferee(Game, Note);
        if (_referee.Observe())
            Progress();
        IsFinished |= _referee.IsGameOver;
    }

    public override void Act()
    {
        var panels = UI.Panels;
        if (IsFinished)
            LeaveEndPanel();
        else if (Scene.Chat.IsOpen || UI.Emojis.IsOpen)
            Driver.ClickAt(Vector2.Zero);
        else if (panels.lastHandHolderPanelCanvasGroup.IsOpen && Press(panels.lastHandHolderPanelCanvasGroup.CloseButton, "last-trick"))
            Tally("last-trick review");
        else if (panels.Resume.IsOpen)
            Press(panels.Resume.Decline, "resume");
        else if (panels.bidUIController.IsOpen)
            Press(panels.bidUIController.Buttons[ChooseBid()], Data.winningBid == Auction.Pass ? "bid-opening" : "bid");
        else if (panels.trumpSelectionPanelCg.IsOpen)
            ChooseTrump(panels.trumpSelectionPanelCg);
        else if (panels.doubleSelectionPanelCg.IsOpen)
            Answer(panels.doubleSelectionPanelCg, 2 * Daring, "ask-double");
        else if (panels.redoubleSelectionPanelCg.IsOpen)
            Answer(panels.redoubleSelectionPanelCg, 0.5, "ask-redouble");
        else if (panels.singleHandSelectionPanelCg.IsOpen)
            Answer(panels.singleHandSelectionPanelCg, Daring / 3, "ask-single-hand");
        else if (Random.Chance(0.01))
            Fidget();
        else if (Game.clientScript.isSelectingPlayingCard)
            TakeTurn();
    }

    private void Note(string what, string moment, double delay)
    {
        if (what.Length > 0)
            Tally(what);
        Shot(moment, delay);
    }

    private bool Press(Node node, string moment)
    {
        if (Driver.Album != null)
            Driver.ShotAfter(0.4, moment);
        return Driver.TryClick(node);
    }

    private void Answer(QuestionPanel panel, double chance, string moment) =>
        Press(Random.Chance(chance) ? panel.Accept : panel.Decline, moment);

    // A rash bid may also be one that the panel refuses.
    private int ChooseBid()
    {
        if (Random.Chance(Daring))
            return Random.Range(16, 25);

        if (_weakRound == Data.currRoundCount)
            return Auction.Pass;
        if (_strongRound == Data.currRoundCount)
            return Data.winningBid < 18 ? Math.Max(16, Data.winningBid + 1) : Auction.Pass;

        int next = Math.Max(16, Data.winningBid + Random.Range(0, 2));
        return next <= 12 + Hand.Points() ? next : Auction.Pass;
    }

    private void ChooseTrump(TrumpPanel panel)
    {
        var longest = TwentyNineUtility.Suits.MaxBy(suit => Hand.OfSuit(suit).Count + Hand.OfSuit(suit).Points());
        if (Press(panel.ChoiceOf(Random.Chance(0.1 + Daring) ? Random.Pick(s_trumps) : longest), "trump"))
            Press(panel.Ok, "trump-ticked");
    }

    private void TakeTurn()
    {
        if (UI.SkipButton.Active && Random.Chance(0.5) && _evenRound != Data.currRoundCount)
        {
            Press(UI.SkipButton, "skip");
            return;
        }

        if (Game.clientScript.CanShowTrump && Random.Chance(0.6))
        {
            Press(UI.TrumpCard.Button, "call-for-trump");
            return;
        }

        // Now and then any card at all: the referee will notice if the table takes one that it should not.
        var trick = Game.handManager.currentHand;
        var bright = Hand.FindAll(card => !Game.deckManager.VisualOf(card).IsDimmed);
        bool canWin = bright.Exists(card => trick.playedCards.Values.All(card.Beats));
        var choice = Random.Chance(0.15) ? Random.Pick(Hand) : bright.MaxBy(card => canWin ? card.Rank : -card.Rank)!;

        // A card of the hidden trump's suit on a trick of another suit is a plain discard, which must not take the trick.
        var led = trick.playedCards.Values.FirstOrDefault()?.TnCardType;
        var discards = bright.FindAll(card => card.TnCardType == Data.trumpCardType && card.TnCardType != led);
        if (!Data.isTrumpShown && led != null && bright.TrueForAll(card => card.TnCardType != led) && discards.Count > 0 && Random.Chance(0.7))
            choice = Random.Pick(discards);
        Press(Game.deckManager.VisualOf(choice), trick.playedCards.Count == 3 ? "turn-last" : Hand.Count < 4 ? "turn-late" : "turn");
    }

    // With two cards of each suit in every hand, every seat can always follow, so nobody calls for the trump and it is still
    // hidden when the last trick comes. The second, fourth and sixth rounds are dealt so.
    private IReadOnlyList<List<TwentyNineCard>>? EvenSuitsNowAndThen(IReadOnlyList<TwentyNineCard> pack)
    {
        if (Data.currRoundCount is not (1 or 3 or 5))
            return null;

        while (true)
        {
            List<List<TwentyNineCard>> hands = [[], [], [], []];
            foreach (var suit in TwentyNineUtility.Suits)
            {
                var cards = pack.Where(card => card.TnCardType == suit).ToList();
                Random.Shuffle(cards);
                for (int seat = 0; seat < 4; seat++)
                    hands[seat].AddRange(cards.Skip(2 * seat).Take(2));
            }
            foreach (var hand in hands)
                Random.Shuffle(hand);

            // Point cards for every seat, some in the human's first packet, and no seat with all four jacks.
            if (hands.TrueForAll(hand => hand.Points() > 0 && hand.Count(card => card.IsJack) < 4) && hands[0][..4].Points() > 0)
            {
                _evenRound = Data.currRoundCount;
                return hands;
            }
        }
    }

    // The computers' first answers are at 16, where no draw may make them pass: the first to speak on the right holds a hand
    // worth 4, one short of an opening, with a lone nine beside its best suit; the partner one worth just 5, half of it from
    // its side suits. The human passes. Only rounds that the left seat or the human deals come out so.
    private IReadOnlyList<List<TwentyNineCard>>? WeakOpenersNowAndThen(IReadOnlyList<TwentyNineCard> pack)
    {
        if (Data.currRoundCount % 2 != 0 || Data.dealerIndex is not (3 or 0))
            return null;

        _weakRound = Data.currRoundCount;
        return DealAround(pack, Seats.Right, "S7 S8 SK SQ H9 C7 C8 CK", "SJ HA H8 CT D7 D8 DQ DK");
    }

    // Both opponents hold hands worth 20, and the human raises to 18 and passes: the two of them then outbid each other past 19,
    // where a seat leaves the bid to a partner who has called 19. Only in the third round, when the right seat or the partner
    // deals it.
    private IReadOnlyList<List<TwentyNineCard>>? StrongOpponentsNowAndThen(IReadOnlyList<TwentyNineCard> pack)
    {
        if (Data.currRoundCount != 2 || Data.dealerIndex is not (1 or 2))
            return null;

        _strongRound = Data.currRoundCount;
        var hands = DealAround(pack, Seats.Right, "DJ D9 DA DT DK D7 SJ HA", "CJ C9 CA CT CK HJ H9 SA", partnerSeat: Seats.Left);
        return hands;
    }

    /// <summary>Two seats get the named hands; the human and the other seat share the rest, each with points and two suits.</summary>
    private List<List<TwentyNineCard>> DealAround(IReadOnlyList<TwentyNineCard> pack, int seat, string hand, string otherHand, int partnerSeat = Seats.Partner)
    {
        var named = Cards(hand);
        var otherNamed = Cards(otherHand);
        var rest = pack.Where(card => !named.Concat(otherNamed).Any(taken => IsSame(card, taken))).ToList();
        while (true)
        {
            Random.Shuffle(rest);
            List<List<TwentyNineCard>> hands = [rest[..8], [], [], []];
            hands[seat] = named;
            hands[partnerSeat] = otherNamed;
            hands[6 - seat - partnerSeat] = rest[8..];
            if (hands.TrueForAll(held => held.Points() > 0 && held.Select(card => card.TnCardType).Distinct().Count() > 1) &&
                hands[0][..4].Points() > 0)
                return [.. hands.Select(held => held.ConvertAll(card => pack.First(same => IsSame(same, card))))];
        }

        static List<TwentyNineCard> Cards(string names) =>
            [.. names.Split(' ').Select(name => new TwentyNineCard("789TJQKA".IndexOf(name[1]) + 7, (TNCardType)"SHCD".IndexOf(name[0])))];

        static bool IsSame(TwentyNineCard card, TwentyNineCard other) => (card.TnCardType, card.CardValue) == (other.TnCardType, other.CardValue);
    }

    private void Fidget()
    {
        switch (Random.Range(0, 5))
        {
            case 0:
                Driver.TryClick(UI.LastTrickButton);
                break;
            case 1 when Game.trumpManager.CanHumanPeek && Driver.TryClick(UI.TrumpCard.Button):
                Note("trump peek", "trump-peek", 0.8);
                break;
            case 2 when Data.seventhCard is { } seventh && Driver.TryClick(Game.deckManager.VisualOf(seventh)):
                Note("seventh-card peek", "seventh-peek", 0.8);
                break;
            case 3:
                ChooseFrom(Scene.Chat, "chat");
                break;
            case 4:
                ChooseFrom(UI.Emojis, "emoji");
                break;
        }
    }

    private void ChooseFrom(Popover popover, string what)
    {
        if (!popover.Menu.Active && !Driver.TryClick(popover.Opener))
            return;

        Driver.Host.Run(0.4);
        if (Random.Chance(0.8) && Press(Random.Pick(popover.Menu.Children), $"{what}-menu"))
            Note(what, what, 0.6);
    }

    private void LeaveEndPanel()
    {
        var panel = UI.gameEndManager;
        if (panel.SwallowsInput)
            return;

        if (Driver.Album != null)
            Driver.ShotAfter(2, panel.Headline == "YOU WIN" ? "end-win" : "end-lose");
        Driver.TryClick(Random.Chance(0.05) ? panel.PlayAgain : panel.Lobby);
    }
}
