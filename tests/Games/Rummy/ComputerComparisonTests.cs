/*
 * Plays whole deals of Gin and Indian Rummy between computers and checks each decision against a
 * second statement of the rules. PlayOut builds a table with Deck, maps each card to a twin for
 * the restated rules, and asks both sides about the same hand at every take, discard and count of
 * points. The game's own choice is the one carried out, so a difference does not send the two
 * apart. Differences gather in one Tally for all deals of a run, and the test asserts on it at the
 * end.
 */
using Parlour.Playtest;
using SubGames.CardGames.Rummy;
using Xunit.Abstractions;
using Restated = Parlour.Playtest.RummyComputerRules;

namespace Parlour.Tests.Games.Rummy;

/// <summary>
/// The game's computer beside its rules written out again: whole deals played by computers only, from a fixed seed, with
/// every take, discard and count of points compared on the way.
/// </summary>
public sealed class ComputerComparisonTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(false, 500)]
    [InlineData(true, 300)]
    public void TheComputerChoosesAsItsRulesSay(bool isIndian, int deals)
    {
        var tally = new Tally();
        // One generator serves all the deals and the computer's own random choices, so an extra
        // draw anywhere changes every deal after it.
        var random = new Rng(isIndian ? 616 : 610);
        for (int deal = 0; deal < deals; deal++)
            PlayOut(isIndian, random, tally);
        output.WriteLine($"{(isIndian ? "Indian" : "Gin")}: {tally}");
        // Without a least number of comparisons, deals that ended at once would leave no
        // differences and pass.
        Assert.True(tally.Takes > 2000 && tally.Discards > 2000, tally.ToString());
        Assert.Empty(tally.Differences);
    }

    private static void PlayOut(bool isIndian, Rng random, Tally tally)
    {
        var variant = isIndian ? RummyVariant.Indian : RummyVariant.Gin;
        var rules = variant.Rules;
        var restated = new Restated(isIndian);
        var stock = Deck(variant, random);
        var open = new List<RummyCard>();
        // The twins are made after Deck has turned the wild cards, since they copy the joker mark,
        // and before the open card leaves the stock, so that it has a twin too.
        var twin = stock.ToDictionary(card => card, card => new Restated.Card((int)card.Suit, card.Value, card.IsJokerCard));
        List<Restated.Card> Twins(IEnumerable<RummyCard> cards) => [.. cards.Select(card => twin[card])];

        // The upper bound is left out, as the draw of an index below relies on, so Indian deals
        // have two to four seats.
        int seats = isIndian ? random.Range(2, 5) : 2;
        int at = random.Range(0, stock.Count);
        open.Add(stock[at]);
        stock.RemoveAt(at);
        // ToList is needed because TakeFront removes cards from the stock: left lazy, each pass
        // over the hands would deal new ones.
        var hands = Enumerable.Range(0, seats).Select(_ => TakeFront(stock, variant.HandSize)).ToList();
        var lastAdded = new RummyCard?[seats];
        var scores = hands.Select(hand => RummyComputer.Score(rules, hand)).ToArray();

        // Two computers may pass one card back and forth for ever: a deal ends after a hundred turns too.
        for (int turn = 0, seat = random.Range(0, seats); stock.Count > 0 && turn < 100; turn++, seat = (seat + 1) % seats)
        {
            var hand = hands[seat];
            var top = open[^1];
            var (takesOpen, lowers, _) = RummyComputer.ChooseTake(rules, hand, top, scores[seat]);
            var (restTakes, restRemembers) = restated.Take(Twins(hand), twin[top], restated.Score(Twins(hand)));
            tally.Compare(restTakes == takesOpen && restRemembers == lowers, "take", hand, top);
            // Kept until another open card lowers this seat's points, so a discard several turns
            // later may still be given the same card.
            if (lowers)
                lastAdded[seat] = top;
            if (takesOpen)
                open.RemoveAt(open.Count - 1);
            hand.Add(takesOpen ? top : TakeTop(stock));
            tally.Takes++;

            // Both choosers may reorder the list they get. Copies leave the hand in its earlier
            // order for the report, and let the two resulting orders be compared.
            var gameHand = hand.ToList();
            var restHand = Twins(hand);
            var chosen = RummyComputer.ChooseDiscard(rules, gameHand, lastAdded[seat], random);
            var expected = restated.ChooseDiscard(restHand, lastAdded[seat] is { } last ? twin[last] : null);
            // Where the rules leave the discard to chance, the restated side names the candidates
            // instead of one card, and the game's pick need only be among them.
            bool isSame = expected.Chosen != null ? twin[chosen] == expected.Chosen : expected.RandomAmong.Contains(twin[chosen]);
            tally.Compare(isSame && Twins(gameHand).SequenceEqual(restHand), "discard", hand, top);
            tally.Discards++;
            // The seat keeps the order that its discard left, as the game's computer does.
            hand.Clear();
            hand.AddRange(gameHand);
            hand.Remove(chosen);
            open.Add(chosen);

            scores[seat] = RummyComputer.Score(rules, hand);
            tally.Compare(scores[seat] == restated.Score(Twins(hand)), "points", hand, top);
            // Zero points means that nothing is left outside the melds, which ends the deal.
            if (scores[seat] == 0)
                break;
        }
    }

    /// <summary>The table as the game builds it: printed jokers, then the decks, shuffled; in Indian Rummy a declared rank turns wild.</summary>
    private static List<RummyCard> Deck(RummyVariant variant, Rng random)
    {
        // Ranks run from 2 to 14, so the ace is the high card here, and printed jokers have the
        // value 0.
        var cards = Enumerable.Range(0, variant.JokerCount).Select(_ => new RummyCard(RummySuit.JOKER, 0)).ToList();
        for (int deck = 0; deck < variant.DeckCount; deck++)
        {
            foreach (var suit in (RummySuit[])[RummySuit.SPADE, RummySuit.HEART, RummySuit.CLUB, RummySuit.DIAMOND])
                cards.AddRange(Enumerable.Range(2, 13).Select(value => new RummyCard(suit, value, deck)));
        }
        random.Shuffle(cards);
        if (!variant.IsIndian)
            return cards;
        // The declared card leaves the stock for good. If it is a printed joker, no rank turns
        // wild; otherwise the cards of its rank do, in all suits and decks.
        var declared = cards[^1];
        cards.RemoveAt(cards.Count - 1);
        if (!declared.IsPrintedJoker)
        {
            foreach (var card in cards.Where(card => card.Value == declared.Value))
                card.SetCardAsJoker();
        }
        return cards;
    }

    private static List<RummyCard> TakeFront(List<RummyCard> stock, int count)
    {
        var taken = stock[..count];
        stock.RemoveRange(0, count);
        return taken;
    }

    /// <summary>
    /// The top of the stock is the end of the list, while hands are dealt from the front.
    /// </summary>
    private static RummyCard TakeTop(List<RummyCard> stock)
    {
        var top = stock[^1];
        stock.RemoveAt(stock.Count - 1);
        return top;
    }

    private sealed class Tally
    {
        public int Takes { get; set; }

        public int Discards { get; set; }

        /// <summary>The first few that differ, and how many there were of each kind.</summary>
        public List<string> Differences { get; } = [];

        public Dictionary<string, int> Counts { get; } = [];

        /// <summary>
        /// Counts every difference by kind but writes out only the first eight, which keeps a
        /// failure message readable when a rule is wrong throughout.
        /// </summary>
        public void Compare(bool isSame, string what, IEnumerable<RummyCard> hand, RummyCard open)
        {
            if (isSame)
                return;
            Counts[what] = Counts.GetValueOrDefault(what) + 1;
            if (Differences.Count < 8)
                Differences.Add($"{what}: {RummyCards.Write(hand)} with {RummyCards.Write([open])} open");
        }

        public override string ToString() =>
            $"{Takes} takes and {Discards} discards compared; differing: {string.Join(", ", Counts.Select(pair => $"{pair.Key} {pair.Value}"))} {string.Join("; ", Differences)}";
    }
}
