/*
 * Runs the ready timers on simulated time and records each callback in Seen, so a callback that
 * fires early, twice or not at all shows up in the list. ShowTimer counts down for the human,
 * while ShowBotReadyTimers fills in for the computer seats.
 */
using Parlour.Tests.Engine;
using SubGames.CardGames.HazariAndNineCard;

namespace Parlour.Tests.Games.Hazari;

public sealed class PlayersReadyTimerTests : EngineFixture
{
    [Fact]
    public void TheCountdownMakesTheHumanReadyAtZeroAndOnlyThen()
    {
        var timer = Scene.Add(new PlayersReadyTimerManager([new(0, 0), new(0, 100), new(0, 200)]));
        timer.ShowTimer(() => Seen.Add("ready"));
        // The countdown lasts 30 seconds: at 29.5 it still shows 1, and the next 0.6 carry it past
        // zero.
        Host.Run(29.5);
        Assert.Equal(1, timer.CurrentWaitTime);
        Assert.Empty(Seen);
        Host.Run(0.6);
        Assert.Equal(["ready"], Seen);
        Assert.Equal(0, timer.CurrentWaitTime);
        Host.Run(1);
        Assert.False(timer.IsTimerShown);
    }

    [Fact]
    public void TheSeatsReadyActionRunsOnceWhenTheSlowestIsReadyBeforeAnyBarEmpties()
    {
        var timer = Scene.Add(new PlayersReadyTimerManager([new(0, 0), new(0, 100), new(0, 200)]));
        timer.ShowBotReadyTimers(() => Seen.Add("seats ready"));
        Host.Run(PlayersReadyTimerManager.botMinWaitTime - 0.1);
        Assert.Empty(Seen);
        Assert.All(timer.playerSliders, slider => Assert.InRange(slider.Value, 14, 16.5f));
        // Brings the total to botMaxWaitTime + 0.1, just after the slowest seat can be ready.
        Host.Run(PlayersReadyTimerManager.botMaxWaitTime - PlayersReadyTimerManager.botMinWaitTime + 0.2);
        Assert.Equal(["seats ready"], Seen);
        Assert.All(timer.playerSliders, slider => Assert.True(slider.Value > 0));
        Host.Run(10);
        Assert.Equal(["seats ready"], Seen);
    }

    [Fact]
    public void ReadyBeforeTheEndClosesTheCountdownWithoutTheAction()
    {
        var timer = Scene.Add(new PlayersReadyTimerManager([new(0, 0)]));
        timer.ShowTimer(() => Seen.Add("ready"));
        Host.Run(5);
        timer.OnAllPlayerReady();
        // Runs well past the moment when the countdown would have reached zero, to show that the
        // action was dropped and not merely delayed.
        Host.Run(30);
        Assert.Empty(Seen);
        Assert.False(timer.IsTimerShown);
    }
}
