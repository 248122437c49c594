namespace World;

/// <summary>What a special object does when a special mechanic triggers it. Stored with templates, so the values are fixed.</summary>
public enum LevelObjectActivatorType
{
    StartAnimation = 0,
    Move = 1,
    BreakGround = 2,
    Fog = 3,
    Hidden = 4,
    AnimationSequence = 5,
    RaiseGround = 6,
    Drawbridge = 7,
    Meteorite = 8,
    Icon = 9,
    BuildStation = 10,
    FallingRock = 11,
    DamWaterfall = 12,
    BuildDecoration = 13,
    DestroyObject = 14,
    ResetId = 15,
    DestroyCounterObject = 16,
}
