namespace Commons.HelperScene;

/// <summary>A level won or lost. Its buttons come at once.</summary>
public sealed class LevelResultPanel : ResultPanel
{
    private const float ShowDuration = 0.3f;
    private const float SecondsPerTurn = 6;

    private readonly Image _face;
    private readonly Image _glow;

    public LevelResultPanel(bool isSuccessful) : base(isSuccessful ? "Next Level" : "Try Again", -370)
    {
        _glow = new Image(ShellArt.Rays, 1000) { Y = 180, Color = Palette.Gold.Light.WithAlpha(0.6f), Active = isSuccessful };
        _face = new Image(ShellArt.Folder[isSuccessful ? "Faces/success" : "Faces/failed"], 320) { Y = 180, Scale = Vector2.Zero };
        var line = new ColoredTextManager(isSuccessful ? "Level Complete" : "Level Failed", 96) { Y = -50, Width = 740 };
        line.ToggleFontAsset(isSuccessful);
        Content.Add([_glow, new Panel(840, 400) { Y = -40, Children = { line } }, _face]);
    }

    protected override void OnCreated()
    {
        this.FadeIn(ShowDuration);
        _face.ScaleTo(1, ShowDuration);
        _glow.Spin(SecondsPerTurn);
        ShowButtons(ShowDuration);
    }

    private protected override void AnimateOut() => _face.ScaleTo(0, HideDuration);
}
