/*
 * Takes over a whole schedule, from another live one or from a save, through the inherited
 * CopyFrom.
 */
namespace Shared.Model;

/// <summary>The live colour schedule of a level.</summary>
public sealed class ColorTrainsModel : ColorTrainsSchedule
{
    public ColorTrainsModel() { }

    public ColorTrainsModel(BinaryReader reader) : base(reader) { }

    public void Set(ColorTrainsModel other) => CopyFrom(other);

    public void SetSave(ColorTrainsSavedModel saved) => CopyFrom(saved);
}
