using playing_card_sdk.Scripts;

namespace SubGames.CardGames.Solitaire;

/// <summary>One of the four foundations: it starts with any ace and builds up in that suit.</summary>
public sealed class Foundation : Pile
{
    public bool IsFull => Top?.Value == Card.King;

    public override bool Accepts(SolitaireCard card) =>
        Top is { } top ? top.CardType == card.CardType && top.Value + 1 == card.Value : card.Value == SolitaireCard.Ace;

    public override void AddCard(SolitaireCard card)
    {
        base.AddCard(card);
        card.ChangeCardHolder(CardHolder.SLOT);
        card.IsFaceUp = true;
    }
}
