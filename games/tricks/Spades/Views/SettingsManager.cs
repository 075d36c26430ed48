namespace SubGames.CardGames.Spades;

/// <summary>Spades' own switches for sound, music and vibration, kept under keys of its own. Nothing else reads them, so the
/// table offers no button for this panel: the navigation bar's settings serve the game.</summary>
public sealed class SettingsManager : TablePanel
{
    public static readonly IReadOnlyList<string> settingIPlayerPref = ["SoundPlayerPref", "MusicPlayerPref", "VibrationPlayerPref"];

    private readonly SettingSwitch[] _switches;

    public SettingsManager()
    {
        var box = Add(new TitledPanel("Settings", 860, 640));
        _switches =
        [
            new SettingSwitch("Sound", "sound") { Y = 110 },
            new SettingSwitch("Music", "music") { Y = -30 },
            new SettingSwitch("Vibration", "vibration") { Y = -170 },
        ];
        foreach (var (index, setting) in _switches.Index())
        {
            setting.Clicked = () => OnSettingButtonClick(index);
            box.Add(setting);
        }
        CloseButton = box.Add(new CloseButton(CloseSettingPanel));
    }

    public Button CloseButton { get; }

    public bool isPanelOpen => IsOpen;

    public void OpenSettingPanel() => Open();

    public void CloseSettingPanel() => Close();

    /// <summary>A tap flips the switch: on when it was stored as 0, off otherwise.</summary>
    public void OnSettingButtonClick(int index)
    {
        var preferences = World.Preferences;
        bool isOn = preferences.GetInt(settingIPlayerPref[index]) == 0;
        preferences.SetInt(settingIPlayerPref[index], isOn ? 1 : 0);
        ToggleSettingIAnimation(index, isOn);
    }

    public bool IsOn(int index) => World.Preferences.GetInt(settingIPlayerPref[index]) == 1;

    protected override void OnCreated()
    {
        base.OnCreated();
        for (int index = 0; index < _switches.Length; index++)
        {
            if (!World.Preferences.HasKey(settingIPlayerPref[index]))
                World.Preferences.SetInt(settingIPlayerPref[index], 1);
            SetSettingI(index);
        }
    }

    private void SetSettingI(int index)
    {
        bool isOn = IsOn(index);
        Log.Debug($"{settingIPlayerPref[index]} is on? = {isOn}");
        ToggleSettingIAnimation(index, isOn);
    }

    private void ToggleSettingIAnimation(int index, bool isOn) => _switches[index].ShowState(isOn);
}
