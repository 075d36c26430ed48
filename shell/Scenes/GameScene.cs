namespace Commons;

/// <summary>The scene of a game: its descriptor's name and shape, with the backdrop in place.</summary>
public abstract class GameScene : Scene
{
    protected GameScene(MiniGameObject descriptor) : base(descriptor.mSceneName, Canvas.Of(descriptor.Orientation)) =>
        Backdrop = Add(new Backdrop());

    /// <summary>Hide it if the game covers the whole screen with a background of its own.</summary>
    protected Backdrop Backdrop { get; }
}
