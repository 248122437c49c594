/*
 * Measures one level on the real renderer and returns the figures as a list. Measure plays to the
 * middle of the level, times frames at the lowest and then the default quality, and goes on to a
 * building stroke, the memory and repeated loads. All of it shares one Studio, so the order
 * counts: the memory in a level is read before the loads, which replace the level in play. Frame
 * times are medians, while building and loading report their slowest.
 */
using System.Diagnostics;
using Ombrix.Desktop;

namespace Ombrix.Benchmarks.Budget;

/// <summary>The level drawn by the real renderer at 1280 × 720: the rate of frames, the draw calls, the slowest frames, loading and memory.</summary>
static class DrawnFigures
{
    const int Frames = 120;
    const int Loads = 30;
    const string ObjectivesStart = "VictoryScreen/Panel/Buttons/Start";

    public static IEnumerable<Figure> Measure(BudgetLevel level)
    {
        var figures = new List<Figure>();
        using var studio = new Studio();
        Display.Size = new Vector2(1280, 720);
        level.PlayToMiddle(studio);
        studio.DrawsEveryFrame = true;
        using var process = Process.GetCurrentProcess();

        SetQuality(Display.LowestQuality);
        var lowest = FrameTimes(studio);
        var lowestWorld = studio.Statistics;
        studio.DrawsEveryFrame = false;
        // The level and the yardstick are timed alike, 60 draws each and with drawing on every
        // step turned off, since the figure is the ratio of their medians. A draw of 12 ms against
        // a yardstick of 10 ms gives 1.2, within the limit of 1.3.
        var drawn = Timing.Median(Timing.Each(Frames / 2, studio.DrawFrame));
        var yardstick = Timing.Median(Timing.Each(Frames / 2, studio.DrawYardstick));
        var world = WorldAlone(studio);
        studio.DrawsEveryFrame = true;

        SetQuality(Display.DefaultQuality);
        var median = FrameTimes(studio);
        var defaultWorld = studio.Statistics;

        figures.Add(new Figure("Drawn frame at the lowest quality, against the plain yardstick", drawn / yardstick, 1.3, "×",
            Note: $"{drawn:0.0} ms, {world:0.0} ms of it without the interface, against {yardstick:0.0} ms for {lowestWorld.Triangles:N0} triangles from one buffer"));
        // A median time in milliseconds becomes a rate: 25 ms gives 40 frames a second and meets
        // the least of 30, while 40 ms gives 25 and misses it.
        figures.Add(new Figure("Frames a second at 1280 × 720, software, lowest quality", 1000 / lowest, 30, "fps", IsLeast: true,
            Note: $"median frame {lowest:0.0} ms"));
        figures.Add(new Figure("Frames a second at 1280 × 720, software, default quality", 1000 / median, 20, "fps", IsLeast: true,
            Note: $"median frame {median:0.0} ms"));
        figures.Add(new Figure("Draw calls for the world", Math.Max(lowestWorld.DrawCalls, defaultWorld.DrawCalls), 300, "",
            Note: $"{lowestWorld.DrawCalls} at the lowest quality, {defaultWorld.DrawCalls} at the default"));

        // Only the first round is held to the limit. The second goes into the note, to show
        // whether the slow frame comes back once the same code has run before.
        var (slowest, what) = SlowestWhileBuilding(studio, level);
        var (again, whatAgain) = SlowestWhileBuilding(studio, level);
        figures.Add(new Figure("Slowest frame dragging track, accepting it or saving, against the median", slowest / median, 2, "×",
            Note: $"{slowest:0.0} ms {what}, the median {median:0.0} ms; the second time {again:0.0} ms {whatAgain}"));

        // Process keeps the values it has read until it is refreshed.
        process.Refresh();
        var inLevel = process.WorkingSet64 / 1048576.0;
        figures.Add(new Figure("Memory in a level", inLevel, 500, "MB", Note: "the working set of the whole process, renderer included"));

        var (slowestLoad, firstLoad, memoryAfterFirst, heapAfterFirst) = (0.0, 0.0, 0.0, 0L);
        for (var load = 0; load < Loads; load++)
        {
            var seconds = LoadSeconds(studio, level);
            (slowestLoad, firstLoad) = (Math.Max(slowestLoad, seconds), load == 0 ? seconds : firstLoad);
            // The baseline is taken after the first load, so that what loading adds just once does
            // not count as growth; the other 29 loads are measured against it. The working set is
            // settled before the heap is read.
            if (load == 0)
                (memoryAfterFirst, heapAfterFirst) = (SettledMemory(process), GC.GetTotalMemory(forceFullCollection: true));
        }

        // From 400 MB to 418 MB is a growth of 4.5 %. A working set that shrank gives a negative
        // figure, which meets the limit.
        var growth = (SettledMemory(process) / memoryAfterFirst - 1) * 100;
        var heapGrowth = (GC.GetTotalMemory(forceFullCollection: true) / (double)heapAfterFirst - 1) * 100;
        figures.Add(new Figure("Plate's level starting to load, to its objectives screen", slowestLoad, 1, "s",
            Note: $"the slowest of {Loads}, drawn every frame; the first took {firstLoad:0.00} s"));
        figures.Add(new Figure($"Memory growth after {Loads} level loads", growth, 5, "%",
            Note: $"the working set after a full collection, from {memoryAfterFirst:0} MB after the first load; the managed heap grew {heapGrowth:0.0} % from {heapAfterFirst / 1048576.0:0} MB"));
        return figures;
    }

    /// <summary>Changes the quality as the game does, so that the camera's effects follow it.</summary>
    static void SetQuality(int quality)
    {
        Display.Quality = quality;
        UI.SettingsVC.TriggerEvent();
    }

    /// <summary>The frame drawn with every canvas of the interface put away for the while.</summary>
    static double WorldAlone(Studio studio)
    {
        // Held as a list, so that the owners switched on again are the very ones that were
        // switched off.
        var canvases = Scenes.FindAll<Canvas>().Select(static canvas => canvas.Owner).ToList();
        canvases.ForEach(static canvas => canvas.IsActive = false);
        var world = Timing.Median(Timing.Each(Frames / 2, studio.DrawFrame));
        canvases.ForEach(static canvas => canvas.IsActive = true);
        return world;
    }

    static double FrameTimes(Studio studio)
    {
        // Thirty steps go untimed after a change of quality, and the median keeps a few slow
        // frames from moving the result.
        studio.Step(30);
        return Timing.Median(Timing.Each(Frames, () => studio.Step()));
    }

    /// <summary>A stroke of the rails tool drawn cell by cell across the map from the solution's first cell, its accept button, and a save.</summary>
    static (double Milliseconds, string What) SlowestWhileBuilding(Studio studio, BudgetLevel level)
    {
        var worst = (Milliseconds: 0.0, What: "");
        void Note(double milliseconds, string what)
        {
            if (milliseconds > worst.Milliseconds)
                worst = (milliseconds, what);
        }

        studio.Press(Key.R);
        var first = level.Solution.Track[0][0];
        var rows = Game.Model.TerrainModel.Height.V;
        // Up to 40 cells along the second coordinate, kept between 1 and rows - 2; Distinct drops
        // the repeats at the edge. From 10 on a map of 20 rows, the stroke covers 10 to 18, nine
        // cells. Clamp throws if the map has fewer than three rows.
        var cells = Enumerable.Range(0, 40).Select(step => new Vector2I(first[0], Math.Clamp(first[1] + step, 1, rows - 2))).Distinct().ToList();
        Controls.Enqueue(new InputEvent.PointerMoved(Screen(cells[0])));
        Controls.Enqueue(new InputEvent.Pressed(Key.Mouse0));
        Note(Timing.Milliseconds(() => studio.Step()), "as the stroke began");
        foreach (var cell in cells.Skip(1))
        {
            // One move for each step, so that every cell of the stroke has a timed frame of its
            // own.
            Controls.Enqueue(new InputEvent.PointerMoved(Screen(cell)));
            Note(Timing.Milliseconds(() => studio.Step()), "while dragging");
        }

        Controls.Enqueue(new InputEvent.Released(Key.Mouse0));
        Note(Timing.Milliseconds(() => studio.Step()), "as the stroke ended");
        studio.Step(2);
        if (studio.IsShown("Accept"))
        {
            Controls.Enqueue(new InputEvent.PointerMoved(studio.Find("Accept").Element.ScreenRect.Center));
            Controls.Enqueue(new InputEvent.Pressed(Key.Mouse0));
            Controls.Enqueue(new InputEvent.Released(Key.Mouse0));
            // The whole click is queued at once, and four frames are timed so that work which
            // follows the click is counted as well.
            for (var frame = 0; frame < 4; frame++)
                Note(Timing.Milliseconds(() => studio.Step()), "accepting the stroke");
        }
        else
        {
            worst.What += "; the stroke could not be built, so nothing was accepted";
        }

        studio.Press(Key.Q);
        PersistentData.CurrentUid = "budget";
        for (var save = 0; save < 5; save++)
        {
            // The save and the step after it are timed together, so that work the save leaves to
            // the next frame is included.
            Note(Timing.Milliseconds(() =>
            {
                Game.Instance!.SaveLevel();
                studio.Step();
            }), "saving the level");
        }

        return worst;
    }

    static double LoadSeconds(Studio studio, BudgetLevel level)
    {
        // Read before the clock starts, so the time covers the load alone and not the reading of
        // the package.
        var bytes = LevelPackages.ReadLevel(level.Season, level.Index) ?? throw new InvalidOperationException($"No package holds {level}.");
        var start = Stopwatch.GetTimestamp();
        LevelLoader.LoadGame(new GameRunParameters { Bundle = level.Season, LevelIndex = level.Index, Level = bytes, SuppressStars = true });
        // The load counts as finished when the loader's scene is gone and the start button of the
        // objectives is shown; either one alone is not enough.
        studio.StepUntil(() => Engine.Scenes.FindLoaded(LevelLoader.SceneName) is null && studio.IsShown(ObjectivesStart), 60);
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    static double SettledMemory(Process process)
    {
        // The second collection frees what the finalizers have just let go of. Without it, the
        // reading would depend on when they happened to run.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect();
        process.Refresh();
        return process.WorkingSet64 / 1048576.0;
    }

    static Vector2 Screen(Vector2I cell)
    {
        // Half a cell is added to aim at the middle: cell (3, 7) becomes x 3.5 and z 7.5, at the
        // height of the terrain there. The point goes through the main camera, so one must exist,
        // and the result holds only for where the camera is now.
        var (x, z) = (cell.X + 0.5f, cell.Y + 0.5f);
        var point = new Vector3(x, Shared.Model.Utils.TerrainModelUtils.GetMeshHeight(Game.Model.TerrainModel, x, z), z);
        return CameraVC.Main!.WorldToScreen(point).XY;
    }
}
