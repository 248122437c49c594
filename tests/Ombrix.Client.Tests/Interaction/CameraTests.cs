/*
 * Checks where the level camera starts, what its view covers on the ground, and how zooming,
 * panning and the free flight are held in bounds. The tests open an empty level, drive CameraVC
 * through its own methods or through host input, and compare positions in world units. Zoom is
 * checked on TargetPosition straight after the call, while the position of the camera's owner is
 * read after a host step. CameraVC is reached through static members, so a test must keep its
 * level open while it reads them.
 */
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
        // The order of the corners is free: an expected point only needs some corner within 0.3 of
        // it.
        Assert.All(expected, corner => Assert.Contains(corners, found => Vector2.Distance(found, corner) < 0.3f));

        // The index unrolls the 72 by 72 map row by row, so 75 is cell (3, 1). The four corners
        // above enclose about 1,718 square cells, which is why the count must fall between 1,650
        // and 1,770.
        var inside = Enumerable.Range(0, 72 * 72).Count(index => !CameraVC.IsCellOutsideSafeArea(new Vector2I(index % 72, index / 72), trimmed: false));
        Assert.InRange(inside, 1_650, 1_770);
        Assert.False(CameraVC.IsCellOutsideSafeArea(new Vector2I(36, 36), trimmed: true));
        Assert.True(CameraVC.IsCellOutsideSafeArea(new Vector2I(2, 2), trimmed: false));
    }

    [Fact]
    public void A_level_opens_lower_than_the_start_view_pushed_back_into_its_pyramid()
    {
        using var hand = LevelHand.Start(new LevelBuilder());
        var camera = CameraVC.Instance!;
        var eye = CameraVC.Main!.Owner;

        // Lowered straight down, the camera would look past the start view's bottom edge, so the clamp moves it back along its up.
        Assert.Equal(0.75f * camera.Head.Y, eye.Position.Y, 2);
        Assert.NotEqual(camera.GameHead.X, eye.Position.X, 1);
        // Follows the view direction down to height zero: the height divided by the downward part
        // of Forward is the distance to the ground. It needs a camera that looks downwards, with
        // Forward.Y below zero.
        var middle = eye.Position + eye.Forward * (eye.Position.Y / -eye.Forward.Y);
        Assert.Equal(new Vector2(42.8f, 29.2f), new Vector2(middle.X, middle.Z), new Vector2Comparer(0.3f));

        // Its view is smaller than the buildable area and lies towards the bottom of it: the top strip is seen only by zooming out.
        var topLeft = CameraVC.Main.ScreenRay(new Vector2(0, 720));
        topLeft.Meets(new System.Numerics.Plane(Vector3.UnitY, 0), out var reach);
        var corner = topLeft.At(reach);
        Assert.Equal(new Vector2(16.9f, 23.7f), new Vector2(corner.X, corner.Z), new Vector2Comparer(0.5f));
    }

    [Fact]
    public void The_editor_pulls_the_camera_back_and_outlines_the_start_view()
    {
        // Started through PlayedLevel because LevelHand.Start passes no run parameters and so
        // cannot ask for the editor.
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

        // The loop ends at the first OnZoomMax, so the height is read at the very step that
        // reached the limit. The bound of 400 makes a missing event fail the asserts instead of
        // hanging the test.
        for (var i = 0; i < 400 && zoomedMax == 0; i++)
            camera.Zoom(10, centre, ignorePlatformReverse: true);
        Assert.Equal(camera.MinHeight, camera.TargetPosition.Y, 3);
        Assert.Equal(1, zoomedMax);

        // No event is awaited on the way out, so all 400 steps run, and those past the start must
        // leave the camera exactly at Head.
        for (var i = 0; i < 400; i++)
            camera.Zoom(-10, centre, ignorePlatformReverse: true);
        hand.Host.Step();
        Assert.Equal(camera.Head, CameraVC.Main!.Owner.Position);
        Assert.True(CameraVC.OnTheEdge);
    }

    [Fact]
    public void One_wheel_notch_moves_the_camera_one_zoom_step_towards_the_pointer()
    {
        using var hand = LevelHand.Start(new LevelBuilder());
        var camera = CameraVC.Instance!;
        var before = camera.TargetPosition;

        hand.Host.TurnWheel(hand.At(36, 36), 1);

        // A notch is four zoom units of 0.35 each, however many components of the level view hear the wheel.
        Assert.Equal(4 * CameraVC.ZoomSpeed, Vector3.Distance(before, camera.TargetPosition), 3);
        // The distance alone would also fit a step away from the ground, so the direction is
        // checked too.
        Assert.True(camera.TargetPosition.Y < before.Y);
    }

    [Fact]
    public void A_pan_to_the_side_is_held_inside_the_start_pyramid()
    {
        using var hand = LevelHand.Start(new LevelBuilder());
        var camera = CameraVC.Instance!;
        for (var i = 0; i < 40; i++)
            camera.Zoom(10, new Vector3(640, 360, 0), ignorePlatformReverse: true);
        hand.Host.Step();

        // The long move brings the camera to the limit, and the short one in the same direction
        // must then change nothing. Comparing the two positions keeps the limit itself out of the
        // test.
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
        // Alt is not released here, so the later press of Period is again Alt with Period, which
        // ends the flight.
        hand.Host.Send(new InputEvent.Pressed(Key.LeftAlt), new InputEvent.Pressed(Key.Period), new InputEvent.Released(Key.Period));
        Assert.True(camera.IsFlying);
        var at = CameraVC.Main!.Owner.Position;
        hand.Host.Step(30);
        Assert.NotEqual(at, CameraVC.Main!.Owner.Position);

        hand.Host.Send(new InputEvent.Pressed(Key.Period), new InputEvent.Released(Key.Period));
        hand.Host.Send(new InputEvent.Released(Key.LeftAlt));
        Assert.False(camera.IsFlying);
    }

    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < tolerance;

        /// <summary>
        /// Closeness within a tolerance is not transitive, so no finer hash would agree with
        /// Equals. One shared value leaves the decision to Equals.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
