namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.Gameplay;

/// <summary>Owns the pack and the one visual of each card. Gathers and shuffles them, and at times stacks them for the human.</summary>
public sealed class DeckManager(GameManager gameManager) : TableManager(gameManager)
{
    private const int GoodHandChance = 10;
    private const int BeginnersGoodHandChance = 20;
    private const float TurnDownDuration = 0.15f;

    private CardVisualMap<TwentyNineCard>? _visuals;

    /// <summary>
    /// Deals chosen hands, for a test or a flight that needs a particular deal: given the shuffled pack, it answers with the
    /// eight cards of each seat, by seat, in the order each is dealt them. Null leaves the pack as it is.
    /// </summary>
    public Func<IReadOnlyList<TwentyNineCard>, IReadOnlyList<List<TwentyNineCard>>?>? StackDeck { get; set; }

    /// <summary>The cards that are yet to be dealt, the next one first.</summary>
    public List<TwentyNineCard> playingCards { get; private set; } = [];

    private bool IsFirstGameEver => !World.Preferences.HasKey(TwentyNineUtility.isFirstGameEverKey);

    // The card that is dealt next lies on top.
    private IEnumerable<CardVisual> Stack => playingCards.Select(VisualOf).Reverse();

    private CardVisualMap<TwentyNineCard> Visuals => _visuals ??= new(UI.Kit.Builder, card => (card.CardType, card.CardValue));

    public CardVisual VisualOf(TwentyNineCard card) => Visuals.VisualOf(card);

    /// <summary>Prepares the first deal of a game.</summary>
    public void SetCards()
    {
        BuildPack();
        if (IsFirstGameEver)
        {
            SetGoodCardsForClientPlayer();
            World.Preferences.SetInt(TwentyNineUtility.isFirstRoundOfTheDayKey, 1);
        }

        if (Stacks())
            UI.Kit.Restack(Stack);
        Game.OnStateComplete(GameState.RoundBegin);
    }

    /// <summary>Lays a new shuffled pack beside the dealer.</summary>
    public void BuildPack()
    {
        playingCards = Pack.NewCards();
        foreach (var card in playingCards)
            VisualOf(card);

        World.NewRandom().Shuffle(playingCards);
        UI.MoveInitShuffleTrans(Data.dealerIndex);
        UI.Kit.Restack(Stack);
    }

    /// <summary>Takes every card back from the table and the seats.</summary>
    public void ResetRoundData()
    {
        playingCards.AddRange(Game.handManager.playedCards);
        playingCards.AddRange(Game.playerScripts.SelectMany(seat => seat.distributedCardsList));
        if (playingCards.Count != Pack.Size)
            Log.Error("Deck length is not fulfilled");
    }

    /// <summary>Shuffles the gathered pack and flies it to the new dealer.</summary>
    public void SetModifiedDeck()
    {
        playingCards.ForEach(card => card.playedAsTrump = false);
        World.NewRandom().Shuffle(playingCards);
        if (World.Random.IsOddInFavor(IsFirstGameEver ? BeginnersGoodHandChance : GoodHandChance))
            SetGoodCardsForClientPlayer();
        Stacks();

        UI.MoveInitShuffleTrans(Data.dealerIndex);
        UI.Kit.GatherHome([.. Stack], Timings.cardToOriginMoveDur, Round, TurnDownDuration);
    }

    public void GroupPlayerCards() => Data.playerICards = Pack.Hands(playingCards, Data.dealerIndex);

    public List<TwentyNineCard> TakePacket()
    {
        var packet = playingCards[..Pack.PacketSize];
        playingCards.RemoveRange(0, Pack.PacketSize);
        return packet;
    }

    public void RepositionShuffleCardsPosition(float duration)
    {
        var kit = UI.Kit;
        var poses = playingCards.Select((_, index) => new CardPose(kit.DeckHome.Position + kit.Animation.GetCardIOffsetInDeck(index)));
        HandLayout.LayOut(Stack, kit, poses, kit.Builder.cardScale, duration, Round);
    }

    private bool Stacks()
    {
        if (StackDeck?.Invoke(playingCards) is not { } hands)
            return false;

        playingCards = Pack.InDealOrder(hands, Data.dealerIndex);
        return true;
    }

    private void SetGoodCardsForClientPlayer() =>
        playingCards = Pack.SetFixedDeck(playingCards, new GoodHands(World.Random).Pick(), Data.dealerIndex, World.Random);
}
