/*
 * Carries a Vector4 as four floats for TextStylePreset's JSON, with implicit conversion both ways.
 */
namespace Kestrune.UI;

public sealed record SerializableVector4(float x, float y, float z, float w)
{
    public Vector4 ToVector4() => new(x, y, z, w);

    public static implicit operator SerializableVector4(Vector4 vector) => new(vector.X, vector.Y, vector.Z, vector.W);
    public static implicit operator Vector4(SerializableVector4 vector) => vector.ToVector4();
}
