namespace Parlour.Engine;

/// <summary>A state-variable filter that passes one band at unit gain, and stays stable while the band moves.</summary>
internal struct BandPass
{
    private float _band;
    private float _low;

    /// <summary>The higher the <paramref name="focus"/>, the narrower the band.</summary>
    public float Next(float input, float hertz, float focus)
    {
        float g = MathF.Tan(MathF.PI * Math.Min(hertz / Signal.Rate, 0.45f));
        float band = (_band + (g * (input - _low))) / (1 + (g * (g + (1 / focus))));
        _band = (2 * band) - _band;
        _low += 2 * g * band;
        return band / focus;
    }
}
