using System.Runtime.InteropServices;

namespace Kestrune.FeatureNavigation.Model;

/// <summary>
/// Which way a path between two triangles sets off, and how long it is, in the three bytes of the file.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct NavigationBakeCell
{
    public const float DISTANCE_EXPONENT = 0.75f;
    public const float DISTANCE_EXPONENT_INV = 1 / DISTANCE_EXPONENT;

    private sbyte _dirX;
    private sbyte _dirZ;
    private byte _dist;

    public readonly Vector3 direction => new Vector3(_dirX, 0, _dirZ).Normalized;
    public readonly float distance => MathF.Pow(_dist, DISTANCE_EXPONENT_INV);

    public static int GetUnitSize() => Marshal.SizeOf<NavigationBakeCell>();

    public void SetDirection(Vector3 d) => (_dirX, _dirZ) = (Pack(d.X), Pack(d.Z));

    /// <summary>Infinity stands for no complete path.</summary>
    public void SetDistance(float d) => _dist = MathF.Pow(d, DISTANCE_EXPONENT).ToByte();

    private static sbyte Pack(float component) => (sbyte)(Scalar.Clamp(component, -1, 1) * sbyte.MaxValue);
}
