namespace Parlour.Engine;

/// <summary>The arithmetic that every instrument shares.</summary>
internal static class Signal
{
    public const float Rate = ISound.SampleRate;

    /// <summary>The natural logarithm of the drop, 60 dB, after which a ringing thing counts as silent.</summary>
    public const float Silence = -6.9f;

    /// <summary>The fade that ends every note, in seconds: long enough not to click.</summary>
    public const float Release = 0.008f;

    public static int Samples(float seconds) => (int)Math.Round((double)seconds * ISound.SampleRate);

    /// <summary>Rises smoothly from 0 over the attack, stays at 1, and falls to 0 over the release. All in samples.</summary>
    public static float Window(int index, int length, float attack, float release) =>
        Smooth(index / attack) * Smooth((length - 1 - index) / release);

    /// <summary>Swells over the attack, in seconds, then dies away over what is left.</summary>
    public static float Swell(int index, int length, float attack)
    {
        float peak = Math.Clamp(attack * Rate, 1, Math.Max(1, length * 0.9f));
        float left = 1 - (Math.Max(0, index - peak) / (length - peak));
        return Window(index, length, peak, Release * Rate) * left * left;
    }

    /// <summary>A pitch part of the way from one to another, evenly to the ear.</summary>
    public static float Glide(float from, float to, float progress) => from * MathF.Pow(to / from, progress);

    /// <summary>Adds a sine that dies away in <paramref name="ring"/> seconds. A turning phasor is cheaper than Math.Sin.</summary>
    public static void AddPartial(Span<float> target, float hertz, float gain, float ring, float attack, float release = Release)
    {
        if (hertz >= Rate / 2)
            return;

        target = target[..(int)Math.Min(target.Length, (double)ring * Rate)];
        var (sin, cos) = Math.SinCos(Math.Tau * hertz / Rate);
        double decay = Math.Exp(Silence / ((double)ring * Rate)), x = gain, y = 0;
        (sin, cos) = (sin * decay, cos * decay);
        float rise = attack * Rate, fall = release * Rate;
        for (int i = 0; i < target.Length; i++)
        {
            target[i] += (float)y * Window(i, target.Length, rise, fall);
            (x, y) = ((x * cos) - (y * sin), (x * sin) + (y * cos));
        }
    }

    private static float Smooth(float t) => t >= 1 ? 1 : t * t * (3 - (2 * t));
}
