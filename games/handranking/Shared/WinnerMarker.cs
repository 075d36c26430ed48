namespace SubGames.CardGames.HandRanking;

/// <summary>The crown and ribbon over a winning seat's avatar.</summary>
public sealed class WinnerMarker : Node
{
    public WinnerMarker()
    {
        Size = new Vector2(220, 150);
        Add(new Image(ShellArt.Rays, 300) { Opacity = 0.55f, Color = Palette.Gold.Light });
        Add(new Image(ShellArt.GoldCrown, 96, 78) { Y = 98 });
        Add(new Pill("Winner", 170, 52, new TextStyle(34, Palette.TextOnGold)) { Sprite = Palette.Gold.Slab(Box.Round, 0, 8), Y = -96 });
        Active = false;
    }

    public void ShowAt(Vector2 worldPosition)
    {
        KillTweens();
        (Active, Scale) = (false, Vector2.One);
        WorldPosition = worldPosition;
        this.PopIn(0.3f);
    }

    /// <summary>Shrinks away, then waits hidden at full scale.</summary>
    public void Dismiss()
    {
        if (!Active)
            return;
        KillTweens();
        this.ScaleTo(0, 0.35f).Then(() => (Active, Scale) = (false, Vector2.One));
    }
}
