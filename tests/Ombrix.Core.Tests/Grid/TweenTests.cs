/*
 * Checks tween timing while the game clock stands still, and the values of the easing curves.
 * Curves take elapsed time, start value, change and duration, in that order.
 */
using Brask.Scene.Animation;

namespace Ombrix.Core.Tests.Grid;

public sealed class TweenTests
{
    [Theory]
    [InlineData(true, new[] { 0, 0.4f, 0.8f, 1 })]
    [InlineData(false, new[] { 0f, 0, 0, 0, 0, 0 })]
    public void In_a_pause_only_a_real_time_tween_runs_from_0_to_1(bool realtime, float[] expected)
    {
        using var host = new HeadlessHost { FrameSeconds = 0.2f };
        Clock.Scale = 0;
        host.Step();

        var seen = new List<float>();
        var routine = new SceneObject().Spawn().Add(new MeshView()).Run([new Tweener(0.5f, seen.Add, realtime: realtime)]);
        host.Step(5);

        Assert.Equal(expected, seen);
        Assert.Equal(realtime, routine.IsOver);
    }

    [Fact]
    public void Every_curve_starts_and_ends_exactly()
    {
        Assert.All(typeof(Easing).GetMethods().Where(method => method.IsStatic), method =>
        {
            var curve = method.CreateDelegate<EasingFunction>();
            Assert.Equal((2, 5), (curve(0, 2, 3, 0.5f), curve(0.5f, 2, 3, 0.5f)));
        });
    }

    [Fact]
    public void The_curves_that_the_interface_uses_have_their_standard_shape()
    {
        EasingFunction[] curves = [Easing.ExpoEaseIn, Easing.ExpoEaseOut, Easing.ExpoEaseInOut, Easing.CubicEaseIn, Easing.CubicEaseOut];
        // At 3 of 10, cubic in is 0.3 cubed, 0.027, and exponential in is 2 to the power -7, about
        // 0.008.
        Assert.Equal([0.008, 0.875, 0.031, 0.027, 0.657], curves.Select(curve => Math.Round(curve(3, 0, 1, 10), 3)));
    }
}
