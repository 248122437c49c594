using Client;
using Utilities;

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

    /// <summary>Tells the player that this level needs a newer game, and leads back out of it.</summary>
    public SceneObject? UpdateRequiredScreen { get; init; }

    public void ShowUpdateRequiredScreen()
    {
        if (UpdateRequiredScreen is null)
            return;
        VictoryScreenVC?.Hide();
        UpdateRequiredScreen.IsActive = true;
        Hotkey.Suspend = true;
    }

    /// <summary>The damaged save has been set aside, where the player is told, and the level goes on as freshly started; the reason is in the log.</summary>
    static void ShowRestoreFailed(string kept) => CommomTip.Instance.ShowNotice(Localized.Localize("CommonTip_RestoreLevel_Unreadable"), kept);

    protected override void OnEnable()
    {
        Rescale();
        SettingsVC.OnSettingsChange += Rescale;
        MoneyUtils.FundsChangeShown += ShowChange;
        MoneyUtils.TextShown += ShowText;
        Game.FundsShown += ShowFunds;
        Game.UpdateRequired += ShowUpdateRequiredScreen;
        Game.RestoreFailed += ShowRestoreFailed;
        Game.NotEnoughMoneyShown += ShowNotEnoughMoney;
        InterfaceSignals.IdleCountdownRestarted += InterfaceVC.DelayAutoSwithModeOff;
        InterfaceSignals.ProductionPanelsDisabled += ProductionVC.SetAllProductionVCDisable;
        InterfaceSignals.ProductionPanelsReset += ProductionVC.ResetAllProductionVC;
        InputGate.ForbidsRails = static () => TutorialController.Forbids(Restrictes.CantBuildRails);
        InputGate.ForbidsDestroy = static () => TutorialController.Forbids(Restrictes.CantDestroy);
        InputGate.DestroyCells = static () => TutorialController.AvailableCells;
        InputGate.BlocksCell = static cell => TutorialController.BlocksCell(Scenes.FindAll<TutorialController>().FirstOrDefault(), cell,
            Game.Runtime.InterfaceRuntime is { IsBuildingBridge: true } or { IsBuildingTunnel: true });
    }

    protected override void OnDisable()
    {
        SettingsVC.OnSettingsChange -= Rescale;
        MoneyUtils.FundsChangeShown -= ShowChange;
        MoneyUtils.TextShown -= ShowText;
        Game.FundsShown -= ShowFunds;
        Game.UpdateRequired -= ShowUpdateRequiredScreen;
        Game.RestoreFailed -= ShowRestoreFailed;
        Game.NotEnoughMoneyShown -= ShowNotEnoughMoney;
        InterfaceSignals.IdleCountdownRestarted -= InterfaceVC.DelayAutoSwithModeOff;
        InterfaceSignals.ProductionPanelsDisabled -= ProductionVC.SetAllProductionVCDisable;
        InterfaceSignals.ProductionPanelsReset -= ProductionVC.ResetAllProductionVC;
    }

    static void ShowChange(int value, Vector3 position, bool screenSpace) => FundsChangeVC.ShowAt(position, value, screenSpace);

    static void ShowText(string text, Vector3 position, bool screenSpace) => FundsChangeVC.ShowAt(position, text, screenSpace);

    // The rules report money at a world point, or over an object; an object that is gone shows nothing.
    static void ShowFunds(int value, Vector3? position, string? levelObjectId)
    {
        if (position is { } point)
            FundsChangeVC.ShowAt(point, value, screenSpace: false);
        else if (levelObjectId is not null)
            MoneyUtils.ShowFundsChangeAboveLevelObject(value, levelObjectId);
    }

    static void ShowNotEnoughMoney(string? levelObjectId)
    {
        if (levelObjectId is not null)
            MoneyUtils.ShowNotEnoughMoneyAboveLevelObject(levelObjectId);
        else
            MoneyUtils.NotEnoughMoney(Payment.Pointer, screenSpace: true);
    }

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
