namespace Parlour.Engine;

/// <summary>The instruments of a <see cref="Sound"/>'s recipe. Pitches are in hertz (see <see cref="Note"/>), times in seconds.</summary>
public static class Synth
{
    private const int ToneHarmonics = 8;

    /// <summary>
    /// A tone that swells over the attack and fades, sliding to <paramref name="glideTo"/> if that is given: pops, blips, sighs.
    /// <paramref name="buzz"/> runs from 0, a pure whistle, to 1, a reed.
    /// </summary>
    public static SoundLayer Tone(float hertz, float seconds, float? glideTo = null, float buzz = 0, float attack = 0.005f) =>
        new(seconds, (target, gain, _) =>
        {
            float phase = 0;
            for (int i = 0; i < target.Length; i++)
            {
                float pitch = Signal.Glide(hertz, glideTo ?? hertz, (float)i / target.Length), sample = 0, weight = 1;
                for (int n = 1; n <= ToneHarmonics && weight > 0 && n * pitch < Signal.Rate / 2; n++, weight *= buzz)
                    sample += MathF.Sin(n * phase) * weight / n;
                target[i] += sample * gain * Signal.Swell(i, target.Length, attack);
                phase = (phase + (MathF.Tau * pitch / Signal.Rate)) % MathF.Tau;
            }
        });

    /// <summary>
    /// Hiss around a pitch, sweeping to <paramref name="sweepTo"/> if that is given: cards, slides, whooshes.
    /// <paramref name="focus"/> runs from about 0.5, a broad rush, to 10, nearly a whistle.
    /// </summary>
    public static SoundLayer Noise(float hertz, float seconds, float? sweepTo = null, float focus = 1, float attack = 0.004f) =>
        new(seconds, (target, gain, noise) =>
        {
            BandPass first = default, second = default;
            for (int i = 0; i < target.Length; i++)
            {
                float pitch = Signal.Glide(hertz, sweepTo ?? hertz, (float)i / target.Length);

                // A narrower band holds less of the noise's power; this brings any band level with a note.
                float makeUp = 0.6f * MathF.Sqrt(Signal.Rate * focus / pitch);
                float sample = second.Next(first.Next(noise.Next(), pitch, focus), pitch, focus);
                target[i] += sample * makeUp * gain * Signal.Swell(i, target.Length, attack);
            }
        });

    /// <summary>A small bright chime.</summary>
    public static SoundLayer Bell(float hertz, float seconds) =>
        Struck(hertz, seconds, attack: 0.003f, [new(1, 0.8f, 1), new(2, 0.28f, 0.6f), new(3.01f, 0.12f, 0.35f), new(5.43f, 0.05f, 0.15f)]);

    /// <summary>A harp string.</summary>
    public static SoundLayer Pluck(float hertz, float seconds) =>
        Struck(hertz, seconds, attack: 0.005f, [new(1, 0.75f, 1), new(2, 0.3f, 0.55f), new(3, 0.13f, 0.3f), new(4, 0.06f, 0.18f)]);

    /// <summary>A round, warm marimba bar.</summary>
    public static SoundLayer Mallet(float hertz, float seconds) =>
        Struck(hertz, seconds, attack: 0.003f, [new(1, 0.9f, 1), new(3.98f, 0.22f, 0.22f), new(9.2f, 0.04f, 0.06f)]);

    /// <summary>Wood on wood: about 180 for a heavy block, 900 for a small bead.</summary>
    public static SoundLayer Knock(float hertz, float seconds = 0.14f) => Mix(
        Struck(hertz, seconds, attack: 0.001f, [new(1, 0.7f, 1), new(1.58f, 0.4f, 0.6f), new(2.71f, 0.3f, 0.4f), new(4.4f, 0.14f, 0.25f)]),
        Noise(hertz * 5, 0.018f, attack: 0.001f).Level(0.22f));

    /// <summary>A held, slowly shimmering note that fades in and out, to lie under others.</summary>
    public static SoundLayer Pad(float hertz, float seconds) => new(seconds, (target, gain, _) =>
    {
        foreach (var (ratio, level) in (ReadOnlySpan<(float, float)>)[(0.9985f, 0.55f), (1.0015f, 0.3f), (2.002f, 0.14f)])
            Signal.AddPartial(target, hertz * ratio, gain * level, float.PositiveInfinity, attack: seconds * 0.3f, release: seconds * 0.4f);
    });

    /// <summary>
    /// A voice-like phrase. Hyphens part the syllables and spaces the words, spelt as they sound: "ri-da-bul".
    /// The pitch passes through <paramref name="contour"/>, in semitones from <paramref name="hertz"/>: [0, 5] asks, [3, -4] gives up.
    /// </summary>
    public static SoundLayer Speech(string words, float hertz, float[] contour, float syllableSeconds = 0.17f)
    {
        var phrase = new Phrase(words, hertz, contour, syllableSeconds);
        return new(phrase.Seconds, phrase.Render);
    }

    /// <summary>Notes on one instrument, each <paramref name="step"/> after the last: 0 is a chord, 0.1 a run.</summary>
    public static SoundLayer Chord(Func<float, float, SoundLayer> instrument, float[] notes, float seconds, float step = 0) =>
        Repeat(notes.Length, step, i => instrument(notes[i], seconds));

    /// <summary>A layer made afresh <paramref name="count"/> times, from its index, one every <paramref name="step"/>.</summary>
    public static SoundLayer Repeat(int count, float step, Func<int, SoundLayer> layer) =>
        Mix([.. Enumerable.Range(0, count).Select(i => layer(i).At(i * step))]);

    /// <summary>Several layers as one, to be moved, levelled or put in a room together.</summary>
    public static SoundLayer Mix(params SoundLayer[] layers) => new(layers.Max(layer => layer.End), (target, gain, noise) =>
    {
        foreach (var layer in layers)
            layer.AddTo(target, gain, noise);
    });

    private static SoundLayer Struck(float hertz, float seconds, float attack, Overtone[] overtones) => new(seconds, (target, gain, _) =>
    {
        foreach (var overtone in overtones)
            Signal.AddPartial(target, hertz * overtone.Ratio, gain * overtone.Level, seconds * overtone.Life, attack);
    });

    /// <summary>One way in which a struck thing rings: its pitch, level and life as shares of the note's.</summary>
    private readonly record struct Overtone(float Ratio, float Level, float Life);
}
