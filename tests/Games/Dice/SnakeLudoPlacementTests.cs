/*
 * Checks two animated pieces of the snakes and ladders screen, the finishing ribbon and the end
 * panel, by reading their state at once and again after their animations have run.
 */
using Parlour.Tests.Engine;
using SubGames.BoardGames.SnakeLudo;
using SubGames.Dice;

namespace Parlour.Tests.Games.Dice;

public sealed class SnakeLudoPlacementTests : EngineFixture
{
    [Fact]
    public void ARibbonDropsInFromItsStartToItsPlaceAsThePlacementFadesInOnce()
    {
        var placement = Scene.Add(new SeatPlacement());
        placement.AnimatePlayerFinish(ColorType.BLUE, 2);
        // Read before any frame has run, so these are the starting values of the animation.
        Assert.Equal((new Vector2(0, 150), 0f, "2nd"), (placement.RibbonPosition, placement.Opacity, placement.RankingText));
        Host.Run(0.51);
        Assert.Equal((SeatPlacement.RibbonPlace, 1f), (placement.RibbonPosition, placement.Opacity));

        placement.AnimatePlayerFinish(ColorType.BLUE, 3);
        // A second call for a seat already placed changes nothing, so the first ranking stays.
        Assert.Equal("2nd", placement.RankingText);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheEndPanelGrowsToItsSizeWithNothingAroundItButTheCrownOfAWin(bool isWon)
    {
        var panel = Scene.Add(new EndPanel());
        panel.ShowGameOver(isWon, []);
        var card = panel.LobbyButton.Parent!.Parent!;
        // The largest scale of all frames is kept, so growth past full size would show even if the
        // card settled back to 1.
        float largest = 0;
        for (int frame = 0; frame < 40; frame++)
        {
            Host.Run(1 / 60.0);
            largest = MathF.Max(largest, card.Scale.X);
        }
        Assert.Equal((1f, isWon), (largest, panel.HasCrown));
        Assert.DoesNotContain(panel.Descendants(), node => node is Confetti or GlowRotationManager or Particles);
    }
}
