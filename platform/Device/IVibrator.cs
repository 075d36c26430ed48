namespace Parlour.Platform;

/// <summary>The device's vibration motor.</summary>
public interface IVibrator
{
    void Vibrate(long milliseconds);

    /// <summary>Alternates pauses and pulses, in milliseconds, going back to index <paramref name="repeat"/> unless that is -1.</summary>
    void Vibrate(long[] pattern, int repeat);

    void Cancel();
}
