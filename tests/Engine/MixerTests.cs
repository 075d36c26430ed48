/*
 * Feeds sounds to a Mixer and examines the samples that Next pulls out of it. Playback moves on as
 * Next asks for more, so no audio device or clock is involved.
 */
using Microsoft.Extensions.Logging.Abstractions;

namespace Parlour.Tests.Engine;

public sealed class MixerTests
{
    private readonly Mixer _mixer = new(NullLogger.Instance);

    [Fact]
    public void ASoundThatIsStillBeingMadeHoldsUpNobodyAndThenPlaysFromItsStart()
    {
        using var mayFinish = new ManualResetEventSlim();
        var slow = Sound.Loop(0.1f, () =>
        {
            mayFinish.Wait(TimeSpan.FromMinutes(1));
            return Synth.Tone(Note.A4, 0.1f);
        });
        _mixer.Play(slow, volume: 1, loop: false, offset: 0);
        Assert.All(Next(0.2f), sample => Assert.Equal(0, sample));
        Assert.False(_mixer.IsIdle);

        mayFinish.Set();
        float[] heard = [];
        // Silent buffers are thrown away until one holds sound. That buffer is twice as long as
        // the sound, so it contains the whole of it and leaves the mixer idle.
        SpinWait.SpinUntil(() => (heard = Next(0.2f)).Max() > 0, TimeSpan.FromMinutes(1));
        Assert.Equal(slow.Samples, heard[..slow.Samples.Length]);
        Assert.True(_mixer.IsIdle);
    }

    [Fact]
    public void APileOfLoopsNeverClipsAndStopsWithoutAClick()
    {
        var hum = new Sound([Synth.Pad(Note.A2, 0.5f)]);
        Assert.NotEmpty(hum.Samples);
        var voices = Enumerable.Range(0, 20).Select(_ => _mixer.Play(hum, volume: 1, loop: true, offset: 0.252f)).ToList();
        float[] playing = Next(1);
        voices.ForEach(voice => voice.Stop());
        // The leading zero makes the jump from silence into the first sample count as well, as the
        // loops start partway through the hum.
        float[] heard = [0, .. playing, .. Next(0.1f)];

        Assert.InRange(playing[^1000..].Max(Math.Abs), 0.8f, 1);
        Assert.InRange(heard.Max(Math.Abs), 0, 1);
        Assert.InRange(heard.Zip(heard[1..], (a, b) => Math.Abs(a - b)).Max(), 0, 0.05f);
        Assert.True(_mixer.IsIdle);
    }

    private float[] Next(float seconds)
    {
        var samples = new float[(int)(seconds * ISound.SampleRate)];
        _mixer.Mix(samples);
        return samples;
    }
}
