using Lobby;

namespace Parlour.Playtest;

/// <summary>Getting about the shell by pointer.</summary>
public static class ShellNavigation
{
    /// <summary>The content scene, or null while it is being changed or still lies under the transition.</summary>
    public static Scene? SettledScene(this Driver driver)
    {
        driver.World.MakeCurrent();
        return SceneHandler.mInstance is { IsChanging: false } scenes
            && HelperSceneManager.mInstance is { mSceneTransitionCg.Active: false }
            ? scenes.GetActiveScene()
            : null;
    }

    public static T AwaitScene<T>(this Driver driver) where T : Scene
    {
        driver.Host.RunUntil(() => driver.SettledScene() is T, what: typeof(T).Name);
        return (T)driver.SettledScene()!;
    }

    /// <summary>Starts the app straight in a game, and waits until its scene has settled.</summary>
    public static (Driver Driver, T Scene) Open<T>(this HeadlessHost host, MiniGameObject game, Album? album = null) where T : Scene
    {
        var driver = new Driver(host.StartApp(game)) { Album = album };
        return (driver, driver.AwaitScene<T>());
    }

    /// <summary>Answers "No" to, or closes, a shell popup. False if none is open.</summary>
    public static bool DismissPopup(this Driver driver)
    {
        if (driver.World.Find<HelperSceneManager>()?.mAllPanels.Any(panel => panel.IsPanelOpen()) != true)
            return false;
        _ = driver.TryClick("No") || driver.TryClick("Close");
        return true;
    }

    /// <summary>Scrolls the lobby to a game's tile, past any popup, and clicks it.</summary>
    public static void OpenFromLobby(this Driver driver, MiniGameObject game)
    {
        var lobby = driver.AwaitScene<LobbyScene>();
        var tile = driver.World.Find<LobbyUIManager>()!.mGameButtons.Single(button => button.Game == game);
        driver.Host.RunUntil(() => !tile.IsTweening() && TryOpen(), what: $"the lobby tile of {game}");

        bool TryOpen()
        {
            if (driver.TryClick(tile))
                return true;
            if (driver.World.Input.IsBlocked(tile))
                _ = driver.TryClick("No") || driver.TryClick("Close");
            else if (!lobby.Grid.NeedsUpdate)
                driver.Wheel(Vector2.Zero, Math.Sign(tile.WorldPosition.Y));
            return false;
        }
    }
}
