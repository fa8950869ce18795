namespace Kestrune.Utilities;

public static class VectorHelpers
{
    /// <summary>Degrees from a character's front (or back) to an attack, negative to the left of it.</summary>
    public static float GetCharacterAngleFromDirection(Vector3 forwardDirection, Vector3 characterLeft,
        Vector3 attackDirection, bool isBehind)
    {
        var (front, right) = isBehind ? (-forwardDirection, characterLeft) : (forwardDirection, -characterLeft);
        var angle = Vector3.Angle(front, attackDirection);
        return Vector3.Dot(attackDirection, right) < 0 ? -angle : angle;
    }
}
