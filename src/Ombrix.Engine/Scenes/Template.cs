namespace Ombrix.Engine;

/// <summary>A function that builds an object tree. Every instance is a fresh call of it.</summary>
public class Template(Func<SceneObject> build)
{
    /// <summary>An instance that is in no scene and never wakes, for reading what the template's components are set to.</summary>
    public SceneObject Prototype => field ??= build();

    /// <summary>A new tree that is in no scene yet.</summary>
    public SceneObject Build() => build();

    /// <summary>A new tree, alive in the active scene.</summary>
    public SceneObject Spawn() => build().Spawn();
}

/// <summary>A template whose root carries a <typeparamref name="T"/>.</summary>
public sealed class Template<T>(Func<SceneObject> build) : Template(build) where T : Component
{
    /// <summary>The prototype's component: read it, never change it.</summary>
    public T Sample => field ??= Prototype.Require<T>();

    /// <inheritdoc cref="Template.Spawn"/>
    public new T Spawn() => base.Spawn().Require<T>();
}
