namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>An announcement: a picture that springs up in a burst of light, over a ribbon.</summary>
public class BannerPanel : TablePanel
{
    private const float PictureY = 120;

    private readonly Node _picture;

    public BannerPanel(Node picture, string headline, bool isGold = true)
    {
        Add(new GlowRotationManager(760) { Y = PictureY, mIsGoldenGlow = isGold });
        _picture = Add(new Node { Y = PictureY, Children = { picture } });
        Headline = new Text(headline, new TextStyle(68, isGold ? Palette.TextOnGold : Palette.Text)) { Y = 17, Width = 680 };
        Add(new Image(TableArt.Folder[isGold ? "ribbon-gold" : "ribbon-grey"], 900, 170) { Y = -150, Children = { Headline } });
    }

    protected Text Headline { get; }

    protected override void OnToggled()
    {
        if (IsOpen)
            _picture.PopIn().Ease(Ease.OutBack);
        else
            _picture.PopOut();
    }
}
