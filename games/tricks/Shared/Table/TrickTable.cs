namespace SubGames.CardGames.Tricks;

/// <summary>What the tables of the trick games share: cards drawn on an 80 by 112 template at twice that size, a shuffle of
/// about two seconds, and the computers' face-down fans.</summary>
public static class TrickTable
{
    public const float TemplateWidth = 80;

    /// <summary>A card's size on the table and in the deck.</summary>
    public static readonly Vector2 CardScale = new(2);

    /// <summary>How far round its arc a computer's fan reaches on each side, in degrees for each card past the first, and the
    /// turn of its outer cards, however many it holds.</summary>
    private const float FanSpreadPerCard = 10f / 7, FanTilt = 10;

    /// <summary>A face-down fan of cards 90 wide, facing the seat's way, on a radius of 4000 in a holder of 0.15: the full hand
    /// about 440 long, and two cards almost one on the other.</summary>
    public static readonly ComputerFan ComputerFan = new()
    {
        Scale = 1.12f,
        Radius = 4000,
        Unit = 0.15f,
        FullHalfAngle = FanSpreadPerCard * 12,
        FullCount = 13,
        HalfAnglePerCard = FanSpreadPerCard,
        Tilt = FanTilt,
    };

    /// <summary>
    /// The human's fan of Spades and Hearts: places spread a sixth of ten degrees a card up to ten each way, every card turned
    /// from +10 to -10; two cards stand apart, tilted 8 degrees.
    /// </summary>
    public static HumanHandView NewHumanFan() => new()
    {
        CardScale = 1.7f,
        ArcRadius = 4000,
        ArcAnglePerCard = 10f / 6,
        ArcMaxHalfAngle = 10,
        ArcTilt = 10,
        ArcPair = new CardPose(new Vector2(-50, 0), 8),
    };

    public static CardKit NewKit() => new()
    {
        Builder = { uiCardPr = () => new CardVisual(TemplateWidth), cardScale = CardScale },
        Animation =
        {
            shuffleCardsScale = CardScale,
            shuffleHandCardsScale = CardScale,
            cardXGap = 0.3f,
            cardYGap = 0.6f,
            leftRightPosYGap = 110,
            shuffleCardsToHandDuration = 0.4f,
            shuffleNextCardMoveDelay = 0.045f,
        },
    };

    /// <summary>The well of the human's side on a scoreboard.</summary>
    public static readonly Box UsWell = Theme.Well with { Fill = Palette.Sky.Edge.WithAlpha(0.45f) };

    /// <summary>The well of the game's winner on the last scoreboard.</summary>
    public static readonly Box WinnersWell = Theme.Well with { Fill = Palette.Violet.Main.WithAlpha(0.6f), Rim = Palette.Gold.Main, RimWidth = 4 };

    /// <summary>The game's last word on its scoreboard: the end sound, and confetti in the node given, which lies beneath what
    /// the panel says, when the human's side won.</summary>
    public static void Cheer(Node confetti, bool isWon, float spread, float y)
    {
        confetti.Active = isWon;
        if (isWon)
        {
            foreach (float x in (float[])[-spread, 0, spread])
                confetti.Add(new Confetti { Position = new Vector2(x, y) });
        }
        GameOverManager.mInstance?.PlayEndSound(isWon);
    }

    /// <summary>The end panels' play again: a new game, from nothing.</summary>
    public static void PlayAgain()
    {
        AudioManager.instance?.PlayButtonClickSound();
        SceneHandler.mInstance?.ReloadCurrentScene();
    }

    /// <summary>The end panels' way back to the lobby.</summary>
    public static void GoHome()
    {
        AudioManager.instance?.PlayButtonClickSound();
        SceneHandler.mInstance?.LoadLobbyScene();
    }
}
