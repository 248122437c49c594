namespace Shared.Model;

/// <summary>The saved colour schedule, all of it.</summary>
public sealed class ColorTrainsSavedModel : ComplexModelProperty
{
    public readonly ModelProperty<int> Limit = new();
    public readonly ListModelProperty<ResourceType> Pool = new();
    public readonly ModelProperty<float> Timeout = new();
    public readonly ModelProperty<float> Interval = new();
    public readonly ModelProperty<string?> ForcedProduction = new();
    public readonly ModelProperty<float> ForcedTimeout = new();
    public readonly ModelProperty<int> TrainsScheduled = new();
    public readonly DictionaryModelProperty<int, int> Schedule = new() { [0] = ColorTrainsModel.DefaultInterval };
    public readonly ListModelProperty<BuildScheduleItem> BuildSchedule = new(new BuildScheduleItem[ColorTrainsModel.BuildScheduleRows]);
    public readonly DictionaryModelProperty<int, int> RewardCoefficient = new();

    public ColorTrainsSavedModel() { }

    public ColorTrainsSavedModel(BinaryReader reader) : base(reader) => ColorTrainsModel.FillRows(BuildSchedule);

    public void Set(ColorTrainsModel live)
    {
        Limit.V = live.Limit.V;
        KxModel.SetList(Pool, live.Pool);
        Timeout.V = live.Timeout.V;
        Interval.V = live.Interval.V;
        ForcedProduction.V = live.ForcedProduction.V;
        ForcedTimeout.V = live.ForcedTimeout.V;
        TrainsScheduled.V = live.TrainsScheduled.V;
        KxModel.SetList(BuildSchedule, live.BuildSchedule);
        Schedule.CopyFrom(live.Schedule);
        RewardCoefficient.CopyFrom(live.RewardCoefficient);
    }
}
