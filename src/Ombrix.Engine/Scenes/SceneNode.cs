namespace Ombrix.Engine;

/// <summary>The placement half of a <see cref="SceneObject"/>: where it is, in its parent's space and in the world.</summary>
public abstract class SceneNode
{
    Quaternion localRotation = Quaternion.Identity;

    // Angles read back as they were written, so that changing one of the three leaves the others exactly as they were.
    Vector3? localAngles = Vector3.Zero;
    Matrix4x4 localToWorld;
    Matrix4x4? worldToLocal;
    bool stale = true;

    private protected SceneNode()
    {
    }

    public SceneObject? Parent { get; private protected set; }

    public Vector3 LocalPosition { get; set => Place(ref field, value); }
    public Vector3 LocalScale { get; set => Place(ref field, value); } = Vector3.One;

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            Place(ref localRotation, value);
            localAngles = null;
        }
    }

    /// <summary>Pitch, yaw and roll in degrees.</summary>
    public Vector3 LocalAngles
    {
        get => localAngles ??= localRotation.Angles;
        set
        {
            Place(ref localRotation, Rotations.FromAngles(value));
            localAngles = value;
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <inheritdoc cref="LocalAngles"/>
    public Vector3 Angles
    {
        get => IsParentUnturned ? LocalAngles : Rotation.Angles;
        set
        {
            if (IsParentUnturned)
                LocalAngles = value;
            else
                Rotation = Rotations.FromAngles(value);
        }
    }

    /// <summary>The product of the scales up the tree, which ignores any shear.</summary>
    public Vector3 Scale => Parent is null ? LocalScale : Parent.Scale * LocalScale;

    public Vector3 Right => Rotation.Turn(Vector3.Right);
    public Vector3 Up => Rotation.Turn(Vector3.Up);

    public Vector3 Forward
    {
        get => Rotation.Turn(Vector3.Forward);
        set => Rotation = Rotations.Looking(value);
    }

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (stale)
            {
                localToWorld = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(localRotation);
                localToWorld.Translation = LocalPosition;
                if (Parent is not null)
                    localToWorld *= Parent.LocalToWorld;
                stale = false;
            }

            return ref localToWorld;
        }
    }

    /// <summary>For an object scaled to nothing, every point maps to its origin.</summary>
    public Matrix4x4 WorldToLocal => worldToLocal ??= Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : default;

    /// <summary>Differs from an earlier reading when the object has moved in the world since, by itself or with an ancestor.</summary>
    public int PlacementVersion
    {
        get
        {
            // Only a fresh matrix can go stale, and so count the next move.
            _ = LocalToWorld;
            return field;
        }
        private set;
    }

    private protected List<SceneObject> ChildList { get; } = [];

    bool IsParentUnturned => Parent is null || Parent.Rotation.IsIdentity;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    public Vector3 ToLocal(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);

    /// <summary>Turns the object about one of its own axes.</summary>
    public void Turn(Vector3 localAxis, float degrees) => LocalRotation = Quaternion.Normalize(localRotation * Rotations.About(localAxis, degrees));

    private protected void Moved()
    {
        if (stale)
            return;
        PlacementVersion++;
        stale = true;
        worldToLocal = null;
        foreach (var child in ChildList)
            child.Moved();
    }

    void Place<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        Moved();
    }
}
