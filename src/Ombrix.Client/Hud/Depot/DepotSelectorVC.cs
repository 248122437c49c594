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

    public required SceneObject Cards { get; init; }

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
        _move = Run(MoveTo(nextTrain.V));
    }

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
            var card = Cards.Children.Select(child => child.Get<DepotTrainVC>()).FirstOrDefault(card => card?.TrainId == trainId);
            if (card is not null)
                Owner.Position = Vector3.Lerp(start, card.Owner.Position, Maths.Clamp01(p));
        }, Easing.ExpoEaseOut, realtime: true);
    }

    static IEnumerable<Wait> Tween(TweenerUpdate update, EasingFunction? easing)
    {
        yield return new Tweener(Seconds, update, easing, realtime: true);
    }
}
