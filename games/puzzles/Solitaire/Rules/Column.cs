using playing_card_sdk.Scripts;

namespace SubGames.CardGames.Solitaire;

/// <summary>One of the seven columns: it starts with a king and builds down in alternating colours.</summary>
public sealed class Column(int index) : Pile
{
    public override bool Accepts(SolitaireCard card) =>
        Top is { } top ? top.IsRedSuit != card.IsRedSuit && top.Value == card.Value + 1 : card.Value == Card.King;

    public override void AddCard(SolitaireCard card)
    {
        base.AddCard(card);
        card.ChangeCardHolder(CardHolder.STACK, index);
    }

    /// <summary>Turns the top card up, and tells whether it lay face down.</summary>
    public bool FlipLastCardIfNeeded()
    {
        if (Top is not { IsFaceUp: false } top)
            return false;

        top.IsFaceUp = true;
        return true;
    }

    public void HideLastCard() => Top?.IsFaceUp = false;
}
