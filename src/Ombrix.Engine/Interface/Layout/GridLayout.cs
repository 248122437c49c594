/*
 * Measures and places children in rows of cells. ContentHeight and Arrange both take the column
 * count and cell width from Divide and the height of each row from RowHeight, so the measured
 * height matches what is later placed at the same width.
 */
namespace Ombrix.Engine;

/// <summary>Fills rows of equally wide cells from the top left. A row is as high as its highest child.</summary>
public sealed class GridLayout : Layout
{
    /// <summary>With 0, a row has as many cells as fit.</summary>
    public int Columns { get; set => Reshape(ref field, Math.Max(0, value)); }

    protected override float ContentWidth(List<Element> children)
    {
        // Without a set count, the preferred width is that of all children in a single row.
        var columns = Columns > 0 ? Columns : children.Count;
        return Widest(children) * columns + Gaps(columns);
    }

    protected override float ContentHeight(List<Element> children, float width)
    {
        var (columns, cellWidth) = Divide(children, width);
        var height = 0f;
        for (var first = 0; first < children.Count; first += columns)
            height += RowHeight(children, first, columns, cellWidth) + (first > 0 ? Spacing : 0);
        return height;
    }

    protected override void Arrange(List<Element> children, Rect area)
    {
        var (columns, cellWidth) = Divide(children, area.Width);
        var top = area.YMax;
        for (var first = 0; first < children.Count; first += columns)
        {
            var height = RowHeight(children, first, columns, cellWidth);
            // The last row may be short, so the list can end before the columns do.
            for (var column = 0; column < columns && first + column < children.Count; column++)
                PlaceIn(new Rect(area.X + column * (cellWidth + Spacing), top - height, cellWidth, height), children[first + column]);
            top -= height + Spacing;
        }
    }

    (int Columns, float CellWidth) Divide(List<Element> children, float width)
    {
        const float Rounding = 0.01f;
        // Since n cells have only n - 1 gaps, one spacing is added to the width before dividing:
        // 320 wide with cells of 100 and spacing 10 gives 330 / 110 = 3. The small extra keeps a
        // rounding error from costing a column.
        var columns = Columns > 0 ? Columns : Math.Max(1, (int)((width + Spacing + Rounding) / MathF.Max(1, Widest(children) + Spacing)));
        return (columns, MathF.Max(0, width - Gaps(columns)) / columns);
    }

    float RowHeight(List<Element> children, int first, int columns, float cellWidth)
    {
        var height = 0f;
        for (var i = first; i < Math.Min(first + columns, children.Count); i++)
            height = MathF.Max(height, children[i].PreferredHeight(WidthOf(children[i], cellWidth)));
        return height;
    }
}
