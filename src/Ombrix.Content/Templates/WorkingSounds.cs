using Ombrix.Content.Catalogue;

namespace Ombrix.Content;

/// <summary>
/// What the level's buildings, engines and special objects sound like, and the sources that play it. Each is heard from the camera:
/// louder near the point it looks at, gone off the picture, and only the nearest loops at once.
/// </summary>
public static class WorkingSounds
{
    /// <summary>
    /// The loops are made quiet, so that many add up to no more than a few; at their own level a building under the camera was still
    /// some 30 dB below the chime of a delivery, so the world is played 6 dB up. The cap on the loops heard and the mixer's ceiling
    /// keep the sum in bounds.
    /// </summary>
    public const float Presence = 2;

    /// <summary>The loop of each production and of the stations that work like one, by template id.</summary>
    public static IReadOnlyDictionary<string, Sound> Buildings { get; } = new Dictionary<string, Sound>
    {
        ["workers_village"] = FactorySounds.Village,
        ["log_yard"] = FactorySounds.Chopping,
        ["farm"] = FactorySounds.Mill,
        ["coal_mine"] = FactorySounds.Mine,
        ["iron_mine"] = FactorySounds.Mine,
        ["copper_mine"] = FactorySounds.Mine,
        ["gold_mine"] = FactorySounds.Mine,
        ["sand_pit"] = FactorySounds.Conveyor,
        ["oil_well"] = FactorySounds.Pump,
        ["rubber_plantation"] = FactorySounds.Village,
        ["uranium_mine"] = FactorySounds.Mine,
        ["harbour"] = FactorySounds.Waves,
        ["apiary"] = FactorySounds.Bees,
        ["kimberlite_mine"] = FactorySounds.Mine,
        ["powder_works"] = FactorySounds.Mill,
        ["crystal_mine"] = FactorySounds.Mine,
        ["lightning_still"] = FactorySounds.Crackle,
        ["sawmill"] = FactorySounds.Saw,
        ["ranch"] = FactorySounds.Pasture,
        ["glassworks"] = FactorySounds.Furnace,
        ["brickworks"] = FactorySounds.Furnace,
        ["rubber_works"] = FactorySounds.Press,
        ["steelworks"] = FactorySounds.Forge,
        ["copper_smelter"] = FactorySounds.Furnace,
        ["gold_refinery"] = FactorySounds.Furnace,
        ["oil_refinery"] = FactorySounds.Bubbling,
        ["chemical_plant"] = FactorySounds.Bubbling,
        ["rolling_mill"] = FactorySounds.Press,
        ["paper_mill"] = FactorySounds.Mill,
        ["glue_factory"] = FactorySounds.Bubbling,
        ["cheese_dairy"] = FactorySounds.Mill,
        ["diamond_works"] = FactorySounds.Saw,
        ["furniture_factory"] = FactorySounds.Saw,
        ["tool_works"] = FactorySounds.Forge,
        ["jewellers"] = FactorySounds.Ticker,
        ["appliance_factory"] = FactorySounds.Conveyor,
        ["machine_works"] = FactorySounds.Press,
        ["builders_yard"] = FactorySounds.Conveyor,
        ["goods_factory"] = FactorySounds.Conveyor,
        ["container_port"] = FactorySounds.Waves,
        ["wire_mill"] = FactorySounds.Mill,
        ["cannery"] = FactorySounds.Conveyor,
        ["car_factory"] = FactorySounds.Press,
        ["aircraft_factory"] = FactorySounds.Forge,
        ["chip_plant"] = FactorySounds.Electronics,
        ["computer_factory"] = FactorySounds.Electronics,
        ["rocket_works"] = FactorySounds.Forge,
        ["bank"] = FactorySounds.Ticker,
        ["stock_exchange"] = FactorySounds.Ticker,
        ["printing_house"] = FactorySounds.Press,
        ["university"] = FactorySounds.Ticker,
        ["sweet_factory"] = FactorySounds.Mill,
        ["toy_factory"] = FactorySounds.Mill,
        ["gift_workshop"] = FactorySounds.Village,
        ["pumpkin_field"] = FactorySounds.Chopping,
        ["bat_cave"] = FactorySounds.Mine,
        ["spider_wood"] = FactorySounds.Chopping,
        ["fir_plantation"] = FactorySounds.Chopping,
        ["cocoa_store"] = FactorySounds.Conveyor,
        ["post_office"] = FactorySounds.Ticker,
        ["snowman_yard"] = FactorySounds.Bells,
        ["candle_works"] = FactorySounds.Furnace,
        ["yellow_cauldron"] = FactorySounds.Cauldron,
        ["green_cauldron"] = FactorySounds.Cauldron,
        ["red_cauldron"] = FactorySounds.Cauldron,
        ["blue_cauldron"] = FactorySounds.Cauldron,
        ["violet_brewery"] = FactorySounds.Cauldron,
        ["black_brewery"] = FactorySounds.Cauldron,
        ["chocolate_works"] = FactorySounds.Bubbling,
        ["hot_drink_stall"] = FactorySounds.Bells,
        ["elf_lodge"] = FactorySounds.Bells,
        ["teddy_workshop"] = FactorySounds.Mill,
        ["snowglobe_works"] = FactorySounds.Furnace,
        ["garland_works"] = FactorySounds.Electronics,
        ["fireworks_works"] = FactorySounds.Press,
        ["thermal_power"] = FactorySounds.Turbine,
        ["nuclear_power"] = FactorySounds.Hum,
        ["hydro_power"] = FactorySounds.Water,
        ["wind_turbine"] = FactorySounds.Wind,
        ["dismantling_plant"] = FactorySounds.Press,
        ["custom_depot"] = FactorySounds.Conveyor,
    };

    /// <summary>The clips of the special objects that move or strike, by template id, and whether the clip loops until the object stops.</summary>
    public static IReadOnlyDictionary<string, (Sound Clip, bool Loops)> Specials { get; } = new Dictionary<string, (Sound, bool)>
    {
        ["tesla_coil"] = (FactorySounds.Crackle, true),
        ["lightning_bolt"] = (ObjectSounds.Thunder, false),
        ["rocket"] = (Sounds.RocketLaunch, false),
        ["rising_pier"] = (ObjectSounds.Hoist, false),
        ["sinkhole"] = (ObjectSounds.GroundBreaks, false),
        ["buried_rock"] = (ObjectSounds.GroundRises, false),
        ["signal_tower"] = (ObjectSounds.SignalArm, false),
        ["rising_island"] = (ObjectSounds.GroundRises, false),
        ["falling_rock"] = (ObjectSounds.RockFall, false),
        ["dam"] = (ObjectSounds.DamBurst, false),
    };

    /// <summary>
    /// The clips of stations that swing open and shut, by template id and then by the name of the animation that moves them: each
    /// plays once as the station moves, from where it stands.
    /// </summary>
    public static IReadOnlyDictionary<string, IReadOnlyDictionary<string, Sound>> Moves { get; } = new Dictionary<string, IReadOnlyDictionary<string, Sound>>
    {
        ["gate"] = new Dictionary<string, Sound> { ["Open"] = ObjectSounds.GateOpens, ["Close"] = ObjectSounds.GateCloses },
    };

    /// <summary>The source of a station that moves, which plays no loop of its own, only the clip of each move.</summary>
    public static SoundSource? Mover(string id) => Moves.ContainsKey(id) ? new SoundSource { FadesWithDistance = true, Volume = Presence } : null;

    /// <summary>The running sound of an engine's body: the special trains sound like the engines they are built on.</summary>
    public static Sound Engine(EngineBody body) => body switch
    {
        EngineBody.EarlySteam => EngineSounds.EarlySteam,
        EngineBody.HeavySteam or EngineBody.Frontier => EngineSounds.HeavySteam,
        EngineBody.Electric or EngineBody.Academy => EngineSounds.Electric,
        EngineBody.Diesel or EngineBody.Hauler or EngineBody.Shunter => EngineSounds.Diesel,
        EngineBody.HighSpeed => EngineSounds.HighSpeed,
        _ => EngineSounds.Future,
    };

    /// <summary>A building's loop, which its production starts and stops and restarts with each round of its work.</summary>
    public static SoundSource? Building(string id) =>
        Buildings.TryGetValue(id, out var loop) ? new SoundSource { Sound = loop, Loops = true, FadesWithDistance = true, Volume = Presence } : null;

    /// <summary>A running engine's loop, which plays from the moment the engine is on the map; its pitch is the train's speed.</summary>
    public static SoundSource EngineSource(EngineBody body) =>
        new() { Sound = Engine(body), Loops = true, FadesWithDistance = true, PlaysOnEnable = true, Volume = Presence };

    /// <summary>The source on which a special object plays its clip when it is set off, or none for an object that makes no sound of its own.</summary>
    public static (SoundSource Source, Sound Clip)? Special(string id)
    {
        if (!Specials.TryGetValue(id, out var special))
            return null;
        return (new SoundSource { Loops = special.Loops, FadesWithDistance = true, Volume = Presence }, special.Clip);
    }
}
