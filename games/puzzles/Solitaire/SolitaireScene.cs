using playing_card_sdk.Scripts;

namespace SubGames.CardGames.Solitaire;

/// <summary>Klondike, drawing one card at a time, with any number of passes through the stock.</summary>
public sealed class SolitaireScene : GameScene
{
    public static readonly ArtFolder Art = ArtFolder.Of<SolitaireScene>("Solitaire/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Solitaire",
        mSceneName = "SolitaireScene",
        mGameLogoSprite = Art["tile"],
        mTileColor = Palette.Teal,
        mIsCardGame = true,
        CreateScene = () => new SolitaireScene(),
    };

    private const float ColumnPitch = 150;
    private const float HeaderY = 875;
    private const float TopRowY = 648;
    private const float ColumnsY = 410;
    private const float AutoSortY = -605;
    private const float FooterY = -845;

    private static readonly Vector2 s_stock = new(ColumnX(6), TopRowY);
    private static readonly Vector2[] s_wasteFan = [new(160, TopRowY), new(224, TopRowY), new(288, TopRowY)];

    private SolitaireScene() : base(Descriptor)
    {
        Add(new Image(Art["felt"], 1080, 1540) { Y = 25 });
        var clock = Add(new StatPlate("TIME", 320) { X = -170, Y = HeaderY });
        var score = Add(new StatPlate("SCORE", 320) { X = 170, Y = HeaderY });
        UndoButton = Add(new UndoButton { X = -335, Y = FooterY });
        var moves = Add(new StatPlate("MOVES", 250) { Y = FooterY });
        HintButton = Add(new HintButton { X = 335, Y = FooterY });
        AutoSortButton = Add(new AutoSortButton { Y = AutoSortY, Width = 480 });

        var kit = Add(new CardKit
        {
            Builder =
            {
                uiCardPr = () => new CardVisual(GameData.CardWidth),
                cardScale = new Vector2(GameData.mCardScale),
                cardInitPos = s_stock,
                cardBackgroundWhitePadding = new Vector2(6),
            },
        });
        var pack = new Pack(kit.Helper);
        Game = new Klondike(pack.Cards);
        Table = Add(new TableView(
            pack,
            new DeckView(Game.Deck, pack, kit.Animation) { StockPosition = s_stock, mShowingCardIPositionList = s_wasteFan },
            [.. Game.Foundations.Select((pile, i) => new PileView(pile, pack) { X = ColumnX(i), Y = TopRowY })],
            [.. Game.Columns.Select((pile, i) => new PileView(pile, pack) { X = ColumnX(i), Y = ColumnsY })])
        {
            ColumnsTop = (TopRowY + ColumnsY) / 2,
        });
        StockButton = Add(new Button { Name = "Stock", Position = s_stock, Size = GameData.CardSize + new Vector2(16) });
        HintView = Add(new HintView(Table, kit.Builder));
        var dragLayer = Add(new Node());
        EndPanel = Add(new EndPanel());

        Manager = Add(new GameManager { Game = Game, mTimerText = clock.Figure, mScoreCountText = score.Figure, mEndPanel = EndPanel });
        var hints = Add(new HintManager { mGameManager = Manager, mTable = Table, mHintView = HintView, mHintButton = HintButton });
        var board = Add(new BoardManager
        {
            mGameManager = Manager,
            mHintManager = hints,
            mTable = Table,
            mAutoSortButton = AutoSortButton,
            mUndoButton = UndoButton,
            mMoveCountText = moves.Figure,
            mSlotAudioClip = new AudioClip(Sounds.Coin, 0.45f),
        });
        var deck = Add(new DeckManager { mGameManager = Manager, mBoardManager = board, mHintManager = hints, mTable = Table });
        var undo = Add(new MovesManager { mGameManager = Manager, mBoardManager = board, mHintManager = hints });
        Input = Add(new InputHandler
        {
            mGameManager = Manager,
            mBoardManager = board,
            mHintManager = hints,
            mTable = Table,
            mDraggingCardParentTrans = dragLayer,
            mErrorAudioClip = new AudioClip(Sounds.Error, 0.6f),
        });

        StockButton.Clicked = deck.ShowNewCard;
        UndoButton.Clicked = undo.RevertMove;
        HintButton.Clicked = hints.OnHintButtonClick;
        AutoSortButton.Clicked = board.AutoSortCards;
        EndPanel.RestartButton.Clicked = GameManager.OnRestartButtonClick;
        EndPanel.LobbyButton.Clicked = GameManager.OnLobbyButtonClick;
    }

    public Klondike Game { get; }

    public GameManager Manager { get; }

    public TableView Table { get; }

    public InputHandler Input { get; }

    public HintView HintView { get; }

    public Button StockButton { get; }

    public UndoButton UndoButton { get; }

    public HintButton HintButton { get; }

    public AutoSortButton AutoSortButton { get; }

    public EndPanel EndPanel { get; }

    private static float ColumnX(int column) => (column - Klondike.ColumnCount / 2) * ColumnPitch;
}
