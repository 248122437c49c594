namespace Server.SpecialMechanics;

/// <summary>The delivery mechanic, counting only trains of engineers.</summary>
public sealed class DeliveryEngineersMechanics : DeliveryMechanics
{
    public override void Delivery(LevelObjectModel stationModel, ResourceType resourceType)
    {
        if (resourceType == ResourceType.Engineers)
            base.Delivery(stationModel, resourceType);
    }
}
