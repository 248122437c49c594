namespace Shared.Model;

/// <summary>One engine with its cars.</summary>
public sealed class TrainModel : ComplexModelProperty
{
    public readonly ModelProperty<int> Id = new();
    public readonly VagonModel Engine = new();

    /// <summary>The tender, if there is one, and then the loaded cars.</summary>
    public readonly ListModelProperty<VagonModel> Vagons = new();

    public readonly ModelProperty<int> RewardedVagonsCount = new();
    public readonly ModelProperty<bool> IsStopped = new();
    public readonly ModelProperty<float> Speed = new();

    /// <summary>The sides through which the engine entered the cells that the train covers, newest first.</summary>
    public readonly ListModelProperty<Direction> PassedInDirections = new();

    public readonly ModelProperty<bool> IsBroken = new();
    public readonly ModelProperty<ResourceType> ResourceType = new();

    /// <summary>How many cars have already run into the station.</summary>
    public readonly ModelProperty<int> ArrivedVagons = new();

    public readonly ModelProperty<bool> OnStation = new();

    /// <summary>A station made the train for one run. It is not the player's.</summary>
    public readonly ModelProperty<bool> IsSpecial = new();

    public readonly ModelProperty<bool> Teleported = new();

    /// <summary>The reward factor of a colour cargo, in tenths.</summary>
    public readonly ModelProperty<int> RewardCoefficient = new();

    /// <summary>A passage has refused the train. It stays set until the train has turned and is at full speed again.</summary>
    public readonly ModelProperty<bool> ForceReverse = new();

    public readonly ModelProperty<bool> TriggerStopEvent = new();

    /// <summary>The cell of the last fast track passed, and its speed factor.</summary>
    public readonly ModelProperty<Vector4I> BoostCell = new();

    public TrainModel() { }

    public TrainModel(string enginePrefabId) => Engine.PrefabId.V = enginePrefabId;

    public TrainModel(BinaryReader reader) : base(reader) { }

    /// <summary>The train is braking, and turns round when it has halted.</summary>
    public bool IsTurningBack => IsStopped.V && ForceReverse.V;

    /// <summary>How many cells the engine is beyond the one where a passage refused it; null once it has backed out of that cell.</summary>
    internal int? CellsPastRefusal { get; set; }

    public void Set(TrainModel other)
    {
        Id.V = other.Id.V;
        ResourceType.V = other.ResourceType.V;
        Engine.Set(other.Engine);
        IsStopped.V = other.IsStopped.V;
        Speed.V = other.Speed.V;
        KxModel.SetList(PassedInDirections, other.PassedInDirections);
        IsBroken.V = other.IsBroken.V;
        ArrivedVagons.V = other.ArrivedVagons.V;
        RewardedVagonsCount.V = other.RewardedVagonsCount.V;
        OnStation.V = other.OnStation.V;
        IsSpecial.V = other.IsSpecial.V;
        Teleported.V = other.Teleported.V;
        RewardCoefficient.V = other.RewardCoefficient.V;
        ForceReverse.V = other.ForceReverse.V;
        TriggerStopEvent.V = other.TriggerStopEvent.V;
        BoostCell.V = other.BoostCell.V;
        CellsPastRefusal = other.CellsPastRefusal;

        for (var i = 0; i < other.Vagons.Count; i++)
        {
            if (i < Vagons.Count)
                Vagons[i].Set(other.Vagons[i]);
            else
                Vagons.Add(other.Vagons[i]);
        }

        Vagons.Truncate(other.Vagons.Count);
    }
}
