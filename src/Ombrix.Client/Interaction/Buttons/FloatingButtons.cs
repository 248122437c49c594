namespace Client;

/// <summary>Buttons that float over the world beside what is being built or demolished, and grow with the screen-size option.</summary>
public abstract class FloatingButtons : Component
{
    /// <summary>The scale at the smallest screen size.</summary>
    public float BaseScale { get; init; } = 0.25f;

    public float MuiltyScaler { get; private set; } = 1;

    /// <summary>The first is accept, the second cancel.</summary>
    public required IReadOnlyList<SceneObject> Objects { get; init; }

    // After the tools' controllers, wherever the buttons lie in the level's canvas, so that they stand where this frame's stroke ends.
    public override int ExecutionOrder => 10;

    public static float ScaleFactor(int screenSizeType) => screenSizeType switch
    {
        1 => 1.15f,
        2 => 1.3f,
        _ => 1,
    };

    protected override void OnWake()
    {
        InterfaceSignals.SettingsChanged += ApplyScale;
        ApplyScale();
    }

    protected override void OnDestroy() => InterfaceSignals.SettingsChanged -= ApplyScale;

    /// <summary>Shows the buttons that the flags allow: bit 1 the first, bit 2 the second.</summary>
    protected void ShowObjects(bool shown, int flags)
    {
        for (var i = 0; i < Objects.Count; i++)
            Objects[i].IsActive = shown && (i > 1 || (flags & (1 << i)) != 0);
    }

    /// <summary>Puts the buttons at a point of the world, as the level's camera sees it.</summary>
    protected void PlaceAt(Vector3 world)
    {
        if (CameraVC.Main is { } camera)
            InteractionLayout.Put(Owner, camera.WorldToScreen(world));
    }

    /// <summary>
    /// The point of the screen (in pixels) that something hangs from below a point of the world with the buttons standing the gap
    /// (in canvas units) above it: the world point's own, lowered where the buttons would leave the top of the screen.
    /// </summary>
    public Vector3? HangingPoint(Vector3 world, float gap)
    {
        if (CameraVC.Main is not { } camera)
            return null;
        var screen = camera.WorldToScreen(world);
        var room = (Owner.Element.Size.Y * Owner.LocalScale.Y + gap) * CanvasScale;
        return screen with { Y = MathF.Min(screen.Y, Display.Size.Y - room) };
    }

    /// <summary>Puts the buttons the gap (in canvas units) above a point of the screen.</summary>
    protected void PlaceAbove(Vector3 screen, float gap)
    {
        var element = Owner.Element;
        var lift = (element.Size.Y * Owner.LocalScale.Y * element.Pivot.Y + gap) * CanvasScale;
        InteractionLayout.Put(Owner, screen + new Vector3(0, lift, 0));
    }

    float CanvasScale => InteractionLayout.CanvasScale(Owner);

    void ApplyScale()
    {
        MuiltyScaler = ScaleFactor(InterfaceSignals.ScreenSizeType);
        var size = BaseScale * MuiltyScaler;
        Owner.LocalScale = new Vector3(size, size, Owner.LocalScale.Z);
    }
}
