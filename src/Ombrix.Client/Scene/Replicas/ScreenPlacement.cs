namespace Client;

/// <summary>Puts an interface element over a point of the world, as the camera sees it.</summary>
public static class ScreenPlacement
{
    /// <summary>The point is in pixels from the bottom left, its z the depth; behind the camera the element hides.</summary>
    public static void Put(SceneObject panel, Vector3 screen)
    {
        var element = panel.Element;
        element.IsFloating = true;
        element.AnchorMin = element.AnchorMax = Vector2.Zero;
        // A screen canvas's world space is its pixels, whatever the scale of the canvas.
        panel.Position = new Vector3(screen.X, screen.Y, panel.Position.Z);
        panel.IsActive = screen.Z > 0 && panel.Get<ILevelObjectPanel>() is not { Hide: true };
    }
}
