namespace SubGames.BoardGames.ConnectFour;

/// <summary>The look and name of the blue or of the red stars.</summary>
public sealed record StarLook(string Name, Sprite Sprite, Swatch Swatch)
{
    private static readonly StarLook s_blue = new("Blue", ConnectFourScene.Art["star-blue"], Palette.Sky);
    private static readonly StarLook s_red = new("Red", ConnectFourScene.Art["star-red"], Palette.Coral);

    public static StarLook Of(StarType starType) => starType == StarType.BLUE ? s_blue : s_red;
}
