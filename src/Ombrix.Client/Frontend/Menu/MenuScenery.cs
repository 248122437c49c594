namespace Client;

/// <summary>Lets the menu camera drift about its start while it keeps looking at one point of the ground.</summary>
public sealed class MenuCamera : Component
{
    public Vector3 _initialPosition { get; private set; }
    public Vector3 _target { get; private set; }
    public Vector3 _lookat { get; private set; }
    public Vector3 _direction { get; private set; }
    public float _t { get; private set; }

    public Vector3 RandomDirection => _initialPosition + InsideUnitSphere() * 0.25f;

    static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Chance.Decoration.Range(-1f, 1f), Chance.Decoration.Range(-1f, 1f), Chance.Decoration.Range(-1f, 1f));
            if (point.LengthSquared() <= 1)
                return point;
        }
    }

    protected override void OnStart()
    {
        _initialPosition = Owner.Position;
        _target = RandomDirection;
        _lookat = LookAtPoint(Owner.Position, Owner.Forward);
    }

    /// <summary>Where a ray meets the ground plane; a ray that never does gives its start.</summary>
    public static Vector3 LookAtPoint(Vector3 origin, Vector3 forward) =>
        forward.Y < 0 ? origin + forward * (origin.Y / -forward.Y) : origin;

    protected override void OnFrame()
    {
        var delta = Clock.RealDelta;
        _direction += (_target - Owner.Position) * delta * 0.1f;
        _t += delta * 0.1f;
        if (_t > 1)
            (_target, _t) = (RandomDirection, 0);
        Owner.Position += _direction * delta * 0.1f;
        Owner.Rotation = Rotations.Looking(_lookat - Owner.Position);
    }
}

/// <summary>Shows a seasonal decoration only within some days of a date of the year, checked once when the menu opens.</summary>
public sealed class MenuDecoration : Component
{
    public int _month { get; init; } = 1;
    public int _day { get; init; } = 1;
    public int _advancedDays { get; init; } = 10;

    public static bool IsShown(DateTime now, int month, int day, int advancedDays) =>
        new[] { now.Year, now.Year + 1, now.Year - 1 }.Any(year => Math.Abs((now - new DateTime(year, month, day)).TotalDays) <= advancedDays);

    protected override void OnStart()
    {
        if (!IsShown(Clock.UtcNow.LocalDateTime, _month, _day, _advancedDays))
            Owner.IsActive = false;
    }
}

/// <summary>A straight line between two points of its parent's plane, drawn as a thin plate turned along it.</summary>
public sealed class UILine : Component
{
    public required Plate _image { get; init; }
    public Vector3 PointA { get; set; }
    public Vector3 PointB { get; set; }
    public float Width { get; set; } = 4;

    public Plate Image => _image;

    /// <summary>After the owner has set the points for the frame.</summary>
    protected override void OnLateFrame()
    {
        var d = PointB - PointA;
        var frame = Owner.Element;
        (frame.IsFloating, frame.AnchorMin, frame.AnchorMax, frame.Pivot) = (true, Vector2.Zero, Vector2.Zero, new Vector2(0, 0.5f));
        frame.Size = new Vector2(d.Length(), Width);
        frame.Offset = new Vector2(PointA.X, PointA.Y);
        Owner.Angles = new Vector3(0, 0, MathF.Atan2(d.Y, d.X) * Maths.RadiansToDegrees);
    }
}
