/*
 * Lays children out one after another, along a row or a column. MeasureLengths fills the shared
 * list of lengths with one entry for each child, in the order of the children. Share then fits
 * those entries to the room there is, and Arrange turns them into rectangles. The entries belong
 * to the children measured last, so Share has to come after MeasureLengths with the same list.
 */
namespace Ombrix.Engine;

/// <summary>A row from left to right, or a column from top to bottom.</summary>
public sealed class FlowLayout : Layout
{
    readonly List<float> lengths = [];

    public bool IsVertical { get; init; }

    /// <summary>Where the children gather when none of them grows; stretching spreads them out.</summary>
    public Alignment Justify { get; set => Reshape(ref field, value); }

    /// <summary>
    /// A row ignores the 0, as only a column needs a width to measure its children.
    /// </summary>
    protected override float ContentWidth(List<Element> children) => IsVertical ? Widest(children) : MeasureLengths(children, 0);

    protected override float ContentHeight(List<Element> children, float width)
    {
        if (IsVertical)
            return MeasureLengths(children, width);

        // A child's height can depend on its width, so the row's widths are settled before any
        // height is asked for.
        Share(children, width - MeasureLengths(children, 0));
        var tallest = 0f;
        for (var i = 0; i < children.Count; i++)
            tallest = MathF.Max(tallest, children[i].PreferredHeight(lengths[i]));
        return tallest;
    }

    protected override void Arrange(List<Element> children, Rect area)
    {
        // MeasureLengths runs first, as part of the argument. What comes back is the room that
        // nobody took, below zero if the children overflow.
        var spare = Share(children, (IsVertical ? area.Height : area.Width) - MeasureLengths(children, area.Width));
        var spreads = Justify == Alignment.Stretch && children.Count > 1;
        // Three children with 30 to spare and a spacing of 5 get gaps of 5 + 30 / 2 = 20. Missing
        // room never eats into the spacing.
        var gap = Spacing + (spreads ? MathF.Max(0, spare) / (children.Count - 1) : 0);
        var along = spreads ? 0 : Justify.Lead(spare);
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Place(IsVertical ? SlotInColumn(children[i], area, along, lengths[i]) : SlotInRow(children[i], area, along, lengths[i]));
            along += lengths[i] + gap;
        }
    }

    Rect SlotInColumn(Element child, Rect area, float along, float height)
    {
        var width = WidthOf(child, area.Width);
        // Y points up while a column runs down, so the distance covered and the child's own height
        // both come off the top edge.
        return new Rect(area.X + AlignmentOf(child).Lead(area.Width - width), area.YMax - along - height, width, height);
    }

    Rect SlotInRow(Element child, Rect area, float along, float width)
    {
        var height = child.HeightIn(area.Height, width, AlignmentOf(child) == Alignment.Stretch);
        return new Rect(area.X + along, area.YMax - AlignmentOf(child).Lead(area.Height - height) - height, width, height);
    }

    /// <summary>Notes the length that each child wants, and returns the whole with its gaps.</summary>
    float MeasureLengths(List<Element> children, float columnWidth)
    {
        lengths.Clear();
        var total = Gaps(children.Count);
        foreach (var child in children)
        {
            lengths.Add(IsVertical ? child.PreferredHeight(WidthOf(child, columnWidth)) : child.PreferredWidth);
            total += lengths[^1];
        }

        return total;
    }

    /// <summary>Spreads spare or missing room over the children that grow. A row that is still too long squeezes all that it can.</summary>
    float Share(List<Element> children, float spare)
    {
        spare = Spread(children, spare, squeezing: false);
        // The first pass may already have shrunk growing children. A column that is still too long
        // keeps its lengths and overflows.
        return spare < 0 && !IsVertical ? Spread(children, spare, squeezing: true) : spare;
    }

    float Spread(List<Element> children, float spare, bool squeezing)
    {
        var total = 0f;
        for (var i = 0; i < children.Count; i++)
            total += Weight(i);
        if (total <= 0)
            return spare;

        var left = spare;
        for (var i = 0; i < children.Count; i++)
        {
            if (Weight(i) is not (> 0 and var weight))
                continue;
            var (child, wanted) = (children[i], lengths[i] + spare * weight / total);
            // A spare 100 over weights 1 and 3 offers 25 and 75. If the second child can take only
            // 50, the other 25 is returned and not offered again.
            var length = IsVertical ? Maths.Clamp(wanted, child.MinHeight, child.MaxHeight) : Maths.Clamp(wanted, child.MinWidth, child.MaxWidth);
            left -= length - lengths[i];
            lengths[i] = length;
        }

        return left;

        // When squeezing, a child weighs what it has above its minimum, and one with a set width
        // weighs nothing. With 30 missing, children 40 and 20 above their minimum lose 20 and 10.
        float Weight(int i) => !squeezing ? children[i].Grow : children[i].Width is null ? lengths[i] - children[i].MinWidth : 0;
    }
}
