/*
 * Builds the overlay's node tree and wires it together in one constructor. The nodes are made
 * first as locals, then added in stacking order, and last handed to HelperSceneManager, which
 * drives them from then on. The order of the Add calls matters: the transition follows the
 * results, buttons and panels so that it can cover them.
 */
namespace Commons.HelperScene;

/// <summary>The scene that stays loaded above all others, from bottom to top: results, navigation, panels, transition.</summary>
public sealed class HelperSceneRoot : Scene
{
    /// <summary>
    /// Also used by LobbyHeader, so the lobby's corner buttons have the same inset as the ones
    /// here.
    /// </summary>
    public const float NavigationButtonInset = 92;

    public HelperSceneRoot() : base(SceneNames.Helper)
    {
        Layer = 1;
        // Made before the buttons because their Clicked handlers bind to its methods.
        var navbar = new NavbarButtonsManager();
        var backButton = new Button(ShellArt.Icon("back"), Theme.Icon)
        {
            Name = "Back",
            Anchor = Anchor.Left,
            X = NavigationButtonInset,
            Clicked = navbar.OnBackButtonClick,
        };
        var settingsButton = new Button(ShellArt.Icon("settings"), Theme.Icon)
        {
            Name = "Settings",
            Anchor = Anchor.Right,
            X = -NavigationButtonInset,
            Clicked = navbar.OnSettingsButtonClick,
        };
        var bar = new Node { AnchorMin = Anchor.TopLeft, AnchorMax = Anchor.TopRight, Children = { navbar, backButton, settingsButton } };
        var topButtons = new Node { FillsParent = true, Children = { new SafeAreaManager(), bar } };
        var notch = new Image { Color = Color.Black };

        // The texts are left blank here because HelperSceneManager.OnSceneChange writes them for
        // each scene.
        var backPanel = BasicPanel.Question("", "", "home");
        var restartPanel = BasicPanel.Question("Restart?", "Are you sure you want to\nrestart the game?", "replay");
        var settings = new SettingsManager();

        var logo = new Wordmark { Y = 60 };
        // Starts inactive, as HelperSceneManager reads Active to tell whether the cover is up.
        var transition = new Node { FillsParent = true, IsModal = true, Active = false };
        // It swings 100 to either side as it comes in, and must cover the screen all the while.
        transition.Add([new Image { FillsParent = true, Width = 200, Color = Palette.BackdropDark }, new Backdrop(), logo]);

        Add(new AudioClipsHolder());
        Add(new GameOverManager());
        Add([topButtons, notch, settings, settings.mBasicPanel, restartPanel, backPanel]);
        Add(new Node { new BackPanelManager { mBasicPanel = backPanel } });
        Add(transition);
        // CloseAllPanels reaches only what is listed in mAllPanels, so a new panel must be added
        // there to be closed with the rest.
        Add(new HelperSceneManager
        {
            mAllPanels = [backPanel, restartPanel, settings.mBasicPanel],
            mNavbarUiButtonTransforms = [backButton, settingsButton],
            mRestartPanel = restartPanel,
            mBackPanel = backPanel,
            mBackButtonGo = backButton,
            mUiButtonsHolder = topButtons,
            mSceneTransitionCg = transition,
            mNotchTrans = notch,
            mNavbarTrans = bar,
            mTransitionAnimTextLogoTrans = logo,
        });
    }
}
