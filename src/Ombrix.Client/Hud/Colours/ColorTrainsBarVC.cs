/*
 * Drives the quota bar for colour trains and its request button. The model's changes reach
 * PropertyChanged, which redraws only the parts whose values are flagged as changed. A click goes
 * through OnScheduleTrainClick to the static ScheduleTrain, which sends an action or plays a
 * refusal sound; the displayed count moves only when the model itself reports a change.
 */
using System.Globalization;
using Client;
using Echora;
using Shared.Actions;
using Shared.Model;

namespace UI;

/// <summary>How many colour trains have been sent against the level's quota, and a button that asks for the next one now.</summary>
public sealed class ColorTrainsBarVC : TypedBindedComponent<KxModel, ColorTrainsModel>
{
    public override int ExecutionOrder => -100;

    public required SceneObject Bar { get; init; }
    public required Label ValueText { get; init; }
    public required Picture Fill { get; init; }
    public required SceneObject ScheduleButton { get; init; }
    public required Picture ButtonFill { get; init; }

    /// <summary>Asks for a colour train, unless a station is being forced or no colour station can take one.</summary>
    public static void ScheduleTrain()
    {
        var model = Game.Model;
        var controller = Game.Controller;
        // A station counts as free when it is a finished colour station with nothing stored; with
        // no controller none counts, and the click is refused.
        var free = controller is not null && model.LevelObjectsModel.Productions.Any(station =>
            controller.GetStationKind(station.Key) == ProductionObjectSpecialMechanics.ColorStation
            && !station.Value.Incomplete.V && station.Value.StoredResources.Count == 0);
        if (string.IsNullOrEmpty(model.ColorTrainsModel.ForcedProduction.V) && free)
            Game.ActionSender.SendAction(new ScheduleTrainAction());
        else
            Game.PlaySound(Game.Prefabs.Sound.MoneyNotEnough);
    }

    public void OnScheduleTrainClick() => ScheduleTrain();

    protected override void OnWake()
    {
        base.OnWake();
        PropertyName = "ColorTrainsModel";
    }

    protected override void OnEnable()
    {
        if (GameCanvasVC.LevelIsBuilt)
            base.OnEnable();
    }

    protected override void PropertyChanged(ColorTrainsModel colours, KxModel model)
    {
        var (limit, scheduled) = (colours.Limit.V, colours.TrainsScheduled.V);
        if (colours.Limit.IsChanged)
            Bar.IsActive = limit > 0;
        if (colours.Limit.IsChanged || colours.TrainsScheduled.IsChanged)
        {
            ValueText.Text = string.Create(CultureInfo.InvariantCulture, $"{scheduled}/{limit}");
            // The cast comes before the division, so 3 of 4 gives 0.75 and not 0; a limit of 0
            // leaves the bar empty instead of dividing by zero.
            Fill.FillAmount = limit > 0 ? (float)scheduled / limit : 0;
            ScheduleButton.IsActive = scheduled < limit;
        }

        // Empty while Timeout equals Interval, full once Timeout reaches 0.
        if (colours.Timeout.IsChanged || colours.Interval.IsChanged)
            ButtonFill.FillAmount = colours.Interval.V > 0 ? 1 - colours.Timeout.V / colours.Interval.V : 0;
    }
}
