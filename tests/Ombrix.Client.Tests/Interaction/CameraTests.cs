using Brask.Types;
using Client;
using Ombrix.Testing;

namespace Ombrix.Client.Tests.Interaction;

public sealed class CameraTests
{
    [Fact]
    public void The_start_view_covers_the_buildable_area_of_the_map()
    {
        using var hand = LevelHand.Start(new LevelBuilder());
        Vector2[] expected = [new(34.9f, 6.3f), new(65.7f, 37.1f), new(47.7f, 66.3f), new(5.7f, 24.3f)];
        var corners = CameraVC.SafeAreaCorners.Select(corner => new Vector2(corner.X, corner.Z)).ToList();
        Assert.All(expected, corner => Assert.Contains(corners, found => Vector2.Distance(found, corner) < 0.3f));

        var inside = Enumerable.Range(0, 72 * 72).Count(index => !CameraVC.IsCellOutsideSafeArea(new Vector2I(index % 72, index / 72), trimmed: false));
        Assert.InRange(inside, 1_650, 1_770);
        Assert.False(CameraVC.IsCellOutsideSafeArea(new Vector2I(36, 36), trimmed: true));
        Assert.True(CameraVC.IsCellOutsideSafeArea(new Vector2I(2, 2), trimmed: false));
    }

    [Fact]
    public void The_editor_pulls_the_camera_back_and_outlines_the_start_view()
    {
        using var played = PlayedLevel.Start(new LevelBuilder().Model, new GameRunParameters { IsEditor = true, Name = "Test" });
        played.Host.Step(2);
        var camera = CameraVC.Instance!;
        Assert.True(Scenes.Find("SafeArea")!.IsActive);
        Assert.True(Scenes.Find("OuterArea")!.IsActive);
        Assert.Equal(0.866f * 72 + camera.GameHead.Y / 0.75f, camera.Head.Y, 1);
    }

    [Fact]
    public void Zoom_stops_exactly_at_the_lowest_height_and_goes_back_no_higher_than_the_start()
    {
        using var hand = LevelHand.Start(new LevelBuilder());
        var camera = CameraVC.Instance!;
        var zoomedMax = 0;
        camera.OnZoomMax += () => zoomedMax++;
        var centre = new Vector3(640, 360, 0);

        for (var i = 0; i < 400 && zoomedMax == 0; i++)
            camera.Zoom(10, centre, ignorePlatformReverse: true);
        Assert.Equal(camera.MinHeight, camera.TargetPosition.Y, 3);
        Assert.Equal(1, zoomedMax);

        for (var i = 0; i < 400; i++)
            camera.Zoom(-10, centre, ignorePlatformReverse: true);
        hand.Host.Step();
        Assert.Equal(camera.Head, CameraVC.Main!.Owner.Position);
        Assert.True(CameraVC.OnTheEdge);
    }

    [Fact]
    public void A_pan_to_the_side_is_held_inside_the_start_pyramid()
    {
        using var hand = LevelHand.Start(new LevelBuilder());
        var camera = CameraVC.Instance!;
        for (var i = 0; i < 40; i++)
            camera.Zoom(10, new Vector3(640, 360, 0), ignorePlatformReverse: true);
        hand.Host.Step();

        camera.Move(new Vector3(500, 0, 0));
        hand.Host.Step();
        var held = CameraVC.Main!.Owner.Position;
        camera.Move(new Vector3(5, 0, 0));
        hand.Host.Step();
        Assert.Equal(held.X, CameraVC.Main!.Owner.Position.X, 2);
        Assert.Equal(held.Z, CameraVC.Main!.Owner.Position.Z, 2);
    }

    [Fact]
    public void The_flight_starts_on_a_level_without_objects_and_stops_with_the_same_keys()
    {
        using var hand = LevelHand.Start(new LevelBuilder());
        var camera = CameraVC.Instance!;
        hand.Host.Send(new InputEvent.Pressed(Key.LeftAlt), new InputEvent.Pressed(Key.Period), new InputEvent.Released(Key.Period));
        Assert.True(camera.IsFlying);
        var at = CameraVC.Main!.Owner.Position;
        hand.Host.Step(30);
        Assert.NotEqual(at, CameraVC.Main!.Owner.Position);

        hand.Host.Send(new InputEvent.Pressed(Key.Period), new InputEvent.Released(Key.Period));
        hand.Host.Send(new InputEvent.Released(Key.LeftAlt));
        Assert.False(camera.IsFlying);
    }
}
