namespace Parlour.Platform;

/// <summary>One sound on its way to the speakers.</summary>
public interface IVoice
{
    void Stop();
}
