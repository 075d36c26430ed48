using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace Parlour.Desktop;

/// <summary>The default audio device, fed by a mixer and held only while it is in use. With no device, sounds go unheard.</summary>
internal sealed unsafe class Speakers : IAudioOutput, IDisposable
{
    private const int ChunkSamples = 1024;

    /// <summary>Even a paused device keeps a thread busy with silence, but opening it again takes a moment.</summary>
    private const double SecondsBeforeClosing = 10;

    private readonly Mixer _mixer;
    private readonly IApplication _app;
    private readonly ILogger _log;
    private readonly Stopwatch _paused = new();
    private GCHandle<Speakers> _self;
    private SDL_AudioStream* _stream;
    private bool? _hasDevice;

    public Speakers(IApplication app, ILogger log)
    {
        (_mixer, _app, _log, _self) = (new(log), app, log, new(this));
        using var quiet = QuietStandardError.Begin();
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    /// <summary>Seconds until <see cref="Update"/> has something to do of its own accord.</summary>
    public double IdleTime =>
        _stream is not null && _paused.IsRunning ? SecondsBeforeClosing - _paused.Elapsed.TotalSeconds : double.PositiveInfinity;

    public IVoice Play(ISound sound, float volume, bool loop, float offset)
    {
        if (_stream is null && _hasDevice != false)
            Open();
        return _stream is null ? new Unheard() : _mixer.Play(sound, volume, loop, offset);
    }

    /// <summary>Called after every frame. Only the frame loop pauses and resumes, so the two can never cross.</summary>
    public void Update(bool silenced)
    {
        if (_stream is null)
            return;

        bool isIdle = _mixer.IsIdle, isWanted = !isIdle && !silenced;
        if (isWanted && _paused.IsRunning)
        {
            SDL_ResumeAudioStreamDevice(_stream);
            _paused.Reset();
        }
        else if (!isWanted && !_paused.IsRunning)
        {
            SDL_PauseAudioStreamDevice(_stream);
            _paused.Restart();
        }
        else if (isIdle && IdleTime <= 0)
        {
            Close();
        }
    }

    public void Dispose()
    {
        Close();
        _self.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint self, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var speakers = GCHandle<Speakers>.FromIntPtr(self).Target;
        float* chunk = stackalloc float[ChunkSamples];
        for (int left = bytesWanted / sizeof(float); left > 0; left -= ChunkSamples)
        {
            int count = Math.Min(left, ChunkSamples);
            speakers._mixer.Mix(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }

        if (speakers._mixer.IsIdle)
            speakers._app.Wake();
    }

    private void Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = ISound.SampleRate };
        using (QuietStandardError.Begin())
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Speakers>.ToIntPtr(_self));
        _paused.Restart();

        // A device that has worked before is only busy or unplugged, and is tried again for the next sound.
        _hasDevice ??= _stream is not null;
        if (_stream is null)
            _log.LogInformation("Playing without sound: {Reason}", SDL_GetError());
    }

    private void Close()
    {
        SDL_DestroyAudioStream(_stream);
        _stream = null;
    }

    private sealed class Unheard : IVoice
    {
        public void Stop()
        {
        }
    }
}
