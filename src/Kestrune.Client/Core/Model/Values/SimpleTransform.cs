/*
 * Pairs a position and a rotation, converted implicitly to their plain-field forms.
 */
namespace Kestrune.Core.Model;

public readonly struct SimpleTransform(Vector3 position, Quaternion rotation)
{
    public SimpleVector3 position { get; } = position;
    public SimpleQuaternion rotation { get; } = rotation;
}
