namespace SubGames.CardGames.Solitaire;

/// <summary>A figure under its caption, on a dark plate.</summary>
public sealed class StatPlate : Image
{
    public StatPlate(string caption, float width) : base(Theme.Pill with { Radius = 34 }, width, 120)
    {
        Add(new Text(caption, Theme.Quiet with { Size = 30 }) { Y = 32 });
        Figure = Add(new Text("0", Theme.Number with { Size = 54 }) { Y = -20 });
    }

    public Text Figure { get; }
}
