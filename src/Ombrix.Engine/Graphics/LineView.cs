/*
 * Turns a list of points into mesh geometry: SetPoints builds two ribbons at right angles for each
 * pair of neighbouring points and gives the arrays to the inherited Mesh.
 */
namespace Ombrix.Engine;

/// <summary>Shows a line through points of its object's space, as two crossed ribbons that look alike from every side.</summary>
public sealed class LineView : MeshView
{
    public LineView()
    {
        Material = Material.UnlitTranslucent;
        CastsShadow = false;
    }

    public float Width { get; init; } = 0.05f;

    public void SetPoints(ReadOnlySpan<Vector3> points)
    {
        var (vertices, triangles) = (new List<Vector3>(), new List<int>());
        for (var i = 1; i < points.Length; i++)
        {
            var along = Rotations.Looking(points[i] - points[i - 1]);
            foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.Right, Vector3.Up])
            {
                var (side, first) = (along.Turn(axis) * Width / 2, vertices.Count);
                vertices.AddRange(points[i - 1] - side, points[i - 1] + side, points[i] - side, points[i] + side);
                // Corners 0 and 1 lie at the segment's start, 2 and 3 at its end. The last six
                // indices repeat both triangles with reversed winding, so the ribbon also shows
                // from behind.
                foreach (var corner in (ReadOnlySpan<int>)[0, 2, 1, 1, 2, 3, 0, 1, 2, 1, 3, 2])
                    triangles.Add(first + corner);
            }
        }

        Mesh ??= new Mesh();
        (Mesh.Vertices, Mesh.Triangles) = ([.. vertices], [.. triangles]);
    }
}
