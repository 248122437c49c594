namespace Shared.Model;

/// <summary>Why a level is lost.</summary>
public enum DefeatReason
{
    None = 0,
    Bancrupcy = 1,
    LongTrainCrashed = 2,
}
