using Brask.Types;
using Shared.Model;

namespace Client;

/// <summary>
/// The part of the grid that the game camera can show whole, where rails may be built. The camera's 30° view makes it a turned
/// quadrilateral; every level is drawn to fit it.
/// </summary>
public static class BuildableArea
{
    // The corners on a 72 × 72 grid; other sizes scale them.
    static readonly Vector2[] Corners = [new(34.9f, 6.3f), new(65.7f, 37.1f), new(47.7f, 66.3f), new(5.7f, 24.3f)];

    public static bool IsCellOutside(TerrainModel terrain, Vector2I cell)
    {
        var scale = new Vector2(terrain.Width.V, terrain.Height.V) / TerrainModel.DefaultWidth;
        var centre = new Vector2(cell.X + 0.5f, cell.Y + 0.5f);
        for (var i = 0; i < Corners.Length; i++)
        {
            var (from, to) = (Corners[i] * scale, Corners[(i + 1) % Corners.Length] * scale);
            var edge = to - from;
            var toCentre = centre - from;
            // The corners run anticlockwise, so the inside is on the left of every edge.
            if (edge.X * toCentre.Y - edge.Y * toCentre.X < 0)
                return true;
        }

        return false;
    }
}
