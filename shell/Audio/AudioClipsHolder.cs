namespace Commons.Audio;

/// <summary>The four sounds that the shell and the card games share.</summary>
public sealed class AudioClipsHolder : Component
{
    public static AudioClipsHolder? mInstance => World.Current.Find<AudioClipsHolder>();

    public AudioClip mClientTurnAudioClip { get; } = new(Sounds.Turn, 0.6f);

    public AudioClip mButtonClickAudioClip { get; } = new(Sounds.Click, 0.7f);

    public AudioClip mCardPlayingSoundAudioClip { get; } = new(Sounds.CardPlay);

    public AudioClip mHandWinAudioClip { get; } = new(Sounds.HandWin);
}
