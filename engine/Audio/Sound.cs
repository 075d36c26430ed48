using System.Runtime.CompilerServices;

namespace Parlour.Engine;

/// <summary>A sound, synthesised from its recipe when first played and brought to the loudness of all others. Immutable.</summary>
/// <example><code>
/// public static readonly Sound Coin = new([Synth.Bell(Note.B5, 0.15f), Synth.Bell(Note.E6, 0.5f).At(0.07f)]);
/// </code></example>
public sealed class Sound : ISound
{
    private const float EvenLoudness = 0.15f;
    private const float LoudnessSeconds = 0.1f;
    private const float Ceiling = 0.85f;
    private const float Attack = 0.002f;

    // The ear is keener above about 1.5 kHz, so what lies there counts for more.
    private const float TrebleSmoothing = 0.2f;
    private const float TrebleWeight = 0.8f;

    private readonly Lazy<float[]> _samples;

    /// <summary>A <paramref name="level"/> below 1, down to 0.4, is for a sound that is heard all the time.</summary>
    public Sound(SoundLayer[] recipe, float level = 1, [CallerMemberName] string name = "")
    {
        var mix = Synth.Mix(recipe);
        (Name, Duration) = (name, mix.End);
        _samples = new(() => Normalise(SoftenEnds(Render(mix)), level));
    }

    private Sound(float seconds, Func<SoundLayer> compose, float level, string name)
    {
        (Name, Duration, IsLoop) = (name, seconds, true);
        _samples = new(() => Normalise(Wrap(Render(compose()), Signal.Samples(seconds)), level));
    }

    public string Name { get; }

    public float Duration { get; }

    public bool IsLoop { get; }

    public float[] Samples => _samples.Value;

    internal bool IsRendered => _samples.IsValueCreated;

    /// <summary>Music without a seam: whatever rings on past <paramref name="seconds"/> is heard over the beginning.</summary>
    public static Sound Loop(float seconds, Func<SoundLayer> compose, float level = 1, [CallerMemberName] string name = "") =>
        new(seconds, compose, level, name);

    public override string ToString() => Name;

    private static float[] Render(SoundLayer layer)
    {
        var samples = new float[Signal.Samples(layer.End)];
        layer.AddTo(samples, 1, new WhiteNoise());
        return samples;
    }

    private static float[] SoftenEnds(float[] samples)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= Signal.Window(i, samples.Length, Attack * Signal.Rate, Signal.Release * Signal.Rate);
        return samples;
    }

    private static float[] Wrap(float[] samples, int length)
    {
        var loop = new float[length];
        for (int i = 0; i < samples.Length; i++)
            loop[i % length] += samples[i];
        return loop;
    }

    private static float[] Normalise(float[] samples, float level)
    {
        float peak = 0;
        foreach (float sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));
        if (peak == 0)
            return samples;

        float gain = Math.Min(level * EvenLoudness / Loudness(samples), Ceiling / peak);
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
        return samples;
    }

    /// <summary>The root mean square of the loudest moment, as the ear weighs it.</summary>
    private static float Loudness(float[] samples)
    {
        var window = new float[Signal.Samples(LoudnessSeconds)];
        double energy = 0, most = 0;
        float bass = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            bass += (samples[i] - bass) * TrebleSmoothing;
            float heard = samples[i] + ((samples[i] - bass) * TrebleWeight);
            ref float oldest = ref window[i % window.Length];
            energy += (heard * heard) - oldest;
            oldest = heard * heard;
            most = Math.Max(most, energy);
        }

        return (float)Math.Sqrt(most / window.Length);
    }
}
