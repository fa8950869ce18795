namespace Kestrune.Engine.Mathematics;

/// <summary>Screen-plane operations: +X right, +Y up, angles in degrees anticlockwise.</summary>
public static class Vector2Extensions
{
    extension(Vector2 v)
    {
        /// <summary>Unit length, or zero when too short to have a direction (never NaN).</summary>
        public Vector2 Normalized => v.WithZ(0).Normalized.XY;

        /// <summary>The vector laid on the ground, its Y becoming Z.</summary>
        public Vector3 OnGround => new(v.X, 0, v.Y);

        public Vector3 WithZ(float z) => new(v, z);

        public bool Approximately(Vector2 other) => Vector2.DistanceSquared(v, other) < 1e-10f;

        public Vector2 LimitedTo(float maxLength) => v.WithZ(0).LimitedTo(maxLength).XY;

        public Vector2 Rotated(float degrees) =>
            Vector2.Transform(v, Matrix3x2.CreateRotation(degrees * Scalar.DegreesToRadians));

        public static float Angle(Vector2 from, Vector2 to) => Vector3.Angle(from.WithZ(0), to.WithZ(0));

        public static float SignedAngle(Vector2 from, Vector2 to) =>
            Vector3.SignedAngle(from.WithZ(0), to.WithZ(0), Vector3.UnitZ);
    }
}
