using System.Globalization;

namespace Lobby;

/// <summary>Asks for a rating: after the first game, then after a win at most every three days, until it gets five stars.</summary>
public sealed class RatingManager : Component
{
    public const string IsFirstTimeForcefullyShowingKey = "RatingPanel_IsFirstTimeForcefullyShowing";
    public const string LastRatingPanelForceShowTimeKey = "RatingPanel_LastRatingPanelForceShowTime";
    public const string IsAnyGameWonKey = "RatingPanel_IsAnyGameWon";
    public const string IsAnyGameOpenedKey = "RatingPanel_IsAnyGameOpened";
    public const string IsRatingGiven = "RatingPanel_IsRatingGiven";

    /// <summary>Seconds from the lobby's start to a forced prompt.</summary>
    public const float PromptDelay = 0.5f;

    private const int NoRating = -1;
    private const int DaysBetweenPrompts = 3;
    private const string Tag = "__ShowRatingPanelIfRequired:";

    private readonly RatingForm _form;
    private int _selectedRatingIndex = NoRating;

    public RatingManager()
    {
        mBasicPanel = new BasicPanel($"Enjoying {Shell.AppName}?", 900, 1020);
        mBasicPanel.AddCloseButton();
        _form = mBasicPanel.Popup.Add(new RatingForm(OnRatingClick, OnSubmitClick));
    }

    public BasicPanel mBasicPanel { get; }

    private IPreferences Preferences => World.Preferences;

    public void ShowRatingPanel(bool isForced)
    {
        AnalyticsManager.mInstance?.LogEvent(isForced ? EventNames.RATING_PANEL_SHOWN : EventNames.RATING_BUTTON_CLICK);
        mBasicPanel.TogglePanel();
        _form.SetEmojiOnRating(0);
        _selectedRatingIndex = NoRating;
    }

    protected override void OnStarted()
    {
        // One popup at a time: the back and settings panels close this one as they close each other.
        HelperSceneManager.mInstance?.mAllPanels.Add(mBasicPanel);
        if (Preferences.GetInt(IsRatingGiven) != 1)
            ShowRatingPanelIfRequired();
    }

    protected override void OnDestroyed() => HelperSceneManager.mInstance?.mAllPanels.Remove(mBasicPanel);

    private void ShowRatingPanelIfRequired()
    {
        bool isFirstTime = ReadFlag(IsFirstTimeForcefullyShowingKey, 1);
        bool isWon = ReadFlag(IsAnyGameWonKey, 0);
        bool isOpened = ReadFlag(IsAnyGameOpenedKey, 0);
        bool isForced = isFirstTime ? isOpened : isWon && HasWaitedLongEnough();
        Log.Debug($"{Tag} isForcefullyShowing = {isForced}");
        if (isForced)
            After(PromptDelay, ForcePrompt);

        // The two flags cover only the time from one visit of the lobby to the next.
        Preferences.SetInt(IsAnyGameOpenedKey, 0);
        Preferences.SetInt(IsAnyGameWonKey, 0);
    }

    private bool ReadFlag(string key, int defaultValue)
    {
        int value = Preferences.GetInt(key, defaultValue);
        Log.Debug($"{Tag} {key} = {value}");
        return value == 1;
    }

    private bool HasWaitedLongEnough()
    {
        if (!DateTime.TryParse(Preferences.GetString(LastRatingPanelForceShowTimeKey), CultureInfo.InvariantCulture, out var last))
            return false;
        var diff = World.Platform.App.Now - last;
        Log.Debug($"__CheckIfRatingPanelShouldBeShown: There is a time set!, time diff = {diff}");
        return diff.Days >= DaysBetweenPrompts;
    }

    // The first time counts as used only together with its date: without a date no later prompt would ever be due.
    private void ForcePrompt()
    {
        Preferences.SetString(LastRatingPanelForceShowTimeKey, World.Platform.App.Now.ToString("s", CultureInfo.InvariantCulture));
        Preferences.SetInt(IsFirstTimeForcefullyShowingKey, 0);
        ShowRatingPanel(isForced: true);
    }

    private void OnRatingClick(int ratingIndex)
    {
        Log.Debug($"__OnRatingClick: __OnRatingClick:  _selectedRatingIndex = {ratingIndex}");
        _form.SetEmojiOnRating(ratingIndex + 1);
        _selectedRatingIndex = ratingIndex;
        AudioManager.instance?.PlayButtonClickSound();
    }

    private void OnSubmitClick()
    {
        Log.Debug($"__OnRatingClick: __OnSubmitClick:  _selectedRatingIndex = {_selectedRatingIndex}");
        if (_selectedRatingIndex == NoRating)
            return;
        int rating = _selectedRatingIndex + 1;
        Log.Debug($"__OnRatingClick: Rating = {rating}");
        bool isGood = rating == RatingForm.StarCount;
        AnalyticsManager.mInstance?.LogEvent(isGood ? EventNames.GOOD_RATING : EventNames.BAD_RATING);
        if (isGood)
        {
            StorePage.Open();
            Preferences.SetInt(IsRatingGiven, 1);
        }
        mBasicPanel.TogglePanel();
    }
}
