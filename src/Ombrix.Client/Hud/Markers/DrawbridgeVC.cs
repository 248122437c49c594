using Client;
using Shared.Actions;
using Shared.Model;
using World;

namespace UI;

/// <summary>Over a gate or a drawbridge: open or closed, how far through its phase, and a click that opens a closed gate.</summary>
public sealed class DrawbridgeVC : Component, ILevelObjectPanel, IDrawbridgePanel, IClickHandler
{
    public required SceneObject OpenImage { get; init; }
    public required SceneObject ClosedImage { get; init; }
    public required Picture ProgressBar { get; init; }

    /// <summary>The gate it opens; empty over a timed drawbridge, which nobody opens by hand.</summary>
    public string ProductionId { get; set; } = "";

    /// <summary>Hears the id of every shut gate that a click opens, for the lesson that teaches it.</summary>
    public static event Action<string>? GateOpened;

    static DrawbridgeVC() => ProcessState.OnReset(() => GateOpened = null);

    public bool WarningVisible { get => false; set { } }

    public bool Hide { get; set; }

    public void Attach(string id, LevelObject levelObject)
    {
        ProductionId = id;
        PlaceInLayer();
    }

    public void SetState(bool open, float progress)
    {
        OpenImage.IsActive = open;
        ClosedImage.IsActive = !open;
        ProgressBar.FillAmount = progress;
    }

    public void UpdateUI(ProductionModel production, ProductionObject? productionObject)
    {
        var open = production.IsProducing.V;
        SetState(open, 1);
        if (productionObject is not { Clips.Count: > 1 } gate)
            return;
        var wanted = gate.Clips[open ? 0 : 1];
        if (gate.Clip == wanted || !open && production.Blocked.V)
            return;
        gate.RewindAnimation(true);
        gate.Clip = wanted;
    }

    /// <summary>A gate panel is never given a city.</summary>
    public void UpdateUI(CityModel city)
    {
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (ProductionId.Length == 0 || !ClosedImage.IsActive)
            return;
        Game.PlaySound(Game.Prefabs.Sound.DrawBridge);
        Game.ActionSender.SendAction(new OpenGateAction(ProductionId));
        GateOpened?.Invoke(ProductionId);
    }

    protected override void OnEnable() => PlaceInLayer();

    void PlaceInLayer()
    {
        if (GameCanvasVC.Current?.ProductionsLayer is { } layer && Owner.Parent != layer)
            Owner.SetParent(layer, keepWorldPlacement: false);
    }
}
