namespace UI;

/// <summary>
/// The cross over the cell that the gamepad's demolition would clear. It spins and pulses in real time, so that it stays alive
/// while the game is paused.
/// </summary>
public sealed class DestroyMarkerVC : Component
{
    const float DegreesPerSecond = 60;
    const float Pulse = 0.125f;
    const float PulseSpeed = 5;

    /// <summary>The parts that spin; the marker itself when none is given.</summary>
    public IReadOnlyList<SceneObject> Rotations { get; init; } = [];

    protected override void OnFrame()
    {
        var scale = 1 + Pulse * MathF.Sin(PulseSpeed * Clock.RealNow);
        foreach (var part in Rotations.Count > 0 ? Rotations : [Owner])
        {
            // The cross lies flat on the ground, so it turns about the world's up axis.
            part.Turn(Vector3.UnitY, DegreesPerSecond * Clock.RealDelta);
            part.LocalScale = Vector3.One * scale;
        }
    }
}
