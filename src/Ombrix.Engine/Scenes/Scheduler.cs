/*
 * Calls components' start and frame callbacks in ascending execution order, and destroys doomed
 * objects when asked. Components enlisted as not started wait in a list for RunStarts; started
 * ones join rosters keyed by execution order, one set for each frame callback, which RunFrame and
 * RunLateFrame walk. Doom only queues an object, and DestroyDoomed empties that queue. The waiting
 * lists and rosters are static and are emptied on a process reset.
 */
using System.Reflection;

namespace Ombrix.Engine;

/// <summary>Knows which components and objects the frame must visit. A component is listed only for the callbacks it overrides.</summary>
static class Scheduler
{
    /// <summary>
    /// Survives a reset, since what a type overrides does not change.
    /// </summary>
    static readonly Dictionary<Type, (bool Frame, bool LateFrame)> Overrides = [];
    static readonly SortedList<int, Roster<Component>> Stepping = [];
    static readonly SortedList<int, Roster<Component>> SteppingLate = [];
    static readonly Queue<SceneObject> Doomed = [];
    static List<Component> starting = [];

    static Scheduler() => ProcessState.OnReset(() =>
    {
        Stepping.Clear();
        SteppingLate.Clear();
        Doomed.Clear();
        starting = [];
    });

    public static void Enlist(Component component, bool started)
    {
        if (!started)
        {
            starting.Add(component);
            return;
        }

        var (frame, lateFrame) = OverridesOf(component.GetType());
        if (frame)
            RosterOf(Stepping, component).Add(component);
        if (lateFrame)
            RosterOf(SteppingLate, component).Add(component);
    }

    public static void Dismiss(Component component)
    {
        // The execution order must be the one the component was enlisted under, or its roster is
        // missed. An emptied roster keeps its key.
        Stepping.GetValueOrDefault(component.ExecutionOrder)?.Remove(component);
        SteppingLate.GetValueOrDefault(component.ExecutionOrder)?.Remove(component);
    }

    public static void Doom(SceneObject sceneObject) => Doomed.Enqueue(sceneObject);

    public static void RunStarts()
    {
        while (starting.Count > 0)
        {
            // Swapping lists first sends components enlisted during a start to the next batch,
            // which still runs within this call.
            var batch = starting;
            starting = [];
            foreach (var component in batch.OrderBy(component => component.ExecutionOrder))
                component.CallStart();
        }
    }

    public static void RunFrame() => Walk(Stepping, static component => component.CallFrame());

    public static void RunLateFrame() => Walk(SteppingLate, static component => component.CallLateFrame());

    public static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out var sceneObject))
            sceneObject.DestroyNow();
    }

    static void Walk(SortedList<int, Roster<Component>> rosters, Action<Component> step)
    {
        for (var i = 0; i < rosters.Count; i++)
        {
            // If order 5 sits at index 0 and a step adds order 0, 5 moves to index 1; continuing
            // from the old index would step 5 twice.
            var order = rosters.GetKeyAtIndex(i);
            foreach (var component in rosters.GetValueAtIndex(i))
                step(component);

            // A step may have enabled the first component of a lower order.
            i = rosters.IndexOfKey(order);
        }
    }

    static Roster<Component> RosterOf(SortedList<int, Roster<Component>> rosters, Component component) =>
        rosters.GetValueOrDefault(component.ExecutionOrder) ?? (rosters[component.ExecutionOrder] = new());

    static (bool Frame, bool LateFrame) OverridesOf(Type type)
    {
        if (!Overrides.TryGetValue(type, out var found))
            Overrides[type] = found = (IsOverridden(type, "OnFrame"), IsOverridden(type, "OnLateFrame"));
        return found;
    }

    /// <summary>
    /// Lookup finds the most derived version, so Component is the declaring type only when nothing
    /// overrides the callback.
    /// </summary>
    static bool IsOverridden(Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component);
}
