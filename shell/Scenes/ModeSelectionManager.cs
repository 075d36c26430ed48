/*
 * Builds a panel for the game that HelperSceneManager holds, then lets two kinds of click drive
 * it. A mode button only records its index and updates the ticks; Play turns that index into a
 * GameType, calls the matching callback, fits the second seat's profile to it and fades the panel
 * out. Set the callbacks before Play is pressed, since an unset one is skipped and the panel still
 * closes.
 */
namespace Commons;

/// <summary>The panel that opens a two-mode game: against the computer or for two, the game's own options, and Play.</summary>
public sealed class ModeSelectionManager : Node, IFindable
{
    private const string PreviousSelectedModeIndexKey = "PreviousSelectedModeIndex";
    private const float SlideDuration = 0.4f;
    private const float BareHeight = 970;

    private readonly Node mContentHolderTrans;

    /// <param name="options">The game's own choices, such as a <see cref="ChoiceRow"/>. The panel grows by its height.</param>
    public ModeSelectionManager(Node? options = null)
    {
        FillsParent = true;
        IsModal = true;
        // Before a mode is chosen there is nothing to lose: the back key leaves at once.
        BackKeyAction = () => Commons.HelperScene.BackPanelManager.instance?.ShowPanel();
        var game = HelperSceneManager.mInstance?.mMiniGameObject;
        var profiles = PlayerProfilesManager.instance!;
        float height = BareHeight + (options?.Height ?? 0);

        // Order matters: a button's place here is the index it passes to OnModeClick and the value
        // of its GameType, 0 for PVC and 1 for PVP.
        ModeButtons =
        [
            new("Vs Computer", Palette.Sky, profiles.mBotAvatarSprites[0]) { X = -212, Clicked = () => OnModeClick(0) },
            new("Two Players", Palette.Coral, profiles.mFemaleAvatarSprites[0]) { X = 212, Clicked = () => OnModeClick(1) },
        ];
        PlayButton = new Button("Play", Theme.Primary) { Anchor = Anchor.Bottom, Y = 140, Width = 480, Height = 136, Clicked = OnPlayClick }
            .WithIcon("play");

        var logo = game?.mGamePicture is { } picture ? new Image(picture, 360, 300) : new Image(ShellArt.Logo, 300);
        (logo.Anchor, logo.Y) = (Anchor.Top, 90);
        var panel = new Panel(940, height)
        {
            new PanelHeader(222),
            new Image(ShellArt.Halo, 620) { Anchor = Anchor.Top, Y = 110, Color = Palette.Violet.Light.WithAlpha(0.45f) },
            logo,
            new Text(game?.mGameName ?? "", Theme.Heading with { Size = 88 }) { Anchor = Anchor.Top, Y = -142, Width = 820 },
            new Node { Anchor = Anchor.Top, Y = -485, Children = { ModeButtons } },
            PlayButton,
        };
        // Options 100 high make the panel 1070 high and get Y = 240 + 50 = 290, so their lower
        // edge stays at 240 whatever their height.
        if (options != null)
            (panel.Add(options).Anchor, options.Y) = (Anchor.Bottom, 240 + options.Height / 2);

        panel.Y = -90;
        Add(new Backdrop());
        mContentHolderTrans = Add(new Node { panel });
        // A landscape game scales the whole panel by its height plus 380, which is 1350 without
        // options.
        if (game is { mIsPortrait: false })
            mContentHolderTrans.Scale = new Vector2(Canvas.Landscape.Y / (height + 380));
    }

    public static ModeSelectionManager? mInstance => World.Current.Find<ModeSelectionManager>();

    public IReadOnlyList<ModeButton> ModeButtons { get; }

    public Button PlayButton { get; }

    /// <summary>The seat that becomes the computer's or the second player's.</summary>
    public PlayerProfile? mOtherPlayerProfile { get; init; }

    public Action? onVsComputerModePlayClick { get; set; }

    public Action? onVsPlayerModePlayClick { get; set; }

    public float mPanelFadeDur { get; init; } = 0.3f;

    /// <summary>
    /// OnCreated reads this for the mode shown first. Setting it later changes what Play starts,
    /// but not the ticks.
    /// </summary>
    public int mSelectedModeIndex { get; set; }

    public GameType mGameType => (GameType)mSelectedModeIndex;

    public bool mIsModeSelectionComplete { get; private set; }

    /// <summary>Has Play start the game in either mode, telling it whether the computer takes part.</summary>
    public void StartWith(Action<bool> startGame) =>
        (onVsComputerModePlayClick, onVsPlayerModePlayClick) = (() => startGame(true), () => startGame(false));

    public void OnModeClick(int modeIndex)
    {
        foreach (var (index, button) in ModeButtons.Index())
            button.SetChosen(index == modeIndex);
        mSelectedModeIndex = modeIndex;
        Log.Debug($"__OnPlayClick: _selectedModeIndex = {modeIndex}");
    }

    public void OnPlayClick()
    {
        // The panel remains while it fades, so a second press must not start the game again.
        if (mIsModeSelectionComplete)
            return;
        mIsModeSelectionComplete = SwallowsInput = true;
        Log.Debug($"__OnPlayClick: _selectedModeIndex = {mSelectedModeIndex}");

        // The callback runs before the second seat changes, so code in it that reads that
        // profile's type still sees the old one.
        bool isVsComputer = mGameType == GameType.PVC;
        (isVsComputer ? onVsComputerModePlayClick : onVsPlayerModePlayClick)?.Invoke();
        mOtherPlayerProfile?.mProfileType = isVsComputer ? ProfileType.Bot : ProfileType.OtherPlayer;
        AnalyticsManager.mInstance?.LogEvent(
            isVsComputer ? EventNames.PLAYER_VS_COMPUTER_GAME_MODE_START : EventNames.PLAYER_VS_PLAYER_GAME_MODE_START);
        mOtherPlayerProfile?.SetProfile();
        this.FadeOut(mPanelFadeDur);
    }

    /// <summary>
    /// Play does not call this, so the choice is kept only if the game asks. The key is the same
    /// for every game, and the latest save wins.
    /// </summary>
    public void SavePreviousSelectedModeIndex() => World.Preferences.SetInt(PreviousSelectedModeIndexKey, mSelectedModeIndex);

    protected override void OnCreated()
    {
        // As the first call, this sets the buttons without a fade.
        OnModeClick(mSelectedModeIndex);
        Animations.DoSceneTransitionAnimation(mContentHolderTrans, SlideDuration, null, isMovingLeft: false);
    }
}
