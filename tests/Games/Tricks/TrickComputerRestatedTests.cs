using Playing_card.Scripts;
using playing_card_sdk.Scripts;
using SubGames.CardGames.CallBreak;
using SubGames.CardGames.Spades;
using SubGames.CardGames.Tricks;
using SpadesGame = SubGames.CardGames.Spades.GameManager;

namespace Parlour.Tests.Games.Tricks;

/// <summary>
/// The computers of Call Break and Spades beside a plain restatement of their rules, rule by rule as they are written down, on
/// thousands of positions that the games' own rules reach: random deals, and rounds played out by the computers, with now and
/// then a random legal card so that the positions spread.
/// </summary>
public sealed class TrickComputerRestatedTests
{
    private const int Games = 400;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CallBreaksComputerCallsAndPlaysAsItsRulesSay(bool isCallBreak)
    {
        var random = new Rng(isCallBreak ? 24 : 25);
        var (positions, calls) = (0, 0);
        List<string> differences = [];
        for (int game = 0; game < Games; game++)
        {
            var deck = CardsHelper.GetCards().Select(card => new CallBreakCard(card.CardType, card.Value)).ToList();
            random.Shuffle(deck);
            var hands = GameLogic.Deal(deck, random).Select(dealt => Sorted(dealt.ConvertAll(i => deck[i]))).ToList();
            foreach (var hand in hands)
            {
                calls++;
                if (TrickComputer.BidCall(hand) != Restated.Call(Plain(hand)))
                    differences.Add($"call of {Cards.Names(hand)}");
            }

            List<CallBreakCard> record = [];
            int dealer = random.Range(0, 4), lastWinner = -1;
            for (int trickNumber = 0; trickNumber < GameLogic.HandSize; trickNumber++)
            {
                var order = GameLogic.GetCurrentHandSequence(dealer, lastWinner);
                List<CallBreakCard> trick = [];
                foreach (int seat in order)
                {
                    var hand = hands[seat];
                    var playable = GameLogic.GetPlayableIndexes(hand, trick, isCallBreak).Select(i => hand[i]).ToList();
                    long draw = random.Range(0, int.MaxValue);
                    int chosen = GameLogic.ChooseComputerCard(playable, trick, record, new Rng(draw));
                    int written = Restated.CallBreakCard(Plain(playable), Plain(trick), Plain(record), new Rng(draw));
                    positions++;
                    if (chosen != written)
                        differences.Add($"{Cards.Names(playable)} on {Cards.Names(trick)}: {Cards.Name(playable[chosen])} for {Cards.Name(playable[written])}");

                    var card = random.Chance(0.2) ? random.Pick(playable) : playable[chosen];
                    hand.Remove(card);
                    trick.Add(card);
                }
                lastWinner = order[GameLogic.GetWInnerIndex(trick)];
                record.AddRange(trick);
            }
        }

        Assert.True(positions > 20000 && calls == 4 * Games, $"{positions} positions, {calls} calls");
        Assert.Empty(differences);
    }

    [Fact]
    public void SpadesComputersBidAndPlayAsTheirRulesSay()
    {
        var random = new Rng(26);
        var (positions, bids, partnerCases) = (0, 0, 0);
        List<string> differences = [];
        for (int game = 0; game < Games; game++)
        {
            var deck = CardsHelper.GetCards();
            random.Shuffle(deck);
            var hands = Enumerable.Range(0, SpadesRules.Seats).Select(seat => Sorted(deck.GetRange(seat * 13, 13))).ToList();
            int[] bid = new int[SpadesRules.Seats];
            for (int seat = 1; seat < SpadesRules.Seats; seat++)
            {
                bids++;
                bid[seat] = SpadesRules.GetComputerBid(TrickComputer.BidCall(hands[seat]), seat);
                if (bid[seat] != Restated.SpadesBid(Plain(hands[seat]), seat))
                    differences.Add($"seat {seat}'s bid on {Cards.Names(hands[seat])}");
            }
            bid[0] = random.Range(0, 8);

            int[] won = new int[SpadesRules.Seats];
            List<Card> roundCards = [];
            int lastWinner = -1;
            bool isBroken = false;
            for (int trickNumber = 0; trickNumber < SpadesRules.HandSize; trickNumber++)
            {
                var order = SpadesRules.GetHandSequence(lastWinner);
                List<Card> trick = [];
                foreach (int seat in order)
                {
                    var hand = hands[seat];
                    var playable = SpadesRules.GetPlayableIndexes(hand, trick, isBroken).Select(i => hand[i]).ToList();
                    Card card;
                    if (seat == 0)
                    {
                        card = random.Pick(playable);
                    }
                    else
                    {
                        long draw = random.Range(0, int.MaxValue);
                        var turn = new SpadesTurn(seat, hand, trick, order, bid, won, roundCards);
                        int chosen = SpadesRules.ChooseComputerCard(turn, playable, new Rng(draw));
                        var (written, isPartnerCase) = Restated.SpadesCard(
                            seat, Plain(hand), Plain(playable), Plain(trick), order, bid, won, Plain(roundCards), new Rng(draw));
                        positions++;
                        partnerCases += isPartnerCase ? 1 : 0;
                        if (chosen != written)
                            differences.Add($"seat {seat}, {Cards.Names(playable)} on {Cards.Names(trick)}: {Cards.Name(playable[chosen])} for {Cards.Name(playable[written])}");
                        card = random.Chance(0.2) ? random.Pick(playable) : playable[chosen];
                    }
                    hand.Remove(card);
                    trick.Add(card);
                    roundCards.Add(card);
                    isBroken |= card.CardType == CardType.Spade;
                }
                lastWinner = order[SpadesGame.GetWinnerIndex(trick)];
                won[lastWinner]++;
            }
        }

        Assert.True(positions > 15000 && bids == 3 * Games && partnerCases > 300, $"{positions} positions, {partnerCases} partner cases");
        Assert.Empty(differences);
    }

    private static List<T> Sorted<T>(List<T> hand) where T : ICard
    {
        var order = Enumerable.Range(0, hand.Count).ToList();
        TrickRules.SortHand(ref order, ref hand);
        return hand;
    }

    private static List<Plain> Plain(IEnumerable<ICard> cards) => [.. cards.Select(card => new Plain((int)card.CardType, card.Value))];
}

/// <summary>A card of the restatement: a suit (0 spades, 1 hearts, 2 clubs, 3 diamonds) and a value, 14 for the ace.</summary>
internal readonly record struct Plain(int Suit, int Value);

/// <summary>The computer player of Call Break and Spades, written out line by line as its rules read.</summary>
internal static class Restated
{
    private const int Spade = 0;
    private const int Ace = 14;

    // Honours h: aces, kings and the queen of spades; spade honours k; spare spades x; shortness u over the other suits.
    public static int Call(List<Plain> hand)
    {
        int h = hand.Count(card => card.Value == 14 || card.Value == 13 || (card.Suit == Spade && card.Value == 12));
        int k = hand.Count(card => card.Suit == Spade && (card.Value == 14 || card.Value == 13 || card.Value == 12));
        int x = hand.Count(card => card.Suit == Spade) - k;
        if (x >= 1)
        {
            int u = 0;
            foreach (int suit in (int[])[1, 2, 3])
            {
                int count = hand.Count(card => card.Suit == suit);
                if (count <= 2)
                    u += 3 - count;
            }
            if (x < u)
            {
                h = h + x - 1;
            }
            else
            {
                h = h + u;
                if (k == 0)
                    h = h - 1;
            }
        }
        return h >= 2 ? h : 1;
    }

    // The bid is 1 when the value is below 1, otherwise the smaller of the value and the cap: 7 for seat 1, 6 for the others.
    public static int SpadesBid(List<Plain> hand, int seat)
    {
        int v = Call(hand);
        int cap = seat == 1 ? 7 : 6;
        return v < 1 ? 1 : Math.Min(v, cap);
    }

    // Same suit: a is bigger when its value is higher. Different suits: a is bigger when a is a spade; otherwise not when b is a
    // spade; otherwise when its value is higher, whatever the suits.
    public static bool IsBigger(Plain a, Plain b)
    {
        if (a.Suit == b.Suit)
            return a.Value > b.Value;
        if (a.Suit == Spade)
            return true;
        if (b.Suit == Spade)
            return false;
        return a.Value > b.Value;
    }

    // Scan in list order, replacing the candidate only by a card it is bigger than.
    public static int Lowest(List<Plain> cards, List<int> among)
    {
        int candidate = among[0];
        foreach (int i in among.Skip(1))
        {
            if (IsBigger(cards[candidate], cards[i]))
                candidate = i;
        }
        return candidate;
    }

    // Safe: every higher card of its suit, up to the ace, is out of play or among the seat's own cards. An ace is always safe.
    public static bool IsSafe(Plain card, List<Plain> outOfPlay, List<Plain> own)
    {
        if (card.Value == Ace)
            return true;
        for (int value = Ace; value > card.Value; value--)
        {
            var higher = new Plain(card.Suit, value);
            if (!outOfPlay.Contains(higher) && !own.Contains(higher))
                return false;
        }
        return true;
    }

    // A random safe side card, else a random safe card, else the lowest card.
    public static int Lead(List<Plain> playable, List<Plain> outOfPlay, List<Plain> own, Rng random)
    {
        var all = Enumerable.Range(0, playable.Count).ToList();
        var safe = all.Where(i => IsSafe(playable[i], outOfPlay, own)).ToList();
        var safeSide = safe.Where(i => playable[i].Suit != Spade).ToList();
        int lowest = Lowest(playable, all);
        if (safeSide.Count > 0)
            return safeSide[random.Range(0, safeSide.Count)];
        if (safe.Count > 0)
            return safe[random.Range(0, safe.Count)];
        return lowest;
    }

    // Candidates: the playable cards of the led suit, else all. The lowest candidate bigger than the winning card, else the lowest.
    public static int Follow(List<Plain> playable, List<Plain> trick, Plain winning)
    {
        var candidates = Enumerable.Range(0, playable.Count).Where(i => playable[i].Suit == trick[0].Suit).ToList();
        if (candidates.Count == 0)
            candidates = [.. Enumerable.Range(0, playable.Count)];
        var beating = candidates.Where(i => IsBigger(playable[i], winning)).ToList();
        return beating.Count > 0 ? Lowest(playable, beating) : Lowest(playable, candidates);
    }

    // Call Break's trick: the highest spade if any spade was played, else the highest card of the led suit.
    public static int CallBreakWinner(List<Plain> trick)
    {
        bool anySpade = trick.Any(card => card.Suit == Spade);
        int suit = anySpade ? Spade : trick[0].Suit;
        int best = -1;
        for (int i = 0; i < trick.Count; i++)
        {
            if (trick[i].Suit == suit && (best < 0 || trick[i].Value > trick[best].Value))
                best = i;
        }
        return best;
    }

    // Spades' trick: a spade above the best spade so far wins; a card of the led suit wins only while no spade has been seen and
    // its value is above the best of the led suit.
    public static int SpadesWinner(List<Plain> trick)
    {
        int led = trick[0].Suit;
        int bestSpade = -1;
        int bestLed = 0;
        int winner = 0;
        for (int i = 0; i < trick.Count; i++)
        {
            var card = trick[i];
            if (card.Suit == Spade && card.Value > bestSpade)
            {
                winner = i;
                bestSpade = card.Value;
            }
            else if (card.Suit == led && bestSpade == -1 && card.Value > bestLed)
            {
                winner = i;
                bestLed = card.Value;
            }
        }
        return winner;
    }

    // Call Break: out of play is the round record, the seat's own cards its playable cards.
    public static int CallBreakCard(List<Plain> playable, List<Plain> trick, List<Plain> record, Rng random) =>
        trick.Count == 0 ? Lead(playable, record, playable, random) : Follow(playable, trick, trick[CallBreakWinner(trick)]);

    // Spades: one playable card is played; the partner rule comes before the lead or follow, with the round's cards out of play
    // and the whole hand as the seat's own.
    public static (int Card, bool IsPartnerCase) SpadesCard(int seat, List<Plain> hand, List<Plain> playable, List<Plain> trick,
        IReadOnlyList<int> order, IReadOnlyList<int> bids, IReadOnlyList<int> won, List<Plain> roundCards, Rng random)
    {
        if (playable.Count == 1)
            return (0, false);

        int partner = seat switch { 0 => 2, 2 => 0, 1 => 3, _ => 1 };
        if (trick.Count >= 2 && won[seat] >= bids[seat] && order[SpadesWinner(trick)] == partner && bids[partner] != 0
            && won[partner] < bids[partner])
        {
            var choices = Enumerable.Range(0, playable.Count).ToList();
            if (playable[0].Suit != playable[^1].Suit)
                choices = [.. choices.Where(i => playable[i].Suit != Spade)];
            int lowest = choices[0];
            foreach (int i in choices)
            {
                if (playable[i].Value < playable[lowest].Value)
                    lowest = i;
            }
            return (lowest, true);
        }

        if (trick.Count == 0)
            return (Lead(playable, roundCards, hand, random), false);
        return (Follow(playable, trick, trick[SpadesWinner(trick)]), false);
    }
}
