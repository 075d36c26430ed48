namespace SubGames.CardGames.DoTeenPanch.Scripts.Common;

/// <summary>A sound button that switches a stored flag, 1 for on and 0 for off, and shows it. Nothing that plays sound reads the
/// flag; the shell's own switch rules the sound.</summary>
public sealed class AudioButtonManager : Component
{
    public const string IsAudioOnPlayerPref = "SoundPlayerPref";

    public required Image mAudioImage { get; init; }

    public required Sprite mAudioOnSprite { get; init; }

    public required Sprite mAudioOffSprite { get; init; }

    private int Flag => World.Preferences.HasKey(IsAudioOnPlayerPref) ? World.Preferences.GetInt(IsAudioOnPlayerPref) : 1;

    public void OnAudioClick()
    {
        bool isOn = Flag == 1;
        mAudioImage.Sprite = isOn ? mAudioOffSprite : mAudioOnSprite;
        World.Preferences.SetInt(IsAudioOnPlayerPref, isOn ? 0 : 1);
    }

    protected override void OnStarted() => mAudioImage.Sprite = Flag == 1 ? mAudioOnSprite : mAudioOffSprite;
}
