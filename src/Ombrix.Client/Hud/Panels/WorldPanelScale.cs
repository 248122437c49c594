namespace UI;

/// <summary>
/// How large a panel over the world is drawn: its base scale times the interface size the player chose. The panels can also be
/// scaled for the camera's zoom, 1.3 at the closest and 1 at the farthest, though nothing in the game asks them to.
/// </summary>
public static class WorldPanelScale
{
    public static float ZoomFactor(float zoomProgress) => 1.3f - 0.3f * Math.Clamp(zoomProgress, 0, 1);

    public static void Apply(SceneObject panel, float baseScale, float factor)
    {
        var scale = baseScale * factor;
        if (panel.LocalScale.X != scale || panel.LocalScale.Y != scale)
            panel.LocalScale = new Vector3(scale, scale, 1);
    }
}
