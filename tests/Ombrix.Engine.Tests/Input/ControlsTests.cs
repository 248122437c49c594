/*
 * Checks how input events sent to a headless host are spread over frames and what game code then
 * reads from Controls and NamedControls. A Recorder's EachFrame callback samples the state in each
 * frame, so the list of samples shows both the number of frames and what each one saw.
 */
namespace Ombrix.Engine.Tests;

public sealed class ControlsTests
{
    [Fact]
    public void ClicksAndDragsFasterThanAFrameAreAllSeenWhereTheyHappened()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        new SceneObject().Spawn().Add(new Recorder("", [])).EachFrame = () =>
        {
            var state = Controls.WasPressed(Key.Mouse0) ? "down" : Controls.WasReleased(Key.Mouse0) ? "up" : "held";
            seen.Add($"{state} {Controls.Pointer.X}");
        };

        InputEvent down = new InputEvent.Pressed(Key.Mouse0), up = new InputEvent.Released(Key.Mouse0);
        // Eight events become five frames. The press shares a frame with the move before it, the
        // release gets its own, and the move to 2 waits for the next frame, so that "up" is still
        // seen at 1. The moves to 3 and 4 merge into one held frame.
        host.Send(To(1), down, up, To(2), down, To(3), To(4), up);

        Assert.Equal(["down 1", "up 1", "down 2", "held 4", "up 4"], seen);

        static InputEvent To(float x) => new InputEvent.PointerMoved(new Vector2(x, 0));
    }

    [Fact]
    public void AFingerRestsBetweenItsEventsAndIsGoneAfterItEnds()
    {
        using var host = new HeadlessHost();
        host.Send(new InputEvent.Touched(0, TouchPhase.Began, new(5, 5)), new InputEvent.Touched(0, TouchPhase.Moved, new(8, 9)));
        Assert.Equal(new Vector2(3, 4), Assert.Single(Controls.Touches).Delta);

        // A frame without events for the finger keeps it in the list but turns its phase to
        // Stationary.
        host.Step();
        Assert.Equal(TouchPhase.Stationary, Assert.Single(Controls.Touches).Phase);

        host.Send(new InputEvent.Touched(0, TouchPhase.Ended, new(8, 9)));
        host.Step();
        Assert.Empty(Controls.Touches);
    }

    [Fact]
    public void Named_axes_and_buttons_follow_their_keys()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        new SceneObject().Spawn().Add(new Recorder("", [])).EachFrame = () => seen.Add(
            $"{NamedControls.Axis(NamedControls.Horizontal)} {NamedControls.Axis(NamedControls.Vertical)} "
            + $"{NamedControls.WasPressed(NamedControls.Submit)} {NamedControls.WasReleased(NamedControls.Cancel)}");

        // Three presses take three frames: D gives 1, LeftArrow cancels it to 0, and Space then
        // counts as Submit.
        host.Send(new InputEvent.Pressed(Key.D), new InputEvent.Pressed(Key.LeftArrow), new InputEvent.Pressed(Key.Space));
        // The release of LeftArrow and the press of S share a frame, giving "1 -1". Escape takes
        // the next one and changes nothing there, because Cancel is sampled on release.
        host.Send(new InputEvent.Released(Key.LeftArrow), new InputEvent.Pressed(Key.S), new InputEvent.Pressed(Key.Escape));
        host.Send(new InputEvent.Released(Key.Escape));

        Assert.Equal(
            ["1 0 False False", "0 0 False False", "0 0 True False", "1 -1 False False", "1 -1 False False", "1 -1 False True"], seen);
        Assert.Contains("Submit, Cancel", Assert.Throws<ArgumentException>(() => NamedControls.IsHeld("Jump")).Message);
    }
}
