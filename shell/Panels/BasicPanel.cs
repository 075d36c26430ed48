namespace Commons.Panels;

/// <summary>A popup with a title, a text and two answers, over a shade that closes it when clicked.</summary>
public sealed class BasicPanel : Node
{
    private const float ToggleDuration = 0.35f;
    private const float HeaderHeight = 166;

    private static readonly Box s_medallion = Theme.Well with { Radius = Box.Round, Rim = Palette.PanelRim, RimWidth = 4 };

    private readonly Shade mPopupBgCanvasGroup;
    private Action? mPositiveResponseCallback;
    private Action? mNegativeActionCallback;
    private bool _isVisible;

    /// <summary>A closed popup with only its title. Add the rest to <see cref="Popup"/>.</summary>
    public BasicPanel(string title, float width, float height)
    {
        FillsParent = true;
        mTitleText = new Text(title, Theme.Heading) { Anchor = Anchor.Top, Y = -HeaderHeight / 2 - 2, Width = width - 240 };
        mDescriptionText = new Text("", Theme.Body) { Y = 20, Width = width - 100, Wraps = true };
        mPopupBgCanvasGroup = Add(new Shade { Active = false, On = { Click = _ => TogglePanel() } });
        Popup = Add(new Panel(width, height) { new PanelHeader(HeaderHeight), mTitleText, mDescriptionText });
        Popup.Hide();
    }

    public Panel Popup { get; }

    public Text mTitleText { get; }

    public Text mDescriptionText { get; }

    /// <summary>The symbol over a question; null on any other popup.</summary>
    public Image? Icon { get; private set; }

    /// <summary>A popup with No and Yes, and one of the shell's icons if it is given a name.</summary>
    public static BasicPanel Question(string title, string description, string? icon = null)
    {
        var panel = new BasicPanel(title, 860, icon == null ? 600 : 780);
        panel.mDescriptionText.Content = description;
        if (icon != null)
        {
            panel.mDescriptionText.Y = -70;
            panel.Icon = new Image(ShellArt.Icon(icon), 92) { Color = Palette.Gold.Light };
            panel.Popup.Add(new Image(s_medallion, 164) { Y = 105, Children = { panel.Icon } });
        }
        var answers = panel.Popup.Add(new Node { Anchor = Anchor.Bottom, Y = 130 });
        answers.Add(new Button("No", Theme.Secondary) { X = -190, Clicked = panel.OnNegativeActionClick });
        answers.Add(new Button("Yes", Theme.Primary) { X = 190, Clicked = panel.OnPositiveActionClick });
        return panel;
    }

    /// <summary>Puts a cross on the top right corner.</summary>
    public Button AddCloseButton() => Popup.Add(new CloseButton(TogglePanel));

    /// <summary>An empty title or description keeps the one already shown.</summary>
    public void ShowPanel(string title, string description, Action? positiveActionCallback, Action? negativeActionCallback)
    {
        if (title.Length > 0)
            mTitleText.Content = title;
        if (description.Length > 0)
            mDescriptionText.Content = description;
        (mPositiveResponseCallback, mNegativeActionCallback) = (positiveActionCallback, negativeActionCallback);
        TogglePanel();
    }

    /// <summary>Opens a closed panel and closes an open one. One that is closing goes on closing.</summary>
    public void TogglePanel()
    {
        if (Popup.Active && !_isVisible)
            return;
        _isVisible = !Popup.Active;
        Animations.DoPanelAnimation(Popup, mPopupBgCanvasGroup, Vector2.Zero, ToggleDuration);
    }

    /// <summary>True until its closing has ended.</summary>
    public bool IsPanelOpen() => Popup.Active;

    public void OnPositiveActionClick() => Answer(mPositiveResponseCallback);

    public void OnNegativeActionClick() => Answer(mNegativeActionCallback);

    private void Answer(Action? callback)
    {
        callback?.Invoke();
        TogglePanel();
    }
}
