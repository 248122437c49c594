using Brask.Scene.Pooling;

namespace Client;

/// <summary>
/// The way into every level: the loader scene brings in the game scene, hands it the pooled objects made meanwhile, waits for a restore
/// and then unloads everything else. It keeps the parameters of the run for everyone to read.
/// </summary>
public sealed class LevelLoader : Component
{
    public const string BundleWorkshop = "ws";
    public const string SceneName = "LevelLoader";
    public const string GameSceneName = "Editor";
    public const string MenuSceneName = "MainMenu";
    public const string LevelSelectorSceneName = "LevelSelector";

    static GameRunParameters currentParameters = new();

    static LevelLoader() => ProcessState.OnReset(() =>
    {
        currentParameters = new GameRunParameters();
        ShowWorkshop = false;
        LastLoadFailed = false;
    });

    public static GameRunParameters CurrentParameters
    {
        get => currentParameters;
        set => currentParameters = value;
    }

    /// <summary>Never set: the next level is found from the road instead.</summary>
    public static GameRunParameters? NextParameters => null;

    public static bool IsEditing => CurrentParameters is { IsEditor: true, IsPreview: false };

    public static bool IsPromoted => PromotedLevels.Contains(CurrentParameters.WorkshopId);

    /// <summary>The workshop levels that the promo banner shows.</summary>
    public static HashSet<ulong> PromotedLevels { get; } = [];

    /// <summary>Asks the main menu to open on the workshop browser.</summary>
    public static bool ShowWorkshop { get; set; }

    /// <summary>Whether the last level could not be opened; the menu tells the player so.</summary>
    public static bool LastLoadFailed { get; private set; }

    /// <summary>Raised when the game scene failed to load, after the way back to the menu has begun.</summary>
    public static event Action? LoadFailed;

    public static void LoadGame(GameRunParameters parameters)
    {
        foreach (var music in Scenes.FindAll<Music>().ToList())
            music.Owner.Destroy();

        if (currentParameters.SavedLevel is { } old && old != parameters.SavedLevel)
            old.Dispose();

        CurrentParameters = parameters;
        SceneLoader.Instance.Load(SceneName, SceneLoadMode.Single);
    }

    public static void LoadLevelSelector() => SceneLoader.Instance.Load(LevelSelectorSceneName, SceneLoadMode.Single);

    /// <summary>Leaves the level for the menu, which then shows the workshop browser.</summary>
    public static void LoadWorkshop()
    {
        ShowWorkshop = true;
        SceneLoader.Instance.Load(MenuSceneName, SceneLoadMode.Single);
    }

    protected override void OnStart() => Run(Load());

    IEnumerable<Wait> Load()
    {
        LastLoadFailed = false;
        if (Scenes.FindLoaded(GameSceneName) is not null)
            yield return Scenes.Unload(GameSceneName);

        var loading = Scenes.Load(GameSceneName, SceneLoadMode.Additive);
        yield return loading;
        yield return Wait.Frame;
        if (loading.Error is not null || Scenes.FindLoaded(GameSceneName) is not { } gameScene)
        {
            Fail(loading.Error);
            yield break;
        }

        HandOverPools(gameScene);
        Scenes.Active = gameScene;

        while (CurrentParameters.IsRestoreGame)
            yield return Wait.Frame;

        foreach (var scene in Scenes.Loaded.Where(scene => scene.Name is not GameSceneName and not SceneName).ToList())
            yield return Scenes.Unload(scene);

        Scenes.Unload(SceneName);
        // Whoever started the level may have shown the mask that keeps clicks off the screen while it loads.
        if (UI.CommomTip.Exists)
            UI.CommomTip.Instance.HideClickMask();
    }

    // Pools made while this scene was the active one would go with it.
    void HandOverPools(Scene gameScene)
    {
        var anchor = gameScene.Roots.FirstOrDefault();
        foreach (var root in Owner.Scene!.Roots.Where(root => root.Get<PoolManaged>() is not null).ToList())
        {
            if (anchor is null)
                continue;
            root.SetParent(anchor, keepWorldPlacement: true);
            root.SetParent(null, keepWorldPlacement: true);
        }
    }

    /// <summary>Gives up a level that cannot be opened, and goes back to the menu.</summary>
    internal static void Fail(Exception? error)
    {
        LastLoadFailed = true;
        CurrentParameters.IsRestoreGame = false;
        Log.Error($"The level \"{CurrentParameters.AnalyticsName}\" could not be opened: {error?.Message ?? "its scene is missing"}");
        SceneLoader.Instance.Load(MenuSceneName, SceneLoadMode.Single);
        LoadFailed?.Invoke();
    }
}
