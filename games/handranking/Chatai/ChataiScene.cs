/*
 * Builds the whole Chatai table in one constructor: the grid, both hands, the score header, the
 * hint button, the match display and the end panel. It creates the parts in the order in which
 * they need one another, since later ones take earlier ones through their initialisers. The seats
 * need the grid, the hint manager needs the human, and the game manager needs both seats. Handing
 * a seat on also links it back to its receiver, so the human learns of the hint manager and both
 * seats learn of the game manager. Play itself is then driven by the game manager.
 */
using playing_card_sdk.Scripts;
using SubGames.CardGames.Chatai.PlayerControllers;

namespace SubGames.CardGames.Chatai;

/// <summary>Chatai: the human against the computer on a grid of five by five cards, scoring the threes that each card completes.</summary>
public sealed class ChataiScene : GameScene
{
    /// <summary>
    /// Stands before Descriptor because static initialisers run in the order of the text, and
    /// Descriptor reads Art["tile"] at once.
    /// </summary>
    public static readonly ArtFolder Art = ArtFolder.Of<ChataiScene>("Chatai/Art");

    /// <summary>
    /// The picture is fetched when the type is first initialised, but the scene is made later, when
    /// CreateScene is called.
    /// </summary>
    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Chatai",
        mSceneName = "ChataiScene",
        CreateScene = () => new ChataiScene(),
        mGamePicture = Art["tile"],
        mTileColor = Palette.Sky,
        mIsCardGame = true,
    };

    /// <summary>The kit's card at three quarters, which is also the slot template.</summary>
    private const float CardWidth = 120;

    /// <summary>
    /// Shared by the grid and the slab behind it, so that both move together.
    /// </summary>
    private const float GridY = -236;
    private const float RoundLabelY = 312;

    /// <summary>Low enough that the turn caption under the computer's plate stays clear of its hand.</summary>
    private const float ComputerHandY = 412;

    /// <summary>Under the computer's plate, clear of the turn caption beneath the human's.</summary>
    private const float ComputerHandX = 272;
    /// <summary>
    /// Also narrows the step between the computer's cards: 140 * 0.55 + 6 = 83 for cards 66 wide,
    /// which leaves gaps of 17.
    /// </summary>
    private const float ComputerCardScale = 0.55f;
    private const float HumanHandX = -70;
    private const float HumanHandY = -852;
    private const float HumanCardScale = 1;
    private const float HandStep = 140;
    private const float HintButtonX = 392;
    /// <summary>
    /// Equal to CardScaleInBoard, so that a card laid on the grid covers its slot exactly, at 120 *
    /// 1.05 = 126 wide.
    /// </summary>
    private const float SlotScale = 1.05f;
    private const float CardScaleInBoard = 1.05f;

    /// <summary>How much larger than a slot a match's fill bar is.</summary>
    private const float MatchBarOffset = 0.1f;

    /// <summary>Wider than a dragged card, which covers the slot that it would land on.</summary>
    private const float HoverRingMargin = 50;

    /// <summary>
    /// Added once to the width and once to the height, so the slab shows 20 beyond the holder on
    /// each side.
    /// </summary>
    private const float BoardMargin = 40;

    /// <summary>
    /// The gaps between slots follow from this. Across five columns they are (760 - 5 * 120) / 6,
    /// about 26.7, before the slots grow to their full scale.
    /// </summary>
    private static readonly Vector2 s_holderSize = new(760, 1010);
    private static readonly Color s_slotAtRest = Palette.Shade.WithAlpha(0.35f);
    private static readonly Color s_slotLit = Palette.Teal.Light.WithAlpha(0.75f);
    private static readonly Color s_slotHover = Palette.Gold.Main;
    private static readonly Box s_hoverRing = new(Palette.Gold.Main.WithAlpha(0.3f), 22) { Rim = Palette.Gold.Light, RimWidth = 8 };

    /// <summary>
    /// Private, so that the scene is made through Descriptor.CreateScene.
    /// </summary>
    private ChataiScene() : base(Descriptor)
    {
        // Scales the standard card evenly to a width of 120, so the height keeps the card's
        // proportions.
        var cardSize = CardVisual.StandardSize * (CardWidth / CardVisual.StandardSize.X);
        var board = new Board();
        var kit = new CardKit { Builder = { uiCardPr = () => new CardVisual(CardWidth) } };
        AddTitle();
        var header = Add(new SeatHeader());
        ScoreCounter[] scores = [new(header, 0), new(header, 1)];

        // The match bars measure 1.05 + 0.1 = 1.15 times a card, so they stand out around a slot.
        var ui = new UIManager(cardSize * (SlotScale + MatchBarOffset), RoundLabelY);
        var grid = new GridManager(board, s_holderSize, cardSize)
        {
            Y = GridY,
            uiManager = ui,
            normalHighlightColor = s_slotAtRest,
            slotScale = SlotScale,
            cardScaleInBoard = CardScaleInBoard,
        };
        // Empty until the game manager writes the first round into it on starting.
        var roundLabel = new Pill("", 380, 76, Theme.Heading with { Size = 46 }) { Y = RoundLabelY };
        var hoverMarker = new Image(s_hoverRing) { Size = cardSize + new Vector2(HoverRingMargin), Active = false };
        // The marker is the layer's first child and a dragged card joins after it, so the ring
        // lies beneath the card. At 170 wide against the card's 138 it still shows 16 on each
        // side.
        var dragLayer = new Node { FillsParent = true, Children = { hoverMarker } };
        var hintButton = new HintButton { X = HintButtonX, Y = HumanHandY };
        var handSlot = Theme.Well with { Radius = 14 };

        var computer = new AI(HandLayout.Row(4, new Vector2(HandStep * ComputerCardScale + 6, 0)), cardSize, ComputerCardScale, handSlot)
        {
            X = ComputerHandX,
            Y = ComputerHandY,
            gridManager = grid,
            scoreCountText = scores[1],
        };
        var endPanel = new GameEndManager { playerProfiles = header.Profiles };
        // The human is seat 0 and the computer seat 1. Score counters, profiles and the game
        // manager's seat list are indexed by these numbers and must keep the same order.
        var human = new Player(HandLayout.Row(4, new Vector2(HandStep, 0)), cardSize, HumanCardScale, handSlot)
        {
            X = HumanHandX,
            Y = HumanHandY,
            gridManager = grid,
            scoreCountText = scores[0],
            dragLayer = dragLayer,
            hoverMarker = hoverMarker,
            slotHoverColor = s_slotHover,
            normalHighlightColor = s_slotAtRest,
            slotHighlightColor = s_slotLit,
        };
        // Setting the player here also gives the human its hint manager, which it calls as soon as
        // its turn begins.
        var hints = new HintManager(Art["cursor"])
        {
            cardBuilder = kit.Builder,
            gridManager = grid,
            player = human,
            hintButton = hintButton,
            playerCardScale = HumanCardScale,
        };

        // The order is what covers what: the slab lies at the bottom, the drag layer comes after
        // the hands and the grid, and the end panel comes last.
        Add([
            new Image(Palette.Felt.Slab(44, 12, 24)) { Size = s_holderSize + new Vector2(BoardMargin), Y = GridY },
            kit, computer, roundLabel, grid, human, hintButton, ui, hints, dragLayer, endPanel,
        ]);
        Game = Add(new GameManager
        {
            playerScripts = [human, computer],
            gameEndManager = endPanel,
            cardsHelper = kit.Helper,
            gridManager = grid,
            roundCountText = roundLabel,
            header = header,
        });
        (Human, Computer, Grid, Hints, EndPanel, MatchDisplay, RoundLabel, Header) = (human, computer, grid, hints, endPanel, ui, roundLabel, header);
    }

    public GameManager Game { get; }

    public Player Human { get; }

    public AI Computer { get; }

    public GridManager Grid { get; }

    public HintManager Hints { get; }

    public GameEndManager EndPanel { get; }

    public UIManager MatchDisplay { get; }

    public Pill RoundLabel { get; }

    public SeatHeader Header { get; }
}
