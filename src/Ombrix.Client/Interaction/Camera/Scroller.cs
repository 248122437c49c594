namespace Client;

/// <summary>
/// Turns drags on the level view into camera moves: one finger or the right mouse button pans, two fingers pinch-zoom. The pointer
/// input switches both off while a finger draws rails. The wheel is the ground's (<see cref="TerrainController"/>), so that a notch
/// zooms once.
/// </summary>
public sealed class Scroller : Component, IDragHandler
{
    /// <summary>Shown and changed by the developer panel; nothing else reads it.</summary>
    public static float ZoomDelayTime { get; set; } = 0.14f;

    static Vector2 _startCursorPosition;
    static Vector3 _worldCursorPosition;

    CameraVC? _cameraVC;

    static Scroller() => ProcessState.OnReset(() => (ZoomDelayTime, _startCursorPosition, _worldCursorPosition) = (0.14f, default, default));

    public bool CantZoom { get; set; }

    public bool CantMove { get; set; }

    public MovableCamera? MovableCamera { get; init; }

    public static Vector2 LastCursorPosition
    {
        get => _startCursorPosition;
        set
        {
            _startCursorPosition = value;
            _worldCursorPosition = CameraVC.Main?.ScreenToWorld(new Vector3(value, 0)) ?? Vector3.Zero;
        }
    }

    public static Vector3 LastCursorInWorld() => _worldCursorPosition;

    public static void SetCursorPosition(Vector2 position) => LastCursorPosition = position;

    /// <summary>The ground under the screen point within 100 units, or the zero vector.</summary>
    public static Vector3 GetWorldPosition(Vector2 screenPosition) =>
        CameraVC.Main is { } camera && Collider.Pick(camera.ScreenRay(screenPosition), MovableCamera.GroundMask, out var hit) && hit.Distance <= 100
            ? hit.Point
            : Vector3.Zero;

    protected override void OnWake()
    {
        _cameraVC = Scenes.FindAll<CameraVC>().FirstOrDefault();
        LastCursorPosition = Vector2.Zero;
    }

    CameraVC? Camera => _cameraVC ??= CameraVC.Instance;

    /// <summary>A drag anchors where its event says the pointer is: the first finger, or the mouse.</summary>
    public void OnBeginDrag(PointerEvent pointer) =>
        Camera?.SetStartPoint(Controls.Touches.Count > 0 ? Controls.Touches[0].Position : pointer.Position);

    public void OnDrag(PointerEvent pointer)
    {
        var touches = Controls.Touches;
        if (touches.Count < 2)
        {
            if (!CantMove && (touches.Count == 1 || Controls.IsHeld(Key.Mouse1)))
                TryMove(new Vector3(touches.Count == 1 ? touches[0].Position : pointer.Position, 0));
            return;
        }

        if (!CantZoom)
        {
            var (a, b) = (touches[0], touches[1]);
            var before = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
            var now = Vector2.Distance(a.Position, b.Position);
            if (MathF.Abs(before - now) > 10)
            {
                var change = Math.Clamp(now - before, -200, 200);
                Camera?.Zoom(change * 0.1f, new Vector3((a.Position + b.Position) / 2, 0), false);
                Camera?.SetStartPoint(a.Position);
                return;
            }
        }

        if (!CantMove)
            TryMove(new Vector3(touches[0].Position, 0));
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (Camera is { } camera)
            (camera.StartMove, camera.Moving) = (false, false);
    }

    public void TryMove(Vector3 position)
    {
        if (Camera is { } camera)
            (camera.Position, camera.Moving) = (position, true);
    }

    /// <summary>Moves the second camera with W, A, S and D.</summary>
    public void KeyBoardMovement()
    {
        var turn = Rotations.About(Vector3.UnitY, -45);
        foreach (var (key, direction) in (ReadOnlySpan<(Key, Vector3)>)[(Key.W, -Vector3.UnitZ), (Key.D, -Vector3.UnitX), (Key.A, Vector3.UnitX), (Key.S, Vector3.UnitZ)])
        {
            if (!Controls.IsHeld(key))
                continue;
            var delta = turn.Turn(direction * 0.1f) with { Y = 0 };
            Log.Info($"{delta}");
            MovableCamera?.Move(delta, false);
        }
    }
}
