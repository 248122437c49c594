namespace Shared.Model;

/// <summary>What play has changed in a level. It is restored onto the same level, freshly loaded.</summary>
public sealed class KxSavedModel : Echora.Implementation.Model.Model
{
    public readonly GeneralSavedModel GeneralModel = new();
    public readonly LevelObjectsSavedModel LevelObjectsModel = new();
    public readonly RailsModel RailsModel = new();
    public readonly TrainsSavedModel TrainsModel = new();
    public readonly ColorTrainsSavedModel ColorTrainsModel = new();

    public KxSavedModel() { }

    public KxSavedModel(BinaryReader reader) : base(reader) { }

    /// <summary>Captures a level. The save refers to its live records, so it must be written before the level changes again.</summary>
    public void Set(KxModel live)
    {
        GeneralModel.Set(live.GeneralModel);
        LevelObjectsModel.Set(live.LevelObjectsModel);
        RailsModel.Set(live.RailsModel);
        TrainsModel.Set(live.TrainsModel);
        ColorTrainsModel.Set(live.ColorTrainsModel);
    }
}
