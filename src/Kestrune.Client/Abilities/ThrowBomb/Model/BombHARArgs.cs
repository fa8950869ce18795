namespace Kestrune.AbilityThrowBomb.Model;

/// <summary>One planned throw: its curve, and where and when the level will stop it.</summary>
public readonly record struct BombHARArgs(
    Vector3 startPoint, Vector3 controlA, Vector3 controlB, Vector3 endPoint, float totalTimeSeconds)
{
    public float explosionTimeSeconds { get; init; } = totalTimeSeconds;
    public Vector3 explosionPoint { get; init; } = endPoint;

    public void Fill(ref CastingInfo info) => info.FillParabolicProjectileInfo(
        explosionTimeSeconds, totalTimeSeconds, startPoint, explosionPoint, controlA, controlB, endPoint);
}
