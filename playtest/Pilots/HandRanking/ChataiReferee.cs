using playing_card_sdk.Scripts;
using SubGames.CardGames.Chatai;

namespace Parlour.Playtest;

/// <summary>The pilot's own reckoning of a Chatai grid: its 48 windows of three and what each set of three cards is worth.</summary>
internal static class ChataiReferee
{
    public const int Size = 5;

    /// <summary>Every run of three slots along a row, a column or a diagonal: 15 + 15 + 9 + 9.</summary>
    public static readonly Slot[][] Windows =
    [
        .. from y in Enumerable.Range(0, Size)
           from x in Enumerable.Range(0, Size)
           from step in new (int X, int Y)[] { (1, 0), (0, 1), (1, 1), (1, -1) }
           let window = Enumerable.Range(0, 3).Select(i => new Slot(x + i * step.X, y + i * step.Y)).ToArray()
           where window.All(IsOnGrid)
           select window,
    ];

    public static bool IsOnGrid(Slot slot) => slot.X is >= 0 and < Size && slot.Y is >= 0 and < Size;

    public static bool AreNeighbours(Slot a, Slot b) => a != b && Math.Abs(a.X - b.X) <= 1 && Math.Abs(a.Y - b.Y) <= 1;

    /// <summary>The points of three cards, 0 for none.</summary>
    public static int Worth(IReadOnlyList<Card> cards)
    {
        var values = cards.Select(card => card.Value).Order().ToArray();
        bool isSuited = cards.All(card => card.CardType == cards[0].CardType);
        bool isRun = values[1] == values[0] + 1 && values[2] == values[1] + 1;
        bool isLowRun = values.SequenceEqual([2, 3, Card.Ace]);
        return values.Distinct().Count() switch
        {
            1 => 100,
            _ when isSuited => isRun ? 80 : 60,
            _ when isRun || isLowRun => 70,
            2 => 40,
            _ => 0,
        };
    }
}
