namespace Ombrix.Engine;

/// <summary>What the pointer did, in pixels from the bottom left of the screen. A finger counts as the left button.</summary>
/// <param name="Target">The object whose visual was hit; the event goes to the nearest object from there upwards that handles it.</param>
public readonly record struct PointerEvent(SceneObject? Target, Vector2 Position, Key Button = Key.None)
{
    /// <summary>The movement since the last drag event.</summary>
    public Vector2 Delta { get; init; }

    public Vector2 PressPosition { get; init; }

    /// <summary>In notches; y is positive away from the player.</summary>
    public Vector2 Wheel { get; init; }

    public bool IsPrimary => Button == Key.Mouse0;
}

/// <summary>Hears when the pointer comes over its object or anything below it, and when it leaves them all.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>The release is heard wherever the pointer is by then.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    void OnPointerUp(PointerEvent pointer);
}

/// <summary>Hears a press and release of any button over its object, unless the press turned into a drag.</summary>
public interface IClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

public interface IScrollHandler
{
    void OnScroll(PointerEvent pointer);
}
