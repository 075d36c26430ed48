/*
 * Assembles the whole table in its constructor and connects it to the game logic. The views are
 * created first and gathered in a UIManager, then added to the node tree from back to front, and
 * only then does the GameManager receive them. Last, the buttons and the chat are wired to the
 * managers that the GameManager exposes. What has to shake and fade with the game hangs under one
 * table node, while the end panel stands beside it.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine;

/// <summary>Twenty-Nine: the human and a computer partner against two computers, until one side stands at plus or minus six.</summary>
public sealed class TwentyNineScene : GameScene
{
    public static readonly MiniGameObject Descriptor = new()
    {
        mGameName = "Twenty-Nine",
        mSceneName = "TwentyNineScene",
        CreateScene = () => new TwentyNineScene(),
        mGamePicture = TableArt.Folder["tile"],
        mTileColor = Palette.Felt,
        mIsCardGame = true,
        mIsPortrait = false,
    };

    private static readonly Vector2 s_deckScale = new(0.8f);

    private static readonly SeatLayout[] s_seats = SeatLayout.Around(Seats.Count, Canvas.Landscape);

    /// <summary>High enough that the bottom edge of the human's cards stays inside the window.</summary>
    public const float HumanHandY = -386;

    public TwentyNineScene() : base(Descriptor)
    {
        // The nested braces set properties on the kit's own builder and animation instead of
        // replacing them. The same builder also serves the score cards, the trump card and the
        // panels.
        var kit = new CardKit
        {
            Builder = { cardScale = s_deckScale },
            Animation = { cardXGap = 0.3f, cardYGap = 0.6f },
        };
        // The index in this array is the seat number, which lookups such as seats[Seats.Human]
        // depend on.
        TwentyNineSeatView[] seats = [.. s_seats.Select((layout, seat) => new TwentyNineSeatView(seat, layout))];
        seats[Seats.Human].Hand.Y = HumanHandY;
        TeamPlate[] plates = [new(Team.Us) { X = -595, Y = 456 }, new(Team.Them) { X = 595, Y = 456 }];
        // The order must match Seats.TeamOf, with Us at 0 and Them at 1, because the end panel
        // picks a side's score cards by that number.
        ScoreCardsController[] scoreCards =
        [
            new(kit.Builder, Team.Us, CardType.Heart, CardType.Spade) { X = -470, Y = 246 },
            new(kit.Builder, Team.Them, CardType.Diamond, CardType.Club) { X = 470, Y = 246 },
        ];
        // One shade is shared: the panels get a reference to it, and it is added to the table just
        // beneath them.
        var shade = new Shade { Active = false };
        var table = new Node { FillsParent = true };
        var ui = new UIManager
        {
            Kit = kit,
            SeatViews = seats,
            ScoreCards = scoreCards,
            HumanHand = seats[Seats.Human].Hand.Add(new TwentyNineHandView()),
            TrumpCard = new TrumpCardView(kit.Builder) { X = 685, Y = -361 },
            teamPointsUIManager = new TeamPointsUIManager(plates, seats),
            SkipButton = new SkipButton { Y = -161 },
            LastTrickButton = new Button(TableArt.Folder["last-trick"], Theme.Icon)
            {
                Name = "Last trick",
                X = 868,
                Y = -330,
                Scale = Vector2.Zero,
            },
            Emojis = new EmojiAnimationManager { X = -868, Y = -456 },
            Panels = new TablePanels(kit.Builder, shade),
            gameEndManager = new GameEndManager { mGameplayHolderCanvasGroup = table, SeatViews = seats, ScoreCards = scoreCards },
            Shake = table.Add(new ScreenShakeController()),
            playerGlowTrans = new Image(ShellArt.Folder["turn-glow"], 1.55f * TwentyNineSeatView.AvatarSize) { Active = false },
            allPlayedCardsTrans = new Node(),
        };
        Chat = new ChatMenu { X = 868, Y = -456 };

        // The room stays when the table shakes or fades.
        Backdrop.Hide();
        // Only the felt's Table node goes under the table. The rest of FeltTable stays a child of
        // the scene and so keeps still.
        table.Add(Add(new FeltTable { Table = { Y = -20 } }).Table);
        // Later children are drawn over earlier ones. The human's hand is left out here, as it has
        // to lie above the cards in play.
        table.Add([.. plates, .. scoreCards, .. seats[1..].Select(seat => seat.Hand), ui.playerGlowTrans, .. seats]);
        table.Add([kit, .. seats.Select(seat => seat.Slot), ui.allPlayedCardsTrans, ui.TrumpCard, ui.SkipButton, ui.LastTrickButton]);
        table.Add([new CardGameClientTurnIndicationManager { Y = -196 }, ui.teamPointsUIManager]);

        // The shade covers everything added so far, the human's hand and the bid bubbles included,
        // but not the panels, chat bubbles, emoji and chat that follow.
        table.Add([seats[Seats.Human].Hand, .. seats.Select(seat => seat.BidBubble), shade, ui.Panels]);
        table.Add([.. seats.Select(seat => seat.ChatBubble), ui.Emojis, Chat]);
        // The end panel is a sibling of the table, since it fades in while the table fades out.
        Add([table, ui.gameEndManager]);

        // Must precede the wiring below, which reads the managers of Game.
        Game = Add(new GameManager(ui));
        ui.TrumpCard.Button.Clicked = Game.clientScript.OnTrumpClick;
        ui.SkipButton.Clicked = OnSkipButtonClick;
        ui.LastTrickButton.Clicked = ui.Panels.lastHandHolderPanelCanvasGroup.Open;
        ui.gameEndManager.PlayAgain.Clicked = Game.resumeGameplayManager.OnNewGameClick;
        Chat.Chosen = text => Game.playerChatTextManager.MakePlayerISayText(text, Seats.Human);
    }

    public GameManager Game { get; }

    public ChatMenu Chat { get; }

    // The round is scored with the points taken so far.
    private void OnSkipButtonClick() => Game.roundManager.InitRound(isGameDismissed: false);
}
