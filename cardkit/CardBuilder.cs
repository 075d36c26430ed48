/*
 * Turns a suit and a value into a finished card node. GetCardVisual takes a blank card from a
 * replaceable factory, places it by the settings here, tints its back, has Dress fill in the face,
 * and adds it to the parent for cards. The settings are read at each call, so a change affects
 * only cards made afterwards. CardKit also reads the parent, scale and angle when it stacks cards
 * again.
 */
using Playing_card.Scripts;

namespace playing_card_sdk.Scripts;

/// <summary>Makes card visuals and dresses them for a suit and value.</summary>
public sealed class CardBuilder : Component
{
    /// <summary>
    /// Multiplied into the grey back picture as its tint; the emblem over it is a node of its own
    /// and keeps its colours.
    /// </summary>
    private readonly string _cardBackgroundColorCode = "#e14d0c";

    public static CardBuilder? instance => World.Current.Find<CardBuilder>();

    public required Node uiCardsParent { get; set; }

    /// <summary>
    /// Called once for each card, and must give a new node each time, since the card is then added
    /// to the parent. Replace it to get cards of another width.
    /// </summary>
    public Func<CardVisual> uiCardPr { get; set; } = () => new CardVisual();

    /// <summary>
    /// Indexed by the suit's number, as are the three court lists below, so a replacement needs a
    /// picture for each suit in that same order.
    /// </summary>
    public IReadOnlyList<Sprite> cardSymbols { get; set; } = CardArt.Suits;

    /// <summary>The jacks.</summary>
    public IReadOnlyList<Sprite> jokerSymbols { get; set; } = CardArt.Jacks;

    public IReadOnlyList<Sprite> queenSymbols { get; set; } = CardArt.Queens;

    public IReadOnlyList<Sprite> kingSymbols { get; set; } = CardArt.Kings;

    public Sprite cardBackground { get; set; } = CardArt.Back;

    /// <summary>How much smaller than the card its back picture is.</summary>
    public Vector2 cardBackgroundWhitePadding { get; set; } = new(10, 10);

    /// <summary>
    /// Where a new card is put. CardsHelper.GetDeckVisual adds the stacking offset on top of it.
    /// </summary>
    public Vector2 cardInitPos { get; set; }

    public float cardInitEulerAngles { get; set; }

    public Vector2 cardScale { get; set; } = Vector2.One;

    public Vector2 cardAnchorMin { get; set; } = Anchor.Center;

    public Vector2 cardAnchorMax { get; set; } = Anchor.Center;

    public Vector2 cardPivot { get; set; } = Anchor.Center;

    /// <summary>A new card, face down. A value above the ace shows a king and no letter.</summary>
    public CardVisual GetCardVisual(CardType suit, int value)
    {
        var card = uiCardPr();
        card.Name = new Card(suit, value).ToString();
        (card.AnchorMin, card.AnchorMax, card.Pivot) = (cardAnchorMin, cardAnchorMax, cardPivot);
        (card.Position, card.Angle, card.Scale) = (cardInitPos, cardInitEulerAngles, cardScale);

        // Taken from the card's own size, so it suits any width: a standard card of 160 by 224
        // gets a back picture of 150 by 214. The padding itself does not scale with the card.
        card.BackPicture.Size = card.Size - cardBackgroundWhitePadding;
        card.BackPicture.Sprite = cardBackground;
        card.BackPicture.Color = Color.Parse(_cardBackgroundColorCode);
        Dress(card.Front, suit, value);
        return uiCardsParent.Add(card);
    }

    /// <summary>
    /// Picks the lettering and, for a jack, queen or king, the list of court pictures. A null list
    /// means that the large suit symbol fills the middle instead, as it does for the ace and the
    /// number cards. So a seven shows "7" and the large symbol, and a queen "Q" and her picture,
    /// never both in the middle.
    /// </summary>
    private void Dress(CardFace face, CardType suit, int value)
    {
        (string text, var court) = value switch
        {
            Card.Ace => ("A", null),
            Card.Jack => ("J", jokerSymbols),
            Card.Queen => ("Q", queenSymbols),
            Card.King => ("K", kingSymbols),
            > Card.Ace => ("", kingSymbols),
            _ => (value.ToText(), null),
        };
        face.ValueText.Content = text;
        face.ValueText.Color = face.Border.Color = CardArt.InkOf(suit);
        face.SmallSymbolLeft.Sprite = face.SmallSymbolRight.Sprite = face.LargeSymbol.Sprite = cardSymbols[(int)suit];
        face.CourtPicture.Sprite = court?[(int)suit];
        face.CourtPicture.Active = court != null;
        face.LargeSymbol.Active = court == null;
    }
}
