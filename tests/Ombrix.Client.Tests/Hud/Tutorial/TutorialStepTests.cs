/*
 * Plays single kinds of lesson step against a running level and checks what ends each one and what
 * it shows or forbids meanwhile. Each test prepares the model before the level starts, then builds
 * a short lesson with the helpers of TutorialControllerTests and starts it. A CountingStep closes
 * each of these lessons and waits, so finding it current means that the step under test has ended.
 * The player's part is played through panel handlers, marker clicks, a mouse drag, or the probe
 * that reports a demolition.
 */
using Brask.Types;
using Client;
using Ombrix.Testing;
using Shared.Model;
using UI;
using static Ombrix.Client.Tests.Hud.Tutorial.TutorialControllerTests;

namespace Ombrix.Client.Tests.Hud.Tutorial;

public sealed class TutorialStepTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheUpgradeFormOfTheRepairStepEndsWithTheUpgradeAndTheRepairFormPassesAnEngineThatIsNotBroken(bool isUpgrade, bool endsAtOnce)
    {
        var (level, _) = Showcase.Railway();
        // Raised in the model before the level starts, so that the depot has an upgrade to offer;
        // the check of the card's button below confirms that it does.
        level.Model.TrainsModel.MaximumTrainEpoch.V = 6;
        using var played = PlayedLevel.Start(level.Model, new GameRunParameters { Bundle = "s2", LevelIndex = 3, Name = "Test" });
        played.Host.Step();
        var step = new RepairTrainStep { TrainIndex = 0, IsUpgrade = isUpgrade };
        var (lesson, _, _, _) = Lesson(Config("s2", 3, step, new CountingStep()));
        played.Host.Step();
        var card = Scenes.FindAll<DepotTrainVC>().First();
        Assert.True(card.UpgradeButton.IsActive);

        LessonStart.Press();
        // The engine is not broken, so the repair form passes at once and leaves the arrow off.
        // The upgrade form waits with the arrow lit until the card's button is pressed.
        Assert.Equal(endsAtOnce, lesson.CurrentStep is CountingStep);
        Assert.Equal(!endsAtOnce, card.TutorialUpgradeArrow!.IsActive);
        if (!endsAtOnce)
        {
            card.OnUpgradeButtonClick();
            Assert.True(lesson.CurrentStep is CountingStep);
            Assert.False(card.TutorialUpgradeArrow.IsActive);
        }
    }

    [Fact]
    public void TheDispatchStepEndsOnTheButtonOfAnyPanelOfItsProductEvenWhenNoTrainMayLeave()
    {
        var (level, camp) = Showcase.Railway();
        level.Model.LevelObjectsModel.Productions[camp].ProducedResources.V = 3;
        using var played = PlayedLevel.Start(level.Model, new GameRunParameters { Bundle = "s2", LevelIndex = 3, Name = "Test" });
        var step = new ClickProductionVCStep { Resource = ResourceType.Logs, Restrictes = Restrictes.CantSendTrain };
        var (lesson, _, _, _) = Lesson(Config("s2", 3, new ClickProductionVCStep { Resource = ResourceType.Boards, Restrictes = Restrictes.CantSendTrain }, step, new CountingStep()));
        played.Host.Step();
        LessonStart.Press();
        var panel = Scenes.FindAll<ProductionVC>().Single(panel => panel.ProductionId == camp);

        // The waiting step wants Boards and this panel belongs to the logs camp, so the click must
        // leave that step current.
        panel.OnDispatchButtonClick();
        Assert.True(lesson.CurrentStep is ClickProductionVCStep);
        lesson.ForceNextStep();
        Assert.True(panel.TutorialArrow!.IsActive);

        // The restriction holds back the train but not the lesson: the click ends the step, and a
        // frame later, when the next step forbids nothing, still no train has left.
        panel.OnDispatchButtonClick();
        Assert.True(lesson.CurrentStep is CountingStep);
        Assert.False(panel.TutorialArrow.IsActive);
        played.Host.Step();
        Assert.All(played.Model.TrainsModel.Trains.Values, train => Assert.False(train.Engine.IsDispatched.V));
    }

    // A train reversed close to home is back before the player can stop it; the steering step then lets one more train out and
    // points at its marker instead of waiting for ever with dispatching forbidden.
    [Fact]
    public void TheStopStepLetsATrainOutWhenNoneRunsAndPointsAtItsMarker()
    {
        var (level, camp) = Showcase.Railway();
        level.Model.LevelObjectsModel.Productions[camp].ProducedResources.V = 3;
        using var played = PlayedLevel.Start(level.Model, new GameRunParameters { Bundle = "s2", LevelIndex = 3, Name = "Test" });
        var step = new PauseTrainStep { Restrictes = Restrictes.CantSendTrain | Restrictes.CantBuildRails };
        var (lesson, _, _, _) = Lesson(Config("s2", 3, step, new CountingStep()));
        played.Host.Step();
        played.Host.Click(PlayedLevel.ObjectivesStart);
        Assert.Same(step, lesson.CurrentStep);
        // The step declares both restrictions, but with no train out only the one on building
        // rails is in force.
        Assert.False(TutorialController.Forbids(Restrictes.CantSendTrain));
        Assert.True(TutorialController.Forbids(Restrictes.CantBuildRails));

        Scenes.FindAll<ProductionVC>().Single(panel => panel.ProductionId == camp).OnDispatchButtonClick();
        played.Host.StepUntil(() => Scenes.FindAll<TrainVC>().Any(marker => marker.MarkerButton.IsInteractive && marker.Owner.IsActiveInScene), 30);
        var marker = Scenes.FindAll<TrainVC>().First(marker => marker.Owner.IsActiveInScene);
        // Now that a train is out, the restriction on sending is back in force.
        Assert.True(TutorialController.Forbids(Restrictes.CantSendTrain));
        Assert.Contains(marker.Arrows, arrow => arrow.IsActive);

        marker.MarkerButton.Click();
        Assert.IsType<CountingStep>(lesson.CurrentStep);
    }

    [Fact]
    public void TheCityStepEndsOnATapOnItsCityAskingForItsCargo()
    {
        var level = new LevelBuilder();
        var (town, hamlet) = (level.Object(TestKit.Town, 30, 30), level.Object(TestKit.Hamlet, 40, 40));
        // Both places ask for the same cargo, so only the CityID tells them apart: a tap on the
        // hamlet must leave the step waiting.
        level.Model.LevelObjectsModel.Cities[town].Quests.Add(new(ResourceType.Logs, 3));
        level.Model.LevelObjectsModel.Cities[hamlet].Quests.Add(new(ResourceType.Logs, 3));
        using var played = PlayedLevel.Start(level.Model, new GameRunParameters { Bundle = "s2", LevelIndex = 3, Name = "Test" });
        var step = new ClickCityVCStep { CityID = town, Resource = ResourceType.Logs };
        var (lesson, _, _, _) = Lesson(Config("s2", 3, step, new CountingStep()));
        played.Host.Step();
        LessonStart.Press();
        var panels = Scenes.FindAll<CityVC>().ToList();
        var (ours, other) = (panels.Single(panel => panel.CityId == town), panels.Single(panel => panel.CityId == hamlet));
        Assert.True(ours.TutorialArrow!.IsActive);

        other.OnClick();
        Assert.True(ReferenceEquals(step, lesson.CurrentStep));
        ours.OnClick();
        Assert.True(lesson.CurrentStep is CountingStep);
        Assert.False(ours.TutorialArrow.IsActive);
    }

    [Fact]
    public void TheCountStepEndsOnlyOnTheExactCountAndTheDemolitionStepWhenItsLastListedCellIsCleared()
    {
        using var played = TutorialControllerTests.Play("s2", 3);
        var produced = new ResourcesProducedStep { ResourceType = ResourceType.Logs, Count = 2 };
        var cells = new List<Vector2I> { new(1, 1), new(2, 2) };
        var destroy = new DestroyCellStep { PrefabID = "pine", CellPositions = cells, Restrictes = Restrictes.CantBuildRails };
        var (lesson, _, _, _) = Lesson(Config("s2", 3, produced, destroy, new CountingStep()));
        played.Host.Step();
        LessonStart.Press();
        var counter = Scenes.FindAll<ProductionVC>().First(panel => panel.ResourceType == ResourceType.Logs);

        // The count asked for is 2: a value of 3 leaves the step waiting although it is past the
        // goal, and setting 2 ends it and brings on the demolition step.
        counter.Value = 3;
        Assert.True(ReferenceEquals(produced, lesson.CurrentStep));
        counter.Value = 2;
        Assert.True(ReferenceEquals(destroy, lesson.CurrentStep));
        Assert.True(TutorialController.IsDestroyStep);
        // The controller hands out the step's own list, not a copy; once the step ends an empty
        // list takes its place.
        Assert.True(ReferenceEquals(cells, TutorialController.AvailableCells));

        // The first three reports must leave the step waiting: a wrong prefab on a listed cell,
        // the right prefab on a cell off the list, and the first of the two listed cells. The
        // report for (2, 2) then completes the list.
        LevelObjectControllerProbe.ReportDestroyed("oak", new(1, 1));
        LevelObjectControllerProbe.ReportDestroyed("pine", new(5, 5));
        LevelObjectControllerProbe.ReportDestroyed("pine", new(1, 1));
        Assert.True(ReferenceEquals(destroy, lesson.CurrentStep));
        LevelObjectControllerProbe.ReportDestroyed("pine", new(2, 2));
        Assert.True(lesson.CurrentStep is CountingStep);
        Assert.False(TutorialController.IsDestroyStep);
        Assert.True(TutorialController.AvailableCells is []);
    }

    [Fact]
    public void TheCountStepEndsAtOnceWhenTheStationHasMadeItBeforeTheStepBegan()
    {
        using var played = TutorialControllerTests.Play("s2", 3);
        var waiting = new TextStep { Key = "Tutor0_2" };
        var produced = new ResourcesProducedStep { ResourceType = ResourceType.Logs, Count = 1 };
        var (lesson, _, _, _) = Lesson(Config("s2", 3, waiting, produced, new CountingStep()));
        played.Host.Step();
        LessonStart.Press();
        // The value reaches 2 while the text step still waits, so the count step sees no change
        // and has to look at the value when it begins. There 2 is enough for a count of 1, whereas
        // a change during the step must hit the count exactly.
        Scenes.FindAll<ProductionVC>().First(panel => panel.ResourceType == ResourceType.Logs).Value = 2;
        Assert.True(ReferenceEquals(waiting, lesson.CurrentStep));

        lesson.NextStep(waiting);
        Assert.True(lesson.CurrentStep is CountingStep);
    }
}

public sealed class CameraStepTests
{
    [Fact]
    public void APanWithTheRightButtonEndsTheManualCameraStep()
    {
        using var played = TutorialControllerTests.Play("s2", 3);
        var step = new CameraMoveStep { IsAutoMove = false, Key = "Tutor1_3" };
        var (lesson, _, _, _) = Lesson(Config("s2", 3, step, new CountingStep()));
        played.Host.Step();
        played.Host.Click(PlayedLevel.ObjectivesStart);

        // Twenty moves with the right button held carry the pointer 140 pixels across and 60 along
        // the other axis, 7 and 3 a move. The step's end is checked after one more second of play.
        played.Host.Drag(new Vector2(640, 360), new Vector2(500, 300), Ombrix.Engine.Key.Mouse1, steps: 20);
        played.Host.StepSeconds(1);
        Assert.True(lesson.CurrentStep is CountingStep);
    }
}

/// <summary>Reports a demolition as the demolition tool does once its action was sent.</summary>
static class LevelObjectControllerProbe
{
    /// <summary>
    /// No demolition is carried out here, only its report is passed on, so a test may name a prefab
    /// and cell where nothing stands.
    /// </summary>
    public static void ReportDestroyed(string prefabId, Vector2I cell)
    {
        // The handler is read by reflection from the non-public static field of its name; with no
        // subscriber it is null and the report reaches nobody.
        var field = typeof(LevelObjectController).GetField(nameof(LevelObjectController.DestroyHandler),
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static);
        (field?.GetValue(null) as Action<string, Vector2I>)?.Invoke(prefabId, cell);
    }
}
