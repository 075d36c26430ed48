namespace SubGames.CardGames.Rummy;

/// <summary>The rummy games' own pictures: the printed joker's face and the wild joker's mark.</summary>
public static class RummyArt
{
    public static readonly ArtFolder Folder = ArtFolder.Of<GameManager>("Common/Art");

    /// <summary>Dresses the kit's face as a printed joker: the jester where the suit would be, and its name in the strip.</summary>
    public static void DressAsPrintedJoker(CardVisual view)
    {
        var face = view.Front;
        face.ValueText.Content = "J";
        face.ValueText.Color = face.Border.Color = Palette.Violet.Edge;
        face.SmallSymbolLeft.Sprite = face.SmallSymbolRight.Sprite = Folder["wild"];
        face.LargeSymbol.Active = false;
        face.CourtPicture.Sprite = Folder["jester"];
        face.CourtPicture.Active = true;
        face.Add(new Text("JOKER", new TextStyle(22 * view.Size.X / CardVisual.StandardSize.X, Palette.Violet.Edge)) { Y = -88 * view.Size.X / CardVisual.StandardSize.X });
    }

    /// <summary>The mark of a wild joker, in the face's left strip so that it shows in a fanned hand.</summary>
    public static void MarkAsWild(CardVisual view)
    {
        float unit = view.Size.X / CardVisual.StandardSize.X;
        view.Front.Add(new Image(Folder["wild"], 44 * unit) { Name = "Wild", Position = new Vector2(-50, -8) * unit });
    }
}
