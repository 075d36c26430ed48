namespace playing_card_sdk.Scripts;

/// <summary>The whole kit in one node, which is also the parent of new cards. Add it to a scene where the deck should be drawn.</summary>
/// <example><c>new CardKit { DeckHome = { Y = 40 }, Animation = { shuffleNextCardMoveDelay = 0.05f } }</c></example>
public sealed class CardKit : Node
{
    public CardKit()
    {
        FillsParent = true;
        DeckHome = Add(new Node { Name = "Deck home" });
        Builder = Add(new CardBuilder { uiCardsParent = this });
        Animation = Add(new CardsAnimation { initialCardsTransform = DeckHome });
        Helper = Add(new CardsHelper { cardBuilder = Builder, cardAnimation = Animation });
    }

    /// <summary>Where the deck is shuffled.</summary>
    public Node DeckHome { get; }

    public CardBuilder Builder { get; }

    public CardsAnimation Animation { get; }

    public CardsHelper Helper { get; }

    /// <summary>Takes cards out of sight until the next deal: stacked at home, hidden.</summary>
    public void PutAway(IEnumerable<CardVisual> cards)
    {
        CardVisual[] put = [.. cards];
        Restack(put);
        Array.ForEach(put, card => card.Hide());
    }

    /// <summary>
    /// Gathers cards home from wherever they lie, the first at the bottom: still, unmarked and face down, turning down those that
    /// were seen face up. They are then ready for <see cref="CardsAnimation.ShuffleDeckAnim"/>.
    /// </summary>
    public void GatherHome(IReadOnlyCollection<CardVisual> stack, float duration, Scope? scope = null, float turnDownDuration = 0.15f)
    {
        foreach (var card in stack)
        {
            bool isSeenFaceUp = card.IsShown && !card.IsFaceDown;
            card.ResetLook();
            (card.Active, card.TakesInput) = (true, false);
            if (isSeenFaceUp)
                CardsAnimation.HideCard(card, turnDownDuration).In(scope);
        }

        var home = DeckHome.Parent!;
        var poses = stack.Select((_, index) => new CardPose(DeckHome.Position + Animation.GetCardIOffsetInDeck(index)));
        HandLayout.LayOut(stack, home, poses, Builder.cardScale, duration, scope);
    }

    /// <summary>Takes cards back from wherever a round left them and stacks them at home, as good as new.</summary>
    public void Restack(IEnumerable<CardVisual> cards)
    {
        foreach (var (index, card) in cards.Index())
        {
            card.ResetLook();
            card.SetParent(Builder.uiCardsParent);
            card.Position = DeckHome.Position + Animation.GetCardIOffsetInDeck(index);
            (card.Angle, card.Scale) = (Builder.cardInitEulerAngles, Builder.cardScale);
        }
    }
}
