/*
 * Steps the engine's clock to points just before and after each delay is due, and reads the die's
 * face, the noted callback and the buttons' opacity there.
 */
using Parlour.Tests.Engine;
using SubGames.BoardGames.Ludo;
using SubGames.Dice;

namespace Parlour.Tests.Games.Dice.Ludo;

/// <summary>The timings of Ludo's set-up panel and of its die.</summary>
public sealed class LudoSetUpAndDieTests : EngineFixture
{
    [Fact]
    public void TheDieStaysBlankWhileItRollsShowsTheNumberAfterTheRollAndPlaysItHalfASecondLater()
    {
        var die = Scene.Add(new Die());
        die.ShowFace(6);
        new LudoDiceRoll(die, 0.4f, 0.5f).RollDice(3, Note("played"));
        var faces = new HashSet<int>();
        // 22 frames last about 0.37 s, just short of the 0.4 s roll. The further 0.05 s passes its
        // end, and 0.5 s more passes the callback's delay.
        for (int frame = 0; frame < 22; frame++)
        {
            faces.Add(die.Face);
            Host.Run(1.0 / 60);
        }
        Assert.Equal([Die.Blank], faces);

        Host.Run(0.05);
        Assert.Equal(3, die.Face);
        Assert.Empty(Seen);
        Host.Run(0.5);
        Assert.Equal(["played"], Seen);
    }

    [Fact]
    public void TheSeatCountsFadeOverAThirdOfASecondAndMore()
    {
        var seats = Scene.Add(new RaceOptions(0.35f, 0.3f)).PlayerAmountChoice;
        seats.Tick(0);
        seats.Tick(2);
        Host.Run(0.31);
        Assert.InRange(seats.Buttons[0].Opacity, 0.501f, 0.6f);
        Host.Run(0.05);
        // By now 0.36 s have passed, just over the 0.35 s fade.
        Assert.Equal(0.5f, seats.Buttons[0].Opacity);
        Assert.Equal(1, seats.Buttons[2].Opacity);
    }
}
