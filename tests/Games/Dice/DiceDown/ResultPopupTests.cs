/*
 * Opens the popup with a win, a loss and a tie, which counts as lost, then runs the host's clock
 * to check its opening animation partway and at the end.
 */
using Parlour.Tests.Engine;
using SubGames.BoardGames.DiceDown;

namespace Parlour.Tests.Games.Dice.DiceDown;

/// <summary>Dice Down's own result popup, which the game itself never opens.</summary>
public sealed class ResultPopupTests : EngineFixture
{
    [Theory]
    [InlineData(61, 40, "You Win!")]
    [InlineData(40, 61, "You Lost!")]
    [InlineData(52, 52, "You Lost!")]
    public void ItNamesTheWinnerOnlyForAHigherTotalAndLandsOverADarkenedBoard(int player, int bot, string title)
    {
        var popup = Scene.Add(new UiManager());
        Assert.False(popup.mPopup.Active);

        popup.ShowGameOverPanel(player, bot);
        Assert.Equal(title, popup.mTitleText.Content);
        Assert.Equal(($"{player}", $"{bot}"), (popup.mClientScore.Content, popup.mBotScore.Content));
        Assert.True(popup.mPopup.Active && popup.mPopupBg.Active);
        Assert.Equal(1.75f, popup.mPopup.Scale.X);

        // After 0.36 seconds the scale has landed while the background is still darkening, so its
        // opacity must be short of 0.5; another 0.2 seconds completes it.
        Host.Run(0.36);
        Assert.Equal(1, popup.mPopup.Scale.X);
        Assert.InRange(popup.mPopupBg.Opacity, 0.3f, 0.49f);
        Host.Run(0.2);
        Assert.Equal(0.5f, popup.mPopupBg.Opacity);
        Assert.Equal(1, popup.mPopup.Opacity);
    }
}
