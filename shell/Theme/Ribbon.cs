namespace Commons;

/// <summary>The headline of a result on a banner: gold on red for good news, grey on slate for bad.</summary>
public sealed class Ribbon : Image
{
    /// <summary>The width of the card that its ends fold behind.</summary>
    public const float CardWidth = 720;

    public Ribbon(string headline, bool isGoodNews, float textSize = 92)
        : base(ShellArt.Folder[isGoodNews ? "ribbon-red" : "ribbon-slate"], 1020, 230)
    {
        Headline = Add(new ColoredTextManager(headline, textSize) { Y = 20, Width = 800 });
        Headline.ToggleFontAsset(isGoodNews);
    }

    public ColoredTextManager Headline { get; }
}
