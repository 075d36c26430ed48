namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>Every panel of the table, from the bottom to the top.</summary>
public sealed class TablePanels : Node
{
    private const float Picture = 220;
    private const float BannerPicture = 320;

    /// <param name="shade">The dark overlay, which lies further down so that the human's cards stay bright above it.</param>
    public TablePanels(CardBuilder builder, Shade shade)
    {
        FillsParent = true;
        Resume = Add(new QuestionPanel(
            new Image(TableArt.Folder["tile"], 288, 240), "Welcome Back", "Your last game is still\non the table.",
            accept: new Button("New Game", Theme.Secondary), decline: new Button("Resume", Theme.Primary))
        {
            DarkensTable = false,
        });
        LastTrick = Add(new LastTrickPanel());
        Bid = Add(new BidUIController());
        Trump = Add(new TrumpPanel(builder));
        Double = Add(new QuestionPanel(
            TableArt.Shield(isDouble: true, Picture), "Double?", "Think they will miss their bid?\nThe round will count twice.", "Double"));
        Redouble = Add(new QuestionPanel(
            TableArt.Shield(isDouble: false, Picture), "Re-Double?", "You have been doubled.\nMake it count four times?", "Re-Double"));
        SingleHand = Add(new QuestionPanel(
            Medal(Picture), "Single Hand?", "Take all eight tricks alone,\nwithout trump, for 3 points.", "Single Hand"));
        SeventhCard = Add(new SeventhCardPanel());
        DoubleBanner = Add(new BannerPanel(TableArt.Shield(isDouble: true, BannerPicture), "DOUBLE"));
        RedoubleBanner = Add(new BannerPanel(TableArt.Shield(isDouble: false, BannerPicture), "RE-DOUBLE"));
        SingleHandBanner = Add(new BannerPanel(Medal(BannerPicture), "SINGLE HAND"));
        SingleHandWon = Add(new BannerPanel(new Image(ShellArt.GoldCrown, BannerPicture), "Single Hand Won!"));
        SingleHandLost = Add(new BannerPanel(new Image(ShellArt.Folder["Faces/failed"], BannerPicture), "Single Hand Lost", isGold: false));
        Marriage = Add(new MarriagePanel());
        Dismissal = Add(new DismissalPanel());
        Add(new PanelAnimations { allPanelTransforms = [.. Children.OfType<TablePanel>()], darkOverlayBgImage = shade });
    }

    /// <summary>Answers true for a new game.</summary>
    public QuestionPanel Resume { get; }

    public LastTrickPanel LastTrick { get; }

    public BidUIController Bid { get; }

    public TrumpPanel Trump { get; }

    public QuestionPanel Double { get; }

    public QuestionPanel Redouble { get; }

    public QuestionPanel SingleHand { get; }

    public SeventhCardPanel SeventhCard { get; }

    public BannerPanel DoubleBanner { get; }

    public BannerPanel RedoubleBanner { get; }

    public BannerPanel SingleHandBanner { get; }

    public BannerPanel SingleHandWon { get; }

    public BannerPanel SingleHandLost { get; }

    public MarriagePanel Marriage { get; }

    public DismissalPanel Dismissal { get; }

    public void ToggleSingleHandResultPanel(bool isWon) => (isWon ? SingleHandWon : SingleHandLost).OpenFor(Timings.singleHandShowTime);

    /// <summary>Closes what may still be open when a round ends, and would mean nothing in the next.</summary>
    public void CloseRoundPanels()
    {
        LastTrick.Close();
        SingleHandBanner.Close();
    }

    private static Image Medal(float size) => new(TableArt.Folder["single-hand"], size);
}
