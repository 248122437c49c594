using Brask.Types;
using Shared.Model;
using Client;

namespace UI.LevelEditor;

/// <summary>
/// The four handles drawn on the selected object: move over the ground, turn about the vertical, scale, and raise. The handles only
/// propose a transform; <see cref="GizmoController"/> turns each proposal into an action, and the gizmo follows the object.
/// </summary>
public sealed class GizmoObject : Component
{
    public const string LayerName = "Gizmo";

    static GizmoObject? _instance;
    static bool _applicationIsQuiting;

    SceneObject? _selection;

    static GizmoObject() => ProcessState.OnReset(() => (_instance, _applicationIsQuiting) = (null, false));

    public delegate void TransformChangedDelegate(Vector3 position, float rotation, Vector3 scale, bool altitude);

    public event TransformChangedDelegate? TransfornmChanged;

    public required GizmoAxis TranslateGizmo { get; init; }
    public required GizmoAxis RotateGizmo { get; init; }
    public required GizmoAxis ScaleGizmo { get; init; }
    public required GizmoAxis AltitudeGizmo { get; init; }

    public Vector3 StoredPosition { get; private set; }
    public float StoredRotation { get; private set; }
    public Vector3 StoredScale { get; private set; } = Vector3.One;

    public static bool IsAlive => _instance.IsAlive();

    public static GizmoObject Instance
    {
        get
        {
            if (_instance.IsAlive() || _applicationIsQuiting)
                return _instance!;
            _instance = LevelEditorPrefabs.Gizmo.Build().Spawn(Game.Instance?.Owner.Scene).Require<GizmoObject>();
            foreach (var axis in _instance.Axes)
                axis.GizmoObject = _instance;
            _instance.IsVisible = false;
            return _instance;
        }
    }

    public IEnumerable<GizmoAxis> Axes => [TranslateGizmo, RotateGizmo, ScaleGizmo, AltitudeGizmo];

    public SceneObject? Selection
    {
        get => _selection;
        set
        {
            _selection = value;
            IsVisible = value is not null;
        }
    }

    public bool IsVisible
    {
        set
        {
            foreach (var axis in Axes)
                axis.Owner.IsActive = value;
        }
    }

    public void StoreTransform()
    {
        if (_selection is null)
            return;
        StoredPosition = _selection.Position;
        StoredRotation = _selection.Angles.Y;
        StoredScale = _selection.LocalScale;
    }

    public void Translate(Vector3 position, bool altitude) => TransfornmChanged?.Invoke(position, StoredRotation, StoredScale, altitude);

    public void Rotate(float rotation) => TransfornmChanged?.Invoke(StoredPosition, rotation, StoredScale, false);

    public void Scale(Vector3 scale) => TransfornmChanged?.Invoke(StoredPosition, StoredRotation, scale, false);

    /// <summary>The handles keep about one size on the screen, however far the camera is.</summary>
    const float SizeDistance = 30;

    protected override void OnFrame()
    {
        if (_selection.IsAlive())
        {
            Owner.Position = _selection.Position;
            if (Game.Camera is { } camera)
                Owner.LocalScale = new Vector3(MathF.Max(1, Vector3.Distance(camera.Owner.Position, Owner.Position) / SizeDistance));
        }
        else if (_selection is not null)
            Selection = null;
    }

    protected override void OnQuit() => _applicationIsQuiting = true;
}

/// <summary>One handle of the gizmo: a press on its own shape starts a drag, which lasts until the primary button is let go.</summary>
public abstract class GizmoAxis : Component
{
    const float SamePointer = 1e-10f;
    protected static readonly Plane Ground = new(Vector3.UnitY, 0);

    bool _dragging;
    Vector3 _prevMousePos;

    public GizmoObject? GizmoObject { get; set; }

    public bool IsDragging => _dragging;

    protected MeshCollider Collider => Owner.Require<MeshCollider>();

    protected static Ray PointerRay => Game.Camera!.ScreenRay(Controls.Pointer);

    public virtual void BeginDrag()
    {
        _dragging = true;
        GizmoObject?.StoreTransform();
    }

    public virtual void Dragging()
    {
    }

    public virtual void EndDrag() => _dragging = false;

    /// <summary>Where a ray meets a plane, if it does.</summary>
    public static bool Meet(Ray ray, Plane plane, out Vector3 point)
    {
        point = default;
        var facing = Vector3.Dot(plane.Normal, ray.Direction);
        if (MathF.Abs(facing) < 1e-8f)
            return false;
        var distance = -(Vector3.Dot(plane.Normal, ray.Origin) + plane.D) / facing;
        point = ray.Origin + ray.Direction * distance;
        return distance >= 0;
    }

    protected override void OnFrame()
    {
        if (Game.Camera is null || GizmoObject is null)
            return;
        // A press on the editor's panels is theirs, even where a handle lies behind them.
        if (Controls.WasPressed(Key.Mouse0) && Pointers.HitTop(Controls.Pointer) is null && Collider.Cast(PointerRay, out _))
            BeginDrag();
        if (!_dragging)
            return;

        if (Controls.IsHeld(Key.Mouse0))
        {
            var pointer = new Vector3(Controls.Pointer, 0);
            if (Vector3.DistanceSquared(pointer, _prevMousePos) >= SamePointer)
            {
                _prevMousePos = pointer;
                Dragging();
            }
        }
        else
        {
            EndDrag();
        }
    }
}

/// <summary>Moves the object over the ground; with Ctrl held at the start it first leaves a copy where the object stood.</summary>
public sealed class TranslateGizmoAxis : GizmoAxis
{
    Vector3 _initialPosition;
    float _initialAltitude;

    public override void BeginDrag()
    {
        base.BeginDrag();
        if (Meet(PointerRay, Ground, out var point))
            _initialPosition = point;
        _initialAltitude = Owner.Position.Y;
        if (Controls.Control)
            LeaveCopy();
    }

    // The copy takes the object's place, and the drag goes on moving the object itself. A copied production keeps the original's
    // figures: the rules alone would give it ten of each and no price.
    void LeaveCopy()
    {
        var runtime = Game.Runtime.LevelEditorRuntime;
        if (runtime.SelectedLevelObject is not { } selected || !Game.Model.LevelObjectsModel.Objects.TryGetValue(selected.RuntimeId, out var model))
            return;
        var figures = Game.Model.LevelObjectsModel.Productions.TryGetValue(selected.RuntimeId, out var production)
            ? new World.ProductionStart(production.StoreSize.V, production.TimeToProduce.V, production.BuildPrice.V)
            : null;
        LevelEditorObjectVC.Place(new Shared.Actions.AddLevelObjectAction(
            selected.PrefabId, GizmoObject!.StoredPosition, GizmoObject.StoredRotation, KeepAltitude: true, LinkedObjectId: 0,
            model.Metadata.V, model.ActiveObjectArgs.V), figures);
        var original = selected.RuntimeId;
        var placed = Scenes.FindAll<World.LevelObject>().FirstOrDefault(levelObject => levelObject.RuntimeId == original);
        runtime.SelectedLevelObject = placed;
        GizmoObject.Selection = placed?.Owner;
        GizmoObject.StoreTransform();
    }

    public override void Dragging()
    {
        if (!Meet(PointerRay, Ground, out var p))
            return;
        var stored = GizmoObject!.StoredPosition;
        var (x, z) = (p.X - _initialPosition.X + stored.X, p.Z - _initialPosition.Z + stored.Z);
        if (Controls.Shift)
            GizmoObject.Translate(new Vector3(x, _initialAltitude, z), true);
        else
            GizmoObject.Translate(new Vector3(x, p.Y - _initialPosition.Y + stored.Y, z), false);
    }
}

/// <summary>Turns the object about the vertical through the gizmo's centre.</summary>
public sealed class RotateGizmoAxis : GizmoAxis
{
    float _initialAngle;
    Vector3 _center;

    public float Angle
    {
        get
        {
            if (!Meet(PointerRay, Ground, out var p))
                return 0;
            return AngleAbout(_center, p);
        }
    }

    /// <summary>The direction from the centre to a point, in degrees from x towards z, in [0, 360).</summary>
    public static float AngleAbout(Vector3 center, Vector3 p)
    {
        var v = p - center;
        v = v.Length() > 1e-5f ? Vector3.Normalize(v) : Vector3.Zero;
        var angle = MathF.Atan2(v.Z, v.X) * 57.29578f;
        return angle < 0 ? angle + 360 : angle;
    }

    public override void BeginDrag()
    {
        base.BeginDrag();
        if (Game.Camera!.WorldToScreen(Owner.Position) is var screen && Meet(Game.Camera.ScreenRay(new Vector2(screen.X, screen.Y)), Ground, out var center))
            _center = center;
        _initialAngle = Angle;
    }

    public override void Dragging()
    {
        var rotation = GizmoObject!.StoredRotation + (_initialAngle - Angle);
        GizmoObject.Rotate(rotation);
        Owner.Angles = Owner.Angles with { Y = rotation };
    }

    public override void EndDrag()
    {
        base.EndDrag();
        Owner.Angles = new Vector3(-90, 0, 0);
    }
}

/// <summary>Scales the object by how far the pointer moves from the centre, against where the drag began.</summary>
public sealed class ScaleGizmoAxis : GizmoAxis
{
    float _initialRadius;
    Vector3 _center;

    protected override void OnFrame()
    {
        if (!IsDragging && Game.Camera is { } camera)
            FaceOpenCorner(camera);
        base.OnFrame();
    }

    /// <summary>
    /// Turns the block to the corner of the object whose screen point no panel covers, the one nearest the middle of the screen
    /// among those, so the block can be pressed whenever the object shows, even beside a panel.
    /// </summary>
    void FaceOpenCorner(Camera camera)
    {
        var middle = camera.PixelSize / 2;
        var (bestYaw, bestScore) = (0f, float.MaxValue);
        for (var corner = 0; corner < 4; corner++)
        {
            Owner.LocalAngles = new Vector3(0, corner * 90, 0);
            var screen = camera.WorldToScreen(Owner.ToWorld(GizmoLayout.ScaleBlockCentre));
            var score = Vector2.Distance(screen.XY, middle);
            if (screen.Z <= 0 || Pointers.HitTop(screen.XY) is not null)
                score += 1e6f;
            if (score < bestScore)
                (bestYaw, bestScore) = (corner * 90, score);
        }
        Owner.LocalAngles = new Vector3(0, bestYaw, 0);
    }

    public override void BeginDrag()
    {
        base.BeginDrag();
        if (Game.Camera!.WorldToScreen(Owner.Position) is var screen && Meet(Game.Camera.ScreenRay(new Vector2(screen.X, screen.Y)), Ground, out var center))
            _center = center;
        if (Meet(PointerRay, Ground, out var p))
            _initialRadius = Vector3.Distance(p, _center);
    }

    public override void Dragging()
    {
        var scale = GizmoObject!.StoredScale;
        if (Meet(PointerRay, Ground, out var p))
            scale = ScaleFor(GizmoObject.StoredScale, _initialRadius, Vector3.Distance(p, _center));
        GizmoObject.Scale(scale);
        Owner.LocalScale = scale;
    }

    /// <summary>A drag that began on the centre itself has no radius to compare with, and keeps the stored scale.</summary>
    public static Vector3 ScaleFor(Vector3 stored, float initialRadius, float radius) =>
        initialRadius > 1e-5f ? stored * (radius / initialRadius) : stored;

    public override void EndDrag()
    {
        base.EndDrag();
        Owner.LocalScale = Vector3.One;
    }
}

/// <summary>Raises or lowers the object on an upright plane that faces the camera.</summary>
public sealed class AltitudeGizmoAxis : GizmoAxis
{
    Vector3 _initialPosition;
    Plane _plane;

    public override void BeginDrag()
    {
        base.BeginDrag();
        var d = PointerRay.Direction;
        var length = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        var normal = length > 1e-5f ? new Vector3(-d.X / length, 0, -d.Z / length) : Vector3.Zero;
        _plane = new Plane(normal, -Vector3.Dot(normal, Owner.Position));
        if (Meet(PointerRay, _plane, out var point))
            _initialPosition = point;
    }

    public override void Dragging()
    {
        if (!Meet(PointerRay, _plane, out var p))
            return;
        var stored = GizmoObject!.StoredPosition;
        GizmoObject.Translate(new Vector3(stored.X, p.Y - _initialPosition.Y + stored.Y, stored.Z), true);
    }
}
