/*
 * Runs the shell in simulated time and checks how splash, lobby and games follow one another, and
 * what a change of scene leaves behind. Tests that bring their own game list or time the start-up
 * use a HeadlessHost and a Driver directly; the others go through ShellRun, whose Click lets half
 * a second pass after each button. Host.Run moves the clock, so the spans given to it decide which
 * phase of a change an assertion sees. The managers are reached through static mInstance members,
 * which is why they are read after the app has started.
 */
using Lobby;
using Parlour.App;
using Parlour.Playtest;

namespace Parlour.Tests.Shell;

/// <summary>Start-up, and the way between the lobby and the games.</summary>
public sealed class SceneChangeTests
{
    [Fact]
    public void TheAppStartsOnTheSplashAndGoesOnToTheLobby()
    {
        using var host = new HeadlessHost().StartApp();
        var driver = new Driver(host);

        // The two runs bracket the change: at 1.45 s the splash is still loaded beside the helper,
        // and at 1.6 s the lobby has taken its place. A splash that lasts noticeably longer or
        // shorter fails one of the two scene lists.
        host.Run(1.45);
        Assert.Equal([SceneNames.Splash, SceneNames.Helper], host.World.Scenes.Loaded.Select(scene => scene.Name));
        Assert.False(HelperSceneManager.mInstance!.mSceneTransitionCg.Active);
        host.Run(0.15);
        Assert.Equal([SceneNames.Helper, SceneNames.Lobby], host.World.Scenes.Loaded.Select(scene => scene.Name));

        host.Run(2);
        // Every tile shows its game's name: a tile with a logo in the logo itself, large enough to read at half a window, and
        // with no text of its own.
        var tiles = host.World.Find<LobbyUIManager>()!.mGameButtons;
        // Compares whole sequences, so a missing, extra or reordered tile fails here, before the
        // tiles are looked at one by one.
        Assert.Equal(Catalogue.Games, tiles.Select(tile => tile.Game));
        Assert.All(tiles, tile =>
        {
            var texts = tile.Descendants().OfType<Text>().Where(Driver.IsVisible).Select(text => text.Content);
            var logos = tile.Descendants().OfType<Image>().Where(Driver.IsVisible).Select(image => image.Sprite).OfType<CaptionedSprite>();
            Assert.Equal(tile.Game.mGamePicture == null ? [tile.Game.mGameName] : [], texts);
            if (tile.Game.mGamePicture is { } picture)
            {
                var logo = Assert.Single(logos);
                Assert.Equal((picture, tile.Game.mGameName), (logo.Picture, logo.Caption));
                Assert.True(logo.CaptionSize >= 30, $"{tile.Game}: its name shrinks to {logo.CaptionSize}");
            }
        });
        // Assert.Single counts stopped voices too: the lobby music must be the one voice in the
        // device's list, so a sound played during start-up would also fail this.
        Assert.True(Assert.Single(host.Device.Voices) is { Loops: true, IsStopped: false });
        Assert.Equal(300, host.Device.TargetFrameRate);
        Assert.Empty(host.Analytics.Events);
    }

    /// <summary>
    /// The failure has to surface from Host.Run with the name of the missing picture, and the same
    /// host must then be able to carry on. Nothing is restarted between the two halves of the test.
    /// </summary>
    [Fact]
    public void AGameThatCannotBeBuiltLeadsBackToAWorkingLobby()
    {
        // The copy keeps the landscape stage's other settings, so the portrait check at the end
        // also shows that a failed landscape game does not leave the screen turned.
        var broken = StageScene.Landscape with
        {
            CreateScene = () => new Scene("Broken") { new ModeSelectionManager(), new Image(ShellArt.Icon("missing")) },
        };
        using var host = new HeadlessHost();
        var driver = new Driver(host);
        Commons.Shell.Start(host.World, [broken]);
        driver.OpenFromLobby(broken);
        Assert.Contains("missing.svg", Assert.Throws<PlaytestFailure>(() => host.Run(1)).Message);

        driver.AwaitScene<LobbyScene>();
        // Back in the lobby raises a question, and answering it with No must keep the app running.
        // Getting this far shows that the lobby takes both keys and clicks after the failure.
        driver.Type(Key.Back);
        driver.Click("No");
        Assert.Equal((ScreenOrientation.Portrait, false), (host.Device.Orientation, host.Device.HasQuit));
    }

    [Theory]
    [InlineData("Portrait", ScreenOrientation.Portrait, AdPosition.Bottom)]
    [InlineData("Landscape", ScreenOrientation.LandscapeLeft, AdPosition.Top)]
    public void AGameTurnsTheScreenAndTheLobbyTurnsItBack(string name, ScreenOrientation orientation, AdPosition bannerAt)
    {
        var ads = new ScriptedAds { FillsBanners = true };
        using var run = new ShellRun(replace: platform => platform with { Ads = ads });

        var stage = run.Open(StageScene.All.Single(game => game.mGameName == name));
        Assert.Equal(orientation, run.Host.Device.Orientation);
        // Single also demands that exactly one banner is shown, so a lobby banner left up beside
        // the game's would throw rather than pass.
        Assert.Equal(bannerAt, ads.Banners.Single(banner => banner.IsShown).Position);
        Assert.Equal([$"{name}GameStart"], run.Events);
        Assert.DoesNotContain(run.Host.Device.Voices, voice => voice is { Loops: true, IsStopped: false });

        run.Click("Settings", "Restart", "Yes");
        // A restart builds a new scene object. Anything a test holds from the old stage is stale
        // afterwards, which is why run.Stage is read again.
        Assert.NotSame(stage, run.Stage);
        Assert.Equal(orientation, run.Host.Device.Orientation);

        run.Leave();
        Assert.Equal(ScreenOrientation.Portrait, run.Host.Device.Orientation);
        Assert.Equal(AdPosition.Bottom, ads.Banners.Single(banner => banner.IsShown).Position);
        Assert.Null(HelperSceneManager.mInstance!.mMiniGameObject);
        Assert.DoesNotContain(run.Driver.Buttons(), button => button.Name == "Back");
    }

    /// <summary>
    /// Once Yes is clicked the way to the lobby is under way, and both a direct LoadScene and the
    /// Back key arrive before it ends. Neither may redirect it, queue a second change or log an
    /// event.
    /// </summary>
    [Fact]
    public void ARequestDuringAChangeIsIgnored()
    {
        using var run = new ShellRun();
        run.AwaitLobby();

        run.Click("Portrait");
        run.Click("Back");
        // Uses the driver directly because run.Click would let half a second pass, and the two
        // requests below must come while the change is still going on.
        run.Driver.Click("Yes");
        SceneHandler.mInstance!.LoadScene(StageScene.Landscape.mSceneName);
        run.Driver.Type(Key.Back);

        run.AwaitLobby();
        Assert.Equal(2, run.Host.World.Scenes.Loaded.Count);
        // The single BackButtonClick belongs to the click made in the game; the Back key typed
        // during the change adds none.
        Assert.Equal(["PortraitGameStart", "BackButtonClick", "RatingPanelShown"], run.Events);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(31)]
    [InlineData(32)]
    public void AFullLobbyScrollsToItsLastGameAndADragOpensNothing(int count)
    {
        // Each entry is a copy of the portrait stage with a name of its own, so all of them share
        // one scene name and only the entry itself tells them apart.
        MiniGameObject[] games = [.. Enumerable.Range(0, count).Select(n => StageScene.Portrait with { mGameName = $"Game {n}" })];
        using var host = new HeadlessHost();
        Commons.Shell.Start(host.World, games);
        var driver = new Driver(host);
        var lobby = driver.AwaitScene<LobbyScene>();
        host.Run(2);

        var tiles = host.World.Find<LobbyUIManager>()!.mGameButtons;
        var more = lobby.Descendants().OfType<MoreGamesTile>().Single();
        // The tile for more games must not cover the centre of a game's tile, since that is where
        // the drag below starts and ends.
        Assert.DoesNotContain(tiles, tile => more.Contains(tile.WorldCenter));

        // The press lands on one tile and the release on another. The lobby must take this as
        // scrolling, so the settled scene stays the same object and the grid has moved by more
        // than 600.
        driver.Drag(tiles[7].WorldCenter, tiles[1].WorldCenter);
        host.Run(2);
        Assert.Same(lobby, driver.SettledScene());
        Assert.True(lobby.Grid.Offset > 600);

        driver.OpenFromLobby(games[^1]);
        driver.AwaitScene<StageScene>();
        // Same compares references: the helper must hold the very entry that was opened, not
        // another with the same scene name.
        Assert.Same(games[^1], HelperSceneManager.mInstance!.mMiniGameObject);
    }

    /// <summary>
    /// With 30 games the last line is full and the extra tile gets its own; with 32 there is room
    /// beside the last game. The second half checks that a click builds the scene of the clicked
    /// entry, though all entries share a scene name.
    /// </summary>
    [Theory]
    [InlineData(30, true)]
    [InlineData(32, false)]
    public void TheMoreGamesTileEndsEveryLobbyAndEntriesThatShareASceneEachMakeIt(int count, bool isWide)
    {
        var made = new List<string>();
        MiniGameObject[] games = [.. Enumerable.Range(0, count).Select(n => StageScene.Portrait with
        {
            mGameName = $"Game {n}",
            CreateScene = () =>
            {
                // Runs while the scene is being made, so it records both whose factory was called
                // and which game the helper already held at that moment.
                made.Add($"{n} {HelperSceneManager.mInstance?.mMiniGameObject}");
                return StageScene.Portrait.CreateScene();
            },
        })];
        using var host = new HeadlessHost();
        Commons.Shell.Start(host.World, games);
        var driver = new Driver(host);
        var lobby = driver.AwaitScene<LobbyScene>();
        host.Run(2);
        var buttons = host.World.Find<LobbyUIManager>()!.mGameButtons;
        var (last, more) = (buttons[^1], lobby.Descendants().OfType<MoreGamesTile>().Single());

        // Beside the last game while its line has room, else a line of its own, as wide as the grid.
        Assert.Equal(isWide, more.Width > 2 * GameButton.TileSize.X);
        // A wide tile is centred at 0. Otherwise it sits one column step to the right of the last
        // game, the step being measured between the first two tiles.
        Assert.Equal(isWide ? 0 : last.X + buttons[1].X - buttons[0].X, more.X, 0.01f);
        Assert.Equal(isWide, more.Y < last.Y - GameButton.TileSize.Y);

        // Scrolls far more than the list is long, so the offset has to stop exactly at its
        // maximum.
        driver.Wheel(Vector2.Zero, -100);
        host.Run(2);
        Assert.Equal(lobby.Grid.MaxOffset, lobby.Grid.Offset);
        // At the end of the list the tile's lower edge must lie in the lower half of the canvas:
        // not cut off below, and not pulled up past the middle.
        Assert.InRange(more.ToWorld(new Vector2(0, -more.Height / 2)).Y, -Canvas.Portrait.Y / 2, 0);

        // Takes the last but one because a lookup by scene name that found the first or the last
        // entry would then be caught. For 30 games the one record expected is "28 Game 28".
        driver.Click(buttons[^2]);
        driver.AwaitScene<StageScene>();
        Assert.Equal([$"{count - 2} Game {count - 2}"], made);
    }

    [Theory]
    [InlineData("Vs Computer", "Bot", "PlayerVsComputerGameModeStart")]
    [InlineData("Two Players", "Opponent", "PlayerVsPlayerGameModeStart")]
    public void TheModePanelAnswersOnceAndNamesTheOpponent(string mode, string opponent, string logged)
    {
        using var run = new ShellRun(StageScene.PortraitModes);
        var modes = ModeSelectionManager.mInstance!;
        var answers = new List<string>();
        modes.onVsComputerModePlayClick = () => answers.Add("Vs Computer");
        modes.onVsPlayerModePlayClick = () => answers.Add("Two Players");

        // Picks Two Players first, so the Vs Computer case also shows that a choice can be changed
        // before play starts.
        run.Click("Two Players", mode);
        var chosen = modes.mGameType;
        // These three clicks follow without run.Click's pauses. After the first, the other mode
        // and a second press on play must do nothing, or there would be two answers or a changed
        // mGameType.
        run.Driver.Click(modes.PlayButton);
        run.Driver.ClickAt(modes.ModeButtons.Single(button => button.Name != mode).WorldCenter);
        run.Driver.ClickAt(modes.PlayButton.WorldCenter);
        run.Host.Run(0.5);

        Assert.Equal([mode], answers);
        Assert.Equal(chosen, modes.mGameType);
        Assert.Equal(["DuelGameStart", logged], run.Events);
        Assert.Equal(opponent, run.Stage.Seats[1].GetPlayerName());
        Assert.False(modes.Active);
    }
}
