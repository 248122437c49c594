using Client;
using Ombrix.Testing;

namespace Ombrix.Client.Tests.Robustness;

/// <summary>A logging camp with a line south of it and a hamlet: a level small enough to play, save and restore in a test.</summary>
sealed record SmallLevel(LevelBuilder Builder, string Camp)
{
    public static SmallLevel Build()
    {
        var level = new LevelBuilder().Limits(300, 400, 500, 60_000);
        var camp = level.Object(TestKit.LoggingCamp, 16, 30);
        level.Line(new(16, 30), new(16, 50));
        level.Object(TestKit.Hamlet, 40, 36);
        return new SmallLevel(level, camp);
    }

    /// <summary>Starts the level for player 42 on the data folder, as the fourth level of season s2, restoring its save if asked.</summary>
    public PlayedLevel StartIn(string folder, bool restore = false)
    {
        var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder });
        PersistentData.CurrentUid = "42";
        var run = new GameRunParameters { Bundle = "s2", LevelIndex = 3, Name = "Test", IsRestoreGame = restore };
        return PlayedLevel.Start(Builder.Model, run, host);
    }
}
