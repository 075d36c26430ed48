using Playing_card.Scripts;
using playing_card_sdk.Scripts;
using SubGames.CardGames.Bhabhi;
using SubGames.CardGames.Tricks;

namespace Parlour.Tests.Games.Tricks;

/// <summary>
/// The Bhabhi computer's rules written out once more, line by line and apart from the game's code, and set against the game's
/// own choices on positions that rounds dealt and played by the game's rules run into, tried suits and all.
/// </summary>
public sealed class BhabhiComputerRestatedTests
{
    [Fact]
    public void TheComputerLeadsFollowsAndThrowsAsItsRulesSay()
    {
        var random = new Rng(24);
        int leads = 0, follows = 0, voids = 0;
        for (int round = 0; round < 600; round++)
        {
            List<Card> deck = [.. CardsHelper.GetCards()];
            random.Shuffle(deck);
            var hands = Enumerable.Range(0, 4).Select(seat => deck.GetRange(seat * 13, 13)).ToArray();
            foreach (var hand in hands)
                Sort(hand);
            List<int> ranking = [];
            List<CardType> tried = [];
            int ace = Array.FindIndex(hands, hand => hand.Exists(BhabhiRules.IsAceOfSpades)), winner = -1;
            for (int count = 0; count < 400; count++)
            {
                if (count >= 2)
                    BhabhiRules.SetWinnerRanking(ranking, [.. hands.Select(hand => hand.Count)]);
                if (BhabhiRules.IsRoundOver([.. hands.Select(hand => hand.Count)]))
                    break;

                var sequence = BhabhiRules.GetCurrentHandSequence(ranking, ace, winner);
                List<Card> played = [];
                int taker = -1;
                foreach (int seat in sequence)
                {
                    var hand = hands[seat];
                    int choice = BhabhiRules.GetPlayingCardIndex(hand, played, tried);
                    Assert.True(Choose(hand, played, tried) == choice, $"{Cards.Names(hand)} after {Cards.Names(played)}, tried {string.Join(' ', tried)}");
                    if (played.Count == 0)
                        leads++;
                    else if (hand.Exists(card => card.CardType == played[0].CardType))
                        follows++;
                    else
                        voids++;

                    var playable = BhabhiRules.GetPlayableIndexes(hand, played);
                    var card = hand[seat != 0 || random.Chance(0.5) ? choice : random.Pick(playable)];
                    hand.Remove(card);
                    played.Add(card);
                    if (BhabhiRules.IsTholla(played, played.Count - 1))
                    {
                        taker = sequence[BhabhiRules.GetWinningCardIndex(played)];
                        break;
                    }
                }

                // As the controller tells the computers: a lead that came back to its leader is tried; anything else clears.
                if (taker >= 0)
                {
                    if (taker == sequence[0] && !tried.Contains(played[0].CardType))
                        tried.Add(played[0].CardType);
                    else if (taker != sequence[0])
                        tried.Clear();
                    hands[taker].AddRange(played);
                    Sort(hands[taker]);
                    winner = taker;
                }
                else
                {
                    tried.Clear();
                    winner = sequence[BhabhiRules.GetWinningCardIndex(played)];
                }
            }
        }
        Assert.True(leads > 12000 && follows > 18000 && voids > 6000, $"{leads} leads, {follows} follows and {voids} voids compared");
    }

    // The hand as the game keeps it: spades, hearts, clubs, diamonds, each from 2 to ace.
    private static void Sort(List<Card> hand) => Cards.Sort(hand, TrickRules.SortHand<int, Card>);

    private static int Choose(IReadOnlyList<Card> hand, IReadOnlyList<Card> played, IReadOnlyList<CardType> tried)
    {
        CardType[] order = [CardType.Spade, CardType.Heart, CardType.Club, CardType.Diamond];
        var positions = Enumerable.Range(0, hand.Count).ToList();

        // Lead: the candidate suits, in the order spade, heart, club, diamond, not tried and held; none, all four. The lowest
        // card of a candidate suit, the first in hand order on equal values.
        if (played.Count == 0)
        {
            var candidates = order.Where(suit => !tried.Contains(suit) && hand.Any(card => card.CardType == suit)).ToList();
            if (candidates.Count == 0)
                candidates = [.. order];
            return FirstOf(positions.Where(i => candidates.Contains(hand[i].CardType)), lowest: true);
        }

        // Holding the led suit: the current winner is the highest played card of the led suit. The highest card of the suit
        // below it, when there is one; otherwise the lowest card of the suit.
        var led = played[0].CardType;
        var ofLed = positions.Where(i => hand[i].CardType == led).ToList();
        if (ofLed.Count > 0)
        {
            int winner = played.Where(card => card.CardType == led).Max(card => card.Value);
            var below = ofLed.Where(i => hand[i].Value < winner).ToList();
            return below.Count > 0 ? FirstOf(below, lowest: false) : FirstOf(ofLed, lowest: true);
        }

        // Void: the highest card of the whole hand, the first in hand order on equal values.
        return FirstOf(positions, lowest: false);

        int FirstOf(IEnumerable<int> among, bool lowest)
        {
            int best = -1;
            foreach (int i in among)
            {
                if (best < 0 || (lowest ? hand[i].Value < hand[best].Value : hand[i].Value > hand[best].Value))
                    best = i;
            }
            return best;
        }
    }
}
