using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace Parlour.Desktop;

/// <summary>The default audio device, fed by a mixer and paused while that is idle. With no device, sounds go unheard.</summary>
internal sealed unsafe class Speakers : IAudioOutput, IDisposable
{
    private const int ChunkSamples = 1024;

    private readonly Mixer _mixer;
    private readonly IApplication _app;
    private readonly SDL_AudioStream* _stream;
    private GCHandle<Speakers> _self;
    private bool _paused = true;

    public Speakers(IApplication app, ILogger log)
    {
        (_mixer, _app, _self) = (new(log), app, new(this));
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = ISound.SampleRate };
        using (QuietStandardError.Begin())
        {
            if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
                _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Speakers>.ToIntPtr(_self));
        }

        if (_stream is null)
            log.LogInformation("Playing without sound: {Reason}", SDL_GetError());
    }

    public IVoice Play(ISound sound, float volume, bool loop, float offset) =>
        _stream is null ? new Unheard() : _mixer.Play(sound, volume, loop, offset);

    /// <summary>Called after every frame. Only the frame loop pauses and resumes, so the two can never cross.</summary>
    public void Update(bool silenced)
    {
        if (_paused == (silenced || _mixer.IsIdle))
            return;

        _paused = !_paused;
        _ = _paused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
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

    private sealed class Unheard : IVoice
    {
        public void Stop()
        {
        }
    }
}
