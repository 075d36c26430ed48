/*
 * Gives pitches in hertz as constants, each derived by halving or doubling from the octave C4 to
 * B4, so changing one of those seven numbers moves that key in all the octaves.
 */
namespace Parlour.Engine;

/// <summary>The white keys of a piano, in hertz. <see cref="Shift"/> reaches the rest.</summary>
public static class Note
{
    public const float C2 = C4 / 4, D2 = D4 / 4, E2 = E4 / 4, F2 = F4 / 4, G2 = G4 / 4, A2 = A4 / 4, B2 = B4 / 4;
    public const float C3 = C4 / 2, D3 = D4 / 2, E3 = E4 / 2, F3 = F4 / 2, G3 = G4 / 2, A3 = A4 / 2, B3 = B4 / 2;
    public const float C4 = 261.626f, D4 = 293.665f, E4 = 329.628f, F4 = 349.228f, G4 = 391.995f, A4 = 440f, B4 = 493.883f;
    public const float C5 = C4 * 2, D5 = D4 * 2, E5 = E4 * 2, F5 = F4 * 2, G5 = G4 * 2, A5 = A4 * 2, B5 = B4 * 2;
    public const float C6 = C4 * 4, D6 = D4 * 4, E6 = E4 * 4, F6 = F4 * 4, G6 = G4 * 4, A6 = A4 * 4, B6 = B4 * 4;
    public const float C7 = C4 * 8, D7 = D4 * 8, E7 = E4 * 8, F7 = F4 * 8, G7 = G4 * 8, A7 = A4 * 8, B7 = B4 * 8;

    /// <summary>
    /// Twelve semitones double the pitch and negative ones lower it: 440 shifted by 3 gives about
    /// 523.25, which is C5.
    /// </summary>
    public static float Shift(float hertz, float semitones) => hertz * MathF.Pow(2, semitones / 12);
}
