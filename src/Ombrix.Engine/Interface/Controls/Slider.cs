namespace Ombrix.Engine;

/// <summary>Picks a number by a place along a track.</summary>
public sealed class Slider : Control, IDragHandler
{
    float value;

    public event Action<float>? Changed;

    /// <summary>The player has let go.</summary>
    public event Action? Released;

    /// <summary>What the range is spread over. It is the parent of the fill and the handle.</summary>
    public required Element Track { get; init; }

    public Element? Fill { get; init; }
    public Element? Handle { get; init; }

    /// <summary>The minimum is at the bottom instead of the left.</summary>
    public bool IsVertical { get; init; }

    public float Min { get; set { field = value; Show(); } }
    public float Max { get; set { field = value; Show(); } } = 1;
    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => Maths.Clamp(value, Min, Max);
        set
        {
            var before = Value;
            SetSilently(value);
            if (Value != before)
                Changed?.Invoke(Value);
        }
    }

    /// <summary>The value as a part of the range.</summary>
    public float Fraction
    {
        get => Maths.InverseLerp(Min, Max, Value);
        set => Value = Maths.Lerp(Min, Max, value);
    }

    public void SetSilently(float newValue)
    {
        value = float.IsNaN(newValue) ? Min : Maths.Clamp(WholeNumbers ? MathF.Round(newValue) : newValue, Min, Max);
        Show();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (pointer.IsPrimary && TryUse())
            OnDrag(pointer);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        if (pointer.IsPrimary && IsUsable)
            Released?.Invoke();
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!pointer.IsPrimary || !IsUsable)
            return;
        var (point, track) = (Track.ScreenToLocal(pointer.Position), Track.Rect);
        Fraction = IsVertical ? Maths.InverseLerp(track.Y, track.YMax, point.Y) : Maths.InverseLerp(track.X, track.XMax, point.X);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
    }

    protected override void OnEnable() => Show();

    void Show()
    {
        Fill?.AnchorMin = Vector2.Zero;
        Fill?.AnchorMax = Along(across: 1);
        Handle?.AnchorMin = Handle.AnchorMax = Along(across: 0.5f);
    }

    Vector2 Along(float across) => IsVertical ? new Vector2(across, Fraction) : new Vector2(Fraction, across);
}
