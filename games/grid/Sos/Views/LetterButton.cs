/*
 * Shows one letter as white layers that Recolor tints, so the same images serve the chosen and the
 * resting look. InputHandler sets the click action and calls Recolor at the start, on a turn
 * change and on a letter click. The button does not store whether it is chosen; the swatch or null
 * passed in decides.
 */
namespace SubGames.BoardGames.SOS.Scripts;

/// <summary>The S or the O button. The chosen one lights up in the colour of the side to move.</summary>
public sealed class LetterButton : Button
{
    private const float Radius = 44;
    private const float EdgeHeight = 14;

    private static readonly Swatch s_inactiveColors = new(Palette.PanelRim, Palette.Indigo.Light, Palette.Indigo.Edge);
    private static readonly Box s_edge = new(Color.White, Radius) { Shadow = 16 };
    private static readonly Box s_face = new(Color.White, Radius);
    private static readonly Box s_sheen = s_face with { FadeTo = Color.White.WithAlpha(0), Rim = Color.White, RimWidth = 4 };

    private readonly Image _edge = new(s_edge) { FillsParent = true };
    /// <summary>
    /// The face is 14 shorter than the button and raised by 7, so the tops meet and a strip of the
    /// edge 14 high shows below.
    /// </summary>
    private readonly Image _face = new(s_face) { FillsParent = true, Height = -EdgeHeight, Y = EdgeHeight / 2 };
    private readonly Image _sheen = new(s_sheen) { FillsParent = true };
    private readonly Image _tick = new(ShellArt.TickBadge, 64) { Anchor = Anchor.TopRight, X = -14, Y = -10 };
    private readonly Text _text;

    public LetterButton(Letter letter)
    {
        (Letter, Name, Size) = (letter, $"{letter}", new Vector2(300, 170));
        _text = new Text(Name, Theme.Number with { Size = 124 });
        // As children of the face, the sheen and the letter share its raised centre.
        _face.Add([_sheen, _text]);
        Add([_edge, _face, _tick]);
    }

    public Letter Letter { get; }

    /// <param name="activeColors">Null if this is not the chosen letter.</param>
    public void Recolor(Swatch? activeColors, float duration)
    {
        var colors = activeColors ?? s_inactiveColors;
        _tick.Active = activeColors != null;
        Fade(_edge, colors.Edge);
        Fade(_face, colors.Main);
        Fade(_sheen, colors.Light);
        Fade(_text, activeColors != null ? Palette.Text : Palette.QuietText);

        void Fade(Graphic part, Color color)
        {
            // A letter click and a turn change can come within one fade, so the old tween is
            // stopped before it can pull towards an outdated colour.
            part.KillTweens();
            part.ColorTo(color, duration);
        }
    }
}
