namespace Client;

/// <summary>
/// The level road's camera. It slides along the road's extent, its place being one fraction of it, which it clamps so that the view
/// stops at the road's end, and smooths.
/// </summary>
public sealed class LevelSelectorCamera : Component
{
    public const float WideFieldOfView = 7.7f;
    public const float NarrowFieldOfView = 11;
    const float Wide = 16f / 9;

    public required Camera _camera { get; init; }

    public Vector3 _offset { get; private set; }
    public float _position { get; private set; }
    public float _velocity { get; private set; }

    public float TargetPosition { get; set; }

    /// <summary>In seconds; the road makes it longer once the first visit's glide is over.</summary>
    public float MovingTime { get; set; } = 0.01f;

    /// <summary>
    /// The furthest fraction: the view stops <c>F − 1</c> units of height before the road's end. A road no taller than that, or with no
    /// height at all, does not move.
    /// </summary>
    public static float MaxPosition(Vector3 extent, float fieldOfView)
    {
        var reach = extent.Y - fieldOfView + 1;
        return extent.Y <= 0 || reach <= 0 ? 0 : reach / extent.Y;
    }

    public float Max => MaxPosition(LevelSelector.SizeDelta, _camera.FieldOfView);

    public void MoveCamera(float dy)
    {
        var length = LevelSelector.SizeDelta.Length();
        if (length <= 0)
            return;
        TargetPosition = Maths.Clamp(TargetPosition + dy / length, 0, Max);
        var velocity = _velocity;
        _position = SmoothDamp(_position, TargetPosition, ref velocity, MovingTime, Clock.Delta);
        _velocity = velocity;
        Owner.Position = LevelSelector.SizeDelta * _position + _offset;
    }

    public void OnScroll(float delta) => MoveCamera(delta);

    /// <summary>Puts the camera at the target at once; the smoothed place stays, so the next step glides on from there.</summary>
    public void ForceMove(int levelsCount)
    {
        var length = LevelSelector.SizeDelta.Length();
        if (length <= 0)
            return;
        TargetPosition = Maths.Clamp(TargetPosition + levelsCount / length, 0, Max);
        Owner.Position = LevelSelector.SizeDelta * TargetPosition + _offset;
    }

    /// <summary>A critically damped approach that keeps its speed between steps.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2 / smoothTime;
        var x = omega * deltaTime;
        var exp = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        if (target - current > 0 == result > target)
        {
            result = target;
            velocity = deltaTime > 0 ? (result - target) / deltaTime : 0;
        }

        return result;
    }

    protected override void OnWake()
    {
        _offset = Owner.Position;
        if (_camera.Aspect < Wide - 0.0001f)
        {
            _camera.FieldOfView = NarrowFieldOfView;
            _offset = _offset with { Y = 4.5f, Z = 3.45f };
        }
        else
        {
            _camera.FieldOfView = WideFieldOfView;
        }
    }
}
