namespace Shared.Model;

/// <summary>The saved colour schedule, all of it.</summary>
public sealed class ColorTrainsSavedModel : ColorTrainsSchedule
{
    public ColorTrainsSavedModel() { }

    public ColorTrainsSavedModel(BinaryReader reader) : base(reader) { }

    public void Set(ColorTrainsModel live) => CopyFrom(live);
}
