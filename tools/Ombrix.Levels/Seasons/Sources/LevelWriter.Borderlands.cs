/*
 * Carries the borderlands settings of a level's stations from the source onto the level model, and
 * stops with a fault at the source line when a setting does not suit the station's kind.
 * Borderlands drives it: each station goes through Configure, then open gates are counted, then
 * Orders fills in the colour trains. Configure claims rail cells through KeepLanesClear before it
 * writes any setting, and Cargo turns product names into resource types for it. The stations must
 * already be in the model's Productions under their names, because Configure looks them up there.
 */
using Ombrix.Content.Catalogue;
using Brask.Types;
using Shared.Model;
using Shared.Model.Utils;

namespace Ombrix.Levels;

/// <summary>The posts, passages, gates and colour orders of the borderlands: what each station is set to, and the orders of a level.</summary>
public sealed partial class LevelWriter
{
    void Borderlands(LevelSource source)
    {
        foreach (var station in source.Stations)
            Configure(station);
        // Configure has by now refused open on anything but a gate, so counting the flag counts
        // gates. With two open, the fault points at the second.
        if (source.Stations.Where(IsOpenGate).Skip(1).FirstOrDefault() is { } second)
            throw Fault(second.Line, "only one gate of a level stands open at a time: keep open: true on one of them");
        Orders(source);
    }

    static bool IsOpenGate(PlacedSource station) => station.Open;

    /// <summary>
    /// A customs post's lane with its two approaches, and a passage's track through it, are rails that the level lays itself, so
    /// neither a building nor scenery may stand on them.
    /// </summary>
    void KeepLanesClear(PlacedSource placed)
    {
        if (Catalogue.Find(placed.Kind) is not { Production: { } production } entry)
            return;

        var cell = new Vector2I(placed.At[0], placed.At[1]);
        if (production.SpecialMechanics == ProductionObjectSpecialMechanics.Customs)
        {
            var (start, end, _) = ProductionModelUtils.GetCustomsBlockedCells(cell, placed.Rotation, entry.Object);
            var along = (end - start).Clamped();
            var lane = new List<Vector2I> { start - along, end };
            // The step must land exactly on end or the loop would not stop, so start and end have
            // to share a straight line. From (5, 3) to (8, 3) it adds x 5, 6 and 7; the approaches
            // at 4 and 8 are already in the list.
            for (var at = start; at != end; at += along)
                lane.Add(at);
            Require(lane.All(Inside) && IsFlat(lane), placed.Line,
                $"{placed.Name}'s lane from ({start.X - along.X}, {start.Y - along.Y}) to ({end.X}, {end.Y}) is on a slope, where its rails cannot open: flatten it with a plateau or move the post");
            Occupy(placed, lane);
        }
        else if (production.IsDrivethrough)
        {
            var (dispatch, inwards) = ProductionModelUtils.GetDispatchPosition(cell, placed.Rotation, entry.Object, production);
            // An ExitLength of 3 gives four cells, steps 0 to 3 from the dispatch cell. Cells the
            // station itself holds are dropped, while those held by another name stay in, so that
            // Occupy still meets the clash.
            Occupy(placed, Enumerable.Range(0, production.ExitLength + 1).Select(step => dispatch + inwards.Negative.Delta * step)
                .Where(at => !taken.TryGetValue(at, out var owner) || owner != placed.Name));
        }
    }

    void Configure(PlacedSource placed)
    {
        // Runs ahead of the early return below, so a post with no settings still claims its lane.
        KeepLanesClear(placed);
        var kind = Catalogue.Find(placed.Kind)?.Production;
        // Store and Cycle count as set even at 0, so a zero reaches the range checks below and is
        // refused, not ignored.
        var settings = placed.Product.Length > 0 || placed.Needs.Count > 0 || placed.Store is not null || placed.Cycle is not null || placed.Open;
        if (!settings)
            return;
        // The lookup and each kind! below rely on this check.
        Require(kind is not null && model.LevelObjectsModel.Productions.ContainsKey(placed.Name), placed.Line,
            $"{placed.Name} is no station, so it takes no product, needs, store, cycle or open: remove them");
        var station = model.LevelObjectsModel.Productions[placed.Name];
        if (placed.Product.Length > 0)
        {
            Require(kind!.AllowChangeProducingResources, placed.Line,
                $"{placed.Name}: a {placed.Kind} always makes {kind.ProducingResource}: remove product, or use a customs_post, embargo_post, market or warehouse");
            station.ProducingResource.V = Cargo(placed.Product, placed.Line, placed.Name + ": product");
            // FinishStations writes the template's product only where Product is empty, so this
            // choice stands.
            station.CustomResouceProduced.V = true;
        }

        if (placed.Needs.Count > 0)
        {
            Require(kind!.SpecialMechanics == ProductionObjectSpecialMechanics.CustomRequirements, placed.Line,
                $"{placed.Name}: only a custom_depot is built to take what it needs: remove needs or make it a custom_depot");
            station.RequiredResources.Value = [.. placed.Needs.Select(need => Cargo(need, placed.Line, placed.Name + ": needs"))];
        }

        if (placed.Store is { } store)
        {
            Require(store > 0, placed.Line, $"{placed.Name}: store counts from 1 up");
            // Timetables writes this same field from First, and TimeToProduce from Period; only
            // there may the first start be 0.
            station.StoreSize.V = store;
        }

        if (placed.Cycle is { } cycle)
        {
            Require(cycle > 0, placed.Line, $"{placed.Name}: cycle counts seconds from 1 up");
            station.TimeToProduce.V = cycle;
        }

        if (placed.Open)
        {
            Require(kind!.SpecialMechanics == ProductionObjectSpecialMechanics.Gates, placed.Line, $"{placed.Name}: only a gate opens: remove open");
            station.IsProducing.V = true;
        }
    }

    void Orders(LevelSource source)
    {
        var colours = source.Stations.Count(static station => Catalogue.Find(station.Kind)?.Production?.SpecialMechanics == ProductionObjectSpecialMechanics.ColorStation);
        if (source.Orders is not { } orders)
        {
            Require(colours < 2, 0, "colour stations take orders: add orders: { count: 8, interval: 20 }");
            return;
        }

        Require(colours >= 2, orders.Line, "orders go to colour stations, and a run takes two: add two of colour_station_a to colour_station_h");
        Require(orders.Count > 0 && orders.Interval > 0, orders.Line, "orders needs a count and an interval in seconds, both above 0");
        var trains = model.ColorTrainsModel;
        trains.Limit.V = orders.Count;
        trains.Schedule.Clear();
        // The schedule keeps a single entry: count 8 and interval 20 give a Limit of 8 and 20
        // under key 0.
        trains.Schedule[0] = orders.Interval;
    }

    ResourceType Cargo(string name, int line, string what)
    {
        // The match is case-sensitive, so a name must be spelt as in ResourceType.
        Require(Enum.TryParse<ResourceType>(name, out var cargo) && cargo != ResourceType.None, line, $"{what}: \"{name}\" is no cargo");
        return cargo;
    }
}
