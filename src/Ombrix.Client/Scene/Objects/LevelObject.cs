/*
 * Stands level objects on the terrain and holds the data that cities and bridges are built from.
 * Place asks GetPosition for a point on the surface, then sets yaw and scale on the given object.
 * When a LevelObject wakes it moves its owner to the shared layer and makes sure that there is a
 * collider, fitting a box to the mesh if none came with it. CityObject and BridgeObject carry
 * settings, and BridgeObject also chooses between plain and electro pieces by the game's state.
 */
using Brask.Types;
using Client;
using Shared.Model.Utils;
using Shared.Model;

namespace World;

/// <summary>One placed object of a level, and the rule by which everything is put on the ground.</summary>
public class LevelObject : IdentifiedBehaviour
{
    public const string LayerName = "LevelObject";

    public static readonly IReadOnlyList<string> Groups =
    [
        "Productions", "Stations", "Cities", "Air", "Animals", "Architecture", "Arch Elements", "Bridges", "Christmas", "Desert",
        "Farmland", "Flares", "Forest", "Halloween", "Ice", "Industrial", "Letters", "Park", "Resources", "Rocks", "Space", "Tourism",
        "Tribal", "Urban", "Vehicles", "Winter", "Waste", "Water", "Activable", "Static Trains", "DLC2_1_5", "DLC2_6_10",
        "DLC2_11_15", "DLC2_16_20", "DLC2T_1_5", "DLC2T_6_10", "DLC2T_11_15", "DLC2T_16_20", "DLC4", "DLC5", "Legacy", "Ungroupped",
    ];

    public static int Layer => Layers.Named(LayerName);

    /// <summary>
    /// A mask with the one bit of the layer set: layer 8 would give 256.
    /// </summary>
    public static int LayerMask => 1 << Layer;

    public LevelObjectParameters Parameters { get; set; } = new();

    public string Group { get; set; } = "Ungroupped";

    public Collider? Collider { get; private set; }

    /// <summary>The footprint's middle on the ground, lifted by the offset; a bridge stands a little higher so its deck meets the rails.</summary>
    public static Vector3 GetPosition(TerrainModel terrainModel, LevelObjectParameters parameters, Vector2I cell, float angle, Vector3 offset)
    {
        var (w, h) = (parameters.Width, parameters.Height);
        // A quarter turn swaps the footprint's sides. float.Epsilon is the smallest positive
        // float, so the angle has to be exactly 90 or 270; -90 or 450 swaps nothing. A 2 by 3
        // object at 90 on cell (10, 20) spans 3 by 2, and its middle is (11.5, 21).
        if (!parameters.FreeRotation && (MathF.Abs(angle - 90) < float.Epsilon || MathF.Abs(angle - 270) < float.Epsilon))
            (w, h) = (h, w);

        // The X and Z offsets go in before the surface is sampled, so the height is that of the
        // shifted point; the Y offset is added to it afterwards.
        var p = TerrainModelUtils.GetPointOnSurface(terrainModel, cell.X + w * 0.5f + offset.X, cell.Y + h * 0.5f + offset.Z);
        return new Vector3(p.X, p.Y + offset.Y + (parameters.IsBridge ? 0.035f : 0), p.Z);
    }

    public static void Place(
        SceneObject transform, LevelObjectParameters parameters, TerrainModel terrainModel, Vector2I cell, float angle, Vector3 offset, float scale)
    {
        transform.Position = GetPosition(terrainModel, parameters, cell, angle, offset);
        // Only the yaw is replaced; the tilt that the object already has about X and Z stays.
        var angles = transform.Angles;
        transform.Angles = new Vector3(angles.X, angle, angles.Z);
        transform.LocalScale = new Vector3(scale);
    }

    /// <summary>Fits the box to the first mesh found on the object or below it.</summary>
    public static bool AdjustCollider(BoxCollider? boxCollider, SceneObject obj)
    {
        if (boxCollider is null)
            return false;
        // The object's own mesh wins over those below it, and the search goes depth first and ends
        // at the first hit. False means that no mesh was found and the box is unchanged.
        if (obj.Get<MeshView>() is { Mesh: not null } view)
        {
            var bounds = view.WorldBounds;
            boxCollider.Center = obj.ToLocal(bounds.Center);
            // World size is divided by world scale to get a local size: bounds 4 wide at scale 2
            // give 2. The floor of 1e-4 keeps a scale of zero from dividing by zero.
            boxCollider.Size = bounds.Size / Vector3.Max(obj.Scale, new Vector3(1e-4f));
            return true;
        }

        return obj.Children.Any(child => AdjustCollider(boxCollider, child));
    }

    protected override void OnWake()
    {
        // The base call stores the pool component that PrefabId reads to answer with the
        // template's id.
        base.OnWake();
        Owner.Layer = Layer;
        Collider = Owner.Get<Collider>();
        if (Collider is null)
        {
            // With no mesh on the object or below it, the new box is still added and keeps its
            // default shape.
            var box = Owner.Add(new BoxCollider());
            AdjustCollider(box, Owner);
            Collider = box;
        }
    }
}

/// <summary>A city's stage, and the template of its next one.</summary>
public sealed class CityObject : Component
{
    public CityObjectParameters Parameters { get; init; } = new();

    public Template<LevelObject>? Upgrade { get; init; }
}

/// <summary>A kind of bridge or tunnel: the pieces that a span is made of, and its price a cell.</summary>
public sealed class BridgeObject : IdentifiedBehaviour
{
    public Template<LevelObject>? StartSectionPlain { get; init; }
    public Template<LevelObject>? MainSectionPlain { get; init; }
    public Template<LevelObject>? FillSectionPlain { get; init; }
    public Template<LevelObject>? StartSectionElectro { get; init; }
    public Template<LevelObject>? MainSectionElectro { get; init; }
    public Template<LevelObject>? FillSectionElectro { get; init; }

    public int PricePerCell { get; init; }
    public bool IsTunnel { get; init; }
    public bool Internal { get; init; }

    /// <summary>
    /// Worked out at each read, so it follows the electrified state as it changes. A missing
    /// electro piece falls back to the plain one, which may itself be null.
    /// </summary>
    public Template<LevelObject>? StartSection => Game.Elecrificated && StartSectionElectro is { } wired ? wired : StartSectionPlain;
    public Template<LevelObject>? MainSection => Game.Elecrificated && MainSectionElectro is { } wired ? wired : MainSectionPlain;
    public Template<LevelObject>? FillSection => Game.Elecrificated && FillSectionElectro is { } wired ? wired : FillSectionPlain;
}
