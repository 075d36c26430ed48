/*
 * Keeps each setting in the preferences only, while the rows merely show what is stored there.
 * OnCreated fills in missing values and paints the rows. A click flips the stored value, repaints
 * its row and, for sound or music, informs AudioManager. The number of a Settings member selects
 * both its key and its row, so the enum and the two arrays must keep the same order.
 */
namespace Commons.Panels;

/// <summary>Owns the sound, music and vibration switches: stores them, shows them and tells the sound service.</summary>
public sealed class SettingsManager : Component
{
    /// <summary>
    /// Saved choices live under these exact strings; with a changed key, a player's stored "off"
    /// would read as never stored and so as on.
    /// </summary>
    private static readonly string[] s_settingIPlayerPrefKeys = ["wiodherwo2iw", "2wiro29ru23r", "2w3orjo23ro2"];

    private readonly SettingSwitch[] _switches = [new("Sound", "sound"), new("Music", "music"), new("Vibration", "vibration")];
    private readonly Button _ratingButton;
    private readonly Button _restartButton;

    public SettingsManager()
    {
        mBasicPanel = new BasicPanel("Settings", 860, 920);
        mBasicPanel.AddCloseButton();
        // The rows stand at -272, -414 and -556, and the index doubles as the Settings value that
        // a click reports.
        foreach (var (index, row) in _switches.Index())
        {
            (row.Anchor, row.Y, row.Clicked) = (Anchor.Top, -272 - 142 * index, () => OnSettingIClick((Settings)index));
            mBasicPanel.Popup.Add(row);
        }
        _ratingButton = new Button("Rate Us", Theme.Primary) { Anchor = Anchor.Bottom, Y = 190, Clicked = OnRatingButtonClick }
            .WithIcon("star");
        _restartButton = new Button("Restart", Theme.Secondary)
        {
            Anchor = Anchor.Bottom,
            X = -190,
            Y = 190,
            Clicked = () => HelperSceneManager.mInstance?.ShowRestartPanel(),
        }.WithIcon("replay");
        var version = new Text($"v. {World.Platform.App.Version}", Theme.Quiet) { Anchor = Anchor.Bottom, Y = 70 };
        mBasicPanel.Popup.Add([_restartButton, _ratingButton, version]);
    }

    public static SettingsManager? mInstance => World.Current.Find<SettingsManager>();

    public BasicPanel mBasicPanel { get; }

    /// <summary>A switch that was never stored is on.</summary>
    public bool IsSettingIOn(Settings setting) => World.Preferences.GetInt(KeyOf(setting), 1) == 1;

    public void OnSettingIClick(Settings setting)
    {
        bool isOn = !IsSettingIOn(setting);
        World.Preferences.SetInt(KeyOf(setting), isOn ? 1 : 0);
        // Must follow the write, because it reads the value back from the preferences to paint the
        // row.
        SetSettingI(setting);
        if (setting != Settings.VIBRATION)
            AudioManager.instance?.OnAudioToggle(setting == Settings.MUSIC, isOn);
        AudioManager.instance?.PlayButtonClickSound();
    }

    /// <summary>Opens or closes the popup, whatever the flag says; the flag only asks for the event.</summary>
    public void TogglePanel(bool isVisible)
    {
        if (isVisible)
            AnalyticsManager.mInstance?.LogEvent(EventNames.SETTINGS_BUTTON_CLICK);
        _restartButton.Active = SceneHandler.mInstance?.IsGameScene() == true;
        // Restart stands at -190, so beside it this button goes to 190; outside a game it stands
        // alone in the centre.
        _ratingButton.X = _restartButton.Active ? -_restartButton.X : 0;
        mBasicPanel.TogglePanel();
    }

    public void OnRatingButtonClick()
    {
        AnalyticsManager.mInstance?.LogEvent(EventNames.SETTINGS_RATING_BUTTON_CLICK);
        StorePage.Open();
    }

    protected override void OnCreated()
    {
        foreach (var setting in Enum.GetValues<Settings>())
        {
            // Only a missing key is written, so a stored 0 survives the next start.
            if (!World.Preferences.HasKey(KeyOf(setting)))
                World.Preferences.SetInt(KeyOf(setting), 1);
            SetSettingI(setting);
        }
    }

    private static string KeyOf(Settings setting) => s_settingIPlayerPrefKeys[(int)setting];

    private void SetSettingI(Settings setting)
    {
        Log.Debug($"__SetSettingI: settingIndex = {(int)setting}");
        Log.Debug($"__SetSettingI: isOn = {IsSettingIOn(setting)}");
        _switches[(int)setting].ShowState(IsSettingIOn(setting));
    }
}
