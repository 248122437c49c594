/*
 * Feeds made-up touch events into a running level to check what one finger and two fingers do
 * while the track tool is on. LevelHand starts a level, turns map cells into screen points and
 * presses the tool's key. The touches then go straight to its host, and a few frames are stepped
 * before anything is read. One finger must lengthen the painter's path and leave the camera where
 * it was, while two fingers must move the camera and leave the path empty.
 */
using Brask.Types;
using Client;
using Ombrix.Testing;

namespace Ombrix.Client.Tests.Interaction;

/// <summary>The touch paths, with injected fingers.</summary>
public sealed class TouchTests
{
    [Fact]
    public void One_finger_draws_track_and_its_drag_does_not_pan()
    {
        using var hand = LevelHand.Start(new LevelBuilder().Limits(300, 400, 500, 20_000).Line(new(29, 36), new(30, 36)));
        var camera = CameraVC.Main!.Owner;
        var start = camera.Position;
        hand.Key(Key.R);

        var (from, to) = (hand.At(30, 36), hand.At(34, 36));
        hand.Host.Send(new InputEvent.Touched(0, TouchPhase.Began, from));
        // Sixteen small moves cover four cells, about a quarter of a cell each, so the stroke
        // passes over the cells between as a real finger would.
        for (var step = 1; step <= 16; step++)
            hand.Host.Send(new InputEvent.Touched(0, TouchPhase.Moved, Vector2.Lerp(from, to, step / 16f)));
        hand.Host.Send(new InputEvent.Touched(0, TouchPhase.Ended, to));
        hand.Host.Step(3);

        Assert.Equal(new Vector2I(34, 36), RailsController.RailsPainter.Path[^1]);
        Assert.Equal(start, camera.Position);
    }

    [Fact]
    public void Two_fingers_moving_apart_zoom_in_and_draw_nothing()
    {
        using var hand = LevelHand.Start(new LevelBuilder().Limits(300, 400, 500, 20_000).Line(new(29, 36), new(30, 36)));
        var camera = CameraVC.Main!.Owner;
        var height = camera.Position.Y;
        hand.Key(Key.R);

        var centre = hand.At(30, 36);
        hand.Host.Send(new InputEvent.Touched(0, TouchPhase.Began, centre - new Vector2(40, 0)), new InputEvent.Touched(1, TouchPhase.Began, centre + new Vector2(40, 0)));
        for (var step = 1; step <= 10; step++)
        {
            // The half distance grows from 52 to 160, so the fingers part from 80 to 320 in all.
            // The Ended events repeat 160, so that lifting them adds no movement.
            var spread = 40 + step * 12;
            hand.Host.Send(
                new InputEvent.Touched(0, TouchPhase.Moved, centre - new Vector2(spread, 0)),
                new InputEvent.Touched(1, TouchPhase.Moved, centre + new Vector2(spread, 0)));
        }

        hand.Host.Send(new InputEvent.Touched(0, TouchPhase.Ended, centre - new Vector2(160, 0)), new InputEvent.Touched(1, TouchPhase.Ended, centre + new Vector2(160, 0)));
        hand.Host.Step(3);

        Assert.True(camera.Position.Y < height);
        Assert.Equal(0, RailsController.RailsPainter.Count);
    }
}
