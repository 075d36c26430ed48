/*
 * Serves HeadlessHost as application, display, audio output and vibrator at once. Calls leave
 * their trace in lists and flags, and a test may set properties such as the version or the time to
 * steer the app.
 */
namespace Parlour.Playtest;

/// <summary>A machine that shows and plays nothing, and remembers what it was asked to.</summary>
public sealed class VirtualDevice : IApplication, IDisplay, IAudioOutput, IVibrator
{
    public string Version { get; set; } = "1.0";

    public string Identifier => "parlour";

    public bool IsDebugBuild { get; set; }

    /// <summary>
    /// A fixed time that does not advance with the world's clock; it moves only when set.
    /// </summary>
    public DateTime Now { get; set; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    public ScreenOrientation Orientation { get; set; }

    public int TargetFrameRate { get; set; }

    public bool StaysAwake { get; set; }

    public (Vector2 Min, Vector2 Max) SafeArea { get; set; } = (Vector2.Zero, Vector2.One);

    public bool HasQuit { get; private set; }

    public List<string> OpenedUrls { get; } = [];

    public List<Voice> Voices { get; } = [];

    public List<long> Vibrations { get; } = [];

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void Quit() => HasQuit = true;

    public void Wake() { }

    public IVoice Play(ISound sound, float volume, bool loop, float offset)
    {
        Voices.Add(new Voice(sound, loop, offset));
        // The caller gets the recorded object itself, so stopping the sound shows in Voices. The
        // volume is not kept.
        return Voices[^1];
    }

    public void Vibrate(long milliseconds) => Vibrations.Add(milliseconds);

    /// <summary>
    /// Pattern entries are flattened into the same list as single vibrations, so a pattern of three
    /// adds three items.
    /// </summary>
    public void Vibrate(long[] pattern, int repeat) => Vibrations.AddRange(pattern);

    public void Cancel() { }

    /// <summary>One sound that was started.</summary>
    public sealed record Voice(ISound Sound, bool Loops, float Offset) : IVoice
    {
        public bool IsStopped { get; private set; }

        public void Stop() => IsStopped = true;
    }
}
