/*
 * Builds two ground decorations in code. The flare makes its mesh once, when it starts, and does
 * nothing after that. The lava pool takes its bubbles from the pool on waking, then each frame
 * looks for those whose clip has ended and sends them through the same placement step that first
 * set them out. It keeps them in a list until it is destroyed.
 */
using Brask.Scene.Pooling;

namespace World;

/// <summary>A flat glowing square lying on the ground round a light.</summary>
public sealed class FlareObject : Component
{
    public Color Color { get; init; } = Color.White;
    /// <summary>
    /// Full edge length in local units: 12 puts the corners at -6 and 6.
    /// </summary>
    public float Size { get; init; } = 12;

    protected override void OnStart()
    {
        var half = Size / 2;
        Owner.Require<MeshView>().Mesh = new Mesh
        {
            Vertices = [new(-half, 0, -half), new(half, 0, -half), new(-half, 0, half), new(half, 0, half)],
            Uv0 = [new(0, 0, 0, 0), new(1, 0, 0, 0), new(0, 1, 0, 0), new(1, 1, 0, 0)],
            Colors = [Color, Color, Color, Color],
            Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            Triangles = [0, 2, 1, 1, 2, 3],
        };
    }
}

/// <summary>A pool of lava whose bubbles rise at random places, each again as soon as it has burst.</summary>
public sealed class LavaObject : Component
{
    readonly List<SceneObject> _bubbles = [];

    public required Template BubblePrefab { get; init; }
    public int BubblesCount { get; init; } = 6;

    protected override void OnWake()
    {
        for (var i = 0; i < BubblesCount; i++)
        {
            var bubble = Pool.Instantiate(BubblePrefab);
            bubble.SetParent(Owner, keepWorldPlacement: false);
            _bubbles.Add(bubble);
            Place(bubble);
        }
    }

    protected override void OnFrame()
    {
        // A bubble without a clip player never matches, so it stays where it was first placed.
        foreach (var bubble in _bubbles.Where(bubble => bubble.GetBelow<ClipPlayer>() is { IsPlaying: false }))
            Place(bubble);
    }

    protected override void OnDestroy()
    {
        // Bubbles that are already gone are skipped, so none is handed to the pool twice.
        foreach (var bubble in _bubbles.Where(bubble => bubble.IsAlive()))
            Pool.Destroy(bubble);
        _bubbles.Clear();
    }

    /// <summary>
    /// Used for first placement and every restart, so it sets position, turn, scale and speed
    /// afresh.
    /// </summary>
    void Place(SceneObject bubble)
    {
        var size = Owner.Get<BoxCollider>()?.Size ?? Vector3.One;
        var random = Chance.Decoration;
        // Half the size either way from the owner's origin: a width of 4 gives -2 to 2. Without a
        // box collider the area is one unit square.
        bubble.LocalPosition = new Vector3(size.X * random.Range(-1f, 1f) * 0.5f, 0, size.Z * random.Range(-1f, 1f) * 0.5f);
        bubble.LocalAngles = new Vector3(-90, 360 * random.Fraction(), 0);
        bubble.LocalScale = new Vector3(random.Range(0.75f, 1.25f));
        if (bubble.GetBelow<ClipPlayer>() is { } animation)
        {
            // Differing speeds end the clips at different times, which keeps the bubbles from
            // rising in step.
            if (animation.Default is { } clip)
                clip.Speed = random.Range(0.75f, 1.25f);
            animation.Rewind();
            animation.Play();
        }
    }
}
