namespace Client;

/// <summary>
/// A second camera with a height zoom and a pan held inside the ground corners of its first view. No level uses it: the game camera
/// is <see cref="CameraVC"/>. Its two sliders follow it.
/// </summary>
public sealed class MovableCamera : Component
{
    const float _minHeight = 10;

    /// <summary>The layer that the corner rays see.</summary>
    public const int GroundMask = 2048;

    float _maxHeight;
    float _zoomProgress;
    bool _isInited;
    Vector3 downLeftBound, upRightBound, upLeftBound, downRightBound;
    Vector3 upPointBound, midUpPointCamera, downPointBound, midDownPointCamera;
    Vector3 leftPointBound, midLeftPointCamera, rightPointBound, midRightPointCamera;
    Vector3 centralUpVector, centralDownVector, centralLeftVector, centralRightVector;

    public event Action<Vector3>? MoveHandler;

    public event Action<Vector3>? ZoomHandler;

    public float ZoomProgress() => _zoomProgress;

    protected override void OnWake() => Run(Init());

    IEnumerable<Wait> Init()
    {
        while (!_isInited)
        {
            yield return Wait.RealSeconds(1);
            var size = Main?.PixelSize ?? Vector2.Zero;
            downLeftBound = Corner(Vector2.Zero);
            upRightBound = Corner(size);
            upLeftBound = Corner(new Vector2(0, size.Y));
            downRightBound = Corner(new Vector2(size.X, 0));
            _maxHeight = Owner.Position.Y;
            _isInited = downLeftBound != Vector3.Zero;
        }
    }

    static Camera? Main => CameraVC.Main ?? Camera.Main;

    static Vector3 Corner(Vector2 screen) =>
        Main is { } camera && Collider.Pick(camera.ScreenRay(screen), GroundMask, out var hit) && hit.Distance <= 200 ? hit.Point : Vector3.Zero;

    public void Zoom(float delta)
    {
        if (!_isInited)
            return;
        var d = delta * 0.1f;
        var y = Owner.Position.Y - d;
        _zoomProgress = (y - _minHeight) / (_maxHeight - _minHeight);
        if (y < _minHeight || y > _maxHeight)
            return;
        Owner.Position = Owner.Position with { Y = y };
        Move(new Vector3(0.4f * d, 0, -0.4f * d), fromZoom: true);
        RepositionButtons();
        ZoomHandler?.Invoke(Owner.Position);
    }

    public void Move(Vector3 delta, bool fromZoom)
    {
        if (!_isInited || Main is not { } camera)
            return;
        var size = camera.PixelSize;
        (midUpPointCamera, upPointBound) = EdgePoints(new Vector2(size.X / 2, size.Y), upLeftBound, upRightBound);
        (midDownPointCamera, downPointBound) = EdgePoints(new Vector2(size.X / 2, 0), downLeftBound, downRightBound);
        (midLeftPointCamera, leftPointBound) = EdgePoints(new Vector2(0, size.Y / 2), downLeftBound, upLeftBound);
        (midRightPointCamera, rightPointBound) = EdgePoints(new Vector2(size.X, size.Y / 2), downRightBound, upRightBound);

        // The limits are compared in the turned frame in which the move is, so the vectors to the edges are turned the same way.
        var turn = Rotations.About(Vector3.UnitY, 45);
        centralUpVector = turn.Turn(upPointBound - midUpPointCamera);
        centralDownVector = turn.Turn(downPointBound - midDownPointCamera);
        centralLeftVector = turn.Turn(leftPointBound - midLeftPointCamera);
        centralRightVector = turn.Turn(rightPointBound - midRightPointCamera);

        var v = turn.Turn(delta);
        v.X = Math.Min(Math.Max(v.X, -centralRightVector.X), -centralLeftVector.X);
        v.Z = Math.Min(Math.Max(v.Z, -centralUpVector.Z), -centralDownVector.Z);
        var w = Rotations.About(Vector3.UnitY, -45).Turn(v);
        camera.Owner.Position -= new Vector3(w.X, 0, w.Z);
        RepositionButtons();
        if (!fromZoom)
            MoveHandler?.Invoke(Owner.Position);
    }

    /// <summary>Moves its own object to the point in a second of real time, then calls back.</summary>
    public void MoveTo(Vector3 position, Action? callback) => Run(MoveSteps(Owner.Position, position, callback));

    IEnumerable<Wait> MoveSteps(Vector3 from, Vector3 to, Action? callback)
    {
        for (var t = 0f; t < 1; t += Clock.RealDelta)
        {
            Owner.Position = Vector3.Lerp(from, to, Math.Clamp(t, 0, 1));
            yield return Wait.Frame;
        }

        callback?.Invoke();
    }

    // The ground under the screen point, and its nearest point on the start view's edge from a to b.
    static (Vector3 Ground, Vector3 OnEdge) EdgePoints(Vector2 screen, Vector3 a, Vector3 b)
    {
        var m = Corner(screen);
        var ab = b - a;
        var t = ab.LengthSquared() == 0 ? 0 : Math.Clamp(Vector3.Dot(m - a, ab) / ab.LengthSquared(), 0, 1);
        return (m, a + ab * t);
    }

    static void RepositionButtons()
    {
        if (!LevelState.IsRunning)
            return;
        var ui = Game.Runtime.InterfaceRuntime;
        if (PainterButtons.Current is { } painter && (!(ui.IsBuildingBridge || ui.IsBuildingTunnel) || painter.IsBridge))
            painter.UpdatePosition();
        if (ui.IsDestroying && DestroyButtons.Current is { } destroy)
            destroy.UpdatePosition();
    }
}

/// <summary>A slider that shows how far the second camera has zoomed in.</summary>
public sealed class ZoomSlider : Component
{
    public required MovableCamera MovableCamera { get; init; }

    public float MaxZoomValue { get; init; } = 1;

    public event Action? ZoomEndEvent;

    Slider? _slider;

    protected override void OnEnable()
    {
        _slider = Owner.Get<Slider>();
        MovableCamera.ZoomHandler += OnZoomed;
    }

    protected override void OnDisable() => MovableCamera.ZoomHandler -= OnZoomed;

    void OnZoomed(Vector3 position)
    {
        var progress = MovableCamera.ZoomProgress();
        if (_slider is not null)
            _slider.Value = (1 - progress) / MaxZoomValue;
        if (MaxZoomValue < 1 - progress)
            ZoomEndEvent?.Invoke();
    }
}

/// <summary>A slider that fills a little with every move of the second camera.</summary>
public sealed class MoveSlider : Component
{
    public required MovableCamera MovableCamera { get; init; }

    public event Action? MoveEndEvent;

    Slider? _slider;

    protected override void OnEnable()
    {
        _slider = Owner.Get<Slider>();
        MovableCamera.MoveHandler += OnMoved;
    }

    protected override void OnDisable() => MovableCamera.MoveHandler -= OnMoved;

    void OnMoved(Vector3 position)
    {
        if (_slider is null)
            return;
        _slider.Value += 0.02f;
        if (_slider.Value == 1)
            MoveEndEvent?.Invoke();
    }
}
