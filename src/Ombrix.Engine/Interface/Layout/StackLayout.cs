/*
 * Gives every child the whole area as its cell, so the widest and the tallest child decide the
 * preferred size.
 */
namespace Ombrix.Engine;

/// <summary>Lays its children on top of each other.</summary>
public sealed class StackLayout : Layout
{
    protected override float ContentWidth(List<Element> children) => Widest(children);

    protected override float ContentHeight(List<Element> children, float width)
    {
        var tallest = 0f;
        foreach (var child in children)
            tallest = MathF.Max(tallest, child.PreferredHeight(WidthOf(child, width)));
        return tallest;
    }

    protected override void Arrange(List<Element> children, Rect area)
    {
        // Children are placed independently, so none takes room from another.
        foreach (var child in children)
            PlaceIn(area, child);
    }
}
