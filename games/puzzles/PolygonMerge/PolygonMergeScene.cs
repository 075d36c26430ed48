/*
 * Builds the playing screen from the back forwards: title and score header, board picture, the two
 * queue slots, then a node that holds the cards. The game manager is wired to these nodes and to
 * one cell per honeycomb place, and the input manager is handed that same game manager. The rules
 * themselves lie in Board and Honeycomb.
 */
namespace SubGames.BoardGames.PolygonMerge.Scripts;

/// <summary>Polygon Merge: place numbers on a honeycomb, where three or more equal neighbours merge into the next number.</summary>
public sealed class PolygonMergeScene : GameScene
{
    /// <summary>
    /// Must stay above Descriptor: static fields are set in the order they are written, and
    /// Descriptor reads its picture from here.
    /// </summary>
    public static readonly ArtFolder Art = ArtFolder.Of<PolygonMergeScene>("PolygonMerge/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Polygon Merge",
        mSceneName = "PolygonMergeScene",
        mGamePicture = Art["tile"],
        mTileColor = Palette.Violet,
        CreateScene = () => new PolygonMergeScene(),
    };

    private const float BoardY = 58;
    private const float QueueY = -640;
    private const float NextSlotX = 270;

    private static readonly Sound s_placement = new([Synth.Knock(520, 0.1f), Synth.Mallet(Note.C5, 0.16f).Level(0.5f)], level: 0.7f);

    // The slide of the cards, and then a chime as they meet.
    private static readonly Sound s_merge = new(
    [
        Synth.Tone(Note.G4, 0.2f, glideTo: Note.G5, attack: 0.1f).Level(0.35f),
        Synth.Chord(Synth.Bell, [Note.C6, Note.E6, Note.G6], 0.5f, step: 0.04f).At(0.19f).Reverb(),
        Synth.Mallet(Note.C5, 0.3f).At(0.19f).Level(0.7f),
    ], level: 0.9f);

    /// <summary>
    /// Private, so outside callers get a scene through Descriptor.CreateScene.
    /// </summary>
    private PolygonMergeScene() : base(Descriptor)
    {
        AddTitle();
        var header = Add(new ScoreHeader(GameManager.HighScoreKey));
        var board = Add(new Image(Art["board"], 1080, 1040) { Y = BoardY });
        var currentSlot = Add(new Image(Art["slot"], 340) { Y = QueueY });
        var nextSlot = Add(new Image(Art["slot-next"], 200)
        {
            Position = new Vector2(NextSlotX, QueueY),
            Children =
            {
                new Text("NEXT", Theme.Quiet) { Y = -122 },
                new Image(ShellArt.Icon("back"), 44) { X = -108, Color = Palette.QuietText },
            },
        });
        // Added after the board and slots, so that cards lie over them.
        var cards = Add(new Node());

        // Cells are made in index order, so a cell's position in mAllCells equals its Index, and
        // each places itself on the board.
        Game = Add(new GameManager
        {
            mAllCells = [.. Enumerable.Range(0, Honeycomb.CellCount).Select(index => board.Add(new Cell(index)))],
            mCardSlotTransforms = [currentSlot, nextSlot],
            mCardParent = cards,
            mCardQueue = new CardQueue(cards, currentSlot, nextSlot),
            mMatchingEffect = Add(new MatchingEffect()),
            mScoreHeader = header,
            mMergeAudioClip = new AudioClip(s_merge),
        });
        // Reads Game, so it has to follow the assignment above.
        Add(new InputManager { mGameManager = Game, mPlacementAudioClip = new AudioClip(s_placement) });
    }

    public GameManager Game { get; }
}
