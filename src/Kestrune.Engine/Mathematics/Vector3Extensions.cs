namespace Kestrune.Engine.Mathematics;

/// <summary>The engine's axes (Y up, +Z forward, +X right) and the vector operations that games lean on.</summary>
public static class Vector3Extensions
{
    extension(Vector3 v)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>Unit length, or zero when too short to have a direction (never NaN).</summary>
        public Vector3 Normalized => v.Length() is > 1e-5f and var length ? v / length : Vector3.Zero;

        /// <summary>The same vector with no height.</summary>
        public Vector3 Flat => new(v.X, 0, v.Z);

        public Vector2 XY => new(v.X, v.Y);
        public Vector2 XZ => new(v.X, v.Z);

        /// <summary>Degrees from +Z towards +X, within -180..180.</summary>
        public float Yaw => MathF.Atan2(v.X, v.Z) * Scalar.RadiansToDegrees;

        public bool AllFinite => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

        public bool Approximately(Vector3 other) => Vector3.DistanceSquared(v, other) < 1e-10f;

        public Vector3 LimitedTo(float maxLength) =>
            v.LengthSquared() > maxLength * maxLength ? v.Normalized * maxLength : v;

        public Vector3 ProjectedOn(Vector3 axis) =>
            axis.LengthSquared() is > 1e-15f and var square ? axis * (Vector3.Dot(v, axis) / square) : Vector3.Zero;

        public Vector3 ProjectedOnPlane(Vector3 normal) => v - v.ProjectedOn(normal);

        public static Vector3 FromYaw(float degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * Scalar.DegreesToRadians);
            return new Vector3(sin, 0, cos);
        }

        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) => from + (to - from) * Scalar.Clamp01(t);

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep) =>
            Vector3.Distance(current, target) is var distance && (distance <= maxStep || distance == 0)
                ? target
                : current + (target - current) * (maxStep / distance);

        /// <summary>Degrees between two directions, within 0..180; 0 when either is zero.</summary>
        public static float Angle(Vector3 from, Vector3 to)
        {
            var lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
            return lengths < 1e-15f
                ? 0
                : MathF.Acos(Scalar.Clamp(Vector3.Dot(from, to) / lengths, -1, 1)) * Scalar.RadiansToDegrees;
        }

        /// <summary>As <c>Angle</c>, negative when the turn runs against <paramref name="axis"/>.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * (Vector3.Dot(axis, Vector3.Cross(from, to)) < 0 ? -1 : 1);
    }
}
