namespace Parlour.Engine;

/// <summary>Runs every frame, after input and before tweens.</summary>
public interface IUpdatable : IPerFrame
{
    void Update(float deltaTime);
}
