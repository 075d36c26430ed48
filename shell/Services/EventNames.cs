/*
 * Holds the event names as constants, so that callers of AnalyticsManager.LogEvent need not spell
 * them out. The values are what gets reported: changing one starts a new event, while renaming a
 * constant does not.
 */
namespace Commons.Utilities;

/// <summary>The names of the usage events. The two suffixes follow a game's name.</summary>
public static class EventNames
{
    public const string RATING_BUTTON_CLICK = "RatingButtonClick";
    public const string RATING_PANEL_SHOWN = "RatingPanelShown";
    /// <summary>
    /// Good and bad are separate events because LogEvent sends a name and no further data.
    /// </summary>
    public const string GOOD_RATING = "GoodRating";
    public const string BAD_RATING = "BadRating";
    /// <summary>
    /// Not a whole event name: it needs the game's name in front.
    /// </summary>
    public const string GAME_START_SUFFIX = "GameStart";
    public const string GAME_END_SUFFIX = "GameEnd";
    public const string PLAYER_VS_PLAYER_GAME_MODE_START = "PlayerVsPlayerGameModeStart";
    public const string PLAYER_VS_COMPUTER_GAME_MODE_START = "PlayerVsComputerGameModeStart";
    public const string TILE_MASTER_LEVEL_START = "TileMasterLevelStart";
    public const string TILE_MASTER_LEVEL_END = "TileMasterLevelEnd";
    public const string TILE_MASTER_GAME_OVER = "TileMasterGameOver";
    public const string BACK_BUTTON_CLICK = "BackButtonClick";
    public const string SETTINGS_BUTTON_CLICK = "SettingsButtonClick";
    public const string SETTINGS_RATING_BUTTON_CLICK = "SettingsRatingButtonClick";
}
