namespace SubGames.CardGames.Chatai.PlayerControllers;

/// <summary>The computer: next to a card on the grid, at random six times in eleven and otherwise for the most points.</summary>
public sealed class AI(IEnumerable<playing_card_sdk.Scripts.CardPose> slotPoses, Vector2 slotSize, float slotScale, Sprite? slotArt)
    : PlayerAndAi(1, slotPoses, slotSize, slotScale, slotArt)
{
    private Rng _random = null!;

    public float cardPlayMinTime { get; init; } = 0.7f;

    public float cardPlayMaxTime { get; init; } = 1.7f;

    public override void GiveCard()
    {
        base.GiveCard();
        var move = MoveSearch.Choose(gridManager.Board, cards, World.Random, _random);
        var visual = cardTransforms[move.CardIndex];
        float wait = (float)_random.NextDouble() * (cardPlayMaxTime - cardPlayMinTime) + cardPlayMinTime;
        After(wait, () =>
        {
            SendPlayingCard(visual);
            Play(visual, move.Slot);
        });
    }

    protected override void OnStarted()
    {
        _random = World.NewRandom();
        base.OnStarted();
    }
}
