namespace Shared.Model;

/// <summary>Every train of the level, in the depot or on the map, and the limits of the depot.</summary>
public sealed class TrainsModel : ComplexModelProperty
{
    public const int EpochCount = 6;

    public readonly DictionaryModelProperty<int, TrainModel> Trains = new();
    public readonly ModelProperty<int> InitialTrainCount = new(1);
    public readonly ModelProperty<int> MaximumTrainCount = new(3);
    public readonly ModelProperty<int> InitialTrainEpoch = new(1);
    public readonly ModelProperty<int> MaximumTrainEpoch = new(2);

    /// <summary>The id of the train that the next dispatch sends, or -1.</summary>
    public readonly ModelProperty<int> NextTrain = new();

    public TrainsModel() { }

    public TrainsModel(BinaryReader reader) : base(reader) { }

    public void Set(TrainsModel other)
    {
        Trains.CopyFrom(other.Trains, (own, theirs) => own.Set(theirs));
        InitialTrainCount.V = other.InitialTrainCount.V;
        MaximumTrainCount.V = other.MaximumTrainCount.V;
        InitialTrainEpoch.V = other.InitialTrainEpoch.V;
        MaximumTrainEpoch.V = other.MaximumTrainEpoch.V;
        NextTrain.V = other.NextTrain.V;
    }

    public void SetSave(TrainsSavedModel saved)
    {
        Trains.CopyFrom(saved.Trains, (own, theirs) => own.Set(theirs));
        NextTrain.V = saved.NextTrain.V;
    }
}
