using playing_card_sdk.Scripts;

namespace SubGames.CardGames.Chatai;

/// <summary>A card of a hand and the slot that it goes to.</summary>
public readonly record struct Move(int CardIndex, Slot Slot, int Points);

/// <summary>The computer's careful choice, which is also the hint: the placement next to a card that scores the most.</summary>
public static class MoveSearch
{
    /// <summary>Of the draw from 0 to 10, what makes the computer search.</summary>
    private const int CarefulFrom = 6;
    private const int DrawCeiling = 11;

    /// <summary>The computer's choice: the search when the table's draw from 0 to 10 is 6 or more (5 times in 11), otherwise any
    /// slot and card drawn from its own generator.</summary>
    public static Move Choose(Board board, IReadOnlyList<Card> hand, Rng draw, Rng random) =>
        draw.Range(0, DrawCeiling) >= CarefulFrom ? Best(board, hand) : AtRandom(board, hand, random);

    /// <summary>Tries every card in hand order on every slot of the computer's list. The first of the best wins, and when nothing
    /// can be tried, card 0 and slot (0, 0).</summary>
    public static Move Best(Board board, IReadOnlyList<Card> hand)
    {
        var best = new Move(0, new Slot(0, 0), int.MinValue);
        var slots = board.GetPlayableSlotIndexes(isClient: false);
        foreach (var (index, card) in hand.Index())
        {
            foreach (var slot in slots)
            {
                int points = board.SetCardToEmptySlotTest(slot, card);
                if (points > best.Points)
                    best = new Move(index, slot, points);
            }
        }
        return best.Points == int.MinValue ? best with { Points = 0 } : best;
    }

    /// <summary>Any slot of the computer's list, the likelier the more cards it touches, and any card.</summary>
    public static Move AtRandom(Board board, IReadOnlyList<Card> hand, Rng random)
    {
        var slot = random.Pick(board.GetPlayableSlotIndexes(isClient: false));
        int index = random.Range(0, hand.Count);
        return new Move(index, slot, board.SetCardToEmptySlotTest(slot, hand[index]));
    }
}
