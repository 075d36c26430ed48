/*
 * Shows the marriage as a king and queen pair, rebuilt from scratch in the given trump on each
 * call.
 */
namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>The king and queen of the trump suit, leaning together.</summary>
public sealed class MarriageIconManager : Node
{
    private const float Spread = 64;
    private const float Lean = 10;

    public void SetMarriageCards(TNCardType trump)
    {
        // Loops over a copy, so that destroying a card cannot disturb the enumeration.
        foreach (var card in Children.ToArray())
            card.Destroy();

        foreach (var (value, side) in ((int, int)[])[(Card.King, -1), (Card.Queen, 1)])
        {
            // The king (side -1) lands at X -64 with angle 10, the queen at X 64 with angle -10.
            var card = Add(TableArt.ShowCard((CardType)trump, value));
            (card.X, card.Angle) = (side * Spread, -side * Lean);
        }
    }
}
