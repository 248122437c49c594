using Client;
using Ombrix.Content;
using Ombrix.Levels;
using Ombrix.Testing;
using UI;

namespace Ombrix.Client.Tests.Hud.Tutorial;

/// <summary>
/// The sawmill lesson freezes the game three times and asks for the running train to be stopped from its marker, which by then
/// stands on the lower edge of the camp's panel: a click on the marker where it is drawn, its middle or its top over the panel,
/// must reach the marker's stop button.
/// </summary>
public sealed class TrainMarkerClickTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.35f)]
    public void Each_freeze_of_the_sawmill_lesson_lets_the_train_be_stopped_where_its_marker_is_drawn(float aboveMiddle)
    {
        var file = Directory.GetFiles(Path.Combine(SeasonLessonTests.Sources, "s1"), "01-*.yaml").Single();
        var kit = PlayedLevel.Scenes;
        PlayedLevel.Scenes = GameScenes.All;
        using var played = PlayedLevel.Start(LevelWriter.Write(file, SeasonBuilder.Level(file)),
            new GameRunParameters { Bundle = "s1", LevelIndex = 1, Name = Path.GetFileNameWithoutExtension(file) });
        PlayedLevel.Scenes = kit;
        var lesson = Scenes.Find<TutorialController>()!;
        played.Host.Click(PlayedLevel.ObjectivesStart);
        played.Host.Step();
        var player = new LessonPlayer(played.Host);

        var stops = 0;
        for (var turn = 0; turn < 1800 && !lesson.IsCompleted; turn++)
        {
            if (lesson.CurrentStep is PauseTrainStep step)
            {
                var marker = Scenes.FindAll<TrainVC>().Single();
                var face = marker.MarkerButton.Owner.Element.ScreenRect;
                var point = face.Center + new Vector2(0, face.Height * aboveMiddle);
                Assert.True(Game.Model.GeneralModel.IsPaused.V);
                Assert.True(Pointers.HitTop(point)?.IsWithin(marker.MarkerButton.Owner), $"stop {stops + 1}: {point} hits {Pointers.HitTop(point)}");

                played.Host.Click(point);
                played.Host.Step();
                Assert.NotSame(step, lesson.CurrentStep);
                Assert.True(Game.Model.TrainsModel.Trains.Values.Single(static train => train.Engine.IsDispatched.V).IsStopped.V);
                stops++;
            }

            player.Play(lesson, 0.5f);
        }

        Assert.Equal(3, stops);
        Assert.True(lesson.IsCompleted);
    }
}
