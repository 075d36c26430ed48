namespace Parlour.Playtest;

/// <summary>A pilot of the game whose scene is a <typeparamref name="TScene"/>.</summary>
public abstract class Pilot<TScene>(MiniGameObject game) : Pilot(game.Id) where TScene : Scene
{
    protected TScene Scene { get; private set; } = null!;

    internal override void Board(Flight flight, Scene scene)
    {
        base.Board(flight, scene);
        Scene = (TScene)scene;
    }
}
