/*
 * Creates the table's panels once and exposes them for the rest of the game to open, fill and
 * question. The order of the Add calls is the stacking order, so moving one changes what covers
 * what. The animator comes last because it gathers its panels from the children already added.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>Every panel of the table, from the bottom to the top.</summary>
public sealed class TablePanels : Node
{
    private const float Picture = 200;
    private const float BannerPicture = 320;

    /// <param name="shade">The dark overlay, which lies over the whole table, just under the panels.</param>
    public TablePanels(CardBuilder builder, Shade shade)
    {
        FillsParent = true;
        // Accept is the button that answers true, so New Game goes there, although Resume has the
        // primary style.
        Resume = Add(new QuestionPanel(
            new Image(TableArt.Folder["tile"], 288, 240), "Welcome Back",
            accept: new Button("New Game", Theme.Secondary), decline: new Button("Resume", Theme.Primary).WithIcon("play"))
        {
            DarkensTable = false,
        });
        lastHandHolderPanelCanvasGroup = Add(new LastTrickPanel());
        bidUIController = Add(new BidUIController());
        trumpSelectionPanelCg = Add(new TrumpPanel(builder));
        // This constructor supplies the Pass button itself; true means the human takes up the
        // challenge.
        doubleSelectionPanelCg = Add(new QuestionPanel(
            TableArt.Shield(isDouble: true, Picture), "Double?", "Double"));
        redoubleSelectionPanelCg = Add(new QuestionPanel(
            TableArt.Shield(isDouble: false, Picture), "Re-Double?", "Re-Double"));
        singleHandSelectionPanelCg = Add(new QuestionPanel(
            Medal(Picture), "Single Hand?", "Single Hand"));
        seventhTrumpPanelHolderCg = Add(new SeventhCardPanel());
        // The declarations repeat the questions' pictures at 320 instead of 200, as banners
        // without buttons.
        doubleDeclarationPanelCg = Add(new BannerPanel(TableArt.Shield(isDouble: true, BannerPicture), "DOUBLE"));
        redoubleDeclarationPanelCg = Add(new BannerPanel(TableArt.Shield(isDouble: false, BannerPicture), "RE-DOUBLE"));
        singleHandDeclarationPanelCg = Add(new BannerPanel(Medal(BannerPicture), "SINGLE HAND"));
        singleHandWonPanelCg = Add(new BannerPanel(new Image(ShellArt.GoldCrown, BannerPicture), "Single Hand Won!"));
        singleHandLostPanelCg = Add(new BannerPanel(
            new Image(ShellArt.Folder["Faces/failed"], BannerPicture), "Single Hand Lost", isGold: false));
        marriagePanelCanvasGroup = Add(new MarriagePanel());
        Dismissal = Add(new DismissalPanel());
        // The list is taken here, once. A TablePanel added after this line would be missing from
        // it.
        Add(new PanelAnimations { allPanelTransforms = [.. Children.OfType<TablePanel>()], darkOverlayBgImage = shade });
    }

    /// <summary>Answers true for a new game.</summary>
    public QuestionPanel Resume { get; }

    public LastTrickPanel lastHandHolderPanelCanvasGroup { get; }

    public BidUIController bidUIController { get; }

    public TrumpPanel trumpSelectionPanelCg { get; }

    public QuestionPanel doubleSelectionPanelCg { get; }

    public QuestionPanel redoubleSelectionPanelCg { get; }

    public QuestionPanel singleHandSelectionPanelCg { get; }

    public SeventhCardPanel seventhTrumpPanelHolderCg { get; }

    public BannerPanel doubleDeclarationPanelCg { get; }

    public BannerPanel redoubleDeclarationPanelCg { get; }

    public BannerPanel singleHandDeclarationPanelCg { get; }

    public BannerPanel singleHandWonPanelCg { get; }

    public BannerPanel singleHandLostPanelCg { get; }

    public MarriagePanel marriagePanelCanvasGroup { get; }

    public DismissalPanel Dismissal { get; }

    /// <summary>Closes what may still be open when a round ends, and would mean nothing in the next.</summary>
    public void CloseRoundPanels()
    {
        // Closing a panel that is already shut does no more than kill its pending timer, so this
        // may be called whatever is open. For the declaration it also ends a timed showing early.
        lastHandHolderPanelCanvasGroup.Close();
        singleHandDeclarationPanelCg.Close();
    }

    /// <summary>
    /// Makes a new image on each call, as the question and the declaration each need a node of
    /// their own.
    /// </summary>
    private static Image Medal(float size) => new(TableArt.Folder["single-hand"], size);
}
