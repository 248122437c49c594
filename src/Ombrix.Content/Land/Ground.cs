namespace Ombrix.Content;

/// <summary>The kinds of ground, eight to a row of the atlas. A terrain stores the values, so their order is fixed.</summary>
public enum Ground
{
    // Meadows and grasses
    Meadow, LightMeadow, DarkMeadow, DeepGrass, FlowerMeadow, Lawn, DryGrass, Savanna,

    // Wild land
    ForestFloor, Moss, Jungle, Marsh, Heath, Tundra, AutumnGrass, FallenLeaves,

    // Fields
    Wheat, Barley, Stubble, Rapeseed, YoungCrop, Vegetables, Lavender, Ploughed,

    // Sands
    Sand, PaleSand, WetSand, Dunes, DarkDunes, RedSand, SaltFlat, Shingle,

    // Earths
    Earth, LightEarth, DarkEarth, Mud, Clay, CrackedEarth, Path, LakeBed,

    // Rocks
    Rock, LightRock, DarkRock, Slate, Sandstone, RedRock, Chalk, Gravel,

    // Snows and pavings
    Snow, OldSnow, Ice, Frost, Cobbles, Paving, Concrete, Asphalt,

    // Burnt land and other worlds
    Ash, CoalDust, Basalt, Scorched, Moon, DarkMoon, Mars, DarkMars,
}
