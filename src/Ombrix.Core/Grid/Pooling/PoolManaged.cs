namespace Brask.Scene.Pooling;

/// <summary>Marks an object that the pool made.</summary>
public sealed class PoolManaged(Template template) : Component
{
    public Template Template => template;

    /// <summary>From being given back to being taken again. It keeps one object from standing in the pool twice.</summary>
    internal bool IsGivenBack { get; set; }
}
