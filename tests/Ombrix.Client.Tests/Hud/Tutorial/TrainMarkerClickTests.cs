using Client;
using Ombrix.Content;
using Ombrix.Levels;
using Ombrix.Testing;
using Shared.Actions;
using UI;

namespace Ombrix.Client.Tests.Hud.Tutorial;

/// <summary>
/// The sawmill lesson freezes the game three times and asks for the running train to be stopped from its marker, which by then
/// stands on the lower edge of the camp's panel: the marker must be able to stop the train, and a click on it where it is drawn,
/// its middle or its top over the panel, must reach its stop button, at whatever speed the player has set.
/// </summary>
public sealed class TrainMarkerClickTests
{
    // A hand that takes its time before it sends the logs lets the camp fill up, and sends a longer train.
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.35f, 0)]
    [InlineData(0f, 8)]
    [InlineData(0.35f, 12)]
    [InlineData(0f, 40)]
    [InlineData(0f, 0, 2)]
    [InlineData(0f, 0, 4)]
    [InlineData(0.35f, 12, 4)]
    public void Each_freeze_of_the_sawmill_lesson_lets_the_train_be_stopped_where_its_marker_is_drawn(float aboveMiddle, float dwell, int speed = 1)
    {
        using var played = SeasonLessonTests.StartLesson("s1", 1);
        var lesson = Scenes.Find<TutorialController>()!;
        var player = new LessonPlayer(played.Host);
        Game.ActionSender.SendAction(new ChangeGameStatusAction(Speed: speed));

        var stops = 0;
        var dwelt = false;
        for (var turn = 0; turn < 1800 && !lesson.IsCompleted; turn++)
        {
            if (!dwelt && lesson.CurrentStep is ClickProductionVCStep { Resource: Shared.Model.ResourceType.Logs })
            {
                played.Host.StepSeconds(dwell);
                dwelt = true;
            }

            if (lesson.CurrentStep is PauseTrainStep step)
            {
                var marker = Scenes.FindAll<TrainVC>().Single();
                var face = marker.MarkerButton.Owner.Element.ScreenRect;
                var point = face.Center + new Vector2(0, face.Height * aboveMiddle);
                Assert.True(Game.Model.GeneralModel.IsPaused.V);
                var train = Game.Model.TrainsModel.Trains.Values.Single(static train => train.Engine.IsDispatched.V);
                Assert.True(marker.MarkerButton.IsUsable,
                    $"stop {stops + 1}: the marker cannot stop the train, which is {(train.OnStation.V ? "" : "not ")}on a station with {train.Vagons.Count} cars");
                Assert.True(Pointers.HitTop(point)?.IsWithin(marker.MarkerButton.Owner), $"stop {stops + 1}: {point} hits {Pointers.HitTop(point)}");

                played.Host.Click(point);
                played.Host.Step();
                Assert.NotSame(step, lesson.CurrentStep);
                Assert.True(train.IsStopped.V);
                stops++;
            }

            player.Play(lesson, 0.5f);
        }

        Assert.Equal(3, stops);
        Assert.True(lesson.IsCompleted);
    }
}
