namespace Shared.Model;

/// <summary>What an object counts as in the demolition statistics.</summary>
public enum LevelObjectType
{
    Other = 0,
    Tree = 1,
    Animal = 2,
    ConstructionEquipment = 3,
}
