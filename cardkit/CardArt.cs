using Playing_card.Scripts;

namespace playing_card_sdk.Scripts;

/// <summary>The kit's pictures. The lists are indexed by suit.</summary>
public static class CardArt
{
    private static readonly ArtFolder s_folder = ArtFolder.Of<CardKit>("Art");

    public static readonly IReadOnlyList<Sprite> Suits = PerSuit("Suits/");
    public static readonly IReadOnlyList<Sprite> Jacks = PerSuit("Courts/jack-");
    public static readonly IReadOnlyList<Sprite> Queens = PerSuit("Courts/queen-");
    public static readonly IReadOnlyList<Sprite> Kings = PerSuit("Courts/king-");

    /// <summary>Grey, to be tinted; the emblem lies over it in its own colours.</summary>
    public static readonly Sprite Back = s_folder["back"];
    public static readonly Sprite BackEmblem = s_folder["back-emblem"];
    public static readonly Sprite Paper = s_folder["paper"];
    public static readonly Sprite Border = s_folder["border"];
    public static readonly Sprite Shadow = s_folder["shadow"];
    public static readonly Sprite LeftShadow = s_folder["left-shadow"];
    public static readonly Sprite GoldenFrame = s_folder["golden-frame"];

    /// <summary>The colour of a suit's lettering.</summary>
    public static Color InkOf(CardType suit) => suit.IsRed() ? new Color(1, 0, 0) : Color.Black;

    private static Sprite[] PerSuit(string prefix) => [.. Card.Suits.Select(suit => s_folder[prefix + suit.ToString().ToLowerInvariant()])];
}
