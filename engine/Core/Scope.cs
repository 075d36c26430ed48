namespace Parlour.Engine;

/// <summary>A stretch of play, such as a round or a turn, whose timers and tweens can all be cancelled at once.</summary>
public sealed class Scope(Owner parent) : Owner(parent.World)
{
    public override bool IsAlive => parent.IsAlive;

    /// <summary>Kills all that was started in this scope and in scopes within it. The scope can then be used again.</summary>
    public void Cancel() => KillActivities();

    internal override void Adopt(Activity activity)
    {
        base.Adopt(activity);
        parent.Adopt(activity);
    }

    internal override void Release(Activity activity)
    {
        base.Release(activity);
        parent.Release(activity);
    }
}
