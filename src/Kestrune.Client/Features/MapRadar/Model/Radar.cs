namespace Kestrune.FeatureMegaMapRadar.Model;

/// <summary>A circle that tells everyone roughly where a character is.</summary>
public sealed class Radar(string key, MapRadar.RadarDefinition settings)
{
    public readonly string key = key;
    public readonly bool offCenter = settings.offCenter;
    public Vector3 position;
    public float radius = settings.radius;
    public Character? target;
}
