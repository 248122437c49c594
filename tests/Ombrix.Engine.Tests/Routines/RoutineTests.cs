/*
 * Checks when routines resume and what ends them early. A Recorder owns the routines, and the host
 * advances a quarter of a second per frame, so waits in seconds turn into whole numbers of frames.
 */
namespace Ombrix.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    /// <summary>
    /// The host is declared before the owner because field initialisers run in order, and the owner
    /// is spawned into it.
    /// </summary>
    readonly HeadlessHost host = new() { FrameSeconds = 0.25f };
    readonly Recorder owner = new SceneObject().Spawn().Add(new Recorder("owner", []));

    public void Dispose() => host.Dispose();

    [Fact]
    public void EachWaitEndsInItsFrameAndNestingLosesNone()
    {
        var frames = new List<int>();
        owner.Run(Steps());
        Assert.Equal([0], frames);

        host.Step(12);
        // Run goes to the first wait at once, in frame 0. The frame wait and the end-of-frame wait
        // both end in frame 1. Inner's half second takes two frames, and the outer routine resumes
        // in the same frame 3. One real second takes four frames, to 7, even with the clock's
        // scale at 0, and the condition holds in frame 10.
        Assert.Equal([0, 1, 1, 3, 3, 7, 10], frames);

        IEnumerable<Wait> Steps()
        {
            frames.Add(Clock.Frame);
            yield return Wait.Frame;
            frames.Add(Clock.Frame);
            yield return Wait.EndOfFrame;
            frames.Add(Clock.Frame);
            yield return Wait.For(Inner());
            frames.Add(Clock.Frame);
            Clock.Scale = 0;
            yield return Wait.RealSeconds(1);
            frames.Add(Clock.Frame);
            yield return Wait.Until(() => Clock.Frame == 10);
            frames.Add(Clock.Frame);
        }

        IEnumerable<Wait> Inner()
        {
            yield return Wait.Seconds(0.5f);
            frames.Add(Clock.Frame);
        }
    }

    /// <summary>
    /// Disabling the component leaves its routine running, but deactivating its object ends it for
    /// good, even when the object is active again at once. A pause holds it back because
    /// Wait.Seconds follows the scaled clock.
    /// </summary>
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("disable", true)]
    [InlineData("pause", false)]
    [InlineData("stop", false)]
    [InlineData("deactivate", false)]
    [InlineData("destroy", false)]
    public void WhatKeepsARoutineFromFinishing(string interruption, bool finishes)
    {
        var finished = false;
        var routine = owner.RunAfter(Wait.Seconds(1), () => finished = true);
        Action interrupt = interruption switch
        {
            "disable" => () => owner.IsEnabled = false,
            "pause" => () => Clock.Scale = 0,
            "stop" => routine.Stop,
            "deactivate" => () => (owner.Owner.IsActive, owner.Owner.IsActive) = (false, true),
            "destroy" => owner.Owner.Destroy,
            _ => () => host.Step(),
        };

        interrupt();
        // Eight frames are two seconds, twice what the wait needs.
        host.Step(8);
        Assert.Equal(finishes, finished);
    }
}
