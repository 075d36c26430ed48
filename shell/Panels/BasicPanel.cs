namespace Commons.Panels;

/// <summary>A popup with a title, a text and two answers, over a shade that closes it when clicked.</summary>
public sealed class BasicPanel : Node
{
    private const float ToggleDuration = 0.35f;

    private readonly Shade _background;
    private Action? _positiveResponseCallback;
    private Action? _negativeActionCallback;

    /// <summary>A closed popup with only its title. Add the rest to <see cref="Popup"/>.</summary>
    public BasicPanel(string title, float width, float height)
    {
        FillsParent = true;
        mTitleText = new Text(title, Theme.Heading) { Anchor = Anchor.Top, Y = -105, Width = width - 240 };
        mDescriptionText = new Text("", Theme.Body) { Y = 20, Width = width - 100, Wraps = true };
        _background = Add(new Shade { Active = false, On = { Click = _ => OnBackgroundClick() } });
        Popup = Add(new Panel(width, height) { Active = false, Children = { mTitleText, mDescriptionText } });
    }

    public Panel Popup { get; }

    public Text mTitleText { get; }

    public Text mDescriptionText { get; }

    /// <summary>A popup with No and Yes.</summary>
    public static BasicPanel Question(string title, string description)
    {
        var panel = new BasicPanel(title, 860, 600);
        panel.mDescriptionText.Content = description;
        panel.Popup.Add(new Button("No", Theme.Secondary) { Anchor = Anchor.Bottom, X = -190, Y = 130, Clicked = panel.OnNegativeActionClick });
        panel.Popup.Add(new Button("Yes", Theme.Primary) { Anchor = Anchor.Bottom, X = 190, Y = 130, Clicked = panel.OnPositiveActionClick });
        return panel;
    }

    /// <summary>Puts a cross on the top right corner.</summary>
    public Button AddCloseButton() =>
        Popup.Add(new Button(ShellArt.Icon("close"), Theme.Icon with { Face = Palette.Coral.Slab(Box.Round, 8, 10), Size = new Vector2(96, 102) })
        {
            Name = "Close",
            Anchor = Anchor.TopRight,
            X = -30,
            Y = -30,
            Clicked = TogglePanel,
        });

    /// <summary>An empty title or description keeps the one already shown.</summary>
    public void ShowPanel(string title, string description, Action? positiveActionCallback, Action? negativeActionCallback)
    {
        if (title.Length > 0)
            mTitleText.Content = title;
        if (description.Length > 0)
            mDescriptionText.Content = description;
        (_positiveResponseCallback, _negativeActionCallback) = (positiveActionCallback, negativeActionCallback);
        TogglePanel();
    }

    /// <summary>Opens a closed panel and closes an open one. One that is closing goes on closing.</summary>
    public void TogglePanel()
    {
        if (!(Popup.Active && Popup.SwallowsInput))
            Animations.DoPanelAnimation(Popup, _background, Vector2.Zero, ToggleDuration);
    }

    /// <summary>True until its closing has ended.</summary>
    public bool IsPanelOpen() => Popup.Active;

    public void OnPositiveActionClick() => Answer(_positiveResponseCallback);

    public void OnNegativeActionClick() => Answer(_negativeActionCallback);

    private void Answer(Action? callback)
    {
        callback?.Invoke();
        TogglePanel();
    }

    // The second half of the double click that opened the panel must not close it again.
    private void OnBackgroundClick()
    {
        if (!_background.IsTweening())
            TogglePanel();
    }
}
