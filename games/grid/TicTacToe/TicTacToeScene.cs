namespace SubGames.BoardGames.TicTacToe;

/// <summary>Tic-Tac-Toe: a series of one, three or five rounds, against the computer or for two.</summary>
public sealed class TicTacToeScene : GameScene
{
    public static readonly ArtFolder Art = ArtFolder.Of<TicTacToeScene>("TicTacToe/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Tic-Tac-Toe",
        mSceneName = "TicTacToeScene",
        mGameLogoSprite = Art["tile"],
        mTileColor = Palette.Violet,
        CreateScene = () => new TicTacToeScene(),
    };

    private const float BoardSize = 900;

    private static readonly int[] s_roundCounts = [1, 3, 5];

    private TicTacToeScene() : base(Descriptor)
    {
        var series = Add(new SeriesView());
        var board = Add(new TileBoard(BoardSize) { Y = -200 });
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
            mPlacementAudioClip = new AudioClip(Sounds.Knock),
            mMatchedAudioClip = new AudioClip(Sounds.Match),
        });
    }

    public GameManager Game { get; }
}
