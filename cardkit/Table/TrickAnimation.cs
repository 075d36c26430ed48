namespace playing_card_sdk.Scripts;

/// <summary>Plays cards to the table and sweeps a trick to its winner, with the shell's shared sounds.</summary>
public sealed record TrickAnimation
{
    private const float ShineDuration = 0.75f;
    private const float PopGrowth = 0.3f;

    public float PlayDuration { get; init; } = 0.35f;

    /// <summary>The time in which a trick is gathered, and each half of the winning card's pop.</summary>
    public float PopDuration { get; init; } = 0.22f;

    public float FlightDuration { get; init; } = 0.3f;

    public float ShrinkDuration { get; init; } = 0.15f;

    /// <summary>Whether a card played makes the shared card sound, and a trick won for the human's side the hand-win sound.</summary>
    public bool PlaysSounds { get; init; } = true;

    /// <summary>Flies a card into a slot, whose size and angle it takes, turning it up if need be. The tween ends as it lands.</summary>
    public Tween PlayToSlot(CardVisual card, Node slot, Scope? scope = null)
    {
        if (PlaysSounds)
            AudioClipsHolder.mInstance?.mCardPlayingSoundAudioClip.Play();
        card.KillTweens(TweenChannel.Transform);
        card.LeftShadow.Active = card.IsDimmed = false;
        card.Show();

        if (card.IsFaceDown)
        {
            card.SetParent(slot, 0);
            CardsAnimation.FlipCard(card, PlayDuration).In(scope);
            return card.MoveToPose(default, Vector2.One, PlayDuration, scope).Then(card.OverallShadow.Show);
        }

        // An open card keeps its place in the fan's drawing order until it is clear of its neighbours.
        float half = PlayDuration / 2;
        card.RotateTo(0, half).Delay(half).OnStart(() => card.SetParent(slot, 0)).In(scope);
        card.ScaleTo(1, half).Delay(half).In(scope);
        return card.MoveTo(slot, PlayDuration).Then(card.OverallShadow.Show).In(scope);
    }

    /// <summary>Gathers the trick under the winning card, which shines, pops, flies to its owner and shrinks away.</summary>
    /// <param name="layer">Holds the cards meanwhile, above the slots.</param>
    /// <param name="isWonForHuman">Whether the human's side takes it, which sounds the hand-win.</param>
    public Tween SweepToWinner(
        IEnumerable<CardVisual> trick, CardVisual winningCard, Node winner, Node layer, Scope? scope = null, bool isWonForHuman = false)
    {
        if (PlaysSounds && isWonForHuman)
            AudioClipsHolder.mInstance?.mHandWinAudioClip.Play();
        winningCard.SetParent(layer);
        var pose = new CardPose(winningCard.Position, winningCard.Angle);
        var scale = winningCard.Scale;
        foreach (var card in trick.Where(card => card != winningCard))
        {
            card.SetParent(layer, 0);
            card.LeftShadow.Active = card.OverallShadow.Active = false;
            card.MoveToPose(pose, scale, PopDuration, scope).Then(card.Hide);
        }

        winningCard.GoldenFrame.FadeIn(PopDuration).In(scope);
        winningCard.Shine.Sweep(ShineDuration).In(scope);
        return winningCard.Sequence()
            .Wait(PopDuration)
            .Append(winningCard.ScaleTo(scale + new Vector2(PopGrowth), PopDuration))
            .Append(winningCard.ScaleTo(scale, PopDuration))
            .Append(winningCard.MoveTo(winner, FlightDuration))
            .Append(winningCard.ScaleTo(0, ShrinkDuration))
            .Then(winningCard.GoldenFrame.Hide)
            .In(scope);
    }
}
