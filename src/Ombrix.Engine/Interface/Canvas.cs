namespace Ombrix.Engine;

/// <summary>
/// The root of a tree of widgets. On the screen it fills the window, and the world position of everything in it is in pixels from the
/// bottom left. In the world it is seen through the main camera. A canvas inside another only gives its part a sort order of its own.
/// </summary>
public sealed class Canvas : Widget
{
    /// <summary>In units, the least that a screen canvas shows of each axis when it scales itself.</summary>
    public static readonly Vector2 ReferenceSize = new(1440, 1080);

    static readonly List<Canvas> Running = [];

    static Canvas() => ProcessState.OnReset(Running.Clear);

    /// <summary>Higher numbers are drawn later; of equals, the one enabled last. The screen covers the world whatever the numbers.</summary>
    public int SortOrder { get; init; }

    public bool InWorld { get; init; }

    /// <summary>Keeps a world canvas turned to the main camera.</summary>
    public bool FacesCamera { get; init; }

    /// <summary>Without one, the canvas scales itself to fit <see cref="ReferenceSize"/> into the window.</summary>
    public float? ScaleFactor { get; set; }

    /// <summary>The pixels of one unit at a <see cref="ScaleFactor"/> of 1.</summary>
    public float UnitSize { get; init; } = 1;

    public float PixelsPerUnit => ScaleFactor * UnitSize ?? MathF.Min(Display.Size.X / ReferenceSize.X, Display.Size.Y / ReferenceSize.Y);

    /// <summary>Before the widgets in it, which may place themselves in pixels as soon as they are enabled.</summary>
    public override int ExecutionOrder => -1000;

    internal static List<Canvas> BackToFront => Running;
    internal Canvas Root => Owner.Parent?.GetAbove<Canvas>()?.Root ?? this;
    internal bool IsRoot => Root == this;

    internal static void LayOutAll()
    {
        for (var i = 0; i < Running.Count; i++)
        {
            if (Running[i].IsRoot)
                Running[i].LayOut();
        }
    }

    /// <summary>From an object's own plane to screen pixels. What is behind the camera shrinks to nothing.</summary>
    internal static Matrix3x2 ProjectionOf(SceneObject node, bool inWorld)
    {
        ref readonly var world = ref node.LocalToWorld;
        if (!inWorld)
            return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        if (Camera.Main is not { } camera || camera.WorldToScreen(world.Translation) is not { Z: > 0 } origin)
            return default;

        // A widget is small beside its distance, so the perspective at its origin serves for all of it.
        const float Probe = 16;
        var right = (camera.WorldToScreen(node.ToWorld(Vector3.Right * Probe)) - origin) / Probe;
        var up = (camera.WorldToScreen(node.ToWorld(Vector3.Up * Probe)) - origin) / Probe;
        return new Matrix3x2(right.X, right.Y, up.X, up.Y, origin.X, origin.Y);
    }

    internal void LayOut()
    {
        if (InWorld)
        {
            if (FacesCamera && Camera.Main is { } camera)
                Owner.Rotation = camera.Owner.Rotation;
            Element.ArrangeAsPreferred();
        }
        else if (PixelsPerUnit is > 0 and var scale)
        {
            Owner.Position = (Display.Size * Element.Pivot).WithZ();
            Owner.LocalScale = new Vector3(scale);
            Element.Arrange(Display.Size / scale);
        }
    }

    protected override void OnEnable()
    {
        var rank = Rank;
        Running.Insert(Running.FindLastIndex(other => other.Rank.CompareTo(rank) <= 0) + 1, this);
        if (IsRoot)
            LayOut();
    }

    protected override void OnDisable() => Running.Remove(this);

    (bool OnScreen, int Order) Rank => (!Root.InWorld, SortOrder);
}
