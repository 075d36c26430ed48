namespace Parlour.Engine;

/// <summary>The root of one screen. A scene builds its tree in its constructor and comes to life when it is loaded.</summary>
public class Scene : Node, IFindable
{
    /// <summary>A scene with a canvas of its own, which has one of the two standard shapes at any resolution.</summary>
    public Scene(string name, Vector2 canvasSize)
    {
        Name = name;
        Size = canvasSize;
        Scale = new Vector2(Canvas.Portrait.Y / Math.Max(canvasSize.X, canvasSize.Y));
    }

    /// <summary>A scene that turns with the screen.</summary>
    public Scene(string name)
    {
        Name = name;
        FillsParent = true;
    }

    /// <summary>Scenes of a higher layer are drawn above, whenever they were loaded.</summary>
    public int Layer { get; init; }
}
