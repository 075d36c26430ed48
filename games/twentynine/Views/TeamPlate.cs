namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>One side's card points against its target, with the shield of its double or redouble.</summary>
public sealed class TeamPlate : Image
{
    private readonly Node _x2Mark;
    private readonly Node _x4Mark;

    /// <param name="side">-1 on the left of the screen, 1 on the right.</param>
    public TeamPlate(string name, Swatch color, int side) : base(Theme.Plate, 380, 96)
    {
        var label = new Text(name, Theme.Label with { Size = 36, Shadow = color.Edge }) { Y = 2 };
        Add(new Image(color.Slab(28, 5, 0), 126, 64) { X = -113, Y = 4, Children = { label } });
        Count = Add(new Text("", Theme.Number with { Size = 54 }) { X = 66, Y = 4, Width = 210 });
        _x2Mark = Add(TableArt.Shield(isDouble: true, 76));
        _x4Mark = Add(TableArt.Shield(isDouble: false, 76));
        _x2Mark.Active = _x4Mark.Active = false;
        _x2Mark.Position = _x4Mark.Position = new Vector2(side * 140, -76);
        Set(0, 0);
    }

    public Text Count { get; }

    public int Target { get; private set; }

    public void Set(int points, int target) => (Target, Count.Content) = (target, $"{points.ToText()} / {target.ToText()}");

    public void ShowMark(bool isDouble) => (isDouble ? _x2Mark : _x4Mark).FadeIn(Timings.toggleDur);

    public void HideMarks()
    {
        _x2Mark.FadeOut(Timings.toggleDur);
        _x4Mark.FadeOut(Timings.toggleDur);
    }
}
