/*
 * Checks two things the scene shows for level objects: the clip a gate plays as its production
 * state changes, and where PlaceInside puts a panel that would reach past the top of the screen.
 * Both run against a headless level.
 */
using Brask.Types;
using Client;
using Ombrix.Content;
using Ombrix.Testing;
using Shared.Model;
using World;

namespace Ombrix.Client.Tests.Scene;

public sealed class LevelObjectReplicaTests
{
    [Fact]
    public void A_gate_that_closes_plays_its_closing_clip_to_the_end()
    {
        using var templates = PlayedLevel.WithGameTemplates();
        var level = new LevelBuilder();
        var gate = level.Object(CatalogueTemplates.LevelObject("gate")!, 30, 30);
        using var played = PlayedLevel.Start(level.Model);
        var building = Scenes.FindAll<LevelObjectReplica>().Single(replica => replica.LevelObject?.RuntimeId == gate).LevelObject!.Owner.Require<ProductionObject>();

        // Opening comes first so that closing is a real change. Clip 0 belongs to the open state
        // and clip 1 to the closed one, and the animation must still be running a step after
        // either change.
        foreach (var open in new[] { true, false })
        {
            Game.Controller!.Edit(model => model.LevelObjectsModel.Productions[gate].IsProducing.V = open);
            played.Host.Step();
            Assert.Same(building.Clips[open ? 0 : 1], building.Clip);
            Assert.True(building.AnimationEnabled, $"The gate's clip stands still once it is {(open ? "open" : "closed")}.");
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_panel_that_reaches_far_above_the_screen_is_pulled_down_only_while_the_camera_is_at_its_edge(bool zoomedOut, bool pulled)
    {
        using var played = PlayedLevel.Start(new LevelBuilder().Model);
        if (zoomedOut)
        {
            CameraVC.Instance!.Zoom(-100, new Vector3(Display.Size / 2, 0), ignorePlatformReverse: true);
            played.Host.Step(120);
        }

        Assert.Equal(zoomedOut, CameraVC.OnTheEdge);
        var panel = new SceneObject("Panel");
        panel.Element.Size = new Vector2(200, 200);
        var screen = Display.Size.Y;
        // Panel sizes are scaled by screen height over 1080, so a panel 200 high takes 100 on a
        // screen of 540. Placed at the screen's top edge it overshoots by all of that.
        var tall = 200 * screen / 1080;
        var placed = LevelObjectReplica.PlaceInside(panel.Element, new Vector3(40, screen, 0));
        Assert.Equal(pulled ? screen - tall : screen, placed.Y, 0.01f);

        // One that only just overshoots is pulled down in either case.
        Assert.Equal(screen - tall, LevelObjectReplica.PlaceInside(panel.Element, new Vector3(40, screen - tall + 5, 0)).Y, 0.01f);
    }
}
