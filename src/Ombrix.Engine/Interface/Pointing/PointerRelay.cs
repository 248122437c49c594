/*
 * Re-raises each pointer callback as an event, so that other code can listen to an object without
 * a handler component of its own. Handlers.Above stops at this object for presses, clicks, drags
 * and scrolls, even if nobody has subscribed. Hovering takes another path, as Pointers tells the
 * ancestors as well.
 */
namespace Ombrix.Engine;

/// <summary>Turns what the pointer does to its object into events. Being a handler of every kind, it lets none of them bubble further.</summary>
public sealed class PointerRelay : Component, IHoverHandler, IPressHandler, IClickHandler, IDragHandler, IScrollHandler
{
    public event Action<PointerEvent>? Entered;
    public event Action<PointerEvent>? Exited;
    public event Action<PointerEvent>? Pressed;
    /// <summary>
    /// Press releases before it ends a drag or clicks, so this comes ahead of DragEnded and
    /// Clicked.
    /// </summary>
    public event Action<PointerEvent>? Released;
    public event Action<PointerEvent>? Clicked;
    public event Action<PointerEvent>? DragBegan;
    public event Action<PointerEvent>? Dragged;
    public event Action<PointerEvent>? DragEnded;
    public event Action<PointerEvent>? Scrolled;

    public void OnPointerEnter(PointerEvent pointer) => Entered?.Invoke(pointer);

    public void OnPointerExit(PointerEvent pointer) => Exited?.Invoke(pointer);

    public void OnPointerDown(PointerEvent pointer) => Pressed?.Invoke(pointer);

    public void OnPointerUp(PointerEvent pointer) => Released?.Invoke(pointer);

    public void OnPointerClick(PointerEvent pointer) => Clicked?.Invoke(pointer);

    public void OnBeginDrag(PointerEvent pointer) => DragBegan?.Invoke(pointer);

    public void OnDrag(PointerEvent pointer) => Dragged?.Invoke(pointer);

    public void OnEndDrag(PointerEvent pointer) => DragEnded?.Invoke(pointer);

    public void OnScroll(PointerEvent pointer) => Scrolled?.Invoke(pointer);
}
