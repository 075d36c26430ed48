namespace Parlour.Engine;

/// <summary>One ingredient of a <see cref="Sound"/>, made by <see cref="Synth"/>: a note, a hiss, a knock, or a mix of them.</summary>
public sealed record SoundLayer
{
    private readonly float _seconds;
    private readonly Renderer _render;

    internal SoundLayer(float seconds, Renderer render)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        _seconds = seconds;
        _render = render;
    }

    /// <summary>Adds a layer's samples to those in <paramref name="target"/>, which is as long as the layer.</summary>
    internal delegate void Renderer(Span<float> target, float gain, WhiteNoise noise);

    internal float End => Start + _seconds;

    private float Start { get; init; }

    private float Gain { get; init; } = 1;

    /// <summary>The same layer, starting this much later.</summary>
    public SoundLayer At(float seconds) => this with { Start = Start + seconds };

    /// <summary>The same layer, louder or softer beside the others.</summary>
    public SoundLayer Level(float gain) => this with { Gain = Gain * gain };

    /// <summary>The same layer in a room that rings on for <paramref name="tail"/> seconds.</summary>
    public SoundLayer Reverb(float amount = 0.25f, float tail = 0.6f) => new(End + tail, (target, gain, noise) =>
    {
        var dry = new float[target.Length];
        AddTo(dry, gain, noise);
        Room.Add(dry, target, amount, tail);
    });

    internal void AddTo(Span<float> target, float gain, WhiteNoise noise) =>
        _render(target[Math.Min(Signal.Samples(Start), target.Length)..Math.Min(Signal.Samples(End), target.Length)], gain * Gain, noise);
}
