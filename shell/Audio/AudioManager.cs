/*
 * Plays sounds and music through two pools of AudioSource components on its own node, adding a
 * source when none in the pool is idle. A sound asked for as an AudioClip is dropped while the
 * sound switch is off. Music is set up all the same and waits in _musicToResume until
 * OnAudioToggle starts it.
 */
namespace Commons.Audio;

/// <summary>Plays every sound and all music of the app, under the sound and music switches.</summary>
public sealed class AudioManager : Component
{
    private readonly List<AudioSource> _soundAudioSources = [];
    private readonly List<AudioSource> _musicAudioSources = [];
    /// <summary>
    /// Music sources to start when the switch goes on: those requested while it was off and those
    /// paused by it. Being a set, it holds a source once.
    /// </summary>
    private readonly HashSet<AudioSource> _musicToResume = [];

    public static AudioManager? instance => World.Current.Find<AudioManager>();

    public AudioSource? PlayAudioClip(AudioClip? clip)
    {
        if (SettingsManager.mInstance is not { } settings || clip?.mClip == null)
            return null;
        Log.Debug($"__PlayAudioClip_1:Play audio clip {clip.mClip.Name}");
        // Music passes whatever its switch says, because the overload has to prepare it for later.
        return clip.mIsMusic || settings.IsSettingIOn(Settings.SOUND) ? PlayAudioClip(clip.mClip, clip.mVolume, clip.mIsMusic) : null;
    }

    /// <summary>Plays a bare sound. Only music consults its switch here.</summary>
    public AudioSource PlayAudioClip(ISound clip, float volume, bool isMusic)
    {
        Log.Debug($"__PlayAudioClip_2:Play audio clip {clip.Name}");
        var source = GetAvailableAudioSource(isMusic);
        if (!isMusic)
        {
            source.PlayOneShot(clip, volume);
            return source;
        }

        (source.Clip, source.Volume, source.Loop) = (clip, volume, true);
        // Missing settings count as off. The caller then gets a source that is set up but silent.
        if (SettingsManager.mInstance?.IsSettingIOn(Settings.MUSIC) == true)
            source.Play();
        else
            _musicToResume.Add(source);
        return source;
    }

    public void PlayButtonClickSound() => PlayAudioClip(AudioClipsHolder.mInstance?.mButtonClickAudioClip);

    public void OnAudioToggle(bool isMusic, bool isOn)
    {
        if (isMusic && isOn)
        {
            foreach (var source in _musicToResume)
            {
                Log.Debug($"__OnAudioToggle: Play {source.Clip?.Name}");
                source.Play();
            }
            _musicToResume.Clear();
            return;
        }

        Log.Debug($"__OnAudioToggle: Turn off music? = {isMusic}");
        foreach (var source in Pool(isMusic))
        {
            // Only music that was playing is noted, so a source that had already stopped isn't
            // revived by the switch.
            if (isMusic && source.IsPlaying)
                _musicToResume.Add(source);
            source.Pause();
        }
    }

    /// <summary>The old scene's music ends for good, whether it was playing or switched off.</summary>
    public void OnSceneChange()
    {
        _musicAudioSources.ForEach(source => source.Stop());
        // Left in the set, the stopped sources would start again the next time music is switched
        // on.
        _musicToResume.Clear();
    }

    public AudioSource GetAvailableAudioSource(bool isMusic) =>
        Pool(isMusic).Find(source => !source.IsPlaying) ?? AddNewAudioSource(isMusic);

    private AudioSource AddNewAudioSource(bool isMusic)
    {
        var source = Node.Add(new AudioSource());
        Pool(isMusic).Add(source);
        return source;
    }

    private List<AudioSource> Pool(bool isMusic) => isMusic ? _musicAudioSources : _soundAudioSources;
}
