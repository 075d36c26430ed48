/*
 * Shows a short text over the board: Pop sets it and grows the banner from nothing, and
 * Toggle(false) shrinks it and then hides it.
 */
namespace SubGames.BoardGames.Chess.Scripts;

/// <summary>"Check!" or "Checkmate!" over the board; it takes no input.</summary>
public sealed class CheckBanner : Image
{
    private const float Duration = 0.25f;

    private readonly Text _text;

    public CheckBanner() : base(Theme.Plate with { Radius = 65, Rim = Color.Parse("#FF6C6C"), RimWidth = 6 }, 520, 110)
    {
        Active = false;
        _text = Add(new Text("", Theme.Heading with { Size = 58 }) { Y = 4 });
    }

    public string mCheckText => _text.Content;

    public void Pop(string text)
    {
        _text.Content = text;
        // A shrink still under way would end in Hide and remove the new text.
        this.KillTweens();
        (Scale, Opacity) = (Vector2.Zero, 1);
        Show();
        this.ScaleTo(1, Duration);
    }

    public void Toggle(bool isActive)
    {
        // Passing true changes nothing; only Pop brings the banner up.
        if (isActive || !Active)
            return;
        this.KillTweens();
        this.ScaleTo(0, Duration).Then(Hide);
        _text.Content = "";
    }
}
