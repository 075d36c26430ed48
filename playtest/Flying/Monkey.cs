namespace Parlour.Playtest;

/// <summary>Interrupts a pilot with clicks, double clicks, drags, keys and resizes, and by leaving the game.</summary>
internal sealed class Monkey(Driver driver, Rng random)
{
    /// <summary>After this many visits it stops throwing the game away, so that one can be finished.</summary>
    private const int RestlessVisits = 3;

    /// <summary>It slows down over a long game: after this many interruptions, to half its pace.</summary>
    private const float Stamina = 150;

    /// <summary>A prime, so that it does not keep catching an animation at the same moment.</summary>
    private const int FramesPerGlimpse = 67;

    private static readonly string[] s_quittingButtons = ["Yes", "New Game", "Play Again", "Restart"];

    private double _next;
    private int _interruptions;
    private int _visits;
    private int _frames;

    private World World => driver.World;

    private bool MayQuit => _visits <= RestlessVisits;

    public void NoteVisit() => _visits++;

    /// <summary>Has a frame drawn now and then, since nothing else in a sweep would meet a fault in drawing.</summary>
    public void NoteFrame()
    {
        if (++_frames % FramesPerGlimpse == 0)
            driver.Host.Glimpse();
    }

    /// <summary>Does something, if it is time to.</summary>
    public bool Interrupt()
    {
        if (World.Time < _next)
            return false;
        Action act = random.Range(0, 100) switch
        {
            < 30 => () => Click(Target()),
            < 55 => DoubleClick,
            < 72 => () => Drag(null),
            < 76 => () => Drag(PressKey),
            < 88 => PressKey,
            < 91 => () => driver.Wheel(Target(), random.Range(-3, 4)),
            < 97 => () => World.Resize(random.Range(200, 2000), random.Range(200, 1400)),
            _ => Leave,
        };
        act();
        // Interruptions come in bursts, to catch what is still moving.
        _next = World.Time + (random.Chance(0.4) ? random.Range(0f, 0.15f) : random.Range(0f, 2.5f) * (1 + ++_interruptions / Stamina));
        return true;
    }

    private void Click(Vector2 point)
    {
        if (MayQuit || !IsOnQuittingButton(point))
            driver.ClickAt(point);
    }

    private void DoubleClick()
    {
        var point = Target();
        Click(point);
        driver.Host.Run(random.Range(0f, 0.2f));
        Click(point);
    }

    private void Drag(Action? midway)
    {
        var from = Target();
        var to = random.Range(0, 3) switch
        {
            0 => Target(),
            1 => from + Geometry.Direction(random.Range(0f, 360f)) * random.Range(12f, 250f),
            _ => Anywhere() * 1.3f,
        };
        if (MayQuit || !IsOnQuittingButton(from))
            driver.Drag(from, to, random.Range(1, 14), midway);
    }

    private void PressKey()
    {
        for (int presses = random.Range(1, 4); presses > 0; presses--)
            driver.Type(random.Pick(Enum.GetValues<Key>()));
    }

    private void Leave()
    {
        if (!MayQuit)
            return;
        driver.Type(Key.Back);
        driver.Host.Run(random.Range(0.05f, 0.4f));
        driver.TryClick("Yes");
    }

    /// <summary>Mostly a spot on something that takes input, covered or not; otherwise anywhere.</summary>
    private Vector2 Target()
    {
        if (random.Chance(0.3))
            return Anywhere();
        var nodes = World.Scenes.Root.Descendants().Where(node => node is { TakesInput: true, IsShown: true }).ToList();
        if (nodes.Count == 0)
            return Anywhere();
        var target = random.Pick(nodes);
        return target.ToWorld((new Vector2(random.Range(0.1f, 0.9f), random.Range(0.1f, 0.9f)) - target.Pivot) * target.ActualSize);
    }

    private Vector2 Anywhere() => World.Viewport.CanvasSize * new Vector2(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f));

    private bool IsOnQuittingButton(Vector2 point) => World.Input.NodeAt(point) is Button button && s_quittingButtons.Contains(button.Name);
}
