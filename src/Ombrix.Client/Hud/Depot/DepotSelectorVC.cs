using Brask.Scene.Animation;
using Client;
using Echora;
using Echora.Implementation.Model;
using Shared.Model;

namespace UI;

/// <summary>The ring round the card of the train that the next dispatch sends; it glides from card to card and fades when none is free.</summary>
public sealed class DepotSelectorVC : TypedBindedComponent<KxModel, ModelProperty<int>>
{
    const float Seconds = 0.5f;

    Routine? _move;
    Routine? _fade;
    int _trainId = -1;

    /// <summary>Whose children are the engine cards.</summary>
    public required SceneObject DepotTransform { get; init; }

    protected override void OnWake()
    {
        base.OnWake();
        PropertyName = "TrainsModel.NextTrain";
        Owner.Element.Alpha = 0;
    }

    protected override void OnEnable()
    {
        if (GameCanvasVC.LevelIsBuilt)
            base.OnEnable();
    }

    protected override void PropertyChanged(ModelProperty<int> nextTrain, KxModel model)
    {
        var element = Owner.Element;
        if (nextTrain.V < 0)
        {
            if (element.Alpha >= 1 - float.Epsilon)
                Fade(to: 0);
            return;
        }

        if (element.Alpha <= float.Epsilon)
            Fade(to: 1);
        _move?.Stop();
        _trainId = nextTrain.V;
        _move = Run(MoveTo(nextTrain.V));
    }

    // Once it has arrived the ring stays on its card while the row shifts, as it does when an engine is bought or sold.
    protected override void OnLateFrame()
    {
        if (_move is { IsOver: false } || CardOf(_trainId) is not { } card || Owner.Position == card.Owner.Position)
            return;
        Owner.Position = card.Owner.Position;
    }

    DepotTrainVC? CardOf(int trainId) =>
        trainId < 0 ? null : DepotTransform.Children.Select(child => child.Get<DepotTrainVC>()).FirstOrDefault(card => card?.TrainId == trainId);

    void Fade(float to)
    {
        _fade?.Stop();
        var from = Owner.Element.Alpha;
        _fade = Run(Tween(p => Owner.Element.Alpha = from + (to - from) * p, null));
    }

    // The card is looked up at every step, since the bar rearranges while cards come and go.
    IEnumerable<Wait> MoveTo(int trainId)
    {
        var start = Owner.Position;
        yield return new Tweener(Seconds, p =>
        {
            if (CardOf(trainId) is { } card)
                Owner.Position = Vector3.Lerp(start, card.Owner.Position, Maths.Clamp01(p));
        }, Easing.ExpoEaseOut, realtime: true);
    }

    static IEnumerable<Wait> Tween(TweenerUpdate update, EasingFunction? easing)
    {
        yield return new Tweener(Seconds, update, easing, realtime: true);
    }
}
