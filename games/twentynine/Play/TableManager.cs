namespace SubGames.CardGames.TwentyNine.Scripts.TwentyNine.Gameplay;

/// <summary>One of the parts that run a game, with the way to all the others.</summary>
public abstract class TableManager(GameManager gameManager)
{
    protected GameManager Game => gameManager;

    protected GameData Data => gameManager.gameData;

    protected UIManager UI => gameManager.uiManager;

    protected GameAnimations Animations => gameManager.gameAnimations;

    protected Scope Round => gameManager.Round;

    protected World World => gameManager.World;
}
