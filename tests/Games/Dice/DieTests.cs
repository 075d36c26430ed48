/*
 * Puts a die in the engine's scene and runs the host's clock to check its roll and shake partway
 * and at rest, and that numbers off the die are refused.
 */
using Parlour.Tests.Engine;
using SubGames.Dice;

namespace Parlour.Tests.Games.Dice;

public sealed class DieTests : EngineFixture
{
    [Fact]
    public void ARollTumblesAndLandsUprightOnItsNumber()
    {
        var die = Scene.Add(new Die { X = 40, Y = -20 });
        die.ShowFace(3);
        var landed = false;
        die.Roll(5, 0.4f).Then(() => landed = true);
        Host.Run(0.2);
        Assert.False(landed);
        // Brings the total to 0.45 seconds, just past the 0.4 of the roll.
        Host.Run(0.25);
        Assert.True(landed);
        Assert.Equal((5, 0f, Vector2.One, new Vector2(40, -20)), (die.Face, die.Angle, die.Scale, die.Position));
    }

    [Fact]
    public void AShakeInBlanksTheDieAndACutShortOneLeavesItAtHome()
    {
        var die = Scene.Add(new Die { X = 10 });
        die.ShowFace(6);
        die.ShakeIn(0.4f);
        Assert.Equal(Die.Blank, die.Face);
        Host.Run(0.1);
        Assert.NotEqual(new Vector2(10, 0), die.Position);

        die.Settle();
        // Runs past the shake's full 0.4 seconds, so a movement that outlived Settle would have
        // had time to shift the die.
        Host.Run(0.5);
        Assert.Equal(new Vector2(10, 0), die.Position);
    }

    [Fact]
    public void OnlySixFacesAndTheBlankExist()
    {
        var die = Scene.Add(new Die());
        Assert.Throws<ArgumentOutOfRangeException>(() => die.ShowFace(7));
        Assert.Throws<ArgumentOutOfRangeException>(() => die.Roll(0));
    }
}
