namespace Ombrix.Engine;

/// <summary>Rotations in degrees. Angles are (pitch, yaw, roll): roll is applied first, yaw last, clockwise from above.</summary>
public static class Rotations
{
    public static Quaternion FromAngles(float pitch, float yaw, float roll) => FromAngles(new Vector3(pitch, yaw, roll));

    public static Quaternion FromAngles(Vector3 angles)
    {
        var radians = angles * Maths.DegreesToRadians;
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Quaternion About(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegreesToRadians);

    /// <summary>Turns z to the direction and keeps x level.</summary>
    public static Quaternion Looking(Vector3 direction) =>
        Quaternion.CreateFromYawPitchRoll(MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, direction.XZ.Length()), 0);

    extension(Quaternion rotation)
    {
        public Vector3 Turn(Vector3 vector) => Vector3.Transform(vector, rotation);

        /// <summary>Each from 0 to 360. Looking straight up or down, where yaw and roll are one, the roll is 0.</summary>
        public Vector3 Angles
        {
            get
            {
                var (right, up, forward) = (rotation.Turn(Vector3.Right), rotation.Turn(Vector3.Up), rotation.Turn(Vector3.Forward));
                var level = forward.XZ.Length();
                var radians = level < 1e-4f
                    ? new Vector3(MathF.CopySign(MathF.PI / 2, -forward.Y), MathF.Atan2(-right.Z, right.X), 0)
                    : new Vector3(MathF.Atan2(-forward.Y, level), MathF.Atan2(forward.X, forward.Z), MathF.Atan2(right.Y, up.Y));
                return new Vector3(Degrees(radians.X), Degrees(radians.Y), Degrees(radians.Z));
            }
        }
    }

    static float Degrees(float radians) => (radians * Maths.RadiansToDegrees + 360) % 360;
}
