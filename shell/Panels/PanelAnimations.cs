namespace Commons.Panels;

/// <summary>Slides and fades a scene's own panels, with one dark overlay behind them all.</summary>
public sealed class PanelAnimations : Component
{
    private const float PanelDuration = 0.2f;
    private const float OverlayDuration = 0.25f;

    private readonly Dictionary<Node, Registration> _panels = [];
    private int _activePanelCount;
    private int _panelOpenCount;

    public static PanelAnimations? mInstance => World.Current.Find<PanelAnimations>();

    /// <summary>The panels that may be toggled. Each opens to where it stands when the scene is loaded.</summary>
    public required IReadOnlyList<Node> allPanelTransforms { get; init; }

    /// <summary>An inactive <see cref="Shade"/> that lies beneath the panels.</summary>
    public required Node darkOverlayBgImage { get; init; }

    public float darkOverlayMaxOpacity { get; init; } = 0.65f;

    public bool isAnyPanelOpen => _panelOpenCount > 0;

    /// <summary>Gives the panel a new open position first.</summary>
    public void TogglePanel(Node panel, Vector2 targetPos, bool isOn, bool isDarkOverlayActive)
    {
        Log.Debug($"__TogglePanel: panelCanvasGroup = {panel} isOn = {isOn}");
        _panels.GetValueOrDefault(panel)?.OpenPosition = targetPos;
        TogglePanel(panel, isOn, isDarkOverlayActive);
    }

    /// <summary>
    /// A panel swallows input while it opens and while it closes, so that a click meant for what lay beneath is not taken
    /// by a panel that has only just come up. A panel is counted once: opening an open panel or closing a closed one changes
    /// nothing, so the overlay cannot be left up by a double click. A panel gives the overlay back when it closes.
    /// </summary>
    public void TogglePanel(Node panel, bool isOn, bool isDarkOverlayActive)
    {
        if (!_panels.TryGetValue(panel, out var entry))
        {
            Log.Error($"__TogglePanel: Panel {panel} not found!");
            return;
        }
        Log.Debug($"__TogglePanel: isOn = {isOn}");

        if (entry.IsOpen == isOn)
        {
            // Asked again for the state it is in: the motion under way goes on, but an open panel may still take the overlay,
            // and goes to a new open position if it was given one.
            if (isOn && isDarkOverlayActive && !entry.HoldsOverlay)
                HoldOverlay(entry, true);
            if (isOn && entry.Target != entry.OpenPosition)
            {
                entry.Slide?.Kill();
                entry.Slide = panel.MoveTo(entry.Target = entry.OpenPosition, PanelDuration);
            }
            return;
        }

        bool wasMoving = entry.Fade is { IsActive: true };
        entry.Fade?.Kill();
        entry.Slide?.Kill();
        panel.SwallowsInput = true;
        if (isOn)
        {
            if (!wasMoving)
                (panel.Opacity, panel.Position) = (0, panel.Position + Animations.PanelDrop);
            panel.Show();
            entry.Slide = panel.MoveTo(entry.Target = entry.OpenPosition, PanelDuration);
            entry.Fade = panel.FadeTo(1, PanelDuration).Then(() => panel.SwallowsInput = false);
        }
        else
        {
            entry.Slide = panel.MoveTo(panel.Position + Animations.PanelDrop, PanelDuration);
            entry.Fade = panel.FadeOut(PanelDuration).Then(() => panel.Position = entry.OpenPosition);
        }

        entry.IsOpen = isOn;
        _panelOpenCount += isOn ? 1 : -1;
        if (isOn ? isDarkOverlayActive : entry.HoldsOverlay)
            HoldOverlay(entry, isOn);
    }

    /// <summary>
    /// Counts requests for the overlay, which stays until all have been taken back. A fade under way stops where it is, so a
    /// panel that closes while another stays open leaves the overlay as dark as it had become.
    /// </summary>
    public void SetDarkBackgroundState(bool state)
    {
        Log.Debug($"__SetDarkBackgroundState: _activePanelCount = {_activePanelCount}");
        Log.Debug($"__SetDarkBackgroundState: state = {state}");
        darkOverlayBgImage.KillTweens();
        _activePanelCount += state ? 1 : -1;
        if (state)
        {
            darkOverlayBgImage.Show();
            darkOverlayBgImage.FadeTo(darkOverlayMaxOpacity, OverlayDuration);
        }
        else if (_activePanelCount <= 0)
        {
            _activePanelCount = 0;
            darkOverlayBgImage.FadeOut(OverlayDuration);
        }
    }

    private void HoldOverlay(Registration entry, bool state)
    {
        entry.HoldsOverlay = state;
        SetDarkBackgroundState(state);
    }

    protected override void OnCreated()
    {
        darkOverlayBgImage.Opacity = 0;
        foreach (var panel in allPanelTransforms)
            _panels[panel] = new Registration { OpenPosition = panel.Position, Target = panel.Position, IsOpen = panel.Active };
    }

    private sealed class Registration
    {
        public bool IsOpen { get; set; }

        public bool HoldsOverlay { get; set; }

        /// <summary>Where its last opening went.</summary>
        public Vector2 Target { get; set; }

        public Vector2 OpenPosition { get; set; }

        public Tween? Slide { get; set; }

        public Tween? Fade { get; set; }
    }
}
