using Brask.Types;
using World;

namespace Ombrix.Client.Tests.Scene;

public sealed class RailsMeshTests
{
    /// <summary>Points of a piece in its own frame, x along it from one end to the other, and its heights once bent.</summary>
    [Theory]
    [InlineData("E-W", 0, 2, 0, 2, new[] { 0.035f, 0.535f, 1.035f })]
    // The north edge lies higher than the south one that the piece follows: it keeps above the ground all along.
    [InlineData("E-W", 0, 0, 2, 2, new[] { 0.535f, 0.535f, 0.535f })]
    // The other two corners lie higher, and the ground rises to them through the cell's middle: the track rides over it.
    [InlineData("SW-NE", 0, 2, 2, 0, new[] { 0.035f, 0.535f, 0.035f })]
    [InlineData("SE-NW", 2, 0, 0, 2, new[] { 0.035f, 0.535f, 0.035f })]
    // On an even slope along the diagonal the track follows its straight line, which is the ground's.
    [InlineData("SW-NE", 0, 1, 1, 2, new[] { 0.035f, 0.535f, 1.035f })]
    public void A_rail_is_bent_over_its_cell_and_never_sinks_into_the_ground_under_it(string rail, int sw, int se, int nw, int ne, float[] heights)
    {
        using var host = new HeadlessHost();
        var (mask, ends) = rail switch
        {
            "E-W" => (Direction.E | Direction.W, new Vector3[] { new(-0.5f, 0, 0), new(0, 0, 0), new(0.5f, 0, 0) }),
            _ => (rail == "SW-NE" ? Direction.NE | Direction.SW : Direction.NW | Direction.SE,
                new Vector3[] { new(-0.5f, 0.5f, 0), new(0, 0, 0), new(0.5f, -0.5f, 0) }),
        };
        var bender = new TerrainAlignedMesh
        {
            SharedMesh = new Mesh { Vertices = ends, Triangles = [0, 1, 2] },
            SurfacePoints = new Vector4I(sw, se, nw, ne),
            Mask = mask,
        };
        new SceneObject("Rail").With(new MeshView(), bender);

        bender.UpdateMesh();

        Assert.Equal(heights, bender.Mesh!.Vertices.Select(vertex => MathF.Round(vertex.Z, 3)));
    }
}
