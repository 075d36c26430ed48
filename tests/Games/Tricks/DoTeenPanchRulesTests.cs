/*
 * Pins the rules and the computer's choices in Do Teen Panch with hands written as text. C and L
 * turn the text into cards carrying this game's ranks, the rules or the computer are called on
 * them directly, and N turns cards back into text for comparison. The tests share no state and
 * start no table. Seats and trick positions count from zero, and seat 0 is the human.
 */
using Playing_card.Scripts;
using playing_card_sdk.Scripts;
using SubGames.CardGames.DoTeenPanch.Scripts.Gameplay;

namespace Parlour.Tests.Games.Tricks;

public sealed class DoTeenPanchRulesTests
{
    // "S7" is the seven of spades at 15, "H7" the seven of hearts at 16.
    private static Card C(string text)
    {
        var card = Cards.Card(text);
        if (card.Value == 7)
            card.Value = card.CardType == CardType.Heart ? 16 : 15;
        return card;
    }

    /// <summary>
    /// A text without cards gives an empty list, which the rows below use as the trick of a seat
    /// that leads.
    /// </summary>
    private static List<Card> L(string text) => [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(C)];

    /// <summary>
    /// Cards.Name looks up thirteen value letters at value minus two, so 15 would ask for index 13,
    /// past the end. Values above 14 are therefore written as sevens here.
    /// </summary>
    private static string N(Card card) => card.Value > 14 ? $"{"SHCD"[(int)card.CardType]}7" : Cards.Name(card);

    [Fact]
    public void The_deck_holds_thirty_cards_with_the_two_top_sevens()
    {
        var cards = CardsHelper.GetCards();
        var kept = TeenPanchRules.KeepForGame(cards).ConvertAll(i => cards[i]);
        Assert.Equal(30, kept.Count);
        // Two suits hold a top seven and 8 to ace, the other two just 8 to ace: 8 + 8 + 7 + 7 =
        // 30.
        Assert.Equal([8, 8, 7, 7], Card.Suits.Select(suit => kept.Count(card => card.CardType == suit)));
        Assert.Equal(15, kept[0].Value);
        Assert.Equal(16, kept.Single(card => card.CardType == CardType.Heart && card.Value > 14).Value);
        Assert.All(kept.Where(card => card.Value <= 14), card => Assert.InRange(card.Value, 8, 14));
    }

    /// <summary>
    /// Seat (dealer + 1) % 3 has target five, the next three and the dealer two, so dealer 0 gives
    /// 2, 5, 3 in seat order.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 5, 3, 2 })]
    [InlineData(0, new[] { 2, 5, 3 })]
    [InlineData(1, new[] { 3, 2, 5 })]
    public void Targets_run_five_three_two_from_the_seat_after_the_dealer(int dealer, int[] targets) =>
        Assert.Equal(targets, TeenPanchRules.TargetsFor(dealer));

    [Fact]
    public void Dealers_cycle_two_zero_one() =>
        Assert.Equal([2, 0, 1, 2, 0, 1], Enumerable.Range(0, 6).Select(TeenPanchRules.DealerOf));

    /// <summary>
    /// The winner is a position in the trick, not a seat. In "HK CA CK" with spades as trump
    /// nothing trumps, so the led king holds against the ace of clubs.
    /// </summary>
    [Theory]
    [InlineData("HA SA H7", CardType.Spade, 2)]
    [InlineData("S7 H7 SA", CardType.Club, 1)]
    [InlineData("S7 SA CA", CardType.Club, 0)]
    [InlineData("HK HA C8", CardType.Diamond, 1)]
    [InlineData("HK HA D8", CardType.Diamond, 2)]
    [InlineData("HK CA CK", CardType.Spade, 0)]
    [InlineData("DT D9 DA", CardType.Diamond, 2)]
    [InlineData("HT D8 S8", CardType.Spade, 2)]
    public void A_top_seven_then_trump_then_the_led_suit_takes_the_trick(string trick, CardType trump, int winner) =>
        Assert.Equal(winner, TeenPanchRules.GetWinnerIndex(L(trick), trump));

    [Theory]
    [InlineData("H7 HA SA C9", "HK", CardType.Spade, "H7 HA")]
    [InlineData("SA S9 C9", "HK", CardType.Spade, "SA S9")]
    [InlineData("CA D9", "HK", CardType.Spade, "CA D9")]
    [InlineData("S7 CA", "SK", CardType.Heart, "S7")]
    [InlineData("S8 CA", "", CardType.Heart, "S8 CA")]
    public void A_seat_follows_suit_else_trumps(string hand, string trick, CardType trump, string playable)
    {
        var cards = L(hand);
        var indexes = TeenPanchRules.GetPlayableIndexes(cards, L(trick), trump);
        Assert.Equal(playable, string.Join(' ', indexes.Select(i => N(cards[i]))));
    }

    /// <summary>
    /// Targets are 5, 3, 2. The count in these rows is the giver's shortfall, not the taker's
    /// surplus: with 3, 4, 3 won, seat 0 is two short, and seats 1 and 2 take two from it though
    /// one over.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 3, 2 }, "")]
    [InlineData(new[] { 6, 2, 2 }, "0>1x1")]
    [InlineData(new[] { 7, 1, 2 }, "0>1x2")]
    [InlineData(new[] { 9, 1, 0 }, "0>1x2 0>2x2")]
    [InlineData(new[] { 3, 4, 3 }, "1>0x2 2>0x2")]
    [InlineData(new[] { 5, 0, 5 }, "2>1x3")]
    public void Seats_over_their_target_take_from_seats_short_of_theirs(int[] won, string trades)
    {
        var records = TeenPanchRules.GetTrades(won, [5, 3, 2]);
        Assert.Equal(trades, string.Join(' ', records.Select(trade => $"{trade.Taker}>{trade.Giver}x{trade.Count}")));
        Assert.Empty(TeenPanchRules.GetTrades([0, 0, 0], [0, 0, 0]));
    }

    /// <summary>
    /// When seats 1 and 2 tie above the human, the earlier of them is named.
    /// </summary>
    [Theory]
    [InlineData(new[] { 20, 25, 15 }, 1)]
    [InlineData(new[] { 25, 25, 10 }, -1)]
    [InlineData(new[] { 10, 25, 25 }, 1)]
    public void The_game_winner_is_none_when_the_human_shares_the_top(int[] totals, int winner) =>
        Assert.Equal(winner, TeenPanchRules.GetGameWinner(totals));

    [Fact]
    public void A_hand_sorts_by_suit_from_the_top_down()
    {
        var cards = L("C9 H7 S8 SA S7 HT D8");
        var visuals = cards.ConvertAll(N);
        // The names stand in for visuals; checking them shows that they move along with the cards.
        TeenPanchRules.SortHand(ref visuals, ref cards);
        Assert.Equal("S7 SA S8 H7 HT C9 D8", string.Join(' ', visuals));
    }

    /// <summary>
    /// Of equal aces the later is led, hence DA over CA. In "SK S9 S8 DA" after CK the seat must
    /// trump and has no ace of trump, so it spends its lowest, S8.
    /// </summary>
    [Theory]
    [InlineData("S8 S9 HT HJ CA", "", CardType.None, "S8")]
    [InlineData("HK HQ CA DA", "", CardType.Spade, "DA")]
    [InlineData("SK SQ CA CK HT", "", CardType.Club, "CA")]
    [InlineData("S7 SK HA CQ", "", CardType.Spade, "S7")]
    [InlineData("S7 SA HK", "SK", CardType.Club, "SA")]
    [InlineData("H7 HK H9 CA", "HA SK", CardType.Club, "H7")]
    [InlineData("HA HK H9 CA", "HT D9", CardType.Club, "HA")]
    [InlineData("HK HQ H9 CA", "HA D9", CardType.Club, "HK")]
    [InlineData("HK HQ H9 CA", "HA C9", CardType.Club, "H9")]
    [InlineData("SA S9 S8 DA", "CK", CardType.Spade, "SA")]
    [InlineData("SK S9 S8 DA", "CK", CardType.Spade, "S8")]
    [InlineData("S8 HQ HJ DA", "CK", CardType.Heart, "HJ")]
    [InlineData("S8 C8 DA", "HK", CardType.Heart, "S8")]
    public void The_computer_plays_by_its_rules(string hand, string trick, CardType trump, string played)
    {
        var cards = L(hand);
        // A row with no trump asks for the trump choice instead: two spades and two hearts tie,
        // and the suit that comes first in the hand wins.
        if (trump == CardType.None)
        {
            Assert.Equal(CardType.Spade, TeenPanchComputer.ChooseTrump(cards));
            return;
        }
        Assert.Equal(played, N(cards[TeenPanchComputer.ChooseCard(cards, L(trick), trump)]));
    }
}
