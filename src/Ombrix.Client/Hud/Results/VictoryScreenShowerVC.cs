/*
 * Reacts to the model's won flag turning true. OnWake names the bound property and PropertyChanged
 * hands the change to Record, which turns the level time and the challenges into a star total.
 * Record then takes one of three ways: nothing stored for an editor's test play, the user score of
 * a workshop level, or the campaign progress. The best result and histograms that come back feed
 * the result screen, and the achievements are checked after that. The facts come from the model,
 * LevelLoader.CurrentParameters and the static members of UserStat, so these must still describe
 * the finished level at that moment.
 */
using Client;
using Echora;
using Echora.Implementation.Model;
using Shared.Model;
using static Server.UserStat;

namespace UI;

/// <summary>
/// Rates and records a won level: the stars, the next level unlocked, the progress copied to the cloud, the save deleted, a
/// five-star result kept and sent; then it shows the result screen and reports the level's statistics.
/// </summary>
public sealed class VictoryScreenShowerVC : TypedBindedComponent<KxModel, ModelProperty<bool>>
{
    public required VictoryScreenVC Screen { get; init; }

    protected override void OnWake()
    {
        base.OnWake();
        // The binding is a path in a string, so renaming GeneralModel or Won in the model means
        // changing it here too; the compiler will not notice.
        PropertyName = "GeneralModel.Won";
    }

    protected override void OnEnable()
    {
        if (GameCanvasVC.LevelIsBuilt)
            base.OnEnable();
    }

    protected override void PropertyChanged(ModelProperty<bool> won, KxModel model)
    {
        // Both conditions count: a change back to false, or a call without a change, records
        // nothing.
        if (won.V && won.IsChanged)
            Record(model);
    }

    void Record(KxModel model)
    {
        var general = model.GeneralModel;
        var run = LevelLoader.CurrentParameters;
        // Whole seconds go into the rating, so with a limit of 60 a time of 60.9 becomes 60 and
        // still meets it.
        var whole = (int)MathF.Floor(general.LevelTime);
        var timeStars = StarRule.TimeStars(whole, general.Time1Star.V, general.Time2Stars.V, general.Time3Stars.V);
        var (challengeA, challengeB) = (general.ChallengeA.Achieved.V, general.ChallengeB.Achieved.V);
        var total = StarRule.Total(timeStars, challengeA, challengeB);
        // Without a running game the start falls back to the present, which makes the real time
        // about zero.
        var realtime = (int)MathF.Floor(Clock.RealNow - (Game.Instance?.LevelStartTime ?? Clock.RealNow));
        var result = new HighScores.LevelResult(whole, general.Money, realtime);

        // The order of the arms matters: a test play is caught first, even if its run carries a
        // workshop id. A workshop level without an item or a user score falls back to this run's
        // result as the best. Null histograms keep the tab bar of the result screen hidden.
        var (best, histograms) = run switch
        {
            { IsEditor: true, IsPreview: true } => (result, null),
            { WorkshopId: not 0 } => (Vnd.Vendors.Workshop.WorkshopObjects.FirstOrDefault(item => item.Id == run.WorkshopId)?.UserScore?
                .Update(timeStars, challengeA, challengeB, result) ?? result, HighScores.GetHistogram($"{run.WorkshopId}")),
            _ => StoreCampaignResultSafely(run, timeStars, challengeA, challengeB, total, result),
        };

        Screen.Show(VictoryScreenVC.Mode.Victory, run.Name ?? general.LevelName.V, timeStars, general.ChallengeA, challengeA, general.ChallengeB, challengeB,
            general.Time1Star.V, general.Time2Stars.V, general.Time3Stars.V, histograms, result, best, run.WorkshopId);
        GameCanvasVC.Current?.TooltipVC?.Hide(null, force: true);
        CheckAchievements(model, total == 5);
    }

    /// <summary>What the disk refuses is logged and told; the result screen comes all the same, for the player must get out of the level.</summary>
    static (HighScores.LevelResult Best, LevelHisto? Histograms) StoreCampaignResultSafely(
        GameRunParameters run, int timeStars, bool challengeA, bool challengeB, int total, HighScores.LevelResult result)
    {
        try
        {
            return StoreCampaignResult(run, timeStars, challengeA, challengeB, total, result);
        }
        catch (Exception error) when (SafeFile.IsFileError(error) || error is ArgumentException)
        {
            Log.Error($"The level's result could not be recorded: {error.Message}");
            // This run then stands as its own best, without histograms.
            return (result, null);
        }
    }

    static (HighScores.LevelResult Best, LevelHisto? Histograms) StoreCampaignResult(
        GameRunParameters run, int timeStars, bool challengeA, bool challengeB, int total, HighScores.LevelResult result)
    {
        var bundle = run.Bundle ?? "";
        var progress = SavedData.Load();
        // A tie overwrites too: four stars with challenge B replace an earlier four with challenge
        // A.
        if (total >= progress.GetTotalStarsCount(bundle, run.LevelIndex))
            progress.SetStarsAmount(bundle, run.LevelIndex, timeStars, challengeA, challengeB);
        // Outside the condition above, so a win with fewer stars than before still unlocks the
        // next level.
        progress.SetAvailableNext(bundle, run.LevelIndex);
        var committed = progress.Commit();
        SavedData.StampSaveTime();
        CloudArchiveManager.Instance.UploadAfterWin();

        // Until the win is on the disk, the save is the only way back into the level; it goes only once the progress is safe.
        if (!committed)
        {
            Log.Error("The progress was not written, so the level's save is kept.");
            Game.Instance?.KeepSave();
        }

        Game.Instance?.DeleteLevelSave();
        if (total < 5)
            return (result, null);
        // Reached only with three time stars and both challenges.
        var best = HighScores.SendResult(result, SavedData.BuildStarsMask(timeStars, challengeA, challengeB));
        return (best, HighScores.GetHistogram(HighScores.GetLevelId(bundle, run.LevelIndex)));
    }

    static void CheckAchievements(KxModel model, bool fiveStars)
    {
        IncreaseTo(Stat.TrackTilesAtFinish, model.RailsModel.Rails.Count(mask => !mask.IsEmpty));
        IncreaseTo(Stat.BridgesAtFinish, BridgesBuilt);
        IncreaseTo(Stat.SimTrains, MaxSimultaneouslyRunningTrains);
        Report(!Paused, Achievement.AchievementNonStop);
        Report(Building100KDestroyed, Achievement.AchievementLuckyVandal);
        Report(model.TrainsModel.Trains.Values.Count(train => !train.IsBroken.V) == 1, Achievement.AchievementHighlander);

        var general = model.GeneralModel;
        if (fiveStars)
        {
            Report(LevelSpeed == 1, Achievement.AchievementTheTortoise);
            Report(LevelSpeed == 2, Achievement.AchievementTheHare);
            Report(LevelSpeed == 4, Achievement.AchievementTheHareWithAnEspresso);
            var tightest = Math.Min(general.Time1Star.V, Math.Min(general.Time2Stars.V, general.Time3Stars.V));
            // Five stars already mean the time limits were met, so this asks only how narrowly:
            // with a tightest limit of 120, the unrounded time must be above 114.
            Report(general.LevelTime + 6 > tightest && !TrainControlled.Contains(LastTrainDelivered), Achievement.AchievementAtTheLastMoment);
        }

        Report(TunnelDirections.Values.Any(mask => mask.IsEmpty), Achievement.AchievementSquander);
        // True for a mask with exactly one direction: it is not empty, but taking away its first
        // direction leaves nothing.
        Report(TunnelDirections.Values.Any(mask => !mask.IsEmpty && mask.Without(mask.FirstDirection).IsEmpty), Achievement.AchievementOneWay);
        Report(!PartialLoaded, Achievement.AchievementToTheEyeballs);
        var run = LevelLoader.CurrentParameters;
        Report(!ObjectRemoved && run.Bundle != "s1" && run.WorkshopId == 0, Achievement.AchievementJewelryAccuracy);
        Report(!AllProductionIdle, Achievement.AchievementWithoutALunchBreak);
        Report(FirstArrivedLast && FirstTrainArriveCount == 1, Achievement.AchievementForgotten);
        var failed = (general.ChallengeA.Achieved.V ? 0 : 1) + (general.ChallengeB.Achieved.V ? 0 : 1);
        if (failed > 0)
            Add(Stat.StarTasksFailed, failed);
    }

    static void Report(bool earned, Achievement achievement)
    {
        // A condition that fails leaves the achievement as it was.
        if (earned)
            SetAchievement(achievement);
    }
}
