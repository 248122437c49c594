namespace Client;

/// <summary>A gamepad button hint; without a gamepad it hides itself at once.</summary>
public sealed class GamepadButtonView : Component
{
    public GamepadButton Button { get; init; }

    public bool Hold { get; init; }

    public bool ForceSuspend { get; init; }

    /// <summary>The button's picture, and the one shown while it is to be held.</summary>
    public Picture? Image { get; init; }

    public Picture? HoldImage { get; init; }

    protected override void OnWake() => Owner.IsActive = false;
}

/// <summary>
/// Where a gamepad would go from a menu button: its button, its hint and the entries before and after it. Without a gamepad it only
/// holds them.
/// </summary>
public sealed class GamepadMenuButtonView : Component
{
    public GamepadButton Button { get; init; }

    public GamepadButtonView? GamepadButtonView { get; init; }

    public GamepadMenuButtonView? Next { get; init; }

    public GamepadMenuButtonView? Prev { get; init; }

    public bool Selected { get; set; }

    public bool NextSelected { get; set; }

    /// <summary>The button's colour while it is not selected.</summary>
    public Color NormalColor { get; init; } = Color.White;
}

/// <summary>The gamepad speed marks, kept hidden.</summary>
public sealed class GamepadSpeedSelectorVC : Component
{
    public required IReadOnlyList<SceneObject> Marks { get; init; }

    protected override void OnFrame()
    {
        foreach (var mark in Marks)
            mark.IsActive = false;
    }
}

/// <summary>A pulsing selection marker.</summary>
public sealed class GamepadSelector : Component
{
    Vector3 _originalScale;
    float t;

    protected override void OnWake() => _originalScale = Owner.LocalScale;

    protected override void OnEnable() => t = 0;

    protected override void OnFrame()
    {
        Owner.LocalScale = _originalScale * (1.2f + 0.2f * MathF.Sin(8 * t));
        t += Clock.RealDelta;
    }
}

/// <summary>The build-mode selector: the gamepad layout when a gamepad is known, else the classic one.</summary>
public sealed class GamepadModeSelectorVC : Component
{
    public required SceneObject Panel { get; init; }
    public required SceneObject ClassicsPanel { get; init; }
    public required SceneObject Bridge { get; init; }
    public required SceneObject Tunnel { get; init; }
    public required SceneObject ClassicsBridge { get; init; }
    public required SceneObject ClassicsTunnel { get; init; }
    public SceneObject? Rails { get; init; }
    public SceneObject? Destroy { get; init; }
    public SceneObject? Trains { get; init; }
    public SceneObject? Stations { get; init; }
    public SceneObject? Junctions { get; init; }
    public SceneObject? ClassicsRails { get; init; }
    public SceneObject? ClassicsDestroy { get; init; }
    public required IReadOnlyList<SceneObject> Fillers { get; init; }
    public GridLayout? GridLayout { get; init; }

    public void GamepadInfoOnAvailabilityChanged(object? sender, GamepadModel model)
    {
        var gamepad = model != GamepadModel.N_A;
        Panel.IsActive = gamepad;
        ClassicsPanel.IsActive = !gamepad;
        if (!gamepad)
            return;
        var (b, t) = (ClassicsBridge.IsActive, ClassicsTunnel.IsActive);
        Bridge.IsActive = Fillers[0].IsActive = Fillers[1].IsActive = b;
        Tunnel.IsActive = Fillers[2].IsActive = Fillers[3].IsActive = t;
        if (GridLayout is not null)
            GridLayout.Columns = 1 + (b ? 1 : 0) + (t ? 1 : 0);
    }
}
