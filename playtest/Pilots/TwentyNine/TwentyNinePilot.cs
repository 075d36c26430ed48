using SubGames.CardGames.TwentyNine.Scripts.TwentyNine;
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine.Gameplay;
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

namespace Parlour.Playtest;

/// <summary>Plays whole games, on some seeds with care and on others with wild bids and challenges, under a referee's eye.</summary>
public sealed class TwentyNinePilot() : Pilot<TwentyNineScene>(TwentyNineScene.Descriptor)
{
    private const double MostDeals = 150;
    private const double LongestDeal = 150;
    private const int FirstSteeredRound = 6;
    private const int LastSteeredRound = 40;

    private static readonly TNCardType[] s_trumps = [.. TwentyNineUtility.Suits, TNCardType.SEVENTH, TNCardType.SEVENTH, TNCardType.JOKER];

    // Hands that win the bid at 16 for one computer, the first, while the other two are too weak to bid. An opponent's: a long strong
    // suit beside three lone cards; a few points spread thinly, with the jacks and nines in the human's hand; and those jacks and
    // nines. The partner's, beside the right and the left seat's: two suits of equal score and a queen and jack on their own; or two
    // suits of equal score, the second of them a queen and jack with a third card.
    private static readonly string[] s_longSuit = ["SJ S9 SA ST S7 HK CQ D8", "S8 SQ H7 HA C7 CT DQ DT", "SK H8 HQ HT C8 CK D7 DK"];
    private static readonly string[] s_fewPoints = ["C7 C8 CQ DJ DQ HT SQ ST", "CK CT D8 DT H7 HA S8 SA", "CA D7 DK H8 HK HQ S7 SK"];
    private static readonly string[] s_mostPoints = ["SJ S9 HJ H9 CJ C9 D9 DA", s_fewPoints[1], s_fewPoints[2]];
    private static readonly string[] s_equalSuits = ["SJ S7 S8 HQ HJ CJ C7 C8", "SQ SA H7 H8 CQ CT D7 D8", "SK ST HK HT CK CA DQ DK"];
    private static readonly string[] s_equalToQueenJack = ["SJ S9 S7 HQ HJ H8 D7 D8", "C8 CK CQ DQ HK HT SA SK", "C7 CT DA DK H7 HA SQ ST"];

    private TwentyNineReferee? _referee;
    private int _evenRound = -1;
    private int _weakRound = -1;
    private int _strongRound = -1;
    private int _passRound = -1;
    private int _doubleRound = -1;

    public override double TimeLimit => MostDeals * LongestDeal;

    private GameManager Game => Scene.Game;

    private GameData Data => Game.gameData;

    private UIManager UI => Game.uiManager;

    private List<TwentyNineCard> Hand => Game.clientScript.distributedCardsList;

    private double DoubleChance => _doubleRound == Data.currRoundCount ? 1 : _passRound == Data.currRoundCount ? 0 : 2 * Daring;

    /// <summary>The chance of each rash choice.</summary>
    private double Daring => Seed % 3 == 0 ? 0.3 : 0.04;

    public override void Prepare(IPreferences preferences, long seed)
    {
        if (seed % 2 == 0)
            preferences.SetInt(TwentyNineUtility.isFirstGameEverKey, 1);
    }

    public override void Observe()
    {
        // Every fourth game is dealt as it falls, but for opponents who stand at -3.
        if (_referee == null)
            Game.deckManager.StackDeck = Seed % 4 == 0 ? LowOpponentsNowAndThen : pack =>
                EvenSuitsNowAndThen(pack) ?? LowOpponentsNowAndThen(pack) ?? WeakOpenersNowAndThen(pack) ??
                StrongOpponentsNowAndThen(pack) ?? CloseSuitsNowAndThen(pack);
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
            Answer(panels.doubleSelectionPanelCg, DoubleChance, "ask-double");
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
        if (_passRound == Data.currRoundCount)
            return Auction.Pass;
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
        var visual = Game.deckManager.VisualOf(choice);
        var (holder, count) = (visual.Parent, Hand.Count);
        if (Press(visual, trick.playedCards.Count == 3 ? "turn-last" : Hand.Count < 4 ? "turn-late" : "turn") && !bright.Contains(choice))
        {
            // A dimmed card stays where it is, and the turn goes on.
            Driver.Host.Run(0.3);
            Check(visual.Parent == holder && Hand.Count == count && Hand.Contains(choice), $"a tap on {visual.Name}, which may not be played, leaves the hand as it was");
            Tally("tap on a refused card");
        }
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

    // From the seventh round on, when the opponents stand at -3 or below, one of them wins the bid on a long strong suit while the
    // human passes. At -3 the human doubles, and a side at -3 does not redouble; further down the human leaves them to climb back.
    private IReadOnlyList<List<TwentyNineCard>>? LowOpponentsNowAndThen(IReadOnlyList<TwentyNineCard> pack)
    {
        if (Data.currRoundCount < FirstSteeredRound || Data.opponentTeamData.gameScoreCount > -3)
            return null;

        _passRound = Data.currRoundCount;
        if (Data.opponentTeamData.gameScoreCount == -3)
            _doubleRound = Data.currRoundCount;
        return DealToOpponent(pack, s_longSuit);
    }

    // The other rounds from the seventh on are dealt so that a computer wins the bid at 16 while the human passes. Until the human
    // has doubled the opponents at -3, most of them go to an opponent with few points, who is likely to fall back towards -3. In the
    // others the computer's trump is a close choice: the opponent's long suit, where the suit it may take when it goes easy on the
    // human would be a lone card, which it must not be; or, in every fourth round, the partner's first of two suits of equal score.
    // Late in a long game an opponent gets the jacks and nines, and the opponents soon win.
    private IReadOnlyList<List<TwentyNineCard>>? CloseSuitsNowAndThen(IReadOnlyList<TwentyNineCard> pack)
    {
        int round = Data.currRoundCount;
        if (round < FirstSteeredRound)
            return null;

        _passRound = round;
        if (round >= LastSteeredRound)
            return DealToOpponent(pack, s_mostPoints);
        if (round % 4 == 1)
            return round % 8 == 1 ? DealToPartner(pack, s_equalSuits, ShuffledSuits())
                : DealToPartner(pack, s_equalToQueenJack, ShuffledSuits(inOrder: 2));

        bool isFalling = _doubleRound < 0 && (round % 2 == 0 || Data.opponentTeamData.gameScoreCount is >= 0 or -2);
        return DealToOpponent(pack, isFalling ? s_fewPoints : s_longSuit);
    }

    /// <summary>Either opponent gets the first hand, the partner the second and the other opponent the third, the suits shuffled.</summary>
    private List<List<TwentyNineCard>> DealToOpponent(IReadOnlyList<TwentyNineCard> pack, string[] hands)
    {
        int seat = Random.Chance(0.5) ? Seats.Right : Seats.Left;
        return DealAround(pack, ShuffledSuits(), (seat, hands[0]), (Seats.Partner, hands[1]), (4 - seat, hands[2]));
    }

    private List<List<TwentyNineCard>> DealToPartner(IReadOnlyList<TwentyNineCard> pack, string[] hands, char[] suits) =>
        DealAround(pack, suits, (Seats.Partner, hands[0]), (Seats.Right, hands[1]), (Seats.Left, hands[2]));

    /// <summary>The suits in a random order, but for the first few, which keep the order in which suits are ranked.</summary>
    private char[] ShuffledSuits(int inOrder = 0)
    {
        var suits = "SHCD".ToCharArray();
        Random.Shuffle(suits);
        Array.Sort(suits, 0, inOrder, Comparer<char>.Create((suit, other) => "SHCD".IndexOf(suit) - "SHCD".IndexOf(other)));
        return suits;
    }

    /// <summary>Two seats get the named hands; the human and the other seat share the rest, each with points and two suits.</summary>
    private List<List<TwentyNineCard>> DealAround(
        IReadOnlyList<TwentyNineCard> pack, int seat, string hand, string otherHand, int partnerSeat = Seats.Partner) =>
        DealAround(pack, "SHCD".ToCharArray(), (seat, hand), (partnerSeat, otherHand));

    /// <summary>
    /// The named seats get their hands, written with the suits S, H, C and D standing for the given suits in that order; the seats
    /// left share the rest, the human first. Every hand has points and two suits, and the human's first four cards have points.
    /// </summary>
    private List<List<TwentyNineCard>> DealAround(IReadOnlyList<TwentyNineCard> pack, char[] suits, params (int Seat, string Hand)[] named)
    {
        var taken = named.SelectMany(seat => Cards(seat.Hand)).ToList();
        var rest = pack.Where(card => !taken.Any(other => IsSame(card, other))).ToList();
        var unnamed = Enumerable.Range(0, Seats.Count).Where(seat => !named.Any(other => other.Seat == seat)).ToList();
        while (true)
        {
            Random.Shuffle(rest);
            var hands = new List<TwentyNineCard>[Seats.Count];
            foreach (var (seat, hand) in named)
                hands[seat] = Cards(hand);
            for (int i = 0; i < unnamed.Count; i++)
                hands[unnamed[i]] = rest[(8 * i)..(8 * i + 8)];
            if (hands.All(held => held.Points() > 0 && held.Select(card => card.TnCardType).Distinct().Count() > 1) &&
                hands[0][..4].Points() > 0)
                return [.. hands.Select(held => held.ConvertAll(card => pack.First(same => IsSame(same, card))))];
        }

        List<TwentyNineCard> Cards(string names) =>
            [.. names.Split(' ').Select(name => new TwentyNineCard("789TJQKA".IndexOf(name[1]) + 7, SuitFor(name[0])))];

        TNCardType SuitFor(char written) => (TNCardType)"SHCD".IndexOf(suits["SHCD".IndexOf(written)]);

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
