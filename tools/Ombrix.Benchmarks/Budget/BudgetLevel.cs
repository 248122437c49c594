using System.Globalization;
using Ombrix.Levels;

namespace Ombrix.Benchmarks.Budget;

/// <summary>The shipped level that the budget plays: the busiest of the campaign, in the middle of its solution.</summary>
/// <param name="MidPlay">The level's clock when the measuring starts: every train of the solution is under way by then.</param>
sealed record BudgetLevel(string Season, int Index, string File, SolutionSource Solution, float MidPlay)
{
    /// <summary>Written as on the command line: season and index, "s4/8".</summary>
    public static BudgetLevel Find(string sources, string name, float midPlay)
    {
        var parts = name.Split('/');
        if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var index))
            throw new ArgumentException($"A level is named by its season and index, as in s1/9, not \"{name}\".");
        var (season, _, file) = SeasonBuilder.LevelFilesIn(sources).FirstOrDefault(level => level.Season == parts[0] && level.Index == index);
        if (file is null)
            throw new ArgumentException($"{sources} has no level {name}.");
        return new BudgetLevel(season, index, file, SeasonBuilder.Level(file).Solution, midPlay);
    }

    public override string ToString() => $"{Season}/{Index} ({Path.GetFileName(File)}) at {MidPlay:0} s";

    /// <summary>Plays the level's solution from its start to the middle on the host, as the level tool proves it.</summary>
    public void PlayToMiddle(HeadlessHost host)
    {
        Engine.Scenes.Define(Ombrix.Content.GameScenes.All);
        new LevelProof(host, Solution).PlayUntil(Season, Index, MidPlay);
        if (Client.Game.Model.GeneralModel.Won.V || Client.Game.Model.GeneralModel.DefeatReason.V != Shared.Model.DefeatReason.None)
            throw new InvalidOperationException($"The level {this} was over before its middle.");

        // Measured at the speed that a player starts with.
        host.Press(Key.Z);
        host.Step(60);
    }
}
