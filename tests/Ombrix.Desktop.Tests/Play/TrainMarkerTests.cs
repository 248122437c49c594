/*
 * Plays a campaign level by its solution until a special train sets out, then checks which trains
 * show a marker.
 */
using Client;
using Ombrix.Content;
using Ombrix.Levels;
using Ombrix.Testing;
using UI;

namespace Ombrix.Desktop.Tests.Play;

/// <summary>A marker floats over each train that the player can steer, and over none of the trains that keep their own timetable.</summary>
public sealed class TrainMarkerTests
{
    [Fact]
    public void The_frontier_guards_train_runs_without_a_marker_beside_the_players_marked_trains()
    {
        using var host = new HeadlessHost();
        Scenes.Define(GameScenes.All);
        new LevelProof(host, CampaignLevel.Source("s4", 8).Solution).PlayUntil("s4", 8, 91);
        var trains = Game.Model.TrainsModel.Trains;
        var playersMarked = false;
        // The condition also collects: at each check it notes whether a dispatched train of the
        // player's has a marker, because by the time the special train leaves that moment may have
        // passed.
        host.StepUntil(() =>
        {
            playersMarked |= Marked().Any(id => trains[id] is { IsSpecial.V: false, Engine.IsDispatched.V: true });
            return trains.Values.Any(static train => train.IsSpecial.V && train.Engine.IsDispatched.V);
        }, 300);
        // One more step gives a marker the chance to appear over the train that has just set out,
        // so that its absence means something.
        host.Step();

        Assert.True(playersMarked, "No train of the player's showed its marker on the way.");
        Assert.DoesNotContain(Marked(), id => trains[id].IsSpecial.V);
    }

    static IEnumerable<int> Marked() =>
        Scenes.FindAll<TrainVC>().Where(static marker => marker.Owner.IsActiveInScene).Select(static marker => marker.TrainId);
}
