using Kestrune.FeatureAbilityToken.Model;
using Kestrune.FeatureConsumables.Controller;

namespace Kestrune.FeatureAI.Model;

/// <summary>A consumable lying in the arena, with the view that shows it.</summary>
public sealed class BotConsumable(ConsumableArenaController controller, ConsumableDefinition definition)
{
    public ConsumableArenaController controller { get; } = controller;
    public ConsumableDefinition definition { get; } = definition;
    public Consumable consumable { get; } = check(controller.reference);
    public HideableItemController? hideableItemController { get; } =
        controller.SceneObject.Get<HideableItemController>();
    public int id => consumable.id;

    /// <summary>Views are pooled, so one that is still there may already show another consumable.</summary>
    public bool isInView => controller.IsRunning && controller.reference == consumable;

    public BotArenaObject record => field ??= new BotArenaObject
    {
        id = id,
        position = controller.SceneObject.Position,
        consumableStrategy = consumable.strategy.GetType(),
        abilitySlot = (definition as AbilityTokenDefinition)?.abilitySlot ?? 0,
        oneTimeHealthAdd = (definition as HealthPotionConsumableDefinition)?.oneTimeHealthAdd ?? 0,
    };
}
