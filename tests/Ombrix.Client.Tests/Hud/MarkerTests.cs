/*
 * Checks markers and the colour train bar in levels built from an empty LevelBuilder. The tests
 * spawn an icon or cross themselves, step the host, and read what was heard, how the object moved
 * or what the model holds.
 */
using Client;
using Ombrix.Testing;
using Shared.Model;
using UI;

namespace Ombrix.Client.Tests.Hud;

public sealed class MarkerTests
{
    [Theory]
    [InlineData(25, true)]
    [InlineData(5, false)]
    public void AnActivityIconBlinksForTheLastTenSecondsOnly(float secondsLeft, bool blinks)
    {
        using var played = PlayedLevel.Start(new LevelBuilder().Model);
        played.Host.Click(PlayedLevel.ObjectivesStart);
        var heard = 0;
        ActivityIconVC.ActivitySoCloseHandler += () => heard++;
        var icon = MarkerLayout.ActivityIcon.Spawn();
        var target = new SceneObject("target").Spawn();
        var start = played.Model.GeneralModel.LevelTime;
        // The first argument is 14 for the 25-second case and -6 for the 5-second case; the
        // closing signal is heard once for the former and not at all for the latter.
        icon.Run(icon.Activate(secondsLeft - 10 - 1, Icons.Alert, target));
        played.Host.StepSeconds(0.5f);
        Assert.Equal(0, heard);
        played.Host.StepUntil(() => played.Model.GeneralModel.LevelTime > start + secondsLeft);
        Assert.Equal(blinks ? 1 : 0, heard);
    }

    [Fact]
    public void TheDemolitionCrossSpinsAndPulsesWhileTheLevelIsPaused()
    {
        using var played = PlayedLevel.Start(new LevelBuilder().Model);
        // The objectives are not dismissed here, so the level stays paused and the cross has to
        // animate without level time.
        Assert.True(played.Model.GeneralModel.IsPaused.V);
        var cross = new SceneObject("Cross").With(new DestroyMarkerVC()).Spawn();
        var (turn, sizes) = (cross.LocalRotation, new HashSet<float>());
        for (var i = 0; i < 10; i++)
        {
            played.Host.StepSeconds(0.05f);
            // Rounded sizes go into a set, so more than one entry proves that the scale changed
            // over the ten samples.
            sizes.Add(MathF.Round(cross.LocalScale.X, 3));
        }

        Assert.NotEqual(turn, cross.LocalRotation);
        Assert.True(sizes.Count > 1);
        // The pulse stays within an eighth of full size, 1 ± 0.125.
        Assert.All(sizes, size => Assert.InRange(size, 0.875f, 1.125f));
    }

    [Fact]
    public void TheColourBarStaysHiddenWithoutColourStationsAndAsksForNoTrain()
    {
        var level = new LevelBuilder();
        // A limit of 5 trains is not enough on its own: without colour stations the bar stays
        // hidden and a scheduling request changes nothing.
        level.Model.ColorTrainsModel.Limit.V = 5;
        using var played = PlayedLevel.Start(level.Model);
        played.Host.Step();

        Assert.False(played.Host.IsShown("ColorTrains"));
        ColorTrainsBarVC.ScheduleTrain();
        Assert.Equal(0, played.Model.ColorTrainsModel.TrainsScheduled.V);
    }
}
