using Newtonsoft.Json;

namespace Kestrune.FeatureConsumables.Model;

/// <summary>The settings of one kind of pick-up. Each subtype names its strategy with an attribute.</summary>
public abstract class ConsumableDefinition
{
    /// <summary>The name of a <see cref="SpawningType"/>.</summary>
    [JsonRequired] public string type = "";

    [JsonRequired] public string id = "";

    /// <summary>The sprite shown while it is carried in a slot.</summary>
    public string? uiIconPath;

    public bool mergeable;
    public float pickUpTime;
    public string? featureBootstrapTemplatePath;
    public ResourceNames arenaTemplatePath;

    public ResourceNames ArenaTemplatePathFor() => arenaTemplatePath;
}

[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ConsumableStaticDataAttribute(Type strategy) : System.Attribute
{
    public Type strategy { get; } = strategy;

    public static IEnumerable<Type> AllMyTypes() =>
        typeof(ConsumableDefinition).Assembly.AllTypesWithAttribute<ConsumableStaticDataAttribute>();
}
