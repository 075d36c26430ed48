/*
 * Adds a dry signal and its reverberation to a target. The echo filters all read the dry signal
 * and sum into one wet buffer, which the all-pass filters then rework in place, one after another.
 * Echoes end with the buffer, so the caller must leave room for the tail.
 */
namespace Parlour.Engine;

/// <summary>Reverberation: parallel echoes that lose their highs, smeared by all-pass filters.</summary>
internal static class Room
{
    private const float Brightness = 0.45f;
    private const float Smear = 0.6f;

    // Delays in samples. They are primes, so that no two echoes keep falling together.
    private static ReadOnlySpan<int> EchoDelays => [1259, 1433, 1637, 1861, 2111, 2381];

    private static ReadOnlySpan<int> SmearDelays => [131, 337, 593];

    /// <summary>Adds <paramref name="dry"/> and its echoes to <paramref name="target"/>.</summary>
    public static void Add(ReadOnlySpan<float> dry, Span<float> target, float amount, float tail)
    {
        var wet = new float[dry.Length];
        // Feedback is set so that each delay fades by 60 dB over the tail: one lasting a tenth of
        // it keeps about half per pass.
        foreach (int delay in EchoDelays)
            AddEchoes(dry, wet, delay, feedback: MathF.Exp(Signal.Silence * delay / (tail * Signal.Rate)));
        foreach (int delay in SmearDelays)
            Diffuse(wet, delay);

        float gain = amount / MathF.Sqrt(EchoDelays.Length);
        for (int i = 0; i < target.Length; i++)
            target[i] += dry[i] + (wet[i] * gain);
    }

    private static void AddEchoes(ReadOnlySpan<float> dry, Span<float> wet, int delay, float feedback)
    {
        var line = new float[delay];
        float dulled = 0;
        for (int i = 0, at = 0; i < dry.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            // This low-pass sits inside the loop, so each pass round is duller than the last.
            dulled += (line[at] - dulled) * Brightness;
            wet[i] += dulled;
            line[at] = (dry[i] + dulled) * feedback;
        }
    }

    private static void Diffuse(Span<float> wet, int delay)
    {
        var line = new float[delay];
        for (int i = 0, at = 0; i < wet.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            // The old value must be read before it is overwritten. A lone 1 comes out as -0.6,
            // then 0.64 and 0.384 at successive delays.
            float stored = wet[i] + (line[at] * Smear);
            wet[i] = line[at] - (stored * Smear);
            line[at] = stored;
        }
    }
}
