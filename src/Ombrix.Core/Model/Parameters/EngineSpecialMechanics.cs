namespace Shared.Model;

/// <summary>The kind of an engine that a station sends out by itself.</summary>
public enum EngineSpecialMechanics
{
    None = 0,
    LongNonControllableTrain = 1,
    AcademyExpress = 2,
    FrontierTrain = 3,
    ShortNonControllableTrain = 4,
}
