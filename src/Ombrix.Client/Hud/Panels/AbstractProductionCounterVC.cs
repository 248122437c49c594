using System.Globalization;
using Brask.Scene.Animation;
using Client;
using Shared.Model;

namespace UI;

/// <summary>
/// One resource with a number: its icon, a count bubble that pops in when a number shows and shrinks away when it goes, and a fill
/// against a maximum. Every counter reports each change of its number through one event, which lessons wait on.
/// </summary>
public abstract class AbstractProductionCounterVC : Component
{
    const float PopSeconds = 0.5f;

    int _value = -1;
    ResourceType _resourceType = ResourceType.None;
    bool _fulfilled;
    Routine? _counterCoroutine;
    Vector3 _originalCounterScale = Vector3.One;

    static AbstractProductionCounterVC() => ProcessState.OnReset(() => ResorcesChangeHandler = null);

    public static event Action<ResourceType, int>? ResorcesChangeHandler;

    public required Picture ResourceIcon { get; init; }
    public required SceneObject Counter { get; init; }
    public required Label CountText { get; init; }
    public Picture? Filler { get; init; }

    public virtual bool ShowOnlyStoreCapatity => false;
    public virtual int MaxValue { get; set; }
    public virtual bool AlwaysShowValueLabel => false;
    public virtual bool HideValueLabel => false;

    public virtual ResourceType ResourceType
    {
        get => _resourceType;
        set
        {
            if (value == _resourceType)
                return;
            _resourceType = value;
            // None clears the icon, or a pooled counter would go on showing its last owner's resource.
            ResourceIcon.Sprite = value == ResourceType.None ? null : IconOf((int)value);
            var shown = _value;
            _value = -1;
            Value = shown;
        }
    }

    public virtual int Value
    {
        get => _value;
        set
        {
            if (value == _value)
                return;
            _value = value;
            ResorcesChangeHandler?.Invoke(ResourceType, value);

            if ((value != 0 || AlwaysShowValueLabel) && !HideValueLabel)
            {
                if (!Counter.IsActiveInScene || _counterCoroutine is { IsOver: false })
                    Animate(ShowCounter());
                CountText.Text = ShowOnlyStoreCapatity ? "-" : value.ToString(CultureInfo.InvariantCulture);
            }
            else if (Counter.IsActiveInScene || _counterCoroutine is { IsOver: false })
            {
                Animate(HideCounter());
            }

            Fullfilled = value >= MaxValue;
            if (Filler is not null)
                Filler.FillAmount = MaxValue > 0 ? (float)value / MaxValue : 0;
        }
    }

    public virtual bool Fullfilled
    {
        get => _fulfilled;
        set
        {
            if (value == _fulfilled)
                return;
            _fulfilled = value;
            if (Counter.Get<Plate>() is { } bubble)
                bubble.Color = value ? Skin.Go : Skin.Ink;
        }
    }

    /// <summary>The picture of a resource or of a status after the resources; none for a number that names neither.</summary>
    public static Sprite? IconOf(int index)
    {
        var icons = GameCanvasVC.LevelIsBuilt ? Game.Prefabs.UI.ResourceIcons : [];
        return (uint)index < (uint)icons.Count ? icons[index] : null;
    }

    /// <summary>Forgets what was shown, so that a counter taken again from the pool starts like a new one.</summary>
    protected void ResetCounter()
    {
        _counterCoroutine?.Stop();
        _counterCoroutine = null;
        (_value, _resourceType, _fulfilled, MaxValue) = (-1, ResourceType.None, false, 0);
        Counter.LocalScale = _originalCounterScale;
        Counter.IsActive = false;
    }

    protected override void OnWake() => _originalCounterScale = Counter.LocalScale;

    protected override void OnDestroy() => _counterCoroutine?.Stop();

    // On the level, not on the counter, so that the animation finishes while the counter's object is hidden.
    void Animate(IEnumerable<Wait> steps)
    {
        _counterCoroutine?.Stop();
        _counterCoroutine = Game.Instance is { } game ? game.Run(steps) : null;
        if (_counterCoroutine is null)
        {
            Counter.LocalScale = _originalCounterScale;
            Counter.IsActive = (_value != 0 || AlwaysShowValueLabel) && !HideValueLabel;
        }
    }

    // On the real clock, since counters change while the game is paused too, as it is in the build modes.
    IEnumerable<Wait> ShowCounter()
    {
        Counter.LocalScale = Vector3.Zero;
        Counter.IsActive = true;
        yield return new Tweener(PopSeconds, p => Counter.LocalScale = _originalCounterScale * Maths.Clamp01(p), Easing.CubicEaseOut, realtime: true);
        _counterCoroutine = null;
    }

    IEnumerable<Wait> HideCounter()
    {
        yield return new Tweener(PopSeconds, p => Counter.LocalScale = _originalCounterScale * (1 - Maths.Clamp01(p)), Easing.CubicEaseOut, realtime: true);
        Counter.IsActive = false;
        _counterCoroutine = null;
    }
}
