namespace Ombrix.Engine;

/// <summary>
/// An object's rectangle in the interface, with its pivot at the object's origin and y up. It is as large as its content unless it
/// is given a size. Its parent's <see cref="Layout"/> places it; without one, or when it floats, its anchors do.
/// </summary>
public sealed class Element : Widget
{
    static readonly Vector2 Middle = new(0.5f);

    Vector2 size;
    Vector2 anchorPoint;
    float? preferredWidth;
    (float Width, float Height)? measured;
    bool needsArranging = true;

    internal Element()
    {
    }

    /// <summary>A fraction of the parent's rectangle. On an axis where the two anchors differ, the element stretches between them.</summary>
    public Vector2 AnchorMin { get; set => Reshape(ref field, value); } = Middle;

    /// <inheritdoc cref="AnchorMin"/>
    public Vector2 AnchorMax { get; set => Reshape(ref field, value); } = Middle;

    public Vector2 Pivot { get; set => Reshape(ref field, value); } = Middle;

    /// <summary>What a stretched element leaves free inside its anchors.</summary>
    public Insets Margin { get; set => Reshape(ref field, value); }

    /// <summary>From the anchor to the pivot. Moving the object changes it too.</summary>
    public Vector2 Offset
    {
        get => Owner.LocalPosition.XY - anchorPoint;
        set => Owner.LocalPosition = new Vector3(anchorPoint + value, Owner.LocalPosition.Z);
    }

    public float? Width { get; set => Reshape(ref field, value); }
    public float? Height { get; set => Reshape(ref field, value); }
    public float MinWidth { get; set => Reshape(ref field, value); }
    public float MinHeight { get; set => Reshape(ref field, value); }
    public float MaxWidth { get; set => Reshape(ref field, value); } = float.PositiveInfinity;
    public float MaxHeight { get; set => Reshape(ref field, value); } = float.PositiveInfinity;

    /// <summary>The element's share of the room that its row or column has to spare, or lacks.</summary>
    public float Grow { get; set => Reshape(ref field, value); }

    /// <summary>Overrides how the parent's layout aligns its children.</summary>
    public Alignment? Align { get; set => Reshape(ref field, value); }

    /// <summary>The parent's layout leaves the element to its anchors, and keeps no room for it.</summary>
    public bool IsFloating { get; set => Reshape(ref field, value); }

    /// <summary>Reads the size of the last layout; setting it fixes <see cref="Width"/> and <see cref="Height"/>.</summary>
    public Vector2 Size
    {
        get => size;
        set => (Width, Height, size) = (value.X, value.Y, value);
    }

    /// <summary>Fades the element and all below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>When off, the pointer passes through the element and all below it.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>When off, every control in the element is disabled.</summary>
    public bool IsInteractive { get; set; } = true;

    /// <summary>Drains the colour from the element and all below it.</summary>
    public bool IsGrey { get; set; }

    /// <summary>Nothing below the element shows, or catches the pointer, outside its rectangle.</summary>
    public bool Clips { get; set; }

    /// <summary>The colour of the labels and glyphs in the element that have none of their own.</summary>
    public Color? Foreground { get; set; }

    /// <summary>In the object's own space.</summary>
    public Rect Rect => new(-Pivot * size, size);

    /// <summary>The upright rectangle that the element covers, in pixels from the bottom left of the screen.</summary>
    public Rect ScreenRect => Rect.Through(ToScreen);

    public float PreferredWidth => preferredWidth ??= Width ?? Maths.Clamp(MeasureWidth(), MinWidth, MaxWidth);

    Matrix3x2 ToScreen => Canvas.ProjectionOf(Owner, Owner.GetAbove<Canvas>()?.Root.InWorld ?? false);

    public float PreferredHeight(float width)
    {
        if (measured?.Width != width)
            measured = (width, Height ?? Maths.Clamp(MeasureHeight(width), MinHeight, MaxHeight));
        return measured.Value.Height;
    }

    /// <summary>The point in the object's own space that shows at a screen position.</summary>
    public Vector2 ScreenToLocal(Vector2 point) => Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(point, inverse) : default;

    /// <summary>Brings sizes and places up to date now, which otherwise happens just before the frame is drawn.</summary>
    public void LayOutNow()
    {
        if (Owner.Get<Canvas>() is { IsRoot: true } canvas)
        {
            canvas.LayOut();
        }
        else if (Owner.Parent is { } parent)
        {
            parent.Element.LayOutNow();
            if (!Owner.IsActive)
                PlaceByAnchors(parent.Element.Rect);
        }
        else
        {
            ArrangeAsPreferred();
        }
    }

    internal void Invalidate()
    {
        (preferredWidth, measured, needsArranging) = (null, null, true);
        Owner.Parent?.InvalidateElement();
    }

    /// <summary>The width that the element takes of so much room, when it is stretched and when it is not.</summary>
    internal float WidthIn(float room, bool stretched) =>
        Width ?? Maths.Clamp(stretched ? room : MathF.Min(room, PreferredWidth), MinWidth, MaxWidth);

    internal float HeightIn(float room, float width, bool stretched) =>
        Height ?? (stretched ? Maths.Clamp(room, MinHeight, MaxHeight) : PreferredHeight(width));

    /// <summary>Gives the element its place in its parent's space.</summary>
    internal void Place(Rect slot)
    {
        anchorPoint = slot.Min + Pivot * slot.Size;
        Offset = Vector2.Zero;
        Arrange(slot.Size);
    }

    internal void ArrangeAsPreferred() => Arrange(new Vector2(PreferredWidth, PreferredHeight(PreferredWidth)));

    internal void Arrange(Vector2 newSize)
    {
        if (!needsArranging && newSize == size)
            return;
        (size, needsArranging) = (newSize, false);

        var layout = Owner.Get<Layout>() is { IsEnabled: true } enabled ? enabled : null;
        layout?.Arrange(Rect);
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i] is { IsActive: true, Element: var child } && (layout is null || child.IsFloating))
                child.PlaceByAnchors(Rect);
        }
    }

    void PlaceByAnchors(Rect parent)
    {
        var between = new Rect(parent.Min + AnchorMin * parent.Size, (AnchorMax - AnchorMin) * parent.Size);
        var inner = Margin.Deflate(between);
        var (x, width) = AnchorMin.X == AnchorMax.X ? (between.X, PreferredWidth) : (inner.X + Pivot.X * inner.Width, inner.Width);
        var (y, height) = AnchorMin.Y == AnchorMax.Y ? (between.Y, PreferredHeight(width)) : (inner.Y + Pivot.Y * inner.Height, inner.Height);

        if (anchorPoint != new Vector2(x, y))
        {
            var offset = Offset;
            anchorPoint = new Vector2(x, y);
            Offset = offset;
        }

        Arrange(new Vector2(width, height));
    }

    float MeasureWidth() => Content?.MeasureWidth() ?? 0;

    float MeasureHeight(float width) => Content?.MeasureHeight(width) ?? 0;

    IMeasured? Content => Owner.Get<Layout>() is { IsEnabled: true } layout ? layout : Owner.Get<IMeasured>();
}

/// <summary>A widget that knows how much room it wants.</summary>
interface IMeasured
{
    float MeasureWidth();

    float MeasureHeight(float width);
}
