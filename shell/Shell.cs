using Common;
using Lobby;
using Notifications;
using Splash;

namespace Commons;

/// <summary>Starts the app in a world: the long-lived services, and then the first scene.</summary>
public static class Shell
{
    public const string AppName = "Parlour";
    public const string Tagline = "Cards, boards and puzzles";

    /// <param name="games">The lobby's entries, in order.</param>
    /// <param name="open">A scene to go straight to, past the splash and the lobby. It need not be in the lobby.</param>
    public static void Start(World world, IReadOnlyList<MiniGameObject> games, MiniGameObject? open = null)
    {
        var scenes = new Dictionary<string, Func<Scene>>
        {
            [SceneNames.Splash] = () => new SplashScene(),
            [SceneNames.Helper] = () => new HelperSceneRoot(),
            [SceneNames.Lobby] = () => new LobbyScene(games),
        };

        // Entries may share a scene: it is made by the one that the helper scene holds, which the scene can ask for too.
        foreach (var game in open == null ? games : [.. games, open])
        {
            string name = game.mSceneName;
            scenes[name] = () => (HelperSceneManager.mInstance?.mMiniGameObject is { } chosen && chosen.mSceneName == name
                ? chosen
                : game).CreateScene();
        }

        world.MakeCurrent();
        world.Backdrop = Palette.BackdropDark;
        var sceneHandler = new SceneHandler(scenes);
        world.Scenes.Persistent.Add(
        [
            sceneHandler,
            new AdManager(),
            new AnalyticsManager(),
            new AudioManager(),
            new AutoUpdateManager(),
            new OrientationManager(),
            new SafeAreaPropsManager(),
            new PlayerProfilesManager(),
            new NotificationManager(),
        ]);

        if (open == null)
        {
            sceneHandler.LoadScene(SceneNames.Splash);
            return;
        }
        world.Platform.Display.TargetFrameRate = SplashManager.TargetFrameRate;
        world.Orientation = open.Orientation;
        sceneHandler.LoadUtilityScene();
        HelperSceneManager.mInstance!.SetGame(open);
        sceneHandler.LoadScene(open.mSceneName);
    }
}
