/*
 * Checks where a clip leaves its target, how often its event is raised and whether it still plays
 * after a number of quarter-second frames.
 */
namespace Ombrix.Engine.Tests;

public sealed class ClipPlayerTests
{
    /// <summary>
    /// Nine looping frames make 2.25 seconds: the height is a quarter of 4, and the event at 0.75
    /// has come twice.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 2, 2, 0, true)]
    [InlineData(false, 1, 6, 4, 1, false)]
    [InlineData(false, 2, 2, 4, 1, false)]
    [InlineData(true, 1, 9, 1, 2, true)]
    public void AClipMovesItsTargetAndRaisesItsEvents(bool loops, float speed, int frames, float height, int events, bool playing)
    {
        using var host = new HeadlessHost { FrameSeconds = 0.25f };
        var raised = 0;
        var rise = new Clip("Rise", 1, Track.Move("Arm", Curve.Linear((0, Vector3.Zero), (1, Vector3.Up * 4))))
        {
            Loops = loops,
            Events = [(0.75f, _ => raised++)],
        };
        var arm = new SceneObject("Arm");
        var player = new SceneObject().Containing(arm).Spawn().Add(new ClipPlayer(rise));
        player[rise].Speed = speed;

        host.Step(frames);

        Assert.Equal((height, events, playing), (arm.Position.Y, raised, player.IsPlaying));
    }
}
