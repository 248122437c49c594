using Client;

namespace UI;

/// <summary>
/// How large a panel over the world is drawn: its base, times the interface size the player chose, times a little more the closer
/// the camera comes, up to 1.3 at the closest zoom, so that a panel keeps to the size of what it stands over.
/// </summary>
public static class WorldPanelScale
{
    public static float ZoomFactor(float zoomProgress) => 1.3f - 0.3f * Math.Clamp(zoomProgress, 0, 1);

    /// <summary>Without a game camera the zoom adds nothing.</summary>
    public static float Of(float baseScale) =>
        baseScale * SettingsVC.ScreenSizeFactor * (CameraVC.Instance is { } camera ? ZoomFactor(camera.ZoomProgress()) : 1);

    public static void Apply(SceneObject panel, float baseScale)
    {
        var scale = Of(baseScale);
        if (panel.LocalScale.X != scale || panel.LocalScale.Y != scale)
            panel.LocalScale = new Vector3(scale, scale, 1);
    }
}
