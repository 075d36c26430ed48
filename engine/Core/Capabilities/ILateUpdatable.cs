namespace Parlour.Engine;

/// <summary>Runs every frame, after tweens.</summary>
public interface ILateUpdatable : IPerFrame
{
    void LateUpdate();
}
