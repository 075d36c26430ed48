/*
 * Checks the trick rules and the computer player shared by the card games, on hands written as
 * text codes. TrickRules finds a trick's winner and sorts a hand; TrickComputer makes the call and
 * picks a card to lead, to follow with or to play under a partner. Apart from the sort, which
 * reorders its lists in place of the caller's, and the call, the answers are indexes into the list
 * passed in.
 */
using Playing_card.Scripts;
using SubGames.CardGames.Tricks;

namespace Parlour.Tests.Games.Tricks;

public sealed class SharedRulesTests
{
    /// <summary>
    /// In H5 CK D2 H9 no spade falls, so the led hearts decide and H9 wins over the higher CK. With
    /// no trump, SA is just an off-suit card and HQ holds.
    /// </summary>
    [Theory]
    [InlineData("H5 CK S2 H9", CardType.Spade, 2)]
    [InlineData("H5 CK D2 H9", CardType.Spade, 3)]
    [InlineData("S5 SK S2 HA", CardType.Spade, 1)]
    [InlineData("H5 S3 S9 HA", CardType.Spade, 2)]
    [InlineData("HQ CK SA H9", CardType.None, 0)]
    [InlineData("C2 CA C3 CK", CardType.None, 1)]
    public void TheHighestTrumpElseTheHighestOfTheLedSuitWins(string trick, CardType trump, int winner) =>
        Assert.Equal(winner, TrickRules.GetWinnerIndex(Cards.List(trick), trump));

    [Fact]
    public void AHandSortsBySuitThenUpwardWithItsVisuals()
    {
        var cards = Cards.List("D4 SA H2 S3 DK C9 HJ");
        // Names serve as the visuals, so a sort that moved the cards but not their partners would
        // show up in the last check.
        var visuals = cards.Select(Cards.Name).ToList();
        TrickRules.SortHand(ref visuals, ref cards);
        Assert.Equal("S3 SA H2 HJ C9 D4 DK", Cards.Names(cards));
        Assert.Equal(cards.Select(Cards.Name), visuals);
    }

    /// <summary>
    /// The first row has four honours (SA SK HA CK), three spare spades and one point of shortness
    /// for two clubs, giving 4 + 1 = 5. In the fifth, two spare spades are fewer than the shortness
    /// of 5, giving 2 + 2 - 1 = 3. The second falls below one and is raised to 1.
    /// </summary>
    [Theory]
    [InlineData("SA SK S5 S3 S2 HA H7 H4 CK C9 DQ D8 D6", 5)]
    [InlineData("S9 S7 S5 H9 H7 H4 CQ C9 C5 DQ D8 D6 D3", 1)]
    [InlineData("S4 S3 CA CT C9 C8 C7 C6 DQ DJ DT D5 D4", 2)]
    [InlineData("SA SK SQ SJ ST S9 S8 S7 S6 S5 HA CA DA", 12)]
    [InlineData("S9 S8 HA HK HQ HJ HT H9 H8 H7 H6 H5 C2", 3)]
    [InlineData("SA S4 S3 S2 HA H3 H2 C9 C3 C2 D6 D4 D2", 2)]
    public void TheCallCountsHonoursAndSpareSpadesWhereSideSuitsAreShort(string hand, int call) =>
        Assert.Equal(call, TrickComputer.BidCall(Cards.List(hand)));

    [Fact]
    public void TheComputerLeadsASafeSideCardAtRandomElseASafeSpadeElseItsLowest()
    {
        var playable = Cards.List("S7 HA H4 CK D9");
        var gone = Cards.List("CA");
        // Forty seeds gather every lead the random choice makes. HA is safe as an ace and CK
        // because CA is gone, and both must turn up.
        var leads = Enumerable.Range(0, 40).Select(seed => TrickComputer.GetLeadIndex(playable, gone, playable, new Rng(seed))).ToHashSet();
        Assert.Equal(["HA", "CK"], leads.Order().Select(i => Cards.Name(playable[i])));

        var spades = Cards.List("SA S4 H4 D9");
        Assert.Equal(0, TrickComputer.GetLeadIndex(spades, [], spades, new Rng(1)));
        var nothingSafe = Cards.List("S3 H9 C8 D5");
        // D5 counts as lower than S3, since a spade is bigger than a card of any other suit.
        Assert.Equal("D5", Cards.Name(nothingSafe[TrickComputer.GetLeadIndex(nothingSafe, [], nothingSafe, new Rng(1))]));
        var onlySpades = Cards.List("S3 S9");
        Assert.Equal("S3", Cards.Name(onlySpades[TrickComputer.GetLeadIndex(onlySpades, [], onlySpades, new Rng(1))]));
    }

    /// <summary>
    /// Once S2 has trumped the heart lead, HQ can no longer win and H9 goes. Different side suits
    /// compare by value alone, so CJ is picked over HT, while C9 is not big enough and D2 goes.
    /// </summary>
    [Theory]
    [InlineData("H9 HQ", "HT", "HQ")]
    [InlineData("H9 HQ", "HT S2", "H9")]
    [InlineData("S3 S9", "HT", "S3")]
    [InlineData("S3 S9", "HT S5", "S9")]
    [InlineData("S3 DK D2", "HT S5", "D2")]
    [InlineData("C4 CJ D2", "HT", "CJ")]
    [InlineData("C4 C9 D2", "HT", "D2")]
    public void TheComputerWinsAsCheaplyAsItCanElsePlaysItsLowest(string playable, string trick, string card)
    {
        var cards = Cards.List(playable);
        var table = Cards.List(trick);
        var winning = table[TrickRules.GetWinnerIndex(table, CardType.Spade)];
        Assert.Equal(card, Cards.Name(cards[TrickComputer.GetFollowIndex(cards, table, winning)]));
    }

    /// <summary>
    /// Spades are set aside when the hand mixes suits, so H3 goes before S2. On equal values, as
    /// with H5 and D5, the earlier card is taken.
    /// </summary>
    [Theory]
    [InlineData("S2 SK H5 H3 C9", "H3")]
    [InlineData("S2 SK", "S2")]
    [InlineData("H9 H4 HQ", "H4")]
    [InlineData("S2 H5 D5", "H5")]
    public void APartnersLowCardIsASideCardWhereItCanBe(string playable, string card)
    {
        var cards = Cards.List(playable);
        Assert.Equal(card, Cards.Name(cards[TrickComputer.GetPartnerIndex(cards)]));
    }
}
