using Shared.Model.Utils;
using Utilities;

namespace Client;

/// <summary>Accept and cancel, floating beside the end of the rail path or of a planned bridge or tunnel.</summary>
public sealed class PainterButtons : FloatingButtons
{
    int _buildRailsButtons = 3;
    Runtime.InterfaceRuntime? _interface;

    static PainterButtons() => ProcessState.OnReset(() => Current = null);

    /// <summary>The level's painter buttons, when its interface has them.</summary>
    public static PainterButtons? Current { get; private set; }

    /// <summary>The price panel that travels with the buttons.</summary>
    public SceneObject? RailsPainterPrice { get; init; }

    /// <summary>A bridge or tunnel plan is shown.</summary>
    public bool IsBridge { get; set; }

    // Canvas units between the buttons and the point the price hangs from.
    const float Gap = 8;

    public int BuildRailsButtons => _buildRailsButtons;

    /// <summary>Where the price of what is drawn hangs on the screen, with room above it for these buttons.</summary>
    public Vector3? PriceHangingPoint(Vector3 world) => HangingPoint(world, Gap);

    public void ResetButtons() => _buildRailsButtons = 3;

    public void SetButtons(int buildRailsButtons) => _buildRailsButtons = buildRailsButtons;

    protected override void OnWake()
    {
        base.OnWake();
        Current = this;
        RailsPainter.PainterCancelHandler += OnPainterCanceled;
        _interface = LevelState.Runtime?.InterfaceRuntime;
        if (_interface is not null)
            _interface.Changed += OnPainterCanceled;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        RailsPainter.PainterCancelHandler -= OnPainterCanceled;
        if (_interface is not null)
            _interface.Changed -= OnPainterCanceled;
        _interface = null;
        if (Current == this)
            Current = null;
    }

    protected override void OnFrame()
    {
        var painting = RailsController.PaintingEnabled && RailsController.RailsPainter.Count >= 2;
        ShowObjects(painting || IsBridge, _buildRailsButtons);
    }

    void OnPainterCanceled()
    {
        IsBridge = false;
        if (RailsPainterPrice is not null)
            RailsPainterPrice.IsActive = false;
    }

    public void UpdatePosition()
    {
        var ui = Game.Runtime.InterfaceRuntime;
        IsBridge = ui.IsBuildingBridge || ui.IsBuildingTunnel;
        if (Game.Runtime.RailsRuntime.CurrentPath is not { Count: > 0 })
            return;

        if (IsBridge && BridgePainter.Path is not [_, ..])
        {
            IsBridge = false;
            return;
        }

        // The price hangs below the path's end, or a span's middle; the buttons stand right above it, whatever the zoom.
        if (PriceHangingPoint(GameRailsPainerVC.PricePanelPosition) is { } point)
            PlaceAbove(point, Gap);
        if (RailsPainterPrice is not null)
            RailsPainterPrice.Element.Offset = Vector2.Zero;
    }
}

/// <summary>The accept or the cancel button of the painter buttons.</summary>
public sealed class PainterButton : Component
{
    static PainterButton() => ProcessState.OnReset(() => AcceptHandler = null);

    /// <summary>Raised with true after an accept and false after a cancel.</summary>
    public static event Action<bool>? AcceptHandler;

    public void Accept()
    {
        RailsController.Instance?.AcceptPainting();
        AcceptHandler?.Invoke(true);
    }

    public void Cancel()
    {
        var ui = Game.Runtime.InterfaceRuntime;
        (ui.IsBuildingBridge ? RailsPainter.BridgePainter : RailsPainter.TunnelPainter).CancelBridge();

        // A dropped tunnel plan leaves no path behind to be priced, just as a dropped bridge plan.
        if (ui.IsBuildingBridge || ui.IsBuildingTunnel)
        {
            Game.Runtime.RailsRuntime.CurrentPath = BridgePainter.Path;
            Client.Runtime.Utils.RailsRuntimeUtils.UpdateBuildPrice();
            Game.Runtime.RailsRuntime.NotifyChanged();
        }

        if (Game.Runtime.InterfaceRuntime.IsBuildingRails)
            RailsController.Instance?.CancelPainting();
        AcceptHandler?.Invoke(false);
        if (Owner.GetAbove<PainterButtons>() is { } buttons)
            buttons.IsBridge = false;
        GameRailsPainerVC.Current?.ShowPanel(false, 0, Vector3.Zero);
    }
}
