namespace Parlour.Engine;

/// <summary>Marks a node that <see cref="World.Find{T}"/> can find. Every component is findable.</summary>
public interface IFindable;

/// <summary>A node or component that takes part in frames.</summary>
public interface IPerFrame
{
    /// <summary>Answer false while there is nothing to do, so that the frame loop can sleep.</summary>
    bool NeedsUpdate { get; }
}

/// <summary>Runs every frame, after input and before tweens.</summary>
public interface IUpdatable : IPerFrame
{
    void Update(float deltaTime);
}

/// <summary>Runs once for every <see cref="World.FixedStep"/> seconds.</summary>
public interface IFixedUpdatable : IPerFrame
{
    void FixedUpdate();
}

/// <summary>Runs every frame, after tweens.</summary>
public interface ILateUpdatable : IPerFrame
{
    void LateUpdate();
}
