/*
 * Draws a settings row that is one large button and keeps no on or off value of its own. Its owner
 * sets Clicked and calls ShowState with the stored setting, at creation and after each change.
 */
namespace Commons.Panels;

/// <summary>One row of the settings: a symbol, a name and a knob that slides between "Off" and "On".</summary>
public sealed class SettingSwitch : Button
{
    /// <summary>
    /// The pill is 220 wide and the knob 120, which leaves 50 on each side; 44 of it is used, so a
    /// rim of 6 remains.
    /// </summary>
    private const float KnobOffsetX = 44;
    private const float SlideDuration = 0.2f;

    private static readonly Box s_knobOn = Palette.Teal.Slab(Box.Round, 6, 6);
    private static readonly Box s_knobOff = Palette.Indigo.Slab(Box.Round, 6, 6) with { Fill = Palette.PanelRim };

    private readonly Image _knob;
    private readonly Text _state;

    public SettingSwitch(string name, string icon)
    {
        Name = name;
        Size = new Vector2(720, 124);
        _state = new Text("", Theme.Label) { Y = 3 };
        // The word is the knob's child, so it slides along with it.
        _knob = new Image(s_knobOn, 120, 80) { _state };
        Add(new Image(Theme.Well) { FillsParent = true });
        Add(new Image(ShellArt.Icon(icon), 64) { Anchor = Anchor.Left, X = 70, Color = Palette.Gold.Light });
        Add(new Text(name, Theme.Label with { Size = 46 }) { Anchor = Anchor.Left, X = 135, Align = Anchor.Left });
        Add(new Image(Theme.Pill, 220, 92) { Anchor = Anchor.Right, X = -130, Children = { _knob } });
    }

    public void ShowState(bool isOn)
    {
        _knob.MoveXTo(isOn ? KnobOffsetX : -KnobOffsetX, SlideDuration);
        _knob.Sprite = isOn ? s_knobOn : s_knobOff;
        _state.Content = isOn ? "On" : "Off";
    }
}
