/*
 * Checks that the sound, music and vibration switches take effect and outlast a restart, and that
 * the store button opens nothing but web addresses. A restart is played by two ShellRuns that
 * share one MemoryPreferences, the first being disposed before the second starts. Effects are read
 * from the virtual device's voices, vibrations and opened addresses.
 */
using Parlour.Playtest;

namespace Parlour.Tests.Shell;

/// <summary>The three switches, and the store button.</summary>
public sealed class SettingsTests
{
    [Theory]
    [InlineData("Sound", "wiodherwo2iw")]
    [InlineData("Music", "2wiro29ru23r")]
    [InlineData("Vibration", "2w3orjo23ro2")]
    public void ASwitchSilencesItsOwnKindAfterARestart(string name, string key)
    {
        var preferences = new MemoryPreferences();
        using (var first = new ShellRun(preferences: preferences))
        {
            first.AwaitLobby();
            first.Click("Settings", name);
        }
        // The fallback of 1 matters: a switch that stored nothing would read as 1, so 0 proves
        // that the value was written.
        Assert.Equal(0, preferences.GetInt(key, 1));

        using var run = new ShellRun(preferences: preferences);
        // A turn indication causes both the turn sound and a vibration, and the lobby has played
        // its music on the way, so one pass exercises the three kinds.
        run.Open(StageScene.Portrait).Seats[0].ToggleIndication(true);
        Assert.Equal(name != "Sound", run.TimesPlayed(Sounds.Turn) > 0);
        Assert.Equal(name != "Music", run.TimesPlayed(Sounds.LobbyMusic) > 0);
        Assert.Equal(name != "Vibration", run.Host.Device.Vibrations.Count > 0);

        run.Click("Settings");
        var off = run.Driver.Buttons().OfType<SettingSwitch>()
            .Single(row => row.Descendants().Any(node => node is Text { Content: "Off" }));
        Assert.Equal(name, off.Name);
    }

    [Fact]
    public void ADoubleClickOnRestartDoesNotAnswerItsQuestion()
    {
        using var run = new ShellRun(StageScene.Portrait);
        run.Click("Settings");
        // Hammer keeps clicking the spot where Restart was, while the question opens over it. The
        // question must still be there a second later.
        run.Hammer(run.Driver.Buttons().Single(button => button.Name == "Restart"));
        run.Host.Run(1);
        Assert.True(run.Driver.Shows("Restart?"));
    }

    [Fact]
    public void MusicResumesWhereItPausedButNeverInAGame()
    {
        using var run = new ShellRun();
        run.AwaitLobby();

        run.Click("Settings", "Music");
        Assert.Empty(Playing());
        run.Click("Music");
        // Some two seconds had played before the pause: 1.5 in AwaitLobby and 0.5 after the click
        // on Settings. An offset near 0 would mean that the music began again.
        Assert.InRange(Assert.Single(Playing()).Offset, 1.9f, 2.2f);

        run.Click("Music", "Close");
        run.Open(StageScene.Portrait);
        // The switch was turned off in the lobby, so this click turns it on again, and even so no
        // loop may start inside a game.
        run.Click("Settings", "Music");
        Assert.Empty(Playing());

        IEnumerable<VirtualDevice.Voice> Playing() => run.Host.Device.Voices.Where(voice => voice is { Loops: true, IsStopped: false });
    }

    [Theory]
    [InlineData("https://store.example/details", "https://store.example/details?id=parlour")]
    [InlineData("http://store.example/app?hl=en#top", "http://store.example/app?hl=en&id=parlour#top")]
    [InlineData("", null)]
    [InlineData("file:///usr/bin/xterm", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("store.example", null)]
    public void OnlyAWebAddressIsOpened(string address, string? opened)
    {
        var store = new ScriptedStore { DetailsAddress = address };
        using var run = new ShellRun(StageScene.Portrait, replace: platform => platform with { Store = store });
        run.Click("Settings", "Rate Us");

        // The id joins an existing query with an ampersand and goes before the fragment.
        // SingleOrDefault gives null when nothing was opened and throws if more than one address
        // was.
        Assert.Equal(opened, run.Host.Device.OpenedUrls.SingleOrDefault());
        // The events are the same in each case: the click is logged even when the address is
        // refused.
        Assert.Equal(["PortraitGameStart", "SettingsButtonClick", "SettingsRatingButtonClick"], run.Events);
    }
}
