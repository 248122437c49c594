/*
 * Shows part of one child and keeps how far it is scrolled as a position from 0 to Range. The
 * wheel, drags, the glide after a drag and Reveal all end in MoveTo, which clamps the position and
 * raises Scrolled. Arrange measures the content, sets Range, clamps again and places content and
 * thumb. Range is only as fresh as the last layout, so the setters lay out before they use it.
 */
namespace Ombrix.Engine;

/// <summary>A window on a child that may be longer than it, moved by the wheel, by dragging or by its thumb.</summary>
public sealed class ScrollView : Layout, IDragHandler, IScrollHandler
{
    const float UnitsPerNotch = 110;
    const float Friction = 7;
    const float SlowestGlide = 12;
    const float ShortestThumb = 48;

    float position;
    float speed;
    bool isDragging;
    bool dragsThumb;

    /// <summary>Carries the new <see cref="Position"/>.</summary>
    public event Action<float>? Scrolled;

    public required Element Content { get; init; }
    public bool IsHorizontal { get; init; }

    /// <summary>A floating child, anchored to the start of the edge that it runs along. It shows only when there is more to see.</summary>
    public Element? Thumb { get; init; }

    /// <summary>How far the content can move.</summary>
    public float Range { get; private set; }

    /// <summary>From the top, or the left.</summary>
    public float Position
    {
        get => position;
        set
        {
            speed = 0;
            Element.LayOutNow();
            MoveTo(value);
        }
    }

    /// <summary>From 0 at the top or the left to 1 at the other end.</summary>
    public float Fraction
    {
        get => Range > 0 ? position / Range : 0;
        set
        {
            // Range is read on the next line before the Position setter runs its own layout, so it
            // must be fresh here already.
            Element.LayOutNow();
            Position = value * Range;
        }
    }

    float ViewLength => Along(Element.Size);
    /// <summary>
    /// The thumb is to the view as the view is to the content: a view of 300 with a Range of 700
    /// gives 300 * 300 / 1000 = 90.
    /// </summary>
    float ThumbLength => MathF.Min(ViewLength, MathF.Max(ShortestThumb, ViewLength * ViewLength / MathF.Max(1, ViewLength + Range)));

    /// <summary>
    /// Raises no Scrolled. The value is stored unclamped, and Arrange brings it into range.
    /// </summary>
    public void SetSilently(float newPosition)
    {
        (position, speed) = (float.IsNaN(newPosition) ? 0 : newPosition, 0);
        Element.Invalidate();
        Element.LayOutNow();
    }

    /// <summary>Scrolls no further than it takes to show something in the content.</summary>
    public void Reveal(Element item)
    {
        Element.LayOutNow();
        var view = Padding.Deflate(Element.Rect);
        var (min, max) = (InView(item.Rect.Min), InView(item.Rect.Max));
        // How far the item sticks out past the start and the end of the view. If both are
        // positive, the start wins.
        var (before, beyond) = IsHorizontal ? (view.X - min.X, max.X - view.XMax) : (max.Y - view.YMax, view.Y - min.Y);
        Position += before > 0 ? -before : MathF.Max(0, beyond);

        Vector2 InView(Vector2 corner) => Owner.ToLocal(item.Owner.ToWorld(corner.WithZ())).XY;
    }

    public void OnScroll(PointerEvent pointer)
    {
        if (Range > 0)
            Position -= (pointer.Wheel.Y - pointer.Wheel.X) * UnitsPerNotch;
        else
            Handlers.Call<IScrollHandler>(Handlers.Above<IScrollHandler>(Owner.Parent), pointer, static (outer, e) => outer.OnScroll(e));
    }

    public void OnBeginDrag(PointerEvent pointer) =>
        (isDragging, speed, dragsThumb) = (true, 0, Thumb is not null && pointer.Target?.IsWithin(Thumb.Owner) == true);

    public void OnDrag(PointerEvent pointer)
    {
        var moved = Element.ScreenToLocal(pointer.Position) - Element.ScreenToLocal(pointer.Position - pointer.Delta);
        // Positive towards the end: y points up, so dragging up or left moves the content on with
        // the pointer.
        var step = IsHorizontal ? -moved.X : moved.Y;
        // The thumb runs the other way and covers Range in its shorter track: with a view of 300,
        // a thumb of 90 and a Range of 700, 21 units move the content 70. Setting Position instead
        // would clear the speed.
        MoveTo(position + (dragsThumb ? -step * Range / MathF.Max(1, ViewLength - ThumbLength) : step));
        // Averages the speed with the newest step; a frame of no length would divide by zero.
        if (!dragsThumb && Clock.RealDelta > 0)
            speed = Maths.Lerp(speed, step / Clock.RealDelta, 0.5f);
    }

    public void OnEndDrag(PointerEvent pointer) => isDragging = false;

    protected override void OnEnable()
    {
        base.OnEnable();
        (Element.Clips, isDragging, speed) = (true, false, 0);
    }

    protected override void OnFrame()
    {
        // Fades during a drag too, so a pointer held still before release leaves little glide. A
        // speed of 120 falls to 12 in about a third of a second.
        speed = MathF.Abs(speed) > SlowestGlide ? speed * MathF.Exp(-Friction * Clock.RealDelta) : 0;
        if (speed != 0 && !isDragging)
            MoveTo(position + speed * Clock.RealDelta);
    }

    protected override float ContentWidth(List<Element> children) => Content.PreferredWidth;

    protected override float ContentHeight(List<Element> children, float width) =>
        Content.PreferredHeight(IsHorizontal ? Content.PreferredWidth : width);

    protected override void Arrange(List<Element> children, Rect area)
    {
        var length = MathF.Max(Along(area.Size), IsHorizontal ? Content.PreferredWidth : Content.PreferredHeight(area.Width));
        // An overflow of half a unit or less counts as none.
        Range = length - Along(area.Size) is > 0.5f and var range ? range : 0;
        // Content that has shrunk pulls the position back without raising Scrolled.
        position = Maths.Clamp(position, 0, Range);
        // With y up, a larger position lifts the content; at 0 its top meets the area's top.
        Content.Place(IsHorizontal
            ? area with { X = area.X - position, Width = length }
            : area with { Y = area.YMax + position - length, Height = length });
        if (Thumb is not null)
            PlaceThumb(Thumb);
    }

    float Along(Vector2 size) => IsHorizontal ? size.X : size.Y;

    void MoveTo(float wanted)
    {
        var allowed = float.IsNaN(wanted) ? 0 : Maths.Clamp(wanted, 0, Range);
        if (Reshape(ref position, allowed))
            Scrolled?.Invoke(position);
    }

    void PlaceThumb(Element thumb)
    {
        var travelled = Fraction * (ViewLength - ThumbLength);
        (thumb.Alpha, thumb.BlocksPointer) = (Range > 0 ? 1 : 0, Range > 0);
        if (IsHorizontal)
            (thumb.Width, thumb.Offset) = (ThumbLength, thumb.Offset with { X = travelled });
        else
            (thumb.Height, thumb.Offset) = (ThumbLength, thumb.Offset with { Y = -travelled });
    }
}
