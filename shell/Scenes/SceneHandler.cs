namespace Commons.Utilities;

/// <summary>The only way to change the content scene: covers the screen, swaps the scene and lets the shell adapt.</summary>
/// <param name="scenes">What makes each scene, by its name.</param>
public sealed class SceneHandler(IReadOnlyDictionary<string, Func<Scene>> scenes) : Component
{
    private const float CoverTime = 0.35f;

    public static SceneHandler? mInstance => World.Current.Find<SceneHandler>();

    /// <summary>While a change runs, the screen takes no input and further requests are ignored.</summary>
    public bool IsChanging { get; private set => field = World.Input.IsLocked = value; }

    public void LoadScene(string sceneName)
    {
        string oldName = GetActiveSceneName();
        Log.Debug($"__LoadScene: activeSceneName = {oldName}");
        if (IsChanging)
            return;

        if (HelperSceneManager.mInstance is { } helper)
            helper.CloseAllPanels(() => Run(ReplaceScene(helper, oldName, sceneName)));
        else
            LoadSingle(sceneName);
    }

    public void ReloadCurrentScene() => LoadScene(GetActiveSceneName());

    public void LoadLobbyScene() => LoadScene(SceneNames.Lobby);

    /// <summary>Loads the helper scene, unless it is there already.</summary>
    public void LoadUtilityScene()
    {
        if (HelperSceneManager.mInstance != null)
            return;
        Log.Debug("__LoadUtilityScene: Load HelperScene in additive");
        Load(SceneNames.Helper);
    }

    /// <summary>The first loaded scene that is not the helper scene.</summary>
    public Scene? GetActiveScene() => World.Scenes.Loaded.FirstOrDefault(scene => scene.Name != SceneNames.Helper);

    public string GetActiveSceneName() => GetActiveScene()?.Name ?? "";

    /// <summary>Without a name, judges the active scene.</summary>
    public bool IsGameScene(string? sceneName = null) =>
        (string.IsNullOrEmpty(sceneName) ? GetActiveSceneName() : sceneName) is not (SceneNames.Lobby or SceneNames.Splash);

    /// <summary>The active scene's name without "Scene"; empty outside a game.</summary>
    public string GetGameName() => IsGameScene() ? GetActiveSceneName().Replace("Scene", "") : "";

    private IEnumerable<Wait> ReplaceScene(HelperSceneManager helper, string oldName, string newName)
    {
        Log.Debug($"__ReplaceScene: {oldName} to {newName}");
        IsChanging = true;
        try
        {
            AdManager.instance?.DestroyBannerAd();
            helper.BeforeSceneChange();

            // The new game's art is read while the overlay covers the screen, so that its first frames do not stall.
            if (helper.mMiniGameObject is { } coming && coming.mSceneName == newName)
                RunInBackground(() => ReadArt(coming), _ => { });
            if (IsGameScene(oldName) && !IsGameScene(newName))
                helper.RemoveGame();
            yield return Wait.Seconds(CoverTime);

            // The old game ran on under the overlay, and may have ended there.
            GameOverManager.mInstance?.Dismiss();
            if (GetActiveScene() is { } old)
                World.Scenes.Unload(old);
            AudioManager.instance?.OnSceneChange();
            if (!World.Scenes.TryLoad(() => scenes[newName]()))
            {
                // Without a scene the overlay would stay, and the player could not even leave.
                helper.RemoveGame();
                Load(SceneNames.Lobby);
            }

            helper.OnSceneChange(GetActiveSceneName());
            if (helper.mMiniGameObject is { } game)
                helper.ToggleTopUiButtons(game.mIsNavbarOn);
            OrientationManager.mInstance?.ChangeOrientation(helper.mMiniGameObject);
        }
        finally
        {
            IsChanging = false;
        }
    }

    // The shell's own art too: the avatars and arenas of the tables. Each file is only ever read once.
    private static bool ReadArt(MiniGameObject game)
    {
        ArtFolder.ReadAll(game.CreateScene.Method.Module.Assembly);
        ArtFolder.ReadAll(typeof(SceneHandler).Assembly);
        return true;
    }

    private void LoadSingle(string sceneName)
    {
        foreach (var scene in World.Scenes.Loaded.ToArray())
            World.Scenes.Unload(scene);
        Load(sceneName);
    }

    private void Load(string sceneName) => World.Scenes.Load(scenes[sceneName]());
}
