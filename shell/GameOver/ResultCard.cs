namespace Commons.HelperScene;

/// <summary>The body of a result: a card with a picture on its top edge and the headline on a ribbon.</summary>
public sealed class ResultCard : Node
{
    /// <summary>The top edge of the card, and so the middle of the picture.</summary>
    public const float PictureY = 170;

    private const float RibbonY = -125;
    private const float FooterY = -268;

    /// <param name="footer">One line beneath the ribbon. Without it, the card ends behind the ribbon.</param>
    /// <param name="surface">The card's own look; by default it follows the news.</param>
    public ResultCard(string headline, bool isGoodNews, Node? footer = null, float textSize = 92, Box? surface = null)
    {
        float bottom = footer == null ? -170 : -360;
        ButtonsY = footer == null ? -340 : -470;
        Add(new Panel(Ribbon.CardWidth, PictureY - bottom) { Y = (PictureY + bottom) / 2, Sprite = surface ?? Theme.ResultSurface(isGoodNews) });
        Picture = Add(new Node { Y = PictureY });
        Ribbon = Add(new Ribbon(headline, isGoodNews, textSize) { Y = RibbonY });
        if (footer != null)
            Add(footer).Y = FooterY;
    }

    /// <summary>Holds the picture, over the card and under the ribbon.</summary>
    public Node Picture { get; }

    public Ribbon Ribbon { get; }

    /// <summary>Where the <see cref="ResultButtons"/> belong.</summary>
    public float ButtonsY { get; }
}
