/*
 * Covers the ground of a level: its random generator, the chunk meshes cut from the terrain model,
 * the place an object takes on it and the grass that grows over it. Most tests prepare the model
 * in a LevelBuilder, start it with PlayedLevel and then look the resulting replicas up in the
 * scene. Changes to the model must come before the start to be in the first meshes; later ones go
 * through an action or the controller's Edit.
 */
using Brask.Types;
using Client;
using Ombrix.Content;
using Ombrix.Testing;
using Shared.Model.Utils;
using Shared.Model;
using Utilities;
using World;

namespace Ombrix.Client.Tests.Scene;

public sealed class TerrainTests
{
    [Fact]
    public void The_generator_repeats_its_sequence_from_a_seed()
    {
        var random = new Randomizer { Seed = 0 };
        Assert.Equal(0, random.NextInt(2));
        // The seed is compared as well as the draws, because two draws from 0 and 1 would often
        // agree even if the generator stepped differently.
        Assert.Equal(2531011, random.Seed);
        Assert.Equal(1, random.NextInt(2));
    }

    [Fact]
    public void The_ground_is_cut_into_chunks_that_follow_the_width_and_rebuild_alike()
    {
        var level = new LevelBuilder().Hill(10, 10, 5, 3);
        // Index 70 lies beyond the 64 tiles of an 8 by 8 atlas. The texture coordinates must still
        // stay within 0 to 1, and 7.5 / 8 on both axes is the middle of the tile in the last
        // column and row.
        level.Model.TerrainModel.TextureIndices[5] = 70;
        using var played = PlayedLevel.Start(level.Model);
        var terrain = Scenes.FindAll<TerrainReplica>().Single();
        // A chunk covers 8 by 8 cells, so a width of 72 gives 9 * 9 = 81 chunks, and the width of
        // 64 set below gives 8 * 8 = 64.
        Assert.Equal(81, terrain.Chunks.Count);

        var chunk = terrain.Chunks[0];
        var vertices = chunk.Mesh!.Vertices.ToArray();
        chunk.Rebuild(played.Model.TerrainModel);
        Assert.Equal(vertices, chunk.Mesh!.Vertices);
        // Each cell takes 24 vertices, that is 8 triangles that share no vertices, which lets each
        // triangle carry its own normal.
        Assert.Equal(8 * 8 * 24, vertices.Length);
        Assert.All(chunk.Mesh.Uv0, uv => Assert.InRange(uv.X, 0, 1));
        Assert.Contains(chunk.Mesh.Uv0, uv => uv == new Vector4(7.5f / 8, 7.5f / 8, 0, 0));

        var old = terrain.Chunks.Take(64).ToList();
        Game.ActionSender.SendAction(new Shared.Actions.LevelEditor.ResizeTerrainAction(64, 0, 0));
        Assert.Equal(64, terrain.Chunks.Count);
        // Shrinking keeps the first 64 chunks of the list in their order and drops the rest from
        // its end.
        Assert.Equal(old, terrain.Chunks);
    }

    [Fact]
    public void A_cell_has_its_centre_halfway_between_its_lowest_and_highest_corner_and_each_triangle_faces_its_own_way()
    {
        var level = new LevelBuilder();
        level.Model.TerrainModel.Levels[TerrainModelUtils.GetVertexIndex(level.Model.TerrainModel, 21, 21)] = 2;
        using var played = PlayedLevel.Start(level.Model);
        var chunk = Scenes.FindAll<TerrainReplica>().Single().Chunks.Single(chunk => chunk.ChunkX == 16 && chunk.ChunkY == 16);
        var mesh = chunk.Mesh!;

        // World vertex (21, 21) is corner (5, 5) of the chunk that starts at 16, so the cell below
        // it has its centre at (4.5, 4.5). Level 2 is a height of 1, and halfway between 0 and 1
        // is 0.5. Distinct shows that all triangles meeting there agree.
        var centre = mesh.Vertices.Where(vertex => vertex.X == 4.5f && vertex.Z == 4.5f).Select(vertex => vertex.Y).Distinct();
        Assert.Equal([0.5f], centre);
        var flat = Enumerable.Range(0, 24).Select(i => mesh.Normals[i]);
        Assert.All(flat, normal => Assert.Equal(Vector3.UnitY, normal));

        // The cell under the raised corner: its three vertices share the normal of their face, which leans away from the corner.
        var raised = Enumerable.Range(0, mesh.Vertices.Length / 3)
            .Select(t => (A: mesh.Vertices[3 * t], B: mesh.Vertices[3 * t + 1], C: mesh.Vertices[3 * t + 2], Normals: mesh.Normals[(3 * t)..(3 * t + 3)]))
            .Where(triangle => new[] { triangle.A, triangle.B, triangle.C }.All(v => v.X is >= 4 and <= 5 && v.Z is >= 4 and <= 5))
            .ToList();
        Assert.Equal(8, raised.Count);
        foreach (var (a, b, c, normals) in raised)
        {
            var face = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            Assert.All(normals, normal => Assert.True(Vector3.Distance(face, normal) < 1e-5f, $"{normal} is not the face's {face}"));
            // The raised corner lies towards +X and +Z, so the normals tip towards -X and -Z. Zero
            // is allowed because a triangle may tilt along one axis only.
            Assert.True(face.X <= 0 && face.Z <= 0 && face.Y > 0);
        }

        // This height differs from the 0.5 of the drawn centre: the corners 0, 0, 0 and 1 average
        // to 0.25.
        Assert.Equal(0.25f, TerrainReplica.GetMeshHeight(played.Model.TerrainModel, 20.5f, 20.5f));
    }

    /// <summary>
    /// The footprint is 1 wide and 2 deep, so its middle is at (0.5, 1). A quarter turn swaps the
    /// two halves, unless the object rotates freely and keeps its unturned footprint.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0.5f, 1)]
    [InlineData(90, false, 1, 0.5f)]
    [InlineData(90, true, 0.5f, 1)]
    public void An_object_stands_on_the_middle_of_its_footprint(float angle, bool free, float east, float north)
    {
        using var host = new HeadlessHost();
        var terrain = new TerrainModel();
        var parameters = new LevelObjectParameters { Width = 1, Height = 2, FreeRotation = free };
        var position = LevelObject.GetPosition(terrain, parameters, new Vector2I(3, 4), angle, Vector3.Zero);
        Assert.Equal(new Vector3(3 + east, 0, 4 + north), position);

        parameters.IsBridge = true;
        Assert.Equal(0.035f, LevelObject.GetPosition(terrain, parameters, new Vector2I(3, 4), angle, Vector3.Zero).Y, 0.0001f);
    }

    [Fact]
    public void Grass_grows_on_open_meadow_and_keeps_off_track_and_objects()
    {
        using (PlayedLevel.WithGameTemplates())
        {
            var level = new LevelBuilder().Texture(20, 20, 40, 40, Ground.FlowerMeadow).Texture(10, 10, 14, 14, Ground.Wheat)
                .Line(new(25, 30), new(35, 30));
            level.Object(CatalogueTemplates.Prefabs().FindLevelObject("boulder")!, 30, 26);
            using var played = PlayedLevel.Start(level.Model);
            played.Host.Step(2);

            var grown = TuftCells();
            // This cell is plain meadow away from the track and the boulder, so it proves that
            // grass grew at all before the absences below are checked.
            Assert.Contains(new Vector2I(30, 34), grown);
            Assert.DoesNotContain(grown, cell => cell.Y == 30 && cell.X is >= 25 and <= 35);
            Assert.DoesNotContain(new Vector2I(30, 26), grown);
            Assert.DoesNotContain(grown, cell => cell.X is >= 10 and <= 14 && cell.Y is >= 10 and <= 14);

            // Track laid later takes its cell; taken up again, the grass grows back.
            var index = TerrainModelUtils.GetCellIndex(played.Model.TerrainModel, 30, 34);
            Game.Controller!.Edit(model => model.RailsModel.Rails[index] = Direction.E | Direction.W);
            played.Host.Step(2);
            Assert.DoesNotContain(new Vector2I(30, 34), TuftCells());
            Game.Controller!.Edit(model => model.RailsModel.Rails[index] = default);
            played.Host.Step(2);
            Assert.Contains(new Vector2I(30, 34), TuftCells());
        }
    }

    // The cells under the tips of the tufts and flowers: every third corner of the cover's triangles.
    static HashSet<Vector2I> TuftCells() =>
    [
        .. Scenes.FindAll<GroundCover>().SelectMany(cover => (cover.Owner.Get<MeshView>()?.Mesh?.Vertices ?? [])
            .Where((_, i) => i % 3 == 2)
            .Select(tip => tip + cover.Owner.Position)
            .Select(tip => new Vector2I((int)MathF.Floor(tip.X), (int)MathF.Floor(tip.Z)))),
    ];
}
