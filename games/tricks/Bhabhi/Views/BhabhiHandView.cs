namespace SubGames.CardGames.Bhabhi;

/// <summary>The human's row: centred while it keeps clear of the human's corner, and moved right as far as it must when it
/// grows past that.</summary>
public sealed class BhabhiHandView : HumanHandView
{
    /// <summary>The leftmost x, from the row's home, that a card's edge may reach.</summary>
    public float Left { get; init; } = float.NegativeInfinity;

    public void Arrange(IReadOnlyList<CardVisual> cards, float duration, Scope round)
    {
        LayOut(cards, duration, round);
        float width = cards.Count > 0 ? cards[0].Size.X * CardScale : 0;
        var poses = PosesFor(cards.Count, cards.Count > 0 ? cards[0].Size.X : 0);
        float half = poses.Length > 0 ? poses[^1].Position.X + width / 2 : 0;
        this.MoveXTo(Math.Max(0, half + Left), duration).In(round);
    }
}
