/*
 * Shows the scoreboard of a real Hazari scene for chosen scores and checks the ranking, the
 * buttons, the visible words and the sounds. The scores go straight into the scene's game and the
 * panel is opened directly, so no deal has to be played out. Each test case gets its own host,
 * opened in the constructor and closed by Dispose.
 */
using Parlour.Playtest;
using SubGames.CardGames.HazariAndNineCard;

namespace Parlour.Tests.Games.Hazari;

public sealed class HazariScoreboardTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly HazariGameScene _scene;

    public HazariScoreboardTests() => (_, _scene) = _host.Open<HazariGameScene>(HazariGameScene.Descriptor);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// isWon has three states: true and false for a finished game, null while nobody has reached
    /// 1000, when the next-hand button replaces the end-of-game buttons.
    /// </summary>
    [Theory]
    // The human level with a computer at the top ranks first and wins; two computers level keep seat order.
    [InlineData(new[] { 1010, 640, 1010, 500 }, "You,Player 3,Player 2,Player 4", true)]
    [InlineData(new[] { 995, 1010, 1010, 1005 }, "Player 2,Player 3,Player 4,You", false)]
    [InlineData(new[] { 0, 365, 365, 10 }, "Player 2,Player 3,Player 4,You", null)]
    public void TheEndOfADealRanksTheSeatsAndALevelHumanWins(int[] scores, string ranking, bool? isWon)
    {
        foreach (var (seat, score) in scores.Index())
            _scene.Game.Scores.UpdatePlayerScore(seat, score);
        // Counted before the panel opens, so that only sounds started afterwards are examined
        // below.
        int voices = _host.Device.Voices.Count;

        _scene.Scoreboard.ShowScoreboard(_scene.Game.Scores.Scores, _scene.Game.Scores.IsGameOver);
        _host.Run(4);

        Assert.Equal(ranking, string.Join(",", _scene.Scoreboard.Lines.Select(line => line.Name)));
        Assert.Equal(isWon == true, _scene.Scoreboard.IsPlayerWinner);
        Assert.Equal(isWon == true, _scene.Scoreboard.IsCelebrating);
        Assert.Equal(isWon != null, _scene.Scoreboard.Buttons.Active);
        Assert.Equal(isWon == null, _scene.Scoreboard.NextHandButton.Active);
        // The ranking is the verdict: the panel keeps its title and reads only the lines, with no headline for a won or
        // a lost game.
        var buttons = new Node[] { _scene.Scoreboard.NextHandButton, _scene.Scoreboard.Buttons };
        var words = _scene.Scoreboard.Descendants().OfType<Text>()
            .Where(text => text.IsShown && !buttons.Any(button => text.IsWithin(button)))
            .Select(text => text.Content);
        var lines = _scene.Scoreboard.Lines.Index().SelectMany(line => new[] { $"{line.Index + 1:00}.", line.Item.Name, line.Item.Score });
        // The order matters too: the title, then place, name and score for each line, such as
        // "01.", "You", "1010 / 1000".
        Assert.Equal(["Scoreboard", .. lines], words);
        var sounds = _host.Device.Voices.Skip(voices).Select(voice => voice.Sound).ToList();
        var end = GameOverManager.mInstance!;
        // With isWon null both comparisons expect false, so an unfinished game must play neither
        // sound.
        Assert.Equal(isWon == true, sounds.Contains(end.mGameWinAudioComplete.mClip!));
        Assert.Equal(isWon == false, sounds.Contains(end.mGameLoseAudioComplete.mClip!));
    }
}
