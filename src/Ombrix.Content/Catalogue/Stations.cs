/*
 * Builds the catalogue entries for stations that are defined by a special mechanic, a timetable or
 * city demand. The public lists are filled once by small private builders, and All joins them for
 * readers that want the whole set. Terminal is the base builder: Timed and CityStation call it and
 * then switch on one more flag in the Production object it made, while Passage builds its own
 * entry with a different exit rule. Nothing here changes an entry once it is in a list.
 */
using static Ombrix.Content.Catalogue.Footprints;
using static Shared.Model.ProductionObjectSpecialMechanics;
using static Shared.Model.ResourceType;

namespace Ombrix.Content.Catalogue;

/// <summary>
/// The stations that do something other than turn cargo into cargo. A terminal's track ends in it; a passage's track runs through
/// it from one row south of it to one row north, so its exit is one longer than it is deep.
/// </summary>
public static class Stations
{
    /// <summary>
    /// Both statically imported enums have a None member, so a bare None would be ambiguous; this
    /// alias says which one is meant.
    /// </summary>
    const ResourceType Nothing = ResourceType.None;

    /// <summary>One for each colour, in the order of the colours.</summary>
    public static IReadOnlyList<ObjectEntry> Colours { get; } =
    [
        .. new[] { ColorA, ColorB, ColorC, ColorD, ColorE, ColorF, ColorG, ColorH }.Select((colour, i) =>
            Terminal($"colour_station_{(char)('a' + i)}", null, ColorStation, 3, 3, [], colour, 10, 0)),
    ];

    /// <summary>Linked in pairs by their number: a train that runs into one comes out of the other.</summary>
    public static IReadOnlyList<ObjectEntry> Portals { get; } =
    [
        .. new[] { Hyperloop1, Hyperloop2, Hyperloop3, Hyperloop4 }.Select((kind, i) =>
            Terminal($"portal_{i + 1}", null, kind, 3, 3, [], Nothing, 10, 0)),
    ];

    /// <summary>Where trains bring what the cities around ask for: any city within two cells of one is served.</summary>
    public static IReadOnlyList<ObjectEntry> CityStations { get; } =
    [
        CityStation("halt_brick"),
        CityStation("halt_timber"),
        CityStation("halt_stucco"),
    ];

    /// <summary>
    /// The column heads fit Terminal. Timed has no inputs column and puts its start and period
    /// under store and time, and Passage has no inputs either, so its resource stands under output.
    /// The last two numbers always end up as the first two arguments of Defaults. The dismantling
    /// plant replaces the whole of Defaults to add a third figure and its two products, so its 10
    /// and 14 are written twice and have to be changed together.
    /// </summary>
    public static IReadOnlyList<ObjectEntry> Special { get; } =
    [
        //        id                    name                          kind                          w  h  inputs          output      store  time
        Timed(    "long_train_depot",   null,                         LongNonControllableTrain,     4, 3, Goods,           60,  90),
        Terminal( "long_train_yard",    null,                         LongNonControllableTrain,     4, 3, [],              Goods,       10,   0),
        Terminal( "customs_post",       "Customs",                    Customs,                      3, 3, [],              Goods,       10,   6, choosable: true),
        Terminal( "market",             "MarketProd",                 Market,                       3, 3, [],              Goods,        5, 4_000, choosable: true),
        Terminal( "blasting_hill",      null,                         ExplodingMountain,            3, 3, [Dynamite],      Dynamite,    10,   0, exitLength: 1),
        Timed(    "grand_terminus",     null,                         GrandTerminus,                4, 3, Engineers,       30, 120),
        Terminal( "academy",            null,                         Academy,                      4, 3, [],              Engineers,   10,   0),
        Timed(    "frontier_depot",     null,                         Frontier,                     3, 3, Goods,           45, 100),
        Terminal( "frontier_station",   null,                         Frontier,                     3, 3, [],              Goods,       10,   0),
        Passage(  "toll_station",       "PaidDrivethrough",           PaidDrivethrough,             2, 2, Nothing,          2_000,   0),
        Passage(  "one_way_passage",    "OneWayDrivethrough",         OneWayDrivethrough,           2, 2, Nothing,             10,   0),
        Passage(  "embargo_post",       "EmbargoStation",             EmbargoStation,               2, 2, Coal,             10,   0, choosable: true),
        Terminal( "custom_depot",       null,                         CustomRequirements,           3, 3, [Goods],         Money,       10,  10),
        Terminal( "dismantling_plant",  "Decompositor",               Decompositor,                 4, 3, [Cars],          SteelPlates, 10,  14) with
        {
            Defaults = new(10, 14, 60_000) { Products = [SteelPlates, ProcessedRubber] },
        },
        Terminal( "warehouse",          "Warehouse",                  Warehouse,                    3, 3, [],              Goods,       20,   0, choosable: true),
        Passage(  "counted_passage",    "CountedDrivethrough",        CountedDrivethrough,          2, 2, Nothing,              3,  30),
        Passage(  "accelerator",        "FastTrack",                  FastTrack,                    1, 3, Nothing,             10,   0),
        Passage(  "gate",               "Gates",                      Gates,                        2, 2, Nothing,             10,  20),
        Passage(  "rising_toll",        "ProgressivePaidDrivethrough", IncrementalPaidDrivethrough, 2, 2, Nothing,          1_000, 8_000),
        Terminal( "inhibitor",          "Inhibitor",                  TimeFreeze,                   3, 3, [CyberCrystal],  Nothing,        10,  20),
        Terminal( "catalyst",           "Booster",                    Booster,                      3, 3, [LightningJuice], Nothing,       10,  30),
        Timed(    "short_train_depot",  null,                         ShortNonControllableTrain,    3, 3, Goods,           40,  60),
    ];

    /// <summary>
    /// Joined anew on each enumeration, but from lists that are built once, so repeated reads yield
    /// the same entries in the same order: the 22 special ones, then 8 colours, 4 portals and 3
    /// city stations.
    /// </summary>
    public static IEnumerable<ObjectEntry> All => Special.Concat(Colours).Concat(Portals).Concat(CityStations);

    /// <summary>
    /// The exit offset is the middle column, or the left one of the two middle columns when the
    /// width is even: width 3 gives 3 / 2 = 1, and width 4 gives 2 - 1 = 1. Each call makes a new
    /// Production object, which Timed and CityStation depend on, because they change it after the
    /// entry is returned.
    /// </summary>
    static ObjectEntry Terminal(
        string id, string? name, ProductionObjectSpecialMechanics kind, int width, int height, ResourceType[] inputs, ResourceType output,
        int storeSize, int timeToProduce, bool choosable = false, int exitLength = 2) =>
        new(id, name, "Stations", Fixed(width, height).Unscaled())
        {
            Production = new()
            {
                ExitOffset = width / 2 - (width % 2 == 0 ? 1 : 0),
                ExitLength = exitLength,
                RequiredResources = inputs,
                ProducingResource = output,
                SpecialMechanics = kind,
                AllowChangeProducingResources = choosable,
            },
            Defaults = new(storeSize, timeToProduce),
        };

    /// <summary>Sends out a train of its own at its first start, and again every period.</summary>
    static ObjectEntry Timed(
        string id, string? name, ProductionObjectSpecialMechanics kind, int width, int height, ResourceType output, int start, int period)
    {
        // Start and period travel in the places of store size and production time, so for a timed
        // station Defaults holds two times and no store size.
        var entry = Terminal(id, name, kind, width, height, [], output, start, period);
        // Terminal always sets Production, which is what makes the null-forgiving operator hold;
        // if it ever stopped doing so, this would throw while the lists are being built.
        entry.Production!.TimeBasedProduction = true;
        return entry;
    }

    /// <summary>
    /// The track enters at column 0, and its length follows from the depth: a depth of 2 gives an
    /// exit of 3, and the accelerator's depth of 3 gives 4. No required resources are set, so a
    /// passage's resource goes into ProducingResource even where, as with the embargo post, the
    /// mechanic is what gives it meaning.
    /// </summary>
    static ObjectEntry Passage(
        string id, string name, ProductionObjectSpecialMechanics kind, int width, int height, ResourceType product, int storeSize,
        int timeToProduce, bool choosable = false) =>
        new(id, name, "Stations", Fixed(width, height).Unscaled())
        {
            Production = new()
            {
                ExitOffset = 0,
                ExitLength = height + 1,
                ProducingResource = product,
                SpecialMechanics = kind,
                AllowChangeProducingResources = choosable,
            },
            Defaults = new(storeSize, timeToProduce),
        };

    /// <summary>
    /// City stations differ from one another only in their id: same size, no inputs, no product, no
    /// special mechanic.
    /// </summary>
    static ObjectEntry CityStation(string id)
    {
        var entry = Terminal(id, null, ProductionObjectSpecialMechanics.None, 3, 3, [], Nothing, 10, 0);
        // This flag is the only thing that sets a city station apart from a plain terminal that
        // makes nothing.
        entry.Production!.AcceptsCityGoods = true;
        return entry;
    }
}
