/*
 * Checks the list helpers that sort and shuffle a hand held as two parallel lists. Each sort case
 * is written as short text, turned into names and cards, sorted, and compared both as text and
 * pair by pair. The shuffle is judged by counting its results.
 */
using System.Globalization;
using Parlour.Playtest;
using Playing_card.Scripts;
using playing_card_sdk.Scripts;

namespace Parlour.Tests.CardKit;

public sealed class CardsHelperTests
{
    /// <summary>
    /// Sorting by suit keeps the order within a suit, so H5 stays before H2. The upward sort works
    /// on each run of neighbouring cards of one suit.
    /// </summary>
    [Theory]
    [InlineData("suit", "H5 S3 H2 D9 S14", "S3 S14 H5 H2 D9")]
    [InlineData("up within suits", "S3 S14 H5 H2 D9", "S3 S14 H2 H5 D9")]
    [InlineData("up within suits", "H9 H4 S2 H3 H2", "H4 H9 S2 H2 H3")] // no card leaves its run
    [InlineData("down", "D7 S2 H7 C16 S7", "C16 D7 H7 S7 S2")] // equals keep their order
    [InlineData("suit and value", "D14 C10 H14 S10", "H14 D14 S10 C10")]
    [InlineData("suit and value", "", "")]
    public void SortsKeepBothListsInStep(string sort, string hand, string sorted)
    {
        List<string> names = [.. hand.Split(' ', StringSplitOptions.RemoveEmptyEntries)];
        // The letter's place in "SHCD" is the suit's number, so H5 becomes suit 1, value 5.
        var cards = names.ConvertAll(name =>
            new Card((CardType)"SHCD".IndexOf(name[0]), int.Parse(name[1..], CultureInfo.InvariantCulture)));
        // Remembers each name's card before the sort. Names are keys here, so a case must not
        // repeat a card.
        var cardOf = names.Zip(cards).ToDictionary();

        if (sort == "suit")
            CardsHelper.SortCardsByColor(ref names, ref cards);
        else if (sort == "suit and value")
            CardsHelper.SortCardsByColorAndValue(ref names, ref cards);
        else
            CardsHelper.SortCardsByValue(names, cards, isSortedByColor: sort != "down", isAscending: sort != "down");

        Assert.Equal(sorted, string.Join(' ', names));
        Assert.Equal(names.Select(name => cardOf[name]), cards);
    }

    [Fact]
    public void TheShuffleIsEvenAndKeepsPairs()
    {
        using var host = new HeadlessHost();
        var orders = Enumerable.Range(0, 3000).Select(_ =>
        {
            char[] first = ['a', 'b', 'c'], second = ['a', 'b', 'c'];
            CardsHelper.ShuffleLists(first, second);
            Assert.Equal(first, second);
            return new string(first);
        }).CountBy(order => order).ToList();

        Assert.Equal(6, orders.Count);
        // Three items have 6 orders, so 3000 shuffles should give about 500 of each; the range
        // allows 70 either way.
        Assert.All(orders, order => Assert.InRange(order.Value, 430, 570));
    }
}
