namespace Ombrix.Desktop.Rendering;

/// <summary>What the drawing of one picture needs to know of its camera. Here the world's axes become OpenGL's.</summary>
sealed class Viewpoint
{
    readonly Plane[] frustum = new Plane[6];
    Matrix4x4 view;
    Matrix4x4 cameraToWorld;
    Vector2 halfExtent;
    float far;

    public Vector3 Eye { get; private set; }
    public int LayerMask { get; private set; }
    public Daylight Light { get; private set; }
    public Matrix4x4 Projection { get; private set; }
    public Matrix4x4 WorldToClip => view * Projection;

    public void Follow(Camera camera)
    {
        camera.GetFrustum(frustum);
        (view, halfExtent, far) = (camera.View, camera.HalfExtent, camera.Far);
        (Eye, LayerMask, Light) = (camera.Owner.Position, camera.LayerMask, Daylight.For(camera));
        cameraToWorld = Matrix4x4.CreateFromQuaternion(camera.Owner.Rotation);

        var range = far - camera.Near;
        Projection = new Matrix4x4(
            1 / halfExtent.X, 0, 0, 0,
            0, 1 / halfExtent.Y, 0, 0,
            0, 0, (far + camera.Near) / range, 1,
            0, 0, -2 * far * camera.Near / range, 0);
    }

    public bool Sees(int layer, Bounds bounds) => Layers.Contains(LayerMask, layer) && bounds.Touches(frustum);

    public float DepthOf(Vector3 point) => Vector3.Transform(point, view).Z;

    /// <summary>Eight points around what is seen between two heights: where the picture's corner rays reach each of them.</summary>
    public void Outline(float bottom, float top, Span<Vector3> points)
    {
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector2((i & 1) * 2 - 1, (i & 2) - 1) * halfExtent;
            var ray = Vector3.TransformNormal(new Vector3(corner, 1), cameraToWorld);
            var depth = ((i < 4 ? bottom : top) - Eye.Y) / (ray.Y == 0 ? float.Epsilon : ray.Y);
            points[i] = Eye + ray * Maths.Clamp(depth, 0, far);
        }
    }
}
