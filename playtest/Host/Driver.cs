namespace Parlour.Playtest;

/// <summary>A hand and an eye: acts through pointer and key events at screen positions, and reads what is on screen.</summary>
public sealed class Driver(HeadlessHost host)
{
    private const int ReachSamples = 11;
    private const float FaintestVisible = 0.05f;

    public HeadlessHost Host => host;

    public World World => host.World;

    /// <summary>Why the last click could not be made: the first clue when a run hangs.</summary>
    public string? LastMiss { get; private set; }

    /// <summary>Where pictures go; null if none are wanted.</summary>
    public Album? Album { get; init; }

    /// <summary>Clicks a visible, uncovered spot of a node, such as the free strip of a fanned card. False if there is none now.</summary>
    public bool TryClick(Node node)
    {
        if (Reach(node) is not { } point)
            return false;
        ClickAt(point);
        return true;
    }

    /// <summary>Waits until a node can be clicked, and clicks it.</summary>
    public void Click(Node node) => Await(() => TryClick(node), node.ToString());

    /// <summary>Waits until a button with this name or label can be clicked, and clicks it.</summary>
    public void Click(string buttonName) => Await(() => TryClick(buttonName), buttonName);

    public bool TryClick(string buttonName) => Buttons().Any(button => button.Name == buttonName && TryClick(button));

    /// <summary>Press and release within one frame, as a touchpad tap is.</summary>
    public void ClickAt(Vector2 point)
    {
        World.Input.PointerDown(World.Viewport.ToPixels(point));
        Release(point);
    }

    public void Press(Vector2 point) => Send(World.Input.PointerDown, point);

    public void MoveTo(Vector2 point) => Send(World.Input.PointerMove, point);

    public void Release(Vector2 point) => Send(World.Input.PointerUp, point);

    /// <param name="midway">Runs with the button still down, at the end of the way.</param>
    public void Drag(Vector2 from, Vector2 to, int frames = 8, Action? midway = null)
    {
        Press(from);
        for (int frame = 1; frame <= frames; frame++)
            MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
        midway?.Invoke();
        Release(to);
    }

    /// <summary>
    /// Presses a card on a visible strip of it, drags the pointer to <paramref name="to"/> a frame a step, holds it there, and
    /// releases. Returns where the card was pressed, or null, touching nothing, if no strip of it can be reached now.
    /// </summary>
    /// <param name="midway">Runs with the button still down, after the hold.</param>
    public Vector2? DragCard(Node card, Vector2 to, int steps = 8, double hold = 0, Action? midway = null)
    {
        if (Reach(card) is not { } from)
            return null;
        Drag(from, to, steps, () =>
        {
            if (hold > 0)
                host.Run(hold);
            midway?.Invoke();
        });
        return from;
    }

    public void Wheel(Vector2 point, float notches)
    {
        World.Input.PointerMove(World.Viewport.ToPixels(point));
        World.Input.Wheel(notches);
        host.Step();
    }

    public void Type(Key key)
    {
        World.Input.KeyDown(key);
        host.Step();
    }

    /// <summary>A point at which a press would reach the node, or null.</summary>
    public Vector2? Reach(Node node)
    {
        if (!IsVisible(node) || node is Button { Interactable: false } || World.Input.IsBlocked(node))
            return Miss($"{node} is hidden, disabled or behind a panel");
        if (Hits(node.WorldCenter))
            return node.WorldCenter;

        var points = Enumerable.Range(0, ReachSamples * ReachSamples)
            .Select(i => new Vector2(i / ReachSamples + 0.5f, i % ReachSamples + 0.5f) / ReachSamples)
            .Select(fraction => node.ToWorld((fraction - node.Pivot) * node.ActualSize))
            .Where(Hits)
            .ToList();
        return points.Count > 0
            ? points[points.Count / 2]
            : Miss($"{node} is off screen or covered by {World.Input.NodeAt(node.WorldCenter)?.ToString() ?? "nothing"}");

        bool Hits(Vector2 point) => World.Input.NodeAt(point)?.IsWithin(node) == true;
    }

    /// <summary>All buttons that are switched on, covered or not.</summary>
    public IReadOnlyList<Button> Buttons() => Shown<Button>();

    /// <summary>Whether a visible text reads exactly this.</summary>
    public bool Shows(string content) => Shown<Text>().Any(text => text.Content == content && IsVisible(text));

    /// <summary>Saves a picture, if pictures are wanted and this moment has none yet.</summary>
    public void Shot(string moment) => Album?.Take(host, moment);

    public void ShotAfter(double seconds, string moment)
    {
        host.Run(seconds);
        Shot(moment);
    }

    public static bool IsVisible(Node node)
    {
        float opacity = 1;
        for (var above = node; above != null; above = above.Parent)
            opacity *= above.Opacity;
        return node.IsShown && opacity > FaintestVisible && node.WorldScale is { X: not 0, Y: not 0 };
    }

    private List<T> Shown<T>()
    {
        var found = new List<T>();
        Visit(World.Scenes.Root);
        return found;

        void Visit(Node node)
        {
            if (!node.Active)
                return;
            if (node is T wanted)
                found.Add(wanted);
            foreach (var child in node.Children)
                Visit(child);
        }
    }

    private void Await(Func<bool> attempt, string what)
    {
        World.MakeCurrent();
        for (double deadline = World.Time + 10; !attempt(); host.Step())
        {
            if (World.Time > deadline)
                throw new PlaytestFailure($"could not click {what}: {LastMiss ?? "there is no such button"}");
        }
    }

    private Vector2? Miss(string why)
    {
        LastMiss = why;
        return null;
    }

    private void Send(Action<Vector2> input, Vector2 point)
    {
        input(World.Viewport.ToPixels(point));
        host.Step();
    }
}
