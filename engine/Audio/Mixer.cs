using Microsoft.Extensions.Logging;

namespace Parlour.Engine;

/// <summary>Sums the sounds that are playing into one stream. The frame loop plays while the device's thread mixes.</summary>
public sealed class Mixer(ILogger log) : IAudioOutput
{
    private const float Ceiling = 0.95f;
    private const float LimiterRelease = 1 - (1 / (0.15f * Signal.Rate));

    private readonly Lock _gate = new();
    private readonly List<MixerVoice> _voices = [];
    private float _peak = Ceiling;

    /// <summary>Nothing is playing or waiting to, so the device may pause until the next <see cref="Play"/>.</summary>
    public bool IsIdle
    {
        get
        {
            lock (_gate)
                return _voices.Count == 0;
        }
    }

    public IVoice Play(ISound sound, float volume, bool loop, float offset)
    {
        var rendering = sound is Sound { IsRendered: true } ? Task.FromResult(sound.Samples) : Task.Run(() => sound.Samples);
        var voice = new MixerVoice(rendering, volume, loop, offset);
        lock (_gate)
            _voices.Add(voice);
        return voice;
    }

    /// <summary>Fills <paramref name="output"/> with the next mono samples.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_gate)
        {
            for (int i = _voices.Count - 1; i >= 0; i--)
            {
                if (_voices[i].AddTo(output))
                    continue;
                if (_voices[i].Failure is { } failure)
                    log.LogError(failure, "A sound could not be made");
                _voices.RemoveAt(i);
            }

            Limit(output);
        }
    }

    /// <summary>Turns a pile-up of sounds down at once and back up slowly, which is kinder to the ear than clipping.</summary>
    private void Limit(Span<float> output)
    {
        foreach (ref float sample in output)
        {
            _peak = Math.Max(Math.Max(Ceiling, Math.Abs(sample)), _peak * LimiterRelease);
            sample *= Ceiling / _peak;
        }
    }
}
