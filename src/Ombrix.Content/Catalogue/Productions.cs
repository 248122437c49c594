/*
 * Holds the table of productions and the helper that turns each row into a catalogue entry. A row
 * becomes two records: what the rules are told (exit, inputs and output) and the starting figures
 * for a level that gives none (store, time and price). Catalogue joins the finished list to the
 * other tables and picks out these entries by their production record, but its action does not
 * carry the starting figures. Chains are not linked explicitly: one row feeds another only because
 * its output appears among the other's inputs, as Logs from log_yard do for sawmill.
 */
using static Ombrix.Content.Catalogue.Footprints;
using static Shared.Model.ResourceType;

namespace Ombrix.Content.Catalogue;

/// <summary>
/// Every production: what it takes and makes, how big it is and where its track leaves it. A production stands with its exit to the
/// north: the track runs out of the column <c>ExitOffset</c>, over the last <c>ExitLength</c> rows, and the cell where trains start
/// lies that many rows from the north edge. Sources take workers; each step of a chain is worth more than the last.
/// </summary>
public static class Productions
{
    /// <summary>
    /// In each row the exit length is the height less one, so one row of cells stays behind the
    /// track: 2 of 3, 3 of 4, and 1 of 2 for wind_turbine. The exit column counts from zero, so 1
    /// is the middle of a width of 3 but off centre in a width of 4. An empty input list means that
    /// nothing need be delivered, as for workers_village. An output does not identify a row: Goods
    /// comes from both goods_factory and container_port, and Electricity from four kinds. A null
    /// name means that the entry has no catalogue key.
    /// </summary>
    public static IReadOnlyList<ObjectEntry> All { get; } =
    [
        //   id                      name                       w  h  exit  inputs                          output              store time price
        // Sources
        Make("workers_village",      "PeopleProd",              3, 3, 1, 2, [],                             Workers,            10,  8, 15_000),
        Make("log_yard",             "WoodProd",                3, 3, 1, 2, [Workers],                      Logs,               10, 10, 20_000),
        Make("farm",                 "GrainProd",               3, 3, 1, 2, [Workers],                      ResourceType.Grain, 10, 10, 20_000),
        Make("coal_mine",            "CoalProd",                3, 3, 1, 2, [Workers],                      Coal,               10, 10, 25_000),
        Make("iron_mine",            "IronOreProd",             3, 3, 1, 2, [Workers],                      IronOre,            10, 10, 25_000),
        Make("copper_mine",          "CopperOreProd",           3, 3, 1, 2, [Workers],                      CopperOre,          10, 10, 25_000),
        Make("gold_mine",            "GoldOreProd",             3, 3, 1, 2, [Workers],                      GoldOre,            10, 12, 30_000),
        Make("sand_pit",             "SandProd",                3, 3, 1, 2, [Workers],                      Sand,               10, 10, 20_000),
        Make("oil_well",             "OilProd",                 3, 3, 1, 2, [Workers],                      Oil,                10, 10, 25_000),
        Make("rubber_plantation",    "CaoutchoucProd",          3, 3, 1, 2, [Workers],                      NaturalRubber,      10, 10, 20_000),
        Make("uranium_mine",         "UraniumMineProd",         3, 3, 1, 2, [Workers],                      Uranium,            10, 14, 35_000),
        Make("harbour",              "PortProd",                4, 3, 1, 2, [Workers],                      FishRes,            10, 10, 30_000),
        Make("apiary",               "HoneyProd",               3, 3, 1, 2, [Workers],                      Honey,              10, 12, 20_000),
        Make("kimberlite_mine",      "KimberliteMine",          3, 3, 1, 2, [Workers],                      Kimberlit,          10, 14, 35_000),
        Make("powder_works",         null,                      3, 3, 1, 2, [Workers],                      Dynamite,           10, 12, 30_000),
        Make("crystal_mine",         null,                      3, 3, 1, 2, [Workers],                      CyberCrystal,       10, 14, 40_000),
        Make("lightning_still",      null,                      3, 3, 1, 2, [Electricity],                  LightningJuice,     10, 14, 40_000),

        // Processing
        Make("sawmill",              "BoardsProd",              3, 3, 1, 2, [Logs],                         Boards,             10, 10, 30_000),
        Make("ranch",                "LivestockProd",           3, 3, 1, 2, [ResourceType.Grain],           Cattle,             10, 12, 30_000),
        Make("glassworks",           "GlassProd",               3, 3, 1, 2, [Sand],                         Glass,              10, 12, 35_000),
        Make("brickworks",           "BricksProd",              3, 3, 1, 2, [Sand, Coal],                   Bricks,             10, 12, 35_000),
        Make("rubber_works",         "RubberProd",              3, 3, 1, 2, [NaturalRubber],                ProcessedRubber,    10, 12, 35_000),
        Make("steelworks",           "SteelIngotsProd",         4, 4, 1, 3, [IronOre, Coal],                SteelSlabs,         10, 14, 50_000),
        Make("copper_smelter",       "CopperIngotsProd",        3, 3, 1, 2, [CopperOre],                    CopperIngots,       10, 12, 40_000),
        Make("gold_refinery",        "GoldIngotsProd",          3, 3, 1, 2, [GoldOre],                      GoldIngots,         10, 12, 40_000),
        Make("oil_refinery",         "FuelProd",                4, 3, 1, 2, [Oil],                          Fuel,               10, 12, 45_000),
        Make("chemical_plant",       "PolymersProd",            4, 3, 1, 2, [Oil],                          Polymers,           10, 12, 45_000),
        Make("rolling_mill",         "SteelSheetsProd",         4, 3, 1, 2, [SteelSlabs],                   SteelPlates,        10, 12, 45_000),
        Make("paper_mill",           "PeperFactoryProd",        3, 3, 1, 2, [Logs],                         Paper,              10, 12, 35_000),
        Make("glue_factory",         "GlueFactoryProd",         3, 3, 1, 2, [Cattle],                       Glue,               10, 12, 35_000),
        Make("cheese_dairy",         "CheeseProd",              3, 3, 1, 2, [Cattle],                       Cheese,             10, 12, 35_000),
        Make("diamond_works",        "DiamondFactory",          3, 3, 1, 2, [Kimberlit],                    Diamonds,           10, 16, 50_000),

        // Finished goods
        Make("furniture_factory",    "FurnitureProd",           3, 3, 1, 2, [Boards],                       Furniture,          10, 14, 50_000),
        Make("tool_works",           "ToolsProd",               3, 3, 1, 2, [SteelPlates],                  Tools,              10, 14, 55_000),
        Make("jewellers",            "DecorationsProd",         3, 3, 1, 2, [GoldIngots],                   Jewelry,            10, 14, 55_000),
        Make("appliance_factory",    "ElectronicDevicesProd",   4, 3, 1, 2, [Wire, Polymers],               Appliances,         10, 16, 60_000),
        Make("machine_works",        "MachineToolsProd",        4, 3, 1, 2, [SteelPlates, Tools],           MachineTools,       10, 16, 70_000),
        Make("builders_yard",        "BuildingMaterialsProd",   4, 3, 1, 2, [Bricks, Boards],               BuildingMaterials,  10, 14, 60_000),
        Make("goods_factory",        "GoodsProd",               3, 3, 1, 2, [Polymers, Glass],              Goods,              10, 14, 55_000),
        Make("container_port",       "ModernPortProd",          4, 4, 1, 3, [Fuel, Polymers],               Goods,              10, 12, 70_000),
        Make("wire_mill",            "WiresProd",               3, 3, 1, 2, [CopperIngots],                 Wire,               10, 14, 55_000),
        Make("cannery",              "CannedFoodProd",          3, 3, 1, 2, [Cattle],                       CannedGoods,        10, 14, 55_000),
        Make("car_factory",          "CarsProd",                4, 4, 1, 3, [SteelPlates, ProcessedRubber], Cars,               10, 18, 80_000),
        Make("aircraft_factory",     "AircraftsProd",           4, 4, 1, 3, [SteelPlates, Microchips],      Airplanes,          10, 18, 85_000),
        Make("chip_plant",           "MicrochipsProd",          3, 3, 1, 2, [Wire, Electricity],            Microchips,         10, 16, 70_000),
        Make("computer_factory",     "ComputersProd",           4, 3, 1, 2, [Microchips, Polymers],         Computers,          10, 18, 80_000),
        Make("rocket_works",         "RocketsProd",             4, 4, 1, 3, [Fuel, Computers],              Rockets,            10, 20, 95_000),
        Make("bank",                 "BankProd",                3, 3, 1, 2, [GoldIngots],                   Bonds,              10, 14, 60_000),
        Make("stock_exchange",       "StockExchangeProd",       3, 3, 1, 2, [Bonds],                        Money,              10, 16, 70_000),
        Make("printing_house",       "PrintingAgencyProd",      3, 3, 1, 2, [Paper, Glue],                  Book,               10, 14, 55_000),
        Make("university",           "UniversityProd",          4, 4, 1, 3, [Book, Workers],                Engineers,          10, 18, 75_000),
        Make("sweet_factory",        "CandyProd",               3, 3, 1, 2, [ResourceType.Grain],           Candy,              10, 12, 45_000),
        Make("toy_factory",          "ToyProd",                 3, 3, 1, 2, [Boards, Polymers],             Toy,                10, 14, 55_000),
        Make("gift_workshop",        "PresentProd",             3, 3, 1, 2, [Toy, Paper],                   Present,            10, 14, 55_000),

        // The festival: pumpkins, bats and spiders boiled into potions in the autumn, and in the snow cocoa, letters and the works
        // of the midwinter market. Each colour of potion has its own cauldron; violet and black are brewed from two others.
        Make("pumpkin_field",        "PumpkinProd",             3, 3, 1, 2, [Workers],                      Pumpkin,            10, 10, 20_000),
        Make("bat_cave",             "BatProd",                 3, 3, 1, 2, [Workers],                      Bat,                10, 12, 25_000),
        Make("spider_wood",          "SpiderProd",              3, 3, 1, 2, [Workers],                      Spider,             10, 12, 25_000),
        Make("fir_plantation",       "ChristmasTreeProd",       3, 3, 1, 2, [Workers],                      ChristmasTree,      10, 10, 20_000),
        Make("cocoa_store",          "CacaoProd",               3, 3, 1, 2, [Workers],                      Cacao,              10, 10, 25_000),
        Make("post_office",          "LetterProd",              3, 3, 1, 2, [Workers],                      Mail,               10, 10, 25_000),
        Make("snowman_yard",         "SnowmanProd",             3, 3, 1, 2, [Workers, Coal],                Snowman,            10, 12, 35_000),
        Make("candle_works",         "CandleProd",              3, 3, 1, 2, [Honey],                        Candle,             10, 12, 30_000),
        Make("yellow_cauldron",      "YellowPotionProd",        3, 3, 1, 2, [Pumpkin],                      YellowPotion,       10, 12, 30_000),
        Make("green_cauldron",       "GreenPotionProd",         3, 3, 1, 2, [Spider],                       GreenPotion,        10, 12, 30_000),
        Make("red_cauldron",         "RedPotionProd",           3, 3, 1, 2, [Bat],                          RedPotion,          10, 12, 30_000),
        Make("blue_cauldron",        "BluePotionProd",          3, 3, 1, 2, [Candle],                       BluePotion,         10, 12, 35_000),
        Make("violet_brewery",       "VioletPotionProd",        3, 3, 1, 2, [RedPotion, BluePotion],        VioletPotion,       10, 14, 45_000),
        Make("black_brewery",        "BlackPotionProd",         4, 3, 1, 2, [VioletPotion, GreenPotion],    BlackPotion,        10, 16, 55_000),
        Make("chocolate_works",      "ChocolateProd",           3, 3, 1, 2, [Cacao],                        Chocolate,          10, 12, 35_000),
        Make("hot_drink_stall",      "HotDrinkProd",            3, 3, 1, 2, [Chocolate, Logs],              HotDrink,           10, 12, 40_000),
        Make("elf_lodge",            "ElfProd",                 3, 3, 1, 2, [HotDrink],                     elf,                10, 14, 40_000),
        Make("teddy_workshop",       "TeddyProd",               3, 3, 1, 2, [elf, Cattle],                  Teddy,              10, 14, 50_000),
        Make("snowglobe_works",      "SnowglobeProd",           3, 3, 1, 2, [Glass, Snowman],               SnowBall,           10, 14, 50_000),
        Make("garland_works",        "GarlandProd",             3, 3, 1, 2, [Glass, Electricity],           Garland,            10, 14, 45_000),
        Make("fireworks_works",      "FireworksProd",           4, 3, 1, 2, [Dynamite, Paper],              Firework,           10, 16, 55_000),

        // Power: coal or uranium, or water and wind for nothing
        Make("thermal_power",        "FuelPowerProd",           4, 3, 1, 2, [Coal],                         Electricity,        10, 20, 50_000),
        Make("nuclear_power",        "NuclearPowerProd",        4, 4, 1, 3, [Uranium],                      Electricity,        10, 40, 90_000),
        Make("hydro_power",          "HydroelectricProd",       3, 3, 1, 2, [],                             Electricity,        10, 30, 0),
        Make("wind_turbine",         "WindTurbineProd",         2, 2, 0, 1, [],                             Electricity,        10, 30, 25_000),
    ];

    /// <summary>
    /// Arguments go by position, and neighbouring integers can be swapped without a compile error,
    /// so check a new row against the column heads. For steelworks, 4, 4, 1, 3 gives a footprint of
    /// 4 by 4 with its exit in column 1 over three rows, and 10, 14, 50_000 gives the store, time
    /// and price. Fixed creates a new record on each call, so marking it unscaled touches this
    /// entry alone. It also makes the production permanent and leaves free rotation unset.
    /// Production must be filled in, since Catalogue selects productions by its not being null.
    /// </summary>
    static ObjectEntry Make(
        string id, string? name, int width, int height, int exitOffset, int exitLength,
        ResourceType[] inputs, ResourceType output, int storeSize, int timeToProduce, int buildPrice) =>
        new(id, name, "Productions", Fixed(width, height).Unscaled())
        {
            Production = new()
            {
                ExitOffset = exitOffset,
                ExitLength = exitLength,
                RequiredResources = inputs,
                ProducingResource = output,
            },
            Defaults = new(storeSize, timeToProduce, buildPrice),
        };
}
