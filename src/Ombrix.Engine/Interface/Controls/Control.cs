namespace Ombrix.Engine;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>A widget that the player works with the pointer. It needs a visual that catches the pointer, on its object or below.</summary>
public abstract class Control : Widget, IHoverHandler, IPressHandler
{
    bool isHovered;
    bool isPressed;

    /// <summary>The player has worked the control, and its own listeners are about to hear of it.</summary>
    public event Action? Used;

    /// <summary>The control's own switch; see <see cref="IsUsable"/>.</summary>
    public bool IsInteractive { get; set; } = true;

    /// <summary>Running and interactive, as are all the elements around it.</summary>
    public bool IsUsable
    {
        get
        {
            var usable = IsRunning && IsInteractive;
            for (var node = usable ? Owner : null; usable && node is not null; node = node.Parent)
                usable = node.Element.IsInteractive;
            return usable;
        }
    }

    public ControlState State =>
        !IsUsable ? ControlState.Disabled : isPressed ? ControlState.Pressed : isHovered ? ControlState.Hovered : ControlState.Normal;

    public void OnPointerEnter(PointerEvent pointer) => isHovered = true;

    public void OnPointerExit(PointerEvent pointer) => isHovered = false;

    public virtual void OnPointerDown(PointerEvent pointer) => isPressed |= pointer.IsPrimary;

    public virtual void OnPointerUp(PointerEvent pointer) => isPressed &= !pointer.IsPrimary;

    protected override void OnDisable() => isHovered = isPressed = false;

    /// <summary>Says that the control was used, unless it is not usable.</summary>
    protected bool TryUse()
    {
        if (!IsUsable)
            return false;
        Used?.Invoke();
        return true;
    }
}
