namespace Ombrix.Engine;

/// <summary>A perspective view along its object's z axis. Screen points are in pixels from the bottom left.</summary>
public sealed class Camera : Component
{
    static readonly Roster<Camera> Running = new();

    static Camera() => ProcessState.OnReset(Running.Clear);

    /// <summary>The camera that the window shows: the one enabled last.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in Running)
                main = camera.PictureSize is null ? camera : main;
            return main;
        }
    }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 30;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 500;
    public Color Background { get; set; } = Color.Black;
    public int LayerMask { get; set; } = Layers.All;
    public bool AmbientOcclusion { get; set; }

    /// <summary>Smooths edges even at the lowest quality; above it they are always smooth.</summary>
    public bool AntiAliasing { get; set; }

    /// <summary>Set on a camera that only takes pictures (<see cref="Photograph"/>) and never shows in the window.</summary>
    public Vector2? PictureSize { get; set; }

    public Vector2 PixelSize => PictureSize ?? Display.Size;
    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>From the world to the camera's space, in which z is the depth.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Owner.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Owner.Rotation));

    /// <summary>Half the width and height of what is seen at depth 1.</summary>
    public Vector2 HalfExtent => new Vector2(Aspect, 1) * MathF.Tan(FieldOfView / 2 * Maths.DegreesToRadians);

    public Ray ScreenRay(Vector2 point) => ViewportRay(point / PixelSize);

    /// <summary>The viewport runs from (0, 0) to (1, 1). The ray starts at the near plane.</summary>
    public Ray ViewportRay(Vector2 point)
    {
        var direction = Towards(point);
        return new Ray(Owner.Position + direction * Near, direction.Normalized);
    }

    /// <summary>The result's z is the depth, negative behind the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1);

    /// <inheritdoc cref="WorldToScreen"/>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Quaternion.Conjugate(Owner.Rotation).Turn(point - Owner.Position);
        return new Vector3(local.Z == 0 ? Vector2.Zero : (local.XY / (HalfExtent * local.Z) + Vector2.One) / 2, local.Z);
    }

    /// <summary>The point's z is the depth.</summary>
    public Vector3 ScreenToWorld(Vector3 point) => Owner.Position + Towards(point.XY / PixelSize) * point.Z;

    /// <summary>Writes the left, right, bottom, top, near and far planes, their normals pointing inwards.</summary>
    public void GetFrustum(Span<Plane> planes)
    {
        var (half, eye, rotation) = (HalfExtent, Owner.Position, Owner.Rotation);
        planes[0] = Facing(new Vector3(1, 0, half.X), 0);
        planes[1] = Facing(new Vector3(-1, 0, half.X), 0);
        planes[2] = Facing(new Vector3(0, 1, half.Y), 0);
        planes[3] = Facing(new Vector3(0, -1, half.Y), 0);
        planes[4] = Facing(Vector3.Forward, -Near);
        planes[5] = Facing(-Vector3.Forward, Far);

        Plane Facing(Vector3 localNormal, float offset)
        {
            var normal = rotation.Turn(localNormal.Normalized);
            return new Plane(normal, offset - Vector3.Dot(normal, eye));
        }
    }

    /// <summary>Draws what the camera sees right now, without the interface. A clear background stays clear.</summary>
    public Texture Photograph() => Device.Current.Photograph(this);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    Vector3 Towards(Vector2 viewportPoint) => Owner.Rotation.Turn(new Vector3((viewportPoint * 2 - Vector2.One) * HalfExtent, 1));
}
