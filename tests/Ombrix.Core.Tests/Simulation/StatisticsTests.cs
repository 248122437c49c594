/*
 * Plays the same few moves with statistics allowed and disallowed, and compares what the railway
 * reports.
 */
namespace Ombrix.Core.Tests.Simulation;

public sealed class StatisticsTests : IDisposable
{
    readonly Railway line = new();

    public void Dispose() => line.Dispose();

    void PlayAFewMoves()
    {
        // One short of a million, so the first action brings the funds to 1,000,000 before the
        // train is bought.
        line.General.Funds.V = 999_999;
        line.Start();
        line.Send(new ChangeFundsAction(1));
        line.Send(new AddTrainAction());
        line.Send(new ChangeGameStatusAction(IsPaused: true));
    }

    [Fact]
    public void Ordinary_play_reports_statistics_and_achievements()
    {
        PlayAFewMoves();

        Assert.Equal(["AchievementLivingItLarge"], line.Reported.Achievements);
        Assert.Equal(1, line.Reported.Values["LocosBought"]);
        // The train the level starts with plus the one bought.
        Assert.Equal(2, line.Reported.Values["LocosInGarage"]);
        Assert.Equal(1, line.Reported.Values["Paused"]);
        Assert.True(UserStat.Paused);
    }

    [Fact]
    public void A_run_that_counts_for_nothing_reports_nothing()
    {
        line.Level.AllowsStatistics = false;

        PlayAFewMoves();

        Assert.Empty(line.Reported.Achievements);
        Assert.Empty(line.Reported.Values);
        // The switch silences the reports, not this flag.
        Assert.True(UserStat.Paused);
    }
}
