using Client;

namespace UI;

/// <summary>
/// The level's interface canvas. Its layers hold every panel, marker and popup of the level, from the world panels at the back to the
/// popups in front, and it hands out the screens that other code reaches: the HUD, the depot, the result screen and the tooltip.
/// </summary>
public sealed class GameCanvasVC : Component
{
    int storedHeight;

    /// <summary>The canvas of the running level, or none outside one.</summary>
    public static GameCanvasVC? Current => LevelIsBuilt ? Game.Canvas as GameCanvasVC : null;

    /// <summary>
    /// A level has been built. Asked before anything of the level is read, since a scene whose level could not be read or whose
    /// templates are still loading is left without one.
    /// </summary>
    public static bool LevelIsBuilt => Game.Instantinated && Game.Instance is not null;

    public required SceneObject ProductionsLayer { get; init; }
    public required SceneObject TrainsLayer { get; init; }
    public required SceneObject DepotLayer { get; init; }
    public required SceneObject PopupsLayer { get; init; }
    public required InterfaceVC InterfaceVC { get; init; }
    public TooltipVC? TooltipVC { get; init; }
    public DepotVC? Depot { get; init; }
    public VictoryScreenVC? VictoryScreenVC { get; init; }
    public TipVC? TipVC { get; init; }

    protected override void OnEnable()
    {
        Rescale();
        SettingsVC.OnSettingsChange += Rescale;
    }

    protected override void OnDisable() => SettingsVC.OnSettingsChange -= Rescale;

    protected override void OnFrame()
    {
        if ((int)Display.Size.Y != storedHeight)
            Rescale();
    }

    // The canvas shows a fixed amount of the reference size at every resolution; the interface size then enlarges what follows it.
    void Rescale()
    {
        storedHeight = (int)Display.Size.Y;
        if (Owner.Get<Canvas>() is { } canvas)
            canvas.ScaleFactor = MathF.Min(Display.Size.X / Canvas.ReferenceSize.X, Display.Size.Y / Canvas.ReferenceSize.Y);
    }
}
