/*
 * Plays nine-card deals in a headless scene: one through to the match result, and one from a
 * stacked deck to see how a computer seat arranges a known hand. The host runs until a condition
 * holds rather than for a guessed time.
 */
using Parlour.Playtest;
using SubGames.CardGames.HazariAndNineCard;
using static Parlour.Tests.Games.Hazari.HazariCards;

namespace Parlour.Tests.Games.Hazari;

public sealed class NineCardDealTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Driver _driver;
    private readonly NineCardScene _scene;

    public NineCardDealTests() => (_driver, _scene) = _host.Open<NineCardScene>(NineCardScene.Descriptor);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheMatchResultShowsWithNoHandsLabelBesideIt()
    {
        _host.RunUntil(() => _scene.Row.isDragable);
        _host.Run(1);
        _driver.Click(_scene.Row.ReadyButton);
        _host.RunUntil(() => _scene.Notification.IsShown, timeout: 60);

        Assert.Matches("^(You win|Player \\d win|Match draw)$", _scene.Notification.Content);
        Assert.DoesNotContain(_scene.Seats, seat => seat.ComboName.IsShown);
        // Nor does it come back while the result stands.
        _host.Run(1);
        Assert.DoesNotContain(_scene.Seats, seat => seat.ComboName.IsShown);
    }

    [Fact]
    public void AComputerSeatLaysItsStrongestGroupFirst()
    {
        // The greedy pass finds the diamond colour first, but the hearts' A-K-2 beats its A-10-5 and must be played first.
        const string Dealt = "7c Td Ah 2h Js Ad Kc 5d Kh";
        // Must be set before RoundStart, which deals from the stacked deck.
        _scene.Game.StackDeck = deck =>
        {
            var wanted = Parse(Dealt).Select(card => (card.CardType, card.Value)).ToList();
            // Looks up the deck's own cards by suit and value, so that the same cards can be taken
            // out and put back without duplicates.
            var seatOne = wanted.Select(card => deck.First(dealt => (dealt.CardType, dealt.Value) == card)).ToList();
            deck.RemoveAll(seatOne.Contains);
            // Seat 0 is dealt the first nine cards, so the nine from index 9 go to seat 1.
            deck.InsertRange(9, seatOne);
        };
        _scene.Game.RoundStart();
        _host.RunUntil(() => _scene.Game.Hands[1].Count == 9);

        // Both groups are colours led by an ace, so the second card decides: the king adds 1.3,
        // the ten only 1.0.
        Assert.Equal("Ah Kh 2h Ad Td 5d Kc Js 7c", Write(_scene.Game.Hands[1]));
    }
}
