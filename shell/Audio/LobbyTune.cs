/*
 * Builds the lobby waltz from a table of bars. Compose turns each bar into layers, Accompaniment
 * giving bass, pad and harp and Melody the chimes, and Repeat lays the mixed bars BarSeconds
 * apart. Lengths in the table count beats, which Time turns into seconds from the start of the
 * bar.
 */
using static Parlour.Engine.Note;

namespace Commons.Audio;

/// <summary>The lobby's music: a slow waltz of sixteen bars for harp, chimes and bass, whose last bar leads back into its first.</summary>
internal static class LobbyTune
{
    /// <summary>
    /// 16 bars of 2.25 s make 36 s, the loop length that Sounds.LobbyMusic uses.
    /// </summary>
    public const float Seconds = BarCount * BarSeconds;

    /// <summary>
    /// Must match the rows of the score: a higher count would index past its end, and a lower one
    /// would drop bars.
    /// </summary>
    private const int BarCount = 16;
    private const float Beat = 60f / 80;
    private const float BarSeconds = 3 * Beat;

    /// <summary>How late an off-beat falls, in beats: a gentle lilt.</summary>
    private const float Swing = 0.06f;

    private const float Rest = 0;

    public static SoundLayer Compose()
    {
        // Each melody adds up to 3 beats, and each chord has the three notes that the harp's
        // figure indexes.
        Bar[] score =
        [
            new(C3, [G3, B3, E4], [(E5, 1.5f), (G5, 0.5f), (B5, 1)]),
            new(A2, [G3, C4, E4], [(A5, 2), (E5, 1)]),
            new(F2, [A3, C4, E4], [(F5, 1), (E5, 0.5f), (F5, 0.5f), (A5, 1)]),
            new(G2, [G3, B3, D4], [(G5, 2), (D5, 1)]),
            new(E2, [G3, B3, D4], [(E5, 1.5f), (G5, 0.5f), (B5, 1)]),
            new(A2, [G3, C4, E4], [(C6, 1.5f), (B5, 0.5f), (A5, 1)]),
            new(D3, [A3, C4, F4], [(F5, 1), (A5, 1), (E5, 1)]),
            new(G2, [G3, B3, F4], [(D5, 2), (Rest, 0.5f), (G5, 0.5f)]),
            new(F2, [A3, C4, E4], [(A5, 1.5f), (G5, 0.5f), (A5, 0.5f), (C6, 0.5f)]),
            new(G2, [B3, D4, G4], [(D6, 2), (B5, 1)]),
            new(E2, [B3, D4, G4], [(G5, 1.5f), (E5, 0.5f), (G5, 0.5f), (B5, 0.5f)]),
            new(A2, [A3, C4, E4], [(C6, 2), (E5, 1)]),
            new(D3, [A3, C4, F4], [(F5, 1.5f), (G5, 0.5f), (A5, 1)]),
            new(G2, [G3, B3, F4], [(G5, 1), (E5, 1), (D5, 1)]),
            new(C3, [G3, C4, E4], [(C5, 3)]),
            new(G2, [A3, C4, F4], [(Rest, 2), (C5, 0.5f), (D5, 0.5f)]),
        ];
        var bars = Synth.Repeat(BarCount, BarSeconds, i => Synth.Mix([.. Accompaniment(score[i]), .. Melody(score[i])]));
        return bars.Reverb(0.3f, tail: 2.2f);
    }

    private static IEnumerable<SoundLayer> Accompaniment(Bar bar)
    {
        yield return Synth.Pluck(bar.Bass, 4).Level(0.6f);
        // At 1.3 bars the pad overlaps the next chord, which hides the seam.
        yield return Synth.Chord(Synth.Pad, bar.Chord, BarSeconds * 1.3f).Level(0.05f);

        // The harp climbs the chord after the bass and comes back down, loudest at the top.
        (int Note, float Level)[] figure = [(0, 0.2f), (1, 0.25f), (2, 0.28f), (1, 0.22f), (0, 0.17f)];
        for (int i = 0; i < figure.Length; i++)
            yield return Synth.Pluck(bar.Chord[figure[i].Note], 2.2f).At(Time((i + 1) * 0.5f)).Level(figure[i].Level);
    }

    private static IEnumerable<SoundLayer> Melody(Bar bar)
    {
        float beat = 0;
        foreach (var (note, beats) in bar.Melody)
        {
            // The beats are added as plain seconds, so a 1.5-beat note rings for 3.1 s, over the
            // notes after it.
            if (note != Rest)
                yield return Chime(note, 1.6f + beats).At(Time(beat)).Level(beats < 1 ? 0.2f : 0.26f);
            // A rest makes no sound but still takes up its time.
            beat += beats;
        }
    }

    private static SoundLayer Chime(float note, float seconds) =>
        Synth.Mix(Synth.Mallet(note, seconds), Synth.Bell(note, seconds).Level(0.6f));

    /// <summary>
    /// Beat 2 gives 1.5 s, and beat 1.5 gives 1.56 * 0.75 = 1.17 s. The exact test holds because
    /// the score uses only whole and half beats, which a float stores without rounding.
    /// </summary>
    private static float Time(float beat) => (beat % 1 == 0 ? beat : beat + Swing) * Beat;

    private sealed record Bar(float Bass, float[] Chord, (float Note, float Beats)[] Melody);
}
