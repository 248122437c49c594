namespace Ombrix.Engine;

/// <summary>A keyframed animation of an object and those below it. Clips hold no state, so instances can share one.</summary>
public sealed class Clip(string name, float length, params Track[] tracks)
{
    public string Name { get; } = name;
    public float Length { get; } = length > 0 ? length : throw new ArgumentOutOfRangeException(nameof(length));
    public IReadOnlyList<Track> Tracks { get; } = tracks;
    public bool Loops { get; init; }

    /// <summary>Each is called with the player's object when forward play passes its time.</summary>
    public (float Time, Action<SceneObject> Raise)[] Events { get; init; } = [];
}

/// <summary>What a clip does to one object at each time. The target is the name of an object below the player's, or "" for that one.</summary>
public sealed record Track(string Target, Action<SceneObject, float> Apply)
{
    public static Track Move(string target, Curve<Vector3> position) => new(target, (node, time) => node.LocalPosition = position.At(time));

    public static Track Turn(string target, Curve<Vector3> angles) => new(target, (node, time) => node.LocalAngles = angles.At(time));

    public static Track Spin(string target, Vector3 axis, float degreesPerSecond) =>
        new(target, (node, time) => node.LocalRotation = Rotations.About(axis, degreesPerSecond * time));

    public static Track Scale(string target, Curve<Vector3> scale) => new(target, (node, time) => node.LocalScale = scale.At(time));

    public static Track Scale(string target, Curve<float> scale) => new(target, (node, time) => node.LocalScale = new(scale.At(time)));

    public static Track Tint(string target, Curve<Color> tint) => new(target, (node, time) => node.Require<MeshView>().Tint = tint.At(time));

    /// <summary>The target is active from the first time up to the second.</summary>
    public static Track Show(string target, float from, float until = float.PositiveInfinity) =>
        new(target, (node, time) => node.IsActive = time >= from && time < until);
}
