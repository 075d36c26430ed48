using playing_card_sdk.Scripts;

namespace SubGames.CardGames.HandRanking;

/// <summary>What the chip tables build alike: the deck, the pot and the plus and minus buttons.</summary>
public static class ChipTable
{
    public static readonly Vector2 DeckScale = new(0.6f);

    /// <summary>A plus or minus button that can be pressed, and one that can't now.</summary>
    public static readonly ButtonStyle Step = Theme.Icon with { Size = new Vector2(84, 88), Label = Theme.Number with { Size = 54 } };
    public static readonly ButtonStyle StepOff = Step with { Face = Palette.Grey.Slab(30, 8, 10) };

    /// <summary>The deck stacked and shuffled at the given height, its cards small and close.</summary>
    public static CardKit Kit(float deckY) => new()
    {
        DeckHome = { Y = deckY },
        Builder = { cardScale = DeckScale },
        Animation =
        {
            shuffleCardsScale = DeckScale, shuffleHandCardsScale = DeckScale, cardXGap = 0.3f, cardYGap = 0.6f,
            leftRightPosYGap = 120, shuffleCardsToHandDuration = 0.25f, shuffleNextCardMoveDelay = 0.05f,
        },
    };

    /// <summary>The pot: a chip and its count on a pill, where the payments fly.</summary>
    public static (Image Plate, CountingText Count) Pot(float y)
    {
        var plate = new Image(Theme.Pill, 260, 64) { Y = y, Name = "Pot" };
        plate.Add(new Image(HandRankingArt.Chip, 54) { X = -100 });
        var count = plate.Add(new CountingText(0, Theme.Label with { Size = 38, Color = Palette.Gold.Light }) { X = 24, Width = 180 });
        return (plate, count);
    }
}
