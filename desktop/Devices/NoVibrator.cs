namespace Parlour.Desktop;

/// <summary>A desktop has nothing to shake.</summary>
internal sealed class NoVibrator : IVibrator
{
    public void Vibrate(long milliseconds)
    {
    }

    public void Vibrate(long[] pattern, int repeat)
    {
    }

    public void Cancel()
    {
    }
}
