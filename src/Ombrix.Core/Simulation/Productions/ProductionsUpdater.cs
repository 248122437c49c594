/*
 * Runs one tick of every production in a fixed order and ends the cycles that are due. UpdateModel
 * hands RunProductions the speed-scaled step, Advance moves each timer, and IsDue tells when
 * ProductionCycle may produce and StartProduction may begin the next cycle. WasProducing carries
 * the result of one tick into the next, so a booster changes its surroundings only when it
 * switches. Arriving trains and counted passages also call StartProduction, so a cycle can begin
 * outside the tick.
 */
namespace Server.Updaters;

/// <summary>Times the cycles of every production, and keeps customs posts, boosters and the time freeze in step with them.</summary>
public sealed class ProductionsUpdater : IModelUpdater<KxController, KxModel, KxClient>
{
    const float MarketCycleSeconds = 0.2f;
    const float PowerPlantExtraSeconds = 0.5f;

    /// <summary>
    /// Kept between ticks and rebuilt only when the set of ids changes, because sorting asks the
    /// controller about every station.
    /// </summary>
    List<string> sortedKeys = [];

    /// <summary>Begins a cycle if the production is idle, built and supplied. A customs post is open exactly while one runs.</summary>
    public static void StartProduction(
        ProductionModel productionModel, ProductionObjectParameters parameters, KxModel model, KxController controller, string productionId)
    {
        var makesPower = productionModel.ProducingResource.V == ResourceType.Electricity;
        if (!productionModel.IsProducing.V && !productionModel.Incomplete.V && ProductionCycle.CanProduce(model, productionModel, parameters))
        {
            productionModel.IsProducing.V = true;
            productionModel.ProductionTime.V = 0;
            // Energized flags are worked out after IsProducing is set, so that the new cycle is
            // seen.
            if (makesPower)
                ElectricityUpdater.RecalculateEnergized();
        }

        // Runs even when no cycle began: a customs post whose cycle has ended without a successor
        // gets its lane shut here.
        if (parameters.SpecialMechanics == StationKind.Customs && !makesPower)
            StationTracks.ChangeCustomsRailways(model, controller, productionModel.IsProducing.V, productionId);
    }

    /// <summary>Clears the rails under a production and, if asked, lays its exit track.</summary>
    public static void UpdateRailsUnderProduction(KxModel model, string productionId, KxController controller, bool buildRails)
    {
        StationTracks.ClearFootprint(model, controller, productionId);
        if (buildRails)
            StationTracks.LayExit(model, controller, productionId);
    }

    public static void RecalculateBoostableFlag(KxModel model, KxController controller)
    {
        var productions = model.LevelObjectsModel.Productions;
        // All flags are cleared first, or a production that no booster reaches any longer would
        // keep its old one. The boosters then pass a change of 0, not the 1 or -1 of a switch.
        foreach (var (_, production) in productions)
            production.Boostable.V = false;
        foreach (var id in productions.Keys.Where(id => controller.GetStationKind(id) == StationKind.Booster))
            Boosters.ChangeBoostedInArea(id, 0, model);
    }

    public void UpdateModel(KxModel model, KxController controller, float dt)
    {
        if (CurrentLevel.Host.IsRestoring)
            return;

        if (!model.GeneralModel.IsPaused.V)
            RunProductions(model, controller, model.GeneralModel.Speed.V * dt);

        // Once true, this stays true. It is checked on paused ticks too, and a level without
        // productions counts as idle.
        UserStat.AllProductionIdle = UserStat.AllProductionIdle || !AnyProduction(model, static production => production.IsProducing.V);
    }

    void RunProductions(KxModel model, KxController controller, float step)
    {
        var productions = model.LevelObjectsModel.Productions;
        if (!IsOrderCurrent(productions))
            sortedKeys = Sort(productions, controller);

        var freezers = 0;
        foreach (var id in sortedKeys)
        {
            if (controller.GetProductionParameters(id) is not { } parameters)
                continue;

            var production = productions[id];
            var kind = parameters.SpecialMechanics;
            if (kind == StationKind.Customs && production.ProducingResource.V == ResourceType.Electricity)
            {
                // A customs post that runs on electricity has no timer: it is open exactly while
                // energized, so it must not reach Advance.
                FollowPower(model, controller, id, production);
                continue;
            }

            var advanced = Advance(model, controller, id, production, parameters, step);
            // Reports changes only, so each 1 is later matched by a -1: ticks of false, true,
            // true, false send 1 on the second and -1 on the fourth. WasProducing must therefore
            // be written after this test.
            if (kind == StationKind.Booster && advanced != production.WasProducing.V)
                Boosters.ChangeBoostedInArea(id, advanced ? 1 : -1, model);

            production.WasProducing.V = advanced;
            if (kind == StationKind.TimeFreeze && advanced)
                freezers++;
        }

        FreezeTime(model, freezers, step);
    }

    bool IsOrderCurrent(DictionaryModelProperty<string, ProductionModel> productions)
    {
        foreach (var id in sortedKeys)
        {
            if (!productions.ContainsKey(id))
                return false;
        }

        // Every cached id exists by now, so equal counts mean equal sets: a cached A against A and
        // B passes the loop but fails here with 1 against 2.
        return sortedKeys.Count == productions.Count;
    }

    /// <summary>Boosters switch before the productions they reach are timed, and power plants finish before their consumers.</summary>
    static List<string> Sort(DictionaryModelProperty<string, ProductionModel> productions, KxController controller) =>
    [
        .. productions.Keys
            .OrderByDescending(id => controller.GetStationKind(id) == StationKind.Booster)
            .ThenByDescending(id => productions[id].ProducingResource.V == ResourceType.Electricity),
    ];

    static void FollowPower(KxModel model, KxController controller, string id, ProductionModel post)
    {
        if (post.IsProducing.V == post.IsEnergized.V)
            return;

        // Set before the rails change, because ChangeCustomsRailways recalculates the energized
        // flags itself.
        post.IsProducing.V = post.IsEnergized.V;
        StationTracks.ChangeCustomsRailways(model, controller, post.IsProducing.V, id);
    }

    /// <returns>Whether the timer of the production moved.</returns>
    static bool Advance(
        KxModel model, KxController controller, string id, ProductionModel production, ProductionObjectParameters parameters, float step)
    {
        // Time-based productions retry on every tick, while others wait for a call from elsewhere.
        // A cycle begun here first moves its timer on the next tick.
        if (!production.IsProducing.V)
        {
            if (parameters.TimeBasedProduction)
                StartProduction(production, parameters, model, controller, id);

            return false;
        }

        var hasPower = production.IsEnergized.V || !production.RequiredResources.Contains(ResourceType.Electricity);
        // A boost adds the step a second time, not twice the step at once: the two sums round apart, and cycles are timed by the first.
        if (hasPower)
        {
            production.ProductionTime.V += step;
            if (production.BoostValue.V > 0)
                production.ProductionTime.V += step;
        }

        // At most one cycle ends per tick, and time beyond its length is dropped, since a new
        // cycle starts from 0.
        if (IsDue(production, parameters.SpecialMechanics))
        {
            ProductionCycle.Produce(id, production, parameters, model, controller);
            StartProduction(production, parameters, model, controller, id);
            // Needed even if no new cycle began, so that consumers later in the same pass see a
            // plant that has stopped.
            if (production.ProducingResource.V == ResourceType.Electricity)
                ElectricityUpdater.RecalculateEnergized();
        }

        return hasPower;
    }

    static bool IsDue(ProductionModel production, StationKind kind)
    {
        // A power plant with a TimeToProduce of 10 is due at 10.5. A market is due at 0.2 whatever
        // its TimeToProduce, but that must still be at least 1, as for all kinds. Gates are never
        // due.
        var extra = production.ProducingResource.V == ResourceType.Electricity ? PowerPlantExtraSeconds : 0;
        var length = kind == StationKind.Market ? MarketCycleSeconds : production.TimeToProduce.V + extra;
        return production.ProductionTime.V >= length && production.TimeToProduce.V >= 1 && kind != StationKind.Gates;
    }

    static void FreezeTime(KxModel model, int freezers, float step)
    {
        if (model.GeneralModel.TimeFrozen.V != freezers)
            model.GeneralModel.TimeFrozen.V = freezers;

        // Measures one unbroken freeze in scaled time: a single running tick without an active
        // freezer sets it back to 0, while a pause leaves it alone.
        UserStat.FreezeTime = freezers > 0 ? UserStat.FreezeTime + step : 0;
        if (freezers == 0)
            return;

        UserStat.FreezerUsed = true;
        UserStat.FrozenAndBoosted = UserStat.FrozenAndBoosted || AnyProduction(model, static production => production.BoostValue.V > 0);
    }

    static bool AnyProduction(KxModel model, Func<ProductionModel, bool> matches)
    {
        foreach (var (_, production) in model.LevelObjectsModel.Productions)
        {
            if (matches(production))
                return true;
        }

        return false;
    }
}
