namespace SubGames.CardGames.DoTeenPanch.Scripts.Gameplay;

/// <summary>A golden shine that pops up and turns once a second behind what it is placed under, until it is switched off.</summary>
public sealed class PlayerTurnIndicationManager : Node
{
    private const float ToggleDur = 0.3f;
    private const float SecondsPerTurn = 1;

    private Tween? _shineRotTween;

    public PlayerTurnIndicationManager(float diameter = 420)
    {
        mShineAndPlayAgainHolderCg = Add(new Node { Active = false });
        mShineTrans = mShineAndPlayAgainHolderCg.Add(new Sunburst(diameter) { Color = Palette.Gold.Light.WithAlpha(0.55f) });
    }

    /// <summary>Holds the shine; it pops and fades with it.</summary>
    public Node mShineAndPlayAgainHolderCg { get; }

    public Sunburst mShineTrans { get; }

    /// <summary>Whether the shine is turning.</summary>
    public bool IsTurning => _shineRotTween != null;

    public void ToggleTurnIndication(bool isOn)
    {
        var holder = mShineAndPlayAgainHolderCg;
        if (isOn)
        {
            (holder.Scale, holder.Active) = (Vector2.Zero, true);
            holder.ScaleTo(1, ToggleDur);
            holder.FadeTo(1, ToggleDur);
            _shineRotTween?.Kill();
            _shineRotTween = mShineTrans.Spin(SecondsPerTurn);
            return;
        }

        holder.ScaleTo(0, ToggleDur);
        holder.FadeTo(0, ToggleDur).Then(() =>
        {
            _shineRotTween?.Kill();
            _shineRotTween = null;
        });
    }
}
