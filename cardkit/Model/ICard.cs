namespace Playing_card.Scripts;

/// <summary>A suit and a value: what the kit needs of a game's own card class.</summary>
public interface ICard
{
    CardType CardType { get; set; }

    int Value { get; set; }
}
