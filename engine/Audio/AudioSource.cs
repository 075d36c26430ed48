namespace Parlour.Engine;

/// <summary>Plays sounds. Whether it is playing is told by the world's clock, so a run is the same with or without speakers.</summary>
public sealed class AudioSource : Component
{
    private readonly List<IVoice> _voices = [];
    private double _clipStart;
    private double _busyUntil;
    private float _pausedAt;
    private bool _isClipPlaying;

    public ISound? Clip
    {
        get;
        set
        {
            Stop();
            field = value;
        }
    }

    /// <summary>Takes effect at the next <see cref="Play"/>, as does <see cref="Loop"/>.</summary>
    public float Volume { get; set; } = 1;

    public bool Loop { get; set; }

    public bool IsPlaying => World.Time < _busyUntil;

    /// <summary>Plays the clip, from where it was paused.</summary>
    public void Play()
    {
        if (Clip == null || (_isClipPlaying && IsPlaying))
            return;
        _isClipPlaying = true;
        _clipStart = World.Time - _pausedAt;
        Sound(Clip, Volume, Loop, _pausedAt);
        _pausedAt = 0;
    }

    /// <summary>Plays a sound once, over whatever is playing.</summary>
    public void PlayOneShot(ISound sound, float volume) => Sound(sound, volume, false, 0);

    /// <summary>Falls silent and remembers the place in the clip. One-shots are cut off.</summary>
    public void Pause()
    {
        float place = _isClipPlaying && IsPlaying && Clip != null ? (float)((World.Time - _clipStart) % Clip.Duration) : _pausedAt;
        Stop();
        _pausedAt = place;
    }

    public void Stop()
    {
        _voices.ForEach(static voice => voice.Stop());
        _voices.Clear();
        (_isClipPlaying, _busyUntil, _pausedAt) = (false, 0, 0);
    }

    protected override void OnDestroyed() => Stop();

    private void Sound(ISound sound, float volume, bool loop, float offset)
    {
        if (!IsPlaying)
            _voices.Clear();
        _voices.Add(World.Platform.Audio.Play(sound, volume, loop, offset));
        _busyUntil = Math.Max(_busyUntil, loop ? double.PositiveInfinity : World.Time + sound.Duration - offset);
    }
}
