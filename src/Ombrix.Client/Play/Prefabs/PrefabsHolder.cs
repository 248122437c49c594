using Prefabs;

namespace Client;

/// <summary>Holds the registry of templates for the rest of the process, from the first load of its scene on.</summary>
public sealed class PrefabsHolder : Component
{
    public const string SceneName = "Prefabs";

    static PrefabsHolder? _instance;
    static bool _instantinated;
    static bool _loading;

    static PrefabsHolder() => ProcessState.OnReset(() => (_instance, _instantinated, _loading) = (null, false, false));

    public required GamePrefabs InstancePrefabs { get; init; }

    public static GamePrefabs Prefabs =>
        _instance?.InstancePrefabs ?? throw new InvalidOperationException("The templates have not been loaded.");

    public static bool Instantinated => _instantinated;

    /// <summary>True when the templates are there; otherwise starts loading them, once, and answers false.</summary>
    public static bool Check(Component starter)
    {
        if (_instantinated)
            return true;
        if (!_loading)
        {
            _loading = true;
            // The load runs on the loader, which outlives the component that asked, so that leaving its scene cannot cut it short.
            SceneLoader.Instance.Run(LoadPrefabs());
        }

        return false;
    }

    static IEnumerable<Wait> LoadPrefabs()
    {
        var operation = Scenes.Load(SceneName, SceneLoadMode.Additive);
        yield return operation;
        yield return Wait.Frame;
        _loading = false;
        if (operation.Error is not null)
            Log.Error($"The templates could not be loaded: {operation.Error.Message}");
    }

    protected override void OnWake()
    {
        _instance = this;
        _instantinated = true;
        Owner.KeepAcrossScenes();
    }
}
