/*
 * Turns elapsed time into an eased value. Each public curve divides t by d, passes the fraction to
 * a private shape that runs from 0 to 1, then scales the result by c and shifts it by b. The
 * shapes are written in their slow-starting form, and Out, InOut and OutIn derive the other forms
 * from them. Nothing here clamps: the caller keeps t within 0 and d and keeps d above zero, as
 * Tweener does. A new shape must give 0 at 0 and 1 at 1, or the joined forms jump at their middle.
 */
namespace Brask.Scene.Animation;

/// <summary>
/// The value at currentTime of a curve that lasts duration. The curves add endValue to startValue as a change, so it is the value
/// reached at the end from a start of 0, the way the tween asks.
/// </summary>
public delegate float EasingFunction(float currentTime, float startValue, float endValue, float duration);

/// <summary>The standard easing curves. Each family is one slow-starting curve, mirrored or joined to itself for its other forms.</summary>
public static class Easing
{
    /// <summary>
    /// At this strength Back dips to about -0.1, near x = 0.42, before it climbs to 1.
    /// </summary>
    const float Overshoot = 1.70158f;

    /// <summary>
    /// Multiplies before dividing and follows the line past either end: b = 0, c = 10, d = 2 gives
    /// 5 at t = 1 and 15 at t = 3.
    /// </summary>
    public static float Linear(float t, float b, float c, float d) => c * t / d + b;

    /// <summary>
    /// With b = 10, c = 20, d = 2 and t = 1 the fraction is 0.5, its square 0.25, and the result 20
    /// * 0.25 + 10 = 15.
    /// </summary>
    public static float QuadEaseIn(float t, float b, float c, float d) => c * Quad(t / d) + b;
    public static float QuadEaseOut(float t, float b, float c, float d) => c * Out(Quad, t / d) + b;
    public static float QuadEaseInOut(float t, float b, float c, float d) => c * InOut(Quad, t / d) + b;
    public static float QuadEaseOutIn(float t, float b, float c, float d) => c * OutIn(Quad, t / d) + b;

    public static float CubicEaseIn(float t, float b, float c, float d) => c * Cubic(t / d) + b;
    public static float CubicEaseOut(float t, float b, float c, float d) => c * Out(Cubic, t / d) + b;
    public static float CubicEaseInOut(float t, float b, float c, float d) => c * InOut(Cubic, t / d) + b;
    public static float CubicEaseOutIn(float t, float b, float c, float d) => c * OutIn(Cubic, t / d) + b;

    public static float QuartEaseIn(float t, float b, float c, float d) => c * Quart(t / d) + b;
    public static float QuartEaseOut(float t, float b, float c, float d) => c * Out(Quart, t / d) + b;
    public static float QuartEaseInOut(float t, float b, float c, float d) => c * InOut(Quart, t / d) + b;
    public static float QuartEaseOutIn(float t, float b, float c, float d) => c * OutIn(Quart, t / d) + b;

    public static float QuintEaseIn(float t, float b, float c, float d) => c * Quint(t / d) + b;
    public static float QuintEaseOut(float t, float b, float c, float d) => c * Out(Quint, t / d) + b;
    public static float QuintEaseInOut(float t, float b, float c, float d) => c * InOut(Quint, t / d) + b;
    public static float QuintEaseOutIn(float t, float b, float c, float d) => c * OutIn(Quint, t / d) + b;

    public static float SineEaseIn(float t, float b, float c, float d) => c * Sine(t / d) + b;
    public static float SineEaseOut(float t, float b, float c, float d) => c * Out(Sine, t / d) + b;
    public static float SineEaseInOut(float t, float b, float c, float d) => c * InOut(Sine, t / d) + b;
    public static float SineEaseOutIn(float t, float b, float c, float d) => c * OutIn(Sine, t / d) + b;

    /// <summary>
    /// The fraction must not pass 1 here, since Circ would then take the root of a negative number
    /// and return NaN.
    /// </summary>
    public static float CircEaseIn(float t, float b, float c, float d) => c * Circ(t / d) + b;
    public static float CircEaseOut(float t, float b, float c, float d) => c * Out(Circ, t / d) + b;
    public static float CircEaseInOut(float t, float b, float c, float d) => c * InOut(Circ, t / d) + b;
    public static float CircEaseOutIn(float t, float b, float c, float d) => c * OutIn(Circ, t / d) + b;

    public static float ExpoEaseIn(float t, float b, float c, float d) => c * Expo(t / d) + b;
    public static float ExpoEaseOut(float t, float b, float c, float d) => c * Out(Expo, t / d) + b;
    public static float ExpoEaseInOut(float t, float b, float c, float d) => c * InOut(Expo, t / d) + b;
    public static float ExpoEaseOutIn(float t, float b, float c, float d) => c * OutIn(Expo, t / d) + b;

    public static float ElasticEaseIn(float t, float b, float c, float d) => c * Elastic(t / d) + b;
    public static float ElasticEaseOut(float t, float b, float c, float d) => c * Out(Elastic, t / d) + b;
    /// <summary>
    /// Takes the wider swing because InOut squeezes the shape into half the time, so a period of
    /// 0.45 spans 0.225 of the whole duration.
    /// </summary>
    public static float ElasticEaseInOut(float t, float b, float c, float d) => c * InOut(WideElastic, t / d) + b;
    public static float ElasticEaseOutIn(float t, float b, float c, float d) => c * OutIn(Elastic, t / d) + b;

    public static float BackEaseIn(float t, float b, float c, float d) => c * Back(t / d) + b;
    public static float BackEaseOut(float t, float b, float c, float d) => c * Out(Back, t / d) + b;
    /// <summary>
    /// InOut halves the height of the shape as well as its time. WideBack dips to about -0.2, so
    /// the joined curve still leaves its range by about a tenth at each end.
    /// </summary>
    public static float BackEaseInOut(float t, float b, float c, float d) => c * InOut(WideBack, t / d) + b;
    public static float BackEaseOutIn(float t, float b, float c, float d) => c * OutIn(Back, t / d) + b;

    public static float BounceEaseIn(float t, float b, float c, float d) => c * Bounce(t / d) + b;
    public static float BounceEaseOut(float t, float b, float c, float d) => c * Out(Bounce, t / d) + b;
    public static float BounceEaseInOut(float t, float b, float c, float d) => c * InOut(Bounce, t / d) + b;
    public static float BounceEaseOutIn(float t, float b, float c, float d) => c * OutIn(Bounce, t / d) + b;

    /// <summary>
    /// Turns the curve half a turn about its middle, so the slow start becomes a slow end: Quad at
    /// 0.25 gives 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    static float Out(Func<float, float> curve, float x) => 1 - curve(1 - x);

    /// <summary>
    /// Plays the curve at half size, then its mirror image. Quad gives 0.125 at 0.25 and 0.875 at
    /// 0.75, and the halves meet at 0.5 because curve(1) is 1.
    /// </summary>
    static float InOut(Func<float, float> curve, float x) => x < 0.5f ? curve(2 * x) / 2 : 1 - curve(2 - 2 * x) / 2;

    /// <summary>
    /// Slows towards the middle and speeds up again: Quad gives 0.375 at 0.25 and 0.625 at 0.75.
    /// The halves meet at 0.5 because curve(0) is 0.
    /// </summary>
    static float OutIn(Func<float, float> curve, float x) => x < 0.5f ? Out(curve, 2 * x) / 2 : (1 + curve(2 * x - 1)) / 2;

    static float Quad(float x) => x * x;

    static float Cubic(float x) => x * x * x;

    static float Quart(float x) => x * x * x * x;

    static float Quint(float x) => x * x * x * x * x;

    /// <summary>
    /// CosPi counts in half turns, so x = 1 asks for the cosine of a right angle and the result is
    /// 1.
    /// </summary>
    static float Sine(float x) => 1 - float.CosPi(x / 2);

    static float Circ(float x) => 1 - MathF.Sqrt(1 - x * x);

    /// <summary>
    /// The power alone would give 1/1024 at 0, so zero is handled apart to make the curve start
    /// exactly at its start value.
    /// </summary>
    static float Expo(float x) => x == 0 ? 0 : MathF.Pow(2, 10 * (x - 1));

    static float Elastic(float x) => Swing(x, period: 0.3f);

    static float WideElastic(float x) => Swing(x, period: 0.45f);

    /// <summary>
    /// The phase is counted back from x = 1, where the cosine is 1, so the swing ends on its target
    /// whatever the period. With period 0.3, x = 0.85 is half a swing earlier and gives about
    /// -0.35.
    /// </summary>
    static float Swing(float x, float period) => Expo(x) * float.CosPi(2 * (x - 1) / period);

    static float Back(float x) => PullBack(x, Overshoot);

    static float WideBack(float x) => PullBack(x, Overshoot * 1.525f);

    /// <summary>
    /// The bracket is negative while x is small, which pulls the curve below 0, and is 1 at x = 1
    /// for any overshoot.
    /// </summary>
    static float PullBack(float x, float overshoot) => x * x * (x + overshoot * (x - 1));

    /// <summary>
    /// Computes the bounce that settles at its end and flips it, hence 1 - x going in and 1 - the
    /// result coming out. The arms are tested in order, and each y is the flipped time.
    /// </summary>
    static float Bounce(float x) => 1 - (1 - x) switch
    {
        < 1 / 2.75f and var y => Hop(y, 0),
        < 2 / 2.75f and var y => Hop(y - 1.5f / 2.75f, 0.75f),
        < 2.5f / 2.75f and var y => Hop(y - 2.25f / 2.75f, 0.9375f),
        var y => Hop(y - 2.625f / 2.75f, 0.984375f),
    };

    /// <summary>
    /// A parabola with its turning point at peak. The arcs join because each reaches 1 at its
    /// borders: at y = 2 / 2.75 the second gives 0.25 + 0.75 and the third 0.0625 + 0.9375.
    /// </summary>
    static float Hop(float fromPeak, float peak) => 7.5625f * fromPeak * fromPeak + peak;
}
