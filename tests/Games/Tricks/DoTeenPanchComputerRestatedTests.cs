using Playing_card.Scripts;
using playing_card_sdk.Scripts;
using SubGames.CardGames.DoTeenPanch.Scripts.Gameplay;

namespace Parlour.Tests.Games.Tricks;

/// <summary>
/// The Do Teen Panch computer's rules written out once more, line by line and apart from the game's code, and set against the
/// game's own choices on positions that rounds dealt and played by the game's rules run into.
/// </summary>
public sealed class DoTeenPanchComputerRestatedTests
{
    private readonly record struct Seen(int Suit, int Value);

    [Fact]
    public void TheComputerNamesTrumpAndPlaysAsItsRulesSay()
    {
        var random = new Rng(24);
        int trumps = 0, plays = 0;
        for (int round = 0; round < 1500; round++)
        {
            var deck = GameDeck();
            random.Shuffle(deck);
            int dealer = random.Range(0, 3), setter = TeenPanchRules.GetNextPlayer(dealer);
            var first = deck.GetRange(0, 5);
            Sort(first);
            var named = TeenPanchComputer.ChooseTrump(first);
            Assert.Equal(NameTrump(See(first)), (int)named);
            trumps++;
            // The human may name any suit, held or not.
            var trump = random.Chance(0.25) ? (CardType)random.Range(0, 4) : named;

            var hands = new List<Card>[3];
            int next = 5;
            for (int seat = 0; seat < 3; seat++)
            {
                hands[seat] = seat == setter ? [.. first, .. deck.GetRange(next, 5)] : deck.GetRange(next, 10);
                next += seat == setter ? 5 : 10;
                Sort(hands[seat]);
            }

            int leader = setter;
            for (int trick = 0; trick < 10; trick++)
            {
                List<Card> played = [];
                for (int k = 0; k < 3; k++)
                {
                    var hand = hands[(leader + k) % 3];
                    var playable = TeenPanchRules.GetPlayableIndexes(hand, played, trump);
                    Assert.Equal(Playable(See(hand), See(played), (int)trump), playable);
                    int choice = TeenPanchComputer.ChooseCard(hand, played, trump);
                    Assert.True(Choose(See(hand), See(played), (int)trump) == choice,
                        $"{string.Join(' ', hand)} after {string.Join(' ', played)}, trump {trump}");
                    plays++;

                    var card = hand[random.Chance(0.6) ? choice : random.Pick(playable)];
                    hand.Remove(card);
                    played.Add(card);
                }
                leader = (leader + TeenPanchRules.GetWinnerIndex(played, trump)) % 3;
            }
        }
        Assert.True(trumps >= 1500 && plays >= 45000, $"{trumps} trumps and {plays} plays compared");
    }

    private static List<Card> GameDeck()
    {
        var cards = CardsHelper.GetCards();
        return [.. TeenPanchRules.KeepForGame(cards).Select(i => cards[i])];
    }

    // The hand as the game keeps it: spades, hearts, clubs, diamonds, each from the highest value down.
    private static void Sort(List<Card> hand) => Cards.Sort(hand, TeenPanchRules.SortHand<int>);

    private static List<Seen> See(IEnumerable<Card> cards) => [.. cards.Select(card => new Seen((int)card.CardType, card.Value))];

    // Naming trump: the suits by how many of them the seat holds, most first, equal counts in hand order; the first.
    private static int NameTrump(List<Seen> hand)
    {
        int[] suits = [0, 1, 2, 3];
        return suits.OrderByDescending(suit => hand.Count(card => card.Suit == suit)).First();
    }

    // Playable: with cards in the trick, the led suit; without it, trump; without that, every card. Leading, every card.
    private static List<int> Playable(List<Seen> hand, List<Seen> trick, int trump)
    {
        var all = Enumerable.Range(0, hand.Count).ToList();
        if (trick.Count == 0)
            return all;
        var led = all.Where(i => hand[i].Suit == trick[0].Suit).ToList();
        if (led.Count > 0)
            return led;
        var trumps = all.Where(i => hand[i].Suit == trump).ToList();
        return trumps.Count > 0 ? trumps : all;
    }

    // The choice, the first rule that applies deciding. The result is a hand position.
    private static int Choose(List<Seen> hand, List<Seen> trick, int trump)
    {
        // a. An empty hand sends nothing.
        if (hand.Count == 0)
            return -1;
        var playable = Playable(hand, trick, trump);

        // b. Exactly one playable card: play it.
        if (playable.Count == 1)
            return playable[0];

        // c. All playable cards of one suit (the first and the last share it).
        if (hand[playable[0]].Suit == hand[playable[^1]].Suit)
        {
            // 1. Trump on the table: some card of the trick is a trump.
            bool trumpOnTable = trick.Any(card => card.Suit == trump);
            bool areTrumps = hand[playable[0]].Suit == trump;
            // 2. No trump on the table, no trumps to play, and third to play: the first playable card.
            if (!trumpOnTable && !areTrumps && trick.Count == 2)
                return playable[0];
            // 3. The first playable card that is the seven of hearts, or an ace when there is no trump on the table.
            foreach (int i in playable)
            {
                if (hand[i].Value == 16 || (!trumpOnTable && hand[i].Value == 14))
                    return i;
            }
            // 4. Trump on the table, trumps to play, the ace among them: the ace.
            if (trumpOnTable && areTrumps && playable.Any(i => hand[i].Value == 14))
                return playable.First(i => hand[i].Value == 14);
            // 5. The lowest playable card among those below 15.
            return LowestOf(playable.Where(i => hand[i].Value < 15));
        }

        // d. Playable cards of several suits.
        // 1. The first playable card is a trump: play it.
        if (hand[playable[0]].Suit == trump)
            return playable[0];
        // 2. Following: the lowest card, trumps not skipped.
        if (trick.Count > 0)
            return LowestOf(playable);
        // 3.i. Holding trumps whose highest is an ace: lead that ace.
        var trumpCards = playable.Where(i => hand[i].Suit == trump).ToList();
        if (trumpCards.Count > 0)
        {
            int top = trumpCards.Aggregate((best, i) => hand[i].Value > hand[best].Value ? i : best);
            if (hand[top].Value == 14)
                return top;
        }
        // 3.ii. The highest card of the suits still considered (the later on equal values); an ace is led, else its suit is
        // dropped, until no suit is left.
        List<int> considered = [.. new[] { 0, 1, 2, 3 }.Where(suit => suit != trump)];
        while (true)
        {
            int best = -1;
            foreach (int i in playable)
            {
                if (considered.Contains(hand[i].Suit) && (best < 0 || hand[i].Value >= hand[best].Value))
                    best = i;
            }
            if (best < 0)
                break;
            if (hand[best].Value == 14)
                return best;
            considered.Remove(hand[best].Suit);
        }
        // 3.iii. The lowest card that is not a trump; with none, the lowest card.
        int low = LowestOf(playable.Where(i => hand[i].Suit != trump));
        return low >= 0 ? low : LowestOf(playable);

        // The lowest value, the earlier on equal values; -1 for none.
        int LowestOf(IEnumerable<int> among)
        {
            int best = -1;
            foreach (int i in among)
            {
                if (best < 0 || hand[i].Value < hand[best].Value)
                    best = i;
            }
            return best;
        }
    }
}
