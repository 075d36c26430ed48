using Playing_card.Scripts;
using playing_card_sdk.Scripts;

namespace SubGames.CardGames.Solitaire;

/// <summary>A card and where it lies. Aces are low here: values run from 1 to 13.</summary>
public sealed class SolitaireCard(CardType cardType, int kitValue) : ICard
{
    public const int Ace = 1;

    public CardHolder CardHolder { get; private set; } = CardHolder.DECK;

    /// <summary>The column that holds the card, or -1.</summary>
    public int StackIndex { get; private set; } = -1;

    /// <summary>Changes when a turn starts, so no rule depends on how far its animation has come.</summary>
    public bool IsFaceUp { get; set; }

    public CardType CardType { get; set; } = cardType;

    public int Value { get; set; } = kitValue == Card.Ace ? Ace : kitValue;

    public int KitValue => Value == Ace ? Card.Ace : Value;

    public bool IsRedSuit => CardType.IsRed();

    /// <summary>Only the top of the waste and the face-up cards of the columns can be picked up.</summary>
    public bool CanBeTaken => IsFaceUp && CardHolder is CardHolder.STACK or CardHolder.DRAW_PILE;

    public override string ToString() => $"{CardType} {Value}";

    internal void ChangeCardHolder(CardHolder holder, int stackIndex = -1) => (CardHolder, StackIndex) = (holder, stackIndex);
}
