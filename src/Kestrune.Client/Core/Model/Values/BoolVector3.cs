/*
 * Masks a vector by axis: flags (true, false, true) over (4, 5, 6) with filler 0 give (4, 0, 6),
 * and converted directly they give (1, 0, 1).
 */
namespace Kestrune.Core.Model;

public struct BoolVector3
{
    public bool x;
    public bool y;
    public bool z;

    public static BoolVector3 Create(bool x, bool y, bool z) => new() { x = x, y = y, z = z };

    public readonly Vector3 Select(Vector3 v, float valueIfFalse) =>
        new(x ? v.X : valueIfFalse, y ? v.Y : valueIfFalse, z ? v.Z : valueIfFalse);

    public static implicit operator Vector3(BoolVector3 flags) => flags.Select(Vector3.One, 0);
}
