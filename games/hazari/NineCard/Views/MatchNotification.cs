namespace SubGames.CardGames.HazariAndNineCard;

/// <summary>The one line between matches, in a panel of its own: the result, then the countdown to the next shuffle with the stake's coin.</summary>
public sealed class MatchNotification : Node
{
    private const float PopDur = 0.25f;

    private readonly Text _text;

    public MatchNotification()
    {
        Active = false;
        var panel = Add(new Panel(720, 150) { Sprite = Theme.Plate });
        _text = panel.Add(new Text("", Theme.Heading with { Size = 60 }) { Width = 640 });
        gameAmountCost = Add(new Node { Y = -120, Active = false });
        gameAmountCost.Add(new Image(ShellArt.Coin, 72) { X = -40 });
        gameAmountCost.Add(new Text("10", Theme.Number with { Size = 52 }) { X = 60, Width = 100, Align = Anchor.Left });
    }

    public string Content => _text.Content;

    /// <summary>Shown only while the countdown runs.</summary>
    public Node gameAmountCost { get; }

    public void Show(string text)
    {
        _text.Content = text;
        if (!Active)
            this.PopIn(PopDur);
    }

    public new void Hide()
    {
        gameAmountCost.Active = false;
        Active = false;
    }
}
