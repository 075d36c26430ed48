namespace Commons;

/// <summary>Hears of every turn on the background's behalf. The background keeps one colour whoever is to play.</summary>
public sealed class BackgroundManager(Image backgroundImage) : Component
{
    public void OnPlayerTurnChange(ProfileType profileType, Vector2 position) { }

    public void DoBackgroundColorChangeAnimation(Color color, Vector2 position) { }

    public Color GetBackgroundColor() => backgroundImage.Color;
}
