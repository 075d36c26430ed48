/*
 * Replays the rules beside a running game and compares what the game did with its own results. The
 * overridden properties read the game's state, and the overridden hooks do the checking: the deal
 * fixes the dealer and the computers' calls, each play is tested against Legal, each finished
 * trick goes through Winner, and the round's end turns tricks and calls into scores. The order
 * matters, because a play relies on the dealer or last winner set before it, and scoring relies on
 * the tricks counted so far. Tricks and dead cards are cleared each round, while totals and the
 * dealer carry over.
 */
using System.Globalization;
using Playing_card.Scripts;
using SubGames.CardGames.CallBreak;

namespace Parlour.Playtest;

/// <summary>Follows a game of Call Break or Call Bridge card by card, with its own rules of play, winners and scores.</summary>
internal sealed class CallBreakReferee(GameManager game, bool isCallBreak, Action<string, string, double> note)
    : TrickReferee<CallBreakCard>(note)
{
    private readonly int[] _tricksWon = new int[Seats];
    /// <summary>
    /// Carried through the whole game, unlike the tricks won, since the end of a game and its
    /// winner are judged on these sums.
    /// </summary>
    private readonly double[] _totals = new double[Seats];
    /// <summary>
    /// Cards of this round's finished tricks only; the trick on the table is not in it when a
    /// computer's lead is checked.
    /// </summary>
    private readonly List<CallBreakCard> _outOfPlay = [];
    /// <summary>
    /// Worked out at the deal, while the hands are still whole, and compared with the game's calls
    /// when the round is scored.
    /// </summary>
    private readonly int[] _calls = new int[Seats];
    private int _dealer;
    /// <summary>
    /// Stays set once the case has been met, so the note is made once per referee and not on each
    /// such play.
    /// </summary>
    private bool _isBarSetElsewhere;
    private int _interstitials;

    /// <summary>The rounds seen to their end.</summary>
    public int Rounds => Scored;

    protected override int RoundCount => game.RoundCount;

    protected override bool IsDealComplete => game.playerScripts.All(seat => seat.distributedCards.Count == 13);

    protected override int CardsOnTable => game.playedCards.Count;

    /// <summary>
    /// Whole division leaves out an unfinished group: 7 cards count as 1 trick.
    /// </summary>
    protected override int TricksDone => game.mPrevRoundDeck.Count / 4;

    /// <summary>
    /// True from the moment the game adds a score row until OnRoundEnd raises Scored to match it.
    /// </summary>
    protected override bool IsRoundOver => game.RoundScores.Count != Scored;

    protected override IEnumerable<IEnumerable<CallBreakCard>> CurrentHands => game.playerScripts.Select(seat => seat.distributedCards);

    protected override void OnRoundStart()
    {
        if (Round <= 2)
            Note("", Round == 1 ? "shuffle" : "shuffle-later", 1.2);
        Array.Clear(_tricksWon);
        _outOfPlay.Clear();
    }

    /// <summary>The cards that the rules allow, worked out here from scratch.</summary>
    private List<CallBreakCard> Legal(List<CallBreakCard> hand, List<CallBreakCard> trick) => Legal(hand, trick, isCallBreak);

    /// <summary>
    /// May return the hand list itself when nothing restricts the play, so callers must not alter
    /// the result. An empty result comes only from an empty hand.
    /// </summary>
    public static List<CallBreakCard> Legal(List<CallBreakCard> hand, List<CallBreakCard> trick, bool isCallBreak)
    {
        List<CallBreakCard> Of(CardType suit, int above = 0) => hand.FindAll(card => card.CardType == suit && card.Value > above);
        // Choices are listed from strictest to loosest, and the first with a card in it wins; if
        // all are empty, the whole hand is allowed.
        List<CallBreakCard> First(params List<CallBreakCard>[] choices) => choices.FirstOrDefault(choice => choice.Count > 0) ?? hand;

        // Thirteen cards in the leader's hand mark the first lead of a round, which must avoid
        // spades unless the hand has nothing else. Later leads are free.
        if (trick.Count == 0)
            return hand.Count == 13 ? First(hand.FindAll(card => card.CardType != CardType.Spade)) : hand;

        var led = trick[0].CardType;
        bool isTrumped = trick.Exists(card => card.CardType == CardType.Spade);
        // The 0 stands in when no spade is down, as Max throws on an empty sequence of numbers.
        int topSpade = trick.Where(card => card.CardType == CardType.Spade).Select(card => card.Value).DefaultIfEmpty(0).Max();
        if (isCallBreak)
        {
            // The bar is the highest value on the table, even from a discarded suit. On heart 5
            // and club 12, a hand with hearts 7 and 13 must play the 13; with the 7 alone it falls
            // back to any heart.
            if (!isTrumped)
                return First(Of(led, trick.Max(card => card.Value)), Of(led), Of(CardType.Spade));
            // Once a side suit is trumped, any card of the led suit will do. A seat without one
            // must beat the top spade if it can; if not, it may play anything, lower spades
            // included.
            return led == CardType.Spade ? First(Of(CardType.Spade, topSpade), Of(CardType.Spade)) : First(Of(led), Of(CardType.Spade, topSpade));
        }

        if (led == CardType.Spade)
            return First(Of(CardType.Spade, topSpade), Of(CardType.Spade));
        // Call Bridge asks only that a side suit be followed, with no need to play higher.
        if (Of(led).Count > 0)
            return Of(led);
        return isTrumped ? First(Of(CardType.Spade, topSpade)) : First(Of(CardType.Spade));
    }

    // The computers lead a safe card by chance, so a lead is checked against the cards it may be; a follow is one card.
    private void CheckComputer(int seat, List<CallBreakCard> legal, List<CallBreakCard> before, CallBreakCard card)
    {
        if (before.Count == 0)
            Check(SpadeTrumpComputer.Leads(legal, _outOfPlay, legal).Contains(card), $"computer seat {seat} leads as it should, not {card}");
        else
            Check(SpadeTrumpComputer.Follow(legal, before[0], before[Winner(before)]) == card, $"computer seat {seat} follows as it should, not {card}");
    }

    /// <summary>
    /// Nothing trumped, and the top card is of a side suit, over cards of the led suit that the seat holds and under others that
    /// it holds too: only the bar set by the whole table tells the cards it must play from those it may not.
    /// </summary>
    public static bool IsBarSetElsewhere(List<CallBreakCard> hand, List<CallBreakCard> before)
    {
        // With a single card down, the bar can only come from the led suit, so the case needs at
        // least two.
        if (before.Count < 2 || before.Exists(card => card.CardType == CardType.Spade))
            return false;
        var led = before[0].CardType;
        int ledTop = before.Where(card => card.CardType == led).Max(card => card.Value);
        int top = before.Max(card => card.Value);
        // For heart 5 and club 12 with hearts 7 and 13 in hand, ledTop is 5 and top is 12: the 7
        // beats the led suit but not the bar, and the 13 beats both, so the result is true.
        return top > ledTop
            && hand.Exists(card => card.CardType == led && card.Value > ledTop && card.Value <= top)
            && hand.Exists(card => card.CardType == led && card.Value > top);
    }

    /// <summary>The human's turn: the cards offered are exactly those the rules allow, and the rest are dimmed.</summary>
    public void CheckOffered(IReadOnlyList<CallBreakCard> hand, Func<int, bool> isOffered)
    {
        var legal = Legal([.. hand], [.. game.playedCards]);
        for (int i = 0; i < hand.Count; i++)
            Check(isOffered(i) == legal.Contains(hand[i]), $"the human {(isOffered(i) ? "is offered" : "is refused")} {hand[i]} on {string.Join(", ", game.playedCards)}");
    }

    /// <summary>
    /// Gives the place in the trick, not the seat; OnTrickEnd maps it through HandSequence. The
    /// trick must not be empty. For heart 9, club 12, spade 3 it gives 2.
    /// </summary>
    public static int Winner(List<CallBreakCard> trick)
    {
        bool isTrumped = trick.Exists(card => card.CardType == CardType.Spade);
        var suit = isTrumped ? CardType.Spade : trick[0].CardType;
        var best = trick.Where(card => card.CardType == suit).MaxBy(card => card.Value)!;
        return trick.IndexOf(best);
    }

    protected override void OnDeal()
    {
        if (Round == 1)
            Note("", "deal", 0.1);
        var cards = game.playerScripts.SelectMany(seat => seat.distributedCards).ToList();
        // Flattened in the same seat order as the cards, so that one index names a card and its
        // visual.
        var visuals = game.playerScripts.SelectMany(seat => seat.distributedCardTransList).ToList();
        Check(cards.Distinct().Count() == 52 && visuals.Distinct().Count() == 52, "the deal holds 52 distinct cards, one visual each");
        Check(visuals.All(visual => visual.Name == $"{cards[visuals.IndexOf(visual)].CardType} {cards[visuals.IndexOf(visual)].Value}"),
            "every card is shown by its own visual");
        Check(game.playerScripts.All(seat => seat.distributedCards.Exists(card => card.CardType == CardType.Spade)), "every hand holds a spade");
        if (game.playerScripts.Any(seat => seat.distributedCards.All(card => card.CardType == CardType.Spade)))
            Note("hand of only spades", "", 0);

        for (int seat = 0; seat < Seats; seat++)
            _calls[seat] = SpadeTrumpComputer.Call(game.playerScripts[seat].distributedCards);

        // Adding 3 modulo 4 steps one seat down without going negative, so the deal passes 0, 3,
        // 2, 1, 0.
        int expected = Round == 1 ? 0 : (_dealer + 3) % 4;
        Check(game.Dealer == expected, $"round {Round} is dealt by seat {expected}");
        _dealer = expected;
    }

    protected override void OnPlay()
    {
        var trick = game.playedCards;
        int position = trick.Count - 1;
        int seat = game.HandSequence[position];
        if (position == 0)
        {
            // The seat below the dealer opens the round, seat 3 in round 1; after that the winner
            // stored by OnTrickEnd leads.
            int leader = Tricks == 0 ? (_dealer + 3) % 4 : LastWinner;
            Check(seat == leader, $"seat {leader} leads trick {Tricks + 1}");
        }
        else
        {
            Check(seat == (game.HandSequence[position - 1] + 3) % 4, "play runs to the seat numbered below");
        }

        // This must be the hand as it stood before the play, or the card just played would be
        // missing from it and the checks below would fail.
        var hand = Hands[seat];
        var card = trick[^1];
        Check(hand.Contains(card), "a seat plays a card of its own hand");
        List<CallBreakCard> before = [.. trick.Take(position)];
        var legal = Legal(hand, before);
        Check(legal.Contains(card), $"seat {seat} may play {card} on {string.Join(", ", before)}");
        // Seat 0 is the human, who may play any legal card; the other seats must also match the
        // computers' own rule.
        if (seat != 0)
            CheckComputer(seat, legal, before, card);
        if (IsBarSetElsewhere(hand, before) && !_isBarSetElsewhere)
        {
            _isBarSetElsewhere = true;
            Note("a game with a bar set by another suit", "", 0);
        }
        if (position == 0 && Tricks == 0 && hand.All(other => other.CardType == CardType.Spade))
            Note("first lead from all spades", "lead-all-spades", 0.2);
    }

    protected override void OnTrickEnd()
    {
        // The game's pile grows through the round, so skipping the tricks already counted leaves
        // just the new one. Tricks must therefore be raised only after this.
        var done = game.mPrevRoundDeck.Skip(Tricks * 4).ToList();
        Check(done.Count == 4, "a trick holds four cards");
        _outOfPlay.AddRange(done);
        int winner = game.HandSequence[Winner(done)];
        _tricksWon[winner]++;
        LastWinner = winner;
        Tricks++;
        if (Round == 1 && Tricks is 1 or 7)
            Note("", Tricks == 1 ? "trick" : "trick-sweep", Tricks == 1 ? 0.05 : 0.9);
        if (!isCallBreak && Round == 1 && Tricks == 5)
            Note("", "bridge-round-one", 1.6);
        Check(Tricks <= 13, "a round has thirteen tricks");
    }

    protected override void OnRoundEnd()
    {
        Check(game.RoundScores.Count == Scored + 1, "one row a round");
        Check(Tricks == 13, "a round has thirteen tricks");
        Scored++;
        var scores = game.RoundScores[^1];
        for (int seat = 0; seat < Seats; seat++)
        {
            int call = game.playerScripts[seat].targetHandWinCount;
            int won = _tricksWon[seat];
            int extra = won - call;
            // The first round of Call Bridge scores plain tricks. Otherwise a missed call costs
            // its own value, and a call met earns it. Call Break adds a tenth for each extra
            // trick, so a call of 3 with 5 won gives 3.2. From 10 extras on it adds hundredths, so
            // a call of 1 with 11 won gives 1.1 and not 2.
            double score = !isCallBreak && Round == 1 ? won
                : won < call ? -call
                : !isCallBreak ? call
                : call + extra / (extra >= 10 ? 100.0 : 10.0);
            if (!(!isCallBreak && Round == 1))
                Check(call is >= 1 and <= 13, "every seat calls 1 to 13");
            if (seat != 0 && !(!isCallBreak && Round == 1))
                Check(call == _calls[seat], $"computer seat {seat} calls {_calls[seat]} on its hand, not {call}");
            if (won < call)
                Note("failed call", "", 0);
            Check(Math.Abs(scores[seat] - score) < 1e-5, $"seat {seat} scores {score} for {won} tricks on a call of {call}");
            // Rounding to one decimal after each round drops the hundredths, so 1.11 adds 1.1 to a
            // total of 0, and stops binary fractions from piling up.
            _totals[seat] = Math.Round(_totals[seat] + scores[seat], 1, MidpointRounding.ToEven);
            Check(Math.Abs(game.playerPointsSum[seat] - _totals[seat]) < 1e-4, $"seat {seat}'s total is {_totals[seat]}");
        }

        var row = game.Table.Scoreboard.Rows.Last();
        Check(row[0] == $"Round {Round}", "the row names its round");
        // Invariant culture keeps the decimal point a dot on machines whose locale writes a comma.
        Check(row.Skip(1).SequenceEqual(scores.Select(score => score.ToString(CultureInfo.InvariantCulture))), "the row shows the round's scores");

        if (Scored % 3 == 0)
            _interstitials++;
        Check(game.InterstitialRequests == _interstitials, "an interstitial is asked for after every third round");

        bool isOver = isCallBreak ? Round == 5 : _totals.Any(total => total >= 13);
        Check(game.IsGameOver == isOver, isCallBreak ? "the game ends after exactly five rounds" : "the game ends at a total of 13");
        if (isOver)
        {
            IsGameOver = true;
            double best = _totals.Max();
            // IndexOf finds the first match, so the lowest seat wins a tie for the top.
            int winner = Array.IndexOf(_totals, best);
            Check(game.WinnerIndex == winner, $"seat {winner} wins with {best}");
            if (_totals.Count(total => total == best) > 1)
                Note("tie for the top total", "", 0);
            if (!isCallBreak && _totals.Contains(13))
                Note("a total lands on 13 itself", "", 0);
            Note(winner == 0 ? "win" : "loss", winner == 0 ? "end-win" : "end-lose", 1.5);
            // Groups game lengths in fives by whole division: 7 rounds give 6 / 5 * 5 + 1 = 6,
            // noted as rounds 6-10.
            if (!isCallBreak)
                Note($"rounds {(Scored - 1) / 5 * 5 + 1}-{(Scored - 1) / 5 * 5 + 5}", "", 0);
        }
    }
}
