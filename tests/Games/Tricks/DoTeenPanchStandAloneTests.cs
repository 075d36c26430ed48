/*
 * Checks the Do Teen Panch pieces that work without a card table: the splash, the turn shine, the
 * sound button and the back panel. Every test gets a fresh headless host and an empty scene, adds
 * the nodes it needs, lets host time pass with Run and then reads their state. Scene changes go to
 * a list of names instead of being carried out, so the test can see what would have been loaded.
 * The times passed to Run add up within a test, and the expected angles and opacities depend on
 * them.
 */
using Parlour.Playtest;
using playing_card_sdk.Scripts;
using SubGames.CardGames.DoTeenPanch.Scripts;
using SubGames.CardGames.DoTeenPanch.Scripts.Common;
using SubGames.CardGames.DoTeenPanch.Scripts.Gameplay;

namespace Parlour.Tests.Games.Tricks;

public sealed class DoTeenPanchStandAloneTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _loaded = [];
    private readonly Scene _scene;

    public DoTeenPanchStandAloneTests()
    {
        // The world is made current before the scene is loaded and nodes are built in it.
        _host.World.MakeCurrent();
        _scene = _host.World.Scenes.Load(new Scene("Stand-alone", Canvas.Landscape));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheSplashShowsItsLogoAndThenLoadsTheLobbyAlone()
    {
        var logo = _scene.Add(new Node { Opacity = 0 });
        logo.Add(new SplashManager { mLogo = logo, LoadSingleScene = _loaded.Add });
        // At 1.1 seconds the logo has faded in but nothing is loaded; the load falls between there
        // and 1.4 seconds.
        _host.Run(1.1);
        Assert.Equal(300, _host.Device.TargetFrameRate);
        Assert.Equal(1, logo.Opacity, 3);
        Assert.Empty(_loaded);
        _host.Run(0.3);
        Assert.Equal(["LobbyScene"], _loaded);
    }

    [Fact]
    public void TheTurnShinePopsUpTurnsOnceASecondAndStopsOnceFadedOut()
    {
        var shine = _scene.Add(new PlayerTurnIndicationManager());
        var holder = shine.mShineAndPlayAgainHolderCg;
        shine.ToggleTurnIndication(true);
        _host.Run(0.3);
        Assert.True(holder.Active && shine.IsTurning);
        Assert.Equal((1f, 1f), (holder.Scale.X, holder.Opacity));
        // One turn a second is 360 degrees, so 0.3 seconds give 108, and 0.8 seconds give 288
        // below.
        Assert.Equal(108, shine.mShineTrans.Angle, 0);

        // Half a turn later it is still turning; once switched off, it shrinks away and stops.
        _host.Run(0.5);
        Assert.Equal(288, shine.mShineTrans.Angle, 0);
        shine.ToggleTurnIndication(false);
        // The fade takes longer than 0.2 seconds and less than 0.4, and the turning goes on until
        // it is over.
        _host.Run(0.2);
        Assert.True(shine.IsTurning);
        _host.Run(0.2);
        Assert.False(shine.IsTurning);
        Assert.Equal((0f, 0f), (holder.Scale.X, holder.Opacity));
    }

    /// <summary>
    /// Of the stored values tried, 1 and a missing one count as on, 0 and 7 as off. Two clicks
    /// write a clean flag: a stored 7 becomes 1, then 0.
    /// </summary>
    [Theory]
    [InlineData(null, "on", 0, "off")]
    [InlineData(1, "on", 0, "off")]
    [InlineData(0, "off", 1, "on")]
    [InlineData(7, "off", 1, "on")]
    public void TheSoundButtonSwitchesItsStoredFlag(int? stored, string shown, int next, string shownNext)
    {
        if (stored is { } value)
            _host.Preferences.SetInt(AudioButtonManager.IsAudioOnPlayerPref, value);
        Sprite on = new Box(Color.White, 4), off = new Box(Color.Black, 4);
        // The image starts with the on sprite, so a row that expects "off" passes only if the
        // button itself changes it.
        var image = _scene.Add(new Image(on, 10));
        var button = image.Add(new AudioButtonManager { mAudioImage = image, mAudioOnSprite = on, mAudioOffSprite = off });
        _host.Run(0.1);
        Assert.Equal(shown, image.Sprite == on ? "on" : "off");

        button.OnAudioClick();
        Assert.Equal(next, _host.Preferences.GetInt(AudioButtonManager.IsAudioOnPlayerPref));
        Assert.Equal(shownNext, image.Sprite == on ? "on" : "off");
        button.OnAudioClick();
        Assert.Equal(shown == "on" ? 1 : 0, _host.Preferences.GetInt(AudioButtonManager.IsAudioOnPlayerPref));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackPanelOpensOnceAndLeavesForTheLobbyOrQuits(bool isInGameScene)
    {
        var panel = _scene.Add(new Panel());
        var backdrop = _scene.Add(new Image(new Box(Color.Black, 0), 10) { Active = false });
        int callbacks = 0;
        var back = _scene.Add(new Node()).Add(new GameBackPanel
        {
            mBackPanelCg = panel,
            backPanelDarkBackground = backdrop,
            isInGameScene = isInGameScene,
            LoadSingleScene = _loaded.Add,
            onReturningToLobbyCallback = () => callbacks++,
        });
        var driver = new Driver(_host);
        driver.Type(Key.Back);
        _host.Run(0.5);
        Assert.True(panel.IsOpen && backdrop.Active);
        Assert.Equal(0.65f, backdrop.Opacity, 3);
        // A second press while the panel is open must leave the backdrop at the same darkness.
        driver.Type(Key.Back);
        _host.Run(0.5);
        Assert.Equal(0.65f, backdrop.Opacity, 3);

        back.HideBackPanel();
        _host.Run(0.5);
        Assert.False(panel.IsOpen || backdrop.Active);

        back.OnQuitButtonClick();
        // The callback runs once on both ways out; the flag decides between loading the lobby and
        // quitting the device.
        Assert.Equal(1, callbacks);
        Assert.Equal(isInGameScene ? ["LobbyScene"] : [], _loaded);
        Assert.Equal(!isInGameScene, _host.Device.HasQuit);
    }

    private sealed class Panel : TablePanel;
}
