namespace Brask.Scene.Animation;

/// <summary>The value at time t of a change by c, from b, that lasts d.</summary>
public delegate float EasingFunction(float t, float b, float c, float d);

/// <summary>The easing curves that the game's tweens use: a slow-starting curve, and its mirror or the two joined.</summary>
public static class Easing
{
    public static float Linear(float t, float b, float c, float d) => c * t / d + b;

    public static float CubicEaseIn(float t, float b, float c, float d) => c * Cubic(t / d) + b;
    public static float CubicEaseOut(float t, float b, float c, float d) => c * Out(Cubic, t / d) + b;

    public static float ExpoEaseIn(float t, float b, float c, float d) => c * Expo(t / d) + b;
    public static float ExpoEaseOut(float t, float b, float c, float d) => c * Out(Expo, t / d) + b;
    public static float ExpoEaseInOut(float t, float b, float c, float d) => c * InOut(Expo, t / d) + b;

    static float Out(Func<float, float> curve, float x) => 1 - curve(1 - x);

    static float InOut(Func<float, float> curve, float x) => x < 0.5f ? curve(2 * x) / 2 : 1 - curve(2 - 2 * x) / 2;

    static float Cubic(float x) => x * x * x;

    static float Expo(float x) => x == 0 ? 0 : MathF.Pow(2, 10 * (x - 1));
}
