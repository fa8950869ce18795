namespace Kestrune.Core.Model;

public record struct HeightDamage(float height, float damage);

/// <summary>What a fall costs, by the greatest listed height that it reaches.</summary>
public sealed class FallDamageDefinition
{
    public HeightDamage[] heights = [];
}
