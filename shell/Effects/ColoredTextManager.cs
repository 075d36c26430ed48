namespace Commons;

/// <summary>A title that is gold for good news and grey for bad.</summary>
public sealed class ColoredTextManager(string content, float size) : Text(content, Theme.Heading with { Size = size })
{
    public void ToggleFontAsset(bool isGold) => Style = (isGold ? Theme.Heading : Theme.GreyHeading) with { Size = Style.Size };
}
