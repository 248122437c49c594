using System.Diagnostics;
using System.Globalization;
using Ombrix.Desktop.Tests.Window;

namespace Ombrix.Desktop.Tests.Frontend;

/// <summary>
/// A headless host whose pointer is the real window's: after every frame, what the pointer and its buttons did in it is done again
/// in the window with real X events, and the frames are held to the wall clock. Whatever plays the headless game, a lesson's player
/// or a test, plays the window's game as well.
/// </summary>
sealed class MirroredHost(ShowcaseProcess window, int height) : HeadlessHost
{
    /// <summary>
    /// The headless game runs slower than the wall clock, so that the window's game, which a busy processor may slow down, is always
    /// a little ahead of it and already waits where the next click is meant for.
    /// </summary>
    const float Pace = 0.7f;

    readonly Stopwatch clock = new();
    Vector2 pointer = new(-1);
    TimeSpan played;

    /// <summary>Until then, nothing is done in the window and the frames run as fast as they can.</summary>
    public bool IsMirroring
    {
        get => clock.IsRunning;
        set
        {
            if (value)
                (played, pointer) = (TimeSpan.Zero, new Vector2(-1));
            if (value)
                clock.Restart();
            else
                clock.Stop();
        }
    }

    protected override void Draw()
    {
        base.Draw();
        if (!IsMirroring)
            return;

        var gestures = new List<string>();
        if (Controls.Pointer != pointer)
        {
            pointer = Controls.Pointer;
            gestures.Add(string.Create(CultureInfo.InvariantCulture,
                $"mousemove --window {window.Window} {MathF.Round(pointer.X):0} {height - MathF.Round(pointer.Y):0}"));
        }

        foreach (var (key, button) in new[] { (Key.Mouse0, 1), (Key.Mouse1, 3) })
        {
            if (Controls.WasPressed(key))
                gestures.Add($"mousedown {button}");
            if (Controls.WasReleased(key))
                gestures.Add($"mouseup {button}");
        }

        if (Controls.Wheel.Y != 0)
            gestures.Add(string.Concat(Enumerable.Repeat(Controls.Wheel.Y > 0 ? "click 4 " : "click 5 ", (int)MathF.Ceiling(MathF.Abs(Controls.Wheel.Y)))));
        if (gestures.Count > 0)
            ShowcaseProcess.Xdotool(string.Join(" ", gestures));

        played += TimeSpan.FromSeconds(FrameSeconds / Pace);
        if (played > clock.Elapsed)
            Thread.Sleep(played - clock.Elapsed);
    }
}
