using System.Diagnostics.CodeAnalysis;

namespace Ombrix.Engine;

/// <summary>One behaviour of a scene object. A callback that throws is logged, and the frame goes on.</summary>
public abstract class Component : ISceneItem
{
    SceneObject? owner;
    List<Routine>? routines;
    bool woken;
    bool started;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"This {GetType().Name} is on no object yet.");

    /// <summary>Whether the component has been put on an object, and so has an <see cref="Owner"/>.</summary>
    public bool IsAttached => owner is not null;

    /// <summary>The component's own switch; see <see cref="IsRunning"/>.</summary>
    public bool IsEnabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, and on an object that is active in its scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Lower numbers wake, start and step first.</summary>
    public virtual int ExecutionOrder => 0;

    /// <summary>Runs the steps up to their first wait at once. They end when the object is deactivated or destroyed.</summary>
    public Routine Run(IEnumerable<Wait> steps)
    {
        var routine = new Routine(steps);
        if (IsDestroyed || owner is not { IsActiveInScene: true })
        {
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static other => other.IsOver);
        routines.Add(routine);
        routine.Begin();
        return routine;
    }

    /// <summary>Runs the action when the wait is over.</summary>
    public Routine RunAfter(Wait wait, Action action)
    {
        return Run(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    public void StopRoutines()
    {
        routines?.ForEach(static routine => routine.Stop());
        routines?.Clear();
    }

    /// <summary>Takes the component off its object for good, at once.</summary>
    public void Remove()
    {
        Destroy();
        owner?.Forget(this);
    }

    /// <summary>For base classes that prepare a component, so that <see cref="OnWake"/> need not remember to call them.</summary>
    protected virtual void BeforeWake()
    {
    }

    /// <summary>Once, when the object is first active in a scene. Its whole tree is wired by then, and none of it is enabled yet.</summary>
    protected virtual void OnWake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first <see cref="OnFrame"/>; not again when a pooled object is reused.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Every frame, also at time scale 0.</summary>
    protected virtual void OnFrame()
    {
    }

    protected virtual void OnLateFrame()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnFocus(bool focused)
    {
    }

    protected virtual void OnQuit()
    {
    }

    internal void AttachTo(SceneObject sceneObject) =>
        owner = owner is null ? sceneObject : throw new InvalidOperationException($"This {GetType().Name} is on \"{owner.Name}\" already.");

    internal void Wake()
    {
        if (woken || IsDestroyed || owner is not { IsActiveInScene: true })
            return;
        woken = true;
        Guarded(static component => component.BeforeWake());
        Guarded(static component => component.OnWake());
    }

    /// <summary>Enables or disables the component to match its switch and its object.</summary>
    internal void Refresh()
    {
        var shouldRun = woken && IsEnabled && !IsDestroyed && owner is { IsActiveInScene: true };
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
        {
            Scheduler.Enlist(this, started);
            Guarded(static component => component.OnEnable());
        }
        else
        {
            Scheduler.Dismiss(this);
            Guarded(static component => component.OnDisable());
        }
    }

    internal void CallStart()
    {
        if (started || !IsRunning)
            return;
        started = true;
        Scheduler.Enlist(this, started);
        Guarded(static component => component.OnStart());
    }

    internal void CallFrame() => Guarded(static component => component.OnFrame());

    internal void CallLateFrame() => Guarded(static component => component.OnLateFrame());

    internal void CallFocus(bool focused) => Guarded(component => component.OnFocus(focused));

    internal void CallQuit() => Guarded(static component => component.OnQuit());

    internal void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Refresh();
        StopRoutines();
        if (woken)
            Guarded(static component => component.OnDestroy());
    }

    void Guarded(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception error)
        {
            Log.Fault(error);
        }
    }
}

/// <summary>Tests for references that may be missing or may have outlived what they point to.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };
}
