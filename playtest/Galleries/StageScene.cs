/*
 * Stands in for a game so that the shell's headers, table, mode selection and end-of-game reports
 * can be tried with nobody playing. Describe makes descriptors whose factories build a StageScene,
 * and StartApp hands them all to the shell. The constructor seats the players first, and the
 * Report methods then feed made-up results for those seats to the shell. ReportDuel and
 * ReportScoreboard go through GameOverManager.mInstance, so one must exist by then.
 */
using Commons.Arena;

namespace Parlour.Playtest;

/// <summary>A game scene with seats and no game, on which to try the shell by itself.</summary>
public sealed class StageScene : GameScene
{
    public static readonly MiniGameObject Portrait = Describe("Portrait", isPortrait: true, hasModes: false);
    public static readonly MiniGameObject Landscape = Describe("Landscape", isPortrait: false, hasModes: false);
    public static readonly MiniGameObject PortraitModes = Describe("Duel", isPortrait: true, hasModes: true);
    public static readonly MiniGameObject LandscapeModes = Describe("Wide Duel", isPortrait: false, hasModes: true);
    /// <summary>
    /// Must stay below the four descriptors: static fields are initialised in textual order, so
    /// placed above them it would hold nulls.
    /// </summary>
    public static readonly IReadOnlyList<MiniGameObject> All = [Portrait, Landscape, PortraitModes, LandscapeModes];

    private static readonly Vector2[] s_tablePlaces = [new(-560, -350), new(820, 40), new(0, 430), new(-820, 40)];
    private static readonly float[] s_scores = [128, 96, 57.5f, 12];

    private StageScene(MiniGameObject descriptor, bool hasModes) : base(descriptor)
    {
        // Seats has to be filled before the mode selection is built, which takes seat 1 as the
        // other player.
        Seats = descriptor.mIsPortrait ? Add(new SeatHeader()).Profiles : AddTable();
        if (hasModes)
            Add(new ModeSelectionManager { mOtherPlayerProfile = Seats[1] });
    }

    /// <summary>Two in portrait, four in landscape.</summary>
    public IReadOnlyList<PlayerProfile> Seats { get; }

    /// <summary>Starts the app with the stages for its only games: on the splash, or straight on one of them.</summary>
    public static Driver StartApp(HeadlessHost host, MiniGameObject? open = null, Album? album = null)
    {
        Shell.Start(host.World, All, open);
        return new Driver(host) { Album = album };
    }

    public void ReportDuel(MatchResult result) => GameOverManager.mInstance!.GameOver(
        new GameOverPvpDataHolder { mPlayerProfiles = [.. Seats.Take(2)], mPlayerIWinnerDeclarationStr = ["You", "Bot"] }, result);

    /// <param name="ranks">The seat at each rank; none leaves the order to the shell.</param>
    public void ReportScoreboard(MatchResult result, params int[] ranks) => GameOverManager.mInstance!.GameOver(
        new GameOverPvpDataHolder
        {
            mIsScoreboardGameEnd = true,
            mScoreboardLastColumnName = "Score",
            mPlayerProfiles = [.. Seats],
            mPlayerIScore = [.. s_scores.Take(Seats.Count)],
            mRankIPlayerIndex = [.. ranks],
        },
        result);

    public void ReportScore(int score, int best)
    {
        // Stored before the header exists, under the very key that the header is given.
        World.Preferences.SetInt("StageBest", best);
        Add(new ScoreHeader("StageBest") { Score = score, Active = false }).Report();
    }

    /// <summary>
    /// The name doubles as the key: the factory finds its own descriptor in All by it, and Single
    /// throws if two share a name. All is read only when a scene is created, after the static
    /// fields are set. "Wide Duel" gives the scene name "WideDuelScene".
    /// </summary>
    private static MiniGameObject Describe(string name, bool isPortrait, bool hasModes) => new()
    {
        mGameName = name,
        mSceneName = $"{name.Replace(" ", "")}Scene",
        mIsPortrait = isPortrait,
        CreateScene = () => new StageScene(All.Single(stage => stage.mGameName == name), hasModes),
    };

    private PlayerProfile[] AddTable()
    {
        var background = Add(new Image { FillsParent = true });
        Add(new GameArenaManager { mBackgroundImage = background, mTableImages = [Add(new Image { Size = Arena.TableSize, Y = -20 })] });
        // Seat 0 is the client and the others are bots. Spreading into an array runs the query
        // once, so each profile is added to the scene a single time.
        PlayerProfile[] seats = [.. s_tablePlaces.Select((place, seat) =>
            Add(new PlayerProfile(seat == 0 ? ProfileType.Client : ProfileType.Bot) { Position = place }))];
        Add(new CardGameProfileSetter { mAllPlayerProfiles = seats });
        return seats;
    }
}
