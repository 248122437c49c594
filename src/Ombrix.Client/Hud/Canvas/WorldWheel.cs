using Client;

namespace UI;

/// <summary>
/// Lets the wheel zoom the view over the panels and markers that stand in the world, as it does over the ground beside them: a
/// panel covers a good part of the screen once the view is zoomed in, and the wheel would otherwise die on it.
/// </summary>
public sealed class WorldWheel : Component, IScrollHandler
{
    public void OnScroll(PointerEvent pointer) => CameraVC.Instance?.OnScroll(pointer);
}
