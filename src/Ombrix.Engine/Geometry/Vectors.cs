namespace Ombrix.Engine;

/// <summary>The world's axes (x east, y up, z north) and a few conveniences on the base library's vectors.</summary>
public static class Vectors
{
    const float ShortestDirection = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;

        /// <summary>The direction, or zero for a vector too short to have one.</summary>
        public Vector3 Normalized => vector.Length() is var length and > ShortestDirection ? vector / length : Vector3.Zero;

        public Vector2 XY => new(vector.X, vector.Y);
        public Vector2 XZ => new(vector.X, vector.Z);

        /// <summary>One step of a critically damped spring that reaches the target in about <paramref name="smoothTime"/>.</summary>
        public Vector3 SmoothDamp(Vector3 target, ref Vector3 velocity, float smoothTime, float delta)
        {
            var stiffness = 2 / MathF.Max(smoothTime, 1e-4f);
            var decay = MathF.Exp(-stiffness * delta);
            var offset = vector - target;
            var drift = (velocity + stiffness * offset) * delta;
            velocity = (velocity - stiffness * drift) * decay;
            return target + (offset + drift) * decay;
        }
    }

    extension(Vector2 vector)
    {
        /// <summary>The direction, or zero for a vector too short to have one.</summary>
        public Vector2 Normalized => vector.Length() is var length and > ShortestDirection ? vector / length : Vector2.Zero;

        public Vector3 WithZ(float z = 0) => new(vector, z);
    }
}
