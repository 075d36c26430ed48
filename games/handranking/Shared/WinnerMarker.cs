namespace SubGames.CardGames.HandRanking;

/// <summary>The crown and ribbon over a winning seat's avatar, and rays behind it.</summary>
public sealed class WinnerMarker : Node
{
    public WinnerMarker()
    {
        Size = new Vector2(220, 150);
        Glow = new Sunburst(300) { Opacity = 0.55f, Color = Palette.Gold.Light, Active = false };
        Add(new Image(ShellArt.GoldCrown, 96, 78) { Y = 98 });
        Add(new Pill("Winner", 170, 52, new TextStyle(34, Palette.TextOnGold)) { Sprite = Palette.Gold.Slab(Box.Round, 0, 8), Y = -96 });
        Active = false;
    }

    /// <summary>The rays, which the table puts beneath the seats so that the winner's face stays clear.</summary>
    public Sunburst Glow { get; }

    public void ShowAt(Vector2 worldPosition)
    {
        foreach (var part in (Node[])[this, Glow])
        {
            part.KillTweens();
            (part.Active, part.Scale) = (false, Vector2.One);
            part.WorldPosition = worldPosition;
            part.PopIn(0.3f);
        }
    }

    /// <summary>Shrinks away, then waits hidden at full scale.</summary>
    public void Dismiss()
    {
        if (!Active)
            return;
        foreach (var part in (Node[])[this, Glow])
        {
            part.KillTweens();
            part.ScaleTo(0, 0.35f).Then(() => (part.Active, part.Scale) = (false, Vector2.One));
        }
    }
}
