namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.UI;

/// <summary>One side's card points against its target, with the shield of its double or redouble. The side is known by the
/// plate's place, on its own half of the table, and by its rim in the side's colour.</summary>
public sealed class TeamPlate : Image
{
    private readonly Node _x2Mark;
    private readonly Node _x4Mark;

    public TeamPlate(Team team) : base(Theme.Plate with { Rim = team.Color.Main, RimWidth = 6 }, 300, 108)
    {
        Count = Add(new Text("", Theme.Number with { Size = 54 }) { Y = 4, Width = 250 });
        _x2Mark = Add(TableArt.Shield(isDouble: true, 80));
        _x4Mark = Add(TableArt.Shield(isDouble: false, 80));
        _x2Mark.Active = _x4Mark.Active = false;
        _x2Mark.Position = _x4Mark.Position = new Vector2(team.Side * 130, -84);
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
