using Playing_card.Scripts;
using playing_card_sdk.Scripts;
using SubGames.CardGames.Hearts;
using SubGames.CardGames.Tricks;

namespace Parlour.Tests.Games.Tricks;

/// <summary>
/// The Hearts computer's rules written out once more, line by line and apart from the game's code, and set against the game's
/// own choices on positions that rounds dealt, passed and played by the game's rules run into.
/// </summary>
public sealed class HeartsComputerRestatedTests
{
    private const int Spade = 0, Heart = 1, Club = 2;

    [Fact]
    public void TheComputerPassesAndPlaysAsItsRulesSay()
    {
        var random = new Rng(24);
        int passes = 0, plays = 0;
        for (int round = 0; round < 800; round++)
        {
            var hands = Deal(random);
            var mode = round % 4 + 1;
            var passed = new List<Card>[4];
            for (int seat = 0; seat < 4; seat++)
            {
                var game = HeartsRules.GetTradeIndexes(hands[seat]);
                Assert.Equal(Pass(hands[seat]), game);
                passes++;
                var chosen = seat == 0 && random.Chance(0.5) ? RandomThree(random) : game;
                passed[seat] = [.. chosen.Select(i => hands[seat][i])];
            }
            if (mode != HeartsRules.NoPass)
            {
                for (int seat = 0; seat < 4; seat++)
                {
                    hands[seat].RemoveAll(passed[seat].Contains);
                    hands[HeartsRules.GetTradePartner(mode, seat)].AddRange(passed[seat]);
                }
                foreach (var hand in hands)
                    Sort(hand);
            }

            int leader = Array.FindIndex(hands, hand => hand.Exists(HeartsRules.IsTwoOfClubs));
            bool isPointCardPlayed = false;
            for (int trick = 0; trick < 13; trick++)
            {
                List<Card> played = [];
                for (int k = 0; k < 4; k++)
                {
                    var hand = hands[(leader + k) % 4];
                    var lead = k == 0 ? null : played[0];
                    var playable = HeartsRules.GetPlayableIndexes(hand, lead, isPointCardPlayed);
                    Assert.Equal(Playable(hand, lead, isPointCardPlayed), playable);
                    int choice = HeartsRules.GetComputerCardIndex(hand, playable, lead, k);
                    Assert.True(Play(hand, playable, lead, k) == choice, $"{Cards.Names(hand)} after {Cards.Names(played)}");
                    plays++;

                    var card = hand[random.Chance(0.6) ? choice : random.Pick(playable)];
                    hand.Remove(card);
                    played.Add(card);
                    isPointCardPlayed |= HeartsRules.Point(card) > 0;
                }
                leader = (leader + TrickRules.GetWinnerIndex(played)) % 4;
            }
        }
        Assert.True(passes > 3000 && plays > 40000, $"{passes} passes and {plays} plays compared");

        List<int> RandomThree(Rng random)
        {
            List<int> all = [.. Enumerable.Range(0, 13)];
            random.Shuffle(all);
            return all[..3];
        }
    }

    private static List<Card>[] Deal(Rng random)
    {
        List<Card> deck = [.. CardsHelper.GetCards()];
        random.Shuffle(deck);
        var hands = Enumerable.Range(0, 4).Select(seat => deck.GetRange(seat * 13, 13)).ToArray();
        foreach (var hand in hands)
            Sort(hand);
        return hands;
    }

    // The hand as the game keeps it: spades, hearts, clubs, diamonds, each from low to high.
    private static void Sort(List<Card> hand) => Cards.Sort(hand, TrickRules.SortHand<int, Card>);

    private static int Points(ICard card) => card.CardType == (CardType)Heart ? 1 : card.CardType == (CardType)Spade && card.Value == 12 ? 13 : 0;

    // The comparison: the card with more points first; of equal points, the higher value first. Cards equal in both (the same
    // value in two suits without points) are left to the implementer: they keep their order in the hand.
    private static bool ComesFirst(ICard a, ICard b) => Points(a) != Points(b) ? Points(a) > Points(b) : a.Value > b.Value;

    private static List<int> InOrder(IReadOnlyList<Card> hand, IEnumerable<int> positions)
    {
        List<int> order = [];
        foreach (int i in positions)
        {
            int at = order.FindIndex(j => ComesFirst(hand[i], hand[j]));
            order.Insert(at < 0 ? order.Count : at, i);
        }
        return order;
    }

    private static int Highest(IReadOnlyList<Card> hand, IEnumerable<int> positions) => InOrder(hand, positions)[0];

    private static int Lowest(IReadOnlyList<Card> hand, IEnumerable<int> positions) => InOrder(hand, positions)[^1];

    // Passing: a copy of the hand in comparison order; its first three.
    private static List<int> Pass(IReadOnlyList<Card> hand) => InOrder(hand, Enumerable.Range(0, hand.Count))[..3];

    // Playable cards.
    private static List<int> Playable(IReadOnlyList<Card> hand, Card? lead, bool isPointCardPlayed)
    {
        var all = Enumerable.Range(0, hand.Count).ToList();
        // Exactly one card: that card.
        if (hand.Count == 1)
            return [0];
        // The two of clubs, alone, leading or following.
        int two = all.FindIndex(i => hand[i].CardType == (CardType)Club && hand[i].Value == 2);
        if (two >= 0)
            return [two];
        if (lead == null)
        {
            // Leading: every card once points have been played.
            if (isPointCardPlayed)
                return all;
            // Before that, only cards without points, unless every card has points.
            var plain = all.Where(i => Points(hand[i]) == 0).ToList();
            return plain.Count > 0 ? plain : all;
        }
        // Following: the lead suit; without it, every card.
        var follow = all.Where(i => hand[i].CardType == lead.CardType).ToList();
        return follow.Count > 0 ? follow : all;
    }

    // The card choice by the number of cards already in the trick.
    private static int Play(IReadOnlyList<Card> hand, IReadOnlyList<int> playable, Card? lead, int inTrick)
    {
        // None: the lowest of its playable cards.
        if (inTrick == 0)
            return Lowest(hand, playable);

        var ofLead = Enumerable.Range(0, hand.Count).Where(i => hand[i].CardType == lead!.CardType).ToList();
        var whole = Enumerable.Range(0, hand.Count);
        // One or two: the lowest of the lead suit; without it, the highest of the whole hand.
        if (inTrick is 1 or 2)
            return ofLead.Count > 0 ? Lowest(hand, ofLead) : Highest(hand, whole);

        // Three: holding the lead suit, the lowest of it when a playable card has points, else the highest of it; without it,
        // the highest of the whole hand.
        if (ofLead.Count == 0)
            return Highest(hand, whole);
        return playable.Any(i => Points(hand[i]) > 0) ? Lowest(hand, ofLead) : Highest(hand, ofLead);
    }
}
