/*
 * Builds the game's views and hands them to one GameManager, which runs the play from there. The
 * menu entry is Descriptor, whose CreateScene makes the scene. The looks of the two marks are kept
 * here as shared values, and GameManager decides which seat gets which.
 */
namespace SubGames.BoardGames.TicTacToe;

/// <summary>Tic-Tac-Toe: a series of one, three or five rounds, against the computer or for two.</summary>
public sealed class TicTacToeScene : GameScene
{
    /// <summary>
    /// Static fields are set in the order of the text, so Art must stay above Descriptor, Cross and
    /// Circle, which read it.
    /// </summary>
    public static readonly ArtFolder Art = ArtFolder.Of<TicTacToeScene>("TicTacToe/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Tic-Tac-Toe",
        mSceneName = "TicTacToeScene",
        mGamePicture = Art["tile"],
        mTileColor = Palette.Violet,
        CreateScene = () => new TicTacToeScene(),
    };

    public static readonly SeatLook Cross = new("Cross", Art["cross"], Palette.Coral);
    public static readonly SeatLook Circle = new("Circle", Art["circle"], Palette.Sky);

    /// <summary>
    /// The choices and the manager's counts both come from this array, so a chosen index means the
    /// same in each; index 1 is the one preselected.
    /// </summary>
    private static readonly int[] s_roundCounts = [1, 3, 5];

    // Chalk taps the slate and scrapes along it.
    private static readonly Sound s_chalk = new(
        [Synth.Knock(760, 0.07f), Synth.Noise(1900, TileCell.Duration, sweepTo: 3100, focus: 2, attack: 0.05f).Level(0.35f)], level: 0.7f);

    private TicTacToeScene() : base(Descriptor)
    {
        AddTitle();
        var series = Add(new SeriesView());
        var board = Add(new TileBoard { Y = -115 });
        var roundOver = Add(new RoundOverPanel());
        var rounds = new ChoiceRow("Rounds", s_roundCounts.Select(count => count.ToText()));

        Game = Add(new GameManager
        {
            mModeSelectionManager = Add(new ModeSelectionManager(rounds) { mOtherPlayerProfile = series.Header.Profiles[1] }),
            mRoundCountChoice = rounds,
            mRoundCountIRoundCount = s_roundCounts,
            mBoard = board,
            mSeriesView = series,
            mRoundOverPanel = roundOver,
            mPlacementAudioClip = new AudioClip(s_chalk),
            mMatchedAudioClip = new AudioClip(Sounds.Match),
        });
    }

    public GameManager Game { get; }
}
