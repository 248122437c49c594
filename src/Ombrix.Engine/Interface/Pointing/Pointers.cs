/*
 * Turns the state of the controls into pointer events. Dispatch finds the target, updates
 * hovering, sends the wheel and then drives one Press for each button and one for the finger. Hits
 * are looked up in DrawList.Catching, so they follow the last rebuilt interface and not changes
 * made since. Where no interface is hit, WorldView.Current is the target.
 */
namespace Ombrix.Engine;

/// <summary>Hands the mouse and the first finger to the widgets under them, as those were last drawn.</summary>
public static class Pointers
{
    /// <summary>
    /// The objects that were told of the pointer and not yet of its leaving. Ancestors are added
    /// before what lies within them.
    /// </summary>
    static readonly List<SceneObject> Entered = [];
    static Press[] buttons = NewButtons();
    static Press finger = new(Key.Mouse0);

    static Pointers() => ProcessState.OnReset(() =>
    {
        Entered.Clear();
        (buttons, finger, Hovered) = (NewButtons(), new Press(Key.Mouse0), null);
    });

    /// <summary>The topmost object of the interface under the mouse.</summary>
    public static SceneObject? Hovered { get; private set; }

    public static bool IsOverInterface => Hovered is not null;

    /// <summary>Of the button's latest press, also after its release.</summary>
    public static bool PressBeganOnInterface(Key button = Key.Mouse0) =>
        button >= Key.Mouse0 && (button == Key.Mouse0 && finger.IsDown ? finger : buttons[button - Key.Mouse0]).BeganOnInterface;

    public static SceneObject? HitTop(Vector2 point)
    {
        // The list runs from back to front, so the search starts at its end.
        for (var i = DrawList.Catching.Count - 1; i >= 0; i--)
        {
            if (HitOn(DrawList.Catching[i], point) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>Replaces the list's content by every object that catches the pointer at a point, the topmost first.</summary>
    public static void HitAll(Vector2 point, List<SceneObject> hits)
    {
        hits.Clear();
        for (var i = DrawList.Catching.Count - 1; i >= 0; i--)
        {
            // An object with several visuals under the point is listed once.
            if (HitOn(DrawList.Catching[i], point) is { } hit && !hits.Contains(hit))
                hits.Add(hit);
        }
    }

    internal static SceneObject? TargetAt(Vector2 point) => HitTop(point) ?? WorldView.Current;

    internal static void Dispatch()
    {
        var point = Controls.Pointer;
        Hovered = HitTop(point);
        var pointer = new PointerEvent(Hovered ?? WorldView.Current, point) { Wheel = Controls.Wheel };
        Hover(pointer);
        if (pointer.Wheel != Vector2.Zero)
            Handlers.Call<IScrollHandler>(Handlers.Above<IScrollHandler>(pointer.Target), pointer, static (handler, e) => handler.OnScroll(e));

        foreach (var press in buttons)
        {
            // Begin, Move and End may all run in one call, so a button pressed and released
            // between two calls still clicks.
            if (Controls.WasPressed(press.Button))
                press.Begin(point);
            press.Move(point);
            if (!Controls.IsHeld(press.Button))
                press.End(point);
        }

        FollowFinger();
    }

    /// <summary>
    /// PressBeganOnInterface uses the key minus Mouse0 as an index, so the keys from Mouse0 on must
    /// follow each other without gaps.
    /// </summary>
    static Press[] NewButtons() => [.. Enum.GetValues<Key>().Where(key => key >= Key.Mouse0).Select(key => new Press(key))];

    /// <summary>
    /// A visual may have stopped running since the list was built.
    /// </summary>
    static SceneObject? HitOn(Stroke stroke, Vector2 point) => stroke.Visual.IsRunning && stroke.Covers(point) ? stroke.Visual.Owner : null;

    static void Hover(PointerEvent pointer)
    {
        // Going backwards lets inner objects exit before outer ones, and removing an entry does
        // not shift those still to be visited.
        for (var i = Entered.Count - 1; i >= 0; i--)
        {
            var node = Entered[i];
            if (pointer.Target?.IsWithin(node) == true)
                continue;
            Entered.RemoveAt(i);
            Handlers.Call<IHoverHandler>(node, pointer, static (handler, e) => handler.OnPointerExit(e));
        }

        Enter(pointer.Target, pointer);
    }

    /// <summary>From the outside in, so that the innermost handler has the last word.</summary>
    static void Enter(SceneObject? node, PointerEvent pointer)
    {
        // Stops at the first ancestor already entered. When the pointer moves between two buttons
        // of one panel, the panel hears neither an exit nor an enter.
        if (node is null || Entered.Contains(node))
            return;
        Enter(node.Parent, pointer);
        Entered.Add(node);
        Handlers.Call<IHoverHandler>(node, pointer, static (handler, e) => handler.OnPointerEnter(e));
    }

    static void FollowFinger()
    {
        // Only the first touch in the list is followed.
        if (Controls.Touches is not [var touch, ..])
            return;
        // A touch that begins while the left button is held starts no press. Move and End do
        // nothing while the finger is not down.
        if (touch.Phase == TouchPhase.Began && !Controls.IsHeld(Key.Mouse0))
            finger.Begin(touch.Position);
        finger.Move(touch.Position);
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            finger.End(touch.Position);
    }
}
