namespace SubGames.CardGames.Solitaire;

/// <summary>The undo button, which is dark while there is nothing to take back.</summary>
public sealed class UndoButton : ToolButton
{
    private const float FadeDuration = 0.3f;

    private readonly Image _cover;
    private bool _isOn;

    public UndoButton() : base("Undo", "undo", Theme.Secondary) =>
        _cover = Add(new Image(new Box(Palette.Shade.WithAlpha(0.55f), Theme.Secondary.Face.Radius)) { FillsParent = true });

    public void ToggleRevertButton(bool isOn)
    {
        if (_isOn == isOn)
            return;
        _isOn = isOn;
        _cover.KillTweens();
        _cover.FadeTo(isOn ? 0 : 1, FadeDuration);
    }
}
