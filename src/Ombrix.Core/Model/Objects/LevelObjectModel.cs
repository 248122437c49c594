namespace Shared.Model;

/// <summary>One placed object: a tree, a lake, a station, a piece of a bridge.</summary>
public sealed class LevelObjectModel : ComplexModelProperty
{
    LevelObjectParameters? cachedParameters;

    public readonly ModelProperty<string> Id = new("");
    public readonly ModelProperty<string> PrefabId = new("");
    public readonly ModelProperty<Vector2I> Cell = new();
    public readonly ModelProperty<Vector3> Offset = new();
    public readonly ModelProperty<float> Rotation = new();
    public readonly ModelProperty<float> Scale = new(1);

    /// <summary>Objects with the same positive number are demolished together.</summary>
    public readonly ModelProperty<int> LinkedObjectsId = new();

    /// <summary>The number by which the level's special mechanic knows the object, or 0.</summary>
    public readonly ModelProperty<int> SpecialObjectId = new();

    public readonly ModelProperty<bool> SpecialObjectTriggered = new();

    /// <summary>How often a timer has set the object off.</summary>
    public readonly ModelProperty<int> SpecialObjectTriggeredIndex = new();

    /// <summary>Its place, from 1, among the objects that deliveries have set off.</summary>
    public readonly ModelProperty<int> SpecialObjectTriggeredNextIndex = new();

    /// <summary>The second at which the last timer that set it off was due.</summary>
    public readonly ModelProperty<int> SpecialObjectTriggeredTime = new();

    public readonly ModelProperty<int> CityUpgradeIndex = new();
    public readonly ModelProperty<string?> Metadata = new();
    public readonly ModelProperty<string?> ActiveObjectArgs = new();

    /// <summary>The next three values replace those of the template.</summary>
    public readonly ModelProperty<bool> CustomSettings = new();

    public readonly ModelProperty<bool> IsPermanent = new();
    public readonly ModelProperty<int> DestroyFee = new();
    public readonly ModelProperty<bool> DoNotBlockDeletion = new();

    public LevelObjectModel() { }

    public LevelObjectModel(
        string id,
        string prefabId,
        Vector2I cell,
        Vector3 offset,
        float rotation,
        float scale,
        int linkedObjectsId,
        string? metadata,
        string? activeObjectArgs,
        LevelObjectParameters parameters)
    {
        Id.V = id;
        PrefabId.V = prefabId;
        Cell.V = cell;
        Offset.V = offset;
        Rotation.V = rotation;
        Scale.V = scale;
        LinkedObjectsId.V = linkedObjectsId;
        Metadata.V = metadata;
        ActiveObjectArgs.V = activeObjectArgs;
        IsPermanent.V = parameters.IsPermanent;
        DestroyFee.V = parameters.DestroyFee;
        DoNotBlockDeletion.V = parameters.DoNotBlockDeletion;
    }

    public LevelObjectModel(BinaryReader reader) : base(reader) { }

    /// <summary>The parameters of the object's template, or null if the configuration has no such template.</summary>
    public LevelObjectParameters? GetParameters(KxController controller) =>
        cachedParameters ??= controller.Configuration.LevelObjectParameters.GetValueOrDefault(PrefabId.V);

    public void SetPrefabId(string prefabId)
    {
        PrefabId.V = prefabId;
        cachedParameters = null;
    }

    public void Set(LevelObjectModel other)
    {
        Id.V = other.Id.V;
        SetPrefabId(other.PrefabId.V);
        Cell.V = other.Cell.V;
        Offset.V = other.Offset.V;
        Rotation.V = other.Rotation.V;
        Scale.V = other.Scale.V;
        LinkedObjectsId.V = other.LinkedObjectsId.V;
        SpecialObjectId.V = other.SpecialObjectId.V;
        SpecialObjectTriggered.V = other.SpecialObjectTriggered.V;
        SpecialObjectTriggeredIndex.V = other.SpecialObjectTriggeredIndex.V;
        SpecialObjectTriggeredNextIndex.V = other.SpecialObjectTriggeredNextIndex.V;
        SpecialObjectTriggeredTime.V = other.SpecialObjectTriggeredTime.V;
        CityUpgradeIndex.V = other.CityUpgradeIndex.V;
        Metadata.V = other.Metadata.V;
        ActiveObjectArgs.V = other.ActiveObjectArgs.V;
        CustomSettings.V = other.CustomSettings.V;
        IsPermanent.V = other.IsPermanent.V;
        DestroyFee.V = other.DestroyFee.V;
        DoNotBlockDeletion.V = other.DoNotBlockDeletion.V;
    }

    public void SetSave(LevelObjectSavedModel saved)
    {
        SpecialObjectTriggeredNextIndex.V = saved.SpecialObjectTriggeredNextIndex.V;
        CityUpgradeIndex.V = saved.CityUpgradeIndex.V;
        if (!string.IsNullOrEmpty(saved.Metadata.V))
            Metadata.V = saved.Metadata.V;
    }
}
