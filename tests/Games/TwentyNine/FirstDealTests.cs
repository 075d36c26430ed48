/*
 * Opens the game on eight seeds, counts the human hands that look stacked, and checks the count
 * against a range. The beginner's preferences are left untouched; otherwise one key is set, which
 * must happen before the scene opens because the hand is read straight after.
 */
using Parlour.Playtest;
using SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

namespace Parlour.Tests.Games.TwentyNine;

public sealed class FirstDealTests
{
    private const int Games = 8;

    /// <summary>Every stacked hand starts with a jack and two more cards of its suit, which few honest ones do.</summary>
    [Theory]
    [InlineData(true, Games, Games)]
    [InlineData(false, 0, 2)]
    public void OnlyABeginnersFirstDealIsAlwaysStacked(bool isBeginner, int fewest, int most)
    {
        var stacked = 0;
        for (var seed = 1; seed <= Games; seed++)
        {
            using var host = new HeadlessHost(seed);
            if (!isBeginner)
                host.Preferences.SetInt("vmkzkfsuyairm9bhodnvrtcnlqxgvckm0uglko0n", 1);

            var data = host.Open<TwentyNineScene>(TwentyNineScene.Descriptor).Scene.Game.gameData;
            var hand = data.playerICards[Seats.Human];
            // The first card is counted among the three, so its suit must fill the whole slice.
            stacked += hand[0].IsJack && hand[..3].OfSuit(hand[0].TnCardType).Count == 3 ? 1 : 0;
        }

        Assert.InRange(stacked, fewest, most);
    }
}
