namespace SubGames.CardGames.Solitaire;

/// <summary>The sizes and times that all of Solitaire's cards share.</summary>
public static class GameData
{
    public const float CardWidth = 94;
    public const float mCardScale = 1.5f;

    /// <summary>The longest card move, and so also the pause in input after one.</summary>
    public const float mCardMoveDur = 0.35f;

    /// <summary>Of a card turning up, and of the waste sliding. Turning down takes twice as long.</summary>
    public const float TurnDuration = 0.3f;

    private const float CardSpeed = 50;

    /// <summary>Speeds are in tenths of a world unit a second.</summary>
    private const float SpeedUnit = Canvas.PortraitUnit / 10;

    /// <summary>The longest column, 19 cards, ends clear of the buttons.</summary>
    public static readonly Vector2 mGapPerCard = new(0, -55);

    /// <summary>A card as it lies on the table.</summary>
    public static readonly Vector2 CardSize = new(141, 197);

    public static Vector2 GetCardPos(Vector2 initPos, int cardIndex) => initPos + mGapPerCard * cardIndex;

    public static float GetCardMoveDur(Vector2 orgPos, Vector2 newPos, float speed = CardSpeed, float maxCardMoveDur = mCardMoveDur) =>
        Math.Min(Vector2.Distance(orgPos, newPos) / SpeedUnit / speed, maxCardMoveDur);
}
