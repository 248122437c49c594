/*
 * Rebuilds a saved level in stages, driven by the waits that Steps yields. Read loads and checks
 * the save before anything is applied; then each stage runs through Apply, which wraps it in one
 * model update and sends the change. Later stages read what earlier ones put into the model, so
 * their order matters. The stages also share the static tables of GameCaches, which must agree
 * with the restored track and spans.
 */
using Brask.Types;
using Server.ActionHandlers;
using Server.Updaters;
using Server;
using Shared.Actions;
using Shared.Model.Utils;
using Shared.Model;
using Utilities;
using World;

namespace Client;

/// <summary>
/// Applies an in-level save over the freshly loaded level, one part a frame, so that every view is told each part before the next.
/// The simulation stands still until the end, and a save that cannot be read leaves the fresh level playable.
/// </summary>
sealed class LevelRestore(Game game)
{
    /// <summary>The wait at the end, in real time: the restored level is usually paused, and the loader waits for the restore.</summary>
    const float SettleSeconds = 1.5f;

    const float CraterSpread = 0.25f;

    public IEnumerable<Wait> Steps()
    {
        Game.HideObjectives();
        yield return Wait.Frame;

        // Without a save file the restore flag is cleared and the level goes on as a fresh one,
        // before BeginRestore is ever called.
        var path = game.SaveFile();
        if (path is null || !File.Exists(path))
        {
            LevelLoader.CurrentParameters.IsRestoreGame = false;
            yield break;
        }

        game.BeginRestore();
        // Read has already called FailRestore when it returns null, so nothing is left to end
        // here.
        if (Read(path) is not { } saved)
            yield break;

        var model = Game.Model;
        var controller = Game.Controller!;
        // The general stage comes first because it loads the objects, crater cells, spans and
        // bridge ids used further down. Flooding is worked out after the rails, since that stage
        // marks which cells have track.
        foreach (var step in new Action[]
                 {
                     () => RestoreGeneral(model, controller, saved),
                     () => RestoreMechanic(model, controller),
                     () => RestoreRailsAndTrains(model, saved),
                     () => LevelObjectModelUtils.RecalculateFloodedCells(model, controller),
                     () => RestoreCraters(model, controller),
                     () => RestoreSpans(model),
                 })
        {
            Apply(model, controller, step);
            yield return Wait.Frame;
        }

        yield return Wait.RealSeconds(SettleSeconds);
        // Runs once all spans have been registered by RestoreSpans.
        GameCaches.RecalculateBridgeAndTunnelStartCells();
        game.EndRestore();
        Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: true));
        Game.Runtime.InterfaceRuntime.NotifyChanged();
    }

    KxSavedModel? Read(string path)
    {
        try
        {
            using var file = SafeFile.OpenRead(path, ModelSerializer.LargestSave);
            var saved = ModelSerializer.DeserializeSavedModel(file);
            // Checked against the fresh model, which no stage has altered yet, so a refusal here
            // leaves the level whole.
            LevelCheck.CheckSave(saved, Game.Model);
            return saved;
        }
        catch (Exception error) when (error is InvalidDataException || SafeFile.IsFileError(error))
        {
            // The using declaration has closed the file by the time this handler runs. Exceptions
            // that the filter does not name pass on to the caller.
            var aside = SetAside(path);
            Log.Error($"The save {path} could not be read ({error.Message}); it was kept as {aside} and the level starts afresh.");
            game.FailRestore(aside);
            return null;
        }
    }

    /// <summary>
    /// Returns where the save now lies, which is the old path when it could not be set aside, so
    /// the log and FailRestore still get a usable name.
    /// </summary>
    static string SetAside(string path)
    {
        try
        {
            return SafeFile.SetAside(path);
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            return path;
        }
    }

    /// <summary>
    /// The finally block closes the update and sends the change even when the step throws; the
    /// exception then goes on.
    /// </summary>
    static void Apply(KxModel model, KxController controller, Action step)
    {
        model.BeginUpdate();
        try
        {
            step();
        }
        finally
        {
            model.EndUpdate();
            controller.SendModelChange();
        }
    }

    static void RestoreGeneral(KxModel model, KxController controller, KxSavedModel saved)
    {
        foreach (var index in saved.LevelObjectsModel.GameCachesBuildableCells)
            GameCaches.SetBuildable(index);

        model.SetGeneralModelSave(saved);
        model.SetLevelObjectsModelSave(saved);
        // Copied to a list, so that upgrading may change the objects while the loop runs.
        foreach (var city in model.LevelObjectsModel.Objects.Values.Where(levelObject => levelObject.CityUpgradeIndex.V > 0).ToList())
        {
            // Replays the upgrades one by one: an index of 2 means two calls. The bound is read
            // again on each pass, so UpgradeCity must not raise the index when isRestore is true,
            // or the loop would not end.
            for (var i = 0; i < city.CityUpgradeIndex.V; i++)
                TrainsUpdater.UpgradeCity(controller, city, isRestore: true);
        }
    }

    static void RestoreMechanic(KxModel model, KxController controller)
    {
        controller.SpecialMechanicsUpdater.Mechanics?.Restore(model);
        GameCaches.ResetSurface();
    }

    static void RestoreRailsAndTrains(KxModel model, KxSavedModel saved)
    {
        GameCaches.ResetSurface();
        model.SetRailsModelSave(saved);
        // Every cell is written, with or without track, so no mark from the fresh level survives.
        for (var index = 0; index < GameCaches.NonFlooodable.Length; index++)
            GameCaches.NonFlooodable[index] = !model.RailsModel.Rails[index].IsEmpty;

        // The saved rails are the track as it was. Draining marks left from the fresh level would bring back the protected rails of
        // every cell without track, such as a bridge's end that falling rocks tore up; the water that stands now floods anew next.
        Array.Clear(GameCaches.Floooded);

        model.SetTrainsModelSave(saved);
        model.SetColorTrainsModelSave(saved);
        foreach (var train in model.TrainsModel.Trains.Values)
        {
            // Going through false makes the second assignment a real change even for a train that
            // was already marked.
            train.IsChanged = false;
            train.IsChanged = true;
            train.MarkChildrenChanged();
        }
    }

    static void RestoreCraters(KxModel model, KxController controller)
    {
        if (controller.Configuration.CraterPrefabId is not { } crater)
            return;

        foreach (var cell in model.LevelObjectsModel.CraterCells.ToList())
        {
            // The model lists only cells, so place and turn are drawn anew: draws of 0.5, 0.4 and
            // 0.8 give a turn of 180 and shifts of 0.1 and 0.2 from the cell's centre.
            var (r0, r1, r2) = (Chance.Noise.Fraction(), Chance.Noise.Fraction(), Chance.Noise.Fraction());
            var centre = TerrainModelUtils.GetCellCenter(model.TerrainModel, cell.X, cell.Y);
            var position = centre + new Vector3(r1 * CraterSpread, 0, r2 * CraterSpread);
            AddLevelObjectActionHandler.AddObject(model, new AddLevelObjectAction(crater, position, r0 * 360), controller);
        }
    }

    static void RestoreSpans(KxModel model)
    {
        var general = model.GeneralModel;
        // The ids come from the general model, so the save must already be applied to it.
        RestoreSpans(model, model.LevelObjectsModel.BridgeCellIndexs, Game.Prefabs.FindBridgeObject(general.BridgeId.V, false), BridgePainter.Bridges);
        RestoreSpans(model, model.LevelObjectsModel.TunnelCellIndexs, Game.Prefabs.FindBridgeObject(general.TunnelId.V, true), BridgePainter.Tunnels);
    }

    static void RestoreSpans(KxModel model, IEnumerable<Vector2I> spans, Template<BridgeObject>? kind, BridgePainter painter)
    {
        // X and Y of a span are the indices of its two end cells, not coordinates. The copy lets
        // the painter change the collection meanwhile.
        foreach (var span in spans.ToList())
        {
            var start = TerrainModelUtils.GetCell(model.TerrainModel, span.X);
            // An unknown kind or a failed rebuild costs only this span: it is logged and the loop
            // goes on.
            if (kind is null || !painter.Restore(model, kind.Sample, start))
                Log.Warning($"The span from ({start.X}, {start.Y}) could not be rebuilt.");
            // Both ends are registered whether or not the span was rebuilt.
            GameCaches.PlacedBridgeOrTunnelStartCellIndices.Add(span.X);
            GameCaches.PlacedBridgeOrTunnelStartCellIndices.Add(span.Y);
        }
    }
}
