/*
 * Draws a mode as a coloured slab with the client's avatar beside an opponent's, and leaves the
 * choosing to its owner, which passes in the click action and calls SetChosen.
 */
namespace Commons;

/// <summary>One mode on the mode panel: who plays whom, ticked when chosen and dark when not.</summary>
public sealed class ModeButton : Button
{
    private const float FadeDuration = 0.3f;
    private const float Radius = 44;

    private readonly Image _darkOverlay;
    private readonly Image _tick;

    public ModeButton(string label, Swatch swatch, Sprite opponent) : base(Theme.ButtonOf(swatch) with { Face = swatch.Slab(Radius, 12) })
    {
        Name = label;
        Size = new Vector2(395, 400);
        var profiles = PlayerProfilesManager.instance!;
        Add(new AvatarDisc(150) { Avatar = profiles.GetClientAvatar(), Fill = profiles.mClientBackgroundFillColor, X = -84, Y = 56 });
        Add(new AvatarDisc(150) { Avatar = opponent, Fill = profiles.mBotBackgroundFillColor, X = 84, Y = 56 });
        _darkOverlay = Add(new Image(new Box(Palette.Panel.WithAlpha(0.55f), Radius)) { FillsParent = true, Active = false });
        Add(new Text(label, Theme.Label with { Size = 46, Shadow = swatch.Edge }) { Y = -110 });
        _tick = Add(new Image(ShellArt.TickBadge, 88) { Anchor = Anchor.TopRight, X = -18, Y = -14 });
    }

    public void SetChosen(bool isChosen)
    {
        _tick.Active = isChosen;
        // Stops a fade still running from an earlier click, which would go on pulling the opacity
        // to the old value.
        _darkOverlay.KillTweens();
        // The overlay starts inactive, so the first call sets its opacity outright. It then stays
        // active, even at opacity 0, and later calls fade it.
        if (_darkOverlay.Active)
            _darkOverlay.FadeTo(isChosen ? 0 : 1, FadeDuration);
        else
            (_darkOverlay.Opacity, _darkOverlay.Active) = (isChosen ? 0 : 1, true);
    }
}
