namespace SubGames.CardGames.HazariAndNineCard;

/// <summary>
/// The one line between matches: the result on a ribbon, gold on red when the human has won it, then the countdown to the
/// next shuffle on a plate with the stake's coin.
/// </summary>
public sealed class MatchNotification : Node
{
    private const float PopDur = 0.25f;
    private const float RibbonScale = 0.8f;

    private readonly Panel _plate;
    private readonly Text _text;
    private readonly Ribbon _won;
    private readonly Ribbon _other;

    public MatchNotification()
    {
        Active = false;
        _plate = Add(new Panel(720, 150) { Sprite = Theme.Plate });
        _text = _plate.Add(new Text("", Theme.Heading with { Size = 60 }) { Width = 640 });
        _won = Add(new Ribbon("", isGoodNews: true) { Scale = new Vector2(RibbonScale), Active = false });
        _other = Add(new Ribbon("", isGoodNews: false) { Scale = new Vector2(RibbonScale), Active = false });
        gameAmountCost = Add(new Node { Y = -120, Active = false });
        gameAmountCost.Add(new Image(ShellArt.Coin, 72) { X = -40 });
        gameAmountCost.Add(new Text("10", Theme.Number with { Size = 52 }) { X = 60, Width = 100, Align = Anchor.Left });
    }

    /// <summary>The line as it reads now.</summary>
    public string Content => _won.Active ? _won.Headline.Content : _other.Active ? _other.Headline.Content : _text.Content;

    /// <summary>Shown only while the countdown runs.</summary>
    public Node gameAmountCost { get; }

    /// <summary>A line of the countdown.</summary>
    public void Show(string text)
    {
        _text.Content = text;
        Choose(_plate);
    }

    /// <summary>The match's result.</summary>
    public void ShowResult(string text, bool isGoodNews)
    {
        var ribbon = isGoodNews ? _won : _other;
        ribbon.Headline.Content = text;
        Choose(ribbon);
    }

    public new void Hide()
    {
        gameAmountCost.Active = false;
        Active = false;
    }

    private void Choose(Node shown)
    {
        foreach (var face in (Node[])[_plate, _won, _other])
            face.Active = face == shown;
        if (!Active)
            this.PopIn(PopDur);
    }
}
