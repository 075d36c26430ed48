/*
 * Lays out a symbol and a label as one centred group.
 */
namespace SubGames.CardGames.Solitaire;

/// <summary>A button with a symbol beside its label.</summary>
public class ToolButton : Button
{
    public ToolButton(string label, string icon, ButtonStyle style) : base(style)
    {
        Name = label;
        var symbol = new Image(ShellArt.Icon(icon), 64) { Color = style.Label.Color };
        var words = new Text(label, style.Label);
        const float gap = 18;
        (symbol.X, words.X) = (-(words.MeasuredSize.X + gap) / 2, (symbol.Width + gap) / 2);
        Add(new Node { Y = style.Face.EdgeHeight / 2, Children = { symbol, words } });
    }
}
