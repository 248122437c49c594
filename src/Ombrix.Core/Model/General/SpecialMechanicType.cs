namespace Shared.Model;

/// <summary>What sets off the marked objects of a level.</summary>
public enum SpecialMechanicType
{
    None = 0,
    Activators = 1,
    QuestCompletions = 2,
    TeslaCoils = 3,
    Delivery = 4,
    Dam = 5,
    DeliveryEngineers = 6,
    ActivatorsLoop = 7,
    QuestLink = 8,
}
