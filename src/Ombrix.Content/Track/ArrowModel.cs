/*
 * Draws flat arrows and a ring into a MeshBuilder. Draw calls DrawLayer twice, first for a wider
 * ink shape and then for the paint just above it, so that the ink shows as an outline. Sizes are
 * in cell units, and DrawLayer divides them by the line's length where TrackLine.At takes a share
 * of the line.
 */
using Ombrix.Content.Modelling;

namespace Ombrix.Content;

/// <summary>Makes the marks of a junction. Its arrow lies along the branch that is set, with a head at each end: trains run both ways.</summary>
static class ArrowModel
{
    /// <summary>
    /// Higher than the rail heads, which RailModel puts at 0.165, so the arrow lies over the rails.
    /// </summary>
    const float Height = 0.19f;
    const float Outline = 0.032f;
    const float HeadLength = 0.27f;
    const int ShaftSegments = 4;

    static readonly Color Ink = Color.Hex(0x22303C);
    static readonly Color Paint = Color.Hex(0xFFD54F);

    public static void Draw(MeshBuilder mesh, TrackLine line)
    {
        DrawLayer(mesh, line, Ink, Outline, Height);
        DrawLayer(mesh, line, Paint, 0, Height + 0.012f);
    }

    public static void DrawRing(MeshBuilder mesh) =>
        mesh.Band(Palette.White, Solids.Ring(0, 0, 0, 0.62f, 24), Solids.Ring(0, 0, 0, 0.56f, 24));

    static void DrawLayer(MeshBuilder mesh, TrackLine line, Color color, float swell, float height)
    {
        // On a straight of length 1 the neck is at 0.34, so the shaft runs from 0.34 to 0.66 in
        // four steps of 0.08.
        var (tip, neck, halfShaft) = (0.07f / line.Length, (0.07f + HeadLength) / line.Length, 0.065f + swell);
        for (var i = 0; i < ShaftSegments; i++)
        {
            var (near, far) = (Maths.Lerp(neck, 1 - neck, i / (float)ShaftSegments), Maths.Lerp(neck, 1 - neck, (i + 1f) / ShaftSegments));
            mesh.Face(color, Point(near, -halfShaft), Point(far, -halfShaft), Point(far, halfShaft), Point(near, halfShaft));
        }

        // On that straight, ink moves the point from 0.07 to 0.0124 and the barbs from 0.34 to
        // 0.372, which leaves a rim on all sides of the head.
        var (point, barb, halfHead) = (tip - swell * 1.8f / line.Length, neck + swell / line.Length, 0.19f + swell * 2);
        mesh.Face(color, Point(point, 0), Point(barb, -halfHead), Point(barb, halfHead));
        // The barbs swap sides because this head is the first one given a half turn; that keeps
        // the same winding.
        mesh.Face(color, Point(1 - point, 0), Point(1 - barb, halfHead), Point(1 - barb, -halfHead));

        Vector3 Point(float along, float right) => line.At(along, right, height);
    }
}
