namespace Ombrix.Engine;

/// <summary>Sizes and places those children of its object that are active and do not float, and makes its element fit them.</summary>
public abstract class Layout : Widget, IMeasured
{
    readonly List<Element> items = [];

    public Insets Padding { get; set => Reshape(ref field, value); }
    public float Spacing { get; set => Reshape(ref field, value); }

    /// <summary>How a child sits in its place; in a row or a column, across it.</summary>
    public Alignment Align { get; set => Reshape(ref field, value); } = Alignment.Stretch;

    float IMeasured.MeasureWidth() => ContentWidth(Gather()) + Padding.Horizontal;

    float IMeasured.MeasureHeight(float width) => ContentHeight(Gather(), MathF.Max(0, width - Padding.Horizontal)) + Padding.Vertical;

    internal void Arrange(Rect area) => Arrange(Gather(), Padding.Deflate(area));

    protected abstract float ContentWidth(List<Element> children);

    protected abstract float ContentHeight(List<Element> children, float width);

    protected abstract void Arrange(List<Element> children, Rect area);

    protected static float Widest(List<Element> children)
    {
        var widest = 0f;
        foreach (var child in children)
            widest = MathF.Max(widest, child.PreferredWidth);
        return widest;
    }

    protected float Gaps(int count) => Spacing * Math.Max(0, count - 1);

    protected Alignment AlignmentOf(Element child) => child.Align ?? Align;

    protected float WidthOf(Element child, float room) => child.WidthIn(room, AlignmentOf(child) == Alignment.Stretch);

    /// <summary>Aligns the child on both axes of a cell.</summary>
    protected void PlaceIn(Rect cell, Element child)
    {
        var alignment = AlignmentOf(child);
        var width = WidthOf(child, cell.Width);
        var height = child.HeightIn(cell.Height, width, alignment == Alignment.Stretch);
        child.Place(new Rect(cell.X + alignment.Lead(cell.Width - width), cell.YMax - alignment.Lead(cell.Height - height) - height, width, height));
    }

    List<Element> Gather()
    {
        items.Clear();
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (Owner.Children[i] is { IsActive: true, Element: { IsFloating: false } child })
                items.Add(child);
        }

        return items;
    }
}
