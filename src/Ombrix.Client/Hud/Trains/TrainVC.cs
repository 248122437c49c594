/*
 * Shows one train's state on its marker and turns presses into ControlTrainAction messages. Attach
 * binds the marker to a train id and announces it; UpdateUI then copies the model into the view,
 * mostly where a value reports a change. A press changes nothing in the view itself: it checks the
 * lesson's restrictions, sends the action and raises a static event, and the buttons follow once
 * UpdateUI sees the changed model.
 */
using Utilities;
using Client;
using Shared.Actions;
using Shared.Model;

namespace UI;

/// <summary>
/// The marker over a running train: its cargo and what the delivery will earn. Pressing it stops the train; a stopped train offers
/// resume and reverse.
/// </summary>
public sealed class TrainVC : Component, ITrainPanel
{
    /// <summary>
    /// The events are static and shared by all markers, so their subscribers would outlive a
    /// level's objects; the reset drops them together.
    /// </summary>
    static TrainVC() => ProcessState.OnReset(() => (ClickPauseHandler, ClickResumeHandler, ClickReverseHandler, Attached) = (null, null, null, null));

    /// <summary>Raised when a marker starts to follow a train that has left.</summary>
    public static event Action<TrainVC>? Attached;

    /// <summary>
    /// These three carry no train id and are raised after the action is sent; a press that a lesson
    /// forbids raises none of them.
    /// </summary>
    public static event Action? ClickPauseHandler;
    public static event Action? ClickResumeHandler;
    public static event Action? ClickReverseHandler;

    public required Picture ResourceIcon { get; init; }
    public required Button MarkerButton { get; init; }
    public required Plate MarkerFace { get; init; }
    public required Button ResumeButton { get; init; }
    public required Button ReverseButton { get; init; }
    public required Label Reward { get; init; }
    public required Label Letter { get; init; }
    public IReadOnlyList<SceneObject> Arrows { get; init; } = [];

    public int TrainId { get; private set; }

    /// <summary>
    /// Sets the id first, because Send uses it and Attached listeners may read it. The event comes
    /// last, when the marker is already enabled, cleared of arrows and, if there is a canvas layer,
    /// moved into it.
    /// </summary>
    public void Attach(int trainId)
    {
        TrainId = trainId;
        MarkerButton.IsInteractive = true;
        HideArrows();
        if (GameCanvasVC.Current?.TrainsLayer is { } layer && Owner.Parent != layer)
            Owner.SetParent(layer, keepWorldPlacement: false);
        Attached?.Invoke(this);
    }

    /// <summary>
    /// Pass force to paint everything regardless of the change flags, as a marker that has not yet
    /// shown this train needs.
    /// </summary>
    public void UpdateUI(TrainModel train, bool allVagonsInstantinated, bool force)
    {
        if (force || train.ResourceType.IsChanged || train.RewardedVagonsCount.IsChanged)
            ShowReward(train);

        // A stopped train that is being force-reversed does not count as stopped here, so resume
        // and reverse stay hidden for it.
        var stopped = train.IsStopped.V && !train.ForceReverse.V;
        if (force || train.IsStopped.IsChanged || train.Speed.IsChanged || train.ForceReverse.IsChanged)
            ResumeButton.Owner.IsActive = ReverseButton.Owner.IsActive = stopped;

        // The marker can be pressed just while the train runs between stations with its cars all
        // present. When this is applied, a stopped train keeps full opacity although its marker is
        // disabled, whereas a running train at a station fades to half.
        var interactable = !train.IsStopped.V && !train.OnStation.V && allVagonsInstantinated && !train.ForceReverse.V;
        if (interactable != MarkerButton.IsInteractive || force)
        {
            MarkerButton.IsInteractive = interactable;
            MarkerButton.Owner.Element.Alpha = interactable || stopped ? 1 : 0.5f;
        }

        // At a station the marker stays until the first car has arrived: with 0 arrived it shows,
        // with 1 it hides, and off the station it shows again.
        var shown = !train.OnStation.V || train.ArrivedVagons.V == 0;
        if (Owner.IsActive != shown)
            Owner.IsActive = shown;

        if (force || train.ResourceType.IsChanged || train.IsSpecial.IsChanged)
            ShowLook(train);
    }

    /// <summary>The train's kind cannot be controlled.</summary>
    public void Disable() => MarkerButton.IsInteractive = false;

    /// <summary>
    /// Tests the button's state itself, so a direct call to this public method is refused too while
    /// the marker is disabled.
    /// </summary>
    public void OnMarkerButtonClick()
    {
        if (!MarkerButton.IsInteractive || TutorialController.Forbids(Restrictes.CantStopTrain))
            return;
        Send(ControlTrainActionType.Stop);
        ClickPauseHandler?.Invoke();
    }

    public void OnResumeButtonClick()
    {
        if (TutorialController.Forbids(Restrictes.CantResumeTrain))
            return;
        Send(ControlTrainActionType.Resume);
        ClickResumeHandler?.Invoke();
    }

    public void OnReverseButtonClick()
    {
        if (TutorialController.Forbids(Restrictes.CantReversTrain))
            return;
        Send(ControlTrainActionType.Reverse);
        ClickReverseHandler?.Invoke();
    }

    public void ShowArrow(int index)
    {
        // The unsigned cast covers both bounds in one test: -1 becomes a huge number and is
        // ignored, as is an index past the end.
        if ((uint)index < (uint)Arrows.Count)
            Arrows[index].IsActive = true;
    }

    public void HideArrows()
    {
        foreach (var arrow in Arrows)
            arrow.IsActive = false;
    }

    /// <summary>The delivery's worth: cars times the cargo's reward, scaled by a colour train's coefficient in tenths.</summary>
    public static int RewardOf(TrainModel train)
    {
        // For 3 cars at 5 each the base is 15; a colour train with coefficient 15 earns 15 * 15 /
        // 10 = 22, the fraction dropped. Multiplying before dividing matters, as 15 / 10 alone
        // would round down to 1.
        var reward = train.RewardedVagonsCount.V * Game.Settings.GetReward(train.ResourceType.V);
        return IsColour(train.ResourceType.V) ? reward * train.RewardCoefficient.V / 10 : reward;
    }

    void Send(ControlTrainActionType type) => Game.ActionSender.SendAction(new ControlTrainAction(type, TrainId, ByUser: true));

    void ShowReward(TrainModel train)
    {
        ResourceIcon.Sprite = AbstractProductionCounterVC.IconOf((int)train.ResourceType.V);
        Reward.Text = MoneyUtils.FormatCurrency(RewardOf(train), false);
    }

    void ShowLook(TrainModel train)
    {
        var colour = train.ResourceType.V;
        ResourceIcon.Owner.IsActive = !IsColour(colour);
        Letter.Text = TrainColours.LetterOf(colour);
        // Colour wins over special: a special train with colour cargo keeps its cargo's colour,
        // and the accent marks special trains with other cargo.
        MarkerFace.Color = IsColour(colour) ? TrainColours.Of(colour) : train.IsSpecial.V ? Skin.Accent : Skin.Paper;
    }

    /// <summary>
    /// A range test, so it depends on the enum keeping the colours together; a value placed between
    /// ColorA and ColorH would count as a colour and have its reward scaled.
    /// </summary>
    static bool IsColour(ResourceType resource) => resource is >= ResourceType.ColorA and <= ResourceType.ColorH;
}
