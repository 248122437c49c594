using Brask.Types;
using Client;
using Shared.Model;
using Shared.Model.Utils;

namespace Ombrix.Levels;

public sealed partial class LevelProof
{
    int later;

    /// <summary>Where each train that keeps its own timetable was first seen out, so as to tell whether it has passed a crossing.</summary>
    readonly Dictionary<int, Vector2I> specialOrigins = [];

    /// <summary>Where other lines cross the way of a train that keeps its own timetable, as the solution names them.</summary>
    readonly List<Vector2I> crossings = [.. solution.Crossings.Select(static cell => new Vector2I(cell[0], cell[1]))];

    /// <summary>Every cell of the solution's strokes, with the cells before and after it on each stroke that passes it.</summary>
    readonly Dictionary<Vector2I, List<(Vector2I Before, Vector2I After)>> strokeCells = [];

    /// <summary>The ways out of each cell of the solution once its track was built: a junction that lost a branch is mended too.</summary>
    readonly Dictionary<Vector2I, DirectionMask> builtRails = [];

    /// <summary>
    /// What a player does beside sending trains: draws the track that had to wait for the land, and mends track that lightning or
    /// water took by drawing across the gap again. Returns whether it acted.
    /// </summary>
    bool Tend()
    {
        if (HoldTrains())
            return true;

        var general = Game.Model.GeneralModel;
        if (later < solution.Later.Count && general.LevelTime >= solution.Later[later].At)
        {
            foreach (var stroke in solution.Later[later++].Track)
                Draw(stroke);
            PutToolDown();
            return true;
        }

        if (!solution.Mend || Broken() is not var (from, cell, to))
        {
            // No train is sent while track is still to come: it could run off the end of the line that waits.
            if (later >= solution.Later.Count && !Storming() && !(solution.Mend && AnyBroken()))
                return false;

            // The trains stay home, and the clock runs on.
            Act(static () => { });
            return true;
        }

        if (!Game.Runtime.InterfaceRuntime.IsBuildingRails)
            Act(() => host.Press(Key.R));
        Act(() =>
        {
            host.Send(new InputEvent.PointerMoved(Screen(from)), new InputEvent.Pressed(Key.Mouse0));
            host.MovePointer(Screen(cell));
            host.MovePointer(Screen(to));
            host.Send(new InputEvent.Released(Key.Mouse0));
        });

        // The painter may refuse while the storm's last bolt still stands there; the tool goes down and the gap waits.
        Act(() =>
        {
            if (host.IsShown("Accept"))
                host.Click("Accept");
        });
        PutToolDown();
        return true;
    }

    /// <summary>Seconds that a storm lasts from the coils lighting up to the last strike.</summary>
    const float StormSeconds = 15;

    /// <summary>
    /// With <see cref="SolutionSource.Calm"/>, no train leaves while a storm is on or due within that many seconds, as a player keeps
    /// the trains home while lightning could tear up the track in front of them.
    /// </summary>
    bool Storming()
    {
        var general = Game.Model.GeneralModel;
        if (solution.Calm > 0 && !plannedDeliveries.Any(static delivery => delivery.Crosses) && SpecialDue())
            return true;
        if (solution.Calm <= 0 || general.SpecialMechanic.V != SpecialMechanicType.TeslaCoils || !int.TryParse(general.SpecialMechanicParameters.V, out var interval))
            return false;
        var now = general.LevelTime;
        var last = interval * MathF.Floor(now / interval);
        return last + interval - now <= solution.Calm || (last >= interval && now - last <= StormSeconds);
    }

    /// <summary>
    /// Whether a train that keeps its own timetable is out (near one of the solution's crossings, if it names them), or leaves within the calm: it cannot be stopped, so the line is left to it.
    /// A timed station starts its clock once the level is past its first start, and sends its train each time the clock runs out.
    /// </summary>
    bool SpecialDue()
    {
        var model = Game.Model;
        bool Near(Vector2I cell) => crossings.Count == 0 || crossings.Any(crossing => Math.Abs(crossing.X - cell.X) <= 3 && Math.Abs(crossing.Y - cell.Y) <= 3);
        foreach (var train in model.TrainsModel.Trains.Values.Where(static train => train.IsSpecial.V && train.Engine.IsDispatched.V))
        {
            // It holds the crossings from the moment it leaves until the last of its cars has gone by.
            var origin = specialOrigins.TryGetValue(train.Id.V, out var seen) ? seen : specialOrigins[train.Id.V] = train.Engine.Cell.V;
            float Away(Vector2I cell) => (cell - origin).Magnitude;
            var ahead = crossings.Any(crossing => Away(train.Engine.Cell.V) <= Away(crossing) + 1);
            var leaving = train.ArrivedVagons.V == 0 && train.Vagons.Any(static car => !car.IsDispatched.V);
            if (crossings.Count == 0 || ahead || leaving || train.Vagons.Any(car => car.IsDispatched.V && Near(car.Cell.V)))
                return true;
        }

        foreach (var (id, station) in model.LevelObjectsModel.Productions)
        {
            if (Game.Controller!.GetProductionParameters(id) is not { TimeBasedProduction: true })
                continue;
            var leaves = station.IsProducing.V
                ? model.GeneralModel.LevelTime + station.TimeToProduce.V - station.ProductionTime.V
                : Math.Max(model.GeneralModel.LevelTime, station.StoreSize.V) + station.TimeToProduce.V;
            if (leaves - model.GeneralModel.LevelTime <= solution.Calm)
                return true;
        }

        return false;
    }

    bool AnyBroken() => strokeCells.Count > 0 && solution.Later.Take(later).SelectMany(static wave => wave.Track).Concat(solution.Track).SelectMany(Cells)
        .Any(cell => !Laid(cell) || !Lost(cell).IsEmpty);

    /// <summary>The ways out of a cell that its built track had and that lightning or water took since.</summary>
    DirectionMask Lost(Vector2I cell) =>
        builtRails.TryGetValue(cell, out var built) ? built.Without(RailsModelUtils.GetRails(Game.Model.TerrainModel, Game.Model.RailsModel, cell)) : DirectionMask.Empty;

    void PutToolDown()
    {
        Act(() => host.Press(Key.Q));
        if (Game.Model.GeneralModel.IsPaused.V)
            Act(() => host.Press(Key.Space));
    }

    /// <summary>Notes the cells of every stroke, once the first track is down, to know later which of them lost their rails.</summary>
    void NoteStrokes()
    {
        foreach (var stroke in solution.Track.Concat(solution.Later.SelectMany(static wave => wave.Track)))
        {
            var cells = Cells(stroke).ToList();
            for (var i = 0; i < cells.Count; i++)
            {
                var passes = strokeCells.TryGetValue(cells[i], out var known) ? known : strokeCells[cells[i]] = [];
                passes.Add((cells[Math.Max(0, i - 1)], cells[Math.Min(cells.Count - 1, i + 1)]));
                builtRails[cells[i]] = RailsModelUtils.GetRails(Game.Model.TerrainModel, Game.Model.RailsModel, cells[i]);
            }
        }
    }

    /// <summary>
    /// A stroke that mends the solution's track where no train is near: across a cell whose rails are gone, from the side that still
    /// has track, or from a junction that kept its cell but lost a branch, along that branch's stroke.
    /// </summary>
    (Vector2I From, Vector2I Cell, Vector2I To)? Broken()
    {
        var model = Game.Model;
        var waves = solution.Later.Take(later).SelectMany(static wave => wave.Track).Concat(solution.Track);
        List<Vector2I>? trains = null;
        bool Clear(Vector2I cell)
        {
            trains ??= [.. model.RailsModel.BlockedCells.Select(index => TerrainModelUtils.GetCell(model.TerrainModel, index))];
            return !trains.Any(train => Math.Abs(train.X - cell.X) <= 2 && Math.Abs(train.Y - cell.Y) <= 2);
        }

        foreach (var cell in waves.SelectMany(Cells).Distinct())
        {
            if (Standing(cell))
                continue;
            if (!Laid(cell))
            {
                var (before, after) = strokeCells[cell][0];
                if ((Laid(before) || Laid(after)) && Clear(cell))
                    return Laid(before) ? (before, cell, after) : (after, cell, before);
                continue;
            }

            foreach (var (branch, passes) in Neighbours(cell))
            {
                if (!Lost(cell).Contains(Direction.FromDelta(branch - cell)) || !Laid(branch) || !Clear(cell))
                    continue;
                var (before, after) = passes[0];
                return (cell, branch, before == cell ? after : before);
            }
        }

        return null;
    }

    /// <summary>The cells next to one on some stroke, each with its own passes along the strokes that lead from the cell.</summary>
    IEnumerable<(Vector2I Cell, List<(Vector2I Before, Vector2I After)> Passes)> Neighbours(Vector2I cell) =>
        strokeCells[cell].SelectMany(static pass => new[] { pass.Before, pass.After }).Where(other => other != cell).Distinct()
            .Select(other => (other, strokeCells[other].Where(pass => pass.Before == cell || pass.After == cell).ToList()))
            .Where(static pair => pair.Item2.Count > 0);

    /// <summary>With <see cref="SolutionSource.Full"/>, a station waits until it can fill every car of the depot's next train.</summary>
    bool Enough(ProductionModel station)
    {
        var trains = Game.Model.TrainsModel;
        if (!solution.Full || !trains.Trains.TryGetValue(trains.NextTrain.V, out var next))
            return true;
        return station.StoredProducedResources.Count + station.ProducedResources.V >= Game.Controller!.GetMaxVagons(next);
    }

    /// <summary>Whether an object that the painter cannot clear stands on the cell, as the bolt does until its storm is over.</summary>
    static bool Standing(Vector2I cell) =>
        Game.Model.LevelObjectsModel.Objects.Values.Any(levelObject => levelObject.Cell.V == cell && levelObject.GetParameters(Game.Controller!)?.IsPermanent == true);

    static bool Laid(Vector2I cell) => !RailsModelUtils.GetRails(Game.Model.TerrainModel, Game.Model.RailsModel, cell).IsEmpty;
}
