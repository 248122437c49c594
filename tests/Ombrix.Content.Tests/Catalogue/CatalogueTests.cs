/*
 * Checks the game's catalogue of buildings, engines, wagons, bridges, cities and scenery against
 * what the shared rules expect of it. Most tests read either the catalogue lists directly or the
 * parameters built from them once, which are looked up by template id. They guard links that the
 * compiler cannot see, such as a recipe input that nothing produces, an id used twice, or a
 * station whose track would end inside its own walls. Adding or changing an entry usually means
 * satisfying several of these tests together.
 */
using Brask.Types;
using Client;
using Ombrix.Content.Catalogue;
using Shared.Model;
using Shared.Model.Utils;
using static Shared.Model.ProductionObjectSpecialMechanics;

namespace Ombrix.Content.Tests;

public sealed class CatalogueTests
{
    /// <summary>
    /// Built once and shared by the tests of this class, which only read it.
    /// </summary>
    static readonly SynchronizeParameters Parameters = new(Catalogue.Catalogue.Parameters(new GameConfiguration()));

    /// <summary>
    /// Objects, engines, wagons and bridge kinds are joined here because an id must be unique
    /// across the four lists, not just within its own.
    /// </summary>
    static IEnumerable<string> AllIds =>
        Catalogue.Catalogue.LevelObjects.Select(entry => entry.Id)
            .Concat(Engines.All.Select(engine => engine.Id))
            .Concat(Wagons.All.Select(wagon => wagon.Id))
            .Concat(Bridges.Kinds.Select(kind => kind.Id));

    [Fact]
    public void IdsAreUniqueStableWordsAndNamesAreCatalogueKeys()
    {
        Assert.DoesNotContain(AllIds.GroupBy(id => id), group => group.Count() > 1);
        Assert.All(AllIds, id => Assert.Matches("^[a-z0-9_]+$", id));

        // OfType also drops entries whose name is null, so having no name is allowed.
        var names = Catalogue.Catalogue.LevelObjects.Select(entry => entry.Name).Concat(Engines.All.Select(engine => engine.Name));
        // A name that only this game has stands in the Chinese table alone, with no accessor.
        var chinese = Locale.Translation[Locale.Locales.Chinese];
        Assert.DoesNotContain(names.OfType<string>(), name => Locale.FindAccessor(name) is null && !chinese.ContainsKey(name));
    }

    [Fact]
    public void EveryProductionNameOfTheCatalogueHasItsBuilding()
    {
        // The names are found by reflection, so a new Locale property ending in "Prod" demands a
        // building without any change to this test.
        var productionNames = typeof(Locale).GetProperties().Select(property => property.Name).Where(name => name.EndsWith("Prod", StringComparison.Ordinal));
        var built = Catalogue.Catalogue.LevelObjects.Select(entry => entry.Name).ToHashSet();

        // The fixed count keeps the check below from passing on an empty or shortened list.
        Assert.Equal(54, productionNames.Count());
        Assert.DoesNotContain(productionNames, name => !built.Contains(name));
        // These two names lack the "Prod" suffix, so the search above does not find them and they
        // are checked by hand.
        Assert.Contains("KimberliteMine", built);
        Assert.Contains("DiamondFactory", built);
    }

    [Fact]
    public void EnginesFillTheirSlotsWithinTheLimitsOfTheRules()
    {
        // Six generations of ten slots each are followed by four slots for special engines.
        Assert.Equal(64, Engines.Slots.Count);
        for (var slot = 0; slot < 60; slot++)
        {
            var engine = Engines.Slots[slot];
            // The last two slots of each ten stay empty. Slot 17 holds an engine, as 17 % 10 is 7,
            // and its generation is 17 / 10 + 1 = 2; slot 18 must be null.
            Assert.Equal(slot % 10 < 8, engine is not null);
            if (engine is not null)
                Assert.Equal(slot / 10 + 1, engine.Parameters.Generation);
        }

        // The order matters as well as the contents, because the special engines are found by
        // their slot.
        Assert.Equal(
            [EngineSpecialMechanics.LongNonControllableTrain, EngineSpecialMechanics.AcademyExpress, EngineSpecialMechanics.FrontierTrain,
                EngineSpecialMechanics.ShortNonControllableTrain],
            Engines.Slots.Skip(60).Select(engine => engine!.Parameters.SpecialMechanics));

        Assert.All(Engines.All, engine =>
        {
            Assert.InRange(engine.Parameters.Speed, 0.5f, 1.86f);
            Assert.InRange(engine.Parameters.Acceleration, 0.4f, 0.8f);
            Assert.InRange(engine.Parameters.Length, 0.5f, 0.99f);
        });

        // Each epoch is faster than the one before, and its first engine costs what a level expects.
        var epochs = Engines.EpochEngines.Select(id => Engines.Find(id)!.Parameters).ToArray();
        Assert.Equal(epochs.Select(engine => engine.Speed).Order(), epochs.Select(engine => engine.Speed));
        Assert.Equal(19_000, new GameConfiguration().GetEnginePrice(epochs[0]));
    }

    [Fact]
    public void EveryCargoTravelsInAWagonOfItsOwnAndOnlyCoachesCarryWorkers()
    {
        Assert.Equal(ResourceType.None, Wagons.Cargo[0].CarriedResource);
        Assert.All(Wagons.All, wagon => Assert.InRange(wagon.Length, 0.5f, 0.99f));

        var carried = Parameters.Action.VagonObjectPrefabIds;
        // These four are left out because they do not need an ordinary cargo wagon; workers are
        // checked separately below.
        var travelling = Enum.GetValues<ResourceType>()
            .Where(cargo => cargo is not (ResourceType.None or ResourceType.Electricity or ResourceType.Money or ResourceType.Workers));
        Assert.DoesNotContain(travelling, cargo => !carried.ContainsKey(cargo));
        // Counting distinct wagon ids proves that no two colours share a wagon.
        Assert.Equal(8, Wagons.Colours.Select(colour => carried[colour]).Distinct().Count());

        var workers = Wagons.All.Where(wagon => wagon.CarriedResource == ResourceType.Workers).Select(wagon => wagon.Id);
        // The sequences are compared in order, so the worker wagons must be listed in the action
        // as they stand in Wagons.All.
        Assert.Equal(Parameters.Action.WorkersVagonsPrefabIds, workers);
        Assert.Equal(3, workers.Count());

        // A steam engine keeps its own tender, and the other engines have none.
        Assert.All(Engines.All, engine => Assert.Equal(
            engine.Body is EngineBody.EarlySteam or EngineBody.HeavySteam, Parameters.Action.TenderObjectPrefabIds.ContainsKey(engine.Id)));
    }

    [Fact]
    public void EveryInputOfEveryRecipeHasASource()
    {
        // Workers and electricity count here too, so each of them needs a production if some
        // recipe asks for it.
        var made = Parameters.Productions.Values.Select(production => production.ProducingResource).ToHashSet();
        var needed = Parameters.Productions.Values.SelectMany(production => production.RequiredResources);

        Assert.DoesNotContain(needed, input => !made.Contains(input));
    }

    /// <summary>
    /// A product must be worth at least as much as each single input, so that processing a cargo
    /// never lowers its reward.
    /// </summary>
    [Fact]
    public void RecipesClimbTheRewardTable()
    {
        var rewards = new GameConfiguration().ResourceReward;
        foreach (var entry in Productions.All)
        {
            var production = entry.Production!;
            // Workers and electricity are not compared by price. A recipe that needs nothing else
            // therefore counts as a source and falls under the 3,000 limit.
            var inputs = production.RequiredResources.Where(input => input is not (ResourceType.Workers or ResourceType.Electricity)).ToArray();
            if (production.ProducingResource == ResourceType.Electricity)
                continue;

            // The reward table is indexed by the numeric value of the resource, so reordering
            // ResourceType would shift the prices.
            var reward = rewards[(int)production.ProducingResource];
            if (inputs.Length == 0)
                Assert.True(reward <= 3_000, $"{entry.Id} is a source of a dear cargo.");
            else
                Assert.True(inputs.All(input => rewards[(int)input] <= reward), $"{entry.Id} makes something cheaper than it takes.");
        }
    }

    /// <summary>
    /// Walks the exit track of each production at all four rotations and checks where it starts and
    /// where it meets the network.
    /// </summary>
    [Fact]
    public void TrackLeavesEveryStationTheWayTheRulesLayIt()
    {
        foreach (var (id, production) in Parameters.Productions)
        {
            var footprint = Parameters.Action.LevelObjectParameters[id];
            var passage = production.IsDrivethrough;
            var (offset, length) = (production.ExitOffset, production.ExitLength);

            // The offset counts cells across the width, so it has to name one of the footprint's
            // columns.
            Assert.InRange(offset, 0, footprint.Width - 1);
            Assert.True(footprint.NonScaleable && !footprint.FreeRotation, $"{id} may be scaled or turned off the grid.");
            // A passage crosses the whole building from one cell outside to one cell outside: with
            // height 3 it starts at row -1 and takes 4 steps to row 3. Any other exit starts
            // inside, for example at row 1 with length 2, and also ends at row 3.
            if (passage)
                Assert.Equal(footprint.Height + 1, length);
            else
                Assert.InRange(length, 1, footprint.Height - 1);

            foreach (var rotation in (float[])[0, 90, 180, 270])
            {
                var anchor = new Vector2I(20, 20);
                var (dispatch, inwards) = ProductionModelUtils.GetDispatchPosition(anchor, rotation, footprint, production);
                // The dispatch direction points into the station, so its negative leads out; after
                // the full length it reaches the cell where the network joins.
                var join = dispatch + inwards.Negative.Delta * length;
                var extents = footprint.GetExtents(rotation);

                // The upper bounds are exclusive: an extent of 3 from anchor 20 covers cells 20 to
                // 22, and 23 is already outside.
                bool Inside(Vector2I cell) =>
                    cell.X >= anchor.X && cell.Y >= anchor.Y && cell.X < anchor.X + extents.X && cell.Y < anchor.Y + extents.Y;

                Assert.False(Inside(join), $"{id} at {rotation}° joins the network inside itself.");
                // One step back from the join must be inside, which together with the check above
                // places the join directly at the edge.
                Assert.True(Inside(join - inwards.Negative.Delta), $"{id} at {rotation}° joins the network away from its edge.");
                // Only a passage starts outside its building; other stations dispatch from a cell
                // within.
                Assert.Equal(!passage, Inside(dispatch));
                if (passage)
                    Assert.True(Inside(dispatch + inwards.Negative.Delta), $"{id} at {rotation}° starts its passage away from its edge.");
            }
        }
    }

    [Fact]
    public void StationKindsHaveTheTemplatesThatTheirRulesNeed()
    {
        var kinds = Parameters.Productions.Values.Select(production => production.SpecialMechanics).ToHashSet();
        // Each mechanic numbered 1 to 21 needs at least one production, and so do the four
        // hyperloop kinds named on the next line.
        Assert.DoesNotContain(Enumerable.Range(1, 21).Select(kind => (ProductionObjectSpecialMechanics)kind), kind => !kinds.Contains(kind));
        Assert.DoesNotContain(new[] { Hyperloop1, Hyperloop2, Hyperloop3, Hyperloop4 }, kind => !kinds.Contains(kind));

        var colours = Parameters.Productions.Values.Where(production => production.SpecialMechanics == ColorStation);
        // Only the right side is sorted, so Wagons.Colours must itself be in ascending order, with
        // exactly one station for each colour.
        Assert.Equal(Wagons.Colours, colours.Select(production => production.ProducingResource).Order());

        Assert.All(
            Parameters.Productions.Values.Where(production => production.SpecialMechanics is Market or Warehouse or Customs or EmbargoStation),
            production => Assert.True(production.AllowChangeProducingResources));

        // Entries without defaults compare as false and drop out, so only a Decompositor may come
        // with preset products.
        Assert.All(
            Catalogue.Catalogue.LevelObjects.Where(entry => entry.Defaults?.Products.Length > 0),
            entry => Assert.Equal(Decompositor, entry.Production!.SpecialMechanics));

        // The panels and the construction read which clip runs: the first opens, the second shuts.
        Assert.All(
            Catalogue.Catalogue.LevelObjects.Where(entry => entry.Production?.SpecialMechanics is Customs or Gates or CountedDrivethrough),
            entry => Assert.Equal(["Open", "Close"], Ombrix.Content.Models.ModelLibrary.Find(entry.Id)!.Clips.Select(clip => clip.Name)));

        // A square footprint covers the same cells at each quarter turn.
        Assert.All(
            Parameters.Productions.Where(pair => pair.Value.SpecialMechanics == Customs),
            pair => Assert.Equal(Parameters.Action.LevelObjectParameters[pair.Key].Width, Parameters.Action.LevelObjectParameters[pair.Key].Height));
    }

    [Fact]
    public void CitiesGrowInPlaceNextToTheirStations()
    {
        foreach (var (from, to) in Parameters.Action.CityUpgrades)
        {
            // The indexers throw on an unknown id, so this also proves that both ends of an
            // upgrade exist in the catalogue.
            var (small, large) = (Parameters.Action.LevelObjectParameters[from], Parameters.Action.LevelObjectParameters[to]);
            // Equal footprints let a city be replaced where it stands without taking cells from
            // its neighbours.
            Assert.Equal((small.Width, small.Height), (large.Width, large.Height));
            Assert.True(Parameters.Action.CityObjectParameters[from].UpgradeCost > 0);
        }

        Assert.Equal(9, Parameters.Action.CityObjectParameters.Count);
        Assert.Equal(6, Parameters.Action.CityUpgrades.Count);
        Assert.True(Parameters.Productions.Values.Count(production => production.AcceptsCityGoods) >= 3);
    }

    [Fact]
    public void BridgesAndTunnelsAreMadeOfSectionsThatCarryTheirOwnTrack()
    {
        // The first kind has to be a bridge, so the order of Bridges.Kinds is part of the
        // contract.
        Assert.False(Bridges.Kinds[0].IsTunnel);
        Assert.Contains(Bridges.Kinds, kind => kind.IsTunnel);
        Assert.True(Bridges.Kinds.Count(kind => !kind.IsTunnel) >= 2);

        foreach (var kind in Bridges.Kinds)
        {
            foreach (var id in kind.Sections)
            {
                var section = Catalogue.Catalogue.Find(id)!.Object;
                // Only the section with "_main" in its id spans several cells. With a MainWidth of
                // 3 it is 3 cells wide, while the other sections take one cell each.
                Assert.Equal(id.Contains("_main", StringComparison.Ordinal) ? kind.MainWidth : 1, section.Width);
                Assert.Equal(1, section.Height);
                Assert.Equal(kind.IsTunnel, section.IsTunnel);
                Assert.Equal(!kind.IsTunnel, section.IsBridge);
            }

            // Tunnels have exactly two sections and no limit on MainWidth here, whereas a bridge
            // needs a main span of 2 or 3 cells.
            if (kind.IsTunnel)
                Assert.Equal(2, kind.Sections.Count());
            else
                Assert.InRange(kind.MainWidth, 2, 3);
        }
    }

    [Fact]
    public void FeesFollowPermanence()
    {
        var objects = Catalogue.Catalogue.LevelObjects.Select(entry => entry.Object).ToArray();

        // Track goes round what a level is built on, so no stroke and no demolition takes a station, a production or a town.
        Assert.All(Catalogue.Catalogue.LevelObjects.Where(entry => entry.Production is not null || entry.City is not null),
            entry => Assert.True(entry.Object.IsPermanent, $"{entry.Id} can be cleared"));

        // The rule runs one way: a permanent object has no fee, but an object without a fee need
        // not be permanent.
        Assert.All(objects.Where(parameters => parameters.IsPermanent), parameters => Assert.Equal(0, parameters.DestroyFee));
        // At least one obstacle must be expensive to clear.
        Assert.Contains(objects, parameters => parameters.DestroyFee >= 100_000);

        var crater = Catalogue.Catalogue.Find(Specials.CraterId)!.Object;
        Assert.Equal((1, 1), (crater.Width, crater.Height));
        Assert.True(crater.PlacementTolerance >= 0.5f);
    }

    [Fact]
    public void ThereIsAnObjectForEveryEffectAndPlentyOfScenery()
    {
        string[] effects =
        [
            "StartAnimation", "Move", "BreakGround", "Fog", "Hidden", "AnimationSequence", "RaiseGround", "Drawbridge", "Meteorite", "Icon",
            "BuildStation", "FallingRock", "DamWaterfall", "BuildDecoration", "DestroyObject", "ResetId", "DestroyCounterObject",
        ];
        // Comparing the full sorted sets fails in both directions, for an effect that no object
        // uses and for an object whose effect is missing from the list.
        Assert.Equal(effects.Order(), Specials.All.Select(special => special.Activation.Effect).Distinct().Order());

        // Single also asserts that exactly one special object has the drawbridge effect.
        var drawbridge = Specials.All.Single(special => special.Activation.Effect == "Drawbridge").Entry.Object;
        Assert.Equal(1, drawbridge.Width);
        Assert.True(drawbridge.Height >= 2);

        Assert.True(Scenery.All.Count >= 60);
        // Scenery coloured as water must keep rails from being laid beneath its surface.
        Assert.All(
            Scenery.All.Where(entry => entry.Object.MetaKey == MetaKey.WaterColor),
            entry => Assert.True(entry.Object.RailsRestrictedUderSurface));
    }

    /// <summary>The action, and its productions by template id.</summary>
    sealed record SynchronizeParameters(Shared.Actions.SynchronizeObjectParametersAction Action)
    {
        public Dictionary<string, ProductionObjectParameters> Productions => Action.ProductionObjectParameters;
    }
}
