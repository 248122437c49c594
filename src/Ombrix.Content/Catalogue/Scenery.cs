/*
 * Lists the dressing of levels through small helpers, one for each family, which choose the
 * palette group, the clearing fee and the kind of footprint. Entries that fit no family are
 * written out in the list itself. None carries a production or city record, so Catalogue passes on
 * only their object figures. Water and lava share one footprint that bars track, and the lava test
 * tells them apart by palette group.
 */
using static Ombrix.Content.Catalogue.Footprints;
using static Shared.Model.LevelObjectType;

namespace Ombrix.Content.Catalogue;

/// <summary>
/// What dresses a level. Trees, animals and machines are cheap to clear, houses and rocks dearer; water, lava and landmarks stay
/// where they are, and one ruin is so dear to clear that a player goes round it.
/// </summary>
public static class Scenery
{
    /// <summary>
    /// The palette group does not decide whether a thing can be cleared; the footprint does. In
    /// "Water", reeds are loose and cost 500 while pond is permanent; in "Tourism", castle_ruin is
    /// a building with a fee of 120,000 while obelisk is permanent. Ids share one index with the
    /// other tables, so a new one must differ from theirs too.
    /// </summary>
    public static IReadOnlyList<ObjectEntry> All { get; } =
    [
        // Trees
        Tree("oak"), Tree("birch"), Tree("pine"), Tree("spruce"), Tree("poplar"), Tree("willow"), Tree("apple_tree"), Tree("palm"),
        Tree("cypress"), Tree("autumn_maple"), Tree("dead_tree"), Tree("bush"), Tree("snowy_pine"), Tree("bamboo"), Tree("cactus"),
        Tree("hedge", width: 2), Tree("tall_grass"), Tree("wildflowers"), Tree("ferns"),

        // Rocks
        Rock("boulder"), Rock("rock_pile"), Rock("crag", 2, 2, 6_000), Rock("standing_stone"), Rock("pebbles", fee: 500), Rock("mossy_rock"),
        Rock("snow_rock"), Rock("red_rock"),

        // Fields
        Field("wheat_field", 2, 2), Field("corn_field", 2, 2), Field("vegetable_patch", 2, 2), Field("vineyard", 2, 2),
        Field("sunflowers", 2, 2), Field("pumpkin_patch", 1, 1), Field("hay_bales", 1, 1), Field("haystack", 1, 1), Field("scarecrow", 1, 1),

        // Houses
        House("cottage"), House("farmhouse", 2, 1), House("barn", 2, 2), House("windmill"), House("chapel"), House("town_house"),
        House("shed", fee: 2_000), House("well", fee: 1_000),

        // Animals
        Animal("cow"), Animal("sheep"), Animal("horse"), Animal("pig"), Animal("goat"), Animal("deer"), Animal("duck"), Animal("hen"),

        // Machines
        Machine("tractor"), Machine("excavator"), Machine("tower_crane", 2, 2), Machine("lorry"), Machine("bulldozer"), Machine("road_roller"),
        Machine("cement_mixer"), Machine("hand_cart"),

        // Water: each lake is a plane of its own colour, and no track runs under it
        Water("pond", 2, 2), Water("lake", 4, 4), Water("long_lake", 2, 6), Water("pool", 1, 1),
        new("reeds", null, "Water", Loose(1, 1, 500)), new("jetty", null, "Water", Loose(1, 2, 2_000)),
        new("rowing_boat", null, "Water", Loose(1, 1, 1_000)), new("lily_pads", null, "Water", Loose(1, 1, 500)),

        // Lava
        Lava("lava_pool", 2, 2), Lava("lava_lake", 4, 4), new("volcano", null, "Desert", Landmark(3, 3)),
        new("smoking_vent", null, "Desert", Landmark(1, 1)), Rock("obsidian", group: "Desert"),

        // Landmarks
        new("castle_ruin", null, "Tourism", Building(3, 3, fee: 120_000).Turning()),
        new("obelisk", null, "Tourism", Landmark(1, 1)), new("statue", null, "Tourism", Landmark(1, 1)),
        new("radio_mast", null, "Tourism", Landmark(1, 1)), new("observatory", null, "Tourism", Landmark(2, 2)),
        new("stone_circle", null, "Tourism", Landmark(3, 3)), new("ferris_wheel", null, "Tourism", Landmark(2, 2)),
        new("lighthouse", null, "Tourism", Landmark(1, 1)),

        // The festival: lanterns, carved pumpkins and stalls in the autumn; snowy firs, snowmen and a skating pond in the snow
        new("paper_lantern", null, "Halloween", Loose(1, 1, 500)), new("jack_lantern", null, "Halloween", Loose(1, 1, 500)),
        new("market_stall", null, "Halloween", Building(2, 1, fee: 3_000).Turning()),
        new("snowy_fir", null, "Winter", Loose(1, 1, 500, LevelObjectType.Tree)), new("decorated_fir", null, "Christmas", Loose(1, 1, 1_000, LevelObjectType.Tree)),
        new("snowman", null, "Christmas", Loose(1, 1, 500)), new("winter_stall", null, "Christmas", Building(2, 1, fee: 3_000).Turning()),
        new("skating_pond", null, "Winter", Landmark(3, 3)),
    ];

    /// <summary>
    /// LevelObjectType is written out because this method's own name hides the enum member that the
    /// static using would bring in. Only the width varies: hedge takes 2 by 1 cells, the others 1
    /// by 1.
    /// </summary>
    static ObjectEntry Tree(string id, int width = 1) => new(id, null, "Forest", Loose(width, 1, 500, LevelObjectType.Tree));

    /// <summary>
    /// The group can be overridden so that obsidian, with a rock's footprint and fee, is listed
    /// under "Desert". It is still not lava, since a loose footprint does not bar track.
    /// </summary>
    static ObjectEntry Rock(string id, int width = 1, int height = 1, int fee = 2_000, string group = "Rocks") =>
        new(id, null, group, Loose(width, height, fee));

    /// <summary>
    /// Keeps the default type, Other, so fields are not counted as trees whatever grows on them.
    /// </summary>
    static ObjectEntry Field(string id, int width, int height) => new(id, null, "Farmland", Loose(width, height, 1_000));

    /// <summary>
    /// Starts from a building for its tighter placement tolerance, 0.25 against 0.5 for loose
    /// dressing, then adds the free rotation that a building lacks.
    /// </summary>
    static ObjectEntry House(string id, int width = 1, int height = 1, int fee = 5_000) =>
        new(id, null, "Architecture", Building(width, height, fee).Turning());

    /// <summary>
    /// As with trees, the enum member needs its type in front, because the method has the same
    /// name.
    /// </summary>
    static ObjectEntry Animal(string id) => new(id, null, "Animals", Loose(1, 1, 500, LevelObjectType.Animal));

    /// <summary>
    /// The type is given without its enum here, since no member of this class hides
    /// ConstructionEquipment.
    /// </summary>
    static ObjectEntry Machine(string id, int width = 1, int height = 1) =>
        new(id, null, "Vehicles", Loose(width, height, 2_000, ConstructionEquipment));

    static ObjectEntry Water(string id, int width, int height)
    {
        // Each call yields a new record, so the key set next belongs to this one body of water.
        var surface = Flooding(width, height);
        // Set for water alone: lava uses the same flooding footprint without this key.
        surface.MetaKey = MetaKey.WaterColor;
        return new(id, null, "Water", surface);
    }

    /// <summary>A pool of lava, which bubbles.</summary>
    public static bool IsLava(ObjectEntry entry) => entry.Group == "Desert" && entry.Object.RailsRestrictedUderSurface;

    /// <summary>
    /// IsLava relies on this pairing of the "Desert" group with the flooding footprint. Volcano
    /// shares the group but not the bar on track, and pond has the bar but another group, so
    /// neither passes. Another flooding entry placed in "Desert" would count as lava.
    /// </summary>
    static ObjectEntry Lava(string id, int width, int height) => new(id, null, "Desert", Flooding(width, height));

    /// <summary>
    /// Common base of water and lava: permanent, without a fee, free to turn, and closed to track.
    /// </summary>
    static LevelObjectParameters Flooding(int width, int height)
    {
        // Landmark makes a new record each time, so the change below does not reach other
        // landmarks such as volcano.
        var surface = Landmark(width, height);
        // Landmark does not set this, and IsLava reads it, so dropping it would also stop lava
        // from being recognised.
        surface.RailsRestrictedUderSurface = true;
        return surface;
    }
}
