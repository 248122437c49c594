namespace Ombrix.Engine;

public sealed class Button : Control, IClickHandler
{
    public event Action? Clicked;

    /// <summary>Does what a click does, which is nothing while the button is hidden or disabled.</summary>
    public void Click()
    {
        if (TryUse())
            Clicked?.Invoke();
    }

    /// <summary>Calls the listeners whatever state the button is in.</summary>
    public void RaiseClicked() => Clicked?.Invoke();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.IsPrimary)
            Click();
    }
}
