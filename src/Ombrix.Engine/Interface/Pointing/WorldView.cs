namespace Ombrix.Engine;

/// <summary>Makes its object the target of the pointer wherever the interface leaves the world uncovered.</summary>
public sealed class WorldView : Component
{
    static readonly List<WorldView> Running = [];

    static WorldView() => ProcessState.OnReset(Running.Clear);

    /// <summary>The object of the one enabled last.</summary>
    internal static SceneObject? Current => Running is [.., var last] ? last.Owner : null;

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
