/*
 * Measures the generated models against the rules of the game: triangle budgets, vehicle sizes,
 * free passage for cars, tunnel portals and distinct building shapes. The geometric tests take a
 * figure's triangles and pass them to the helpers at the end: Blocks samples a triangle against
 * the space a car needs, HeightAbove finds where it covers a point, and Shape turns a figure into
 * comparable text. HalfGauge, Floor and Roof describe that space, so changing one alters the
 * station and portal tests together.
 */
using Brask.Types;
using Ombrix.Content.Catalogue;
using Ombrix.Content.Modelling;
using Ombrix.Content.Models;
using Shared.Model;
using Shared.Model.Utils;

namespace Ombrix.Content.Tests;

public sealed class ModelTests
{
    /// <summary>What a car needs to pass: a little wider than it is, from just above the rails to the height of its roof.</summary>
    const float HalfGauge = 0.21f;
    const float Floor = 0.25f;
    const float Roof = 0.68f;

    static IEnumerable<string> TemplateIds =>
        Catalogue.Catalogue.LevelObjects.Select(entry => entry.Id)
            .Concat(Engines.All.Select(engine => engine.Id))
            .Concat(Wagons.All.Select(wagon => wagon.Id));

    [Fact]
    public void EveryTemplateHasAModelWithinItsBudget()
    {
        Assert.DoesNotContain(TemplateIds, id => ModelLibrary.Find(id) is not { TotalTriangles: > 0 });
        // A site counts as oversized when its model is missing as well as when it is wider than
        // the building's footprint.
        var oversized = Productions.All.Concat(Stations.All)
            .Where(entry => ModelLibrary.Find(ModelLibrary.ConstructionSiteOf(entry.Id)!) is not { } site || site.Bounds.Size.X > entry.Object.Width)
            .Select(entry => entry.Id);
        // The query runs again for the message, so the ids listed come from the same condition
        // that failed.
        Assert.True(!oversized.Any(), $"Building sites do not fit: {string.Join(", ", oversized)}");

        var scenery = Scenery.All.Select(entry => ModelLibrary.Find(entry.Id)!.TotalTriangles).ToArray();
        Assert.True(scenery.Average() < 100, $"Scenery averages {scenery.Average():F0} triangles.");

        var buildings = Productions.All.Concat(Stations.All).Concat(Cities.All).Select(entry => entry.Id);
        Assert.DoesNotContain(buildings, id => ModelLibrary.Find(id)!.TotalTriangles >= 2_000);
    }

    [Fact]
    public void EveryWorksMovesOrSmokesWhileItWorks()
    {
        // One clip or one vent is enough; a model is still only when it has neither.
        var still = Productions.All.Select(entry => entry.Id).Where(id => ModelLibrary.Find(id) is { Clips.Count: 0, Vents.Count: 0 });
        Assert.True(!still.Any(), string.Join(", ", still));
    }

    [Fact]
    public void VehiclesAreAsLongAsTheRulesSayAndFitTheTrack()
    {
        var vehicles = Engines.All.Select(engine => (engine.Id, engine.Parameters.Length)).Concat(Wagons.All.Select(wagon => (wagon.Id, wagon.Length)));
        foreach (var (id, length) in vehicles)
        {
            // Stood as trains stand: the nose towards −y and z up.
            var bounds = ModelLibrary.Find(id)!.Bounds;
            // The limits follow the length in the rules: a vehicle of length 1 may measure from
            // 0.9 to 1.05.
            Assert.InRange(bounds.Size.Y, length - 0.1f, length + 0.05f);
            Assert.InRange(bounds.Size.X, 0.3f, 0.56f);
            Assert.InRange(bounds.Min.Z, -0.01f, 0.05f);
            // The roof of the car envelope is 0.68, so a vehicle must stay below 0.48.
            Assert.True(bounds.Max.Z < Roof - 0.2f, $"{id} is too tall for the stations.");
        }
    }

    [Fact]
    public void TrackRunsFreelyThroughEveryStationAtEveryTurn()
    {
        var blocked = new List<string>();
        foreach (var entry in Catalogue.Catalogue.LevelObjects.Where(entry => entry.Production is not null))
        {
            var (footprint, production) = (entry.Object, entry.Production!);
            var figure = ModelLibrary.Find(entry.Id)!;
            // Models are centred on their footprint while ExitOffset counts cells from its edge,
            // so half a cell is added and half the width taken off. Width 4 and offset 1 give 1 +
            // 0.5 - 2 = -0.5, the middle of the second column.
            var trackX = production.ExitOffset + 0.5f - footprint.Width / 2f;
            var north = footprint.Height / 2f;
            var dispatchZ = north - production.ExitLength;

            // Nothing stands where cars run: from the far side of a passage, or from where an engine that has run into its
            // station reaches back under the shed, to the exit. A hill that trains blast their way into is the exception.
            var from = production.IsDrivethrough ? -north : dispatchZ - 0.5f;
            // When nothing blocks, FirstOrDefault gives a triangle of three equal zero corners; a
            // != b tells that from a real find.
            if (production.SpecialMechanics != ProductionObjectSpecialMechanics.ExplodingMountain
                && figure.Triangles().FirstOrDefault(triangle => Blocks(triangle, trackX, from + 0.05f, north)) is var (a, b, c) && a != b)
                blocked.Add($"{entry.Id} at {a} {b} {c}");

            foreach (var rotation in (float[])[0, 90, 180, 270])
            {
                // The rules' dispatch cell and the model's track are worked out separately and
                // must agree at each quarter turn. With a 4 by 4 footprint, offset 1 and exit
                // length 2, the unrotated track point is (12 - 0.5, 12 + 0.5) = (11.5, 12.5),
                // which lies in cell (11, 12).
                var (cell, inwards) = ProductionModelUtils.GetDispatchPosition(new Vector2I(10, 10), rotation, footprint, production);
                var extents = footprint.GetExtents(rotation);
                var turn = Rotations.FromAngles(0, rotation, 0);
                var middle = new Vector3(10 + extents.X / 2f, 0, 10 + extents.Y / 2f);
                var start = middle + turn.Turn(new Vector3(trackX, 0, dispatchZ + 0.5f));
                var outwards = turn.Turn(Vector3.Forward);

                Assert.Equal(cell, new Vector2I((int)MathF.Floor(start.X), (int)MathF.Floor(start.Z)));
                // Turning leaves tiny float errors in the direction, so it is rounded before being
                // compared with a whole-cell step.
                Assert.Equal(inwards.Negative.Delta, new Vector2I((int)MathF.Round(outwards.X), (int)MathF.Round(outwards.Z)));
            }
        }

        Assert.True(blocked.Count == 0, string.Join('\n', blocked));
    }

    [Fact]
    public void ATunnelPortalShowsItsMouthAtTheBankAndHidesCarsUntilTheHillClosesOverThem()
    {
        // A portal's cell rises from the bank at +x by one level or more, while the bore falls a level across it.
        foreach (var id in Bridges.Kinds.Where(kind => kind.IsTunnel).SelectMany(kind => kind.Sections))
        {
            var triangles = ModelLibrary.Find(id)!.Triangles().ToArray();
            // The face must lie wholly within 0.15 of the bank edge and reach above 0.9, higher
            // than a car's roof.
            Assert.True(triangles.Any(triangle => Corners(triangle).All(corner => corner.X is >= 0.5f and < 0.65f) && Corners(triangle).Any(corner => corner.Y > 0.9f)),
                $"{id} has no face standing at the bank edge over the track");
            // In front of that edge, from 0.51 outwards, the cars' way must be clear, or the mouth
            // would be walled up.
            Assert.DoesNotContain(triangles, triangle => Blocks(SwapAxes(triangle), 0, 0.51f, 1.5f));

            // A level is 0.5 high, so these are hills of one and two levels.
            foreach (var rise in (ReadOnlySpan<float>)[0.5f, 1])
            {
                for (var x = -0.5f; x < 0.5f; x += 0.05f)
                {
                    // Both heights depend on the distance from the bank. Halfway in, at x = 0, the
                    // roof is at 0.68 - 0.25 = 0.43 and a one-level hill at 0.25, so the portal
                    // must cover the car; at x = -0.2 they are 0.33 and 0.35, and the hill does it
                    // alone.
                    var (roof, ground) = (Roof - 0.5f * (0.5f - x), rise * (0.5f - x));
                    foreach (var z in (ReadOnlySpan<float>)[-HalfGauge, 0, HalfGauge])
                    {
                        Assert.True(roof <= ground || triangles.Any(triangle => HeightAbove(triangle, x, z) >= roof),
                            $"{id} shows a car's roof at {x:F2}, {z:F2} on a hill of {rise * 2} levels");
                    }
                }
            }
        }
    }

    [Fact]
    public void NoTwoBuildingsAreOneShapeInAnotherColour()
    {
        // The coloured stations are left out of the comparison, so they may share one shape.
        var colourStations = Stations.Colours.Select(entry => entry.Id).ToHashSet();
        var buildings = Catalogue.Catalogue.LevelObjects
            .Where(entry => entry.Group is "Productions" or "Stations" or "Cities" or "Activable" && !colourStations.Contains(entry.Id));

        var shapes = buildings.GroupBy(entry => Shape(ModelLibrary.Find(entry.Id)!));
        Assert.Empty(shapes.Where(group => group.Count() > 1).Select(group => string.Join(" = ", group.Select(entry => entry.Id))));
    }

    [Fact]
    public async Task ModelsCanBeMadeAwayFromTheMainThread()
    {
        // The time limit turns a preparation that hangs into a failure.
        await ModelLibrary.PrepareAll().WaitAsync(TimeSpan.FromMinutes(1));
        Assert.All(ModelLibrary.Ids, id => Assert.NotNull(ModelLibrary.Find(id)));
    }

    /// <summary>Whether any of a fine grid of points on the triangle lies where cars run.</summary>
    static bool Blocks((Vector3 A, Vector3 B, Vector3 C) triangle, float trackX, float south, float north)
    {
        // Twelve steps along two edges give 91 points, corners included. Each edge is multiplied
        // by its step before dividing; i / Steps by itself would be an integer division and give 0
        // until the last step.
        const int Steps = 12;
        var envelope = new Bounds(new(trackX - HalfGauge, Floor, south), new(trackX + HalfGauge, Roof, north));
        for (var i = 0; i <= Steps; i++)
        {
            for (var j = 0; i + j <= Steps; j++)
            {
                var point = triangle.A + (triangle.B - triangle.A) * i / Steps + (triangle.C - triangle.A) * j / Steps;
                if (envelope.Contains(point))
                    return true;
            }
        }

        return false;
    }

    static Vector3[] Corners((Vector3 A, Vector3 B, Vector3 C) triangle) => [triangle.A, triangle.B, triangle.C];

    /// <summary>A section runs along x, so the cars' envelope, which runs along z, is laid along it by swapping the two.</summary>
    static (Vector3 A, Vector3 B, Vector3 C) SwapAxes((Vector3 A, Vector3 B, Vector3 C) triangle) =>
        (triangle.A with { X = triangle.A.Z, Z = triangle.A.X }, triangle.B with { X = triangle.B.Z, Z = triangle.B.X }, triangle.C with { X = triangle.C.Z, Z = triangle.C.X });

    /// <summary>The height at which the triangle passes over the point, or minus infinity where it does not.</summary>
    static float HeightAbove((Vector3 A, Vector3 B, Vector3 C) triangle, float x, float z)
    {
        var (a, b, c) = triangle;
        // Twice the signed area of the triangle seen from above. An upright triangle has almost
        // none, covers no point and would make the divisions below blow up.
        var determinant = (b.X - a.X) * (c.Z - a.Z) - (c.X - a.X) * (b.Z - a.Z);
        if (MathF.Abs(determinant) < 1e-9f)
            return float.NegativeInfinity;
        // u and v are the shares of the edges to b and c; the point is inside when neither is
        // negative and their sum is at most 1. For a (0,0,0), b (1,1,0), c (0,2,1) and the point x
        // 0.25, z 0.5, they are 0.25 and 0.5, so the height is 0.25 * 1 + 0.5 * 2 = 1.25.
        var u = ((x - a.X) * (c.Z - a.Z) - (c.X - a.X) * (z - a.Z)) / determinant;
        var v = ((b.X - a.X) * (z - a.Z) - (x - a.X) * (b.Z - a.Z)) / determinant;
        return u >= 0 && v >= 0 && u + v <= 1 ? a.Y + u * (b.Y - a.Y) + v * (c.Y - a.Y) : float.NegativeInfinity;
    }

    /// <summary>The places of its corners, whatever their colours.</summary>
    static string Shape(Figure figure) => string.Join(';', figure.Triangles()
        .Select(triangle => $"{Round(triangle.A)},{Round(triangle.B)},{Round(triangle.C)}")
        .Order(StringComparer.Ordinal));

    /// <summary>
    /// Two decimals hide small float differences. Only whole triangles are sorted in Shape, so the
    /// order of corners within one still counts.
    /// </summary>
    static string Round(Vector3 point) => $"{point.X:F2} {point.Y:F2} {point.Z:F2}";
}
