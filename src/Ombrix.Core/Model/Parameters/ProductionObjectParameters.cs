using static Shared.Model.ProductionObjectSpecialMechanics;

namespace Shared.Model;

/// <summary>What all productions or stations of one template have in common.</summary>
public sealed class ProductionObjectParameters
{
    /// <summary>The column of the unturned footprint in which the exit track runs.</summary>
    public int ExitOffset { get; set; }

    /// <summary>How many cells the exit track runs before the cell in which it joins the network.</summary>
    public int ExitLength { get; set; }

    public ResourceType[] RequiredResources { get; set; } = [];
    public ResourceType ProducingResource { get; set; }
    public bool AcceptsCityGoods { get; set; }
    public bool AllowChangeProducingResources { get; set; }

    /// <summary>Works by the clock alone, and pays money or sends out a train of its own.</summary>
    public bool TimeBasedProduction { get; set; }

    public bool Once { get; set; }
    public ProductionObjectSpecialMechanics SpecialMechanics { get; set; }

    /// <summary>Trains run through the station and do not end their journey in it.</summary>
    public bool IsDrivethrough => SpecialMechanics
        is PaidDrivethrough or OneWayDrivethrough or EmbargoStation or CountedDrivethrough or FastTrack or Gates or IncrementalPaidDrivethrough;

    public bool IsHyperloop => (SpecialMechanics & HyperloopFlag) != 0;
}
