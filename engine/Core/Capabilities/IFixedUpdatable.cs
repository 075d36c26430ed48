namespace Parlour.Engine;

/// <summary>Runs once for every <see cref="World.FixedStep"/> seconds.</summary>
public interface IFixedUpdatable : IPerFrame
{
    void FixedUpdate();
}
