/*
 * Steps sprite animations through a host with a fixed frame time and records which frame is on
 * display. The theory covers play modes, rates and start frames on a Picture; the second test
 * covers a SpriteView and a routine waiting for the end.
 */
using Brask.Scene.Animation;
using static Brask.Scene.Animation.AnimatedSprite;

namespace Ombrix.Core.Tests.Grid;

public sealed class AnimatedSpriteTests
{
    /// <summary>
    /// At 4 frames a second and 0.25 seconds a step, each step moves one frame, and the first step
    /// already moves. At 2 a second the positions are 0.5, 1, 1.5, 2 and 2.5, which round to 0, 1,
    /// 2, 2 and 2.
    /// </summary>
    [Theory]
    [InlineData(PlayMode.Loop, 4, null, "1 2 3 0 1")]
    [InlineData(PlayMode.LoopReversed, 4, null, "2 1 0 3 2")]
    [InlineData(PlayMode.Once, 4, null, "1 2 3 3 3")]
    [InlineData(PlayMode.OnceReversed, 4, null, "2 1 0 0 0")]
    [InlineData(PlayMode.Once, 4, 5, "0 1 1 1 1")]
    [InlineData(PlayMode.Loop, 2, null, "0 1 2 2 2")]
    public void Frames_follow_the_mode_and_the_range_with_ties_going_to_even(PlayMode mode, float rate, int? start, string expected)
    {
        using var host = new HeadlessHost { FrameSeconds = 0.25f };
        Sprite[] frames = [.. Enumerable.Range(0, 4).Select(_ => Sprite.Drawn(1, 1, _ => { }))];
        var picture = new Picture();
        var animation = new AnimatedSprite { Frames = frames, FramesPerSecond = rate, Mode = mode, StartFrame = start };
        new SceneObject().With(picture, animation).Spawn();

        var shown = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            host.Step();
            // A sprite that is not among the frames would be recorded as -1.
            shown.Add(Array.IndexOf(frames, picture.Sprite));
        }

        Assert.Equal(expected, string.Join(' ', shown));
        Assert.Equal(mode is PlayMode.Once or PlayMode.OnceReversed, animation.Finished);
    }

    // Without a picture the frames go to the sprite view; the routine that waits on the sprite resumes once it has played through.
    [Fact]
    public void A_sprite_view_plays_the_frames_and_its_routine_waits_for_the_end()
    {
        using var host = new HeadlessHost { FrameSeconds = 0.25f };
        Sprite[] frames = [.. Enumerable.Range(0, 4).Select(_ => Sprite.Drawn(1, 1, _ => { }))];
        var view = new SpriteView();
        var animation = new AnimatedSprite { Frames = frames, FramesPerSecond = 4, PlayAutomatically = false };
        new SceneObject().With(view, animation).Spawn();
        var wait = animation.Play();
        var routine = view.Run([wait]);

        host.Step(2);
        Assert.Equal((frames[2], false), (view.Sprite, routine.IsOver));
        // The fourth step passes the last frame, which stays on display while the routine ends.
        host.Step(2);

        Assert.Equal((frames[3], true), (view.Sprite, routine.IsOver));
        Assert.Equal((null, view), (animation.Image, animation.SpriteRenderer));
        // Play hands back the same wait object even after the animation has ended.
        Assert.Same(wait, animation.Play());
    }
}
