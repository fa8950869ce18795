/*
 * Finds the strategy for a definition by its exact type. Construction creates one for each type
 * that the attribute lists and adds it, enabled, to the arena's components; other types get the
 * dummy.
 */
using System.Reflection;

namespace Kestrune.FeatureConsumables.Model;

/// <summary>One strategy for each kind of pick-up, each a component of the arena.</summary>
public sealed class StrategiesMap(Game game, Arena arena)
{
    private static readonly Type[] Kinds = [.. ConsumableStaticDataAttribute.AllMyTypes()];

    /// <summary>
    /// Activator needs a public constructor that takes the game and the arena.
    /// </summary>
    private readonly Dictionary<Type, IConsumableStrategy> _strategies = Kinds.ToDictionary(
        kind => kind,
        IConsumableStrategy (kind) => arena.components.AddEnabled((ConsumableStrategy)Activator.CreateInstance(
            kind.GetCustomAttribute<ConsumableStaticDataAttribute>()!.strategy, game, arena)!));

    private readonly ConsumableStrategyDummy _dummy = new(game, arena);

    public IConsumableStrategy For(ConsumableDefinition definition) =>
        ensure(_strategies.TryGetValue(definition.GetType(), out var strategy)) ? strategy! : _dummy;
}
