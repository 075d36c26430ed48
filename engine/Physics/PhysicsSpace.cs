using System.Diagnostics;
using nkast.Aether.Physics2D.Dynamics;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Parlour.Engine;

/// <summary>
/// Rigid bodies moving in this node's space, without gravity. They step inside the fixed step, in substeps, and in physics
/// units rather than canvas units, since the solver's limits on speed and overlap are constants in its own units.
/// </summary>
public sealed class PhysicsSpace : Component, IFixedUpdatable
{
    private const int MostLayers = 31;

    private readonly List<RigidBody> _bodies = [];
    private readonly List<Action> _events = [];
    private readonly List<string> _layers = [];
    private readonly HashSet<(int, int)> _ignored = [];

    /// <summary>Units of this node's space in one physics unit.</summary>
    public float UnitsPerMetre { get; init; } = Canvas.PortraitUnit;

    /// <summary>Steps of the solver in each fixed step.</summary>
    public int Substeps { get; init; } = 8;

    /// <summary>A moving body slower than this, in physics units a second, stops dead, spin and all, after a step.</summary>
    public float StopSpeed { get; set; }

    /// <summary>Whether a body moves, counted once every fixed step.</summary>
    public bool IsMoving { get; private set; }

    public int BodyCount => _bodies.Count;

    /// <summary>Fixed steps taken so far, and what the last one cost on the wall clock, touches not counted: for the bench.</summary>
    public int StepCount { get; private set; }

    public TimeSpan LastStepTime { get; private set; }

    public bool NeedsUpdate => IsMoving || _bodies.Exists(body => body.IsPushed || body.IsMovedByCode);

    internal AetherWorld Solver { get; } = new() { Gravity = AetherVector.Zero };

    /// <summary>Bodies on these two layers, or one layer twice, pass through each other.</summary>
    public void IgnoreLayers(string first, string second)
    {
        int a = LayerIndex(first), b = LayerIndex(second);
        _ignored.Add((Math.Min(a, b), Math.Max(a, b)));
        foreach (var body in _bodies)
            body.RefreshFilters();
    }

    public void FixedUpdate()
    {
        long start = Stopwatch.GetTimestamp();
        foreach (var body in _bodies)
            body.PushPose();
        float step = World.FixedStep / Substeps;
        for (int i = 0; i < Substeps; i++)
            Solver.Step(step);

        IsMoving = false;
        foreach (var body in _bodies)
            IsMoving |= body.PullPose(StopSpeed);
        LastStepTime = Stopwatch.GetElapsedTime(start);
        StepCount++;

        Action[] events = [.. _events];
        _events.Clear();
        foreach (var raise in events)
            World.Guard(raise, static action => action());
    }

    internal Category CategoryOf(string layer) => (Category)(1 << LayerIndex(layer));

    internal Category MaskOf(string layer)
    {
        int index = LayerIndex(layer);
        var mask = Category.All;
        for (int other = 0; other < _layers.Count; other++)
        {
            if (_ignored.Contains((Math.Min(index, other), Math.Max(index, other))))
                mask &= ~(Category)(1 << other);
        }
        return mask;
    }

    internal void Join(RigidBody body) => _bodies.Add(body);

    internal void Leave(RigidBody body) => _bodies.Remove(body);

    /// <summary>Raised once the step is over, when the bodies may be changed again.</summary>
    internal void Raise(Action raise) => _events.Add(raise);

    internal Vector2 ToSpace(Vector2 world) => Node.ToLocal(world) / UnitsPerMetre;

    internal Vector2 FromSpace(Vector2 position) => Node.ToWorld(position * UnitsPerMetre);

    private int LayerIndex(string layer)
    {
        int index = _layers.IndexOf(layer);
        if (index >= 0)
            return index;
        if (_layers.Count == MostLayers)
            throw new InvalidOperationException($"A space has at most {MostLayers} layers.");
        _layers.Add(layer);
        return _layers.Count - 1;
    }
}
