/*
 * Checks how a lesson advances, how a level picks its lesson, and what the lesson catalogue must
 * satisfy. A controller test starts a level with Play, puts hand-made lessons in place of the
 * level's own with Lesson and Config, steps the host once and starts the lesson through
 * LessonStart. From there it moves the lesson by hand and reads its current step, text box and
 * restrictions. The restrictions and the start handler are static, so they belong to the running
 * game and not to one lesson object. The catalogue tests only read data and start no level.
 */
using Client;
using Ombrix.Testing;
using UI;

namespace Ombrix.Client.Tests.Hud.Tutorial;

public sealed class TutorialControllerTests
{
    /// <summary>A step that waits to be ended from outside and counts how often it is finished.</summary>
    internal sealed class CountingStep : BaseTutorialStep
    {
        public int Finished { get; private set; }

        public override void FinishStep(TutorialController tutorialController)
        {
            Finished++;
            base.FinishStep(tutorialController);
        }
    }

    // The level's own lesson steps aside, so that only the one under test answers the start.
    internal static (TutorialController Lesson, Label Text, SceneObject Box, SceneObject FinishAll) Lesson(params TutorialConfig[] configs)
    {
        foreach (var own in Scenes.FindAll<TutorialController>().ToList())
            own.Remove();
        var text = new Label();
        var box = new SceneObject("Box").With(text);
        var finishAll = new SceneObject("FinishAll").With(new Button());
        box.IsActive = finishAll.IsActive = false;
        var lesson = new TutorialController { TutorialConfigs = configs, TextField = text, TextParent = box, FinishAllTutorButton = finishAll };
        new SceneObject("Lesson").Containing(box, finishAll).With(lesson).Spawn();
        return (lesson, text, box, finishAll);
    }

    internal static TutorialConfig Config(string season, int level, params BaseTutorialStep[] steps) =>
        new() { Season = season, LevelNum = level, Steps = steps };

    /// <summary>
    /// The same showcase railway is played under whatever season and index a test names, since the
    /// lesson is picked by these and not by the map.
    /// </summary>
    internal static PlayedLevel Play(string bundle, int index) =>
        PlayedLevel.Start(Showcase.Railway().Level.Model, new GameRunParameters { Bundle = bundle, LevelIndex = index, Name = "Test" });

    [Fact]
    public void StepsRunInOrderPassingThroughThoseThatEndAtOnceAndTheBoxShowsTheTextOfTheStepThatWaits()
    {
        using var played = Play("s2", 3);
        var first = new CountingStep { Key = "Tutor0_1", Restrictes = Restrictes.CantSendTrain };
        var textOnly = new CountingStep { Text = "x" };
        var silent = new CountingStep();
        var last = new SceneEventStep { Key = "Tutor0_11" };
        var (lesson, text, box, finishAll) = Lesson(Config("s2", 3, first, new SetGamePauseStep { IsPause = false, Key = "Tutor0_2" }, silent, textOnly, last));
        played.Host.Step();

        LessonStart.Press();
        Assert.Same(first, lesson.CurrentStep);
        Assert.Equal(Locale.Translation[Locale.Current]["Tutor0_1"], text.Text);
        Assert.True(box.IsActive);
        Assert.Equal(Restrictes.CantSendTrain, TutorialController.Restrictes);

        // One call passes two steps: the pause step ends as soon as it is applied, so the lesson
        // goes from first to silent. Silent has neither key nor text, hence the closed box, and no
        // restrictions, hence None.
        lesson.ForceNextStep();
        Assert.Same(silent, lesson.CurrentStep);
        Assert.False(played.Model.GeneralModel.IsPaused.V);
        Assert.False(box.IsActive);
        Assert.Equal(Restrictes.None, TutorialController.Restrictes);

        // The argument names the step that is meant to end. A call for one that is no longer
        // current is ignored, so a late event cannot skip the step that waits now.
        lesson.NextStep(first);
        Assert.Same(silent, lesson.CurrentStep);

        // The next step has a Text but no Key: that opens the box, yet the label still holds the
        // words of Tutor0_1.
        lesson.NextStep(silent);
        Assert.True(box.IsActive);
        Assert.Equal(Locale.Translation[Locale.Current]["Tutor0_1"], text.Text);

        // The last step ends inside its own Apply: the lesson is over and its text does not stay up.
        finishAll.IsActive = true;
        lesson.NextStep(textOnly);
        Assert.True(lesson.IsCompleted);
        Assert.False(box.IsActive);
        Assert.False(finishAll.IsActive);
        Assert.Equal(1, textOnly.Finished);
    }

    [Fact]
    public void AStepIsFinishedOnceWhateverEndsTheLessonAfterwards()
    {
        using var played = Play("s2", 3);
        var step = new CountingStep { Key = "Tutor0_1" };
        var (lesson, _, _, finishAll) = Lesson(Config("s2", 3, step));
        played.Host.Step();
        LessonStart.Press();

        // The click ends the lesson and finishes its step; the forced step, the trigger and the
        // destruction that follow must find nothing left to finish.
        finishAll.Require<Button>().Click();
        lesson.ForceNextStep();
        lesson.NextStepFromTrigger(3, 1);
        lesson.Owner.Destroy();
        played.Host.Step();

        Assert.Equal(1, step.Finished);
        Assert.True(lesson.IsCompleted);
    }

    /// <summary>
    /// Indexes 5 and 6 of s1 stand on either side of the skip button's limit, and index 3 of s2
    /// shows that a low index in another season does not earn it.
    /// </summary>
    [Theory]
    [InlineData("s1", 5, true, true)]
    [InlineData("s1", 6, true, false)]
    [InlineData("s2", 3, false, false)]
    public void TheLessonOfTheLevelRunsAndTheFirstLevelsOfTheFirstSeasonOfferTheSkipButton(string bundle, int index, bool s1Runs, bool skip)
    {
        using var played = Play(bundle, index);
        var (first, second, other) = (new CountingStep(), new CountingStep(), new CountingStep());
        // On s1 the lesson must pass over the s2 config listed first and take the earlier of the
        // two that share the level.
        var (lesson, _, _, finishAll) = Lesson(Config("s2", index, other), Config("s1", index, first), Config("s1", index, second));
        played.Host.Step();
        LessonStart.Press();
        LessonStart.Press();

        Assert.Same(s1Runs ? first : other, lesson.CurrentStep);
        Assert.Equal(skip, finishAll.IsActive);
        lesson.NextStepFromTrigger(index, 0);
        Assert.True(lesson.IsCompleted);
    }

    [Fact]
    public void TheCellGateClosesOnlyWhileALessonForbidsAndTheReturnOptionIsWrittenBack()
    {
        using var played = Play("s2", 3);
        var (lesson, _, _, finishAll) = Lesson(Config("s2", 3, new CountingStep { Restrictes = Restrictes.CantDestroy }));
        finishAll.IsActive = true;
        // Set before the start, because the lesson holds the option at 0 while it runs and puts
        // back the value it found. The default of -1 in the reads tells a missing value from a
        // stored 0.
        PersistentData.SetInt("Options:ReturnToSwitchMode", 1);
        played.Host.Step();
        LessonStart.Press();

        Assert.Equal(0, PersistentData.GetInt("Options:ReturnToSwitchMode", -1));
        Assert.True(TutorialController.BlocksCell(lesson, new(1, 1), false));
        Assert.False(TutorialController.BlocksCell(lesson, new(1, 1), true));
        lesson.FinishAllTutor();
        Assert.False(finishAll.IsActive);
        Assert.False(TutorialController.BlocksCell(lesson, new(1, 1), false));
        Assert.Equal(1, PersistentData.GetInt("Options:ReturnToSwitchMode", -1));
    }
}

/// <summary>Presses Start on the objectives screen, whether or not it shows.</summary>
static class LessonStart
{
    public static void Press()
    {
        // Reflection reads the delegate from the non-public static field that bears the handler's
        // name, which is how C# stores a field-like event. With no subscriber the value is null
        // and the press does nothing.
        var field = typeof(VictoryScreenVC).GetField(nameof(VictoryScreenVC.LevelStartHandler),
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static);
        (field?.GetValue(null) as Action)?.Invoke();
    }
}

public sealed class LessonsTests
{
    [Fact]
    public void EveryLessonBelongsToOneLevelNamesTextsThatTheCatalogueHoldsAndStartsWithAStepThatWaits()
    {
        var arrow = new SceneObject("Arrow");
        var all = Lessons.All(new LessonArrows(arrow, arrow, arrow, arrow, arrow, arrow, arrow));
        var lessons = all.Where(static lesson => lesson.Season == "s1").ToList();
        var table = Locale.Translation[Locale.Current];

        Assert.Equal([0, 1, 2, 3, 4, 5], lessons.Where(static lesson => lesson.LevelNum < 6).Select(static lesson => lesson.LevelNum));
        Assert.Equal([0, 4, 6, 9], all.Where(static lesson => lesson.Season == "s3").Select(static lesson => lesson.LevelNum));
        // The controller runs the first config that matches, so a second lesson for the same
        // season and level would not be played.
        Assert.Equal(all.Count, all.DistinctBy(static lesson => (lesson.Season, lesson.LevelNum)).Count());
        var keys = all.SelectMany(lesson => lesson.Steps).Select(step => step.Key).Where(key => key.Length > 0).ToList();
        Assert.All(keys, key => Assert.True(table.ContainsKey(key), key));
        Assert.All(all, lesson => Assert.False(lesson.Steps[0] is SetGamePauseStep or SceneEventStep or SendColorTrainStep));
        // Two calls must give different step objects, so that nothing a step keeps from one run
        // reaches the next.
        Assert.NotSame(Lessons.All(new LessonArrows(arrow, arrow, arrow, arrow, arrow, arrow, arrow))[0].Steps[0], lessons[0].Steps[0]);
    }

    // A text step ends only through its continue control and points at nothing, so its text may not send the player to click "here".
    [Fact]
    public void NoTextStepAsksForAClickOnSomethingItDoesNotPointAt()
    {
        var arrow = new SceneObject("Arrow");
        // The search is for the Chinese phrase for "click here". Testing the key's length first
        // keeps textless steps out of the lookup.
        var chinese = Locale.Translation[Locale.Locales.Chinese];
        var texts = Lessons.All(new LessonArrows(arrow, arrow, arrow, arrow, arrow, arrow, arrow))
            .SelectMany(static lesson => lesson.Steps.OfType<TextStep>().Select(step => (lesson.Season, lesson.LevelNum, step.Key)))
            .Where(step => step.Key.Length > 0 && chinese[step.Key].Contains("点击这里", StringComparison.Ordinal));

        Assert.Empty(texts);
    }
}
