namespace Parlour.Engine;

/// <summary>The scenes that are loaded, side by side.</summary>
public sealed class SceneStack
{
    private readonly World _world;
    private readonly List<Scene> _loaded = [];

    internal SceneStack(World world)
    {
        _world = world;
        Root = new Node { Name = "Root", Size = Canvas.Portrait };
        Root.BecomeRoot();
        Persistent = Root.Add(new Node { Name = "Persistent" });
    }

    /// <summary>The canvas.</summary>
    public Node Root { get; }

    /// <summary>The home of what survives every scene.</summary>
    public Node Persistent { get; }

    /// <summary>In the order of loading.</summary>
    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>Adds a scene to those loaded, and runs its created steps and then its started steps.</summary>
    public T Load<T>(T scene) where T : Scene
    {
        _loaded.Add(scene);
        scene.AttachTo(Root, Root.Children.Count(child => child is not Scene other || other.Layer <= scene.Layer));
        _world.Actors.StartNewcomers();
        return scene;
    }

    /// <summary>Builds a scene and loads it. A fault in the building is logged, and nothing of the scene is left to be found.</summary>
    public bool TryLoad(Func<Scene> build)
    {
        Scene? scene = null;
        _world.Guard(() => scene = build());
        if (scene == null)
            _world.Actors.DestroyStrays();
        else
            Load(scene);
        return scene != null;
    }

    public void Unload(Scene scene)
    {
        _loaded.Remove(scene);
        scene.Destroy();
    }
}
