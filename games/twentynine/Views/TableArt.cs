namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>The table's own pictures, and cards that are only pictures.</summary>
public static class TableArt
{
    public static readonly ArtFolder Folder = ArtFolder.Of<TwentyNineScene>("Art");

    /// <summary>The shield of a doubled or redoubled round.</summary>
    public static Image Shield(bool isDouble, float width) =>
        new(Folder[isDouble ? "shield-double" : "shield-redouble"], width, width * 16 / 15)
        {
            new Text(isDouble ? "2x" : "4x", Theme.Number with { Size = width * 0.42f }) { Y = width * 0.08f },
        };

    /// <summary>A card, face up, that is no part of the pack.</summary>
    public static CardVisual ShowCard(CardType suit, int value)
    {
        var card = CardBuilder.instance!.GetCardVisual(suit, value);
        card.Scale = Vector2.One;
        card.SetFaceUp(true);
        card.OverallShadow.Show();
        return card;
    }

    /// <summary>A card with an empty face and the pack's back.</summary>
    public static CardVisual BlankCard(CardBuilder builder)
    {
        var card = builder.GetCardVisual(CardType.Spade, Card.Ace);
        var face = card.Front;
        face.ValueText.Active = face.SmallSymbolLeft.Active = face.SmallSymbolRight.Active = face.LargeSymbol.Active = false;
        (card.Name, card.Scale, card.OverallShadow.Active) = ("", Vector2.One, true);
        return card;
    }

    /// <summary>Dresses a blank card as a choice of trump.</summary>
    public static void DressAsTrump(this CardVisual card, TNCardType trump)
    {
        var symbol = card.Front.LargeSymbol;
        symbol.Sprite = trump.IsSuit() ? CardArt.Suits[(int)trump] : Folder[trump == TNCardType.JOKER ? "joker" : "seventh"];
        (symbol.Active, symbol.Position, symbol.Size) = (true, Vector2.Zero, new Vector2(trump.IsSuit() ? 116 : 136));
        card.Front.Border.Color = CardArt.InkOf((CardType)trump);
    }
}
