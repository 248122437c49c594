/*
 * Plays campaign levels by their solutions to some moment, saves them by taking the focus from the
 * window, and restores them in a second host on the same data folder. SaveAndRestore joins the two
 * halves, SaveAt and Restore, which each return a Snapshot of the model; the test passes if the
 * snapshots are equal. The first host is disposed before the second starts, so the state can only
 * come back through the files in the folder. Restore then also runs the level on for a while.
 */
using System.Globalization;
using Client;
using Ombrix.Content;
using Ombrix.Levels;
using Ombrix.Testing;
using Shared.Model;

namespace Ombrix.Desktop.Tests.Robustness;

/// <summary>
/// Every level of the campaign, played by its solution to a random moment, saved as leaving it saves, and restored in a fresh host:
/// what a player would notice is as it was, and play goes on without an error.
/// </summary>
public sealed class CampaignRestoreTests
{
    /// <summary>
    /// Both hosts must use the same account, because saves are kept in a folder for each account.
    /// </summary>
    const string Account = "42";

    public static TheoryData<string, int> Levels()
    {
        var levels = new TheoryData<string, int>();
        foreach (var (season, index, _) in SeasonBuilder.LevelFilesIn(Soak.LevelSources()))
            levels.Add(season, index);
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_saved_at_a_random_moment_of_its_solution_comes_back_as_it_was(string season, int index)
    {
        var source = CampaignLevel.Source(season, index);
        // The seed is built from Soak.Seed and the index, so a failure can be repeated with the
        // same moments.
        var random = new Random(Soak.Seed * 100 + index);
        // The moment lies between 5 and 90 percent of the last star time: with stars of 300, 200
        // and 100 it falls between 5 and 90 s.
        for (var round = Soak.Cases(1); round > 0; round--)
            SaveAndRestore(season, index, source, (float)(source.Stars[^1] * (0.05 + random.NextDouble() * 0.85)));
    }

    /// <summary>Saved as the inhibitor starts on its crystals, the level comes back with its clock held, and the works run on.</summary>
    [Fact]
    public void A_level_saved_while_its_clock_is_held_comes_back_held_and_runs_on() => SaveAndRestore("s3", 7, CampaignLevel.Source("s3", 7), 28.9f);

    static void SaveAndRestore(string season, int index, LevelSource source, float moment)
    {
        var folder = Directory.CreateTempSubdirectory("ombrix-campaign-save-").FullName;
        try
        {
            var (saved, note) = SaveAt(folder, season, index, source.Solution, moment);
            var restored = Restore(folder, season, index);
            // Snapshot is a record of an int and strings, so this compares contents; the message
            // prints both sides to show where they differ.
            Assert.True(saved == restored, $"{season}/{index} saved at {note}:\n{saved}\nrestored as\n{restored}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static (Snapshot Saved, string Note) SaveAt(string folder, string season, int index, SolutionSource solution, float moment)
    {
        using var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder });
        PersistentData.CurrentUid = Account;
        Scenes.Define(GameScenes.All);
        new LevelProof(host, solution).PlayUntil(season, index, moment);
        var general = Game.Model.GeneralModel;
        // The proof may stop a little off the moment asked for, so the note gives both the time
        // reached and the time aimed at.
        var note = string.Create(CultureInfo.InvariantCulture, $"{general.LevelTime:0.0} s (aimed at {moment:0.0} s){(general.Won.V ? ", won" : "")}");

        // Leaving the window saves the level, and pauses it.
        host.SetFocus(false);
        // The loss of focus needs a step to take effect before the save is looked for.
        host.Step();
        Assert.True(File.Exists(Game.Instance!.SaveFile()), $"Nothing was saved at {note}.");
        Assert.Empty(host.Errors);
        // Taken after the save, when the level is paused, so it shows the state that was written.
        return (Snapshot.Of(Game.Model), note);
    }

    static Snapshot Restore(string folder, string season, int index)
    {
        using var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder });
        PersistentData.CurrentUid = Account;
        using (PlayedLevel.WithGameTemplates())
        {
            var played = PlayedLevel.Begin(LevelPackages.ReadLevel(season, index)!,
                new GameRunParameters { Bundle = season, LevelIndex = index, SuppressStars = true, IsRestoreGame = true }, host);
            // Three things must hold before the model can be read: the game exists, the loader's
            // scene is gone, and the loader has cleared its restore flag.
            host.StepUntil(() => Game.Instance is not null && Scenes.FindLoaded(LevelLoader.SceneName) is null && !LevelLoader.CurrentParameters.IsRestoreGame, 60);
            host.Step();
            // This must come before Run, which would move the clock and the trains on from what
            // was saved.
            var restored = Snapshot.Of(Game.Model);

            // And on it goes. An inhibitor at work holds the clock, and then the works' timers show that the level runs.
            played.Run();
            var general = Game.Model.GeneralModel;
            var (time, timers) = (general.LevelTime, Timers(Game.Model));
            host.StepSeconds(5);
            // A moving clock, a level already won, or a frozen clock with changed production
            // timers each count as running. A frozen clock alone doesn't, since a level that is
            // stuck would look the same.
            Assert.True(general.LevelTime > time || general.Won.V || (general.TimeFrozen.V > 0 && Timers(Game.Model) != timers),
                $"The restored level does not run: its clock stands at {general.LevelTime:0.00} s, held by {general.TimeFrozen.V}.");
            Assert.Empty(host.Errors);
            return restored;
        }
    }

    /// <summary>
    /// Three decimals let even a small advance of one timer change the text.
    /// </summary>
    static string Timers(KxModel model) => string.Join(" ", model.LevelObjectsModel.Productions.Values.Select(static production =>
        production.ProductionTime.V.ToString("0.000", CultureInfo.InvariantCulture)));

    /// <summary>Money, clock, track, stocks, quests and trains, as text that shows where two differ.</summary>
    sealed record Snapshot(int Money, string Clock, string Track, string Stocks, string Quests, string Trains)
    {
        /// <summary>
        /// Stations, cities and trains are sorted by key or id, so a different order in the
        /// restored collections is not taken for a difference. Stored resources and quests keep
        /// their own order, and there a change does count.
        /// </summary>
        public static Snapshot Of(KxModel model)
        {
            var objects = model.LevelObjectsModel;
            // Each rail is written with its cell index, so a rail that moved shows as well as one
            // that changed shape; empty cells are left out.
            var track = string.Join(",", model.RailsModel.Rails.Select(static (mask, cell) => (mask, cell)).Where(static cell => !cell.mask.IsEmpty));
            var stocks = string.Join("; ", objects.Productions.OrderBy(static station => station.Key, StringComparer.Ordinal).Select(static station =>
                $"{station.Key}: {station.Value.ProducedResources.V} made, [{string.Join(" ", station.Value.StoredProducedResources)}] out, [{string.Join(" ", station.Value.StoredResources)}] in"));
            var quests = string.Join("; ", objects.Cities.OrderBy(static city => city.Key, StringComparer.Ordinal).Select(static city =>
                $"{city.Key}: {string.Join(" ", city.Value.Quests.Select(static quest => $"{quest.Count} {quest.ResourceType}"))}"));
            // The place of a train is its cell and the distance within it, rounded to three
            // decimals, so tiny float differences seldom show.
            var trains = string.Join("; ", model.TrainsModel.Trains.Values.OrderBy(static train => train.Id.V).Select(static train => string.Create(CultureInfo.InvariantCulture,
                $"{train.Id.V} at {train.Engine.Cell.V}+{train.Engine.CellDistance.V:0.000}, {(train.Engine.IsDispatched.V ? "out" : "home")}, {train.Vagons.Count} cars of {train.ResourceType.V}")));
            return new Snapshot(model.GeneralModel.Money, model.GeneralModel.LevelTime.ToString("0.00", CultureInfo.InvariantCulture), track, stocks, quests, trains);
        }
    }
}
