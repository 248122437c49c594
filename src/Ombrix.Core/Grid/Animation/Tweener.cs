/*
 * Drives a callback from a routine, one step for each KeepWaiting call. A timed tween keeps its
 * own elapsed time, eases it to a progress and reports that before it advances. An infinite tween
 * has no duration and runs until its callback returns false. Elapsed time is not reset, so each
 * run needs a new Tweener.
 */
namespace Brask.Scene.Animation;

public delegate void TweenerUpdate(float progress);

/// <returns>False to end the tween early.</returns>
public delegate bool InterruptableTweenerUpdate(float progress);

/// <returns>False to end the tween.</returns>
public delegate bool InfinityTweenerUpdate();

/// <summary>A wait that reports an eased progress once a frame: 0 at once, and the curve's end in its last call.</summary>
public sealed class Tweener : Wait
{
    readonly float duration;
    readonly TweenerUpdate? updateFunction;
    readonly InterruptableTweenerUpdate? interruptableTweenerUpdate;
    readonly InfinityTweenerUpdate? infinityTweenerUpdate;
    readonly EasingFunction easing = Easing.Linear;
    readonly bool realtime;
    float time;

    public Tweener(float duration, EasingFunction? easing = null, bool realtime = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(duration);
        this.duration = duration;
        // The field initializer has already run, so a null argument keeps Linear.
        this.easing = easing ?? this.easing;
        this.realtime = realtime;
    }

    public Tweener(float duration, TweenerUpdate update, EasingFunction? easing = null, bool realtime = false)
        : this(duration, easing, realtime) => updateFunction = update;

    public Tweener(float duration, InterruptableTweenerUpdate update, EasingFunction? easing = null, bool realtime = false)
        : this(duration, easing, realtime) => interruptableTweenerUpdate = update;

    public Tweener(InfinityTweenerUpdate update, bool realtime = false) => (infinityTweenerUpdate, this.realtime) = (update, realtime);

    public override bool KeepWaiting()
    {
        // Checked first, because this form leaves duration at 0 and must not reach the easing.
        if (infinityTweenerUpdate is not null)
            return infinityTweenerUpdate();

        var progress = easing(time, 0, 1, duration);
        updateFunction?.Invoke(progress);
        // Without an interruptable callback the comparison is null == false, which does not end
        // the tween. The exact float test works because Clamp returns duration itself once time
        // reaches it.
        if (interruptableTweenerUpdate?.Invoke(progress) == false || time == duration)
            return false;

        time = Math.Clamp(time + (realtime ? Clock.RealDelta : Clock.Delta), 0, duration);
        return true;
    }
}
