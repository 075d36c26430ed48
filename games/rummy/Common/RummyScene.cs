namespace SubGames.CardGames.Rummy;

/// <summary>
/// A rummy table, read top to bottom as the screen: the computer seats along the top, the stock and the open pile in the
/// middle, the human's buttons, hand and labels below, and the human's avatar and score at the left.
/// </summary>
public abstract class RummyScene : GameScene
{
    public const float TableCardScale = Player.mCardScale;

    public static readonly Vector2 StockPos = new(-140, 70);
    public static readonly Vector2 OpenPos = new(140, 70);
    public static readonly Vector2 HandPos = new(Player.CardWidth / 2, -360);

    private const float LabelsY = -123;
    private const float SideX = -820;
    private const float ComputerY = 440;

    /// <summary>The human's seat stands high enough that a raised card at the left end of a long hand keeps clear of its name.</summary>
    private const float HumanY = -90;
    private const float AvatarSize = 120;
    private const float ReadoutX = -560;
    private const float ScoresY = -420;

    private static readonly Vector2 s_slotSize = CardVisual.StandardSize * TableCardScale + new Vector2(14);

    protected RummyScene(MiniGameObject descriptor, RummyVariant variant) : base(descriptor)
    {
        Variant = variant;
        Backdrop.Hide();
        var kit = new CardKit
        {
            DeckHome = { Position = StockPos },
            Builder = { cardScale = new Vector2(TableCardScale) },
            Animation =
            {
                shuffleCardsScale = new Vector2(TableCardScale), shuffleHandCardsScale = new Vector2(TableCardScale),
                shuffleNextCardMoveDelay = 0.03f, shuffleCardsToHandDuration = 0.3f, leftRightPosYGap = 190,
                cardXGap = 0.2f, cardYGap = 0.2f,
            },
        };
        int seatCount = variant.IsIndian ? 4 : 2;
        SeatView[] seats = [.. Enumerable.Range(0, seatCount).Select(seat => new SeatView(
            seat, new SeatLayout(seat == 0 ? new Vector2(SideX, HumanY) : new Vector2(0, ComputerY), default, 0, default),
            seat == 0 ? ProfileType.Client : ProfileType.Bot, AvatarSize))];

        var row = new Node { Name = "Hand", Position = HandPos };
        var board = new BoardCardsManager(StockPos, OpenPos, s_slotSize)
        {
            Variant = variant,
            Kit = kit,
            TableCardScale = new Vector2(TableCardScale),
            mGameOverCalledDeclaredCardPos = new Vector2(0, 20),
        };
        var buttons = new PlayerUIManager(variant, StockPos, OpenPos, s_slotSize);
        // The readout stands on the felt in line with the piles, clear of the rim, of the back button and of Drop below it.
        buttons.mScoreHolder.Position = new Vector2(ReadoutX, StockPos.Y);
        var labels = new CardCombosManager(variant, LabelsY);
        row.Add(labels);
        var human = new Player { Variant = variant, mPlayerIndex = 0, mPlayerProfile = seats[0].Profile, Row = row };
        var input = new InputHandler(row) { mPlayer = human, mBoardCardsManager = board };
        PlayerAndAi[] players = [human, .. seats[1..].Select(seat => new Ai
        {
            Variant = variant, mPlayerIndex = seat.Seat, mPlayerProfile = seat.Profile, SeatAnchor = seat,
        })];
        var ui = new UIManager { Player = human, mBoardCardsManager = board, Seats = seats };
        var shade = new Shade { Active = false };
        Node scoreboard = variant.IsIndian ? new IndianScoreboard() : new GinScoreboard();

        Add(new FeltTable { Table = { Y = 0 } });
        Add([ui.mWinnerEffectHolderTrans, buttons, board, kit, board.mHiddenDeckHolderCg, .. seats, .. players, row, board.mHiddenCardCountHolderCg, buttons.mArrowsHolderCg]);
        // After the take the arrow asks for the discard: it stands over the open pile, where the pile arrows stood.
        Add(new CardGameClientTurnIndicationManager { Position = PlayerUIManager.ArrowPos(OpenPos, s_slotSize) });
        Add(buttons.mScoreHolder);
        if (scoreboard is GinScoreboard gin)
        {
            // Under the human's name, in the corner that the table's rim and the hand leave free.
            ScoreboardButton = Add(new Button("Scores", Theme.Secondary with { Size = new Vector2(210, 96) }) { Name = "Scores", X = SideX, Y = ScoresY });
            ScoreboardButton.Clicked = gin.OnScoreboardButtonClick;
        }
        // The seats' profiles are set before the scoreboard starts, since it copies them into its rows.
        Add(new CardGameProfileSetter { mAllPlayerProfiles = [.. seats.Select(seat => seat.Profile)] });
        Add([ui, shade, scoreboard]);
        Add(new PanelAnimations { allPanelTransforms = [scoreboard], darkOverlayBgImage = shade });

        Game = Add(new GameManager
        {
            Variant = variant,
            mBoardCardsManager = board,
            mUiManager = ui,
            mAllPlayerScripts = players,
            mPlayer = human,
            mScoreboardManager = (IScoreboard)scoreboard,
        });
        board.mGameManager = input.mGameManager = Game;
        board.PileCardClicked = input.OnPileCardClicked;
        foreach (var player in players)
            (player.mGameManager, player.mBoardCardsManager) = (Game, board);
        (human.mCardCombosManager, human.mPlayerUIManager, human.mInputHandler, labels.mPlayer) = (labels, buttons, input, human);
        Add(input);
        if (scoreboard is GinScoreboard ginBoard)
            ginBoard.mGameManager = Game;

        buttons.mGroupButton.Clicked = human.CreateGroup;
        buttons.mDiscardButton.Clicked = () => human.DiscardCard();
        buttons.mDropButton.Clicked = () => SceneHandler.mInstance?.ReloadCurrentScene();
        if (buttons.mKnockButton is { } knock)
            knock.Clicked = () => OnGinOrKnock(human, buttons, isGin: false);
        if (buttons.mGinButton is { } ginButton)
            ginButton.Clicked = () => OnGinOrKnock(human, buttons, isGin: true);
        if (buttons.mDeclareButton is { } declare)
        {
            declare.Clicked = () =>
            {
                Game.GameOver();
                buttons.ToggleDeclareButton(false);
            };
        }

        (Kit, Board, Human, Input, Buttons, Labels, Seats, Ui, Scoreboard) = (kit, board, human, input, buttons, labels, seats, ui, scoreboard);
        Computers = [.. players.OfType<Ai>()];
    }

    public RummyVariant Variant { get; }

    public GameManager Game { get; }

    public CardKit Kit { get; }

    public BoardCardsManager Board { get; }

    public Player Human { get; }

    public IReadOnlyList<Ai> Computers { get; }

    public InputHandler Input { get; }

    public PlayerUIManager Buttons { get; }

    public CardCombosManager Labels { get; }

    public IReadOnlyList<SeatView> Seats { get; }

    public UIManager Ui { get; }

    public Node Scoreboard { get; }

    public Button? ScoreboardButton { get; }

    private static void OnGinOrKnock(Player human, PlayerUIManager buttons, bool isGin)
    {
        human.OnGinOrKnockButtonClick(isGin);
        buttons.ToggleKnockButton(false);
        buttons.ToggleGinButton(false);
    }
}
