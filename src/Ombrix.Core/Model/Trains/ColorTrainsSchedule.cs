namespace Shared.Model;

/// <summary>
/// The schedule on which colour stations get their orders. A save keeps all of it, so the live record and the saved one are this
/// one list of fields under their two stored names, copied by one method.
/// </summary>
public abstract class ColorTrainsSchedule : ComplexModelProperty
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

    protected ColorTrainsSchedule() { }

    /// <summary>A stream with fewer build rows than the editor shows gets empty ones for the rest.</summary>
    protected ColorTrainsSchedule(BinaryReader reader) : base(reader)
    {
        while (BuildSchedule.Count < BuildScheduleRows)
            BuildSchedule.Add(default);
    }

    protected void CopyFrom(ColorTrainsSchedule other)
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
}
