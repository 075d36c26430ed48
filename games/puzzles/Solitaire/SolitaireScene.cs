/*
 * Builds the whole table in its constructor and connects it. The card kit gives the Pack, the
 * Pack's cards give the Klondike game, and the nodes for columns and foundations are made from
 * that game's piles, so views and rules share the same card objects and indexes. The managers come
 * next, each after those it is handed, and the button handlers last, since they call into the
 * managers. After that, control passes through the buttons and the InputHandler.
 */
using playing_card_sdk.Scripts;

namespace SubGames.CardGames.Solitaire;

/// <summary>Klondike, drawing one card at a time, with any number of passes through the stock.</summary>
public sealed class SolitaireScene : GameScene
{
    /// <summary>
    /// Must stay above Descriptor: static fields are set in textual order, and Descriptor reads
    /// Art["tile"] while it is being set.
    /// </summary>
    public static readonly ArtFolder Art = ArtFolder.Of<SolitaireScene>("Solitaire/Art");

    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Solitaire",
        mSceneName = "SolitaireScene",
        mGamePicture = Art["tile"],
        mTileColor = Palette.Teal,
        mIsCardGame = true,
        CreateScene = () => new SolitaireScene(),
    };

    /// <summary>
    /// Distance between column centres. The foundations use the same grid, so foundation i stands
    /// above column i.
    /// </summary>
    private const float ColumnPitch = 150;
    private const float HeaderY = 870;
    private const float TopRowY = 648;
    private const float ColumnsY = 410;
    private const float AutoSortY = -605;
    private const float FooterY = -845;

    /// <summary>
    /// Above the last column, at x = 450. The four foundations take x = -450 to 0, which leaves the
    /// space between for the waste fan.
    /// </summary>
    private static readonly Vector2 s_stock = new(ColumnX(6), TopRowY);
    private static readonly Vector2[] s_wasteFan = [new(160, TopRowY), new(224, TopRowY), new(288, TopRowY)];
    private static readonly Box s_undoCover = new(Palette.Shade.WithAlpha(0.55f), Theme.Secondary.Face.Radius);
    private static readonly AudioClip s_slotSound = new(Sounds.Coin, 0.45f);
    private static readonly AudioClip s_errorSound = new(Sounds.Error, 0.6f);

    /// <summary>
    /// Private, so a scene is made only through Descriptor.CreateScene.
    /// </summary>
    private SolitaireScene() : base(Descriptor)
    {
        Add(new Image(Art["felt"], 1080, 1540) { Y = 25 });
        var clock = Add(new StatPlate("TIME", 320) { X = -170, Y = HeaderY });
        var score = Add(new StatPlate("SCORE", 320) { X = 170, Y = HeaderY });
        UndoButton = Add(new Button("Undo", Theme.Secondary) { X = -335, Y = FooterY }.WithIcon("undo"));
        var undoCover = UndoButton.Add(new Image(s_undoCover) { FillsParent = true });
        var moves = Add(new StatPlate("MOVES", 250) { Y = FooterY });
        HintButton = Add(new HintButton { X = 335, Y = FooterY });
        AutoSortButton = Add(new AutoSortButton { Y = AutoSortY });

        var kit = Add(NewKit());
        Pack = DeckManager.SetCards(kit.Helper);
        // The game gets the very card objects that key the Pack. SolitaireCard compares by
        // reference, so equal-looking copies would not be found there.
        Game = new Klondike(Pack.Cards);
        var deckHolder = new Node();
        // Order matters: SlotsManager takes a node's position in this array as the index of its
        // foundation.
        Node[] slots = [.. Game.Foundations.Slots.Select((_, i) => new Node { X = ColumnX(i), Y = TopRowY })];
        CardStackManager[] stacks =
            [.. Game.Tableau.Columns.Select((column, i) => new CardStackManager(column, Pack) { X = ColumnX(i), Y = ColumnsY })];
        Add(slots.Select(slot => new PlaceMark(Art["ace-mark"]) { Position = slot.Position }));
        Add(stacks.Select(stack => new PlaceMark(Art["king-mark"]) { Position = stack.Position }));
        // Lies at the stock's place as a sign for the tap that turns the waste back once the stock
        // has run out.
        Add(new PlaceMark(ShellArt.Icon("replay")) { Position = s_stock });
        // The piles are siblings, so that the one that a card flies to can come to the front.
        Add(new Node()).Add([deckHolder, .. slots, .. stacks]);

        // A button of its own, 16 units larger than a card each way, so the stock can be tapped
        // even when no card lies there.
        StockButton = Add(new Button { Name = "Stock", Position = s_stock, Size = GameData.CardSize + new Vector2(16) });
        HintView = Add(new HintView(kit.Builder));
        // Added after the piles and the hint but before the end panel, so that dragged cards pass
        // over the table and not over the panel.
        var dragLayer = Add(new Node());
        EndPanel = Add(new EndPanel());

        Manager = Add(new GameManager
        {
            Game = Game,
            mTimerText = clock.Figure,
            mScoreCountText = score.Figure,
            mGameOverHolderCg = EndPanel,
        });
        // Cards are taken from a point halfway between the top row and the columns: (648 + 410) /
        // 2 = 529.
        var columns = Add(new CardStacksManager
        {
            mCardStackManagers = stacks,
            mCardTakeFromPosTrans = Add(new Node { Y = (TopRowY + ColumnsY) / 2 }),
        });
        var foundations = Add(new SlotsManager(Game.Foundations, Pack) { mSlotTransforms = slots, mSlotAudioClip = s_slotSound });
        var deck = Add(new DeckManager(Pack)
        {
            mCardsHelper = kit.Helper,
            mGameManager = Manager,
            mCardStacksManager = columns,
            mShowingCardIPositionList = s_wasteFan,
            mDeckCardsHolderTrans = deckHolder,
        });
        Board = Add(new BoardManager
        {
            mGameManager = Manager,
            mCardStacksManager = columns,
            mDeckManager = deck,
            mSlotsManager = foundations,
            mAutoSortButtonCg = AutoSortButton,
        });
        var hints = Add(new HintManager(Pack)
        {
            mGameManager = Manager,
            mBoardManager = Board,
            mDeckManager = deck,
            mHintCardsHolder = HintView,
            mHintAdIconGo = HintButton.AdIcon,
            mHintCountText = HintButton.CountText,
        });
        Moves = Add(new MovesManager
        {
            mGameManager = Manager,
            mBoardManager = Board,
            mDeckManager = deck,
            mHintManager = hints,
            mRevertButtonDarkOverlayCg = undoCover,
            mMoveCountText = moves.Figure,
        });
        Input = Add(new InputHandler(Pack)
        {
            mGameManager = Manager,
            mBoardManager = Board,
            mCardStacksManager = columns,
            mSlotsManager = foundations,
            mHintManager = hints,
            mDraggingCardParentTrans = dragLayer,
            mErrorAudioClip = s_errorSound,
        });

        StockButton.Clicked = deck.ShowNewCard;
        UndoButton.Clicked = Moves.RevertMove;
        HintButton.Clicked = hints.OnHintButtonClick;
        AutoSortButton.Clicked = Board.AutoSortCards;
        EndPanel.RestartButton.Clicked = GameManager.OnRestartButtonClick;
        EndPanel.LobbyButton.Clicked = GameManager.OnLobbyButtonClick;
    }

    public Klondike Game { get; }

    public Pack Pack { get; }

    public GameManager Manager { get; }

    public BoardManager Board { get; }

    public MovesManager Moves { get; }

    public InputHandler Input { get; }

    public HintView HintView { get; }

    public Button StockButton { get; }

    public Button UndoButton { get; }

    public HintButton HintButton { get; }

    public AutoSortButton AutoSortButton { get; }

    public EndPanel EndPanel { get; }

    /// <summary>
    /// Integer division gives 7 / 2 = 3, so column 3 is centred at 0, column 0 lies at -450 and
    /// column 6 at 450.
    /// </summary>
    private static float ColumnX(int column) => (column - Tableau.ColumnCount / 2) * ColumnPitch;

    /// <summary>
    /// The nested braces set members of the Builder that the kit already has; they do not create a
    /// new one.
    /// </summary>
    private static CardKit NewKit() => new()
    {
        Builder =
        {
            uiCardPr = () => new CardVisual(GameData.CardWidth),
            cardScale = new Vector2(GameData.mCardScale),
            cardInitPos = s_stock,
            cardBackgroundWhitePadding = new Vector2(6),
        },
    };
}
