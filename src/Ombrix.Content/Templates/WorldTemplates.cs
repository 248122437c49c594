/*
 * Sets up, in static initialisers, the templates from which terrain, track, highlights and
 * replicas are built. The work is split by time: Pair, Rail and Arrow get their meshes and
 * sub-templates at once, while the lambda handed to Template makes a new tree of objects each time
 * it runs. Track pieces from one template therefore share a mesh but have their own components.
 */
using Brask.Scene.Rendering;
using Client;
using World;

namespace Ombrix.Content;

/// <summary>The templates of what every level is shown with: ground chunks, track, cell highlights and the four replicas.</summary>
public static class WorldTemplates
{
    /// <summary>
    /// Must stay above RailsPair and RailsPairWired: static initialisers run in the order of the
    /// text, and Pair would otherwise find null here and throw. The order also sets the index, so
    /// TurnLeft is entry 2 in Rails, AltRails and Arrows alike.
    /// </summary>
    static readonly TrackShape[] Shapes = [TrackShape.Straight, TrackShape.Diagonal, TrackShape.TurnLeft, TrackShape.TurnRight];

    /// <summary>
    /// The cover is a child object so that it can have its own MeshView, translucent and without a
    /// shadow, beside that of the terrain.
    /// </summary>
    public static Template<TerrainObject> TerrainChunk { get; } = new(() => new SceneObject("Terrain").With(
        new MeshView { Material = LandMaterials.Terrain },
        new MeshCollider(),
        new TerrainObject()).Containing(
            new SceneObject("Cover").With(new MeshView { Material = Material.LitTranslucent, CastsShadow = false }, new GroundCover { Growth = GroundAtlas.Growth })));

    public static Template<RailsPair> RailsPair { get; } = Pair(wired: false);

    public static Template<RailsPair> RailsPairWired { get; } = Pair(wired: true);

    public static Template<PlanesMesh> CellHighlights { get; } = new(() => new SceneObject("Highlights").With(
        new MeshView { Material = LandMaterials.CellHighlights, CastsShadow = false },
        new PlanesMesh()));

    public static Prefabs.Replicas Replicas { get; } = new(
        new Template<TerrainReplica>(() => new SceneObject(nameof(TerrainReplica)).With(new TerrainReplica())),
        new Template<LevelObjectReplica>(() => new SceneObject(nameof(LevelObjectReplica)).With(new LevelObjectReplica())),
        new Template<RailsReplica>(() => new SceneObject(nameof(RailsReplica)).With(new RailsReplica())),
        new Template<TrainReplica>(() => new SceneObject(nameof(TrainReplica)).With(new TrainReplica())));

    /// <summary>
    /// The three arrays are made once and captured, so the pairs built from one template refer to
    /// the same rail and arrow templates. Made inside the lambda, they would be new templates for
    /// each pair, which would split their pooling.
    /// </summary>
    static Template<RailsPair> Pair(bool wired)
    {
        var rails = Shapes.Select(shape => Rail(shape, wired, weathered: false)).ToArray();
        var worn = Shapes.Select(shape => Rail(shape, wired, weathered: true)).ToArray();
        var arrows = Shapes.Select(Arrow).ToArray();
        return new Template<RailsPair>(() => new SceneObject("Rails").With(new RailsPair { Rails = rails, AltRails = worn, Arrows = arrows }));
    }

    static Template<RailsObject> Rail(TrackShape shape, bool wired, bool weathered)
    {
        // Got outside the lambda, so that building another rail does not ask for the mesh again.
        var mesh = TrackMeshes.Rail(shape, wired, weathered);
        return new Template<RailsObject>(() => new SceneObject($"Rail {shape}") { LocalAngles = TrackMeshes.Upright }.With(
            new MeshView { Material = TrackMaterials.Rail },
            new TerrainAlignedMesh { SharedMesh = mesh },
            new RailsObject()));
    }

    static Template<ArrowObject> Arrow(TrackShape shape)
    {
        var mesh = TrackMeshes.Arrow(shape);
        return new Template<ArrowObject>(() =>
        {
            // Made inside the lambda, so that each arrow has its own ring and GamepadSelection
            // points into the same tree. The ring starts inactive.
            var ring = new SceneObject("Selection") { IsActive = false }.With(
                new MeshView { Mesh = TrackMeshes.Selection, Material = TrackMaterials.Arrow, CastsShadow = false });
            return new SceneObject($"Arrow {shape}") { LocalAngles = TrackMeshes.Upright }
                .Containing(ring)
                .With(new MeshView { Material = TrackMaterials.Arrow, CastsShadow = false },
                    new TerrainAlignedMesh { SharedMesh = mesh },
                    new ArrowObject { GamepadSelection = ring });
        });
    }
}
