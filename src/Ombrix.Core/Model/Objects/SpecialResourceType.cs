namespace Shared.Model;

/// <summary>Status icons, numbered after the cargoes so that both share one icon table.</summary>
public enum SpecialResourceType
{
    NoElectricity = 109,
    CustomsOpen = 110,
    CustomsClosed = 111,
    Explosion = 112,
    TimeFreeze = 113,
    Booster = 114,
    NoBooster = 115,
}
