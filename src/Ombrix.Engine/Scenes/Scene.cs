namespace Ombrix.Engine;

/// <summary>A scene that can be loaded: its name, and the function that builds its roots.</summary>
public sealed record SceneDefinition(string Name, Func<IEnumerable<SceneObject>> Build);

/// <summary>A loaded set of object trees that are unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    internal void Fill(SceneObject[] roots)
    {
        foreach (var root in roots)
            root.Attach(null, this);
        SceneObject.Refresh(roots);
    }

    internal void Empty()
    {
        // A farewell callback may leave a new object behind.
        while (RootList.Count > 0)
            SceneObject.Demolish([.. RootList]);
    }
}
