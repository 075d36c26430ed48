namespace SubGames.BoardGames.SnakeLudo;

/// <summary>What a seat wins when it finishes: a ribbon in its own colour under its profile, and a badge with its place.</summary>
public sealed class SeatPlacement : Node
{
    private static readonly string[] s_ribbons = ["ribbon-red", "ribbon-yellow", "ribbon-green", "ribbon-blue"];

    /// <summary>Where the ribbon drops in from, and where it comes to rest under the profile.</summary>
    public static readonly Vector2 RibbonStart = new(0, 150), RibbonPlace = new(0, -100);

    private readonly Image mPlayerIRibbonImage;
    private readonly Image mPlayerIBadgeImage;
    private readonly Text mPlayerIBadgeRankingText;

    public SeatPlacement()
    {
        Active = false;
        // The badge sits on the middle of the ribbon, as a rosette on its sash, so that the ribbon reads as the place won
        // and not as an empty label where the name was.
        mPlayerIRibbonImage = Add(new Image(null, 176, 56) { Position = RibbonPlace });
        mPlayerIBadgeImage = Add(new Image(null, 96) { Position = RibbonPlace });
        mPlayerIBadgeRankingText = mPlayerIBadgeImage.Add(new Text("", new TextStyle(30, Palette.Ink)) { Y = -2 });
    }

    public float mRankingAnimDur { get; init; } = 0.5f;

    public string RankingText => mPlayerIBadgeRankingText.Content;

    public Vector2 RibbonPosition => mPlayerIRibbonImage.Position;

    public void AnimatePlayerFinish(ColorType seatColorType, int finishedPlacement)
    {
        if (Active)
            return;
        mPlayerIBadgeImage.Sprite = SnakeLudoScene.Art[$"badge-{Math.Clamp(finishedPlacement, 1, 4)}"];
        mPlayerIRibbonImage.Sprite = SnakeLudoScene.Art[s_ribbons[(int)seatColorType]];
        mPlayerIBadgeRankingText.Content = finishedPlacement is >= 1 and <= 4 ? PawnLooks.Ordinal(finishedPlacement) : "";
        mPlayerIRibbonImage.Position = RibbonStart;
        mPlayerIRibbonImage.MoveTo(RibbonPlace, mRankingAnimDur);
        (Opacity, Active) = (0, true);
        this.FadeTo(1, mRankingAnimDur);
    }
}
