namespace Echora;

/// <summary>A node of a model tree.</summary>
public interface IModelProperty : IWriteable
{
    /// <summary>Raising the flag records the property, and its ancestors, in the model's change set.</summary>
    bool IsChanged { get; set; }

    IModelPropertyContainer? Container { get; }

    IModel? Model { get; }

    /// <summary>The dotted path from the root, such as "GeneralModel.Funds"; null until the property is first given a place.</summary>
    string? Name { get; }

    /// <summary>Attaches the property to a model, detaches it when the model is null, or renames it when the model is the same.</summary>
    void SetContainer(IModelPropertyContainer? container, string? name, IModel? model);
}
