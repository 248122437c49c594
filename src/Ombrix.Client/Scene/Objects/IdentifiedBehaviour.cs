using Brask.Scene.Pooling;
using Brask.Scene.Types;

namespace World;

/// <summary>A template's id, and the id of the model object that this copy of it shows.</summary>
public abstract class IdentifiedBehaviour : CachedComponentsBehaviour
{
    PoolManaged? _poolManaged;

    /// <summary>Stable words without dots; a template without one gets a random id.</summary>
    public string Id { get; init; } = "";

    public string RuntimeId { get; set; } = "";

    /// <summary>A pooled copy answers with its template's id.</summary>
    public virtual string PrefabId =>
        _poolManaged?.Template is Template template && template.Prototype.Get<IdentifiedBehaviour>() is { } original && original != this
            ? original.PrefabId
            : OwnId;

    string OwnId => field ??= string.IsNullOrEmpty(Id) ? Guid.NewGuid().ToString("N") : Id;

    protected override void OnWake() => _poolManaged = Owner.Get<PoolManaged>();
}
