/*
 * Defines the shared sounds as static fields, each mixed from synthesised layers. Within an entry,
 * At delays a layer, step spaces the notes of a chord and Level weighs one layer against the
 * others, while the closing level sets the whole sound. The start times are fitted to the lengths
 * of the layers before them, so a change to one usually means moving the next.
 */
using static Parlour.Engine.Note;

namespace Commons.Audio;

/// <summary>The sounds that the shell and many games share. The tuned ones are all in C major, like the music.</summary>
public static class Sounds
{
    public static readonly Sound Click = new([Synth.Mallet(G5, 0.09f), Synth.Knock(C5, 0.05f).Level(0.5f)], level: 0.55f);

    public static readonly Sound Turn = new([Synth.Chord(Synth.Mallet, [G5, C6], 0.5f, step: 0.11f).Reverb()], level: 0.8f);

    /// <summary>
    /// The two low layers start at 0.04 s, halfway through the falling swish, like a card that
    /// lands.
    /// </summary>
    public static readonly Sound CardPlay = new(
        [Synth.Noise(2600, 0.08f, sweepTo: 1400, attack: 0.03f).Level(0.5f), Synth.Noise(1100, 0.06f, focus: 0.6f).At(0.04f),
            Synth.Tone(170, 0.06f, glideTo: 110).At(0.04f).Level(0.7f)],
        level: 0.7f);

    public static readonly Sound CardDeal = new([Synth.Noise(1700, 0.11f, sweepTo: 3800, focus: 0.8f, attack: 0.03f)], level: 0.5f);

    /// <summary>
    /// Twenty ticks 0.027 s apart take 0.54 s, so the sweep at 0.56 s follows them. Odd ticks sit
    /// 450 higher, which makes two interleaved rows: tick 0 is at 1500, tick 1 at 2005 and tick 19
    /// at 2995, while the level climbs from 0.5 to 0.975.
    /// </summary>
    public static readonly Sound CardShuffle = new(
        [Synth.Repeat(20, 0.027f, i => Synth.Noise(1500 + (i * 55) + (i % 2 * 450), 0.035f).Level(0.5f + (i * 0.025f))),
            Synth.Noise(2400, 0.2f, sweepTo: 1000, attack: 0.06f).At(0.56f).Level(0.5f), Synth.Knock(190, 0.08f).At(0.74f).Level(0.8f)],
        level: 0.65f);

    public static readonly Sound HandWin = new([Synth.Chord(Synth.Pluck, [E5, G5, C6], 0.6f, step: 0.07f).Reverb()], level: 0.9f);

    public static readonly Sound Win = new(
        [Synth.Chord(Synth.Mallet, [G4, C5, E5, G5], 0.6f, step: 0.11f).Reverb(),
            Synth.Chord(Synth.Bell, [C5, E5, G5, C6, E6], 1.6f, step: 0.015f).At(0.48f).Level(0.5f).Reverb(),
            Synth.Chord(Synth.Pad, [C3, G3, E4], 1.4f).At(0.3f).Level(0.2f)]);

    /// <summary>
    /// The falling notes start at 0, 0.2 and 0.4 s, and the last chord comes at 0.6 s, on the next
    /// step.
    /// </summary>
    public static readonly Sound Lose = new(
        [Synth.Chord(Synth.Pluck, [E5, C5, B4], 0.7f, step: 0.2f).Reverb(),
            Synth.Chord(Synth.Pluck, [A2, E3, C4, A4], 1.5f, step: 0.025f).At(0.6f).Level(0.6f).Reverb()],
        level: 0.85f);

    public static readonly Sound LevelWin = new(
        [Synth.Chord(Synth.Mallet, [C5, D5, E5, G5, A5, C6], 0.45f, step: 0.07f).Reverb(),
            Synth.Chord(Synth.Pluck, [C4, G4, E5, C6], 1.4f).At(0.48f).Level(0.6f).Reverb(),
            Synth.Chord(Synth.Bell, [E6, G6, C7, G6, C7], 0.7f, step: 0.08f).At(0.58f).Level(0.3f).Reverb()]);

    public static readonly Sound Knock = new([Synth.Knock(340), Synth.Knock(170, 0.1f).Level(0.4f)], level: 0.8f);

    public static readonly Sound Pop = new([Synth.Tone(360, 0.09f, glideTo: 1100, buzz: 0.15f)], level: 0.7f);

    public static readonly Sound Match = new([Synth.Chord(Synth.Bell, [G5, C6, E6], 0.5f, step: 0.055f).Reverb()], level: 0.9f);

    /// <summary>
    /// The second tone starts 0.01 s before the first ends, which leaves no gap.
    /// </summary>
    public static readonly Sound Error = new(
        [Synth.Tone(A3, 0.13f, buzz: 0.6f, attack: 0.01f), Synth.Tone(F3, 0.22f, glideTo: E3, buzz: 0.6f, attack: 0.01f).At(0.12f)],
        level: 0.8f);

    public static readonly Sound Coin = new([Synth.Bell(B5, 0.15f).Level(0.7f), Synth.Bell(E6, 0.5f).At(0.07f)], level: 0.7f);

    /// <summary>
    /// The remainder gives 0, 2, 4, 1, 3 and starts over, and 0.4 more per bell makes the pattern
    /// climb: the shifts run 0, 2.4, 4.8, 2.2, 4.6, 2.
    /// </summary>
    public static readonly Sound CoinGather = new(
        [Synth.Repeat(9, 0.058f, i => Synth.Bell(Shift(G6, (i * 7 % 5) + (i * 0.4f)), 0.2f).Level(1 - (i * 0.06f))).Reverb()],
        level: 0.7f);

    public static readonly Sound Xp = new(
        [Synth.Tone(G5, 0.16f, glideTo: G6, attack: 0.04f).Level(0.5f), Synth.Chord(Synth.Bell, [D6, G6], 0.4f, step: 0.06f).At(0.08f)],
        level: 0.7f);

    public static readonly Sound LobbyMusic = Sound.Loop(LobbyTune.Seconds, LobbyTune.Compose, level: 0.7f);
}
