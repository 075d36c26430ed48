namespace Commons;

/// <summary>Hears of every turn on the background's behalf. The background keeps one colour whoever is to play.</summary>
public sealed class BackgroundManager(Image backgroundImage) : Component
{
    public void OnPlayerTurnChange(ProfileType profileType, Vector2 position) { }

    /// <summary>The colour and place of the last change asked for, which is only noted.</summary>
    public (Color Color, Vector2 Position)? mLastColorChange { get; private set; }

    public void DoBackgroundColorChangeAnimation(Color color, Vector2 position) => mLastColorChange = (color, position);

    public Color GetBackgroundColor() => backgroundImage.Color;
}
