namespace Ombrix.Engine;

/// <summary>What a routine yields. Apart from nested steps and the end of the frame, every wait lasts until the next frame at least.</summary>
public abstract class Wait
{
    public static Wait Frame { get; } = new Condition(static () => false);

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new Condition(static () => false);

    /// <summary>In scaled time, which stands still in a pause.</summary>
    public static Wait Seconds(float seconds)
    {
        var end = Clock.ExactNow + seconds;
        return While(() => Clock.ExactNow < end);
    }

    public static Wait RealSeconds(float seconds)
    {
        var end = Clock.ExactRealNow + seconds;
        return While(() => Clock.ExactRealNow < end);
    }

    public static Wait While(Func<bool> condition) => new Condition(condition);

    public static Wait Until(Func<bool> condition) => new Condition(() => !condition());

    /// <summary>Runs other steps as part of the same routine, with no frame lost before or after them.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new Nested(steps);

    /// <summary>Asked when the routine begins to wait and then once a frame, until it answers false.</summary>
    public abstract bool KeepWaiting();

    internal sealed class Nested(IEnumerable<Wait> steps) : Wait
    {
        public IEnumerable<Wait> Steps => steps;

        public override bool KeepWaiting() => false;
    }

    sealed class Condition(Func<bool> holds) : Wait
    {
        public override bool KeepWaiting() => holds();
    }
}
