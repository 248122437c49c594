namespace Shared.Model;

/// <summary>The whole state of one level: what a level file holds, what the rules change and what every view shows.</summary>
public sealed class KxModel : Echora.Implementation.Model.Model
{
    public readonly GeneralModel GeneralModel = new();
    public readonly LevelObjectsModel LevelObjectsModel = new();
    public readonly RailsModel RailsModel = new();
    public readonly TerrainModel TerrainModel = new();
    public readonly TrainsModel TrainsModel = new();
    public readonly ColorTrainsModel ColorTrainsModel = new();

    public KxModel() { }

    public KxModel(BinaryReader reader) : base(reader) => LevelCheck.CheckStructure(this);

    /// <summary>Copies element by element, so that the target stays the object that views know.</summary>
    public static void SetList<T>(ListModelProperty<T> target, ListModelProperty<T> source)
    {
        for (var i = 0; i < source.Count; i++)
        {
            if (i < target.Count)
                target[i] = source[i];
            else
                target.Add(source[i]);
        }

        target.Truncate(source.Count);
    }

    /// <summary>Becomes equal to another model, which must not be used afterwards: records that only it has are taken over.</summary>
    public void Set(KxModel other)
    {
        GeneralModel.Set(other.GeneralModel);
        LevelObjectsModel.Set(other.LevelObjectsModel);
        RailsModel.Set(other.RailsModel);
        TerrainModel.Set(other.TerrainModel);
        TrainsModel.Set(other.TrainsModel);
        ColorTrainsModel.Set(other.ColorTrainsModel);
    }

    public void SetGeneralModelSave(KxSavedModel saved) => GeneralModel.SetSave(saved.GeneralModel);

    public void SetLevelObjectsModelSave(KxSavedModel saved) => LevelObjectsModel.SetSave(saved.LevelObjectsModel);

    public void SetRailsModelSave(KxSavedModel saved) => RailsModel.Set(saved.RailsModel);

    public void SetTrainsModelSave(KxSavedModel saved) => TrainsModel.SetSave(saved.TrainsModel);

    public void SetColorTrainsModelSave(KxSavedModel saved) => ColorTrainsModel.SetSave(saved.ColorTrainsModel);
}
