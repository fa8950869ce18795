namespace Kestrune.FeatureAI.Model;

/// <summary>A place that a bot notices at its <see cref="location"/>, and walks to at its visit position.</summary>
public sealed class BotArenaFeature(
    Vector3 location, List<BotArenaFeatures.FeatureSuitability> suitability, Vector3 visitPosition)
{
    private static int nextId;

    public int id { get; } = nextId++;
    public SimpleVector3 location { get; } = location;
    public SimpleVector3 visitPosition { get; } = visitPosition;
    public List<BotArenaFeatures.FeatureSuitability> suitability { get; } = suitability;

    public override bool Equals(object? obj) => obj is BotArenaFeature other && other.id == id;
    public override int GetHashCode() => id;
}
