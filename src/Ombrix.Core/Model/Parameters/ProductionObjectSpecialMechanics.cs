namespace Shared.Model;

/// <summary>The kind of a station. A hyperloop kind is the flag plus the number of the pair.</summary>
public enum ProductionObjectSpecialMechanics
{
    None = 0,
    LongNonControllableTrain = 1,
    Customs = 2,
    Market = 3,
    ExplodingMountain = 4,
    GrandTerminus = 5,
    Academy = 6,
    Frontier = 7,
    PaidDrivethrough = 8,
    OneWayDrivethrough = 9,
    EmbargoStation = 10,
    CustomRequirements = 11,
    ColorStation = 12,
    Decompositor = 13,
    Warehouse = 14,
    CountedDrivethrough = 15,
    FastTrack = 16,
    Gates = 17,
    IncrementalPaidDrivethrough = 18,
    TimeFreeze = 19,
    Booster = 20,
    ShortNonControllableTrain = 21,
    Hyperloop1 = 4096,
    Hyperloop2 = 4097,
    Hyperloop3 = 4098,
    Hyperloop4 = 4099,
    HyperloopFlag = 4096,
    HyperloopMask = 4095,
}
