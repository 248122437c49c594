namespace Shared.Model;

/// <summary>The state of one production or station.</summary>
public sealed class ProductionModel : ComplexModelProperty
{
    public readonly ModelProperty<float> ProductionTime = new();

    /// <summary>A cycle is running. For a gate or a customs post: it is open.</summary>
    public readonly ModelProperty<bool> IsProducing = new();

    /// <summary>The timer advanced in the previous tick.</summary>
    public readonly ModelProperty<bool> WasProducing = new();

    /// <summary>The units of the single product in store. For a counted passage: the passes left.</summary>
    public readonly ModelProperty<int> ProducedResources = new();

    /// <summary>The store of a production with several products, one entry a unit.</summary>
    public readonly ListModelProperty<ResourceType> StoredProducedResources = new();

    /// <summary>The delivered inputs, one entry a unit. For a colour station: its order.</summary>
    public readonly ListModelProperty<ResourceType> StoredResources = new();

    /// <summary>Seconds a cycle. For a rising toll: its cap.</summary>
    public readonly ModelProperty<int> TimeToProduce = new(10);

    /// <summary>The building must be bought before it works.</summary>
    public readonly ModelProperty<bool> Incomplete = new();

    public readonly ModelProperty<int> BuildPrice = new();

    /// <summary>A train stands on the station.</summary>
    public readonly ModelProperty<bool> Blocked = new();

    /// <summary>The capacity of each store. For a toll: its price. For a time-based production: the second of its first start.</summary>
    public readonly ModelProperty<int> StoreSize = new(10);

    public readonly ModelProperty<ResourceType> ProducingResource = new();
    public readonly ListModelProperty<ResourceType> ProducingResources = new();

    /// <summary>The product was chosen for this level, so the template's does not replace it.</summary>
    public readonly ModelProperty<bool> CustomResouceProduced = new();

    public readonly ModelProperty<bool> IsEnergized = new();

    /// <summary>The recipe, one entry a unit. Electricity is needed, but not consumed.</summary>
    public readonly ListModelProperty<ResourceType> RequiredResources = new();

    public readonly ModelProperty<bool> Boostable = new();

    /// <summary>How many working boosters reach the production.</summary>
    public readonly ModelProperty<int> BoostValue = new();

    /// <summary>The reach of a booster, in cells.</summary>
    public readonly ModelProperty<float> Radius = new(20);

    public ProductionModel() { }

    public ProductionModel(ProductionObjectParameters parameters) => RequiredResources.AddRange(parameters.RequiredResources);

    public ProductionModel(BinaryReader reader) : base(reader) { }

    public void Set(ProductionModel other)
    {
        ProductionTime.V = other.ProductionTime.V;
        IsProducing.V = other.IsProducing.V;
        WasProducing.V = other.WasProducing.V;
        ProducedResources.V = other.ProducedResources.V;
        KxModel.SetList(StoredProducedResources, other.StoredProducedResources);
        KxModel.SetList(StoredResources, other.StoredResources);
        TimeToProduce.V = other.TimeToProduce.V;
        Incomplete.V = other.Incomplete.V;
        BuildPrice.V = other.BuildPrice.V;
        Blocked.V = other.Blocked.V;
        StoreSize.V = other.StoreSize.V;
        ProducingResource.V = other.ProducingResource.V;
        KxModel.SetList(ProducingResources, other.ProducingResources);
        CustomResouceProduced.V = other.CustomResouceProduced.V;
        IsEnergized.V = other.IsEnergized.V;
        KxModel.SetList(RequiredResources, other.RequiredResources);
        Boostable.V = other.Boostable.V;
        BoostValue.V = other.BoostValue.V;
        Radius.V = other.Radius.V;
    }
}
