namespace Parlour.Platform;

/// <summary>The speakers.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a sound <paramref name="offset"/> seconds in and returns at once.</summary>
    IVoice Play(ISound sound, float volume, bool loop, float offset);
}
