namespace SubGames.BoardGames.ConnectFour;

/// <summary>One star: it appears above the board, falls down its column and bounces twice.</summary>
public sealed class StarManager : Image
{
    public const float AppearDuration = 0.35f;

    private const float Diameter = 128;
    private const float FallSpeed = 1104;
    private const float BounceSpeed = 700;
    private const float BounceShare = 1f / 12;

    public StarManager(StarType starType) : base(ConnectFourScene.LookOf(starType).Sprite, Diameter) => Scale = Vector2.Zero;

    /// <param name="whenHit">Runs when it first touches down.</param>
    /// <param name="whenSettled">Runs when it has come to rest.</param>
    public void GoToSlot(Vector2 slot, Action whenHit, Action whenSettled)
    {
        X = slot.X;
        float height = Y - slot.Y, bounce = height * BounceShare, bounceTime = bounce / BounceSpeed;
        Sequence()
            .Append(this.MoveYTo(slot.Y, height / FallSpeed).Ease(Ease.InSine))
            .Call(whenHit)
            .Append(this.MoveYTo(slot.Y + bounce, bounceTime).Ease(Ease.Linear))
            .Append(this.MoveYTo(slot.Y, bounceTime).Ease(Ease.InQuad))
            .Append(this.MoveYTo(slot.Y + bounce / 2, bounceTime).Ease(Ease.Linear))
            .Append(this.MoveYTo(slot.Y, bounceTime / 2).Ease(Ease.InQuad))
            .Then(whenSettled);
    }

    protected override void OnCreated() => this.ScaleTo(1, AppearDuration);
}
