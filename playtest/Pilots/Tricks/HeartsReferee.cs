/*
 * Keeps its own account of a Hearts game and checks the running game against it at each step. At a
 * round's start the counts of the last one are cleared, and the dealt hands are then stored as
 * they stood before the pass. Each card is judged against the cards before it and only then joins
 * the trick; a finished trick credits its winner, and a finished round is added to the totals. The
 * human's offered cards and the scoreboard's places are checked by two public methods, which read
 * this same state and so depend on the earlier steps having run.
 */
using Playing_card.Scripts;
using playing_card_sdk.Scripts;
using SubGames.CardGames.Hearts;

namespace Parlour.Playtest;

/// <summary>Follows a game of Hearts card by card, with its own rules of play, passes, winners and scores.</summary>
internal sealed class HeartsReferee(GameManager game, Action<string, string, double> note) : TrickReferee<HeartsCard>(note)
{
    private const int Target = 100;

    /// <summary>
    /// Raw points by seat this round: 1 a heart, 13 for the queen of spades. A moon leaves its 26
    /// here and changes only what goes into the totals.
    /// </summary>
    private readonly int[] _taken = new int[Seats];
    private readonly int[] _hearts = new int[Seats];
    private readonly bool[] _queen = new bool[Seats];
    /// <summary>
    /// Not cleared between rounds, so one instance follows one game.
    /// </summary>
    private readonly int[] _totals = new int[Seats];
    private List<(CardType, int)>[] _dealt = [[], [], [], []];
    private int _interstitials;
    private (int Round, int Trick, int Played) _offeredAt;

    /// <summary>The passing mode of this round: 1 left, 2 right, 3 across, 4 none.</summary>
    public int Mode => (Round - 1) % 4 + 1;

    protected override int RoundCount => game.roundCount;

    protected override bool IsDealComplete => game.players.All(seat => seat.distributedCards.Count == 13);

    /// <summary>
    /// A count of its own is read because currHandPlayedCards has a slot for each seat, null until
    /// that seat has played.
    /// </summary>
    protected override int CardsOnTable => game.currHandPlayedCardsCount;

    protected override int TricksDone => game.TricksDone;

    protected override bool IsRoundOver => game.Table.Scoreboard.IsOpen;

    protected override IEnumerable<IEnumerable<HeartsCard>> CurrentHands => game.players.Select(seat => seat.distributedCards);

    protected override void OnRoundStart()
    {
        Array.Clear(_taken);
        Array.Clear(_hearts);
        Array.Clear(_queen);
        // The count runs through the whole game: 1 from round 3, 2 from round 6. Comparing it in
        // every round also catches a request made in a round between.
        if (Round % 3 == 0)
            _interstitials++;
        Check(game.InterstitialRequests == _interstitials, "an interstitial is asked for as rounds 3, 6, 9 begin");
    }

    protected override void OnDeal()
    {
        // The keys are copied into new lists now, since the pass is about to change the hands
        // themselves.
        _dealt = [.. game.players.Select(seat => seat.distributedCards.Select(Key).ToList())];
        CheckFiftyTwo("the deal");
    }

    /// <summary>
    /// Tuples compare by value, so sets of keys can be compared whatever card instances the game
    /// holds.
    /// </summary>
    private static (CardType, int) Key(ICard card) => (card.CardType, card.Value);

    private static bool IsPoint(ICard card) => card.CardType == CardType.Heart || (card.CardType == CardType.Spade && card.Value == 12);

    private void CheckFiftyTwo(string when)
    {
        // The card just led has left its hand for the table.
        var cards = game.players.SelectMany(seat => seat.distributedCards).Concat(game.currHandPlayedCards.OfType<HeartsCard>()).ToList();
        // Built in the same order as the cards, seat by seat and then the table, because the two
        // lists are paired by position below. OfType drops the empty table slots.
        var visuals = game.players.SelectMany(seat => seat.distributedCardTransforms).Concat(game.currHandPlayedCardTransforms.OfType<CardVisual>()).ToList();
        // The seat that has just led counts as 12 in hand and 1 on the table.
        Check(game.players.All(seat => seat.distributedCards.Count + (game.currHandPlayedCards[seat.playerIndex] == null ? 0 : 1) == 13),
            $"13 cards a seat after {when}");
        Check(cards.Select(Key).Distinct().Count() == 52 && visuals.Distinct().Count() == 52, $"{when} holds 52 distinct cards, one visual each");
        Check(cards.Zip(visuals).All(pair => pair.Second.Name == pair.First.ToString()), "every card is shown by its own visual");
    }

    // The first card of the tricks: what each seat passed is what left its dealt hand, and it must be what arrived at the seat
    // its mode names; a computer passes its three highest cards in its own order.
    private void CheckPass()
    {
        CheckFiftyTwo("the pass");
        // Hands still holds the card just led, as OnPlay also relies on; without it the two of
        // clubs would look like a passed card.
        var now = Hands.Select(hand => hand.Select(Key).ToHashSet()).ToArray();
        if (Mode == 4)
        {
            for (int seat = 0; seat < Seats; seat++)
                Check(now[seat].SetEquals(_dealt[seat]), "a round without passing keeps every hand");
            return;
        }

        Note($"pass {(Mode == 1 ? "left" : Mode == 2 ? "right" : "across")}", "", 0);
        // Play runs upward through the seats, so left means the seat that plays just before: seat
        // 0 passes to seat 3 on the left, 1 on the right and 2 across.
        int[] partner = [.. Enumerable.Range(0, Seats).Select(seat => Mode switch { 1 => (seat + 3) % 4, 2 => (seat + 1) % 4, _ => (seat + 2) % 4 })];
        for (int seat = 0; seat < Seats; seat++)
        {
            var passed = _dealt[seat].Where(card => !now[seat].Contains(card)).ToHashSet();
            var arrived = now[partner[seat]].Where(card => !_dealt[partner[seat]].Contains(card)).ToHashSet();
            Check(passed.Count == 3, $"seat {seat} passes three of its own cards");
            Check(passed.SetEquals(arrived), $"seat {seat}'s three cards, and only they, reach seat {partner[seat]}");
            if (seat == 0 && passed.Contains((CardType.Club, 2)))
                Note("the human passes the two of clubs", "", 0);
            if (seat != 0)
            {
                // Ranks are compared instead of cards, because the nines of clubs and diamonds
                // rank the same and either may be passed.
                var ranks = _dealt[seat].Select(Rank).OrderDescending().Take(3).ToList();
                Check(passed.Select(Rank).OrderDescending().SequenceEqual(ranks),
                    $"computer seat {seat} passes its three highest: the queen of spades, then hearts, then its highest others");
            }
        }
    }

    // A card's place in the computers' order: more points first, then the higher value.
    private static int Rank((CardType Suit, int Value) card) => Points(card.Suit, card.Value) * 100 + card.Value;

    /// <summary>
    /// The factor of 100 lets points outweigh any card value: the queen of spades ranks 1312, the
    /// ten of hearts 110, the nine of clubs 9.
    /// </summary>
    private static int Rank(ICard card) => Rank(Key(card));

    private static int Points(CardType suit, int value) => suit == CardType.Heart ? 1 : suit == CardType.Spade && value == 12 ? 13 : 0;

    /// <summary>
    /// The card a computer must play, as a rank (equal ranks are one choice to it): leading, its lowest playable card; second or
    /// third, its lowest of the led suit, else the highest of its hand; last, the highest of the led suit, or the lowest when a
    /// playable card has points, else the highest of its hand.
    /// </summary>
    private int ComputersRank(List<HeartsCard> hand, List<HeartsCard> legal)
    {
        // Trick holds only the cards played before this one, so its count is also the seat's
        // position.
        if (Trick.Count == 0)
            return legal.Min(Rank);
        var suit = hand.FindAll(card => card.CardType == Trick[0].Card.CardType);
        if (suit.Count == 0)
            return hand.Max(Rank);
        if (Trick.Count < Seats - 1)
            return suit.Min(Rank);
        // The test looks at the seat's own playable cards and not at the table: a club trick with
        // a heart thrown on it still draws the highest club, while a heart trick draws the lowest
        // heart.
        return legal.Any(IsPoint) ? suit.Min(Rank) : suit.Max(Rank);
    }

    /// <summary>On each of the human's turns: the bright cards, and only they, are the ones its own rule allows.</summary>
    public void CheckOffered(IReadOnlyList<CardVisual> visuals, IReadOnlyList<HeartsCard> cards, Func<CardVisual, bool> isOffered)
    {
        // Round, trick and cards played name one turn, so repeated calls within it check and note
        // only once.
        if (_offeredAt == (Round, Tricks, Trick.Count))
            return;
        _offeredAt = (Round, Tricks, Trick.Count);
        var legal = Legal([.. cards]).Select(Key).ToHashSet();
        for (int i = 0; i < cards.Count; i++)
        {
            bool may = legal.Contains(Key(cards[i]));
            // The offer and the dimming are tested separately, and visuals[i] must belong to
            // cards[i].
            Check(isOffered(visuals[i]) == may && visuals[i].IsDimmed == !may,
                $"{cards[i]} must be {(may ? "bright" : "dim")} on {string.Join(", ", Trick.Select(entry => entry.Card))}, before {(IsBroken ? "" : "no ")}points");
        }
        if (Trick.Count > 0 && !cards.Any(card => card.CardType == Trick[0].Card.CardType) && cards.Any(IsPoint))
            Note("the human may throw points off suit", "", 0);
    }

    private List<HeartsCard> Legal(List<HeartsCard> hand)
    {
        if (hand.Count == 1)
            return hand;
        // The two of clubs leads the round, so a full hand that holds it has no other choice.
        var two = hand.FindAll(card => card.CardType == CardType.Club && card.Value == 2);
        if (two.Count > 0)
            return two;
        if (Trick.Count == 0)
        {
            // Before points are broken, the queen of spades is held back from a lead just like a
            // heart, unless the hand has only points.
            var plain = hand.FindAll(card => !IsPoint(card));
            return IsBroken || plain.Count == 0 ? hand : plain;
        }
        // A seat without the led suit may throw anything, points included, even on the first
        // trick.
        var follow = hand.FindAll(card => card.CardType == Trick[0].Card.CardType);
        return follow.Count > 0 ? follow : hand;
    }

    protected override void OnPlay()
    {
        int position = Trick.Count;
        // The round's first lead is the first play after any pass. A later lead comes after a
        // finished trick, whose counters can then be compared; the last trick has no lead after
        // it, so OnRoundEnd checks its counters.
        if (Tricks == 0 && position == 0)
            CheckPass();
        else if (position == 0)
            CheckCounters();

        int seat = game.handSequence[position];
        var card = game.currHandPlayedCards[seat];
        Check(card != null, "the seat whose turn it is has played");
        if (Tricks == 0 && position == 0)
            Check(card.CardType == CardType.Club && card.Value == 2, "the two of clubs leads every round");
        // No earlier trick names the first leader, so the seat that leads is taken as it, and the
        // two of clubs vouches for it.
        int leader = position > 0 ? Trick[0].Seat : Tricks == 0 ? seat : LastWinner;
        Check(seat == (leader + position) % Seats, $"seat {(leader + position) % Seats} plays card {position + 1} of trick {Tricks + 1}");

        var hand = Hands[seat];
        Check(hand.Contains(card), "a seat plays a card of its own hand");
        var legal = Legal(hand);
        Check(legal.Contains(card), $"seat {seat} may play {card} on {string.Join(", ", Trick.Select(entry => entry.Card))}");
        if (seat != 0)
            Check(Rank(card) == ComputersRank(hand, legal), $"computer seat {seat} plays by its rule, not {card} on {string.Join(", ", Trick.Select(entry => entry.Card))}");
        else if (position > 0 && card.CardType != Trick[0].Card.CardType && IsPoint(card))
            Note(card.CardType == CardType.Spade ? "the human dumps the queen" : "the human dumps a heart", "", 0);
        // Set only after the checks, so that a card is judged by the state before it was played.
        IsBroken |= IsPoint(card);
        Trick.Add((seat, card));
    }

    protected override void OnTrickEnd()
    {
        Check(Trick.Count == 4, "a trick holds four cards");
        var led = Trick[0].Card.CardType;
        // There is no trump: cards off the led suit cannot win, whatever their value.
        int winner = Trick.Where(entry => entry.Card.CardType == led).MaxBy(entry => entry.Card.Value).Seat;
        foreach (var (_, card) in Trick)
        {
            // Hearts are sorted out first, so a point card that remains is the queen.
            _taken[winner] += card.CardType == CardType.Heart ? 1 : IsPoint(card) ? 13 : 0;
            _hearts[winner] += card.CardType == CardType.Heart ? 1 : 0;
            _queen[winner] |= IsPoint(card) && card.CardType == CardType.Spade;
        }
        // The game's round scores are compared raw here, before any moon is applied.
        Check(game.currRoundPlayerScores.SequenceEqual(_taken), $"seat {winner} takes trick {Tricks + 1} and its points");
        (LastWinner, Tricks) = (winner, Tricks + 1);
        if (Round == 1 && Tricks == 1)
            Note("", "trick", 0.4);
        if (Trick.Any(entry => IsPoint(entry.Card) && entry.Card.CardType == CardType.Spade))
            Note("the queen taken", Round <= 2 ? "queen-icons" : "", 0.9);
        else if (Trick.Any(entry => entry.Card.CardType == CardType.Heart))
            Note("", Round == 1 ? "heart-icons" : "", 0.6);
        // The notes above read the trick, so it is emptied last; the next card then counts as a
        // lead.
        Trick.Clear();
        Check(Tricks <= 13, "a round has thirteen tricks");
    }

    protected override void OnRoundEnd()
    {
        Check(Tricks == 13, "a round has thirteen tricks");
        Check(Scored == Round - 1, "one scoreboard a round");
        Scored++;
        CheckCounters();

        // A round holds 26 points, 13 hearts and the queen's 13, so at most one seat can have them
        // all; -1 means no moon.
        int moon = Array.IndexOf(_taken, 26);
        int before = _totals.Sum();
        for (int seat = 0; seat < Seats; seat++)
            _totals[seat] += moon < 0 ? _taken[seat] : seat == moon ? 0 : 26;
        // After a moon the other three seats take 26 each, which makes 78.
        Check(_totals.Sum() - before == (moon < 0 ? 26 : 78), "a round adds 26, or 78 after a moon");
        if (moon >= 0)
            Note(moon == 0 ? "the human shoots the moon" : "shooting the moon", "moon", 3);
        Check(game.gamePlayerScores.SequenceEqual(_totals), $"the totals are {string.Join(", ", _totals)}");

        var scoreboard = game.Table.Scoreboard;
        bool isOver = _totals.Any(total => total >= Target);
        Check(scoreboard.IsGameOver == isOver && scoreboard.IsGameOverShown == isOver, "the game ends exactly when a total reaches 100");
        if (Scored == 1)
            Note("", "scoreboard", 1.2);
        if (!isOver)
            return;

        IsGameOver = true;
        // A seat gains at most 26 a round, so three rounds reach only 78. Each round adds at least
        // 26 in all, and four totals below 100 sum to at most 396, so 15 rounds can pass without
        // an end but not 16.
        Check(Scored is >= 4 and <= 16, $"a game lasts 4 to 16 rounds, not {Scored}");
        int lowest = _totals.Min();
        if (_totals.Count(total => total == lowest) > 1)
            Note("a tie for the lowest total", "", 0);
        if (_totals.Max() == Target)
            Note("a total lands on 100 itself", "", 0);
        // A tie for the lowest counts as a win for the human, since seat 0 comes first in any tie.
        Note(_totals[0] == lowest ? "win" : "loss", _totals[0] == lowest ? "end-win" : "end-lose", 4);
        // Games are grouped by fours: 7 rounds give (7 - 1) / 4 * 4 + 1 = 5, so "rounds 5-8".
        Note($"rounds {(Scored - 1) / 4 * 4 + 1}-{(Scored - 1) / 4 * 4 + 4}", "", 0);
    }

    // Once a trick's icons have flown: each seat's hearts, and its queen counter once it has taken the queen.
    private void CheckCounters()
    {
        var seats = game.Table.Seats;
        for (int seat = 0; seat < Seats; seat++)
        {
            Check(seats[seat].uiHeartCount == _hearts[seat], $"seat {seat}'s counter shows its {_hearts[seat]} hearts");
            // The counter shows the queen's 13 points, not a number of cards, and its holder is
            // active only for the seat that took her.
            Check(seats[seat].uiSpadeCounter == (_queen[seat] ? 13 : 0) && seats[seat].spadeHolderTrans.Active == _queen[seat],
                $"seat {seat}'s queen counter shows what it took");
        }
    }

    /// <summary>Once the rows stand: the winner and the places, by its own count.</summary>
    public void CheckPlaces()
    {
        // Reads the totals that OnRoundEnd has updated, so it must run after it. The places are
        // checked after any round, the winner only once the game is over.
        var scoreboard = game.Table.Scoreboard;
        // The lowest total stands first and, of a tie, the lower seat, so that the first row is the winner's.
        int[] order = [.. Enumerable.Range(0, Seats).OrderByDescending(seat => _totals[seat]).ThenByDescending(seat => seat)];
        // Runs from last place to first: totals of 30, 100, 30 and 50 give the order 1, 3, 2, 0,
        // so seat 1 stands at place 3, shown as "04.", and seat 0 at place 0.
        for (int k = 0; k < Seats; k++)
        {
            int place = Seats - 1 - k;
            Check(scoreboard.RankTexts[order[k]].Content == $"0{place + 1}.", $"seat {order[k]} stands in place {place + 1}");
            Check(scoreboard.SeatAtPlace(place) == order[k], $"seat {order[k]}'s row stands in place {place + 1}");
            Check(scoreboard.PlayerScores[order[k]].Value == _totals[order[k]], $"seat {order[k]}'s row shows its total");
        }
        if (IsGameOver)
        {
            // IndexOf finds the first lowest total, which matches the tie rule of the order above.
            int winner = Array.IndexOf(_totals, _totals.Min());
            Check(scoreboard.Winner == winner, $"seat {winner} wins with the lowest total, the lowest seat of a tie");
            Check(scoreboard.SeatAtPlace(0) == winner, $"the winner, seat {winner}, stands first");
        }
    }
}
