/*
 * Listens to the model's GeneralModel.DefeatReason and switches the screen on or off whenever
 * PropertyChanged delivers a reason. A real defeat also counts a bankruptcy and suspends the
 * hotkeys, while the two buttons restart the level or leave through VictoryScreenVC.DoQuit.
 */
using Client;
using Echora;
using Echora.Implementation.Model;
using Shared.Model;
using Utilities;

namespace UI;

/// <summary>The defeat screen: it follows the level's defeat reason, names the cause, and offers a restart or the way out.</summary>
public sealed class DefeatScreenVC : TypedBindedComponent<KxModel, ModelProperty<DefeatReason>>
{
    public required SceneObject Screen { get; init; }
    public required Label DefeatMessage { get; init; }

    protected override void OnWake()
    {
        base.OnWake();
        PropertyName = "GeneralModel.DefeatReason";
    }

    /// <summary>
    /// The base class is left out until the level is built, so enabling the component earlier does
    /// nothing here.
    /// </summary>
    protected override void OnEnable()
    {
        if (GameCanvasVC.LevelIsBuilt)
            base.OnEnable();
    }

    public void OnRestartButtonClick()
    {
        Game.Instance?.DeleteLevelSave();
        var run = LevelLoader.CurrentParameters;
        // The save has just been deleted, so the run must not ask for it to be restored.
        run.IsRestoreGame = false;
        LevelLoader.LoadGame(run);
    }

    public void OnQuitButtonClick() => VictoryScreenVC.DoQuit(LevelLoader.CurrentParameters.WorkshopId);

    protected override void PropertyChanged(ModelProperty<DefeatReason> reason, KxModel model)
    {
        var lost = reason.V != DefeatReason.None;
        Screen.IsActive = lost;
        if (reason.V == DefeatReason.LongTrainCrashed)
            DefeatMessage.Text = Localized.Localize("Tutorial34");
        else if (reason.V == DefeatReason.Bancrupcy)
            DefeatMessage.Text = Localized.Localize("DefeatMessage");
        GameCanvasVC.Current?.TooltipVC?.Hide(null, force: true);
        // The reason None only hides the screen; the statistic and the hotkeys below belong to a
        // defeat.
        if (!lost)
            return;
        Server.UserStat.Add(Server.UserStat.Stat.Bankrupt, 1);
        GameCanvasVC.Current?.InterfaceVC.HideToggle?.Retire();
        Hotkey.Suspend = true;
    }
}
