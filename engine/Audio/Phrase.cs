/*
 * Synthesises speech-like sound in two stages. The constructor lays the words out in time as
 * syllables; Render then adds each to the target as a vowel, with consonant noise at its ends. One
 * contour is stretched over the whole phrase, so the pitch at any moment depends on the final
 * length.
 */
namespace Parlour.Engine;

/// <summary>A voice: a buzz that follows a pitch contour, through the three resonances of a mouth that moves between vowels.</summary>
internal sealed class Phrase
{
    private const string Vowels = "aeiou";
    private const float WordGap = 0.25f;
    private const float LastSyllableStretch = 1.6f;
    private const float ConsonantSeconds = 0.035f;
    private const float MouthSeconds = 0.018f;
    private const float Warmth = 0.25f;
    private const float VibratoHertz = 5.5f;
    private const float VibratoSemitones = 0.15f;

    /// <summary>The resonances of a closed mouth, from which each consonant opens.</summary>
    private static readonly Vector3 Closed = new(260, 1300, 2400);

    private readonly List<Syllable> _syllables = [];
    private readonly float _hertz;
    private readonly float[] _contour;

    public Phrase(string words, float hertz, float[] contour, float syllableSeconds)
    {
        (_hertz, _contour) = (hertz, contour);
        // With syllables of 0.17 s, "ri-da bul" starts them at 0, 0.17 and 0.3825, the last after
        // a gap of 0.0425, and ends at 0.6545.
        float start = 0;
        foreach (string word in words.ToLowerInvariant().Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            foreach (string letters in word.Split('-', StringSplitOptions.RemoveEmptyEntries))
            {
                _syllables.Add(new(letters, start, syllableSeconds));
                start += syllableSeconds;
            }

            start += syllableSeconds * WordGap;
        }

        // The end is taken from the last syllable, which leaves out the gap added after the final
        // word. Words without a syllable throw here.
        _syllables[^1] = _syllables[^1] with { Seconds = syllableSeconds * LastSyllableStretch };
        Seconds = _syllables[^1].Start + _syllables[^1].Seconds;
    }

    public float Seconds { get; }

    public void Render(Span<float> target, float gain, WhiteNoise noise)
    {
        foreach (var syllable in _syllables)
        {
            // Rounding can make the target a sample shorter than the syllable's end, hence the
            // limit.
            int from = Signal.Samples(syllable.Start), to = Math.Min(target.Length, Signal.Samples(syllable.Start + syllable.Seconds));
            AddVowel(target[from..to], syllable, gain, noise);
            Consonant(syllable.Letters[0])?.At(syllable.Start).AddTo(target, gain, noise);
            if (syllable.Letters.Length > 1)
                Consonant(syllable.Letters[^1])?.At(syllable.Start + (syllable.Seconds * 0.7f)).AddTo(target, gain, noise);
        }
    }

    private static Vector3 Resonances(char vowel) => vowel switch
    {
        'a' => new(780, 1250, 2650),
        'e' => new(540, 1900, 2600),
        'i' => new(330, 2300, 3000),
        'o' => new(520, 880, 2550),
        'u' => new(360, 860, 2400),
        _ => new(500, 1450, 2500),
    };

    /// <summary>
    /// Letters that give null, such as m, l and r, are heard only as the mouth opening from its
    /// closed shape.
    /// </summary>
    private static SoundLayer? Consonant(char letter) => letter switch
    {
        's' or 'z' or 'x' => Synth.Noise(6000, 0.09f, focus: 2, attack: 0.025f).Level(0.12f),
        'h' or 'f' or 'j' => Synth.Noise(2400, 0.07f, attack: 0.02f).Level(0.08f),
        't' or 'k' or 'c' or 'q' => Synth.Noise(3200, 0.03f).Level(0.16f),
        'p' or 'b' or 'd' or 'g' => Synth.Noise(900, 0.02f).Level(0.16f),
        _ => null,
    };

    private void AddVowel(Span<float> target, Syllable syllable, float gain, WhiteNoise noise)
    {
        // A syllable without a vowel yields the null character here, which selects the neutral
        // resonances. In "ai" the mouth glides from a to i.
        var opening = Resonances(syllable.Letters.FirstOrDefault(Vowels.Contains));
        var closing = Resonances(syllable.Letters.LastOrDefault(Vowels.Contains));
        var mouth = Vowels.Contains(syllable.Letters[0]) ? opening : Closed;
        BandPass first = default, second = default, third = default;
        float phase = 0;
        for (int i = 0; i < target.Length; i++)
        {
            float step = PitchAt(syllable.Start + (i / Signal.Rate)) / Signal.Rate;
            // Adding up steps, rather than computing the phase from the time, keeps the wave
            // unbroken while the pitch moves.
            phase = (phase + step) % 1;
            float buzz = Sawtooth(phase, step) + (noise.Next() * 0.04f);
            // Each sample covers a fixed share of the distance left, so the mouth gets about 63%
            // of the way in 18 ms.
            mouth += (Vector3.Lerp(opening, closing, (float)i / target.Length) - mouth) / (MouthSeconds * Signal.Rate);
            float formants = first.Next(buzz, mouth.X, 5) + second.Next(buzz, mouth.Y, 9) + (third.Next(buzz, mouth.Z, 12) * 0.5f);
            float sample = (formants * 1.5f) - (MathF.Sin(MathF.Tau * phase) * Warmth);
            target[i] += sample * gain * Signal.Window(i, target.Length, ConsonantSeconds * Signal.Rate, target.Length * 0.4f);
        }
    }

    /// <summary>A ramp whose drop is rounded off over one sample each side, so that it does not alias.</summary>
    private static float Sawtooth(float phase, float step)
    {
        // Both sides of the drop meet at 0 instead of jumping from 1 to -1. With a step of 0.01,
        // phase 0.005 gives -0.99 + 0.25 = -0.74.
        float after = Math.Max(0, 1 - (phase / step)), before = Math.Max(0, 1 - ((1 - phase) / step));
        return (2 * phase) - 1 + (after * after) - (before * before);
    }

    private float PitchAt(float time)
    {
        // A contour of three values has place 0.5 a quarter of the way through, midway between the
        // first two. The limit keeps the index within the array; a single value holds the pitch
        // level.
        float place = Math.Min(time / Seconds, 1) * (_contour.Length - 1);
        float semitones = float.Lerp(_contour[(int)place], _contour[(int)MathF.Ceiling(place)], place % 1);
        return Note.Shift(_hertz, semitones + (VibratoSemitones * MathF.Sin(MathF.Tau * VibratoHertz * time)));
    }

    private readonly record struct Syllable(string Letters, float Start, float Seconds);
}
