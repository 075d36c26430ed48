/*
 * Each pass of Run advances the world by the time since the last one, commits changes, and draws
 * only if something calls for it. It then waits twice: in HoldFrameRate to cap the pace, and in
 * Deliver until an event comes or something falls due.
 */
using System.Diagnostics;
using Parlour.Desktop.Storage;
using SDL;

namespace Parlour.Desktop;

/// <summary>Runs a world in the window: frames while anything moves, and sleep while nothing does.</summary>
internal sealed class FrameLoop(
    World world, AppWindow window, Speakers speakers, PreferenceStore preferences, NotificationFile notifications)
{
    /// <summary>A frame that waits for vertical sync is let go early, so that it is the screen that sets the pace.</summary>
    private const double ShareOfRefreshWithSync = 0.75;

    private readonly EventPump _events = new(window, world);
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private Scene? _restingScene;

    private double Now => _clock.Elapsed.TotalSeconds;

    public void Run()
    {
        using var renderer = new Renderer(world);
        double frameStart = Now;
        // The first delivery does not wait, so the first frame comes at once.
        for (_events.Deliver(0); !_events.QuitWasAsked; _events.Deliver(TimeToSleep(frameStart)))
        {
            double previous = frameStart;
            frameStart = Now;
            world.Update(frameStart - previous);
            preferences.Commit();
            notifications.Commit();
            speakers.Update(silenced: false);
            window.ShowHand(world.Input.IsOverButton);

            bool draws = world.NeedsRedraw || _events.IsExposed;
            if (draws)
                window.Draw(renderer, _events.IsExposed);
            _events.IsExposed = false;
            // A pass without drawing means the scene has come to rest. Remembering the scene keeps
            // the costly collection to once per rest in it, not once per idle pass.
            if (!draws && world.Scenes.Loaded is [.., var scene] && scene != _restingScene)
            {
                _restingScene = scene;
                MemoryArenas.GiveBack();
            }

            HoldFrameRate(frameStart, synchronised: draws && window.IsSynchronised);
            if (window.IsMinimised)
                WaitWhileMinimised();
        }

        // Changes made while the quit event was being delivered get no further pass.
        notifications.Commit();
    }

    /// <summary>
    /// If the world is due 0.5 s after the frame's start and 0.01 s has gone, this gives 0.49, or
    /// less if the speakers are due sooner.
    /// </summary>
    private double TimeToSleep(double frameStart) =>
        _events.QuitWasAsked || _events.IsExposed || world.NeedsRedraw
            ? 0
            : Math.Max(0, Math.Min(frameStart + world.IdleTime - Now, speakers.IdleTime));

    private void HoldFrameRate(double frameStart, bool synchronised)
    {
        // At 60 Hz with a target of 120, a synchronised frame lasts at least 12.5 ms and vertical
        // sync waits out the rest; any other is held for 16.7 ms.
        double shortestFrame = Math.Max(1.0 / window.TargetFrameRate, (synchronised ? ShareOfRefreshWithSync : 1) / window.RefreshRate);
        double left = frameStart + shortestFrame - Now;
        if (left > 0)
            SDL3.SDL_DelayNS((ulong)(left * 1e9));
    }

    private void WaitWhileMinimised()
    {
        // With the clock stopped, the next update does not jump ahead by the time spent minimised.
        _clock.Stop();
        speakers.Update(silenced: true);
        while (window.IsMinimised && !_events.QuitWasAsked)
            _events.Deliver(double.PositiveInfinity);
        // Forces a redraw, and no sleep before it.
        _events.IsExposed = true;
        _clock.Start();
    }
}
