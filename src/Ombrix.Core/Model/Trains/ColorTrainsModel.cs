namespace Shared.Model;

/// <summary>The schedule on which colour stations get their orders.</summary>
public sealed class ColorTrainsModel : ComplexModelProperty
{
    public const int DefaultInterval = 15;
    public const int BuildScheduleRows = 6;

    /// <summary>How many orders the level hands out. Below 1 it has no colour trains.</summary>
    public readonly ModelProperty<int> Limit = new();

    /// <summary>The colours waiting to be handed out, the next one last.</summary>
    public readonly ListModelProperty<ResourceType> Pool = new();

    public readonly ModelProperty<float> Timeout = new();
    public readonly ModelProperty<float> Interval = new();

    /// <summary>The station whose train leaves by itself when the forced timeout ends.</summary>
    public readonly ModelProperty<string?> ForcedProduction = new();

    public readonly ModelProperty<float> ForcedTimeout = new();
    public readonly ModelProperty<int> TrainsScheduled = new();

    /// <summary>The seconds between orders, by the count of orders from which they apply.</summary>
    public readonly DictionaryModelProperty<int, int> Schedule = new() { [0] = DefaultInterval };

    public readonly ListModelProperty<BuildScheduleItem> BuildSchedule = new(new BuildScheduleItem[BuildScheduleRows]);

    /// <summary>The reward factor in tenths, by the mask of a pair of colours.</summary>
    public readonly DictionaryModelProperty<int, int> RewardCoefficient = new();

    public ColorTrainsModel() { }

    public ColorTrainsModel(BinaryReader reader) : base(reader) => FillRows(BuildSchedule);

    public void Set(ColorTrainsModel other)
    {
        Limit.V = other.Limit.V;
        KxModel.SetList(Pool, other.Pool);
        Timeout.V = other.Timeout.V;
        Interval.V = other.Interval.V;
        ForcedProduction.V = other.ForcedProduction.V;
        ForcedTimeout.V = other.ForcedTimeout.V;
        TrainsScheduled.V = other.TrainsScheduled.V;
        KxModel.SetList(BuildSchedule, other.BuildSchedule);
        Schedule.CopyFrom(other.Schedule);
        RewardCoefficient.CopyFrom(other.RewardCoefficient);
    }

    public void SetSave(ColorTrainsSavedModel saved)
    {
        Limit.V = saved.Limit.V;
        KxModel.SetList(Pool, saved.Pool);
        Timeout.V = saved.Timeout.V;
        Interval.V = saved.Interval.V;
        ForcedProduction.V = saved.ForcedProduction.V;
        ForcedTimeout.V = saved.ForcedTimeout.V;
        TrainsScheduled.V = saved.TrainsScheduled.V;
        KxModel.SetList(BuildSchedule, saved.BuildSchedule);
        Schedule.CopyFrom(saved.Schedule);
        RewardCoefficient.CopyFrom(saved.RewardCoefficient);
    }

    internal static void FillRows(ListModelProperty<BuildScheduleItem> buildSchedule)
    {
        while (buildSchedule.Count < BuildScheduleRows)
            buildSchedule.Add(default);
    }
}
