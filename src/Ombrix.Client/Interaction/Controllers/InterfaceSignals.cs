using Client.Runtime;

namespace Client;

/// <summary>The tools' requests to the in-level interface, which listens when it is there.</summary>
public static class InterfaceSignals
{
    static InterfaceSignals() => ProcessState.OnReset(() =>
    {
        (IdleCountdownRestarted, ProductionPanelsDisabled, ProductionPanelsReset, SettingsChanged) = (null, null, null, null);
        ScreenSizeType = 0;
    });

    /// <summary>The screen-size option, 0, 1 or 2, by which the floating buttons grow.</summary>
    public static int ScreenSizeType { get; set; }

    /// <summary>Raised by the settings screen after any option changes.</summary>
    public static event Action? SettingsChanged;

    public static void RaiseSettingsChanged() => SettingsChanged?.Invoke();

    /// <summary>A build tool was used, so its fall back to junction mode waits again.</summary>
    public static event Action? IdleCountdownRestarted;

    /// <summary>The production panels take their covers while a path is drawn or a rock is queued.</summary>
    public static event Action? ProductionPanelsDisabled;

    public static event Action? ProductionPanelsReset;

    public static void DelayAutoSwithModeOff() => IdleCountdownRestarted?.Invoke();

    public static void SetAllProductionVCDisable() => ProductionPanelsDisabled?.Invoke();

    public static void ResetAllProductionVC() => ProductionPanelsReset?.Invoke();

    /// <summary>Chooses a tool: the four flags follow the mode, and the tools hear of it.</summary>
    public static void SetMode(InterfaceMode mode)
    {
        var ui = Game.Runtime.InterfaceRuntime;
        (ui.IsBuildingRails, ui.IsBuildingTunnel, ui.IsBuildingBridge, ui.IsDestroying) =
            (mode == InterfaceMode.Rails, mode == InterfaceMode.Tunnels, mode == InterfaceMode.Bridges, mode == InterfaceMode.Destroying);
        ui.NotifyChanged();
        ShowGrid(mode);
    }

    /// <summary>The cells that the tool can work on stand out; junction mode shows none.</summary>
    static void ShowGrid(InterfaceMode mode)
    {
        var rails = Game.Runtime.RailsRuntime;
        switch (mode)
        {
            case InterfaceMode.Rails:
                rails.ShowBuildingGrid(false);
                break;
            case InterfaceMode.Destroying:
                rails.ShowDestroyGrid();
                break;
            case InterfaceMode.Bridges or InterfaceMode.Tunnels:
                rails.ClearHighlights(true, RailsRuntime.CellHilight.None);
                var starts = mode == InterfaceMode.Bridges ? GameCaches.BridgeStartCellIndices : GameCaches.TunnelStartCellIndices;
                foreach (var index in starts.Where(index => index < rails.CellHilights.Length && !GameCaches.PlacedBridgeOrTunnelStartCellIndices.Contains(index)))
                    rails.CellHilights[index] = RailsRuntime.CellHilight.Available;
                rails.NotifyChanged();
                break;
            default:
                rails.ClearHighlights(false, RailsRuntime.CellHilight.None);
                break;
        }
    }

    public static InterfaceMode Mode
    {
        get
        {
            var ui = Game.Runtime.InterfaceRuntime;
            return ui.IsBuildingRails ? InterfaceMode.Rails : ui.IsBuildingTunnel ? InterfaceMode.Tunnels
                : ui.IsBuildingBridge ? InterfaceMode.Bridges : ui.IsDestroying ? InterfaceMode.Destroying : InterfaceMode.Idle;
        }
    }
}

/// <summary>The in-level tools; junction switching is the idle one.</summary>
public enum InterfaceMode
{
    Idle = 0,
    Rails = 1,
    Tunnels = 2,
    Bridges = 3,
    Destroying = 4,
}
