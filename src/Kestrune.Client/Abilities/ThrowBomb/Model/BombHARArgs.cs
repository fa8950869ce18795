/*
 * Holds one planned throw on its way from the planner to the preview and the casting info. The
 * constructor describes a flight that nothing interrupts; the planner then replaces the
 * explosion's time and point in a copy if it finds a surface. Reading and writing must keep the
 * same field order, since the data carries no names.
 */
namespace Kestrune.AbilityThrowBomb.Model;

/// <summary>
/// One planned throw: its curve, and where and when the level will stop it. Written as 76 bytes, fields in the
/// order below.
/// </summary>
public record struct BombHARArgs : ISerialize
{
    /// <summary>
    /// Until a collision is found, the bomb explodes at the end of its curve: a total of 1.5
    /// seconds also sets the explosion time to 1.5.
    /// </summary>
    public BombHARArgs(
        long creationTimeTicks, Vector3 startPoint, Vector3 controlA, Vector3 controlB, Vector3 endPoint,
        float totalTimeSeconds)
    {
        this.creationTimeTicks = creationTimeTicks;
        (explosionTimeSeconds, this.totalTimeSeconds) = (totalTimeSeconds, totalTimeSeconds);
        (this.startPoint, this.controlA, this.controlB) = (startPoint, controlA, controlB);
        (this.endPoint, explosionPoint) = (endPoint, endPoint);
    }

    /// <summary>UTC ticks when it was planned.</summary>
    public long creationTimeTicks { get; set; }

    /// <summary>Seconds after the throw.</summary>
    public float explosionTimeSeconds { get; set; }

    /// <summary>Seconds that the whole curve takes.</summary>
    public float totalTimeSeconds { get; set; }

    public Vector3 startPoint { get; set; }
    public Vector3 controlA { get; set; }
    public Vector3 controlB { get; set; }
    public Vector3 endPoint { get; set; }
    /// <summary>
    /// Differs from the end point when the level stops the bomb early, or when it flies on past the
    /// curve.
    /// </summary>
    public Vector3 explosionPoint { get; set; }

    /// <summary>
    /// The explosion point goes before the controls and the end point goes last. All are vectors,
    /// so a swapped pair would still compile.
    /// </summary>
    public readonly void Fill(ref CastingInfo info) => info.FillParabolicProjectileInfo(
        explosionTimeSeconds, totalTimeSeconds, startPoint, explosionPoint, controlA, controlB, endPoint);

    /// <summary>
    /// The size is 8 bytes of ticks, 2 × 4 of floats and 5 × 12 of vectors, 76 in all.
    /// </summary>
    public readonly void Serialize(IBinaryWriter writer)
    {
        writer.WriteLong(creationTimeTicks);
        writer.WriteFloat(explosionTimeSeconds);
        writer.WriteFloat(totalTimeSeconds);
        writer.WriteVector3(startPoint);
        writer.WriteVector3(controlA);
        writer.WriteVector3(controlB);
        writer.WriteVector3(endPoint);
        writer.WriteVector3(explosionPoint);
    }

    /// <summary>
    /// Tuple elements are evaluated from left to right, so the reads follow the order of the
    /// writes.
    /// </summary>
    public void Deserialize(IBinaryReader reader)
    {
        creationTimeTicks = reader.NextLong();
        (explosionTimeSeconds, totalTimeSeconds) = (reader.NextFloat(), reader.NextFloat());
        (startPoint, controlA, controlB) = (reader.NextVector3(), reader.NextVector3(), reader.NextVector3());
        (endPoint, explosionPoint) = (reader.NextVector3(), reader.NextVector3());
    }
}
