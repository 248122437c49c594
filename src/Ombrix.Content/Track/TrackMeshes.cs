using System.Collections.Concurrent;
using Ombrix.Content.Modelling;

namespace Ombrix.Content;

/// <summary>
/// The meshes of track, in the frame in which they are bent over the ground: x runs east, y south and z up. The first UV set is what
/// the shaders find a plan or a blocked junction by, once it is shifted; the second says how far along the piece a vertex is.
/// </summary>
public static class TrackMeshes
{
    static readonly Vector4 BuiltRailUv = new(0.25f, 0.25f, 0, 0);
    static readonly Vector4 FreeArrowUv = new(0.25f, 0.75f, 0, 0);
    static readonly ConcurrentDictionary<(TrackShape Shape, bool Wired, bool Weathered), Mesh> Rails = [];
    static readonly ConcurrentDictionary<TrackShape, Mesh> Arrows = [];

    /// <summary>The angles that stand an object with one of these meshes upright.</summary>
    public static Vector3 Upright => new(-90, 0, 0);

    /// <summary>The ring round the junction that is selected.</summary>
    public static Mesh Selection { get; } = Make(TrackShape.Straight, default, (mesh, _) => ArrowModel.DrawRing(mesh));

    public static Mesh Rail(TrackShape shape, bool wired = false, bool weathered = false) =>
        Rails.GetOrAdd((shape, wired, weathered), static kind => Make(kind.Shape, BuiltRailUv, (mesh, line) =>
        {
            var model = new RailModel(mesh, line, kind.Weathered);
            model.LayTrack();
            if (kind.Wired)
                model.HangWire(side: kind.Shape == TrackShape.TurnRight ? -1 : 1);
        }));

    public static Mesh Arrow(TrackShape shape) => Arrows.GetOrAdd(shape, static shape => Make(shape, FreeArrowUv, ArrowModel.Draw));

    static Mesh Make(TrackShape shape, Vector4 uv, Action<MeshBuilder, TrackLine> recipe)
    {
        var (builder, line) = (new MeshBuilder(), new TrackLine(shape));
        using (builder.At(0, 0, 0, pitch: -Upright.X))
            recipe(builder, line);

        var mesh = builder.ToMesh();
        mesh.Uv0 = Array.ConvertAll(mesh.Vertices, _ => uv);
        mesh.Uv1 = Array.ConvertAll(mesh.Vertices, vertex => new Vector4(line.ProgressOf(new Vector3(vertex.X, 0, -vertex.Y)), 0, 0, 0));
        return mesh;
    }
}
