namespace Commons.HelperScene;

/// <summary>A level won or lost. Its buttons come at once.</summary>
public sealed class LevelResultPanel : ResultPanel
{
    private const float ShowDuration = 0.3f;
    private const float SecondsPerTurn = 6;

    private readonly Image _face;
    private readonly Image _glow;

    public LevelResultPanel(bool isSuccessful) : base(isSuccessful ? "Next Level" : "Try Again", -410, isSuccessful ? "play" : "replay")
    {
        _glow = new Image(ShellArt.Rays, 1000) { Y = 180, Color = Palette.Gold.Light.WithAlpha(0.6f), Active = isSuccessful };
        _face = new Image(ShellArt.Folder[isSuccessful ? "Faces/success" : "Faces/failed"], 320) { Y = 180, Scale = Vector2.Zero };
        Content.Add([_glow, Card(Ribbon.CardWidth, 460, isSuccessful, y: -60), _face]);
        Content.Add(new Ribbon(isSuccessful ? "Level Complete" : "Level Failed", isSuccessful) { Y = -125 });
        if (isSuccessful)
            Celebrate(_face.Position);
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
