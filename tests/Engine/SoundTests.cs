/*
 * Checks the sample data of sounds, not their playback. One test loads the Parlour assemblies
 * beside the test binary, reads their static fields and has SoundsIn dig the sounds out of the
 * values, so a sound held that way is covered without being listed here. The other takes the lobby
 * music alone and checks its length and the join from its last sample to its first.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Parlour.Tests.Engine;

public sealed class SoundTests
{
    private const BindingFlags AnyAccess = BindingFlags.Public | BindingFlags.NonPublic;
    private const int TenthOfASecond = ISound.SampleRate / 10;

    [Fact]
    public void EverySoundInTheProductIsAudibleEvenAndFreeOfClicks()
    {
        var sounds = Directory.GetFiles(AppContext.BaseDirectory, "Parlour.*.dll")
            .Select(path => Assembly.Load(AssemblyName.GetAssemblyName(path)))
            .Where(assembly => assembly != typeof(SoundTests).Assembly)
            .SelectMany(assembly => assembly.GetTypes().Where(type => !type.ContainsGenericParameters))
            .SelectMany(type => type.GetFields(AnyAccess | BindingFlags.Static))
            .SelectMany(field => SoundsIn(field.GetValue(null)))
            .ToHashSet();

        // Assert.All passes on an empty set, so this proves that the scan found something.
        Assert.Contains(Sounds.LobbyMusic, sounds);
        Assert.All(sounds, sound =>
        {
            float[] samples = sound.Samples;
            Assert.Equal(sound.Duration, samples.Length / (double)ISound.SampleRate, tolerance: 0.001);
            Assert.InRange(samples.Max(Math.Abs), 0.05f, 0.9f);
            // Root mean square of the loudest tenth of a second. A shorter last chunk is still
            // divided by the full length, so it can only read quieter.
            Assert.InRange(samples.Chunk(TenthOfASecond).Max(part => Math.Sqrt(part.Sum(x => x * x) / TenthOfASecond)), 0.025, 0.17);
            if (!sound.IsLoop)
                Assert.All([.. samples[..3], .. samples[^3..]], (float sample) => Assert.InRange(sample, -0.005f, 0.005f));
        });
    }

    [Fact]
    public void TheMusicIsLongAndRunsThroughItsSeamWithNoJumpOrGap()
    {
        float[] music = Sounds.LobbyMusic.Samples, before = music[^TenthOfASecond..];
        Assert.True(Sounds.LobbyMusic.Duration >= 30);
        Assert.InRange(Math.Abs(music[0] - music[^1]), 0, before.Zip(before[1..], (a, b) => Math.Abs(a - b)).Max() * 1.5f);
        Assert.True(before.Max() > 0.01f);
    }

    /// <summary>
    /// Maps and tuples are matched before plain lists because a map is also enumerable. Other
    /// objects are opened one level deep only, so references between objects are not followed.
    /// </summary>
    private static IEnumerable<Sound> SoundsIn(object? value) => value switch
    {
        Sound sound => [sound],
        IDictionary map => SoundsIn(map.Values),
        ITuple tuple => Enumerable.Range(0, tuple.Length).SelectMany(i => SoundsIn(tuple[i])),
        IEnumerable list and not string => list.Cast<object?>().SelectMany(SoundsIn),
        not null => value.GetType().GetFields(AnyAccess | BindingFlags.Instance).Select(field => field.GetValue(value)).OfType<Sound>(),
        null => [],
    };
}
