/*
 * Stacks a glow, a picture and a ribbon, and ties the picture's pop to the open state kept by
 * TablePanel. Derived panels rewrite the ribbon through Headline before they open.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>An announcement: a picture that springs up in a burst of light, over a ribbon.</summary>
public class BannerPanel : TablePanel
{
    private const float PictureY = 120;

    private readonly Node _picture;

    public BannerPanel(Node picture, string headline, bool isGold = true)
    {
        Y = PanelPlaces.Rest;
        Add(new GlowRotationManager(760) { Y = PictureY, mIsGoldenGlow = isGold });
        _picture = Add(new Node { Y = PictureY, Children = { picture } });
        Headline = Add(new Ribbon(headline, isGold, textSize: 80) { Y = -160 }).Headline;
    }

    protected Text Headline { get; }

    /// <summary>
    /// Toggle calls this only when the state really changes, so a second Open does not replay the
    /// pop.
    /// </summary>
    protected override void OnToggled()
    {
        if (IsOpen)
            _picture.PopIn().Ease(Ease.OutBack);
        else
            _picture.PopOut();
    }
}
