namespace Parlour.Engine;

/// <summary>Hiss that is the same on every run, and takes nothing from a world's seeds.</summary>
internal sealed class WhiteNoise
{
    private uint _state = 0x9E3779B9;

    /// <summary>A value from -1 to 1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (int)_state / (float)int.MaxValue;
    }
}
