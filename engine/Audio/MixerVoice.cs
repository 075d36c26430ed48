namespace Parlour.Engine;

/// <summary>A sound that the mixer is playing, or is about to once its samples are made.</summary>
internal sealed class MixerVoice(Task<float[]> rendering, float volume, bool loop, float offset) : IVoice
{
    private const float FadeStep = 1 / (0.04f * Signal.Rate);

    private int _position = Math.Max(0, Signal.Samples(offset));

    // A start in mid-wave, as every loop's is, would click, so it fades in.
    private float _fade = offset > 0 || loop ? 0 : 1;
    private bool _heard;
    private volatile bool _stopped;

    public Exception? Failure => rendering.Exception;

    public void Stop() => _stopped = true;

    /// <summary>Adds the next samples to <paramref name="output"/>. False once there are no more.</summary>
    public bool AddTo(Span<float> output)
    {
        bool stopped = _stopped;
        if (stopped && !_heard)
            return false;
        if (!rendering.IsCompletedSuccessfully)
            return !rendering.IsFaulted;

        float[] samples = rendering.Result;
        _heard = true;
        foreach (ref float sample in output)
        {
            if (loop && _position >= samples.Length)
                _position %= samples.Length;
            _fade = Math.Min(1, _fade + (stopped ? -FadeStep : FadeStep));
            if (_position >= samples.Length || _fade <= 0)
                return false;
            sample += samples[_position++] * volume * _fade;
        }

        return true;
    }
}
