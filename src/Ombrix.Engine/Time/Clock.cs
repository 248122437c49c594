namespace Ombrix.Engine;

/// <summary>The time of the current frame, in seconds. It moves only between frames, and only as the host says.</summary>
public static class Clock
{
    /// <summary>A longer frame (a load, a dragged window) does not make the game leap ahead.</summary>
    const float LongestStep = 1f / 3;

    const int DefaultFrameRate = 60;

    static Clock() => ProcessState.OnReset(() =>
    {
        (Frame, Scale, TargetFrameRate) = (0, 1, DefaultFrameRate);
        ExactNow = ExactRealNow = Delta = RealDelta = 0;
    });

    public static int Frame { get; private set; }

    /// <summary>How fast scaled time runs, from the next frame on; 0 stops it.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The window sleeps rather than draw more frames a second than this.</summary>
    public static int TargetFrameRate { get; set; } = DefaultFrameRate;

    public static float Delta { get; private set; }
    public static float RealDelta { get; private set; }
    public static float Now => (float)ExactNow;
    public static float RealNow => (float)ExactRealNow;

    /// <summary>The calendar's time, which a test can replace.</summary>
    public static DateTimeOffset UtcNow => Device.Current.UtcNow;

    internal static double ExactNow { get; private set; }
    internal static double ExactRealNow { get; private set; }

    internal static void Advance(float realSeconds)
    {
        Frame++;
        RealDelta = realSeconds;
        Delta = MathF.Min(realSeconds, LongestStep) * Scale;
        ExactRealNow += RealDelta;
        ExactNow += Delta;
    }
}
