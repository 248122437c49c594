using Brask.Types;
using Brask.Scene.Types;
using Echora;
using Shared.Model;
using Utilities;

namespace Client;

/// <summary>
/// Drives the one camera of a level: a fixed orientation, a start frame fitted to the terrain's width, pan and zoom only inside the
/// view pyramid of that frame, the cells outside the start view, an automatic move for the tutorial and a keyboard-triggered flight.
/// </summary>
public sealed class CameraVC : TypedBindedComponent<KxModel, GeneralModel>
{
    /// <summary>Applied to every zoom delta.</summary>
    public const float ZoomSpeed = 0.35f;

    /// <summary>Below about 13 frames a second the pan would overshoot its anchor and swing ever wider; it never steps further than this.</summary>
    const float LongestPanFrame = 1f / 30;

    static readonly Vector3 F = new(-0.35355339f, -0.8660254f, 0.35355339f);
    static readonly Vector3 R = new(0.70710678f, 0, 0.70710678f);
    static readonly Vector3 U = Vector3.Cross(F, R);

    // Turned 45° about the vertical and tilted 60° below the horizon: the camera looks along F whatever the level.
    readonly Quaternion _targetRotation = Rotations.FromAngles(60, -45, 0);
    readonly Plane[] _frustrumPlanes = new Plane[6];
    PropertyView<KxModel, TerrainModel>? _terrainPropertyView;
    string? _terrainPath;
    Vector3 _startDragPoint;
    bool _invertZoom;
    bool _cameraMove;
    bool _isAutoMoving;
    float _zoomProgress;
    Vector3 _head;
    Vector3 _gameHead;
    Vector3 _targetPosition;
    int _screenWidth;
    int _screenHeight;
    Vector3 _lastPos;
    BSpline3? _flightPath;
    BSpline3? _lookAtPath;
    float _flightT;
    List<Vector3>? _interestingPoints;
    SceneObject? _target;

    static CameraVC() => ProcessState.OnReset(() =>
    {
        (Main, Instance, OnTheEdge, OnZoom) = (null, null, false, null);
        Array.Clear(SafeAreaCorners);
        Array.Clear(SafeAreaCornersTrimmed);
    });

    /// <summary>The camera of every screen and world conversion of the level.</summary>
    public static Camera? Main { get; private set; }

    public static CameraVC? Instance { get; private set; }

    /// <summary>The last clamp held the camera at its highest or its lowest.</summary>
    public static bool OnTheEdge { get; private set; }

    /// <summary>The ground under the corners of the 16:9 start view.</summary>
    public static Vector3[] SafeAreaCorners { get; } = new Vector3[4];

    /// <summary>The ground under the start view less a strip on the right and at the top, where the interface stands.</summary>
    public static Vector3[] SafeAreaCornersTrimmed { get; } = new Vector3[4];

    public static event Action<float>? OnZoom;

    public event Action? OnZoomMax;

    public event Action<Vector3>? OnMove;

    /// <summary>The outline of the 16:9 start view, shown in the editor.</summary>
    public LineView? SafeAreaRenderer { get; init; }

    /// <summary>The outline of the 4:3 start view, shown in the editor.</summary>
    public LineView? OuterAreaRenderer { get; init; }

    public float MinHeight { get; init; } = 10;

    public float ScrollSpeedGain { get; init; } = 0.6f;

    public bool StartMove { get; set; }

    /// <summary>A drag is in progress; written by the scroller.</summary>
    public bool Moving { get; set; }

    /// <summary>The pointer of the drag, in pixels; written by the scroller.</summary>
    public Vector3 Position { get; set; }

    public bool IsFlying => _flightPath is not null;

    public bool CameraMoveOption => _cameraMove;

    public Vector3 TargetPosition => _targetPosition;

    public Vector3 Head => _head;

    public Vector3 GameHead => _gameHead;

    static Vector3 Right => R;

    static Vector3 Up => new(-0.70710678f, 0, 0.70710678f);

    protected override void OnWake()
    {
        Main = Owner.Require<Camera>();
        Instance = this;
        _terrainPropertyView = new PropertyView<KxModel, TerrainModel>(TerrainChanged);
    }

    protected override void OnEnable()
    {
        if (!LevelState.IsRunning)
            return;
        PropertyName = Game.Model.GeneralModel.Name;
        base.OnEnable();
        InterfaceSignals.SettingsChanged += SettingsChanged;
        SettingsChanged();
        _terrainPath = Game.Model.TerrainModel.Name ?? "";
        Game.ModelObserver.AddPropertyView(_terrainPath, _terrainPropertyView!);
        UpdateFrustrum();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        InterfaceSignals.SettingsChanged -= SettingsChanged;
        if (_terrainPath is not null && LevelState.IsRunning)
            Game.ModelObserver.RemovePropertyView(_terrainPath, _terrainPropertyView!);
        _terrainPath = null;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            (Instance, Main) = (null, null);
    }

    protected override void PropertyChanged(GeneralModel property, KxModel model)
    {
        if (!property.LevelName.IsChanged)
            return;
        UpdateFrustrum();
        _targetPosition = _gameHead;
        UpdatePosition();
        SetZoomProgress();
    }

    void TerrainChanged(TerrainModel terrain, KxModel model)
    {
        if (terrain.Width.IsChanged)
            UpdateFrustrum();
    }

    void SettingsChanged()
    {
        _invertZoom = PersistentData.GetInt("Options:InvertZoom", 0) == 1;
        _cameraMove = PersistentData.GetInt("Options:CameraMove", 1) == 1;
    }

    protected override void OnFrame()
    {
        if (_isAutoMoving || !LevelState.IsRunning || Main is not { } camera)
            return;

        var size = camera.PixelSize;
        if ((int)size.X != _screenWidth || (int)size.Y != _screenHeight)
        {
            (_screenWidth, _screenHeight) = ((int)size.X, (int)size.Y);
            UpdateFrustrum();
            _targetPosition = _gameHead;
            UpdatePosition();
            SetZoomProgress();
        }

        Pan();
        ZoomKeys();
        FlightKeys();
        if (_flightPath is not null)
            FlightStep();
        else if (_target is { IsDestroyed: false } target)
            Owner.Rotation = Rotations.Looking(target.Position - Owner.Position);
        else
            UpdatePosition();
    }

    /// <summary>Fits the start frame to the terrain: both passes, the 16:9 one last, then the pull-back of the editor.</summary>
    public void UpdateFrustrum()
    {
        if (!LevelState.IsRunning || Main is not { } camera)
            return;
        Pass(camera, outer: true);
        Pass(camera, outer: false);
        _gameHead = _head with { Y = 0.75f * _head.Y };

        var width = Game.Model.TerrainModel.Width.V;
        if (LevelLoader.IsEditing)
            _head -= width * F + 0.25f * width * R;
        else if (LevelLoader.IsPromoted)
            _head -= 0.075f * width * F;
        SafeAreaRendererActive = LevelLoader.IsEditing;

        _targetPosition = _head;
        Owner.Position = _head;
        camera.GetFrustum(_frustrumPlanes);
    }

    void Pass(Camera camera, bool outer)
    {
        var aspect = outer ? 4f / 3 : 16f / 9;
        var w = (float)Game.Model.TerrainModel.Width.V;
        var fov = camera.FieldOfView;
        Owner.Rotation = _targetRotation;

        var origin = new Vector3(w / 2, 0, w / 2) - 100 * F;
        var p1 = Ground(new Ray(origin, Turn(F, -fov / 2)));
        var p2 = Ground(new Ray(origin, Turn(F, fov / 2)));
        var p3 = Ground(new Ray(origin, F));
        var k = Vector3.Distance(p1, p3) / Vector3.Distance(p1, p2);

        var a = w / 2.7777777f;
        var d = MathF.Sqrt(a * a + a * a);
        var wd = d * 16 / 9;
        var x = new Vector3(0, 0, a) + wd / 2 * R - k * d * U;
        var tan = MathF.Tan(fov / 2 * Maths.DegreesToRadians);
        var position = x - F * (wd / 2) / MathF.Tan(aspect * fov / 2 * Maths.DegreesToRadians);

        ReadOnlySpan<Vector2> corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        ReadOnlySpan<Vector2> trimmed = [new(0, 0), new(0.95f, 0), new(0.95f, 0.925f), new(0, 0.925f)];
        for (var i = 0; i < 4; i++)
        {
            SafeAreaCorners[i] = Ground(ViewportRay(position, aspect, tan, corners[i]));
            SafeAreaCornersTrimmed[i] = Ground(ViewportRay(position, aspect, tan, trimmed[i]));
        }

        // A little above the plane, so that the outline shows over level ground.
        var lift = new Vector3(0, 0.05f, 0);
        (outer ? OuterAreaRenderer : SafeAreaRenderer)?.SetPoints([.. SafeAreaCorners.Select(corner => corner + lift), SafeAreaCorners[0] + lift]);

        var screen = camera.Aspect;
        var dist = screen > aspect ? d / 2 / tan : wd / 2 / MathF.Tan(fov * screen / 2 * Maths.DegreesToRadians);
        _head = x - F * dist;
    }

    static Vector3 Turn(Vector3 direction, float degrees) => Rotations.About(R, degrees).Turn(direction);

    static Ray ViewportRay(Vector3 position, float aspect, float tan, Vector2 viewport) =>
        new(position, Vector3.Normalize(F + (2 * viewport.X - 1) * tan * aspect * R + (2 * viewport.Y - 1) * tan * U));

    // Where the ray meets the plane y = 0; a ray that does not meet it in front gives its origin.
    static Vector3 Ground(Ray ray) => ray.Meets(new Plane(Vector3.UnitY, 0), out var distance) && distance > 0 ? ray.At(distance) : ray.Origin;

    public bool SafeAreaRendererActive
    {
        set
        {
            foreach (var outline in (ReadOnlySpan<LineView?>)[SafeAreaRenderer, OuterAreaRenderer])
            {
                if (outline is not null)
                    outline.Owner.IsActive = value;
            }
        }
    }

    /// <summary>Clamps the target into the start view's pyramid, between the lowest height and the start height, and applies it.</summary>
    public void UpdatePosition()
    {
        var t = _targetPosition;
        if (t.Y >= _head.Y)
        {
            (t, OnTheEdge) = (_head, true);
        }
        else if (t.Y < MinHeight)
        {
            (t.Y, OnTheEdge) = (MinHeight, true);
        }
        else
        {
            OnTheEdge = false;
            var (ox, oz) = (0f, 0f);
            if (new Ray(t, Right).Meets(_frustrumPlanes[0], out var dl) && dl > 0)
                ox += dl;
            else if (new Ray(t, -Right).Meets(_frustrumPlanes[1], out var dr) && dr > 0)
                ox -= dr;
            if (new Ray(t, Up).Meets(_frustrumPlanes[2], out var db) && db > 0)
                oz += db;
            else if (new Ray(t, -Up).Meets(_frustrumPlanes[3], out var dt) && dt > 0)
                oz -= dt;
            t += ox * Right + oz * Up;
        }

        Owner.Rotation = _targetRotation;
        Owner.Position = t;
        if (Moving)
            OnMove?.Invoke(t);

        var ui = Game.Runtime.InterfaceRuntime;
        if (PainterButtons.Current is { } painter && (!(ui.IsBuildingBridge || ui.IsBuildingTunnel) || painter.IsBridge))
            painter.UpdatePosition();
        if (ui.IsDestroying && DestroyButtons.Current is { IsDestroy: true } destroy)
            destroy.UpdatePosition();
    }

    public void SetToInitialPosition()
    {
        _targetPosition = _gameHead;
        UpdatePosition();
        SetZoomProgress();
    }

    public void SetZoomProgress()
    {
        _zoomProgress = (Owner.Position.Y - MinHeight) / (_head.Y - MinHeight);
        OnZoom?.Invoke(_zoomProgress);
    }

    public float ZoomProgress() => _zoomProgress;

    /// <summary>Zooms towards the ground under the screen point; a positive delta comes closer.</summary>
    public void Zoom(float zoomDelta, Vector3 targetPosition, bool ignorePlatformReverse)
    {
        if (Main is not { } camera)
            return;
        var m = ZoomSpeed * zoomDelta;
        if (!ignorePlatformReverse)
        {
            if (_invertZoom)
                m = -m;
            if (OperatingSystem.IsMacOS())
                m = -m;
        }

        var ray = camera.ScreenRay(targetPosition.XY);
        if (!ray.Meets(new Plane(Vector3.UnitY, 0), out var distance) || distance <= 0)
            return;

        var target = _targetPosition;
        var towards = ray.At(distance) - target;
        var dir = towards.Length() <= 1e-5f ? Vector3.Zero : Vector3.Normalize(towards);
        var step = m * dir;
        var c = target + step;
        if (c.Y < MinHeight)
        {
            c = target + step * (target.Y - MinHeight) / (target.Y - c.Y);
            OnZoomMax?.Invoke();
        }

        if (c.Y > _head.Y)
            c = target + step * (_head.Y - target.Y) / (c.Y - target.Y);
        _targetPosition = c;
        SetZoomProgress();
    }

    public void OnScroll(PointerEvent pointer) => Zoom(pointer.Wheel.Y * 4, new Vector3(pointer.Position, 0), false);

    /// <summary>Anchors a drag: the world point under the screen point stays under the pointer as it moves.</summary>
    public void SetStartPoint(Vector2 screenPosition)
    {
        _startDragPoint = DragPlanePoint(screenPosition);
        StartMove = true;
    }

    Vector3 DragPlanePoint(Vector2 screen)
    {
        var ray = Main!.ScreenRay(screen);
        var plane = new Plane(-Owner.Forward, 0);
        var distance = -Plane.DotCoordinate(plane, ray.Origin) / Plane.DotNormal(plane, ray.Direction);
        return ray.At(distance);
    }

    void Pan()
    {
        var (dx, dy) = (0f, 0f);
        if (StartMove)
        {
            StartMove = false;
        }
        else if (Moving && Main is not null && Vector3.Abs(Position - _lastPos) is var moved && (moved.X > 0.1f || moved.Y > 0.1f || moved.Z > 0.1f))
        {
            _lastPos = Position;
            var q = DragPlanePoint(Position.XY);
            (dx, dy) = (_startDragPoint.X - q.X, _startDragPoint.Y - q.Y);
        }

        var g = MathF.Min(Clock.RealDelta, LongestPanFrame) * 60 * ScrollSpeedGain;
        _targetPosition += Right * dx * g;
        _targetPosition += Up * dy * g;
    }

    void ZoomKeys()
    {
        if (Hotkey.Suspend)
            return;
        var pointer = new Vector3(Controls.Pointer, 0);
        if (InputManager.GetKey("ZoomIn", "Equals", "None"))
            Zoom(1, pointer, false);
        else if (InputManager.GetKey("ZoomOut", "Minus", "None"))
            Zoom(-1, pointer, false);
    }

    void FlightKeys()
    {
        if (!Controls.WasReleased(Key.Period))
            return;
        if (Controls.IsHeld(Key.RightAlt))
        {
            CinematicsMode(true);
            if (Game.Canvas is { } canvas)
                canvas.IsEnabled = _flightPath is null;
        }
        else if (Controls.IsHeld(Key.LeftAlt))
        {
            CinematicsMode(true);
        }
    }

    /// <summary>Starts the flight when none runs, else stops it; the argument is not read.</summary>
    public void CinematicsMode(bool enable)
    {
        if (_flightPath is not null)
        {
            (_flightPath, _lookAtPath) = (null, null);
            return;
        }

        var p = Owner.Position;
        var ray = Main!.ScreenRay(new Vector2(_screenWidth / 2f, _screenHeight / 2f));
        var g = Ground(ray);
        _flightT = 0;
        _flightPath = GenSpline(new BSpline3(p, p, p, p), flight: true);
        _lookAtPath = GenSpline(new BSpline3(g, g, g, g), flight: false);
    }

    public void EndgameMode(SceneObject target) => _target = target;

    public void Move(Vector3 direction) => _targetPosition += Rotations.About(Vector3.UnitY, -45).Turn(direction);

    public float ScrollSpeed() => _targetPosition.Y / _head.Y;

    BSpline3 GenSpline(BSpline3 prev, bool flight)
    {
        var chance = Chance.Decoration;
        var (p, q) = flight ? (MeanOfThree(), MeanOfThree()) : (InterestingPoint(), InterestingPoint());
        var (r, r2) = flight ? (chance.Range(10f, 25f), chance.Range(10f, 25f)) : (1f, 1f);
        var a = prev.End + (prev.End - prev.ControlPointB);
        return new BSpline3(prev.End, a, p + r * Vector3.UnitY, q + r2 * Vector3.UnitY);

        Vector3 MeanOfThree() => (InterestingPoint() + InterestingPoint() + InterestingPoint()) / 3;
    }

    /// <summary>A level object's position, chosen at random; a level without objects flies over its own ground instead.</summary>
    Vector3 InterestingPoint()
    {
        _interestingPoints ??= CollectInterestingPoints();
        return Chance.Decoration.Pick(_interestingPoints);
    }

    List<Vector3> CollectInterestingPoints()
    {
        var points = Game.ModelObserver.GetReplicaInstances<LevelObjectReplica>()
            .Where(replica => replica.LevelObject is not null)
            .Select(replica => replica.LevelObject!.Owner.Position)
            .ToList();
        if (points.Count > 0)
            return points;

        var terrain = Game.Model.TerrainModel;
        var (width, height) = (terrain.Width.V, terrain.Height.V);
        return [.. SafeAreaCorners.Select(corner => corner with { Y = 0 }), new Vector3(width / 2f, 0, height / 2f)];
    }

    void FlightStep()
    {
        Owner.Position = _flightPath!.GetPoint(_flightT);
        Owner.Rotation = Rotations.Looking(_lookAtPath!.GetPoint(_flightT) - Owner.Position);
        _flightT += Clock.Delta * 0.05f;
        if (_flightT < 1)
            return;
        _flightT -= 1;
        _flightPath = GenSpline(_flightPath, flight: true);
        _lookAtPath = GenSpline(_lookAtPath, flight: false);
    }

    /// <summary>Moves the camera to a point in one second of real time, ignoring the player meanwhile, then calls back.</summary>
    public void MoveTo(Vector3 position, Action? callback)
    {
        Moving = false;
        _isAutoMoving = true;
        Run(AutoMove(position, callback));
    }

    IEnumerable<Wait> AutoMove(Vector3 e, Action? callback)
    {
        var s = Owner.Position;
        var t = 0f;
        while (true)
        {
            Owner.Position = s + (e - s) * Math.Clamp(t, 0, 1);
            t += Clock.RealDelta;
            yield return Wait.EndOfFrame;
            UpdatePosition();
            if (t >= 1)
                break;
        }

        Owner.Position = e;
        _targetPosition = e;
        callback?.Invoke();
        _isAutoMoving = false;
    }

    /// <summary>Whether the cell's corner point lies outside the ground under the start view; a point on an edge is inside.</summary>
    public static bool IsCellOutsideSafeArea(Vector2I cell, bool trimmed)
    {
        var corners = trimmed ? SafeAreaCornersTrimmed : SafeAreaCorners;
        var (qx, qy) = ((float)cell.X, (float)cell.Y);
        for (var i = 0; i < 4; i++)
        {
            var (ci, cj) = (corners[i], corners[(i + 1) % 4]);
            if ((qx - ci.X) * (cj.Z - ci.Z) - (qy - ci.Z) * (cj.X - ci.X) > 0)
                return true;
        }

        return false;
    }
}
