namespace Commons;

/// <summary>A captioned row of buttons of which one is ticked: a game's own options on the mode panel.</summary>
public sealed class ChoiceRow : Node
{
    private const float RowWidth = 820;
    private const float Gap = 30;
    private const float ButtonHeight = 130;
    private const float UnchosenOpacity = 0.5f;

    private static readonly ButtonStyle s_style = Theme.ButtonOf(Palette.Violet);

    private readonly List<Image> _ticks = [];
    private bool _hasChoice;

    public ChoiceRow(string caption, params IEnumerable<string> labels)
        : this(caption, labels.Select(label => new Button(label, s_style))) { }

    public ChoiceRow(string caption, IEnumerable<Button> buttons)
    {
        Buttons = [.. buttons];
        Size = new Vector2(RowWidth, 220);
        Add(new Text(caption, Theme.Quiet with { Size = 38 }) { Anchor = Anchor.Top, Y = -30 });

        float width = (RowWidth - Gap * (Buttons.Count - 1)) / Buttons.Count;
        foreach (var (index, button) in Buttons.Index())
        {
            button.Size = new Vector2(width, ButtonHeight);
            button.Position = new Vector2((index - (Buttons.Count - 1) / 2f) * (width + Gap), -40);
            button.Clicked = () => Chosen?.Invoke(index);
            _ticks.Add(Add(button).Add(new Image(ShellArt.TickBadge, 60) { Anchor = Anchor.TopRight, X = -12, Y = -8 }));
        }
    }

    public IReadOnlyList<Button> Buttons { get; }

    /// <summary>How long the buttons take to fade after the first choice.</summary>
    public float FadeDuration { get; init; } = 0.3f;

    /// <summary>Runs with the index of the button pressed. The game then calls <see cref="Tick"/>.</summary>
    public Action<int>? Chosen { get; set; }

    /// <summary>Moves the tick and fades the other buttons. The first choice shows at once.</summary>
    public void Tick(int index)
    {
        for (int i = 0; i < Buttons.Count; i++)
        {
            _ticks[i].Active = i == index;
            float opacity = i == index ? 1 : UnchosenOpacity;
            Buttons[i].KillTweens();
            if (_hasChoice)
                Buttons[i].FadeTo(opacity, FadeDuration);
            else
                Buttons[i].Opacity = opacity;
        }
        _hasChoice = true;
    }
}
