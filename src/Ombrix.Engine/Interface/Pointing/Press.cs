/*
 * Keeps the state of one press and decides what it becomes. Begin fixes the objects that will hear
 * of the press, click and drag, which may be three different ones. Move starts a drag once the
 * pointer has gone far enough, and End finishes with either the end of the drag or a click.
 * Pointers makes these calls, and Move and End are ignored while nothing is down.
 */
namespace Ombrix.Engine;

/// <summary>Follows one mouse button or finger from its press to its release, which makes a click or a drag.</summary>
sealed class Press(Key button)
{
    /// <summary>In pixels. A hand wobbles this much while it clicks.</summary>
    const float DragThreshold = 8;

    PointerEvent last;
    SceneObject? pressed;
    SceneObject? clicked;
    SceneObject? dragged;
    bool isDragging;

    public Key Button => button;
    public bool IsDown { get; private set; }
    public bool BeganOnInterface { get; private set; }

    public void Begin(Vector2 point)
    {
        // A press whose release was missed is ended first, so its handlers still hear of it.
        if (IsDown)
            End(point);

        var target = Pointers.TargetAt(point);
        last = new PointerEvent(target, point, button) { PressPosition = point };
        (IsDown, isDragging, BeganOnInterface) = (true, false, Pointers.HitTop(point) is not null);
        pressed = Handlers.Above<IPressHandler>(target);
        clicked = Handlers.Above<IClickHandler>(target);
        dragged = Handlers.Above<IDragHandler>(target);
        TextField.BlurUnlessWithin(target);
        Handlers.Call<IPressHandler>(pressed, last, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    public void Move(Vector2 point)
    {
        if (!IsDown || dragged is null || point == last.Position)
            return;
        // The last position stays put below the threshold. After a press at x = 100, a move to 105
        // is ignored, and one to 110 begins the drag with a delta of 10.
        if (!isDragging && Vector2.Distance(point, last.PressPosition) < DragThreshold)
            return;

        last = last with { Position = point, Delta = point - last.Position };
        if (!isDragging)
            BeginDrag();
        Handlers.Call<IDragHandler>(dragged, last, static (handler, pointer) => handler.OnDrag(pointer));
    }

    public void End(Vector2 point)
    {
        if (!IsDown)
            return;
        IsDown = false;
        last = last with { Position = point, Delta = Vector2.Zero };
        Release();
        // A click needs the same nearest click handler under the release as under the press. If
        // both are null, the call does nothing.
        if (isDragging)
            Handlers.Call<IDragHandler>(dragged, last, static (handler, pointer) => handler.OnEndDrag(pointer));
        else if (clicked == Handlers.Above<IClickHandler>(Pointers.TargetAt(point)))
            Handlers.Call<IClickHandler>(clicked, last, static (handler, pointer) => handler.OnPointerClick(pointer));
    }

    void BeginDrag()
    {
        isDragging = true;

        // A button in a list lets go when the list starts to move.
        if (pressed != dragged)
            Release();
        Handlers.Call<IDragHandler>(dragged, last, static (handler, pointer) => handler.OnBeginDrag(pointer));
    }

    /// <summary>
    /// Forgetting the object makes a second call harmless, so a press let go at the start of a drag
    /// is not released again at its end.
    /// </summary>
    void Release()
    {
        Handlers.Call<IPressHandler>(pressed, last, static (handler, pointer) => handler.OnPointerUp(pointer));
        pressed = null;
    }
}
