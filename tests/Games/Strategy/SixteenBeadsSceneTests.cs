using Parlour.Playtest;
using SubGames.BoardGames.SixteenBeads;

namespace Parlour.Tests.Games.SixteenBeads;

public sealed class SixteenBeadsSceneTests
{
    /// <summary>
    /// A selected bead's glow swells towards 1.7 and fades a step each frame, and starts again each second; its markers'
    /// lines run from centre to centre, ten thick.
    /// </summary>
    [Fact]
    public void GlowsPulseEachSecondAndLinesJoinTheCentres()
    {
        using var host = new HeadlessHost();
        var (driver, scene) = host.Open<SixteenBeadsScene>(SixteenBeadsScene.Descriptor);
        driver.Click("Play");
        host.RunUntil(() => scene.Game.IsTakingTaps);
        host.Run(1);
        var bead = scene.Game.Data.AllBead.First(b => b.mIsActive && b.mBeadIndex == 27);
        driver.ClickAt(bead.WorldPosition);
        Assert.Contains(scene.Game.PointIndicators, marker => marker.Active && marker.mBeadIndex == 22);
        var manager = scene.Game.mGameManager;
        var glow = manager.mMainPawnGlow;
        var seen = new List<(float Scale, float Opacity)>();
        for (int frame = 0; frame < 90; frame++)
        {
            host.Run(1 / 60.0);
            seen.Add((glow.Scale.X, glow.Opacity));
        }
        Assert.True(glow.Active);
        Assert.False(glow.IsTweening()); // a step a frame, not a tween
        var (atHalf, atEnd) = (seen[29], seen[58]);
        Assert.InRange(atHalf.Scale, 1.6f, 1.7f); // 1.7 - 0.7 (1 - 5/60)^30
        Assert.InRange(atHalf.Opacity, 0.0f, 0.1f);
        Assert.Contains(seen.Skip(55).Take(10), s => s.Scale < 1.1f && s.Opacity > 0.9f); // started again at the second
        var line = manager.mLineImages[0];
        Assert.True(line.Active);
        var (from, to) = (PlayGame.PositionOf(27), PlayGame.PositionOf(22));
        Assert.Equal(Vector2.Distance(from, to), line.Width, 1);
        Assert.Equal(GameManager.LineWidth, line.Height);
    }
}
