/*
 * Steps an iterator each time its wait ends, and kills itself when the iterator finishes or
 * throws.
 */
namespace Parlour.Engine;

/// <summary>An iterator that is stepped as its waits end.</summary>
internal sealed class Routine(Owner owner, IEnumerator<Wait> steps) : Activity(owner)
{
    private Func<bool>? _condition;

    public static Routine Start(Owner owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps.GetEnumerator());
        // The first step runs inside this call, so the routine may already be over when it is
        // returned.
        if (routine.IsActive)
            owner.World.Guard(routine.Fire);
        return routine;
    }

    internal override void Fire()
    {
        bool goesOn = false;
        try
        {
            goesOn = Step();
        }
        finally
        {
            if (!goesOn)
                Kill();
        }
    }

    private bool Step()
    {
        // One tick ahead, as the scheduler fires until nothing is due: an unmet condition is tried
        // once a frame.
        Due = Now + 1;
        if (_condition?.Invoke() == false)
            return true;
        if (!steps.MoveNext() || !IsActive)
            return false;
        _condition = steps.Current.Condition;
        Due = Now + Math.Max(1, Ticks.FromSeconds(steps.Current.Duration));
        return true;
    }
}
