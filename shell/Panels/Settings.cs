namespace Commons.Panels;

/// <summary>The three switches.</summary>
public enum Settings
{
    SOUND = 0,
    MUSIC = 1,
    VIBRATION = 2,
}
