namespace Ombrix.Engine;

public enum SceneLoadMode
{
    /// <summary>Replaces every loaded scene.</summary>
    Single,
    Additive,
}

/// <summary>The scenes that the game has and those that are loaded. Loads and unloads are carried out in the order of asking.</summary>
public static class Scenes
{
    static readonly List<SceneDefinition> Definitions = [];
    static readonly List<Scene> LoadedScenes = [];
    static readonly Queue<SceneOperation> Operations = [];
    static Scene? active;
    static float loadedAt;

    static Scenes() => ProcessState.OnReset(() =>
    {
        Definitions.Clear();
        LoadedScenes.Clear();
        Operations.Clear();
        (active, Lasting, loadedAt) = (null, new Scene(nameof(Lasting)), 0);
    });

    public static IReadOnlyList<Scene> Loaded => LoadedScenes;

    /// <summary>Where new objects go. Before any scene is loaded, that is an unnamed one.</summary>
    public static Scene Active
    {
        get => active ??= LoadedScenes.Count > 0 ? LoadedScenes[0] : Open("");
        set => active = value;
    }

    /// <summary>Scaled seconds since the last load that replaced every scene.</summary>
    public static float SinceLoad => Clock.Now - loadedAt;

    /// <summary>Holds the objects that outlive loads.</summary>
    internal static Scene Lasting { get; private set; } = new(nameof(Lasting));

    /// <summary>Every object that is active in a scene, in the order of scenes and trees.</summary>
    public static IEnumerable<SceneObject> ActiveObjects =>
        LoadedScenes.Append(Lasting).SelectMany(scene => scene.Roots).Where(root => root.IsActive).SelectMany(root => root.Tree(false));

    /// <summary>The order of definition gives the indices; a second definition of a name replaces the first.</summary>
    public static void Define(params IEnumerable<SceneDefinition> definitions)
    {
        foreach (var definition in definitions)
        {
            if (IndexOf(definition.Name) is >= 0 and var index)
                Definitions[index] = definition;
            else
                Definitions.Add(definition);
        }
    }

    public static int IndexOf(string name) => Definitions.FindIndex(definition => definition.Name == name);

    public static Scene? FindLoaded(string name) => LoadedScenes.Find(scene => scene.Name == name);

    public static SceneOperation Load(int index, SceneLoadMode mode = SceneLoadMode.Single) =>
        Load(Definitions.ElementAtOrDefault(index)?.Name ?? $"#{index}", mode);

    public static SceneOperation Load(string name, SceneLoadMode mode = SceneLoadMode.Single) => Enqueue(() => LoadNow(name, mode));

    public static SceneOperation Unload(Scene scene) => Enqueue(() => Close(scene));

    /// <summary>Does nothing when no scene of that name is loaded.</summary>
    public static SceneOperation Unload(string name) => FindLoaded(name) is { } scene ? Unload(scene) : Enqueue(() => { });

    public static SceneObject? Find(string name) => ActiveObjects.FirstOrDefault(sceneObject => sceneObject.Name == name);

    /// <summary>Walks every active object, so keep the result rather than asking each frame.</summary>
    public static T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    /// <inheritdoc cref="Find{T}"/>
    public static IEnumerable<T> FindAll<T>() where T : class => ActiveObjects.SelectMany(sceneObject => sceneObject.Components).OfType<T>();

    /// <summary>From any thread: hands a text to the named object's <see cref="IMessageReceiver"/>s before the next frame.</summary>
    public static void SendMessage(string objectName, string subject, string text) => MainThread.Post(() =>
    {
        var receivers = Find(objectName)?.Components.OfType<IMessageReceiver>().ToList() ?? [];
        if (receivers.Count == 0)
            Log.Warning($"Nothing named \"{objectName}\" takes the message \"{subject}\".");
        receivers.ForEach(receiver => receiver.Receive(subject, text));
    });

    internal static void StepOperations()
    {
        if (!Operations.TryPeek(out var operation))
            return;
        operation.Step();
        if (operation.IsDone)
            Operations.Dequeue();
    }

    internal static void CloseAll()
    {
        CloseLoaded();
        Lasting.Empty();
    }

    static SceneOperation Enqueue(Action work)
    {
        var operation = new SceneOperation(work);
        Operations.Enqueue(operation);
        return operation;
    }

    static void LoadNow(string name, SceneLoadMode mode)
    {
        var definition = Definitions.Find(candidate => candidate.Name == name) ?? throw new ArgumentException($"There is no scene \"{name}\".");
        SceneObject[] roots = [.. definition.Build()];
        if (mode == SceneLoadMode.Single)
        {
            CloseLoaded();
            loadedAt = Clock.Now;
        }

        Open(name).Fill(roots);
    }

    static Scene Open(string name)
    {
        LoadedScenes.Add(new Scene(name));
        return LoadedScenes[^1];
    }

    static void CloseLoaded()
    {
        while (LoadedScenes.Count > 0)
            Close(LoadedScenes[^1]);
    }

    static void Close(Scene scene)
    {
        scene.Empty();
        LoadedScenes.Remove(scene);
        if (active == scene)
            active = null;
    }
}

/// <summary>A component that takes what <see cref="Scenes.SendMessage"/> addresses to its object.</summary>
public interface IMessageReceiver
{
    void Receive(string subject, string text);
}
