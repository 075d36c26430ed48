namespace Parlour.Platform;

/// <summary>A mono sound.</summary>
public interface ISound
{
    const int SampleRate = 44100;

    string Name { get; }

    /// <summary>Seconds. Known without making the samples.</summary>
    float Duration { get; }

    /// <summary>Values from -1 to 1. The first reading may be slow, so the frame loop never asks.</summary>
    float[] Samples { get; }
}
