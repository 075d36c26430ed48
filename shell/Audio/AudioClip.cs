namespace Commons.Audio;

/// <summary>A sound and how to play it.</summary>
/// <param name="mIsMusic">Music loops under the music switch; anything else plays once under the sound switch.</param>
public sealed record AudioClip(ISound? mClip, float mVolume = 1, bool mIsMusic = false)
{
    /// <summary>Plays it through the <see cref="AudioManager"/>.</summary>
    public void Play() => AudioManager.instance?.PlayAudioClip(this);

    /// <summary>Plays a shared clip at a game's own volume.</summary>
    public void Play(float volume) => (this with { mVolume = volume }).Play();
}
